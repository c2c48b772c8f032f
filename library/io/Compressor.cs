using System;
using System.Buffers.Binary;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace venmar.util
{
    /// <summary>
    /// A Huffman coder with its own block format: the bit count N as an int32 big-endian, then N bits,
    /// least significant bit of each byte first: the code tree in preorder, then the code of every byte.
    /// </summary>
    /// <remarks>
    /// The counting and scratch areas are allocated once and shared; calls are serialised on a lock so
    /// that two threads coding at once cannot mix them up.
    /// </remarks>
    public static class Compressor
    {
        /// <summary>One node of the code tree; a leaf has no left child.</summary>
        internal sealed class Node
        {
            internal Node? parent_;
            internal Node? left_;
            internal Node? right_;
            internal int weight_;
            internal int value_;

            internal bool IsLeaf => left_ == null;
        }

        // A tree read from a block never needs more nodes than one built from 256 byte values.
        private const int MAX_TREE_NODES = 511;
        private const int MAX_CODE_BITS = 64;

        private static readonly object lock_ = new object();
        private static readonly int[] weights_ = new int[256];
        private static readonly Node?[] nodeTbl_ = new Node?[256];
        private static readonly byte[] bits_ = new byte[256];
        private static readonly byte[] nullbits_ = new byte[256];
        private static readonly int[] _getLowestNode_result = new int[2];
        private static readonly ulong[] codes_ = new ulong[256];
        private static readonly int[] codeLengths_ = new int[256];

        // Tree read by Expand: children by node index (-1 when absent), leaf values (-1 for inner nodes).
        private static readonly int[] readLeft_ = new int[MAX_TREE_NODES];
        private static readonly int[] readRight_ = new int[MAX_TREE_NODES];
        private static readonly int[] readValue_ = new int[MAX_TREE_NODES];
        private const int LOOKUP_BITS = 10;
        private const int LOOKUP_MASK = (1 << LOOKUP_BITS) - 1;
        private static readonly int[] lookup_ = new int[1 << LOOKUP_BITS];

        /// <summary>The compressed block of <paramref name="data"/>; null or empty input comes back as it is.</summary>
        /// <exception cref="ArgumentException">The codes would need more bits than a block can count.</exception>
        [return: NotNullIfNotNull(nameof(data))]
        public static byte[]? Compress(byte[]? data)
        {
            if (data == null || data.Length == 0)
            {
                return data;
            }
            lock (lock_)
            {
                bool log = Config.PRINT && Config.LOG_COMPRESS;
                long start = log ? Stopwatch.GetTimestamp() : 0;
                Node root = BuildTree(data);
                if (log)
                {
                    Log.Info("符号化時間=" + Num((long)Stopwatch.GetElapsedTime(start).TotalMilliseconds));
                    start = Stopwatch.GetTimestamp();
                }
                byte[] block = WriteBlock(root, data);
                if (log)
                {
                    Log.Info("圧縮時間=" + Num((long)Stopwatch.GetElapsedTime(start).TotalMilliseconds));
                }
                return block;
            }
        }

        /// <summary>The bytes that were compressed into <paramref name="data"/>; null or empty input comes back as it is.</summary>
        /// <exception cref="EOFException">The block is cut short: it holds fewer bits than its count says.</exception>
        /// <exception cref="IllegalFileException">The block does not come from <see cref="Compress"/>.</exception>
        [return: NotNullIfNotNull(nameof(data))]
        public static byte[]? Expand(byte[]? data)
        {
            if (data == null || data.Length == 0)
            {
                return data;
            }
            lock (lock_)
            {
                bool log = Config.PRINT && Config.LOG_COMPRESS;
                long start = log ? Stopwatch.GetTimestamp() : 0;
                byte[] result = ReadBlock(data);
                if (log)
                {
                    Log.Info("解凍時間=" + Num((long)Stopwatch.GetElapsedTime(start).TotalMilliseconds));
                }
                return result;
            }
        }

        // ---- building the tree -----------------------------------------------------------------

        private static Node BuildTree(byte[] data)
        {
            Array.Clear(weights_);
            Array.Clear(nodeTbl_);
            Buffer.BlockCopy(nullbits_, 0, bits_, 0, bits_.Length);
            int[] weights = weights_;
            foreach (byte b in data)
            {
                weights[b]++;
            }

            FastVector<Node> list = new FastVector<Node>(256, 16);
            for (int v = 0; v < 256; v++)
            {
                if (weights[v] > 0)
                {
                    Node leaf = new Node { weight_ = weights[v], value_ = v };
                    nodeTbl_[v] = leaf;
                    list.AddElement(leaf);
                }
            }

            if (list.elementCount == 1)
            {
                Node leaf = list.elementData![0];
                Node root = new Node { left_ = leaf, right_ = leaf, weight_ = leaf.weight_ * 2 };
                leaf.parent_ = root;
                list.elementData[0] = root;
            }
            while (list.elementCount >= 2)
            {
                GetLowestNode(list);
                int lowest = _getLowestNode_result[0];
                int second = _getLowestNode_result[1];
                Node light = list.elementData![lowest];
                Node next = list.elementData[second];
                Node inner = new Node { left_ = next, right_ = light, weight_ = next.weight_ + light.weight_ };
                next.parent_ = inner;
                light.parent_ = inner;
                list.AddElement(inner);
                list.RemoveElementAt(second);
                list.RemoveElementAt(lowest > second ? lowest - 1 : lowest);
            }
            return list.elementData![0];
        }

        // The two lightest nodes; among equal weights the one nearest the end of the list wins.
        private static void GetLowestNode(FastVector<Node> list)
        {
            Node[] nodes = list.elementData!;
            int count = list.elementCount;
            int lowest = -1;
            for (int i = 0; i < count; i++)
            {
                if (lowest < 0 || nodes[lowest].weight_ >= nodes[i].weight_)
                {
                    lowest = i;
                }
            }
            int second = -1;
            for (int i = 0; i < count; i++)
            {
                if (i != lowest && (second < 0 || nodes[second].weight_ >= nodes[i].weight_))
                {
                    second = i;
                }
            }
            _getLowestNode_result[0] = lowest;
            _getLowestNode_result[1] = second;
        }

        // ---- writing ---------------------------------------------------------------------------

        private static byte[] WriteBlock(Node root, byte[] data)
        {
            long treeBits;
            long codeBits = 0;
            for (int v = 0; v < 256; v++)
            {
                Node? leaf = nodeTbl_[v];
                if (leaf == null)
                {
                    continue;
                }
                MakeCode(leaf, v);
                codeBits += (long)weights_[v] * codeLengths_[v];
            }
            treeBits = TreeBits(root);
            long total = treeBits + codeBits;
            if (total > int.MaxValue)
            {
                throw new ArgumentException("too many bytes for one compressed block", nameof(data));
            }

            int n = (int)total;
            byte[] block = new byte[4 + (int)((total + 7) / 8)];
            BinaryPrimitives.WriteInt32BigEndian(block, n);
            BitWriter writer = new BitWriter(block, 4);
            WriteTree(ref writer, root);
            ulong[] codes = codes_;
            int[] lengths = codeLengths_;
            foreach (byte b in data)
            {
                writer.Write(codes[b], lengths[b]);
            }
            writer.Flush();
            return block;
        }

        // The code of a leaf, root end first, as bits in the order they are written.
        private static void MakeCode(Node leaf, int value)
        {
            int length = 0;
            for (Node node = leaf; node.parent_ != null; node = node.parent_)
            {
                if (length == MAX_CODE_BITS)
                {
                    throw new InvalidOperationException("code tree deeper than " + Num(MAX_CODE_BITS));
                }
                bits_[length++] = node.parent_.left_ == node ? (byte)0 : (byte)1;
            }
            ulong code = 0;
            for (int i = 0; i < length; i++)
            {
                code |= (ulong)bits_[length - 1 - i] << i;
            }
            Buffer.BlockCopy(nullbits_, 0, bits_, 0, length);
            codes_[value] = code;
            codeLengths_[value] = length;
        }

        // A leaf takes 9 bits, an inner node one bit before each subtree. The root of a single byte
        // value has the same leaf on both sides, so it is written twice.
        private static long TreeBits(Node node)
        {
            return node.IsLeaf ? 9 : 2 + TreeBits(node.left_!) + TreeBits(node.right_!);
        }

        private static void WriteTree(ref BitWriter writer, Node node)
        {
            if (node.IsLeaf)
            {
                writer.Write(1, 1);
                writer.Write((ulong)node.value_, 8);
                return;
            }
            writer.Write(0, 1);
            WriteTree(ref writer, node.left_!);
            writer.Write(0, 1);
            WriteTree(ref writer, node.right_!);
        }

        private struct BitWriter
        {
            private readonly byte[] out_;
            private int pos_;
            private ulong acc_;
            private int count_;

            internal BitWriter(byte[] output, int offset)
            {
                out_ = output;
                pos_ = offset;
                acc_ = 0;
                count_ = 0;
            }

            // The low `length` bits of `bits`, lowest first; at most 64.
            internal void Write(ulong bits, int length)
            {
                if (length > 32)
                {
                    Write(bits & 0xFFFFFFFFUL, 32);
                    Write(bits >> 32, length - 32);
                    return;
                }
                acc_ |= bits << count_;
                count_ += length;
                while (count_ >= 8)
                {
                    out_[pos_++] = (byte)acc_;
                    acc_ >>= 8;
                    count_ -= 8;
                }
            }

            internal void Flush()
            {
                if (count_ > 0)
                {
                    out_[pos_++] = (byte)acc_;
                    acc_ = 0;
                    count_ = 0;
                }
            }
        }

        // ---- reading ---------------------------------------------------------------------------

        private static byte[] ReadBlock(byte[] data)
        {
            if (data.Length < 4)
            {
                throw new EOFException("compressed block of " + Num(data.Length) + " bytes has no bit count");
            }
            int n = BinaryPrimitives.ReadInt32BigEndian(data);
            if (n < 0)
            {
                throw new IllegalFileException("compressed block with a bit count of " + Num(n));
            }
            long available = ((long)data.Length - 4) * 8;
            if (n > available)
            {
                throw new EOFException("compressed block of " + Num(n) + " bits holds only " + Num(available));
            }

            BitReader reader = new BitReader(data, 32, 32L + n);
            int nodes = 0;
            int root = ReadTree(ref reader, ref nodes);
            if (readLeft_[root] < 0)
            {
                // A lone leaf would decode endlessly without using a bit.
                throw new IllegalFileException("compressed block whose tree is a single leaf");
            }

            FillLookup(root);

            // Every byte takes at least one bit, so N bounds the output.
            int capacity = (int)Math.Min(n, Math.Max(256L, (long)data.Length * 2));
            byte[] output = new byte[capacity];
            int count = 0;
            int[] left = readLeft_;
            int[] right = readRight_;
            int[] value = readValue_;
            int[] lookup = lookup_;

            // Bits not yet decoded: `window` holds the next `held` of them, lowest first, and the rest
            // start at byte `next`. Bits past the count are never used.
            long pos = reader.Position;
            long remaining = 32L + n - pos;
            int next = (int)(pos >> 3);
            ulong window = 0;
            int held = 0;
            if (remaining > 0)
            {
                window = (ulong)data[next++] >> (int)(pos & 7);
                held = 8 - (int)(pos & 7);
            }
            while (remaining > 0)
            {
                while (held <= 56 && next < data.Length)
                {
                    window |= (ulong)data[next++] << held;
                    held += 8;
                }
                int symbol;
                int entry = lookup[(int)window & LOOKUP_MASK];
                int length = entry >> 8;
                if (entry != 0 && length <= remaining)
                {
                    symbol = entry & 0xFF;
                    window >>= length;
                    held -= length;
                    remaining -= length;
                }
                else
                {
                    // Codes longer than the lookup, and damaged ones, go bit by bit.
                    int node = root;
                    while (left[node] >= 0)
                    {
                        if (remaining == 0)
                        {
                            throw new IllegalFileException("compressed block runs past its bit count");
                        }
                        if (held == 0)
                        {
                            window = data[next++];
                            held = 8;
                        }
                        node = (window & 1) == 0 ? left[node] : right[node];
                        window >>= 1;
                        held--;
                        remaining--;
                        if (node < 0)
                        {
                            throw new IllegalFileException("compressed block with a code to a missing branch");
                        }
                    }
                    symbol = value[node];
                }
                if (count == output.Length)
                {
                    Array.Resize(ref output, (int)Math.Min(n, (long)output.Length * 2));
                }
                output[count++] = (byte)symbol;
            }
            if (count != output.Length)
            {
                Array.Resize(ref output, count);
            }
            return output;
        }

        // For every pattern of the next LOOKUP_BITS bits: the byte its first code gives and that code's
        // length, as value | length << 8; 0 when the code is longer or leads to a missing branch.
        private static void FillLookup(int root)
        {
            int[] left = readLeft_;
            int[] right = readRight_;
            for (int pattern = 0; pattern <= LOOKUP_MASK; pattern++)
            {
                int node = root;
                int length = 0;
                while (node >= 0 && left[node] >= 0 && length < LOOKUP_BITS)
                {
                    node = ((pattern >> length) & 1) == 0 ? left[node] : right[node];
                    length++;
                }
                lookup_[pattern] = node >= 0 && left[node] < 0 ? readValue_[node] | length << 8 : 0;
            }
        }

        // Preorder: bit 0 is an inner node followed by its left subtree, then bit 0 when a right subtree
        // follows or 1 when there is none; bit 1 is a leaf with its value in 8 bits, lowest first.
        private static int ReadTree(ref BitReader reader, ref int nodes)
        {
            if (nodes == MAX_TREE_NODES)
            {
                throw new IllegalFileException("compressed block with more than " + Num(MAX_TREE_NODES) + " tree nodes");
            }
            int index = nodes++;
            readLeft_[index] = -1;
            readRight_[index] = -1;
            readValue_[index] = -1;
            if (reader.Next() == 1)
            {
                int v = 0;
                for (int i = 0; i < 8; i++)
                {
                    v |= reader.Next() << i;
                }
                readValue_[index] = v;
                return index;
            }
            readLeft_[index] = ReadTree(ref reader, ref nodes);
            if (reader.Next() == 0)
            {
                readRight_[index] = ReadTree(ref reader, ref nodes);
            }
            return index;
        }

        private struct BitReader
        {
            private readonly byte[] data_;
            private long pos_;
            private readonly long end_;

            internal BitReader(byte[] data, long start, long end)
            {
                data_ = data;
                pos_ = start;
                end_ = end;
            }

            internal long Position => pos_;

            internal int Next()
            {
                if (pos_ >= end_)
                {
                    throw new IllegalFileException("compressed block runs past its bit count");
                }
                int bit = (data_[pos_ >> 3] >> (int)(pos_ & 7)) & 1;
                pos_++;
                return bit;
            }
        }

        private static string Num(long value) => value.ToString(CultureInfo.InvariantCulture);
    }
}
