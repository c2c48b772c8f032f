using System.Collections.Generic;
using System;
using Camera = game.rules.match.Camera;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit.hub;
using game.kit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.view;
using static game.rules.core.Texts;
using static game.screens.MyFormBase;
using static game.screens.SubForm;

namespace game.screens.club
{
    /// <summary>
    /// What the build menu's screen is handed: the extension area the site extension's confirmation (145)
    /// buys, or the stands the stand extension (157) rebuilds; the build menu itself (146) gets <see cref="None"/>.
    /// </summary>
    public sealed record BuildArgs(ExtendData? Extend, GuestSeat? Seat) : ScreenArgs
    {
        public static readonly BuildArgs None = new BuildArgs(null, null);
    }

    // The build menu (type 146): the facilities the club may build in three tabs, with the remove and
    // rearrange tools in the first; a choice hands over to the club screen's build state. The site
    // extension's confirmation (145) buys one extension area, the stand extension (157) turns the bench
    // stands beside a court into two-floor stands. The drawing is further down.
    public sealed partial class BuildScreen : SubScreen
    {
        private readonly BuildArgs args_;

        public BuildScreen(SubForm form, BuildArgs args) : base(form)
        {
            args_ = args;
        }

        /// <summary>The extension area the confirmation buys (145); none on the other types.</summary>
        public ExtendData? Extend => args_.Extend;

        public const int BUILD_CATEGORY_EQUIPMENT = 0;
        public const int BUILD_CATEGORY_STORE = 1;
        public const int BUILD_CATEGORY_SPECIAL = 2;
        public const int BCATEGORY_END = 3;

        /// <summary>The tabs' names, by category.</summary>
        public static readonly string[] BUILD_CATEGORY_NAMES = { "設備", "お店", "特殊" };

        /// <summary>The grid: 3 cells a row, 2 rows shown.</summary>
        public const int BUILD_COLUMNS = 3;
        public const int BUILD_ROWS_SHOWN = 2;

        /// <summary>The selected id of an empty cell.</summary>
        public const int BUILD_NO_ENTRY = -99;

        /// <summary>The three tabs' lists of facility row ids (and tool ids in the first).</summary>
        private List<int>[]? lists_;

        /// <summary>The tabs' lists, made by the set-up.</summary>
        public List<int>[] Lists => lists_ ?? System.Array.Empty<List<int>>();

        /// <summary>The tab shown at the last update: a change of tab puts the cursor on the first cell.</summary>
        private int oldPage_;

        public const string BUILD_TITLE = "建設";
        public const string BUILD_COUNT_LABEL = "建設数";

        public const string EXTEND_TITLE = "敷地拡張";
        public const string EXTEND_QUESTION = "敷地を拡張しますか？";
        public const string EXTEND_COST_LABEL = "費用";
        public const string ANSWER_YES = "はい";
        public const string ANSWER_NO = "いいえ";

        /// <summary>The stand extension's price and what it books.</summary>
        public const int BUILDGUESTSEAT_COST = 100000;
        public const int POPUPID_START_BUILDGUESTSEAT = 33;
        public const string GUESTSEAT_TITLE = "観客席";
        public const string GUESTSEAT_DONE = "観客席の工事は完了しました!";
        public const string GUESTSEAT_OFFER = "観客席を広くすることができます";
        public const string GUESTSEAT_EXTEND = "拡張する";
        public const string GUESTSEAT_STOP = "やめる";
        public const string GUESTSEAT_OK = "了解";

        public override bool Init() => Form.type_ switch
        {
            TYPE_BUILD => Init_build(),
            TYPE_EXTEND_CONFIRM => Init_extendConfirm(),
            _ => Init_buildGuestSeat(),
        };

        public override bool Update() => Form.type_ switch
        {
            TYPE_BUILD => Update_build(),
            TYPE_EXTEND_CONFIRM => Update_extendConfirm(),
            _ => Update_buildGuestSeat(),
        };

        public override void Draw(Graphics g)
        {
            switch (Form.type_)
            {
                case TYPE_BUILD:
                    Draw_build(g);
                    break;
                case TYPE_EXTEND_CONFIRM:
                    Draw_extendConfirm(g);
                    break;
                default:
                    Draw_buildGuestSeat(g);
                    break;
            }
        }

        // ---- the build menu -------------------------------------------------------------------------

        /// <summary>
        /// The three tabs' lists: every discovered buildable row in the list of its category (a category of 3
        /// or more is left out), each sorted by its order, then remove and rearrange after the first facility
        /// of the first tab. The cursor on the first cell of the first tab.
        /// </summary>
        public bool Init_build()
        {
            lists_ = Build_lists(AppData.GetInstance().tenantData_);
            oldPage_ = 0;
            Form.page_ = 0;
            Form.select_ = 0;
            Form.scrollValue_ = 0;
            Form.Update_build_softKey(Get_buildSelectId());
            return true;
        }

        /// <summary>The build menu's lists of facility row ids (and tool ids in the first) for the rows of a table.</summary>
        public static List<int>[] Build_lists(TenantData[]? table)
        {
            List<int>[] lists = new List<int>[BCATEGORY_END];
            for (int i = 0; i < BCATEGORY_END; i++)
            {
                lists[i] = new List<int>();
            }
            if (table != null)
            {
                foreach (TenantData t in table)
                {
                    if (t.state_ != BaseData.STATE_UNFINDED && t.Check(TenantData.FLAG_BUILDABLE) && t.buildCategory_ >= 0 && t.buildCategory_ < BCATEGORY_END)
                    {
                        lists[t.buildCategory_].Add(t.id_);
                    }
                }
            }
            foreach (List<int> list in lists)
            {
                // An exchange sort: which of two rows of the same order comes first is what it decides.
                for (int i = 0; i < list.Count - 1; i++)
                {
                    for (int j = list.Count - 1; j > i; j--)
                    {
                        if (BuildOrder(table!, list, j) < BuildOrder(table!, list, i))
                        {
                            int a = list[i];
                            list[i] = list[j];
                            list[j] = a;
                        }
                    }
                }
            }
            List<int> first = lists[BUILD_CATEGORY_EQUIPMENT];
            int at = first.Count == 0 ? 0 : 1;
            first.Insert(at, TenantData.DESTRUCT_TENANTID);
            first.Insert(at + 1, TenantData.TENANTMOVE_TENANTID);
            return lists;
        }

        private static int BuildOrder(TenantData[] table, List<int> list, int index) => table[list[index]].buildCategoryOrder_;

        /// <summary>The list of the tab shown; an empty one when there is none.</summary>
        private List<int> BuildList()
        {
            List<int>[]? lists = lists_;
            return lists != null && Form.page_ >= 0 && Form.page_ < lists.Length ? lists[Form.page_] : new List<int>();
        }

        /// <summary>The id under the cursor: a facility row id, a tool id, or <see cref="BUILD_NO_ENTRY"/> on an empty cell.</summary>
        public int Get_buildSelectId()
        {
            List<int> list = BuildList();
            return Form.select_ >= 0 && Form.select_ < list.Count ? list[Form.select_] : BUILD_NO_ENTRY;
        }

        /// <summary>The facility row of an id, or none for a tool, an empty cell or an id off the table.</summary>
        private static TenantData? BuildRow(int id)
        {
            TenantData[] table = AppData.GetInstance().tenantData_;
            return table != null && id >= 0 && id < table.Length ? table[id] : null;
        }

        /// <summary>
        /// One move of the grid's cursor in a tab of <paramref name="n"/> entries, for an arrow key: the new cursor and
        /// the tab step (-1, 0 or +1; a step puts the cursor on the first cell). Up and down wrap to the same
        /// column of the other end when the tab has more than one row, and may stop on an empty cell of a partly
        /// filled last row; left in the first column and right in the last turn the tab.
        /// </summary>
        public static (int select, int tabStep) Build_move(int select, int n, int key)
        {
            int last = n > 0 ? (n - 1) / BUILD_COLUMNS * BUILD_COLUMNS : 0;
            switch (key)
            {
                case Canvas.KEY_UP:
                    if (select >= BUILD_COLUMNS) return (select - BUILD_COLUMNS, 0);
                    return (last > 0 ? select + last : select, 0);
                case Canvas.KEY_DOWN:
                    if (select < last) return (select + BUILD_COLUMNS, 0);
                    return (last > 0 ? select - last : select, 0);
                case Canvas.KEY_LEFT:
                    return select % BUILD_COLUMNS != 0 ? (select - 1, 0) : (0, -1);
                case Canvas.KEY_RIGHT:
                    return select % BUILD_COLUMNS == BUILD_COLUMNS - 1 ? (0, 1) : (select + 1, 0);
                default:
                    return (select, 0);
            }
        }

        /// <summary>The first shown row that keeps the cursor's row in view.</summary>
        public static int Build_scroll(int select, int scroll)
        {
            int row = select / BUILD_COLUMNS;
            if (row >= scroll + BUILD_ROWS_SHOWN) return row - BUILD_ROWS_SHOWN + 1;
            if (row < scroll) return row;
            return scroll;
        }

        public bool Update_build()
        {
            FormManager.GetInstance().DrawAllForms();
            
            lists_ ??= Build_lists(AppData.GetInstance().tenantData_);
            Form.page_ = Pictures.Mod(Form.page_, BCATEGORY_END);
            if (Form.page_ != oldPage_)
            {
                Form.select_ = 0;
                Form.scrollValue_ = 0;
            }
            Canvas canvas = Canvas.GetInstance();
            foreach (int key in new[] { Canvas.KEY_UP, Canvas.KEY_DOWN, Canvas.KEY_LEFT, Canvas.KEY_RIGHT })
            {
                if (!canvas.CheckKeyRepeat(key))
                {
                    continue;
                }
                (int select, int step) = Build_move(Form.select_, BuildList().Count, key);
                if (step != 0)
                {
                    Form.page_ = Pictures.Mod(Form.page_ + step, BCATEGORY_END);
                    Form.select_ = 0;
                    Form.scrollValue_ = 0;
                }
                else
                {
                    Form.select_ = select;
                }
            }
            Form.scrollValue_ = Build_scroll(Form.select_, Form.scrollValue_);
            int id = Get_buildSelectId();
            Form.Update_build_softKey(id);
            oldPage_ = Form.page_;
            AppData hub = AppData.GetInstance();
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                if (id != BUILD_NO_ENTRY)
                {
                    Choose_build(id);
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                TenantData.Remove_newMark();
                Form.Pop();
                UserData.GetInstance().Off_menuOpenFlag(UserData.MENUOPENID_00_BUILD, true);
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_INFO) && BuildRow(id) is TenantData row)
            {
                Form.Push(new SubForm(TYPE_TENANT_INFO, new TenantInfoArgs(null, row)));
            }
            return true;
        }

        /// <summary>
        /// The choice of an entry: the camera lets go of what it follows; a tool enters its mode at once (its
        /// cost is charged as it is used); a facility built from pieces needs one in stock, any other facility
        /// its build cost in hand (else the shortage event runs and the menu stays). The money is paid when the
        /// facility is placed. Answers true when the club screen took over.
        /// </summary>
        public bool Choose_build(int id)
        {
            AppData hub = AppData.GetInstance();
            GameForm? club = hub.frmGame_;
            TenantData? row = BuildRow(id);
            if (row == null && id != TenantData.DESTRUCT_TENANTID && id != TenantData.TENANTMOVE_TENANTID)
            {
                return false;
            }
            ReleaseCamera(hub.camera);
            if (row != null)
            {
                if (row.Check(TenantData.FLAG_BUILD_PIECE))
                {
                    if (row.paramI_[TenantData.PARAMI_HAVENUM] < 1)
                    {
                        return false;
                    }
                }
                else if (!UserData.GetInstance().CheckPay_costType_value(UserData.COSTTYPE_MONEY, row.Get_buildCost(), true, false, 0))
                {
                    return false;
                }
            }
            if (club == null || !club.Start_build(id))
            {
                return false;
            }
            if (row != null)
            {
                row.new_ = false;
            }
            // The club screen alone: this menu and every form over the club screen finish.
            FormManager.GetInstance().ChangeCurrentForm(club, false);
            return true;
        }

        private static void ReleaseCamera(Camera? camera)
        {
            if (camera == null)
            {
                return;
            }
            camera.subPlayer_ = null;
            camera.subTenant_ = null;
            if (camera.mode_ == Camera.CAMERA_MODE_CHASE)
            {
                camera.mode_ = Camera.CAMERA_MODE_FREE;
            }
        }

        /// <summary>True when any row of the list carries the new mark.</summary>
        private static bool Build_listHasNew(List<int> list)
        {
            for (int i = 0; i < list.Count; i++)
            {
                if (BuildRow(list[i])?.new_ == true)
                {
                    return true;
                }
            }
            return false;
        }

        // ---- the site extension's confirmation ----------------------------------------------------------

        public bool Init_extendConfirm()
        {
            Form.select_ = 0;
            return true;
        }

        /// <summary>Left and right choose; yes pays the area's cost and starts the extension (a shortage keeps the screen open), no or back closes.</summary>
        public bool Update_extendConfirm()
        {
            Canvas canvas = Canvas.GetInstance();
            if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT) || canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
            {
                Form.select_ = Form.select_ == 0 ? 1 : 0;
            }
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                if (Form.select_ != 0 || args_.Extend == null)
                {
                    Form.Pop();
                    return true;
                }
                UserData u = UserData.GetInstance();
                if (u.CheckPay_costType_value(UserData.COSTTYPE_MONEY, args_.Extend.cost_, true, true, UserData.RECORD_ID_ELSE))
                {
                    Form.Pop();
                    u.Proc_extend(args_.Extend);
                }
            }
            else if (AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Form.Pop();
            }
            return true;
        }

        // ---- the stand extension ------------------------------------------------------------------------

        public bool Init_buildGuestSeat()
        {
            Form.select_ = 0;
            return true;
        }

        private bool GuestSeatDone() => args_.Seat == null || args_.Seat.Get_guestSeatType() == GuestSeat.SEATTYPE_2FLOOR_SEAT;

        /// <summary>
        /// Bench stands: extend (pays 100000 and rebuilds them as two-floor stands, back to the club screen) or
        /// stop; stands already extended: one OK button. Back closes.
        /// </summary>
        public bool Update_buildGuestSeat()
        {
            Canvas canvas = Canvas.GetInstance();
            bool done = GuestSeatDone();
            int buttons = done ? 1 : 2;
            if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT))
            {
                Form.select_ = Pictures.Mod(Form.select_ - 1, buttons);
            }
            if (canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
            {
                Form.select_ = Pictures.Mod(Form.select_ + 1, buttons);
            }
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                if (done || Form.select_ != 0)
                {
                    Form.Pop();
                    return true;
                }
                AppData hub = AppData.GetInstance();
                if (!UserData.GetInstance().CheckPay_costType_value(UserData.COSTTYPE_MONEY, BUILDGUESTSEAT_COST, true, true, UserData.RECORD_ID_ELSE))
                {
                    return true;
                }
                GuestSeat seat = args_.Seat!;
                SchoolManager.GetInstance().Build_basketCoart(seat.Get_id(), GuestSeat.SEATTYPE_2FLOOR_SEAT, true);
                if (hub.frmGame_ is GameForm club)
                {
                    FormManager.GetInstance().ChangeCurrentForm(club, false);
                    club.SetAllDraw();
                }
                else
                {
                    Form.Pop();
                }
                seat.On_gameFlag(GuestSeat.GAMEFLAG_BUILD_GUESTSEAT);
                hub.AddPopupMessage(POPUPID_START_BUILDGUESTSEAT, null, null);
            }
            else if (AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Form.Pop();
            }
            return true;
        }
    

        /// <summary>The build menu's pictures in the match-common set: the tab (shown, other), the cell frame (plain, selected), the price plate, the footprint marks (small, middle, large), the tools, the research label.</summary>
        public const int RESBASKETCOM_IMG_BUILD_TAB_ON = 137, RESBASKETCOM_IMG_BUILD_TAB_OFF = 139;
        public const int RESBASKETCOM_IMG_BUILD_CELL = 143, RESBASKETCOM_IMG_BUILD_CELL_SELECT = 144;
        public const int RESBASKETCOM_IMG_BUILD_PRICE = 134;
        public const int RESBASKETCOM_IMG_BUILD_SIZE = 151;
        public const int RESBASKETCOM_IMG_BUILD_REMOVE = 154, RESBASKETCOM_IMG_BUILD_MOVE = 158;
        public const int RESBASKETCOM_IMG_BUILD_RESEARCH = 159;
        /// <summary>The stamina-recovery mark of a facility (the baseball set's).</summary>
        public const int RESBASEBALL_IMG_RECOVER = 355;

        /// <summary>Digit sets: the normal one, the warning one (too dear, none left), the count.</summary>
        public const int BUILD_NUM_NORMAL = 4, BUILD_NUM_WARN = 11, BUILD_NUM_COUNT = 7;

        private static readonly int BUILD_CURSOR_YELLOW = Graphics.GetColorOfRGB(255, 252, 0);
        private static readonly int BUILD_RULE_BLUE = Graphics.GetColorOfRGB(71, 131, 245);

        // The touch margins (left, right, top, bottom) of a tab and of a cell (the last column's none to the
        // right), shared by every frame.
        private static readonly int[] BUILD_TAB_MARGIN = { 10, 10, 10, 5 };
        private static readonly int[] BUILD_CELL_MARGIN = { 10, 10, 10, 10 };
        private static readonly int[] BUILD_CELL_MARGIN_LAST = { 10, 0, 10, 10 };

        /// <summary>A tab's name: black on the shown tab, white on the others.</summary>
        public void Draw_build(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            ResourceManager? com = hub.resBasketCom_;
            List<int>[] lists = lists_ ?? Build_lists(hub.tenantData_);
            hub.Draw_window(g, 234, 231, 0, LT(BUILD_TITLE), 0, false, 0);
            hub.Draw_box(g, 8, 41, 232, 220);

            for (int i = 0; i < BCATEGORY_END; i++)
            {
                int tx = 9 + 74 * i;
                bool shown = i == Form.page_;
                Pictures.DrawImgWhole(g, tx, 28, com, shown ? RESBASKETCOM_IMG_BUILD_TAB_ON : RESBASKETCOM_IMG_BUILD_TAB_OFF);
                string name = LT(BUILD_CATEGORY_NAMES[i]);
                int size = StyledText.Get_strFitLen_fontSize(g, name, 12, 38, 7);
                int groupW = StyledText.Get_strLen(g, name, size) + 19;
                int left = 45 + 74 * i - groupW / 2;
                Icons.Draw_icon(g, left, 34, Icons.ICON_BUILDTAB, i, null);
                StyledText.DrawString_colorAndFontSize(g, name, left + groupW, 35 + (12 - size) / 2, shown ? AppData.COLOR_BLACK : AppData.COLOR_WHITE, size, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                TouchOption tab = TouchOption.Create(0);
                tab.margin = BUILD_TAB_MARGIN;
                GameView.AddTouch(g, GameView.ID_RECT_NOTSELECT, tx, 28, 72, 22, GameView.VALUE_PAGE | i, tab);
                if (Build_listHasNew(lists[i]))
                {
                    Icons.Draw_newMark(g, tx, 26, Form.frame_);
                }
            }

            List<int> list = Form.page_ >= 0 && Form.page_ < lists.Length ? lists[Form.page_] : new List<int>();
            int n = list.Count;
            int rows = n > 0 ? (n - 1) / BUILD_COLUMNS + 1 : 1;
            hub.DrawVerticalScroll_3line(g, 222, 57, 4, 137, Form.scrollValue_, rows, BUILD_ROWS_SHOWN, GameView.VALUE_SCROLL);

            for (int k = 0; k < BUILD_COLUMNS * BUILD_ROWS_SHOWN; k++)
            {
                int x = 19 + 67 * (k % BUILD_COLUMNS), y = 56 + 71 * (k / BUILD_COLUMNS);
                int e = Form.scrollValue_ * BUILD_COLUMNS + k;
                bool selected = e == Form.select_;
                int id = e < n ? list[e] : BUILD_NO_ENTRY;
                if (e < n)
                {
                    Pictures.DrawImgWhole(g, x, y, com, selected ? RESBASKETCOM_IMG_BUILD_CELL_SELECT : RESBASKETCOM_IMG_BUILD_CELL);
                }
                else
                {
                    Draw_buildEmptyCell(g, x, y);
                }
                if (BuildRow(id) is TenantData row)
                {
                    Draw_buildCell(g, hub, x, y, row);
                }
                else if (id == TenantData.DESTRUCT_TENANTID || id == TenantData.TENANTMOVE_TENANTID)
                {
                    int img = id == TenantData.DESTRUCT_TENANTID ? RESBASKETCOM_IMG_BUILD_REMOVE : RESBASKETCOM_IMG_BUILD_MOVE;
                    Image? pic = Pictures.ImgOf(com, img);
                    if (pic != null)
                    {
                        Pictures.DrawImgWhole(g, x + 32 - pic.GetWidth() / 2, y + 34 - pic.GetHeight() / 2, com, img);
                    }
                }
                if (selected)
                {
                    int saved = g.GetColor();
                    g.SetColor(BUILD_CURSOR_YELLOW);
                    g.DrawRect(x, y, 64, 68);
                    g.DrawRect(x + 1, y + 1, 62, 66);
                    g.SetColor(saved);
                    BottomMessages.Draw_cursor(g, x - 2, y + 34, Form.frame_);
                }
                TouchOption option = TouchOption.Create(e < n ? TouchOption.FLAG_MARKER : 0);
                option.margin = k % BUILD_COLUMNS == BUILD_COLUMNS - 1 ? BUILD_CELL_MARGIN_LAST : BUILD_CELL_MARGIN;
                GameView.AddTouch(g, GameView.ID_SLIST_3LINE, x, y, 65, 68, GameView.VALUE_SELECT | e, option);
            }

            Pictures.Fill(g, 10, 199, 220, 2, BUILD_RULE_BLUE);
            Draw_buildInfoLine(g, hub, Get_buildSelectId());
        }

        private static readonly int BUILD_EMPTY_EDGE = Graphics.GetColorOfRGB(195, 219, 255);
        private static readonly int BUILD_EMPTY_FILL = Graphics.GetColorOfRGB(237, 240, 247);

        /// <summary>
        /// A cell past the tab's last entry: a plain recessed slot in the box's light colours, so that it reads
        /// as room for what the club finds later, not as a facility whose picture is missing.
        /// </summary>
        public static void Draw_buildEmptyCell(Graphics g, int x, int y)
        {
            Pictures.Fill(g, x + 1, y + 1, 63, 66, BUILD_EMPTY_FILL);
            int saved = g.GetColor();
            g.SetColor(BUILD_EMPTY_EDGE);
            g.DrawRect(x + 1, y + 1, 62, 65);
            g.SetColor(saved);
        }

        // A facility's cell: its picture clipped to the cell, the price (or the pieces held), the footprint, new and recovery marks.
        private void Draw_buildCell(Graphics g, AppData hub, int x, int y, TenantData row)
        {
            ResourceManager? com = hub.resBasketCom_;
            int[] off = row.buildWindow_offPos_;
            int offX = off.Length > 0 ? off[0] : 0, offY = off.Length > 1 ? off[1] : 0;
            g.PushClip(x + 1, y + 1, 63, 66);
            try
            {
                FacilityRowView.DrawMapchip2(g, x + 32 + offX, y + 34 + offY, row.id_, row.Get_defaultDispDirect(), false);
            }
            finally
            {
                g.PopClip();
            }
            Pictures.DrawImgWhole(g, x, y, com, RESBASKETCOM_IMG_BUILD_PRICE);
            if (row.Check(TenantData.FLAG_BUILD_PIECE))
            {
                int held = row.paramI_[TenantData.PARAMI_HAVENUM];
                hub.Draw_multiValue(g, x + 32, y + 3, held, held < 1 ? BUILD_NUM_WARN : BUILD_NUM_NORMAL, Graphics.ANCHOR_CENTER);
            }
            else
            {
                int cost = row.Get_buildCost();
                hub.Draw_money(g, x + 32, y + 3, Math.Abs(cost), hub.ChPayMoney(cost) ? BUILD_NUM_NORMAL : BUILD_NUM_WARN, Graphics.ANCHOR_CENTER);
            }
            Pictures.DrawImgWhole(g, x + 1, y + 56, com, RESBASKETCOM_IMG_BUILD_SIZE + Math.Clamp(row.Get_sizeSebF(), 0, 2));
            if (row.new_)
            {
                Icons.Draw_newMark(g, x, y + 15, Form.frame_);
            }
            if (row.recoverPhysicalRate_ > 0)
            {
                Pictures.DrawImgWhole(g, x + 47, y + 51, hub.resBaseball_, RESBASEBALL_IMG_RECOVER);
            }
        }

        /// <summary>The row of the research points a shop yields, in the line under the grid.</summary>
        public const int BUILD_RESEARCH_Y = 204;

        // The line under the grid: the entry's name; for a shop the research points it yields (or its neighbour
        // bonus) and how many stand on the grounds.
        private void Draw_buildInfoLine(Graphics g, AppData hub, int id)
        {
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
            int[][] points = row.Get_addResearchPointList();
            bool yields = false;
            foreach (int[] p in points)
            {
                yields |= p[1] > 0;
            }
            if (!yields)
            {
                Icons.Draw_icon(g, 120, 209, Icons.ICON_AISHOU, 0, null);
                int bonus = row.buildBonusType_;
                int frame = bonus >= 0 && bonus < Tenant.TENANTPARAM_ICONINDEX.Length ? Tenant.TENANTPARAM_ICONINDEX[bonus] : 0;
                Icons.Draw_icon(g, 147, 209, Icons.ICON_TENANTPARAM, frame, null);
            }
            else
            {
                // the bulb and the icons share one row, high enough that the plus signs under the icons end
                // inside the box (a row lower puts them on its bottom frame); the bulb is a picture without
                // words, so no language moves it
                Pictures.DrawImgWhole(g, 105, BUILD_RESEARCH_Y, hub.resBasketCom_, RESBASKETCOM_IMG_BUILD_RESEARCH);
                int k = 0;
                foreach (int[] p in points)
                {
                    if (p[1] <= 0)
                    {
                        continue;
                    }
                    k++;
                    int ix = 114 + 13 * k, iy = BUILD_RESEARCH_Y;
                    Icons.Draw_icon(g, ix, iy, Icons.ICON_RESEARCH, p[1] <= 0 ? 0 : p[0], null);
                    int plus = p[1] <= 2 ? 1 : p[1] <= 4 ? 2 : 3;
                    hub.Draw_plus(g, ix + 6, iy + 12, plus, BUILD_NUM_NORMAL, Graphics.ANCHOR_CENTER, -2, AppData.NUMF_PLUS);
                }
            }
            int built = TenantData.Get_buildNum(row);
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
            int cost = args_.Extend?.cost_ ?? 0;
            bool affordable = UserData.GetInstance().CheckPay_costType_value(UserData.COSTTYPE_MONEY, cost, false, false, UserData.RECORD_ID_ELSE);
            hub.Draw_money(g, 185, 122 - 5, cost, affordable ? BUILD_NUM_NORMAL : BUILD_NUM_WARN, Graphics.ANCHOR_RIGHT);
            Draw_buildButton(g, 36, 147, 73, ANSWER_YES, 0);
            Draw_buildButton(g, 131, 147, 73, ANSWER_NO, 1);
        }

        // A button of these screens: the plain button picture (or its plate) with its caption, the one at select_ lit;
        // a touch selects it and presses select.
        private void Draw_buildButton(Graphics g, int x, int y, int w, string caption, int index)
        {
            int[] command = GetTouchCommand_select(GameView.VALUE_SELECT | index, 0, 0, 0, 0, -1);
            if (BottomMessages.HasButtonPicture())
            {
                if (Form.systemButton_ == null)
                {
                    Form.Init_systemButton();
                }
                object?[] objs = BottomMessages.CaptionButtonObjs(LT(caption), w, AppData.RESBASKETCOM_SEB_BUTTON00, index == Form.select_);
                Form.systemButton_!.Draw(g, x, y, command, objs);
            }
            else
            {
                BottomMessages.Draw_plainButton(Form, g, x, y, w, LT(caption), index == Form.select_, command);
            }
        }

        // ---- the stand extension ------------------------------------------------------------------------

        public void Draw_buildGuestSeat(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            bool done = GuestSeatDone();
            hub.Draw_window(g, 222, 181, 0, LT(GUESTSEAT_TITLE), 0, false, 0);
            hub.Draw_box(g, 14, 41, 226, 165);
            int saved = g.GetColor();
            g.SetColor(Graphics.GetColorOfRGB(102, 137, 229));
            g.DrawRect(59, 61, 121, 75);
            g.SetColor(saved);
            Windows.Draw_gradationBack(g, 60, 179, 62, 135, 73, 179, 255, 184, 225, 254);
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
                int first = i == 0 ? 0 : i == 7 ? 4 : 2;
                for (int j = 0; j < 2; j++)
                {
                    int id = ids[first + j];
                    if (chips == null || id < 0 || id >= chips.Length)
                    {
                        continue;
                    }
                    main?.DrawSeb(g, ox + 30 * (j - i), oy + 15 * (i + j), chips[id].seb_, 0, -1);
                }
            }
        }
    
    }
}
