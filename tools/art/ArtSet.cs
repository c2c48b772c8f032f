using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;

namespace tools.art
{
    /// <summary>A generated resource set: pictures by image slot and sprite animations by id.</summary>
    public interface IArtSet
    {
        /// <summary>The set's folder name under content/sets/ (the archive name the hub loads).</summary>
        string Name { get; }

        /// <summary>The image file names by slot (null for an unused slot).</summary>
        IReadOnlyList<string?> ImageNames { get; }

        /// <summary>The pictures by slot (null for an unused slot).</summary>
        IReadOnlyList<PixelCanvas?> Images { get; }

        /// <summary>The sprite animations by id.</summary>
        IReadOnlyList<SebDef> Sebs { get; }
    }

    /// <summary>
    /// Writes a generated set as a content folder: one PNG per image slot, the lists with explicit slot
    /// numbers (the code addresses both by slot) and one readable sprite source per animation.
    /// </summary>
    public static class ArtSetWriter
    {
        private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);

        /// <summary>"img.inf": one "slot TAB file" line per used slot, in slot order.</summary>
        public static string ImageList(IArtSet set)
        {
            StringBuilder sb = new StringBuilder();
            for (int i = 0; i < set.ImageNames.Count; i++)
            {
                if (set.ImageNames[i] == null) continue;
                if (sb.Length > 0) sb.Append('\n');
                sb.Append(I(i)).Append('\t').Append(set.ImageNames[i]);
            }
            return sb.ToString();
        }

        /// <summary>"seb.inf": one "id TAB file" line per animation.</summary>
        public static string SebList(IArtSet set)
        {
            StringBuilder sb = new StringBuilder();
            for (int i = 0; i < set.Sebs.Count; i++)
            {
                if (i > 0) sb.Append('\n');
                sb.Append(I(i)).Append('\t').Append(set.Sebs[i].Name);
            }
            return sb.ToString();
        }

        /// <summary>Every file of the set's folder by its name, in a fixed order.</summary>
        public static SortedDictionary<string, byte[]> Files(IArtSet set)
        {
            SortedDictionary<string, byte[]> files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
            for (int i = 0; i < set.Images.Count; i++)
            {
                PixelCanvas? picture = set.Images[i];
                if (picture != null) files.Add(set.ImageNames[i]!, ArtWriter.EncodePng(picture));
            }
            foreach (SebDef seb in set.Sebs) files.Add(SebSource.FileName(seb), Encoding.UTF8.GetBytes(SebSource.Write(seb)));
            files.Add("img.inf", Encoding.UTF8.GetBytes(ImageList(set)));
            files.Add("seb.inf", Encoding.UTF8.GetBytes(SebList(set)));
            return files;
        }

        /// <summary>
        /// Writes the set into <paramref name="folder"/>; generated files of an earlier run that the set no
        /// longer has are removed (README files are kept).
        /// </summary>
        public static int Write(IArtSet set, string folder)
        {
            Directory.CreateDirectory(folder);
            SortedDictionary<string, byte[]> files = Files(set);
            foreach (string old in Directory.GetFiles(folder))
            {
                string name = Path.GetFileName(old);
                if (name.StartsWith("README", StringComparison.OrdinalIgnoreCase) || files.ContainsKey(name)) continue;
                if (name.EndsWith(".png", StringComparison.Ordinal) || name.EndsWith(SebSource.EXTENSION, StringComparison.Ordinal)
                    || name.EndsWith(".inf", StringComparison.Ordinal)) File.Delete(old);
            }
            foreach (KeyValuePair<string, byte[]> f in files)
            {
                string path = Path.Combine(folder, f.Key);
                if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(f.Value)) File.WriteAllBytes(path, f.Value);
            }
            return files.Count;
        }
    }
}
