using System;
using System.Collections.Generic;
using System.IO;
using Raylib_cs;
using venmar.engine;

namespace host
{
    /// <summary>
    /// A Japanese face drawn dot by dot on a grid of 8 x 8 pixels (4 x 8 for the half-width forms), for the
    /// kana and kanji of small text: at one pixel a logical pixel a kanji gets a cell of 7 or 8 pixels, where
    /// no outline face reads. Its outlines are whole squares of the grid, so rasterised at its own size each
    /// square covers one pixel exactly; what the rasteriser leaves partly covered is rounded to ink or none.
    /// </summary>
    internal sealed unsafe class PixelFace
    {
        /// <summary>The face's own size: the height of its line, and the width of a full-width cell.</summary>
        public const int SIZE = 8;

        /// <summary>The ink of a full-width glyph lies within this many columns of its cell, the last one kept free.</summary>
        public const int FULL_INK = 7;

        /// <summary>The ink of a half-width glyph lies within this many columns of its cell.</summary>
        public const int HALF_INK = 3;

        private readonly byte[] data_;
        private readonly FontCoverage coverage_;
        private readonly Dictionary<int, GlyphBitmap?> glyphs_ = new Dictionary<int, GlyphBitmap?>();

        /// <summary>How far below the top of its line the face's baseline lies.</summary>
        public int Baseline { get; }

        public PixelFace(byte[] data)
        {
            data_ = data;
            coverage_ = new FontCoverage(data);
            Baseline = coverage_.Baseline(SIZE) ?? SIZE;
        }

        /// <summary>The face shipped beside the program (fonts/pixel8.ttf); null when it is missing.</summary>
        public static PixelFace? Shipped
        {
            get
            {
                lock (ShippedLock)
                {
                    if (!shippedRead_)
                    {
                        shippedRead_ = true;
                        string file = Path.Combine(AppContext.BaseDirectory, "fonts", "pixel8.ttf");
                        try
                        {
                            shipped_ = File.Exists(file) ? new PixelFace(File.ReadAllBytes(file)) : null;
                        }
                        catch (IOException)
                        {
                            shipped_ = null;
                        }
                        catch (UnauthorizedAccessException)
                        {
                            shipped_ = null;
                        }
                    }
                    return shipped_;
                }
            }
        }

        private static readonly object ShippedLock = new object();
        private static PixelFace? shipped_;
        private static bool shippedRead_;

        /// <summary>Whether the face has a glyph for the codepoint.</summary>
        public bool Has(int codepoint) => coverage_.Has(codepoint);

        /// <summary>
        /// The codepoint's glyph at the face's own size, every pixel full ink or none, its box from the pen and
        /// the top of the face's line; null when the face lacks it. Kept once made: the face is small.
        /// </summary>
        public GlyphBitmap? Glyph(int codepoint)
        {
            lock (glyphs_)
            {
                if (!glyphs_.TryGetValue(codepoint, out GlyphBitmap? glyph))
                {
                    glyph = coverage_.Has(codepoint) ? Rasterize(codepoint) : null;
                    glyphs_[codepoint] = glyph;
                }
                return glyph;
            }
        }

        // The glyph in two tones: a pixel inked where the face covers half of it or more.
        private GlyphBitmap? Rasterize(int codepoint)
        {
            GlyphBitmap? bitmap = RaylibFont.RasterizeAt(data_, coverage_, codepoint, SIZE);
            if (bitmap == null || bitmap.Width == 0)
            {
                return null;
            }
            bool inked = false;
            for (int i = 0; i < bitmap.Coverage.Length; i++)
            {
                bool ink = bitmap.Coverage[i] >= 128;
                bitmap.Coverage[i] = ink ? (byte)255 : (byte)0;
                inked |= ink;
            }
            return inked ? Trim(bitmap) : null;
        }

        // The box cut to the inked pixels.
        private static GlyphBitmap Trim(GlyphBitmap g)
        {
            int left = g.Width, right = -1, top = g.Height, bottom = -1;
            for (int y = 0; y < g.Height; y++)
            {
                for (int x = 0; x < g.Width; x++)
                {
                    if (g.Coverage[y * g.Width + x] != 0)
                    {
                        left = Math.Min(left, x);
                        right = Math.Max(right, x);
                        top = Math.Min(top, y);
                        bottom = Math.Max(bottom, y);
                    }
                }
            }
            int w = right - left + 1, h = bottom - top + 1;
            var trimmed = new GlyphBitmap
            {
                Advance = g.Advance,
                OffsetX = g.OffsetX + left,
                OffsetY = g.OffsetY + top,
                Width = w,
                Height = h,
                Coverage = new byte[w * h],
            };
            for (int y = 0; y < h; y++)
            {
                Array.Copy(g.Coverage, (top + y) * g.Width + left, trimmed.Coverage, y * w, w);
            }
            return trimmed;
        }
    }
}
