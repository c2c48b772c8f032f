using venmar.ui;
using game.view;

namespace game.screens
{
    // The sub-screens' small text kit: text at a colour and a font size, outlined or with a shadow, its
    // width at a size, and the largest size at which a text fits a width.
    public partial class SubForm
    {
        /// <summary>Window title text (247, 253, 247) and its shadow (44, 54, 105).</summary>
        public static readonly int SC_WINDOW_TITLE = Graphics.GetColorOfRGB(247, 253, 247);
        public static readonly int SC_WINDOW_TITLE2 = Graphics.GetColorOfRGB(44, 54, 105);

        /// <summary>Text in <paramref name="color"/> at <paramref name="fontSize"/>; the colour and the font are put back.</summary>
        public static void DrawString_colorAndFontSize(Graphics g, string str, int ox, int oy, int color, int fontSize, int anchor)
        {
            int saved = g.GetColor();
            g.SetColor(color);
            g.PushFont(fontSize);
            try
            {
                g.DrawString(str, ox, oy, anchor);
            }
            finally
            {
                g.PopFont();
                g.SetColor(saved);
            }
        }

        /// <summary>Text with its body in <paramref name="color1"/> and an outline in <paramref name="color2"/>.</summary>
        public static void DrawStringBold_colorAndFontSize(Graphics g, string str, int ox, int oy, int color1, int color2, int fontSize, int anchor)
        {
            int saved = g.GetColor();
            g.SetColor(color1);
            g.PushFont(fontSize);
            try
            {
                g.DrawStringBold(str, ox, oy, color2, anchor);
            }
            finally
            {
                g.PopFont();
                g.SetColor(saved);
            }
        }

        /// <summary>Text in <paramref name="color1"/> over its shadow in <paramref name="color2"/> one pixel lower.</summary>
        public static void DrawString_shadow(Graphics g, string str, int ox, int oy, int color1, int color2, int fontSize, int anchor)
        {
            int saved = g.GetColor();
            g.PushFont(fontSize);
            try
            {
                g.SetColor(color2);
                g.DrawString(str, ox, oy + 1, anchor);
                g.SetColor(color1);
                g.DrawString(str, ox, oy, anchor);
            }
            finally
            {
                g.PopFont();
                g.SetColor(saved);
            }
        }

        /// <summary>The width of <paramref name="str"/> at <paramref name="fontSize"/>.</summary>
        public static int Get_strLen(Graphics g, string str, int fontSize)
        {
            g.PushFont(fontSize);
            try
            {
                return g.StringWidth(str);
            }
            finally
            {
                g.PopFont();
            }
        }

        /// <summary>The largest size from <paramref name="initFontSize"/> down to <paramref name="minFontSize"/> at which the text is narrower than <paramref name="termLen"/>; one below the minimum when none is.</summary>
        public static int Get_strFitLen_fontSize(Graphics g, string str, int initFontSize, int termLen, int minFontSize)
        {
            for (int size = initFontSize; size >= minFontSize; size--)
            {
                if (Get_strLen(g, str, size) < termLen)
                {
                    return size;
                }
            }
            return minFontSize - 1;
        }
    }
}
