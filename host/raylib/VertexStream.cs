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
    /// Our own vertex buffer for the queued quads and triangles: the vertices of a run of one state and
    /// texture are gathered here and handed to GL in one upload and one draw, with the pass's program and
    /// the projection rlgl would give it, in place of rlgl's calls of one vertex each.
    /// </summary>
    internal sealed unsafe class VertexStream
    {
        public const int CAPACITY = 65536;

        private const int RL_FLOAT = 0x1406;
        private const int RL_UNSIGNED_BYTE = 0x1401;
        private const int UNIFORM_VEC4 = 3;
        private const int UNIFORM_INT = 4;

        private readonly VertexPlan plan_ = new VertexPlan(CAPACITY);
        private GpuVertex* store_;
        private uint vao_, vbo_, ebo_;
        private uint texture_;
        private bool ready_, failed_;

        public VertexPlan Plan => plan_;

        /// <summary>The texture of the draw being gathered.</summary>
        public uint Texture => texture_;

        /// <summary>Whether GL gave the buffer (made on the first call); without it the draws go through rlgl.</summary>
        public bool Available
        {
            get
            {
                if (!ready_ && !failed_) Create();
                return ready_;
            }
        }

        /// <summary>Starts a draw of quads or triangles of one texture (nothing is being gathered; <see cref="Available"/>).</summary>
        public void Start(bool quads, uint texture)
        {
            plan_.Start(quads);
            texture_ = texture;
        }

        /// <summary>Adds a primitive's vertices to the draw being gathered (<see cref="VertexPlan.Fits"/>).</summary>
        public void Add(GpuVertex[] vertices, int from, int count)
        {
            int at = plan_.Take(count);
            fixed (GpuVertex* src = &vertices[from])
            {
                Buffer.MemoryCopy(src, store_ + at, (long)(CAPACITY - at) * GpuVertex.SIZE, (long)count * GpuVertex.SIZE);
            }
        }

        /// <summary>Hands the gathered draw to GL with <paramref name="program"/> and the matrix <paramref name="mvp"/>.</summary>
        public void Draw(Shader program, Matrix4x4 mvp)
        {
            if (!plan_.Open) return;
            int from = plan_.From, count = plan_.Count;
            plan_.Close();
            if (count == 0) return;
            Rlgl.UpdateVertexBuffer(vbo_, store_ + from, count * GpuVertex.SIZE, from * GpuVertex.SIZE);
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
            if (!bound_ || texture_ != boundTexture_)
            {
                Rlgl.ActiveTextureSlot(0);
                Rlgl.EnableTexture(texture_);
                boundTexture_ = texture_;
            }
            if (!bound_) Rlgl.EnableVertexArray(vao_);
            bound_ = true;
            if (plan_.Quads) Rlgl.DrawVertexArrayElements(from / 4 * 6, count / 4 * 6, null);
            else Rlgl.DrawVertexArray(from, count);
        }

        // Whether our array, texture and program are bound from the last draw, and which.
        private bool bound_;
        private uint boundTexture_, boundProgram_;
        private Matrix4x4 boundMvp_;

        /// <summary>Unbinds what the draws left bound, before anything else draws or changes GL's state.</summary>
        public void Release()
        {
            if (!bound_) return;
            Rlgl.DisableVertexArray();
            Rlgl.DisableTexture();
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
            store_ = (GpuVertex*)NativeMemory.Alloc((nuint)CAPACITY, (nuint)GpuVertex.SIZE);
            vbo_ = Rlgl.LoadVertexBuffer(null, CAPACITY * GpuVertex.SIZE, true);
            int* locs = Rlgl.GetShaderLocsDefault();
            uint position = (uint)locs[(int)ShaderLocationIndex.VertexPosition];
            uint texcoord = (uint)locs[(int)ShaderLocationIndex.VertexTexcoord01];
            uint colour = (uint)locs[(int)ShaderLocationIndex.VertexColor];
            Rlgl.SetVertexAttribute(position, 3, RL_FLOAT, false, GpuVertex.SIZE, 0);
            Rlgl.EnableVertexAttribute(position);
            Rlgl.SetVertexAttribute(texcoord, 2, RL_FLOAT, false, GpuVertex.SIZE, 12);
            Rlgl.EnableVertexAttribute(texcoord);
            Rlgl.SetVertexAttribute(colour, 4, RL_UNSIGNED_BYTE, true, GpuVertex.SIZE, 20);
            Rlgl.EnableVertexAttribute(colour);
            ushort[] indices = QuadIndices(CAPACITY / 4);
            fixed (ushort* p = indices)
            {
                ebo_ = Rlgl.LoadVertexBufferElement(p, indices.Length * sizeof(ushort), false);
            }
            Rlgl.DisableVertexArray();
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
