using System;

namespace venmar.util
{
    /// <summary>
    /// The bridge to the plugin's banner and interstitial ad classes. Ads exist only on the device; here
    /// every operation answers that there is no ad and calls nothing.
    /// </summary>
    public static class AdMobPlugin
    {
        /// <summary>The application object, for the hand-overs to the UI thread.</summary>
        public static IApplication? app_;

        /// <summary>Class handles of the plugin's banner and interstitial classes (device only).</summary>
        public static object? AdMobView, Interstitial;

        /// <summary>The size code of the last banner creation.</summary>
        public static int AdSize;

        /// <summary>Recorded only; nothing reads it.</summary>
        public static bool weakOmit_;

        private static bool OnDevice => Config.APPLI_TYPE == Config.APPLITYPE_ANDROID && !Config.HOSTREL_EDITOR;

        private static object? AndroidOnly()
            => throw new NotImplementedException("Android ads are not available in this build");

        public static void Init()
        {
            app_ = IApplication.instance_;
            if (OnDevice) AndroidOnly();
        }

        public static void SetWeakOmit(bool flag) => weakOmit_ = flag;

        public static void ResetAdMobView() { }

        /// <summary>Creates the banner view; null where there are no ads.</summary>
        public static object? CreateAdMobView(int adSize, string? adUnitId, int location)
        {
            if (Config.PRINT) Log.Info("AdMobPlugin CreateAdMobView(" + adUnitId + ")");
            return IApplication.RunOnUiThread(() =>
            {
                AdSize = adSize;
                return OnDevice ? AndroidOnly() : null;
            }, true);
        }

        public static void RemoveAdMobView(object? obj)
        {
            IApplication.RunOnUiThread(() => OnDevice ? AndroidOnly() : null, true);
        }

        public static void Start(object? obj)
        {
            IApplication.RunOnUiThread(() => OnDevice ? AndroidOnly() : null, true);
        }

        public static bool IsStart(object? obj)
        {
            if (OnDevice) AndroidOnly();
            return false;
        }

        public static bool IsLoad(object? obj)
        {
            if (OnDevice) AndroidOnly();
            return false;
        }

        /// <summary>Starts loading an interstitial; null where there are no ads or when the plugin fails.</summary>
        public static object? LoadInterstitialAd(string? adUnitId)
        {
            if (!OnDevice) return null;
            try
            {
                return IApplication.RunOnUiThread(() => AndroidOnly(), true);
            }
            catch (NotImplementedException)
            {
                throw;
            }
            catch (Exception)
            {
                return null;
            }
        }

        public static int GetInterstitialAdState(object? obj)
        {
            if (!OnDevice) return (int)InterstitialAd.State.None;
            IApplication.RunOnUiThread(() => AndroidOnly(), true);
            return (int)InterstitialAd.State.None;
        }

        public static void ShowInterstitialAd(object? obj)
        {
            if (!OnDevice) return;
            IApplication.RunOnUiThread(() => AndroidOnly(), true);
        }
    }
}
