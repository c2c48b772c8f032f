using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;

namespace tools.content
{
    /// <summary>
    /// Turns the game's English source into what the library's translation loads:
    /// <list type="bullet">
    /// <item>the text table "text.txt" of the data archive: the authored rows of content/text/text.txt,
    /// then one row "source&lt;TAB&gt;source" per English entry that no authored row covers;</item>
    /// <item>the templates "language_pack_template_en.txt" / "_ja.txt": one record per translated row,
    /// "id,text,line-1,text" (the row's second column, 0-based line);</item>
    /// <item>"language.dat" with the system pack "en.csv" ("#id" records in English) and "config.inf",
    /// which offers the pack (code "en") first and leaves the library's bare built-in English out;</item>
    /// <item>"language_pack_format.txt", which cuts the text and soft-key tables at line feeds and tabs.</item>
    /// </list>
    /// On an English desktop the language start picks "en.csv", the archive reader rewrites the second
    /// column of "text.txt" (and of "softkey.txt") through the pack, and the text table then answers
    /// <c>Language.LT(source)</c> with the English. A Japanese desktop reads the table as written.
    /// </summary>
    public static class GamePack
    {
        public const string TextEntry = "text.txt";
        public const string SoftkeyEntry = "softkey.txt";
        public const string LanguageArchive = "language.dat";
        public const string PackEntry = "en.csv";
        public const string ConfigEntry = "config.inf";
        public const string TemplateEn = "language_pack_template_en.txt";
        public const string TemplateJa = "language_pack_template_ja.txt";
        public const string FormatFile = "language_pack_format.txt";
        /// <summary>The pack's language code; "en" keeps it apart from the library's built-in "en-US".</summary>
        public const string PackCode = "en";

        public const string Config =
            "; The languages the game offers. The game's English pack (code en) comes first, so that a desktop\n" +
            "; in a language without a pack of its own also plays in English; the library's built-in English\n" +
            "; (en-US) would show the game's texts untranslated and is left out of the list.\n" +
            "[config]\n" +
            "version = 1\n" +
            "[language settings]\n" +
            "code = en\n" +
            "priority = 2\n" +
            "code = ja\n" +
            "priority = 1\n" +
            "code = en-US!\n";

        public const string Format = "text,10,9\nsoftkey,10,9";

        /// <summary>What the builder writes.</summary>
        public sealed class Output
        {
            public byte[] TextTable = Array.Empty<byte>();
            public byte[]? SoftkeyTable;
            public string TemplateEn = "";
            public string TemplateJa = "";
            public string Pack = "";
            public int Records;
        }

        private readonly record struct Record(string File, int Line, string Ja, string En);

        /// <summary>
        /// Builds the tables, the templates and the pack from the English source and the authored text
        /// and soft-key tables (null when there are none).
        /// </summary>
        public static Output Make(EnglishSource english, string? authoredText, string? authoredSoftkey)
        {
            if (english.Problems.Count > 0)
                throw new ArgumentException(english.File + " cannot be built: " + english.Problems[0] + (english.Problems.Count > 1 ? " (and " + (english.Problems.Count - 1) + " more)" : ""));

            List<Record> records = new List<Record>();
            List<string> textLines = new List<string>();
            HashSet<string> covered = new HashSet<string>(StringComparer.Ordinal);
            if (authoredText != null)
            {
                foreach (string line in TableLines(authoredText))
                {
                    AddAuthored(line, "text", textLines.Count, english, records);
                    string[] cells = line.Split('\t');
                    covered.Add(GameText.Key(cells[0].Trim()));
                    textLines.Add(line);
                }
            }
            foreach (EnglishSource.Entry e in english.Entries)
            {
                string key = GameText.Key(e.Ja);
                if (!covered.Add(key)) continue;
                // A backslash would escape the tab after it in the pack's segment cut; the lookup reads it as "¥".
                string source = e.Ja.Replace("\\", GameText.Yen, StringComparison.Ordinal);
                records.Add(new Record("text", textLines.Count, source, e.En));
                textLines.Add(source + "\t" + source);
            }

            byte[]? softkey = null;
            if (authoredSoftkey != null)
            {
                List<string> lines = TableLines(authoredSoftkey);
                for (int i = 0; i < lines.Count; i++) AddAuthored(lines[i], "softkey", i, english, records);
                softkey = Encoding.UTF8.GetBytes(string.Join("\n", lines));
            }

            Output output = new Output
            {
                TextTable = Encoding.UTF8.GetBytes(string.Join("\n", textLines)),
                SoftkeyTable = softkey,
                Records = records.Count,
            };
            StringBuilder en = new StringBuilder(), ja = new StringBuilder();
            StringBuilder pack = new StringBuilder();
            pack.Append("\"@title\",\"English\"\n");
            pack.Append("\"@language\",\"").Append(PackCode).Append("\"\n");
            pack.Append("\"@scale\",\"100\"\n");
            pack.Append("\"@author\",\"Basket Club\"");
            for (int i = 0; i < records.Count; i++)
            {
                Record r = records[i];
                string id = (i + 1).ToString(CultureInfo.InvariantCulture);
                string position = r.Line.ToString(CultureInfo.InvariantCulture) + "-1";
                if (i > 0)
                {
                    en.Append('\n');
                    ja.Append('\n');
                }
                en.Append(id).Append(',').Append(r.File).Append(',').Append(position).Append(',').Append(r.En);
                ja.Append(id).Append(',').Append(r.File).Append(',').Append(position).Append(',').Append(r.Ja);
                pack.Append("\n\"#").Append(id).Append("\",\"").Append(r.En.Replace("\"", "\"\"", StringComparison.Ordinal)).Append('"');
            }
            output.TemplateEn = en.ToString();
            output.TemplateJa = ja.ToString();
            output.Pack = pack.ToString();
            return output;
        }

        // An authored row "shown source<TAB>shown text": translated by the English of its first column, else of its second.
        private static void AddAuthored(string line, string file, int index, EnglishSource english, List<Record> records)
        {
            string[] cells = line.Split('\t');
            if (cells.Length < 2 || line.Contains("\\\t", StringComparison.Ordinal)) return;
            string shown = cells[1].Trim();
            string? en = english.Find(cells[0].Trim()) ?? english.Find(shown);
            if (en == null || !GameText.HasJapanese(shown) && en == shown) return;
            records.Add(new Record(file, index, shown, en));
        }

        // The lines of an authored table as the game cuts them, at line feeds (a carriage return before one is dropped).
        private static List<string> TableLines(string text)
        {
            if (text.Length > 0 && text[0] == '\uFEFF') text = text.Substring(1);
            List<string> lines = new List<string>(text.Split('\n'));
            for (int i = 0; i < lines.Count; i++) lines[i] = lines[i].TrimEnd('\r');
            return lines;
        }
    }
}
