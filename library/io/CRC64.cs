using System;
using System.Globalization;

namespace venmar.util
{
    /// <summary>
    /// The checksum every record file carries. A 32-bit value held in an int64 and stored in 8 bytes;
    /// its table XORs the polynomial when the low bit is 0, so entry i is entry 255 - i of the usual
    /// CRC-32 table.
    /// </summary>
    public static class CRC64
    {
        /// <summary>Bytes a stored checksum takes.</summary>
        public const int SIZE = 8;

        private const long POLY = 0xEDB88320L;
        private const long MASK32 = 0xFFFFFFFFL;

        // Built on first use; building it twice from two threads gives the same table.
        private static long[]? crcTable_;

        public static void MakeCrcTable()
        {
            long[] table = new long[256];
            for (int i = 0; i < 256; i++)
            {
                long a = i;
                for (int k = 0; k < 8; k++)
                {
                    a = (a & 1) == 0 ? (a >> 1) ^ POLY : a >> 1;
                }
                table[i] = a;
            }
            crcTable_ = table;
        }

        /// <summary>Runs the first <paramref name="len"/> bytes of <paramref name="buf"/> through the table from <paramref name="crc"/>.</summary>
        public static long Update(long crc, byte[] buf, int len)
        {
            ArgumentNullException.ThrowIfNull(buf);
            if (len <= 0)
            {
                return crc;
            }
            if (len > buf.Length)
            {
                throw new IndexOutOfRangeException("checksum of " + len.ToString(CultureInfo.InvariantCulture) + " bytes over an array of " + buf.Length.ToString(CultureInfo.InvariantCulture));
            }
            long[] table = crcTable_ ?? Build();
            for (int i = 0; i < len; i++)
            {
                crc = table[(buf[i] ^ crc) & 0xFF] ^ (crc >> 8);
            }
            return crc;
        }

        /// <summary>The checksum of the whole array, between 0 and 0xFFFFFFFF.</summary>
        public static long GetValue(byte[] buf)
        {
            ArgumentNullException.ThrowIfNull(buf);
            return Update(MASK32, buf, buf.Length) ^ MASK32;
        }

        private static long[] Build()
        {
            MakeCrcTable();
            return crcTable_!;
        }
    }
}
