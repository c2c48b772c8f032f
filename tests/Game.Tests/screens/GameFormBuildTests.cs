/*
 * Drives the build state of GameForm on a ClubBuildRig. A test puts facilities or road on the
 * ground, enters a mode with a table row, picks cells with SelectAt or presses keys, and then
 * checks the mode, the help line, the money and the cells. Road laying and moving take two picks:
 * the first changes the mode and costs nothing, the second does the work and is paid for. Mode,
 * help line, rotation and first pick are static in TenantData and the expenses sit in the UserData
 * singleton, so the records are reset around each test. The rig starts with 10000 in hand unless
 * told otherwise.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using game.tests.data;
using venmar.util;
using Xunit;
using static game.tests.screens.ClubBuildRig;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using game.screens;
using Map = game.rules.match.Map;

namespace game.tests.screens
{
    /// <summary>
    /// The club screen's build state driven update by update: placing, refusing, laying and removing road,
    /// removing with the piece given back, moving (onto itself and over its own cells), the back key, the
    /// rotation, the costs, and the neighbour-bonus areas.
    /// </summary>
    [Collection("DataTables")]
    public sealed class GameFormBuildTests : IDisposable
    {
        /// <summary>
        /// Not readonly, because the tests about scarce money replace it with a rig holding another
        /// sum. The old rig is disposed first, as both work on the same singletons.
        /// </summary>
        private ClubBuildRig r_ = new ClubBuildRig();

        public GameFormBuildTests()
        {
            // Runs after the field initializer, so the rig already exists when the records are
            // cleared. Without the reset, expenses of an earlier test would add to the totals
            // checked here.
            UserData.GetInstance().RecordReset();
        }

        public void Dispose()
        {
            r_.Dispose();
            UserData.GetInstance().RecordReset();
        }

        private static string Help => TenantData.tbmode_helpMsg;

        private static int Mode => TenantData.tenantBuildMode;

        /// <summary>
        /// Building, removing and moving are checked against money in hand; this total shows that
        /// the sum was also booked as a building expense. It counts from the reset in the
        /// constructor.
        /// </summary>
        private static int BuildExpense => UserData.GetInstance().records_[5][UserData.RECORD_ID_BUILD][UserData.RECORD_EXPENSE];

        [Fact]
        public void A_placed_facility_claims_its_cells_is_paid_for_and_the_mode_stays_for_the_next()
        {
            r_.Enter(TenantData.TBMODE_B_TENANT, STALL);
            r_.SelectAt(3, 3);
            // The stall costs 1000, so 10000 becomes 9000 and the same 1000 appears as expense.
            Assert.Equal(STALL, r_.At(3, 3)!.Get_tenantData()!.id_);
            Assert.Equal(9000, r_.Money);
            Assert.Equal(1000, BuildExpense);
            Assert.Equal(TenantData.TBMODE_HELPMSG_BUILD, Help);
            // The form stays in the build state with the same mode, so a further pick would place
            // another stall.
            Assert.Equal((GameForm.STATE_BUILD, TenantData.TBMODE_B_TENANT), (r_.Form.state_, Mode));
            Assert.Equal(1, UserData.GetInstance().testLogParam_[UserData.TESTLOG_31_BUILD_NUM]);
            // the help line returns to the mode's own after 20 updates
            for (int i = 0; i < 20; i++)
            {
                r_.Update();
            }
            Assert.Equal(TenantData.TBMODE_HELPMSGS[TenantData.TBMODE_B_TENANT], Help);
        }

        [Theory]
        [InlineData("short of money", TenantData.TBMODE_HELPMSG_NOMONEY)]
        [InlineData("on a facility", TenantData.TBMODE_HELPMSG_EXISTTENANT)]
        [InlineData("outside the site", TenantData.TBMODE_HELPMSG_OUTTOWN)]
        [InlineData("a footprint reaching out of the site", TenantData.TBMODE_HELPMSG_OUTTOWN)]
        [InlineData("a gate cell", TenantData.TBMODE_HELPMSG_NOTSELECT)]
        [InlineData("the cell in front of a gate", TenantData.TBMODE_HELPMSG_NOTSELECT)]
        [InlineData("the practice-court block", TenantData.TBMODE_HELPMSG_NOTSELECT_PRACTICECOURT)]
        [InlineData("off the map", "")]
        public void A_refused_placement_shows_why_and_changes_nothing(string where, string help)
        {
            // The defaults describe a placement that would succeed: an unturned stall on free
            // ground at (3, 3). Each case spoils one condition, so the help text names the reason
            // for the refusal.
            int row = STALL, rotate = 0, x = 3, y = 3;
            switch (where)
            {
                case "short of money":
                    r_.Dispose();
                    // One less than the stall's price of 1000.
                    r_ = new ClubBuildRig(money: 999);
                    break;
                case "on a facility":
                    r_.Put(STATUE, 3, 3);
                    break;
                case "outside the site":
                    x = 10;
                    // Column 9 is the last inside the site and 10 the first outside, though still
                    // on the map.
                    break;
                case "a footprint reaching out of the site":
                    // the kiosk turned once covers its anchor (9, 3), inside, and (10, 3), outside
                    (row, rotate, x) = (KIOSK, 1, 9);
                    break;
                case "a gate cell":
                    // The gate lies on the picked cell itself.
                    r_.Map.greetAddressList_.AddElement(new[] { 3, 3 });
                    break;
                case "the cell in front of a gate":
                    // The gate lies one row further, at (3, 4), which makes the picked cell (3, 3)
                    // the one in front of it.
                    r_.Map.greetAddressList_.AddElement(new[] { 3, 4 });
                    break;
                case "the practice-court block":
                    r_.S.Courts(0, 11, 11);   // x 0 to 7, y 2 to 12
                    break;
                case "off the map":
                    // Off the map the pick is ignored without a message, which the empty help text
                    // in the case stands for.
                    y = 12;
                    break;
            }
            // Read after the switch, since a case may have replaced the rig or put a facility of
            // its own.
            long money = r_.Money;
            int tenants = r_.S.TenantList.Size();
            r_.Enter(TenantData.TBMODE_B_TENANT, row, rotate);
            r_.SelectAt(x, y);
            // An empty expectation means that the mode's own help line is still showing.
            Assert.Equal(help == "" ? TenantData.TBMODE_HELPMSGS[TenantData.TBMODE_B_TENANT] : help, Help);
            Assert.Equal(money, r_.Money);
            Assert.Equal(tenants, r_.S.TenantList.Size());
            Assert.Equal((GameForm.STATE_BUILD, TenantData.TBMODE_B_TENANT), (r_.Form.state_, Mode));
        }

        [Fact]
        public void Exactly_the_cost_in_hand_is_enough()
        {
            r_.Dispose();
            // The boundary of the money test: 1000 for a price of 1000 passes and leaves 0, while
            // 999 is refused above.
            r_ = new ClubBuildRig(money: 1000);
            r_.Enter(TenantData.TBMODE_B_TENANT, STALL);
            r_.SelectAt(3, 3);
            Assert.NotNull(r_.At(3, 3));
            Assert.Equal(0, r_.Money);
        }

        [Fact]
        public void A_road_is_laid_from_the_first_pick_to_the_second_and_costs_only_the_cells_it_paves()
        {
            r_.Put(STALL, 3, 3);
            // The stall is put down before the road mode starts, in the middle of the rectangle to
            // be paved.
            r_.Enter(TenantData.TBMODE_B_ROAD1, PATH);
            r_.SelectAt(2, 2);
            // The first pick only stores the corner and moves on to the second road mode; nothing
            // is paid yet.
            Assert.Equal((TenantData.TBMODE_B_ROAD2, 10000L), (Mode, r_.Money));
            Assert.Equal(new[] { 2, 2 }, TenantData.firstSelectAddress);
            // a 3 x 3 rectangle round the stall: eight cells become road, the stall's is not paved
            Cursor(4, 4);
            // Nine cells less the stall's make eight, at 10 each for this road: 80. The cost
            // follows the cursor before anything is confirmed.
            Assert.Equal(80, r_.Form.Get_buildCost());
            r_.Press(Canvas.KEY_SELECT);
            Assert.Equal(9920, r_.Money);
            // After the second pick the mode returns to the first step, ready for another stretch,
            // and not to the main state.
            Assert.Equal(TenantData.TBMODE_B_ROAD1, Mode);
            Assert.Equal(TenantData.TBMODE_HELPMSG_BUILD_ROAD, Help);
            for (int x = 2; x <= 4; x++)
            {
                for (int y = 2; y <= 4; y++)
                {
                    // The stall's cell keeps its facility state; the eight others have turned into
                    // road.
                    Assert.Equal(x == 3 && y == 3 ? MapchipMain.STATE_TENANT : MapchipMain.STATE_ROAD, r_.Cell(x, y).state_);
                }
            }
            // a stretch leaving the site pays for the cells inside it only
            r_.SelectAt(8, 6);
            Cursor(11, 6);
            // The stretch covers x 8 to 11, but only 8 and 9 are inside the site: 2 x 10 = 20.
            Assert.Equal(20, r_.Form.Get_buildCost());
        }

        [Theory]
        [InlineData(10, 3, TenantData.TBMODE_HELPMSG_OUTTOWN)]
        [InlineData(2, 8, TenantData.TBMODE_HELPMSG_NOTSELECT_PRACTICECOURT_ROAD)]
        public void A_road_cannot_start_outside_the_site_or_in_the_court_stands_strips(int x, int y, string help)
        {
            // The courts are set up in both cases. Cell (2, 8) lies in the strip, while (10, 3) is
            // outside the site, so each case meets its own reason.
            r_.S.Courts(0, 15, 40);   // the first court's strip: x 0 to 6, y 7 to 14
            r_.Enter(TenantData.TBMODE_B_ROAD1, PATH);
            r_.SelectAt(x, y);
            // A refused first pick does not advance the mode, so no corner is taken from it.
            Assert.Equal((TenantData.TBMODE_B_ROAD1, help), (Mode, Help));
        }

        [Fact]
        public void Removing_a_facility_costs_50_and_gives_a_piece_back()
        {
            // Starts the stock at 0, so that the 1 found after the removal can only be the piece
            // given back.
            r_.App.tenantData_[PIECE].paramI_[TenantData.PARAMI_HAVENUM] = 0;
            Tenant stall = r_.Put(STALL, 3, 3);
            r_.Put(PIECE, 5, 5);
            // The camera holds a reference to the facility about to go. Removal has to clear it,
            // or the camera would keep following one that is no longer on the map.
            ClubBuildRig.Cam.subTenant_ = stall;
            r_.Enter(TenantData.TBMODE_D_TENANT, TenantData.DESTRUCT_TENANTID);
            r_.SelectAt(3, 3);
            Assert.Null(r_.At(3, 3));
            Assert.Null(ClubBuildRig.Cam.subTenant_);
            // The removal costs a flat 50, not a share of the stall's price of 1000.
            Assert.Equal((9950L, TenantData.TBMODE_HELPMSG_DESTRUCT), (r_.Money, Help));
            r_.SelectAt(5, 5);
            Assert.Null(r_.At(5, 5));
            Assert.Equal(1, r_.App.tenantData_[PIECE].paramI_[TenantData.PARAMI_HAVENUM]);
            // The second removal takes another 50, piece or not: 10000 - 2 x 50 = 9900, with 100
            // booked as expense.
            Assert.Equal(9900, r_.Money);
            Assert.Equal(100, BuildExpense);
            Assert.Equal(TenantData.TBMODE_D_TENANT, Mode);
        }

        [Theory]
        [InlineData("the practice court", TenantData.TBMODE_HELPMSG_DESTRUCT00)]
        [InlineData("a statue that stays", "")]
        [InlineData("a bench (a map object)", "")]
        [InlineData("bare ground", "")]
        [InlineData("outside the site", TenantData.TBMODE_HELPMSG_OUTTOWN)]
        public void What_cannot_be_removed_stays_and_costs_nothing(string what, string help)
        {
            // The untouched default is the bare-ground case, which is why the switch has no branch
            // for it.
            int x = 4, y = 4;
            switch (what)
            {
                case "the practice court":
                    r_.Put(COURT, 4, 4);
                    break;
                case "a statue that stays":
                    r_.Put(STATUE, 4, 4);
                    break;
                case "a bench (a map object)":
                    r_.Put(BENCH, 4, 4);
                    break;
                case "outside the site":
                    x = 11;
                    break;
            }
            // Taken after the switch has put the object down. It may be null, as on bare ground,
            // and then the check below means that the cell is still empty.
            Tenant? before = r_.At(x, y);
            r_.Enter(TenantData.TBMODE_D_TENANT, TenantData.DESTRUCT_TENANTID);
            r_.SelectAt(x, y);
            Assert.Same(before, r_.At(x, y));
            Assert.Equal(10000, r_.Money);
            // Some refusals explain themselves and others are silent; for the silent ones the
            // mode's own help line must remain.
            Assert.Equal(help == "" ? TenantData.TBMODE_HELPMSGS[TenantData.TBMODE_D_TENANT] : help, Help);
        }

        [Fact]
        public void A_road_cell_starts_a_removal_line_that_clears_its_road_cells_at_50_each()
        {
            for (int x = 2; x <= 6; x++)
            {
                // The road is laid directly on the cells, so it costs nothing and the money starts
                // the removal at 10000.
                r_.Cell(x, 2).BuildRoad(PATH);
            }
            r_.Enter(TenantData.TBMODE_D_TENANT, TenantData.DESTRUCT_TENANTID);
            r_.SelectAt(2, 2);
            // Picking road in the facility removal mode does not remove it at once. The cell
            // becomes the start of a line, and nothing is paid until the second pick.
            Assert.Equal((TenantData.TBMODE_D_ROAD2, 10000L), (Mode, r_.Money));
            // the cursor lies farther along x: the line is the row y 2 from x 2 to 7, five of its cells road
            Cursor(7, 3);
            // From (2, 2) the cursor is 5 away in x and 1 in y, so the line keeps to the row. Cell
            // x 7 is bare and free of charge: 5 x 50 = 250.
            Assert.Equal(250, r_.Form.Get_buildCost());
            r_.Press(Canvas.KEY_SELECT);
            Assert.Equal(9750, r_.Money);
            Assert.All(Enumerable.Range(2, 5), x => Assert.Equal(MapchipMain.STATE_PLAIN, r_.Cell(x, 2).state_));
            // The line ends in the facility removal mode it was started from.
            Assert.Equal((TenantData.TBMODE_D_TENANT, TenantData.TBMODE_HELPMSG_DESTRUCT), (Mode, Help));
        }

        [Fact]
        public void A_moved_facility_keeps_itself_may_overlap_its_own_cells_and_costs_200()
        {
            // The anchor (4, 4) is the footprint's cell with the largest x and the smallest y; the
            // other three cells lie to its left and below.
            Tenant plaza = r_.Put(PLAZA, 4, 4);   // covers x 3 to 4, y 4 to 5
            int id = plaza.Get_id();
            // A mark in the facility's record, to show below that its history moves along with it.
            plaza.record_[0][0] = 77;
            ClubBuildRig.Cam.subTenant_ = plaza;
            r_.Enter(TenantData.TBMODE_M_TENANT1, TenantData.TENANTMOVE_TENANTID);
            // Any covered cell will do for the pick: (3, 5) is not the anchor. The mode then takes
            // the plaza's row as the row to build.
            r_.SelectAt(3, 5);
            Assert.Equal((TenantData.TBMODE_M_TENANT2, PLAZA, 10000L), (Mode, TenantData.tenantBuildId, r_.Money));
            // What is stored is the picked cell, not the facility's anchor.
            Assert.Equal(new[] { 3, 5 }, TenantData.firstSelectAddress);
            // one cell to the right: two of its new cells are its own old ones
            r_.SelectAt(5, 4);
            // The new footprint is x 4 to 5, y 4 to 5. It shares (4, 4) and (4, 5) with the old
            // one, so a check for occupied cells must not count the facility being moved.
            Tenant moved = r_.At(5, 4)!;
            // Identity is checked by id and record, not by reference to the object picked up.
            Assert.Equal(id, moved.Get_id());
            Assert.Equal(77, moved.record_[0][0]);
            Assert.Same(moved, r_.At(4, 5));
            // The column left behind is free again, and the list still holds one facility, not the
            // old one and a new one.
            Assert.Null(r_.At(3, 4));
            Assert.Equal(1, r_.S.TenantList.Size());
            Assert.Equal(9800, r_.Money);
            Assert.Equal(TenantData.TBMODE_M_TENANT1, Mode);
            // the camera's pick is the facility in its new place, not the removed one
            Assert.Same(moved, ClubBuildRig.Cam.subTenant_);

            // moving it onto itself passes and leaves it there
            r_.SelectAt(5, 4);
            // The first of these picks takes the facility up, the second sets it down on the same
            // cells.
            r_.SelectAt(5, 4);
            Assert.Equal(id, r_.At(5, 4)!.Get_id());
            // Staying in place is charged like any other move: 9800 - 200 = 9600.
            Assert.Equal(9600, r_.Money);
        }

        [Theory]
        [InlineData("bare ground", TenantData.TBMODE_HELPMSG_MOVE00)]
        [InlineData("the practice court", TenantData.TBMODE_HELPMSG_MOVE01)]
        [InlineData("a bench (a map object)", TenantData.TBMODE_HELPMSG_MOVE00)]
        public void What_cannot_be_moved_is_not_picked(string what, string help)
        {
            if (what == "the practice court")
            {
                r_.Put(COURT, 4, 4);
            }
            else if (what != "bare ground")
            {
                r_.Put(BENCH, 4, 4);
            }
            r_.Enter(TenantData.TBMODE_M_TENANT1, TenantData.TENANTMOVE_TENANTID);
            r_.SelectAt(4, 4);
            // The mode stays at the first step. A bench gets the same message as bare ground, as
            // if nothing were there to move.
            Assert.Equal((TenantData.TBMODE_M_TENANT1, help), (Mode, Help));
        }

        [Fact]
        public void A_move_onto_another_facility_is_refused()
        {
            r_.Put(STALL, 2, 2);
            r_.Put(STALL, 6, 6);
            r_.Enter(TenantData.TBMODE_M_TENANT1, TenantData.TENANTMOVE_TENANTID);
            r_.SelectAt(2, 2);
            r_.SelectAt(6, 6);
            // The refused target leaves the move open in its second step, so another cell can be
            // picked. Nothing is paid and the facility still stands at its old place.
            Assert.Equal((TenantData.TBMODE_M_TENANT2, TenantData.TBMODE_HELPMSG_EXISTTENANT, 10000L), (Mode, Help, r_.Money));
            Assert.NotNull(r_.At(2, 2));
        }

        [Fact]
        public void A_move_started_from_the_facility_screen_ends_the_build_state_after_one_move_or_on_back()
        {
            Tenant stall = r_.Put(STALL, 2, 2);
            r_.Enter(TenantData.TBMODE_M_TENANT1, TenantData.TENANTMOVE_TENANTID);
            // Stands in for the first pick: the facility and its cell are handed over, so the
            // single SelectAt below is already the placing one.
            r_.Form.SetReplaceTenant(stall, new[] { 2, 2 });
            // Set after Enter. With this flag a finished move leaves the build state instead of
            // waiting for the next facility.
            r_.Form.replaceDirect_ = true;
            r_.SelectAt(6, 6);
            Assert.NotNull(r_.At(6, 6));
            // The flag must be cleared on leaving, or a later move begun from the build menu would
            // also end after one facility.
            Assert.Equal((GameForm.STATE_MAIN, false), (r_.Form.state_, r_.Form.replaceDirect_));

            r_.Enter(TenantData.TBMODE_M_TENANT1, TenantData.TENANTMOVE_TENANTID);
            r_.Form.SetReplaceTenant(r_.At(6, 6), new[] { 6, 6 });
            r_.Form.replaceDirect_ = true;
            // Back leaves at once here, whereas in an ordinary move the second step goes back to
            // the first.
            r_.Press(Canvas.KEY_SOFT2);
            Assert.Equal((GameForm.STATE_MAIN, false), (r_.Form.state_, r_.Form.replaceDirect_));
            Assert.NotNull(r_.At(6, 6));
        }

        /// <summary>
        /// The second number is the mode expected after the key; -1 means that the build state is
        /// left. Second steps go back to where they were started, so D_ROAD2 leads to D_TENANT.
        /// </summary>
        [Theory]
        [InlineData(TenantData.TBMODE_B_ROAD2, TenantData.TBMODE_B_ROAD1)]
        [InlineData(TenantData.TBMODE_D_ROAD2, TenantData.TBMODE_D_TENANT)]
        [InlineData(TenantData.TBMODE_M_TENANT2, TenantData.TBMODE_M_TENANT1)]
        [InlineData(TenantData.TBMODE_B_TENANT, -1)]
        [InlineData(TenantData.TBMODE_B_ROAD1, -1)]
        [InlineData(TenantData.TBMODE_D_TENANT, -1)]
        [InlineData(TenantData.TBMODE_M_TENANT1, -1)]
        public void The_back_key_steps_back_a_mode_or_leaves_the_build_state(int mode, int back)
        {
            // The road-laying modes need a road row. The other modes are given the stall, which is
            // enough because the test only presses back and never picks a cell.
            r_.Enter(mode, mode == TenantData.TBMODE_B_ROAD2 || mode == TenantData.TBMODE_B_ROAD1 ? PATH : STALL);
            r_.Press(Canvas.KEY_SOFT2);
            if (back < 0)
            {
                Assert.Equal(GameForm.STATE_MAIN, r_.Form.state_);
                // The right-hand key must carry the main screen's caption again.
                Assert.Equal(AppData.softLabels_[AppData.SOFT_MENU], CaptionsAsked().right);
            }
            else
            {
                Assert.Equal((GameForm.STATE_BUILD, back), (r_.Form.state_, Mode));
            }
        }

        // The captions the form asked for last (the canvas shows them at the next update).
        private (string? left, string? right) CaptionsAsked()
        {
            Canvas.GetInstance().UpdateSoftLabel();
            return (Canvas.GetInstance().GetSoftLabelL(), Canvas.GetInstance().GetSoftLabelR());
        }

        [Fact]
        public void Leaving_the_build_state_clears_the_buildable_marks()
        {
            r_.Enter(TenantData.TBMODE_B_TENANT, STALL);
            // Entering the mode marks the cells inside the site; (10, 3) is on the map but
            // outside, so it stays unmarked.
            Assert.True((r_.Cell(3, 3).flag_ & MapchipMain.FLAG_BUILDABLE) != 0);
            Assert.True((r_.Cell(10, 3).flag_ & MapchipMain.FLAG_BUILDABLE) == 0);
            r_.Press(Canvas.KEY_SOFT2);
            // Goes through the whole map, so a mark left on any cell would be found.
            Assert.DoesNotContain(r_.S.AllCells, c => (c.flag_ & MapchipMain.FLAG_BUILDABLE) != 0);
        }

        [Fact]
        public void Only_a_row_that_turns_shows_the_rotate_key_and_four_turns_come_round()
        {
            string rotate = AppData.softLabels_[AppData.SOFT_ROTATE];
            r_.Enter(TenantData.TBMODE_B_TENANT, KIOSK);
            r_.Update();
            Assert.Equal((rotate, AppData.softLabels_[AppData.SOFT_MODORU]), CaptionsAsked());
            int[] seen = new int[4];
            for (int i = 0; i < 4; i++)
            {
                // Each press adds a quarter turn, and the fourth leads from 3 back to 0.
                r_.Press(Canvas.KEY_SOFT1);
                seen[i] = TenantData.tenantBuildRotate;
            }
            Assert.Equal(new[] { 1, 2, 3, 0 }, seen);

            r_.Enter(TenantData.TBMODE_B_TENANT, STALL);
            r_.Update();
            Assert.NotEqual(rotate, CaptionsAsked().left);
            // For a row that does not turn, the key has to be ignored as well as its caption
            // withheld, so the rotation stays 0.
            r_.Press(Canvas.KEY_SOFT1);
            Assert.Equal(0, TenantData.tenantBuildRotate);
        }

        [Fact]
        public void The_last_piece_placed_ends_the_build_state()
        {
            // Pieces are limited by stock. The first placement leaves 1 and the mode goes on; the
            // second leaves 0, and with nothing more to place the form returns to the main state.
            r_.App.tenantData_[PIECE].paramI_[TenantData.PARAMI_HAVENUM] = 2;
            r_.Enter(TenantData.TBMODE_B_TENANT, PIECE);
            r_.SelectAt(1, 1);
            Assert.Equal((GameForm.STATE_BUILD, 1), (r_.Form.state_, r_.App.tenantData_[PIECE].paramI_[TenantData.PARAMI_HAVENUM]));
            r_.SelectAt(2, 1);
            Assert.Equal((GameForm.STATE_MAIN, 0), (r_.Form.state_, r_.App.tenantData_[PIECE].paramI_[TenantData.PARAMI_HAVENUM]));
        }

        [Theory]
        [InlineData(TenantData.TBMODE_B_TENANT, STALL, 1000)]
        [InlineData(TenantData.TBMODE_B_ROAD1, BRICK, 30)]
        [InlineData(TenantData.TBMODE_D_TENANT, TenantData.DESTRUCT_TENANTID, 50)]
        [InlineData(TenantData.TBMODE_D_ROAD1, TenantData.DESTRUCT_TENANTID, 50)]
        [InlineData(TenantData.TBMODE_M_TENANT1, TenantData.TENANTMOVE_TENANTID, 200)]
        [InlineData(TenantData.TBMODE_M_TENANT2, STALL, 200)]
        public void Each_mode_has_its_cost(int mode, int row, int cost)
        {
            // No cell has been picked and (3, 3) is bare, so the figures are those for a single
            // step: one stall, one cell of brick road at 30, one removal or one move.
            r_.Enter(mode, row);
            Cursor(3, 3);
            Assert.Equal(cost, r_.Form.Get_buildCost());
        }

        [Fact]
        public void The_bonus_area_is_the_reach_round_the_footprint_on_the_map_without_the_footprint()
        {
            // The row is read from the live table, so shortening its reach at the end of the test
            // affects the call that follows.
            TenantData plaza = r_.App.tenantData_[PLAZA];
            // at the corner of the map: footprint (0, 0) to (1, 1), reach 1
            List<int[]> area = FacilityRows.List(GameForm.Get_buildAroundBonusRect(new[] { 1, 0 }, plaza, false, 0));
            // Footprint and reach together span -1 to 2 both ways. Cut at the map's edge this
            // leaves 0 to 2, nine cells, and without the four of the footprint five remain.
            Assert.Equal(new[] { "0,2", "1,2", "2,0", "2,1", "2,2" }, FacilityRows.Cells(area).OrderBy(s => s).ToArray());
            // The lists hand out the cells' own address arrays, not copies, so writing into one
            // would alter the map.
            Assert.All(area, a => Assert.Same(r_.Cell(a[0], a[1]).address_, a));
            // With true the footprint is kept in: 5 + 4 = 9.
            Assert.Equal(9, GameForm.Get_buildAroundBonusRect(new[] { 1, 0 }, plaza, true, 0).Size());
            // the cells round a 1 x 1 in the middle: its eight neighbours
            Assert.Equal(8, GameForm.Get_tenant_aroundAddress(new[] { 5, 5 }, r_.App.tenantData_[STALL], 0).Size());
            // a reach of 0 has no area
            plaza.buildBonusLen_ = new[] { 0, 0 };
            // With no reach the rectangle is the footprint itself, and leaving that out makes the
            // list empty, not null.
            Assert.Equal(0, GameForm.Get_buildAroundBonusRect(new[] { 5, 5 }, plaza, false, 0).Size());
        }

        [Fact]
        public void The_removal_and_move_entries_need_no_row()
        {
            // the build menu's removal and move entries name no facility row: nothing indexes the table with them
            r_.Put(STALL, 3, 3);
            r_.Enter(TenantData.TBMODE_D_TENANT, TenantData.DESTRUCT_TENANTID);
            Cursor(3, 3);
            // The null stands for the missing facility row. Removal passes without one, because
            // only what stands on the cell matters; placing with no row is answered with false,
            // not an exception.
            Assert.True(r_.Form.ChBuild_all(new[] { 3, 3 }, null, TenantData.TBMODE_D_TENANT, 0, false));
            Assert.False(r_.Form.ChBuild_all(new[] { 3, 3 }, null, TenantData.TBMODE_B_TENANT, 0, false));
            r_.Enter(TenantData.TBMODE_M_TENANT1, TenantData.TENANTMOVE_TENANTID);
            // The first pick of a move works with the same kind of entry, as the row is taken from
            // the facility picked.
            r_.SelectAt(3, 3);
            Assert.Equal(TenantData.TBMODE_M_TENANT2, Mode);
        }
    }
}
