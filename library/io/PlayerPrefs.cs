using System;
using System.Collections.Generic;
using System.IO;

namespace venmar.util
{
    /// <summary>The platform's key-value preference store, as the host supplies it.</summary>
    public interface IPreferenceStore
    {
        bool HasKey(string key);
        /// <summary>The int stored under the key, or <paramref name="defaultValue"/> when there is none.</summary>
        int GetInt(string key, int defaultValue);
        void SetInt(string key, int value);
        /// <summary>The string stored under the key, or <paramref name="defaultValue"/> when there is none.</summary>
        string GetString(string key, string defaultValue);
        void SetString(string key, string value);
        void DeleteKey(string key);
        /// <summary>Writes the preferences to disk.</summary>
        void Save();
    }

    /// <summary>
    /// The preference store, with the keys of each hosted game kept apart by a prefix.
    /// Called from the UI thread.
    /// </summary>
    public static class PlayerPrefs
    {
        private static IPreferenceStore store_ = new PreferenceFile();

        /// <summary>Where the preferences are kept: by default the file "prefs" in the application's data folder.</summary>
        public static IPreferenceStore Store
        {
            get => store_;
            set => store_ = value ?? throw new ArgumentNullException(nameof(value));
        }

        /// <summary>The key as stored: the root folder (with "_" for "/") in front, or "root_" in a multi-game build.</summary>
        public static string GetKey(string key)
        {
            string root = Config.ROOT_FOLDER ?? "";
            if (root.Length > 0) return root.Replace('/', '_') + key;
            if (Config.MULTIPLE_PACKAGE) return "root_" + key;
            return key;
        }

        public static bool HasKey(string key) => store_.HasKey(GetKey(key));

        public static int GetInt(string key, int defaultValue) => store_.GetInt(GetKey(key), defaultValue);

        public static void SetInt(string key, int value) => store_.SetInt(GetKey(key), value);

        public static string GetString(string key) => store_.GetString(GetKey(key), "");

        public static string GetString(string key, string defaultValue) => store_.GetString(GetKey(key), defaultValue);

        public static void SetString(string key, string value) => store_.SetString(GetKey(key), value);

        public static void DeleteKey(string key) => store_.DeleteKey(GetKey(key));

        public static void Save() => store_.Save();
    }

    /// <summary>
    /// Preferences kept in memory and written, on <see cref="Save"/>, to the file "prefs" in the
    /// application's data folder and to its backup "prefs_backup" beside it (each replaced in one move).
    /// The file is read on first use and again whenever the data folder changes. A main file that cannot
    /// be read (or is missing while its backup is there) is logged and its backup read instead; a file
    /// that cannot be read is never written over: before a save replaces it, it is kept under
    /// "prefs_damaged_" and the time.
    /// </summary>
    /// <remarks>
    /// File: int32 count, then for each entry the key as a codec string, a type byte (0 int, 1 string)
    /// and the value (int32 big-endian, or a codec string).
    /// </remarks>
    public sealed class PreferenceFile : IPreferenceStore
    {
        public const string FILE_NAME = "prefs";
        public const string BACKUP_NAME = "prefs_backup";
        /// <summary>The start of the name an unreadable file is kept under.</summary>
        public const string DAMAGED_PREFIX = "prefs_damaged_";

        private const byte TYPE_INT = 0;
        private const byte TYPE_STRING = 1;

        private readonly object lock_ = new object();
        private Dictionary<string, object> values_ = new Dictionary<string, object>(StringComparer.Ordinal);
        private string? loadedFrom_;

        public bool HasKey(string key)
        {
            lock (lock_) return Values().ContainsKey(key);
        }

        public int GetInt(string key, int defaultValue)
        {
            lock (lock_) return Values().TryGetValue(key, out object? v) && v is int i ? i : defaultValue;
        }

        public void SetInt(string key, int value)
        {
            lock (lock_) Values()[key] = value;
        }

        public string GetString(string key, string defaultValue)
        {
            lock (lock_) return Values().TryGetValue(key, out object? v) && v is string s ? s : defaultValue;
        }

        public void SetString(string key, string value)
        {
            ArgumentNullException.ThrowIfNull(value);
            lock (lock_) Values()[key] = value;
        }

        public void DeleteKey(string key)
        {
            lock (lock_) Values().Remove(key);
        }

        public void Save()
        {
            lock (lock_)
            {
                Dictionary<string, object> values = Values();
                string path = PathOrNull() ?? throw new IOException("the application's data path is not set");
                ByteArrayOutputStream os = new ByteArrayOutputStream();
                StreamUtil.WriteInt(os, values.Count);
                foreach (KeyValuePair<string, object> e in values)
                {
                    StreamUtil.WriteString(os, e.Key);
                    if (e.Value is int i)
                    {
                        StreamUtil.WriteByte(os, TYPE_INT);
                        StreamUtil.WriteInt(os, i);
                    }
                    else
                    {
                        StreamUtil.WriteByte(os, TYPE_STRING);
                        StreamUtil.WriteString(os, (string)e.Value);
                    }
                }
                byte[] bytes = os.ToByteArray();
                string backup = BackupPath(path);
                KeepIfUnreadable(path);
                Storage.WriteReplacing(path, bytes);
                KeepIfUnreadable(backup);
                Storage.WriteReplacing(backup, bytes);
            }
        }

        private static string? PathOrNull()
        {
            string? dataPath = IApplication.instance_?.dataPath_;
            return string.IsNullOrEmpty(dataPath) ? null : Path.Combine(dataPath, FILE_NAME);
        }

        private static string BackupPath(string path) => Path.Combine(Path.GetDirectoryName(path) ?? ".", BACKUP_NAME);

        private Dictionary<string, object> Values()
        {
            string? path = PathOrNull();
            if (path != loadedFrom_)
            {
                values_ = path == null ? new Dictionary<string, object>(StringComparer.Ordinal) : Load(path);
                loadedFrom_ = path;
            }
            return values_;
        }

        /// <summary>
        /// The preferences of the file at <paramref name="path"/>, or of its backup when the file cannot
        /// be read; none when neither can (each damage logged). Clears the temporary files that cut-short
        /// saves left beside them.
        /// </summary>
        internal static Dictionary<string, object> Load(string path)
        {
            string folder = Path.GetDirectoryName(path) ?? ".";
            Storage.RemoveStaleTempFiles(folder, false, "preferences", target => target == FILE_NAME || target == BACKUP_NAME);
            if (TryRead(path, out Dictionary<string, object> values, out Exception? damage)) return values;
            string backup = BackupPath(path);
            bool found = TryRead(backup, out Dictionary<string, object> saved, out Exception? backupDamage);
            if (damage == null)
            {
                // A save moves an unreadable file aside just before it writes the new one.
                if (found) Log.DebugLog("The preferences file " + path + " is missing: its backup is read instead.");
                return saved;
            }
            Log.DebugLog("The preferences file " + path + " cannot be read (" + damage.Message + "): "
                + (found ? "its backup is read instead." : backupDamage != null
                    ? "its backup cannot be read either (" + backupDamage.Message + "); the settings start empty."
                    : "it has no backup; the settings start empty."));
            return saved;
        }

        /// <summary>
        /// True with the preferences of a readable file; false with none for a missing file (no error) or
        /// an unreadable one (its error).
        /// </summary>
        private static bool TryRead(string path, out Dictionary<string, object> values, out Exception? damage)
        {
            values = new Dictionary<string, object>(StringComparer.Ordinal);
            damage = null;
            try
            {
                if (!File.Exists(path)) return false;
                byte[] bytes = File.ReadAllBytes(path);
                ByteArrayInputStream input = new ByteArrayInputStream(bytes);
                int count = StreamUtil.ReadInt(input);
                if (count < 0 || count > bytes.Length) throw new IllegalFileException("preferences with " + count + " entries");
                for (int n = 0; n < count; n++)
                {
                    string key = StreamUtil.ReadString(input) ?? throw new IllegalFileException("preference without a key");
                    byte type = StreamUtil.ReadUnsignedByte(input);
                    if (type == TYPE_INT) values[key] = StreamUtil.ReadInt(input);
                    else if (type == TYPE_STRING) values[key] = StreamUtil.ReadString(input) ?? throw new IllegalFileException("preference " + key + " without a value");
                    else throw new IllegalFileException("preference " + key + " of type " + type);
                }
                return true;
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException || e is ArgumentException)
            {
                values.Clear();
                damage = e;
                return false;
            }
        }

        /// <summary>
        /// Moves a file that exists and cannot be read aside, under "prefs_damaged_" and the time, so that
        /// the save about to replace it does not lose it; a file that cannot be moved stops the save.
        /// </summary>
        private static void KeepIfUnreadable(string path)
        {
            if (!File.Exists(path) || TryRead(path, out _, out _)) return;
            string folder = Path.GetDirectoryName(path) ?? ".";
            string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
            string kept = Path.Combine(folder, DAMAGED_PREFIX + stamp);
            for (int n = 2; File.Exists(kept); n++)
            {
                kept = Path.Combine(folder, DAMAGED_PREFIX + stamp + "_" + n.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
            File.Move(path, kept);
            Storage.FlushFolder(folder);
            Log.DebugLog("The unreadable preferences file " + path + " is kept as " + kept + ".");
        }
    }
}
