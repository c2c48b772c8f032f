/*
 * Hands out cached materials, building the shader and the material on a miss. ShaderBuilder turns
 * the drawing state, the image's alpha type and the colours into a shader name; the blend colour
 * and queue offset are appended to form the key, which is looked up in the image's own dictionary.
 * A request sets NotAccessFrame back to 0 and RemoveInvalidMaterials counts it up, and the two
 * together decide what expires. The builder and the last backend are remembered per thread, while
 * the finished key strings are shared by all managers.
 */
using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using venmar.engine;
using venmar.ui;

namespace venmar.graphics
{
    /// <summary>
    /// The process-wide cache of materials: per image (by identity), materials by key of shader name,
    /// blend colour and render-queue offset.
    /// </summary>
    public sealed partial class MaterialManager
    {
        /// <summary>
        /// The one BlendMode value that brings the blend colour into the key and the material.
        /// </summary>
        private const int BLEND_COLOR = 1;

        /// <summary>
        /// Serves only while no backend is found; what it caches does not move to a backend's own
        /// cache later.
        /// </summary>
        private static MaterialManager? instance_;
        /// <summary>
        /// The table holds its keys weakly, so an entry here does not by itself keep a backend
        /// alive.
        /// </summary>
        private static readonly ConditionalWeakTable<IDrawBackend, MaterialManager> perBackend_ =
            new ConditionalWeakTable<IDrawBackend, MaterialManager>();
        /// <summary>
        /// Remembers this thread's last answer together with lastInstance_, which spares the table
        /// lookup while the backend stays the same. The two must be updated as a pair.
        /// </summary>
        [ThreadStatic]
        private static IDrawBackend? lastBackend_;
        [ThreadStatic]
        private static MaterialManager? lastInstance_;
        /// <summary>
        /// Stands in for a null image, since a dictionary key cannot be null. The sweep recognises
        /// it by reference.
        /// </summary>
        private static readonly Image empty_ = new Image();
        // One builder serves every request of a drawing thread.
        [ThreadStatic]
        private static ShaderBuilder? GetMaterial_sb;
        /// <summary>
        /// Shader name, then colour, to the finished key, so that the text is formatted once and
        /// not on every request.
        /// </summary>
        private static readonly ConcurrentDictionary<string, ConcurrentDictionary<EngineColor, string>> blendNameCache_ =
            new ConcurrentDictionary<string, ConcurrentDictionary<EngineColor, string>>();
        private static readonly ConcurrentDictionary<string, ConcurrentDictionary<int, string>> queueNameCache_ =
            new ConcurrentDictionary<string, ConcurrentDictionary<int, string>>();

        /// <summary>
        /// Compared by reference, so two images that count as equal still have separate materials.
        /// The insertion order is what GetMaterials returns.
        /// </summary>
        private readonly OrderedDictionary<Image, OrderedDictionary<string, Material>> materlas_ =
            new OrderedDictionary<Image, OrderedDictionary<string, Material>>(ReferenceEqualityComparer.Instance);

        /// <summary>
        /// The cache. Materials hold shaders compiled by a drawing backend, so each backend has its own
        /// cache; with the one backend of the program that is a single process-wide cache.
        /// </summary>
        public static MaterialManager GetInstance()
        {
            IDrawBackend? backend = DrawBackend.Find();
            if (backend == null)
            {
                return instance_ ??= new MaterialManager();
            }
            if (!ReferenceEquals(backend, lastBackend_) || lastInstance_ == null)
            {
                lastInstance_ = perBackend_.GetValue(backend, _ => new MaterialManager());
                lastBackend_ = backend;
            }
            return lastInstance_;
        }

        /// <summary>Number of images with cached materials.</summary>
        public int ImageCount => materlas_.Count;

        /// <summary>The materials cached for an image (null for the image-less ones), in caching order.</summary>
        public IReadOnlyList<Material> GetMaterials(Image? image)
        {
            if (materlas_.TryGetValue(image ?? empty_, out OrderedDictionary<string, Material>? inner))
            {
                // A copy, so a sweep that removes entries later does not disturb a caller walking
                // the list.
                return new List<Material>(inner.Values);
            }
            return Array.Empty<Material>();
        }

        /// <summary>
        /// Adds an empty dictionary on a miss, so a mere request already counts in ImageCount.
        /// GetMaterials looks up without adding.
        /// </summary>
        private OrderedDictionary<string, Material> InnerOf(Image? image)
        {
            Image key = image ?? empty_;
            if (!materlas_.TryGetValue(key, out OrderedDictionary<string, Material>? inner))
            {
                inner = new OrderedDictionary<string, Material>();
                materlas_[key] = inner;
            }
            return inner;
        }

        /// <summary>The material for the drawing state, the image and the vertex colours.</summary>
        public Material GetMaterial(in DrawingState g, Image? image, EngineColor[]? colors, float alpha, bool clipRegion,
            int opaTransOrder, bool clearDepth, bool clearColor, bool clearStencil)
        {
            bool clip = clipRegion || g.SetFigureClip;
            // The builder is reused, and Init prepares it for this request. Its name, untiColor
            // and shader must therefore be read before the thread makes its next request.
            ShaderBuilder sb = GetMaterial_sb ??= new ShaderBuilder();
            sb.Init(g, image != null, image != null ? image.GetAlphaType() : -1, colors, alpha, clipRegion,
                opaTransOrder, clearDepth, clearColor, clearStencil);
            string name = sb.GetName();
            OrderedDictionary<string, Material> inner = InnerOf(image);

            string key = name;
            // Clip requests leave the blend colour out, whether the clip comes from the argument
            // or from SetFigureClip.
            bool blend = !clip && g.BlendMode == BLEND_COLOR;
            if (blend)
            {
                key = BlendKey(name, g.BlendColor);
            }
            // An offset of 0 adds nothing, so without blending the key is the bare shader name.
            // For a name S, blend colour (1, 0.5, 0, 1) and offset 2 the key is "S:RGBA(1.000,
            // 0.500, 0.000, 1.000),q+2".
            int q = g.RenderQueue;
            if (q != 0)
            {
                key = QueueKey(key, q);
            }

            if (!inner.TryGetValue(key, out Material? material))
            {
                ShaderManager shaders = ShaderManager.GetInstance();
                // Looked up by name and not by key: materials that differ only in blend colour or
                // queue offset share one shader.
                EngineShader? shader = shaders.Find(name);
                if (shader == null)
                {
                    shader = sb.ToShader();
                    shaders.Regist(shader);
                }
                material = new Material(shader, image);
                inner[key] = material;
                // The constructor set key_ to the shader name. It must match the dictionary key,
                // because the overload that takes a Material searches by key_.
                material.key_ = key;
                material.UntiColor = sb.untiColor;
                // The setter adds the offset to the shader's own queue, giving the sort key of the
                // batches.
                material.RenderQueueOffset = q;
                if (blend)
                {
                    // Set only on creation, which suffices because the colour is part of the key.
                    // Alpha travels as a separate float, so the colour itself goes in with alpha
                    // 1.
                    EngineMaterial engine = material.GetMaterial();
                    engine.SetFloat(ShaderState.BlendAlphaName, g.BlendColor.a);
                    engine.SetColor(ShaderState.BlendColorName, new EngineColor(g.BlendColor.r, g.BlendColor.g, g.BlendColor.b, 1f));
                }
            }
            material.NotAccessFrame = 0;
            return material;
        }

        /// <summary>The main request without colours.</summary>
        public Material GetMaterial(in DrawingState g, Image? image, float alpha, bool clipRegion, int opaTransOrder,
            bool clearDepth, bool clearColor, bool clearStencil)
            => GetMaterial(g, image, null, alpha, clipRegion, opaTransOrder, clearDepth, clearColor, clearStencil);

        /// <summary>The material that clears the target.</summary>
        public Material GetMaterial(in DrawingState g, bool clearDepth, bool clearColor, bool clearStencil)
            => GetMaterial(g, null, null, 1f, false, -1, clearDepth, clearColor, clearStencil);

        /// <summary>The main request with the alpha taken from the colours.</summary>
        public Material GetMaterial(in DrawingState g, Image? image, EngineColor[]? colors, bool clipRegion)
            => GetMaterial(g, image, colors, AlphaOf(colors), clipRegion, -1, false, false, false);

        /// <summary>
        /// The alpha of a set of vertex colours: the first partial alpha (0.01 up to below 0.99), else the
        /// last alpha below 0.01, else 1.
        /// </summary>
        public static float AlphaOf(EngineColor[]? colors)
        {
            // A low alpha is only a fallback, because a later partial one still wins: alphas 0,
            // 0.5 give 0.5. Alphas 1, 0, 0.005 give 0.005, the last low one, and null, empty or
            // fully opaque sets give 1.
            bool hasLow = false;
            float low = 0f;
            if (colors != null)
            {
                foreach (EngineColor c in colors)
                {
                    if (c.a >= 0.99f)
                    {
                        continue;
                    }
                    if (c.a >= 0.01f)
                    {
                        return c.a;
                    }
                    low = c.a;
                    hasLow = true;
                }
            }
            return hasLow ? low : 1f;
        }

        /// <summary>The variant of a material for an image (a pass that carries its own material).</summary>
        public Material GetMaterial(Material material, Image? image)
        {
            // The search uses the source material's key under the other image, so blend colour and
            // queue offset still tell variants apart.
            OrderedDictionary<string, Material> inner = InnerOf(image);
            if (inner.TryGetValue(material.key_, out Material? found))
            {
                found.NotAccessFrame = 0;
                return found;
            }
            // This constructor copies the engine material, so parameters already set on it, such
            // as the blend colour, carry over; only a non-null image replaces the main texture.
            Material variant = new Material(material.GetMaterial(), image);
            inner[material.key_] = variant;
            // The constructor starts from offset 0, so the source's offset has to be copied to
            // keep the variant in the same place in the batch order.
            variant.RenderQueueOffset = material.RenderQueueOffset;
            return variant;
        }

        /// <summary>A material for a ready-made shader with parameters given as (name, value) pairs.</summary>
        public Material GetMaterial(EngineShader shader, Image? image, object?[] args)
        {
            OrderedDictionary<string, Material> inner = InnerOf(image);
            // Names and values alike go into the key: shader S with "x", 1 gives "S:x:1". The
            // invariant culture keeps the text of a number the same under any locale, and a null
            // argument adds just the colon.
            string key = shader.Name;
            foreach (object? arg in args)
            {
                key += ":" + (arg == null ? "" : Convert.ToString(arg, CultureInfo.InvariantCulture));
            }
            if (inner.TryGetValue(key, out Material? found))
            {
                found.NotAccessFrame = 0;
                return found;
            }
            ShaderManager shaders = ShaderManager.GetInstance();
            // Registered only if the name is not yet taken; the material below uses the shader
            // passed in either way.
            if (shaders.Find(shader.Name) == null)
            {
                shaders.Regist(shader);
            }
            Material material = new Material(shader, image);
            inner[key] = material;
            material.key_ = key;
            EngineMaterial engine = material.GetMaterial();
            // The bound i + 1 drops a trailing name without a value: of five arguments, the pairs
            // at 0 and 2 are read. The fifth still counts in the key.
            for (int i = 0; i + 1 < args.Length; i += 2)
            {
                string? name = args[i] as string;
                object? value = args[i + 1];
                // A pair without a string name or without a value is skipped, and the remaining
                // pairs are still applied.
                if (name == null || value == null)
                {
                    continue;
                }
                // The runtime type of the value picks the setter. There is no conversion: a boxed
                // double, for instance, matches no case and sets nothing.
                switch (value)
                {
                    case int n:
                        engine.SetInt(name, n);
                        break;
                    case float f:
                        engine.SetFloat(name, f);
                        break;
                    case EngineColor c:
                        engine.SetColor(name, c);
                        break;
                    case Vector4 v:
                        engine.SetVector(name, v);
                        break;
                    case Matrix4x4 m:
                        engine.SetMatrix(name, m);
                        break;
                    case ITexture t:
                        engine.SetTexture(name, t);
                        break;
                    case Image img:
                        // Binds the texture the image has now; a cache hit returns before this
                        // point and does not bind it again.
                        engine.SetTexture(name, img.GetImage());
                        break;
                }
            }
            return material;
        }

        /// <summary>
        /// The expiry sweep: materials of disposed images go at once; otherwise at most one material per
        /// image, the first to go 51 sweeps (500 when untinted) without being requested or drawn.
        /// </summary>
        public void RemoveInvalidMaterials()
        {
            // Collected first and removed after the loop, because removing an entry during the
            // enumeration would make it throw.
            List<Image>? gone = null;
            foreach (KeyValuePair<Image, OrderedDictionary<string, Material>> pair in materlas_)
            {
                // The image-less entry is exempt here, so its materials leave only by their count
                // or through Clear.
                if (!ReferenceEquals(pair.Key, empty_) && pair.Key.IsDisposed)
                {
                    foreach (Material m in pair.Value.Values)
                    {
                        m.Dispose();
                    }
                    (gone ??= new List<Image>()).Add(pair.Key);
                    continue;
                }
                string? expired = null;
                foreach (KeyValuePair<string, Material> entry in pair.Value)
                {
                    Material m = entry.Value;
                    // Counted before the test, so a material requested just before a sweep stands
                    // at 1 after it and goes on the 51st sweep in a row without a request.
                    m.NotAccessFrame++;
                    if (m.NotAccessFrame >= (m.UntiColor ? 500 : 51))
                    {
                        m.Dispose();
                        // Leaving the loop makes the later Remove legal and limits the loss to one
                        // material per image. Materials after this one in the order are not
                        // counted up in this sweep.
                        expired = entry.Key;
                        break;
                    }
                }
                if (expired != null)
                {
                    pair.Value.Remove(expired);
                }
            }
            if (gone != null)
            {
                foreach (Image image in gone)
                {
                    materlas_.Remove(image);
                }
            }
        }

        /// <summary>Disposes every cached material and empties the cache.</summary>
        public void Clear()
        {
            // Disposal comes before emptying, since the dictionaries are the way to reach the
            // materials.
            foreach (OrderedDictionary<string, Material> inner in materlas_.Values)
            {
                foreach (Material m in inner.Values)
                {
                    m.Dispose();
                }
            }
            materlas_.Clear();
        }

        private static string BlendKey(string name, EngineColor colour)
        {
            ConcurrentDictionary<EngineColor, string> byColour =
                blendNameCache_.GetOrAdd(name, _ => new ConcurrentDictionary<EngineColor, string>());
            // Two threads that miss at once build the same text, so it does not matter whose copy
            // stays.
            if (!byColour.TryGetValue(colour, out string? key))
            {
                key = name + ":" + string.Format(CultureInfo.InvariantCulture, "RGBA({0:F3}, {1:F3}, {2:F3}, {3:F3})",
                    colour.r, colour.g, colour.b, colour.a);
                byColour[colour] = key;
            }
            return key;
        }

        /// <summary>
        /// The sign is always written: 2 gives ",q+2" and -3 gives ",q-3". The caller does not come
        /// here with 0.
        /// </summary>
        private static string QueueKey(string key, int q)
        {
            ConcurrentDictionary<int, string> byQueue =
                queueNameCache_.GetOrAdd(key, _ => new ConcurrentDictionary<int, string>());
            if (!byQueue.TryGetValue(q, out string? result))
            {
                result = key + ",q" + (q >= 1 ? "+" : "") + q.ToString(CultureInfo.InvariantCulture);
                byQueue[q] = result;
            }
            return result;
        }
    }
}
