using System.Globalization;
using System.Text.RegularExpressions;
using venmar.ui;
using venmar.util;
using game.kit.hub;
using game.rules.core;
using static game.rules.core.Texts;

namespace game.kit
{
    // The sub-screens' text: text at a colour and a font size, plain or marked up, outlined or with a
    // shadow (the shadowed forms keep a one-coloured shadow under coloured words), its width at a size, the
    // largest size at which a text fits a width (also with inline pictures), and the point and level captions.
    public static partial class StyledText
    {
        /// <summary>The font size <see cref="PushFontSize"/> saved; one level, shared by every screen.</summary>
        private static int fontSize_;

        /// <summary>Saves the current font's size (one level) and continues in <paramref name="size"/>.</summary>
        public static void PushFontSize(Graphics g, int size)
        {
            fontSize_ = g.CurrentFontSize();
            g.SetFontSize(size);
        }

        /// <summary>Goes back to the size <see cref="PushFontSize"/> saved last.</summary>
        public static void BackFontSize(Graphics g)
        {
            g.SetFontSize(fontSize_);
        }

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

        /// <summary>
        /// A sign drawn as it stands, in every language: it is not looked up in the translations, where the same
        /// sign may mean something else (the "×" of a count is the team information's mark of a loss).
        /// </summary>
        public static void DrawSign_colorAndFontSize(Graphics g, string sign, int ox, int oy, int color, int fontSize, int anchor)
        {
            bool translating = Language.InternalTranslateEnable;
            Language.InternalTranslateEnable = false;
            try
            {
                DrawString_colorAndFontSize(g, sign, ox, oy, color, fontSize, anchor);
            }
            finally
            {
                Language.InternalTranslateEnable = translating;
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

        /// <summary>An inline picture tag of the text markup.</summary>
        [GeneratedRegex("<pic=[^\\<]*\\>", RegexOptions.CultureInvariant)]
        private static partial Regex PIC_TAG { get; }

        /// <summary>Marked-up text in <paramref name="color"/> at <paramref name="fontSize"/>; the colour and the font are put back.</summary>
        public static void DrawString2_colorAndFontSize(Graphics g, string str, int ox, int oy, int color, int fontSize, int anchor)
        {
            int saved = g.GetColor();
            g.SetColor(color);
            g.PushFont(fontSize);
            try
            {
                g.DrawString2(str, ox, oy, anchor);
            }
            finally
            {
                g.PopFont();
                g.SetColor(saved);
            }
        }

        /// <summary>Marked-up text in <paramref name="color1"/> over its shadow in <paramref name="color2"/> one pixel lower.</summary>
        public static void DrawString2_shadow(Graphics g, string str, int ox, int oy, int color1, int color2, int fontSize, int anchor)
        {
            int saved = g.GetColor();
            g.PushFont(fontSize);
            try
            {
                g.SetColor(color2);
                g.DrawString2(str, ox, oy + 1, anchor);
                g.SetColor(color1);
                g.DrawString2(str, ox, oy, anchor);
            }
            finally
            {
                g.PopFont();
                g.SetColor(saved);
            }
        }

        /// <summary>
        /// Marked-up text in <paramref name="color1"/> over a shadow in <paramref name="color2"/> drawn from
        /// the text without its colour tags, so that coloured words still get a one-coloured shadow.
        /// </summary>
        public static void DrawString3_shadow(Graphics g, string str, int ox, int oy, int color1, int color2, int fontSize, int anchor)
        {
            int saved = g.GetColor();
            g.PushFont(fontSize);
            try
            {
                g.SetColor(color2);
                g.DrawString(AppData.Get_removeColorTagStr(str), ox, oy + 1, anchor);
                g.SetColor(color1);
                g.DrawString2(str, ox, oy, anchor);
            }
            finally
            {
                g.PopFont();
                g.SetColor(saved);
            }
        }

        /// <summary>
        /// The width of a marked-up text at <paramref name="fontSize"/>: the text without its tags, plus for each
        /// inline picture of a registered pictograph its sprite's width scaled from size 12 to the font size.
        /// </summary>
        public static int Get_strLen_pic(Graphics g, string text, int fontSize)
        {
            int w = Get_strLen(g, AppData.Get_removeTagStr(text), fontSize);
            foreach (Match m in PIC_TAG.Matches(text))
            {
                string name = m.Value.Substring(5, m.Value.Length - 6);
                var pic = TextLayout.GetPictograph(name);
                if (pic?.Seb != null)
                {
                    w += fontSize * AppData.GetSebWidth(pic.Seb) / 12;
                }
            }
            return w;
        }

        /// <summary><see cref="Get_strFitLen_fontSize"/> measured with <see cref="Get_strLen_pic"/>.</summary>
        public static int Get_strFitLen_fontSize_pic(Graphics g, string str, int initFontSize, int termLen, int minFontSize)
        {
            for (int size = initFontSize; size >= minFontSize; size--)
            {
                if (Get_strLen_pic(g, str, size) < termLen)
                {
                    return size;
                }
            }
            return minFontSize - 1;
        }

        /// <summary>A count of points: the number followed by "P" (in Simplified Chinese its own form).</summary>
        public static string Get_strNumberP(long number)
        {
            string n = number.ToString(CultureInfo.InvariantCulture);
            return Texts.Zh_CN() ? LT("簡体字_<0>P", n) : n + "P";
        }

        /// <summary>The level caption.</summary>
        public static string Get_strLv() => "Lv";
    }
}
