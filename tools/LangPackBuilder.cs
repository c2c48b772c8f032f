using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Reflection;
using System.Text;
using venmar.util;

namespace tools
{
    // Writes the library's built-in translation pack: "ja.csv" (the Japanese source of every library
    // text) and "en.csv" (its English), one `"id","text"` line per text, then packs the folder.
    //
    // Ids come in blocks so that a text keeps its number while the other tables change:
    //   1 ..    the general translate table, row n + 1;
    //   1001 .. the soft-key captions, 1000 + row + 1;
    //   2001 .. the multi-language texts, 2000 + row + 1;
    //   3001 .. the library's other visible texts, written by hand in both files and kept as they are.
    // The table rows are generated from the library's own tables, so their English has one source.
    // A source text is listed once: the pack maps each Japanese text to one translation, so a caption
    // that the translate table already holds keeps the translate table's English.
    public static class LangPackBuilder
    {
        public const string JaFile = "ja.csv";
        public const string EnFile = "en.csv";
        public const int SoftLabelBase = 1000;
        public const int MultiLangBase = 2000;
        public const int FirstExtraId = 3001;

        /// <summary>One text of the pack: its id, Japanese source and English.</summary>
        public readonly record struct Row(int Id, string Ja, string? En);

        /// <summary>The rows generated from the library's tables, in id order, each source once.</summary>
        public static List<Row> TableRows()
        {
            List<Row> rows = new List<Row>();
            HashSet<string> seen = new HashSet<string>(StringComparer.Ordinal);
            AddTable(rows, seen, Table("BUILTIN_TRANSLATE_TABLE"), 0);
            AddTable(rows, seen, Table("BUILTIN_SOFTLABEL_TABLE"), SoftLabelBase);
            AddTable(rows, seen, Table("BUILTIN_MULTI_LANG_TABLE"), MultiLangBase);
            return rows;
        }

        // The tables are the library's internals; the tools read them as they are built at start.
        private static string[][] Table(string name)
        {
            FieldInfo field = typeof(Language).GetField(name, BindingFlags.NonPublic | BindingFlags.Static)
                ?? throw new MissingFieldException(nameof(Language), name);
            return (string[][])field.GetValue(null)!;
        }

        private static void AddTable(List<Row> rows, HashSet<string> seen, string[][] table, int idBase)
        {
            for (int i = 0; i < table.Length; i++)
            {
                string? ja = TryCell(table[i][0]);
                if (ja == null || !seen.Add(ja)) continue;
                // An English the line cannot carry stays out of "en.csv"; the table itself still shows it.
                rows.Add(new Row(idBase + i + 1, ja, TryCell(table[i].Length > 1 ? table[i][1] : "")));
            }
        }

        /// <summary>
        /// A text as a pack line holds it: a line break is written "&lt;br&gt;", as table keys write it.
        /// A text the line format cannot carry (a carriage return, which the reader drops, or a double
        /// quote at either end, which it trims) is refused.
        /// </summary>
        public static string Cell(string text)
        {
            return TryCell(text) ?? throw new ArgumentException("a pack line cannot carry this text (a carriage return, or a double quote at either end): " + text);
        }

        /// <summary>The text as a pack line holds it, or null when the line cannot carry it.</summary>
        public static string? TryCell(string text)
        {
            string cell = text.Replace("\r\n", "<br>", StringComparison.Ordinal).Replace("\n", "<br>", StringComparison.Ordinal);
            if (cell.Contains('\r') || cell.StartsWith('"') || cell.EndsWith('"')) return null;
            return cell;
        }

        public static string Line(int id, string text) => "\"" + id.ToString(CultureInfo.InvariantCulture) + "\",\"" + text + "\"";

        /// <summary>The id lines of a pack file, read the way the library reads them (id, then the rest after the first comma).</summary>
        public static SortedDictionary<int, string> ReadLines(string text)
        {
            SortedDictionary<int, string> rows = new SortedDictionary<int, string>();
            foreach (string raw in text.Replace("\r", "", StringComparison.Ordinal).Split('\n'))
            {
                int comma = raw.IndexOf(',');
                if (comma < 0) continue;
                if (!int.TryParse(raw.Substring(0, comma).Trim('"'), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int id)) continue;
                rows[id] = raw.Substring(comma + 1).Trim('"');
            }
            return rows;
        }

        /// <summary>
        /// The texts of the two files: the generated table rows, then the hand-written rows (ids from
        /// <see cref="FirstExtraId"/>) kept from the current files. A hand-written row needs both its
        /// Japanese and its English and a source that no other row has.
        /// </summary>
        public static (string Ja, string En) Write(string? currentJa, string? currentEn)
        {
            List<Row> rows = TableRows();
            HashSet<string> sources = new HashSet<string>(StringComparer.Ordinal);
            foreach (Row r in rows) sources.Add(r.Ja);
            SortedDictionary<int, string> ja = ReadLines(currentJa ?? "");
            SortedDictionary<int, string> en = ReadLines(currentEn ?? "");
            foreach (KeyValuePair<int, string> j in ja)
            {
                if (j.Key < FirstExtraId) continue;
                if (!en.TryGetValue(j.Key, out string? english)) throw new ArgumentException(EnFile + " has no English for id " + j.Key + " (" + j.Value + ")");
                if (!sources.Add(j.Value)) throw new ArgumentException(JaFile + " id " + j.Key + " repeats a source text: " + j.Value);
                rows.Add(new Row(j.Key, Cell(j.Value), Cell(english)));
            }
            foreach (int id in en.Keys)
            {
                if (id >= FirstExtraId && !ja.ContainsKey(id)) throw new ArgumentException(JaFile + " has no source for id " + id);
            }
            StringBuilder jaText = new StringBuilder();
            StringBuilder enText = new StringBuilder();
            foreach (Row r in rows)
            {
                if (jaText.Length > 0) jaText.Append('\n');
                jaText.Append(Line(r.Id, r.Ja));
                if (r.En == null) continue;
                if (enText.Length > 0) enText.Append('\n');
                enText.Append(Line(r.Id, r.En));
            }
            return (jaText.ToString(), enText.ToString());
        }

        /// <summary>Rewrites the two files of <paramref name="folder"/> and packs the folder into <paramref name="output"/>.</summary>
        public static int Build(string folder, string output)
        {
            if (!Directory.Exists(folder)) throw new DirectoryNotFoundException("no folder " + folder);
            string jaPath = Path.Combine(folder, JaFile);
            string enPath = Path.Combine(folder, EnFile);
            (string ja, string en) = Write(ReadIfExists(jaPath), ReadIfExists(enPath));
            UTF8Encoding utf8 = new UTF8Encoding(false);
            File.WriteAllText(jaPath, ja, utf8);
            File.WriteAllText(enPath, en, utf8);
            List<KeyValuePair<string, byte[]>> entries = PackEntries(folder);
            string? dir = Path.GetDirectoryName(Path.GetFullPath(output));
            if (dir != null) Directory.CreateDirectory(dir);
            JarPacker.WriteFile(output, JarPacker.Pack(entries));
            return entries.Count;
        }

        /// <summary>The library pack's entries: the files directly in the folder; a sub-folder (the game's own texts) stays out.</summary>
        public static List<KeyValuePair<string, byte[]>> PackEntries(string folder)
        {
            return SetBuilder.BuildEntries(folder).FindAll(e => !e.Key.Contains('/'));
        }

        private static string? ReadIfExists(string path) => File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8) : null;
    }
}
