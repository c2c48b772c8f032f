using System;
using System.Globalization;
using venmar.util;

namespace game.rules.data
{
    /// <summary>
    /// The save blocks of the data tables and the pieces every row's own layout is made of. A block
    /// is the table's row count as an int16, then each row's Serialize output, back to back. All
    /// numbers are big-endian; an int16 is the low 16 bits of the value and reads back
    /// sign-extended. A count that cannot be right fails the load with the save's error: a count
    /// below 0 is IllegalFileException, one larger than the bytes left is the end-of-data error.
    /// </summary>
    public static class DataSave
    {
        /// <summary>The save block of a table; a table that is absent writes an empty block.</summary>
        public static byte[] WriteTable(BaseData?[]? table)
        {
            if (table == null)
            {
                return Array.Empty<byte>();
            }
            using ByteArrayOutputStream os = new ByteArrayOutputStream();
            WriteTable(os, table);
            return os.ToByteArray();
        }

        /// <summary>Writes the row count as an int16 and then every row's live state in index order.</summary>
        public static void WriteTable(OutputStream os, BaseData?[] table)
        {
            if (table.Length > TableReader.MAX_ROWS)
            {
                throw new InvalidOperationException("a table of " + table.Length.ToString(CultureInfo.InvariantCulture) + " rows does not fit its save block");
            }
            WriteShort(os, table.Length);
            for (int i = 0; i < table.Length; i++)
            {
                BaseData row = table[i] ?? throw new InvalidOperationException("row " + i.ToString(CultureInfo.InvariantCulture) + " of a saved table is empty");
                row.Serialize(os);
            }
        }

        /// <summary>
        /// Reads a table's save block into its rows (after the new-game reset). An empty or absent
        /// block, or an absent table, changes nothing. Rows past the stored count keep their
        /// new-game state; stored rows past the table's end are left unread.
        /// </summary>
        public static void ReadTable(byte[]? block, BaseData?[]? table)
        {
            if (block == null || block.Length == 0 || table == null)
            {
                return;
            }
            using ByteArrayInputStream stream = new ByteArrayInputStream(block);
            ReadTable(stream, table);
        }

        /// <summary>Reads the int16 row count and lets rows 0 .. min(count, length) - 1 read their state.</summary>
        public static void ReadTable(InputStream stream, BaseData?[] table)
        {
            int count = StreamUtil.ReadShort(stream);
            if (count < 0)
            {
                throw new IllegalFileException("damaged table block: row count " + count.ToString(CultureInfo.InvariantCulture));
            }
            int n = Math.Min(count, table.Length);
            for (int i = 0; i < n; i++)
            {
                table[i]?.Deserialize(stream);
            }
        }

        /// <summary>A live int array: int16 count, then the values as int32.</summary>
        public static void WriteParamI(OutputStream os, int[] values)
        {
            WriteShort(os, values.Length);
            foreach (int v in values)
            {
                StreamUtil.WriteInt(os, v);
            }
        }

        /// <summary>
        /// Reads a live int array written by WriteParamI into a fresh array of the class's fixed
        /// length: stored values fill it from index 0, values past the length are read and dropped,
        /// indices not stored stay 0.
        /// </summary>
        public static int[] ReadParamI(InputStream stream, int length)
        {
            int count = ReadCount(stream, 4);
            int[] values = new int[length];
            for (int i = 0; i < count; i++)
            {
                int v = StreamUtil.ReadInt(stream);
                if (i < length)
                {
                    values[i] = v;
                }
            }
            return values;
        }

        /// <summary>
        /// Reads an int16 element count of elements of elementBytes bytes each. A negative count is a
        /// damaged block; a count whose elements cannot fit in what is left of an in-memory block is
        /// the end-of-data error, raised before anything is allocated for it.
        /// </summary>
        public static int ReadCount(InputStream stream, int elementBytes)
        {
            int count = StreamUtil.ReadShort(stream);
            if (count < 0)
            {
                throw new IllegalFileException("damaged save block: count " + count.ToString(CultureInfo.InvariantCulture));
            }
            if (stream is ByteArrayInputStream && (long)count * elementBytes > stream.Available())
            {
                throw new EOFException("count " + count.ToString(CultureInfo.InvariantCulture) + " needs "
                    + ((long)count * elementBytes).ToString(CultureInfo.InvariantCulture) + " bytes, "
                    + stream.Available().ToString(CultureInfo.InvariantCulture) + " left");
            }
            return count;
        }

        /// <summary>An int as an int16 (its low 16 bits).</summary>
        public static void WriteShort(OutputStream os, int v)
        {
            StreamUtil.WriteShort(os, unchecked((short)v));
        }

        public static int ReadShort(InputStream stream)
        {
            return StreamUtil.ReadShort(stream);
        }

        public static void WriteInt(OutputStream os, int v)
        {
            StreamUtil.WriteInt(os, v);
        }

        public static int ReadInt(InputStream stream)
        {
            return StreamUtil.ReadInt(stream);
        }

        public static void WriteBool(OutputStream os, bool v)
        {
            StreamUtil.WriteBoolean(os, v);
        }

        /// <summary>A bool byte: true only when it is 1.</summary>
        public static bool ReadBool(InputStream stream)
        {
            return StreamUtil.ReadBoolean(stream);
        }

        /// <summary>The int16 state, the bool new mark: the head of most rows' layouts.</summary>
        public static void WriteStateNew(OutputStream os, BaseData row)
        {
            WriteShort(os, row.state_);
            WriteBool(os, row.new_);
        }

        public static void ReadStateNew(InputStream stream, BaseData row)
        {
            row.state_ = ReadShort(stream);
            row.new_ = ReadBool(stream);
        }
    }
}
