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
    // The menus: the club screen's main menu (type 3) and its submenus (strengthening 5, club management 6,
    // information 8, system 9), the match screen's menu (4) and the title's save-slot menu (21). A main-menu
    // row opens a submenu stacked to its right or opens a screen, which closes the whole stack of menus.
    // Rows that the club has not opened yet are left out (the menu-open flags of the club state). This file
    // holds the ids, the rows each menu lists, the input and what each row does; SubForm.MenuDrawing.cs
    // draws them. A row whose screen is not built yet shows the sub-screen core's "not available" notice
    // and returns to the club screen (the core refuses the type, or the step that is missing says so).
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

        private static void AddTypes_Menus()
        {
            foreach (int type in new[] { TYPE_MAIN_MENU, TYPE_MAIN_MENU_BASKET, TYPE_STREN_MENU, TYPE_CLUB_MANAGE, TYPE_SETTING_MENU, TYPE_INFO_MENU, TYPE_SYSTEM_MENU, TYPE_SAVE_MENU })
            {
                LegacyHandlers(type, s => s.Init_menu(), s => s.Update_menu(), (s, g) => s.Draw_menu(g));
            }
        }

        // ---- rows -----------------------------------------------------------------------------------

        /// <summary>Appends the row [menuId, state] (the state is always 1 and not read).</summary>
        public void AddMenu(int menuId, int state)
        {
            int n = menus_?.Length ?? 0;
            int[][] rows = new int[n + 1][];
            if (menus_ != null)
            {
                Array.Copy(menus_, rows, n);
            }
            rows[n] = new[] { menuId, state };
            menus_ = rows;
        }

        /// <summary>The number of rows.</summary>
        public int MenuRows => menus_?.Length ?? 0;

        /// <summary>The id of row <paramref name="row"/>; -1 outside the rows.</summary>
        public int MenuIdAt(int row) => menus_ != null && row >= 0 && row < menus_.Length ? menus_[row][0] : -1;

        /// <summary>The rows of the menu types, with the rows the club has not opened left out; the cursor is kept.</summary>
        public bool Init_menu()
        {
            UserData u = udat_ ?? UserData.GetInstance();
            bool Open(int id) => u.Is_menuOpenFlag(id, false);
            menus_ = null;
            switch (type_)
            {
                case TYPE_MAIN_MENU:
                    AddMenu(MENU_GAME, 1);
                    if (Open(UserData.MENUOPENID_00_BUILD)) AddMenu(MENU_BUILD, 1);
                    AddMenu(MENU_STREN, 1);
                    if (Open(UserData.MENUOPENID_02_FANACTIVITY) || Open(UserData.MENUOPENID_03_SPONSOR) || Open(UserData.MENUOPENID_04_TRADE)
                        || Open(UserData.MENUOPENID_05_SHOP))
                    {
                        AddMenu(MENU_MANAGE, 1);
                    }
                    AddMenu(MENU_TEAM, 1);
                    AddMenu(MENU_INFO, 1);
                    AddMenu(MENU_SYSTEM, 1);
                    break;
                case TYPE_MAIN_MENU_BASKET:
                    AddMenu(MENU_STRATEGY, 1);
                    AddMenu(MENU_CONFIG, 1);
                    AddMenu(MENU_TUTORIAL, 1);
                    break;
                case TYPE_STREN_MENU:
                    if (Open(UserData.MENUOPENID_01_TRAINING)) AddMenu(MENU_TRAINING, 1);
                    AddMenu(MENU_ITEM, 1);
                    AddMenu(MENU_SKILL, 1);
                    AddMenu(MENU_PRACTICEPOLICY, 1);
                    break;
                case TYPE_CLUB_MANAGE:
                    if (Open(UserData.MENUOPENID_04_TRADE)) AddMenu(MENU_TRADE, 1);
                    if (Open(UserData.MENUOPENID_02_FANACTIVITY)) AddMenu(MENU_FAN_ACT, 1);
                    if (Open(UserData.MENUOPENID_03_SPONSOR)) AddMenu(MENU_SPONSOR, 1);
                    if (Open(UserData.MENUOPENID_05_SHOP)) AddMenu(MENU_SHOP, 1);
                    break;
                case TYPE_INFO_MENU:
                    AddMenu(MENU_TEAMINFO, 1);
                    AddMenu(MENU_GUESTLIST, 1);
                    AddMenu(MENU_FANBONUS_HISTORY, 1);
                    AddMenu(MENU_TRAINING_COMBI_ALL, 1);
                    AddMenu(MENU_INFO_SPECIALCONNER_DICTIONARY, 1);
                    break;
                case TYPE_SYSTEM_MENU:
                    AddMenu(MENU_SAVE, 1);
                    AddMenu(MENU_CONFIG, 1);
                    AddMenu(MENU_TUTORIAL, 1);
                    AddMenu(MENU_HIGHSCORE, 1);
                    AddMenu(MENU_EXIT, 1);
                    if (developerChecks_)
                    {
                        AddMenu(MENU_DEBUG_COMMAND1, 1);
                        AddMenu(MENU_DEBUG_COMMAND2, 1);
                        AddMenu(MENU_DEBUG_COMMAND3, 1);
                    }
                    break;
                case TYPE_SAVE_MENU:
                    AddMenu(MENU_CONTINUE, 1);
                    AddMenu(MENU_NEWGAME, 1);
                    AddMenu(MENU_DELETE, 1);
                    break;
            }
            menus_ ??= Array.Empty<int[]>();
            return true;
        }

        /// <summary>True for the menus that hold the club screen's watch (types 3 to 9; not the save menu).</summary>
        public bool IsSwitchWatch() => type_ >= TYPE_MAIN_MENU && type_ <= TYPE_SYSTEM_MENU;

        // ---- input ----------------------------------------------------------------------------------

        public int[]? FrameMenu() => FrameMenu(-1);

        /// <summary>
        /// One frame of menu input: up and down move round the rows; select (or right, on the club's and the
        /// match's menus) answers the highlighted row; back (or left there) answers <paramref name="backResult"/>
        /// and closes this menu. Answers the chosen row, or none.
        /// </summary>
        public int[]? FrameMenu(int backResult)
        {
            Canvas canvas = Canvas.GetInstance();
            FormManager forms = FormManager.GetInstance();
            if (frame_ > 3)
            {
                frame_ = 3;
            }
            forms.DrawAllForms();
            int n = MenuRows;
            bool clubMenu = type_ >= TYPE_MAIN_MENU && type_ <= TYPE_SYSTEM_MENU;
            if (n > 0)
            {
                select_ = Math.Clamp(select_, 0, n - 1);
                if (canvas.CheckKeyRepeat(Canvas.KEY_UP))
                {
                    select_ = (select_ + n - 1) % n;
                }
                if (canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
                {
                    select_ = (select_ + 1) % n;
                }
                if (canvas.CheckKeyPulse(Canvas.KEY_SELECT) || (clubMenu && canvas.CheckKeyPulse(Canvas.KEY_RIGHT)))
                {
                    frame_ = 3;
                    forms.DrawAllForms();
                    return menus_![select_];
                }
            }
            if (AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_MODORU) || (clubMenu && canvas.CheckKeyPulse(Canvas.KEY_LEFT)))
            {
                result_ = backResult;
                Pop();
            }
            return null;
        }

        /// <summary>The menu types' update: answers of their questions, the site key, then the rows.</summary>
        public bool Update_menu()
        {
            if (dialog_ != null)
            {
                SubForm asked = dialog_;
                int answer = asked.result_;
                dialog_ = null;
                if (type_ == TYPE_SYSTEM_MENU && asked.dialogId_ == DIALOGID_MENU_EXIT && answer == 0)
                {
                    FormManager.GetInstance().RemoveAllForms();
                    return true;
                }
                if (type_ == TYPE_SAVE_MENU && answer == 0)
                {
                    Pop();
                    return true;
                }
            }
            int[]? row = FrameMenu();
            if (row == null)
            {
                if ((type_ == TYPE_MAIN_MENU || type_ == TYPE_SYSTEM_MENU) && AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_SITE))
                {
                    OpenSite();
                }
                return true;
            }
            ChooseMenu(row[0]);
            return true;
        }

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

        // What a chosen row does, by menu; a row whose screen or step is not built yet says so and closes the menus.
        private void ChooseMenu(int id)
        {
            try
            {
                Choose(id);
            }
            catch (NotImplementedException e)
            {
                Log.Info("■SubForm.ChooseMenu: menu row " + id + " (" + (id >= 0 && id < MENU_STR.Length ? MENU_STR[id] : "?") + ") is not built yet: " + e.Message);
                AppData.GetInstance().RemoveAllMenuForms();
                AppData.Push(MakeDialog(NOT_AVAILABLE_TEXT));
            }
        }

        private void Choose(int id)
        {
            AppData hub = AppData.GetInstance();
            UserData u = udat_ ?? UserData.GetInstance();
            switch (type_)
            {
                case TYPE_MAIN_MENU:
                    switch (id)
                    {
                        case MENU_GAME:
                            if (u.Is_menuOpenFlag(UserData.MENUOPENID_06_MATCH, false))
                            {
                                u.Off_menuOpenFlag(UserData.MENUOPENID_06_MATCH, true);
                                OpenMenuScreen(TYPE_WORLDMAP_LEAGUESELECT);
                            }
                            else
                            {
                                hub.ExecEvent(EVENT_MENU_NO_MATCH, null, null);
                                hub.RemoveAllMenuForms();
                            }
                            return;
                        case MENU_BUILD:
                            u.Off_menuOpenFlag(UserData.MENUOPENID_00_BUILD, true);
                            Push(new SubForm(TYPE_BUILD));
                            return;
                        case MENU_STREN:
                            OpenSubmenu(TYPE_STREN_MENU);
                            return;
                        case MENU_MANAGE:
                            OpenSubmenu(TYPE_CLUB_MANAGE);
                            return;
                        case MENU_INFO:
                            OpenSubmenu(TYPE_INFO_MENU);
                            return;
                        case MENU_SYSTEM:
                            OpenSubmenu(TYPE_SYSTEM_MENU);
                            return;
                        case MENU_TEAM:
                            hub.RemoveAllMenuForms();
                            u.Push_editForm(UserData.EDIT_FROMID_MENU);
                            return;
                    }
                    break;
                case TYPE_MAIN_MENU_BASKET:
                    switch (id)
                    {
                        case MENU_CONFIG:
                            OpenMenuScreen(TYPE_CONFIG);
                            return;
                        case MENU_TUTORIAL:
                            OpenMenuScreen(TYPE_MANUAL);
                            return;
                        case MENU_STRATEGY:
                            hub.RemoveAllMenuForms();
                            u.Push_editForm(UserData.EDIT_FROMID_MATCH_TIME);
                            return;
                    }
                    break;
                case TYPE_STREN_MENU:
                    switch (id)
                    {
                        case MENU_TRAINING:
                            OpenMenuScreen(TYPE_TRAINING_TOP);
                            return;
                        case MENU_ITEM:
                            EventOnce(EVENT_MENU_ITEM);
                            OpenMenuScreen(TYPE_MEMBERLIST_ITEM);
                            return;
                        case MENU_SKILL:
                            EventOnce(EVENT_MENU_SKILL);
                            OpenMenuScreen(TYPE_MEMBERLIST_SKILL);
                            return;
                        case MENU_PRACTICEPOLICY:
                            hub.RemoveAllMenuForms();
                            Push_practicePolicy();
                            return;
                    }
                    break;
                case TYPE_CLUB_MANAGE:
                    switch (id)
                    {
                        case MENU_SHOP:
                            u.Off_menuOpenFlag(UserData.MENUOPENID_05_SHOP, true);
                            hub.ExecEvent(EVENT_MENU_SHOP, null, null);
                            OpenMenuScreen(TYPE_SHOP_TOP);
                            return;
                        case MENU_TRADE:
                            ChooseTrade(hub, u);
                            return;
                        case MENU_FAN_ACT:
                            EventOnce(EVENT_MENU_FANACT);
                            u.Off_menuOpenFlag(UserData.MENUOPENID_02_FANACTIVITY, true);
                            OpenMenuScreen(TYPE_FAN_FANACT);
                            return;
                        case MENU_SPONSOR:
                            EventOnce(EVENT_MENU_SPONSOR);
                            u.Off_menuOpenFlag(UserData.MENUOPENID_03_SPONSOR, true);
                            OpenMenuScreen(TYPE_SPONSOR_TOP);
                            return;
                    }
                    break;
                case TYPE_INFO_MENU:
                    switch (id)
                    {
                        case MENU_TEAMINFO:
                            OpenMenuScreen(TYPE_TEAM_INFO);
                            return;
                        case MENU_GUESTLIST:
                            OpenMenuScreen(TYPE_GUEST_LIST);
                            return;
                        case MENU_FANBONUS_HISTORY:
                            OpenMenuScreen(TYPE_CLUB_HISTORY);
                            return;
                        case MENU_TRAINING_COMBI_ALL:
                            OpenMenuScreen(TYPE_TRAINING_COMBI_ALL_FROMINFO);
                            return;
                        case MENU_INFO_SPECIALCONNER_DICTIONARY:
                            u.Off_menuOpenFlag(UserData.MENUOPENID_07_SPECIALCONNER, true);
                            OpenMenuScreen(TYPE_SPECIALCONNER_DICTIONARY_LIST);
                            return;
                    }
                    break;
                case TYPE_SYSTEM_MENU:
                    switch (id)
                    {
                        case MENU_SAVE:
                            hub.savePlace_ = 0;
                            u.savePlace_ = 0;
                            OpenMenuScreen(TYPE_SAVE);
                            return;
                        case MENU_CONFIG:
                            OpenMenuScreen(TYPE_CONFIG);
                            return;
                        case MENU_TUTORIAL:
                            OpenMenuScreen(TYPE_MANUAL);
                            return;
                        case MENU_HIGHSCORE:
                        {
                            RankForm ranks = new RankForm();
                            Push(ranks);
                            hub.RemoveAllMenuForms();
                            return;
                        }
                        case MENU_DEBUG_COMMAND1:
                        case MENU_DEBUG_COMMAND2:
                        case MENU_DEBUG_COMMAND3:
                        {
                            SubForm? check = Make_devCheck(id - MENU_DEBUG_COMMAND1);
                            if (check != null)
                            {
                                Push(check);
                            }
                            break;
                        }
                        case MENU_EXIT:
                            dialog_ = MakeDialog(MENU_EXIT_QUESTION, DIALOG_YESNO, 1);
                            dialog_.dialogId_ = DIALOGID_MENU_EXIT;
                            Push(dialog_);
                            return;
                    }
                    break;
                case TYPE_SAVE_MENU:
                    switch (id)
                    {
                        case MENU_CONTINUE:
                            result_ = 0;
                            Pop();
                            return;
                        case MENU_NEWGAME:
                            result_ = 1;
                            dialog_ = MakeDialog(MENU_OVERWRITE_QUESTION, DIALOG_YESNO, 1);
                            Push(dialog_);
                            return;
                        case MENU_DELETE:
                            result_ = 2;
                            dialog_ = MakeDialog(MENU_DELETE_QUESTION, DIALOG_YESNO, 1);
                            Push(dialog_);
                            return;
                    }
                    break;
            }
            hub.RemoveAllMenuForms();
        }

        /// <summary>Opens a screen of <paramref name="type"/> directly above this menu, then closes every menu, so that it stands alone.</summary>
        public void OpenMenuScreen(int type)
        {
            Push(new SubForm(type));
            AppData.GetInstance().RemoveAllMenuForms();
        }

        /// <summary>Opens the submenu of <paramref name="type"/> to the right of the highlighted row, leaving the menus open.</summary>
        public void OpenSubmenu(int type)
        {
            Push(new SubForm(type, x_ + MENU_SUBMENU_DX, y_ + select_ * MENU_ROW_H));
        }

        private static void EventOnce(int id)
        {
            AppData hub = AppData.GetInstance();
            if (!hub.CheckAlreadyEvent(id))
            {
                hub.ExecEvent(id, null, null);
            }
        }

        /// <summary>
        /// The trade row: a full squad refuses it (the menus stay); otherwise the offers whose player has not
        /// joined are counted (the new mark of an offer whose player already has is cleared); with none the
        /// club-management menu closes after saying so; else the secretary comments and the trade screen opens.
        /// </summary>
        private void ChooseTrade(AppData hub, UserData u)
        {
            if (u.memberPlayerDataList_.Size() > MENU_TRADE_MEMBER_MAX)
            {
                hub.ExecEvent(EVENT_MENU_TRADE_FULL, null, null);
                return;
            }
            u.Off_menuOpenFlag(UserData.MENUOPENID_04_TRADE, true);
            EventOnce(EVENT_MENU_TRADE_FIRST);
            int count = 0;
            foreach (TradeData t in hub.tradeData_)
            {
                if (t == null || t.state_ != BaseData.STATE_FINDED)
                {
                    continue;
                }
                if (t.IsPlayerInMember())
                {
                    t.new_ = false;
                }
                else
                {
                    count++;
                }
            }
            if (count == 0)
            {
                hub.ExecEvent(EVENT_MENU_TRADE_NONE, null, null);
                Pop();
                return;
            }
            long money = hub.save_?.lngs != null && hub.save_.lngs.Length > AppData.SAVEL_MONEY ? hub.save_.lngs[AppData.SAVEL_MONEY] : 0;
            if (money < 10000 || count < 10 || hub.CheckAlreadyEvent(EVENT_MENU_TRADE_MANY))
            {
                hub.ExecEvent(EVENT_MENU_TRADE_COUNT, count.ToString(System.Globalization.CultureInfo.InvariantCulture), null);
            }
            else
            {
                hub.ExecEvent(EVENT_MENU_TRADE_MANY, null, null);
            }
            OpenMenuScreen(TYPE_TRADE_TOP);
        }
    }
}
