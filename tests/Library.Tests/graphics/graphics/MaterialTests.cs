/*
 * Checks how materials are looked up, keyed, shared, disposed and swept.
 * MaterialManager.GetMaterial turns a drawing state, an image and an alpha into a material: the
 * state chooses a shader by name, and the material is cached under its image.
 * RemoveInvalidMaterials is the sweep that ages cached materials and drops the stale ones, while a
 * request makes one young again. The caches belong to the backend in force, so a test opens a
 * MaterialFixture first and works inside its scope.
 */
using System;
using System.Numerics;
using venmar.engine;
using venmar.graphics;
using venmar.ui;
using Xunit;
using SB = venmar.graphics.ShaderBuilder;

namespace venmar.tests.Drawing
{
    /// <summary>Each test draws through its own recording backend, which has its own material and shader caches.</summary>
    public sealed class MaterialFixture : IDisposable
    {
        public readonly RecordingDrawBackend Backend = new RecordingDrawBackend();
        private readonly IDisposable scope_;

        public MaterialFixture()
        {
            // From here until Dispose the static lookups, such as MaterialManager.GetInstance,
            // answer for this backend.
            scope_ = DrawBackend.Use(Backend);
        }

        /// <summary>
        /// Looked up on each use, so it gives this fixture's manager just as long as the fixture's
        /// scope is the one in force.
        /// </summary>
        public MaterialManager Manager => MaterialManager.GetInstance();

        /// <summary>
        /// The alpha type takes part in choosing the shader: type 0 drawn at full alpha ends up
        /// with an opaque one. The name enters the key when the image is passed as a shader
        /// parameter.
        /// </summary>
        public Image NewImage(int alphaType, string name = "pic")
        {
            Image image = new Image(Backend.CreateTexture(4, 4, TextureFormat.ARGB32, false));
            image.SetAlphaType(alphaType);
            image.SetName(name);
            return image;
        }

        public void Dispose() => scope_.Dispose();
    }

    public class MaterialTests
    {
        private static DrawingState Mesh(bool clip = false) { DrawingState s = DrawingState.Mesh(); s.ClipEnable = clip; return s; }

        /// <summary>
        /// The key describes the shader and its settings, not the image. Code that looks for a
        /// material must therefore go by image and key together, and Equals tells the two apart
        /// although their keys are the same.
        /// </summary>
        [Fact]
        public void SameStateOnTwoImages_GivesTwoMaterialsWithOneKey_AndOneCompiledShader()
        {
            using MaterialFixture f = new MaterialFixture();
            Image a = f.NewImage(0, "a");
            Image b = f.NewImage(0, "b");
            DrawingState s = DrawingState.Screen();

            Material ma = f.Manager.GetMaterial(s, a, 1f, false, -1, false, false, false);
            Material mb = f.Manager.GetMaterial(s, b, 1f, false, -1, false, false, false);
            Assert.NotSame(ma, mb);
            Assert.Equal("Venmar/GUI/Unc/ClippedTexture-Opaque", ma.Key);
            Assert.Equal(ma.Key, mb.Key);
            Assert.Same(ma.GetShader(), mb.GetShader());
            Assert.Single(f.Backend.CompiledShaders);
            Assert.Equal(65813, f.Backend.CompiledShaders[0].NameId);
            Assert.True(ma.UntiColor);
            Assert.Same(a, ma.GetImage());

            // The same request again must return the cached object; a new material for each draw
            // would defeat batching by material.
            Assert.Same(ma, f.Manager.GetMaterial(s, a, 1f, false, -1, false, false, false));
            Assert.Same(a.GetImage(), ma.GetMaterial().MainTexture);
            Assert.False(ma.Equals(mb));
        }

        [Fact]
        public void ShaderThatCameWithTheApplication_IsUsedInsteadOfCompiling()
        {
            using MaterialFixture f = new MaterialFixture();
            string name = SB.GetName(SB.NAMEBIT_SETCLIP);
            // Matched by name, since the id given here is -1. It has to be registered before the
            // first request, which would otherwise compile a shader of that name.
            EngineShader builtIn = new EngineShader(name, -1, null, ShaderState.FromNameId(SB.NAMEBIT_SETCLIP));
            f.Backend.AddBuiltInShader(builtIn);

            Material m = f.Manager.GetMaterial(Mesh(), null, 1f, true, -1, false, false, false);
            Assert.Same(builtIn, m.GetShader());
            Assert.Empty(f.Backend.CompiledShaders);
            Assert.Null(m.GetImage());
        }

        // (blend mode, clip request, queue offset, expected key suffix after the shader name)
        [Theory]
        [InlineData(0, false, 0, "")]
        [InlineData(0, false, -3, ",q-3")]
        [InlineData(0, false, 7, ",q+7")]
        [InlineData(1, false, 0, ":RGBA(1.000, 0.502, 0.000, 0.502)")]
        [InlineData(1, false, 10, ":RGBA(1.000, 0.502, 0.000, 0.502),q+10")]
        [InlineData(1, true, -5, ",q-5")]
        public void Key_AddsBlendColourAndQueue(int blend, bool clip, int queue, string suffix)
        {
            using MaterialFixture f = new MaterialFixture();
            DrawingState s = Mesh();
            s.BlendMode = blend;
            // 0x80FF8000 is alpha 128, red 255, green 128, blue 0. Divided by 255 and rounded,
            // that gives the 1.000, 0.502, 0.000, 0.502 in the expected keys.
            s.BlendColor = Graphics.ArgbToColor(unchecked((int)0x80FF8000));
            s.RenderQueue = queue;
            Image image = f.NewImage(0);

            Material m = f.Manager.GetMaterial(s, image, 1f, clip, -1, false, false, false);
            Assert.Equal(m.GetShader().Name + suffix, m.Key);
            Assert.Equal(queue, m.RenderQueueOffset);
            Assert.Equal(m.GetShader().RenderQueue + queue, m.RenderQueue);

            EngineMaterial engine = m.GetMaterial();
            // A clip request shows no colour, so it overrides the blend mode: neither the key nor
            // the engine material gets the tint, while the queue offset still counts.
            bool tinted = blend == 1 && !clip;
            Assert.Equal(tinted, engine.TryGetFloat("_BlendAlpha", out float alpha));
            Assert.Equal(tinted, engine.TryGetColor("_BlendColor", out EngineColor colour));
            if (tinted)
            {
                Assert.Equal(128 / 255f, alpha);
                // The tint's opacity travels apart from its colour: _BlendAlpha holds 128/255 and
                // _BlendColor itself is opaque.
                Assert.Equal(new EngineColor(1f, 128 / 255f, 0f, 1f), colour);
            }
        }

        [Fact]
        public void Queue_IsTheShadersQueuePlusTheOffset()
        {
            using MaterialFixture f = new MaterialFixture();
            DrawingState s = Mesh();
            s.RenderQueue = 7;
            Material m = f.Manager.GetMaterial(s, f.NewImage(0), 0.5f, false, -1, false, false, false);
            Assert.Equal(3007, m.RenderQueue);
            // The setter replaces the offset and does not add to it: 3000 - 3 = 2997, not 3007 - 3
            // = 3004.
            m.RenderQueueOffset = -3;
            Assert.Equal(2997, m.RenderQueue);
        }

        /// <summary>
        /// An alpha clearly between the ends wins as soon as it is met, so 1, 0.5, 0 gives 0.5
        /// although 0 follows. Values as near the ends as 0.005 and 0.995 do not count as partial:
        /// that row gives 0.002, the lowest of the three, just as 1, 0, 1 gives 0. With no colours
        /// at all the result is opaque, 1.
        /// </summary>
        public static TheoryData<float[]?, float> Alphas => new()
        {
            { new[] { 1f, 0.5f, 0f }, 0.5f },
            { new[] { 1f, 0f, 1f }, 0f },
            { new[] { 1f, 1f }, 1f },
            { new[] { 0.005f, 0.002f, 0.995f }, 0.002f },
            { new[] { 0.3f, 0.6f }, 0.3f },
            { new float[0], 1f },
            { null, 1f },
        };

        [Theory]
        [MemberData(nameof(Alphas))]
        public void AlphaFromColours_TakesTheFirstPartialAlpha(float[]? alphas, float expected)
        {
            EngineColor[]? colours = alphas == null ? null : Array.ConvertAll(alphas, a => new EngineColor(1f, 1f, 1f, a));
            Assert.Equal(expected, MaterialManager.AlphaOf(colours));
        }

        /// <summary>
        /// A caller may keep a material that has meanwhile been disposed, for instance by the
        /// sweep. Disposal destroys the engine material, and the next GetMaterial builds another,
        /// binds the image's texture to it and makes the material count as live again.
        /// </summary>
        [Fact]
        public void DisposedMaterial_StillHeld_GetsAFreshEngineMaterial_AndFollowsTheTexture()
        {
            using MaterialFixture f = new MaterialFixture();
            Image image = f.NewImage(2);
            Material m = f.Manager.GetMaterial(Mesh(), image, 1f, false, -1, false, false, false);
            EngineMaterial first = m.GetMaterial();
            m.Dispose();
            Assert.True(m.IsDisposed);
            Assert.True(first.IsDestroyed);

            EngineMaterial second = m.GetMaterial();
            Assert.NotSame(first, second);
            Assert.False(m.IsDisposed);
            Assert.Same(image.GetImage(), second.MainTexture);

            Assert.True(m.SetPass(3));
            Assert.Same(second, f.Backend.Passes[^1]);
        }

        /// <summary>
        /// Two alphas give two materials on one image. Both go in a single sweep, unlike stale
        /// materials, of which one per image is dropped at a time.
        /// </summary>
        [Fact]
        public void Sweep_DropsEveryMaterialOfADisposedImage()
        {
            using MaterialFixture f = new MaterialFixture();
            Image image = f.NewImage(0);
            Material opaque = f.Manager.GetMaterial(Mesh(), image, 1f, false, -1, false, false, false);
            Material half = f.Manager.GetMaterial(Mesh(), image, 0.5f, false, -1, false, false, false);
            int images = f.Manager.ImageCount;

            image.Dispose();
            f.Manager.RemoveInvalidMaterials();
            Assert.True(opaque.IsDisposed);
            Assert.True(half.IsDisposed);
            Assert.Equal(images - 1, f.Manager.ImageCount);
            // Asking for the materials of an image that has left the cache gives an empty result
            // and does not throw.
            Assert.Empty(f.Manager.GetMaterials(image));
        }

        /// <summary>
        /// The materials are walked in the order they were made: unti, a, b. A sweep adds one to
        /// the count of each material it reaches, and those without UntiColor go in the 51st sweep
        /// that counts them, those with it in the 500th.
        /// </summary>
        [Fact]
        public void Sweep_RemovesAtMostOneStaleMaterialPerImage_UntintedOnesLastLonger()
        {
            using MaterialFixture f = new MaterialFixture();
            Image image = f.NewImage(0);
            Material unti = f.Manager.GetMaterial(DrawingState.Screen(), image, 1f, false, -1, false, false, false);
            Material a = f.Manager.GetMaterial(Mesh(), image, 0.5f, false, -1, false, false, false);
            Material b = f.Manager.GetMaterial(Mesh(), image, 0f, false, -1, false, false, false);
            Assert.True(unti.UntiColor);
            Assert.False(a.UntiColor);

            for (int i = 0; i < 50; i++)
            {
                f.Manager.RemoveInvalidMaterials();
            }
            Assert.Equal(3, f.Manager.GetMaterials(image).Count);

            // 51st sweep: a goes, and the walk stops there, so b is not counted this time
            f.Manager.RemoveInvalidMaterials();
            Assert.True(a.IsDisposed);
            Assert.False(b.IsDisposed);
            Assert.Equal(new[] { unti, b }, f.Manager.GetMaterials(image));
            Assert.Equal(50, b.NotAccessFrame);

            // This sweep counts b for the 51st time, and with a gone nothing stops the walk before
            // it.
            f.Manager.RemoveInvalidMaterials();
            Assert.True(b.IsDisposed);

            // a request resets the count
            Assert.Same(unti, f.Manager.GetMaterial(DrawingState.Screen(), image, 1f, false, -1, false, false, false));
            Assert.Equal(0, unti.NotAccessFrame);
            // The count starts anew at the request, so the 52 sweeps before it no longer matter:
            // 499 leave the material alive and the next one takes it.
            for (int i = 0; i < 499; i++)
            {
                f.Manager.RemoveInvalidMaterials();
            }
            Assert.False(unti.IsDisposed);
            f.Manager.RemoveInvalidMaterials();
            Assert.True(unti.IsDisposed);
        }

        [Fact]
        public void VariantOfAMaterial_IsBoundToTheOtherImage_AndCached()
        {
            using MaterialFixture f = new MaterialFixture();
            Image own = f.NewImage(0, "own");
            Image other = f.NewImage(0, "other");
            DrawingState s = Mesh();
            s.RenderQueue = 4;
            Material forced = f.Manager.GetMaterial(s, own, 1f, false, -1, false, false, false);
            // Set before the variant is asked for, to show that it takes over parameters set by
            // hand on the engine material and not just those that come from the drawing state.
            forced.GetMaterial().SetFloat("_Glow", 2f);

            // For the image it is already bound to, a material is its own variant and no copy is
            // made.
            Assert.Same(forced, f.Manager.GetMaterial(forced, own));

            Material variant = f.Manager.GetMaterial(forced, other);
            Assert.NotSame(forced, variant);
            Assert.Same(other.GetImage(), variant.GetMaterial().MainTexture);
            Assert.True(variant.GetMaterial().TryGetFloat("_Glow", out float glow));
            Assert.Equal(2f, glow);
            Assert.Equal(4, variant.RenderQueueOffset);
            Assert.False(variant.UntiColor);
            // The variant keeps the queue offset of 4, but its key is the bare shader name without
            // a ",q+4" suffix, so the offset has to be read from the property and not from the
            // key.
            Assert.Equal(forced.GetShader().Name, variant.Key);
            Assert.Same(variant, f.Manager.GetMaterial(forced, other));
        }

        [Fact]
        public void ShaderWithParameters_IsKeyedByEveryArgument_AndSetsThemByKind()
        {
            using MaterialFixture f = new MaterialFixture();
            EngineShader blur = new EngineShader("Hidden/Test", -1, null, new ShaderState());
            Image image = f.NewImage(0);
            Image mask = f.NewImage(0, "mask");
            // Names and values alternate, and the value's type decides how it is set. An image is
            // bound as its texture; null and a plain string set nothing.
            object?[] args =
            {
                "_Size", 0.5f, "_Count", 3, "_Tint", new EngineColor(1f, 0f, 0f, 1f), "_Vec", new Vector4(1, 2, 3, 4),
                "_Mask", mask, "_Skip", null, "_Other", "text",
            };

            Material m = f.Manager.GetMaterial(blur, image, args);
            // Arguments that set no parameter are still part of the key: null leaves an empty
            // place, hence the double colon after _Skip, and the string appears as text. Numbers
            // are written in the invariant culture, so the key does not change with the system's
            // language.
            Assert.Equal("Hidden/Test:_Size:0.5:_Count:3:_Tint:" + new EngineColor(1f, 0f, 0f, 1f)
                + ":_Vec:" + new Vector4(1, 2, 3, 4).ToString(null, System.Globalization.CultureInfo.InvariantCulture)
                + ":_Mask:" + mask + ":_Skip::_Other:text", m.Key);
            EngineMaterial engine = m.GetMaterial();
            Assert.Equal(0.5f, engine.Parameters["_Size"]);
            Assert.Equal(3, engine.Parameters["_Count"]);
            Assert.Equal(new Vector4(1, 2, 3, 4), engine.Parameters["_Vec"]);
            Assert.Same(mask.GetImage(), engine.Parameters["_Mask"]);
            Assert.False(engine.Parameters.ContainsKey("_Skip"));
            Assert.False(engine.Parameters.ContainsKey("_Other"));
            // The shader was never registered with the backend; asking for a material with it is
            // what makes it known by name.
            Assert.Same(blur, ShaderManager.GetInstance().Find("Hidden/Test"));

            Assert.Same(m, f.Manager.GetMaterial(blur, image, args));
        }

        [Fact]
        public void Caches_BelongToTheirBackend()
        {
            // Declared outside the first scope so that it can be compared after that backend is
            // out of use.
            Material first;
            using (MaterialFixture f = new MaterialFixture())
            {
                first = f.Manager.GetMaterial(Mesh(), null, 1f, false, -1, true, false, false);
                Assert.Equal("Venmar/Clear/Depth", first.Key);
            }
            using (MaterialFixture g = new MaterialFixture())
            {
                Material second = g.Manager.GetMaterial(Mesh(), null, 1f, false, -1, true, false, false);
                Assert.NotSame(first, second);
                // The second backend compiles the shader itself although the first had one for the
                // same state; a shared cache would leave this list empty.
                Assert.Single(g.Backend.CompiledShaders);
            }
        }
    }
}
