using System;
using System.Collections.Generic;

namespace venmar.util
{
    /// <summary>
    /// A byte sink that grows in blocks of 256 bytes instead of reallocating one large array, so that
    /// outputs of many megabytes built by small writes never copy what was already written. Any slice of
    /// what was written can be taken out.
    /// </summary>
    public class ByteListOutputStream : OutputStream
    {
        public const int BUFFER_SIZE = 256;

        private List<byte[]>? list_;
        private int count_;
        private int clst_;
        private int cidx_;

        /// <summary>One empty block.</summary>
        public ByteListOutputStream()
        {
            _init(1);
        }

        /// <summary>Room for <paramref name="size"/> bytes made at once.</summary>
        public ByteListOutputStream(int size)
        {
            _init(size < 1 ? 0 : (int)(((long)size + BUFFER_SIZE - 1) / BUFFER_SIZE));
        }

        /// <summary>Makes <paramref name="listNum"/> blocks and starts empty.</summary>
        protected void _init(int listNum)
        {
            byte[][] blocks = JTool.MakeArray<byte[][]>(listNum, BUFFER_SIZE)!;
            list_ = new List<byte[]>(blocks);
            count_ = 0;
            clst_ = 0;
            cidx_ = 0;
        }

        /// <summary>Appends one new block.</summary>
        protected void _expand()
        {
            Blocks().Add(new byte[BUFFER_SIZE]);
        }

        private List<byte[]> Blocks()
        {
            return list_ ?? throw new ObjectDisposedException(nameof(ByteListOutputStream));
        }

        // The block that takes the next byte, moving on (and growing) when the current one is full.
        private byte[] Current()
        {
            List<byte[]> blocks = Blocks();
            if (cidx_ >= BUFFER_SIZE)
            {
                clst_++;
                cidx_ = 0;
            }
            if (clst_ >= blocks.Count)
            {
                _expand();
            }
            return blocks[clst_];
        }

        public override void Write(int b)
        {
            Current()[cidx_] = (byte)b;
            cidx_++;
            count_++;
        }

        public override void Write(byte[] b)
        {
            Write(b, 0, b.Length);
        }

        /// <summary>Appends <paramref name="len"/> bytes of <paramref name="b"/> from <paramref name="off"/>; nothing for a length below 1.</summary>
        public override void Write(byte[] b, int off, int len)
        {
            if (len < 1)
            {
                return;
            }
            ArgumentNullException.ThrowIfNull(b);
            if (off < 0 || off > b.Length - len)
            {
                throw new ArgumentOutOfRangeException(nameof(off), FormattableString.Invariant($"offset {off}, length {len}, array {b.Length}"));
            }
            while (len > 0)
            {
                byte[] block = Current();
                int n = Math.Min(BUFFER_SIZE - cidx_, len);
                Buffer.BlockCopy(b, off, block, cidx_, n);
                cidx_ += n;
                count_ += n;
                off += n;
                len -= n;
            }
        }

        /// <summary>The number of bytes written.</summary>
        public int Size()
        {
            return count_;
        }

        /// <summary>Everything written, in order, in a new array.</summary>
        public byte[] ToByteArray()
        {
            return ToByteArray(0, count_, null);
        }

        public byte[] ToByteArray(int index, int length)
        {
            return ToByteArray(index, length, null);
        }

        /// <summary>
        /// Copies <paramref name="length"/> bytes from byte <paramref name="index"/> into <paramref name="dst"/>
        /// (a new array when null) and returns it. Positions past the written bytes give what the blocks hold.
        /// </summary>
        public byte[] ToByteArray(int index, int length, byte[]? dst)
        {
            List<byte[]> blocks = Blocks();
            if (index < 0 || length < 0)
            {
                throw new ArgumentOutOfRangeException(nameof(index), FormattableString.Invariant($"index {index}, length {length}"));
            }
            if (dst != null && dst.Length < length)
            {
                throw new ArgumentException(FormattableString.Invariant($"destination holds {dst.Length} bytes, {length} asked"), nameof(dst));
            }
            byte[] result = dst ?? new byte[length];
            int block = index / BUFFER_SIZE;
            int pos = index % BUFFER_SIZE;
            int copied = 0;
            while (copied < length && block < blocks.Count)
            {
                int n = Math.Min(BUFFER_SIZE - pos, length - copied);
                Buffer.BlockCopy(blocks[block], pos, result, copied, n);
                copied += n;
                block++;
                pos = 0;
            }
            return result;
        }

        /// <summary>Starts again in the first block (its bytes are not cleared); the other blocks are dropped.</summary>
        public void Reset()
        {
            List<byte[]> blocks = Blocks();
            if (blocks.Count > 1)
            {
                blocks.RemoveRange(1, blocks.Count - 1);
            }
            count_ = 0;
            clst_ = 0;
            cidx_ = 0;
        }

        /// <summary>Drops every block; the stream takes no more writes.</summary>
        public override void Close()
        {
            list_ = null;
            count_ = 0;
            clst_ = 0;
            cidx_ = 0;
        }

        public override void Flush()
        {
        }
    }
}
