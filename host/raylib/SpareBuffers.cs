using System;
using System.Collections.Generic;

namespace host
{
    /// <summary>
    /// The CPU pixel buffers of destroyed large textures, kept for the next texture of the same size (one at most, so that an idle one costs little): the
    /// match screen's and the characters' atlases are made anew when their sets change (each match's court),
    /// and a new 2048 x 2048 atlas would otherwise allocate its 16 MB again each time. A buffer
    /// given back is cleared when it is taken.
    /// </summary>
    internal static class SpareBuffers
    {
        /// <summary>Buffers smaller than this are left to the collector.</summary>
        public const int MIN_BYTES = 1024 * 1024;

        public const int KEPT = 1;

        private static readonly List<byte[]> spare_ = new List<byte[]>();

        /// <summary>A cleared buffer of exactly that length, or null.</summary>
        public static byte[]? Take(int length)
        {
            if (length < MIN_BYTES) return null;
            for (int i = 0; i < spare_.Count; i++)
            {
                if (spare_[i].Length != length) continue;
                byte[] buffer = spare_[i];
                spare_.RemoveAt(i);
                Array.Clear(buffer);
                return buffer;
            }
            return null;
        }

        /// <summary>Keeps the buffer of a destroyed texture (in place of the one kept before).</summary>
        public static void Give(byte[] buffer)
        {
            if (buffer.Length < MIN_BYTES) return;
            if (spare_.Count >= KEPT) spare_.RemoveAt(0);
            spare_.Add(buffer);
        }

        /// <summary>The buffers kept now (tests).</summary>
        internal static int Count => spare_.Count;

        internal static void Clear() => spare_.Clear();
    }
}
