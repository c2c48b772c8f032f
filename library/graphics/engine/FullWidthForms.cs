using System;

namespace venmar.engine
{
    /// <summary>
    /// The full-width forms of the ASCII characters (U+FF01 to U+FF5E: "Ｇ", "１", "！" ...) for faces that
    /// carry only the ASCII ones: each is drawn as its ASCII glyph in the middle of a full-width cell.
    /// </summary>
    public static class FullWidthForms
    {
        /// <summary>The ASCII character of a full-width form, else -1.</summary>
        public static int AsciiOf(int cp) => cp >= 0xFF01 && cp <= 0xFF5E ? cp - 0xFEE0 : -1;

        /// <summary>The ASCII glyph widened to a full-width character: it advances the whole size, its ink centred in the cell.</summary>
        public static GlyphBitmap Widen(GlyphBitmap ascii, int pixelSize)
        {
            float advance = Math.Max(pixelSize, ascii.Advance);
            return new GlyphBitmap
            {
                Advance = advance,
                OffsetX = ascii.OffsetX + (int)MathF.Round((advance - ascii.Advance) / 2),
                OffsetY = ascii.OffsetY,
                Width = ascii.Width,
                Height = ascii.Height,
                Coverage = ascii.Coverage,
            };
        }
    }
}
