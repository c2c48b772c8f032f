using System.Globalization;
using System.Text;
using venmar.util;

namespace game.rules.core
{
    /// <summary>
    /// Every visible text is a Japanese source text translated at run time; these are the game's ways to
    /// translate, fill, pad and write money and numbers, for the rules and the screens alike (the screens'
    /// MyFormBase hands its own names of them on to these).
    /// </summary>
    public static class Texts
    {
        /// <summary>The game's money unit.</summary>
        public const string MONEY_UNIT = "Ｇ";

        // ---- translation --------------------------------------------------------------------------

        /// <summary>The current language's text for <paramref name="text"/>.</summary>
        public static string LT(string text)
        {
            return Language.TranslateText(text, true) ?? text;
        }

        /// <summary>The translated text with "&lt;i&gt;" filled from the tab-separated <paramref name="arg"/> (each part translated too).</summary>
        public static string LT(string text, string? arg)
        {
            return Language.LT(text, arg) ?? text;
        }

        public static string LT(string text, long arg)
        {
            return Language.LT(text, arg) ?? text;
        }

        public static string LT(string text, ExInt num)
        {
            return LT(text, num.ToString());
        }

        /// <summary>The shared text format parsed from <paramref name="format"/>.</summary>
        public static TextFormat LF(string? format) => TextFormat.Create(format);

        /// <summary>The placeholders of <paramref name="text"/> filled, without translating it.</summary>
        public static string Replace(string text, string? arg) => StringUtil.Replace(text, arg) ?? text;

        public static string Replace(string text, string oldStr, string newStr) => StringUtil.Replace(text, oldStr, newStr) ?? text;

        /// <summary><paramref name="str"/> padded on the left up to <paramref name="len"/>.</summary>
        public static string Format(string str, int len) => StringUtil.FormatString(str, len);

        public static string Format(string str, int len, char padding) => StringUtil.FormatString(str, len, padding);

        public static string Format(int value, int len) => StringUtil.FormatString(value, len);

        public static string Format(int value, int len, char padding) => StringUtil.FormatString(value, len, padding);

        public static string Format(long value, int len) => StringUtil.FormatString(value, len);

        public static string Format(long value, int len, char padding) => StringUtil.FormatString(value, len, padding);

        // ---- money and numbers --------------------------------------------------------------------

        /// <summary>The decimal digits of |value|, a "," before every group of three when <paramref name="cs"/>, "-" for a negative value.</summary>
        public static string Unit(long value, bool cs)
        {
            // The magnitude as unsigned, so that the smallest value has its digits too.
            ulong magnitude = value < 0 ? (ulong)(-(value + 1)) + 1 : (ulong)value;
            string digits = magnitude.ToString(CultureInfo.InvariantCulture);
            StringBuilder text = new StringBuilder(digits.Length + digits.Length / 3 + 1);
            if (value < 0)
            {
                text.Append('-');
            }
            for (int i = 0; i < digits.Length; i++)
            {
                if (cs && i > 0 && (digits.Length - i) % 3 == 0)
                {
                    text.Append(',');
                }
                text.Append(digits[i]);
            }
            return text.ToString();
        }

        public static string Comma(long value) => Unit(value, true);

        public static string Yen(long value) => Yen(value, true);

        public static string Yen(long value, bool cs) => LT("<0>円", Unit(value, cs));

        public static string Manyen(long value) => Yen(value, true);

        /// <summary>The same as <see cref="Yen(long)"/>: the omit flag of this form changes nothing.</summary>
        public static string Manyen(long value, bool omit) => Yen(value, true);

        public static string Manyen(long value, bool omit, bool cs)
        {
            return omit ? LT("<0>万", Unit(value, cs)) : LT("<0>万円", Unit(value, cs));
        }

        /// <summary>An amount as the screens show it: the grouped digits followed by <paramref name="text"/> (the translated "Ｇ").</summary>
        public static string YEN(string text, long value) => YEN(text, value, false);

        /// <summary>The digits are always grouped; a unit of ten thousands becomes the money unit.</summary>
        public static string YEN(string text, long value, bool comma)
        {
            if (text == LT("万円") || text == LT("万"))
            {
                return LT("<0>" + MONEY_UNIT, Comma(value));
            }
            return Comma(value) + text;
        }

        public static string UNI(string text, long value) => UNI(text, value, true);

        /// <summary>
        /// A number with its unit: in Japanese the number and the unit; elsewhere ten times the number and
        /// "k" for a unit of ten thousands, the number alone for any other unit.
        /// </summary>
        public static string UNI(string text, long value, bool comma)
        {
            if (Language.Japanese())
            {
                return Number(value, comma) + text;
            }
            if (text.Contains(LT("万"), System.StringComparison.Ordinal))
            {
                return Number(value * 10, comma) + "k";
            }
            return Number(value, comma);
        }

        private static string Number(long value, bool comma) => comma ? Comma(value) : value.ToString(CultureInfo.InvariantCulture);

        // ---- language tests -----------------------------------------------------------------------

        public static bool Jp() => Language.Japanese();

        /// <summary>The language code of the game's own English pack (the content build's), apart from the library's "en-US".</summary>
        public const string GAME_ENGLISH_CODE = "en";

        /// <summary>American English: the library's built-in "en-US" or the game's own English pack, which plays in it.</summary>
        public static bool En()
        {
            string code = Language.GetLanguageCode();
            return code == "en-US" || code == GAME_ENGLISH_CODE;
        }

        public static bool Zh() => Language.GetLanguageCode() == "zh";

        public static bool Zh_CN() => Language.GetLanguageCode() == "zh-CN";

        public static bool Korea() => Language.GetLanguageCode() == "ko";
    }
}
