using System;
using System.Linq;
using game.tests.support;
using venmar.util;
using Xunit;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using game.screens;
using game.screens.club;

namespace game.tests.screens.club
{
    /// <summary>
    /// The build menu, the site extension's confirmation and the stand extension played on the recording
    /// backend in a new game on the committed grounds (tabs: the equipment with road, remove, rearrange and four
    /// facilities; the shops with the juice stand alone; the special tab empty).
    /// </summary>
    [Collection("DataTables")]
    public sealed class BuildMenuPlayTests : IDisposable
    {
        private readonly PlayHarness play_ = new PlayHarness();

        public BuildMenuPlayTests()
        {
            play_.StartNewGame("ブルーウイング", colour: 1);
            // the build row of the menu, as the opening's script opens it
            UserData.GetInstance().Open_menu(UserData.MENUOPENID_00_BUILD, true, false);
        }

        public void Dispose() => play_.Dispose();

        private TitleRig Rig => play_.Rig;

        private AppData Hub => play_.Hub;

        private GameForm Club => play_.Club;

        private SubForm? Menu => TitleRig.Forms.GetTopForm() as SubForm is { type_: SubForm.TYPE_BUILD } m ? m : null;

        // The menu, its build row (the second), the build menu on top.
        private SubForm OpenBuildMenu()
        {
            Rig.Press(Canvas.KEY_SOFT2);
            Assert.Equal(SubForm.TYPE_MAIN_MENU, (Rig.Top as SubForm)?.type_);
            Rig.Press(Canvas.KEY_DOWN);
            Rig.Press(Canvas.KEY_SELECT);
            return Menu ?? throw new InvalidOperationException("the build menu is not on top: " + Rig.Top);
        }

        private static FormBase[] Forms() => Enumerable.Range(0, TitleRig.Forms.GetFormsNum()).Select(TitleRig.Forms.GetForm).ToArray();

        private static int Id(SubForm menu) => Screen(menu).Get_buildSelectId();

        private static BuildScreen Screen(SubForm menu) => Assert.IsType<BuildScreen>(menu.Screen);

        [Fact]
        public void Build_from_the_menu_pages_to_the_shops_picks_the_juice_stand_and_places_it()
        {
            int juice = play_.TenantRow("juice");
            SubForm menu = OpenBuildMenu();
            Assert.Equal((0, 0), (menu.page_, menu.select_));
            Assert.True(Rig.Drew("建設") && Rig.Drew("設備") && Rig.Drew("お店"));
            Assert.Equal(play_.TenantRow("road"), Id(menu));

            // the first row's three cells, then right again onto the shops' tab
            Rig.Press(Canvas.KEY_RIGHT);
            Assert.Equal(TenantData.DESTRUCT_TENANTID, Id(menu));
            Assert.True(Rig.Drew("撤去"));
            Rig.Press(Canvas.KEY_RIGHT);
            Rig.Press(Canvas.KEY_RIGHT);
            Assert.Equal((1, 0), (menu.page_, menu.select_));
            Assert.Equal(juice, Id(menu));
            Assert.True(Rig.Drew(Hub.tenantData_[juice].name_) && Rig.Drew("建設数"));

            long money = Hub.GetMoney();
            int stalls = PlayHarness.Stalls(juice);
            Rig.Press(Canvas.KEY_SELECT);
            Assert.Same(Club, Rig.Top);
            Assert.Equal(GameForm.STATE_BUILD, Club.state_);
            Assert.Equal((TenantData.TBMODE_B_TENANT, juice), (TenantData.tenantBuildMode, TenantData.tenantBuildId));
            Assert.Equal(money, Hub.GetMoney());
            Assert.DoesNotContain(Forms(), f => f is SubForm);

            play_.FreeCell(juice);
            Rig.Frames(1);
            Rig.Press(Canvas.KEY_SELECT);
            Assert.Equal(stalls + 1, PlayHarness.Stalls(juice));
            Assert.Equal(money - Hub.tenantData_[juice].Get_buildCost(), Hub.GetMoney());
        }

        [Fact]
        public void The_tabs_wrap_both_ways_and_the_empty_special_tab_holds_an_empty_cell_that_does_nothing()
        {
            SubForm menu = OpenBuildMenu();
            Rig.Press(Canvas.KEY_LEFT);                       // column 0 of the first tab: the last tab
            Assert.Equal((2, 0), (menu.page_, menu.select_));
            Assert.Equal(BuildScreen.BUILD_NO_ENTRY, Id(menu));
            Rig.Press(Canvas.KEY_DOWN);
            Rig.Press(Canvas.KEY_UP);
            Assert.Equal(0, menu.select_);
            Rig.Press(Canvas.KEY_SELECT);                     // an empty cell: the menu stays
            Assert.Same(menu, Rig.Top);
            Rig.Press(Canvas.KEY_RIGHT);
            Rig.Press(Canvas.KEY_RIGHT);
            Rig.Press(Canvas.KEY_RIGHT);                      // the last tab's right column: the first tab again
            Assert.Equal((0, 0), (menu.page_, menu.select_));

            // down the equipment tab (7 entries): the second row, the empty third cell of the last row, the wrap
            Rig.Press(Canvas.KEY_RIGHT);
            Rig.Press(Canvas.KEY_DOWN);
            Rig.Press(Canvas.KEY_DOWN);
            Assert.Equal(7, menu.select_);
            Assert.Equal(1, menu.scrollValue_);
            Assert.Equal(BuildScreen.BUILD_NO_ENTRY, Id(menu));
            Rig.Press(Canvas.KEY_DOWN);
            Assert.Equal((1, 0), (menu.select_, menu.scrollValue_));

            // back clears the new marks and closes to the main menu
            Hub.tenantData_[play_.TenantRow("juice")].new_ = true;
            Rig.Press(Canvas.KEY_SOFT2);
            Assert.NotSame(menu, Rig.Top);
            Assert.DoesNotContain(Hub.tenantData_, t => t.new_);
        }

        [Fact]
        public void A_facility_dearer_than_the_money_runs_the_shortage_and_keeps_the_menu_while_the_tools_need_none()
        {
            int juice = play_.TenantRow("juice");
            int cost = Hub.tenantData_[juice].Get_buildCost();
            Hub.SubMoney(Hub.GetMoney() - (cost - 1), UserData.RECORD_ID_ELSE);
            SubForm menu = OpenBuildMenu();
            Rig.Press(Canvas.KEY_LEFT);
            Rig.Press(Canvas.KEY_LEFT);                       // the shops' tab, the juice stand
            Assert.Equal(juice, Id(menu));
            Rig.Press(Canvas.KEY_SELECT);
            Assert.NotEqual(GameForm.STATE_BUILD, Club.state_);
            Assert.Contains(menu, Forms());
            Assert.IsNotType<GameForm>(Rig.Top);              // the shortage event's window over the menu
            Assert.Equal(cost - 1, Hub.GetMoney());
        }

        [Theory]
        [InlineData(0, TenantData.TBMODE_B_TENANT)]        // exactly the cost: at least is enough
        [InlineData(-1, TenantData.TBMODE_D_TENANT)]       // the tools enter their mode with no money at all
        [InlineData(-2, TenantData.TBMODE_M_TENANT1)]
        public void A_choice_the_club_can_pay_or_a_tool_hands_over_to_the_build_state(int entry, int mode)
        {
            int juice = play_.TenantRow("juice");
            int id = entry == 0 ? juice : entry;
            long keep = entry == 0 ? Hub.tenantData_[juice].Get_buildCost() : 0;
            Hub.SubMoney(Hub.GetMoney() - keep, UserData.RECORD_ID_ELSE);
            Hub.camera!.mode_ = Camera.CAMERA_MODE_CHASE;
            SubForm menu = OpenBuildMenu();
            Assert.True(Screen(menu).Choose_build(id));
            Rig.Frames(1);
            Assert.Same(Club, Rig.Top);
            Assert.Equal((GameForm.STATE_BUILD, mode, id), (Club.state_, TenantData.tenantBuildMode, TenantData.tenantBuildId));
            Assert.Equal(Camera.CAMERA_MODE_FREE, Hub.camera.mode_);
            Assert.Equal(keep, Hub.GetMoney());
        }

        [Fact]
        public void A_piece_facility_without_a_piece_in_stock_is_not_chosen()
        {
            int juice = play_.TenantRow("juice");
            TenantData row = Hub.tenantData_[juice];
            row.flag_ |= TenantData.FLAG_BUILD_PIECE;
            row.paramI_[TenantData.PARAMI_HAVENUM] = 0;
            SubForm menu = OpenBuildMenu();
            Assert.False(Screen(menu).Choose_build(juice));
            row.paramI_[TenantData.PARAMI_HAVENUM] = 1;
            Assert.True(Screen(menu).Choose_build(juice));
            Assert.Equal(GameForm.STATE_BUILD, Club.state_);
        }

        [Fact]
        public void The_lists_take_found_buildable_rows_by_category_in_the_exchange_sorts_order_with_the_tools_after_the_first()
        {
            TenantData[] table = Hub.tenantData_;
            foreach (TenantData t in table)
            {
                t.state_ = BaseData.STATE_UNFINDED;
            }
            void Row(int id, int category, int order)
            {
                table[id].state_ = 1;
                table[id].flag_ |= TenantData.FLAG_BUILDABLE;
                table[id].buildCategory_ = category;
                table[id].buildCategoryOrder_ = order;
            }
            Row(1, 2, 2);      // A
            Row(2, 2, 1);      // B
            Row(3, 2, 1);      // C: of the two of order 1 the sort puts C first
            Row(4, 3, 0);      // no tab
            Row(5, 1, 4);
            Row(6, 1, 3);
            table[7].state_ = 1;
            table[7].flag_ &= ~TenantData.FLAG_BUILDABLE;
            table[7].buildCategory_ = 1;

            var lists = BuildScreen.Build_lists(table);
            int[] Ids(int tab) => lists[tab].ToArray();
            Assert.Equal(new[] { TenantData.DESTRUCT_TENANTID, TenantData.TENANTMOVE_TENANTID }, Ids(0));   // an empty tab: the tools alone
            Assert.Equal(new[] { 6, 5 }, Ids(1));
            Assert.Equal(new[] { 3, 2, 1 }, Ids(2));

            Row(8, 0, 5);
            Row(9, 0, 1);
            Row(10, 0, 3);
            lists = BuildScreen.Build_lists(table);
            Assert.Equal(new[] { 9, TenantData.DESTRUCT_TENANTID, TenantData.TENANTMOVE_TENANTID, 10, 8 }, Ids(0));
        }

        // ---- the site extension -------------------------------------------------------------------------

        // The club may extend: an offered area's cell under the cursor, select on the club screen.
        private SubForm OpenExtendConfirm(ExtendData area)
        {
            UserData.GetInstance().On_gameFlag(UserData.GAMEFLAG_EXTENDPERMISSION_0);
            Assert.True(area.Is_extendAble());
            int[] cell = area.Get_extendAddressList()[0];
            // offered once the facilities' bonus effects have settled
            Assert.True(play_.PlayUntil(() => ExtendData.Get_extendData(cell) == area, 600));
            Club.ClubCamera.lockWorldCursor_ = true;
            Club.ClubCamera.lastWorldCursorAddress_[0] = cell[0];
            Club.ClubCamera.lastWorldCursorAddress_[1] = cell[1];
            Club.Select_extend();
            Rig.Frames(2);
            SubForm confirm = Assert.IsType<SubForm>(Rig.Top);
            Assert.Equal(SubForm.TYPE_EXTEND_CONFIRM, confirm.type_);
            Assert.True(Rig.Drew("敷地を拡張しますか？") && Rig.Drew("はい") && Rig.Drew("いいえ"));
            return confirm;
        }

        [Fact]
        public void Yes_pays_the_areas_cost_and_starts_the_extension_and_no_or_back_close_without_paying()
        {
            ExtendData area = Hub.extendData_[0];
            long money = Hub.GetMoney();
            SubForm confirm = OpenExtendConfirm(area);
            Rig.Press(Canvas.KEY_RIGHT);
            Assert.Equal(1, confirm.select_);
            Rig.Press(Canvas.KEY_SELECT);                     // no
            Assert.Same(Club, Rig.Top);
            OpenExtendConfirm(area);
            Rig.Press(Canvas.KEY_SOFT2);                      // back
            Assert.Same(Club, Rig.Top);
            Assert.Equal(money, Hub.GetMoney());

            confirm = OpenExtendConfirm(area);
            Rig.Press(Canvas.KEY_LEFT);
            Rig.Press(Canvas.KEY_LEFT);
            Assert.Equal(0, confirm.select_);
            Rig.Press(Canvas.KEY_SELECT);
            Assert.Equal(money - area.cost_, Hub.GetMoney());
            Assert.Equal(GameForm.STATE_EXTEND, Club.state_);
            Assert.Equal(area.id_, UserData.GetInstance().paramI_[UserData.PARAMI_EXTENDDATAID]);
        }

        [Fact]
        public void An_extension_the_club_cannot_pay_runs_the_shortage_and_keeps_the_confirmation()
        {
            ExtendData area = Hub.extendData_[0];
            Hub.SubMoney(Hub.GetMoney() - (area.cost_ - 1), UserData.RECORD_ID_ELSE);
            SubForm confirm = OpenExtendConfirm(area);
            Rig.Press(Canvas.KEY_SELECT);
            Assert.Equal(area.cost_ - 1, Hub.GetMoney());
            Assert.Contains(confirm, Forms());
            Assert.NotEqual(GameForm.STATE_EXTEND, Club.state_);
        }

        // ---- the stand extension -------------------------------------------------------------------------

        private SubForm OpenStands(GuestSeat seat)
        {
            SubForm stands = new SubForm(SubForm.TYPE_BUILD_GUESTSEAT, new BuildArgs(null, seat));
            AppData.Push(stands);
            Rig.Frames(2);
            Assert.Same(stands, Rig.Top);
            return stands;
        }

        [Fact]
        public void Extending_the_bench_stands_with_exactly_their_price_leaves_no_money_and_two_floor_stands()
        {
            GuestSeat seat = SchoolManager.GetInstance().guestSeatList_.ElementAt(0);
            Assert.Equal(GuestSeat.SEATTYPE_BENCH, seat.Get_guestSeatType());
            Hub.AddMoney(BuildScreen.BUILDGUESTSEAT_COST - Hub.GetMoney(), UserData.RECORD_ID_ELSE);
            SubForm stands = OpenStands(seat);
            Assert.True(Rig.Drew("観客席を広くすることができます"));
            Rig.Press(Canvas.KEY_RIGHT);
            Assert.Equal(1, stands.select_);
            Rig.Press(Canvas.KEY_RIGHT);                      // two buttons: it wraps
            Assert.Equal(0, stands.select_);
            Rig.Press(Canvas.KEY_SELECT);
            Assert.Equal(0, Hub.GetMoney());
            Assert.Same(Club, Rig.Top);
            Assert.Equal(GuestSeat.SEATTYPE_2FLOOR_SEAT, seat.Get_guestSeatType());
            Assert.True(seat.Check_gameFlag(GuestSeat.GAMEFLAG_BUILD_GUESTSEAT));

            // extended: one OK button, the keys keep it, select only closes
            stands = OpenStands(seat);
            Assert.True(Rig.Drew("観客席の工事は完了しました!") && Rig.Drew("了解"));
            Rig.Press(Canvas.KEY_LEFT);
            Rig.Press(Canvas.KEY_RIGHT);
            Assert.Equal(0, stands.select_);
            Rig.Press(Canvas.KEY_SELECT);
            Assert.Same(Club, Rig.Top);
            Assert.Equal(0, Hub.GetMoney());
        }
    }

    /// <summary>The build grid's cursor over tabs of a few sizes: the wraps, the empty cells, the tab turns.</summary>
    public sealed class BuildGridMoveTests
    {
        [Theory]
        [InlineData(7, 4, Canvas.KEY_DOWN, 7, 0)]     // onto the empty cell of the partly filled last row
        [InlineData(7, 6, Canvas.KEY_DOWN, 0, 0)]     // the last row wraps to the top
        [InlineData(5, 2, Canvas.KEY_DOWN, 5, 0)]
        [InlineData(5, 5, Canvas.KEY_DOWN, 2, 0)]
        [InlineData(9, 1, Canvas.KEY_UP, 7, 0)]       // the top row wraps to the same column of the last
        [InlineData(3, 1, Canvas.KEY_UP, 1, 0)]       // one row: up and down stay
        [InlineData(3, 1, Canvas.KEY_DOWN, 1, 0)]
        [InlineData(0, 0, Canvas.KEY_UP, 0, 0)]       // an empty tab
        [InlineData(0, 0, Canvas.KEY_DOWN, 0, 0)]
        [InlineData(0, 0, Canvas.KEY_RIGHT, 1, 0)]
        [InlineData(7, 5, Canvas.KEY_RIGHT, 0, 1)]    // the right column: the next tab
        [InlineData(7, 3, Canvas.KEY_LEFT, 0, -1)]    // the left column: the previous tab
        [InlineData(7, 4, Canvas.KEY_LEFT, 3, 0)]
        public void A_key_moves_the_cursor_or_turns_the_tab(int n, int select, int key, int moved, int tab)
        {
            Assert.Equal((moved, tab), BuildScreen.Build_move(select, n, key));
        }

        [Theory]
        [InlineData(0, 0, 0)]
        [InlineData(6, 0, 1)]     // the third row shown: the view follows by a row
        [InlineData(3, 1, 1)]
        [InlineData(1, 1, 0)]     // above the view: it comes back to the cursor's row
        public void The_view_keeps_the_cursors_row_in_its_two_rows(int select, int scroll, int expected)
        {
            Assert.Equal(expected, BuildScreen.Build_scroll(select, scroll));
        }
    }
}
