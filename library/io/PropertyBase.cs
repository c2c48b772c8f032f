using System;
using System.Globalization;

namespace venmar.util
{
    /// <summary>
    /// Common ground of the typed records: the five section types and the two operations through which
    /// code that holds either kind of record packs it and turns it into a plain <see cref="Property"/>.
    /// </summary>
    public abstract class PropertyBase
    {
        public const int TYPE_PRO = 0;
        public const int TYPE_INT = 1;
        public const int TYPE_LNG = 2;
        public const int TYPE_STR = 3;
        public const int TYPE_BIN = 4;
        /// <summary>The number of section types.</summary>
        public const int TYPE_END = 5;

        /// <summary>
        /// How deep records may nest inside a loaded record. Saves nest a few levels; anything deeper is
        /// damaged data and is refused before it can exhaust the stack.
        /// </summary>
        public const int MAX_NESTING = 32;

        private static readonly string[] TypeTags = { "pro", "int", "lng", "str", "bin" };

        /// <summary>The byte-block section; a block may itself be absent.</summary>
        public byte[]?[]? bins;

        /// <summary>The length of the section of that type; 0 when it is absent or the type unknown.</summary>
        public abstract int Size(int type);

        /// <summary>Every byte block becomes empty; the section keeps its length.</summary>
        public void DisposeBin()
        {
            if (bins == null)
            {
                return;
            }
            for (int i = 0; i < bins.Length; i++)
            {
                bins[i] = Array.Empty<byte>();
            }
        }

        /// <summary>The elements of one section.</summary>
        public abstract void Write(OutputStream os, int type);

        /// <summary>The count 5, then each section 0 to 4 as type, count and elements.</summary>
        public void ToByteArray(OutputStream os)
        {
            StreamUtil.WriteInt(os, TYPE_END);
            for (int type = 0; type < TYPE_END; type++)
            {
                StreamUtil.WriteInt(os, type);
                StreamUtil.WriteInt(os, Size(type));
                Write(os, type);
            }
        }

        /// <summary>The record in its stored form.</summary>
        public byte[] ToByteArray()
        {
            ByteArrayOutputStream os = new ByteArrayOutputStream();
            ToByteArray(os);
            return os.ToByteArray();
        }

        /// <summary>A plain record holding the same values.</summary>
        public abstract Property ToProperty();

        public static int GetTypeNum()
        {
            return TYPE_END;
        }

        /// <summary>"pro", "int", "lng", "str" or "bin"; null for any other type.</summary>
        public static string? GetTypeTag(int type)
        {
            return type >= 0 && type < TYPE_END ? TypeTags[type] : null;
        }

        // ---- shared by both record kinds -----------------------------------------------------

        // Nesting depth of the load running on this thread.
        [ThreadStatic]
        private static int loadDepth_;

        /// <summary>Counts one more level of nested loading; refuses data nested too deep.</summary>
        internal static void EnterNested()
        {
            if (loadDepth_ >= MAX_NESTING)
            {
                throw new EOFException("nesting deeper than " + Num(MAX_NESTING));
            }
            loadDepth_++;
        }

        private static string Num(long value)
        {
            return value.ToString(CultureInfo.InvariantCulture);
        }

        internal static void LeaveNested()
        {
            loadDepth_--;
        }

        /// <summary>
        /// Refuses a section count below 0, or one whose sections (a type and a count each, 8 bytes) the
        /// stream cannot hold. With <paramref name="stopAtEnd"/> (the old reader that stops where the data
        /// ends) a count larger than the data is allowed.
        /// </summary>
        internal static void CheckSections(InputStream stream, int sections, bool stopAtEnd)
        {
            if (sections < 0)
            {
                throw new EOFException("sections[" + Num(sections) + "]");
            }
            long left = StreamUtil.KnownRemaining(stream);
            if (!stopAtEnd && left >= 0 && (long)sections * 8 > left)
            {
                throw new EOFException("sections[" + Num(sections) + "] read[" + Num(left) + "]");
            }
        }

        /// <summary>
        /// Refuses a count of elements below 0, or of at least <paramref name="elementBytes"/> bytes each
        /// that the stream cannot hold.
        /// </summary>
        internal static void CheckCount(InputStream stream, int count, int elementBytes)
        {
            if (count < 0)
            {
                throw new EOFException("count[" + Num(count) + "]");
            }
            long left = StreamUtil.KnownRemaining(stream);
            if (left >= 0 && (long)count * elementBytes > left)
            {
                throw new EOFException("request[" + Num((long)count * elementBytes) + "] read[" + Num(left) + "]");
            }
        }

        /// <summary>
        /// An int32 block length followed by the block; null for -1, end of data for any other negative length.
        /// </summary>
        internal static byte[]? ReadBlock(InputStream stream)
        {
            int size = StreamUtil.ReadInt(stream);
            if (size == -1)
            {
                return null;
            }
            if (size < 0)
            {
                throw new EOFException("request[" + Num(size) + "]");
            }
            return StreamUtil.Read(stream, size);
        }

        /// <summary>
        /// The array that holds a new section of <paramref name="count"/> elements. When the stream cannot
        /// tell how much it holds, a large section starts small and grows with the elements that arrive.
        /// </summary>
        internal static T[] NewSection<T>(InputStream stream, int count, int elementBytes)
        {
            CheckCount(stream, count, elementBytes);
            return new T[StreamUtil.KnownRemaining(stream) >= 0 ? count : Math.Min(count, 1024)];
        }

        /// <summary>Makes room for element <paramref name="index"/> of a section of <paramref name="count"/>.</summary>
        internal static T[] Room<T>(T[] section, int index, int count)
        {
            if (index < section.Length)
            {
                return section;
            }
            T[] larger = new T[(int)Math.Min(count, Math.Max(16L, (long)section.Length * 2))];
            Array.Copy(section, larger, section.Length);
            return larger;
        }

        /// <summary>The section trimmed to the elements actually read when a load ended early.</summary>
        internal static T[] Trim<T>(T[] section, int read, int count)
        {
            if (section.Length == count || section.Length == read)
            {
                return section;
            }
            T[] trimmed = new T[Math.Min(read, section.Length)];
            Array.Copy(section, trimmed, trimmed.Length);
            return trimmed;
        }

        // Reads the elements of a value section into the existing array in place, or into a new one that
        // becomes the section, also when the data ends early (the record keeps what was read).
        // With `keep`, an element that the section already holds takes the value read in place of being replaced.
        internal static void ReadSection<T>(InputStream stream, ref T[]? section, int size, int elementBytes, Func<InputStream, T> read,
            Action<T, T>? keep = null)
        {
            T[]? existing = section;
            if (existing != null)
            {
                CheckCount(stream, size, elementBytes);
                for (int i = 0; i < size; i++)
                {
                    T value = read(stream);
                    if (i < existing.Length)
                    {
                        T current = existing[i];
                        if (keep != null && current != null)
                        {
                            keep(current, value);
                        }
                        else
                        {
                            existing[i] = value;
                        }
                    }
                }
                return;
            }
            T[] made = NewSection<T>(stream, size, elementBytes);
            int done = 0;
            try
            {
                for (; done < size; done++)
                {
                    T value = read(stream);
                    made = Room(made, done, size);
                    made[done] = value;
                }
            }
            finally
            {
                section = Trim(made, done, size);
            }
        }

        // Reads a nested section: each element is a block loaded over a copy of the record at its position
        // (an empty record beyond the section), which then replaces that position or is dropped.
        internal static void ReadRecords<R>(InputStream stream, ref R[]? section, int size, Func<R?, R> copy, Action<R, byte[]> load)
            where R : PropertyBase
        {
            R[]? existing = section;
            R[] target = existing ?? NewSection<R>(stream, size, 4);
            if (existing != null)
            {
                CheckCount(stream, size, 4);
            }
            int done = 0;
            try
            {
                for (; done < size; done++)
                {
                    byte[]? block = ReadBlock(stream);
                    R loaded = copy(done < target.Length ? target[done] : null);
                    if (block != null)
                    {
                        EnterNested();
                        try
                        {
                            load(loaded, block);
                        }
                        finally
                        {
                            LeaveNested();
                        }
                    }
                    if (existing == null)
                    {
                        target = Room(target, done, size);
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
                        target[i] ??= copy(null);
                    }
                    section = target;
                }
            }
        }

        /// <summary>A string element: a block decoded in the character set found in it; null for an absent block.</summary>
        internal static string? ReadText(InputStream stream)
        {
            byte[]? bytes = ReadBlock(stream);
            return bytes == null ? null : StringUtil.GetString(bytes);
        }

        /// <summary>Writes an int32 length then the bytes; -1 for an absent block.</summary>
        internal static void WriteBlock(OutputStream os, byte[]? data)
        {
            StreamUtil.Write(os, data, true);
        }
    }
}
