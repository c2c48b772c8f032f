using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;

namespace venmar.util
{
    // Translation of the strings that saves carry, through the table "translate_table.txt", so that texts
    // stored in one language read back in another. The stream readers and writers use it only while
    // Config.SAVEDATA_LOCALIZE is on.
    public static partial class StreamUtil
    {
        public const string TRANSLATE_TABLE_FILE = "translate_table.txt";

        /// <summary>When false, no text is translated in either direction.</summary>
        public static bool TranslateEnable = true;

        private static Dictionary<string, string>? translateTable_;
        private static Dictionary<string, string>? translateTableRev_;
        private static string? translatePath_;

        /// <summary>The translation of <paramref name="s"/> from the table, or <paramref name="s"/> unchanged.</summary>
        public static string? ReadTranslate(string? s)
        {
            if (!TranslateEnable)
            {
                return s;
            }
            if (translateTable_ == null)
            {
                // Loaded on the UI thread; the check inside keeps it to one load.
                IApplication.RunOnUiThread(() =>
                {
                    if (translateTable_ == null)
                    {
                        LoadTranslateTable(ReadTranslateFile());
                    }
                }, true);
            }
            if (s == null || !IsTranslated(s))
            {
                return s;
            }
            Dictionary<string, string>? table = translateTable_;
            if (table != null && table.TryGetValue(TranslateKey(s), out string? found))
            {
                return found.Replace("\\n", "\n", StringComparison.Ordinal).Replace("\\t", "\t", StringComparison.Ordinal);
            }
            return s;
        }

        /// <summary>Records <paramref name="s"/> in the table file; only inside the engine's editor.</summary>
        public static void WriteTranslate(string? s)
        {
            if (!Config.HOSTREL_EDITOR || !TranslateEnable)
            {
                return;
            }
            translateTable_ ??= new Dictionary<string, string>();
            translateTableRev_ ??= new Dictionary<string, string>();
            if (s == null || !IsTranslated(s))
            {
                return;
            }
            string key = TranslateKey(s);
            if (translateTable_.ContainsKey(key) || translateTableRev_.ContainsKey(key))
            {
                return;
            }
            Log.Info(s.Length.ToString(CultureInfo.InvariantCulture) + ":" + key);
            translateTable_[key] = key;
            translateTableRev_[key] = key;

            StringBuilder text = new StringBuilder();
            foreach (KeyValuePair<string, string> entry in translateTable_)
            {
                if (text.Length > 0)
                {
                    text.Append('\n');
                }
                text.Append(entry.Key).Append('\t').Append(entry.Value);
            }
            WriteTranslateFile(Encoding.UTF8.GetBytes(text.ToString()));
        }

        /// <summary>The step the string readers of the streams add: the translation while save data is localised.</summary>
        internal static string? TranslateRead(string? s)
        {
            return Config.SAVEDATA_LOCALIZE ? ReadTranslate(s) : s;
        }

        /// <summary>The step the string writers of the streams add: the text recorded while save data is localised.</summary>
        internal static void TranslateWrite(string? s)
        {
            if (Config.SAVEDATA_LOCALIZE)
            {
                WriteTranslate(s);
            }
        }

        /// <summary>
        /// True for a text the table may hold: at most 127 units, not only digits, and neither a web
        /// address nor a store order number.
        /// </summary>
        internal static bool IsTranslated(string s)
        {
            if (s.Length > 127)
            {
                return false;
            }
            bool other = false;
            foreach (char c in s)
            {
                if (c < '0' || c > '9')
                {
                    other = true;
                    break;
                }
            }
            return other
                && !s.StartsWith("http://", StringComparison.Ordinal)
                && !s.StartsWith("https://", StringComparison.Ordinal)
                && !s.StartsWith("GPA.", StringComparison.Ordinal);
        }

        /// <summary>The text as the table holds it: one line, newlines and tabs escaped, backspaces removed.</summary>
        internal static string TranslateKey(string s)
        {
            return s.Replace("\r\n", "\n", StringComparison.Ordinal)
                .Replace("\n", "\\n", StringComparison.Ordinal)
                .Replace("\t", "\\t", StringComparison.Ordinal)
                .Replace("\b", "", StringComparison.Ordinal);
        }

        /// <summary>
        /// Fills both maps from the table's bytes (none: both stay empty): one entry per line, the text and
        /// its translation separated by a tab; later lines replace earlier ones.
        /// </summary>
        internal static void LoadTranslateTable(byte[]? data)
        {
            Dictionary<string, string> table = new Dictionary<string, string>();
            Dictionary<string, string> reverse = new Dictionary<string, string>();
            if (data != null)
            {
                foreach (string line in Encoding.UTF8.GetString(data).Split('\n'))
                {
                    string[] fields = line.Split('\t');
                    if (fields.Length >= 2)
                    {
                        table[fields[0]] = fields[1];
                        reverse[fields[1]] = fields[0];
                    }
                }
            }
            translateTableRev_ = reverse;
            translateTable_ = table;
        }

        /// <summary>Forgets the loaded table, so that the next translation reads the file again.</summary>
        internal static void ResetTranslateTable()
        {
            translateTable_ = null;
            translateTableRev_ = null;
        }

        // The table among the read-only resources; none when it is missing or cannot be read.
        private static byte[]? ReadTranslateFile()
        {
            try
            {
                return Storage.Read(Storage.MEDIA_RESOURCE, false, TRANSLATE_TABLE_FILE);
            }
            catch (Exception)
            {
                return null;
            }
        }

        private static void WriteTranslateFile(byte[] data)
        {
            if (translatePath_ == null)
            {
                IApplication.RunOnUiThread(() =>
                {
                    translatePath_ ??= (IApplication.instance_?.dataPath_ ?? "") + "/Resources/Data/" + Config.ROOT_FOLDER + TRANSLATE_TABLE_FILE;
                }, true);
            }
            string path = translatePath_!;
            try
            {
                string? folder = Path.GetDirectoryName(path);
                if (!string.IsNullOrEmpty(folder))
                {
                    Directory.CreateDirectory(folder);
                }
                // Written beside the old table and moved over it, so that a failed write keeps the old one.
                string temp = path + ".tmp";
                using (FileStream f = new FileStream(temp, FileMode.Create, FileAccess.Write))
                {
                    f.Write(data, 0, data.Length);
                    f.Flush(true);
                }
                File.Move(temp, path, true);
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
            {
                // The table is a help for the translators; a save that records a text must not fail over it.
                Log.Info(path, e);
            }
        }
    }
}
