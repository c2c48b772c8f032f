using System;
using System.Globalization;
using venmar.m3d4.util3d;
using venmar.util;
using game.rules.data;

namespace game.rules.match
{
    /// <summary>
    /// The pieces the match records (the match manager's block, the character and the ball) are made of.
    /// All numbers are big-endian; an int16 is the low 16 bits of the value and reads back sign-extended.
    /// Every count read is checked before anything is allocated for it: a count the game cannot have
    /// written (negative, past the array's fixed size or past the list's limit) is IllegalFileException,
    /// one whose elements cannot fit in what is left of an in-memory record is the end-of-data error.
    /// </summary>
    public static class MatchSave
    {
        /// <summary>The most entries a saved list of the characters holds (queue, balloons, effects, visits, route).</summary>
        public const int LIST_MAX = 4096;

        /// <summary>The most values one int array of such a list holds (a command, an effect, a visit).</summary>
        public const int INTARRAY_MAX = 256;

        /// <summary>Writes a count as an int16; a count the reader would refuse is never written.</summary>
        public static void WriteCount(OutputStream os, int count, int max, string what)
        {
            if (count < 0 || count > max)
            {
                throw new InvalidOperationException(Num(count) + " " + what + " do not fit their record (at most " + Num(max) + ")");
            }
            DataSave.WriteShort(os, count);
        }

        /// <summary>
        /// Reads an int16 count of elements of elementBytes bytes each, at most max. A negative count, or
        /// one above max, is a damaged record.
        /// </summary>
        public static int ReadCount(InputStream stream, int elementBytes, int max, string what)
        {
            int count = StreamUtil.ReadShort(stream);
            if (count < 0 || count > max)
            {
                throw Damaged(what, Num(count) + " entries (0 to " + Num(max) + " are kept)");
            }
            CheckBytesLeft(stream, count, elementBytes);
            return count;
        }

        /// <summary>
        /// Reads the int16 count of a list whose negative count stands for an empty list; a count above
        /// max is a damaged record.
        /// </summary>
        public static int ReadListCount(InputStream stream, int elementBytes, int max, string what)
        {
            int count = StreamUtil.ReadShort(stream);
            if (count <= 0)
            {
                return 0;
            }
            if (count > max)
            {
                throw Damaged(what, Num(count) + " entries (at most " + Num(max) + " are kept)");
            }
            CheckBytesLeft(stream, count, elementBytes);
            return count;
        }

        /// <summary>Reads the int16 count of an array whose size is fixed; any other count is a damaged record.</summary>
        public static void ReadFixedCount(InputStream stream, int elementBytes, int size, string what)
        {
            int count = StreamUtil.ReadShort(stream);
            if (count != size)
            {
                throw Damaged(what, Num(count) + " entries where there are always " + Num(size));
            }
            CheckBytesLeft(stream, count, elementBytes);
        }

        /// <summary>An int16 count, then the values as int16.</summary>
        public static void WriteShorts(OutputStream os, int[] values)
        {
            DataSave.WriteShort(os, values.Length);
            foreach (int v in values)
            {
                DataSave.WriteShort(os, v);
            }
        }

        /// <summary>Reads what WriteShorts wrote into a new array of the fixed size.</summary>
        public static int[] ReadFixedShorts(InputStream stream, int size, string what)
        {
            ReadFixedCount(stream, 2, size, what);
            int[] values = new int[size];
            for (int i = 0; i < size; i++)
            {
                values[i] = StreamUtil.ReadShort(stream);
            }
            return values;
        }

        /// <summary>An int16 count, then the values as int32.</summary>
        public static void WriteInts(OutputStream os, int[] values)
        {
            DataSave.WriteShort(os, values.Length);
            foreach (int v in values)
            {
                StreamUtil.WriteInt(os, v);
            }
        }

        /// <summary>Reads what WriteInts wrote into a new array of the fixed size.</summary>
        public static int[] ReadFixedInts(InputStream stream, int size, string what)
        {
            ReadFixedCount(stream, 4, size, what);
            int[] values = new int[size];
            for (int i = 0; i < size; i++)
            {
                values[i] = StreamUtil.ReadInt(stream);
            }
            return values;
        }

        /// <summary>
        /// Reads what WriteInts wrote into a new array of length zeros: the stored values fill it from
        /// index 0 and a shorter record leaves the rest 0. More values than length is a damaged record.
        /// </summary>
        public static int[] ReadParamI(InputStream stream, int length, string what)
        {
            int count = ReadCount(stream, 4, length, what);
            int[] values = new int[length];
            for (int i = 0; i < count; i++)
            {
                values[i] = StreamUtil.ReadInt(stream);
            }
            return values;
        }

        /// <summary>A list of int arrays: an int16 count, then for each array an int16 length and its int32 values.</summary>
        public static void WriteIntArrays(OutputStream os, Vector<int[]> list, string what)
        {
            WriteCount(os, list.Size(), LIST_MAX, what);
            for (int i = 0; i < list.Size(); i++)
            {
                int[] values = list.ElementAt(i);
                WriteCount(os, values.Length, INTARRAY_MAX, "values in one of the " + what);
                foreach (int v in values)
                {
                    StreamUtil.WriteInt(os, v);
                }
            }
        }

        /// <summary>
        /// Empties the list, then appends the stored arrays in order. A negative list count reads none; an
        /// array longer than INTARRAY_MAX or of negative length is a damaged record.
        /// </summary>
        public static void ReadIntArrays(InputStream stream, Vector<int[]> list, string what)
        {
            list.RemoveAllElements();
            int count = ReadListCount(stream, 2, LIST_MAX, what);
            for (int i = 0; i < count; i++)
            {
                int length = ReadCount(stream, 4, INTARRAY_MAX, "values in one of the " + what);
                int[] values = new int[length];
                for (int k = 0; k < length; k++)
                {
                    values[k] = StreamUtil.ReadInt(stream);
                }
                list.AddElement(values);
            }
        }

        public static void WriteVector(OutputStream os, Vector3D v)
        {
            StreamUtil.WriteVector3D(os, v);
        }

        /// <summary>A new vector from three float32 values x, y, z.</summary>
        public static Vector3D ReadVector(InputStream stream)
        {
            return StreamUtil.ReadVector3D(stream);
        }

        public static IllegalFileException Damaged(string what, string detail)
        {
            return new IllegalFileException("damaged match record: " + what + ": " + detail);
        }

        private static void CheckBytesLeft(InputStream stream, int count, int elementBytes)
        {
            if (stream is ByteArrayInputStream && (long)count * elementBytes > stream.Available())
            {
                throw new EOFException("count " + Num(count) + " needs " + ((long)count * elementBytes).ToString(CultureInfo.InvariantCulture)
                    + " bytes, " + Num(stream.Available()) + " left");
            }
        }

        private static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);
    }
}
