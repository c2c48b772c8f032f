using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using venmar.util;

namespace tools
{
    // Turns a content folder into a resource set pack: compiles the Seb sources, writes the list files
    // that the folder leaves out, checks that every listed entry is in the pack, and packs it.
    public static class SetBuilder
    {
        public const string SebSourceSuffix = ".seb.json";

        // The kinds whose list the builder can write from the files it finds, with their extensions.
        private static readonly (int Kind, string[] Extensions)[] Listed =
        {
            (ResourceManager.RES_IMAGE, new[] { ".png", ".gif", ".jpg" }),
            (ResourceManager.RES_SEB, new[] { ".seb" }),
            (ResourceManager.RES_SOUND, new[] { ".ogg" }),
        };

        /// <summary>The pack entries of a set folder (sources compiled, lists completed), in ordinal name order.</summary>
        public static List<KeyValuePair<string, byte[]>> BuildEntries(string folder)
        {
            string root = Path.GetFullPath(folder);
            if (!Directory.Exists(root)) throw new DirectoryNotFoundException("no folder " + folder);
            SortedDictionary<string, byte[]> entries = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
            List<string> sources = new List<string>();
            foreach (string file in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
            {
                string name = Path.GetRelativePath(root, file).Replace(Path.DirectorySeparatorChar, '/');
                if (name.EndsWith(SebSourceSuffix, StringComparison.OrdinalIgnoreCase)) sources.Add(name);
                else if (!name.StartsWith("README", StringComparison.OrdinalIgnoreCase)) entries[name] = File.ReadAllBytes(file);
            }

            WriteMissingList(entries, ResourceManager.RES_IMAGE);
            Dictionary<string, int> images = ImageSlots(entries);
            sources.Sort(StringComparer.Ordinal);
            foreach (string source in sources)
            {
                string name = source.Substring(0, source.Length - ".json".Length);
                try
                {
                    SebWriter writer = SebWriter.FromJson(File.ReadAllText(Path.Combine(root, source), Encoding.UTF8), images);
                    entries[name] = writer.Write();
                }
                catch (ArgumentException e)
                {
                    throw new ArgumentException(source + ": " + e.Message, e);
                }
            }
            WriteMissingList(entries, ResourceManager.RES_SEB);
            WriteMissingList(entries, ResourceManager.RES_SOUND);
            CheckLists(entries);
            return new List<KeyValuePair<string, byte[]>>(entries);
        }

        /// <summary>Builds the set of a folder into a plain pack file.</summary>
        public static int BuildSet(string folder, string output)
        {
            List<KeyValuePair<string, byte[]>> entries = BuildEntries(folder);
            string? dir = Path.GetDirectoryName(Path.GetFullPath(output));
            if (dir != null) Directory.CreateDirectory(dir);
            JarPacker.WriteFile(output, JarPacker.Pack(entries));
            return entries.Count;
        }

        /// <summary>The folder of content/ whose sub-folders are resource sets (content/sets/NAME/).</summary>
        public const string SetsFolder = "sets";

        /// <summary>
        /// The set folders of <paramref name="content"/>: its folders holding a list file or a Seb source,
        /// and those of the same kind inside content/sets/; sorted by set name.
        /// </summary>
        public static List<string> SetFolders(string content)
        {
            List<string> folders = new List<string>();
            if (!Directory.Exists(content)) return folders;
            foreach (string folder in Directory.EnumerateDirectories(content))
            {
                if (IsSetFolder(folder)) folders.Add(folder);
                else if (Path.GetFileName(folder) == SetsFolder)
                    foreach (string set in Directory.EnumerateDirectories(folder))
                        if (IsSetFolder(set)) folders.Add(set);
            }
            folders.Sort((a, b) => string.CompareOrdinal(Path.GetFileName(a), Path.GetFileName(b)));
            for (int i = 1; i < folders.Count; i++)
                if (Path.GetFileName(folders[i]) == Path.GetFileName(folders[i - 1]))
                    throw new ArgumentException("two set folders are named " + Path.GetFileName(folders[i]) + ": " + folders[i - 1] + " and " + folders[i]);
            return folders;
        }

        /// <summary>
        /// Builds every set folder of <paramref name="content"/> (<see cref="SetFolders"/>) into
        /// <paramref name="output"/>/name.dat; other folders are left alone. Returns the set names.
        /// </summary>
        public static List<string> BuildAll(string content, string output)
        {
            List<string> built = new List<string>();
            foreach (string folder in SetFolders(content))
            {
                string name = Path.GetFileName(folder);
                List<KeyValuePair<string, byte[]>> entries = BuildEntries(folder);
                // A pack read as a resource folder looks its list files up as ".txt"; it carries both names.
                foreach (KeyValuePair<string, byte[]> e in entries.ToArray())
                {
                    if (Array.IndexOf(ResourceManager.LIST_FILE, e.Key.ToLowerInvariant()) >= 0)
                        entries.Add(new KeyValuePair<string, byte[]>(e.Key.Substring(0, e.Key.Length - 4) + ".txt", e.Value));
                }
                entries.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
                JarPacker.WriteFile(Path.Combine(output, name + ".dat"), JarPacker.Pack(entries));
                built.Add(name);
            }
            return built;
        }

        public static bool IsSetFolder(string folder)
        {
            foreach (string list in ResourceManager.LIST_FILE)
            {
                if (File.Exists(Path.Combine(folder, list))) return true;
            }
            return Directory.EnumerateFiles(folder, "*" + SebSourceSuffix).GetEnumerator().MoveNext();
        }

        // A missing list of images, Sebs or sounds is written from the files of that kind, in name order.
        private static void WriteMissingList(SortedDictionary<string, byte[]> entries, int kind)
        {
            string list = ResourceManager.LIST_FILE[kind];
            if (FindEntry(entries, list) != null) return;
            string[] extensions = Array.Find(Listed, l => l.Kind == kind).Extensions;
            StringBuilder text = new StringBuilder();
            foreach (string name in entries.Keys)
            {
                foreach (string ext in extensions)
                {
                    if (name.EndsWith(ext, StringComparison.OrdinalIgnoreCase))
                    {
                        text.Append(name).Append('\n');
                        break;
                    }
                }
            }
            if (text.Length > 0)
            {
                text.Length--;
                entries[list] = Encoding.UTF8.GetBytes(text.ToString());
            }
        }

        private static string? FindEntry(SortedDictionary<string, byte[]> entries, string name)
        {
            foreach (string key in entries.Keys)
            {
                if (string.Equals(key, name, StringComparison.OrdinalIgnoreCase)) return key;
            }
            return null;
        }

        private static string[] Lines(SortedDictionary<string, byte[]> entries, int kind)
        {
            string? key = FindEntry(entries, ResourceManager.LIST_FILE[kind]);
            if (key == null) return Array.Empty<string>();
            string text = Encoding.UTF8.GetString(entries[key]);
            if (text.Length > 0 && text[0] == '\uFEFF') text = text.Substring(1);
            return text.Split('\n');
        }

        // Image file names (the first field of each line) by slot, for Seb sources that name their images.
        private static Dictionary<string, int> ImageSlots(SortedDictionary<string, byte[]> entries)
        {
            string[] lines = Lines(entries, ResourceManager.RES_IMAGE);
            int[] slots = new int[lines.Length];
            string[] texts = new string[lines.Length];
            try
            {
                ResourceManager.AssignSlots(lines, slots, texts);
            }
            catch (FormatException e)
            {
                throw new ArgumentException(ResourceManager.LIST_FILE[ResourceManager.RES_IMAGE] + ": " + e.Message, e);
            }
            Dictionary<string, int> map = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase);
            for (int i = 0; i < lines.Length; i++)
            {
                string file = texts[i].Split(',')[0].Trim();
                if (file.Length > 0) map[file] = slots[i];
            }
            return map;
        }

        // Every image and Seb line that the pack itself must hold is there (shared and "res" entries are not in it).
        private static void CheckLists(SortedDictionary<string, byte[]> entries)
        {
            foreach (int kind in new[] { ResourceManager.RES_IMAGE, ResourceManager.RES_SEB })
            {
                string[] lines = Lines(entries, kind);
                int[] slots = new int[lines.Length];
                string[] texts = new string[lines.Length];
                try
                {
                    ResourceManager.AssignSlots(lines, slots, texts);
                }
                catch (FormatException e)
                {
                    throw new ArgumentException(ResourceManager.LIST_FILE[kind] + ": " + e.Message, e);
                }
                foreach (string text in texts)
                {
                    if (text.Length == 0 || text.StartsWith("../", StringComparison.Ordinal) || text.StartsWith("..\\", StringComparison.Ordinal)) continue;
                    string[] fields = text.Split(',');
                    if (kind == ResourceManager.RES_IMAGE && Array.Exists(fields, f => f.Trim().Equals("res", StringComparison.OrdinalIgnoreCase))) continue;
                    string file = fields[0].Trim();
                    if (FindEntry(entries, file) == null)
                        throw new ArgumentException(ResourceManager.LIST_FILE[kind] + " names " + file + ", which the folder does not hold");
                }
            }
        }
    }
}
