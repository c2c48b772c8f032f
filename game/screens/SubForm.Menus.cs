using System;
using venmar.ui;
using venmar.util;
using game.online;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;

namespace game.screens
{
    // The menus' ids, captions, questions and events: the club screen's main menu (type 3) and its submenus
    // (strengthening 5, club management 6, information 8, system 9), the match screen's menu (4) and the
    // title's save-slot menu (21), whose screen is core/MenuScreen.cs; and the site soft key they share.
    public partial class SubForm
    {
        // ---- menu ids -----------------------------------------------------------------------------

        public const int MENU_GAME = 0;
        public const int MENU_BUILD = 1;
        public const int MENU_STREN = 2;
        public const int MENU_MANAGE = 3;
        public const int MENU_TEAM = 4;
        public const int MENU_INFO = 5;
        public const int MENU_SHOP = 6;
        public const int MENU_SYSTEM = 7;
        public const int MENU_DEBUG_MATCH = 8;
        public const int MENU_CONFIG = 9;
        public const int MENU_TUTORIAL = 10;
        public const int MENU_HIGHSCORE = 11;
        public const int MENU_TRAINING = 12;
        public const int MENU_ITEM = 13;
        public const int MENU_SKILL = 14;
        public const int MENU_PRACTICEPOLICY = 15;
        public const int MENU_TRADE = 16;
        public const int MENU_FAN_ACT = 17;
        public const int MENU_SPONSOR = 18;
        public const int MENU_TENANT = 19;
        public const int MENU_TEAMINFO = 20;
        public const int MENU_GUESTLIST = 21;
        public const int MENU_FANBONUS_HISTORY = 22;
        public const int MENU_TRAINING_COMBI_ALL = 23;
        public const int MENU_INFO_SPECIALCONNER_DICTIONARY = 24;
        public const int MENU_FRIEND = 25;
        public const int MENU_SAVE = 26;
        public const int MENU_TITLE = 27;
        public const int MENU_EXIT = 28;
        public const int MENU_CONTINUE = 29;
        public const int MENU_NEWGAME = 30;
        public const int MENU_DELETE = 31;
        public const int MENU_TAPJOY = 32;
        public const int MENU_MARKET_HISTORY = 33;
        public const int MENU_DEBUG_COMMAND1 = 34;
        public const int MENU_DEBUG_COMMAND2 = 35;
        public const int MENU_DEBUG_COMMAND3 = 36;
        public const int MENU_STRATEGY = 37;

        /// <summary>The caption of each menu id (the debug match has none; the three checks show only with the developer option).</summary>
        public static readonly string[] MENU_STR =
        {
            "試合", "建設する", "強化する", "クラブ運営", "チーム編成", "情報を見る", "ショップ", "ｼｽﾃﾑを設定", "", "設定変更",
            "遊び方", "ハイスコア", "特訓する", "アイテム", "スキル", "練習方針", "選手の獲得", "地域の活動", "スポンサー", "施設の強化",
            "チーム情報", "お客一覧", "ｸﾗﾌﾞの歴史", "特訓相性", "専門ｺｰﾅｰ辞典", "フレンド", "セーブ", "タイトルへ", "ゲーム終了", "続きから",
            "最初から", "削除する", "無料でｺｲﾝGET!", "購入履歴", "選手ｷｬﾗ確認", "お客ｷｬﾗ確認", "地域活動相性", "作戦",
        };

        public const string MENU_EXIT_QUESTION = "データを保存せず<br>ゲームを終了します";
        public const string MENU_OVERWRITE_QUESTION = "今のセーブデータに<br>上書きされます";
        public const string MENU_DELETE_QUESTION = "今のセーブデータは<br>消えてしまいます";

        /// <summary>The tag of the system menu's quit question.</summary>
        public const int DIALOGID_MENU_EXIT = 100;

        /// <summary>A row is 25 pixels high; a submenu opens 96 pixels to the right of its row.</summary>
        public const int MENU_ROW_H = 25;
        public const int MENU_SUBMENU_DX = 96;

        /// <summary>More members than this and the trade row refuses (event 129).</summary>
        public const int MENU_TRADE_MEMBER_MAX = 39;

        // The events the rows run.
        public const int EVENT_MENU_NO_MATCH = 134;
        public const int EVENT_MENU_SHOP = 168;
        public const int EVENT_MENU_ITEM = 169;
        public const int EVENT_MENU_SKILL = 170;
        public const int EVENT_MENU_FANACT = 140;
        public const int EVENT_MENU_SPONSOR = 136;
        public const int EVENT_MENU_TRADE_FULL = 129;
        public const int EVENT_MENU_TRADE_FIRST = 135;
        public const int EVENT_MENU_TRADE_NONE = 117;
        public const int EVENT_MENU_TRADE_COUNT = 116;
        public const int EVENT_MENU_TRADE_MANY = 1074;

        /// <summary>The number of rows of a menu (0 before its screen is set up, and for any other type).</summary>
        public int MenuRows => (Screen as core.MenuScreen)?.MenuRows ?? 0;

        /// <summary>The id of a menu's row <paramref name="row"/>; -1 outside the rows.</summary>
        public int MenuIdAt(int row) => (Screen as core.MenuScreen)?.MenuIdAt(row) ?? -1;

        /// <summary>
        /// The site soft key: while the game has no site address it does nothing; with one, the game is first
        /// written as the interrupted save (the player's own save is never overwritten unasked; a failed save
        /// is logged and the page opens anyway), then the page opens in the browser.
        /// </summary>
        public static void OpenSite()
        {
            string? url = Config.URL_SITE;
            if (string.IsNullOrEmpty(url))
            {
                return;
            }
            AppData hub = AppData.GetInstance();
            if (hub.save_ != null)
            {
                try
                {
                    hub.SaveGame(true, true);
                }
                catch (Exception e) when (e is not JThreadAbortException)
                {
                    Log.Info("■SubForm.OpenSite: the interrupted save before the site failed", e);
                }
            }
            openBrowser_(url);
        }

        /// <summary>How the site's page opens (the external browser; tests put a recorder in its place).</summary>
        internal static Func<string, bool> openBrowser_ = Canvas.OpenBrowser;
    }
}
