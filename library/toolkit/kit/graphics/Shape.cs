/*
 * Draws framed boxes and vertical gradients through a Graphics object. Colours are packed ints
 * with alpha in the top byte, then red, green and blue. Each method sets the drawing colour as it
 * goes and does not restore the earlier one.
 */
using venmar.ui;

namespace zbt.graphics
{
    public static class Shape
    {
        /// <summary>Nested one-pixel outlines, the first colour outermost.</summary>
        public static void DrawRect(Graphics g, float x, float y, float w, float h, int[] colors)
        {
            for (int i = 0; i < colors.Length; i++)
            {
                g.SetColor(colors[i]);
                g.DrawRect2(x + i, y + i, w - 2 * i, h - 2 * i);
            }
        }

        /// <summary>
        /// Outlines in all colours but the last; the last fills the inside unless its alpha byte is 0.
        /// </summary>
        public static void DrawBox(Graphics g, float x, float y, float w, float h, int[] colors)
        {
            // Three colours on a 10 x 10 box give outlines at insets 0 and 1 and a 6 x 6 fill at
            // inset 2. A single colour gives only the fill.
            int n = colors.Length;
            if (n == 0)
            {
                return;
            }
            for (int i = 0; i < n - 1; i++)
            {
                g.SetColor(colors[i]);
                g.DrawRect2(x + i, y + i, w - 2 * i, h - 2 * i);
            }
            int last = colors[n - 1];
            // The shift keeps the sign, so the mask is needed to leave just the alpha byte.
            if ((last >> 24 & 0xFF) != 0)
            {
                g.SetColor(last);
                g.FillRect(x + n - 1, y + n - 1, w - 2 * (n - 1), h - 2 * (n - 1));
            }
        }

        /// <summary>Vertical gradient in bands of step rows, finished with the end colour.</summary>
        public static void FillGradationRectV(Graphics g, int x, int y, int w, int h, int startColor, int endColor, int step)
        {
            if (w < 1 || h < 1)
            {
                return;
            }
            if (step < 2)
            {
                step = 1;
            }
            int sr = startColor >> 16 & 0xFF, sg = startColor >> 8 & 0xFF, sb = startColor & 0xFF;
            int er = endColor >> 16 & 0xFF, eg = endColor >> 8 & 0xFF, eb = endColor & 0xFF;
            int p = 0;
            // With h = 10 and step = 3, bands start at rows 0, 3 and 6 with e = 0, 30 and 60, and
            // row 9 is left for the end colour. Red going from 0 to 200 is then 0, 60, 120, 200.
            for (; p < h - step; p += step)
            {
                int e = p * 100 / h;
                g.SetColor(sr + e * (er - sr) / 100, sg + e * (eg - sg) / 100, sb + e * (eb - sb) / 100);
                g.FillRect(x, y + p, w, step);
            }
            // When h is not above step the loop draws nothing, and the whole area gets the end
            // colour.
            int rest = h - step < 1 ? h : h - p;
            if (rest < 1)
            {
                return;
            }
            g.SetColor(er, eg, eb);
            g.FillRect(x, y + h - rest, w, rest);
        }
    }
}
