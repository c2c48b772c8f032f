/*
 * Checks a facility's life on the grounds: default values, ids, construction, demolition,
 * counters, stuck characters, moving and cell lookup. GroundsScope supplies the map, the facility
 * list and a table of four test rows; Put places a facility, and with processBuild it starts in
 * construction. The tests then set slots of the parameter array by hand and call Update to step
 * the state machine, so a counter can start just before the value of interest. State, counter and
 * build time all live in that one int array, reached through P.
 */
using System;
using System.Linq;
using venmar.util;
using Xunit;
using static game.tests.data.FacilityRows;
using game.render;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;

namespace game.tests.grounds
{
    /// <summary>
    /// xUnit runs classes of one collection one after another. The rows and the facility list are
    /// reached through static calls such as GetTenantUId, so tests running side by side would see
    /// each other's facilities.
    /// </summary>
    [Collection("DataTables")]
    public class TenantLifecycleTests : IDisposable
    {
        /// <summary>
        /// xUnit builds a new instance for each test case, so ids and the facility list start
        /// afresh every time; Dispose ends the scope after the case.
        /// </summary>
        private readonly GroundsScope g = new GroundsScope();

        // rows: 0 a 1 x 1 stall that opens at once (stock 5 at level 1), 1 a 2 x 2 hall built in 10 updates,
        // 2 a 1 x 1 kiosk with a construction phase of 0 updates, 3 a 1 x 2 bench that turns
        private const int STALL = 0, HALL = 1, KIOSK = 2, BENCH = 3;

        public TenantLifecycleTests()
        {
            // Each pair is a column number and its value. Column 15 lists one number per covered
            // cell, so its length must fit the pattern in column 17: four for 2 x 2, two for 1 x
            // 2. Column 23 is the build time read by the construction tests.
            g.Tenants(
                Facility(STALL, (15, "1"), (28, "5&50"), (50, TenantData.FLAG_TENANT_GOODS)),
                Facility(HALL, (17, TenantData.MAPCHIPPATTERN_2_2), (15, "1&2&3&4"), (23, 10), (50, TenantData.FLAG_BUILDANIME)),
                Facility(KIOSK, (15, "1"), (23, 0), (50, TenantData.FLAG_BUILDANIME)),
                Facility(BENCH, (17, TenantData.MAPCHIPPATTERN_1_2), (15, "1&2"), (50, TenantData.FLAG_ROTATE)));
        }

        public void Dispose()
        {
            g.Dispose();
        }

        private static int[] P(Tenant t) => t.param_.ints!;

        [Fact]
        public void A_fresh_facility_has_the_default_values_of_its_row()
        {
            Tenant t = new Tenant();
            t.Init(HALL, new[] { 3, 4 });
            // The whole array is compared, so a default other than level 1 and the row number
            // fails here, also for slots the test doesn't name.
            int[] expected = new int[Tenant.PARAMI_MAX];
            expected[Tenant.PARAMI_LV] = 1;
            expected[Tenant.PARAMI_DATAID] = HALL;
            Assert.Equal(expected, P(t));
            Assert.Empty(t.param_.strs!);
            Assert.Equal((3, 4), (t.address_[0], t.address_[1]));
            Assert.Equal((12, 3, 3, 9), (t.record_.Length, t.record_[0].Length, t.tenantParam_.Length, t.tenantParam_[0].Length));
            Assert.Null(t.practice_ball_);
            Assert.Null(t.tArea_);
            Assert.Same(g.App.tenantData_[HALL], t.Get_tenantData());
            // A row number without a row is accepted by Init; only the lookup shows it, by
            // returning null.
            t.Init(-1, new int[2]);
            Assert.Null(t.Get_tenantData());
        }

        // ids: the largest on the grounds plus 1; past 99999999 the largest below 99990000 plus 1
        [Theory]
        [InlineData(new int[0], 1)]
        [InlineData(new[] { 4, 2 }, 5)]
        [InlineData(new[] { 99999998 }, 99999999)]
        [InlineData(new[] { 99999999, 12, 99990000 }, 13)]
        [InlineData(new[] { 99999999 }, 1)]
        public void A_new_id_is_the_largest_plus_one_and_restarts_below_99990000(int[] ids, int next)
        {
            // The facilities go straight into the list without being placed, since the new id
            // depends on the list alone. With 99999999, 12 and 99990000 the next id would be
            // 100000000, so the search restarts; 99990000 is not below the limit, 12 is, and the
            // result is 13. With 99999999 alone nothing is left below the limit and the result is
            // 1.
            foreach (int id in ids)
            {
                Tenant t = new Tenant();
                P(t)[Tenant.PARAMI_ID] = id;
                g.TenantList.AddElement(t);
            }
            Assert.Equal(next, Tenant.GetTenantUId());
        }

        [Fact]
        public void Removing_the_facility_with_the_largest_id_lets_the_next_one_take_it()
        {
            Tenant a = g.Put(STALL, 1, 1);
            Tenant b = g.Put(STALL, 3, 1);
            Assert.Equal((1, 2), (a.Get_id(), b.Get_id()));
            // Ids are not reserved after removal: with id 2 gone the largest is 1, so the next
            // facility gets 2 again. An id kept elsewhere can therefore come to mean another
            // facility.
            TenantData.DestructTenant(new[] { 3, 1 }, false);
            Assert.Equal(2, g.Put(STALL, 5, 1).Get_id());
        }

        [Fact]
        public void A_construction_ends_when_its_counter_reaches_the_build_time()
        {
            Tenant t = g.Put(HALL, 5, 5, 0, processBuild: true);
            Assert.Equal((Tenant.STATE_BUILD, 10), (P(t)[Tenant.PARAMI_STATE], P(t)[Tenant.PARAMI_BUILDTIME]));
            // Nine updates bring the counter to 9, still under the build time of 10; the tenth,
            // after the loop, opens the hall and sets the counter back to 0.
            for (int i = 1; i < 10; i++)
            {
                t.Update();
                Assert.True(t.Is_building(), "update " + i);
            }
            t.Update();
            Assert.Equal((Tenant.STATE_TENANT, 0), (P(t)[Tenant.PARAMI_STATE], P(t)[Tenant.PARAMI_STATECNT]));
            // the "opened" balloon
            Assert.Equal(new[] { Tenant.FUKIDASHITYPE_OPEN, 0, 0 }, t.fukidashiList_.ElementAt(0));
        }

        [Fact]
        public void A_row_with_a_build_time_of_0_finishes_on_its_first_update()
        {
            // Even with a build time of 0 the facility is in construction until Update runs, so
            // code that looks at it right after placing sees the building state.
            Tenant t = g.Put(KIOSK, 5, 5, 0, processBuild: true);
            Assert.True(t.Is_building());
            t.Update();
            Assert.Equal(Tenant.STATE_TENANT, t.Get_state());
        }

        // the construction picture: the counter over 0 .. build time + 1 onto 0 .. 3, at most 2; the still layer is
        // redrawn only on the updates where it changes
        [Fact]
        public void The_construction_picture_changes_twice_and_only_those_updates_redraw()
        {
            Tenant t = g.Put(HALL, 5, 5, 0, processBuild: true);
            // The picture is counter * 3 / 11 in whole numbers: 3 gives 9 / 11 = 0, 4 gives 12 /
            // 11 = 1, 8 gives 24 / 11 = 2. Counter 11 would give 3 and is held at 2.
            int[] pictures = Enumerable.Range(0, 12).Select(t.Get_buildAnimeIndex).ToArray();
            Assert.Equal(new[] { 0, 0, 0, 0, 1, 1, 1, 1, 2, 2, 2, 2 }, pictures);
            // A redraw is due where the picture differs from that of the counter before it: 3 to 4
            // and 7 to 8.
            int[] redraws = Enumerable.Range(1, 10).Where(t.Is_buildAnimeChanged).ToArray();
            Assert.Equal(new[] { 4, 8 }, redraws);
            // the redraw asks before the state counter moves on: counter 0 (just entered) compares with -1, the same picture
            Assert.False(t.Is_buildAnimeChanged(0));
            // Without an argument the picture comes from the facility's own counter, which is 1
            // after this update.
            t.Update();
            Assert.Equal(0, t.Get_buildAnimeIndex());
        }

        [Fact]
        public void A_demolition_lasts_12_updates_and_leaves_the_facility_vacant()
        {
            Tenant t = g.Put(STALL, 2, 2);
            t.DestructTenant();
            // Eleven updates stay in demolition; the twelfth, after the loop, makes the facility
            // vacant.
            for (int i = 1; i < Tenant.DESTRUCT_TIME; i++)
            {
                t.Update();
                Assert.Equal(Tenant.STATE_DESTRUCT, t.Get_state());
            }
            t.Update();
            Assert.Equal(Tenant.STATE_VACANT, t.Get_state());
        }

        [Fact]
        public void Demolishing_on_the_grounds_frees_the_cells_and_the_list()
        {
            Tenant t = g.Put(HALL, 5, 5);
            // 4,6 is a covered cell and not the base cell 5,5: demolition finds the facility
            // through whichever of its cells is named.
            TenantData.DestructTenant(new[] { 4, 6 }, false);
            Assert.Equal(Tenant.STATE_DESTRUCT, t.Get_state());
            // The facility leaves the list and its cells at once, while its own state still says
            // demolition. Its mapchips_ array stays filled, which is why the cells can be checked
            // through it.
            Assert.Equal(0, g.TenantList.Size());
            Assert.All(t.mapchips_, c => Assert.Null(c.tenant_));
        }

        [Fact]
        public void The_counters_wrap_and_run_down()
        {
            Tenant t = g.Put(STALL, 2, 2);
            // The state counter goes from int.MaxValue - 1 to 0, so it doesn't reach int.MaxValue
            // or turn negative. The other two count down and stop at 0: 2 becomes 1, then 0, and
            // the third update leaves it there.
            P(t)[Tenant.PARAMI_STATECNT] = int.MaxValue - 1;
            P(t)[Tenant.PARAMI_RING_EFFCNT] = 2;
            P(t)[Tenant.PARAMI_BUILDBONUSAROUND_CNT] = 1;
            t.Update();
            Assert.Equal((0, 1, 0), (P(t)[Tenant.PARAMI_STATECNT], P(t)[Tenant.PARAMI_RING_EFFCNT], P(t)[Tenant.PARAMI_BUILDBONUSAROUND_CNT]));
            t.Update();
            t.Update();
            Assert.Equal((2, 0, 0), (P(t)[Tenant.PARAMI_STATECNT], P(t)[Tenant.PARAMI_RING_EFFCNT], P(t)[Tenant.PARAMI_BUILDBONUSAROUND_CNT]));
            // the bonus mark's hop counts only while no use runs
            int hop = P(t)[Tenant.PARAMI_TENANTUSE_GETBONUS_CNT];
            // Update_common is called alone here, so the hop is compared across that step only,
            // with a use state of 3 set by hand.
            P(t)[Tenant.PARAMI_TENANTUSE_STATE] = 3;
            t.Update_common();
            Assert.Equal(hop, P(t)[Tenant.PARAMI_TENANTUSE_GETBONUS_CNT]);
        }

        [Fact]
        public void A_facility_whose_row_is_gone_only_counts()
        {
            Tenant t = g.Put(HALL, 5, 5, 0, processBuild: true);
            // No row has number 77. The counter of 50 is far past the build time of 10, so with
            // its row the hall would open on this update; without it the state stays and only the
            // counter moves.
            P(t)[Tenant.PARAMI_DATAID] = 77;
            P(t)[Tenant.PARAMI_STATECNT] = 50;
            t.Update();
            Assert.Equal((Tenant.STATE_BUILD, 51), (t.Get_state(), P(t)[Tenant.PARAMI_STATECNT]));
        }

        // characters stuck away from the facility: more than 9 cells off (Manhattan) or without a group
        [Theory]
        [InlineData(5, 5, true, false)]
        [InlineData(14, 5, true, false)]    // 9 off
        [InlineData(10, 10, true, true)]    // 10 off
        [InlineData(5, 15, true, true)]
        [InlineData(5, 5, false, true)]     // no group
        public void A_character_more_than_9_cells_away_or_without_a_group_is_stuck(int x, int y, bool grouped, bool stuck)
        {
            // The distance adds both axes, measured from 5,5: 10,10 is 5 + 5 = 10 and stuck, while
            // 14,5 is 9 + 0 = 9 and still near enough.
            Tenant t = g.Put(STALL, 5, 5);
            Assert.Equal(stuck, t.Is_strayPlayer(Characters.At(1, x, y, grouped)));
        }

        [Fact]
        public void The_stuck_check_runs_every_100_updates_only_while_someone_queues_or_uses()
        {
            Tenant t = g.Put(STALL, 5, 5);
            // 11,11 is 6 + 6 = 12 cells away, beyond the limit of 9.
            Player far = Characters.At(1, 11, 11);
            P(t)[Tenant.PARAMI_STATECNT] = 98;
            t.Update();   // 99: no check
            t.orderPlayerList_.AddElement(far);
            P(t)[Tenant.PARAMI_STATECNT] = 98;
            t.Update();
            // at 100 the queuer is sent away: out of the queue, on its way home
            t.Update();
            Assert.Equal(100, P(t)[Tenant.PARAMI_STATECNT]);
            Assert.Equal(0, t.orderPlayerList_.Size());
            Assert.True(far.Is_existScript(Player.SCR_GOPLACE_REGIST));
            t.orderPlayerList_.RemoveAllElements();
            // 9,9 is 4 + 4 = 8 cells away, so the check at 200 runs and finds nobody to send home.
            t.orderPlayerList_.AddElement(Characters.At(2, 9, 9));
            P(t)[Tenant.PARAMI_STATECNT] = 199;
            t.Update();   // 200, 8 cells off: stays
            Assert.Equal(1, t.orderPlayerList_.Size());
        }

        // a move keeps the facility's own values; the caller restores the new build's state, counter, time and rotation
        [Fact]
        public void A_moved_facility_keeps_its_id_stock_records_and_rows()
        {
            Tenant old = g.Put(BENCH, 2, 2, 1);
            int[] p = P(old);
            p[Tenant.PARAMI_STOCK] = 3;
            p[Tenant.PARAMI_TENANTUSE_GETBONUS_HAVENUM] = 2;
            p[Tenant.PARAMI_RECORD] = 900;
            old.record_[4][Tenant.RECORDIDX_INCOME] = 70;
            old.tenantParam_[Tenant.TENANTPARAMIDX_ADD_ITEM][Tenant.TENANTPARAM_POPULAR] = 6;
            old.dropItemNum_[3] = 2;
            // The values go into a store shared by the class, so saving has to come before the
            // demolition and loading after the new facility is placed.
            Tenant.Save_tenantMoveParam(old);
            TenantData.DestructTenant(new[] { 2, 2 }, false);
            Tenant moved = g.Put(BENCH, 8, 8, 3, processBuild: true);
            (int state, int cnt, int time, int rot) = (moved.Get_state(), P(moved)[Tenant.PARAMI_STATECNT], P(moved)[Tenant.PARAMI_BUILDTIME], moved.Get_rotate());
            Tenant.Load_tenantMoveParam(moved);
            P(moved)[Tenant.PARAMI_STATE] = state;
            P(moved)[Tenant.PARAMI_STATECNT] = cnt;
            P(moved)[Tenant.PARAMI_BUILDTIME] = time;
            P(moved)[Tenant.PARAMI_ROTATE] = rot;
            Assert.Equal(1, moved.Get_id());
            Assert.Equal((3, 2, 900, 3), (P(moved)[Tenant.PARAMI_STOCK], P(moved)[Tenant.PARAMI_TENANTUSE_GETBONUS_HAVENUM], P(moved)[Tenant.PARAMI_RECORD], moved.Get_rotate()));
            Assert.Equal(70, moved.record_[4][Tenant.RECORDIDX_INCOME]);
            Assert.Equal(6, moved.tenantParam_[Tenant.TENANTPARAMIDX_ADD_ITEM][Tenant.TENANTPARAM_POPULAR]);
            Assert.Equal(2, moved.dropItemNum_[3]);
            Assert.Equal((8, 8), (moved.address_[0], moved.address_[1]));
            Assert.Same(moved, g.Cell(7, 8).tenant_);
            // a later change of the moved facility does not reach the kept values
            old.record_[4][Tenant.RECORDIDX_INCOME] = 1;
            // Loading a second time works because the first load leaves the kept values in place.
            // The 1 written into the old facility's row doesn't show up, so saving copied the rows
            // rather than sharing them.
            Tenant.Load_tenantMoveParam(moved);
            Assert.Equal(70, moved.record_[4][Tenant.RECORDIDX_INCOME]);
        }

        // hit tests on the grounds: the covered cells point back to the facility; the address list names them
        [Fact]
        public void The_covered_cells_point_to_the_facility_and_are_listed_in_footprint_order()
        {
            Tenant hall = g.Put(HALL, 5, 5);
            Tenant bench = g.Put(BENCH, 8, 3, 2);
            Assert.Equal("4,6 4,5 5,6 5,5", Text(List(hall.Get_tenantInAddressList())));
            // The same vector is filled again on every call, whichever facility is asked. The
            // hall's cells were turned into text before this call; a caller that holds on to the
            // list would now find the bench's cells in it.
            Vector<int[]> shared = bench.Get_tenantInAddressList();
            Assert.Equal("8,3 8,2", Text(List(shared)));
            Assert.Same(shared, hall.Get_tenantInAddressList());
            Assert.Same(hall, g.Cell(4, 6).tenant_);
            Assert.Same(bench, g.Cell(8, 2).tenant_);
            Assert.Null(g.Cell(6, 5).tenant_);
            // The twin is never placed on the map: sameness goes by row and base cell, not by
            // object, and a different row at the same cell is not the same.
            Tenant twin = new Tenant();
            twin.Init(HALL, new[] { 5, 5 });
            Assert.True(hall.Is_sameTenant(twin));
            twin.Init(BENCH, new[] { 5, 5 });
            Assert.False(hall.Is_sameTenant(twin));
        }

        [Fact]
        public void Finishing_a_construction_by_an_event_opens_it_at_once()
        {
            Tenant t = g.Put(HALL, 5, 5, 0, processBuild: true);
            // No update has run, yet the state is open and one balloon is waiting.
            t.Finish_build();
            Assert.Equal((Tenant.STATE_TENANT, 1), (t.Get_state(), t.fukidashiList_.Size()));
        }
    }
}
