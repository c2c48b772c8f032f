using System;
using System.Globalization;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.view;
using game.screens.competition;
using static game.rules.core.Texts;
using static game.screens.SubForm;

namespace game.screens.club
{
    // The drawing of a facility's information: the window and header, the main page of a facility or of a
    // practice court, the neighbour pages, and the small parameter-icon operations they share.
    public sealed partial class TenantInfoScreen
    {
        public const string TENANTINFO_TITLE = "施設情報";
        public const string TENANTINFO_TITLE_PAGED = "施設情報<0>";
        public const string TENANTINFO_PRACTICE_EFF = "練習効果";
        public const string TENANTINFO_PER_MONTH = "月額";
        public const string TENANTINFO_POINTS = "入手可能pt";
        public const string TENANTINFO_SALES = "年間売上";
        public const string TENANTINFO_AFFINITY = "周囲の施設との相性";
        public const string TENANTINFO_ADJACENT = "<0>と隣接";
        public const string TENANTINFO_USEITEM = "ｱｲﾃﾑを使う";
        public const string TENANTINFO_COLOR = "カラー<0>";
        public const string TENANTINFO_POLICY = "全体の練習方針";
        public const string TENANTINFO_RESULTS = "最近のﾁｰﾑ成績";
        public const string TENANTINFO_SCORED = "得点";
        public const string TENANTINFO_CONCEDED = "失点";
        /// <summary>The note over the picture of a facility that no walk from the gate reaches, and what to do.</summary>
        public const string TENANTINFO_NOTROUTE = "正門からの通路がありません";
        public const string TENANTINFO_NOTROUTE_HOW = "道をつなげましょう";

        /// <summary>The picture frame of the facility, the parameter rows' rule, the light band and its blue rule.</summary>
        private static readonly int TI_FRAME = Graphics.GetColorOfRGB(102, 137, 229);

        // The facility page's parameter rows and the points it yields, read every frame and made once.
        private static readonly int[] TI_PARAM_ROWS = { Tenant.TENANTPARAM_USEINCOME, Tenant.TENANTPARAM_POPULAR, Tenant.TENANTPARAM_STOCK, Tenant.TENANTPARAM_UPKEEP };
        private static readonly int[] TI_POINT_KINDS = { Tenant.TENANTPARAM_RP_SATISFY, Tenant.TENANTPARAM_RP_TRAINING, Tenant.TENANTPARAM_RP_SHOPPING, Tenant.TENANTPARAM_BASKETEXP };

        // The paged title, the stock's "stock/max" and the court colour's caption as last joined, with what they
        // were joined from: the page is drawn every frame and its texts joined again only when these change.
        private readonly JoinedText title_ = new JoinedText(), stockText_ = new JoinedText(), colorText_ = new JoinedText();

        // The value a chooser's arrows also write (the chooser's row), one kept array for each row.
        private readonly System.Collections.Generic.Dictionary<int, int[]> chooserValues_ = new System.Collections.Generic.Dictionary<int, int[]>();

        /// <summary>The window's title, with " page/pages" from two facilities on, kept until the page, the pages or the language change.</summary>
        public string Get_tenantInfoTitle(int page, int count)
        {
            string from = count > 1 ? LT(TENANTINFO_TITLE_PAGED) : LT(TENANTINFO_TITLE);
            if (title_.Holds(from, page, count))
            {
                return title_.Text;
            }
            string title = count > 1
                ? LT(TENANTINFO_TITLE_PAGED, " " + (page + 1).ToString(CultureInfo.InvariantCulture) + "/" + count.ToString(CultureInfo.InvariantCulture))
                : from;
            return title_.Keep(title, from, page, count);
        }

        // What joins the stock and its most: the same in every language.
        private const string STOCK_JOIN = "/";

        /// <summary>The stock's "stock/max", kept until either changes.</summary>
        public string Get_tenantInfoStock(int stock, int max)
        {
            return stockText_.Holds(STOCK_JOIN, stock, max) ? stockText_.Text
                : stockText_.Keep(stock.ToString(CultureInfo.InvariantCulture) + STOCK_JOIN + max.ToString(CultureInfo.InvariantCulture), STOCK_JOIN, stock, max);
        }

        // The court design's colour caption, kept until the design or the language changes.
        private string ColorText(int design)
        {
            string from = LT(TENANTINFO_COLOR);
            return colorText_.Holds(from, design) ? colorText_.Text : colorText_.Keep(LT(TENANTINFO_COLOR, design + 1), from, design);
        }

        private int[] ChooserValue(int selectId)
        {
            if (!chooserValues_.TryGetValue(selectId, out int[]? value))
            {
                value = new[] { GameView.VALUE_SELECT | selectId };
                chooserValues_.Add(selectId, value);
            }
            return value;
        }
        private static readonly int TI_ROW_RULE = Graphics.GetColorOfRGB(195, 219, 255);
        internal static readonly int TI_BAND = Graphics.GetColorOfRGB(237, 240, 247);
        private static readonly int TI_BLUE = Graphics.GetColorOfRGB(71, 131, 245);
        private static readonly int TI_BAR = Graphics.GetColorOfRGB(2, 248, 56);
        private static readonly int TI_BAR_BACK = Graphics.GetColorOfRGB(60, 60, 80);
        private static readonly int TI_HEADER = Graphics.GetColorOfRGB(58, 72, 110);

        /// <summary>
        /// The practice court's parameter grid, from the policy column's left: where it starts and its columns'
        /// pitch; in a column the icon, the name in its room (all six at one size) and the mark's plate (33 wide),
        /// which ends the column where the next column's icon begins (an icon leaves its first column blank).
        /// </summary>
        private const int TI_GRID_X = -7, TI_GRID_COLUMN = 72, TI_GRID_NAME_W = 25;
        /// <summary>The president stands right of the policy explanation's band, from the policy column's left.</summary>
        private const int TI_PRESIDENT_X = 125;

        /// <summary>
        /// The window: 238 high, so that its top frame is the design area's first row (a window of the full 240
        /// would start one row above the screen and lose its top frame); the content keeps its places.
        /// </summary>
        public const int TENANTINFO_W = 234, TENANTINFO_H = 238;

        /// <summary>The facility size badge and the picture background of the match-common set.</summary>
        public const int RESBASKETCOM_SEB_TENANTSIZE = 135;
        public const int RESBASKETCOM_SEB_INFOBACK = 133;

        /// <summary>The number sprites: white, the price colour, the upkeep colour.</summary>
        private const int TI_NUM_WINDOW = 4;
        internal const int TI_NUM_PRICE = 7;
        internal const int TI_NUM_RED = 11;

        // ---- the window -----------------------------------------------------------------------------

        public void Draw_tenantInfo(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            Tenant? shown = Get_tenantInfo_tenant();
            TenantData? row = Get_tenantInfo_data();
            if (row == null)
            {
                return;
            }
            bool court = row.IsData_practiceGround();
            int count = facilities_?.Count ?? 0;
            string title = Get_tenantInfoTitle(Math.Max(0, Form.page_), count);
            hub.Draw_window(g, TENANTINFO_W, TENANTINFO_H, 0, title, 0, true, 0);
            if (count > 1 && (!court || Form.select_ == TENANTINFO_SELECTID_USEITEM))
            {
                Windows.Draw_titleBarArrow(g, TENANTINFO_W, TENANTINFO_H, GameView.ID_ARROW, Form.frame_);
            }
            hub.Draw_box(g, 8, 28, 232, court ? 153 : 201);
            int pages = Get_tenantInfo_pageNum();
            if (!court)
            {
                hub.DrawVerticalScroll2(g, 223, 43, 3, 163, Math.Clamp(Form.scrollValue_, 0, Math.Max(0, pages - 1)), Math.Max(0, pages - 1), 1);
            }

            Draw_tenantInfo_header(g, shown, row, court);
            if (Form.scrollValue_ == 0)
            {
                if (court)
                {
                    Draw_tenantInfo_body_practiceCoat(g, 12, 42);
                }
                else
                {
                    Draw_tenantInfo_body_tenant(g, 12, 42);
                }
                if (tenant_ != null)
                {
                    bool active = Form.select_ == TENANTINFO_SELECTID_USEITEM && policyReaction_ == 0;
                    BottomMessages.Draw_btmMsg_touch(g, LT(TENANTINFO_USEITEM), 84 + 75 / 2, 213, active, active, TENANTINFO_SELECTID_USEITEM);
                }
            }
            else if (!court)
            {
                Draw_tenantInfo_neighbours(g);
            }
            GameView.AddTouch(GameView.ID_DLGCMD, TouchOption.Create(TouchOption.FLAG_MIN_PRIORITY));
        }

        // The header at y 21..23: the category icon, the name, the level and the experience bar (or the court's practice effect).
        private void Draw_tenantInfo_header(Graphics g, Tenant? shown, TenantData row, bool court)
        {
            AppData hub = AppData.GetInstance();
            // a dark band under the header, so that the white name reads on the window
            Pictures.Fill(g, 8, 17, 224, 11, TI_HEADER);
            Icons.Draw_icon(g, 10, 15, Icons.ICON_CATEGORY, row.buildCategory_, null);
            string name = LT(row.Get_name());
            if (court && shown != null)
            {
                name = shown.Get_practiceCoatName(name);
            }
            CompetitionKit.Draw_fitText(g, name, 28, 17, AppData.COLOR_WHITE, 10, 7, 90, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            if (court)
            {
                StyledText.DrawString_colorAndFontSize(g, LT(TENANTINFO_PRACTICE_EFF), 150, 17, AppData.COLOR_WHITE, 9, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                hub.DrawNumImage(g, TI_NUM_WINDOW, shown?.Get_practiceEffValue(0) ?? 0, 226, 18, 0, Graphics.ANCHOR_RIGHT);
                return;
            }
            Meters.Draw_wndLv(g, 126, 18);
            if (row.Is_lvMax())
            {
                Meters.Draw_wndMax(g, 144, 18);
            }
            else
            {
                hub.DrawNumImage(g, TI_NUM_WINDOW, row.Get_lv(), 142, 18, 0, Graphics.ANCHOR_LEFT);
            }
            UserData.GetInstance().Draw_basketExp(g, 164, 16);
            Pictures.Fill(g, 195, 20, 25, 5, TI_BAR_BACK);
            Pictures.Fill(g, 195, 20, GameUtil.RateConvert(row.Is_lvMax() ? 100 : row.Get_expLvUpRate(), 0, 100, 0, 25, true), 5, TI_BAR);
        }

        // ---- the main page of a facility --------------------------------------------------------------

        /// <summary>The facility's picture, its four parameters, the points it yields, its explanation and its yearly sales.</summary>
        public void Draw_tenantInfo_body_tenant(Graphics g, int ox, int oy)
        {
            AppData hub = AppData.GetInstance();
            Tenant? t = Get_tenantInfo_tenant();
            TenantData? row = Get_tenantInfo_data();
            if (row == null)
            {
                return;
            }
            oy += 6;

            // the picture in its frame, the size badge
            g.SetColor(TI_FRAME);
            g.DrawRect(ox, oy, 90, 118);
            Windows.Draw_maphcipWindow(g, ox + 1, oy + 1, 89, 117, 46, 60, row);
            Pictures.DrawSebOwn(g, ox + 3, oy + 2, hub.resBasketCom_, RESBASKETCOM_SEB_TENANTSIZE, row.Get_sizeSebF());
            if (t != null && t.Is_notRouteShown())
            {
                Draw_tenantInfo_notRoute(g, ox + 3, oy + 92, 85, 24);
            }

            // four parameter rows: price, popularity, stock, upkeep
            int px = ox + 94;
            int[] ids = TI_PARAM_ROWS;
            for (int i = 0; i < ids.Length; i++)
            {
                int y = oy + 17 * i;
                int id = ids[i];
                int value = t != null ? t.Get_param(id) : row.Get_param(id);
                Icons.Draw_icon(g, px, y, Icons.ICON_TENANTPARAM, Tenant.Get_tenantParamIconIndex(id), null);
                StyledText.DrawString_colorAndFontSize(g, LT(Tenant.TENANTPARAM_NAME[id]), px + 16, y + 1, Windows.SC_WINDOW_BLACK, 10, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                int rx = px + 113;
                switch (id)
                {
                    case Tenant.TENANTPARAM_USEINCOME:
                        hub.Draw_money(g, rx, y + 2, value, TI_NUM_PRICE, Graphics.ANCHOR_RIGHT);
                        break;
                    case Tenant.TENANTPARAM_POPULAR:
                        hub.DrawNumImage(g, TI_NUM_PRICE, value, rx, y + 2, 0, Graphics.ANCHOR_RIGHT);
                        Icons.Draw_icon(g, rx - 8 * AppData.GetFig(value) - 16, y, Icons.ICON_RANK_SMALL, TenantData.Get_popularRank(value), null);
                        break;
                    case Tenant.TENANTPARAM_STOCK:
                    {
                        int stock = t != null ? t.Get_stock() : value;
                        int max = t != null ? t.Get_stockMax() : value;
                        string text = Get_tenantInfoStock(stock, max);
                        StyledText.DrawString_colorAndFontSize(g, text, rx, y + 1, Windows.SC_WINDOW_BLACK, 11, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                        break;
                    }
                    default:
                    {
                        int w = (AppData.GetFig(value) + 1) * 8 + 2;
                        hub.Draw_money(g, rx, y + 2, value, TI_NUM_RED, Graphics.ANCHOR_RIGHT);
                        StyledText.DrawString_colorAndFontSize(g, LT(TENANTINFO_PER_MONTH), rx - w - 2, y + 1, Windows.SC_WINDOW_BLACK, 10, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                        break;
                    }
                }
                Pictures.Fill(g, px, y + 15, 114, 1, TI_ROW_RULE);
            }

            // the points the facility yields
            int bx = ox + 96, by = oy + 75;
            Pictures.Fill(g, bx, by, 111, 44, TI_BAND);
            StyledText.DrawString_colorAndFontSize(g, LT(TENANTINFO_POINTS), bx + 4, by + 2, TI_BLUE, 9, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            int[] kinds = TI_POINT_KINDS;
            for (int k = 0; k < kinds.Length; k++)
            {
                int x = bx + 4 + 56 * (k % 2), y = by + 14 + 15 * (k / 2);
                int id = kinds[k];
                int value = t != null ? t.Get_param(id) : row.Get_param(id);
                int w;
                if (id == Tenant.TENANTPARAM_BASKETEXP)
                {
                    UserData.GetInstance().Draw_basketExp(g, x, y);
                    w = 29;
                }
                else
                {
                    Icons.Draw_icon(g, x, y, Icons.ICON_RESEARCH, k, null);
                    w = 17;
                }
                hub.Draw_plus(g, x + w, y + 3, Get_tenantInfo_plusMarks(id, value), TI_NUM_PRICE, Graphics.ANCHOR_LEFT, 0, AppData.NUMF_PLUS);
            }

            // the explanation and the yearly sales
            int ey = oy + 122;
            Pictures.Fill(g, ox - 2, ey, 210, 15, TI_BAND);
            Pictures.Fill(g, ox - 2, ey + 15, 210, 2, TI_BLUE);
            // one line: the explanation's breaks become spaces in English and nothing in Japanese
            string explain = LT(row.explain_).Replace("<br>", En() ? " " : "").Replace("\n", En() ? " " : "");
            int size = StyledText.Get_strFitLen_fontSize(g, explain, 10, 206, 7);
            StyledText.DrawString_colorAndFontSize(g, explain, ox + 103, ey + 2, Windows.SC_WINDOW_BLACK, size, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            int sales = t?.Get_record() ?? 0;
            StyledText.DrawString_colorAndFontSize(g, LT(TENANTINFO_SALES), ox, ey + 21, Windows.SC_WINDOW_BLACK, 10, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            hub.Draw_money(g, ox + 205, ey + 22, sales, sales < 0 ? TI_NUM_RED : TI_NUM_PRICE, Graphics.ANCHOR_RIGHT);
        }

        // What the grounds' "no path" balloon means, on a note at the foot of the picture: in red that no path
        // leads from the gate to the facility, under it what to do.
        private static void Draw_tenantInfo_notRoute(Graphics g, int x, int y, int w, int h)
        {
            g.SetColor(AppData.COLOR_RED);
            AppData.Outline(g, x, y, w - 1, h - 1);
            Pictures.Fill(g, x + 1, y + 1, w - 2, h - 2, AppData.COLOR_WHITE);
            string what = LT(TENANTINFO_NOTROUTE), how = LT(TENANTINFO_NOTROUTE_HOW);
            int size = Math.Min(StyledText.Get_strFitLen_fontSize(g, what, 9, w - 4, 7), StyledText.Get_strFitLen_fontSize(g, how, 9, w - 4, 7));
            StyledText.DrawString_colorAndFontSize(g, what, x + w / 2, y + 2, AppData.COLOR_RED, size, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            StyledText.DrawString_colorAndFontSize(g, how, x + w / 2, y + 12, Windows.SC_WINDOW_BLACK, size, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
        }

        /// <summary>
        /// The plus marks beside a yielded kind: research points 1 for 1..2, 2 for 3..4, 3 from 5; the
        /// basketball experience 2 for 30..69, 3 from 70; none below.
        /// </summary>
        public static int Get_tenantInfo_plusMarks(int tenantParamId, int value)
        {
            if (tenantParamId == Tenant.TENANTPARAM_BASKETEXP)
            {
                return value >= 70 ? 3 : value >= 30 ? 2 : 0;
            }
            return value >= 5 ? 3 : value >= 3 ? 2 : value >= 1 ? 1 : 0;
        }

        // ---- the main page of a practice court ---------------------------------------------------------

        /// <summary>The court's floor with its colour choice, the club's practice policy and the recent results.</summary>
        public void Draw_tenantInfo_body_practiceCoat(Graphics g, int ox, int oy)
        {
            AppData hub = AppData.GetInstance();
            UserData club = UserData.GetInstance();
            int n = designs_?.Count ?? 0;
            if (design_ < 0 || design_ >= n)
            {
                return;
            }
            CoatGroundData design = designs_![design_];

            // the floor and its colour
            g.SetColor(TI_FRAME);
            g.DrawRect(ox, oy, 69, 115);
            g.PushClip(ox + 1, oy + 1, 68, 114);
            try
            {
                // the floor's chips spread around 30 left of the point: its middle under the frame's, its top corner
                // a little below the frame's top so that the frame shows floor down to its foot
                FacilityRowView.Draw_mainCoat(g, ox + 65, oy + 14, design);
            }
            finally
            {
                g.PopClip();
            }
            int cy = oy + 118;
            Draw_tenantInfo_chooser(g, ox + 6, cy, 58, ColorText(design.practiceCoatId_), TENANTINFO_SELECTID_COATGROUND,
                GameView.VALUE_PAGE3 | Pictures.Mod(design_ - 1, n), GameView.VALUE_PAGE3 | Pictures.Mod(design_ + 1, n));

            // the club's practice policy
            int px = ox + 80;
            int policy = Pictures.Mod(Form.page2_, UserData.PRACTICEPOLICY_MAX);
            StyledText.DrawString_colorAndFontSize(g, LT(TENANTINFO_POLICY), px, oy, TI_BLUE, 10, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            Draw_tenantInfo_chooser(g, px + 12, oy + 14, 104, LT(UserData.PRACTICE_POLICY_NAME[policy]), TENANTINFO_SELECTID_PRACTICE,
                GameView.VALUE_PAGE2 | Pictures.Mod(policy - 1, UserData.PRACTICEPOLICY_MAX), GameView.VALUE_PAGE2 | Pictures.Mod(policy + 1, UserData.PRACTICEPOLICY_MAX));
            // the explanation at size 10 on its band (a wider column in English, whose breaks are spaces),
            // the president standing right of the band, under the chooser's right arrow
            int column = En() ? 108 : 102;
            Pictures.Fill(g, px, oy + 36, column + 6, 30, TI_BAND);
            string explain = LT(UserData.PRACTICE_POLICY_EXPLAIN[policy]);
            if (En())
            {
                explain = explain.Replace("<br>", " ");
            }
            TagTextDrawing.SetFontSize(g, 10);
            TextLayout.Draw(g, explain, px + 2, oy + 37, column, 28, Windows.SC_WINDOW_BLACK, 2, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP, false);
            int pose = policyReaction_ >= 1 ? WindowCharacters.WINDOWCHARA_SEB_GLAD_FRONT : WindowCharacters.WINDOWCHARA_SEB_TATI;
            WindowCharacters.Draw_windowChara(g, WindowCharacters.WINDOWCHARAID_PRESIDENT, pose, 0, policyReaction_ >= 1 ? Form.frame_ : 0, px + TI_PRESIDENT_X, oy + 66);

            // the rates of the policy on the six player parameters: two columns of three, each the icon, the
            // name fitted between it and the mark's plate, and the plate closing the column
            int[] rates = UserData.PRACTICE_POLICY_STATUSRATE[policy];
            int names = 10;
            for (int i = 0; i < PlayerData.PARAM_NAME.Length; i++)
            {
                names = Math.Min(names, StyledText.Get_strFitLen_fontSize(g, LT(PlayerData.PARAM_NAME[i]), 10, TI_GRID_NAME_W, 7));
            }
            for (int i = 0; i < PlayerData.PARAM_NAME.Length && i < rates.Length; i++)
            {
                int x = px + TI_GRID_X + TI_GRID_COLUMN * (i / 3), y = oy + 70 + 15 * (i % 3);
                Icons.Draw_icon(g, x, y, Icons.ICON_PARAM, i, null);
                StyledText.DrawString_colorAndFontSize(g, LT(PlayerData.PARAM_NAME[i]), x + 15, y + 1 + (10 - names) / 2, Windows.SC_WINDOW_BLACK, names, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                int mark = Get_tenantInfo_policyMark(rates[i]);
                if (mark >= 0)
                {
                    Meters.Draw_paramUpArrow(g, x + 15 + TI_GRID_NAME_W, y, mark + 1);
                }
            }

            // the recent results
            int ry = oy + 118;
            Pictures.Fill(g, px, ry, 128, 14, TI_BLUE);
            StyledText.DrawString_colorAndFontSize(g, LT(TENANTINFO_RESULTS), px + 4, ry + 1, AppData.COLOR_WHITE, 10, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            float scored = club.Get_matchRecord_average(0), conceded = club.Get_matchRecord_average(1);
            bool any = club.matchRecordList_.Size() > 0;
            for (int k = 0; k < 2; k++)
            {
                int x = px + 4 + 64 * k;
                int value = (int)(k == 0 ? scored : conceded);
                StyledText.DrawString_colorAndFontSize(g, LT(k == 0 ? TENANTINFO_SCORED : TENANTINFO_CONCEDED), x, ry + 17, Windows.SC_WINDOW_BLACK, 10, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                hub.DrawNumImage(g, TI_NUM_PRICE, value, x + 50, ry + 18, 0, Graphics.ANCHOR_RIGHT);
                if (any)
                {
                    Icons.Draw_icon(g, x + 52, ry + 15, Icons.ICON_RANK_SMALL, club.Get_scoreRankIndex(value, k == 1), null);
                }
            }
        }

        /// <summary>The mark of a policy's rate on a parameter: 2 from 90, 1 for 30..89, 0 for 1..29, none (-1) at 0 or less.</summary>
        public static int Get_tenantInfo_policyMark(int rate) => rate >= 90 ? 2 : rate >= 30 ? 1 : rate >= 1 ? 0 : -1;

        // A field with its caption between two arrows; the field selects its row, the arrows write the neighbour values.
        private void Draw_tenantInfo_chooser(Graphics g, int x, int y, int w, string caption, int selectId, int leftValue, int rightValue)
        {
            Pictures.Fill(g, x, y, w, 18, AppData.COLOR_WHITE);
            g.SetColor(TI_FRAME);
            g.DrawRect(x, y, w - 1, 17);
            CompetitionKit.Draw_fitText(g, caption, x + w / 2, y + 3, Windows.SC_WINDOW_BLACK, 11, 7, w - 6, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            Pictures.DrawSebOwn(g, x - 9, y + 4, Hub.resCom_, Windows.RESCOM_SEB_TITLE_ARROW, 0);
            Pictures.DrawSebOwn(g, x + w + 2, y + 4, Hub.resCom_, Windows.RESCOM_SEB_TITLE_ARROW, 1);
            GameView.AddTouch(g, GameView.ID_RECT_NOTSELECT, x, y, w, 18, GameView.VALUE_SELECT | selectId);
            TouchOption left = TouchOption.Create();
            left.extendValues = ChooserValue(selectId);
            GameView.AddTouch(g, GameView.ID_RECT_NOTSELECT, x - 30, y - 2, 30, 22, leftValue, left);
            TouchOption right = TouchOption.Create();
            right.extendValues = ChooserValue(selectId);
            GameView.AddTouch(g, GameView.ID_RECT_NOTSELECT, x + w, y - 2, 30, 22, rightValue, right);
            if (Form.select_ == selectId)
            {
                BottomMessages.Draw_cursor(g, x - 18, y + 2, Form.frame_);
            }
        }

        // ---- the neighbour pages -----------------------------------------------------------------------

        private void Draw_tenantInfo_neighbours(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            StyledText.DrawString_colorAndFontSize(g, LT(TENANTINFO_AFFINITY), 120, 48, Windows.SC_WINDOW_HEADING, 11, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            int n = entries_?.Count ?? 0;
            int first = (Form.scrollValue_ - 1) * TENANTINFO_ENTRIES_PAGE;
            for (int i = 0; i < TENANTINFO_ENTRIES_PAGE; i++)
            {
                int index = first + i;
                if (index < 0 || index >= n)
                {
                    break;
                }
                Neighbour e = entries_![index];
                int y = 64 + 21 * i;
                Pictures.Fill(g, 14, y - 2, 206, 18, TI_BAND);
                bool corner = e.Kind == TENANTINFO_BUILDCOMBITYPE_SPSPOT;
                Icons.Draw_icon(g, 16, y, Icons.ICON_AISHOU, corner ? 1 : 0, null);
                string name;
                if (corner)
                {
                    SpecialConnerData? sc = RowOf(hub.specialConnerData_, e.Id);
                    name = sc != null ? LT(sc.name_) : "";
                    if (sc != null)
                    {
                        Draw_tenantParamIconValue_specialConner(g, 218, y + 2, sc, TI_NUM_PRICE, Graphics.ANCHOR_RIGHT);
                    }
                }
                else
                {
                    TenantData? other = RowOf(hub.tenantData_, e.Id);
                    name = LT(TENANTINFO_ADJACENT, other != null ? LT(other.Get_name()) : "");
                    int param = e.Param, value = e.Value;
                    int w = Get_tenantParamIconValueLen(g, param, value, TI_NUM_PRICE);
                    Draw_tenantParamIconValue(g, 218 - w, y + 2, param, value, TI_NUM_PRICE);
                }
                CompetitionKit.Draw_fitText(g, name, 34, y + 1, Windows.SC_WINDOW_BLACK, 11, 7, 120, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            }
        }

        private static T? RowOf<T>(T[] table, int id) where T : class => id >= 0 && id < table.Length ? table[id] : null;

        // ---- the parameter icons with their values ---------------------------------------------------

        /// <summary>The width of an icon with a signed value: the digits, the icon (29 for the experience, else 17) and the sign.</summary>
        public static int Get_tenantParamIconValueLen(Graphics g, int tenantParamId, int value, int seb)
        {
            int w = NumberWidth(seb);
            return AppData.GetFig(value) * w + (tenantParamId == Tenant.TENANTPARAM_BASKETEXP ? 29 : 17) + w;
        }

        /// <summary>The parameter's icon and its value right-aligned after it: the upkeep with a minus sign, the others with a plus sign.</summary>
        public static int Draw_tenantParamIconValue(Graphics g, int ox, int oy, int tenantParamId, int value, int seb)
        {
            AppData hub = AppData.GetInstance();
            int width = Get_tenantParamIconValueLen(g, tenantParamId, value, seb);
            Draw_tenantParamIcon_only(g, ox, oy, tenantParamId);
            if (tenantParamId == Tenant.TENANTPARAM_UPKEEP)
            {
                hub.Draw_minusValue(g, ox + width, oy, Math.Abs(value), seb);
            }
            else if (tenantParamId == Tenant.TENANTPARAM_USEINCOME)
            {
                hub.Draw_plusMoney(g, ox + width, oy, value, seb, Graphics.ANCHOR_RIGHT);
            }
            else
            {
                hub.Draw_plusValue(g, ox + width, oy, value, seb, Graphics.ANCHOR_RIGHT);
            }
            return width;
        }

        // The icon of a parameter: the experience mark for the basketball experience, else its icon of the parameter sheet.
        private static void Draw_tenantParamIcon_only(Graphics g, int ox, int oy, int tenantParamId)
        {
            if (tenantParamId == Tenant.TENANTPARAM_BASKETEXP)
            {
                UserData.GetInstance().Draw_basketExp(g, ox, oy - 2);
            }
            else if (tenantParamId >= 0 && tenantParamId < Tenant.TENANTPARAM_NAME.Length)
            {
                Icons.Draw_icon(g, ox, oy - 2, Icons.ICON_TENANTPARAM, Tenant.Get_tenantParamIconIndex(tenantParamId), null);
            }
        }

        /// <summary>A special corner's bonuses side by side, 8 apart, anchored left, centred (2) or right (4) at ox.</summary>
        public static void Draw_tenantParamIconValue_specialConner(Graphics g, int ox, int oy, SpecialConnerData specialConnerData, int seb, int anchor)
        {
            Vector<int[]> list = specialConnerData.Get_bonusList();
            int total = 0;
            for (int i = 0; i < list.Size(); i++)
            {
                total += Get_tenantParamIconValueLen(g, list.Get(i)[0], list.Get(i)[1], seb) + (i > 0 ? 8 : 0);
            }
            int x = (anchor & Graphics.ANCHOR_CENTER) != 0 ? ox - total / 2 : (anchor & Graphics.ANCHOR_RIGHT) != 0 ? ox - total : ox;
            for (int i = 0; i < list.Size(); i++)
            {
                x += Draw_tenantParamIconValue(g, x, oy, list.Get(i)[0], list.Get(i)[1], seb) + 8;
            }
        }

        private static int NumberWidth(int seb)
        {
            int w = AppData.GetSebWidth(AppData.GetInstance().GetNumberSeb(seb));
            return w > 0 ? w : 8;
        }
    }
}
