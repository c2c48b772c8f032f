using System;
using System.Collections.Generic;
using System.IO;
using Raylib_cs;
using venmar.engine;

namespace host
{
    /// <summary>
    /// A font face read from the fonts folder beside the program, rasterised one glyph at a time through the
    /// window library's TrueType/OpenType rasteriser (antialiased coverage, no packing: the library packs). The
    /// kana and kanji of small text are taken from the pixel face beside it (<see cref="PixelFace"/>).
    /// </summary>
    public sealed unsafe class RaylibFont : IEngineFont
    {
        private readonly byte[] data_;
        private readonly FontCoverage coverage_;

        public string Name { get; }

        /// <summary>The file the face was read from.</summary>
        internal string File { get; }

        /// <summary>The face's character map and metrics, over the bytes the face holds.</summary>
        internal FontCoverage Coverage => coverage_;

        private RaylibFont(string name, string file, byte[] data)
        {
            Name = name;
            File = file;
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
                    if (System.IO.File.Exists(file))
                    {
                        var font = new RaylibFont(prefix + name, file, System.IO.File.ReadAllBytes(file));
                        Loaded[name] = font;
                        return font;
                    }
                }
                return null;
            }
        }

        /// <summary>
        /// The face read from the file, when it is one of the fonts folder's that <see cref="Load"/> takes for its
        /// name (the one the game's text is drawn in): read once, its bytes shared by whoever asks; null otherwise.
        /// </summary>
        internal static RaylibFont? OfFile(string file)
        {
            string name = Path.GetFileNameWithoutExtension(file);
            return name.Length > 0 && Load("Fonts/" + name) is RaylibFont font
                && string.Equals(Path.GetFullPath(font.File), Path.GetFullPath(file), StringComparison.Ordinal) ? font : null;
        }

        private static readonly Dictionary<string, RaylibFont> Loaded = new Dictionary<string, RaylibFont>(StringComparer.Ordinal);

        public GlyphBitmap? Rasterize(int codepoint, int pixelSize)
        {
            if (pixelSize <= 0 || pixelSize > 512)
            {
                return null;
            }
            GlyphBitmap? outline = RasterizeOutline(codepoint, pixelSize);
            return outline != null && InPixelFaceRange(codepoint, pixelSize) ? FromPixelFace(codepoint, pixelSize, outline) ?? outline : outline;
        }

        /// <summary>
        /// Below this width of the em (a full-width kanji's cell) in screen pixels, the labels of a window at one
        /// pixel a logical pixel, kana and kanji are drawn in the pixel face: no outline reads in a cell of 7 or 8
        /// pixels. From 13 pixels up (an em of 9) the outline face's own strokes read, and at two pixels a logical
        /// pixel and more every text is larger.
        /// </summary>
        internal const float PIXEL_EM = 8.5f;

        /// <summary>
        /// Whether the character is one the pixel face may draw at this size: kana, kanji, the CJK signs, the
        /// full-width forms and the half-width katakana, in text whose em is below <see cref="PIXEL_EM"/>. Latin
        /// letters, digits and signs keep this face at every size.
        /// </summary>
        internal bool InPixelFaceRange(int codepoint, int pixelSize)
        {
            bool cjk = codepoint >= 0x3000 && codepoint <= 0x9FFF || codepoint >= 0xF900 && codepoint <= 0xFAFF
                || codepoint >= 0xFF01 && codepoint <= 0xFF9F || codepoint >= 0xFFE0 && codepoint <= 0xFFE6;
            return cjk && coverage_.Em(pixelSize) is float em && em < PIXEL_EM;
        }

        /// <summary>
        /// The codepoint's glyph from the pixel face in the cell this face gives it (<paramref name="outline"/>'s
        /// advance, so that every line is measured and laid out as before): the pixel face's ink cell (7 columns
        /// of a full-width glyph, 3 of a half-width one) centred across the advance, on this face's baseline. None
        /// where the pixel face lacks the character, or where its ink cell is wider than the advance (a kanji in
        /// text of 9 pixels, whose cell is 6) or its ink would reach out of the cell or the line: this face's
        /// glyph stays there.
        /// </summary>
        private GlyphBitmap? FromPixelFace(int codepoint, int pixelSize, GlyphBitmap outline)
        {
            PixelFace? face = PixelFace.Shipped;
            GlyphBitmap? pixel = face?.Glyph(codepoint);
            int? baseline = coverage_.Baseline(pixelSize);
            if (face == null || pixel == null || baseline == null)
            {
                return null;
            }
            int ink = pixel.Advance > PixelFace.SIZE / 2 + 0.5f ? PixelFace.FULL_INK : PixelFace.HALF_INK;
            if (ink > MathF.Round(outline.Advance))
            {
                return null;
            }
            int left = pixel.OffsetX + (int)MathF.Floor((outline.Advance - ink) / 2 + 0.5f);
            int top = baseline.Value - face.Baseline + pixel.OffsetY;
            if (left < 0 || left + pixel.Width > MathF.Ceiling(outline.Advance - 0.01f) || top < 0 || top + pixel.Height > pixelSize)
            {
                return null;
            }
            return new GlyphBitmap
            {
                Advance = outline.Advance,
                OffsetX = left,
                OffsetY = top,
                Width = pixel.Width,
                Height = pixel.Height,
                Coverage = pixel.Coverage,
            };
        }

        /// <summary>The glyph in this face alone, as every text of 13 pixels and more and every Latin letter is drawn.</summary>
        internal GlyphBitmap? RasterizeOutline(int codepoint, int pixelSize)
        {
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

        private GlyphBitmap? RasterizeAt(int codepoint, int pixelSize) => RasterizeAt(data_, coverage_, codepoint, pixelSize);

        /// <summary>
        /// One glyph of a face's file at a pixel size, with its coverage as the rasteriser gives it (none for a
        /// space or a blank glyph); null where the face has no such glyph.
        /// </summary>
        internal static GlyphBitmap? RasterizeAt(byte[] face, FontCoverage coverage, int codepoint, int pixelSize)
        {
            int cp = codepoint;
            GlyphInfo* glyphs;
            fixed (byte* data = face)
            {
                glyphs = Raylib.LoadFontData(data, face.Length, pixelSize, &cp, 1, FontType.Default);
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
                    Advance = coverage.Advance(codepoint, pixelSize) ?? g.AdvanceX,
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
