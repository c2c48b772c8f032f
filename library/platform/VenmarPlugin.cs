using System;
using venmar.engine;
using venmar.type;

namespace venmar.util
{
    /// <summary>
    /// The program's one gate to the platform: the maker's Android plugin, a few Android system classes
    /// and the device facts the engine does not give. Every operation may be called from any thread: its
    /// platform call runs on the UI thread and the caller waits for it, receiving its result or its error.
    /// Off Android each query gives the desktop's own answer (the window, the operating system) or the
    /// fixed answer of a platform without the plugin.
    /// </summary>
    public static partial class VenmarPlugin
    {
        public const int SAFEAREA_LEFT = 0;
        public const int SAFEAREA_TOP = 1;
        public const int SAFEAREA_RIGHT = 2;
        public const int SAFEAREA_BOTTOM = 3;
        public const int SAFEAREA_MAX = 4;

        public static readonly string[] REGION_NAMES = { "jp", "us", "eu", "asia", "hk", "ko", "tw" };

        private const int UNKNOWN = int.MaxValue;

        /// <summary>The application object, set by <see cref="Init"/>.</summary>
        private static IApplication? app_;

        private static IAndroidPlugin plugin_ = new DesktopAndroidPlugin();

        /// <summary>The platform plugin; on the desktop the one that answers as a platform without it.</summary>
        public static IAndroidPlugin Plugin
        {
            get => plugin_;
            set => plugin_ = value ?? new DesktopAndroidPlugin();
        }

        /// <summary>The engine of the application object (the host's window); without one the screen has no size.</summary>
        private static IEngine? Engine => (app_ ?? IApplication.instance_)?.Engine;

        private static int sdk_ = -1;
        private static string? release_;
        private static int isTablet_ = -1;
        private static int systemBarHeight_ = UNKNOWN;
        private static int statusBarPosition_ = UNKNOWN;
        private static int hostrelVarsion_ = UNKNOWN;
        private static int appWidth_ = -1, appHeight_ = -1;
        private static string? packageName_;
        private static int lastCanvasWidth_, lastCanvasHeight_;

        private static float scaleRatio_;
        private static int scaleRatioReqWidth_, scaleRatioReqHeight_;
        private static int scaleRatioAppWidth_, scaleRatioAppHeight_;
        private static int scaleRatioFrame_ = -1;
        private static float scaleRatioBase_;

        private static bool _fullscreen_param1;

        /// <summary>The notch side the editor reports in landscape.</summary>
        public static Alignment sensorHousingAlignment_ = Alignment.Left;

        // Argument-free hand-overs, made once.
        private static IApplication.UIMethod? getSDK_, getRelease_, isTablet_f_, getSystemBarHeight_, getStatusBarHeight_,
            getStatusBarPosition_, getHostrelVarsion_, fullscreen_, isFullscreen_, getWidth_, getHeight_,
            getAppWidth_, getAppHeight_, getPackageName_;

        /// <summary>On an Android device outside the editor.</summary>
        internal static bool OnDevice => Config.APPLI_TYPE == Config.APPLITYPE_ANDROID && !Config.HOSTREL_EDITOR;

        internal static bool InEditor => Config.HOSTREL_EDITOR;

        // ---- hand-over rules -------------------------------------------------------------------------

        // The thread-checking operations: at once on the UI thread, else through it with the caller waiting.
        private static T Checked<T>(Func<T> worker, ref IApplication.UIMethod? boxed)
        {
            if (IApplication.CheckUiThread()) return worker();
            return HandOver(worker, ref boxed);
        }

        // The capture of the call lives in a method of its own: a method whose lambda captures its parameter
        // makes the capture on entry, also on the UI thread's path that never hands anything over.
        private static T HandOver<T>(Func<T> worker, ref IApplication.UIMethod? boxed)
        {
            boxed ??= () => worker();
            return Unbox<T>(IApplication.RunOnUiThread(boxed, true));
        }

        // Every other operation: always handed to the UI thread, the caller waiting.
        private static T Run<T>(Func<T> call)
        {
            // On the UI thread the call is made here, as the queue would make it at once: without wrapping it
            // and boxing its answer (the screens ask the platform several times a frame).
            if (IApplication.IsUiThread())
            {
                try
                {
                    return call();
                }
                catch (Exception e) when (e is not JThreadAbortException)
                {
                    if (Config.PRINT) Log.Info("RunOnUiThread:" + e.Message, null);
                    throw;
                }
            }
            return HandOver(call);
        }

        private static T HandOver<T>(Func<T> call) => Unbox<T>(IApplication.RunOnUiThread(() => call(), true));

        private static void Run(Action call) => IApplication.RunOnUiThread(() =>
        {
            call();
            return null;
        }, true);

        private static T Unbox<T>(object? value)
        {
            if (value is T t) return t;
            if (value == null && default(T) == null) return default!;
            throw new InvalidCastException("the platform gave " + (value?.GetType().Name ?? "no value") + " for " + typeof(T).Name);
        }

        // ---- start and end ---------------------------------------------------------------------------

        /// <summary>Sets the bridge up: the Java runtime bridge, then the plugin's start on the UI thread.</summary>
        public static void Init(int language, bool log)
        {
            app_ = IApplication.instance_;
            JavaPlugin.Init();
            AdMobPlugin.Init();
            Run(() =>
            {
                if (OnDevice)
                {
                    plugin_.Init(language, log, Config.BUILD_TYPE == Config.BUILDTYPE_SUGO ? Config.APP_ID : null);
                    try
                    {
                        plugin_.SetClockReceiverEnable(Config.CLOCK_RECEIVER_ENABLE);
                    }
                    catch (Exception e)
                    {
                        Log.Info(e.Message, e);
                    }
                }
                SetParam("HOSTREL_VERSION", HostrelUtil.HOST_VERSION);
            });
        }

        /// <summary>Ends the plugin at quit (nothing off the device).</summary>
        public static void Finish()
        {
            Run(() =>
            {
                if (OnDevice) plugin_.Finish();
            });
        }

        /// <summary>Forgets every cache and memo (tests).</summary>
        internal static void ResetCaches()
        {
            app_ = null;
            sdk_ = -1;
            release_ = null;
            isTablet_ = -1;
            systemBarHeight_ = statusBarPosition_ = hostrelVarsion_ = UNKNOWN;
            appWidth_ = appHeight_ = -1;
            packageName_ = null;
            lastCanvasWidth_ = lastCanvasHeight_ = 0;
            scaleRatio_ = scaleRatioBase_ = 0;
            scaleRatioReqWidth_ = scaleRatioReqHeight_ = scaleRatioAppWidth_ = scaleRatioAppHeight_ = 0;
            scaleRatioFrame_ = -1;
            sensorHousingAlignment_ = Alignment.Left;
        }

        // ---- system facts ----------------------------------------------------------------------------

        public static int GetSDK() => sdk_ != -1 ? sdk_ : Checked(static () => sdk_ = _getSDK(), ref getSDK_);

        private static int _getSDK() => OnDevice ? plugin_.GetSdkInt() : 21;

        public static string? GetRelease() => release_ ?? Checked(static () => release_ = _getRelease(), ref getRelease_);

        private static string? _getRelease() => OnDevice ? plugin_.GetRelease() : "5.0";

        /// <summary>The release text with everything but digits and dots taken out; "7.0" when nothing is left.</summary>
        public static string GetReleaseNumber() => ReleaseNumberOf(GetRelease());

        internal static string ReleaseNumberOf(string? release)
        {
            var sb = new System.Text.StringBuilder();
            foreach (char c in release ?? "")
                if ((c >= '0' && c <= '9') || c == '.') sb.Append(c);
            return sb.Length == 0 ? "7.0" : sb.ToString();
        }

        public static bool IsTablet()
        {
            if (isTablet_ == -1) Checked(static () => isTablet_ = _isTablet() ? 1 : 0, ref isTablet_f_);
            return isTablet_ == 1;
        }

        private static bool _isTablet() => OnDevice && plugin_.IsTablet();

        public static int GetSystemBarHeight()
        {
            return systemBarHeight_ != UNKNOWN ? systemBarHeight_ : Checked(static () => systemBarHeight_ = _getSystemBarHeight(), ref getSystemBarHeight_);
        }

        private static int _getSystemBarHeight() => OnDevice ? Scaled(plugin_.GetSystemBarHeight()) : 0;

        /// <summary>The status bar's height, asked on every call; 0 off the device and where the bar does not cover the game.</summary>
        public static int GetStatusBarHeight() => Checked(static () => _getStatusBarHeight(), ref getStatusBarHeight_);

        private static int _getStatusBarHeight()
        {
            if (!OnDevice) return 0;
            if (GetSDK() > 25) return 0;
            if (GetHostrelVarsion() <= 529) return 0;
            return Math.Max(0, Scaled(plugin_.GetStatusBarHeight()));
        }

        public static int GetStatusBarPosition()
        {
            return statusBarPosition_ != UNKNOWN ? statusBarPosition_ : Checked(static () => statusBarPosition_ = _getStatusBarPosition(), ref getStatusBarPosition_);
        }

        private static int _getStatusBarPosition()
        {
            if (!OnDevice || GetSDK() > 25) return 0;
            return plugin_.GetStatusBarPosition();
        }

        /// <summary>The engine's version as a number: "5.6.3p2" gives 563.</summary>
        public static int GetHostrelVarsion()
        {
            return hostrelVarsion_ != UNKNOWN ? hostrelVarsion_ : Checked(static () => hostrelVarsion_ = VersionNumberOf(HostrelUtil.HOST_VERSION), ref getHostrelVarsion_);
        }

        /// <summary>The digits of a version text from its start, dots skipped, up to the first other character.</summary>
        internal static int VersionNumberOf(string text)
        {
            long value = 0;
            foreach (char c in text)
            {
                if (c == '.') continue;
                if (c < '0' || c > '9') break;
                value = value * 10 + (c - '0');
                if (value >= UNKNOWN) return UNKNOWN - 1;
            }
            return (int)value;
        }

        // A length in device pixels from the Java side, at the application's resolution scale.
        private static int Scaled(int value)
        {
            float r = (app_ ?? IApplication.instance_)?.resolutionScaleRatio_ ?? 100f;
            return (int)(r * value / 100f + 0.01f);
        }

        // ---- screen ----------------------------------------------------------------------------------

        /// <summary>Switches full-screen (nothing on a device whose build is always full-screen).</summary>
        public static void Fullscreen(bool enable)
        {
            if (IApplication.CheckUiThread())
            {
                _fullscreen(enable);
                return;
            }
            _fullscreen_param1 = enable;
            fullscreen_ ??= () =>
            {
                _fullscreen(_fullscreen_param1);
                return null;
            };
            IApplication.RunOnUiThread(fullscreen_, true);
        }

        private static void _fullscreen(bool enable)
        {
            if (OnDevice && Config.FULLSCREEN) return;
            IEngine? engine = Engine;
            if (engine != null && engine.FullScreen != enable) engine.SetResolution(engine.ScreenWidth, engine.ScreenHeight, enable);
            if (OnDevice) plugin_.Fullscreen(enable);
        }

        public static bool IsFullscreen() => Checked(static () => Engine?.FullScreen ?? false, ref isFullscreen_);

        /// <summary>The screen width; while a text-entry panel is open, the width seen before it opened.</summary>
        public static int GetWidth() => Checked(static () => _getWidth(), ref getWidth_);

        private static int _getWidth()
        {
            if (FepPanel.current_ != null) return lastCanvasWidth_;
            return lastCanvasWidth_ = ScreenWidth;
        }

        public static int GetHeight() => Checked(static () => _getHeight(), ref getHeight_);

        private static int _getHeight()
        {
            if (FepPanel.current_ != null) return lastCanvasHeight_;
            return lastCanvasHeight_ = ScreenHeight;
        }

        private static int ScreenWidth => Engine?.ScreenWidth ?? 0;
        private static int ScreenHeight => Engine?.ScreenHeight ?? 0;

        /// <summary>The application area's width (the screen's off the device).</summary>
        public static int GetAppWidth()
        {
            if (!InEditor && appWidth_ != -1) return appWidth_;
            return Checked(static () =>
            {
                int w = OnDevice ? Scaled(plugin_.GetAppWidth()) : ScreenWidth;
                if (!InEditor) appWidth_ = w;
                return w;
            }, ref getAppWidth_);
        }

        public static int GetAppHeight()
        {
            if (!InEditor && appHeight_ != -1) return appHeight_;
            return Checked(static () =>
            {
                int h;
                if (!OnDevice) h = ScreenHeight;
                else if (GetSDK() >= 26 && Config.BUILD_TYPE == Config.BUILDTYPE_SUGO) h = ScreenHeight;
                else h = Scaled(plugin_.GetAppHeight());
                if (!InEditor) appHeight_ = h;
                return h;
            }, ref getAppHeight_);
        }

        /// <summary>Swaps the cached application size when it disagrees with the screen's orientation; no platform call.</summary>
        public static void UpdateAppSize()
        {
            if (appWidth_ == -1 || appHeight_ == -1) return;
            if ((appWidth_ < appHeight_) != (ScreenWidth < ScreenHeight))
                (appWidth_, appHeight_) = (appHeight_, appWidth_);
        }

        /// <summary>Forgets the application size and asks for it again.</summary>
        public static void ResetAppSize()
        {
            ResetResolution();
            GetAppWidth();
            GetAppHeight();
        }

        /// <summary>Forgets the application size; it is asked again on next use.</summary>
        public static void ResetResolution()
        {
            appWidth_ = -1;
            appHeight_ = -1;
        }

        /// <summary>The layout size of the desktop build: at most 2.5 times as wide as high, at least 4:3.</summary>
        public static Size GetSteamScreenSize()
        {
            int sw = ScreenWidth, sh = ScreenHeight;
            int w = sh * 250 / 100;
            if (IApplication.screenLimit_ && w < sw) return new Size(w, sh);
            w = sw;
            int h = sh;
            if (sw < sh * 100 / 75) h = sw * 75 / 100;
            return new Size(w, h);
        }

        /// <summary>
        /// Device pixels per 100 logical pixels for a layout of the given base size, worked out at most once a
        /// frame per size; while a text-entry panel is open, the ratio the last base length implies.
        /// </summary>
        public static float GetScaleRatio(int width, int height)
        {
            int frame = IApplication.TotalFrames;
            int appWidth = GetAppWidth(), appHeight = GetAppHeight();
            if (width == scaleRatioReqWidth_ && height == scaleRatioReqHeight_ && appWidth == scaleRatioAppWidth_
                && appHeight == scaleRatioAppHeight_ && frame == scaleRatioFrame_)
                return scaleRatio_;
            scaleRatioFrame_ = frame;
            int length = Config.LANDSCAPE_GAME ? height : width;
            if (FepPanel.current_ != null && scaleRatioBase_ > 0)
                return length * 100 / scaleRatioBase_;
            scaleRatioReqWidth_ = width;
            scaleRatioReqHeight_ = height;
            scaleRatioAppWidth_ = appWidth;
            scaleRatioAppHeight_ = appHeight;
            float ratio = IApplication.CheckUiThread()
                ? _getScaleRatio(width, height, appWidth, appHeight)
                : ScaleRatioHandedOver(width, height, appWidth, appHeight);
            scaleRatio_ = ratio;
            scaleRatioBase_ = length * 100f / ratio;
            return ratio;
        }

        // The lambda's capture in a method of its own (see HandOver): the asking above is made every frame.
        private static float ScaleRatioHandedOver(int width, int height, int appWidth, int appHeight)
            => Unbox<float>(IApplication.RunOnUiThread(() => _getScaleRatio(width, height, appWidth, appHeight), true));

        private static float _getScaleRatio(int width, int height, int appWidth, int appHeight)
        {
            if (!OnDevice) return Math.Min(appWidth * 100f / width, appHeight * 100f / height);
            int ad = Config.ADMOB_ENABLE ? AdMobView.GetAdHeight() : 0;
            float j = plugin_.GetScaleRatio(width, height, 0, -ad);
            return j * ((app_ ?? IApplication.instance_)?.resolutionScaleRatio_ ?? 100f) / 100f;
        }

        // ---- device identity -------------------------------------------------------------------------

        /// <summary>The application's package name; "" off the device (the entry module's name in the editor).</summary>
        public static string? GetPackageName()
        {
            return packageName_ ?? Checked(static () => packageName_ = _getPackageName(), ref getPackageName_);
        }

        private static string? _getPackageName()
        {
            if (OnDevice) return plugin_.GetPackageName();
            if (InEditor) return IApplication.GetEntryAssembly().GetName().Name ?? "";
            return "";
        }

        /// <summary>The device model, asked on every call: "Editor" in the editor, "Android" on other platforms.</summary>
        public static string? GetModel()
        {
            return Run(static () => OnDevice ? plugin_.GetModel() : InEditor ? "Editor" : "Android");
        }

        /// <summary>A display without bezels (a notch and rounded corners).</summary>
        public static bool IsBezelless()
        {
            if (GetModel() == "CPH1851") return true;
            if (!InEditor) return false;
            FormManagerBase? manager = IApplication.GetFormManager();
            return ScreenWidth * ScreenHeight == 2740500 && !(manager?.IsCapturing() ?? false);
        }

        /// <summary>The safe-area insets in device pixels (indexed by the SAFEAREA_ constants); null without bezels.</summary>
        public static int[]? GetSafeArea(bool asymmetrical)
        {
            if (!IsBezelless()) return null;
            return ScreenWidth < ScreenHeight ? new[] { 0, 44, 0, 34 } : new[] { 44, 0, 44, 21 };
        }

        /// <summary>The side of the sensor housing; None without bezels.</summary>
        public static Alignment GetSensorHousing()
        {
            if (!IsBezelless()) return Alignment.None;
            if (ScreenHeight >= ScreenWidth) return Alignment.Top;
            if (InEditor) return sensorHousingAlignment_;
            return Engine?.Orientation == ScreenOrientation.LandscapeLeft ? Alignment.Left : Alignment.Right;
        }

        private static readonly string[] SOUND_STOP_MODELS = { "SC-56B", "SM-A226B", "SM-A225F", "SM-A225M", "SCV48", "SC-41A", "SM-A415x" };

        /// <summary>True on the models that stop their sound when the program resumes.</summary>
        public static bool IsDeviceSoundStopOnResume() => IsSoundStopModel(Config.GetPlatform());

        internal static bool IsSoundStopModel(string? model)
        {
            if (model == null) return false;
            foreach (string m in SOUND_STOP_MODELS)
                if (model.Contains(m, StringComparison.Ordinal)) return true;
            return false;
        }

        /// <summary>True when the GPU has 24-bit depth buffers (assumed off the device).</summary>
        public static bool SupportsDepth24()
        {
            return Run(static () => !OnDevice
                || (plugin_.GetGlExtensions() ?? "").Contains("GL_OES_depth24", StringComparison.OrdinalIgnoreCase));
        }

        public static bool IsWeakDrawDevice() => false;

        public static bool IsWeakDrawDevice(string[]? devNG) => false;

        public static int IsPB() => 0;

        public static float Get_iOSVersionF() => 0;

        public static string Get_iOSVersionS() => "Unknown";

        /// <summary>
        /// [language, country] of the device. The desktop answers from the operating system ("ja", "JP" where
        /// it gives none); the Android device's answer is the fixed {"ja", "JP"}.
        /// </summary>
        public static string[] GetLanguageCode(bool reCheck)
        {
            return OnDevice ? new[] { "ja", "JP" } : JavaPlugin.GetDefaultLocale();
        }

        public static int GetRegionIndex() => 0;

        public static string GetRegionName() => REGION_NAMES[0];
    }
}
