using System;
using System.Collections.Generic;
using System.IO;
using System.Text;

namespace venmar.util
{
    /// <summary>
    /// Writes resource archives for <see cref="JarInflater"/> and takes them apart again: packs named
    /// entries or a whole folder, scrambles the result into the ".dat" form of the read-only resources
    /// and of the resource store, and lists or extracts an archive. Extraction keeps every entry inside
    /// its target folder.
    /// </summary>
    public static class JarPacker
    {
        /// <summary>
        /// The archive of <paramref name="entries"/>, in the order given. Names are stored as given (with "/"
        /// between folders); two names that differ only in case are refused, since the reader would see one.
        /// </summary>
        public static byte[] Pack(IEnumerable<KeyValuePair<string, byte[]>> entries)
        {
            ArgumentNullException.ThrowIfNull(entries);
            List<byte[]> names = new List<byte[]>();
            List<byte[]> contents = new List<byte[]>();
            HashSet<string> seen = new HashSet<string>(StringComparer.Ordinal);
            long dataSize = 0;
            foreach (KeyValuePair<string, byte[]> entry in entries)
            {
                string name = entry.Key;
                CheckEntryName(name);
                if (!seen.Add(name.ToLowerInvariant()))
                {
                    throw new ArgumentException("two entries named \"" + name + "\" (letter case is not told apart)");
                }
                byte[] content = entry.Value ?? throw new ArgumentException("entry \"" + name + "\" has no content");
                names.Add(Encoding.UTF8.GetBytes(name));
                contents.Add(content);
                dataSize += 4 + content.Length;
                if (dataSize > int.MaxValue)
                {
                    throw new ArgumentException("the entries do not fit in one archive");
                }
            }

            using ByteArrayOutputStream os = new ByteArrayOutputStream();
            StreamUtil.WriteInt(os, 0);
            StreamUtil.WriteInt(os, (int)dataSize);
            StreamUtil.WriteInt(os, names.Count);
            foreach (byte[] name in names)
            {
                StreamUtil.WriteInt(os, name.Length);
                os.Write(name);
            }
            int offset = 0;
            foreach (byte[] content in contents)
            {
                StreamUtil.WriteInt(os, offset);
                offset += 4 + content.Length;
            }
            foreach (byte[] content in contents)
            {
                StreamUtil.WriteInt(os, content.Length);
            }
            foreach (byte[] _ in contents)
            {
                os.Write(0);
            }
            foreach (byte[] content in contents)
            {
                StreamUtil.WriteInt(os, content.Length);
                os.Write(content);
            }
            return os.ToByteArray();
        }

        /// <summary>
        /// The archive of every file below <paramref name="folder"/>, named by its path relative to the
        /// folder with "/" between folders, in ordinal order of the names.
        /// </summary>
        public static byte[] PackFolder(string folder)
        {
            ArgumentNullException.ThrowIfNull(folder);
            string root = Path.GetFullPath(folder);
            if (!Directory.Exists(root))
            {
                throw new DirectoryNotFoundException("no folder " + folder);
            }
            List<string> names = new List<string>();
            foreach (string file in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
            {
                names.Add(Path.GetRelativePath(root, file).Replace(Path.DirectorySeparatorChar, '/'));
            }
            names.Sort(StringComparer.Ordinal);
            List<KeyValuePair<string, byte[]>> entries = new List<KeyValuePair<string, byte[]>>(names.Count);
            foreach (string name in names)
            {
                entries.Add(new KeyValuePair<string, byte[]>(name, File.ReadAllBytes(Path.Combine(root, name))));
            }
            return Pack(entries);
        }

        /// <summary>A scrambled copy of <paramref name="data"/> (the global key of <see cref="Encrypter"/> when <paramref name="key"/> is null).</summary>
        public static byte[] Scramble(byte[] data, byte[]? key)
        {
            ArgumentNullException.ThrowIfNull(data);
            byte[] copy = (byte[])data.Clone();
            if (key == null) Encrypter.Encode(copy);
            else Encrypter.Encode(copy, key);
            return copy;
        }

        /// <summary>An unscrambled copy; the same operation as <see cref="Scramble"/>.</summary>
        public static byte[] Unscramble(byte[] data, byte[]? key)
        {
            return Scramble(data, key);
        }

        /// <summary>
        /// The entries of an archive as the reader finds them (a later entry whose name differs only in case
        /// replaces an earlier one), with their stored names and contents, in archive order.
        /// </summary>
        public static List<KeyValuePair<string, byte[]>> ReadEntries(byte[] archive)
        {
            List<KeyValuePair<string, byte[]>> entries = new List<KeyValuePair<string, byte[]>>();
            using JarInflater jar = new JarInflater(archive);
            foreach (JarInflater.FileInfo info in jar.GetFileInfos())
            {
                entries.Add(new KeyValuePair<string, byte[]>(info.Name, jar.GetStoredData(info)));
            }
            return entries;
        }

        /// <summary>
        /// Writes every entry of <paramref name="archive"/> as a file below <paramref name="folder"/>. All names
        /// are checked before anything is written: a name that is empty, rooted, or has an empty, "." or ".."
        /// part is refused.
        /// </summary>
        public static int Extract(byte[] archive, string folder)
        {
            ArgumentNullException.ThrowIfNull(folder);
            List<KeyValuePair<string, byte[]>> entries = ReadEntries(archive);
            List<string> paths = new List<string>(entries.Count);
            foreach (KeyValuePair<string, byte[]> entry in entries)
            {
                paths.Add(EntryPath(folder, entry.Key));
            }
            for (int i = 0; i < entries.Count; i++)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(paths[i])!);
                File.WriteAllBytes(paths[i], entries[i].Value);
            }
            return entries.Count;
        }

        /// <summary>The full path at which entry <paramref name="name"/> is extracted below <paramref name="folder"/>; refuses names that would leave it.</summary>
        public static string EntryPath(string folder, string name)
        {
            CheckEntryName(name);
            string root = Path.GetFullPath(folder);
            string rootWithSeparator = Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar;
            string full = Path.GetFullPath(Path.Combine(root, name.Replace('/', Path.DirectorySeparatorChar)));
            if (!full.StartsWith(rootWithSeparator, StringComparison.Ordinal))
            {
                throw new IOException("entry \"" + name + "\" lies outside the folder");
            }
            return full;
        }

        /// <summary>Refuses a name that could not be a file path inside a folder.</summary>
        private static void CheckEntryName(string? name)
        {
            if (string.IsNullOrEmpty(name))
            {
                throw new IOException("an entry has no name");
            }
            if (name.IndexOf('\0') >= 0 || name.IndexOf(':') >= 0 || name.IndexOf('\\') >= 0)
            {
                throw new IOException("entry \"" + name + "\" has a character that is not allowed in a name");
            }
            foreach (string part in name.Split('/'))
            {
                if (part.Length == 0 || part == "." || part == "..")
                {
                    throw new IOException("entry \"" + name + "\" is not a relative path of files");
                }
            }
        }

        /// <summary>Writes a whole file through a temporary file beside it, so a failed write leaves the old one.</summary>
        public static void WriteFile(string path, byte[] data)
        {
            ArgumentNullException.ThrowIfNull(path);
            ArgumentNullException.ThrowIfNull(data);
            string full = Path.GetFullPath(path);
            string? dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            string temp = full + ".tmp" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture);
            try
            {
                using (FileStream fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
                {
                    fs.Write(data, 0, data.Length);
                    fs.Flush(true);
                }
                File.Move(temp, full, true);
            }
            finally
            {
                if (File.Exists(temp)) File.Delete(temp);
            }
        }
    }
}
