using System;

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

        /// <summary>The record in its stored form.</summary>
        public abstract byte[] ToByteArray();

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
                throw new EOFException("nesting deeper than " + MAX_NESTING);
            }
            loadDepth_++;
        }

        internal static void LeaveNested()
        {
            loadDepth_--;
        }

        /// <summary>
        /// The bytes the stream still holds when it can tell exactly (an in-memory stream), else -1.
        /// </summary>
        internal static int BytesLeft(InputStream stream)
        {
            return stream is ByteArrayInputStream ? Math.Max(stream.Available(), 0) : -1;
        }

        /// <summary>
        /// Refuses a count of elements of at least <paramref name="elementBytes"/> bytes each that the
        /// stream cannot hold.
        /// </summary>
        internal static void CheckCount(InputStream stream, int count, int elementBytes)
        {
            if (count < 0)
            {
                throw new EOFException("count[" + count + "]");
            }
            int left = BytesLeft(stream);
            if (left >= 0 && (long)count * elementBytes > left)
            {
                throw new EOFException("request[" + (long)count * elementBytes + "] read[" + left + "]");
            }
        }

        /// <summary>
        /// An int32 block length followed by the block; null for -1. A length that the stream cannot hold
        /// fails before anything is allocated for it.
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
                throw new EOFException("request[" + size + "]");
            }
            CheckCount(stream, size, 1);
            return StreamUtil.Read(stream, size);
        }

        /// <summary>
        /// The array that holds a new section of <paramref name="count"/> elements. When the stream cannot
        /// tell how much it holds, a large section starts small and grows with the elements that arrive.
        /// </summary>
        internal static T[] NewSection<T>(InputStream stream, int count, int elementBytes)
        {
            CheckCount(stream, count, elementBytes);
            return new T[BytesLeft(stream) >= 0 ? count : Math.Min(count, 1024)];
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

        /// <summary>Writes an int32 length then the bytes; -1 for an absent block.</summary>
        internal static void WriteBlock(OutputStream os, byte[]? data)
        {
            StreamUtil.Write(os, data, true);
        }
    }
}
