/*
 * Draws the fan activity screens from the form's cursor, scroll, page and frame counters together
 * with the class's activity, guest and member data. Each public Draw method starts with its window
 * and box, then adds content in painting order, so later calls cover earlier ones. Touch areas are
 * registered during the same pass, which ties them to what is on screen in that frame. The private
 * helpers share captions, costs, ranks and buttons between the screens. Several steps leave values
 * in shared objects that the next call reads, such as the gauge array, the displayed player and
 * the jump offset, so those pairs must stay adjacent.
 */
using System;
using System.Collections.Generic;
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
using game.rules.match;
using game.view;
using game.screens;
using game.screens.club;
using game.screens.competition;
using static game.rules.core.Texts;
using static game.screens.SubForm;

namespace game.screens.players
{
    // The drawing of the fan activities: the grid of cards with the one under the cursor described below
    // it, an activity's page with its rank, cost and three main targets, the choice of a target, the
    // result with its meters and the run-again question.
    public sealed partial class FanActScreen
    {
        /// <summary>
        /// These captions hold the source text and pass through LT when drawn, so widths are
        /// measured on the translated string and not on these.
        /// </summary>
        public const string FANACT_TITLE = "地域の活動";
        public const string FANACT_RUNNING = "実施中";
        /// <summary>
        /// The grid draws this as it stands, without LT, in place of the name of an activity not
        /// yet found.
        /// </summary>
        public const string FANACT_UNKNOWN = "？？？？";
        public const string FANACT_DISCOVER = "発見";
        public const string FANACT_COST = "費用";
        public const string FANACT_RANK = "活動ﾗﾝｸ";
        public const string FANACT_MAINTARGET = "ﾒｲﾝﾀｰｹﾞｯﾄ";
        public const string FANACT_START = "いざ実行！";
        public const string FANACT_FAVOR = "好み";
        public const string FANACT_GUESTSELECT_PROMPT = "ﾒｲﾝﾀｰｹﾞｯﾄを選択してください";
        /// <summary>
        /// The &lt;0&gt; is filled with the activity's translated name through LT's second
        /// argument, so a translation has to keep the placeholder.
        /// </summary>
        public const string FANACT_RESULT_NAME = "<0> の";
        public const string FANACT_RESULT_DONE = "活動完了！";
        /// <summary>The result's frame from which its "done" line is wholly uncovered.</summary>
        public const int FANACT_RESULT_DONE_SHOWN = 30;
        public const string FANACT_RESULT_GREAT = "大成功!";
        public const string FANACT_RESULT_OK = "完了";
        public const string FANACT_RESULT_FAN = "ファン";
        public const string FANACT_RESULT_ASSIST = "応援";
        public const string FANACT_CONTINUE_TITLE = "地域活動";
        public const string FANACT_CONTINUE_ASK = "引き続き実行しますか？";
        public const string FANACT_CONTINUE_LOOK = "楽しみ!";
        public const string FANACT_YES = "はい", FANACT_NO = "いいえ";

        /// <summary>
        /// An index means something only in the resource set it is used with: 206 in resBasketCom_,
        /// 10 in resEvent_, and 257, 44 and 167 in resCom_.
        /// </summary>
        public const int RESBASKETCOM_IMG_FANACT_RIBBON = 206;
        public const int RESEVENT_IMG_FANACT_BACK = 10;
        public const int RESCOM_IMG_FANACT_BONUS = 257;
        public const int RESCOM_SEB_FANACT_SLOT = 44, RESCOM_IMG_FANACT_SLOT = 167;

        /// <summary>
        /// Colours are converted once, when the class is initialised, so the draws pass ready
        /// values.
        /// </summary>
        private static readonly int FANACT_CURSOR_EDGE = Graphics.GetColorOfRGB(255, 252, 0);
        private static readonly int FANACT_SLOT_CURSOR = Graphics.GetColorOfRGB(255, 255, 19);
        private static readonly int FANACT_RULE = Graphics.GetColorOfRGB(71, 131, 245);
        private static readonly int FANACT_PANEL = Graphics.GetColorOfRGB(237, 240, 247);
        private static readonly int FANACT_CAPTION_PLATE = Graphics.GetColorOfRGB(139, 210, 255);
        private static readonly int FANACT_CAPTION_LINE = Graphics.GetColorOfRGB(195, 219, 255);
        private static readonly int FANACT_CAPTION_EDGE = Graphics.GetColorOfRGB(31, 62, 165);
        private static readonly int FANACT_RIBBON = Graphics.GetColorOfRGB(157, 1, 2);
        private static readonly int FANACT_CARD_EDGE = Graphics.GetColorOfRGB(191, 196, 217);
        private static readonly int FANACT_TARGET_BAR = Graphics.GetColorOfRGB(105, 141, 226);
        private static readonly int FANACT_TARGET_EDGE = Graphics.GetColorOfRGB(29, 75, 183);
        private static readonly int FANACT_SLOT_LINE = Graphics.GetColorOfRGB(103, 134, 182);
        private static readonly int FANACT_SLOT_EDGE = Graphics.GetColorOfRGB(147, 179, 226);
        private static readonly int FANACT_SLOT_FILL = Graphics.GetColorOfRGB(195, 219, 255);
        private static readonly int FANACT_CONTINUE_EDGE = Graphics.GetColorOfRGB(142, 166, 164);
        private static readonly int FANACT_CONTINUE_BANNER = Graphics.GetColorOfRGB(191, 221, 221);

        private static AppData Hub => AppData.GetInstance();

        /// <summary>
        /// The invariant culture keeps the text the same on every system; layouts below use its
        /// Length to place numbers, so an extra sign or separator would shift them.
        /// </summary>
        private static string Num(long v) => v.ToString(CultureInfo.InvariantCulture);

        // A gauge's value and length, written over one array kept for them instead of a new one each draw.
        private readonly int[] meter_ = new int[2];

        /// <summary>
        /// The same array is returned each time and the next call overwrites it, so hand it
        /// straight to Draw_meter and do not keep it. Meter(40, 61) returns {40, 61}.
        /// </summary>
        private int[] Meter(int value, int length)
        {
            (meter_[0], meter_[1]) = (value, length);
            return meter_;
        }

        // The characters of a number as drawn (a minus sign counts as one), counted without writing it out.
        private static int Digits(long v) => AppData.GetFig(v) + (v < 0 ? 1 : 0);

        /// <summary>
        /// Takes one off each side for DrawRect, so callers step nested frames by 1 in position and
        /// 2 in size: 48 by 57 at x + 15, then 46 by 55 at x + 16. The colour stays set on g
        /// afterwards.
        /// </summary>
        private static void Draw_fanActOutline(Graphics g, int x, int y, int w, int h, int color)
        {
            g.SetColor(color);
            g.DrawRect(x, y, w - 1, h - 1);
        }

        // A caption plate with its underline; the caption's right end (x + plate width) is returned.
        private static int Draw_fanActCaption(Graphics g, string caption, int x, int y, int boxW, int size)
        {
            string text = LT(caption);
            // The text is fitted to 36 pixels from the given size, and the plate then grows with
            // the text: 3 pixels before it and 4 after, the 7 added to the width.
            int s = StyledText.Get_strFitLen_fontSize(g, text, size, 36, 7);
            int w = StyledText.Get_strLen(g, text, s) + 7;
            Pictures.Fill(g, x, y, w, 15, FANACT_CAPTION_PLATE);
            Pictures.Fill(g, x, y + 15, boxW, 1, FANACT_CAPTION_LINE);
            // The 12 - s term centres a shrunken font in a 12 pixel line: at size 8 the text sits
            // 2 pixels lower.
            StyledText.DrawStringBold_colorAndFontSize(g, text, x + 3, y + 2 + (12 - s) / 2, AppData.COLOR_WHITE, FANACT_CAPTION_EDGE, s, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            // This is the plate's width alone, without x. Callers add their own x to find where
            // the free space begins: a plate 31 wide at x 12 leaves it from 43.
            return w;
        }

        // The cost: the cost kind's icon and the number, in font 7 when it can be paid, else 11; right edge at `right`.
        private static void Draw_fanActCost(Graphics g, FanActData a, int right, int y)
        {
            int cost = a.Get_cost();
            // Each digit is counted as 8 pixels and the icon with its gap as 19, so a cost of 500
            // with right at 150 puts the icon at 150 - 24 - 19 = 107. Callers that centre the cost
            // repeat this sum and must change with it.
            int digits = Digits(cost);
            // The answer is used here for the number's font alone; drawing goes on either way.
            bool ok = UserData.GetInstance().CheckPay_costType_value(a.costType_, cost, false, false, 0);
            Icons.Draw_icon(g, right - 8 * digits - 19, y, Icons.ICON_RESEARCH, a.costType_, null);
            Hub.DrawNumImage(g, ok ? 7 : 11, null, cost, null, right, y + 3, 0, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
        }

        // The activity's rank as the grid's cards show it: the small plate with its letter (F at rank 0 up to S at
        // the top rank), its top-left corner at (x, y).
        private static void Draw_fanActRank(Graphics g, int x, int y, int rank)
        {
            // The clamp keeps the icon index in range: a rank below 0 is drawn as 0 and one above
            // RANK_MAX as RANK_MAX.
            Icons.Draw_icon(g, x, y, Icons.ICON_RANK_SMALL, Math.Clamp(rank, 0, FanActData.RANK_MAX), null);
        }

        /// <summary>
        /// At the top rank the gauge is shown full whatever rankPoint_ holds; below it the points
        /// are passed on unchanged.
        /// </summary>
        private static int Get_fanActMeterValue(FanActData a) => a.rank_ >= FanActData.RANK_MAX ? 100 : a.rankPoint_;

        // ---- the grid (56) ------------------------------------------------------------------------

        public void Draw_fan_fanAct(Graphics g)
        {
            AppData hub = Hub;
            Windows.DrawWindow(Form, g, 234, 231, LT(FANACT_TITLE), 0, 0, 0, 0, 0, 0, -1);
            hub.Draw_box(g, 8, 16, 232, 220);
            // Touch areas and the hand cursor depend on this, so a grid lying under another form
            // offers neither, while its yellow frame is still drawn.
            bool top = AppData.IsTopForm(Form);
            // The id is compared below with the cell number n, so the ribbon lands on the right
            // card as long as cell n holds the activity whose id is n.
            int running = UserData.GetInstance().GetJoinFanActId();
            for (int k = 0; k < FANACT_GRID_COLS * FANACT_GRID_ROWS; k++)
            {
                // scrollValue_ counts rows, not cells. With 4 columns, for instance, scroll 1 and
                // k 5 give cell 9, drawn at x 54, y 61.
                int n = FANACT_GRID_COLS * Form.scrollValue_ + k;
                int x = 54 * (k % FANACT_GRID_COLS), y = 61 * (k / FANACT_GRID_COLS);
                bool selected = n == Form.select_;
                if (selected)
                {
                    // The frame is drawn before the card. Its two lines start at x + 15 and x +
                    // 16, leaving the card to begin at x + 17.
                    Draw_fanActOutline(g, x + 15, y + 30, 48, 57, FANACT_CURSOR_EDGE);
                    Draw_fanActOutline(g, x + 16, y + 31, 46, 55, FANACT_CURSOR_EDGE);
                }
                if (top)
                {
                    // The cell number shares one int with VALUE_SELECT, so it must stay clear of
                    // that value's bits. The area is added before the cell is looked up, so an
                    // empty cell can be touched too.
                    GameView.AddTouch(g, GameView.ID_SLIST_4LINE, x + 17, y + 32, 45, 54, GameView.VALUE_SELECT | n, RowTouches.RowTouch(selected));
                }
                if (Get_fanActAt(n) is FanActData a)
                {
                    // An activity not yet found shows the question card and gets no rank, gauge or
                    // new mark, so the grid gives nothing away about it.
                    bool found = a.state_ != BaseData.STATE_UNFINDED;
                    Draw_fanActBack(g, found ? a.icon_ : FanActData.FANACT_ICONINDEX_QUESTION, x + 17, y + 32);
                    if (found)
                    {
                        Icons.Draw_icon(g, x + 21, y + 72, Icons.ICON_RANK_SMALL, a.rank_, null);
                        // This gauge takes the bare value; METERID_FANACT, used on the page and
                        // the result, takes a value and length pair from Meter.
                        UserData.Draw_meter(g, x + 32, y + 79, UserData.METERID_FANACT_TOP, Get_fanActMeterValue(a));
                        if (a.IsNew())
                        {
                            Icons.Draw_newMark(g, x + 30, y + 32, Form.frame_);
                        }
                    }
                    // The ribbon comes after the card, rank and gauge because it has to lie over
                    // them.
                    if (n == running)
                    {
                        Draw_fanActRibbon(g, x + 15, y + 29);
                    }
                }
                if (selected && top)
                {
                    // Drawn within the cell's own turn, the cursor at x + 9 covers the neighbour
                    // to the left, which is already painted.
                    BottomMessages.Draw_cursor(g, x + 9, y + 61, Form.frame_);
                }
            }

            // the activity under the cursor
            Pictures.Fill(g, 10, 151, 220, 2, FANACT_RULE);
            // With no activity under the cursor the lower part stays empty except for the rule
            // above it.
            FanActData? cur = Get_fanActAt(Form.select_);
            if (cur == null)
            {
                return;
            }
            // An unfound activity keeps the panel and both captions, but its name is masked and
            // its explanation, discovery and cost are left out.
            bool known = cur.state_ != BaseData.STATE_UNFINDED;
            CompetitionKit.Draw_fitText(g, known ? LT(cur.name_) : FANACT_UNKNOWN, 15, 157, AppData.COLOR_BLACK, 12, 7, 95, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            Pictures.Fill(g, 12, 173, 216, 35, FANACT_PANEL);
            if (known)
            {
                // TextLayout.Draw has no size parameter, so the font size has to be set on g
                // first.
                TagTextDrawing.SetFontSize(g, 10);
                TextLayout.Draw(g, LT(cur.explain_), 16, 177, 210, 27, AppData.COLOR_BLACK, 4, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP, false);
            }
            for (int i = 0; i < 2; i++)
            {
                // The two boxes share the width without a gap: 12 to 121, then 121 to 231, the
                // second one pixel wider.
                int bx = 12 + 109 * i, bw = i == 0 ? 109 : 110;
                int w = Draw_fanActCaption(g, i == 0 ? FANACT_DISCOVER : FANACT_COST, bx, 210, bw, 12);
                if (!known)
                {
                    continue;
                }
                // The middle of the space right of the caption: with bx 12, bw 109 and a plate of
                // 31 it is 12 + 31 + 78 / 2 = 82.
                int m = bx + w + (bw - w) / 2;
                if (i == 0)
                {
                    CompetitionKit.Draw_fitText(g, LT(Get_fanActDiscoverStr(cur)), m, 213, AppData.COLOR_BLUE, 12, 7, bw - w - 6, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                }
                else
                {
                    // Draw_fanActCost wants a right edge, so half the cost's width is added to the
                    // middle: three digits give (24 + 19) / 2 = 21.
                    int h = (8 * Digits(cur.Get_cost()) + 19) / 2;
                    Draw_fanActCost(g, cur, m + h, 210);
                }
            }
        }

        /// <summary>The discovery caption of an activity: what it may lead to, by its id.</summary>
        public static string Get_fanActDiscoverStr(FanActData a)
        {
            string[] t = FanActData.FANACTTYPE_DISCOVER_STR;
            // The table is indexed by activity id; an id outside it gives an empty text instead of
            // an exception.
            return a.id_ >= 0 && a.id_ < t.Length ? t[a.id_] : "";
        }

        // The "running" ribbon over a card.
        private static void Draw_fanActRibbon(Graphics g, int x, int y)
        {
            // Without the picture a plain bar 48 by 13 stands in. The width is taken from
            // whichever was drawn, so the text stays centred on it.
            Image? ribbon = Pictures.ImgOf(Hub.resBasketCom_, RESBASKETCOM_IMG_FANACT_RIBBON);
            int w = 48;
            if (ribbon != null)
            {
                g.DrawImage(ribbon, x, y);
                w = ribbon.GetWidth();
            }
            else
            {
                Pictures.Fill(g, x, y, w, 13, FANACT_RIBBON);
            }
            string text = LT(FANACT_RUNNING);
            // The fitted size is held at 7 or more, so a very long translation may run past the 37
            // pixels instead of shrinking further.
            int s = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, text, 10, 37, 7));
            StyledText.DrawString_shadow(g, text, x + 1 + w / 2, y + 2 + (10 - s) / 2, AppData.COLOR_WHITE, FANACT_RIBBON, s, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
        }

        // ---- an activity's page (57) --------------------------------------------------------------

        public void Draw_fan_fanAct2(Graphics g)
        {
            AppData hub = Hub;
            FanActData? a = act_;
            int n = acts_.Count;
            // page_ counts from 0, so the first of five activities reads 1/5.
            Windows.DrawWindow(Form, g, 234, 231, LT(FANACT_TITLE) + " " + Num(Form.page_ + 1) + "/" + Num(n), 0, 0, 0, 0, 0, 0, -1);
            hub.Draw_box(g, 8, 33, 232, 189);
            bool top = AppData.IsTopForm(Form);
            // The title's page arrows appear while the cursor is on the start button, with at
            // least two activities to turn between and this form on top.
            if (Form.select_ == FAN_FANACT2_SELECTID_START && n >= 2 && top)
            {
                Windows.Draw_titleBarArrow(g, 234, 231, GameView.ID_DLGPAGE2, Form.frame_);
            }
            // The window and its box are already drawn here, so a page without an activity shows
            // an empty frame.
            if (a == null)
            {
                return;
            }
            bool english = Language.English();
            CompetitionKit.Draw_fitText(g, LT(a.name_), 10, 28, Windows.SC_WINDOW_HEADING, 12, 7, 120, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);

            // the card and its rank
            Draw_fanActOutline(g, 12, 47, 44, 53, FANACT_CARD_EDGE);
            Draw_fanActBack(g, a.icon_, 12, 47);
            Draw_fanActRank(g, 16, 87, a.rank_);

            // what it may lead to, and its cost
            int size = english ? 10 : 12;
            // English gets a wider discovery box and a narrower cost box, with a 2 pixel gap in
            // both layouts: 59 + 91 + 2 = 152 in English, 59 + 83 + 2 = 144 otherwise. Changing
            // one width means moving b1x as well.
            int b0w = english ? 91 : 83, b1x = english ? 59 + 93 : 59 + 85, b1w = english ? 78 : 84;
            int w0 = Draw_fanActCaption(g, FANACT_DISCOVER, 59, 56, b0w, size);
            // Centred in what the caption leaves: with b0w 83 and w0 40 the middle is 59 + 40 + 21
            // = 120, and the text may take 83 - 40 - 6 = 37 pixels.
            CompetitionKit.Draw_fitText(g, LT(Get_fanActDiscoverStr(a)), 59 + w0 + (b0w - w0) / 2, 59, AppData.COLOR_BLUE, 12, 7, b0w - w0 - 6, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            Draw_fanActCaption(g, FANACT_COST, b1x, 56, b1w, size);
            Draw_fanActCost(g, a, b1x + b1w - 6, 56);

            // the rank row
            string rank = LT(FANACT_RANK);
            // Built by hand instead of through Draw_fanActCaption because this caption may take 52
            // pixels, where the helper fits to 36.
            int rs = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, rank, 12, 52, 7));
            Pictures.Fill(g, 59, 79, StyledText.Get_strLen(g, rank, rs) + 7, 15, FANACT_CAPTION_PLATE);
            Pictures.Fill(g, 59, 94, 134, 1, FANACT_CAPTION_LINE);
            StyledText.DrawStringBold_colorAndFontSize(g, rank, 62, 81 + (12 - rs) / 2, AppData.COLOR_WHITE, FANACT_CAPTION_EDGE, rs, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            Draw_fanActRank(g, 116, 82, a.rank_);
            UserData.Draw_meter(g, 128, 83, UserData.METERID_FANACT, Meter(Get_fanActMeterValue(a), 61));
            Meters.Draw_paramUpArrow(g, 195, 79, a.GetTargetUpArrowNum());

            // the main targets
            Pictures.Fill(g, 10, 110, 218, 14, FANACT_TARGET_BAR);
            Draw_fitBold(g, LT(FANACT_MAINTARGET), 15, 111, AppData.COLOR_WHITE, FANACT_TARGET_EDGE, 12, 92);
            for (int e = 0; e < 3; e++)
            {
                // The three slots start at x 24, 94 and 164. Cursor values 0 to 2 name a slot, and
                // the start button has its own value.
                int x = 24 + 70 * e;
                bool selected = Form.select_ == e;
                if (selected)
                {
                    Draw_fanActOutline(g, x, 128, 50, 63, FANACT_SLOT_CURSOR);
                    Draw_fanActOutline(g, x + 1, 129, 48, 61, FANACT_SLOT_CURSOR);
                }
                if (top)
                {
                    GameView.AddTouch(g, GameView.ID_SLIST, x, 128, 51, 64, GameView.VALUE_SELECT | e, RowTouches.RowTouch(selected));
                }
                // A null target is a free slot: it gets the slot picture, but keeps the cursor
                // frame and touch area so that it can still be chosen.
                GuestData? gd = Get_fanActTarget(e);
                if (gd == null)
                {
                    Pictures.DrawSebImg(g, x, 128, hub.resCom_, RESCOM_SEB_FANACT_SLOT, RESCOM_IMG_FANACT_SLOT, 1);
                }
                else
                {
                    Pictures.Fill(g, x, 128, 51, 1, FANACT_SLOT_LINE);
                    Draw_fanActOutline(g, x, 129, 50, 62, FANACT_SLOT_EDGE);
                    Pictures.Fill(g, x + 1, 130, 49, 61, FANACT_SLOT_FILL);
                    Windows.Draw_shadow(g, x + 25, 172);
                    if (selected)
                    {
                        // The selected guest is animated: the frame term gives 0 for six frames
                        // and 1 for the next six. The others stand still on frame 0.
                        Player.Draw_subWindow_guest(g, x + 25, 172, gd.id_, 39, (Form.frame_ % 12) / 6, 2, 0x40000, 0, 0);
                    }
                    else
                    {
                        Player.Draw_subWindow_guest(g, x + 25, 172, gd.id_, 23, 0, 2, 0, 0, 0);
                    }
                    Icons.Draw_icon(g, x, 175, Icons.ICON_BOOSTERICON, gd.Is_booster() ? 1 : 0, null);
                    int d = Num(gd.Get_lv()).Length;
                    // Half the width of the level mark and number together, so that the pair is
                    // centred on x + 32. One digit gives (18 + 8) / 2 = 13, from x + 19 to x + 45;
                    // two digits give 16, from x + 16 to x + 48.
                    int t = ((d < 2 ? 18 : 16) + 8 * d) / 2;
                    Meters.Draw_wndLv(g, x + 32 - t, 179);
                    hub.DrawNumImage(g, 3, null, gd.Get_lv(), null, x + 32 + t, 177, 0, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                    Icons.Draw_icon(g, x + 17, 132, Icons.ICON_EFFICACY, Get_guestFavor(gd, a), null);
                }
                if (selected && top)
                {
                    BottomMessages.Draw_cursor(g, x - 4, 160, Form.frame_);
                }
            }

            // the start button and two cheering characters
            Draw_fanActButton(g, LT(FANACT_START), 69, 202, 105, FAN_FANACT2_SELECTID_START, Form.select_ == FAN_FANACT2_SELECTID_START);
            // The figures stand at y 238, but the clip shows the band from 208 to 232, so their
            // lower part is cut off. Without the matching PopClip everything drawn later would be
            // cut to this band as well. cheerIds_ needs two entries.
            g.PushClip(24, 208, 200, 24);
            WindowCharacters.Draw_cheer(g, 44, 238, Form.cheerIds_[0], 1);
            WindowCharacters.Draw_cheer(g, 196, 238, Form.cheerIds_[1], 2);
            g.PopClip();
        }

        /// <summary>
        /// The guest's liking is read by activity id, and an id outside the guest's table counts as
        /// 0. The page draws the result with ICON_EFFICACY and the guest list with ICON_COMBISIGN,
        /// so the value has to suit both icon sets.
        /// </summary>
        private static int Get_guestFavor(GuestData gd, FanActData a) => a.id_ >= 0 && a.id_ < gd.fanActFavor_.Length ? gd.fanActFavor_[a.id_] : 0;

        private static void Draw_fitBold(Graphics g, string text, int x, int y, int color, int edge, int size, int width)
        {
            // Shrinks from size towards 7 to fit the width, then lowers the text by half the
            // difference so that it stays centred in its line.
            int s = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, text, size, width, 7));
            StyledText.DrawStringBold_colorAndFontSize(g, text, x, y + (size - s) / 2, color, edge, s, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
        }

        // A system button whose touch writes the cursor `value` and selects.
        private void Draw_fanActButton(Graphics g, string caption, int x, int y, int width, int value, bool selected)
        {
            // The button is made on the first draw that needs it and kept on the form, so later
            // draws reuse it.
            if (Form.systemButton_ == null)
            {
                Form.Init_systemButton();
            }
            // Both ways of drawing get the same command, so a touch acts alike whether or not the
            // button's picture is there.
            int[] command = MyFormBase.GetTouchCommand_select(GameView.VALUE_SELECT | value, 0, 0, 0, 0, -1);
            // systemButton_ is tested again because it may still be null after Init_systemButton;
            // the plain button is drawn then.
            if (BottomMessages.HasButtonPicture() && Form.systemButton_ != null)
            {
                object?[] objs = BottomMessages.CaptionButtonObjs(caption, width, AppData.RESBASKETCOM_SEB_BUTTON00, selected);
                Form.systemButton_.Draw(g, x, y, command, objs);
            }
            else
            {
                BottomMessages.Draw_plainButton(Form, g, x, y, width, caption, selected, command);
            }
        }

        // ---- the choice of a main target (58) -----------------------------------------------------

        public void Draw_fan_fanAct2_guestSelect(Graphics g)
        {
            AppData hub = Hub;
            FanActData? a = act_;
            // Without an activity the title falls back to the general one, and the liking column
            // below stays empty.
            Windows.DrawWindow(Form, g, 234, 181, a != null ? LT(a.name_) : LT(FANACT_TITLE), 0, 0, 0, 0, 0, 0, -1);
            hub.Draw_box(g, 8, 58, 232, 181);
            // the column heads hang from y 53: under the title's band, over the box, in the windows' heading blue
            StyledText.DrawString_colorAndFontSize(g, LT(FANACT_FAVOR), 154, 53, Windows.SC_WINDOW_HEADING, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            StyledText.DrawString_colorAndFontSize(g, GuestsScreen.GUESTLIST_LV, 200, 53, Windows.SC_WINDOW_HEADING, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            int n = guests_.Count;
            bool top = AppData.IsTopForm(Form);
            // The touch kind depends on whether the guests overflow the visible rows: more than
            // FANACT_GUEST_ROWS makes it the scrolling list's.
            int kind = n > FANACT_GUEST_ROWS ? GameView.ID_SLIST : GameView.ID_LIST;
            // Stops at the last visible row or the last guest, whichever comes first, so a short
            // list leaves blank rows and an empty one draws none.
            for (int r = 0; r < FANACT_GUEST_ROWS && Form.scrollValue_ + r < n; r++)
            {
                int i = Form.scrollValue_ + r;
                GuestData gd = guests_[i];
                // Rows are 22 pixels apart and 19 high, which leaves a 3 pixel gap: 72, 94, 116
                // and so on.
                int y = 72 + 22 * r;
                bool selected = i == Form.select_;
                if (selected)
                {
                    Pictures.Fill(g, 12, y, 209, 19, AppData.COLOR_SELECTRECT);
                }
                if (top)
                {
                    GameView.AddTouch(g, kind, 12, y, 209, 19, GameView.VALUE_SELECT | i, RowTouches.RowTouch(selected));
                }
                Icons.Draw_icon(g, 14, y + 1, Icons.ICON_GUESTDATA, gd.id_, null);
                Icons.Draw_icon(g, 30, y + 1, Icons.ICON_BOOSTERICON, gd.Is_booster() ? 1 : 0, null);
                CompetitionKit.Draw_fitText(g, LT(gd.Get_name()), 49, y + 3, AppData.COLOR_BLACK, 12, 7, 85, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                if (a != null)
                {
                    Icons.Draw_icon(g, 146, y + 3, Icons.ICON_COMBISIGN, Get_guestFavor(gd, a), null);
                }
                Meters.Draw_wndLv(g, 183, y + 5);
                hub.DrawNumImage(g, 3, null, gd.Get_lv(), null, 207, y + 3, 0, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                if (selected && top)
                {
                    BottomMessages.Draw_cursor(g, 7, y + 11, Form.frame_);
                }
            }
            // The scroll bar gets the last guest's index, held at 0 so that an empty list does not
            // pass -1.
            hub.DrawVerticalScroll2(g, 223, 73, 4, 112, Form.scrollValue_, Math.Max(0, n - 1), FANACT_GUEST_ROWS);
            CompetitionKit.Draw_fitText(g, LT(FANACT_GUESTSELECT_PROMPT), 120, 193, AppData.COLOR_BLACK, 12, 7, 202, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            if (top)
            {
                BottomMessages.AddTouch_wholeScreen();
            }
        }

        // ---- the result (59) ----------------------------------------------------------------------

        public void Draw_fan_fanAct_eff3(Graphics g)
        {
            AppData hub = Hub;
            UserData u = UserData.GetInstance();
            FanActData? a = act_;
            Windows.DrawWindow(Form, g, 222, 181, LT(FANACT_TITLE), 0, 0, 0, 0, 0, 0, -1);
            hub.Draw_box(g, 14, 123, 226, 195);
            if (a == null)
            {
                return;
            }
            // Recounted at each draw from the user's list. It chooses the balloon's text and is
            // the multiplier shown beside the rank gain.
            int won = FanActData.Count_resultGuestOk(u.dungeonObjList_);
            // On page 1 the figures jump: h shifts their feet from y 121 while the shadows stay
            // put, and hop picks the other frame whenever h is not 0. Page 0 keeps both at 0.
            int h = Form.page_ == 1 ? WindowCharacters.GetJumpH(Form.frame_, 5) : 0;
            int hop = h != 0 ? 1 : 0;
            Draw_fanActScene(g, 30, 51);
            Pictures.Draw_event_backMini(g, 85, 57);
            Draw_fanActBack(g, a.icon_, 97, 65);
            // The first member stands at 69 and the second at 49. A null entry is skipped without
            // moving the other one.
            int[] xs = { 69, 49 };
            for (int k = 0; k < 2 && k < members_.Count; k++)
            {
                if (members_[k] is PlayerData p)
                {
                    Windows.Draw_shadow(g, xs[k], 121);
                    // Set_dispPlayerData loads the one displayed player that DrawDispPlayer then
                    // paints, so the two calls must stay paired for each member.
                    u.Set_dispPlayerData(20, null, p, p.Get_faceImgDataId(), hop, 1, Form.page_ == 1 ? 0x80000 : 0, 0);
                    u.DrawDispPlayer(g, xs[k], 121 + h);
                }
            }
            Windows.Draw_shadow(g, 172, 121);
            WindowCharacters.Draw_windowCharaFrame(g, 1, WindowCharacters.WINDOWCHARA_SEB_GLAD_FRONT, 2, hop, 172, 121 + h, 0);
            Windows.Draw_shadow(g, 192, 121);
            WindowCharacters.Draw_windowCharaFrame(g, 0, WindowCharacters.WINDOWCHARA_SEB_GLAD_FRONT, 2, hop, 192, 121 + h, 0);
            // The balloon waits for the effect's frame on page 1, and a count of 3 or more earns
            // the greater praise.
            if (Form.page_ == 1 && Form.frame_ >= FANACT_ANIME[FANACT_ANIMEINDEX_01_EFF])
            {
                Balloons.Draw_fukidashi(g, LT(won >= 3 ? FANACT_RESULT_GREAT : FANACT_RESULT_OK), 120, 59);
            }
            if (Form.page_ == 0)
            {
                // The name is translated first and then put into the translated sentence, so both
                // follow the language.
                StyledText.DrawString_colorAndFontSize(g, LT(FANACT_RESULT_NAME, LT(a.name_)), 120, 151, Windows.SC_WINDOW_BLACK, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                // uncovered from the top between frames 10 and 30 down to the line's whole height (an English line's
                // "y" and "p" reach below its 12 pixels), then drawn whole
                bool uncovering = Form.frame_ < FANACT_RESULT_DONE_SHOWN;
                if (uncovering)
                {
                    g.PushClip(0, 174, 240, GameUtil.RateConvert(Form.frame_, 10, FANACT_RESULT_DONE_SHOWN, 0, Texts.En() ? 16 : 12, true));
                }
                StyledText.DrawString_colorAndFontSize(g, LT(FANACT_RESULT_DONE), 120, 174, AppData.COLOR_BLUE, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                // Uses the flag that guarded the push, so each PushClip meets exactly one PopClip.
                if (uncovering)
                {
                    g.PopClip();
                }
            }
            else
            {
                Draw_fanActMeters(g, won);
            }
            // The first frame at which the page shows its continue cursor. Subtracting it below
            // starts the cursor's own animation from 0 at that moment.
            int s = Form.page_ == 0 ? FANACT_RESULT_PAGE0_WAIT : FANACT_ANIME[FANACT_ANIMEINDEX_04_WAIT];
            if (Form.frame_ >= s)
            {
                BottomMessages.Draw_btmCursor(g, 216, 196, Form.frame_ - s);
            }
            if (AppData.IsTopForm(Form))
            {
                BottomMessages.AddTouch_wholeScreen();
            }
        }

        // The picture behind a scene: the event set's backdrop, or the window's pale panel without it.
        private static void Draw_fanActScene(Graphics g, int x, int y)
        {
            // Without the picture nothing is painted and the caller's box shows through. Call this
            // before the figures, as the backdrop would cover them.
            if (Pictures.ImgOf(Hub.resEvent_, RESEVENT_IMG_FANACT_BACK) is Image back)
            {
                g.DrawImage(back, x, y);
            }
        }

        /// <summary>
        /// All three lines take their values from Meters by line number, not from the activity or
        /// the user, so the page shows what the meters hold at this frame and they have to be
        /// filled beforehand.
        /// </summary>
        private void Draw_fanActMeters(Graphics g, int won)
        {
            AppData hub = Hub;
            // Base heights of the three gains. Each lies 8 above the figures of its line, which
            // sit at 149, 170 and 186, and the gains add that 8 back, so moving a line means
            // changing both.
            int[] bases = { 141, 162, 178 };
            // line 0: the activity's rank and its points
            int[] m0 = Meters.Get_meterParam(0);
            Draw_fanActOutline(g, 26, 145, 189, 17, FANACT_CAPTION_LINE);
            Pictures.Fill(g, 26, 145, 59, 18, FANACT_CAPTION_PLATE);
            string rank = LT(FANACT_RANK);
            int rs = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, rank, 12, 55, 7));
            StyledText.DrawStringBold_colorAndFontSize(g, rank, 55, 148 + (12 - rs) / 2, AppData.COLOR_WHITE, FANACT_CAPTION_EDGE, rs, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            Draw_fanActRank(g, 93, 149, m0[Meters.MP_RANK]);
            // The full bar is decided by the meter's own rank, so the gauge agrees with the rank
            // plate drawn just before it.
            UserData.Draw_meter(g, 107, 150, UserData.METERID_FANACT, Meter(m0[Meters.MP_RANK] >= FanActData.RANK_MAX ? 100 : m0[Meters.MP_VALUE], 58));
            // line 1: the fans
            int[] m1 = Meters.Get_meterParam(1);
            StyledText.DrawString_colorAndFontSize(g, LT(FANACT_RESULT_FAN), 38, 170 - 4, Windows.SC_WINDOW_BLUE, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            hub.Draw_count4(g, 168, 171, m1[Meters.MP_VALUE], 7, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
            // line 2: the cheering
            int[] m2 = Meters.Get_meterParam(2);
            StyledText.DrawString_colorAndFontSize(g, LT(FANACT_RESULT_ASSIST), 38, 186 - 4, Windows.SC_WINDOW_BLUE, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            Meters.Draw_asistGageNum(g, 88, 187, m2[Meters.MP_VALUE]);
            // A number of three or more characters has its right edge 3 pixels further right.
            hub.DrawNumImage(g, 7, null, m2[Meters.MP_VALUE], null, Num(m2[Meters.MP_VALUE]).Length >= 3 ? 171 : 168, 187, 0, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
            // the gains hop in one after the other
            for (int l = 0; l < 3; l++)
            {
                // Each line starts 6 frames after the one above: if the wait ends at frame 20,
                // they begin at 20, 26 and 32. A negative t means the line's turn has not come.
                int t = Form.frame_ - FANACT_ANIME[FANACT_ANIMEINDEX_00_WAIT] - 6 * l;
                if (t < 0)
                {
                    continue;
                }
                // Past the effect's length t stops growing, so the gain holds its last position.
                t = Math.Min(t, FANACT_ANIME[FANACT_ANIMEINDEX_01_EFF] - FANACT_ANIME[FANACT_ANIMEINDEX_00_WAIT]);
                // Leaves the jump's offset in the shared WIN_CHA, whose second entry the next line
                // adds to y. It must run again for every line, directly before that read.
                WindowCharacters.Set_subWindow_charaJump(t, 0, -6, 12);
                Meters.Draw_upParam(g, 4, 208, bases[l] + 8 + WindowCharacters.WIN_CHA[1] + (l > 0 ? 1 : 0), Meters.Get_meterParam(l)[Meters.MP_DISP_ADD], Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                // The multiplier belongs to the rank line alone. It waits for t to reach 12, the
                // length given to the jump, and stays away when nobody was won.
                if (l == 0 && t >= 12 && won >= 1)
                {
                    // Half the width of the bonus picture and number, centring them on x 196: one
                    // digit gives (8 + 39) / 2 = 23, so they run from 173 to 219.
                    int e = (8 * Num(won).Length + 39) / 2;
                    if (Pictures.ImgOf(hub.resCom_, RESCOM_IMG_FANACT_BONUS) is Image bonus)
                    {
                        g.DrawImage(bonus, 196 - e, bases[0] - 9);
                    }
                    hub.Draw_multiValue(g, 196 + e, bases[0] - 7, won, 4, 4);
                }
            }
        }

        // ---- run again? (61) ----------------------------------------------------------------------

        public void Draw_fanActContinue(Graphics g)
        {
            AppData hub = Hub;
            UserData u = UserData.GetInstance();
            FanActData? a = act_;
            Windows.DrawWindow(Form, g, 220, 170, LT(FANACT_CONTINUE_TITLE), 0, 0, 0, 0, 0, 0, -1);
            hub.Draw_box(g, 15, 46, 225, 165);
            if (a == null)
            {
                return;
            }
            int b = 0;
            if (Form.page_ == 1)
            {
                int reached = 0;
                // Counts the thresholds already passed. It stops at the first one still ahead, so
                // the table must ascend, and its last entry is never compared.
                while (reached < FANACTCONTINUE_ANIME.Length - 1 && Form.frame_ >= FANACTCONTINUE_ANIME[reached])
                {
                    reached++;
                }
                // Alternates the pose with each threshold passed: 0 passed gives 1, 1 gives 0, 2
                // gives 1. On page 0 b stays 0 and the figures stand still.
                b = 1 - (reached % 2);
            }
            Draw_fanActScene(g, 30, 62);
            Draw_fanActOutline(g, 30, 62, 179, 79, FANACT_CONTINUE_EDGE);
            Draw_fanActOutline(g, 46, 65, 144, 17, FANACT_CONTINUE_BANNER);
            Windows.Draw_gradationBack(g, 47, 189, 66, 81, 36, 39, 59, 24, 39, 125);
            StyledText.DrawString_colorAndFontSize(g, LT(a.name_), 118, 67, Windows.SC_WINDOW_WHITE, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);

            // Without a first member the captain's place stays empty and the rest of the scene is
            // drawn as usual.
            if (members_.Count > 0 && members_[0] is PlayerData captain)
            {
                Windows.Draw_shadow(g, 60, 131);
                u.Set_dispPlayerData(Form.page_ == 1 ? 13 : 0, null, captain, captain.Get_faceImgDataId(), Form.page_ == 1 ? b : 0, 1, Form.page_ == 1 ? 0x40000 : 0, 0);
                u.DrawDispPlayer(g, 60, 131);
            }
            int pose = Form.page_ == 1 ? WindowCharacters.WINDOWCHARA_SEB_CHEER : WindowCharacters.WINDOWCHARA_SEB_TATI;
            Windows.Draw_shadow(g, 78, 131);
            WindowCharacters.Draw_windowCharaFrame(g, 0, pose, 1, b, 78, 131, 0);
            Windows.Draw_shadow(g, 96, 131);
            WindowCharacters.Draw_windowCharaFrame(g, 1, pose, 1, b, 96, 131, 0);
            for (int k = 0; k < 3; k++)
            {
                // Guests stand at x 143, 161 and 179 by slot, so a free slot leaves a gap instead
                // of closing the row.
                if (Get_fanActTarget(k) is GuestData gd)
                {
                    int x = 143 + 18 * k;
                    Windows.Draw_shadow(g, x, 131);
                    Player.Draw_subWindow_guest(g, x, 131, gd.id_, Form.page_ == 1 ? 39 : 23, b, 2, Form.page_ == 1 ? 0x40000 : 0, 0, 0);
                }
            }
            // The balloon belongs to the question page and points at the guests, so it needs a
            // target in the first slot.
            if (Form.page_ == 0 && Get_fanActTarget(0) != null)
            {
                string look = LT(FANACT_CONTINUE_LOOK);
                Balloons.DrawFukidashi(g, look, 141, 93, StyledText.Get_strLen(g, look, 12));
            }
            CompetitionKit.Draw_fitText(g, LT(FANACT_CONTINUE_ASK), 120, 143, AppData.COLOR_BLACK, 12, 7, 180, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            CompetitionKit.Draw_fitText(g, LT(FANACT_COST), 70, 158, AppData.COLOR_BLUE, 12, 7, 36, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            Draw_fanActCost(g, a, 170, 157);
            // Yes carries cursor value 0 and No carries 1. Once page_ is 1 the question is over
            // and neither is highlighted.
            Draw_fanActButton(g, LT(FANACT_YES), 36, 177, 73, 0, Form.page_ == 0 && Form.select_ == 0);
            Draw_fanActButton(g, LT(FANACT_NO), 131, 177, 73, 1, Form.page_ == 0 && Form.select_ == 1);
            // During the page 1 animation the whole screen takes touches, provided that no other
            // form lies on top.
            if (Form.page_ == 1 && AppData.IsTopForm(Form))
            {
                BottomMessages.AddTouch_wholeScreen();
            }
        }
    }
}
