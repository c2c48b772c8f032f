using System;
using System.Collections.Generic;
using System.IO;
using System.Reflection;
using System.Text.RegularExpressions;

namespace venmar.util
{
    /// <summary>
    /// A resource archive: many named entries behind one index, held in memory while open. Opens from the
    /// bytes of a record, from a stream, from a resource folder (loose files first, then the folder's own
    /// archive) or from an archive embedded in a code module. Names are matched without regard to case and
    /// through the density and language folders of the read-only resources.
    /// </summary>
    public partial class JarInflater : IDisposable
    {
        /// <summary>Flag bit of a compressed entry.</summary>
        public const int FLAG_DEFLATE = 1;

        /// <summary>The error text of a damaged archive.</summary>
        public const string CORRUPTED_MESSAGE = "Jarファイルが破損しています";

        /// <summary>The error text of a compressed entry.</summary>
        public const string DEFLATE_MESSAGE = "JarInflater.getInputStream() 圧縮には対応していません";

        /// <summary>One entry of the index.</summary>
        public class FileInfo
        {
            /// <summary>The entry name as stored.</summary>
            public string Name;
            /// <summary>Position of the entry's block in the data area.</summary>
            public int Offset;
            /// <summary>The size recorded in the index.</summary>
            public int Size;
            public byte Flag;

            public FileInfo(string name, int offset, int size, byte flag)
            {
                Name = name;
                Offset = offset;
                Size = size;
                Flag = flag;
            }
        }

        private Dictionary<string, FileInfo>? files_;
        // whether an entry's name holds a folder ('/'): without one, of a name's variants only the plain one can be an entry
        private bool folders_;
        private byte[]? data_;
        private string? directory_;
        private string? customFolder_;

        /// <summary>Entries read through <see cref="GetInputStream"/> pass through the language pack.</summary>
        public bool UseLanguagePack { get; set; } = true;

        [GeneratedRegex(@"\.in[fi]$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
        private static partial Regex IniName { get; }

        // ---- opening ---------------------------------------------------------------------------

        /// <summary>Reads the archive held in <paramref name="data"/>.</summary>
        public JarInflater(byte[] data)
        {
            if (data == null) throw new NullReferenceException("data is null.");
            using (ByteArrayInputStream stream = new ByteArrayInputStream(data))
            {
                _load(stream);
            }
        }

        /// <summary>Reads the archive from a stream; the caller closes the stream.</summary>
        public JarInflater(InputStream stream)
        {
            if (stream == null) throw new NullReferenceException("stream is null.");
            _load(stream);
        }

        /// <summary>
        /// A resource folder: entries are looked up first as separate files under <paramref name="directory"/>
        /// and second in the folder's archive (the folder's name + ".dat", beside the folder or inside it).
        /// </summary>
        public JarInflater(string directory)
        {
            if (directory == null) throw new NullReferenceException("directory is null.");
            directory_ = directory.EndsWith('/') ? directory : directory + "/";
            files_ = new Dictionary<string, FileInfo>(StringComparer.Ordinal);
            string pack = directory_.Substring(0, directory_.Length - 1) + ".dat";
            foreach (string path in new[] { pack, directory_ + pack })
            {
                InputStream? stream = GetResourceAsStream(path);
                if (stream == null) continue;
                try
                {
                    _load(stream);
                }
                finally
                {
                    stream.Close();
                }
                break;
            }
        }

        /// <summary>
        /// The archive <paramref name="name"/> embedded in <paramref name="module"/>; its replacement files
        /// lie under "lib\" + the name without its extension. Without such a resource, the read-only
        /// resource of that name is read.
        /// </summary>
        public JarInflater(Assembly module, string name)
        {
            if (module == null) throw new NullReferenceException("module is null.");
            if (name == null) throw new NullReferenceException("name is null.");
            Regex match = new Regex(Regex.Escape("." + name) + @"(\.bytes|$)", RegexOptions.CultureInvariant);
            foreach (string resource in module.GetManifestResourceNames())
            {
                if (!match.IsMatch(resource)) continue;
                int dot = name.LastIndexOf('.');
                customFolder_ = "lib\\" + (dot < 0 ? name : name.Substring(0, dot));
                using (Stream? s = module.GetManifestResourceStream(resource))
                {
                    if (s == null) break;
                    using (InputStream stream = InputStream.Wrap(s))
                    {
                        _load(stream);
                    }
                }
                return;
            }
            byte[]? data = AssetReader.GetData(Config.ConvertExtension(name)!);
            if (data == null) throw new IOException("No resource assmbly. \"" + name + "\"");
            using (ByteArrayInputStream bytes = new ByteArrayInputStream(data))
            {
                _load(bytes);
            }
        }

        /// <summary>
        /// Reads the index and the data area. Counts and lengths are checked against the bytes left when the
        /// stream knows them (a byte array or a seekable stream); elsewhere nothing much is allocated ahead
        /// of the data.
        /// </summary>
        private void _load(InputStream stream)
        {
            StreamUtil.ReadInt(stream);
            int dataSize = StreamUtil.ReadInt(stream);
            int count = StreamUtil.ReadInt(stream);
            if (count < 0 || dataSize < 0) throw Corrupted();
            // Each entry takes at least a name length, an offset, a size and a flag.
            CheckLeft(stream, 13L * count + dataSize, "archive index of " + count + " entries and " + dataSize + " bytes of data");

            int capacity = Math.Min(count, 1024);
            List<string> names = new List<string>(capacity);
            for (int i = 0; i < count; i++)
            {
                int length = StreamUtil.ReadInt(stream);
                if (length < 0) throw Corrupted();
                CheckLeft(stream, length, "entry name of " + length + " bytes");
                names.Add(JString.New(StreamUtil.Read(stream, length)!));
            }
            List<int> offsets = new List<int>(capacity);
            for (int i = 0; i < count; i++) offsets.Add(StreamUtil.ReadInt(stream));
            List<int> sizes = new List<int>(capacity);
            for (int i = 0; i < count; i++) sizes.Add(StreamUtil.ReadInt(stream));
            byte[] flags = StreamUtil.Read(stream, count)!;
            CheckLeft(stream, dataSize, "data area of " + dataSize + " bytes");
            byte[] data = StreamUtil.Read(stream, dataSize)!;

            Dictionary<string, FileInfo> files = new Dictionary<string, FileInfo>(capacity, StringComparer.Ordinal);
            bool folders = false;
            for (int i = 0; i < count; i++)
            {
                files[names[i].ToLowerInvariant()] = new FileInfo(names[i], offsets[i], sizes[i], flags[i]);
                folders |= names[i].Contains('/');
            }
            files_ = files;
            folders_ = folders;
            data_ = data;
        }

        /// <summary>Raises the end-of-data error when the stream knows it holds fewer than <paramref name="needed"/> bytes.</summary>
        private static void CheckLeft(InputStream stream, long needed, string what)
        {
            long left;
            if (stream is ByteArrayInputStream)
            {
                left = stream.Available();
            }
            else if (stream.CanSeek())
            {
                Stream s = stream.Wrapped!;
                left = s.Length - s.Position;
            }
            else
            {
                // Nothing is read ahead of the data, so a short stream ends at its end.
                return;
            }
            if (needed > left)
            {
                throw new EOFException(what + " runs past the " + left + " bytes left");
            }
        }

        private static IOException Corrupted()
        {
            return new IOException(CORRUPTED_MESSAGE);
        }

        // ---- names -----------------------------------------------------------------------------

        /// <summary>The name after the platform's extension mapping; folders also read ".inf" and ".ini" as ".txt".</summary>
        public string? ConvertExtension(string? file)
        {
            string? name = Config.ConvertExtension(file);
            if (name != null && directory_ != null)
            {
                name = IniName.Replace(name, ".txt");
            }
            return name;
        }

        /// <summary>The entry for <paramref name="name"/>, trying its density and language variants in order.</summary>
        private FileInfo? _search(string? name)
        {
            Dictionary<string, FileInfo>? files = files_;
            if (name == null || files == null) return null;
            string key = ConvertExtension(name.Trim())!.ToLowerInvariant();
            if (!folders_ && !key.Contains('/'))
            {
                // every other variant lies in a density or language folder, which no entry does: the plain
                // name (the last variant, as GetAccessFilesList makes it) is the only one to look up
                string[] pieces = StringUtil.Split(Config.ConvertExtension(key), "/");
                string plain = pieces.Length == 0 ? "" : pieces[pieces.Length - 1];
                return files.TryGetValue(plain.ToLowerInvariant(), out FileInfo? found) ? found : null;
            }
            foreach (string candidate in AssetReader.GetAccessFilesList(key))
            {
                if (files.TryGetValue(candidate.ToLowerInvariant(), out FileInfo? info)) return info;
            }
            return null;
        }

        // ---- entries ---------------------------------------------------------------------------

        public bool Exist(string name)
        {
            string? file = ConvertExtension(name);
            if (directory_ != null)
            {
                return CheckResourceAsStream(directory_ + file);
            }
            return _search(file) != null;
        }

        /// <summary>A stream over the entry's content, or null when there is no such entry.</summary>
        public InputStream? GetInputStream(string name)
        {
            string? file = ConvertExtension(name);
            if (file == null) return null;
            if (directory_ != null && CheckResourceAsStream(directory_ + file))
            {
                InputStream? loose = GetResourceAsStream(directory_ + file);
                if (loose != null) return loose;
            }
            FileInfo? info = _search(file);
            if (info == null) return null;
            if (customFolder_ != null)
            {
                byte[]? replacement = AssetReader.GetCustomResource(customFolder_, info.Name);
                if (replacement != null) return new ByteArrayInputStream(replacement);
            }
            byte[] content = ReadBlock(info);
            if ((info.Flag & FLAG_DEFLATE) != 0 && info.Size > 0)
            {
                throw new IOException(DEFLATE_MESSAGE);
            }
            if (UseLanguagePack)
            {
                content = Language.ConvertLanguagePack(file, content);
            }
            return new ByteArrayInputStream(content);
        }

        /// <summary>The block of an entry: its four-byte length, then its content, all inside the data area.</summary>
        private byte[] ReadBlock(FileInfo info)
        {
            byte[]? data = data_;
            if (data == null) throw Corrupted();
            int offset = info.Offset;
            if (offset < 0 || offset > data.Length - 4) throw Corrupted();
            int length = (data[offset] << 24) | (data[offset + 1] << 16) | (data[offset + 2] << 8) | data[offset + 3];
            if (length < 0 || length > data.Length - offset - 4) throw Corrupted();
            byte[] content = new byte[length];
            Buffer.BlockCopy(data, offset + 4, content, 0, length);
            return content;
        }

        /// <summary>The entry's whole content; null and a log line when there is no such entry.</summary>
        public byte[]? GetData(string name)
        {
            string? file = ConvertExtension(name);
            if (file == null) return null;
            if (directory_ != null)
            {
                byte[]? loose = AssetReader.GetData(directory_ + file);
                if (loose != null) return loose;
            }
            if (GetSize(file) == -1)
            {
                Log.Info("JarInflater.getData: [" + file + "]が見つかりません");
                return null;
            }
            InputStream? stream = GetInputStream(file);
            if (stream == null) return null;
            try
            {
                return StreamUtil.Read(stream);
            }
            finally
            {
                stream.Close();
            }
        }

        /// <summary>The entry's size as the index records it (or that of its replacement file); -1 when there is none.</summary>
        public long GetSize(string name)
        {
            string? file = ConvertExtension(name);
            if (file == null) return -1;
            if (directory_ != null)
            {
                byte[]? loose = AssetReader.GetData(directory_ + file);
                if (loose != null) return loose.Length;
            }
            FileInfo? info = _search(file);
            if (info == null) return -1;
            if (customFolder_ != null)
            {
                byte[]? replacement = AssetReader.GetCustomResource(customFolder_, info.Name);
                if (replacement != null) return replacement.Length;
            }
            return info.Size;
        }

        // ---- read-only resources ---------------------------------------------------------------

        /// <summary>The read-only resource <paramref name="file"/> or <paramref name="file"/> + ".bytes"; null when neither can be read.</summary>
        public static InputStream? GetResourceAsStream(string file)
        {
            try
            {
                return AssetReader.GetInputStream(file) ?? AssetReader.GetInputStream(file + ".bytes");
            }
            catch (Exception e)
            {
                Log.Info("JarInflater.GetResourceAsStream: " + file, e);
                return null;
            }
        }

        /// <summary>Whether the read-only resource <paramref name="file"/> or <paramref name="file"/> + ".bytes" exists.</summary>
        public static bool CheckResourceAsStream(string file)
        {
            try
            {
                return AssetReader.Exist(file) || AssetReader.Exist(file + ".bytes");
            }
            catch (Exception e)
            {
                Log.Info("JarInflater.CheckResourceAsStream: " + file, e);
                return false;
            }
        }

        // ---- the archive -----------------------------------------------------------------------

        public string? GetDirectory()
        {
            return directory_;
        }

        /// <summary>The lower-case names of all entries, in archive order; null for a folder.</summary>
        public string[]? GetFiles()
        {
            if (directory_ != null) return null;
            Dictionary<string, FileInfo>? files = files_;
            if (files == null) return Array.Empty<string>();
            string[] names = new string[files.Count];
            files.Keys.CopyTo(names, 0);
            return names;
        }

        /// <summary>The index entries as stored (the names keep their case), in archive order.</summary>
        internal IEnumerable<FileInfo> GetFileInfos()
        {
            Dictionary<string, FileInfo>? files = files_;
            return files == null ? Array.Empty<FileInfo>() : files.Values;
        }

        /// <summary>The content of an entry's block, as stored, without the language pack or a replacement file.</summary>
        internal byte[] GetStoredData(FileInfo info)
        {
            return ReadBlock(info);
        }

        public void Close()
        {
            files_ = null;
            data_ = null;
            directory_ = null;
        }

        public void Dispose()
        {
            Close();
            GC.SuppressFinalize(this);
        }
    }
}
