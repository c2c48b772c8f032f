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
    /// application's data folder (replacing the old file in one move). The file is read on first use
    /// and again whenever the data folder changes; an unreadable file counts as no preferences.
    /// </summary>
    /// <remarks>
    /// File: int32 count, then for each entry the key as a codec string, a type byte (0 int, 1 string)
    /// and the value (int32 big-endian, or a codec string).
    /// </remarks>
    public sealed class PreferenceFile : IPreferenceStore
    {
        public const string FILE_NAME = "prefs";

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
                Storage.WriteReplacing(path, os.ToByteArray());
            }
        }

        private static string? PathOrNull()
        {
            string? dataPath = IApplication.instance_?.dataPath_;
            return string.IsNullOrEmpty(dataPath) ? null : Path.Combine(dataPath, FILE_NAME);
        }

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

        internal static Dictionary<string, object> Load(string path)
        {
            Dictionary<string, object> values = new Dictionary<string, object>(StringComparer.Ordinal);
            try
            {
                if (!File.Exists(path)) return values;
                byte[] bytes = File.ReadAllBytes(path);
                ByteArrayInputStream input = new ByteArrayInputStream(bytes);
                int count = StreamUtil.ReadInt(input);
                if (count < 0 || count > bytes.Length) throw new IllegalFileException();
                for (int n = 0; n < count; n++)
                {
                    string key = StreamUtil.ReadString(input) ?? throw new IllegalFileException();
                    byte type = StreamUtil.ReadUnsignedByte(input);
                    if (type == TYPE_INT) values[key] = StreamUtil.ReadInt(input);
                    else if (type == TYPE_STRING) values[key] = StreamUtil.ReadString(input) ?? throw new IllegalFileException();
                    else throw new IllegalFileException();
                }
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException || e is ArgumentException)
            {
                Log.Info("PlayerPrefs: " + path, e);
                values.Clear();
            }
            return values;
        }
    }
}
