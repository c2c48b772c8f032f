using System;
using System.Collections.Generic;
using System.IO;
using System.Threading;
using venmar.util;
using Xunit;
using game.rules.core;

namespace game.tests.content
{
    /// <summary>Tests that start the language or point the resource folder elsewhere run alone.</summary>
    [CollectionDefinition("GameLanguage", DisableParallelization = true)]
    public class GameLanguageCollection { }

    /// <summary>Preferences kept in memory.</summary>
    internal sealed class MemoryPrefs : IPreferenceStore
    {
        public readonly Dictionary<string, object> Values = new Dictionary<string, object>(StringComparer.Ordinal);

        public bool HasKey(string key) => Values.ContainsKey(key);
        public int GetInt(string key, int defaultValue) => Values.TryGetValue(key, out object? v) && v is int i ? i : defaultValue;
        public void SetInt(string key, int value) => Values[key] = value;
        public string GetString(string key, string defaultValue) => Values.TryGetValue(key, out object? v) && v is string s ? s : defaultValue;
        public void SetString(string key, string value) => Values[key] = value;
        public void DeleteKey(string key) => Values.Remove(key);
        public void Save() { }
    }

    /// <summary>
    /// A fresh start of the language on a desktop with a given locale, over a resource folder "Data/" of
    /// the test's own; puts the language, the preferences and the resource root back afterwards.
    /// </summary>
    internal sealed class LanguageScope : IDisposable
    {
        private sealed class App : IApplication { }

        private readonly IPreferenceStore prefs_ = PlayerPrefs.Store;
        private readonly Func<JLocale> locale_ = Language.deviceLocale_;
        private readonly IApplication? app_ = IApplication.instance_;
        private readonly Thread? ui_ = IApplication.GetUiThread();
        private readonly string root_ = AssetReader.ResourceRoot;
        public readonly string Root = Path.Combine(Path.GetTempPath(), "game-lang-" + Guid.NewGuid().ToString("N"));
        public string Data => Path.Combine(Root, "Data");

        public LanguageScope()
        {
            Directory.CreateDirectory(Data);
            IApplication.instance_ = new App { dataPath_ = Path.Combine(Root, "user") };
            IApplication.SetUiThread(null);
            AssetReader.ResourceRoot = Root;
            AssetReader.Reset();
            AssetReader.SetSecurity(null, false);
        }

        /// <summary>One start of the program on a desktop with this locale (preferences of a first start).</summary>
        public void Start(string language, string country)
        {
            PlayerPrefs.Store = new MemoryPrefs();
            Language.InitStaticFields();
            Language.SetNewLanguageState(Language.LANGUAGENEW_STATE_INIT);
            Language.deviceLocale_ = () => new JLocale(language, country);
            AssetReader.Reset();
            Language.Init();
        }

        public static string LT(string text, string? arg = null) => Language.LT(text, arg) ?? "";

        public void Dispose()
        {
            Language.deviceLocale_ = locale_;
            Language.InitStaticFields();
            Language.SetNewLanguageState(Language.LANGUAGENEW_STATE_INIT);
            Language.MakeBuiltInMultiLangTable();
            Language.ClearCache();
            PlayerPrefs.Store = prefs_;
            IApplication.instance_ = app_;
            IApplication.SetUiThread(ui_);
            AssetReader.ResourceRoot = root_;
            AssetReader.Reset();
            try { Directory.Delete(Root, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
