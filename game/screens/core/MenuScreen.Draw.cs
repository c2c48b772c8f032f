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
using static game.rules.core.Texts;

namespace game.screens.core
{
    // The drawing of the menus: the rows as button plates with their icons, captions, new marks and count
    // badges and the pointing cursor, and the information bar under the club's main menu (the next match and
    // the club's rank, evaluation, fans and support). The rows register the menu touches: entering a row
    // selects it, lifting the finger over it chooses it, and a click that no row takes closes the top menu.
    // The row plates, new marks and value displays the menus share with other screens are the kit's (Windows, Icons, Meters).
    public sealed partial class MenuScreen
    {
        public const int RESBASKETCOM_IMG_MENU_COUNT = 235;

        public const string MENU_NEXT_MATCH = "次の試合";
        public const string MENU_MONTH = "月";
        public const string MENU_WEEK = "週";
        /// <summary>The next match's date on one line, in the languages that write it so (month, week).</summary>
        public const string MENU_NEXT_MATCH_DATE = "次の試合　<0>月<1>週";
        public const string MENU_TEAM_EVA = "ﾁｰﾑ評価";
        public const string MENU_FANS = "ﾌｧﾝ数";
        public const string MENU_ASSIST = "応援";

        /// <summary>The row width of the club's and the match's menus, and of the submenus.</summary>
        public const int MENU_MAIN_W = 105;
        public const int MENU_SUB_W = 85;

        /// <summary>
        /// The count a row's badge shows: the sponsors on offer for the sponsor row, the items held (not of
        /// type 99) for the item row; 0 (no badge) for any other row.
        /// </summary>
        public static int Get_menuAbleValue(int menuId)
        {
            AppData hub = AppData.GetInstance();
            int n = 0;
            switch (menuId)
            {
                case MENU_SPONSOR:
                    foreach (SponsorData s in hub.sponsorData_)
                    {
                        if (s != null && s.state_ == BaseData.STATE_FINDED)
                        {
                            n++;
                        }
                    }
                    return n;
                case MENU_ITEM:
                    foreach (ItemData item in hub.itemData_)
                    {
                        if (item != null && item.haveNum_ > 0 && item.type_ != 99)
                        {
                            n += item.haveNum_;
                        }
                    }
                    return n;
                default:
                    return 0;
            }
        }

        /// <summary>The count badge of a row, when its count is above 0.</summary>
        public static void Draw_menuAbleValue(Graphics g, int ox, int oy, int menuId)
        {
            int n = Get_menuAbleValue(menuId);
            if (n <= 0)
            {
                return;
            }
            AppData hub = AppData.GetInstance();
            Pictures.DrawImgWhole(g, ox, oy, hub.resBasketCom_, RESBASKETCOM_IMG_MENU_COUNT);
            hub.DrawNumImage(g, 14, n, ox + 7, oy + 4, 0, Graphics.ANCHOR_CENTER);
        }

        // The game area's size, as the game view has it (the logical 240 x 280 while it has none).
        private int GameW
        {
            get
            {
                int w = Form.ViewOf().GetGameWidth();
                return w > 0 ? w : 240;
            }
        }

        private int GameH
        {
            get
            {
                int h = Form.ViewOf().GetGameHeight();
                return h > 0 ? h : 280;
            }
        }


        // ---- the menu types' drawing --------------------------------------------------------------

        /// <summary>
        /// The main menu draws its information bar while it is on top and is shaded while a submenu is open;
        /// the match menu stands at the left edge; the others are submenus. Every menu then takes the clicks
        /// no row takes, as the back key.
        /// </summary>
        public override void Draw(Graphics g)
        {
            switch (Form.type_)
            {
                case SubForm.TYPE_MAIN_MENU:
                    if (AppData.IsTopForm(Form))
                    {
                        DrawMenu_btmInfo(g);
                        DrawMenu(g, 0);
                    }
                    else
                    {
                        DrawMenu(g, 0);
                        int saved = g.GetColor();
                        g.SetColor(MENU_SHADE);
                        g.FillRect(0, 1, SafeLeft() + MENU_MAIN_W + 2, MenuRows * RowPitch);
                        g.SetColor(saved);
                    }
                    break;
                case SubForm.TYPE_MAIN_MENU_BASKET:
                    Form.x_ = 1;
                    DrawMenu(g, 0);
                    break;
                default:
                    DrawMenu(g, 1);
                    break;
            }
            GameView.AddTouch(g, GameView.ID_KEYCLICK, 0, 0, GameW, GameH, GameView.KEYID_SOFT2,
                TouchOption.Create(TouchOption.FLAG_MIN_PRIORITY));
        }

        private int SafeLeft() => Math.Max(0, (int)Form.ViewOf().GetBezellessSafeArea().Left);

        /// <summary>
        /// Where a menu's rows stand {left, top}: at the safe area's left edge, moved left to end at the screen's
        /// right edge and up to end 5 pixels above its bottom when they would pass them; the save menu is
        /// centred on the screen's height.
        /// </summary>
        public int[] Get_menuPlace(int kind)
        {
            MenuPlace(kind, out int left, out int top);
            return new[] { left, top };
        }

        // The same without an array, for the drawing of every frame.
        private void MenuPlace(int kind, out int left, out int top)
        {
            int w = kind == 0 ? MENU_MAIN_W : MENU_SUB_W;
            int gw = GameW, gh = GameH;
            left = SafeLeft();
            if (Form.x_ + w > gw)
            {
                left = gw - w - Form.x_;
            }
            int rows = MenuRows;
            int pitch = RowPitch;
            top = 0;
            if (Form.y_ + rows * pitch + 5 > gh)
            {
                // moved up, but never over the top bar
                top = gh - rows * pitch - Form.y_ - 5;
                if (Form.type_ != SubForm.TYPE_SAVE_MENU)
                {
                    top = Math.Max(top, Math.Min(0, MENU_TOP_LIMIT - Form.y_));
                }
            }
            if (Form.type_ == SubForm.TYPE_SAVE_MENU)
            {
                top += (gh - 220) / 2;
            }
        }

        /// <summary>The bottom of the top bar, under which a menu moved up stops.</summary>
        public const int MENU_TOP_LIMIT = 24;

        /// <summary>
        /// How far apart the rows stand: 25, and closer when a menu has more rows than fit between the top bar
        /// and 5 above the screen's bottom (the information menu with the developer's rows).
        /// </summary>
        public int RowPitch
        {
            get
            {
                int rows = MenuRows;
                int room = GameH - 5 - MENU_TOP_LIMIT;
                return rows > 0 && rows * MENU_ROW_H > room ? Math.Max(1, room / rows) : MENU_ROW_H;
            }
        }

        /// <summary>The rows of a main menu (<paramref name="kind"/> 0) or a submenu (1).</summary>
        public void DrawMenu(Graphics g, int kind)
        {
            int w = kind == 0 ? MENU_MAIN_W : MENU_SUB_W;
            MenuPlace(kind, out int left, out int top);
            int d = left + (kind == 0 ? 20 : 10);
            bool icons = Form.type_ == SubForm.TYPE_MAIN_MENU || Form.type_ == SubForm.TYPE_MAIN_MENU_BASKET;
            bool onTop = AppData.IsTopForm(Form);
            int rows = MenuRows;
            for (int i = 0; i < rows; i++)
            {
                int id = MenuIdAt(i);
                int y = top + RowPitch * i;
                Windows.Draw_menuButton(g, left + 1, y + 1, kind == 0, i == Form.select_);
                if (icons)
                {
                    Icons.Draw_icon(g, d - 17, y + 5, Icons.ICON_MENU, Get_menuIcon(id), null);
                }
                GameView.AddTouch(g, kind == 0 ? GameView.ID_MAINMENU : GameView.ID_SUBMENU, left, y, w, RowPitch, GameView.VALUE_SELECT | i);
                if (Form.frame_ < 3)
                {
                    continue;
                }
                string caption = LT(id >= 0 && id < MENU_STR.Length ? MENU_STR[id] : "");
                int size = StyledText.Get_strFitLen_fontSize(g, caption, 12, 75, 7);
                StyledText.DrawString_colorAndFontSize(g, caption, icons ? d + 42 : d + 34, y + (12 - size) / 2 + 7,
                    i == Form.select_ ? Windows.SC_MAINMENU_SELECT : Windows.SC_MAINMENU_NOTSELECT, size, Graphics.ANCHOR_CENTER);
                if (Is_menuNewMark(id))
                {
                    Icons.Draw_newMark(g, kind == 0 ? d - 17 : d - 19, y + 2, Form.loopCounter_);
                }
                Draw_menuAbleValue(g, d + 61, y + 10, id);
                if (i == Form.select_ && onTop)
                {
                    if (left < 120)
                    {
                        Pictures.DrawSebCurrent(g, left + w + 2, y + 13, AppData.GetInstance().resCom_, RESCOM_SEB_COMMAND_CURSOR);
                    }
                    else
                    {
                        Pictures.DrawSebCurrent(g, left - 2, y + 13, AppData.GetInstance().resCom_, RESCOM_SEB_CURSOR);
                    }
                }
            }
        }

        private const int RESCOM_SEB_CURSOR = AppData.RESCOM_SEB_CURSOR;
        private const int RESCOM_SEB_COMMAND_CURSOR = AppData.RESCOM_SEB_COMMAND_CURSOR;

        private static readonly int MENU_SHADE = unchecked((int)0x80000000);

        private static readonly int[] MAIN_MENU_ICONS = { 0, 1, 2, 3, 4, 5, 5, 6, 5 };

        /// <summary>The icon of a row: on the match menu by its row, on the main menu by its id (0 for the ids past 8).</summary>
        public int Get_menuIcon(int id)
        {
            if (Form.type_ == SubForm.TYPE_MAIN_MENU_BASKET)
            {
                return id switch { MENU_STRATEGY => 7, MENU_CONFIG => 8, MENU_TUTORIAL => 9, _ => 0 };
            }
            return id >= 0 && id < MAIN_MENU_ICONS.Length ? MAIN_MENU_ICONS[id] : 0;
        }

        /// <summary>Whether a row of this menu shows its new mark: something new waits behind it.</summary>
        public bool Is_menuNewMark(int id)
        {
            UserData u = UserData.GetInstance();
            bool Open(int m) => u.Is_menuOpenFlag(m, false);
            bool Mark(int m) => u.Is_menuOpenFlag(m, true);
            bool shop = Open(UserData.MENUOPENID_05_SHOP) && (Mark(UserData.MENUOPENID_05_SHOP) || ShopItemsUnseen() || TenantData.Is_exist_shopSeeNew());
            bool trade = Open(UserData.MENUOPENID_04_TRADE) && (Mark(UserData.MENUOPENID_04_TRADE) || TradeData.IsExistNew());
            bool fanAct = Open(UserData.MENUOPENID_02_FANACTIVITY) && (Mark(UserData.MENUOPENID_02_FANACTIVITY) || FanActData.IsExistNew());
            bool sponsor = Open(UserData.MENUOPENID_03_SPONSOR) && (Mark(UserData.MENUOPENID_03_SPONSOR) || SponsorData.Is_existNew());
            bool training = Open(UserData.MENUOPENID_01_TRAINING) && (Mark(UserData.MENUOPENID_01_TRAINING) || TrainingData.IsExistNew());
            switch (Form.type_)
            {
                case SubForm.TYPE_MAIN_MENU:
                    switch (id)
                    {
                        case MENU_GAME:
                            return Open(UserData.MENUOPENID_06_MATCH) && (WorldMapData.IsExistNew() || Mark(UserData.MENUOPENID_06_MATCH));
                        case MENU_BUILD:
                            return Open(UserData.MENUOPENID_00_BUILD) && (Mark(UserData.MENUOPENID_00_BUILD) || TenantData.Is_existNewMark());
                        case MENU_STREN:
                            return training || ItemData.IsExistNew(1);
                        case MENU_MANAGE:
                            return trade || fanAct || sponsor || shop;
                        case MENU_TEAM:
                            return PlayerData.IsExistNew() || DeffenceFormationData.Is_existNew();
                        case MENU_INFO:
                            return HistoryData.IsExistNew() || GuestData.Is_existNew();
                    }
                    return false;
                case SubForm.TYPE_STREN_MENU:
                    return id switch
                    {
                        MENU_TRAINING => training,
                        MENU_ITEM => ItemData.IsExistNew(1),
                        _ => false,
                    };
                case SubForm.TYPE_CLUB_MANAGE:
                    return id switch
                    {
                        MENU_SHOP => shop,
                        MENU_TRADE => trade,
                        MENU_FAN_ACT => fanAct,
                        MENU_SPONSOR => sponsor,
                        _ => false,
                    };
                case SubForm.TYPE_INFO_MENU:
                    return id switch
                    {
                        MENU_GUESTLIST => GuestData.Is_existNew(),
                        MENU_FANBONUS_HISTORY => HistoryData.IsExistNew(),
                        _ => false,
                    };
                default:
                    return false;
            }
        }

        // Items on sale in the shop that have not been seen there.
        private static bool ShopItemsUnseen() => ItemData.Is_exist_shopSeeNew();

        // ---- the information bar under the main menu ----------------------------------------------

        private static readonly int[] PLATE1 = { Graphics.GetColorOfRGB(26, 202, 94), Graphics.GetColorOfRGB(161, 170, 174), Graphics.GetColorOfRGB(21, 99, 149) };
        private static readonly int[] PLATE2 = { Graphics.GetColorOfRGB(127, 0, 87), Graphics.GetColorOfRGB(250, 53, 184), Graphics.GetColorOfRGB(36, 39, 59) };

        /// <summary>The next match (when the club has joined a competition) and the club's panel, at the bottom of the screen.</summary>
        public void DrawMenu_btmInfo(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            UserData u = UserData.GetInstance();
            bool joined = u.matchInfoJoin_ == UserData.MATCHINFOJOIN_LEAGUE || u.matchInfoJoin_ == UserData.MATCHINFOJOIN_QUEST;
            Get_btmInfoPlace(joined, out int clubX, out int clubY, out int matchX, out int matchY);
            if (joined)
            {
                Draw_nextMatchPanel(g, hub, u, matchX, matchY);
            }
            Draw_clubPanel(g, u, clubX, clubY);
        }

        /// <summary>The club panel's size, and the next-match panel's.</summary>
        public const int BTMINFO_CLUB_W = 135, BTMINFO_CLUB_H = 74, BTMINFO_MATCH_W = 99, BTMINFO_MATCH_H = 43;
        /// <summary>The first screen row under the club screen's week counter, which a raised panel stays below.</summary>
        public const int BTMINFO_TOP_LIMIT = 64;

        /// <summary>
        /// Where the information bar's panels stand, relative to the menu's origin: the club panel's corner and the
        /// next-match panel's. On the device's screen the club panel stands at the bottom right and the next match
        /// at the bottom left, over the club screen's bottom bars (the hint line, the picked member's line). A
        /// wider screen has room beside the menu's rows: there the two stand in a column at the right, the next
        /// match over the club panel, both above those bars, as long as the column stays clear of the menu's rows
        /// and under the week counter.
        /// </summary>
        public void Get_btmInfoPlace(bool joined, out int clubX, out int clubY, out int matchX, out int matchY)
        {
            int s = Form.ViewOf().GetSideSoftWidth();
            int w = GameW, h = GameH;
            // a menu centred on a larger game area (one that is not over the club screen) keeps the panels on it
            int[] centring = Form.GetCentring(w, h);
            clubX = w - s - 137 - centring[0];
            clubY = h - 101 - centring[1];
            matchX = s + 1 - centring[0];
            matchY = h - 70 - centring[1];
            GameForm? club = AppData.GetInstance().frmGame_;
            if (w <= 240 || club == null || !Form.Is_overClubScreen())
            {
                return;
            }
            int rowsRight = SafeLeft() + MENU_MAIN_W + BTMINFO_CURSOR_W;
            int bars = club.Get_btmBarY(GameForm.BTMBAR_TYPE_POPUP) - Form.y_;
            int y = Math.Min(clubY, bars - 1 - BTMINFO_CLUB_H);
            int above = y - BTMINFO_MATCH_H - 3;
            if (clubX <= rowsRight || (joined ? above : y) + Form.y_ < BTMINFO_TOP_LIMIT)
            {
                return;
            }
            clubY = y;
            matchX = clubX + (BTMINFO_CLUB_W - BTMINFO_MATCH_W) / 2;
            matchY = above;
        }

        /// <summary>The room the pointing cursor takes right of a main-menu row.</summary>
        private const int BTMINFO_CURSOR_W = 14;

        private static void Plate(Graphics g, int x, int y, int[] colors)
        {
            int saved = g.GetColor();
            g.SetColor(colors[0]);
            g.DrawRect(x, y, 98, 20);
            g.SetColor(colors[1]);
            g.DrawRect(x + 1, y + 1, 96, 18);
            g.SetColor(colors[2]);
            g.FillRect(x + 1, y + 1, 96, 18);
            g.SetColor(saved);
        }

        /// <summary>The competition's name with its round, and the month and week of the next match.</summary>
        public string Get_nextMatchTitle()
        {
            AppData hub = AppData.GetInstance();
            UserData u = UserData.GetInstance();
            string name = "", round = "";
            if (u.matchInfoJoin_ == UserData.MATCHINFOJOIN_LEAGUE)
            {
                LeagueData[] leagues = hub.leagueData_;
                name = u.selectLeagueId_ >= 0 && u.selectLeagueId_ < leagues.Length && leagues[u.selectLeagueId_] != null ? LT(leagues[u.selectLeagueId_].name_) : "";
                round = u.Get_roundStr_league();
            }
            else if (u.matchInfoJoin_ == UserData.MATCHINFOJOIN_QUEST)
            {
                QuestMatchData[] quests = hub.qmData_;
                name = u.selectQmId_ >= 0 && u.selectQmId_ < quests.Length && quests[u.selectQmId_] != null ? LT(quests[u.selectQmId_].name_) : "";
                round = u.Get_roundStr_questMatch();
            }
            return string.IsNullOrEmpty(round) ? name : name + " " + round;
        }

        /// <summary>The month (1 to 12) and week (1 to 4) of the next match, from the save's month and week and the weeks to go.</summary>
        public int[] Get_nextMatchDate()
        {
            AppData hub = AppData.GetInstance();
            UserData u = UserData.GetInstance();
            int schedule = 0;
            if (u.matchInfoJoin_ == UserData.MATCHINFOJOIN_LEAGUE && u.selectLeagueId_ >= 0 && u.selectLeagueId_ < hub.leagueData_.Length)
            {
                schedule = hub.leagueData_[u.selectLeagueId_]?.schedule_ ?? 0;
            }
            else if (u.matchInfoJoin_ == UserData.MATCHINFOJOIN_QUEST && u.selectQmId_ >= 0 && u.selectQmId_ < hub.qmData_.Length)
            {
                schedule = hub.qmData_[u.selectQmId_]?.schedule_ ?? 0;
            }
            int[]? ints = hub.save_?.ints;
            int m = ints != null && ints.Length > AppData.SAVEI_MONTH ? ints[AppData.SAVEI_MONTH] : 0;
            int w = ints != null && ints.Length > AppData.SAVEI_WEEK ? ints[AppData.SAVEI_WEEK] : 0;
            int weeks = schedule - u.matchInfoWeek_;
            return new[] { Mod(m + (weeks + w) / 4, 12) + 1, Mod(weeks + w, 4) + 1 };
        }

        private void Draw_nextMatchPanel(Graphics g, AppData hub, UserData u, int x, int y)
        {
            Plate(g, x, y, PLATE1);
            Plate(g, x, y + 22, PLATE2);
            int cx = x + 50;
            string title = Get_nextMatchTitle();
            int size = StyledText.Get_strFitLen_fontSize(g, title, 12, 94, 7);
            if (StyledText.Get_strLen(g, title, size) >= 94)
            {
                SubForm.PushFontSize(g, size);
                try
                {
                    TextLayout.Draw(g, title, x + 3, y + 2, 94, 16, AppData.COLOR_WHITE, 1, 0, false);
                }
                finally
                {
                    SubForm.BackFontSize(g);
                }
            }
            else
            {
                StyledText.DrawString_colorAndFontSize(g, title, cx, y + 5 + (12 - size) / 2, AppData.COLOR_WHITE, size, Graphics.ANCHOR_CENTER);
            }

            int[] date = Get_nextMatchDate();
            int y2 = y + 5 + 24;
            // Languages other than Japanese write the date as one line of words
            if (!Jp())
            {
                string line = LT(MENU_NEXT_MATCH_DATE, date[0].ToString(System.Globalization.CultureInfo.InvariantCulture) + "\t"
                                                           + date[1].ToString(System.Globalization.CultureInfo.InvariantCulture));
                int ls = StyledText.Get_strFitLen_fontSize(g, line, 10, 92, 7);
                StyledText.DrawString_colorAndFontSize(g, line, cx, y2 + (10 - ls) / 2, AppData.COLOR_WHITE, ls, Graphics.ANCHOR_CENTER);
                return;
            }
            string next = LT(MENU_NEXT_MATCH);
            int ns = StyledText.Get_strFitLen_fontSize(g, next, 10, 47, 7);
            StyledText.DrawString_colorAndFontSize(g, next, x + 4, y2 + (10 - ns) / 2, AppData.COLOR_WHITE, ns, Graphics.ANCHOR_LEFT);
            int r = x + 95;
            hub.DrawNumImage(g, 3, date[0], r - 34, y2 - 2, 0, Graphics.ANCHOR_RIGHT);
            string month = LT(MENU_MONTH), week = LT(MENU_WEEK);
            int ms = StyledText.Get_strFitLen_fontSize(g, month, 10, 11, 7);
            StyledText.DrawString_colorAndFontSize(g, month, r - 22, y2 + (10 - ms) / 2, AppData.COLOR_WHITE, ms, Graphics.ANCHOR_RIGHT);
            hub.DrawNumImage(g, 3, date[1], r - 12, y2 - 2, 0, Graphics.ANCHOR_RIGHT);
            int ws = StyledText.Get_strFitLen_fontSize(g, week, 10, 11, 7);
            StyledText.DrawString_colorAndFontSize(g, week, r, y2 + (10 - ws) / 2, AppData.COLOR_WHITE, ws, Graphics.ANCHOR_RIGHT);
        }

        private static readonly string[] CLUB_PANEL_LABELS = { MENU_TEAM_EVA, MENU_FANS, MENU_ASSIST };

        private void Draw_clubPanel(Graphics g, UserData u, int r, int b)
        {
            AppData hub = AppData.GetInstance();
            int saved = g.GetColor();
            g.SetColor(Graphics.GetColorOfRGB(4, 4, 19));
            g.DrawRect(r, b, 134, 73);
            g.SetColor(AppData.COLOR_WHITE);
            g.FillRect(r + 1, b + 1, 134, 19);
            g.SetColor(Graphics.GetColorOfRGB(234, 44, 162));
            g.FillRect(r + 3, b + 3, 130, 15);
            g.SetColor(Graphics.GetColorOfRGB(130, 151, 206));
            g.FillRect(r + 1, b + 20, 134, 54);
            g.SetColor(AppData.COLOR_WHITE);
            g.FillRect(r + 3, b + 22, 45, 50);
            g.SetColor(Graphics.GetColorOfRGB(237, 240, 247));
            g.FillRect(r + 48, b + 22, 85, 50);
            g.SetColor(Windows.SC_WINDOW_SELECT);
            g.FillRect(r + 3, b + 38, 130, 1);
            g.FillRect(r + 3, b + 55, 130, 1);
            g.SetColor(saved);

            bool en = En();
            Meters.Draw_matchRank(g, r + 5, en ? b + 4 : b + 5);
            hub.DrawNumImage(g, 4, u.userTeamRank_ + 1, en ? r + 32 : r + 29, b + 5, 0, Graphics.ANCHOR_CENTER);
            string rank = LT(u.GetTeamRankName(u.userTeamRank_));
            int rs = StyledText.Get_strFitLen_fontSize(g, rank, 12, 83, 7);
            StyledText.DrawString_colorAndFontSize(g, rank, r + 92, b + 4 + (12 - rs) / 2, AppData.COLOR_WHITE, rs, Graphics.ANCHOR_CENTER);

            for (int i = 0; i < CLUB_PANEL_LABELS.Length; i++)
            {
                int y = b + 25 + 17 * i;
                string label = LT(CLUB_PANEL_LABELS[i]);
                int ls = StyledText.Get_strFitLen_fontSize(g, label, 10, 40, 7);
                StyledText.DrawString_colorAndFontSize(g, label, r + 6, y + (10 - ls) / 2, AppData.COLOR_BLACK, ls, Graphics.ANCHOR_LEFT);
            }
            Meters.Draw_menu_teamEva(g, r + 65, b + 25, Graphics.ANCHOR_LEFT);
            Meters.Draw_menu_fan(g, r + 127, b + 42, Graphics.ANCHOR_RIGHT);
            Meters.Draw_menu_assist(g, r + 50, b + 59, Graphics.ANCHOR_LEFT);
        }
    }
}
