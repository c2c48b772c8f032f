using System;
using venmar.ui;
using game.render;
using game.rules.match;

namespace game.view
{
    /// <summary>
    /// Our own drawing of the view's and the pad's pictures, for every picture "system.dat" does not
    /// supply. Each cell of the cell tables is painted at its own source rectangle, so the pictures always
    /// fit the tables: soft keys as cream buttons with a dark frame, the cross of arrow keys and the select
    /// key on the keypad, pressed forms in orange, clock digits, battery levels and the view's arrows,
    /// plus and minus buttons and marker pieces. Colours are those of content/palette.txt.
    /// </summary>
    public static class SystemPictures
    {
        private const uint OUTLINE = 0xFF343A4E, FRAME = 0xFF3F4A5E, FRAME_LIGHT = 0xFF5C6C84, FRAME_DARK = 0xFF2A3142;
        private const uint CREAM = 0xFFFFF7DE, CREAM_SHADE = 0xFFF2E4BE, CREAM_DARK = 0xFFD8C49A;
        private const uint ORANGE = 0xFFF28C28, ORANGE_LIGHT = 0xFFFFB65C, ORANGE_DARK = 0xFFC2601C;
        private const uint GREEN = 0xFF5CBF4A, GREEN_DARK = 0xFF3A8A32, RED = 0xFFE2473C, YELLOW = 0xFFFFD23F;
        private const uint BLUE = 0xFF4A90DA, BLUE_LIGHT = 0xFF8CC8F2, WHITE = 0xFFFFFFFF;
        private const uint GREY = 0xFFA2AAB8, GREY_LIGHT = 0xFFD4D9E2, GREY_DARK = 0xFF6A7282;
        private const uint PAD_DARK = 0xFF4A505E, PAD_DARKER = 0xFF353A46, NIGHT = 0xFF1F2433;

        /// <summary>Draws every picture slot of the view and the pad that is still empty.</summary>
        public static void FillMissing()
        {
            if (GameView.images_.Length < GameView.FILENAMES.Length) Array.Resize(ref GameView.images_, GameView.FILENAMES.Length);
            if (GamePad.images_.Length < GamePad.FILENAMES.Length) Array.Resize(ref GamePad.images_, GamePad.FILENAMES.Length);
            GameView.images_[0] ??= ToImage(ButtonEffect());
            GameView.images_[1] ??= ToImage(Notes());
            GamePad.images_[0] ??= ToImage(Keypad01());
            GamePad.images_[1] ??= ToImage(Keypad02());
            GamePad.images_[2] ??= ToImage(Battery());
        }

        // The pixels with their alpha: the int-array constructor reads them as opaque RGB, which drew every
        // clear pixel black (the soft keys' rounded corners, the hidden key cells).
        private static Image ToImage(Pixels p)
        {
            var argb = new int[p.Data.Length];
            for (int i = 0; i < argb.Length; i++) argb[i] = unchecked((int)p.Data[i]);
            Image image = Image.CreateImage(p.W, p.H, Image.Format.ARGB32, Image.Filter.Point);
            image.SetARGBPixels(0, 0, p.W, p.H, argb, 0);
            return image;
        }

        // ---- the pictures -----------------------------------------------------------------------

        /// <summary>keypad01.png: the full keypad, the soft keys and their pressed and disabled forms, the small keys, the logo and marks.</summary>
        public static Pixels Keypad01()
        {
            int[][] t = GamePad.TEXTURES;
            var p = new Pixels(GamePad.IMAGE_WIDTH[0], 256);
            // the keypad under the view: a dark body, the cross and the select key
            int[] bg = t[GamePad.TEX_BG_SHOW];
            p.Fill(bg[3], bg[4], bg[5], bg[6], PAD_DARK);
            p.Fill(bg[3], bg[4], bg[5], 2, FRAME_LIGHT);
            p.Disc(bg[3] + 160, bg[4] + 80, 76, PAD_DARKER, FRAME_DARK);
            Arrow(p, 104, 0, 109, 57, 0, CREAM, OUTLINE);
            Arrow(p, 106, 107, 109, 57, 2, CREAM, OUTLINE);
            Arrow(p, 79, 27, 56, 109, 3, CREAM, OUTLINE);
            Arrow(p, 186, 25, 56, 109, 1, CREAM, OUTLINE);
            p.Disc(121 + 39, 41 + 39, 27, OUTLINE, FRAME_LIGHT);
            p.Disc(121 + 39, 41 + 39, 20, FRAME_LIGHT, FRAME);
            // pressed arrows and select
            PressedArrow(p, t[GamePad.TEX_UP_L], 0);
            PressedArrow(p, t[GamePad.TEX_DOWN_L], 2);
            PressedArrow(p, t[GamePad.TEX_LEFT_L], 3);
            PressedArrow(p, t[GamePad.TEX_RIGHT_L], 1);
            int[] sel = t[GamePad.TEX_SELECT_L];
            p.Disc(sel[3] + sel[5] / 2, sel[4] + sel[6] / 2, 27, ORANGE_DARK, ORANGE);
            p.Disc(sel[3] + sel[5] / 2, sel[4] + sel[6] / 2, 20, ORANGE, ORANGE_LIGHT);
            // soft keys: cream buttons; pressed: an orange glow that frames the key. The hidden cells
            // (TEX_BUTTON_H, TEX_SBUTTON_H) stay clear: the pad draws them for a soft key without a caption,
            // which is then no key at all rather than a blank button that does nothing when pressed.
            Button(p, t[GamePad.TEX_BUTTON], CREAM, CREAM_DARK, OUTLINE);
            Glow(p, t[GamePad.TEX_BUTTON_L], 5, 7);
            Button(p, t[GamePad.TEX_SBUTTON], CREAM, CREAM_DARK, OUTLINE);
            Glow(p, t[GamePad.TEX_SBUTTON_L], 2, 2);
            // the web key's logo (a ball, its seams turning), the notice marks, the pad switch icons
            Ball(p, t[GamePad.TEX_VENMAR1], false);
            Ball(p, t[GamePad.TEX_VENMAR2], true);
            Notice(p, t[GamePad.TEX_COPYLIGHT]);
            Notice(p, t[GamePad.TEX_COPYLIGHT_EN]);
            PadIcon(p, t[GamePad.TEX_PAD_ON], 3);
            PadIcon(p, t[GamePad.TEX_PAD_OFF], 1);
            return p;
        }

        /// <summary>keypad02.png: the pad's backgrounds above and below the view and the side-view key frames.</summary>
        public static Pixels Keypad02()
        {
            int[][] t = GamePad.TEXTURES;
            var p = new Pixels(GamePad.IMAGE_WIDTH[1], 256);
            foreach (int cell in new[] { GamePad.TEX_BG_HIDE1, GamePad.TEX_BG_HIDE2_TOP, GamePad.TEX_BG_HIDE2_BOTTOM })
            {
                int[] c = t[cell];
                p.Fill(c[3], c[4], c[5], c[6], PAD_DARK);
                for (int y = c[4] + 6; y < c[4] + c[6]; y += 6) p.Fill(c[3], y, c[5], 1, PAD_DARKER);
                p.Fill(c[3], c[4], c[5], 2, FRAME_LIGHT);
            }
            foreach (int cell in new[] { GamePad.TEX_SOFT1_FRAME, GamePad.TEX_SOFT2_FRAME })
            {
                int[] c = t[cell];
                p.RoundBox(c[3] + 1, c[4] + 1, c[5] - 2, c[6] - 2, 8, 0xB02A3142, 0x602A3142);
            }
            return p;
        }

        /// <summary>battery.png: clock digits and colon, morning and afternoon marks, fourteen battery levels and charging.</summary>
        public static Pixels Battery()
        {
            int[][] t = GamePad.TEXTURES;
            var p = new Pixels(GamePad.IMAGE_WIDTH[2], 64);
            for (int d = 0; d < 10; d++)
            {
                int[] c = t[GamePad.TEX_0 + d];
                Digit(p, c[3], c[4], d);
            }
            int[] colon = t[GamePad.TEX_COLON];
            p.Fill(colon[3], colon[4] + 2, 3, 2, WHITE);
            p.Fill(colon[3], colon[4] + 6, 3, 2, WHITE);
            int[] am = t[GamePad.TEX_AM], pm = t[GamePad.TEX_PM];
            p.Disc(am[3] + 5, am[4] + 2, 2, YELLOW, YELLOW);
            p.Disc(pm[3] + 5, pm[4] + 2, 2, BLUE_LIGHT, BLUE_LIGHT);
            p.Fill(pm[3] + 6, pm[4], 2, 3, 0);
            for (int n = 0; n < 14; n++) BatteryLevel(p, t[GamePad.TEX_BATTERY0 + n], n, false);
            BatteryLevel(p, t[GamePad.TEX_BATTERY_CHARGE], 13, true);
            return p;
        }

        /// <summary>buttoneffect.png: the view's arrows, plus and minus buttons, marker pieces and the track-bar knob.</summary>
        public static Pixels ButtonEffect()
        {
            int[][] t = GameView.TEXTURES;
            var p = new Pixels(GameView.IMAGE_WIDTH[0], 128);
            SmallArrow(p, t[GameView.TEX_LEFT_ARW], 3, ORANGE);
            SmallArrow(p, t[GameView.TEX_RIGHT_ARW], 1, ORANGE);
            SmallArrow(p, t[GameView.TEX_LEFT_ARW_L], 3, ORANGE_LIGHT);
            SmallArrow(p, t[GameView.TEX_RIGHT_ARW_L], 1, ORANGE_LIGHT);
            SmallArrow(p, t[GameView.TEX_UP_ARW], 0, ORANGE);
            SmallArrow(p, t[GameView.TEX_DOWN_ARW], 2, ORANGE);
            SmallArrow(p, t[GameView.TEX_UP_ARW_L], 0, ORANGE_LIGHT);
            SmallArrow(p, t[GameView.TEX_DOWN_ARW_L], 2, ORANGE_LIGHT);
            PlusMinus(p, t[GameView.TEX_MINUS], false, BLUE);
            PlusMinus(p, t[GameView.TEX_PLUS], true, BLUE);
            PlusMinus(p, t[GameView.TEX_MINUS_L], false, BLUE_LIGHT);
            PlusMinus(p, t[GameView.TEX_PLUS_L], true, BLUE_LIGHT);
            int[] ml = t[GameView.TEX_MARKER_LEFT], mc = t[GameView.TEX_MARKER_CENTER], mr = t[GameView.TEX_MARKER_RIGHT];
            p.Fill(ml[3] + 1, ml[4], 3, ml[6], YELLOW);
            p.Fill(ml[3] + 1, ml[4], ml[5] - 1, 3, YELLOW);
            p.Fill(ml[3] + 1, ml[4] + ml[6] - 3, ml[5] - 1, 3, YELLOW);
            p.Fill(mc[3], mc[4], mc[5], 3, YELLOW);
            p.Fill(mc[3], mc[4] + mc[6] - 3, mc[5], 3, YELLOW);
            p.Fill(mr[3] + mr[5] - 4, mr[4], 3, mr[6], YELLOW);
            p.Fill(mr[3], mr[4], mr[5] - 1, 3, YELLOW);
            p.Fill(mr[3], mr[4] + mr[6] - 3, mr[5] - 1, 3, YELLOW);
            int[] knob = t[GameView.TEX_TRACK_BAR];
            p.RoundBox(knob[3], knob[4], knob[5], knob[6], 3, OUTLINE, ORANGE);
            p.Fill(knob[3] + 3, knob[4] + 4, knob[5] - 6, 1, ORANGE_LIGHT);
            return p;
        }

        /// <summary>notes.png: a small note card.</summary>
        public static Pixels Notes()
        {
            int[] c = GameView.TEXTURES[GameView.TEX_NOTES];
            var p = new Pixels(GameView.IMAGE_WIDTH[1], 24);
            p.RoundBox(c[3], c[4], c[5], c[6], 3, OUTLINE, CREAM);
            for (int y = c[4] + 6; y < c[4] + c[6] - 3; y += 5) p.Fill(c[3] + 6, y, c[5] - 12, 1, CREAM_DARK);
            p.Fill(c[3] + 3, c[4] + 3, 3, c[6] - 6, ORANGE);
            return p;
        }

        // ---- pieces -----------------------------------------------------------------------------

        // A triangle pointing in direction dir (0 up, 1 right, 2 down, 3 left), centred in the box, with an outline.
        private static void Arrow(Pixels p, int x, int y, int w, int h, int dir, uint fill, uint outline)
        {
            double cx = x + w / 2.0, cy = y + h / 2.0;
            double len = Math.Min(w, h) * 0.42, half = Math.Min(w, h) * 0.5;
            double[] tri = Triangle(cx, cy, len, half, dir);
            p.Polygon(outline, Grow(tri, cx, cy, 1.25));
            p.Polygon(fill, tri);
        }

        private static void PressedArrow(Pixels p, int[] cell, int dir)
        {
            int x = cell[3], y = cell[4], w = cell[5], h = cell[6];
            p.Ellipse(x + w / 2.0, y + h / 2.0, w / 2.0 - 1, h / 2.0 - 1, 0x70F28C28);
            double cx = x + w / 2.0, cy = y + h / 2.0;
            double len = Math.Min(w, h) * 0.42, half = Math.Min(w, h) * 0.5;
            double[] tri = Triangle(cx, cy, len, half, dir);
            p.Polygon(ORANGE_DARK, Grow(tri, cx, cy, 1.25));
            p.Polygon(ORANGE_LIGHT, tri);
        }

        private static double[] Triangle(double cx, double cy, double len, double half, int dir)
        {
            double tip = len * 0.6, back = len * 0.4, wide = half * 0.55;
            double[] up = { 0, -tip, -wide, back, wide, back };
            var r = new double[6];
            for (int i = 0; i < 6; i += 2)
            {
                double ux = up[i], uy = up[i + 1];
                (double rx, double ry) = dir switch { 1 => (-uy, ux), 2 => (ux, -uy), 3 => (uy, ux), _ => (ux, uy) };
                r[i] = cx + rx;
                r[i + 1] = cy + ry;
            }
            return r;
        }

        private static double[] Grow(double[] xy, double cx, double cy, double k)
        {
            var r = new double[xy.Length];
            for (int i = 0; i < xy.Length; i += 2)
            {
                r[i] = cx + (xy[i] - cx) * k;
                r[i + 1] = cy + (xy[i + 1] - cy) * k;
            }
            return r;
        }

        // A raised button: outline, face, a darker bottom edge and a light top line.
        private static void Button(Pixels p, int[] c, uint face, uint shade, uint outline)
        {
            int x = c[3], y = c[4], w = c[5], h = c[6];
            p.RoundBox(x, y, w, h, Math.Min(8, h / 3), outline, shade);
            p.RoundBox(x + 1, y + 1, w - 2, h - 4, Math.Min(7, h / 3), face, face);
            p.Fill(x + 4, y + 2, w - 8, 1, WHITE);
        }

        // The pressed form: an orange ring around where the key sits, the key showing through a warm tint.
        private static void Glow(Pixels p, int[] c, int insetX, int insetY)
        {
            int x = c[3], y = c[4], w = c[5], h = c[6];
            p.RoundBox(x, y, w, h, Math.Min(10, h / 3), 0xC0F28C28, 0x00000000);
            p.RoundBox(x + insetX - 1, y + insetY - 1, w - 2 * insetX + 2, h - 2 * insetY + 2, Math.Min(8, h / 3), 0xFFF28C28, 0x50FFB65C);
        }

        private static void Ball(Pixels p, int[] c, bool turned)
        {
            double cx = c[3] + c[5] / 2.0, cy = c[4] + c[6] / 2.0, r = Math.Min(c[5], c[6]) / 2.0 - 0.5;
            p.Disc(cx, cy, r, OUTLINE, ORANGE);
            if (turned)
            {
                p.Fill((int)(cx - r + 1), (int)cy, (int)(2 * r - 1), 1, OUTLINE);
                p.Fill((int)cx, (int)(cy - r + 1), 1, (int)(2 * r - 1), OUTLINE);
            }
            else
            {
                p.Line(cx - r * 0.7, cy - r * 0.7, cx + r * 0.7, cy + r * 0.7, OUTLINE);
                p.Line(cx - r * 0.7, cy + r * 0.7, cx + r * 0.7, cy - r * 0.7, OUTLINE);
            }
        }

        // The web key's mark: a small globe beside an arrow leading out.
        private static void Notice(Pixels p, int[] c)
        {
            int x = c[3], y = c[4], h = c[6];
            p.Disc(x + h / 2.0, y + h / 2.0, h / 2.0 - 0.5, OUTLINE, BLUE_LIGHT);
            p.Fill(x + 1, y + h / 2, h - 2, 1, BLUE);
            p.Fill(x + h / 2, y + 1, 1, h - 2, BLUE);
            p.Fill(x + h + 3, y + h / 2 - 1, c[5] - h - 10, 2, CREAM);
            p.Polygon(CREAM, x + c[5] - 7, y + 1, x + c[5] - 1, y + h / 2.0, x + c[5] - 7, y + h - 1);
        }

        // The pad switch: a small keypad with rows of keys (3 rows: the full keypad, 1 row: the strip).
        private static void PadIcon(Pixels p, int[] c, int rows)
        {
            int x = c[3], y = c[4], w = c[5], h = c[6];
            p.RoundBox(x, y, w, h, 2, OUTLINE, FRAME_LIGHT);
            int top = y + h - 2 - rows * 3;
            for (int r = 0; r < rows; r++)
                for (int k = x + 3; k + 2 <= x + w - 2; k += 4) p.Fill(k, top + r * 3, 2, 2, CREAM);
        }

        private static void BatteryLevel(Pixels p, int[] c, int level, bool charging)
        {
            int x = c[3], y = c[4], w = c[5], h = c[6];
            p.Fill(x, y, w - 3, h, WHITE);
            p.Fill(x + 1, y + 1, w - 5, h - 2, NIGHT);
            p.Fill(x + w - 3, y + 3, 2, h - 6, WHITE);
            int inner = w - 7;
            int fill = level * inner / 13;
            uint color = level <= 2 ? RED : level <= 5 ? YELLOW : GREEN;
            if (fill > 0) p.Fill(x + 2, y + 2, fill, h - 4, color);
            if (charging)
            {
                p.Fill(x + 2, y + 2, inner, h - 4, GREEN_DARK);
                p.Polygon(YELLOW, x + 9, y + 1, x + 6, y + 6, x + 9, y + 6, x + 8, y + 10, x + 12, y + 4, x + 9, y + 4, x + 10, y + 1);
            }
        }

        // Seven-segment digits in white with a dark edge, 8 x 10.
        private static readonly int[] SEGMENTS = { 0x3F, 0x06, 0x5B, 0x4F, 0x66, 0x6D, 0x7D, 0x07, 0x7F, 0x6F };

        private static void Digit(Pixels p, int x, int y, int d)
        {
            int s = SEGMENTS[d];
            void Seg(int bit, int sx, int sy, int sw, int sh)
            {
                if ((s & (1 << bit)) == 0) return;
                p.Fill(x + sx, y + sy, sw, sh, WHITE);
            }
            Seg(0, 1, 0, 6, 2);
            Seg(1, 6, 1, 2, 4);
            Seg(2, 6, 5, 2, 4);
            Seg(3, 1, 8, 6, 2);
            Seg(4, 0, 5, 2, 4);
            Seg(5, 0, 1, 2, 4);
            Seg(6, 1, 4, 6, 2);
        }

        private static void SmallArrow(Pixels p, int[] c, int dir, uint fill)
        {
            int x = c[3], y = c[4], w = c[5], h = c[6];
            double cx = x + w / 2.0, cy = y + h / 2.0;
            double len = dir % 2 == 1 ? w * 1.6 : h * 1.6, half = dir % 2 == 1 ? h : w;
            double[] tri = Triangle(cx, cy, len * 0.55, half * 0.95, dir);
            p.Polygon(OUTLINE, Grow(tri, cx, cy, 1.2));
            p.Polygon(fill, tri);
        }

        private static void PlusMinus(Pixels p, int[] c, bool plus, uint face)
        {
            int x = c[3], y = c[4], w = c[5], h = c[6];
            double cx = x + w / 2.0, cy = y + h / 2.0, r = Math.Min(w, h) / 2.0 - 0.5;
            p.Disc(cx, cy, r, OUTLINE, face);
            int bar = Math.Max(2, (int)(r / 3)), len = (int)(r * 1.1);
            p.Fill((int)(cx - len / 2.0), (int)(cy - bar / 2.0), len, bar, WHITE);
            if (plus) p.Fill((int)(cx - bar / 2.0), (int)(cy - len / 2.0), bar, len, WHITE);
        }

        /// <summary>ARGB pixels with the few shapes the pictures are made of; every shape tests pixel centres and blends over.</summary>
        public sealed class Pixels
        {
            public readonly int W, H;
            public readonly uint[] Data;

            public Pixels(int w, int h)
            {
                W = w;
                H = h;
                Data = new uint[w * h];
            }

            public uint Get(int x, int y) => x < 0 || y < 0 || x >= W || y >= H ? 0u : Data[y * W + x];

            public void Plot(int x, int y, uint argb)
            {
                if (x < 0 || y < 0 || x >= W || y >= H) return;
                uint sa = argb >> 24;
                if (sa == 0) return;
                int i = y * W + x;
                if (sa == 255)
                {
                    Data[i] = argb;
                    return;
                }
                uint d = Data[i], da = d >> 24;
                uint oa = sa + da * (255 - sa) / 255;
                if (oa == 0) return;
                uint Mix(int shift)
                {
                    uint sc = (argb >> shift) & 255, dc = (d >> shift) & 255;
                    return (sc * sa + dc * da * (255 - sa) / 255) / oa;
                }
                Data[i] = oa << 24 | Mix(16) << 16 | Mix(8) << 8 | Mix(0);
            }

            public void Fill(int x, int y, int w, int h, uint argb)
            {
                for (int j = y; j < y + h; j++)
                    for (int i = x; i < x + w; i++) Plot(i, j, argb);
            }

            private void Where(double x0, double y0, double x1, double y1, Func<double, double, bool> inside, uint argb)
            {
                for (int y = Math.Max(0, (int)Math.Floor(y0)); y <= Math.Min(H - 1, (int)Math.Ceiling(y1)); y++)
                    for (int x = Math.Max(0, (int)Math.Floor(x0)); x <= Math.Min(W - 1, (int)Math.Ceiling(x1)); x++)
                        if (inside(x + 0.5, y + 0.5)) Plot(x, y, argb);
            }

            public void Ellipse(double cx, double cy, double rx, double ry, uint argb)
                => Where(cx - rx, cy - ry, cx + rx, cy + ry, (px, py) => Sq((px - cx) / rx) + Sq((py - cy) / ry) <= 1, argb);

            /// <summary>A disc: the outer circle in the outline colour, one pixel in the fill.</summary>
            public void Disc(double cx, double cy, double r, uint outline, uint fill)
            {
                Ellipse(cx, cy, r, r, outline);
                if (r > 1) Ellipse(cx, cy, r - 1, r - 1, fill);
            }

            public void RoundRect(double x, double y, double w, double h, double r, uint argb)
            {
                if (w <= 0 || h <= 0) return;
                r = Math.Min(r, Math.Min(w, h) / 2);
                Where(x, y, x + w, y + h, (px, py) =>
                {
                    if (px < x || py < y || px > x + w || py > y + h) return false;
                    double qx = Math.Clamp(px, x + r, x + w - r), qy = Math.Clamp(py, y + r, y + h - r);
                    return Sq(px - qx) + Sq(py - qy) <= r * r;
                }, argb);
            }

            /// <summary>A rounded box: a one-pixel outline around the fill.</summary>
            public void RoundBox(double x, double y, double w, double h, double r, uint outline, uint fill)
            {
                if ((outline >> 24) != 0 && (fill >> 24) == 0)
                {
                    // an outline only: the ring between the two rounded rectangles
                    double rr = Math.Min(r, Math.Min(w, h) / 2);
                    Where(x, y, x + w, y + h, (px, py) => InRound(px, py, x, y, w, h, rr) && !InRound(px, py, x + 1, y + 1, w - 2, h - 2, Math.Max(0, rr - 1)), outline);
                    return;
                }
                RoundRect(x, y, w, h, r, outline);
                RoundRect(x + 1, y + 1, w - 2, h - 2, Math.Max(0, r - 1), fill);
            }

            private static bool InRound(double px, double py, double x, double y, double w, double h, double r)
            {
                if (w <= 0 || h <= 0 || px < x || py < y || px > x + w || py > y + h) return false;
                double qx = Math.Clamp(px, x + r, x + w - r), qy = Math.Clamp(py, y + r, y + h - r);
                return Sq(px - qx) + Sq(py - qy) <= r * r;
            }

            public void Line(double x0, double y0, double x1, double y1, uint argb)
            {
                double dx = x1 - x0, dy = y1 - y0, len2 = dx * dx + dy * dy;
                Where(Math.Min(x0, x1) - 1, Math.Min(y0, y1) - 1, Math.Max(x0, x1) + 1, Math.Max(y0, y1) + 1, (px, py) =>
                {
                    double t = len2 == 0 ? 0 : Math.Clamp(((px - x0) * dx + (py - y0) * dy) / len2, 0, 1);
                    return Sq(x0 + t * dx - px) + Sq(y0 + t * dy - py) <= 0.36;
                }, argb);
            }

            /// <summary>A filled polygon (even-odd rule) through x0, y0, x1, y1, ...</summary>
            public void Polygon(uint argb, params double[] xy)
            {
                double minX = double.MaxValue, minY = double.MaxValue, maxX = double.MinValue, maxY = double.MinValue;
                for (int i = 0; i < xy.Length; i += 2)
                {
                    minX = Math.Min(minX, xy[i]);
                    maxX = Math.Max(maxX, xy[i]);
                    minY = Math.Min(minY, xy[i + 1]);
                    maxY = Math.Max(maxY, xy[i + 1]);
                }
                int n = xy.Length / 2;
                Where(minX, minY, maxX, maxY, (px, py) =>
                {
                    bool inside = false;
                    for (int i = 0, j = n - 1; i < n; j = i++)
                    {
                        double xi = xy[2 * i], yi = xy[2 * i + 1], xj = xy[2 * j], yj = xy[2 * j + 1];
                        if ((yi > py) != (yj > py) && px < (xj - xi) * (py - yi) / (yj - yi) + xi) inside = !inside;
                    }
                    return inside;
                }, argb);
            }

            private static double Sq(double v) => v * v;
        }
    }
}
