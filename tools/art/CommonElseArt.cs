using System;
using System.Collections.Generic;

namespace tools.art
{
    /// <summary>
    /// Draws the set "common_else" (resource record 28). So far it holds the pieces the club screen draws
    /// while a facility is dragged in build mode: animation 41, the four corner marks round the cursor cell
    /// (frames 0 top right, 1 bottom right, 2 bottom left, 3 top left; the drawing point at the corner);
    /// 42, the arrow at a view edge the drag is near (0 up at the top edge's middle, 1 right, 2 down, 3
    /// left); 43, the glow along that edge, stretched along it (0 top, 1 right, 2 bottom, 3 left; the
    /// drawing point at the edge's start, the glow inside the view). Each draws from the picture of its
    /// own number.
    /// </summary>
    public sealed class CommonElseArt
    {
        public const string SET_NAME = "common_else";
        public const int CURSOR_CORNERS = 41, EDGE_ARROW = 42, EDGE_GLOW = 43;

        private readonly Palette p_;
        private readonly ArtSet set_ = new ArtSet(SET_NAME);

        private CommonElseArt(Palette palette) => p_ = palette;

        private uint C(string name) => p_[name];

        public static ArtSet Draw(Palette palette)
        {
            CommonElseArt art = new CommonElseArt(palette);
            art.Corners();
            art.Arrows();
            art.Glows();
            return art.set_;
        }

        private void Emit(int slot, string name, List<(PixelCanvas Picture, int X, int Y)> frames) =>
            set_.AddStrip(slot, slot + "_" + name, slot, slot + "_" + name, frames);

        // A picture turned by quarter turns (clockwise).
        private static PixelCanvas Turn(PixelCanvas p, int quarters)
        {
            PixelCanvas r = p;
            for (int q = 0; q < (quarters & 3); q++)
            {
                PixelCanvas t = new PixelCanvas(r.Height, r.Width);
                for (int y = 0; y < r.Height; y++)
                    for (int x = 0; x < r.Width; x++) t.Set(r.Height - 1 - y, x, r.Get(x, y));
                r = t;
            }
            return r;
        }

        private void Corners()
        {
            // The top-left bracket, then turned for the other corners.
            PixelCanvas tl = new PixelCanvas(12, 12);
            tl.FillRect(0, 0, 12, 5, C("outline"));
            tl.FillRect(0, 0, 5, 12, C("outline"));
            tl.FillRect(1, 1, 10, 3, C("white"));
            tl.FillRect(1, 1, 3, 10, C("white"));
            tl.FillRect(2, 2, 8, 1, C("yellow"));
            tl.FillRect(2, 2, 1, 8, C("yellow"));
            var frames = new List<(PixelCanvas, int, int)>
            {
                (Turn(tl, 1), -12, 0),
                (Turn(tl, 2), -12, -12),
                (Turn(tl, 3), 0, -12),
                (tl, 0, 0),
            };
            Emit(CURSOR_CORNERS, "cursor_corners", frames);
        }

        private void Arrows()
        {
            // An arrow pointing up, turned for the other edges; it sits inside the view next to the edge.
            PixelCanvas up = new PixelCanvas(17, 13);
            up.FillPolygon(C("outline"), 8.5, 0, 17, 8, 12, 8, 12, 13, 5, 13, 5, 8, 0, 8);
            up.FillPolygon(C("yellow"), 8.5, 1.8, 14.6, 7.2, 11, 7.2, 11, 12, 6, 12, 6, 7.2, 2.4, 7.2);
            up.FillPolygon(C("white"), 8.5, 2.8, 11, 5.2, 6, 5.2);
            var frames = new List<(PixelCanvas, int, int)>
            {
                (up, -8, 2),
                (Turn(up, 1), -15, -8),
                (Turn(up, 2), -8, -15),
                (Turn(up, 3), 2, -8),
            };
            Emit(EDGE_ARROW, "edge_arrow", frames);
        }

        private void Glows()
        {
            // A soft band along the top edge, fading into the view, turned for the other edges.
            const int depth = 14;
            PixelCanvas top = new PixelCanvas(8, depth);
            for (int y = 0; y < depth; y++)
            {
                int alpha = (int)Math.Round(170 * Math.Pow(1 - y / (double)depth, 1.6));
                uint c = p_.Alpha(y < 2 ? "white" : "orange_light", alpha);
                for (int x = 0; x < 8; x++) top.Set(x, y, c);
            }
            var frames = new List<(PixelCanvas, int, int)>
            {
                (top, 0, 0),
                (Turn(top, 1), -depth, 0),
                (Turn(top, 2), 0, -depth),
                (Turn(top, 3), 0, 0),
            };
            Emit(EDGE_GLOW, "edge_glow", frames);
        }
    }
}
