using System;
using System.Globalization;
using System.IO;

namespace venmar.util
{
    // Loading from the stored bytes themselves. The stream readers copy every nested record and every
    // text out into an array of its own before reading it, and every number through a small array;
    // here they are all read where they lie. The result, the checks and the errors are those of the
    // stream readers.
    public partial class Property
    {
        /// <summary>
        /// Loads from an in-memory stream's own array and moves the stream past the record; false for a
        /// stream whose bytes cannot be reached, which is then read as a stream.
        /// </summary>
        private bool LoadInPlace(InputStream stream, bool stopAtEnd)
        {
            if (stream.GetType() != typeof(ByteArrayInputStream) || stream.Wrapped is not MemoryStream memory
                || !memory.TryGetBuffer(out ArraySegment<byte> buffer) || buffer.Array == null)
            {
                return false;
            }
            int position = (int)memory.Position;
            int length = (int)memory.Length;
            RecordReader reader = new RecordReader(buffer.Array, buffer.Offset + position, Math.Max(0, length - position));
            try
            {
                LoadBytes(ref reader, stopAtEnd);
            }
            finally
            {
                memory.Position = reader.Position - buffer.Offset;
            }
            return true;
        }

        /// <summary>
        /// Loads a record over this one from bytes that must be one whole record as the writer makes it: the
        /// count 5, each of the five section types once, and no byte after the last section. Returns the
        /// number of elements each section (by type) held in the data; anything else raises
        /// <see cref="EOFException"/>, the record keeping what was read before.
        /// </summary>
        public int[] LoadWhole(byte[] data)
        {
            ArgumentNullException.ThrowIfNull(data);
            RecordReader reader = new RecordReader(data, 0, data.Length);
            int sections = reader.ReadInt();
            if (sections != TYPE_END)
            {
                throw new EOFException("sections[" + sections.ToString(CultureInfo.InvariantCulture) + "] of a whole record");
            }
            int[] counts = { -1, -1, -1, -1, -1 };
            for (int i = 0; i < sections; i++)
            {
                int type = reader.ReadInt();
                int size = reader.ReadInt();
                if (type < 0 || type >= TYPE_END || counts[type] >= 0)
                {
                    throw new EOFException("section type[" + type.ToString(CultureInfo.InvariantCulture) + "] of a whole record");
                }
                ReadBytes(ref reader, type, size);
                counts[type] = size;
            }
            if (reader.Remaining != 0)
            {
                throw new EOFException("bytes after a whole record[" + reader.Remaining.ToString(CultureInfo.InvariantCulture) + "]");
            }
            return counts;
        }

        private void LoadBytes(ref RecordReader reader, bool stopAtEnd)
        {
            int sections = reader.ReadInt();
            reader.CheckSections(sections, stopAtEnd);
            for (int i = 0; i < sections; i++)
            {
                if (stopAtEnd && reader.Remaining <= 0)
                {
                    return;
                }
                int type = reader.ReadInt();
                int size = reader.ReadInt();
                ReadBytes(ref reader, type, size);
            }
        }

        /// <summary>As <see cref="Read(InputStream, int, int)"/>, from the bytes.</summary>
        private void ReadBytes(ref RecordReader reader, int type, int size)
        {
            switch (type)
            {
                case TYPE_PRO:
                    ReadRecordsBytes(ref reader, size);
                    break;
                case TYPE_INT:
                    ReadInts(ref reader, size);
                    break;
                case TYPE_LNG:
                    ReadLongs(ref reader, size);
                    break;
                case TYPE_STR:
                    ReadTexts(ref reader, size);
                    break;
                case TYPE_BIN:
                    ReadBlocks(ref reader, size);
                    break;
            }
        }

        // The number sections are checked whole against the bytes left, so they cannot end early.
        private void ReadInts(ref RecordReader reader, int size)
        {
            int[]? existing = ints;
            if (existing == null)
            {
                reader.CheckCount(size, 4);
                int[] made = new int[size];
                for (int i = 0; i < size; i++)
                {
                    made[i] = reader.ReadInt();
                }
                ints = made;
                return;
            }
            reader.CheckCount(size, 4);
            for (int i = 0; i < size; i++)
            {
                int value = reader.ReadInt();
                if (i < existing.Length)
                {
                    existing[i] = value;
                }
            }
        }

        private void ReadLongs(ref RecordReader reader, int size)
        {
            long[]? existing = lngs;
            if (existing == null)
            {
                reader.CheckCount(size, 8);
                long[] made = new long[size];
                for (int i = 0; i < size; i++)
                {
                    made[i] = reader.ReadLong();
                }
                lngs = made;
                return;
            }
            reader.CheckCount(size, 8);
            for (int i = 0; i < size; i++)
            {
                long value = reader.ReadLong();
                if (i < existing.Length)
                {
                    existing[i] = value;
                }
            }
        }

        private static string? ReadText(ref RecordReader reader)
        {
            int start = reader.ReadBlock(out int length);
            return start < 0 ? null : StringUtil.GetString(reader.Data, start, length);
        }

        private static byte[]? ReadBlock(ref RecordReader reader)
        {
            int start = reader.ReadBlock(out int length);
            return start < 0 ? null : reader.Data.AsSpan(start, length).ToArray();
        }

        // Texts and byte blocks have their own lengths, so a section can end early: a new section then
        // keeps the elements read before the end.
        private void ReadTexts(ref RecordReader reader, int size)
        {
            string?[]? existing = strs;
            if (existing != null)
            {
                reader.CheckCount(size, 4);
                for (int i = 0; i < size; i++)
                {
                    string? value = ReadText(ref reader);
                    if (i < existing.Length)
                    {
                        existing[i] = value;
                    }
                }
                return;
            }
            reader.CheckCount(size, 4);
            string?[] made = new string?[size];
            int done = 0;
            try
            {
                for (; done < size; done++)
                {
                    made[done] = ReadText(ref reader);
                }
            }
            finally
            {
                strs = Trim(made, done, size);
            }
        }

        private void ReadBlocks(ref RecordReader reader, int size)
        {
            byte[]?[]? existing = bins;
            if (existing != null)
            {
                reader.CheckCount(size, 4);
                for (int i = 0; i < size; i++)
                {
                    byte[]? value = ReadBlock(ref reader);
                    if (i < existing.Length)
                    {
                        existing[i] = value;
                    }
                }
                return;
            }
            reader.CheckCount(size, 4);
            byte[]?[] made = new byte[]?[size];
            int done = 0;
            try
            {
                for (; done < size; done++)
                {
                    made[done] = ReadBlock(ref reader);
                }
            }
            finally
            {
                bins = Trim(made, done, size);
            }
        }

        /// <summary>
        /// As the stream reader's nested section: each element is loaded over a copy of the record at its
        /// position (an empty record beyond the section), reading its block where it lies.
        /// </summary>
        private void ReadRecordsBytes(ref RecordReader reader, int size)
        {
            Property[]? existing = pros;
            reader.CheckCount(size, 4);
            Property[] target = existing ?? new Property[size];
            int done = 0;
            try
            {
                for (; done < size; done++)
                {
                    int start = reader.ReadBlock(out int length);
                    Property loaded = new Property(done < target.Length ? target[done] : null);
                    if (start >= 0)
                    {
                        EnterNested();
                        try
                        {
                            RecordReader inner = new RecordReader(reader.Data, start, length);
                            loaded.LoadBytes(ref inner, false);
                        }
                        finally
                        {
                            LeaveNested();
                        }
                    }
                    if (done < target.Length)
                    {
                        target[done] = loaded;
                    }
                }
            }
            finally
            {
                if (existing == null)
                {
                    // Positions the data never reached hold empty records.
                    target = Trim(target, done, size);
                    for (int i = 0; i < target.Length; i++)
                    {
                        target[i] ??= new Property();
                    }
                    pros = target;
                }
            }
        }
    }
}
