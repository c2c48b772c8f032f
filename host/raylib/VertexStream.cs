using System;
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace host
{
    /// <summary>
    /// One vertex as GL reads it from our own buffer: position, texture coordinates and the colour in four
    /// bytes (red first), the layout rlgl's batch gives its shaders.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    internal struct GpuVertex
    {
        public float X, Y, Z, U, V;
        public uint Rgba;

        public const int SIZE = 24;

        /// <summary>
        /// A colour in the bytes rlgl's own colour call makes of it: each channel times 255, cut toward zero
        /// to an integer, its low byte kept, so that the picture is the one rlgl's batch drew.
        /// </summary>
        public static uint Pack(float r, float g, float b, float a)
            => (uint)(byte)(int)(r * 255f) | ((uint)(byte)(int)(g * 255f) << 8) | ((uint)(byte)(int)(b * 255f) << 16) | ((uint)(byte)(int)(a * 255f) << 24);
    }

    /// <summary>
    /// Where the draws of a submission go in the vertex buffer (no GL): each draw takes the vertices after the
    /// last one's, a draw of quads from a multiple of four (its six indices a quad are fixed: 4q, 4q+1, 4q+2,
    /// 4q, 4q+2, 4q+3, the two triangles rlgl draws of a quad); when the buffer is full the next draw starts
    /// again from its front, which GL has drawn long before.
    /// </summary>
    internal sealed class VertexPlan
    {
        public VertexPlan(int capacity) => Capacity = capacity;

        /// <summary>Vertices the buffer holds (at most 65536: the indices are 16-bit).</summary>
        public int Capacity { get; }

        /// <summary>The first vertex of the draw being gathered, and how many it has.</summary>
        public int From { get; private set; }

        public int Count { get; private set; }

        public bool Quads { get; private set; }

        /// <summary>Whether a draw is being gathered.</summary>
        public bool Open { get; private set; }

        // the vertex after the last draw's
        private int end_;

        /// <summary>The largest primitive a draw takes; a larger one goes another way.</summary>
        public int LargestPrimitive => Capacity / 4;

        /// <summary>Starts a draw of quads or triangles after what the buffer holds.</summary>
        public void Start(bool quads)
        {
            int from = quads ? (end_ + 3) & ~3 : end_;
            if (from + LargestPrimitive > Capacity) from = 0;
            From = from;
            Count = 0;
            Quads = quads;
            Open = true;
        }

        /// <summary>Whether <paramref name="n"/> more vertices go into the draw being gathered.</summary>
        public bool Fits(int n) => From + Count + n <= Capacity;

        /// <summary>The place of the next <paramref name="n"/> vertices (they fit).</summary>
        public int Take(int n)
        {
            int at = From + Count;
            Count += n;
            return at;
        }

        /// <summary>The draw being gathered is made; the next starts after it.</summary>
        public void Close()
        {
            end_ = From + Count;
            Open = false;
        }
    }

    /// <summary>
    /// One vertex as our own buffer hands it to GL: a queued vertex and its slot, which tells the drawing
    /// program the texture unit it samples and how it combines the texel with the colour (see
    /// <see cref="VertexStream"/>).
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    internal struct StreamVertex
    {
        public float X, Y, Z, U, V;
        public uint Rgba;
        public float Slot;

        public const int SIZE = 28;
    }

    /// <summary>
    /// Our own vertex buffer for the queued quads and triangles: the vertices of runs of one render state are
    /// gathered here and handed to GL in one upload and one draw, with the program and the projection rlgl
    /// would give them, in place of rlgl's calls of one vertex each. A draw of the combined program binds up to
    /// <see cref="UNITS"/> textures, each on a unit kept for its kind of sampling (<see cref="RaylibTexture.SamplingKind"/>),
    /// and each vertex carries its slot (see <see cref="Slot"/>), so that pictures of several atlases, text pages and
    /// shapes go in one draw. The units a draw does not use hold a small texture of their kind: the software GL
    /// driver compiles a program once for each combination of the kinds of its textures, so that every draw of
    /// several textures is one combination.
    /// </summary>
    internal sealed unsafe class VertexStream
    {
        public const int CAPACITY = 65536;

        /// <summary>The textures one draw binds at most.</summary>
        public const int UNITS = 8;

        /// <summary>rlgl's place of the second texture coordinate, which every program it links binds there.</summary>
        public const uint SLOT_LOCATION = 5;

        private const int RL_FLOAT = 0x1406;
        private const int RL_UNSIGNED_BYTE = 0x1401;
        private const int UNIFORM_VEC4 = 3;
        private const int UNIFORM_INT = 4;

        // The units of each kind of sampling in a draw of several textures (RaylibTexture.SamplingKind): both
        // sides powers of two (the boot's atlases and the text's pages) 0 to 2; neither (the screen's pictures,
        // loose pictures) 3 and 4; a power-of-two width 5 and 6 (the characters' and the match screen's sheets,
        // whose textures hold only the rows they use: the club and match screens draw from both at once); a
        // power-of-two height 7.
        private static readonly int[] KindFirst = { 3, 5, 7, 0 };
        private static readonly int[] KindUnits = { 2, 2, 1, 3 };

        /// <summary>The kind of sampling each unit of a draw of several textures is kept for.</summary>
        internal static int KindOfUnit(int unit) => UnitKinds[unit];

        private static readonly int[] UnitKinds = MakeUnitKinds();

        private static int[] MakeUnitKinds()
        {
            var kinds = new int[UNITS];
            for (int kind = 0; kind < KindFirst.Length; kind++)
            {
                for (int i = 0; i < KindUnits[kind]; i++) kinds[KindFirst[kind] + i] = kind;
            }
            return kinds;
        }

        private readonly VertexPlan plan_ = new VertexPlan(CAPACITY);
        private StreamVertex* store_;
        private uint vao_, vbo_, ebo_;
        // the draw's texture on each unit, 0 where none; in a draw of one texture, unit 0's
        private readonly uint[] textures_ = new uint[UNITS];
        private int textureCount_;
        private bool several_;
        // for each kind of sampling, a small blank texture of it, on the units a draw of several leaves free
        private readonly uint[] blanks_ = new uint[4];
        private bool ready_, failed_;

        public VertexPlan Plan => plan_;

        /// <summary>Whether the draw being gathered binds several textures, each on its kind's unit (the combined program of all the units draws it).</summary>
        public bool Several => several_ && textureCount_ > 1;

        /// <summary>Whether GL gave the buffer (made on the first call); without it the draws go through rlgl.</summary>
        public bool Available
        {
            get
            {
                if (!ready_ && !failed_) Create();
                return ready_;
            }
        }

        /// <summary>Added to a vertex's slot when its texture holds colour numbers (RaylibTexture's compact textures).</summary>
        public const int COMPACT_SLOT = 32;

        /// <summary>
        /// A vertex's slot: the unit of its texture times four plus how the program combines: 0 the texel, 1
        /// the texel times the colour, 2 the colour, 3 white; plus <see cref="COMPACT_SLOT"/> when the texture
        /// holds colour numbers, which the program looks up in the colour table.
        /// </summary>
        public static float Slot(int unit, int combine, bool compact = false) => unit * 4 + combine + (compact ? COMPACT_SLOT : 0);

        /// <summary>Whether the texture on a unit of the draw being gathered holds colour numbers.</summary>
        public bool IsCompact(int unit) => (compactUnits_ & (1 << unit)) != 0;

        /// <summary>The texture on a unit of the draw being gathered (0 for none).</summary>
        public uint TextureOf(int unit) => textures_[unit];

        /// <summary>The draw's textures hold colours, not numbers, from here on (made RGBA).</summary>
        public void Uncompact() => compactUnits_ = 0;

        // the units whose texture holds colour numbers, a bit each
        private int compactUnits_;

        /// <summary>
        /// Starts a draw of quads or triangles (nothing is being gathered; <see cref="Available"/>): of one
        /// texture, or with <paramref name="several"/> of as many as the units of their kinds hold.
        /// </summary>
        public void Start(bool quads, bool several)
        {
            plan_.Start(quads);
            Array.Clear(textures_);
            textureCount_ = 0;
            compactUnits_ = 0;
            several_ = several;
        }

        /// <summary>The unit of a texture in the draw being gathered, taking a free one of its kind; -1 when it cannot go in this draw.</summary>
        public int UnitOf(uint texture)
        {
            if (!several_)
            {
                if (textureCount_ == 0)
                {
                    textures_[0] = texture;
                    textureCount_ = 1;
                    if (RaylibTexture.IsCompactName(texture)) compactUnits_ = 1;
                    return 0;
                }
                return textures_[0] == texture ? 0 : -1;
            }
            for (int i = 0; i < UNITS; i++)
            {
                if (textures_[i] == texture && texture != 0) return i;
            }
            int kind = RaylibTexture.SamplingKind(texture);
            if (kind < 0)
            {
                // a texture of another sampling has a draw of its own
                if (textureCount_ > 0) return -1;
                several_ = false;
                return UnitOf(texture);
            }
            for (int i = KindFirst[kind], end = i + KindUnits[kind]; i < end; i++)
            {
                if (textures_[i] != 0) continue;
                textures_[i] = texture;
                textureCount_++;
                if (RaylibTexture.IsCompactName(texture)) compactUnits_ |= 1 << i;
                return i;
            }
            return -1;
        }

        /// <summary>Adds a primitive's vertices to the draw being gathered (<see cref="VertexPlan.Fits"/>), each with the slot.</summary>
        public void Add(GpuVertex[] vertices, int from, int count, float slot)
        {
            int at = plan_.Take(count);
            StreamVertex* to = store_ + at;
            fixed (GpuVertex* src = &vertices[from])
            {
                for (int i = 0; i < count; i++)
                {
                    GpuVertex* v = src + i;
                    to[i] = new StreamVertex { X = v->X, Y = v->Y, Z = v->Z, U = v->U, V = v->V, Rgba = v->Rgba, Slot = slot };
                }
            }
        }

        /// <summary>Hands the gathered draw to GL with <paramref name="program"/> and the matrix <paramref name="mvp"/>.</summary>
        public void Draw(Shader program, Matrix4x4 mvp)
        {
            if (!plan_.Open) return;
            int from = plan_.From, count = plan_.Count;
            plan_.Close();
            if (count == 0) return;
            Rlgl.UpdateVertexBuffer(vbo_, store_ + from, count * StreamVertex.SIZE, from * StreamVertex.SIZE);
            if (!bound_ || program.Id != boundProgram_ || mvp != boundMvp_)
            {
                Rlgl.EnableShader(program.Id);
                int* locs = program.Locs;
                // what rlgl's batch sets for its draws: the matrix, the colour of the default program, sampler 0
                Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], mvp);
                int diffuse = locs[(int)ShaderLocationIndex.ColorDiffuse];
                if (diffuse >= 0)
                {
                    Vector4 white = Vector4.One;
                    Rlgl.SetUniform(diffuse, &white, UNIFORM_VEC4, 1);
                }
                int sampler = locs[(int)ShaderLocationIndex.MapAlbedo];
                if (sampler >= 0)
                {
                    int unit = 0;
                    Rlgl.SetUniform(sampler, &unit, UNIFORM_INT, 1);
                }
                boundProgram_ = program.Id;
                boundMvp_ = mvp;
            }
            if (!bound_) boundUnits_ = 0;
            if (Several)
            {
                for (int i = 0; i < UNITS; i++) Bind(i, textures_[i] != 0 ? textures_[i] : blanks_[KindOfUnit(i)]);
                Rlgl.ActiveTextureSlot(0);
            }
            else
            {
                // one texture, wherever its kind put it, or none (a draw of the colour alone samples a blank)
                uint only = blanks_[3];
                for (int i = 0; i < UNITS; i++)
                {
                    if (textures_[i] != 0) only = textures_[i];
                }
                if (boundUnits_ > 1) Rlgl.ActiveTextureSlot(0);
                Bind(0, only);
            }
            if (!bound_) Rlgl.EnableVertexArray(vao_);
            bound_ = true;
            if (plan_.Quads) Rlgl.DrawVertexArrayElements(from / 4 * 6, count / 4 * 6, null);
            else Rlgl.DrawVertexArray(from, count);
        }

        // The texture on a unit, unless the last draw left it there.
        private void Bind(int unit, uint texture)
        {
            if (unit < boundUnits_ && boundTextures_[unit] == texture) return;
            Rlgl.ActiveTextureSlot(unit);
            Rlgl.EnableTexture(texture);
            boundTextures_[unit] = texture;
            boundUnits_ = Math.Max(boundUnits_, unit + 1);
        }

        // Whether our array, textures and program are bound from the last draw, and which.
        private bool bound_;
        private readonly uint[] boundTextures_ = new uint[UNITS];
        private int boundUnits_;
        private uint boundProgram_;
        private Matrix4x4 boundMvp_;

        /// <summary>Unbinds what the draws left bound, before anything else draws or changes GL's state.</summary>
        public void Release()
        {
            if (!bound_) return;
            Rlgl.DisableVertexArray();
            for (int i = boundUnits_ - 1; i >= 0; i--)
            {
                Rlgl.ActiveTextureSlot(i);
                Rlgl.DisableTexture();
            }
            boundUnits_ = 0;
            bound_ = false;
        }

        // The buffer, its layout (rlgl's attribute places, which every program of ours is linked with) and the
        // fixed indices of the quads.
        private void Create()
        {
            vao_ = Rlgl.LoadVertexArray();
            if (vao_ == 0 || !Rlgl.EnableVertexArray(vao_))
            {
                failed_ = true;
                return;
            }
            store_ = (StreamVertex*)NativeMemory.Alloc((nuint)CAPACITY, (nuint)StreamVertex.SIZE);
            vbo_ = Rlgl.LoadVertexBuffer(null, CAPACITY * StreamVertex.SIZE, true);
            int* locs = Rlgl.GetShaderLocsDefault();
            uint position = (uint)locs[(int)ShaderLocationIndex.VertexPosition];
            uint texcoord = (uint)locs[(int)ShaderLocationIndex.VertexTexcoord01];
            uint colour = (uint)locs[(int)ShaderLocationIndex.VertexColor];
            Rlgl.SetVertexAttribute(position, 3, RL_FLOAT, false, StreamVertex.SIZE, 0);
            Rlgl.EnableVertexAttribute(position);
            Rlgl.SetVertexAttribute(texcoord, 2, RL_FLOAT, false, StreamVertex.SIZE, 12);
            Rlgl.EnableVertexAttribute(texcoord);
            Rlgl.SetVertexAttribute(colour, 4, RL_UNSIGNED_BYTE, true, StreamVertex.SIZE, 20);
            Rlgl.EnableVertexAttribute(colour);
            // the slot as the second texture coordinate's first component (its second reads as 0)
            Rlgl.SetVertexAttribute(SLOT_LOCATION, 1, RL_FLOAT, false, StreamVertex.SIZE, 24);
            Rlgl.EnableVertexAttribute(SLOT_LOCATION);
            ushort[] indices = QuadIndices(CAPACITY / 4);
            fixed (ushort* p = indices)
            {
                ebo_ = Rlgl.LoadVertexBufferElement(p, indices.Length * sizeof(ushort), false);
            }
            Rlgl.DisableVertexArray();
            // transparent black, enough for the largest blank (3 x 3)
            byte* clear = stackalloc byte[3 * 3 * 4];
            new Span<byte>(clear, 3 * 3 * 4).Clear();
            for (int kind = 0; kind < blanks_.Length; kind++)
            {
                int w = (kind & 1) != 0 ? 1 : 3, h = (kind & 2) != 0 ? 1 : 3;
                var blank = new Texture2D { Id = Rlgl.LoadTexture(clear, w, h, PixelFormat.UncompressedR8G8B8A8, 1), Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                Raylib.SetTextureFilter(blank, TextureFilter.Point);
                Raylib.SetTextureWrap(blank, TextureWrap.Clamp);
                blanks_[kind] = blank.Id;
            }
            ready_ = true;
        }

        /// <summary>The two triangles of each of <paramref name="quads"/> quads, as rlgl makes them.</summary>
        internal static ushort[] QuadIndices(int quads)
        {
            var indices = new ushort[quads * 6];
            for (int q = 0; q < quads; q++)
            {
                int v = q * 4, i = q * 6;
                indices[i] = (ushort)v;
                indices[i + 1] = (ushort)(v + 1);
                indices[i + 2] = (ushort)(v + 2);
                indices[i + 3] = (ushort)v;
                indices[i + 4] = (ushort)(v + 2);
                indices[i + 5] = (ushort)(v + 3);
            }
            return indices;
        }
    }
}
