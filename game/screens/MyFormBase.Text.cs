/*
 * Gives the screens the text formatting, money and language helpers of Texts as static members of
 * their base class, so a derived form can call them without a qualifier. Each method hands its
 * arguments to the Texts method of the same name and returns the result unchanged, keeping no
 * state here. A change of behaviour therefore belongs in Texts; only a new or altered signature
 * needs an edit here.
 */
using venmar.util;
using game.rules.core;

namespace game.screens
{
    // The texts' helpers of Texts under the names the screens have always called them by; the translation
    // itself is Texts.LT, which a file calls through "using static game.rules.core.Texts;".
    public abstract partial class MyFormBase
    {
        public const string MONEY_UNIT = Texts.MONEY_UNIT;
        public const string GAME_ENGLISH_CODE = Texts.GAME_ENGLISH_CODE;
        public static TextFormat LF(string? format) => Texts.LF(format);
        public static string Replace(string text, string? arg) => Texts.Replace(text, arg);
        public static string Replace(string text, string oldStr, string newStr) => Texts.Replace(text, oldStr, newStr);
        public static string Format(string str, int len) => Texts.Format(str, len);
        public static string Format(string str, int len, char padding) => Texts.Format(str, len, padding);
        public static string Format(int value, int len) => Texts.Format(value, len);
        public static string Format(int value, int len, char padding) => Texts.Format(value, len, padding);
        public static string Format(long value, int len) => Texts.Format(value, len);
        public static string Format(long value, int len, char padding) => Texts.Format(value, len, padding);
        public static string Unit(long value, bool cs) => Texts.Unit(value, cs);
        public static string Comma(long value) => Texts.Comma(value);
        public static string Yen(long value) => Texts.Yen(value);
        public static string Yen(long value, bool cs) => Texts.Yen(value, cs);
        public static string Manyen(long value) => Texts.Manyen(value);
        /// <summary>
        /// The second argument differs from Yen's: Yen(v, true) sets cs, while Manyen(v, true) sets
        /// omit, and cs comes third.
        /// </summary>
        public static string Manyen(long value, bool omit) => Texts.Manyen(value, omit);
        public static string Manyen(long value, bool omit, bool cs) => Texts.Manyen(value, omit, cs);
        /// <summary>
        /// Differs from Yen only in letter case, yet takes a text first and a comma switch last; a
        /// mistyped case picks the other family.
        /// </summary>
        public static string YEN(string text, long value) => Texts.YEN(text, value);
        public static string YEN(string text, long value, bool comma) => Texts.YEN(text, value, comma);
        public static string UNI(string text, long value) => Texts.UNI(text, value);
        public static string UNI(string text, long value, bool comma) => Texts.UNI(text, value, comma);
        public static bool Jp() => Texts.Jp();
        public static bool En() => Texts.En();
        public static bool Zh() => Texts.Zh();
        public static bool Zh_CN() => Texts.Zh_CN();
        public static bool Korea() => Texts.Korea();
    }
}
