using System;

namespace tools.art.chara
{
    /// <summary>
    /// Hair styles and head wear, drawn over the skin of a <see cref="Head"/> in front or back view. The
    /// front view is turned a little to the right: the fringe leaves the right of the forehead free and
    /// the far (left) side shows the ear.
    /// </summary>
    public static class CharaHair
    {
        private static uint Hi(uint c) => Colours.Shade(c, 1.28);

        private static uint Lo(uint c) => Colours.Shade(c, 0.78);

        /// <summary>
        /// A short cut: the crown down to <paramref name="fringe"/> on the left, the right part of the
        /// forehead free from <paramref name="fringe"/> - 1; the far side down to <paramref name="side"/>;
        /// in the back view down to <paramref name="nape"/>.
        /// </summary>
        public static void Cut(Head h, uint c, int fringe = -7, int side = -5, int nape = -2, bool ear = true, int volume = 1)
        {
            int top = h.Top, half = h.Half;
            if (h.Back)
            {
                h.Crown(nape, c, volume);
                for (int y = top; y <= nape; y++) h.Set(-h.RowHalf(y) - volume + 1, y, Lo(c));
                if (ear) h.Set(h.RowHalf(-4) + (volume > 0 ? 1 : 0), -4, h.P["skin_shade"]);
                h.Set(1, top, Hi(c));
                h.Set(2, top, Hi(c));
                return;
            }
            h.Crown(fringe - 1, c, volume);
            // The fringe: hair over the left of the forehead, a lock on the right.
            for (int x = -half - volume; x <= 0; x++) h.Set(x, fringe, c);
            h.Set(2, fringe, c);
            for (int y = fringe; y <= side; y++)
            {
                h.Set(-h.RowHalf(y), y, c);
                if (volume > 0) h.Set(-h.RowHalf(y) - 1, y, c);
            }
            for (int y = fringe; y <= fringe + 1; y++) h.Set(h.RowHalf(y) + volume - (y == fringe + 1 ? 1 : 0), y, c);
            if (ear)
            {
                int ex = -h.RowHalf(-4) - (volume > 0 ? 1 : 0);
                h.Set(ex, -4, h.P["skin_shade"]);
                h.Set(ex, -3, h.P["skin_shade"]);
            }
            // A shine on the crown (one row lower on a cut without volume).
            int shine = volume > 0 ? top : top + 1;
            h.Set(-1, shine, Hi(c));
            h.Set(0, shine, Hi(c));
        }

        /// <summary>Long hair falling past the chin at both sides (front) or over the back.</summary>
        public static void Long(Head h, uint c, int to = 1, int fringe = -7, bool wavy = false)
        {
            int half = h.Half;
            if (h.Back)
            {
                h.Crown(to, c, 1);
                for (int y = 0; y <= to; y++) h.Rect(-half - 1, y, half + 1, y, c);
                if (wavy)
                    for (int y = -6; y <= to; y += 2) h.Set(-half - 1, y, Lo(c));
                h.Set(1, h.Top, Hi(c));
                h.Set(2, h.Top, Hi(c));
                return;
            }
            Cut(h, c, fringe, side: to, ear: false);
            for (int y = fringe; y <= to; y++)
            {
                h.Set(-half - 1, y, c);
                h.Set(half + 1, y, c);
                // Below the cheek the hair closes in on the near side too.
                if (y > -2) h.Set(half, y, c);
            }
            if (wavy)
                for (int y = -5; y <= to; y += 2)
                {
                    h.Set(-half - 2, y, c);
                    h.Set(half + 2, y + 1, c);
                }
        }

        /// <summary>A bunch of hair at (x, y) of the given size (ponytails, buns, pigtails).</summary>
        public static void Bunch(Head h, uint c, int x0, int y0, int x1, int y1)
        {
            h.Rect(x0, y0, x1, y1, c);
            h.Set(x0, y0, 0);
            h.Set(x1, y1, 0);
            h.Set(Math.Min(x0 + 1, x1), y0, Hi(c));
        }

        public static void Headband(Head h, uint band, int row = -8)
        {
            int hw = h.RowHalf(row);
            for (int x = -hw - 1; x <= hw + 1; x++) h.Set(x, row, band);
            if (!h.Back) h.Set(-hw - 2, row + 1, band);
            else h.Set(hw + 2, row + 1, band);
        }

        /// <summary>Glasses: a rim over and beside each eye and a bridge; round ones close below the eye too.</summary>
        public static void Glasses(Head h, uint frame, bool round)
        {
            if (h.Back)
            {
                h.Set(h.RowHalf(h.EyeY) + 1, h.EyeY, frame);
                return;
            }
            int y = h.EyeY;
            foreach (int x in new[] { h.EyeL, h.EyeR })
            {
                h.Rect(x - 1, y - 1, x + 1, y - 1, frame);
                h.Set(x - 1, y, frame);
                h.Set(x + 1, y, frame);
                if (round)
                {
                    h.Set(x - 1, y + 1, frame);
                    h.Set(x + 1, y + 1, frame);
                    h.Rect(x - 1, y + 2, x + 1, y + 2, frame);
                }
            }
            // The arm to the far ear.
            h.Set(-h.RowHalf(y), y, frame);
        }

        /// <summary>A cap: the crown in cap colour, a peak to the front or (backwards) to the back.</summary>
        public static void Cap(Head h, uint cap, bool backwards, int row = -7)
        {
            int half = h.Half;
            h.Crown(row - 1, cap, 1);
            h.Rect(-half - 1, row, half + 1, row, Lo(cap));
            if (h.Back)
            {
                // Seen from behind, a backward peak points down-left at the viewer, a forward one up-right.
                if (backwards) h.Rect(-half - 3, row, -half + 1, row, cap);
                else h.Rect(half, row, half + 2, row, Lo(cap));
                h.Set(0, row - 1, Hi(cap));
                return;
            }
            if (backwards) h.Rect(-half - 3, row, -half + 1, row, cap);
            else h.Rect(1, row, half + 3, row, Lo(cap));
            h.Set(0, h.Top, Hi(cap));
            h.Set(1, h.Top, Hi(cap));
        }

        public static void Beard(Head h, uint c)
        {
            if (h.Back) return;
            int half = h.Half;
            for (int y = -3; y <= 0; y++)
            {
                int hw = h.RowHalf(y);
                h.Set(-hw, y, c);
                if (y >= -1)
                    for (int x = -hw; x <= hw; x++) h.Set(x, y, c);
            }
            h.Set(h.MouthX, h.MouthY, h.P["mouth_dark"]);
            h.Set(h.MouthX, h.MouthY + 1, c);
            h.Rect(h.MouthX - 1, h.MouthY - 1, h.MouthX + 1, h.MouthY - 1, c);
            h.Set(half, -2, c);
        }

        public static void Moustache(Head h, uint c)
        {
            if (h.Back) return;
            h.Rect(h.MouthX - 1, h.MouthY - 1, h.MouthX + 1, h.MouthY - 1, c);
        }

        public static void Brows(Head h, uint c)
        {
            if (h.Back) return;
            h.Rect(h.EyeL - 1, h.EyeY - 1, h.EyeL, h.EyeY - 1, c);
            h.Rect(h.EyeR, h.EyeY - 1, h.EyeR + 1, h.EyeY - 1, c);
        }

        // ---- whole styles ----------------------------------------------------------------------

        public static void Spiky(Head h, uint c)
        {
            Cut(h, c, fringe: -7);
            int top = h.Top;
            for (int x = -h.Half; x <= h.Half; x += 2) h.Set(x, top - 2, c);
            h.Set(h.Back ? -h.Half - 1 : h.Half + 1, top, c);
        }

        public static void Buzz(Head h, uint c)
        {
            Cut(h, c, fringe: -8, side: -6, nape: -3, volume: 0);
        }

        /// <summary>A round afro around the head; the face shows through in front.</summary>
        public static void Afro(Head h, uint c)
        {
            double cx = 0, cy = h.Child ? -7 : -8, rx = h.Half + 2.5, ry = h.Child ? 5.5 : 6.5;
            for (int y = Head.Y0; y <= 0; y++)
                for (int x = -7; x <= 7; x++)
                {
                    double dx = (x - cx) / rx, dy = (y - cy) / ry;
                    if (dx * dx + dy * dy > 1) continue;
                    bool face = h.IsSkin(x, y) && y > -7 && (h.Back ? y > -2 : Math.Abs(x) < h.Half || y > -4);
                    if (!face) h.Set(x, y, c);
                }
            uint hi = Hi(c);
            h.Set(-3, (int)cy - 5, hi);
            h.Set(-2, (int)cy - 5, hi);
            h.Set(2, (int)cy - 4, hi);
        }

        public static void Mohawk(Head h, uint c)
        {
            Cut(h, Lo(c), fringe: -8, side: -6, nape: -3, volume: 0);
            for (int y = h.Top - 3; y <= (h.Back ? -2 : -8); y++) h.Rect(-1, y, 1, y, c);
            h.Set(0, h.Top - 3, Hi(c));
        }

        public static void SidePart(Head h, uint c)
        {
            Cut(h, c, fringe: -7);
            if (!h.Back)
            {
                h.Rect(2, -8, h.Half + 1, -8, c);
                h.Set(1, -8, Hi(c));
            }
        }

        public static void TiedBack(Head h, uint c)
        {
            Cut(h, c, fringe: -8, side: -5, nape: -3);
            if (h.Back) Bunch(h, c, -1, -3, 1, 1);
            else Bunch(h, c, -h.Half - 3, -6, -h.Half - 1, -3);
        }

        public static void Ponytail(Head h, uint c)
        {
            Cut(h, c, fringe: -7, side: -4, nape: -3);
            if (h.Back) Bunch(h, c, -1, -5, 1, 2);
            else Bunch(h, c, -h.Half - 3, -8, -h.Half - 1, -1);
        }

        public static void Bun(Head h, uint c)
        {
            Cut(h, c, fringe: -7, side: -4, nape: -3);
            if (h.Back) Bunch(h, c, -2, -13, 2, -10);
            else Bunch(h, c, -4, -13, 0, -10);
        }

        public static void TwinBuns(Head h, uint c)
        {
            Cut(h, c, fringe: -7, side: -4, nape: -2);
            Bunch(h, c, -h.Half - 1, -12, -h.Half + 2, -9);
            Bunch(h, c, h.Half - 2, -12, h.Half + 1, -9);
        }

        public static void Pigtails(Head h, uint c)
        {
            Cut(h, c, fringe: -7, side: -4, nape: -2);
            Bunch(h, c, -h.Half - 3, -7, -h.Half - 1, -2);
            Bunch(h, c, h.Half + 1, -7, h.Half + 3, -2);
        }

        public static void Bob(Head h, uint c)
        {
            Cut(h, c, fringe: -6, side: -1, nape: -1, ear: false);
            if (!h.Back)
            {
                for (int y = -6; y <= -1; y++) h.Set(h.Half + 1, y, c);
                for (int y = -3; y <= -1; y++) h.Set(h.Half, y, c);
            }
        }

        public static void Messy(Head h, uint c)
        {
            Cut(h, c, fringe: -6);
            h.Set(-h.Half, h.Top - 2, c);
            h.Set(0, h.Top - 2, c);
            h.Set(h.Half - 1, h.Top - 1, c);
            if (!h.Back) h.Set(1, -6, c);
        }

        public static void Dreads(Head h, uint c)
        {
            Long(h, c, to: 1, fringe: -7);
            uint lo = Lo(c);
            for (int x = -h.Half - 1; x <= h.Half + 1; x += 2)
                for (int y = -6; y <= 1; y++)
                    if (h[x, y] == c && (h.Back || Math.Abs(x) > h.Half - 1)) h.Set(x, y, lo);
        }

        public static void Braids(Head h, uint c)
        {
            Cut(h, c, fringe: -7, side: -4, nape: -2, ear: false);
            foreach (int x in new[] { -h.Half - 1, h.Half + 1 })
                for (int y = -4; y <= 2; y++) h.Set(x, y, y % 2 == 0 ? Lo(c) : c);
        }

        /// <summary>A bald crown with grey hair round the sides and the back of the head.</summary>
        public static void Bald(Head h, uint c)
        {
            for (int y = -7; y <= -2; y++)
            {
                int hw = h.RowHalf(y);
                if (h.Back) h.Rect(-hw - 1, y, hw + 1, y, y == -7 ? Lo(c) : c);
                else
                {
                    h.Rect(-hw - 1, y, -hw + 1, y, c);
                    if (y <= -4) h.Set(hw, y, c);
                    h.Set(hw + 1, y, c);
                }
            }
            if (!h.Back) h.Set(-h.RowHalf(-4) + 1, -4, h.P["skin_shade"]);
            h.Set(-1, h.Top + 1, Colours.Shade(h.P["skin"], 1.5));
            h.Set(0, h.Top + 1, Colours.Shade(h.P["skin"], 1.5));
        }

        public static void ChefHat(Head h, uint white)
        {
            Cut(h, h.P["hair_black"], fringe: -7, side: -5, nape: -3);
            int half = h.Half;
            uint shade = Colours.Shade(white, 0.88);
            h.Rect(-half, -10, half, -8, white);
            h.Rect(-half + 1, -14, half - 1, -11, white);
            h.Set(-half + 1, -14, 0);
            h.Set(half - 1, -14, 0);
            h.Rect(-half, -8, half, -8, shade);
            h.Set(-half + 2, -13, shade);
            h.Set(1, -12, shade);
        }
    }
}
