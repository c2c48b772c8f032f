using System;
using System.Text;

namespace venmar.engine
{
    /// <summary>
    /// Which codepoints a TrueType/OpenType face maps to a glyph, read from its character map (formats 4
    /// and 12), and how far each glyph advances the pen at a pixel size, read from its horizontal metrics
    /// ("hhea", "hmtx"). A damaged or unknown table covers nothing; reading never goes past the bytes given.
    /// </summary>
    public sealed class FontCoverage
    {
        private readonly byte[] data_;
        private readonly int table_ = -1;
        private readonly int format_;
        private readonly int hmtx_ = -1;
        private readonly int metrics_;
        private readonly int height_;
        private readonly int ascender_;
        private readonly int unitsPerEm_;

        public FontCoverage(byte[] font)
        {
            data_ = font ?? throw new ArgumentNullException(nameof(font));
            int tables = U16(4);
            int cmap = -1, hhea = -1, head = -1;
            for (int i = 0; i < tables; i++)
            {
                int rec = 12 + 16 * i;
                if (rec + 16 > data_.Length)
                {
                    break;
                }
                int offset = (int)Math.Min(U32(rec + 8), int.MaxValue);
                if (Tag(rec, "cmap"))
                {
                    cmap = offset;
                }
                else if (Tag(rec, "hhea"))
                {
                    hhea = offset;
                }
                else if (Tag(rec, "head"))
                {
                    head = offset;
                }
                else if (Tag(rec, "hmtx"))
                {
                    hmtx_ = offset;
                }
            }
            if (hhea >= 0 && hmtx_ >= 0)
            {
                // the em the rasteriser scales to a pixel size: the ascender less the (negative) descender
                ascender_ = (short)U16(hhea + 4);
                height_ = ascender_ - (short)U16(hhea + 6);
                metrics_ = U16(hhea + 34);
            }
            if (head >= 0)
            {
                unitsPerEm_ = U16(head + 18);
            }
            if (cmap < 0)
            {
                return;
            }
            int count = U16(cmap + 2);
            int best = -1, bestFormat = 0;
            for (int i = 0; i < count; i++)
            {
                int rec = cmap + 4 + 8 * i;
                int platform = U16(rec), encoding = U16(rec + 2);
                long offset = cmap + (long)U32(rec + 4);
                if (offset + 4 > data_.Length)
                {
                    continue;
                }
                int format = U16((int)offset);
                bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
                if (unicode && format == 12 && bestFormat != 12)
                {
                    best = (int)offset;
                    bestFormat = 12;
                }
                else if (unicode && format == 4 && bestFormat == 0)
                {
                    best = (int)offset;
                    bestFormat = 4;
                }
            }
            table_ = best;
            format_ = bestFormat;
        }

        private bool Tag(int at, string tag)
            => data_[at] == tag[0] && data_[at + 1] == tag[1] && data_[at + 2] == tag[2] && data_[at + 3] == tag[3];

        /// <summary>Whether the face has a glyph (other than the missing-glyph box) for the codepoint.</summary>
        public bool Has(int cp) => GlyphOf(cp) != 0;

        /// <summary>
        /// How far the codepoint's glyph advances the pen at <paramref name="pixelSize"/>, to the fraction of a
        /// pixel (a rasteriser that gives whole pixels drops the fraction, and small text then runs together);
        /// none when the face has no metrics for it.
        /// </summary>
        public float? Advance(int cp, int pixelSize)
        {
            int glyph = GlyphOf(cp);
            if (glyph == 0 || height_ <= 0 || metrics_ <= 0 || pixelSize <= 0)
            {
                return null;
            }
            int at = hmtx_ + 4 * Math.Min(glyph, metrics_ - 1);
            if (at + 2 > data_.Length)
            {
                return null;
            }
            return U16(at) * (float)pixelSize / height_;
        }

        /// <summary>
        /// How wide the face's em (a full-width kanji's cell) is at <paramref name="pixelSize"/>: the rasteriser
        /// scales the whole line box, ascender to descender, to the pixel size, so the em is smaller than it; none
        /// without metrics.
        /// </summary>
        public float? Em(int pixelSize)
        {
            if (height_ <= 0 || unitsPerEm_ <= 0 || pixelSize <= 0)
            {
                return null;
            }
            return unitsPerEm_ * (float)pixelSize / height_;
        }

        /// <summary>
        /// How far below the top of a line of <paramref name="pixelSize"/> the rasteriser puts the baseline, in
        /// whole pixels as it places its glyphs (the ascender scaled, the fraction dropped); none without metrics.
        /// </summary>
        public int? Baseline(int pixelSize)
        {
            if (height_ <= 0 || pixelSize <= 0)
            {
                return null;
            }
            float scale = pixelSize / (float)height_;
            return (int)(ascender_ * scale);
        }

        // The glyph the character map gives the codepoint: 0 (the missing-glyph box) when none.
        private int GlyphOf(int cp)
        {
            if (table_ < 0 || cp < 0)
            {
                return 0;
            }
            if (format_ == 12)
            {
                long groups = U32(table_ + 12);
                long lo = 0, hi = Math.Min(groups, (data_.Length - table_ - 16) / 12) - 1;
                while (lo <= hi)
                {
                    long mid = (lo + hi) / 2;
                    int at = (int)(table_ + 16 + 12 * mid);
                    long start = U32(at), end = U32(at + 4);
                    if (cp < start)
                    {
                        hi = mid - 1;
                    }
                    else if (cp > end)
                    {
                        lo = mid + 1;
                    }
                    else
                    {
                        return (int)Math.Min(U32(at + 8) + (cp - start), int.MaxValue);
                    }
                }
                return 0;
            }
            if (cp > 0xFFFF)
            {
                return 0;
            }
            int segments = U16(table_ + 6) / 2;
            int ends = table_ + 14;
            int starts = ends + 2 * segments + 2;
            int deltas = starts + 2 * segments;
            int ranges = deltas + 2 * segments;
            for (int s = 0; s < segments; s++)
            {
                int end = U16(ends + 2 * s);
                if (cp > end)
                {
                    continue;
                }
                int start = U16(starts + 2 * s);
                if (cp < start)
                {
                    return 0;
                }
                int delta = U16(deltas + 2 * s);
                int range = U16(ranges + 2 * s);
                if (range == 0)
                {
                    return (cp + delta) & 0xFFFF;
                }
                int glyphAt = ranges + 2 * s + range + 2 * (cp - start);
                int glyph = U16(glyphAt);
                return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
            }
            return 0;
        }

        /// <summary>
        /// The text with every character this face lacks put in a form of it that the face has, for a drawing that
        /// takes the face's glyphs as they are: a half-width katakana as its full-width form (a voiced or
        /// semi-voiced mark joined to the kana before it, "ﾃﾞ" as "デ"), a full-width Latin letter, digit or sign
        /// as its ASCII form. Any other character, and a text the face covers, is left as it is.
        /// </summary>
        public string WithStandIns(string text)
        {
            StringBuilder? to = null;
            for (int i = 0; i < text.Length; i++)
            {
                char c = text[i];
                if (Has(c))
                {
                    to?.Append(c);
                    continue;
                }
                // a voiced mark and the kana before it as the one voiced kana, where the face has it
                int combining = HalfWidthKana.CombiningOf(c);
                int before = to != null ? to.Length - 1 : i - 1;
                if (combining >= 0 && before >= 0)
                {
                    char kana = to != null ? to[before] : text[before];
                    int joined = VoicedKana.Compose(kana, combining);
                    if (joined >= 0 && Has(joined))
                    {
                        to ??= new StringBuilder(text, 0, i, text.Length);
                        to[before] = (char)joined;
                        continue;
                    }
                }
                int full = HalfWidthKana.FullWidthOf(c), ascii = FullWidthForms.AsciiOf(c);
                int stand = full >= 0 && Has(full) ? full : ascii >= 0 && Has(ascii) ? ascii : -1;
                if (stand < 0)
                {
                    to?.Append(c);
                    continue;
                }
                to ??= new StringBuilder(text, 0, i, text.Length);
                to.Append((char)stand);
            }
            return to?.ToString() ?? text;
        }

        private int U16(int at)
        {
            if (at < 0 || at + 2 > data_.Length)
            {
                return 0;
            }
            return (data_[at] << 8) | data_[at + 1];
        }

        private long U32(int at)
        {
            if (at < 0 || at + 4 > data_.Length)
            {
                return 0;
            }
            return ((long)data_[at] << 24) | ((long)data_[at + 1] << 16) | ((long)data_[at + 2] << 8) | data_[at + 3];
        }
    }

    /// <summary>
    /// Half-width katakana for faces that only carry the full-width forms: the full-width glyph squeezed to
    /// half its width.
    /// </summary>
    public static class HalfWidthKana
    {
        // U+FF61 to U+FF9F: the full-width form of each
        private static readonly int[] FullWidth =
        {
            0x3002, 0x300C, 0x300D, 0x3001, 0x30FB, 0x30F2, 0x30A1, 0x30A3, 0x30A5, 0x30A7, 0x30A9, 0x30E3, 0x30E5, 0x30E7, 0x30C3,
            0x30FC, 0x30A2, 0x30A4, 0x30A6, 0x30A8, 0x30AA, 0x30AB, 0x30AD, 0x30AF, 0x30B1, 0x30B3, 0x30B5, 0x30B7, 0x30B9, 0x30BB,
            0x30BD, 0x30BF, 0x30C1, 0x30C4, 0x30C6, 0x30C8, 0x30CA, 0x30CB, 0x30CC, 0x30CD, 0x30CE, 0x30CF, 0x30D2, 0x30D5, 0x30D8,
            0x30DB, 0x30DE, 0x30DF, 0x30E0, 0x30E1, 0x30E2, 0x30E4, 0x30E6, 0x30E8, 0x30E9, 0x30EA, 0x30EB, 0x30EC, 0x30ED, 0x30EF,
            0x30F3, 0x309B, 0x309C,
        };

        /// <summary>The full-width form of a half-width katakana or mark, else -1.</summary>
        public static int FullWidthOf(int cp) => cp >= 0xFF61 && cp <= 0xFF9F ? FullWidth[cp - 0xFF61] : -1;

        /// <summary>
        /// The text with its half-width katakana as their full-width forms and each voiced or semi-voiced mark,
        /// half-width or combining, joined to the kana before it where the two make one kana: "ﾏﾛｳﾋﾞｰ" reads
        /// "マロウビー". A mark that joins nothing stays (a half-width one as its full-width form).
        /// </summary>
        public static string ToFullWidth(string text)
        {
            var to = new StringBuilder(text.Length);
            foreach (char c in text)
            {
                int mark = CombiningOf(c);
                if (mark < 0 && (c == VoicedKana.VoicedMark || c == VoicedKana.SemiVoicedMark))
                {
                    mark = c;
                }
                int joined = mark >= 0 && to.Length > 0 ? VoicedKana.Compose(to[to.Length - 1], mark) : -1;
                if (joined >= 0)
                {
                    to[to.Length - 1] = (char)joined;
                    continue;
                }
                int full = FullWidthOf(c);
                to.Append(full >= 0 ? (char)full : c);
            }
            return to.ToString();
        }

        /// <summary>
        /// The combining form of the half-width voiced and semi-voiced marks (U+3099, U+309A), for faces that
        /// carry those but not the spacing marks; -1 for any other character.
        /// </summary>
        public static int CombiningOf(int cp) => cp == 0xFF9E ? 0x3099 : cp == 0xFF9F ? 0x309A : -1;

        /// <summary>
        /// A combining mark's glyph made a half-width character of its own: its ink starts at the left of its
        /// cell, so that it sits just after the kana it voices, and it advances as far as its ink reaches, at
        /// most one half-width cell of the face (<paramref name="cell"/>, the advance of the face's half-width
        /// katakana at the same size): the squeezed kana fill their cells, and a mark that left the rest of
        /// its cell blank would read as a gap, "ﾃﾞ ｰﾀ".
        /// </summary>
        public static GlyphBitmap AsSpacing(GlyphBitmap mark, float cell)
        {
            float full = MathF.Max(1, MathF.Round(cell));
            float advance = mark.Width > 0 ? MathF.Min(full, mark.Width) : full;
            return new GlyphBitmap
            {
                Advance = advance,
                OffsetX = 0,
                OffsetY = mark.OffsetY,
                Width = mark.Width,
                Height = mark.Height,
                Coverage = mark.Coverage,
            };
        }

        /// <summary>The glyph squeezed to half its width: each pair of columns keeps its stronger pixel.</summary>
        public static GlyphBitmap Squeeze(GlyphBitmap full)
        {
            int w = (full.Width + 1) / 2;
            var half = new GlyphBitmap
            {
                Advance = MathF.Round(full.Advance / 2),
                OffsetX = full.OffsetX / 2,
                OffsetY = full.OffsetY,
                Width = full.Width > 0 ? w : 0,
                Height = full.Width > 0 ? full.Height : 0,
            };
            if (half.Width == 0 || full.Coverage.Length < full.Width * full.Height)
            {
                half.Width = half.Height = 0;
                return half;
            }
            half.Coverage = new byte[w * full.Height];
            for (int y = 0; y < full.Height; y++)
            {
                for (int x = 0; x < w; x++)
                {
                    int a = full.Coverage[y * full.Width + 2 * x];
                    int b = 2 * x + 1 < full.Width ? full.Coverage[y * full.Width + 2 * x + 1] : 0;
                    half.Coverage[y * w + x] = (byte)Math.Max(a, b);
                }
            }
            return half;
        }
    }
}
