using System;

namespace tools.art.boot
{
    /// <summary>
    /// The court floors "basket_coatGround": picture n is the floor chip of map-chip row n of
    /// "mapchip_match.txt" (base floors 0-3, then per court its out, in, box, three-point and centre
    /// chips, the outdoor courts once per season), as a 60 x 30 cell; animation n shows picture n.
    /// </summary>
    public static class CoatGroundArt
    {
        public const int CHIPS = 84;

        public static ArtSet Draw(Palette palette)
        {
            BootShapes s = new BootShapes(palette);
            ArtSet set = new ArtSet("basket_coatGround");
            for (int id = 0; id < CHIPS; id++)
            {
                PixelCanvas c = new PixelCanvas(60, 30);
                (uint floor, uint line, int part) = Chip(s, id);
                s.Diamond(c, 0, 0, floor, Darker(floor));
                Mark(c, part, line);
                set.AddCentred(id, "cg_" + id.ToString("D2", System.Globalization.CultureInfo.InvariantCulture),
                    set.AddImage(id, "cg_" + id.ToString("D2", System.Globalization.CultureInfo.InvariantCulture) + "", c));
            }
            return set;
        }

        // The floor colour, the line colour and the part (0 out, 1 in, 2 box, 3 three-point, 4 centre, 5 line, 6 goal marks).
        private static (uint, uint, int) Chip(BootShapes s, int id)
        {
            uint white = s.C("white");
            switch (id)
            {
                case 0: return (s.C("wood"), white, 1);
                case 1: return (s.C("wood_dark"), white, 0);
                case 2: return (s.C("wood_dark"), white, 5);
                case 3: return (s.C("wood"), white, 6);
            }
            uint[] seasons = { 0xFF9AA0A8, 0xFF8E959E, 0xFFA59C90, 0xFFDCE4EE };
            uint[] grass = { s.C("green"), 0xFF4CAF3E, 0xFFB2A04A, 0xFFE8EEF4 };
            int[] starts = { 4, 9, 14, 19, 39, 44, 49, 54, 59, 64 };
            uint[] courts = { s.C("wood"), s.C("blue"), s.C("red"), 0, 0xFFE9CF8E, 0xFFD9894A, 0xFFB88A5A, 0xFFF2C384, s.C("blue_light"), 0 };
            for (int k = starts.Length - 1; k >= 0; k--)
            {
                if (id < starts[k]) continue;
                int rel = id - starts[k];
                if (k == 3) return (seasons[rel % 4], white, rel / 4);
                if (k == 9) return (grass[rel % 4], white, rel / 4);
                return (courts[k], white, rel % 5);
            }
            return (s.C("wood"), white, 1);
        }

        private static uint Darker(uint c)
        {
            uint r = ((c >> 16) & 255) * 3 / 4, g = ((c >> 8) & 255) * 3 / 4, b = (c & 255) * 3 / 4;
            return 0xFF000000 | r << 16 | g << 8 | b;
        }

        private static bool InDiamond(double px, double py) => Math.Abs(px - 30) / 30 + Math.Abs(py - 15) / 15 <= 0.96;

        private static void Mark(PixelCanvas c, int part, uint line)
        {
            switch (part)
            {
                case 0: // out of court: plain floor with a faint edge line
                    c.Line(30, 29, 59, 15, 1, line);
                    break;
                case 1: // in court: floor boards
                    for (int i = 1; i < 4; i++) c.Line(i * 7.5, 15 - i * 3.75, 30 + i * 7.5, 30 - i * 3.75, 0.6, 0x30FFFFFF);
                    break;
                case 2: // the box under the basket
                    c.FillPolygon(0x66E2473C, 30, 6, 48, 15, 30, 24, 12, 15);
                    c.Line(30, 6, 48, 15, 1, line);
                    c.Line(12, 15, 30, 6, 1, line);
                    break;
                case 3: // the three-point line
                    c.FillWhere(0, 0, 59, 29, (px, py) =>
                    {
                        double dx = (px - 30) / 24.0, dy = (py - 27) / 12.0;
                        double d = dx * dx + dy * dy;
                        return d >= 0.62 && d <= 0.74 && InDiamond(px, py);
                    }, line);
                    break;
                case 4: // the centre circle
                    c.FillWhere(0, 0, 59, 29, (px, py) =>
                    {
                        double dx = (px - 30) / 16.0, dy = (py - 15) / 8.0;
                        double d = dx * dx + dy * dy;
                        return d >= 0.78 && d <= 1.0;
                    }, line);
                    break;
                case 5: // a court line across the chip
                    c.Line(15, 7.5, 45, 22.5, 1.2, line);
                    break;
                case 6: // the marks under the goal
                    c.Line(22, 11, 26, 13, 1.2, line);
                    c.Line(34, 17, 38, 19, 1.2, line);
                    break;
            }
        }
    }
}
