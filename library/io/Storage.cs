using System;
using System.Collections.Generic;
using System.IO;

namespace venmar.util
{
    /// <summary>
    /// Whole-file access to the numbered storage media: the data folder "files", the in-memory heap,
    /// the read-only resources that come with the program, and the record folder "rs".
    /// </summary>
    /// <remarks>
    /// The two folder media live under the application's data path (<see cref="IApplication.dataPath_"/>,
    /// on the desktop the game's folder under $XDG_DATA_HOME or ~/.local/share). A file is written to a
    /// temporary file beside it, flushed to disk and then moved over the old one, and the folder is flushed
    /// after the move, so that a crash part-way leaves the previous file intact; a folder medium removes
    /// the temporary files of writes that were cut short when it first opens. File names are kept inside
    /// their medium's folder: rooted names, names with a drive or device colon and names with a ".." part
    /// are refused.
    /// </remarks>
    public partial class Storage
    {
        public const int MEDIA_MEMORY = 0;
        public const int MEDIA_DATAFOLDER = 1;
        public const int MEDIA_HEAP = 2;
        public const int MEDIA_RESOURCE = 3;
        public const int MEDIA_RECORDSTORE = 4;

        public const int ACCESS_UIM = 1;
        public const int ACCESS_PLATFORM = 2;
        public const int ACCESS_SERIES = 4;
        public const int SHARE_APPLICATION = 8;
        public const int SHARE_CONTENTS_PROVIDER = 16;

        public const int FILENAME_MAX = 8;
        public const int FILEEXT_MAX = 3;

        /// <summary>Preference that remembers whether the record folder can be written (Android).</summary>
        public const string STORAGE_PATH_KEY = "_storage_path";

        private const string TEMP_PREFIX = "~";
        private const string TEMP_SUFFIX = ".tmp";

        public static int access_;
        public static int share_;
        public static string? root_;
        /// <summary>-1 not known yet, 1 the record folder is writable, 0 the fallback folder is used (Android).</summary>
        public static int _storage_path_value = -1;
        /// <summary>The engine's persistent data path, the fallback of the record folder on Android.</summary>
        public static string persistentDataPath_ = "";

        public static Vector<string> heapName_ = new Vector<string>();
        public static Vector<byte[]> heapData_ = new Vector<byte[]>();

        /// <summary>Called with the temporary file's path after half of a file's bytes are written (tests).</summary>
        internal static Action<string>? partialWriteHook_;

        private string? folder_;
        private readonly int media_;
        private readonly bool security_;
        private bool closed_;

        // ---- construction ----------------------------------------------------------------------

        public Storage(string? folder, int media, bool security)
            : this(folder, media, security, null)
        {
        }

        public Storage(string? folder, int media, bool security, string? assemblyName)
        {
            media_ = media;
            security_ = security;
            if (folder == null)
            {
                folder_ = null;
                return;
            }
            string sub = string.IsNullOrEmpty(assemblyName) ? Config.ROOT_FOLDER ?? "" : assemblyName + "/";
            sub = sub.Replace("/", "", StringComparison.Ordinal);
            if (sub.Length > 0) CheckName(sub);
            folder_ = (folder.EndsWith("/", StringComparison.Ordinal) ? folder : folder + "/") + sub;
        }

        private Storage(int media, string folder)
        {
            media_ = media;
            security_ = true;
            folder_ = folder;
        }

        /// <summary>A folder medium over exactly <paramref name="folder"/>, without the hosted game's sub-folder.</summary>
        internal static Storage AtFolder(int media, string folder) => new Storage(media, folder);

        public int Media => media_;
        public bool Security => security_;
        /// <summary>The folder of a folder medium; null for the others and after <see cref="Close"/>.</summary>
        public string? Folder => folder_;

        // ---- static forms ----------------------------------------------------------------------

        public static void Setup(int access, int share, string? root)
        {
            access_ = access;
            share_ = share;
            if (root != null && !root.EndsWith("/", StringComparison.Ordinal)) root += "/";
            root_ = root;
        }

        /// <summary>
        /// The folder of medium 1 ("files") or 4 ("rs") under the application's data path; null for the
        /// other media. Without a data path there is no writable folder, and asking for one is an error.
        /// </summary>
        public static string? GetFolder(int media)
        {
            if (media != MEDIA_DATAFOLDER && media != MEDIA_RECORDSTORE) return null;
            string? basePath = IApplication.instance_?.dataPath_;
            if (string.IsNullOrEmpty(basePath))
                throw new IOException("the application's data path is not set");
            if (Config.APPLI_TYPE == Config.APPLITYPE_ANDROID)
                basePath = AndroidBase(basePath);
            if (!basePath.EndsWith("/", StringComparison.Ordinal)) basePath += "/";
            return basePath + (media == MEDIA_RECORDSTORE ? "rs" : "files");
        }

        // On Android the data path is ".../data/<package>/files"; each device user has a folder of its own.
        private static string AndroidBase(string dataPath)
        {
            string name = dataPath;
            int d = name.LastIndexOf("data/", StringComparison.Ordinal);
            if (d >= 0) name = name.Substring(d + 5);
            int f = name.LastIndexOf("/files", StringComparison.Ordinal);
            if (f >= 0) name = name.Substring(0, f);
            if (Config.MULTI_USER_ENABLE && !VenmarPlugin.IsOwner())
                return "data/user/" + VenmarPlugin.GetSerialNumberForUser().ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + name;
            return "data/data/" + name;
        }

        /// <summary>An open medium; null for medium 0 and for numbers outside 0 to 4.</summary>
        public static Storage? Open(int media, bool security, string? assemblyName)
        {
            switch (media)
            {
                case MEDIA_DATAFOLDER:
                    return Swept(new Storage(GetFolder(MEDIA_DATAFOLDER), MEDIA_DATAFOLDER, security, assemblyName));
                case MEDIA_HEAP:
                    if (!Config.USE_HEAP_STORAGE) throw new IOException("media not found");
                    return new Storage(null, MEDIA_HEAP, security);
                case MEDIA_RESOURCE:
                    return new Storage(null, MEDIA_RESOURCE, security);
                case MEDIA_RECORDSTORE:
                    return Swept(OpenRecordFolder(security, assemblyName));
                default:
                    return null;
            }
        }

        // A folder medium clears the temporary files that cut-short writes left in it, the first time it opens.
        private static Storage Swept(Storage storage)
        {
            if (storage.folder_ != null) RemoveStaleTempFiles(storage.FolderPath(), true, "storage");
            return storage;
        }

        private static Storage OpenRecordFolder(bool security, string? assemblyName)
        {
            string first = GetFolder(MEDIA_RECORDSTORE)!;
            Storage storage = new Storage(first, MEDIA_RECORDSTORE, security, assemblyName);
            if (Config.APPLI_TYPE != Config.APPLITYPE_ANDROID) return storage;

            if (_storage_path_value == -1)
            {
                if (PlayerPrefs.HasKey(STORAGE_PATH_KEY))
                {
                    _storage_path_value = PlayerPrefs.GetInt(STORAGE_PATH_KEY, 1);
                }
                else
                {
                    _storage_path_value = ProbeWritable(first) ? 1 : 0;
                    PlayerPrefs.SetInt(STORAGE_PATH_KEY, _storage_path_value);
                    PlayerPrefs.Save();
                }
            }
            if (_storage_path_value == 0)
            {
                string persistent = persistentDataPath_.TrimEnd('/');
                int rs = storage.folder_!.IndexOf("/rs", StringComparison.Ordinal);
                storage.folder_ = persistent + (rs >= 0 ? storage.folder_.Substring(rs) : "/rs");
            }
            return storage;
        }

        private static bool ProbeWritable(string folder)
        {
            try
            {
                Directory.CreateDirectory(folder);
                string test = Path.Combine(folder, "storage_test.bin");
                File.WriteAllBytes(test, Array.Empty<byte>());
                File.Delete(test);
                return true;
            }
            catch (UnauthorizedAccessException)
            {
                return false;
            }
        }

        public static byte[]? Read(int media, bool security, string filename)
        {
            string name = Convert(filename);
            Storage? s = Open(media, security, null);
            if (s == null) return null;
            try { return s.Read(name); }
            finally { s.Close(); }
        }

        public static void Write(int media, bool security, string filename, byte[]? data)
        {
            string name = Convert(filename);
            Storage? s = Open(media, security, null);
            if (s == null) return;
            try { s.Write(name, data); }
            finally { s.Close(); }
        }

        public static bool Exists(int media, string filename)
        {
            string name = Convert(filename);
            Storage? s = Open(media, true, null);
            if (s == null) return false;
            try { return s.Exists(name); }
            finally { s.Close(); }
        }

        public static void Delete(int media, string filename)
        {
            string name = Convert(filename);
            Storage? s = Open(media, true, null);
            if (s == null) return;
            try { s.Delete(name); }
            finally { s.Close(); }
        }

        // ---- instance operations ---------------------------------------------------------------

        /// <summary>The whole file, or null when it is missing.</summary>
        public byte[]? Read(string filename)
        {
            string name = Convert(filename);
            switch (media_)
            {
                case MEDIA_HEAP:
                    int i = _SearchHeapFile(name);
                    return i < 0 ? null : heapData_.ElementAt(i);
                case MEDIA_RESOURCE:
                    return AssetReader.GetData(name);
                case MEDIA_DATAFOLDER:
                case MEDIA_RECORDSTORE:
                    string path = PathOf(name);
                    try
                    {
                        return File.Exists(path) ? File.ReadAllBytes(path) : null;
                    }
                    catch (UnauthorizedAccessException e)
                    {
                        throw Refused(e, "/Read:" + name);
                    }
                    catch (FileNotFoundException)
                    {
                        return null;
                    }
                    catch (DirectoryNotFoundException)
                    {
                        return null;
                    }
                default:
                    return null;
            }
        }

        /// <summary>
        /// Replaces the whole file; a null array writes an empty file. A name ending in "/" only creates
        /// that folder. Nothing is written while an input replay runs.
        /// </summary>
        public void Write(string filename, byte[]? data)
        {
            string name = Convert(filename);
            switch (media_)
            {
                case MEDIA_HEAP:
                    byte[] stored = data ?? Array.Empty<byte>();
                    int i = _SearchHeapFile(name);
                    if (i >= 0)
                    {
                        heapData_.SetElementAt(stored, i);
                    }
                    else
                    {
                        heapName_.AddElement(name);
                        heapData_.AddElement(stored);
                    }
                    return;
                case MEDIA_DATAFOLDER:
                case MEDIA_RECORDSTORE:
                    string path = PathOf(name);
                    if (ActionReplay.mode_ != ActionReplay.Modes.None) return;
                    try
                    {
                        if (LastPartEmpty(name))
                        {
                            Directory.CreateDirectory(path);
                            return;
                        }
                        WriteReplacing(path, data ?? Array.Empty<byte>());
                    }
                    catch (UnauthorizedAccessException e)
                    {
                        throw Refused(e, "/Write:" + name);
                    }
                    return;
                default:
                    return;
            }
        }

        public bool Exists(string filename)
        {
            string name = Convert(filename);
            switch (media_)
            {
                case MEDIA_HEAP:
                    return _SearchHeapFile(name) >= 0;
                case MEDIA_RESOURCE:
                    return AssetReader.Exist(name);
                case MEDIA_DATAFOLDER:
                case MEDIA_RECORDSTORE:
                    string path = PathOf(name);
                    try
                    {
                        if (LastPartEmpty(name)) return Directory.Exists(path);
                        string? dir = Path.GetDirectoryName(path);
                        return (dir == null || Directory.Exists(dir)) && File.Exists(path);
                    }
                    catch (UnauthorizedAccessException e)
                    {
                        throw Refused(e, "/Exists:" + name);
                    }
                default:
                    return false;
            }
        }

        /// <summary>Deletes the file, or for a name ending in "/" the folder with everything in it.</summary>
        public void Delete(string filename)
        {
            string name = Convert(filename);
            switch (media_)
            {
                case MEDIA_HEAP:
                    int i = _SearchHeapFile(name);
                    if (i >= 0)
                    {
                        heapName_.RemoveElementAt(i);
                        heapData_.RemoveElementAt(i);
                    }
                    return;
                case MEDIA_DATAFOLDER:
                case MEDIA_RECORDSTORE:
                    string path = PathOf(name);
                    try
                    {
                        if (LastPartEmpty(name))
                        {
                            if (Directory.Exists(path)) Directory.Delete(path, true);
                        }
                        else if (File.Exists(path))
                        {
                            File.Delete(path);
                        }
                    }
                    catch (UnauthorizedAccessException e)
                    {
                        throw Refused(e, "/Delete:" + name);
                    }
                    return;
                default:
                    return;
            }
        }

        /// <summary>The file's length in bytes; -1 when it is missing or the medium has no files.</summary>
        public int GetSize(string filename)
        {
            string name = Convert(filename);
            switch (media_)
            {
                case MEDIA_HEAP:
                    int i = _SearchHeapFile(name);
                    return i < 0 ? -1 : heapData_.ElementAt(i).Length;
                case MEDIA_RESOURCE:
                    byte[]? data = AssetReader.GetData(name);
                    return data == null ? -1 : data.Length;
                case MEDIA_DATAFOLDER:
                case MEDIA_RECORDSTORE:
                    string path = PathOf(name);
                    try
                    {
                        FileInfo info = new FileInfo(path);
                        return info.Exists ? (int)Math.Min(info.Length, int.MaxValue) : -1;
                    }
                    catch (UnauthorizedAccessException e)
                    {
                        throw Refused(e, "/GetSize:" + name);
                    }
                default:
                    return -1;
            }
        }

        /// <summary>
        /// The whole of a file that came from outside (a file the player copied into the folder), read only
        /// when it is a plain file of 1 to <paramref name="limit"/> bytes; null when there is none of that
        /// name. Before it is opened the name itself must be a file and not a link, a folder or a special
        /// file (a pipe or a device, which shows no size, is taken for none of them); once open its size is
        /// taken from the open file, which must be seekable, and no more than that size is read. Anything
        /// else raises <see cref="IllegalFileException"/>, before a byte is read.
        /// </summary>
        public byte[]? ReadOutsideFile(string filename, int limit)
        {
            string name = Convert(filename);
            if (media_ != MEDIA_DATAFOLDER && media_ != MEDIA_RECORDSTORE)
            {
                byte[]? data = Read(filename);
                if (data != null && (data.Length == 0 || data.Length > limit)) throw new IllegalFileException(name + ": " + data.Length + " bytes");
                return data;
            }
            string path = PathOf(name);
            try
            {
                FileInfo named = new FileInfo(path);
                if (named.LinkTarget != null) throw new IllegalFileException(name + " is a link");
                if (!named.Exists)
                {
                    if (Directory.Exists(path)) throw new IllegalFileException(name + " is a folder");
                    return null;
                }
                if ((named.Attributes & FileAttributes.ReparsePoint) != 0) throw new IllegalFileException(name + " is a link");
                // a pipe, a socket or a device shows no size: it is never opened, so that nothing waits on it
                if (named.Length <= 0) throw new IllegalFileException(name + " is empty or no plain file");
                if (named.Length > limit) throw new IllegalFileException(name + ": " + named.Length + " bytes, more than " + limit);
                using FileStream fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.None);
                long size = fs.CanSeek ? fs.Length : -1;
                if (size <= 0) throw new IllegalFileException(name + " is empty or no plain file");
                if (size > limit) throw new IllegalFileException(name + ": " + size + " bytes, more than " + limit);
                byte[] bytes = new byte[size];
                fs.ReadExactly(bytes);
                return bytes;
            }
            catch (UnauthorizedAccessException e)
            {
                throw Refused(e, "/Read:" + name);
            }
            catch (EndOfStreamException)
            {
                throw new IllegalFileException(name + " grew shorter while it was read");
            }
            catch (FileNotFoundException)
            {
                return null;
            }
            catch (DirectoryNotFoundException)
            {
                return null;
            }
        }

        /// <summary>
        /// The names of every file: the heap's names in order, or every file of the folder and its
        /// sub-folders relative to the folder with "/" between parts (empty when the folder is missing);
        /// null for the other media.
        /// </summary>
        public string[]? GetFiles()
        {
            switch (media_)
            {
                case MEDIA_HEAP:
                    return heapName_.ToArray();
                case MEDIA_DATAFOLDER:
                case MEDIA_RECORDSTORE:
                    string dir = FolderPath();
                    try
                    {
                        if (!Directory.Exists(dir)) return Array.Empty<string>();
                        List<string> names = new List<string>();
                        foreach (string file in Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories))
                        {
                            if (IsTempFile(Path.GetFileName(file))) continue;
                            string rel = Path.GetRelativePath(dir, file).Replace('\\', '/').TrimStart('/', '\\');
                            names.Add(rel);
                        }
                        names.Sort(StringComparer.Ordinal);
                        return names.ToArray();
                    }
                    catch (UnauthorizedAccessException e)
                    {
                        throw Refused(e, "/GetFiles");
                    }
                default:
                    return null;
            }
        }

        /// <summary>Drops the folder; the object cannot be used afterwards.</summary>
        public void Close()
        {
            folder_ = null;
            closed_ = true;
        }

        /// <summary>Index of the name in the heap (exact comparison); -1 when absent or not the heap medium.</summary>
        public int _SearchHeapFile(string filename)
        {
            if (media_ != MEDIA_HEAP) return -1;
            int n = heapName_.Size();
            for (int i = 0; i < n; i++)
            {
                if (string.Equals(heapName_.ElementAt(i), filename, StringComparison.Ordinal)) return i;
            }
            return -1;
        }

        /// <summary>True for a short name: at most 8 characters, or at most 8 before its last "." and 3 after it.</summary>
        public bool _filenameCheck(string filename)
        {
            if (filename == null) return false;
            int dot = filename.LastIndexOf('.');
            if (dot < 0) return filename.Length >= 1 && filename.Length <= FILENAME_MAX;
            int ext = filename.Length - dot - 1;
            return dot >= 1 && dot <= FILENAME_MAX && ext <= FILEEXT_MAX;
        }

        // ---- paths and writing -----------------------------------------------------------------

        private static string Convert(string filename)
        {
            ArgumentNullException.ThrowIfNull(filename);
            return Config.ConvertExtension(filename)!;
        }

        private static bool LastPartEmpty(string name) => name.EndsWith("/", StringComparison.Ordinal);

        private string FolderPath()
        {
            if (closed_ || folder_ == null) throw new InvalidOperationException("the storage is closed");
            return folder_.EndsWith("/", StringComparison.Ordinal) ? folder_.Substring(0, folder_.Length - 1) : folder_;
        }

        /// <summary>The path of a name inside this medium's folder; a name that would leave it is refused.</summary>
        private string PathOf(string name)
        {
            string folder = FolderPath();
            CheckName(name);
            return folder + "/" + name;
        }

        /// <summary>
        /// Refuses names that could reach outside the folder: empty names, rooted names, names with a
        /// drive or device colon, a NUL, or a ".." part (with "/" or "\" between parts).
        /// </summary>
        internal static void CheckName(string name)
        {
            if (name.Length == 0 || name.IndexOf('\0') >= 0 || name.IndexOf(':') >= 0
                || name[0] == '/' || name[0] == '\\' || Path.IsPathRooted(name))
                throw new IOException("file name outside the storage folder: " + name);
            foreach (string part in name.Split('/', '\\'))
            {
                if (part == "..") throw new IOException("file name outside the storage folder: " + name);
            }
        }

        /// <summary>True for the name of a temporary file that a write leaves only when it is cut short.</summary>
        internal static bool IsTempFile(string fileName)
        {
            return fileName.StartsWith(TEMP_PREFIX, StringComparison.Ordinal) && fileName.EndsWith(TEMP_SUFFIX, StringComparison.Ordinal);
        }

        /// <summary>
        /// Writes <paramref name="data"/> to a temporary file in the target's folder, flushes it to disk and
        /// moves it over the target. On any failure the temporary file is removed and the target is untouched.
        /// </summary>
        internal static void WriteReplacing(string path, byte[] data)
        {
            string dir = Path.GetDirectoryName(path) ?? ".";
            Directory.CreateDirectory(dir);
            string temp = TempPathOf(path);
            try
            {
                using (FileStream fs = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
                {
                    int half = data.Length / 2;
                    fs.Write(data, 0, half);
                    partialWriteHook_?.Invoke(temp);
                    fs.Write(data, half, data.Length - half);
                    fs.Flush(true);
                }
                File.Move(temp, path, true);
            }
            catch
            {
                try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
                throw;
            }
            // The move is an entry of the folder: until the folder is on disk too, a power loss can
            // leave neither the old file nor the new one.
            FlushFolderOrDefer(dir);
        }

        private static string TempPathOf(string path)
        {
            string dir = Path.GetDirectoryName(path) ?? ".";
            return Path.Combine(dir, TEMP_PREFIX + Path.GetFileName(path) + "." + Guid.NewGuid().ToString("N").Substring(0, 8) + TEMP_SUFFIX);
        }

        /// <summary>
        /// Makes <paramref name="copyName"/> hold what <paramref name="filename"/> holds now (a folder medium;
        /// nothing happens when the file is missing). Where the folder's file system allows it the copy is a
        /// second name of the same file, so no byte is written again: every write replaces a file by a new
        /// one, so the copy keeps these bytes when the file is next written. Elsewhere the bytes are copied
        /// with the same atomic write as <see cref="Write"/>. The copy replaces its old self in one move.
        /// </summary>
        public void KeepCopy(string filename, string copyName)
        {
            if (media_ != MEDIA_DATAFOLDER && media_ != MEDIA_RECORDSTORE) return;
            string name = Convert(filename);
            string copy = Convert(copyName);
            string source = PathOf(name);
            string target = PathOf(copy);
            if (ActionReplay.mode_ != ActionReplay.Modes.None) return;
            try
            {
                if (!File.Exists(source)) return;
                string temp = TempPathOf(target);
                if (Posix.Link(source, temp))
                {
                    try
                    {
                        File.Move(temp, target, true);
                    }
                    finally
                    {
                        // A copy that is the same file already (kept so by the last write, which then failed)
                        // is left as it is by the move, and the second name with it: it goes.
                        try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
                    }
                    FlushFolderOrDefer(Path.GetDirectoryName(target) ?? ".");
                    return;
                }
                WriteReplacing(target, File.ReadAllBytes(source));
            }
            catch (UnauthorizedAccessException e)
            {
                throw Refused(e, "/KeepCopy:" + name);
            }
        }

        private static NotPermitException Refused(UnauthorizedAccessException e, string what)
        {
            return new NotPermitException(NotPermitException.PermissionType.Storage, e.Message + what, e);
        }
    }
}
