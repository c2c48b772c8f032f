using System;
using System.Globalization;

namespace venmar.util
{
    /// <summary>
    /// The bridge to the plugin's banner and interstitial ad classes. Ads exist only on the device; the
    /// desktop has no ad network, so there every operation answers that there is no ad and calls nothing.
    /// </summary>
    public static class AdMobPlugin
    {
        private const string ADMOB_VIEW_CLASS = "venmar.android.plugin.ad.AdMobView";
        private const string INTERSTITIAL_CLASS = "venmar.android.plugin.ad.Interstitial";

        /// <summary>The application object, for the hand-overs to the UI thread.</summary>
        public static IApplication? app_;

        /// <summary>Class handles of the plugin's banner and interstitial classes (opened on the device only).</summary>
        public static JavaObject? AdMobView, Interstitial;

        /// <summary>The size code of the last banner creation.</summary>
        public static int AdSize;

        /// <summary>Recorded only; nothing reads it.</summary>
        public static bool weakOmit_;

        private static bool OnDevice => Config.APPLI_TYPE == Config.APPLITYPE_ANDROID && !Config.HOSTREL_EDITOR;

        private static IJavaBridge Java => PluginBase.RequireBridge();

        public static void Init()
        {
            app_ = IApplication.instance_;
            if (!OnDevice) return;
            IApplication.RunOnUiThread(() =>
            {
                AdMobView = Java.FindClass(ADMOB_VIEW_CLASS);
                Interstitial = Java.FindClass(INTERSTITIAL_CLASS);
            }, true);
        }

        public static void SetWeakOmit(bool flag) => weakOmit_ = flag;

        public static void ResetAdMobView() { }

        /// <summary>Creates the banner view; null where there are no ads.</summary>
        public static JavaObject? CreateAdMobView(int adSize, string? adUnitId, int location)
        {
            if (Config.PRINT) Log.Info("AdMobPlugin CreateAdMobView(" + adUnitId + ")");
            return (JavaObject?)IApplication.RunOnUiThread(() =>
            {
                AdSize = adSize;
                if (!OnDevice) return null;
                VenmarPlugin.SetParam("ADMOB_SCREEN_HEIGHT", VenmarPlugin.GetHeight().ToString(CultureInfo.InvariantCulture));
                return Java.CallStatic(Class(AdMobView), typeof(JavaObject), "createAdMobView",
                    new object?[] { adSize, adUnitId, Config.FULLSCREEN, location });
            }, true);
        }

        public static void RemoveAdMobView(JavaObject? obj)
        {
            IApplication.RunOnUiThread(() =>
            {
                if (!OnDevice) return;
                Java.CallStatic(Class(AdMobView), null, "removeAdMobView", Array.Empty<object?>());
                obj?.Dispose();
            }, true);
        }

        public static void Start(JavaObject? obj)
        {
            IApplication.RunOnUiThread(() =>
            {
                if (OnDevice && obj != null) Java.Call(obj, null, "start", Array.Empty<object?>());
            }, true);
        }

        public static bool IsStart(JavaObject? obj) => OnDevice && obj != null && PluginBase.Call<bool>(obj, "isStart");

        public static bool IsLoad(JavaObject? obj) => OnDevice && obj != null && PluginBase.Call<bool>(obj, "isLoad");

        /// <summary>The banner's own height in device pixels.</summary>
        internal static int GetAdHeight(JavaObject obj) => OnDevice ? PluginBase.Call<int>(obj, "getAdHeight") : 0;

        /// <summary>Starts loading an interstitial; null where there are no ads or when the plugin fails.</summary>
        public static JavaObject? LoadInterstitialAd(string? adUnitId)
        {
            if (!OnDevice) return null;
            return (JavaObject?)IApplication.RunOnUiThread(() =>
            {
                try
                {
                    return Java.CallStatic(Class(Interstitial), typeof(JavaObject), "startInterstitialAd", new object?[] { adUnitId });
                }
                catch (Exception e)
                {
                    Log.Info("AdMobPlugin LoadInterstitialAd", e);
                    return null;
                }
            }, true);
        }

        public static int GetInterstitialAdState(JavaObject? obj)
        {
            if (!OnDevice || obj == null) return (int)InterstitialAd.State.None;
            return PluginBase.Call<int>(obj, "getState");
        }

        public static void ShowInterstitialAd(JavaObject? obj)
        {
            if (!OnDevice || obj == null) return;
            PluginBase.Call(obj, "show");
        }

        private static JavaObject Class(JavaObject? handle)
            => handle ?? throw new InvalidOperationException("AdMobPlugin.Init has not opened the ad classes");
    }
}
