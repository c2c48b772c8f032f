using System;
using static tools.art.Colours;

namespace tools.art
{
    /// <summary>
    /// The common set's pictures of the league, world-map and award screens: the world map's cursor-area
    /// highlight (sprite 18 with picture 264, a translucent diamond over a tile's top), the background patterns
    /// 0 and 1 (pictures 300 and 301, tiled), the world MVP's stage (303), spotlight (304, added to the dark stage), the light over the
    /// winner (305) and the ribbon band (sprite 62 with picture 306, two frames), the crown over the best five's
    /// leader (307), the banner across the best five's window (308), the evaluation's stage (309) and rank board
    /// (310), and the signpost beside the president on the region board (58).
    /// </summary>
    public sealed partial class ComArt
    {
        public const int SEB_WM_HIGHLIGHT = 18, IMG_WM_HIGHLIGHT = 264;
        public const int IMG_BACKPATTERN0 = 300, IMG_BACKPATTERN1 = 301;
        public const int IMG_MVP_STAGE = 303, IMG_SPOTLIGHT = 304, IMG_WINNER_LIGHT = 305;
        public const int SEB_RIBBON = 62, IMG_RIBBON = 306;
        public const int IMG_CROWN = 307, IMG_BEST5_BANNER = 308, IMG_EVA_STAGE = 309, IMG_RANK_BOARD = 310;
        public const int IMG_REGION_SIGN = 58;

        private void Competition()
        {
            WorldMapHighlight();
            BackPatterns();
            MvpStage();
            Lights();
            Ribbon();
            Crown();
            Best5Banner();
            EvaStage();
            RankBoard();
            RegionSign();
        }

        // A translucent light diamond over a tile's top, drawn 14 above the tile's left corner.
        private void WorldMapHighlight()
        {
            PixelCanvas c = new PixelCanvas(40, 21);
            c.FillPolygon(WithAlpha(C("yellow"), 150), 0, 10, 20, 0, 40, 10, 20, 20);
            c.FillPolygon(WithAlpha(C("white"), 110), 5, 10, 20, 2.5, 35, 10, 20, 17.5);
            Image(IMG_WM_HIGHLIGHT, "wm_highlight", c);
            Seb(SEB_WM_HIGHLIGHT, "wm_highlight").Key(0, 0, new Cell(IMG_WM_HIGHLIGHT, 0, 0, 40, 21), 0, 4);
        }

        // Pattern 0: light blue with a lattice of paler diamonds; pattern 1: warm cream with dots.
        private void BackPatterns()
        {
            PixelCanvas a = new PixelCanvas(16, 16);
            a.FillRect(0, 0, 16, 16, C("sky_low"));
            a.FillPolygon(Lighter(C("sky_low"), 0.6), 8, 2, 14, 8, 8, 14, 2, 8);
            a.FillPolygon(C("sky_low"), 8, 5, 11, 8, 8, 11, 5, 8);
            Image(IMG_BACKPATTERN0, "back_pattern0", a);
            PixelCanvas b = new PixelCanvas(16, 16);
            b.FillRect(0, 0, 16, 16, C("cream"));
            b.FillCircle(4, 4, 1.6, C("cream_shade"));
            b.FillCircle(12, 12, 1.6, C("cream_shade"));
            Image(IMG_BACKPATTERN1, "back_pattern1", b);
        }

        private static void Star4(PixelCanvas c, double x, double y, double r, uint fill)
        {
            double t = r * 0.32;
            c.FillPolygon(fill, x, y - r, x + t, y - t, x + r, y, x + t, y + t, x, y + r, x - t, y + t, x - r, y, x - t, y - t);
            c.FillCircle(x, y, t * 1.2, Colours.Lighter(fill, 0.5));
        }

        // The award stage, 240 x 92: a red curtain with its folds, a wooden floor, lamps along the top.
        private void MvpStage()
        {
            PixelCanvas c = new PixelCanvas(240, 92);
            c.FillRect(0, 0, 240, 64, C("stage_curtain"));
            for (int x = 0; x < 240; x += 16)
            {
                c.FillRect(x + 10, 0, 4, 64, C("stage_curtain_dark"));
                c.FillRect(x + 2, 0, 2, 64, Lighter(C("stage_curtain"), 0.2));
            }
            c.FillRect(0, 0, 240, 6, C("yellow_dark"));
            for (int x = 12; x < 240; x += 24)
            {
                c.FillCircle(x, 6, 2.5, C("yellow"));
            }
            c.FillRect(0, 64, 240, 28, C("stage_floor"));
            for (int y = 68; y < 92; y += 6)
            {
                c.FillRect(0, y, 240, 1, C("stage_floor_dark"));
            }
            c.FillRect(0, 64, 240, 2, Lighter(C("stage_floor"), 0.35));
            Image(IMG_MVP_STAGE, "mvp_stage", c);
        }

        // The spotlight's cone, 44 x 72, and the round light over the winner, 40 x 40: dim warm colours that the stage adds.
        private void Lights()
        {
            PixelCanvas cone = new PixelCanvas(44, 72);
            for (int y = 0; y < 72; y++)
            {
                double half = 4 + 18 * y / 71.0;
                int alpha = 90 + (int)(100 * y / 71.0);
                cone.FillRect((int)(22 - half), y, (int)(2 * half), 1, WithAlpha(C("light_glow"), alpha));
            }
            cone.FillEllipse(22, 66, 20, 5, WithAlpha(Lighter(C("light_glow"), 0.3), 230));
            Image(IMG_SPOTLIGHT, "spotlight", cone);
            PixelCanvas glow = new PixelCanvas(40, 40);
            for (int r = 19; r > 2; r -= 2)
            {
                glow.FillCircle(20, 20, r, WithAlpha(C("light_glow"), 255 - 12 * r));
            }
            Image(IMG_WINNER_LIGHT, "winner_light", glow);
        }

        // The ribbon band across the top of the stage: coloured pennants, shifted in the second frame.
        private void Ribbon()
        {
            PixelCanvas c = new PixelCanvas(240, 20);
            uint[] colours = { C("red"), C("yellow"), C("blue"), C("green"), C("pink") };
            for (int f = 0; f < 2; f++)
            {
                int y0 = 10 * f;
                c.FillRect(0, y0, 240, 1, C("white"));
                for (int k = 0; k < 20; k++)
                {
                    int x = 12 * k + 6 * f;
                    c.FillPolygon(colours[k % colours.Length], x, y0 + 1, x + 8, y0 + 1, x + 4, y0 + 9);
                }
            }
            Image(IMG_RIBBON, "ribbon", c);
            Seb(SEB_RIBBON, "ribbon").Key(0, 0, new Cell(IMG_RIBBON, 0, 0, 240, 10), 0, 0).Key(0, 1, new Cell(IMG_RIBBON, 0, 10, 240, 10), 0, 0);
        }

        private void Crown()
        {
            Image(IMG_CROWN, "crown", Outlined(18, 13, c =>
            {
                c.FillPolygon(C("yellow"), 1, 12, 1, 3, 5, 7, 9, 1, 13, 7, 17, 3, 17, 12);
                c.FillRect(1, 9, 16, 3, C("yellow_dark"));
                c.FillCircle(9, 6, 1.3, C("red"));
            }));
        }

        // A warm banner with a few stars, 228 x 22.
        private void Best5Banner()
        {
            PixelCanvas c = new PixelCanvas(228, 22);
            for (int y = 0; y < 22; y++)
            {
                c.FillRect(0, y, 228, 1, Mix(C("orange_light"), C("orange"), y / 21.0));
            }
            for (int k = 0; k < 6; k++)
            {
                Star4(c, 12 + 40 * k, 11, 3.5, C("yellow"));
            }
            Image(IMG_BEST5_BANNER, "best5_banner", c);
        }

        // The evaluation's room, 224 x 74: a blue wall with a banner, a wooden floor.
        private void EvaStage()
        {
            PixelCanvas c = new PixelCanvas(224, 74);
            c.FillRect(0, 0, 224, 52, C("blue_light"));
            for (int x = 0; x < 224; x += 14)
            {
                c.FillRect(x, 0, 1, 52, Lighter(C("blue_light"), 0.3));
            }
            c.FillRect(0, 52, 224, 22, C("stage_floor"));
            for (int y = 56; y < 74; y += 6)
            {
                c.FillRect(0, y, 224, 1, C("stage_floor_dark"));
            }
            c.FillRect(0, 52, 224, 2, Lighter(C("stage_floor"), 0.35));
            Image(IMG_EVA_STAGE, "eva_stage", c);
        }

        // The board the rank letter stands on, 68 x 60: its screen's glint runs under the grey "last time"
        // written over the screen's top (rows 3 to 14), so that the label reads clear of it.
        private void RankBoard()
        {
            PixelCanvas c = new PixelCanvas(68, 60);
            c.Box(0, 0, 68, 60, 6, C("outline"), C("frame"), 2);
            c.Box(5, 5, 58, 50, 4, C("frame_dark"), C("night"), 1);
            c.FillRect(10, 16, 48, 1, WithAlpha(C("white"), 60));
            Image(IMG_RANK_BOARD, "rank_board", c);
        }

        // A small signpost, 18 x 26.
        private void RegionSign()
        {
            Image(IMG_REGION_SIGN, "region_sign", Outlined(18, 26, c =>
            {
                c.FillRect(8, 6, 2, 19, C("wood_dark"));
                c.FillPolygon(C("wood"), 1, 3, 13, 3, 17, 7, 13, 11, 1, 11);
                c.FillRect(3, 6, 8, 1, C("wood_dark"));
            }));
        }
    }
}
