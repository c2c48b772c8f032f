/*
 * Holds the game's settings as static fields and turns some of them into the web addresses the
 * game calls. Fields marked new shadow a setting of the base class Config, while the others add
 * settings of the game's own. Init joins the server base from GetServerBase, the portal and help
 * pages, the product number and the language into complete addresses and stores them in static
 * fields here and in Config. It reads those inputs once, so they must be settled before it runs,
 * and the addresses must not be used earlier. The small query methods work differently: they
 * compute their answer from the current fields at each call and do not depend on Init.
 */
using System;
using System.Globalization;
using venmar.util;

namespace game.rules.core
{
    /// <summary>
    /// The game's build switches and settings. The library copies every static field of this class into
    /// the <see cref="Config"/> field of the same name when it starts (the platform type excepted), so the
    /// library runs with the game's values; the game's own code reads this class directly.
    /// </summary>
    public partial class MyConfig : Config
    {
        // ---- identity and build --------------------------------------------------------------

        /// <summary>Platform type: this desktop build is the PC (4), so the Android and iOS tests answer false.</summary>
        public static new int APPLI_TYPE = APPLITYPE_PC;
        /// <summary>
        /// A field marked new is a second variable beside the Config field it hides, and only the
        /// start-up copy brings the two into step. A later assignment here does not reach Config by
        /// itself. This matters because both are read: GetServerBase tests DEBUG of this class,
        /// while StringArrayStream.Show tests Config.DEBUG.
        /// </summary>
        public static new int APPLI_VERSION = 147;
        /// <summary>The product number sent to the game's server and appended to its addresses.</summary>
        public static new int PID = 1470;
        /// <summary>
        /// Get_appliName does not read this field; it looks up its own text, so changing the name
        /// here leaves the localized title as it was.
        /// </summary>
        public static new string APPLI_NAME = "Basket";
        public static new string OUTPUT_CSV_NAME = "Brindleway";
        /// <summary>
        /// A plain literal, so a rebuild by itself does not move it on.
        /// </summary>
        public static new string BUILD_TIMESTAMP = "26/1/21 14:57";
        /// <summary>
        /// Starts at -1, which Get_shareURL treats like every other nonzero value and answers with
        /// the English page; only 0 selects Japanese there.
        /// </summary>
        public static new int LANGUAGE = -1;
        public static new string UID = "000000000000";
        public static int SCREEN_WIDTH = 240;
        public static int SCREEN_HEIGHT = 240;
        public static int GAMESCREEN_WIDTH = 240;
        public static int GAMESCREEN_HEIGHT = 240;
        public static new bool FORM_LANGUAGESELECT = true;
        public static int PLAY_BONUS_MAX = 10;
        public static int PLAY_BONUS_WAIT = 10;
        /// <summary>
        /// Get_shareURL does not use this field; it puts its address together from PORTAL_PAGE.
        /// </summary>
        public static string SHARE_URL = "";
        /// <summary>The chat-group page opened from the friend screen.</summary>
        public static string URL_LOBI = "https://chat.basketclub.invalid/group";
        /// <summary>
        /// Being const, the value is compiled into the code that uses it. It cannot be set at run
        /// time, and assemblies that refer to it must be rebuilt after a change.
        /// </summary>
        public const string VENMARKUN_TWITTER_URL = "https://social.basketclub.invalid/";
        public const bool NOTUSE_VENMARLAND_RANKING = true;

        // ---- library switches (copied into Config) -------------------------------------------

        public static new bool DEBUG = false;
        public static new bool PTW = false;
        public static new bool COUNT_ENABLE = false;
        public static new bool PRINT = false;
        public static new bool USE_UNUSE_CHECK = false;
        public static new bool LOWDEPTH_TEST = false;
        public static new bool FULLSCREEN = false;
        public static new int AD_SIZE = 0;
        public static new bool LOCALIZE_FONT_SCALE = false;
        public static new bool ICLOUD = true;
        public static new string AD_UNIT_ID = "";
        public static new bool HTTPS = false;
        public static new bool TRACE_URL = true;
        public static new bool DEBUG_UID = true;
        /// <summary>The boot reports its version to the server.</summary>
        public static bool REGIST_ENABLE = true;
        public static new bool ADMOB_ENABLE = false;
        public static new bool DEBUG_CMD = false;
        public static new bool SHOW_DEBUG = false;
        public static new bool SHOW_FPS = false;
        public static new bool SHOW_MEM = false;
        public static new bool HOSTREL_EDITOR = false;
        public static new bool DEBUG_SEND_SC = false;
        public static new bool DEBUG_CMD_DEV = false;
        public static new bool MUTE_SE = false;
        public static new bool FPS_UNLIMITED = false;
        public static new bool SHOW_GUIDEPOINT = false;
        public static new bool DEBUG_SLOW = false;
        public static new bool DEBUG_FAST = false;
        public static new bool DEBUG_MONEYUP = false;

        // ---- game switches (all off as shipped) ----------------------------------------------

        public static bool TAPJOY_ENABLE = false;
        public static bool DEBUG_PRINT = false;
        public static bool DEBUG_BILLING_ERROR_LOG = false;
        public static bool DEBUG_USABLE_DEBUGMODE = false;
        public static bool DEBUBPLAY_DISPBANNER = false;
        public static bool DEBUG_BTM_DISP = false;
        public static bool DEBUG_IS_IOSAPPLI = false;
        public static bool DEBUG_CH_FORCE_VERUP = false;
        public static bool DEBUG_NOT_INSTITIAL = false;
        public static bool DEBUG_ADMOB_NOTUSE = false;
        /// <summary>
        /// The only bool in this group of game switches that starts true.
        /// </summary>
        public static bool DEBUG_ANDROID_BILLINGITEM_CONSUME = true;
        public static bool DEBUG_FORCE_VERUP = false;
        public static bool DEBUG_LOG_COINUSEINFO = false;
        public static bool GAME_MODEOPEN = false;
        public static bool GAME_MODEOPEN_MAX = false;
        public static bool TITLE_THROUGH = false;
        public static bool START_SPFORM = false;
        public static bool START_MATCH = false;
        public static int START_MATCH_PARAM1 = -1;
        public static int START_MATCH_PARAM2 = -1;
        public static int START_MATCH_FISTSTATE = 0;
        public static int DEBUG_SAVEDATA_LOADSLOT = -1;
        public static bool DEBUG_SYSTEM_NOTUSE_ATLAS = false;
        public static bool TRANSLATE_TEST_BONUSEVENT = false;
        public static bool DEBUG_WORK = false;
        public static bool DEBUG_MATCH_DIRECT_FORCEMOVE = false;
        public static bool DEBUG_MATCH_CHECK_BALL = false;
        public static bool DEBUG_MATCH_CAMERA_FREE = false;
        public static bool DEBUG_MATCH_LOGOUT_DECIDEACTION = false;
        public static bool DEBUG_MATCH_LOGOUT_TEAM_SHOOTRANGE = false;
        public static bool DEBUG_MATCH_SHOOT_FALSE = false;
        public static bool DEBUG_MATCH_DISP_GOALPOS = false;
        public static bool DEBUG_MATCH_DISP_GOALBOARD = false;
        public static bool DEBUG_MATCH_DISP_MARKERLINE = false;
        public static bool DEBUG_MATCH_DISP_COATEVA = false;
        public static bool DEBUG_MATCH_DISP_POSITIONAREA = false;
        public static bool DEBUG_MATCH_DISP_POSITIONAREA_GOPOSITION = false;
        public static bool DEBUG_MATCH_DISP_FORMATIONLINE = false;
        public static bool DEBUG_MATCH_DISP_PLAYER_POSITION = false;
        public static bool DEBUG_MATCH_DISP_PLAYER_OFFENCEROLE = false;
        public static bool DEBUG_MATCH_DISP_3PLINE = false;
        public static bool DEBUG_MATCH_DISP_PASSTEST = false;
        public static bool DEBUG_MATCH_COATEVA_25 = false;
        public static bool DEBUG_MATCH_TEST_PASS = false;
        public static bool DEBUG_MATCH_TIME_STOP = false;
        public static bool DEBUG_MATCH_NO_HALFTIME = false;
        public static bool DEBUG_MATCH_FASTPLAY = false;
        public static bool DEBUG_MATCH_CHECK_ALLYOOP = false;
        public static bool MATCH_GETSCORE_CH_NET = false;
        public static int DEBUG_MATCH_DISP_GOALBOARD_DISPINFO = -1;
        /// <summary>
        /// Static initializers run in the order they are written, so DEBUG, declared further up,
        /// already has its value here: false gives -1, true would give 1. The choice is made once,
        /// and setting DEBUG at run time does not change it. Keep this line below DEBUG and in the
        /// same part of the class, since the order between parts of a partial class is not defined.
        /// </summary>
        public static int DEBUG_MATCH_PARAM_SHOOT_RAND = DEBUG ? 1 : -1;
        /// <summary>
        /// This value and the next, 50 and 80, do not depend on DEBUG, so they are present in every
        /// build.
        /// </summary>
        public static int DEBUG_MATCH_PARAM_PASS_BOUND_RATE = 50;
        public static int DEBUG_MATCH_PARAM_SHOOT_MULTI = 80;
        public static int DEBUG_MATCH_PARAM_TACTICE_OFFENCE_SHOOTRANGE = -1;
        public static int DEBUG_MATCH_PARAM_TACTICE_OFFENCE_POSITIONING = -1;
        public static int DEBUG_MATCH_PARAM_TACTICE_OFFENCE_MOVEAMOUNT = -1;
        public static int DEBUG_MATCH_PARAM_TACTICE_DEFFENCE_POSITIONING = -1;
        public static int DEBUG_MATCH_PARAM_TACTICE_DEFFENCE_FORMATION = -1;
        /// <summary>
        /// Without DEBUG this is -99, not the -1 that the neighbouring tactic parameters hold, so
        /// code must not treat the two numbers as the same. Like the shoot parameter above, it
        /// needs DEBUG to be initialized first.
        /// </summary>
        public static int DEBUG_MATCH_PARAM_TACTICE_OFFENCE_KEYPLAYER = DEBUG ? -1 : -99;
        public static bool DEBUG_MATCH_PARAM_CPU_TACTICE_USE = false;
        public static int DEBUG_MATCH_PARAM_CPU_TACTICE_OFFENCE_SHOOTRANGE = -1;
        public static int DEBUG_MATCH_PARAM_CPU_TACTICE_OFFENCE_POSITIONING = -1;
        public static int DEBUG_MATCH_PARAM_CPU_TACTICE_OFFENCE_MOVEAMOUNT = -1;
        public static int DEBUG_MATCH_PARAM_CPU_TACTICE_DEFFENCE_POSITIONING = -1;
        public static bool DEBUG_CHMODE_SCHOOL_MANY_PLAYER = false;
        public static bool DEBUG_CHMODE_SCHOOL_GUEST_APPEAROK = false;
        public static bool DEBUG_CHMODE_SCHOOL_MANY_GUEST = false;
        public static bool DEBUG_CHMODE_SCHOOL_APPEAR_1GROUP_1 = false;
        public static bool DEBUG_CHMODE_CAMERA_NOTLIMIT = false;
        public static int DEBUG_CHMODE_SCHOOL_PRACTICE_ID = -1;
        public static bool DEBUG_CHMODE_SCHOOL_PRACTICE_ONLY_ONESIDE = false;
        public static int DEBUG_CHMODE_GUEST_COMMENT = -1;
        public static bool DEBUG_CHMODE_MATCH_BALLMOVE = false;

        // ---- pages of the maker's web site (settings; reserved hosts that never resolve) ----------

        /// <summary>The portal page of the product (shared screenshots, the friend portal, version pages).</summary>
        public static string PORTAL_PAGE = "https://portal.basketclub.invalid/";
        /// <summary>The help pages about purchases that arrive late: Japanese, other languages.</summary>
        public static string FAQ_LATE_MARKET_ITEM_JA = "https://www.basketclub.invalid/faq/late_item.php?pid=";
        /// <summary>
        /// Both help addresses stop right after "pid=", because Init completes them by adding the
        /// bare number, giving "pid=1470". Anything written after that parameter would end up in
        /// front of the number and break it.
        /// </summary>
        public static string FAQ_LATE_MARKET_ITEM_EN = "https://www.basketclub.invalid/en/faq/late_item.php?pid=";

        // ---- server addresses, set by Init ---------------------------------------------------

        public static string? URL_ACCESS_COUNTR, URL_MAKE_USERID, URL_GET_MY_RANKING, URL_ITEM_BUY, URL_COIN_USE, URL_MARKET_BUY;
        /// <summary>
        /// Init fills each of the friend addresses in this declaration from the friend/ folder of
        /// the server base. An address added here also needs its line in Init, or it stays null.
        /// </summary>
        public static string? URL_FRIEND_REGIST, URL_FRIEND_GET_LIST, URL_FRIEND_SEARCH, URL_FRIEND_APPLY, URL_FRIEND_APPROVE,
            URL_FRIEND_REFUSE, URL_FRIEND_RANDOM, URL_FRIEND_REGIST_CREATEDATA, URL_FRIEND_REGIST_TEAMDATA,
            URL_FRIEND_REGIST_MATCH, URL_FRIEND_REGIST_NBDLERROR, URL_FRIEND_GET_CREATEDATA, URL_FRIEND_GET_TEAMDATA,
            URL_FRIEND_GET_MATCHDATA, URL_FRIEND_RANDOMTEAMDATA;
        /// <summary>
        /// These are built from the portal and help pages, not from GetServerBase, so DEBUG does
        /// not move them to the development server.
        /// </summary>
        public static string? URL_FRIEND_SERVER, URL_FAQ_LATE_MARKET_ITEM, URL_REGIST_JA, URL_REGIST_EN;

        public MyConfig()
        {
        }

        /// <summary>The base of the game's own requests: the development server in debug builds, else the public one.</summary>
        public static string GetServerBase() => DEBUG ? GameSettings.ServerDev : GameSettings.ServerPub;

        /// <summary>The library's addresses, then the game's: each the server base, the script and the product number.</summary>
        public static new void Init(string? sourceUrl)
        {
            // The qualifier is essential: a bare Init would mean this very method and recurse
            // without end. The call comes first so that the Config addresses assigned below are
            // the ones that remain.
            Config.Init(sourceUrl);
            // Read once, so all the scripts below share one server. Script names are added
            // directly, so the base has to end with its slash.
            string b = GetServerBase();
            // The invariant culture keeps regional number formats out of the addresses; 1470
            // becomes "1470".
            string pid = PID.ToString(CultureInfo.InvariantCulture);
            // The result ends in "regist_score.php?&pid=1470". The query is already open, so a
            // caller adding parameters must begin each with "&". The score and ranking addresses
            // go into Config, where library code can find them, and not into a field declared
            // here.
            Config.URL_REGIST_SCORE = b + "regist_score.php?&pid=" + pid;
            Config.URL_GET_SCORE = b + "get_score.php?&pid=" + pid;
            URL_ACCESS_COUNTR = b + "counter.php?&pid=" + pid;
            URL_MAKE_USERID = b + "make_userid.php?&pid=" + pid;
            URL_GET_MY_RANKING = b + "get_my_ranking.php?&pid=" + pid;
            URL_ITEM_BUY = b + "regist_item_buynum.php?&pid=" + pid;
            Config.URL_RANKING = b + "ranking.php?&pid=" + pid;
            URL_COIN_USE = b + "regist_coin_usenum.php?&pid=" + pid;
            URL_MARKET_BUY = b + "regist_market_purchase.php?&pid=" + pid;
            URL_FRIEND_REGIST = b + "friend/regist_friend.php?&pid=" + pid;
            URL_FRIEND_GET_LIST = b + "friend/friend_get.php?&pid=" + pid;
            URL_FRIEND_SEARCH = b + "friend/friend_search.php?&pid=" + pid;
            URL_FRIEND_APPLY = b + "friend/friend_apply.php?&pid=" + pid;
            URL_FRIEND_APPROVE = b + "friend/friend_approve.php?&pid=" + pid;
            URL_FRIEND_REFUSE = b + "friend/friend_refuse.php?&pid=" + pid;
            URL_FRIEND_RANDOM = b + "friend/friend_random.php?&pid=" + pid;
            URL_FRIEND_REGIST_CREATEDATA = b + "friend/regist_createData.php?&pid=" + pid;
            URL_FRIEND_REGIST_TEAMDATA = b + "friend/regist_teamData.php?&pid=" + pid;
            URL_FRIEND_REGIST_MATCH = b + "friend/regist_match.php?&pid=" + pid;
            URL_FRIEND_REGIST_NBDLERROR = b + "friend/regist_nbDlError.php?&pid=" + pid;
            URL_FRIEND_GET_CREATEDATA = b + "friend/friend_getCreateData.php?&pid=" + pid;
            URL_FRIEND_GET_TEAMDATA = b + "friend/friend_getTeamData.php?&pid=" + pid;
            URL_FRIEND_GET_MATCHDATA = b + "friend/friend_getMatchData.php?&pid=" + pid;
            URL_FRIEND_RANDOMTEAMDATA = b + "friend/friend_randomTeamData.php?&pid=" + pid;

            // The portal takes the product number as gid, not pid. The language is tested now and
            // fixed into the text: Japanese ends in "gid=1470&lh=ja", any other language in
            // "lh=en". After a language change this address and the help address below keep the
            // old choice until Init runs again.
            URL_FRIEND_SERVER = PORTAL_PAGE + "friend/?gid=" + pid + (Language.Japanese() ? "&lh=ja" : "&lh=en");
            URL_FAQ_LATE_MARKET_ITEM = (Language.Japanese() ? FAQ_LATE_MARKET_ITEM_JA : FAQ_LATE_MARKET_ITEM_EN) + pid;
            // Both language versions are built, so these two do not depend on the language at the
            // time of Init; the code that opens the page picks one.
            URL_REGIST_JA = PORTAL_PAGE + "version/?pid=" + pid;
            URL_REGIST_EN = PORTAL_PAGE + "en/version/?pid=" + pid;
        }

        /// <summary>
        /// Tests the APPLI_TYPE of this class. The start-up copy leaves the platform type out, so
        /// Config.APPLI_TYPE, which SupportPackage tests, is set separately and may differ.
        /// </summary>
        public static bool Is_androidAppli() => APPLI_TYPE == APPLITYPE_ANDROID;

        public static bool Is_iOSAppli() => APPLI_TYPE == APPLITYPE_IPHONE;

        /// <summary>
        /// A fixed answer that does not consult HOSTREL_EDITOR, so setting that switch leaves it
        /// unchanged.
        /// </summary>
        public static bool IsHostrelEditor() => false;

        /// <summary>The product's portal page for shared screenshots.</summary>
        public static string Get_shareURL()
        {
            // Built anew at each call, so it works before Init and follows later changes of
            // LANGUAGE. The language test is on the number itself, not through Language.Japanese()
            // as in Init. With the initial values the query is "?gid=1470&lh=en&r=share".
            return PORTAL_PAGE + "?gid=" + PID.ToString(CultureInfo.InvariantCulture) + "&lh=" + (LANGUAGE != 0 ? "en" : "ja") + "&r=share";
        }

        /// <summary>The product title in the current language.</summary>
        public static string Get_appliName() => Texts.LT("Brindleway");
    }
}
