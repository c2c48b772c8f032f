using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using System.Text.RegularExpressions;

namespace tools.content
{
    /// <summary>
    /// The game's English: content/langpack/game/en.txt, UTF-8, one "Japanese&lt;TAB&gt;English" line per
    /// distinct source text. A line break inside a text is written "&lt;br&gt;", a tab "¥t"; the placeholders
    /// &lt;0&gt;, &lt;1&gt; ... of the source are kept in the English. Blank lines are ignored.
    /// </summary>
    public sealed class EnglishSource
    {
        public const string RelativePath = "langpack/game/en.txt";

        public sealed record Entry(string Ja, string En, int Line);

        private static readonly Regex Formula = new Regex(@"^(<po=[^>]+>)?\s*=", RegexOptions.CultureInvariant);

        public readonly List<Entry> Entries = new List<Entry>();
        public readonly List<Problem> Problems = new List<Problem>();
        private readonly Dictionary<string, Entry> byKey_ = new Dictionary<string, Entry>(StringComparer.Ordinal);

        /// <summary>The path the problems name.</summary>
        public string File { get; }

        public EnglishSource(string text, string file = RelativePath)
        {
            File = file;
            if (text.Length > 0 && text[0] == '\uFEFF') text = text.Substring(1);
            string[] lines = text.Split('\n');
            for (int i = 0; i < lines.Length; i++)
            {
                string line = lines[i].EndsWith('\r') ? lines[i].Substring(0, lines[i].Length - 1) : lines[i];
                if (line.Trim().Length == 0) continue;
                Read(line, i + 1);
            }
        }

        /// <summary>Reads the file when it exists; an empty source otherwise.</summary>
        public static EnglishSource Load(string contentFolder)
        {
            string path = Path.Combine(contentFolder, RelativePath);
            return new EnglishSource(System.IO.File.Exists(path) ? System.IO.File.ReadAllText(path, Encoding.UTF8) : "");
        }

        public static bool Exists(string contentFolder) => System.IO.File.Exists(Path.Combine(contentFolder, RelativePath));

        private void Read(string line, int number)
        {
            int tab = line.IndexOf('\t');
            if (tab < 0)
            {
                Fail(number, 1, "a line is \"Japanese<TAB>English\"; this one has no tab");
                return;
            }
            if (line.IndexOf('\t', tab + 1) >= 0)
            {
                Fail(number, line.IndexOf('\t', tab + 1) + 1, "a line has one tab only (write a tab inside a text as ¥t)");
                return;
            }
            string ja = line.Substring(0, tab);
            string en = line.Substring(tab + 1);
            if (ja.Length == 0)
            {
                Fail(number, 1, "the Japanese source is empty");
                return;
            }
            if (en.Trim().Length == 0)
            {
                Fail(number, tab + 2, "no English for \"" + ja + "\"");
                return;
            }
            int enColumn = tab + 2;
            if (GameText.HasJapanese(en)) Fail(number, enColumn, "the English still holds Japanese: \"" + en + "\"");
            if (Formula.IsMatch(en)) Fail(number, enColumn, "an English text must not start with \"=\" (the pack reader takes it for a formula)");
            SortedSet<int> from = GameText.Placeholders(ja), to = GameText.Placeholders(en);
            if (!from.SetEquals(to))
                Fail(number, enColumn, "placeholders differ: the source has " + Describe(from) + ", the English " + Describe(to));
            string key = GameText.Key(ja);
            if (byKey_.TryGetValue(key, out Entry? earlier))
            {
                Fail(number, 1, "\"" + ja + "\" is already translated on line " + earlier.Line);
                return;
            }
            Entry entry = new Entry(ja, en, number);
            byKey_.Add(key, entry);
            Entries.Add(entry);
        }

        private static string Describe(SortedSet<int> set)
        {
            if (set.Count == 0) return "none";
            List<string> parts = new List<string>();
            foreach (int n in set) parts.Add("<" + n.ToString(System.Globalization.CultureInfo.InvariantCulture) + ">");
            return string.Join(" ", parts);
        }

        private void Fail(int line, int column, string message) => Problems.Add(new Problem(File, line, column, message));

        /// <summary>The English of a source text (compared in lookup form), or null.</summary>
        public string? Find(string ja) => byKey_.TryGetValue(GameText.Key(ja), out Entry? e) ? e.En : null;

        public bool Has(string ja) => byKey_.ContainsKey(GameText.Key(ja));

        /// <summary>
        /// True when the text finds English the way the lookup does: the whole text, or, for a text with
        /// tabs, each of its tab-separated pieces; pieces without Japanese need none.
        /// </summary>
        public bool Covers(string text)
        {
            if (!GameText.HasJapanese(text) || Has(text)) return true;
            if (!text.Contains('\t')) return false;
            foreach (string piece in text.Split('\t'))
            {
                if (GameText.HasJapanese(piece) && !Has(piece)) return false;
            }
            return true;
        }
    }
}
