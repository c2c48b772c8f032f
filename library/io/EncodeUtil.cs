/*
 * Converts fixed-width numbers to bytes and back in either byte order, with the same result on any
 * processor. The writing side funnels into the unsigned overloads, which lay the value out
 * little-endian and let ConvertEndian reverse it when big-endian is asked for; the overloads with
 * a buffer then copy that result through CopyInto. The reading side checks the array in Head and
 * decodes straight from it, without reversing anything. Floating-point values travel as their raw
 * bits through the integer methods. No state is kept between calls.
 */
using System;
using System.Buffers.Binary;

namespace venmar.util
{
    /// <summary>
    /// Numbers to byte arrays and back. <c>endian</c> true is big-endian, false little-endian.
    /// </summary>
    public static class EncodeUtil
    {
        /// <summary>
        /// The cast changes the type but not the bits, so signed values keep their two's complement
        /// form: -2 is handled as 65534, bytes FF FE in big-endian order.
        /// </summary>
        public static byte[] ShortToByteAry(short v, bool endian) => ShortToByteAry((ushort)v, endian);

        public static byte[] ShortToByteAry(ushort v, bool endian)
        {
            byte[] b = new byte[2];
            BinaryPrimitives.WriteUInt16LittleEndian(b, v);
            return endian ? ConvertEndian(b, 2) : b;
        }

        public static byte[] IntToByteAry(int v, bool endian) => IntToByteAry((uint)v, endian);

        public static byte[] IntToByteAry(uint v, bool endian)
        {
            byte[] b = new byte[4];
            BinaryPrimitives.WriteUInt32LittleEndian(b, v);
            // For 0x01020304 the array holds 04 03 02 01 at this point. Its length equals the
            // width passed, so ConvertEndian reverses it in place to 01 02 03 04 without a second
            // allocation.
            return endian ? ConvertEndian(b, 4) : b;
        }

        public static byte[] LongToByteAry(long v, bool endian) => LongToByteAry((ulong)v, endian);

        public static byte[] LongToByteAry(ulong v, bool endian)
        {
            byte[] b = new byte[8];
            BinaryPrimitives.WriteUInt64LittleEndian(b, v);
            return endian ? ConvertEndian(b, 8) : b;
        }

        /// <summary>
        /// The bit pattern is stored, not a rounded number: 1.0f has the bits 0x3F800000 and gives
        /// 3F 80 00 00 in big-endian order.
        /// </summary>
        public static byte[] FloatToByteAry(float v, bool endian)
            => IntToByteAry(BitConverter.SingleToUInt32Bits(v), endian);

        public static byte[] DoubleToByteAry(double v, bool endian)
            => LongToByteAry(BitConverter.DoubleToUInt64Bits(v), endian);

        public static byte[] ShortToByteAry(short v, byte[] buffer, bool endian) => CopyInto(ShortToByteAry(v, endian), buffer);

        public static byte[] ShortToByteAry(ushort v, byte[] buffer, bool endian) => CopyInto(ShortToByteAry(v, endian), buffer);

        public static byte[] IntToByteAry(int v, byte[] buffer, bool endian) => CopyInto(IntToByteAry(v, endian), buffer);

        public static byte[] IntToByteAry(uint v, byte[] buffer, bool endian) => CopyInto(IntToByteAry(v, endian), buffer);

        public static byte[] LongToByteAry(long v, byte[] buffer, bool endian) => CopyInto(LongToByteAry(v, endian), buffer);

        public static byte[] LongToByteAry(ulong v, byte[] buffer, bool endian) => CopyInto(LongToByteAry(v, endian), buffer);

        public static byte[] FloatToByteAry(float v, byte[] buffer, bool endian) => CopyInto(FloatToByteAry(v, endian), buffer);

        public static byte[] DoubleToByteAry(double v, byte[] buffer, bool endian) => CopyInto(DoubleToByteAry(v, endian), buffer);

        /// <summary>
        /// Copies the converted bytes to the start of the caller's buffer and returns that same
        /// buffer, not a new one. Bytes of a longer buffer after the copied ones keep their values.
        /// </summary>
        private static byte[] CopyInto(byte[] bytes, byte[] buffer)
        {
            ArgumentNullException.ThrowIfNull(buffer);
            // Checked before the copy, so a buffer that is too short is left unchanged.
            if (buffer.Length < bytes.Length)
            {
                throw new ArgumentException("buffer shorter than " + bytes.Length + " bytes", nameof(buffer));
            }
            Buffer.BlockCopy(bytes, 0, buffer, 0, bytes.Length);
            return buffer;
        }

        // The first width bytes of data, checked. The caller's array is never changed by a read.
        private static ReadOnlySpan<byte> Head(byte[] data, int width)
        {
            ArgumentNullException.ThrowIfNull(data);
            // A longer array is accepted and the bytes after the width are ignored; only a shorter
            // one is refused.
            if (data.Length < width)
            {
                throw new ArgumentException("array shorter than " + width + " bytes", nameof(data));
            }
            return new ReadOnlySpan<byte>(data, 0, width);
        }

        /// <summary>
        /// The bytes FF FE give -2 as big-endian and -257 as little-endian; ByteAryToUShort reads
        /// the same bytes as 65534 and 65279.
        /// </summary>
        public static short ByteAryToShort(byte[] data, bool endian)
            => endian ? BinaryPrimitives.ReadInt16BigEndian(Head(data, 2)) : BinaryPrimitives.ReadInt16LittleEndian(Head(data, 2));

        public static ushort ByteAryToUShort(byte[] data, bool endian)
            => endian ? BinaryPrimitives.ReadUInt16BigEndian(Head(data, 2)) : BinaryPrimitives.ReadUInt16LittleEndian(Head(data, 2));

        public static int ByteAryToInt(byte[] data, bool endian)
            => endian ? BinaryPrimitives.ReadInt32BigEndian(Head(data, 4)) : BinaryPrimitives.ReadInt32LittleEndian(Head(data, 4));

        public static uint ByteAryToUInt(byte[] data, bool endian)
            => endian ? BinaryPrimitives.ReadUInt32BigEndian(Head(data, 4)) : BinaryPrimitives.ReadUInt32LittleEndian(Head(data, 4));

        public static long ByteAryToLong(byte[] data, bool endian)
            => endian ? BinaryPrimitives.ReadInt64BigEndian(Head(data, 8)) : BinaryPrimitives.ReadInt64LittleEndian(Head(data, 8));

        public static ulong ByteAryToULong(byte[] data, bool endian)
            => endian ? BinaryPrimitives.ReadUInt64BigEndian(Head(data, 8)) : BinaryPrimitives.ReadUInt64LittleEndian(Head(data, 8));

        /// <summary>
        /// Reads the four bytes as an integer first and reinterprets its bits, so FloatToByteAry
        /// with the same endian value is undone exactly.
        /// </summary>
        public static float ByteAryToFloat(byte[] data, bool endian)
            => BitConverter.UInt32BitsToSingle(ByteAryToUInt(data, endian));

        public static double ByteAryToDouble(byte[] data, bool endian)
            => BitConverter.UInt64BitsToDouble(ByteAryToULong(data, endian));

        /// <summary>
        /// Reverses the first <paramref name="length"/> bytes: in place when the array has exactly that
        /// length, else in a new array holding a copy of them.
        /// </summary>
        public static byte[] ConvertEndian(byte[] data, int length)
        {
            ArgumentNullException.ThrowIfNull(data);
            byte[] work = data;
            // Whether the caller's array changes depends on this test: four bytes with length 4
            // are reversed in the array itself, while four bytes with length 2 leave it alone and
            // return a new two-byte array.
            if (data.Length != length)
            {
                if (length < 0 || data.Length < length)
                {
                    throw new ArgumentException("array shorter than " + length + " bytes", nameof(data));
                }
                work = new byte[length];
                Buffer.BlockCopy(data, 0, work, 0, length);
            }
            int n = work.Length;
            // Swaps pairs from the middle outwards. With five bytes it starts at index 1, swaps 1
            // with 3 and then 0 with 4, and the middle byte stays; with zero or one byte the loop
            // does not run.
            for (int i = n / 2 - 1; i >= 0; i--)
            {
                (work[i], work[n - 1 - i]) = (work[n - 1 - i], work[i]);
            }
            return work;
        }
    }
}
