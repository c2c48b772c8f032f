using System.Collections.Generic;

namespace venmar.util
{
    /// <summary>
    /// The engine's own key-value preference store, keys taken as they are (no per-game prefix). The
    /// host supplies the one that lasts between runs; the library's prefixed store builds on it.
    /// </summary>
    public interface IEnginePrefs
    {
        bool HasKey(string key);
        int GetInt(string key, int defaultValue);
        void SetInt(string key, int value);
        string GetString(string key, string defaultValue);
        void SetString(string key, string value);
        void DeleteKey(string key);
        /// <summary>Writes the store to lasting storage.</summary>
        void Save();
    }

    /// <summary>Where the library finds the engine preferences.</summary>
    public static class EnginePrefs
    {
        private static volatile IEnginePrefs store_ = new MemoryEnginePrefs();

        /// <summary>
        /// The store in use: the host's once it has set one, else one in memory that lasts for the run
        /// (tools and tests).
        /// </summary>
        public static IEnginePrefs Store
        {
            get => store_;
            set => store_ = value ?? new MemoryEnginePrefs();
        }
    }

    /// <summary>Preferences kept in memory only; <see cref="Save"/> has nothing to write.</summary>
    public sealed class MemoryEnginePrefs : IEnginePrefs
    {
        private readonly Dictionary<string, object> values_ = new Dictionary<string, object>();

        /// <summary>Number of <see cref="Save"/> calls, for tests that check a change is saved.</summary>
        public int SaveCount { get; private set; }

        public bool HasKey(string key)
        {
            lock (values_) return values_.ContainsKey(key);
        }

        public int GetInt(string key, int defaultValue)
        {
            lock (values_) return values_.TryGetValue(key, out object? v) && v is int i ? i : defaultValue;
        }

        public void SetInt(string key, int value)
        {
            lock (values_) values_[key] = value;
        }

        public string GetString(string key, string defaultValue)
        {
            lock (values_) return values_.TryGetValue(key, out object? v) && v is string s ? s : defaultValue;
        }

        public void SetString(string key, string value)
        {
            lock (values_) values_[key] = value;
        }

        public void DeleteKey(string key)
        {
            lock (values_) values_.Remove(key);
        }

        public void Save()
        {
            lock (values_) SaveCount++;
        }
    }
}
