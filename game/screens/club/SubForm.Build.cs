using venmar.ui;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using Camera = game.rules.match.Camera;

namespace game.screens
{
    // The build menu (type 146): the facilities the club may build in three tabs, with the remove and
    // rearrange tools in the first; a choice hands over to the club screen's build state. The site
    // extension's confirmation (145) buys one extension area, the stand extension (157) turns the bench
    // stands beside a court into two-floor stands. The drawing is in SubForm.BuildDraw.cs.
    public partial class SubForm
    {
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

        public const int WORKI_BUILD_OLD_PAGE = 0;
        public const int WORKI_BUILD_MAX = 3;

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

        /// <summary>The stands the stand extension offers to rebuild (set by its opener).</summary>
        public GuestSeat? guestSeat_;

        private static void AddTypes_Build()
        {
            LegacyHandlers(TYPE_BUILD, s => s.Init_build(), s => s.Update_build(), (s, g) => s.Draw_build(g));
            LegacyHandlers(TYPE_EXTEND_CONFIRM, s => s.Init_extendConfirm(), s => s.Update_extendConfirm(), (s, g) => s.Draw_extendConfirm(g));
            LegacyHandlers(TYPE_BUILD_GUESTSEAT, s => s.Init_buildGuestSeat(), s => s.Update_buildGuestSeat(), (s, g) => s.Draw_buildGuestSeat(g));
        }

        // ---- the build menu -------------------------------------------------------------------------

        /// <summary>
        /// The three tabs' lists: every discovered buildable row in the list of its category (a category of 3
        /// or more is left out), each sorted by its order, then remove and rearrange after the first facility
        /// of the first tab. The cursor on the first cell of the first tab.
        /// </summary>
        public bool Init_build()
        {
            arys_ = Build_lists(AppData.GetInstance().tenantData_);
            workI_ = new int[WORKI_BUILD_MAX];
            page_ = 0;
            select_ = 0;
            scrollValue_ = 0;
            Update_build_softKey(Get_buildSelectId());
            return true;
        }

        /// <summary>The build menu's lists of facility row ids (and tool ids in the first) for the rows of a table.</summary>
        public static Vector[] Build_lists(TenantData[]? table)
        {
            Vector[] lists = new Vector[BCATEGORY_END];
            for (int i = 0; i < BCATEGORY_END; i++)
            {
                lists[i] = new Vector();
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
            foreach (Vector list in lists)
            {
                // An exchange sort: which of two rows of the same order comes first is what it decides.
                for (int i = 0; i < list.Size() - 1; i++)
                {
                    for (int j = list.Size() - 1; j > i; j--)
                    {
                        if (BuildOrder(table!, list, j) < BuildOrder(table!, list, i))
                        {
                            object a = list.ElementAt(i);
                            list.SetElementAt(list.ElementAt(j), i);
                            list.SetElementAt(a, j);
                        }
                    }
                }
            }
            Vector first = lists[BUILD_CATEGORY_EQUIPMENT];
            int at = first.Size() == 0 ? 0 : 1;
            first.InsertElementAt(TenantData.DESTRUCT_TENANTID, at);
            first.InsertElementAt(TenantData.TENANTMOVE_TENANTID, at + 1);
            return lists;
        }

        private static int BuildOrder(TenantData[] table, Vector list, int index) => table[(int)list.ElementAt(index)].buildCategoryOrder_;

        /// <summary>The list of the tab shown; an empty one when there is none.</summary>
        private Vector BuildList()
        {
            Vector[]? lists = arys_;
            return lists != null && page_ >= 0 && page_ < lists.Length ? lists[page_] : new Vector();
        }

        /// <summary>The id under the cursor: a facility row id, a tool id, or <see cref="BUILD_NO_ENTRY"/> on an empty cell.</summary>
        public int Get_buildSelectId()
        {
            Vector list = BuildList();
            return select_ >= 0 && select_ < list.Size() ? (int)list.ElementAt(select_) : BUILD_NO_ENTRY;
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
            workI_ ??= new int[WORKI_BUILD_MAX];
            arys_ ??= Build_lists(AppData.GetInstance().tenantData_);
            page_ = Mod(page_, BCATEGORY_END);
            if (page_ != workI_[WORKI_BUILD_OLD_PAGE])
            {
                select_ = 0;
                scrollValue_ = 0;
            }
            Canvas canvas = Canvas.GetInstance();
            foreach (int key in new[] { Canvas.KEY_UP, Canvas.KEY_DOWN, Canvas.KEY_LEFT, Canvas.KEY_RIGHT })
            {
                if (!canvas.CheckKeyRepeat(key))
                {
                    continue;
                }
                (int select, int step) = Build_move(select_, BuildList().Size(), key);
                if (step != 0)
                {
                    page_ = Mod(page_ + step, BCATEGORY_END);
                    select_ = 0;
                    scrollValue_ = 0;
                }
                else
                {
                    select_ = select;
                }
            }
            scrollValue_ = Build_scroll(select_, scrollValue_);
            int id = Get_buildSelectId();
            Update_build_softKey(id);
            workI_[WORKI_BUILD_OLD_PAGE] = page_;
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
                Pop();
                UserData.GetInstance().Off_menuOpenFlag(UserData.MENUOPENID_00_BUILD, true);
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_INFO) && BuildRow(id) is TenantData row)
            {
                Push(new SubForm(TYPE_TENANT_INFO) { tenantData_ = row });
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
        private static bool Build_listHasNew(Vector list)
        {
            for (int i = 0; i < list.Size(); i++)
            {
                if (BuildRow((int)list.ElementAt(i))?.new_ == true)
                {
                    return true;
                }
            }
            return false;
        }

        // ---- the site extension's confirmation ----------------------------------------------------------

        public bool Init_extendConfirm()
        {
            select_ = 0;
            return true;
        }

        /// <summary>Left and right choose; yes pays the area's cost and starts the extension (a shortage keeps the screen open), no or back closes.</summary>
        public bool Update_extendConfirm()
        {
            Canvas canvas = Canvas.GetInstance();
            if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT) || canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
            {
                select_ = select_ == 0 ? 1 : 0;
            }
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                if (select_ != 0 || extendData_ == null)
                {
                    Pop();
                    return true;
                }
                UserData u = UserData.GetInstance();
                if (u.CheckPay_costType_value(UserData.COSTTYPE_MONEY, extendData_.cost_, true, true, UserData.RECORD_ID_ELSE))
                {
                    Pop();
                    u.Proc_extend(extendData_);
                }
            }
            else if (AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Pop();
            }
            return true;
        }

        // ---- the stand extension ------------------------------------------------------------------------

        public bool Init_buildGuestSeat()
        {
            select_ = 0;
            return true;
        }

        private bool GuestSeatDone() => guestSeat_ == null || guestSeat_.Get_guestSeatType() == GuestSeat.SEATTYPE_2FLOOR_SEAT;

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
                select_ = Mod(select_ - 1, buttons);
            }
            if (canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
            {
                select_ = Mod(select_ + 1, buttons);
            }
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                if (done || select_ != 0)
                {
                    Pop();
                    return true;
                }
                AppData hub = AppData.GetInstance();
                if (!UserData.GetInstance().CheckPay_costType_value(UserData.COSTTYPE_MONEY, BUILDGUESTSEAT_COST, true, true, UserData.RECORD_ID_ELSE))
                {
                    return true;
                }
                GuestSeat seat = guestSeat_!;
                SchoolManager.GetInstance().Build_basketCoart(seat.Get_id(), GuestSeat.SEATTYPE_2FLOOR_SEAT, true);
                if (hub.frmGame_ is GameForm club)
                {
                    FormManager.GetInstance().ChangeCurrentForm(club, false);
                    club.SetAllDraw();
                }
                else
                {
                    Pop();
                }
                seat.On_gameFlag(GuestSeat.GAMEFLAG_BUILD_GUESTSEAT);
                hub.AddPopupMessage(POPUPID_START_BUILDGUESTSEAT, null, null);
            }
            else if (AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Pop();
            }
            return true;
        }
    }
}
