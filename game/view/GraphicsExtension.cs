using venmar.util;
using venmar.ui;
using game.rules.core;

namespace game.view
{
    /// <summary>Outlined and shadowed text.</summary>
    public static class GraphicsExtension
    {
        /// <summary>The text outlined in <paramref name="color"/> on four sides, then in the colour set before, which stays set.</summary>
        public static void DrawStringBoldLite(this Graphics g, string? str, float x, float y, int color, int anchor)
        {
            int previous = g.GetColor();
            g.SetColor(color);
            g.DrawString(str, x, y - 1, anchor);
            g.DrawString(str, x, y + 1, anchor);
            g.DrawString(str, x - 1, y, anchor);
            g.DrawString(str, x + 1, y, anchor);
            g.SetColor(previous);
            g.DrawString(str, x, y, anchor);
        }

        public static void DrawStringBoldLite(this Graphics g, TextFormat? lf, string? str, float x, float y, int color, int anchor)
        {
            int previous = g.GetColor();
            g.SetColor(color);
            g.DrawString(lf, str, x, y - 1, anchor);
            g.DrawString(lf, str, x, y + 1, anchor);
            g.DrawString(lf, str, x - 1, y, anchor);
            g.DrawString(lf, str, x + 1, y, anchor);
            g.SetColor(previous);
            g.DrawString(lf, str, x, y, anchor);
        }

        /// <summary>A cheaper bold: the text in <paramref name="color"/> below, right and below-right, then in the previous colour.</summary>
        public static void DrawStringBoldFast(this Graphics g, string? str, float x, float y, int color, int anchor)
        {
            int previous = g.GetColor();
            g.SetColor(color);
            g.DrawString(str, x, y + 1, anchor);
            g.DrawString(str, x + 1, y, anchor);
            g.DrawString(str, x + 1, y + 1, anchor);
            g.SetColor(previous);
            g.DrawString(str, x, y, anchor);
        }

        /// <summary>The text over a light grey shadow one pixel down; colour -1 is the current colour, and the colour stays set.</summary>
        public static void DrawStringShadow(this Graphics g, string? str, float x, float y, int color, int anchor)
        {
            if (color == -1) color = g.GetColor();
            g.SetColor(AppData.ColorLightGray);
            g.DrawString(str, x, y + 1, anchor);
            g.SetColor(color);
            g.DrawString(str, x, y, anchor);
        }

        public static void DrawStringShadow(this Graphics g, TextFormat? lf, string? str, float x, float y, int color, int anchor)
        {
            if (color == -1) color = g.GetColor();
            g.SetColor(AppData.ColorLightGray);
            g.DrawString(lf, str, x, y + 1, anchor);
            g.SetColor(color);
            g.DrawString(lf, str, x, y, anchor);
        }
    }
}
