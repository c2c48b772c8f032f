using System;
using System.Collections.Generic;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.screens.online;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.view;
using game.screens.club;
using game.screens.system;
using static game.rules.core.Texts;

namespace game.screens.core
{
    /// <summary>
    /// What the save-slot menu (21) is handed: <paramref name="Chosen"/>, which takes the row it closes with
    /// (0 continue, 1 start over, 2 delete, the last two once their question was answered "はい"), -1 when
    /// it was closed with back. The other menus get <see cref="None"/>.
    /// </summary>
    public sealed record MenuArgs(Action<int>? Chosen) : ScreenArgs
    {
        public static readonly MenuArgs None = new MenuArgs((Action<int>?)null);
    }

    /// <summary>
    /// The menus: the club screen's main menu (3) and its submenus (strengthening 5, club management 6,
    /// settings 7, information 8, system 9), the match screen's menu (4) and the title's save-slot menu (21).
    /// A main-menu row opens a submenu stacked to its right or opens a screen, which closes the whole stack of
    /// menus. Rows that the club has not opened yet are left out (the menu-open flags of the club state). This
    /// file holds the rows each menu lists, the input and what each row does; MenuScreen.Draw.cs draws them.
    /// The menu ids, captions and events are the screen's own. A row whose screen is not built
    /// yet shows the sub-screen core's "not available" notice and returns to the club screen.
    /// </summary>
    public sealed partial class MenuScreen : SubScreen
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
        public const int MENU_DEBUG_COMMAND4 = 38;
        public const int MENU_COIN_SHOP = 39;

        /// <summary>The caption of each menu id (the debug match has none; the four checks show only with the developer option).</summary>
        public static readonly string[] MENU_STR =
        {
            "試合", "建設する", "強化する", "クラブ運営", "チーム編成", "情報を見る", "ショップ", "ｼｽﾃﾑを設定", "", "設定変更",
            "遊び方", "ハイスコア", "特訓する", "アイテム", "スキル", "練習方針", "選手の獲得", "地域の活動", "スポンサー", "施設の強化",
            "チーム情報", "お客一覧", "ｸﾗﾌﾞの歴史", "特訓相性", "専門ｺｰﾅｰ辞典", "フレンド", "セーブ", "タイトルへ", "ゲーム終了", "続きから",
            "最初から", "削除する", "無料でｺｲﾝGET!", "購入履歴", "選手ｷｬﾗ確認", "お客ｷｬﾗ確認", "地域活動相性", "作戦", "画面確認",
            "コインショップ",
        };

        public const string MENU_EXIT_QUESTION = "データを保存せず<br>ゲームを終了します";
        public const string MENU_OVERWRITE_QUESTION = "今のセーブデータに<br>上書きされます";
        public const string MENU_DELETE_QUESTION = "今のセーブデータは<br>消えてしまいます";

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
                    Log.Info("■MenuScreen.OpenSite: the interrupted save before the site failed", e);
                }
            }
            SitePage.open_(url);
        }

        // The rows [menu id, state], in the order they are listed.
        private readonly List<int[]> rows_ = new List<int[]>();

        /// <summary>The answer of this menu's question (the exit, the overwrite, the deletion), acted on at the menu's next update.</summary>
        private int? answer_;
        /// <summary>The save menu's row whose question is open (1 start over, 2 delete).</summary>
        private int asked_ = -1;
        private readonly MenuArgs args_;

        public MenuScreen(SubForm form, MenuArgs args) : base(form)
        {
            args_ = args;
        }

        /// <summary>The save menu, and the other menus over the club screen, keep their own position.</summary>
        public override bool IsCentred()
        {
            if (Form.type_ == SubForm.TYPE_SAVE_MENU)
            {
                return false;
            }
            if (Form.type_ >= SubForm.TYPE_MAIN_MENU && Form.type_ <= SubForm.TYPE_SYSTEM_MENU)
            {
                FormManager forms = FormManager.GetInstance();
                int bottom = forms.GetFormsNum() > 0 ? forms.GetForm(0).GetId() : -1;
                if (bottom == AppData.FORMID_GAME || bottom == AppData.FORMID_SOCCER)
                {
                    return false;
                }
            }
            return true;
        }

        private readonly int[] matchRows_ = new int[2];

        /// <summary>
        /// The match's menu, whose first row would stand on the clock under the match screen's bar and cut it,
        /// names its rows: it moves up over all of the clock (Windows.Get_matchBarDrop).
        /// </summary>
        public override int[]? WindowRows
        {
            get
            {
                if (Form.type_ != SubForm.TYPE_MAIN_MENU_BASKET)
                {
                    return null;
                }
                matchRows_[0] = 1;
                matchRows_[1] = 1 + MenuRows * RowPitch;
                return matchRows_;
            }
        }

        // ---- rows -----------------------------------------------------------------------------------

        /// <summary>Appends the row [menuId, state] (the state is always 1 and not read).</summary>
        public void AddMenu(int menuId, int state)
        {
            rows_.Add(new[] { menuId, state });
        }

        /// <summary>The number of rows.</summary>
        public int MenuRows => rows_.Count;

        /// <summary>The id of row <paramref name="row"/>; -1 outside the rows.</summary>
        public int MenuIdAt(int row) => row >= 0 && row < rows_.Count ? rows_[row][0] : -1;

        /// <summary>The rows of the menu types, with the rows the club has not opened left out; the cursor is kept.</summary>
        public override bool Init()
        {
            UserData u = UserData.GetInstance();
            bool Open(int id) => u.Is_menuOpenFlag(id, false);
            rows_.Clear();
            switch (Form.type_)
            {
                case SubForm.TYPE_MAIN_MENU:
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
                case SubForm.TYPE_MAIN_MENU_BASKET:
                    AddMenu(MENU_STRATEGY, 1);
                    AddMenu(MENU_CONFIG, 1);
                    AddMenu(MENU_TUTORIAL, 1);
                    break;
                case SubForm.TYPE_STREN_MENU:
                    if (Open(UserData.MENUOPENID_01_TRAINING)) AddMenu(MENU_TRAINING, 1);
                    AddMenu(MENU_ITEM, 1);
                    AddMenu(MENU_SKILL, 1);
                    AddMenu(MENU_PRACTICEPOLICY, 1);
                    break;
                case SubForm.TYPE_CLUB_MANAGE:
                    if (Open(UserData.MENUOPENID_04_TRADE)) AddMenu(MENU_TRADE, 1);
                    if (Open(UserData.MENUOPENID_02_FANACTIVITY)) AddMenu(MENU_FAN_ACT, 1);
                    if (Open(UserData.MENUOPENID_03_SPONSOR)) AddMenu(MENU_SPONSOR, 1);
                    if (Open(UserData.MENUOPENID_05_SHOP)) AddMenu(MENU_SHOP, 1);
                    break;
                case SubForm.TYPE_INFO_MENU:
                    AddMenu(MENU_TEAMINFO, 1);
                    AddMenu(MENU_GUESTLIST, 1);
                    AddMenu(MENU_FANBONUS_HISTORY, 1);
                    AddMenu(MENU_TRAINING_COMBI_ALL, 1);
                    AddMenu(MENU_INFO_SPECIALCONNER_DICTIONARY, 1);
                    // the developer's checks sit under the information menu, whose rows leave room for them
                    if (DevChecks.Enabled)
                    {
                        AddMenu(MENU_DEBUG_COMMAND1, 1);
                        AddMenu(MENU_DEBUG_COMMAND2, 1);
                        AddMenu(MENU_DEBUG_COMMAND3, 1);
                        AddMenu(MENU_DEBUG_COMMAND4, 1);
                    }
                    break;
                case SubForm.TYPE_SYSTEM_MENU:
                    AddMenu(MENU_SAVE, 1);
                    AddMenu(MENU_CONFIG, 1);
                    AddMenu(MENU_TUTORIAL, 1);
                    AddMenu(MENU_HIGHSCORE, 1);
                    AddMenu(MENU_FRIEND, 1);
                    AddMenu(MENU_COIN_SHOP, 1);
                    AddMenu(MENU_MARKET_HISTORY, 1);
                    AddMenu(MENU_EXIT, 1);
                    break;
                case SubForm.TYPE_SAVE_MENU:
                    AddMenu(MENU_CONTINUE, 1);
                    AddMenu(MENU_NEWGAME, 1);
                    AddMenu(MENU_DELETE, 1);
                    break;
            }
            return true;
        }

        /// <summary>True for the menus that hold the club screen's watch (types 3 to 9; not the save menu).</summary>
        public bool IsSwitchWatch() => Form.type_ >= SubForm.TYPE_MAIN_MENU && Form.type_ <= SubForm.TYPE_SYSTEM_MENU;

        // ---- input ----------------------------------------------------------------------------------

        /// <summary>
        /// One frame of menu input: up and down move round the rows; select (or right, on the club's and the
        /// match's menus) answers the highlighted row; back (or left there) closes this menu. Answers the
        /// chosen row, or none.
        /// </summary>
        public int[]? FrameMenu()
        {
            Canvas canvas = Canvas.GetInstance();
            FormManager forms = FormManager.GetInstance();
            if (Form.frame_ > 3)
            {
                Form.frame_ = 3;
            }
            forms.DrawAllForms();
            int n = MenuRows;
            bool clubMenu = Form.type_ >= SubForm.TYPE_MAIN_MENU && Form.type_ <= SubForm.TYPE_SYSTEM_MENU;
            if (n > 0)
            {
                Form.select_ = Math.Clamp(Form.select_, 0, n - 1);
                if (canvas.CheckKeyRepeat(Canvas.KEY_UP))
                {
                    Form.select_ = (Form.select_ + n - 1) % n;
                }
                if (canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
                {
                    Form.select_ = (Form.select_ + 1) % n;
                }
                if (canvas.CheckKeyPulse(Canvas.KEY_SELECT) || (clubMenu && canvas.CheckKeyPulse(Canvas.KEY_RIGHT)))
                {
                    Form.frame_ = 3;
                    forms.DrawAllForms();
                    return rows_[Form.select_];
                }
            }
            if (AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_MODORU) || (clubMenu && canvas.CheckKeyPulse(Canvas.KEY_LEFT)))
            {
                args_.Chosen?.Invoke(-1);
                Form.Pop();
            }
            return null;
        }

        /// <summary>The menu types' update: answers of their questions, the site key, then the rows.</summary>
        public override bool Update()
        {
            if (answer_ is int answer)
            {
                answer_ = null;
                if (Form.type_ == SubForm.TYPE_SYSTEM_MENU && answer == 0)
                {
                    FormManager.GetInstance().RemoveAllForms();
                    return true;
                }
                if (Form.type_ == SubForm.TYPE_SAVE_MENU && answer == 0)
                {
                    args_.Chosen?.Invoke(asked_);
                    Form.Pop();
                    return true;
                }
            }
            int[]? row = FrameMenu();
            if (row == null)
            {
                if ((Form.type_ == SubForm.TYPE_MAIN_MENU || Form.type_ == SubForm.TYPE_SYSTEM_MENU) && AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_SITE))
                {
                    OpenSite();
                }
                return true;
            }
            Choose(row[0]);
            return true;
        }

        // What a chosen row does, by menu.
        private void Choose(int id)
        {
            AppData hub = AppData.GetInstance();
            UserData u = UserData.GetInstance();
            switch (Form.type_)
            {
                case SubForm.TYPE_MAIN_MENU:
                    switch (id)
                    {
                        case MENU_GAME:
                            if (u.Is_menuOpenFlag(UserData.MENUOPENID_06_MATCH, false))
                            {
                                u.Off_menuOpenFlag(UserData.MENUOPENID_06_MATCH, true);
                                OpenMenuScreen(SubForm.TYPE_WORLDMAP_LEAGUESELECT);
                            }
                            else
                            {
                                hub.ExecEvent(EVENT_MENU_NO_MATCH, null, null);
                                hub.RemoveAllMenuForms();
                            }
                            return;
                        case MENU_BUILD:
                            u.Off_menuOpenFlag(UserData.MENUOPENID_00_BUILD, true);
                            Form.Push(new SubForm(SubForm.TYPE_BUILD));
                            return;
                        case MENU_STREN:
                            OpenSubmenu(SubForm.TYPE_STREN_MENU);
                            return;
                        case MENU_MANAGE:
                            OpenSubmenu(SubForm.TYPE_CLUB_MANAGE);
                            return;
                        case MENU_INFO:
                            OpenSubmenu(SubForm.TYPE_INFO_MENU);
                            return;
                        case MENU_SYSTEM:
                            OpenSubmenu(SubForm.TYPE_SYSTEM_MENU);
                            return;
                        case MENU_TEAM:
                            hub.RemoveAllMenuForms();
                            u.Push_editForm(UserData.EDIT_FROMID_MENU);
                            return;
                    }
                    break;
                case SubForm.TYPE_MAIN_MENU_BASKET:
                    switch (id)
                    {
                        case MENU_CONFIG:
                            OpenMenuScreen(SubForm.TYPE_CONFIG);
                            return;
                        case MENU_TUTORIAL:
                            OpenMenuScreen(SubForm.TYPE_MANUAL);
                            return;
                        case MENU_STRATEGY:
                            hub.RemoveAllMenuForms();
                            u.Push_editForm(UserData.EDIT_FROMID_MATCH_TIME);
                            return;
                    }
                    break;
                case SubForm.TYPE_STREN_MENU:
                    switch (id)
                    {
                        case MENU_TRAINING:
                            OpenMenuScreen(SubForm.TYPE_TRAINING_TOP);
                            return;
                        case MENU_ITEM:
                            EventOnce(EVENT_MENU_ITEM);
                            OpenMenuScreen(SubForm.TYPE_MEMBERLIST_ITEM);
                            return;
                        case MENU_SKILL:
                            EventOnce(EVENT_MENU_SKILL);
                            OpenMenuScreen(SubForm.TYPE_MEMBERLIST_SKILL);
                            return;
                        case MENU_PRACTICEPOLICY:
                            hub.RemoveAllMenuForms();
                            TenantInfoScreen.Push_practicePolicy();
                            return;
                    }
                    break;
                case SubForm.TYPE_CLUB_MANAGE:
                    switch (id)
                    {
                        case MENU_SHOP:
                            u.Off_menuOpenFlag(UserData.MENUOPENID_05_SHOP, true);
                            hub.ExecEvent(EVENT_MENU_SHOP, null, null);
                            OpenMenuScreen(SubForm.TYPE_SHOP_TOP);
                            return;
                        case MENU_TRADE:
                            ChooseTrade(hub, u);
                            return;
                        case MENU_FAN_ACT:
                            EventOnce(EVENT_MENU_FANACT);
                            u.Off_menuOpenFlag(UserData.MENUOPENID_02_FANACTIVITY, true);
                            OpenMenuScreen(SubForm.TYPE_FAN_FANACT);
                            return;
                        case MENU_SPONSOR:
                            EventOnce(EVENT_MENU_SPONSOR);
                            u.Off_menuOpenFlag(UserData.MENUOPENID_03_SPONSOR, true);
                            OpenMenuScreen(SubForm.TYPE_SPONSOR_TOP);
                            return;
                    }
                    break;
                case SubForm.TYPE_INFO_MENU:
                    switch (id)
                    {
                        case MENU_TEAMINFO:
                            OpenMenuScreen(SubForm.TYPE_TEAM_INFO);
                            return;
                        case MENU_GUESTLIST:
                            OpenMenuScreen(SubForm.TYPE_GUEST_LIST);
                            return;
                        case MENU_FANBONUS_HISTORY:
                            OpenMenuScreen(SubForm.TYPE_CLUB_HISTORY);
                            return;
                        case MENU_TRAINING_COMBI_ALL:
                            OpenMenuScreen(SubForm.TYPE_TRAINING_COMBI_ALL_FROMINFO);
                            return;
                        case MENU_INFO_SPECIALCONNER_DICTIONARY:
                            u.Off_menuOpenFlag(UserData.MENUOPENID_07_SPECIALCONNER, true);
                            OpenMenuScreen(SubForm.TYPE_SPECIALCONNER_DICTIONARY_LIST);
                            return;
                        case MENU_DEBUG_COMMAND1:
                        case MENU_DEBUG_COMMAND2:
                        case MENU_DEBUG_COMMAND3:
                        case MENU_DEBUG_COMMAND4:
                        {
                            SubForm? check = id == MENU_DEBUG_COMMAND4 ? DevChecks.MakeNextScreen() : DevChecks.Make(id - MENU_DEBUG_COMMAND1);
                            if (check != null)
                            {
                                Form.Push(check);
                                if (id == MENU_DEBUG_COMMAND4)
                                {
                                    // the screen is seen over the club screen, as the game would show it
                                    hub.RemoveAllMenuForms();
                                }
                            }
                            break;
                        }
                    }
                    break;
                case SubForm.TYPE_SYSTEM_MENU:
                    switch (id)
                    {
                        case MENU_SAVE:
                            hub.savePlace_ = 0;
                            u.savePlace_ = 0;
                            OpenMenuScreen(SubForm.TYPE_SAVE);
                            return;
                        case MENU_CONFIG:
                            OpenMenuScreen(SubForm.TYPE_CONFIG);
                            return;
                        case MENU_TUTORIAL:
                            OpenMenuScreen(SubForm.TYPE_MANUAL);
                            return;
                        case MENU_HIGHSCORE:
                        {
                            RankForm ranks = new RankForm();
                            Form.Push(ranks);
                            hub.RemoveAllMenuForms();
                            return;
                        }
                        case MENU_FRIEND:
                            Form.Push(FriendData.GetCurrentForm());
                            hub.RemoveAllMenuForms();
                            return;
                        case MENU_COIN_SHOP:
                        case MENU_MARKET_HISTORY:
                            Form.Push(new game.screens.shop.BillingForm(id == MENU_COIN_SHOP ? game.screens.shop.BillingForm.TYPE_SHOP : game.screens.shop.BillingForm.TYPE_CHECK_MARKET_LIST));
                            hub.RemoveAllMenuForms();
                            return;
                        case MENU_TAPJOY:
                            SubForm.CreateTapjoy();
                            return;
                        case MENU_EXIT:
                            Form.Push(SubForm.MakeDialog(MENU_EXIT_QUESTION, SubForm.DIALOG_YESNO, 1, a => answer_ = a));
                            return;
                    }
                    break;
                case SubForm.TYPE_SAVE_MENU:
                    switch (id)
                    {
                        case MENU_CONTINUE:
                            args_.Chosen?.Invoke(0);
                            Form.Pop();
                            return;
                        case MENU_NEWGAME:
                            asked_ = 1;
                            Form.Push(SubForm.MakeDialog(MENU_OVERWRITE_QUESTION, SubForm.DIALOG_YESNO, 1, a => answer_ = a));
                            return;
                        case MENU_DELETE:
                            asked_ = 2;
                            Form.Push(SubForm.MakeDialog(MENU_DELETE_QUESTION, SubForm.DIALOG_YESNO, 1, a => answer_ = a));
                            return;
                    }
                    break;
            }
            hub.RemoveAllMenuForms();
        }

        /// <summary>Opens a screen of <paramref name="type"/> directly above this menu, then closes every menu, so that it stands alone.</summary>
        public void OpenMenuScreen(int type)
        {
            Form.Push(new SubForm(type));
            AppData.GetInstance().RemoveAllMenuForms();
        }

        /// <summary>Opens the submenu of <paramref name="type"/> to the right of the highlighted row, leaving the menus open.</summary>
        public void OpenSubmenu(int type)
        {
            Form.Push(new SubForm(type, Form.x_ + MENU_SUBMENU_DX, Form.y_ + Form.select_ * MENU_ROW_H));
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
                Form.Pop();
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
            OpenMenuScreen(SubForm.TYPE_TRADE_TOP);
        }
    }
}
