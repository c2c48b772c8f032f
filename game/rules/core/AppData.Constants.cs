
/*
 * Supplies the shared numbers that select captions, sounds, forms and tables, along with calendar
 * pace, colours and flags. The only work done is in the static field initialisers, which build the
 * arrays and call ColorWord.Of once, and in PID, which reads MyConfig at each access. Several
 * tables are tied together by position alone: softLabels_ is indexed by the SOFT_ ids, BGM and SE
 * repeat the RESSOUND_ ids as bare numbers, and SEASON_NAME follows the results of Get_season. The
 * compiler checks none of these links, so a renumbered id must be carried into its table by hand.
 */
namespace game.rules.core
{
    // The hub's fixed tables: record stores, form ids, soft-key captions, sound ids, calendar, colours.
    public partial class AppData
    {
        // ---- record stores ------------------------------------------------------------------------

        public const int RS_SYSTEM = 0;
        /// <summary>
        /// These are compile-time constants, so their values are copied into the code that uses
        /// them; an assembly built against an old value keeps it until it is rebuilt.
        /// </summary>
        public const int RS_RESOURCE = 1;
        public const int RS_MARKET = 2;
        public const int RS_FRIEND = 3;

        // ---- form ids -----------------------------------------------------------------------------

        public const int FORMID_BOOT = 0;
        public const int FORMID_TITLE = 1;
        public const int FORMID_SOCCER = 2;
        public const int FORMID_BASKET = 3;
        public const int FORMID_RANK = 4;
        public const int FORMID_SUB = 5;
        public const int FORMID_DEBUG = 6;
        public const int FORMID_PRINT = 7;
        public const int FORMID_GAME = 8;
        public const int FORMID_FRIEND = 9;

        // ---- soft-key captions --------------------------------------------------------------------

        public const int SOFT_NONE = 0;
        /// <summary>
        /// Each id from here on is a position in softLabels_: SOFT_MODORU is 2 and softLabels_[2]
        /// is "戻る". Inserting an id in the middle shifts every later caption, so new ids belong at
        /// the end together with a new last entry.
        /// </summary>
        public const int SOFT_END = 1;
        public const int SOFT_MODORU = 2;
        public const int SOFT_SAVE = 3;
        public const int SOFT_MENU = 4;
        public const int SOFT_MY = 5;
        public const int SOFT_HIGH_RANK = 6;
        public const int SOFT_SITE = 7;
        public const int SOFT_CHANGE = 8;
        public const int SOFT_REMOVE = 9;
        public const int SOFT_EXPLAIN = 10;
        public const int SOFT_DESTRUCT = 11;
        public const int SOFT_BENCH = 12;
        public const int SOFT_EDIT = 13;
        public const int SOFT_PRINT = 14;
        public const int SOFT_DEBUG = 15;
        public const int SOFT_TIME = 16;
        /// <summary>
        /// Its caption is "一覧", while SOFT_LIST (22) shows "リスト"; both read as "list", but they are
        /// separate ids and cannot be swapped without changing the text on the key.
        /// </summary>
        public const int SOFT_ALLDISP = 17;
        public const int SOFT_COMBI = 18;
        public const int SOFT_ABSTENTION = 19;
        public const int SOFT_SKIP = 20;
        public const int SOFT_SKILL = 21;
        public const int SOFT_LIST = 22;
        public const int SOFT_TERM = 23;
        public const int SOFT_DECIDE = 24;
        public const int SOFT_RENAME = 25;
        public const int SOFT_UPDATE = 26;
        public const int SOFT_GET = 27;
        public const int SOFT_PASSWORD = 28;
        public const int SOFT_RIREKI = 29;
        public const int SOFT_RESTORE = 30;
        public const int SOFT_CANCEL = 31;
        public const int SOFT_NAME = 32;
        public const int SOFT_CHANGETEAM = 33;
        public const int SOFT_INFO = 34;
        public const int SOFT_ROTATE = 35;
        public const int SOFT_MATCHSTATS = 36;
        public const int SOFT_YEARSTATS = 37;
        public const int SOFT_BONUS = 38;
        public const int SOFT_JOINTEAM = 39;
        /// <summary>
        /// Close in meaning to SOFT_RENAME (25), but with its own caption: this one shows "名前変更",
        /// that one "改名".
        /// </summary>
        public const int SOFT_CHANGENAME = 40;
        public const int SOFT_GUESTSEAT = 41;
        /// <summary>
        /// The numbering jumps from 41 to 43, and the blank entry at 42 in softLabels_ keeps this
        /// caption in place. The array has 44 entries, so 43 is its last valid index; dropping the
        /// blank would push this id past the end.
        /// </summary>
        public const int SOFT_REPLACE = 43;

        /// <summary>The captions by SOFT_ id, as the forms set them (each is translated when shown); 42 is unused.</summary>
        public static readonly string[] softLabels_ =
        {
            "", "終了", "戻る", "セーブ", "メニュー", "自分", "上位", "ｻｲﾄ", "切替", "外す",
            "説明", "撤去", "ベンチ", "編成", "print", "debug", "タイム", "一覧", "相性", "棄権",
            "ｽｷｯﾌﾟ", "スキル", "リスト", "規約", "決定", "改名", "更新", "GET!!", "ﾊﾟｽﾜｰﾄﾞ", "履歴",
            "復元", "ｷｬﾝｾﾙ", "名前", "ﾁｰﾑ変更", "情報", "回転", "試合ｽﾀｯﾂ", "年間ｽﾀｯﾂ", "ボーナス", "出場ﾁｰﾑ",
            "名前変更", "観客席", "", "配置替え",
        };

        // ---- sounds -------------------------------------------------------------------------------

        public const int RESSOUND_SND_BGM_FORMATION = 0;
        /// <summary>
        /// Effects take 1 to 12 and 19 to 38, music takes 0 and 13 to 18. Together BGM (7 entries)
        /// and SE (32 entries) cover the 39 ids with no overlap, so a new sound id has to be added
        /// to exactly one of them.
        /// </summary>
        public const int RESSOUND_SND_06DECIDE = 1;
        public const int RESSOUND_SND_SE_KANSEIA = 2;
        public const int RESSOUND_SND_SE_WHISTLEA = 3;
        public const int RESSOUND_SND_SE_KIRAN1 = 4;
        public const int RESSOUND_SND_SE_MISS = 5;
        public const int RESSOUND_SND_SE_BU = 6;
        public const int RESSOUND_SND_SE_LEVELUP = 7;
        public const int RESSOUND_SND_SE_KIRAN2 = 8;
        public const int RESSOUND_SND_SE_PINGPONG = 9;
        public const int RESSOUND_SND_SE_DESTRUCT = 10;
        public const int RESSOUND_SND_SE_ITEMGOLD = 11;
        public const int RESSOUND_SND_SE_PURIN_A = 12;
        public const int RESSOUND_SND_BGM_MATCH00 = 13;
        public const int RESSOUND_SND_BGM_MATCH01_INTRO = 14;
        public const int RESSOUND_SND_BGM_MATCH01_LOOP = 15;
        public const int RESSOUND_SND_BGM_MINIEVENT00 = 16;
        public const int RESSOUND_SND_BGM_TITLE = 17;
        public const int RESSOUND_SND_BGM_MAIN = 18;
        public const int RESSOUND_SND_SE_01_GOAL_SCORE = 19;
        public const int RESSOUND_SND_SE_02_GOAL_2POINT = 20;
        public const int RESSOUND_SND_SE_03_GOAL_3POINT = 21;
        public const int RESSOUND_SND_SE_04_GOAL_DUNK = 22;
        public const int RESSOUND_SND_SE_05_PASS_LONG = 23;
        public const int RESSOUND_SND_SE_06_PASS_MIDDLE = 24;
        public const int RESSOUND_SND_SE_07_PASS_SHORT = 25;
        public const int RESSOUND_SND_SE_08_SHOOT = 26;
        public const int RESSOUND_SND_SE_09_CUT = 27;
        public const int RESSOUND_SND_SE_10_CATCH = 28;
        public const int RESSOUND_SND_SE_11_BLOCK_1 = 29;
        /// <summary>
        /// The number inside a name is not an offset to the id. SE_10_CATCH is 28, 18 above its
        /// number, but two BLOCK sounds share the number 11, so from SE_12_BUZZER_V1 (31) on the
        /// gap is 19.
        /// </summary>
        public const int RESSOUND_SND_SE_11_BLOCK_2 = 30;
        public const int RESSOUND_SND_SE_12_BUZZER_V1 = 31;
        public const int RESSOUND_SND_SE_13_PASS_LONG2 = 32;
        public const int RESSOUND_SND_SE_14_SHOOT2 = 33;
        public const int RESSOUND_SND_JINGLE_GLAD = 34;
        public const int RESSOUND_SND_JINGLE_GLAD_MINI = 35;
        public const int RESSOUND_SND_JINGLE_SAD = 36;
        public const int RESSOUND_SND_JINGLE_SAD_MINI = 37;
        public const int RESSOUND_SND_JINGLE_VICTORY = 38;

        /// <summary>The music ids: they loop and play as music.</summary>
        public static readonly int[] BGM = { 0, 13, 14, 15, 16, 17, 18 };

        /// <summary>The effect ids (jingles are effects).</summary>
        public static readonly int[] SE =
        {
            1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12,
            19, 20, 21, 22, 23, 24, 25, 26, 27, 28, 29, 30, 31, 32, 33, 34, 35, 36, 37, 38,
        };

        // ---- calendar -----------------------------------------------------------------------------

        /// <summary>Time units in a week.</summary>
        public const int WEEK_SECOND = 108000;
        /// <summary>Weeks in a month.</summary>
        public const int WEEKDAY_NUM = 4;
        /// <summary>
        /// With the starting values below, the calendar closes exactly: a month is 80 × 20 = 1600
        /// updates, each adding 270 units, which gives 432000, the same as 4 weeks of 108000. One
        /// week is therefore 400 updates. Changing one of these values alone breaks that match.
        /// </summary>
        public const int BASE_FRAMERATE = 20;
        /// <summary>
        /// The save counts years from 0, and CheckTermScript adds 1 before it tests a TERM_YEAR
        /// line; settle which of the two counts is in hand before comparing it with this limit.
        /// </summary>
        public const int ENDING_YEAR = 10;
        /// <summary>Club-screen updates of a month are DAY_SECOND1 × 20.</summary>
        public static int DAY_SECOND1 = 80;
        /// <summary>Time units added per club-screen update.</summary>
        public static int FRAME_TIME1 = 270;
        /// <summary>
        /// A literal that is not computed from the two fields above, so changing DAY_SECOND1 or
        /// FRAME_TIME1 leaves it at 66. All three are writable statics, and a change reaches every
        /// reader at once.
        /// </summary>
        public static int ONEHOUR_FRAMENUM = 66;
        /// <summary>
        /// The order must match Get_season, which takes months counted from 0: month 2 (March)
        /// gives 0, "春", while months 11 and 0 (December and January) both give 3, "冬".
        /// </summary>
        public static readonly string[] SEASON_NAME = { "春", "夏", "秋", "冬" };

        // ---- colours ------------------------------------------------------------------------------

        public static readonly int COLOR_SELECT = ColorWord.Of(195, 219, 255);
        /// <summary>
        /// Holds the same colour as COLOR_SELECT but as a separate field, so a change to one does
        /// not carry over to the other.
        /// </summary>
        public static readonly int COLOR_SELECTRECT = ColorWord.Of(195, 219, 255);
        /// <summary>The dark brown of ordinary text.</summary>
        public static readonly int COLOR_BLACK = ColorWord.Of(91, 51, 30);
        public static readonly int COLOR_BLUE = ColorWord.Of(0, 0, 255);
        public static readonly int COLOR_BLUE2 = ColorWord.Of(139, 210, 255);
        public static readonly int COLOR_BLUE3 = ColorWord.Of(214, 241, 255);
        public static readonly int COLOR_BLUE4 = ColorWord.Of(182, 206, 255);
        public static readonly int COLOR_GREEN = ColorWord.Of(0, 255, 0);
        public static readonly int COLOR_AQUA = ColorWord.Of(0, 128, 255);
        /// <summary>
        /// A softened red with 81 in the other two channels, whereas COLOR_BLUE and COLOR_GREEN are
        /// a single full channel.
        /// </summary>
        public static readonly int COLOR_RED = ColorWord.Of(255, 81, 81);
        public static readonly int COLOR_WHITE = ColorWord.Of(255, 255, 255);
        public static readonly int COLOR_FUKIDASHI1 = ColorWord.Of(18, 0, 192);
        public static readonly int COLOR_FUKIDASHI2 = ColorWord.Of(172, 173, 176);
        public static readonly int ColorLightGray = ColorWord.Of(154, 154, 154);

        // ---- other constants ----------------------------------------------------------------------

        public const int YES = 1;
        public const int NO = 0;
        public const int ON = 1;
        public const int OFF = 0;
        /// <summary>
        /// Can stand for "none" because ids and table rows count from 0; GetDelayId returns the
        /// same -1 for a script it does not find.
        /// </summary>
        public const int DATA_NONE = -1;
        /// <summary>
        /// The directions run clockwise from up, so (d + 2) % 4 gives the opposite one:
        /// DIRECT_LEFT, 3, gives 1, DIRECT_RIGHT. Reordering them would break such arithmetic.
        /// </summary>
        public const int DIRECT_UP = 0;
        public const int DIRECT_RIGHT = 1;
        public const int DIRECT_DOWN = 2;
        public const int DIRECT_LEFT = 3;
        public const int EVA_MAX = 1000;
        public const int GETID_MAX = 100000000;
        public const int DRAWQUALITY_HIGH = 1;
        public const int DRAWQUALITY_LOW = 0;
        public const int APPLI_VERSION = 147;
        /// <summary>The product number sent to the server.</summary>
        public static int PID => MyConfig.PID;

        /// <summary>Table kinds of <see cref="AdjustDataList{T}"/>.</summary>
        public const int DATA_CHIP = 0;
        /// <summary>
        /// The table kinds run from 0 to 5 without a gap; DATA_NONE shares their prefix but lies
        /// outside that range at -1.
        /// </summary>
        public const int DATA_EVENT = 1;
        public const int DATA_TALK = 2;
        public const int DATA_FURNITURE = 3;
        public const int DATA_FURNITURESET = 4;
        public const int DATA_LINEUP = 5;

        /// <summary>The system-save ints that count coin use (pairs of coins spent and uses).</summary>
        public static readonly int[] COINUSEINFO_ID = { 22, 23, 24, 25, 26, 27, 28, 29, 30, 31 };

        public const int TICKET_UKETORI_BONUS_DAY = 1;
        /// <summary>
        /// A float among int constants: a product with an int is a float and needs a cast, which
        /// cuts off the fraction, so 12 × 0.2f is about 2.4 and becomes 2.
        /// </summary>
        public const float TICKET_UKETORI_BONUS_PERCENT = 0.2f;
    }
}
