using System;
using System.Collections.Generic;
using System.IO;
using venmar.analytics;
using venmar.ui;
using venmar.util;

namespace venmar.tests.Platform
{
    /// <summary>Preferences kept in memory, counting the flushes.</summary>
    public sealed class MemoryPrefs : IPreferenceStore
    {
        public readonly Dictionary<string, object> Values = new Dictionary<string, object>(StringComparer.Ordinal);
        public int Saves;

        public bool HasKey(string key) => Values.ContainsKey(key);
        public int GetInt(string key, int defaultValue) => Values.TryGetValue(key, out object? v) && v is int i ? i : defaultValue;
        public void SetInt(string key, int value) => Values[key] = value;
        public string GetString(string key, string defaultValue) => Values.TryGetValue(key, out object? v) && v is string s ? s : defaultValue;
        public void SetString(string key, string value) => Values[key] = value;
        public void DeleteKey(string key) => Values.Remove(key);
        public void Save() => Saves++;
    }

    /// <summary>Puts back the switches and static state that the platform tests change.</summary>
    public sealed class PlatformScope : IDisposable
    {
        private readonly IPreferenceStore prefs_ = PlayerPrefs.Store;
        private readonly TextWriter log_ = Log.Output;
        private readonly bool inputPanel_ = Config.GUI_INPUTPANEL;
        private readonly IAndroidPlugin plugin_ = VenmarPlugin.Plugin;
        private readonly int pid_ = Config.PID, adSize_ = Config.AD_SIZE;
        private readonly ISystemBrowser? browser_ = SystemBrowser.Host;
        private readonly IApplication? app_ = IApplication.instance_;
        private readonly System.Threading.Thread? ui_ = IApplication.GetUiThread();

        public readonly MemoryPrefs Prefs = new MemoryPrefs();
        public readonly StringWriter LogText = new StringWriter();

        public PlatformScope()
        {
            IApplication.SetUiThread();
            PlayerPrefs.Store = Prefs;
            Log.Output = LogText;
            Config.PRINT = true;
            ResetStatics();
        }

        public string[] LogLines => LogText.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

        private static void ResetStatics()
        {
            Trophy.Reset();
            Achievement.Reset();
            Leaderboard.Reset();
            AnalyticsTracker.Reset();
            AdMobView.Reset();
            FepPanel.current_ = null;
            NotifyManager.instance_ = null;
            InterstitialAd.SetDrawState(false, false, 0, false);
            AdMobPlugin.AdMobView = AdMobPlugin.Interstitial = null;
            PluginBase.Bridge = null;
            VenmarBase.ClearInstance();
        }

        public void Dispose()
        {
            ResetStatics();
            PlayerPrefs.Store = prefs_;
            Log.Output = log_;
            Config.PRINT = false;
            Config.HOSTREL_EDITOR = false;
            Config.APPLI_TYPE = Config.APPLITYPE_PC;
            Config.GUI_INPUTPANEL = inputPanel_;
            VenmarPlugin.Plugin = plugin_;
            Config.PID = pid_;
            Config.AD_SIZE = adSize_;
            SystemBrowser.Host = browser_;
            IApplication.instance_ = app_;
            IApplication.SetUiThread(ui_);
        }
    }
}
