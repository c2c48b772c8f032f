using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Reflection;

namespace venmar.util
{
    /// <summary>
    /// Compiled-in switches, platform selectors and server addresses of the library. The game declares a
    /// class with static fields of the same names; <see cref="Create"/> copies them over these defaults at
    /// start-up, and <see cref="Init"/> builds the addresses. All fields are read directly by every layer.
    /// </summary>
    /// <remarks>
    /// This is the desktop build: the platform type is the PC, the editor is never running, message boxes
    /// and text entry are drawn, and the development switches start in their release state.
    /// </remarks>
    public class Config
    {
        public enum Platforms
        {
            Android = 0,
            iOS = 1,
            NSwitch = 2,
            PS4 = 3,
            x86 = 4,
        }

        public const int APPLITYPE_DOCOMO = 0;
        public const int APPLITYPE_SOFTBANK = 1;
        public const int APPLITYPE_ANDROID = 2;
        public const int APPLITYPE_IPHONE = 3;
        public const int APPLITYPE_STEAM = 4;
        /// <summary>The desktop build's platform type (the same as <see cref="APPLITYPE_STEAM"/>).</summary>
        public const int APPLITYPE_PC = APPLITYPE_STEAM;

        public const int BUILDTYPE_NORMAL = 0;
        public const int BUILDTYPE_AMAZON = 1;
        public const int BUILDTYPE_AU = 2;
        public const int BUILDTYPE_SUGO = 3;
        public const int BUILDTYPE_HATCH = 4;
        public const int BUILDTYPE_ARCADE = 5;

        public const int SAFEAREA_B_NONE = 0;
        public const int SAFEAREA_B_PORTRAIT = 1;
        public const int SAFEAREA_B_LANDSCAPE = 2;
        public const int SAFEAREA_B_ALL = 3;

        public const int RATINGCERT_CERO = 0;
        public const int RATINGCERT_IARC = 1;
        public const int RATINGCERT_PS4_UNION = 2;

        // The maker's servers do not exist for this build: every address is built on reserved hosts that
        // never resolve, so the game stays offline until a real host is configured.
        private const string HOST_PORTAL_PACKAGE = "http://portal.venmar.invalid/gm";
        private const string HOST_ANDROID_SITE = "http://www.venmar.invalid/android/";
        private const string HOST_IPHONE_SITE = "http://www.venmar.invalid/iphone/";
        private const string HOST_STEAM_PAGE = "https://store.venmar.invalid/app/venmar";
        private const string HOST_CARRIER_PAGE = "http://carrier.venmar.invalid/content/?cid=";
        private const string HOST_CARRIER_STAGING_PAGE = "http://stg.carrier.venmar.invalid/content/?cid=";
        private const string CARRIER_CONTENT_ID = "0000";
        private const string CARRIER_STAGING_CONTENT_ID = "0000";
        private const string HOST_REVIEW = "http://review.venmar.invalid/";
        private const string HOST_NOTIFICATION_DEV = "https://dev.push.venmar.invalid/";
        private const string HOST_NOTIFICATION = "https://push.venmar.invalid/";

        protected Config() { }

        // ---- build identity -----------------------------------------------------------------

        /// <summary>Platform type of the build; copied from the game's settings only inside the editor.</summary>
        public static int APPLI_TYPE = APPLITYPE_PC;
        public static int BUILD_TYPE = BUILDTYPE_NORMAL;
        public static int APPLI_VERSION = 100;
        /// <summary>Product number: part of every server address and of the data folder name.</summary>
        public static int PID = 0;
        public static string APPLI_NAME = "venmarlib";
        public static string MAINPRODUCT_ID = "";
        public static string BUILD_TIMESTAMP = "";
        public static string OUTPUT_CSV_NAME = "output";

        // ---- diagnostics ---------------------------------------------------------------------

        /// <summary>Running inside the engine's editor; never on the desktop.</summary>
        public static bool HOSTREL_EDITOR = false;
        public static bool DEBUG = false;
        /// <summary>Log output on.</summary>
        public static bool PRINT = false;
        /// <summary>Count drawing statistics; reset at the start of every paint.</summary>
        public static bool COUNT_ENABLE = false;
        public static bool USE_UNUSE_CHECK = false;
        public static bool PTW = false;
        /// <summary>With <see cref="PRINT"/>, log how long compressed data took to expand.</summary>
        public static bool LOG_COMPRESS = true;
        /// <summary>With <see cref="PRINT"/>, log the address of every HTTP request.</summary>
        public static bool TRACE_URL = true;
        public static bool DEBUG_CMD = false;
        public static bool SHOW_DEBUG = false;
        public static bool SHOW_FPS = false;
        public static bool SHOW_MEM = false;
        /// <summary>Developer frame pacing in the game's update and the form runner.</summary>
        public static bool DEBUG_SLOW = false;
        public static bool DEBUG_FAST = false;
        /// <summary>The game's code contains the form-editor kit (set by <see cref="Create"/>).</summary>
        public static bool USE_FORMEDITOR = false;

        // ---- display, input and UI modes -----------------------------------------------------

        public static bool FULLSCREEN = false;
        public static bool LANDSCAPE_GAME = false;
        public static bool SCREEN_ROTATION = false;
        public static bool LOWDEPTH_TEST = false;
        public static int SAFEAREA_TYPE_BOTTOM = SAFEAREA_B_NONE;
        public static int TOUCH_EFFECT_FPS = 0;
        public static bool JOYSTICK_ENABLE = false;
        /// <summary>Framework mode: forms are main windows only when they say so.</summary>
        public static bool FRAMEWORK = false;
        /// <summary>-1 or 1: the start-up splash runs on desktop builds.</summary>
        public static int SPLASH = -1;
        public static bool USE_STEAM = false;
        /// <summary>Message boxes are drawn forms instead of native dialogs.</summary>
        public static bool GUI_DIALOG = true;
        /// <summary>Text entry uses the drawn panel instead of the native one.</summary>
        public static bool GUI_INPUTPANEL = true;
        public static bool FORM_LANGUAGESELECT = false;
        public static bool CHECK_NGWORD_PANEL = false;
        public static string CSV_ID = "";
        public static string CSV_NAMES = "";

        // ---- language and text ---------------------------------------------------------------

        /// <summary>Fixed language: -1 follows the device, 0 Japanese, 1 English.</summary>
        public static int LANGUAGE = -1;
        public static bool TRANSLATE = true;
        public static bool LANG_EN_ENABLE = true;
        public static bool LANG_CN_ENABLE = true;
        public static bool LANG_TW_ENABLE = true;
        public static bool LANG_HK_ENABLE = false;
        public static bool LANG_KR_ENABLE = true;
        public static bool LANG_TH_ENABLE = true;
        public static bool LANG_FR_ENABLE = true;
        public static bool LANG_DE_ENABLE = true;
        public static bool LANG_IT_ENABLE = true;
        public static bool LANG_ES_ENABLE = true;
        public static bool LANG_PT_ENABLE = true;
        public static bool LANG_RU_ENABLE = true;
        public static bool LANG_AR_ENABLE = true;
        public static bool LANG_HI_ENABLE = true;
        public static bool LANG_TR_ENABLE = true;
        public static bool LANG_ID_ENABLE = true;
        public static bool LOCALIZE_FONT_SCALE = true;
        public static bool ASIA_FONT_SCALE = false;
        /// <summary>Texts written to and read from saves pass through the translation table.</summary>
        public static bool SAVEDATA_LOCALIZE = false;

        // ---- storage and data ----------------------------------------------------------------

        /// <summary>Data sub-folder of the hosted game: "" for the main game, else a name ending in "/".</summary>
        public static string ROOT_FOLDER = "";
        /// <summary>Storage medium 2 is served from memory instead of failing.</summary>
        public static bool USE_HEAP_STORAGE = true;
        /// <summary>A data folder per device user (Android only).</summary>
        public static bool MULTI_USER_ENABLE = false;
        /// <summary>The build hosts several games.</summary>
        public static bool MULTIPLE_PACKAGE = false;
        public static bool ICLOUD = false;
        public static string OLD_SAVENAME = "";
        public static bool FAST_LOADER = false;

        // ---- network and outside services ----------------------------------------------------

        public static bool INTERNET = true;
        public static bool HTTPS = false;
        public static bool POST_MARK = true;
        public static string? CGI_COMMON_QUERY = null;
        public static string? URL_RANKING, URL_REGIST_SCORE, URL_GET_SCORE, URL_DATA, URL_SITE, URL_SP, URL_PACKAGE, URL_REVIEW, URL_PHP;
        public static string? URL_VERSIONUP = null;
        /// <summary>The account server's pages and the key server, built by <see cref="Init"/> from the account server's setting (<see cref="ServiceSettings.AccountPub"/>).</summary>
        public static string VENMAR_ACOUNT_SERVER = ServiceSettings.DEFAULT_ACCOUNT_DEV + "web/";
        public static string NUMB_SERVER = ServiceSettings.DEFAULT_ACCOUNT_DEV + "ncmb/";
        public static string VENMAR_NOTIFICATION_SERVER = HOST_NOTIFICATION_DEV + "android/notification/cgi/";
        public static string? APP_ID = null;
        public static bool CLOCK_RECEIVER_ENABLE = true;
        public static bool JUMP_TO_PLAY_STORE = false;
        public static bool USE_ADVERTISING_ID = false;
        public static bool ADMOB_ENABLE = false;
        public static string AD_UNIT_ID = "ca-app-pub-0000000000000000/0000000000";
        public static int AD_SIZE = 0;
        public static int AD_LOCATION = 1;

        // ---- drawing statistics --------------------------------------------------------------

        /// <summary>Drawing statistics of the current paint.</summary>
        public static int drawImageCount_, drawStringCount_, drawShapeCount_, drawImageArea_, drawSourceImageArea_;
        /// <summary>Pixels of the live images.</summary>
        public static int createImageArea_;
        /// <summary>The paint counter, wrapping to 0 at 2147483647.</summary>
        public static int checkCount_;

        // ---- declared and read by nothing ------------------------------------------------------

        public static bool USE_MEMORY = true;
        public static bool USE_MEXA_UNIT1 = true;
        public static bool NUMPADCONTROL = false;
        public static bool FAST_BRIGHTNESS = true;
        public static int ICLOUD_V2 = 0;
        public static bool MU_VC_APPEND_JA = false;
        public static bool PURCHASE_CONSUMABLE = false;
        public static bool LOG_TAPJOY = true;
        public static bool LOG_STORE = true;
        public static bool DEBUG_UID = true;
        public static string UID = "000000000000";
        public static bool DEBUG_SEND_SC = false;
        public static bool DEBUG_CMD_DEV = true;
        public static bool MUTE_SE = true;
        public static bool FPS_UNLIMITED = false;
        public static bool SHOW_GUIDEPOINT = true;
        public static bool DEBUG_MONEYUP = true;
        public static bool FREE_ASPECT_ENABLE = false;
        public static bool SPOUT_SWITCH = false;
        public static int RATING_CERTIFICATION = RATINGCERT_CERO;
        public static string APPLI_TITLE = "";
        public static string PID_NAME = "cGlk";

        // ---- internal ------------------------------------------------------------------------

        /// <summary>The platform the editor targets; -1 while not determined.</summary>
        public static int editorPlatform_ = -1;

        /// <summary>Settings a hosted game takes from the host instead of its own.</summary>
        public static readonly IReadOnlyList<string> SKIP_OVERRIDE_STATIC_FIELD_NAMES = Array.AsReadOnly(new[]
        {
            "DEBUG", "PTW", "COUNT_ENABLE", "PRINT", "USE_UNUSE_CHECK", "NUMPADCONTROL", "HOSTREL_EDITOR",
            "AD_UNIT_ID", "DEBUG_CMD", "DEBUG_SEND_SC", "DEBUG_CMD_DEV", "SHOW_DEBUG", "SHOW_FPS", "SHOW_MEM",
            "MUTE_SE", "FPS_UNLIMITED", "SHOW_GUIDEPOINT", "DEBUG_SLOW", "DEBUG_FAST", "DEBUG_MONEYUP",
            "MU_VC_APPEND_JA",
        });

        private static bool[]? checkVRAM_result;
        private static string? platform_;

        // ---- operations ----------------------------------------------------------------------

        /// <summary>
        /// Copies the game's static settings over these by field name. Fields this class lacks are ignored;
        /// a hosted game keeps the host's development switches; the platform type is taken only inside the
        /// editor. Nothing happens for a null type.
        /// </summary>
        public static void Create(Type? config)
        {
            if (config == null) return;
            USE_FORMEDITOR = config.Assembly.GetType("MyFormEditor.Random") != null;

            const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            bool root = ApplicationManager.IsRootApplication;
            FieldInfo? appliType = null;
            foreach (FieldInfo source in config.GetFields(statics))
            {
                if (!root && Contains(SKIP_OVERRIDE_STATIC_FIELD_NAMES, source.Name)) continue;
                FieldInfo? target = typeof(Config).GetField(source.Name, statics);
                if (target == null || target.IsLiteral || target.IsInitOnly) continue;
                if (source.Name == "APPLI_TYPE")
                {
                    appliType = source;
                    continue;
                }
                target.SetValue(null, source.GetValue(null));
            }

            if (HOSTREL_EDITOR)
            {
                // The desktop has no editor preferences, so no build emulation is chosen.
                string emulation = "";
                if (emulation == "mu") LANGUAGE = -1;
                else if (emulation == "ja") LANGUAGE = 0;
                else if (emulation == "en") LANGUAGE = 1;
                if (string.IsNullOrEmpty(BUILD_TIMESTAMP))
                    BUILD_TIMESTAMP = DateTime.Now.ToString("yy/M/d HH:mm", CultureInfo.InvariantCulture);
                if (appliType == null)
                    throw new MissingFieldException(config.FullName, "APPLI_TYPE");
                APPLI_TYPE = (int)appliType.GetValue(null)!;
            }

            if (DEBUG)
            {
                LANG_EN_ENABLE = LANG_CN_ENABLE = LANG_TW_ENABLE = LANG_HK_ENABLE = true;
                LANG_KR_ENABLE = LANG_TH_ENABLE = LANG_FR_ENABLE = LANG_DE_ENABLE = true;
                LANG_IT_ENABLE = LANG_ES_ENABLE = LANG_PT_ENABLE = LANG_RU_ENABLE = true;
                LANG_AR_ENABLE = LANG_HI_ENABLE = LANG_TR_ENABLE = LANG_ID_ENABLE = true;
            }
        }

        private static bool Contains(IReadOnlyList<string> names, string name)
        {
            foreach (string n in names)
                if (n == name) return true;
            return false;
        }

        /// <summary>Builds the server addresses from the product number and the platform.</summary>
        public static void Init(string? sourceUrl)
        {
            string q = CGI_COMMON_QUERY ?? "";
            string n = PID.ToString(CultureInfo.InvariantCulture);

            string a = APPLI_TYPE >= APPLITYPE_ANDROID && APPLI_TYPE <= APPLITYPE_STEAM
                ? HOST_PORTAL_PACKAGE + n + "/" + APPLI_NAME + ".jar"
                : sourceUrl ?? "";
            string d = a.Substring(0, a.LastIndexOf('/') + 1);
            int slash = d.Length > 7 ? d.IndexOf('/', 7) : -1;
            string r = (slash < 0 ? d : d.Substring(0, slash)) + "/";
            string c = APPLI_TYPE == APPLITYPE_ANDROID ? d : d + "../../cgi/";

            URL_RANKING = c + "ranking.php?" + q + "&pid=" + n;
            URL_REGIST_SCORE = c + "regist_score.php?" + q + "&pid=" + n;
            URL_GET_SCORE = c + "get_score.php?" + q + "&pid=" + n;
            URL_DATA = d + "903/";
            URL_SITE = r + "?" + q + "&from=gm" + n;
            URL_SP = d + "save.php?" + q + "&pid=" + n;
            URL_PACKAGE = a;
            URL_PHP = d + "php/";

            switch (APPLI_TYPE)
            {
                case APPLITYPE_ANDROID:
                    if (BUILD_TYPE == BUILDTYPE_SUGO)
                    {
                        URL_SITE = DEBUG ? HOST_CARRIER_STAGING_PAGE + CARRIER_STAGING_CONTENT_ID : HOST_CARRIER_PAGE + CARRIER_CONTENT_ID;
                        break;
                    }
                    string site = HOST_ANDROID_SITE;
                    if (BUILD_TYPE == BUILDTYPE_AMAZON) site += "amazon/";
                    if (BUILD_TYPE == BUILDTYPE_AU) site += "au/";
                    if (!Language.JapanesePackage()) site += "en/";
                    URL_SITE = site + "?pid=" + n + "&from=on50";
                    break;
                case APPLITYPE_IPHONE:
                    URL_SITE = HOST_IPHONE_SITE + (Language.JapanesePackage() ? "" : "en/") + "?pid=" + n + "&from=on50";
                    break;
                case APPLITYPE_STEAM:
                    URL_SITE = HOST_STEAM_PAGE;
                    break;
            }

            URL_REVIEW = HOST_REVIEW + "?gid=" + n + "&action=write-review";

            bool development = DEBUG || ActionReplay.mode_ != ActionReplay.Modes.None;
            // the account and key servers are configured (service.cfg); what goes to them goes over https
            string account = Http.SecureAddress(development ? ServiceSettings.AccountDev : ServiceSettings.AccountPub);
            VENMAR_ACOUNT_SERVER = account + "web/";
            NUMB_SERVER = account + "ncmb/";
            VENMAR_NOTIFICATION_SERVER = (DEBUG ? HOST_NOTIFICATION_DEV : HOST_NOTIFICATION) + "android/notification/cgi/";

            if (BUILD_TYPE == BUILDTYPE_HATCH)
            {
                GUI_INPUTPANEL = true;
                GUI_DIALOG = true;
                FORM_LANGUAGESELECT = true;
            }

            // The editor's target platform comes from the editor's project files; there is no editor here.

            if (IsConsole()) SCREEN_ROTATION = false;
        }

        /// <summary>
        /// A value from the user's development settings file (Hostrel/config.inf in the application-data
        /// folder): the first line "key = value" whose value is letters and digits; null when none or no file.
        /// </summary>
        public static string? GetConfigValue(string? key)
        {
            if (key == null) return null;
            string path = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Hostrel", "config.inf");
            return GetConfigValue(path, key);
        }

        internal static string? GetConfigValue(string path, string key)
        {
            if (!File.Exists(path)) return null;
            string text;
            try
            {
                text = File.ReadAllText(path);
            }
            catch (IOException)
            {
                return null;
            }
            catch (UnauthorizedAccessException)
            {
                return null;
            }
            foreach (string raw in text.Split('\n'))
            {
                string line = raw.TrimEnd('\r');
                if (!line.StartsWith(key, StringComparison.Ordinal)) continue;
                int i = SkipBlanks(line, key.Length);
                if (i >= line.Length || line[i] != '=') continue;
                i = SkipBlanks(line, i + 1);
                int start = i;
                while (i < line.Length && IsAsciiLetterOrDigit(line[i])) i++;
                if (i == start || SkipBlanks(line, i) != line.Length) continue;
                return line.Substring(start, i - start);
            }
            return null;
        }

        private static int SkipBlanks(string s, int i)
        {
            while (i < s.Length && (s[i] == ' ' || s[i] == '\t')) i++;
            return i;
        }

        private static bool IsAsciiLetterOrDigit(char c) => (c >= 'a' && c <= 'z') || (c >= 'A' && c <= 'Z') || (c >= '0' && c <= '9');

        /// <summary>
        /// The platform this build runs on: inside the editor the editor's target (Android while not
        /// determined); the desktop build is x86; every other build Android.
        /// </summary>
        public static Platforms Platform
        {
            get
            {
                if (HOSTREL_EDITOR) return editorPlatform_ == -1 ? Platforms.Android : (Platforms)editorPlatform_;
                return APPLI_TYPE == APPLITYPE_STEAM ? Platforms.x86 : Platforms.Android;
            }
        }

        /// <summary>The device model, asked once.</summary>
        public static string? GetPlatform()
        {
            return platform_ ??= IApplication.GetProperty("microedition.platform");
        }

        /// <summary>
        /// Maps a resource name to the file actually shipped on this platform:
        /// ".gif" becomes ".png" and ".mld" becomes ".ogg" on Android, iPhone and PC.
        /// </summary>
        public static string? ConvertExtension(string? file)
        {
            if (file == null) return null;
            if (APPLI_TYPE < APPLITYPE_ANDROID || APPLI_TYPE > APPLITYPE_STEAM) return file;
            return file.Replace(".gif", ".png", StringComparison.Ordinal)
                       .Replace(".mld", ".ogg", StringComparison.Ordinal);
        }

        public static bool IsConsole()
        {
            Platforms p = Platform;
            return p == Platforms.NSwitch || p == Platforms.PS4 || p == Platforms.x86;
        }

        public static bool IsPS4() => Platform == Platforms.PS4;

        public static bool IsXbox() => false;

        public static bool IsXboxConsole() => false;

        public static bool IsXboxDesktop() => false;

        public static bool IsMacEditor()
        {
            if (!HOSTREL_EDITOR) return false;
            return Environment.OSVersion.VersionString.ToLowerInvariant().Contains("unix", StringComparison.Ordinal);
        }

        public static bool CheckVRAM()
        {
            checkVRAM_result ??= new bool[1];
            return checkVRAM_result[0];
        }
    }
}
