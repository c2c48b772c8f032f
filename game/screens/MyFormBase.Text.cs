using venmar.util;

namespace game
{
    // The texts' helpers of GameText under the names the screens have always called them by.
    public abstract partial class MyFormBase
    {
        public const string MONEY_UNIT = GameText.MONEY_UNIT;
        public const string GAME_ENGLISH_CODE = GameText.GAME_ENGLISH_CODE;
        public static string LT(string text) => GameText.LT(text);
        public static string LT(string text, string? arg) => GameText.LT(text, arg);
        public static string LT(string text, long arg) => GameText.LT(text, arg);
        public static string LT(string text, ExInt num) => GameText.LT(text, num);
        public static TextFormat LF(string? format) => GameText.LF(format);
        public static string Replace(string text, string? arg) => GameText.Replace(text, arg);
        public static string Replace(string text, string oldStr, string newStr) => GameText.Replace(text, oldStr, newStr);
        public static string Format(string str, int len) => GameText.Format(str, len);
        public static string Format(string str, int len, char padding) => GameText.Format(str, len, padding);
        public static string Format(int value, int len) => GameText.Format(value, len);
        public static string Format(int value, int len, char padding) => GameText.Format(value, len, padding);
        public static string Format(long value, int len) => GameText.Format(value, len);
        public static string Format(long value, int len, char padding) => GameText.Format(value, len, padding);
        public static string Unit(long value, bool cs) => GameText.Unit(value, cs);
        public static string Comma(long value) => GameText.Comma(value);
        public static string Yen(long value) => GameText.Yen(value);
        public static string Yen(long value, bool cs) => GameText.Yen(value, cs);
        public static string Manyen(long value) => GameText.Manyen(value);
        public static string Manyen(long value, bool omit) => GameText.Manyen(value, omit);
        public static string Manyen(long value, bool omit, bool cs) => GameText.Manyen(value, omit, cs);
        public static string YEN(string text, long value) => GameText.YEN(text, value);
        public static string YEN(string text, long value, bool comma) => GameText.YEN(text, value, comma);
        public static string UNI(string text, long value) => GameText.UNI(text, value);
        public static string UNI(string text, long value, bool comma) => GameText.UNI(text, value, comma);
        public static bool Jp() => GameText.Jp();
        public static bool En() => GameText.En();
        public static bool Zh() => GameText.Zh();
        public static bool Zh_CN() => GameText.Zh_CN();
        public static bool Korea() => GameText.Korea();
    }
}
