using System;
using System.Numerics;

namespace venmar.engine
{
    /// <summary>Primitive kinds of immediate-mode drawing.</summary>
    public enum GLPrimitive
    {
        Quads,
        Triangles,
        Lines,
    }

    /// <summary>
    /// The style of a GUI text label: the engine font, size in pixels, style (0 normal, 1 bold,
    /// 2 italic, 3 bold italic), alignment (0 upper left ... 8 lower right, row by row) and colour.
    /// </summary>
    public sealed class GuiStyle
    {
        public object? Font;
        public int FontSize;
        public int FontStyle;
        public int Alignment;
        public EngineColor TextColor = new EngineColor(1f, 1f, 1f, 1f);

        public GuiStyle Copy()
        {
            return new GuiStyle
            {
                Font = Font,
                FontSize = FontSize,
                FontStyle = FontStyle,
                Alignment = Alignment,
                TextColor = TextColor,
            };
        }
    }

    /// <summary>
    /// What the engine did for the drawing library: textures and render targets, shaders,
    /// immediate-mode drawing with a material pass, meshes drawn at once, and GUI labels.
    /// The desktop host implements it over its window library; tests use <see cref="RecordingDrawBackend"/>.
    /// Everything here is called on the UI thread only.
    /// </summary>
    public interface IDrawBackend
    {
        // ---- screen and cameras

        int ScreenWidth { get; }

        int ScreenHeight { get; }

        /// <summary>The camera that renders the screen.</summary>
        IEngineCamera MainCamera { get; }

        // ---- textures

        /// <summary>A blank 2D texture: every pixel transparent black (0, 0, 0, 0) until written.</summary>
        ITexture CreateTexture(int width, int height, TextureFormat format, bool mipmaps);

        /// <summary>
        /// Decodes PNG or JPEG bytes into the texture, which takes the picture's size. False when the bytes
        /// are not a picture the backend can decode; an <see cref="OutOfMemoryException"/> passes through.
        /// </summary>
        bool LoadImage(ITexture texture, byte[] data);

        /// <summary>A render texture with a depth buffer of the given bits (0 none); the format may be honoured loosely.</summary>
        ITexture CreateRenderTexture(int width, int height, int depthBits, TextureFormat format);

        /// <summary>Where drawing goes from now on: a render texture, or null for the screen.</summary>
        void SetRenderTarget(ITexture? target);

        ITexture? GetRenderTarget();

        /// <summary>
        /// Copies a block of the active target (texture coordinates, row 0 at the bottom) into a texture
        /// at (dstX, dstY). The texture must be applied afterwards.
        /// </summary>
        void ReadPixels(int x, int y, int width, int height, ITexture destination, int dstX, int dstY);

        /// <summary>Clears the colour buffer of the active target to the colour (immediately).</summary>
        void ClearColor(EngineColor colour);

        /// <summary>
        /// Blurs a render texture in place with the blur shader (as found by <see cref="FindShader"/>): a
        /// cone of four diagonal taps per pass, <paramref name="iterations"/> passes spread further apart by
        /// <paramref name="spread"/> texels each.
        /// </summary>
        void BlurTexture(ITexture target, EngineShader shader, int iterations, float spread);

        // ---- shaders

        /// <summary>A shader that came with the application, or null.</summary>
        EngineShader? FindShader(string name);

        /// <summary>
        /// Prepares a generated shader for drawing. The backend builds its program from the shader's
        /// flag word (<see cref="EngineShader.NameId"/>) and render state; the generated source is there too.
        /// </summary>
        void CompileShader(EngineShader shader);

        // ---- immediate-mode drawing (pixel coordinates, origin at the bottom left)

        void PushMatrix();

        void PopMatrix();

        /// <summary>
        /// Loads a projection in pixels of the active target, (0, 0) at the bottom left. Depth runs along z
        /// from 1 (nearest) to −100 (farthest): batched screen meshes arrive with z in (−100, 0], a full clear at −100.
        /// </summary>
        void LoadPixelMatrix();

        void SetViewport(int x, int y, int width, int height);

        /// <summary>Makes the material's pass current for the following draws; false when it cannot be drawn.</summary>
        bool SetPass(EngineMaterial material, int pass);

        /// <summary>
        /// Every primitive drawn on the screen from now on has its colour mixed toward the wash's colour by the
        /// wash's alpha before it is blended: what a fill of that colour and alpha laid over them would make of
        /// them, without the fill's pass. An alpha of 0 ends it; primitives drawn into a texture are not washed.
        /// </summary>
        void SetWash(EngineColor wash)
        {
        }

        /// <summary>Starts a run of primitives: four vertices a quad, three a triangle, two a line.</summary>
        void Begin(GLPrimitive mode);

        /// <summary>Colour of the next vertices.</summary>
        void Color(EngineColor colour);

        /// <summary>Texture coordinate of the next vertices.</summary>
        void TexCoord(float u, float v);

        /// <summary>Emits a vertex with the current colour and texture coordinate.</summary>
        void Vertex(float x, float y, float z);

        void End();

        /// <summary>
        /// One quad of one colour, as <see cref="Begin"/> with quads, <see cref="Color"/>, the four corners each
        /// after its texture coordinate ((uMin, vMax), (uMax, vMax), (uMax, vMin), (uMin, vMin): a picture's
        /// corners from its bottom left round) and <see cref="End"/> make it. Every picture the library draws
        /// in the immediate mode comes this way; a backend may make it in one step.
        /// </summary>
        void Quad(EngineColor colour, in Vector3 c0, in Vector3 c1, in Vector3 c2, in Vector3 c3, float uMin, float vMin, float uMax, float vMax)
        {
            Begin(GLPrimitive.Quads);
            DrawBackend.QuadVertices(this, colour, c0, c1, c2, c3, uMin, vMin, uMax, vMax);
            End();
        }

        /// <summary>
        /// One picture's quad of a GUI pass, in pixels of the whole screen: as <see cref="PushMatrix"/>,
        /// <see cref="LoadPixelMatrix"/>, <see cref="SetViewport"/> over the whole screen, <see cref="SetPass"/>
        /// with the material's pass, <see cref="Quad"/> and <see cref="PopMatrix"/> make it. The library draws
        /// each picture of the immediate mode after the first of a run of one texture this way; a backend may
        /// make it in one step.
        /// </summary>
        void PixelQuad(EngineMaterial material, EngineColor colour, in Vector3 c0, in Vector3 c1, in Vector3 c2, in Vector3 c3,
            float uMin, float vMin, float uMax, float vMax)
        {
            PushMatrix();
            LoadPixelMatrix();
            SetViewport(0, 0, ScreenWidth, ScreenHeight);
            try
            {
                SetPass(material, 0);
                Quad(colour, c0, c1, c2, c3, uMin, vMin, uMax, vMax);
            }
            finally
            {
                PopMatrix();
            }
        }

        /// <summary>
        /// Pictures' quads of one GUI pass and colour in turn, as <see cref="PixelQuad"/> makes each: quad i has
        /// the corners <paramref name="corners"/>[4i .. 4i + 3] and the texture rectangle <paramref name="uvs"/>[4i ..
        /// 4i + 3] (uMin, vMin, uMax, vMax). The library hands over the pieces of sprite frames drawn together this
        /// way; a backend may set the pass up once for them.
        /// </summary>
        void PixelQuads(EngineMaterial material, EngineColor colour, Vector3[] corners, float[] uvs, int count)
        {
            for (int i = 0; i < count * 4; i += 4)
            {
                PixelQuad(material, colour, corners[i], corners[i + 1], corners[i + 2], corners[i + 3], uvs[i], uvs[i + 1], uvs[i + 2], uvs[i + 3]);
            }
        }

        /// <summary>
        /// Draws the mesh at once with the current pass, its positions through the matrix (row vectors), in the
        /// camera space of the active target. Off-screen meshes carry the batching depth in z (0 to 1500000,
        /// smaller is nearer).
        /// </summary>
        void DrawMeshNow(EngineMesh mesh, Matrix4x4 matrix);

        // ---- GUI

        /// <summary>Opens a clipping group: GUI drawing is clipped to it and positioned from its top left.</summary>
        void BeginGUIGroup(float x, float y, float width, float height);

        /// <summary>Closes the open group; the engine may throw when none is open.</summary>
        void EndGUIGroup();

        /// <summary>A text label in GUI coordinates (top left origin, y down).</summary>
        void DrawLabel(float x, float y, float width, float height, string text, GuiStyle style);

        /// <summary>A texture drawn in GUI coordinates (top left origin, y down).</summary>
        void DrawGUITexture(float x, float y, float width, float height, ITexture texture);
    }

    /// <summary>
    /// Where the library finds its drawing backend. The host sets <see cref="Current"/> at start-up;
    /// a test may give its own thread a backend with <see cref="Use"/> without touching the others.
    /// </summary>
    public static class DrawBackend
    {
        /// <summary>The colour and the four corners of <see cref="IDrawBackend.Quad"/> as vertex calls, between its Begin and End.</summary>
        public static void QuadVertices(IDrawBackend backend, EngineColor colour, in Vector3 c0, in Vector3 c1, in Vector3 c2, in Vector3 c3,
            float uMin, float vMin, float uMax, float vMax)
        {
            backend.Color(colour);
            backend.TexCoord(uMin, vMax);
            backend.Vertex(c0.X, c0.Y, c0.Z);
            backend.TexCoord(uMax, vMax);
            backend.Vertex(c1.X, c1.Y, c1.Z);
            backend.TexCoord(uMax, vMin);
            backend.Vertex(c2.X, c2.Y, c2.Z);
            backend.TexCoord(uMin, vMin);
            backend.Vertex(c3.X, c3.Y, c3.Z);
        }

        [ThreadStatic]
        private static IDrawBackend? threadBackend_;

        // Whether any thread was ever given a backend of its own: until then no thread's slot is read (the
        // game asks for its backend several times a picture, and the thread's slot costs a lookup each time).
        private static volatile bool threadBackends_;

        private static IDrawBackend? ThreadBackend => threadBackends_ ? threadBackend_ : null;

        /// <summary>The process-wide backend (the host's).</summary>
        public static IDrawBackend? Current;

        /// <summary>The backend of the calling thread, else the process-wide one; throws when there is none.</summary>
        public static IDrawBackend Get()
        {
            IDrawBackend? backend = ThreadBackend ?? Current;
            if (backend == null)
            {
                throw new InvalidOperationException("No drawing backend is set");
            }
            return backend;
        }

        /// <summary>The backend, or null when none is set.</summary>
        public static IDrawBackend? Find() => ThreadBackend ?? Current;

        /// <summary>Gives the calling thread its own backend until the returned scope is disposed.</summary>
        public static IDisposable Use(IDrawBackend backend)
        {
            threadBackends_ = true;
            IDrawBackend? previous = threadBackend_;
            threadBackend_ = backend;
            return new Scope(previous);
        }

        private sealed class Scope : IDisposable
        {
            private readonly IDrawBackend? previous_;
            private bool done_;

            public Scope(IDrawBackend? previous)
            {
                previous_ = previous;
            }

            public void Dispose()
            {
                if (!done_)
                {
                    threadBackend_ = previous_;
                    done_ = true;
                }
            }
        }
    }
}
