using System.Globalization;
using System.Text;

namespace venmar.util
{
    /// <summary>The one banner ad that exists at a time, and its height for the screen layout.</summary>
    public class AdMobView
    {
        private static JavaObject? admob_;
        private static int adHeight_ = -1;

        /// <summary>Keeps <paramref name="obj"/> as the one banner, replacing any earlier one.</summary>
        public AdMobView(JavaObject? obj)
        {
            admob_ = obj;
        }

        public void Start() => AdMobPlugin.Start(admob_);

        public bool IsStart() => AdMobPlugin.IsStart(admob_);

        public bool IsLoad() => AdMobPlugin.IsLoad(admob_);

        /// <summary>Removes the one banner (whichever view was made last holds it).</summary>
        public void Dispose()
        {
            AdMobPlugin.RemoveAdMobView(admob_);
            admob_ = null;
        }

        /// <summary>The banner's height in device pixels at the application's resolution scale.</summary>
        public static int GetAdHeight()
        {
            if (Config.AD_SIZE == AdSize.SMART_BANNER)
            {
                JavaObject? banner = admob_;
                adHeight_ = banner != null ? AdMobPlugin.GetAdHeight(banner) : 0;
            }
            else if (adHeight_ == -1)
            {
                adHeight_ = (int)(DisplayMetrics.Density * 50f);
            }
            float r = IApplication.instance_?.resolutionScaleRatio_ ?? 100f;
            return (int)(r * adHeight_ / 100f + 0.01f);
        }

        /// <summary>Stores the banner position for the plugin and has the canvas build the banner anew.</summary>
        public static void SetAdmobPosition(int pos)
        {
            VenmarPlugin.PutPreference("ADMOB_POSITION", Encoding.UTF8.GetBytes(pos.ToString(CultureInfo.InvariantCulture)));
            // The canvas builds the banner anew from this preference; it keeps no banner where ads do not exist.
        }

        /// <summary>Forgets the banner and its measured height (tests).</summary>
        internal static void Reset()
        {
            admob_ = null;
            adHeight_ = -1;
        }

        internal static JavaObject? Banner => admob_;
    }
}
