using System;
using System.Collections.Generic;
using System.IO;
using Raylib_cs;
using venmar.engine;

namespace host
{
    /// <summary>
    /// A font face read from the fonts folder beside the program, rasterised one glyph at a time through the
    /// window library's TrueType/OpenType rasteriser (antialiased coverage, no packing: the library packs).
    /// </summary>
    public sealed unsafe class RaylibFont : IEngineFont
    {
        private readonly byte[] data_;
        private readonly FontCoverage coverage_;

        public string Name { get; }

        private RaylibFont(string name, byte[] data)
        {
            Name = name;
            data_ = data;
            coverage_ = new FontCoverage(data);
        }

        /// <summary>
        /// Loads the resource path "Fonts/name" from the fonts folder as name.otf or name.ttf; null when there is
        /// none. Only plain names (letters, digits, '-' and '_') are looked up, so a language code cannot steer
        /// the path elsewhere.
        /// </summary>
        public static IEngineFont? Load(string path)
        {
            const string prefix = "Fonts/";
            if (!path.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
            {
                return null;
            }
            string name = path.Substring(prefix.Length);
            if (name.Length == 0 || name.Length > 64)
            {
                return null;
            }
            foreach (char c in name)
            {
                if (!(c >= 'a' && c <= 'z' || c >= 'A' && c <= 'Z' || c >= '0' && c <= '9' || c == '-' || c == '_'))
                {
                    return null;
                }
            }
            lock (Loaded)
            {
                if (Loaded.TryGetValue(name, out RaylibFont? known))
                {
                    return known;
                }
                string folder = Path.Combine(AppContext.BaseDirectory, "fonts");
                foreach (string ext in new[] { ".otf", ".ttf" })
                {
                    string file = Path.Combine(folder, name + ext);
                    if (File.Exists(file))
                    {
                        var font = new RaylibFont(prefix + name, File.ReadAllBytes(file));
                        Loaded[name] = font;
                        return font;
                    }
                }
                return null;
            }
        }

        private static readonly Dictionary<string, RaylibFont> Loaded = new Dictionary<string, RaylibFont>(StringComparer.Ordinal);

        public GlyphBitmap? Rasterize(int codepoint, int pixelSize)
        {
            if (pixelSize <= 0 || pixelSize > 512)
            {
                return null;
            }
            if (!coverage_.Has(codepoint))
            {
                int full = HalfWidthKana.FullWidthOf(codepoint);
                if (full >= 0 && coverage_.Has(full))
                {
                    return RasterizeHalfWidth(full, pixelSize);
                }
                // the full-width Latin letters, digits and signs from their ASCII forms
                int ascii = FullWidthForms.AsciiOf(codepoint);
                if (ascii >= 0)
                {
                    GlyphBitmap? narrow = coverage_.Has(ascii) ? RasterizeCovered(ascii, pixelSize) : null;
                    return narrow == null ? null : FullWidthForms.Widen(narrow, pixelSize);
                }
                // the voiced marks from their combining forms when the face has only those, as wide as the
                // half-width katakana they follow
                int combining = HalfWidthKana.CombiningOf(codepoint);
                GlyphBitmap? mark = combining >= 0 && coverage_.Has(combining) ? RasterizeCovered(combining, pixelSize) : null;
                return mark == null ? null : HalfWidthKana.AsSpacing(mark, HalfWidthCell(pixelSize));
            }
            return RasterizeCovered(codepoint, pixelSize);
        }

        // The advance of this face's half-width katakana at the size (its own "ｱ" or the one made from "ア"):
        // the face's full-width cell is narrower than the pixel size, so half the pixel size would leave a gap.
        private float HalfWidthCell(int pixelSize)
        {
            GlyphBitmap? a = Rasterize(0xFF71, pixelSize);
            return a != null && a.Advance > 0 ? a.Advance : pixelSize / 2f;
        }

        // Finer rasterisation of a full-width form for its half-width stand-in.
        private const int HALF_WIDTH_DETAIL = 4;

        /// <summary>
        /// A half-width katakana the face lacks, from its full-width form: rasterised at several times the
        /// size and each block of the half-width grid averaged, so that a squeezed stroke keeps its share of
        /// ink instead of snapping onto whole columns; strokes thinner than a pixel are darkened to stay
        /// visible at 12 pixels; in small text (see <see cref="SMALL_TEXT"/>) it stands on the baseline of the
        /// glyphs beside it and is fitted to the pixel grid as they are. Falls back to the plain squeeze where the
        /// finer glyph cannot be made.
        /// </summary>
        private GlyphBitmap? RasterizeHalfWidth(int full, int pixelSize)
        {
            int f = Math.Min(HALF_WIDTH_DETAIL, 512 / pixelSize);
            GlyphBitmap? fine = f >= 2 ? RasterizeAt(full, pixelSize * f) : null;
            if (fine == null)
            {
                GlyphBitmap? wide = RasterizeCovered(full, pixelSize);
                return wide == null ? null : HalfWidthKana.Squeeze(wide);
            }
            int? baseline = coverage_.Baseline(pixelSize), fineBaseline = coverage_.Baseline(pixelSize * f);
            if (pixelSize < SMALL_TEXT && baseline != null && fineBaseline != null)
            {
                // small text: on the baseline of the kanji and kana beside it, fitted to the grid as they are
                GlyphBitmap small = GlyphShrink.Fit(fine, fine.OffsetX, fine.OffsetY - fineBaseline.Value, 2 * f, f, true);
                small.OffsetY += baseline.Value;
                small.Advance = MathF.Round(fine.Advance / (2 * f));
                return small;
            }
            return GlyphShrink.Shrink(fine, 2 * f, f);
        }


        /// <summary>
        /// Text smaller than this many pixels (the labels of a window shown at one pixel a logical pixel) is
        /// made from glyphs four times as large: the rasteriser's own small glyphs are thin grey smears.
        /// </summary>
        internal const int SMALL_TEXT = 16;

        private const int SMALL_DETAIL = 4;

        private GlyphBitmap? RasterizeCovered(int codepoint, int pixelSize)
        {
            if (pixelSize < SMALL_TEXT && codepoint != ' ')
            {
                GlyphBitmap? small = RasterizeSmall(codepoint, pixelSize);
                if (small != null)
                {
                    return small;
                }
            }
            return RasterizeAt(codepoint, pixelSize);
        }

        /// <summary>
        /// A glyph of small text from one rasterised four times as large, fitted to the pixel grid (see
        /// <see cref="GlyphShrink.Fit"/>): on the rasteriser's baseline of the small size, with the face's own
        /// advance, so that a line is placed and measured as before and only its ink is crisper. Kana, kanji and
        /// the other full-width forms may move up or down too; the Latin letters keep their common baseline.
        /// </summary>
        private GlyphBitmap? RasterizeSmall(int codepoint, int pixelSize)
        {
            int? baseline = coverage_.Baseline(pixelSize), fineBaseline = coverage_.Baseline(pixelSize * SMALL_DETAIL);
            if (baseline == null || fineBaseline == null)
            {
                return null;
            }
            GlyphBitmap? fine = RasterizeAt(codepoint, pixelSize * SMALL_DETAIL);
            if (fine == null)
            {
                return null;
            }
            GlyphBitmap small = GlyphShrink.Fit(fine, fine.OffsetX, fine.OffsetY - fineBaseline.Value, SMALL_DETAIL, SMALL_DETAIL, codepoint >= 0x2E80);
            small.OffsetY += baseline.Value;
            small.Advance = coverage_.Advance(codepoint, pixelSize) ?? small.Advance;
            return small.Advance <= 0 && small.Width == 0 ? null : small;
        }

        private GlyphBitmap? RasterizeAt(int codepoint, int pixelSize)
        {
            int cp = codepoint;
            GlyphInfo* glyphs;
            fixed (byte* data = data_)
            {
                glyphs = Raylib.LoadFontData(data, data_.Length, pixelSize, &cp, 1, FontType.Default);
            }
            if (glyphs == null)
            {
                return null;
            }
            try
            {
                GlyphInfo g = glyphs[0];
                var bitmap = new GlyphBitmap
                {
                    // the face's own advance to the fraction of a pixel: the rasteriser's is cut to whole pixels,
                    // which at the sizes of a 1x window takes up to a pixel from every letter
                    Advance = coverage_.Advance(codepoint, pixelSize) ?? g.AdvanceX,
                    OffsetX = g.OffsetX,
                    OffsetY = g.OffsetY,
                };
                Raylib_cs.Image image = g.Image;
                if (image.Data != null && image.Width > 0 && image.Height > 0 && image.Format == PixelFormat.UncompressedGrayscale
                    && codepoint != ' ')
                {
                    bitmap.Width = image.Width;
                    bitmap.Height = image.Height;
                    bitmap.Coverage = new byte[image.Width * image.Height];
                    new ReadOnlySpan<byte>(image.Data, bitmap.Coverage.Length).CopyTo(bitmap.Coverage);
                }
                if (bitmap.Advance <= 0 && bitmap.Width == 0)
                {
                    return null;
                }
                return bitmap;
            }
            finally
            {
                Raylib.UnloadFontData(glyphs, 1);
            }
        }
    }
}
