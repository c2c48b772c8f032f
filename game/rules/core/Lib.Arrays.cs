/*
 * Saves and loads arrays of ints, longs, shorts and signed bytes, in flat, list, holder and
 * two-level forms. A writer hands its array's length, or null, to WriteHead and goes on to the
 * elements when that returns true; a reader gets the count from ReadHead and takes -1 as a null
 * array. List and holder forms share the layout of the plain arrays, and two-level forms call the
 * flat methods row by row. Nothing is kept between calls but the stream's own position, so values
 * must be read in the order, and with the element width, in which they were written.
 */
using System.Collections.Generic;
using venmar.util;

namespace game.rules.core
{
    // Whole arrays on the big-endian data streams: a null marker byte (1 null, 0 an array follows), the
    // count as an int32, then the elements. A two-level array is the outer marker and row count followed
    // by every row in its own layout. A count that the bytes left cannot hold is the stream's end of data.
    public static partial class Lib
    {
        private const sbyte NULL_ARRAY = 1;
        /// <summary>
        /// ReadHead compares the marker with this value alone, so changing it would make arrays
        /// already stored load as null.
        /// </summary>
        private const sbyte ARRAY_FOLLOWS = 0;

        // ---- writers ------------------------------------------------------------------------------

        private static bool WriteHead(OutputStream os, int? count)
        {
            // A null count comes from a null array through ?. in the callers; an empty array has
            // count 0 and still gets its marker and count, so null and empty stay distinct after
            // loading.
            if (count == null)
            {
                StreamUtil.WriteByte(os, NULL_ARRAY);
                return false;
            }
            StreamUtil.WriteByte(os, ARRAY_FOLLOWS);
            StreamUtil.WriteInt(os, count.Value);
            return true;
        }

        public static void WriteIntArray(OutputStream os, int[]? ary)
        {
            if (!WriteHead(os, ary?.Length))
            {
                return;
            }
            // A true result from WriteHead means the length was not null, which is what makes ary!
            // hold. The array {3, 4} takes 13 bytes: 1 marker, 4 for the count and 2 × 4 for the
            // values.
            foreach (int v in ary!)
            {
                StreamUtil.WriteInt(os, v);
            }
        }

        /// <summary>
        /// Gives the same bytes as WriteIntArray for the same values, which is why ReadIntList can
        /// load through ReadIntArray.
        /// </summary>
        public static void WriteIntList(OutputStream os, List<int>? list)
        {
            if (!WriteHead(os, list?.Count))
            {
                return;
            }
            foreach (int v in list!)
            {
                StreamUtil.WriteInt(os, v);
            }
        }

        public static void WriteExIntArray(OutputStream os, SecureInt?[]? ary)
        {
            if (!WriteHead(os, ary?.Length))
            {
                return;
            }
            foreach (SecureInt? v in ary!)
            {
                // An empty slot is written as 0 rather than skipped, because the count already
                // includes it and a reader would otherwise take 4 bytes of whatever follows. The
                // slot loads as a holder of 0, not as null.
                StreamUtil.WriteInt(os, v?.Get() ?? 0);
            }
        }

        public static void WriteLongArray(OutputStream os, long[]? ary)
        {
            if (!WriteHead(os, ary?.Length))
            {
                return;
            }
            foreach (long v in ary!)
            {
                StreamUtil.WriteLong(os, v);
            }
        }

        public static void WriteExLongArray(OutputStream os, SecureLong?[]? ary)
        {
            if (!WriteHead(os, ary?.Length))
            {
                return;
            }
            foreach (SecureLong? v in ary!)
            {
                // As with the int holders, a null slot still fills its 8 bytes with 0 to match the
                // count.
                StreamUtil.WriteLong(os, v?.Get() ?? 0);
            }
        }

        public static void WriteByteArray(OutputStream os, sbyte[]? ary)
        {
            if (!WriteHead(os, ary?.Length))
            {
                return;
            }
            foreach (sbyte v in ary!)
            {
                StreamUtil.WriteByte(os, v);
            }
        }

        public static void WriteShortArray(OutputStream os, short[]? ary)
        {
            if (!WriteHead(os, ary?.Length))
            {
                return;
            }
            foreach (short v in ary!)
            {
                StreamUtil.WriteShort(os, v);
            }
        }

        /// <summary>
        /// Stores the array's own length, which is what lets ReadIntArrayLength fit the values to a
        /// default of another length.
        /// </summary>
        public static void WriteIntArrayLength(OutputStream os, int[]? ary) => WriteIntArray(os, ary);

        public static void WriteIntDoubleArray(OutputStream os, int[]?[]? ary)
        {
            if (!WriteHead(os, ary?.Length))
            {
                return;
            }
            foreach (int[]? row in ary!)
            {
                // A null row becomes a single marker byte, and rows may differ in length since
                // each carries its own count.
                WriteIntArray(os, row);
            }
        }

        public static void WriteLongDoubleArray(OutputStream os, long[]?[]? ary)
        {
            if (!WriteHead(os, ary?.Length))
            {
                return;
            }
            foreach (long[]? row in ary!)
            {
                WriteLongArray(os, row);
            }
        }

        public static void WriteByteDoubleArray(OutputStream os, sbyte[]?[]? ary)
        {
            if (!WriteHead(os, ary?.Length))
            {
                return;
            }
            foreach (sbyte[]? row in ary!)
            {
                WriteByteArray(os, row);
            }
        }

        // ---- readers ------------------------------------------------------------------------------

        // The count of an array that follows, or -1 for a null array; a count the bytes left cannot
        // hold (each element at least elementBytes long) is the end of data.
        private static int ReadHead(InputStream stream, int elementBytes)
        {
            // Any marker other than 0 counts as null, not just 1, and no count is read after it.
            if (StreamUtil.ReadByte(stream) != ARRAY_FOLLOWS)
            {
                return -1;
            }
            int count = StreamUtil.ReadInt(stream);
            // Must come before the size check: a negative product would pass that check, and a
            // count of -1 would be returned as if the array were null.
            if (count < 0)
            {
                throw new EOFException("array count " + count);
            }
            // Runs before the caller allocates, so a damaged count cannot request a huge array.
            // The product is taken in 64 bits: 1073741824 × 4 would wrap to 0 as an int and pass.
            // It relies on Available reporting the bytes that remain.
            if ((long)count * elementBytes > stream.Available())
            {
                throw new EOFException("array of " + count + " elements, " + stream.Available() + " bytes left");
            }
            return count;
        }

        public static int[]? ReadIntArray(InputStream stream)
        {
            int n = ReadHead(stream, 4);
            if (n < 0)
            {
                return null;
            }
            int[] ary = new int[n];
            for (int i = 0; i < n; i++)
            {
                ary[i] = StreamUtil.ReadInt(stream);
            }
            return ary;
        }

        public static List<int>? ReadIntList(InputStream stream)
        {
            int[]? ary = ReadIntArray(stream);
            return ary == null ? null : new List<int>(ary);
        }

        public static SecureInt[]? ReadExIntArray(InputStream stream)
        {
            // Loads the plain values first, then wraps them, so the marker, count and size rules
            // are those of ReadIntArray.
            int[]? ary = ReadIntArray(stream);
            if (ary == null)
            {
                return null;
            }
            SecureInt[] holders = new SecureInt[ary.Length];
            for (int i = 0; i < ary.Length; i++)
            {
                holders[i] = new SecureInt(ary[i]);
            }
            return holders;
        }

        public static long[]? ReadLongArray(InputStream stream)
        {
            int n = ReadHead(stream, 8);
            if (n < 0)
            {
                return null;
            }
            long[] ary = new long[n];
            for (int i = 0; i < n; i++)
            {
                ary[i] = StreamUtil.ReadLong(stream);
            }
            return ary;
        }

        public static SecureLong[]? ReadExLongArray(InputStream stream)
        {
            long[]? ary = ReadLongArray(stream);
            if (ary == null)
            {
                return null;
            }
            SecureLong[] holders = new SecureLong[ary.Length];
            for (int i = 0; i < ary.Length; i++)
            {
                holders[i] = new SecureLong(ary[i]);
            }
            return holders;
        }

        public static sbyte[]? ReadByteArray(InputStream stream)
        {
            int n = ReadHead(stream, 1);
            if (n < 0)
            {
                return null;
            }
            sbyte[] ary = new sbyte[n];
            for (int i = 0; i < n; i++)
            {
                ary[i] = StreamUtil.ReadByte(stream);
            }
            return ary;
        }

        public static short[]? ReadShortArray(InputStream stream)
        {
            // The element size must equal the width WriteShort uses; a larger figure would refuse
            // valid arrays near the end of the stream.
            int n = ReadHead(stream, 2);
            if (n < 0)
            {
                return null;
            }
            short[] ary = new short[n];
            for (int i = 0; i < n; i++)
            {
                ary[i] = StreamUtil.ReadShort(stream);
            }
            return ary;
        }

        /// <summary>
        /// An array of <paramref name="def"/>'s length: the stored values where there are some, def's beyond
        /// them; stored values past def's length are read and dropped, so what follows stays in step.
        /// </summary>
        public static int[]? ReadIntArrayLength(InputStream stream, int[] def)
        {
            // A stored null gives null, not the default; def is untouched in that case.
            int n = ReadHead(stream, 4);
            if (n < 0)
            {
                return null;
            }
            // Working on a clone keeps the caller's default array unchanged. With def {7, 8, 9},
            // stored {1, 2} gives {1, 2, 9}, and stored {1, 2, 3, 4} gives {1, 2, 3}.
            int[] ary = (int[])def.Clone();
            for (int i = 0; i < n; i++)
            {
                int v = StreamUtil.ReadInt(stream);
                if (i < ary.Length)
                {
                    ary[i] = v;
                }
            }
            return ary;
        }

        public static int[]?[]? ReadIntDoubleArray(InputStream stream)
        {
            // A row is at least its marker byte.
            int n = ReadHead(stream, 1);
            if (n < 0)
            {
                return null;
            }
            int[]?[] rows = new int[]?[n];
            for (int i = 0; i < n; i++)
            {
                rows[i] = ReadIntArray(stream);
            }
            return rows;
        }

        public static long[]?[]? ReadLongDoubleArray(InputStream stream)
        {
            // The size is 1, not 8, because a null row takes one byte: three null rows fill 3
            // bytes, and a size of 8 would demand 24 and refuse them. ReadLongArray then checks
            // the row's own count.
            int n = ReadHead(stream, 1);
            if (n < 0)
            {
                return null;
            }
            long[]?[] rows = new long[]?[n];
            for (int i = 0; i < n; i++)
            {
                rows[i] = ReadLongArray(stream);
            }
            return rows;
        }

        public static sbyte[]?[]? ReadByteDoubleArray(InputStream stream)
        {
            int n = ReadHead(stream, 1);
            if (n < 0)
            {
                return null;
            }
            sbyte[]?[] rows = new sbyte[]?[n];
            for (int i = 0; i < n; i++)
            {
                // Rows are read in stored order, each leaving the stream at the next row's marker;
                // a null row stays null in its slot.
                rows[i] = ReadByteArray(stream);
            }
            return rows;
        }
    }
}
