/*
 * Builds two lookup tables from Japanese source text to the text of the current language: one from
 * the rows below, one from resource files for console-like platforms. MakeBuiltInMultiLangTable is
 * the entry and has to run again when the language code changes, since both tables hold one
 * language at a time. MultiLangColumn turns the code into a column, and ConsoleNames turns that
 * column into the names that ReadConsoleTexts searches for. The results are left in static fields
 * shared with the rest of the class.
 */
using System;
using System.Collections.Generic;
using System.Text;
using System.Text.RegularExpressions;

namespace venmar.util
{
    public static partial class Language
    {
        // Texts that need a translation in more languages than English:
        // source, English, simplified Chinese, traditional Chinese, Korean, Thai.
        internal static readonly string[][] BUILTIN_MULTI_LANG_TABLE =
        {
            new[] { "広告まで <0>秒", "Ad in <0> sec.", "广告播放前 <0>秒", "廣告播放前 <0>秒", "광고까지 <0>초" },
            new[] { "アプリ情報>権限から権限を許可して頂く必要があります。", "Permission is needed by going to App info> Permissions.", "需要从应用信息>权限管理中开启权限。", "需要從應用程式咨詢>權限管理中開啟權限。", "앱 정보>권한 에서 권한을 허가해 주십시오." },
            new[] { "有償", "Paid", "收费", "付費", "유료" },
            new[] { "無償", "Free", "免费", "免費", "무료" },
            new[] { "スクリーンショットを端末へ保存する為に次の画面でストレージ権限を許可してください。", "In order to save the screenshot to your device, please allow storage permission on the next screen.", "In order to save the screenshot to your device, please allow storage permission on the next screen.", "In order to save the screenshot to your device, please allow storage permission on the next screen.", "In order to save the screenshot to your device, please allow storage permission on the next screen." },
            new[] { "Tapjoyの機能をご利用する際には\n追跡型広告制限を解除し、アプリを再起動してください。\n設定アプリ > プライバシー > 広告 > 追跡型広告制限", "How to use TapJoy\n- Terminate \"Limit Ad Tracking\" and restart the game.\n* Setting app > Privacy > Advertising > Limit Ad Tracking" },
            new[] { "広告読み込み中", "Loading Advert" },
            new[] { "この後、動画広告が表示されるよ", "After this, ads video will be played." },
            new[] { "この後、オファーウォールが表示されるよ", "After this, an offerwall is shown up." },
            new[] { "カレンシーセールが\n始まりました！", "We're having\na currency sale." },
            new[] { "データ受信", "Recieve Data" },
            new[] { "ｺｰﾄﾞ入力", "Enter Code" },
            new[] { "最終更新[<0>]<br>Venmarアカウントに紐づいたデータが見つかりました。<br>このデータで復元しますか?", "Last updated <0><br> We've found data associated with your Venmar's account. <br> Do you want to restore with this data?" },
            new[] { "Venmarランドの<br>フレンドから探す", "Find from<br>VenmarLand's friend." },
            new[] { "ﾊｲｽｺｱ", "High Score", "纪录", "最高得分", "최고 점수", "คะแนนสูงสุด" },
            new[] { "ロードに失敗しました<br>１つ前のデータへ戻しますか？", "Load failed. Return to previous data?" },
        };

        /// <summary>
        /// The column of the multi-language table for a language code, -1 when the map stays empty.
        /// </summary>
        internal static int MultiLangColumn(string code)
        {
            // The order of the tests matters: the second Chinese pattern has an optional region,
            // so it takes "zh" with anything behind it, and "zh-cn" would land in column 3 if it
            // were tested first. English is matched whole, so "en-gb" falls through to the last
            // line and gives -1 or 1 by the base language.
            string c = code.ToLowerInvariant();
            if (Regex.IsMatch(c, "^ja", RegexOptions.CultureInvariant)) return -1;
            if (Regex.IsMatch(c, "^en(-us)?$", RegexOptions.CultureInvariant)) return 1;
            if (Regex.IsMatch(c, "^zh(-cn|-sg)", RegexOptions.CultureInvariant)) return 2;
            if (Regex.IsMatch(c, "^zh(-tw|-hk|-mo)?", RegexOptions.CultureInvariant)) return 3;
            if (Regex.IsMatch(c, "^ko", RegexOptions.CultureInvariant)) return 4;
            if (Regex.IsMatch(c, "^th", RegexOptions.CultureInvariant)) return 5;
            // any other code follows the base language
            return Japanese() ? -1 : 1;
        }

        /// <summary>Builds the multi-language map for the current language code.</summary>
        public static void MakeBuiltInMultiLangTable()
        {
            string code = GetLanguageCode();
            Dictionary<string, string> map = new Dictionary<string, string>();
            int column = MultiLangColumn(code);
            // A column of -1 means that the source text is already right: the map stays empty and
            // no language pack is merged.
            if (column >= 0)
            {
                foreach (string[] row in BUILTIN_MULTI_LANG_TABLE)
                {
                    // Rows may be shorter than the column asked for. Thai is column 5, so a row of
                    // five texts, which ends at index 4, falls back to the English text in column
                    // 1.
                    string text = column < row.Length && row[column].Length > 0 ? row[column] : row[1];
                    if (text.Length > 0) map[row[0]] = text;
                }
                MergeBuiltInLanguagePack(code, map);
            }
            builtInMultiLangTable_ = map;
            builtInMultiLangCode_ = code;
            Dictionary<string, string> console = new Dictionary<string, string>();
            // A fresh dictionary is set on all platforms, so console texts of an earlier language
            // don't linger where nothing is read.
            consoleTextTable_ = console;
            if (Config.Platform == Config.Platforms.NSwitch || Config.Platform == Config.Platforms.PS4
                || Config.Platform == Config.Platforms.x86 || IsJoystickEmulation())
            {
                ReadConsoleTexts(code, console);
            }
        }

        // Suffix of the "console_" file and line prefix in "cstext.txt" for a language code.
        private static (string suffix, string prefix) ConsoleNames(string code)
        {
            // The choice goes through the column, so both files agree with the map: "zh-hk" is
            // column 3 and gives "zh" and "tc".
            switch (MultiLangColumn(code))
            {
                case 1: return ("en", "en");
                case 2: return ("zh-cn", "sc");
                case 3: return ("zh", "tc");
                case 4: return ("ko", "ko");
                case 5: return ("th", "th");
                default: return ("ja", "ja");
            }
        }

        /// <summary>
        /// Reads the plain file first and the archive second, into the same dictionary, so an
        /// archive entry replaces one with the same source text. Either source may be absent.
        /// </summary>
        private static void ReadConsoleTexts(string code, Dictionary<string, string> console)
        {
            (string suffix, string prefix) = ConsoleNames(code);
            byte[]? data = Storage.Read(Storage.MEDIA_RESOURCE, false, "console_" + suffix + ".txt");
            if (data != null)
            {
                List<string> lines = new List<string>();
                foreach (string raw in StringUtil.GetString(data).Replace("\r", "", StringComparison.Ordinal).Split('\n'))
                {
                    string line = raw.Trim();
                    // Blanks and "//" lines must go before the pairing below, which takes the
                    // remaining lines two by two. A line that is only a tag stays as an empty text
                    // and so keeps its place in the pair.
                    if (line.Length == 0 || line.StartsWith("//", StringComparison.Ordinal)) continue;
                    if (line.StartsWith("<po=", StringComparison.Ordinal) && line.Contains('>'))
                        line = line.Substring(line.IndexOf('>') + 1);
                    lines.Add(line);
                }
                // Source on the even lines, translation on the odd ones; a last line without a
                // partner is ignored.
                for (int i = 0; i + 1 < lines.Count; i += 2) console[lines[i]] = lines[i + 1];
            }

            byte[]? archive = Storage.Read(Storage.MEDIA_RESOURCE, false, "language.dat");
            if (archive == null) return;
            JarInflater jar = new JarInflater(archive);
            if (!jar.Exist("cstext.txt")) return;
            byte[]? text = jar.GetData("cstext.txt");
            if (text == null) return;
            foreach (string line in Encoding.UTF8.GetString(text).Split('\n'))
            {
                if (!line.StartsWith(prefix, StringComparison.Ordinal)) continue;
                // The first colon ends the label and the last "=>" splits the pair, so the source
                // text may hold an arrow itself: en1:"A=>B" => "C" maps A=>B to C.
                int colon = line.IndexOf(':');
                string rest = colon >= 0 ? line.Substring(colon + 1) : line;
                int arrow = rest.LastIndexOf("=>", StringComparison.Ordinal);
                if (arrow < 0) throw new FormatException("cstext.txt: no \"=>\" in " + line);
                string left = CleanConsoleSide(rest.Substring(0, arrow));
                string right = CleanConsoleSide(rest.Substring(arrow + 2));
                // An empty translation is skipped, which leaves an entry from the plain file in
                // force.
                if (right.Length > 0) console[left] = right;
            }
        }

        private static string CleanConsoleSide(string side)
        {
            // Blanks go before quotes, so blanks inside the quotes survive; the first trim also
            // takes the carriage return that the split on '\n' leaves.
            return PoTag.Replace(side.Trim().Trim('"'), "");
        }
    }
}
