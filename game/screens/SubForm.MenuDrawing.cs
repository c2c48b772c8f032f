using System;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.view;
using static game.rules.core.Texts;

namespace game.screens
{
    // The drawing of the menus: the rows as button plates with their icons, captions, new marks and count
    // badges and the pointing cursor; the information bar under the club's main menu (the next match and
    // the club's rank, evaluation, fans and support); and the value displays it shares with other screens.
    // The rows register the menu touches: entering a row selects it, lifting the finger over it chooses it,
    // and a click that no row takes closes the top menu.
    public partial class SubForm
    {
        public const int RESBASKETCOM_IMG_MENU_BUTTON_SELECT = 141;
        public const int RESBASKETCOM_IMG_MENU_BUTTON = 142;
        public const int RESBASKETCOM_IMG_MENU_COUNT = 235;
        public const int RESBASKETCOM_IMG_ASSIST_GAUGE = 57;
        public const int RESBASKETCOM_SEB_NEWMARK_BIG = 104;
        public const int RESBASKETCOM_IMG_NEWMARK_BIG = 104;
        public const int RESCOM_SEB_NEWMARK = 46;
        public const int RESCOM_IMG_NEWMARK = 181;
        public const int RESCOM_IMG_MATCH_RANK = 57;
        public const int RESCOM_IMG_TEAMEVA_GAUGE = 129;

        /// <summary>The assist value at which each pip of the assist gauge lights.</summary>
        public static readonly int[] ASIST_GAGENUM = { 10, 55, 100, 145, 190 };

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

        private static readonly int MENU_SHADE = unchecked((int)0x80000000);

        // ---- the menu types' drawing --------------------------------------------------------------

        /// <summary>
        /// The main menu draws its information bar while it is on top and is shaded while a submenu is open;
        /// the match menu stands at the left edge; the others are submenus. Every menu then takes the clicks
        /// no row takes, as the back key.
        /// </summary>
        public void Draw_menu(Graphics g)
        {
            switch (type_)
            {
                case TYPE_MAIN_MENU:
                    if (AppData.IsTopForm(this))
                    {
                        DrawMenu_btmInfo(g);
                        DrawMenu(g, 0);
                    }
                    else
                    {
                        DrawMenu(g, 0);
                        int saved = g.GetColor();
                        g.SetColor(MENU_SHADE);
                        g.FillRect(0, 1, SafeLeft() + MENU_MAIN_W + 2, MenuRows * MENU_ROW_H);
                        g.SetColor(saved);
                    }
                    break;
                case TYPE_MAIN_MENU_BASKET:
                    x_ = 1;
                    DrawMenu(g, 0);
                    break;
                default:
                    DrawMenu(g, 1);
                    break;
            }
            GameView.AddTouch(g, GameView.ID_KEYCLICK, 0, 0, GameW, GameH, GameView.KEYID_SOFT2,
                TouchOption.Create(TouchOption.FLAG_MIN_PRIORITY));
        }

        private int SafeLeft() => Math.Max(0, (int)ViewOf().GetBezellessSafeArea().Left);

        /// <summary>
        /// Where a menu's rows stand {left, top}: at the safe area's left edge, moved left to end at the screen's
        /// right edge and up to end 5 pixels above its bottom when they would pass them; the save menu is
        /// centred on the screen's height.
        /// </summary>
        public int[] Get_menuPlace(int kind)
        {
            int w = kind == 0 ? MENU_MAIN_W : MENU_SUB_W;
            int gw = GameW, gh = GameH;
            int left = SafeLeft();
            if (x_ + w > gw)
            {
                left = gw - w - x_;
            }
            int rows = MenuRows;
            int top = 0;
            if (y_ + rows * MENU_ROW_H + 5 > gh)
            {
                top = gh - rows * MENU_ROW_H - y_ - 5;
            }
            if (type_ == TYPE_SAVE_MENU)
            {
                top += (gh - 220) / 2;
            }
            return new[] { left, top };
        }

        /// <summary>The rows of a main menu (<paramref name="kind"/> 0) or a submenu (1).</summary>
        public void DrawMenu(Graphics g, int kind)
        {
            int w = kind == 0 ? MENU_MAIN_W : MENU_SUB_W;
            int[] place = Get_menuPlace(kind);
            int left = place[0], top = place[1];
            int d = left + (kind == 0 ? 20 : 10);
            bool icons = type_ == TYPE_MAIN_MENU || type_ == TYPE_MAIN_MENU_BASKET;
            bool onTop = AppData.IsTopForm(this);
            int rows = MenuRows;
            for (int i = 0; i < rows; i++)
            {
                int id = MenuIdAt(i);
                int y = top + MENU_ROW_H * i;
                Draw_menuButton(g, left + 1, y + 1, kind == 0, i == select_);
                if (icons)
                {
                    Icons.Draw_icon(g, d - 17, y + 5, Icons.ICON_MENU, Get_menuIcon(id), null);
                }
                GameView.AddTouch(g, kind == 0 ? GameView.ID_MAINMENU : GameView.ID_SUBMENU, left, y, w, MENU_ROW_H, GameView.VALUE_SELECT | i);
                if (frame_ < 3)
                {
                    continue;
                }
                string caption = LT(id >= 0 && id < MENU_STR.Length ? MENU_STR[id] : "");
                int size = StyledText.Get_strFitLen_fontSize(g, caption, 12, 75, 7);
                StyledText.DrawString_colorAndFontSize(g, caption, icons ? d + 42 : d + 34, y + (12 - size) / 2 + 7,
                    i == select_ ? Windows.SC_MAINMENU_SELECT : Windows.SC_MAINMENU_NOTSELECT, size, Graphics.ANCHOR_CENTER);
                if (Is_menuNewMark(id))
                {
                    Draw_newMark(g, kind == 0 ? d - 17 : d - 19, y + 2, frame2_);
                }
                Draw_menuAbleValue(g, d + 61, y + 10, id);
                if (i == select_ && onTop)
                {
                    if (left < 120)
                    {
                        Pictures.DrawSebCurrent(g, left + w + 2, y + 13, Hub.resCom_, RESCOM_SEB_COMMAND_CURSOR);
                    }
                    else
                    {
                        Pictures.DrawSebCurrent(g, left - 2, y + 13, Hub.resCom_, RESCOM_SEB_CURSOR);
                    }
                }
            }
        }

        private const int RESCOM_SEB_CURSOR = AppData.RESCOM_SEB_CURSOR;
        private const int RESCOM_SEB_COMMAND_CURSOR = AppData.RESCOM_SEB_COMMAND_CURSOR;

        /// <summary>The icon of a row: on the match menu by its row, on the main menu by its id (0 for the ids past 8).</summary>
        public int Get_menuIcon(int id)
        {
            if (type_ == TYPE_MAIN_MENU_BASKET)
            {
                return id switch { MENU_STRATEGY => 7, MENU_CONFIG => 8, MENU_TUTORIAL => 9, _ => 0 };
            }
            int[] icons = { 0, 1, 2, 3, 4, 5, 5, 6, 5 };
            return id >= 0 && id < icons.Length ? icons[id] : 0;
        }

        /// <summary>Whether a row of this menu shows its new mark: something new waits behind it.</summary>
        public bool Is_menuNewMark(int id)
        {
            UserData u = udat_ ?? UserData.GetInstance();
            bool Open(int m) => u.Is_menuOpenFlag(m, false);
            bool Mark(int m) => u.Is_menuOpenFlag(m, true);
            bool shop = Open(UserData.MENUOPENID_05_SHOP) && (Mark(UserData.MENUOPENID_05_SHOP) || ShopItemsUnseen() || TenantData.Is_exist_shopSeeNew());
            bool trade = Open(UserData.MENUOPENID_04_TRADE) && (Mark(UserData.MENUOPENID_04_TRADE) || TradeData.IsExistNew());
            bool fanAct = Open(UserData.MENUOPENID_02_FANACTIVITY) && (Mark(UserData.MENUOPENID_02_FANACTIVITY) || FanActData.IsExistNew());
            bool sponsor = Open(UserData.MENUOPENID_03_SPONSOR) && (Mark(UserData.MENUOPENID_03_SPONSOR) || SponsorData.Is_existNew());
            bool training = Open(UserData.MENUOPENID_01_TRAINING) && (Mark(UserData.MENUOPENID_01_TRAINING) || TrainingData.IsExistNew());
            switch (type_)
            {
                case TYPE_MAIN_MENU:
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
                case TYPE_STREN_MENU:
                    return id switch
                    {
                        MENU_TRAINING => training,
                        MENU_ITEM => ItemData.IsExistNew(1),
                        _ => false,
                    };
                case TYPE_CLUB_MANAGE:
                    return id switch
                    {
                        MENU_SHOP => shop,
                        MENU_TRADE => trade,
                        MENU_FAN_ACT => fanAct,
                        MENU_SPONSOR => sponsor,
                        _ => false,
                    };
                case TYPE_INFO_MENU:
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

        /// <summary>A row's plate: picture 141 (selected) or 142 stretched to 114 (main menus, 8 to the left) or 86 pixels.</summary>
        public static void Draw_menuButton(Graphics g, int ox, int oy, bool isMain, bool isSelect)
        {
            AppData hub = AppData.GetInstance();
            Image? plate = Pictures.ImgOf(hub.resBasketCom_, isSelect ? RESBASKETCOM_IMG_MENU_BUTTON_SELECT : RESBASKETCOM_IMG_MENU_BUTTON);
            if (plate == null)
            {
                return;
            }
            int x = isMain ? ox - 8 : ox;
            int w = isMain ? 114 : 86;
            hub.Draw_extendImg_yoko2(g, plate, x, oy, w, 24, new[] { 0, 0, 10, 24 }, new[] { 10, 0, 66, 24 }, new[] { 76, 0, 10, 24 }, 1);
        }

        /// <summary>The small new mark, blinking between its two frames every 6 frames.</summary>
        public static void Draw_newMark(Graphics g, int dx, int dy, int frame)
        {
            Pictures.DrawSebImg(g, dx, dy, Hub.resCom_, RESCOM_SEB_NEWMARK, RESCOM_IMG_NEWMARK, Mod(frame, 12) / 6);
        }

        /// <summary>The large new mark, blinking like the small one.</summary>
        public static void Draw_newMark_big(Graphics g, int dx, int dy, int frame)
        {
            Pictures.DrawSebImg(g, dx, dy, Hub.resBasketCom_, RESBASKETCOM_SEB_NEWMARK_BIG, RESBASKETCOM_IMG_NEWMARK_BIG, Mod(frame, 12) / 6);
        }

        // ---- the information bar under the main menu ----------------------------------------------

        private static readonly int[] PLATE1 = { Graphics.GetColorOfRGB(26, 202, 94), Graphics.GetColorOfRGB(161, 170, 174), Graphics.GetColorOfRGB(21, 99, 149) };
        private static readonly int[] PLATE2 = { Graphics.GetColorOfRGB(127, 0, 87), Graphics.GetColorOfRGB(250, 53, 184), Graphics.GetColorOfRGB(36, 39, 59) };

        /// <summary>The next match (when the club has joined a competition) and the club's panel, at the bottom of the screen.</summary>
        public void DrawMenu_btmInfo(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            UserData u = udat_ ?? UserData.GetInstance();
            int s = ViewOf().GetSideSoftWidth();
            int h = GameH;
            if (u.matchInfoJoin_ == UserData.MATCHINFOJOIN_LEAGUE || u.matchInfoJoin_ == UserData.MATCHINFOJOIN_QUEST)
            {
                Draw_nextMatchPanel(g, hub, u, s + 1, h - 70);
            }
            Draw_clubPanel(g, u, GameW - s - 137, h - 101);
        }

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
            UserData u = udat_ ?? UserData.GetInstance();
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
            UserData u = udat_ ?? UserData.GetInstance();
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
                PushFontSize(g, size);
                try
                {
                    TextLayout.Draw(g, title, x + 3, y + 2, 94, 16, AppData.COLOR_WHITE, 1, 0, false);
                }
                finally
                {
                    BackFontSize(g);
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
            Draw_matchRank(g, r + 5, en ? b + 4 : b + 5);
            hub.DrawNumImage(g, 4, u.userTeamRank_ + 1, en ? r + 32 : r + 29, b + 5, 0, Graphics.ANCHOR_CENTER);
            string rank = LT(u.GetTeamRankName(u.userTeamRank_));
            int rs = StyledText.Get_strFitLen_fontSize(g, rank, 12, 83, 7);
            StyledText.DrawString_colorAndFontSize(g, rank, r + 92, b + 4 + (12 - rs) / 2, AppData.COLOR_WHITE, rs, Graphics.ANCHOR_CENTER);

            string[] labels = { MENU_TEAM_EVA, MENU_FANS, MENU_ASSIST };
            for (int i = 0; i < labels.Length; i++)
            {
                int y = b + 25 + 17 * i;
                string label = LT(labels[i]);
                int ls = StyledText.Get_strFitLen_fontSize(g, label, 10, 40, 7);
                StyledText.DrawString_colorAndFontSize(g, label, r + 6, y + (10 - ls) / 2, AppData.COLOR_BLACK, ls, Graphics.ANCHOR_LEFT);
            }
            Draw_menu_teamEva(g, r + 65, b + 25, Graphics.ANCHOR_LEFT);
            Draw_menu_fan(g, r + 127, b + 42, Graphics.ANCHOR_RIGHT);
            Draw_menu_assist(g, r + 50, b + 59, Graphics.ANCHOR_LEFT);
        }

        // ---- value displays -------------------------------------------------------------------------

        /// <summary>The rank caption (half size in Chinese).</summary>
        public static void Draw_matchRank(Graphics g, int ox, int oy)
        {
            AppData hub = AppData.GetInstance();
            Image? img = Pictures.ImgOf(hub.resCom_, RESCOM_IMG_MATCH_RANK);
            if (img == null)
            {
                return;
            }
            if (Zh() || Zh_CN())
            {
                Pictures.DrawImgPieceScaled(g, ox, oy, img.GetWidth() / 2, img.GetHeight() / 2, hub.resCom_, RESCOM_IMG_MATCH_RANK, 0, 0, img.GetWidth(), img.GetHeight());
            }
            else
            {
                Pictures.DrawImgWhole(g, ox, oy, hub.resCom_, RESCOM_IMG_MATCH_RANK);
            }
        }

        /// <summary>
        /// The band of the rank table a team evaluation lies in {lower, upper}: below the first entry above it;
        /// past the table, the hundred it is in.
        /// </summary>
        public static int[] Get_teamEvaBand(int v)
        {
            int[] table = UserData.RANK_VALUE;
            for (int i = 0; i < table.Length; i++)
            {
                if (table[i] > v)
                {
                    return new[] { i == 0 ? 0 : table[i - 1], table[i] };
                }
            }
            int low = v / 100 * 100;
            return new[] { low, low + 100 };
        }

        /// <summary>The team evaluation's gauge (filled across its band of the rank table) with the value on it.</summary>
        public static void Draw_menu_teamEva(Graphics g, int ox, int oy, int anchor)
        {
            AppData hub = AppData.GetInstance();
            UserData u = udat_ ?? UserData.GetInstance();
            int v = hub.teamData_.Length > 0 ? u.Get_userTeamData().warPotential_ : 0;
            int x = (anchor & Graphics.ANCHOR_RIGHT) != 0 ? ox - 52 : (anchor & Graphics.ANCHOR_CENTER) != 0 ? ox - 26 : ox;
            int[] band = Get_teamEvaBand(v);
            int fill = GameUtil.RateConvert(v, band[0], band[1], 0, 50, true);
            Pictures.DrawImgPiece(g, x, oy, hub.resCom_, RESCOM_IMG_TEAMEVA_GAUGE, 0, 0, 52, 10);
            if (fill > 0)
            {
                Pictures.DrawImgPiece(g, x + 1, oy + 1, hub.resCom_, RESCOM_IMG_TEAMEVA_GAUGE, 1, 10, fill, 8);
            }
            hub.DrawNumImageComma(g, 7, v, x + 26, oy, 0, 0, Graphics.ANCHOR_CENTER);
        }

        /// <summary>The club's fans with their counter sign.</summary>
        public static void Draw_menu_fan(Graphics g, int ox, int oy, int anchor)
        {
            AppData hub = AppData.GetInstance();
            UserData u = udat_ ?? UserData.GetInstance();
            int n = u.Get_fanParam(0);
            int k = AppData.GetFig(n);
            int x = ox;
            if ((anchor & Graphics.ANCHOR_RIGHT) != 0)
            {
                x -= 8 * k + 10;
            }
            if ((anchor & Graphics.ANCHOR_CENTER) != 0)
            {
                x -= (8 * k + 10) / 2;
            }
            hub.Draw_count4(g, x, oy, n, 7, Graphics.ANCHOR_LEFT);
        }

        /// <summary>The support gauge with the support value after it.</summary>
        public static void Draw_menu_assist(Graphics g, int ox, int oy, int anchor)
        {
            AppData hub = AppData.GetInstance();
            UserData u = udat_ ?? UserData.GetInstance();
            int x = ox;
            if ((anchor & Graphics.ANCHOR_CENTER) != 0)
            {
                x -= 39;
            }
            if ((anchor & Graphics.ANCHOR_RIGHT) != 0)
            {
                x -= 78;
            }
            Draw_asistGageNum(g, x, oy);
            int value = u.Get_fanParam(1);
            hub.DrawNumImage(g, 7, value, AppData.GetFig(value) > 2 ? x + 80 : x + 78, oy, 0, Graphics.ANCHOR_RIGHT);
        }

        public static void Draw_asistGageNum(Graphics g, int ox, int oy) => Draw_asistGageNum(g, ox, oy, (udat_ ?? UserData.GetInstance()).Get_fanParam(1));

        /// <summary>The pips the support gauge lights for <paramref name="value"/>: the entries of the table it reaches, up to the first it is below.</summary>
        public static int Get_asistGageLevel(int value)
        {
            int level = 0;
            foreach (int step in ASIST_GAGENUM)
            {
                if (value < step)
                {
                    break;
                }
                level++;
            }
            return level;
        }

        /// <summary>The support gauge: its frame and one pip per level.</summary>
        public static void Draw_asistGageNum(Graphics g, int ox, int oy, int value)
        {
            ResourceManager? bc = AppData.GetInstance().resBasketCom_;
            Pictures.DrawImgPiece(g, ox, oy, bc, RESBASKETCOM_IMG_ASSIST_GAUGE, 0, 0, 55, 11);
            int level = Get_asistGageLevel(value);
            for (int j = 0; j < level; j++)
            {
                Pictures.DrawImgPiece(g, ox + 10 * j + 3, oy + 1, bc, RESBASKETCOM_IMG_ASSIST_GAUGE, 55, 1, 9, 9);
            }
        }
    }
}
