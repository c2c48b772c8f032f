/*
 * Paints the trade's windows from the candidate lists and from the form's page, cursor, scroll and
 * frame count, without fetching or changing any trade itself. Each public drawing method paints
 * one whole window from back to front, so later calls cover earlier ones, and hands the repeated
 * pieces (category plate, level, parameter bars) to the private helpers. Touch areas are
 * registered while drawing, and only while this form is on top, so a window shown over it gets no
 * touches meant for the rows below. The otherView_ flag switches two of the windows between the
 * cost side and the feeling side of the same candidates. Apart from the cached title, the only
 * state written here is the cursor, which the candidate list pulls back into range before using
 * it.
 */
using System;
using System.Collections.Generic;
using venmar.graph;
using venmar.surface;
using venmar.ui;
using game.kit;
using game.render;
using venmar.util;
using game.kit.hub;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.view;
using static game.rules.core.Texts;
using static game.screens.players.SponsorScreen;
using game.screens;
using game.screens.competition;
using static game.screens.SubForm;

namespace game.screens.players
{
    // The trade's drawing: the index (79), a page of candidates (80), a candidate's page (81), the
    // negotiation over the sponsor negotiation's drawing (82) and the signing (83).
    public partial class TradeScreen
    {
        public const int RESEVENT_IMG_EVENT_PLAYERBACK_01 = 24;
        public const int RESEVENT_IMG_TRADEBACK = 25;
        public const int RESEVENT_IMG_EVENT_TRADEBACK_FRONT = 22;
        public const int RESBASKETCOM_IMG_ICON_ALL = 176;
        /// <summary>
        /// The two names carry the same number because DrawSebImg takes the SEB and its image as
        /// separate indices; both must be passed.
        /// </summary>
        public const int RESBASKETCOM_SEB_ICON_PHY_SMALL = 193, RESBASKETCOM_IMG_ICON_PHY_SMALL = 193;

        /// <summary>
        /// These texts are looked up through LT at each draw, not stored translated, so a change of
        /// language shows on the next frame.
        /// </summary>
        public const string TRADETOP_TITLE = "獲得リストを見る";
        public const string TRADETOP_COUNT = "人数";
        public const string TRADETOP_ALL = "全部";
        public const string TRADE_TITLE = "選手の獲得";
        public const string TRADE_GENDER = "性別";
        public const string TRADE_FEELING = "気持ち";
        public const string TRADE_COST = "交渉費用";
        public const string TRADECHECK_SALARY = "給料";
        public const string TRADECHECK_SKILL = "習得ｽｷﾙ";
        public const string TRADESUCCESS_TITLE = "イベント";
        /// <summary>
        /// Both placeholders belong to the player's name: Draw_tradeSuccess passes the two name
        /// parts in a single string with a tab between them.
        /// </summary>
        public const string TRADESUCCESS_TEXT1 = "<0><1>さんの獲得を発表!!";
        public const string TRADESUCCESS_TEXT2 = "ファンが<0>人増加しました!";

        private static readonly int TR_RULE = Graphics.GetColorOfRGB(71, 131, 245);
        private static readonly int TR_PORTRAIT_EDGE = Graphics.GetColorOfRGB(102, 137, 229);
        private static readonly int TR_PLATE_EDGE = Graphics.GetColorOfRGB(3, 48, 141);
        private static readonly int TR_PLATE = Graphics.GetColorOfRGB(41, 152, 255);
        private static readonly int TR_PANEL = Graphics.GetColorOfRGB(237, 240, 247);
        private static readonly int TR_BAR_EDGE = Graphics.GetColorOfRGB(59, 65, 126);
        private static readonly int TR_BAR_BACK = Graphics.GetColorOfRGB(27, 29, 55);
        private static readonly int TR_SKILL = Graphics.GetColorOfRGB(255, 187, 76);
        private static readonly int TR_SKILL_EDGE = Graphics.GetColorOfRGB(167, 87, 28);
        private static readonly int TR_LABEL = Graphics.GetColorOfRGB(139, 210, 255);
        private static readonly int TR_LABEL_LINE = Graphics.GetColorOfRGB(195, 219, 255);
        private static readonly int TR_CAPTION_EDGE = Graphics.GetColorOfRGB(31, 62, 165);

        // The anchors of these screens' texts (the item drop's too).
        private const int ANCHOR_LT = Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP;
        private const int ANCHOR_CT = Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP;

        /// <summary>
        /// The invariant culture keeps the minus sign independent of the device's locale, and no
        /// group separators are written, which is what TrDigits counts on.
        /// </summary>
        private static string TrN(long n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

        // the names the rows draw every frame, joined again only after a rename or another language
        private readonly FullNames fullNames_ = new FullNames();

        private string FullName(PlayerData p) => fullNames_.Of(p);

        // The characters of a number as TrN writes it (a minus sign counts as one), counted without writing it out.
        private static int TrDigits(long n) => AppData.GetFig(n) + (n < 0 ? 1 : 0);

        // ---- the index (79) -------------------------------------------------------------------------

        public void Draw_tradeTop(Graphics g)
        {
            // Row 0 stands for all candidates and row j for position j - 1, so byPosition_ must
            // keep that order.
            AppData hub = AppData.GetInstance();
            Windows.DrawWindow(Form, g, 222, 181, LT(TRADETOP_TITLE), 0, 0, 0, 0, 0, 0, -1);
            hub.Draw_box(g, 14, 55, 226, 195);
            // the column's heading hangs from y 52: under the title's band, over the box
            CompetitionKit.Draw_fitText(g, LT(TRADETOP_COUNT), 216, 52, Windows.SC_WINDOW_HEADING, 12, 7, 65, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
            bool top = AppData.IsTopForm(Form);
            // Before the lists are built the rows are still drawn, each with a count of 0.
            List<TradeData>[] all = byPosition_ ?? Array.Empty<List<TradeData>>();
            for (int j = 0; j < TRADETOP_ROWS; j++)
            {
                // Rows are 22 apart and their bars 18 high, which leaves a gap of 4: row 0 starts
                // at y 71, row 1 at 93, row 2 at 115.
                int y = 71 + 22 * j;
                List<TradeData> list = j < all.Length ? all[j] : new List<TradeData>();
                if (j == Form.select_)
                {
                    Pictures.Fill(g, 18, y, 204, 18, Windows.SC_WINDOW_SELECT);
                }
                if (top)
                {
                    // The row number is packed into the same value as the VALUE_SELECT flag. The
                    // selected row registers a different kind of touch from the others, as
                    // RowTouch decides.
                    GameView.AddTouch(g, GameView.ID_SLIST, 18, y, 204, 18, GameView.VALUE_SELECT | j, RowTouches.RowTouch(j == Form.select_));
                }
                if (j == 0)
                {
                    Pictures.DrawImgWhole(g, 21, y + 1, hub.resBasketCom_, RESBASKETCOM_IMG_ICON_ALL);
                }
                else
                {
                    // The position index is one less than the row because row 0 is taken by the
                    // "all" entry: row 1 shows position 0.
                    Icons.Draw_icon(g, 21, y + 1, Icons.ICON_BASKET_POSITION_16_16, j - 1, null);
                    // One new candidate is enough for the mark, so the search stops at the first;
                    // empty entries are skipped by the pattern. The "all" row gets no mark, being
                    // outside this branch.
                    for (int k = 0; k < list.Count; k++)
                    {
                        if (list[k] is TradeData t && t.IsNew())
                        {
                            Icons.Draw_newMark(g, 18, y - 6, Form.frame_);
                            break;
                        }
                    }
                }
                string label = j == 0 ? LT(TRADETOP_ALL) : LT(PlayerData.POSITION_NAME_STR[j - 1]);
                CompetitionKit.Draw_fitText(g, label, 44, y + 3, AppData.COLOR_BLACK, 12, 7, 106, ANCHOR_LT);
                // The count is the length of the list, so empty entries, which the search for new
                // ones passes over, are counted too.
                hub.Draw_count4(g, 219, y + 4, list.Count, 7, Graphics.ANCHOR_RIGHT);
                if (j == Form.select_ && top)
                {
                    BottomMessages.Draw_cursor(g, 12, y + 9, Form.frame_);
                }
            }
        }

        // ---- a page of candidates (80) ----------------------------------------------------------------

        // The page's title with its counter as last joined, and what it was joined from: joined again only when
        // the page, the number of pages or the language changes.
        private string? selectTitle_, selectTitleHead_, selectTitleLanguage_;
        private int selectTitlePage_ = -1, selectTitlePages_ = -1;

        /// <summary>The title of a page of candidates: the heading, "ALL" on the first page, and the page counter.</summary>
        public string SelectTitle(int shownPage, int pages)
        {
            // The heading and language are compared by reference, which costs nothing per frame.
            // Strings are immutable, so an equal reference cannot hide a changed text; a fresh but
            // equal string merely causes one more join. The language is part of the key because
            // the word for "all" depends on it as well as the heading.
            string head = LT(TRADE_TITLE), language = Language.GetLanguageCode();
            if (selectTitle_ == null || !ReferenceEquals(head, selectTitleHead_) || !ReferenceEquals(language, selectTitleLanguage_)
                || shownPage != selectTitlePage_ || pages != selectTitlePages_)
            {
                // The page is counted from 0 inside and from 1 on screen: with 6 pages, page 0
                // gives the heading followed by "ALL 1/6", and page 2 gives the heading followed
                // by "3/6".
                selectTitle_ = head + " " + (shownPage == 0 ? (Zh_CN() ? "全部" : "ALL") + " " : "") + TrN(shownPage + 1) + "/" + TrN(pages);
                (selectTitleHead_, selectTitleLanguage_, selectTitlePage_, selectTitlePages_) = (head, language, shownPage, pages);
            }
            return selectTitle_;
        }

        public void Draw_tradeSelect(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            List<TradeData> list = Get_tradePage(Form.page_);
            int n = list.Count;
            // The cursor is corrected here, before anything is drawn, because the list may be
            // shorter than when the cursor was set: with 5 candidates a cursor of 7 becomes 4, and
            // an empty page gives 0. The scroll value is left as it is.
            Form.select_ = n == 0 ? 0 : Math.Clamp(Form.select_, 0, n - 1);
            // At least one page is assumed, so that the counter reads "1/1" and Wrap never gets a
            // length of 0 when there are no pages.
            int pages = Math.Max(1, pages_?.Length ?? 0);
            int shownPage = Wrap(Form.page_, pages);
            // The first candidate's position stands for the whole page. It serves the heading and
            // the row icons on every page but the first, so those pages must each hold a single
            // position.
            int pos = n > 0 && list[0] is TradeData first ? first.Get_playerData()?.suitablePosition_ ?? 0 : 0;
            Windows.DrawWindow(Form, g, 234, 210, SelectTitle(shownPage, pages), 0, 0, 0, 0, 0, 0, -1);
            hub.Draw_box(g, 8, 43, 232, 209);
            bool top = AppData.IsTopForm(Form);
            if (pages > 1 && top)
            {
                // With a single page there is nothing to turn to, so the arrows and their touch
                // areas are left out.
                Windows.Draw_titleBarArrow(g, 234, 210, GameView.ID_DLGPAGE, Form.frame_);
            }
            // Chinese takes the position's name through LT, while other languages use the
            // POSITION_NAME entry as it stands.
            string heading = shownPage == 0 ? (Zh_CN() ? "全部" : "ALL") : Zh_CN() ? LT(PlayerData.POSITION_NAME_STR[pos]) : PlayerData.POSITION_NAME[pos];
            StyledText.DrawString_colorAndFontSize(g, heading, 13, 31, Windows.SC_WINDOW_HEADING, 12, ANCHOR_LT);
            // The other view puts gender and feeling where the cost stands; heading and rows test
            // the same flag, so a change to the columns has to be made in both places.
            if (otherView_)
            {
                Sp_centerText(g, LT(TRADE_GENDER), 149, 31, Windows.SC_WINDOW_HEADING, 54);
            }
            Sp_centerText(g, LT(otherView_ ? TRADE_FEELING : TRADE_COST), 196, 31, Windows.SC_WINDOW_HEADING, 46);
            // r places the row on screen and i names the candidate in the list. With a scroll
            // value of 3, the row at r = 2 shows candidate 5, and selection and touches must use
            // that 5.
            for (int r = 0; r < TRADE_ROWS && Form.scrollValue_ + r < n; r++)
            {
                int i = Form.scrollValue_ + r;
                if (list[i] is not TradeData t || t.Get_playerData() is not PlayerData p)
                {
                    // A skipped entry leaves its row blank instead of moving the following ones
                    // up, so rows and touch values stay in step with the list indices.
                    continue;
                }
                int y = 57 + 22 * r;
                bool selected = i == Form.select_;
                if (selected)
                {
                    Pictures.Fill(g, 12, y, 210, 18, Windows.SC_WINDOW_SELECT);
                }
                if (top)
                {
                    GameView.AddTouch(g, GameView.ID_SLIST, 12, y, 210, 18, GameView.VALUE_SELECT | i, RowTouches.RowTouch(selected));
                }
                Icons.Draw_icon(g, 16, y + 1, Icons.ICON_PLAYERDATA, p.id_, null);
                if (t.IsNew())
                {
                    Icons.Draw_newMark(g, 0, y + 3, Form.frame_);
                }
                // The first page mixes positions, so each row there shows the player's own; the
                // other pages use the shared one.
                Icons.Draw_icon(g, 32, y + 1, Icons.ICON_BASKET_POSITION_16_16, shownPage == 0 ? p.suitablePosition_ : pos, null);
                CompetitionKit.Draw_fitText(g, FullName(p), 52, y + 3, AppData.COLOR_BLACK, 12, 7, 90, ANCHOR_LT);
                if (otherView_)
                {
                    p.Draw_genderIcon(g, 141, y + 1);
                    hub.Draw_parsent(g, 218, y + 4, t.feelPt_, 7, Graphics.ANCHOR_RIGHT);
                }
                else
                {
                    // The digit style changes from 7 to 11 when the cost cannot be paid, the same
                    // rule as on the candidate's page.
                    hub.Draw_money(g, 218, y + 4, t.GetCost(), t.CanPay() ? 7 : 11, Graphics.ANCHOR_RIGHT);
                }
                if (selected && top)
                {
                    BottomMessages.Draw_cursor(g, 6, y + 9, Form.frame_);
                }
            }
            // The lower bound of 0 keeps an empty list from passing -1 to the scroll bar.
            hub.DrawVerticalScroll2(g, 224, 58, 3, 82, Form.scrollValue_, Math.Max(0, n - 1), TRADE_ROWS);
            Pictures.Fill(g, 10, 143, 220, 2, TR_RULE);
            // With no candidate selected, or one without player data, the area under the rule
            // stays empty.
            if (Get_tradeSelected()?.Get_playerData() is PlayerData sel)
            {
                Draw_tradePlayerPanel(g, sel);
            }
        }

        // The selected candidate under the list: portrait, category, level, positions and parameters.
        private void Draw_tradePlayerPanel(Graphics g, PlayerData p)
        {
            AppData hub = AppData.GetInstance();
            Pictures.DrawImgPiece(g, 12, 147, hub.resEvent_, RESEVENT_IMG_EVENT_PLAYERBACK_01, 14, 29, 41, 53);
            g.SetColor(TR_PORTRAIT_EDGE);
            AppData.Outline(g, 12, 147, 41, 53);
            Figures.Draw_figureShadow(g, 33, 185);
            // The animation step runs 0, 1, 2, 3 and holds each for four frames: frame 21 gives 21
            // % 16 = 5, and 5 / 4 = 1. The shadow is drawn first so that the figure stands on it.
            CompetitionKit.Draw_memberFigure(g, p, 33, 185, 0, (Form.frame_ % 16) / 4, 1, 0);
            Draw_tradeCategoryPlate(g, 55, 147, p);
            Draw_tradeLevel(g, 87, 179, p);
            Icons.Draw_positionBack(g, 12, 201);
            for (int k = 0; k < TradeData.POSITION_COUNT; k++)
            {
                Icons.Draw_icon(g, 23 + 21 * k, 202, Icons.ICON_RANK_SMALL, p.Get_positionRankIndex(k), null);
            }
            Pictures.Fill(g, 123, 147, 105, 68, TR_PANEL);
            for (int k = 0; k < PlayerData.PARAM_MAX; k++)
            {
                int y = 150 + 11 * k;
                int v = p.Get_physicalParam(k);
                // Only the bar's value goes through Graph.Easing; the number beside it always
                // shows the parameter as it is.
                Draw_tradeParam(g, 127, y, k, Graph.Easing(0, 1000, 320, v, 80));
                hub.DrawNumImage(g, 10, v, 221, y - 1, 0, Graphics.ANCHOR_RIGHT);
            }
        }

        // One parameter row: its small icon, its name and its bar of value v (0..1000) from bar x + 43.
        private static void Draw_tradeParam(Graphics g, int x, int y, int k, int v)
        {
            int[] c = PlayerData.PARAM_COLOR[k];
            Pictures.DrawSebImg(g, x, y, AppData.GetInstance().resBasketCom_, RESBASKETCOM_SEB_ICON_PHY_SMALL, RESBASKETCOM_IMG_ICON_PHY_SMALL, k);
            Meters.Draw_wndPhyStr(g, x + 11, y - 4, k, ANCHOR_LT);
            g.SetColor(TR_BAR_EDGE);
            // The frame starts one pixel above and to the left of the 50 by 9 bar. The dark back
            // is filled at full width first, so the part the value does not reach stays visible.
            AppData.Outline(g, x + 43, y - 2, 51, 10);
            Pictures.Fill(g, x + 44, y - 1, 50, 9, TR_BAR_BACK);
            // The value is converted to a width out of 50 pixels, which must match the width of
            // the back filled just before.
            Pictures.Fill(g, x + 44, y - 1, PlayerData.GetPhyParamBarW(v, 50), 9, c[PlayerData.PARAMCOLORINDEX_SOCCER]);
        }

        // The category plate: its frame, its icon and its name.
        private static void Draw_tradeCategoryPlate(Graphics g, int x, int y, PlayerData p)
        {
            g.SetColor(TR_PLATE_EDGE);
            AppData.Outline(g, x, y, 61, 17);
            Pictures.Fill(g, x + 1, y + 1, 60, 16, TR_PLATE);
            Icons.Draw_icon(g, x + 2, y + 2, Icons.ICON_CATEGORY, p.categoryDataId_, null);
            // The name is centred on x + 37, not on the plate's middle at about x + 30, to leave
            // room for the icon at its left.
            Sp_centerText(g, LT(p.Get_categoryData().name_), x + 37, y + 3, AppData.COLOR_WHITE, 40);
        }

        // The level centred on cx: its label and the number, or "MAX" at the top level.
        private static void Draw_tradeLevel(Graphics g, int cx, int y, PlayerData p)
        {
            AppData hub = AppData.GetInstance();
            // The width of the "MAX" picture is needed for centring; 20 stands in when the picture
            // cannot be had.
            int w = Pictures.ImgOf(hub.resCom_, Meters.RESCOM_IMG_WND_MAX)?.GetWidth() ?? 20;
            bool max = p.Get_lv() >= PlayerData.LV_MAX;
            // A number takes 10 pixels per digit and the label 18. Level 12 gives d = 20 and e =
            // (20 + 18) / 2 = 19, so the label starts at cx - 19 and the number ends at cx + 19.
            // Level 5 gives e = 14, and the pair moves closer together around the same centre.
            int d = max ? w : 10 * TrDigits(p.Get_lv());
            int e = (d + 18) / 2;
            Meters.Draw_wndLv(g, cx - e, y);
            if (max)
            {
                Meters.Draw_wndMax(g, cx + e - w, y + 2);
            }
            else
            {
                hub.DrawNumImage(g, 8, p.Get_lv(), cx + e, y - 2, 0, Graphics.ANCHOR_RIGHT);
            }
        }

        // ---- a candidate's page (81) ------------------------------------------------------------------

        public void Draw_tradeCheck(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            // Here the form's page counts candidates, not pages of a list, so the title's counter
            // runs over candidates_.
            int n = candidates_?.Count ?? 0;
            TradeData? t = Get_tradeShown();
            Windows.DrawWindow(Form, g, 222, 181, LT(TRADE_TITLE) + " " + TrN(Wrap(Form.page_, n) + 1) + "/" + TrN(n), 0, 0, 0, 0, 0, 0, -1);
            hub.Draw_box(g, 14, 64, 226, 162);
            bool top = AppData.IsTopForm(Form);
            // A single candidate is enough for the arrows here, unlike on the list, which asks for
            // more than one page.
            if (n > 0 && top)
            {
                Windows.Draw_titleBarArrow(g, 222, 181, GameView.ID_DLGPAGE, Form.frame_);
            }
            if (t?.Get_playerData() is not PlayerData p)
            {
                // Without player data only the window, its box and the arrows are drawn; the
                // footer is left out too.
                return;
            }
            p.Draw_genderIcon(g, 14, 46);
            Icons.Draw_icon(g, 30, 46, Icons.ICON_BASKET_POSITION_16_16, p.suitablePosition_, null);
            CompetitionKit.Draw_fitText(g, FullName(p), 51, 48, Windows.SC_WINDOW_HEADING, 12, 7, 75, ANCHOR_LT);
            CompetitionKit.Draw_fitText(g, LT(TRADECHECK_SALARY), 180, 48, Windows.SC_WINDOW_HEADING, 12, 7, 52, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
            hub.Draw_money(g, 220, 49, p.Get_salary(), 7, Graphics.ANCHOR_RIGHT);

            // the portrait with the feeling
            Pictures.DrawImgWhole(g, 18, 78, hub.resEvent_, RESEVENT_IMG_EVENT_PLAYERBACK_01);
            Draw_sponsorFeelHeading(g, 18, 81, 1, 64, 83);
            Figures.Draw_figureShadow(g, 65, 154);
            CompetitionKit.Draw_memberFigure(g, p, 65, 154, 0, (Form.frame_ % 16) / 4, 1, 0);
            Draw_sponsorFeelMeter(g, 30, 110, t.feelPt_);
            hub.Draw_parsent(g, 65, 98, t.feelPt_, 7, Graphics.ANCHOR_CENTER);

            // This view shows what the deal involves (category, level, skills, cost and
            // difficulty); the other one shows the player's parameters and position ranks in the
            // same space.
            if (!otherView_)
            {
                Draw_tradeCategoryPlate(g, 112, 78, p);
                Draw_tradeLevel(g, 199, 83, p);
                Pictures.Fill(g, 112, 102, 110, 22, TR_SKILL);
                // The caption shrinks from 12 to fit 47 pixels but never below 7. Half the lost
                // height is added to y to keep it centred in its band: size 8 moves it down by (12
                // - 8) / 2 = 2.
                int ss = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, LT(TRADECHECK_SKILL), 12, 47, 7));
                StyledText.DrawStringBold_colorAndFontSize(g, LT(TRADECHECK_SKILL), 115, 107 + (12 - ss) / 2, AppData.COLOR_WHITE, TR_SKILL_EDGE, ss, ANCHOR_LT);
                int skills = p.Get_skillNum();
                // The icon moves left by 8 for each digit so that it keeps clear of the number,
                // whose right edge is fixed at 216: one digit puts it at x 192, two digits at 184.
                Icons.Draw_icon(g, 200 - 8 * TrDigits(skills), 106, Icons.ICON_SPONSORSKILL, 0, null);
                hub.DrawNumImage(g, 7, skills, 216, 109, 0, Graphics.ANCHOR_RIGHT);
                string[] caps = { LT(SPONSORLIST_COST), LT(SPONSOR2_DIFFICULTY) };
                // Both captions are measured before either is drawn, so that their label backs
                // share the width of the wider one. The size is worked out again in the drawing
                // loop and must use the same limits, 12, 54 and 7, or the text would no longer
                // match its back.
                int pw = 0;
                foreach (string c in caps)
                {
                    int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, c, 12, 54, 7));
                    pw = Math.Max(pw, StyledText.Get_strLen(g, c, size));
                }
                for (int j = 0; j < 2; j++)
                {
                    int y = 130 + 16 * j;
                    Pictures.Fill(g, 112, y, pw + 7, 15, TR_LABEL);
                    Pictures.Fill(g, 112, y + 15, 110, 1, TR_LABEL_LINE);
                    int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, caps[j], 12, 54, 7));
                    StyledText.DrawStringBold_colorAndFontSize(g, caps[j], 115, y + 2 + (12 - size) / 2, AppData.COLOR_WHITE, TR_CAPTION_EDGE, size, ANCHOR_LT);
                }
                hub.Draw_money(g, 219, 133, t.GetCost(), t.CanPay() ? 7 : 11, Graphics.ANCHOR_RIGHT);
                CompetitionKit.Draw_fitText(g, LT(t.GetDifficultStr()), 217, 148, AppData.COLOR_BLUE, 12, 7, 48, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
            }
            else
            {
                Pictures.Fill(g, 112, 78, 110, 68, TR_PANEL);
                for (int k = 0; k < PlayerData.PARAM_MAX; k++)
                {
                    // The bars take the stored parameters directly, without the easing used under
                    // the candidate list, and no numbers are drawn beside them.
                    Draw_tradeParam(g, 119, 81 + 11 * k, k, p.paramPhysical_[k]);
                }
                Icons.Draw_positionBack(g, 113, 146);
                for (int k = 0; k < TradeData.POSITION_COUNT; k++)
                {
                    Icons.Draw_icon(g, 124 + 21 * k, 147, Icons.ICON_RANK_SMALL, p.Get_positionRankIndex(k), null);
                }
            }

            // The footer belongs to both views, so it stands after the branch.
            Draw_negotiateFooter(Form, g);
        }

        // ---- the signing (83) --------------------------------------------------------------------------

        public void Draw_tradeSuccess(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            Windows.DrawWindow(Form, g, 228, 176, LT(TRADESUCCESS_TITLE), 0, 0, 0, 0, 0, 0, -1);
            hub.Draw_box(g, 12, 125, 227, 194);
            // The picture itself is fetched as well as drawn because the flash below needs its
            // size; without it the flash is skipped.
            Image? back = Pictures.ImgOf(hub.resEvent_, RESEVENT_IMG_TRADEBACK);
            Pictures.DrawImgWhole(g, 30, 53, hub.resEvent_, RESEVENT_IMG_TRADEBACK);
            PlayerData? p = candidate_?.Get_playerData();
            if (p != null)
            {
                Figures.Draw_dispFigure(g, 121, 110, null, p, p.Get_faceImgDataId(), 20, 0, 1, 0);
            }
            // This paints a strip of the back again over the figure's feet, in exactly its own
            // place: the back stands at (30, 53), and 30 + 81 = 111, 53 + 55 = 108. If the back is
            // moved, these coordinates must move with it. The front picture then goes over
            // everything.
            Pictures.DrawImgPiece(g, 111, 108, hub.resEvent_, RESEVENT_IMG_TRADEBACK, 81, 55, 20, 8);
            Pictures.DrawImgWhole(g, 89, 100, hub.resEvent_, RESEVENT_IMG_EVENT_TRADEBACK_FRONT);
            if (back != null && Is_flushTime(Form.frame_))
            {
                // The flash is white at an alpha of 51 out of 255, a fifth, laid over the whole
                // scene, figure included, but not over the texts drawn later.
                g.SetColor(Graphics.GetColorOfRGB(255, 255, 255, 51));
                g.FillRect(30, 53, back.GetWidth(), back.GetHeight());
            }
            // The clip's height grows from 0 to 50 as the frame count approaches
            // TRADE_SUCCESS_TEXT, which uncovers the texts from the top. At a height of 25 it ends
            // at y 171, so the first line at 149 is visible while the second at 170 has barely
            // begun.
            int h = GameUtil.RateConvert(Form.frame_, 0, TRADE_SUCCESS_TEXT, 0, 50, true);
            g.PushClip(0, 146, 240, h);
            try
            {
                if (p != null)
                {
                    StyledText.DrawString_colorAndFontSize(g, LT(TRADESUCCESS_TEXT1, p.GetName1() + "\t" + p.GetName2()), 120, 149, AppData.COLOR_BLUE, 12, ANCHOR_CT);
                }
                // This line is drawn even without a candidate, then with a count of 0, while the
                // line with the name needs the player.
                StyledText.DrawString_colorAndFontSize(g, LT(TRADESUCCESS_TEXT2, Texts.Comma(candidate_?.getFanNum_ ?? 0)), 120, 170, Windows.SC_WINDOW_BLACK, 12, ANCHOR_CT);
            }
            finally
            {
                // The clip is removed in the finally block so that an exception in the text
                // drawing cannot leave later drawing cut to this strip.
                g.PopClip();
            }
            if (Form.frame_ >= TRADE_SUCCESS_TEXT)
            {
                // The cursor appears on the frame at which the texts are fully uncovered, and its
                // own animation counts from 0 there.
                BottomMessages.Draw_btmCursor(g, 217, 196, Form.frame_ - TRADE_SUCCESS_TEXT);
            }
            if (AppData.IsTopForm(Form))
            {
                BottomMessages.AddTouch_wholeScreen();
            }
        }
    }
}
