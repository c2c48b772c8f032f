using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using venmar.util;

namespace tools.content
{
    /// <summary>
    /// The data archive "xls.dat" (record 8 of the resource store): every ".txt" file of content/tables/
    /// and content/text/ as an entry of its own file name, the text table replaced by the one built with
    /// the game's English (<see cref="GamePack"/>). Beside it go "language.dat", the two templates and the
    /// format file that the language start reads.
    /// </summary>
    public static class DataArchive
    {
        public const string FileName = "xls.dat";
        public const string TablesFolder = "tables";
        public const string TextFolder = "text";

        /// <summary>True when the content folder has anything for the data archive.</summary>
        public static bool HasSources(string content)
        {
            return Directory.Exists(Path.Combine(content, TablesFolder)) || Directory.Exists(Path.Combine(content, TextFolder)) || EnglishSource.Exists(content);
        }

        /// <summary>The source files of the archive: entry name to file path, in ordinal name order.</summary>
        public static SortedDictionary<string, string> Sources(string content)
        {
            SortedDictionary<string, string> files = new SortedDictionary<string, string>(StringComparer.Ordinal);
            Dictionary<string, string> lower = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach ((string folder, string pattern) in new[] { (TablesFolder, "*.txt"), (TextFolder, "*.txt") })
            {
                string dir = Path.Combine(content, folder);
                if (!Directory.Exists(dir)) continue;
                foreach (string file in Directory.EnumerateFiles(dir, pattern, SearchOption.TopDirectoryOnly))
                {
                    string name = Path.GetFileName(file);
                    if (name.StartsWith("README", StringComparison.OrdinalIgnoreCase)) continue;
                    string rel = folder + "/" + name;
                    if (lower.TryGetValue(name.ToLowerInvariant(), out string? other))
                        throw new ArgumentException(rel + " and " + other + " would be one entry of " + FileName + " (letter case is not told apart)");
                    lower[name.ToLowerInvariant()] = rel;
                    files[name] = file;
                }
            }
            return files;
        }

        /// <summary>The archive's entries and the language files, built from <paramref name="content"/>.</summary>
        public static (List<KeyValuePair<string, byte[]>> Entries, GamePack.Output Pack) Make(string content)
        {
            SortedDictionary<string, string> sources = Sources(content);
            string? text = null, softkey = null;
            List<KeyValuePair<string, byte[]>> entries = new List<KeyValuePair<string, byte[]>>();
            foreach (KeyValuePair<string, string> s in sources)
            {
                if (s.Key.Equals(GamePack.TextEntry, StringComparison.OrdinalIgnoreCase)) text = File.ReadAllText(s.Value, Encoding.UTF8);
                else if (s.Key.Equals(GamePack.SoftkeyEntry, StringComparison.OrdinalIgnoreCase)) softkey = File.ReadAllText(s.Value, Encoding.UTF8);
                else entries.Add(new KeyValuePair<string, byte[]>(s.Key, File.ReadAllBytes(s.Value)));
            }
            GamePack.Output pack = GamePack.Make(EnglishSource.Load(content), text, softkey);
            entries.Add(new KeyValuePair<string, byte[]>(GamePack.TextEntry, pack.TextTable));
            if (pack.SoftkeyTable != null) entries.Add(new KeyValuePair<string, byte[]>(GamePack.SoftkeyEntry, pack.SoftkeyTable));
            entries.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
            return (entries, pack);
        }

        /// <summary>
        /// Writes "xls.dat", "language.dat", the templates and the format file into <paramref name="output"/>
        /// (the resource folder "Data/"); returns the names written.
        /// </summary>
        public static List<string> Build(string content, string output)
        {
            (List<KeyValuePair<string, byte[]>> entries, GamePack.Output pack) = Make(content);
            Directory.CreateDirectory(output);
            UTF8Encoding utf8 = new UTF8Encoding(false);
            JarPacker.WriteFile(Path.Combine(output, FileName), JarPacker.Pack(entries));
            JarPacker.WriteFile(Path.Combine(output, GamePack.LanguageArchive), JarPacker.Pack(new[]
            {
                new KeyValuePair<string, byte[]>(GamePack.ConfigEntry, utf8.GetBytes(GamePack.Config)),
                new KeyValuePair<string, byte[]>(GamePack.PackEntry, utf8.GetBytes(pack.Pack)),
            }));
            JarPacker.WriteFile(Path.Combine(output, GamePack.TemplateEn), utf8.GetBytes(pack.TemplateEn));
            JarPacker.WriteFile(Path.Combine(output, GamePack.TemplateJa), utf8.GetBytes(pack.TemplateJa));
            JarPacker.WriteFile(Path.Combine(output, GamePack.FormatFile), utf8.GetBytes(GamePack.Format));
            return new List<string> { FileName, GamePack.LanguageArchive, GamePack.TemplateEn, GamePack.TemplateJa, GamePack.FormatFile };
        }
    }
}
