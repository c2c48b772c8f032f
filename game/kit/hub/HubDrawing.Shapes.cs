using System;
using venmar.ui;
using game.rules.core;
using game.view;

namespace game.kit.hub
{
    // Plain lines, outlined and filled rectangles, round-cornered rectangles and vertical colour
    // gradients. Each coloured operation sets its colour first and leaves it set.
    public static partial class HubDrawing
    {
        extension(AppData app)
        {
            /// <summary>The outline <see cref="Graphics.DrawRect(float, float, float, float)"/> draws: width + 1 by height + 1 pixels.</summary>
            internal static void Outline(Graphics g, float x, float y, float width, float height)
            {
                g.DrawRect2(x, y, width + 1, height + 1);
            }

            /// <summary>A line one pixel wide.</summary>
            public static void DrawLine(Graphics g, int x1, int y1, int x2, int y2, int color)
            {
                g.SetColor(color);
                g.DrawLine(x1, y1, x2, y2, 1);
            }

            /// <summary>Short dashes from (x, y1) to (x + 1, y2) for x = x1, x1 + 3 … while x is left of x2.</summary>
            public static void DrawDotLine(Graphics g, int x1, int y1, int x2, int y2, int color)
            {
                g.SetColor(color);
                for (int x = x1; x < x2; x += 3)
                {
                    g.DrawLine(x, y1, x + 1, y2, 1);
                }
            }

            /// <summary>An outline covering width + 1 by height + 1 pixels.</summary>
            public static void DrawRect(Graphics g, int x, int y, int width, int height, int color)
            {
                g.SetColor(color);
                Outline(g, x, y, width, height);
            }

            public static void DrawRect2(Graphics g, int x, int y, int width, int height, int color1, int color2)
            {
                DrawRect(g, x, y, width, height, color1);
                DrawRect(g, x + 1, y + 1, width - 2, height - 2, color2);
            }

            public static void DrawRect3(Graphics g, int x, int y, int width, int height, int color1, int color2, int color3)
            {
                DrawRect2(g, x, y, width, height, color1, color2);
                DrawRect(g, x + 2, y + 2, width - 4, height - 4, color3);
            }

            public static void FillRect(Graphics g, int x, int y, int width, int height, int color)
            {
                g.SetColor(color);
                g.FillRect(x, y, width, height);
            }

            /// <summary>A one-pixel frame in color1 around a fill in color2, width by height in all.</summary>
            public static void FillRect2(Graphics g, int x, int y, int width, int height, int color1, int color2)
            {
                DrawRect(g, x, y, width - 1, height - 1, color1);
                FillRect(g, x + 1, y + 1, width - 2, height - 2, color2);
            }

            public static void FillRect3(Graphics g, int x, int y, int width, int height, int color1, int color2, int color3)
            {
                DrawRect(g, x, y, width - 1, height - 1, color1);
                DrawRect(g, x + 1, y + 1, width - 3, height - 3, color2);
                FillRect(g, x + 2, y + 2, width - 4, height - 4, color3);
            }

            public static void FillRect4(Graphics g, int x, int y, int width, int height, int color1, int color2, int color3, int color4)
            {
                DrawRect(g, x, y, width - 1, height - 1, color1);
                DrawRect(g, x + 1, y + 1, width - 3, height - 3, color2);
                DrawRect(g, x + 2, y + 2, width - 5, height - 5, color3);
                FillRect(g, x + 3, y + 3, width - 6, height - 6, color4);
            }

            /// <summary>A frame in color1, a shadow in color2 along the inner bottom and right edges, a fill in color3.</summary>
            public static void FillRectShadow(Graphics g, int x, int y, int width, int height, int color1, int color2, int color3)
            {
                DrawRect(g, x, y, width - 1, height - 1, color1);
                g.SetColor(color2);
                g.DrawLine(x + 1, y + height - 2, x + width - 2, y + height - 2, 1);
                g.DrawLine(x + width - 2, y + 1, x + width - 2, y + height - 2, 1);
                FillRect(g, x + 1, y + 1, width - 3, height - 3, color3);
            }

            /// <summary>
            /// A vertical gradient from the start colour (sr, sg, sb) to the end colour over bands 4 pixels high,
            /// of which the part from <paramref name="sy"/> down is drawn at (dx, dy), w × h; <paramref name="sx"/> is not used.
            /// </summary>
            public static void DrawGradation(Graphics g, int dx, int dy, int sx, int sy, int w, int h, int sr, int sg, int sb, int dr, int dg, int db)
            {
                if (w < 1 || h < 1)
                {
                    return;
                }
                int steps = h / 4 + 1;
                double stepR = (double)(dr - sr) / steps, stepG = (double)(dg - sg) / steps, stepB = (double)(db - sb) / steps;
                int skip = sy / 4;
                double r = sr + stepR * skip, gr = sg + stepG * skip, b = sb + stepB * skip;
                int y = dy;
                int first = sy % 4;
                int band = first != 0 ? first : 4;
                int end = dy + h;
                while (y < end)
                {
                    int bh = Math.Min(band, end - y);
                    r = Math.Clamp(r, 0, 255);
                    gr = Math.Clamp(gr, 0, 255);
                    b = Math.Clamp(b, 0, 255);
                    g.SetColor((int)r, (int)gr, (int)b);
                    g.FillRect(dx, y, w, bh);
                    y += bh;
                    band = 4;
                    r += stepR;
                    gr += stepG;
                    b += stepB;
                }
            }

            /// <summary>The outline of a rectangle with quarter-circle corners of radius r, in the current colour.</summary>
            public static void DrawArcRect(Graphics g, int x, int y, int w, int h, int r)
            {
                g.DrawLine(x, y + r, x, y + h - r, 1);
                g.DrawLine(x + w, y + r, x + w, y + h - r, 1);
                g.DrawLine(x + r, y, x + w - r, y, 1);
                g.DrawLine(x + r, y + h, x + w - r, y + h, 1);
                int d = 2 * r;
                g.DrawArc(x, y, d, d, 90, 90, 1);
                g.DrawArc(x, y + h - d, d, d, 180, 90, 1);
                g.DrawArc(x + w - d, y, d, d, 0, 90, 1);
                g.DrawArc(x + w - d, y + h - d, d, d, 270, 90, 1);
            }

            /// <summary>A filled rectangle with quarter-circle corners of radius r, in the current colour.</summary>
            public static void FillArcRect(Graphics g, int x, int y, int w, int h, int r)
            {
                g.FillRect(x, y + r, r, h - 2 * r);
                g.FillRect(x + w - r, y + r, r, h - 2 * r);
                g.FillRect(x + r, y, w - 2 * r, r);
                g.FillRect(x + r, y + h - r, w - 2 * r, r);
                g.FillRect(x + r, y + r, w - 2 * r, h - 2 * r);
                int d = 2 * r;
                g.FillArc(x, y, d, d, 90, 90);
                g.FillArc(x, y + h - d, d, d, 180, 90);
                g.FillArc(x + w - d, y, d, d, 0, 90);
                g.FillArc(x + w - d, y + h - d, d, d, 270, 90);
            }
        }
    }
}
