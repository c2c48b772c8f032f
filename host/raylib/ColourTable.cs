using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace host
{
    /// <summary>
    /// The colours of the compact textures: every 8-bit RGBA value that one of them holds, each with its number,
    /// in the order they came (a number never changes once given). A compact texture keeps each pixel as the
    /// number of its colour in two bytes (red the low byte, green the high), half the memory of its RGBA, and the
    /// drawing programs take the colour from this table's texture, a 256 x 256 picture whose texel (low, high)
    /// is colour number low + 256 high: the same bytes, so the same picture. Number 0 is transparent black,
    /// what a new texture holds.
    /// </summary>
    internal static unsafe class ColourTable
    {
        /// <summary>The side of the table's texture; it holds SIDE x SIDE colours.</summary>
        public const int SIDE = 256;

        public const int CAPACITY = SIDE * SIDE;

        /// <summary>The texture unit the table's texture is bound on for every drawing program (past the units of the draws' textures).</summary>
        public const int UNIT = VertexStream.UNITS;

        // the colours by number, each as its four bytes read as one little-endian word (red the lowest byte)
        private static readonly uint[] colours_ = new uint[CAPACITY];
        private static readonly Dictionary<uint, ushort> numbers_ = new Dictionary<uint, ushort> { [0u] = 0 };
        private static int count_ = 1;
        // colours the table's texture holds already
        private static int uploaded_;
        private static uint texture_;

        /// <summary>The colours numbered so far, transparent black among them.</summary>
        public static int Count => count_;

        /// <summary>
        /// Each RGBA pixel's number into <paramref name="numbers"/> (as many as the pixels), new colours numbered as
        /// they come; false when the table is full before every colour has a number (those numbered stay).
        /// </summary>
        public static bool Number(ReadOnlySpan<byte> rgba, Span<ushort> numbers)
        {
            ReadOnlySpan<uint> words = MemoryMarshal.Cast<byte, uint>(rgba);
            // pictures are runs of one colour (the clear around a figure, its fills): the last colour answers most
            uint last = 0;
            ushort lastNumber = 0;
            for (int i = 0; i < words.Length; i++)
            {
                uint c = words[i];
                if (c != last)
                {
                    if (!numbers_.TryGetValue(c, out lastNumber))
                    {
                        if (count_ >= CAPACITY) return false;
                        lastNumber = (ushort)count_;
                        colours_[count_++] = c;
                        numbers_[c] = lastNumber;
                    }
                    last = c;
                }
                numbers[i] = lastNumber;
            }
            return true;
        }

        /// <summary>The RGBA bytes of each number (four bytes a number into <paramref name="rgba"/>).</summary>
        public static void Expand(ReadOnlySpan<ushort> numbers, Span<byte> rgba)
        {
            Span<uint> words = MemoryMarshal.Cast<byte, uint>(rgba);
            for (int i = 0; i < numbers.Length; i++) words[i] = colours_[numbers[i]];
        }

        /// <summary>The RGBA bytes of each number (two bytes a number, low first) into <paramref name="rgba"/>.</summary>
        public static void Expand(ReadOnlySpan<byte> numbers, Span<byte> rgba) => Expand(MemoryMarshal.Cast<byte, ushort>(numbers), rgba);

        /// <summary>
        /// The table's texture holding every colour numbered so far, bound on <see cref="UNIT"/>: made on the first
        /// call, the rows of new colours uploaded on later ones. Colours only come, and one keeps its texel, so a draw
        /// waiting in GL reads the colours it was made with.
        /// </summary>
        public static void Upload()
        {
            if (texture_ != 0 && uploaded_ == count_) return;
            if (texture_ == 0)
            {
                fixed (uint* p = colours_)
                {
                    texture_ = Rlgl.LoadTexture(p, SIDE, SIDE, PixelFormat.UncompressedR8G8B8A8, 1);
                }
                var t = new Texture2D { Id = texture_, Width = SIDE, Height = SIDE, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                Raylib.SetTextureFilter(t, TextureFilter.Point);
                Raylib.SetTextureWrap(t, TextureWrap.Clamp);
                Rlgl.ActiveTextureSlot(UNIT);
                Rlgl.EnableTexture(texture_);
                Rlgl.ActiveTextureSlot(0);
            }
            else
            {
                int first = uploaded_ / SIDE, last = (count_ - 1) / SIDE;
                var t = new Texture2D { Id = texture_, Width = SIDE, Height = SIDE, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                fixed (uint* p = &colours_[first * SIDE])
                {
                    Raylib.UpdateTextureRec(t, new Raylib_cs.Rectangle(0, first, SIDE, last - first + 1), p);
                }
            }
            uploaded_ = count_;
        }
    }
}
