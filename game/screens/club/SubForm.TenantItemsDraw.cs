/*
 * Draws the three screens of using items on a facility: a scrolling item list, a count choice with
 * a preview, and an animation of the rises. Each screen has its own public draw method, which
 * works from the form's fields (tenant_, itemData_, select_, scrollValue_, frame_, anime_) and
 * shares the header, picture, parameter name and line value pieces with the others. The parameter
 * lines come from TENANTITEMANIME_TENANTPARAMIDS, filtered by Is_itemUseLine, and a practice court
 * takes its own branches. Drawing the last two screens also registers touch areas, so their touch
 * input depends on the draw having run.
 */
using System;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.view;
using static game.rules.core.Texts;

namespace game.screens
{
    // The drawing of the item screens of a facility: the list with the chosen item's strengths, the count
    // choice with the facility's panel and its preview of the rises, and the use animation's rows counting
    // up under the facility's picture.
    public partial class SubForm
    {
        /// <summary>
        /// The draw methods pass these texts through LT before they reach the screen; a new text
        /// here needs the same step to follow the language.
        /// </summary>
        public const string TENANTITEM_LIST_TITLE = "アイテム一覧";
        public const string TENANTITEM_USE_TITLE = "アイテムを使う";
        public const string TENANTITEM_NUM_MSG = "使用する個数を選択してください";
        public const string TENANTITEM_DECIDE = "決定";
        /// <summary>
        /// Stands in two places for a practice court: the header's caption and, in
        /// Draw_tenantItemParamName, the name of the popularity line.
        /// </summary>
        public const string TENANTITEM_PRACTICE_EFFECT = "練習効果";
        /// <summary>
        /// An alias, so the upkeep row of the count choice keeps the same caption as the text it
        /// points to.
        /// </summary>
        public const string TENANTITEM_UPKEEP_MONTH = SubForm.TENANTINFO_PER_MONTH;

        /// <summary>
        /// The colours are computed once when the type is initialised and reused by the draws of
        /// each frame.
        /// </summary>
        private static readonly int TENANTITEM_RULE = Graphics.GetColorOfRGB(71, 131, 245);
        private static readonly int TENANTITEM_PANEL_EDGE = Graphics.GetColorOfRGB(102, 137, 229);
        private static readonly int TENANTITEM_PANEL_FILL = Graphics.GetColorOfRGB(237, 240, 247);
        private static readonly int TENANTITEM_PANEL_LINE = Graphics.GetColorOfRGB(195, 219, 255);
        private static readonly int TENANTITEM_HEADER_BACK = Graphics.GetColorOfRGB(44, 54, 105);
        private static readonly int TENANTITEM_PICTURE_FILL = Graphics.GetColorOfRGB(219, 249, 207);

        /// <summary>The number sprites of the windows: plain and red.</summary>
        public const int NUMSEB_TENANTITEM = 7, NUMSEB_TENANTITEM_RED = 11;
        /// <summary>The light number sprite of the dark header line.</summary>
        public const int NUMSEB_TENANTITEM_HEADER = 3;

        /// <summary>The size badge of a facility's picture, a frame by its footprint.</summary>
        public const int RESBASKETCOM_SEB_TENANT_SIZE = 135;

        // ---- shared pieces ------------------------------------------------------------------------

        /// <summary>
        /// The facility's header line at y: its build category, its name fitted to <paramref name="nameW"/>,
        /// then its level with the experience gauge, or on a practice court its practice effect.
        /// </summary>
        public void Draw_tenantItemHeader(Graphics g, int x, int y, int w, int nameW)
        {
            AppData hub = Hub;
            Tenant? tenant = tenant_;
            // A placed facility's own data comes first; tenantData_ serves when there is no tenant
            // or it has no data. With neither, not even the dark band is drawn.
            TenantData? row = tenant?.Get_tenantData() ?? tenantData_;
            if (row == null)
            {
                return;
            }
            Pictures.Fill(g, x, y - 2, w, 18, TENANTITEM_HEADER_BACK);
            Icons.Draw_icon(g, x + 2, y, Icons.ICON_BUILDTAB, row.buildCategory_, null);
            Draw_fitText(g, LT(row.name_), x + 20, y + 2, AppData.COLOR_WHITE, 12, 7, nameW, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            // The right edge anchors what follows: the level, gauge and practice effect are placed
            // back from r, so a change of w moves them together while the name keeps its left
            // place.
            int r = x + w;
            if (tenant != null && tenant.Is_itemUsePracticeCourt())
            {
                Draw_fitText(g, LT(TENANTITEM_PRACTICE_EFFECT), r - 40, y + 2, AppData.COLOR_WHITE, 10, 7, 56, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                hub.DrawNumImage(g, NUMSEB_TENANTITEM_HEADER, tenant.Get_practiceEffValue(0), r - 4, y + 3, 0, Graphics.ANCHOR_RIGHT);
                // Ends here because the level and the gauge would take the same room as the
                // practice effect.
                return;
            }
            Meters.Draw_wndLv(g, r - 86, y + 3);
            if (row.Is_lvMax())
            {
                Meters.Draw_wndMax(g, r - 68, y + 3);
                // At the top level the gauge is drawn full as 100 of 100, without asking for
                // experience that leads to a next level.
                Meters.Draw_expMeter(g, r - 41, y + 4, 100, 100, true);
            }
            else
            {
                hub.DrawNumImage(g, NUMSEB_TENANTITEM_HEADER, row.Get_lv(), r - 68, y + 3, 0, Graphics.ANCHOR_LEFT);
                // The gauge's maximum is held at 1 or more, so a needed experience of 0 never
                // reaches the meter as a zero range.
                Meters.Draw_expMeter(g, r - 41, y + 4, row.Get_exp(), Math.Max(1, row.Get_needLvUpExp()), false);
            }
        }

        /// <summary>A parameter's icon and its name (on a practice court the popularity is its practice effect).</summary>
        private void Draw_tenantItemParamName(Graphics g, int x, int y, int line, int nameW)
        {
            // line is an index into the shared parameter table, not a parameter id, and isn't
            // checked, so callers must stay within the table's length.
            int p = TENANTITEMANIME_TENANTPARAMIDS[line];
            Icons.Draw_icon(g, x, y, Icons.ICON_TENANTPARAM, Tenant.Get_tenantParamIconIndex(p), null);
            string name = tenant_ != null && tenant_.Is_itemUsePracticeCourt() ? TENANTITEM_PRACTICE_EFFECT : Tenant.TENANTPARAM_NAME[p];
            Draw_fitText(g, LT(name), x + 16, y + 1, Windows.SC_WINDOW_BLACK, 12, 7, nameW, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
        }

        /// <summary><paramref name="n"/> plus marks from (x, y), 8 pixels apart.</summary>
        private static void Draw_tenantItemPlus(Graphics g, int x, int y, int n)
        {
            for (int i = 0; i < n; i++)
            {
                // Three marks from x = 62 start at 62, 70 and 78; with n at 0 or below the loop
                // draws nothing.
                Meters.Draw_sign(g, x + 8 * i, y, 1);
            }
        }

        /// <summary>The plus marks of an item's strength in the list: none for 0 or less, one for 1 to 4, three from 5.</summary>
        public static int Get_tenantItemStrengthMarks(int strength) => strength <= 0 ? 0 : strength < 5 ? 1 : 3;

        /// <summary>The plus marks of a previewed rise: none below 1, one for 1 to 9, two for 10 to 29, three from 30.</summary>
        public static int Get_tenantItemPreviewMarks(int rise) => rise < 1 ? 0 : rise < 10 ? 1 : rise < 30 ? 2 : 3;

        /// <summary>
        /// The rise the count choice previews for a line: the count times the item's strength on the line's
        /// parameter; on a practice court 0 for every parameter but the popularity.
        /// </summary>
        public static int Get_tenantUseItemAddValue(Tenant tenant, int tenantParamId, ItemData itemData, int itemNum, int paramIndex)
        {
            // The popularity parameter carries a court's practice effect, so it is the one that
            // still previews a rise.
            if (tenant.Is_itemUsePracticeCourt() && tenantParamId != Tenant.TENANTPARAM_POPULAR)
            {
                return 0;
            }
            // Multiplied as long and then clamped, since an int product could wrap round: 50,000
            // items of strength 50,000 give 2,500,000,000, which comes back as int.MaxValue rather
            // than a negative rise. A negative strength gives a negative rise, for which the
            // preview shows no marks.
            long v = (long)itemNum * itemData.Get_tenantParamUp(tenantParamId);
            return (int)Math.Clamp(v, int.MinValue, int.MaxValue);
        }

        /// <summary>The facility's picture in a frame: its map chips, or on a practice court the court's current floor.</summary>
        private void Draw_tenantItemPicture(Graphics g, int x, int y, int w, int h, int cx, int cy)
        {
            Tenant? tenant = tenant_;
            TenantData? row = tenant?.Get_tenantData() ?? tenantData_;
            g.SetColor(TENANTITEM_PANEL_EDGE);
            // The frame and its background come before the check for data, so a facility without
            // data still shows an empty picture.
            AppData.Outline(g, x, y, w - 1, h - 1);
            Pictures.Fill(g, x + 1, y + 1, w - 2, h - 2, TENANTITEM_PICTURE_FILL);
            if (row == null)
            {
                return;
            }
            // Clips to the inside of the frame, the same rectangle as the fill, so that chips
            // larger than the picture can't paint over the frame or the text beside it.
            g.PushClip(x + 1, y + 1, w - 2, h - 2);
            try
            {
                // Any missing link from the tenant to its seat gives null, and then even a
                // practice court falls back to the map chips below.
                CoatGroundData? floor = tenant?.tArea_?.guestSeat_?.Get_coatGroundData();
                if (tenant != null && tenant.Is_itemUsePracticeCourt() && floor != null)
                {
                    FacilityRowView.Draw_mainCoat(g, cx, cy - 30, floor);
                }
                else
                {
                    int[] off = row.buildWindow_offPos_;
                    // An offset missing from a short array counts as 0; an array of one number
                    // shifts the picture sideways only.
                    int offX = off.Length > 0 ? off[0] : 0, offY = off.Length > 1 ? off[1] : 0;
                    // A placed facility is shown as it is turned on the grounds, one without a
                    // tenant in its data's default direction.
                    FacilityRowView.DrawMapchip2(g, cx + offX, cy + offY, row.id_, tenant?.Get_rotate() ?? row.Get_defaultDispDirect(), false);
                }
            }
            finally
            {
                // Popped in finally, because a clip left behind by a failed draw would cut off
                // everything drawn afterwards.
                g.PopClip();
            }
        }

        // ---- the item list (98) -------------------------------------------------------------------

        public void Draw_tenantItemSelect(Graphics g)
        {
            AppData hub = Hub;
            Windows.DrawWindow(this, g, 234, 231, LT(TENANTITEM_LIST_TITLE), 0, 0, 0, 0, 0, 0, -1);
            hub.Draw_box(g, 8, 38, 232, 220);
            Draw_tenantItemHeader(g, 8, 22, 224, 90);
            // A list not yet made counts as empty: the loop draws no row, and the scroll bar's
            // range below becomes 0.
            int n = ary1_?.Size() ?? 0;
            for (int k = 0; k < TENANTITEM_LIST_ROWS && scrollValue_ + k < n; k++)
            {
                // i is the place in the whole list and k the place on the screen. With
                // scrollValue_ 3, the top row (k = 0) shows entry 3 at y 45 and the next shows
                // entry 4 at y 67.
                int i = scrollValue_ + k;
                if (ary1_!.Get(i) is not ItemData item)
                {
                    // An entry that isn't an item leaves its row blank; the rows below keep their
                    // places because y follows k.
                    continue;
                }
                int y = 45 + 22 * k;
                bool selected = Draw_itemListRow(g, item, i, y);
                if (item.IsNew())
                {
                    Draw_newMark(g, 14, y - 2, frame_);
                }
                // Items with none in stock stay in the list, greyed in name and multiplication
                // sign.
                int color = item.haveNum_ > 0 ? Windows.SC_WINDOW_BLACK : Windows.SC_WINDOW_GRAY;
                Draw_fitText(g, LT(item.name_), 36, y + 3, color, 12, 7, 110, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                StyledText.DrawString_colorAndFontSize(g, "×", 176, y + 3, color, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                hub.DrawNumImage(g, NUMSEB_TENANTITEM, item.haveNum_, 214, y + 4, 0, Graphics.ANCHOR_RIGHT);
                // The cursor goes away while another form lies on top, though the row remains the
                // selected one.
                if (selected && AppData.IsTopForm(this))
                {
                    BottomMessages.Draw_cursor(g, 12, y + 9, frame_);
                }
            }
            hub.DrawVerticalScroll2(g, 224, 43, 3, 136, scrollValue_, Math.Max(0, n - 1), TENANTITEM_LIST_ROWS);
            g.SetColor(TENANTITEM_RULE);
            g.FillRect(12, 182, 216, 1);
            ItemData? chosen = Get_tenantItemSelected();
            // Without a chosen item the window ends at the rule, with no strengths under it.
            if (chosen == null)
            {
                return;
            }
            for (int line = 0; line < TENANTITEMANIME_TENANTPARAMIDS.Length; line++)
            {
                int x = 14 + 72 * line;
                // Without a tenant no line is filtered out and the normal columns are used.
                if (tenant_ != null && !tenant_.Is_itemUseLine(line))
                {
                    continue;
                }
                bool court = tenant_ != null && tenant_.Is_itemUsePracticeCourt();
                if (court)
                {
                    // A court's line is centred with more room for its longer name. This x ignores
                    // the line number, so it relies on Is_itemUseLine letting a single line
                    // through for a court.
                    x = 60;
                }
                Draw_tenantItemParamName(g, x, 190, line, court ? 70 : 30);
                Draw_tenantItemPlus(g, x + (court ? 96 : 48), 192, Get_tenantItemStrengthMarks(chosen.Get_tenantParamUp(TENANTITEMANIME_TENANTPARAMIDS[line])));
            }
        }

        // ---- the count choice (99) ----------------------------------------------------------------

        public void Draw_tenantItemSelect2(Graphics g)
        {
            AppData hub = Hub;
            ItemData? item = itemData_;
            Windows.DrawWindow(this, g, 230, 174, LT(TENANTITEM_USE_TITLE), 0, 0, 0, 0, 0, 0, -1);
            // The empty window is already drawn by now; the panel and the count need both an item
            // and a tenant.
            if (item == null || tenant_ == null)
            {
                return;
            }
            // Read once and used for both the preview and the number shown, so the marks always
            // belong to the count on the screen.
            int count = Get_tenantItemNum();
            Draw_tenantUseItem_tenantInfo(g, 8, 48, tenant_, item, count);
            Pictures.Fill(g, 10, 122, 220, 14, Windows.SC_WINDOW_SELECT);
            Draw_fitText(g, LT(TENANTITEM_NUM_MSG), 120, 123, Windows.SC_WINDOW_BLACK, 10, 7, 214, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            hub.Draw_box(g, 10, 138, 230, 164);
            Icons.Draw_icon(g, 16, 144, Icons.ICON_ITEMDATA, item.id_, null);
            Draw_fitText(g, LT(item.name_), 34, 146, Windows.SC_WINDOW_BLACK, 12, 7, 90, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            // Touching the count row carries select value 0, the same row that select_ == 0 marks
            // with the cursor below; the decide button is row 1.
            GameView.AddTouch(g, GameView.ID_ENTER, 128, 140, 100, 22, GameView.VALUE_SELECT | 0);
            // The slash's centre. The count ends 4 pixels left of it and the stock starts 4 pixels
            // right, so longer numbers grow outwards and the slash stays still.
            int cx = 182;
            hub.DrawNumImage(g, NUMSEB_TENANTITEM, count, cx - 4, 147, 0, Graphics.ANCHOR_RIGHT);
            StyledText.DrawString_colorAndFontSize(g, "/", cx, 146, Windows.SC_WINDOW_BLACK, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            hub.DrawNumImage(g, NUMSEB_TENANTITEM, item.haveNum_, cx + 4, 147, 0, Graphics.ANCHOR_LEFT);
            ResourceManager? com = hub.resCom_;
            Pictures.DrawSebOwn(g, 140, 151, com, Windows.RESCOM_SEB_PAGE_ARROW, 3);
            Pictures.DrawSebOwn(g, 222, 151, com, Windows.RESCOM_SEB_PAGE_ARROW, 0);
            bool top = AppData.IsTopForm(this);
            // The arrows are drawn in any case, but take touches, sent as the left and right keys,
            // only while this form is on top.
            if (top)
            {
                Add_arrowTouch(g, 140, 151, GameView.KEYID_LEFT);
                Add_arrowTouch(g, 222, 151, GameView.KEYID_RIGHT);
            }
            if (select_ == 0 && top)
            {
                BottomMessages.Draw_cursor(g, 130, 151, frame_);
            }
            // The button keeps its selected look under another form and loses just its cursor.
            BottomMessages.Draw_btmMsg_touch(g, LT(TENANTITEM_DECIDE), 120, 172, select_ == 1, select_ == 1 && top ? BottomMessages.BTMMSG_CURSOR_LEFT : BottomMessages.BTMMSG_CURSOR_NONE, Windows.SC_WINDOW_BLACK, 1, null, 90);
        }

        /// <summary>
        /// The facility panel of the count choice at (ox, oy): its picture with its size, and four rows
        /// (price per use, popularity with its rank, stock over capacity, monthly upkeep), the first three
        /// with plus marks previewing the rise of <paramref name="itemNum"/> items. A practice court shows
        /// only its practice effect (with its marks) and its upkeep.
        /// </summary>
        public void Draw_tenantUseItem_tenantInfo(Graphics g, int ox, int oy, Tenant tenant, ItemData itemData, int itemNum)
        {
            AppData hub = Hub;
            bool court = tenant.Is_itemUsePracticeCourt();
            Draw_tenantItemPicture(g, ox + 2, oy + 5, 90, 66, ox + 47, oy + 30);
            TenantData? row = tenant.Get_tenantData();
            // A court shows its floor instead of its map chips, and gets no size badge.
            if (!court && row != null)
            {
                Pictures.DrawSebImg(g, ox + 4, oy + 7, hub.resBasketCom_, RESBASKETCOM_SEB_TENANT_SIZE, RESBASKETCOM_SEB_TENANT_SIZE, row.Get_sizeSebF());
            }
            int px = ox + 95, py = oy + 4;
            Pictures.Fill(g, px, py, 127, 68, TENANTITEM_PANEL_FILL);
            // The rules fall at 16, 33, 50 and 67 below the panel's top, the last on the bottom
            // pixel row of its 68; the row pitch of 17 and the panel's height must change
            // together.
            for (int r = 0; r < 4; r++)
            {
                g.SetColor(TENANTITEM_PANEL_LINE);
                g.FillRect(px + 2, py + 16 + 17 * r, 124, 1);
            }
            for (int line = 0; line < TENANTITEMANIME_TENANTPARAMIDS.Length; line++)
            {
                if (!tenant.Is_itemUseLine(line))
                {
                    continue;
                }
                // Placed by the line number, so a skipped line leaves its row empty and the others
                // don't move up, unlike the rows of the animation.
                int y = py + 2 + 17 * line;
                int p = TENANTITEMANIME_TENANTPARAMIDS[line];
                Draw_tenantItemParamName(g, px + 3, y, line, 44);
                // The marks grade the whole rise, not one item's: strength 3 gives 27 for 9 items,
                // two marks, and 30 for 10 items, three marks.
                Draw_tenantItemPlus(g, px + 64, y + 2, Get_tenantItemPreviewMarks(Get_tenantUseItemAddValue(tenant, p, itemData, itemNum, line)));
                // The value is the present one, without the previewed rise; only the marks react
                // to the count.
                Draw_tenantItemLineValue(g, px + 124, y + 2, line, tenant.Get_itemUseNowValue(line), tenant);
            }
            // Upkeep has the fourth row to itself, outside the loop and without marks, as it isn't
            // one of the lines an item raises. The fixed 3 relies on the lines above filling rows
            // 0 to 2.
            int uy = py + 2 + 17 * 3;
            Icons.Draw_icon(g, px + 3, uy, Icons.ICON_TENANTPARAM, Tenant.Get_tenantParamIconIndex(Tenant.TENANTPARAM_UPKEEP), null);
            Draw_fitText(g, LT(Tenant.TENANTPARAM_NAME[Tenant.TENANTPARAM_UPKEEP]), px + 19, uy + 1, Windows.SC_WINDOW_BLACK, 12, 7, 44, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            StyledText.DrawString_colorAndFontSize(g, LT(TENANTITEM_UPKEEP_MONTH), px + 66, uy + 1, Windows.SC_WINDOW_BLACK, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            hub.Draw_money(g, px + 124, uy + 2, tenant.Get_param(Tenant.TENANTPARAM_UPKEEP), NUMSEB_TENANTITEM_RED, Graphics.ANCHOR_RIGHT);
        }

        // A line's value right-aligned at x: money for the price, the number and its rank for the popularity
        // (a practice court: its practice effect), the stock over the capacity.
        private static void Draw_tenantItemLineValue(Graphics g, int x, int y, int line, int value, Tenant tenant)
        {
            AppData hub = Hub;
            // Tested before the switch because a court's line is the popularity parameter, which
            // would otherwise get a rank icon.
            if (tenant.Is_itemUsePracticeCourt())
            {
                hub.DrawNumImage(g, NUMSEB_TENANTITEM, value, x, y, 0, Graphics.ANCHOR_RIGHT);
                return;
            }
            switch (TENANTITEMANIME_TENANTPARAMIDS[line])
            {
                case Tenant.TENANTPARAM_USEINCOME:
                    hub.Draw_money(g, x, y, value, NUMSEB_TENANTITEM, Graphics.ANCHOR_RIGHT);
                    break;
                case Tenant.TENANTPARAM_POPULAR:
                    // The rank icon takes the right end and the number stops 3 pixels before it,
                    // so the icon stays in place however many digits there are.
                    Icons.Draw_icon(g, x - 14, y - 2, Icons.ICON_RANK_SMALL, TenantData.Get_popularRank(value), null);
                    hub.DrawNumImage(g, NUMSEB_TENANTITEM, value, x - 17, y, 0, Graphics.ANCHOR_RIGHT);
                    break;
                // Reached by the stock line. value is the capacity here, while the stock in front
                // of the slash is read from the tenant.
                default:
                    int stock = tenant.Get_stock();
                    hub.DrawNumImage(g, NUMSEB_TENANTITEM, value, x, y, 0, Graphics.ANCHOR_RIGHT);
                    // Room for the capacity at 8 pixels a digit plus 6 for the slash: a capacity
                    // of 120 gives w = 30, so the slash is centred at x - 30 and the stock ends at
                    // x - 35.
                    int w = 8 * AppData.GetFig(value) + 6;
                    StyledText.DrawString_colorAndFontSize(g, "/", x - w, y - 1, Windows.SC_WINDOW_BLACK, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                    // The stock is held to the capacity being shown, which in the animation is the
                    // meter's number and not the tenant's. A stock of 25 beside a shown capacity
                    // of 20 is drawn as 20/20.
                    hub.DrawNumImage(g, NUMSEB_TENANTITEM, Math.Min(stock, value), x - w - 5, y, 0, Graphics.ANCHOR_RIGHT);
                    break;
            }
        }

        // ---- the use animation (100) --------------------------------------------------------------

        public void Draw_tenantItemAnime(Graphics g)
        {
            AppData hub = Hub;
            int[]? a = anime_;
            hub.Draw_window(g, 190, 176, 0, null, 0, true, 0);
            Draw_tenantItemHeader(g, 30, 38, 180, 68);
            Draw_tenantItemPicture(g, 30, 56, 180, 70, 120, 80);
            hub.Draw_box(g, 30, 128, 210, 193);
            Tenant? tenant = tenant_;
            // The window, header, picture and empty box are drawn even before the animation has
            // its state, so only the rows wait for it.
            if (a == null || tenant == null)
            {
                return;
            }
            int state = a[ANIME_STATE], cnt = a[ANIME_STATECNT];
            // Counts the lines drawn, not those skipped: it closes the gaps between the rows and
            // also sets the delay of each row's rise.
            int row = 0;
            for (int line = 0; line < TENANTITEMANIME_TENANTPARAMIDS.Length; line++)
            {
                if (!tenant.Is_itemUseLine(line))
                {
                    continue;
                }
                // Rows lie at 136, 156 and 176; a court's line always takes the middle one, 156.
                int y = 136 + 20 * (tenant.Is_itemUsePracticeCourt() ? 1 : row);
                // The shown value and its rise come from the meter kept for this line, so that
                // meter must be set up before the rows are drawn; this method doesn't advance the
                // count itself.
                int[] m = Meters.Get_meterParam(line);
                Draw_tenantItemParamName(g, 36, y, line, 60);
                Draw_tenantItemLineValue(g, 151, y + 2, line, m[Meters.MP_VALUE], tenant);
                int add = m[Meters.MP_DISP_ADD];
                if (state == ANIMESTATE_TENANTITEM_NEW_3_EFFUPWAIT)
                {
                    // Each row starts 6 counts after the one above. Row 1 has t = -6 at count 0
                    // and shows nothing; it appears at count 6, hops through count 17 and rests
                    // from count 18.
                    int t = cnt - 6 * row;
                    if (t >= 0)
                    {
                        // The hop is taken off y and cast to whole pixels; from t = 12 on it is 0
                        // and the rise stays on the row's line.
                        int hop = t < 12 ? (int)GameUtil.GetParabolaValue(6, 12, t) : 0;
                        Meters.Draw_upParam(g, Meters.NUMSEB_PLUS, 192, y + 2 - hop, add, Graphics.ANCHOR_RIGHT);
                    }
                }
                else if (state > ANIMESTATE_TENANTITEM_NEW_3_EFFUPWAIT)
                {
                    // Past the waiting state the rise stands 12 pixels further right, at 204
                    // instead of 192.
                    Meters.Draw_upParam(g, Meters.NUMSEB_PLUS, 204, y + 2, add, Graphics.ANCHOR_RIGHT);
                }
                row++;
            }
            // Blinks in steps of five frames once the animation has ended: shown for frames 0 to
            // 4, hidden for 5 to 9, then again.
            if (Is_tenantItemAnimeEnd() && (frame_ / 5) % 2 == 0)
            {
                BottomMessages.Draw_cursorDown(g, 200, 195, frame_);
            }
            if (AppData.IsTopForm(this))
            {
                // The whole 240 by 240 area acts as the select key in every state, not just at the
                // end, so what a touch does during the counting is up to the key handling.
                GameView.AddTouch(g, GameView.ID_KEYCLICK, 0, 0, 240, 240, GameView.KEYID_SELECT);
            }
        }
    }
}
