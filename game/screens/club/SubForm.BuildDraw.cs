/*
 * Draws three club screens from the form's current state: the build menu, the question for
 * extending the site, and the offer to extend the stands. Draw_build paints the window and the
 * tabs, passes each facility in the visible rows to Draw_buildCell, and ends with
 * Draw_buildInfoLine for the entry under the cursor. It registers touch areas while it paints, so
 * page_, scrollValue_ and select_ decide both what is seen and what a touch reports. The other two
 * screens share Draw_buildButton, which compares its index with select_. Draw_guestSeat keeps no
 * state and supplies the picture for the stand screen.
 */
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
using game.rules.grounds;
using game.view;
using static game.rules.core.Texts;

namespace game.screens
{
    // The drawing of the build menu, the site extension's confirmation and the stand extension.
    public partial class SubForm
    {
        /// <summary>The build menu's pictures in the match-common set: the tab (shown, other), the cell frame (plain, selected), the price plate, the footprint marks (small, middle, large), the tools, the research label.</summary>
        public const int RESBASKETCOM_IMG_BUILD_TAB_ON = 137, RESBASKETCOM_IMG_BUILD_TAB_OFF = 139;
        public const int RESBASKETCOM_IMG_BUILD_CELL = 143, RESBASKETCOM_IMG_BUILD_CELL_SELECT = 144;
        public const int RESBASKETCOM_IMG_BUILD_PRICE = 134;
        /// <summary>
        /// The first of three consecutive pictures: Draw_buildCell adds the clamped footprint size
        /// 0 to 2, which gives 151, 152 or 153.
        /// </summary>
        public const int RESBASKETCOM_IMG_BUILD_SIZE = 151;
        public const int RESBASKETCOM_IMG_BUILD_REMOVE = 154, RESBASKETCOM_IMG_BUILD_MOVE = 158;
        public const int RESBASKETCOM_IMG_BUILD_RESEARCH = 159;
        /// <summary>The stamina-recovery mark of a facility (the baseball set's).</summary>
        public const int RESBASEBALL_IMG_RECOVER = 355;

        /// <summary>Digit sets: the normal one, the warning one (too dear, none left), the count.</summary>
        public const int BUILD_NUM_NORMAL = 4, BUILD_NUM_WARN = 11, BUILD_NUM_COUNT = 7;

        /// <summary>
        /// The colours come from a call, so they are computed when the type is initialised and
        /// cannot be const.
        /// </summary>
        private static readonly int BUILD_CURSOR_YELLOW = Graphics.GetColorOfRGB(255, 252, 0);
        private static readonly int BUILD_RULE_BLUE = Graphics.GetColorOfRGB(71, 131, 245);

        /// <summary>A tab's name: black on the shown tab, white on the others.</summary>
        public void Draw_build(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            ResourceManager? com = hub.resBasketCom_;
            // Lists already held in arys_ are preferred; when it is null they are built for this
            // pass and not stored here. There must be one list for each tab, because the tab loop
            // reads lists[i] without a range check.
            Vector[] lists = arys_ ?? Build_lists(hub.tenantData_);
            hub.Draw_window(g, 234, 231, 0, LT(BUILD_TITLE), 0, false, 0);
            hub.Draw_box(g, 8, 41, 232, 220);

            for (int i = 0; i < BCATEGORY_END; i++)
            {
                // Tab 0 starts at x 9 and tab 1 at 83. The touch area is 72 wide, which leaves 2
                // pixels before the next tab.
                int tx = 9 + 74 * i;
                bool shown = i == page_;
                Pictures.DrawImgWhole(g, tx, 28, com, shown ? RESBASKETCOM_IMG_BUILD_TAB_ON : RESBASKETCOM_IMG_BUILD_TAB_OFF);
                string name = LT(BUILD_CATEGORY_NAMES[i]);
                int size = StyledText.Get_strFitLen_fontSize(g, name, 12, 38, 7);
                // Icon and name are centred as one group, with 19 pixels kept for the icon and its
                // gap. A name 31 wide gives a group of 50, so on tab 0 the icon starts at 45 - 25
                // = 20 and the name ends at 70.
                int groupW = StyledText.Get_strLen(g, name, size) + 19;
                int left = 45 + 74 * i - groupW / 2;
                Icons.Draw_icon(g, left, 34, Icons.ICON_BUILDTAB, i, null);
                // A name that had to shrink is moved down by half of what it lost, so size 8 sits
                // 2 pixels lower than size 12 and stays level with the icon.
                StyledText.DrawString_colorAndFontSize(g, name, left + groupW, 35 + (12 - size) / 2, shown ? AppData.COLOR_BLACK : AppData.COLOR_WHITE, size, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                // The tab's index is packed into the same number as VALUE_PAGE, so the index must
                // not reach the bits of that flag.
                GameView.AddTouch(g, GameView.ID_RECT_NOTSELECT, tx, 28, 72, 22, GameView.VALUE_PAGE | i, TouchOption.Create(0).Margin(10, 10, 10, 5));
                if (Build_listHasNew(lists[i]))
                {
                    Draw_newMark(g, tx, 26, frame_);
                }
            }

            // A page_ outside the lists gives an empty list, so the grid still draws its empty
            // frames instead of failing.
            Vector list = page_ >= 0 && page_ < lists.Length ? lists[page_] : new Vector();
            int n = list.Size();
            // Rounds up to whole rows and gives at least 1, so the scroll bar never gets zero
            // rows. One entry more than BUILD_COLUMNS gives 2.
            int rows = n > 0 ? (n - 1) / BUILD_COLUMNS + 1 : 1;
            hub.DrawVerticalScroll_3line(g, 222, 57, 4, 137, scrollValue_, rows, BUILD_ROWS_SHOWN, GameView.VALUE_SCROLL);

            // Runs over the visible cells, not the entries, so places past the end of the list get
            // a frame and a touch area too.
            for (int k = 0; k < BUILD_COLUMNS * BUILD_ROWS_SHOWN; k++)
            {
                int x = 19 + 67 * (k % BUILD_COLUMNS), y = 56 + 71 * (k / BUILD_COLUMNS);
                // k counts from the first visible cell, e from the start of the list; scrolling
                // moves by whole rows, so each scroll step adds BUILD_COLUMNS.
                int e = scrollValue_ * BUILD_COLUMNS + k;
                bool selected = e == select_;
                Pictures.DrawImgWhole(g, x, y, com, selected ? RESBASKETCOM_IMG_BUILD_CELL_SELECT : RESBASKETCOM_IMG_BUILD_CELL);
                // The index is checked before the list is read. The list must hold ints, since the
                // cast fails on anything else.
                int id = e < n ? (int)list.ElementAt(e) : BUILD_NO_ENTRY;
                if (BuildRow(id) is TenantData row)
                {
                    Draw_buildCell(g, hub, x, y, row);
                }
                else if (id == TenantData.DESTRUCT_TENANTID || id == TenantData.TENANTMOVE_TENANTID)
                {
                    // Removing and moving are tools that share the list with the facilities but
                    // have no row of their own, so they get a picture here and no price or
                    // footprint.
                    int img = id == TenantData.DESTRUCT_TENANTID ? RESBASKETCOM_IMG_BUILD_REMOVE : RESBASKETCOM_IMG_BUILD_MOVE;
                    Image? pic = Pictures.ImgOf(com, img);
                    // The picture is needed for its measurements: centring on x + 32, y + 34 puts
                    // one of 40 by 40 at x + 12, y + 14. Without it the cell stays empty.
                    if (pic != null)
                    {
                        Pictures.DrawImgWhole(g, x + 32 - pic.GetWidth() / 2, y + 34 - pic.GetHeight() / 2, com, img);
                    }
                }
                if (selected)
                {
                    // The frame comes after the contents so that nothing covers it. The colour
                    // belongs to the shared Graphics, so it is put back for whatever is drawn
                    // next.
                    int saved = g.GetColor();
                    g.SetColor(BUILD_CURSOR_YELLOW);
                    g.DrawRect(x, y, 64, 68);
                    g.DrawRect(x + 1, y + 1, 62, 66);
                    g.SetColor(saved);
                    BottomMessages.Draw_cursor(g, x - 2, y + 34, frame_);
                }
                // Cells without an entry do not get the marker flag. The last column, nearest the
                // scroll bar, has one of its margins set to 0.
                TouchOption option = TouchOption.Create(e < n ? TouchOption.FLAG_MARKER : 0).Margin(10, k % BUILD_COLUMNS == BUILD_COLUMNS - 1 ? 0 : 10, 10, 10);
                // The touch reports the index in the whole list, so its receiver need not know the
                // scroll position. An empty cell reports an index at or past the list's end.
                GameView.AddTouch(g, GameView.ID_SLIST_3LINE, x, y, 65, 68, GameView.VALUE_SELECT | e, option);
            }

            Pictures.Fill(g, 10, 199, 220, 2, BUILD_RULE_BLUE);
            Draw_buildInfoLine(g, hub, Get_buildSelectId());
        }

        // A facility's cell: its picture clipped to the cell, the price (or the pieces held), the footprint, new and recovery marks.
        private void Draw_buildCell(Graphics g, AppData hub, int x, int y, TenantData row)
        {
            ResourceManager? com = hub.resBasketCom_;
            int[] off = row.buildWindow_offPos_;
            // A facility with a short or empty offset array is drawn without a shift.
            int offX = off.Length > 0 ? off[0] : 0, offY = off.Length > 1 ? off[1] : 0;
            // The clip is one pixel inside the cell, so a large facility cannot paint over the
            // frame or its neighbours. The finally block removes it even when drawing throws;
            // otherwise everything after it would be cut to this cell.
            g.PushClip(x + 1, y + 1, 63, 66);
            try
            {
                FacilityRowView.DrawMapchip2(g, x + 32 + offX, y + 34 + offY, row.id_, row.Get_defaultDispDirect(), false);
            }
            finally
            {
                g.PopClip();
            }
            // Drawn after the clip is gone and over the facility, so the figures stay readable on
            // their plate.
            Pictures.DrawImgWhole(g, x, y, com, RESBASKETCOM_IMG_BUILD_PRICE);
            // A facility built from pieces shows how many are held instead of a price, and none
            // held turns the digits to the warning set.
            if (row.Check(TenantData.FLAG_BUILD_PIECE))
            {
                int held = row.paramI_[TenantData.PARAMI_HAVENUM];
                hub.Draw_multiValue(g, x + 32, y + 3, held, held < 1 ? BUILD_NUM_WARN : BUILD_NUM_NORMAL, Graphics.ANCHOR_CENTER);
            }
            else
            {
                int cost = row.Get_buildCost();
                // The amount is shown without its sign, but the check for enough money gets the
                // cost exactly as the row returned it.
                hub.Draw_money(g, x + 32, y + 3, Math.Abs(cost), hub.ChPayMoney(cost) ? BUILD_NUM_NORMAL : BUILD_NUM_WARN, Graphics.ANCHOR_CENTER);
            }
            // A size outside 0 to 2 shows the nearest mark, so a size of 5 still gives picture 153
            // and not an unrelated one.
            Pictures.DrawImgWhole(g, x + 1, y + 56, com, RESBASKETCOM_IMG_BUILD_SIZE + Math.Clamp(row.Get_sizeSebF(), 0, 2));
            if (row.new_)
            {
                Draw_newMark(g, x, y + 15, frame_);
            }
            if (row.recoverPhysicalRate_ > 0)
            {
                Pictures.DrawImgWhole(g, x + 47, y + 51, hub.resBaseball_, RESBASEBALL_IMG_RECOVER);
            }
        }

        // The line under the grid: the entry's name; for a shop the research points it yields (or its neighbour
        // bonus) and how many stand on the grounds.
        private void Draw_buildInfoLine(Graphics g, AppData hub, int id)
        {
            // Null for the tools and for an empty cell. The tools still get their name below,
            // while an empty cell leaves the name blank and the method ends at the type check.
            TenantData? row = BuildRow(id);
            string name = row != null ? LT(row.name_) : id == TenantData.DESTRUCT_TENANTID ? LT(TenantData.DESTRUCT_NAME)
                : id == TenantData.TENANTMOVE_TENANTID ? LT(TenantData.TENANTMOVE_NAME) : "";
            if (name.Length > 0)
            {
                int size = StyledText.Get_strFitLen_fontSize(g, name, 12, 84, 7);
                StyledText.DrawString_colorAndFontSize(g, name, 18, 209, AppData.COLOR_BLACK, size, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            }
            if (row == null || row.type_ != TenantData.TYPE_TENANT)
            {
                return;
            }
            // Each pair holds the icon's frame at 0 and the number of points at 1. One pair above
            // zero is enough to choose the research layout over the bonus layout.
            int[][] points = row.Get_addResearchPointList();
            bool yields = false;
            foreach (int[] p in points)
            {
                yields |= p[1] > 0;
            }
            bool en = En();
            if (!yields)
            {
                Icons.Draw_icon(g, 120, 209, Icons.ICON_AISHOU, 0, null);
                int bonus = row.buildBonusType_;
                // A bonus type outside the table falls back to frame 0 instead of reading past its
                // end.
                int frame = bonus >= 0 && bonus < Tenant.TENANTPARAM_ICONINDEX.Length ? Tenant.TENANTPARAM_ICONINDEX[bonus] : 0;
                Icons.Draw_icon(g, 147, 209, Icons.ICON_TENANTPARAM, frame, null);
            }
            else
            {
                Pictures.DrawImgWhole(g, 105, en ? 203 : 211, hub.resBasketCom_, RESBASKETCOM_IMG_BUILD_RESEARCH);
                int k = 0;
                foreach (int[] p in points)
                {
                    // Kinds without points are passed over before k is raised, so the icons shown
                    // stand side by side without gaps: the first at x 127, the second at 140.
                    if (p[1] <= 0)
                    {
                        continue;
                    }
                    k++;
                    int ix = 114 + 13 * k, iy = en ? 210 : 207;
                    Icons.Draw_icon(g, ix, iy, Icons.ICON_RESEARCH, p[1] <= 0 ? 0 : p[0], null);
                    // Points are shown as one to three plus signs: up to 2 gives one, 3 or 4 gives
                    // two, and 5 or more gives three.
                    int plus = p[1] <= 2 ? 1 : p[1] <= 4 ? 2 : 3;
                    hub.Draw_plus(g, ix + 6, iy + 12, plus, BUILD_NUM_NORMAL, Graphics.ANCHOR_CENTER, -2, AppData.NUMF_PLUS);
                }
            }
            int built = TenantData.Get_buildNum(row);
            // The count is drawn right-aligned at 231 with 8 pixels reserved for each digit, and
            // the label must end left of it. A count of 12 has two digits, so the label ends at
            // 221 - 4 - 16 = 201.
            int digits = built.ToString(System.Globalization.CultureInfo.InvariantCulture).Length;
            string label = LT(BUILD_COUNT_LABEL);
            int labelSize = StyledText.Get_strFitLen_fontSize(g, label, 10, 40, 7);
            StyledText.DrawString_colorAndFontSize(g, label, 221 - 4 - 8 * digits, 210, AppData.COLOR_BLACK, labelSize, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
            hub.Draw_count(g, 231, 210, built, built == 0 ? BUILD_NUM_WARN : BUILD_NUM_COUNT);
        }

        // ---- the site extension's confirmation ----------------------------------------------------------

        public void Draw_extendConfirm(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            hub.Draw_window(g, 210, 110, 0, LT(EXTEND_TITLE), 0, false, 0);
            hub.Draw_box(g, 26, 76, 213, 134);
            StyledText.DrawString_colorAndFontSize(g, LT(EXTEND_QUESTION), 120, 100 - 6, AppData.COLOR_BLACK, 11, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            StyledText.DrawString_colorAndFontSize(g, LT(EXTEND_COST_LABEL), 55, 122 - 6, AppData.COLOR_BLACK, 11, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            // Without extension data the cost shown is 0.
            int cost = extendData_?.cost_ ?? 0;
            bool affordable = UserData.GetInstance().CheckPay_costType_value(UserData.COSTTYPE_MONEY, cost, false, false, UserData.RECORD_ID_ELSE);
            hub.Draw_money(g, 185, 122 - 5, cost, affordable ? BUILD_NUM_NORMAL : BUILD_NUM_WARN, Graphics.ANCHOR_RIGHT);
            // The indexes 0 for yes and 1 for no are compared with select_ and sent by the touch,
            // so they must agree with what the handler of this screen expects.
            Draw_buildButton(g, 36, 147, 73, ANSWER_YES, 0);
            Draw_buildButton(g, 131, 147, 73, ANSWER_NO, 1);
        }

        // A button of these screens: the plain button picture (or its plate) with its caption, the one at select_ lit;
        // a touch selects it and presses select.
        private void Draw_buildButton(Graphics g, int x, int y, int w, string caption, int index)
        {
            int[] command = GetTouchCommand_select(GameView.VALUE_SELECT | index, 0, 0, 0, 0, -1);
            if (HasButtonPicture())
            {
                // The button object is created the first time a button is drawn and then reused.
                // It has to exist before the Draw call below, which does not check for null.
                if (systemButton_ == null)
                {
                    Init_systemButton();
                }
                // The values are read by position, so their order must be kept; the last one is 1
                // for the lit button.
                object?[] objs = { SYSTEMBUTTON_BASE_BUTTON, LT(caption), 0, w, AppData.RESBASKETCOM_SEB_BUTTON00, index == select_ ? 1 : 0 };
                systemButton_!.Draw(g, x, y, command, objs);
            }
            else
            {
                // Gets the same command as the picture button, so a touch has the same effect with
                // either look.
                Draw_plainButton(g, x, y, w, LT(caption), index == select_, command);
            }
        }

        // ---- the stand extension ------------------------------------------------------------------------

        public void Draw_buildGuestSeat(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            // Read once and used for the price, the message and the buttons, so the three agree
            // within one drawing.
            bool done = GuestSeatDone();
            hub.Draw_window(g, 222, 181, 0, LT(GUESTSEAT_TITLE), 0, false, 0);
            hub.Draw_box(g, 14, 41, 226, 165);
            int saved = g.GetColor();
            g.SetColor(Graphics.GetColorOfRGB(102, 137, 229));
            g.DrawRect(59, 61, 121, 75);
            g.SetColor(saved);
            Windows.Draw_gradationBack(g, 60, 179, 62, 135, 73, 179, 255, 184, 225, 254);
            // The seat picture reaches far beyond its box: its last row starts at x 108 - 210 =
            // -102. The clip keeps it inside the frame drawn around it at 59, 61.
            g.PushClip(60, 62, 120, 74);
            try
            {
                Draw_guestSeat(g, 108, 89, GuestSeat.SEATTYPE_2FLOOR_SEAT);
            }
            finally
            {
                g.PopClip();
            }
            if (!done)
            {
                bool affordable = UserData.GetInstance().CheckPay_costType_value(UserData.COSTTYPE_MONEY, BUILDGUESTSEAT_COST, false, false, UserData.RECORD_ID_ELSE);
                hub.Draw_money(g, 178, 125, BUILDGUESTSEAT_COST, affordable ? BUILD_NUM_NORMAL : BUILD_NUM_WARN, Graphics.ANCHOR_RIGHT);
            }
            string message = LT(done ? GUESTSEAT_DONE : GUESTSEAT_OFFER);
            int size = StyledText.Get_strFitLen_fontSize(g, message, 12, 212, 7);
            StyledText.DrawString_colorAndFontSize(g, message, 120, 148 + (12 - size) / 2 - 6, AppData.COLOR_BLACK, size, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            if (done)
            {
                // Once the stands are extended there is a single button, and it takes index 0, the
                // same index as the extend button of the offer.
                Draw_buildButton(g, 90, 179, 60, GUESTSEAT_OK, 0);
            }
            else
            {
                Draw_buildButton(g, 50, 179, 60, GUESTSEAT_EXTEND, 0);
                Draw_buildButton(g, 130, 179, 60, GUESTSEAT_STOP, 1);
            }
        }

        /// <summary>The stands of a type as a picture: 8 diagonal rows of 2 map chips (first row, six middle rows, last row).</summary>
        public static void Draw_guestSeat(Graphics g, int ox, int oy, int guestSeatType)
        {
            AppData hub = AppData.GetInstance();
            int[][] kinds = MapchipMainData.GUESTSEAT_MAPCHIPDATA;
            if (guestSeatType < 0 || guestSeatType >= kinds.Length)
            {
                return;
            }
            int[] ids = kinds[guestSeatType];
            MapchipMainData[] chips = hub.mapchipMainData_;
            ResourceManager? main = hub.resMapChipMain_;
            for (int i = 0; i < 8; i++)
            {
                // The six ids are three pairs: row 0 uses ids 0 and 1, rows 1 to 6 repeat ids 2
                // and 3, and row 7 uses ids 4 and 5.
                int first = i == 0 ? 0 : i == 7 ? 4 : 2;
                for (int j = 0; j < 2; j++)
                {
                    int id = ids[first + j];
                    // A chip id outside the loaded data leaves a gap in the picture and the rest
                    // is still drawn.
                    if (chips == null || id < 0 || id >= chips.Length)
                    {
                        continue;
                    }
                    // A step in j moves 30 right and 15 down, a step in i 30 left and 15 down,
                    // which makes the diagonal. Later rows lie lower and are painted over the
                    // earlier ones.
                    main?.DrawSeb(g, ox + 30 * (j - i), oy + 15 * (i + j), chips[id].seb_, 0, -1);
                }
            }
        }
    }
}
