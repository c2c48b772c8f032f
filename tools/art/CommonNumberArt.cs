using System.Collections.Generic;
using static tools.art.Colours;

namespace tools.art
{
    /// <summary>
    /// The number set "common_number": 40 number sprites, sprite n cut from image n. Every sprite has 26
    /// frames, each one glyph with its top-left at the drawing point: 0 … 9 the digits, then
    /// 10 the thousands separator, 11 the money mark, 12 "k", 13 "Lv", 14 plus, 15 minus, 16 times,
    /// 17 colon (a time's, between its minutes and seconds), 18 the counter mark, 19 percent, 20 the score
    /// mark "pt", 21 "!", 22 the slash between two values, 23 "?", 24 "~" and 25 the decimal point. Sprite 0 holds the date units (10 year,
    /// 11 month, 12 week), sprite 18 the report's date units (10 year, 11 month), sprite 13 has its times sign at 10 and sprite 37 its plus at 11, as the
    /// screens draw them; the match clock's sprites 1 and 36 have a colon at 10, which the clock draws between
    /// its minutes and seconds. The styles differ in size (glyph width 5, 6, 8 or 10) and colour. The
    /// separator is drawn into the seam between two digits: the 8-wide style's digits leave it a column of its
    /// own there (KitGlyphs.StdSeparator), the clear column between the two digits' outlines; the smaller
    /// styles' separator has no outline.
    /// </summary>
    public sealed class CommonNumberArt : GameSetArt
    {
        public const int SHEETS = 40;
        public const int FRAMES = 26;

        public static readonly string[] DEFAULT_KEYS =
        {
            "0", "1", "2", "3", "4", "5", "6", "7", "8", "9",
            ",", "G", "k", "Lv", "+", "-", "x", ":", "人", "%", "pt", "!", "/", "?", "~", ".",
        };

        private enum Ink { White, Dim, Yellow, Red, Green, Blue, Orange, Pink, Purple, Dark, Brown, Grey }

        // Size and colour of each sheet, by id.
        private static readonly (KitGlyphs.Size size, Ink ink)[] SHEET_STYLE =
        {
            (KitGlyphs.Size.Small, Ink.White),   // 0 the date units beside sheet 3
            (KitGlyphs.Size.Std, Ink.White),     // 1 the match clock
            (KitGlyphs.Size.Std, Ink.Dim),       // 2 a score that is behind (the score bar, the match end), values on dark strips
            (KitGlyphs.Size.Std, Ink.White),     // 3 a score not behind, levels and the like
            (KitGlyphs.Size.Std, Ink.White),     // 4 money and values on dark bars
            (KitGlyphs.Size.Std, Ink.Yellow),
            (KitGlyphs.Size.Std, Ink.Green),
            (KitGlyphs.Size.Std, Ink.Dark),      // 7 values inside the light windows
            (KitGlyphs.Size.Big, Ink.White),
            (KitGlyphs.Size.Big, Ink.Yellow),
            (KitGlyphs.Size.Small, Ink.Yellow),
            (KitGlyphs.Size.Std, Ink.Red),       // 11 money below zero
            (KitGlyphs.Size.Small, Ink.Red),
            (KitGlyphs.Size.Small, Ink.Dark),    // 13 research points in their light box
            (KitGlyphs.Size.Tiny, Ink.Yellow),   // 14 levels and changed parameters
            (KitGlyphs.Size.Small, Ink.Green),
            (KitGlyphs.Size.Tiny, Ink.White),    // 16 parameters on their dark field
            (KitGlyphs.Size.Tiny, Ink.White),
            (KitGlyphs.Size.Tiny, Ink.Dark),
            (KitGlyphs.Size.Std, Ink.Orange),
            (KitGlyphs.Size.Std, Ink.Pink),
            (KitGlyphs.Size.Std, Ink.Purple),
            (KitGlyphs.Size.Std, Ink.Blue),
            (KitGlyphs.Size.Small, Ink.Dark),
            (KitGlyphs.Size.Std, Ink.Brown),
            (KitGlyphs.Size.Big, Ink.Green),
            (KitGlyphs.Size.Small, Ink.Grey),    // 26 the labels of the graphs' axes
            (KitGlyphs.Size.Small, Ink.Grey),    // 27 the same in Korean and Chinese
            (KitGlyphs.Size.Big, Ink.Red),
            (KitGlyphs.Size.Big, Ink.Blue),
            (KitGlyphs.Size.Big, Ink.Dark),
            (KitGlyphs.Size.Small, Ink.Orange),
            (KitGlyphs.Size.Small, Ink.Blue),
            (KitGlyphs.Size.Small, Ink.Pink),
            (KitGlyphs.Size.Small, Ink.Brown),
            (KitGlyphs.Size.Std, Ink.Grey),
            (KitGlyphs.Size.Std, Ink.Red),       // 36 the match clock's last minute (sheet 1's size, so it keeps its places)
            (KitGlyphs.Size.Std, Ink.Yellow),    // 37 gains with their plus sign
            (KitGlyphs.Size.Std, Ink.Dark),      // 38 the month-end report's date
            (KitGlyphs.Size.Std, Ink.White),     // 39 the club screen's weeks to the next match
        };

        public const string SET_NAME = "common_number";

        private CommonNumberArt(Palette palette) : base(palette, SET_NAME) { }

        public static ArtSet Draw(Palette palette)
        {
            CommonNumberArt art = new CommonNumberArt(palette);
            for (int i = 0; i < SHEETS; i++) art.Sheet(i);
            return art.Set;
        }

        /// <summary>The glyph keys of a sheet's 26 frames.</summary>
        public static string[] Keys(int sheet)
        {
            string[] keys = (string[])DEFAULT_KEYS.Clone();
            if (sheet == 0)
            {
                keys[10] = "Y";
                keys[11] = "M";
                keys[12] = "W";
            }
            if (sheet == 18)
            {
                keys[10] = "Y";
                keys[11] = "M";
            }
            // The match clock's sheets draw frame 10 between its minutes and seconds: a colon there.
            if (sheet == 1 || sheet == 36) keys[10] = ":";
            if (sheet == 13) keys[10] = "x";
            if (sheet == 37) keys[11] = "+";
            return keys;
        }

        private (uint top, uint bottom, uint? outline) Colours(Ink ink)
        {
            uint o = C("outline");
            return ink switch
            {
                Ink.White => (C("white"), C("grey_light"), o),
                Ink.Dim => (C("grey_light"), C("grey"), o),
                Ink.Yellow => (C("yellow"), C("orange_light"), o),
                Ink.Red => (Mix(C("red"), C("white"), 0.3), C("red"), o),
                Ink.Green => (Mix(C("green"), C("white"), 0.35), C("green"), o),
                Ink.Blue => (C("blue_light"), C("blue"), o),
                Ink.Orange => (C("orange_light"), C("orange"), o),
                Ink.Pink => (Mix(C("pink"), C("white"), 0.3), C("pink"), o),
                Ink.Purple => (Mix(C("purple"), C("white"), 0.3), C("purple"), o),
                Ink.Dark => (C("frame_light"), C("outline"), null),
                Ink.Brown => (C("wood_dark"), C("orange_dark"), null),
                _ => (C("grey"), C("grey_dark"), null),
            };
        }

        private void Sheet(int id)
        {
            (KitGlyphs.Size size, Ink ink) = SHEET_STYLE[id];
            (uint top, uint bottom, uint? outline) = Colours(ink);
            int h = KitGlyphs.CellHeight(size);
            SheetBuilder sheet = new SheetBuilder(id, 512);
            List<Cell> cells = new List<Cell>();
            foreach (string key in Keys(id))
            {
                // The separator is drawn into the seam between two digits, over their outlines.
                uint? edge = key == "," ? null : outline;
                PixelCanvas glyph = key == "," && size == KitGlyphs.Size.Std
                    ? KitGlyphs.StdSeparator(top, bottom, outline)
                    : KitGlyphs.Render(KitGlyphs.NumberMask(size, key), h, key == "," && outline.HasValue ? bottom : top, bottom, edge);
                // An outlined digit of the 8-wide and the 10-wide styles leaves its last column clear
                // (KitGlyphs.NumberMask): two digits side by side keep a column of the ground between their
                // outlines, so that on a light panel they do not run into one dark block; the separator brings
                // its own outline into that seam.
                cells.Add(sheet.Add(glyph));
            }
            Image(id, "number" + id.ToString("00", System.Globalization.CultureInfo.InvariantCulture), sheet.Build());
            Frames(id, "number" + id.ToString("00", System.Globalization.CultureInfo.InvariantCulture), cells, 0, 0);
        }
    }
}
