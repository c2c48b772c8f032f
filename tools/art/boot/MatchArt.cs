using System;

namespace tools.art.boot
{
    /// <summary>
    /// The match set "basket_match": pictures 0 to 7 the outside views of the stadiums (Civic Gym, Sports
    /// Center, Basket Arena, School Gym, Park Court, Seaside Court, Dome Arena, World Arena), 96 x 64 each, on
    /// the trip to a match; animation n shows picture n.
    /// </summary>
    public static class MatchArt
    {
        public const int W = 96, H = 64;

        public static ArtSet Draw(Palette palette)
        {
            BootShapes s = new BootShapes(palette);
            ArtSet set = new ArtSet("basket_match");
            string[] names = { "civic_gym", "sports_center", "basket_arena", "school_gym", "park_court", "seaside_court", "dome_arena", "world_arena" };
            for (int i = 0; i < names.Length; i++)
            {
                PixelCanvas c = Scene(s, i);
                set.AddCentred(i, "bm_" + names[i], set.AddImage(i, "bm_" + names[i] + "", c));
            }
            return set;
        }

        private static PixelCanvas Scene(BootShapes s, int kind)
        {
            PixelCanvas c = new PixelCanvas(W, H);
            uint o = s.C("outline");
            uint sky = kind == 5 ? 0xFFA8DDF7 : kind == 7 ? 0xFF3C3F7A : 0xFFBFE6FF;
            c.FillRect(0, 0, W, H, sky);
            if (kind == 7)
            {
                for (int i = 0; i < 14; i++) c.FillRect((i * 37) % W, (i * 11) % 30, 1, 1, s.C("white"));
            }
            c.FillEllipse(20, 12, 12, 4, s.A("white", kind == 7 ? 0 : 200));
            c.FillEllipse(74, 8, 10, 3, s.A("white", kind == 7 ? 0 : 200));
            // the ground: grass, sand by the sea, or the plaza
            uint ground = kind == 5 ? 0xFFF2D9A0 : kind == 4 ? s.C("green") : 0xFF9FD37F;
            c.FillRect(0, 48, W, 16, ground);
            if (kind == 5)
            {
                c.FillRect(0, 40, W, 8, s.C("blue"));
                c.FillRect(0, 41, W, 1, s.C("blue_light"));
            }
            switch (kind)
            {
                case 0: // civic gym: a long hall with a gabled roof
                    c.OutlinedPolygon(o, s.C("red"), 14, 26, 48, 12, 82, 26);
                    c.Box(16, 25, 64, 25, 1, o, 0xFFF5E6C8);
                    Windows(c, s, 20, 30, 6, 10, 5);
                    c.Box(43, 38, 10, 12, 1, o, s.C("wood_dark"));
                    break;
                case 1: // sports center: a block with a flat roof and a sign
                    c.Box(12, 18, 72, 32, 2, o, 0xFFDCEBF5);
                    c.FillRect(13, 19, 70, 5, s.C("blue"));
                    Windows(c, s, 16, 27, 8, 8, 2);
                    c.Box(42, 38, 12, 12, 1, o, s.C("blue_dark"));
                    break;
                case 2: // basket arena: round walls, a ball on top
                    c.FillEllipse(48, 34, 38, 16, o);
                    c.FillEllipse(48, 34, 37, 15, s.C("orange_light"));
                    c.FillRect(11, 34, 74, 16, o);
                    c.FillRect(12, 34, 72, 15, s.C("orange_light"));
                    c.FillEllipse(48, 49, 37, 4, s.C("orange_light"));
                    Windows(c, s, 16, 36, 9, 8, 1);
                    s.Ball(c, 48, 14, 8);
                    break;
                case 3: // school gym: a pale hall with an arched roof and a clock
                    c.FillEllipse(48, 26, 34, 12, o);
                    c.FillEllipse(48, 26, 33, 11, s.C("green_dark"));
                    c.Box(15, 25, 66, 25, 1, o, s.C("cream"));
                    c.Disc(48, 31, 4, o, s.C("white"));
                    Windows(c, s, 19, 37, 7, 9, 0);
                    break;
                case 4: // park court: an open court with a hoop and trees
                    c.FillPolygon(s.C("orange"), 14, 56, 82, 56, 72, 44, 24, 44);
                    c.Line(48, 44, 48, 56, 1, s.C("white"));
                    c.Line(76, 20, 76, 46, 2, s.C("grey_dark"));
                    c.Box(70, 16, 14, 10, 1, o, s.C("white"));
                    c.Disc(14, 30, 10, o, s.C("green_dark"));
                    c.Box(12, 38, 4, 10, 1, o, s.C("wood_dark"));
                    break;
                case 5: // seaside court: a court on the sand with a parasol
                    c.FillPolygon(0xFF4FA3D8, 18, 60, 78, 60, 70, 50, 26, 50);
                    c.Line(48, 50, 48, 60, 1, s.C("white"));
                    c.OutlinedPolygon(o, s.C("red"), 76, 30, 92, 38, 60, 38);
                    c.Line(76, 38, 76, 52, 1.5, s.C("grey_dark"));
                    break;
                case 6: // dome arena: a great white dome
                    c.FillEllipse(48, 44, 42, 30, o);
                    c.FillEllipse(48, 44, 41, 29, s.C("white"));
                    c.FillEllipse(48, 44, 30, 20, s.C("grey_light"));
                    c.FillEllipse(48, 44, 29, 19, s.C("white"));
                    c.FillRect(6, 46, 84, 4, s.C("blue"));
                    break;
                default: // world arena: a tall arena under lights, with flags
                    c.Box(10, 20, 76, 30, 3, o, 0xFF7A84B8);
                    c.FillRect(11, 21, 74, 4, s.C("yellow"));
                    Windows(c, s, 14, 29, 10, 7, 1);
                    for (int i = 0; i < 4; i++)
                    {
                        int x = 16 + i * 21;
                        c.Line(x, 8, x, 20, 1, s.C("grey_light"));
                        c.FillRect(x + 1, 8, 6, 4, i % 2 == 0 ? s.C("red") : s.C("green"));
                    }
                    break;
            }
            return c;
        }

        // Rows of small windows.
        private static void Windows(PixelCanvas c, BootShapes s, int x, int y, int count, int step, int skip)
        {
            for (int i = 0; i < count; i++)
            {
                if (skip > 0 && i == count / 2) continue;
                c.Box(x + i * step, y, 5, 5, 1, s.C("frame"), s.C("blue_light"));
            }
        }
    }
}
