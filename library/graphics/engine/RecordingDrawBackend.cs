using System;
using System.Collections.Generic;
using System.Numerics;
using venmar.graphics;

namespace venmar.engine
{
    /// <summary>What a recorded draw was.</summary>
    public enum DrawKind
    {
        Quad,
        Triangle,
        Line,
        /// <summary>A mesh drawn at once; <see cref="RecordedDraw.Indices"/> holds its triangle list.</summary>
        Mesh,
        /// <summary>An immediate clear of the colour buffer.</summary>
        ClearColor,
        /// <summary>A blur of a render texture (<see cref="RecordedDraw.Target"/>) in place.</summary>
        Blur,
        Label,
        GuiTexture,
    }

    /// <summary>One vertex as it reached the backend.</summary>
    public readonly struct RecordedVertex
    {
        public readonly float X;
        public readonly float Y;
        public readonly float Z;
        public readonly float U;
        public readonly float V;
        public readonly EngineColor Color;

        public RecordedVertex(float x, float y, float z, float u, float v, EngineColor color)
        {
            X = x;
            Y = y;
            Z = z;
            U = u;
            V = v;
            Color = color;
        }

        public override string ToString() => $"({X}, {Y}, {Z}) uv({U}, {V}) {Color}";
    }

    /// <summary>A stencil write: the bounds of a primitive drawn with a stencil-writing pass, and the value written.</summary>
    public readonly struct StencilWrite
    {
        public readonly float Left;
        public readonly float Bottom;
        public readonly float Right;
        public readonly float Top;
        public readonly int Value;

        public StencilWrite(float left, float bottom, float right, float top, int value)
        {
            Left = left;
            Bottom = bottom;
            Right = right;
            Top = top;
            Value = value;
        }

        public override string ToString() => $"stencil {Value} [{Left}, {Bottom}] - [{Right}, {Top}]";
    }

    /// <summary>One primitive, mesh, clear or GUI element as drawn, with everything that decided it.</summary>
    public sealed class RecordedDraw
    {
        public DrawKind Kind;
        public RecordedVertex[] Vertices = Array.Empty<RecordedVertex>();
        /// <summary>The triangle list of a mesh draw (positions are in <see cref="Vertices"/> untransformed).</summary>
        public int[]? Indices;
        /// <summary>The pass that was current (null for GUI elements and clears).</summary>
        public EngineMaterial? Material;
        public int PassNumber;
        public string? ShaderName => Material?.Shader.Name;
        public int NameId => Material?.Shader.NameId ?? -1;
        public ShaderState? State => Material?.Shader.State;
        public ITexture? Texture;
        /// <summary>The transform of a mesh draw; identity for immediate primitives.</summary>
        public Matrix4x4 Matrix = Matrix4x4.Identity;
        /// <summary>Immediate primitives: a pixel matrix was loaded.</summary>
        public bool PixelMatrix;
        public int[]? Viewport;
        /// <summary>The active render target; null is the screen.</summary>
        public ITexture? Target;
        /// <summary>Stencil writes in force on the target (since its last stencil clear), in order.</summary>
        public StencilWrite[] Stencil = Array.Empty<StencilWrite>();
        /// <summary>The open GUI clipping group (x, y, width, height), or null.</summary>
        public float[]? GuiGroup;
        public float[]? GuiRect;
        public string? Text;
        public GuiStyle? Style;
        public EngineColor ClearColor;
        /// <summary>The wash the primitive was drawn under (<see cref="IDrawBackend.SetWash"/>); alpha 0 for none.</summary>
        public EngineColor Wash;

        public override string ToString()
            => $"{Kind} {ShaderName} tex={Texture} verts={Vertices.Length}{(Text != null ? " \"" + Text + "\"" : "")}";
    }

    /// <summary>A picture decoded by the recording backend: size and pixels from the top row down.</summary>
    public sealed class DecodedPicture
    {
        public int Width;
        public int Height;
        public EngineColor[] TopDownPixels = Array.Empty<EngineColor>();
    }

    /// <summary>
    /// A drawing backend that draws nothing and records everything, for tests: every quad, triangle and
    /// line with its positions, uv, colours, material and render state, texture, target and clip; every
    /// mesh drawn with its transform; GUI labels with their clipping group. Textures live in memory.
    /// PNG files (8 bits per channel, not interlaced) are decoded; <see cref="Decoder"/> can replace that.
    /// </summary>
    public sealed class RecordingDrawBackend : IDrawBackend
    {
        private readonly RecordingCamera camera_;
        private readonly Dictionary<string, EngineShader> builtIn_ = new Dictionary<string, EngineShader>();
        private readonly Dictionary<object, List<StencilWrite>> stencil_ = new Dictionary<object, List<StencilWrite>>();
        private readonly object screenKey_ = new object();
        private readonly List<RecordedVertex> pending_ = new List<RecordedVertex>();
        private int matrixDepth_;
        private bool pixelMatrix_;
        private readonly Stack<bool> pixelStack_ = new Stack<bool>();
        private int[]? viewport_;
        private EngineMaterial? pass_;
        private int passNumber_;
        private GLPrimitive mode_;
        private bool begun_;
        private EngineColor colour_ = new EngineColor(1f, 1f, 1f, 1f);
        private float u_;
        private float v_;
        private ITexture? target_;
        private float[]? group_;

        public RecordingDrawBackend(int screenWidth = 240, int screenHeight = 280)
        {
            camera_ = new RecordingCamera(screenWidth, screenHeight);
        }

        /// <summary>The screen's size; the main camera renders a screen of the size set last.</summary>
        public int ScreenWidth
        {
            get => camera_.ScreenWidth;
            set => camera_.ScreenWidth = value;
        }

        public int ScreenHeight
        {
            get => camera_.ScreenHeight;
            set => camera_.ScreenHeight = value;
        }

        public IEngineCamera MainCamera => camera_;

        /// <summary>Everything drawn, in order.</summary>
        public List<RecordedDraw> Draws { get; } = new List<RecordedDraw>();

        /// <summary>Every pass activation in order (material of each <see cref="SetPass"/>).</summary>
        public List<EngineMaterial> Passes { get; } = new List<EngineMaterial>();

        /// <summary>Every texture created, in order.</summary>
        public List<RecordingTexture> Textures { get; } = new List<RecordingTexture>();

        /// <summary>Every shader compiled, in order.</summary>
        public List<EngineShader> CompiledShaders { get; } = new List<EngineShader>();

        /// <summary>Every shader looked up by name, in order.</summary>
        public List<string> ShaderLookups { get; } = new List<string>();

        /// <summary>Calls of <see cref="LoadImage"/>, counted also when they fail.</summary>
        public int LoadImageCalls { get; private set; }

        /// <summary>So many next decodes throw <see cref="OutOfMemoryException"/>.</summary>
        public int OutOfMemoryDecodes { get; set; }

        /// <summary>Replaces the PNG decoder; null answers "not a picture".</summary>
        public Func<byte[], DecodedPicture?> Decoder { get; set; } = PngDecoder.Decode;

        /// <summary>Whether render textures get a stencil buffer.</summary>
        public bool RenderTextureStencil { get; set; } = true;

        /// <summary>Makes <see cref="FindShader"/> know a shader that came with the application.</summary>
        public void AddBuiltInShader(EngineShader shader) => builtIn_[shader.Name] = shader;

        /// <summary>Forgets the records (not the textures or shaders).</summary>
        public void ClearRecords()
        {
            Draws.Clear();
            Passes.Clear();
        }

        public IEnumerable<RecordedDraw> OfKind(DrawKind kind)
        {
            foreach (RecordedDraw draw in Draws)
            {
                if (draw.Kind == kind)
                {
                    yield return draw;
                }
            }
        }

        // ---- textures

        public ITexture CreateTexture(int width, int height, TextureFormat format, bool mipmaps)
        {
            RecordingTexture texture = new RecordingTexture(width, height, format, false, 0, false);
            Textures.Add(texture);
            return texture;
        }

        public bool LoadImage(ITexture texture, byte[] data)
        {
            LoadImageCalls++;
            if (OutOfMemoryDecodes > 0)
            {
                OutOfMemoryDecodes--;
                throw new OutOfMemoryException("decode");
            }
            DecodedPicture? picture = Decoder(data);
            if (picture == null || !(texture is RecordingTexture rt))
            {
                return false;
            }
            EngineColor[] bottomUp = new EngineColor[picture.Width * picture.Height];
            for (int row = 0; row < picture.Height; row++)
            {
                Array.Copy(picture.TopDownPixels, (picture.Height - 1 - row) * picture.Width, bottomUp, row * picture.Width, picture.Width);
            }
            rt.Reinitialise(picture.Width, picture.Height, bottomUp);
            return true;
        }

        public ITexture CreateRenderTexture(int width, int height, int depthBits, TextureFormat format)
        {
            RecordingTexture texture = new RecordingTexture(width, height, format, true, depthBits, RenderTextureStencil);
            Textures.Add(texture);
            return texture;
        }

        public void SetRenderTarget(ITexture? target) => target_ = target;

        public ITexture? GetRenderTarget() => target_;

        public void ReadPixels(int x, int y, int width, int height, ITexture destination, int dstX, int dstY)
        {
            if (target_ == null)
            {
                // The screen holds no pixels here; the block reads as transparent black.
                destination.SetPixels(dstX, dstY, width, height, new EngineColor[width * height]);
                return;
            }
            destination.SetPixels(dstX, dstY, width, height, target_.GetPixels(x, y, width, height));
        }

        public void ClearColor(EngineColor colour)
        {
            Draws.Add(new RecordedDraw { Kind = DrawKind.ClearColor, ClearColor = colour, Target = target_ });
            if (target_ is RecordingTexture rt)
            {
                Array.Fill(rt.Pixels, colour);
            }
        }

        public void BlurTexture(ITexture target, EngineShader shader, int iterations, float spread)
        {
            Draws.Add(new RecordedDraw { Kind = DrawKind.Blur, Target = target, PassNumber = iterations });
        }

        // ---- shaders

        public EngineShader? FindShader(string name)
        {
            ShaderLookups.Add(name);
            return builtIn_.TryGetValue(name, out EngineShader? shader) ? shader : null;
        }

        public void CompileShader(EngineShader shader)
        {
            CompiledShaders.Add(shader);
            shader.Handle = shader.Name;
        }

        // ---- immediate mode

        public void PushMatrix()
        {
            matrixDepth_++;
            pixelStack_.Push(pixelMatrix_);
        }

        public void PopMatrix()
        {
            if (matrixDepth_ > 0)
            {
                matrixDepth_--;
                pixelMatrix_ = pixelStack_.Pop();
            }
        }

        /// <summary>Open matrix pushes.</summary>
        public int MatrixDepth => matrixDepth_;

        public void LoadPixelMatrix() => pixelMatrix_ = true;

        public void SetViewport(int x, int y, int width, int height) => viewport_ = new[] { x, y, width, height };

        // the wash of what is drawn on the screen (alpha 0: none)
        private EngineColor wash_;

        public void SetWash(EngineColor wash) => wash_ = wash.a > 0 ? wash : default;

        public bool SetPass(EngineMaterial material, int pass)
        {
            pass_ = material;
            passNumber_ = Passes.Count;
            Passes.Add(material);
            return !material.IsDestroyed;
        }

        public void Begin(GLPrimitive mode)
        {
            mode_ = mode;
            begun_ = true;
            pending_.Clear();
        }

        public void Color(EngineColor colour) => colour_ = colour;

        public void TexCoord(float u, float v)
        {
            u_ = u;
            v_ = v;
        }

        public void Vertex(float x, float y, float z)
        {
            if (!begun_)
            {
                throw new InvalidOperationException("Vertex outside Begin/End");
            }
            pending_.Add(new RecordedVertex(x, y, z, u_, v_, colour_));
            int size = mode_ == GLPrimitive.Quads ? 4 : mode_ == GLPrimitive.Triangles ? 3 : 2;
            if (pending_.Count == size)
            {
                RecordedDraw draw = NewDraw(mode_ == GLPrimitive.Quads ? DrawKind.Quad
                    : mode_ == GLPrimitive.Triangles ? DrawKind.Triangle : DrawKind.Line);
                draw.Vertices = pending_.ToArray();
                draw.PixelMatrix = pixelMatrix_;
                draw.Viewport = viewport_;
                pending_.Clear();
                Draws.Add(draw);
                NoteStencil(draw);
            }
        }

        public void End()
        {
            if (!begun_)
            {
                throw new InvalidOperationException("End without Begin");
            }
            begun_ = false;
            pending_.Clear();
        }

        public void DrawMeshNow(EngineMesh mesh, Matrix4x4 matrix)
        {
            RecordedDraw draw = NewDraw(DrawKind.Mesh);
            draw.Matrix = matrix;
            int[] indices = (int[])mesh.Triangles.Clone();
            draw.Indices = indices;
            RecordedVertex[] vertices = new RecordedVertex[mesh.Vertices.Length];
            for (int i = 0; i < vertices.Length; i++)
            {
                Vector3 p = mesh.Vertices[i];
                Vector2 uv = i < mesh.Uv.Length ? mesh.Uv[i] : Vector2.Zero;
                EngineColor c = mesh.Colors != null && i < mesh.Colors.Length ? mesh.Colors[i] : new EngineColor(1f, 1f, 1f, 1f);
                vertices[i] = new RecordedVertex(p.X, p.Y, p.Z, uv.X, uv.Y, c);
            }
            draw.Vertices = vertices;
            Draws.Add(draw);
            NoteStencil(draw);
        }

        private RecordedDraw NewDraw(DrawKind kind)
        {
            return new RecordedDraw
            {
                Kind = kind,
                Material = pass_,
                PassNumber = passNumber_,
                Texture = pass_?.MainTexture,
                Target = target_,
                Wash = target_ == null ? wash_ : default,
                Stencil = StencilOf(target_).ToArray(),
                GuiGroup = group_,
            };
        }

        private List<StencilWrite> StencilOf(ITexture? target)
        {
            object key = (object?)target ?? screenKey_;
            if (!stencil_.TryGetValue(key, out List<StencilWrite>? list))
            {
                list = new List<StencilWrite>();
                stencil_[key] = list;
            }
            return list;
        }

        private void NoteStencil(RecordedDraw draw)
        {
            ShaderState? state = draw.State;
            if (state == null || state.Stencil != StencilMode.Write)
            {
                return;
            }
            List<StencilWrite> list = StencilOf(target_);
            if (state.ClearStencil)
            {
                list.Clear();
                return;
            }
            float left = float.MaxValue, bottom = float.MaxValue, right = float.MinValue, top = float.MinValue;
            IEnumerable<int> used = draw.Indices ?? (IEnumerable<int>)RangeOf(draw.Vertices.Length);
            foreach (int i in used)
            {
                Vector3 p = Vector3.Transform(new Vector3(draw.Vertices[i].X, draw.Vertices[i].Y, draw.Vertices[i].Z), draw.Matrix);
                left = Math.Min(left, p.X);
                right = Math.Max(right, p.X);
                bottom = Math.Min(bottom, p.Y);
                top = Math.Max(top, p.Y);
            }
            if (left <= right)
            {
                list.Add(new StencilWrite(left, bottom, right, top, state.StencilRef));
            }
        }

        private static IEnumerable<int> RangeOf(int count)
        {
            for (int i = 0; i < count; i++)
            {
                yield return i;
            }
        }

        // ---- GUI

        /// <summary>Groups opened and not closed.</summary>
        public int OpenGroups { get; private set; }

        public void BeginGUIGroup(float x, float y, float width, float height)
        {
            OpenGroups++;
            group_ = new[] { x, y, width, height };
        }

        public void EndGUIGroup()
        {
            if (OpenGroups == 0)
            {
                throw new InvalidOperationException("No GUI group is open");
            }
            OpenGroups--;
            group_ = null;
        }

        public void DrawLabel(float x, float y, float width, float height, string text, GuiStyle style)
        {
            Draws.Add(new RecordedDraw
            {
                Kind = DrawKind.Label,
                Text = text,
                Style = style.Copy(),
                GuiRect = new[] { x, y, width, height },
                GuiGroup = group_,
                Target = target_,
            });
        }

        public void DrawGUITexture(float x, float y, float width, float height, ITexture texture)
        {
            Draws.Add(new RecordedDraw
            {
                Kind = DrawKind.GuiTexture,
                Texture = texture,
                GuiRect = new[] { x, y, width, height },
                GuiGroup = group_,
                Target = target_,
            });
        }
    }
}
