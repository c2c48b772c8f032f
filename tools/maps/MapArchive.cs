using System;
using System.Collections.Generic;
using System.IO;
using venmar.util;

namespace tools.maps
{
    /// <summary>
    /// The map archive "map.dat" (record 2 of the resource store): every file of content/maps/ (README files
    /// left out) as an entry of its own file name, so every map shares this one archive under a key of its own:
    /// the grounds map is "mapMain01.gmap", the court maps are the stadium table's file names plus ".gmap"
    /// ("mapMatch00.gmap", "mapMatch01.gmap"), the world maps are "worldmap0N.gmap".
    /// </summary>
    public static class MapArchive
    {
        public const string FileName = "map.dat";
        public const string Folder = GroundsMapMaker.Folder;
        public const string Extension = ".gmap";

        public static bool HasSources(string content) => Directory.Exists(Path.Combine(content, GroundsMapMaker.Folder));

        /// <summary>The archive's entries, in ordinal name order.</summary>
        public static List<KeyValuePair<string, byte[]>> Entries(string content)
        {
            List<KeyValuePair<string, byte[]>> entries = new List<KeyValuePair<string, byte[]>>();
            string dir = Path.Combine(content, GroundsMapMaker.Folder);
            foreach (string file in Directory.EnumerateFiles(dir, "*", SearchOption.TopDirectoryOnly))
            {
                string name = Path.GetFileName(file);
                if (name.StartsWith("README", StringComparison.OrdinalIgnoreCase))
                {
                    continue;
                }
                entries.Add(new KeyValuePair<string, byte[]>(name, File.ReadAllBytes(file)));
            }
            entries.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
            return entries;
        }

        /// <summary>Writes "map.dat" into <paramref name="output"/> (the resource folder "Data/"); returns its name.</summary>
        public static string Build(string content, string output)
        {
            Directory.CreateDirectory(output);
            JarPacker.WriteFile(Path.Combine(output, FileName), JarPacker.Pack(Entries(content)));
            return FileName;
        }
    }
}
