using System;
using System.Buffers.Binary;
using System.Globalization;
using System.IO;
using System.Text;

namespace venmar.util
{
    /// <summary>Reads big-endian typed values from another input stream.</summary>
    public class DataInputStream : InputStream
    {
        private BinaryReader? br_;

        public DataInputStream(InputStream stream)
            : base(stream.GetWrappedStream())
        {
            br_ = new BinaryReader(stream.GetWrappedStream(), Encoding.UTF8, false);
        }

        private BinaryReader Reader => br_ ?? throw new ObjectDisposedException(nameof(DataInputStream));

        // Fills a buffer of exactly n bytes or fails with the end-of-data error.
        private byte[] ReadExact(int n)
        {
            byte[] buf = new byte[n];
            int got = 0;
            while (got < n)
            {
                int rc = Reader.Read(buf, got, n - got);
                if (rc <= 0)
                {
                    throw new EOFException("request[" + n.ToString(CultureInfo.InvariantCulture) + "] read[" + got.ToString(CultureInfo.InvariantCulture) + "]");
                }
                got += rc;
            }
            return buf;
        }

        public bool ReadBoolean()
        {
            return ReadExact(1)[0] != 0;
        }

        public sbyte ReadByte()
        {
            return (sbyte)ReadExact(1)[0];
        }

        public int ReadUnsignedByte()
        {
            return ReadExact(1)[0];
        }

        public char ReadChar()
        {
            return (char)BinaryPrimitives.ReadUInt16BigEndian(ReadExact(2));
        }

        public short ReadShort()
        {
            return BinaryPrimitives.ReadInt16BigEndian(ReadExact(2));
        }

        public int ReadUnsignedShort()
        {
            return BinaryPrimitives.ReadUInt16BigEndian(ReadExact(2));
        }

        public int ReadInt()
        {
            return BinaryPrimitives.ReadInt32BigEndian(ReadExact(4));
        }

        public int ReadIntLE()
        {
            return BinaryPrimitives.ReadInt32LittleEndian(ReadExact(4));
        }

        public long ReadLong()
        {
            return BinaryPrimitives.ReadInt64BigEndian(ReadExact(8));
        }

        public float ReadFloat()
        {
            return BinaryPrimitives.ReadSingleBigEndian(ReadExact(4));
        }

        public double ReadDouble()
        {
            return BinaryPrimitives.ReadDoubleBigEndian(ReadExact(8));
        }

        /// <summary>A 2-byte big-endian byte count, then that many bytes of UTF-8 (translated while save data is localised).</summary>
        public string ReadUTF()
        {
            int n = ReadUnsignedShort();
            return StreamUtil.TranslateRead(Encoding.UTF8.GetString(ReadExact(n)))!;
        }

        public int SkipBytes(int n)
        {
            return (int)Skip(n);
        }

        /// <summary>Fills all of <paramref name="b"/>, reading until every byte has arrived.</summary>
        public void ReadFully(byte[] b)
        {
            ReadFully(b, 0, b.Length);
        }

        /// <summary>
        /// Fills b[off] .. b[off + len - 1], reading until every byte has arrived; the end of the data first
        /// raises <see cref="EOFException"/> (the bytes that did arrive stay in <paramref name="b"/>).
        /// </summary>
        public void ReadFully(byte[] b, int off, int len)
        {
            ArgumentNullException.ThrowIfNull(b);
            ArgumentOutOfRangeException.ThrowIfNegative(off);
            ArgumentOutOfRangeException.ThrowIfNegative(len);
            if (len > b.Length - off)
            {
                throw new ArgumentOutOfRangeException(nameof(len), len, "beyond the end of the buffer");
            }
            int got = 0;
            while (got < len)
            {
                int rc = Read(b, off + got, len - got);
                if (rc <= 0)
                {
                    throw new EOFException("request[" + len.ToString(CultureInfo.InvariantCulture) + "] read[" + got.ToString(CultureInfo.InvariantCulture) + "]");
                }
                got += rc;
            }
        }

        public override void Close()
        {
            br_?.Close();
            br_ = null;
            base.Close();
        }
    }
}
