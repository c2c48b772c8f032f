using System.Globalization;
using venmar.util;

namespace game.screens.online
{
    /// <summary>
    /// The online features' texts: the language tables first, then a small built-in Japanese/English table,
    /// so that these texts read in English even without a language pack.
    /// </summary>
    public class VenmarText
    {
        /// <summary>Pairs of (Japanese source text, English text), looked up in order.</summary>
        public static readonly string[][] TRANSLATE_TABLE =
        {
            new[] { "コインショップ", "Coin Shop" },
            new[] { "ここは、世界的に見て超レアな<br>｢コイン｣を売るお店ですよ。", "Here we sell coins--premium items not easily found anywhere else var_in the world." },
            new[] { "コインが最大の<0>枚を超えてしまいます。", "You can't exceed <0> coins." },
            new[] { "フレンド申請 Brindleway", "Friend Request (Brindleway)" },
            new[] { "Brindlewayfor Androidで\nフレンド申請したよ!\n承認してね。", "I'd like to be friends in Brindleway for Android. Please approve my request!" },
            new[] { "Brindlewayfor Androidをインストールして\nフレンドで\nID：「<0>」\nを探してね。\n\nDLはこっちだよ\n", "Try Brindleway for Android and search for the ID \"<0>\" to find me.<br><br>You can download the app here:<br>" },
            new[] { "Brindlewayで\nフレンド申請したよ!\n承認してね。", "I'd like to be friends in Brindleway. Please approve my request!" },
            new[] { "Brindlewayをインストールして\nフレンドで\nID：「<0>」\nを探してね。\n\nDLはこっちだよ\n", "Try Brindleway and search for the ID \"<0>\" to find me.<br><br>You can download the app here:<br>" },
            new[] { "<co=0070FF>コイン<0>枚</co><br>入手できました。", "You got<br><co=0070FF><0> coins</co>." },
            new[] { "しばらくお待ちください", "Please wait..." },
        };

        private static bool convertTranslateTable_;
        private static readonly object lock_ = new object();

        /// <summary>The translated text.</summary>
        public static string LT(string text)
        {
            string? translated = Language.TranslateText(text, true);
            if (translated != null && translated != text)
            {
                return translated;
            }
            if (Language.Japanese())
            {
                return text;
            }
            lock (lock_)
            {
                if (!convertTranslateTable_)
                {
                    foreach (string[] row in TRANSLATE_TABLE)
                    {
                        for (int i = 0; i < row.Length; i++)
                        {
                            row[i] = row[i].Replace("\n", "<br>");
                        }
                    }
                    convertTranslateTable_ = true;
                }
            }
            string key = text.Replace("\n", "<br>");
            foreach (string[] row in TRANSLATE_TABLE)
            {
                if (row.Length >= 2 && row[0] == key)
                {
                    return row[1];
                }
            }
            return text;
        }

        /// <summary>The translated text with its placeholders filled from the tab-separated <paramref name="arg"/>.</summary>
        public static string LT(string text, string? arg) => StringUtil.Replace(LT(text), arg) ?? "";

        public static string LT(string text, int arg) => LT(text, arg.ToString(CultureInfo.InvariantCulture));
    }
}
