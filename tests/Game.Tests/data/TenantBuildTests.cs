/*
 * Exercises building, trial placement, moving and removing facilities and roads on a 16 by 16
 * grid, including what each action costs. The constructor loads chips, facility rows and a grass
 * grid through a FacilityScope, and xUnit makes a new instance for each test, so tests start from
 * the same grid. A facility is built in one call that links the Tenant and its cells in both
 * directions. Road work takes two steps: the first cell is stored in the static
 * TenantData.firstSelectAddress, and the next call supplies the other end. Tests therefore set
 * that address before laying or removing a road.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Xunit;
using static game.tests.data.FacilityRows;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using game.screens;
using Map = game.rules.match.Map;

namespace game.tests.data
{
    /// <summary>
    /// Shares the collection that keeps xUnit from running these tests alongside others that change
    /// the same static tables and hub.
    /// </summary>
    [Collection("DataTables")]
    public class TenantBuildTests : IDisposable
    {
        /// <summary>
        /// Holds the hub and grid for one test; Dispose releases it.
        /// </summary>
        private readonly FacilityScope s = new FacilityScope();

        // map chips: 0 grass (ground), 1 dirt (what a removal leaves), 2 path, 3 brick, 10.. facility parts
        private const int GRASS = 0, DIRT = 1, PATH_CHIP = 2, BRICK_CHIP = 3;

        // facility rows: 0 a 1 x 1 stall, 1 the path, 2 the brick path, 3 a 3 x 3 building with a construction phase,
        // 4 a 1 x 2 bench that turns (a map object), 5 a 2 x 2 plaza drawn over the ground, 6 the practice court (4 x 4)
        private const int STALL = 0, PATH = 1, BRICK = 2, HALL = 3, BENCH = 4, PLAZA = 5, COURT = 6;

        public TenantBuildTests()
        {
            // Only grass carries the ground flag, which decides whether a chip is kept under a
            // facility drawn over the ground. Dirt carries the special type that a removal uses to
            // pick the chip it leaves behind.
            s.Chips(Chip(GRASS, flag: MapchipMainData.FLAG_GROUND | MapchipMainData.FLAG_SCHOOL_LOADMAP_GROUND),
                Chip(DIRT, sp: MapchipMainData.SPPROCTYPE_DESTRUCT_GROUND), Chip(PATH_CHIP), Chip(BRICK_CHIP));
            // Each pair is a cell position in the row and its value; cells not named keep the
            // fixture's defaults. Cell 15 lists the chips in footprint order, cell 17 the
            // footprint, cell 20 a road's price per cell, cell 23 the build time and cell 50 the
            // flags.
            s.Tenants(
                Facility(STALL, (15, "10"), (28, "4&40")),
                Facility(PATH, (7, TenantData.TYPE_ROAD), (15, PATH_CHIP.ToString()), (20, 10)),
                Facility(BRICK, (7, TenantData.TYPE_ROAD), (15, BRICK_CHIP.ToString()), (20, 30)),
                Facility(HALL, (17, TenantData.MAPCHIPPATTERN_3_3), (15, "20&21&22&23&24&25&26&27&28"), (23, 40), (50, TenantData.FLAG_BUILDANIME)),
                Facility(BENCH, (7, TenantData.TYPE_MAPOBJ), (17, TenantData.MAPCHIPPATTERN_1_2), (15, "30&31"), (50, TenantData.FLAG_ROTATE)),
                Facility(PLAZA, (3, TenantData.SPPROCTYPE_DRAW_GROUND), (17, TenantData.MAPCHIPPATTERN_2_2), (15, "40&41&42&43"), (16, 5)),
                Facility(COURT, (17, TenantData.MAPCHIPPATTERN_4_4), (15, string.Join("&", Enumerable.Range(50, 16))), (50, TenantData.FLAG_PRACTICE_GROUND)));
            // Only the length matters here: a new facility gets one drop counter per item, so the
            // tests expect 7. The entries themselves stay null.
            s.App.itemData_ = new ItemData[7];
            s.Grounds(16, 16);
            foreach (MapchipMain c in s.AllCells)
            {
                // The chip table is loaded before this point, so that the grass id refers to a
                // loaded row.
                c.SetDataId(GRASS);
            }
        }

        public void Dispose()
        {
            s.Dispose();
        }

        private MapchipMain Cell(int x, int y) => s.Cell(x, y);

        // the cells of the grid that a facility claims, "x,y" in row order
        private string Claimed(Tenant t)
        {
            // Reads ownership from the grid's side by comparing references. It can therefore catch
            // a cell that a facility lists but that does not point back to it, or one that was
            // never released.
            List<string> cells = new List<string>();
            foreach (MapchipMain c in s.AllCells)
            {
                if (c.tenant_ == t)
                {
                    cells.Add(c.address_[0] + "," + c.address_[1]);
                }
            }
            return string.Join(" ", cells);
        }

        // placing: the footprint in its rotation from the base cell, each cell with the row's chip in footprint order
        [Theory]
        [InlineData(STALL, 0, 5, 5, "5,5", "10")]
        [InlineData(BENCH, 0, 5, 5, "5,5 5,6", "30 31")]
        [InlineData(BENCH, 1, 5, 5, "5,5 6,5", "30 31")]
        [InlineData(BENCH, 2, 5, 5, "5,4 5,5", "31 30")]
        [InlineData(BENCH, 3, 5, 5, "4,5 5,5", "31 30")]
        [InlineData(HALL, 0, 10, 10, "8,10 9,10 10,10 8,11 9,11 10,11 8,12 9,12 10,12", "22 25 28 21 24 27 20 23 26")]
        [InlineData(HALL, 1, 10, 10, "8,10 9,10 10,10 8,11 9,11 10,11 8,12 9,12 10,12", "26 27 28 23 24 25 20 21 22")]
        [InlineData(PLAZA, 3, 1, 0, "0,0 1,0 0,1 1,1", "41 43 40 42")]
        public void A_facility_claims_its_footprint_with_its_chips(int row, int rotate, int x, int y, string cells, string chips)
        {
            // The base cell is not always the top left corner. The 3 by 3 hall at (10, 10) covers
            // x 8 to 10 and y 10 to 12; unrotated, chip 20 is at (8, 12), 21 at (8, 11), 22 at (8,
            // 10), and 28 lands on the base cell.
            Tenant t = TenantData.Build(new[] { x, y }, row, rotate, false, false);
            Assert.Equal(cells, Claimed(t));
            Assert.Equal(chips, string.Join(" ", cells.Split(' ').Select(c => Cell(int.Parse(c.Split(',')[0]), int.Parse(c.Split(',')[1])).mapchipDataId_[0])));
            // The facility's own cell list is in footprint order, so it matches the row's chips
            // whatever the rotation, while the line above reads the same chips in grid order.
            Assert.Equal(s.App.tenantData_[row].mapchipDataId_, t.mapchips_.Select(c => c.mapchipDataId_[0]).ToArray());
            // a facility kind's cells are facility cells, a map object's map-object cells, until the map's refresh
            // makes every cell that carries a facility a facility cell
            int state = row == BENCH ? MapchipMain.STATE_MAPCHIPOBJ : MapchipMain.STATE_TENANT;
            Assert.All(t.mapchips_, c => Assert.Equal((row, 0, state), (c.tenantDataId_, c.mapchipFrame_, c.state_)));
            s.Map.Update_mapchipBaseInfo(false, null);
            Assert.All(t.mapchips_, c => Assert.Equal(MapchipMain.STATE_TENANT, c.state_));
            Assert.Equal(new[] { x, y }, t.address_);
            Assert.Equal(rotate, t.param_.ints![Tenant.PARAMI_ROTATE]);
            // A new facility is put at the head of the list, which later tests rely on when they
            // look at element 0.
            Assert.Same(t, s.TenantList.ElementAt(0));
        }

        [Fact]
        public void A_new_facility_gets_a_new_id_full_stock_and_a_count_per_item()
        {
            // The level is set before building because the stock is filled at that moment; at
            // level 10 the stall starts with 40.
            s.App.tenantData_[STALL].SetLv(10);
            Tenant a = TenantData.Build(new[] { 1, 1 }, STALL, 0, false, true);
            Tenant b = TenantData.Build(new[] { 2, 1 }, STALL, 0, false, true);
            // Ids are handed out in building order and start at 1 in a fresh scope.
            Assert.Equal((1, 2), (a.param_.ints![Tenant.PARAMI_ID], b.param_.ints![Tenant.PARAMI_ID]));
            Assert.Equal(40, a.param_.ints[Tenant.PARAMI_STOCK]);
            Assert.Equal(7, a.dropItemNum_.Length);
            Assert.Equal(Tenant.STATE_TENANT, a.param_.ints[Tenant.PARAMI_STATE]);
            Assert.Same(s.App.tenantData_[STALL], a.Get_tenantData());
        }

        [Theory]
        [InlineData(true, false, Tenant.STATE_BUILD, 40)]
        [InlineData(false, false, Tenant.STATE_TENANT, 0)]
        [InlineData(true, true, Tenant.STATE_TENANT, 0)]   // a trial placement is never under construction
        public void A_kind_with_a_construction_phase_is_under_construction_for_its_build_time(bool processBuild, bool virtualBuild, int state, int time)
        {
            Tenant t = TenantData.Build(new[] { 10, 10 }, HALL, 0, false, processBuild, virtualBuild);
            Assert.Equal((state, time), (t.param_.ints![Tenant.PARAMI_STATE], t.param_.ints[Tenant.PARAMI_BUILDTIME]));
            // Whether a kind exists is worked out from the placed facilities by this call. A hall
            // still under construction does not count, so the expected value is the opposite of
            // the build state.
            TenantData.Proc_updateExistInfo();
            Assert.Equal(state != Tenant.STATE_BUILD, s.App.tenantData_[HALL].isExist_);
        }

        // a footprint that would leave the grid is refused before any cell changes
        [Theory]
        [InlineData(HALL, 0, 1, 10)]     // x from -1
        [InlineData(HALL, 0, 10, 14)]    // y to 16
        [InlineData(BENCH, 0, 5, 15)]    // the second cell at y 16
        [InlineData(BENCH, 3, 0, 5)]     // the first cell at x -1
        [InlineData(STALL, 0, 16, 0)]
        public void A_footprint_off_the_grid_is_refused_and_changes_nothing(int row, int rotate, int x, int y)
        {
            // Assert.Throws matches the exact type, so the more specific out-of-range exception
            // used for unknown rows would not pass here.
            Assert.Throws<ArgumentException>(() => TenantData.Build(new[] { x, y }, row, rotate, true, true));
            Assert.Equal(0, s.TenantList.Size());
            // Checks the whole grid and not just the footprint, since a partial claim could have
            // started on cells that do lie on the grid.
            Assert.All(s.AllCells, c => Assert.Equal((GRASS, (Tenant?)null, 0), (c.mapchipDataId_[0], c.tenant_, c.state_)));
            // The placement test reports a footprint off the grid with an empty text, which
            // differs from null, its answer for an allowed placement.
            Assert.Equal("", s.Map.Check_buildTenant(new[] { x, y }, s.App.tenantData_[row], rotate, null));
        }

        [Fact]
        public void An_unknown_row_is_refused()
        {
            // Rows run from 0 to 6, so 99 is above the range and -1 below it. The address is
            // valid, which leaves the row as the only reason to refuse.
            Assert.Throws<ArgumentOutOfRangeException>(() => TenantData.Build(new[] { 1, 1 }, 99, 0, true, true));
            Assert.Throws<ArgumentOutOfRangeException>(() => TenantData.Build(new[] { 1, 1 }, -1, 0, true, true));
        }

        // the grounds' placement test: the help text of the first cell that fails, null when all pass
        [Theory]
        [InlineData(STALL, 0, 4, 4, null)]
        [InlineData(STALL, 0, 7, 9, TenantData.TBMODE_HELPMSG_EXISTTENANT)]      // on the hall
        [InlineData(HALL, 0, 6, 8, TenantData.TBMODE_HELPMSG_EXISTTENANT)]       // overlapping the hall by one cell
        [InlineData(HALL, 0, 5, 8, null)]                                         // beside it
        [InlineData(BENCH, 0, 2, 3, TenantData.TBMODE_HELPMSG_EXISTTENANT)]      // the second cell on the stall at (2, 4)
        [InlineData(BENCH, 1, 2, 3, null)]                                        // turned, it fits
        [InlineData(BENCH, 3, 0, 3, "")]                                          // turned, it leaves the grid
        [InlineData(STALL, 0, 13, 5, TenantData.TBMODE_HELPMSG_OUTTOWN)]
        [InlineData(BENCH, 1, 12, 5, TenantData.TBMODE_HELPMSG_OUTTOWN)]         // the second cell outside the grounds
        [InlineData(STALL, 0, 3, 0, TenantData.TBMODE_HELPMSG_NOTSELECT)]        // the gate
        [InlineData(STALL, 0, 9, 1, TenantData.TBMODE_HELPMSG_NOTSELECT)]        // just below a greeting cell
        [InlineData(STALL, 0, 2, 13, TenantData.TBMODE_HELPMSG_NOTSELECT_PRACTICECOURT)]
        [InlineData(STALL, 0, 1, 11, null)]                                       // left of the court block
        [InlineData(STALL, 0, 6, 1, null)]                                        // on a road: roads are built over
        public void The_placement_test_of_the_grounds(int row, int rotate, int x, int y, string? help)
        {
            // Rebuilds the grounds with columns 13 and up outside them, so a bench turned sideways
            // at x 12 puts its second cell outside.
            s.Grounds(16, 16, outsideFromX: 13);
            // Cell (3, 0) is refused itself, while the entry at (9, 2) is there to have its
            // neighbour (9, 1) refused.
            s.Map.greetAddressList_.AddElement(new[] { 3, 0 });
            s.Map.greetAddressList_.AddElement(new[] { 9, 2 });
            s.Courts(2, 20, 13);      // the court block: x 2..9, y 11..14
            // Covers x 6 to 8 and y 8 to 10. A second hall based at (6, 8) spans x 4 to 6 and
            // shares column 6; based at (5, 8) it spans x 3 to 5 and just fits beside.
            TenantData.Build(new[] { 8, 8 }, HALL, 0, true, false);
            TenantData.Build(new[] { 2, 4 }, STALL, 0, true, false);
            // Lays a road over (5, 1), (6, 1) and (7, 1) so that the stall case at (6, 1) tries a
            // real road cell.
            TenantData.firstSelectAddress = new[] { 5, 1 };
            TenantData.Proc_buildRoad(new[] { 7, 1 }, PATH);
            // Confirms the road was laid; otherwise the case that allows building over a road
            // would pass on plain ground.
            Assert.Equal(MapchipMain.STATE_ROAD, Cell(6, 1).state_);
            Assert.Equal(help, s.Map.Check_buildTenant(new[] { x, y }, s.App.tenantData_[row], rotate, null));
        }

        [Fact]
        public void A_facility_being_moved_may_be_placed_over_its_own_cells()
        {
            Tenant hall = TenantData.Build(new[] { 8, 8 }, HALL, 0, true, false);
            // The hall covers x 6 to 8, y 8 to 10, and the new position x 7 to 9, y 9 to 11, so
            // they share four cells. The last argument names the facility whose own cells are
            // ignored; with null they block.
            Assert.Equal(TenantData.TBMODE_HELPMSG_EXISTTENANT, s.Map.Check_buildTenant(new[] { 9, 9 }, s.App.tenantData_[HALL], 0, null));
            Assert.Null(s.Map.Check_buildTenant(new[] { 9, 9 }, s.App.tenantData_[HALL], 0, hall));
            // This stall lies inside the hall's next target, x 7 to 9 and y 11 to 13, which no
            // longer touches the hall itself. The refusal below therefore shows that ignoring one
            // facility does not ignore others.
            Tenant stall = TenantData.Build(new[] { 9, 11 }, STALL, 0, true, false);
            Assert.Equal(TenantData.TBMODE_HELPMSG_EXISTTENANT, s.Map.Check_buildTenant(new[] { 9, 11 }, s.App.tenantData_[HALL], 0, hall));
            Assert.Null(s.Map.Check_buildTenant(new[] { 9, 11 }, s.App.tenantData_[STALL], 0, stall));
        }

        [Fact]
        public void Building_over_a_road_replaces_it_and_a_removal_leaves_dirt()
        {
            TenantData.firstSelectAddress = new[] { 3, 3 };
            Assert.Equal(3, TenantData.Proc_buildRoad(new[] { 5, 3 }, PATH));
            // The middle of the three road cells is taken over by the stall, and the road there is
            // not kept: the removal below leaves dirt, not path.
            Tenant t = TenantData.Build(new[] { 4, 3 }, STALL, 0, true, false);
            Assert.Equal((10, MapchipMain.STATE_TENANT, t), (Cell(4, 3).mapchipDataId_[0], Cell(4, 3).state_, Cell(4, 3).tenant_));

            TenantData.DestructTenant(new[] { 4, 3 }, true);
            Assert.Equal((DIRT, MapchipMain.STATE_PLAIN, (Tenant?)null), (Cell(4, 3).mapchipDataId_[0], Cell(4, 3).state_, Cell(4, 3).tenant_));
            // The removed object keeps its own record and is marked as destructed, so code still
            // holding the reference can tell, even though the list no longer contains it.
            Assert.Equal(Tenant.STATE_DESTRUCT, t.param_.ints![Tenant.PARAMI_STATE]);
            Assert.Equal(0, s.TenantList.Size());
            Assert.Equal((PATH_CHIP, MapchipMain.STATE_ROAD), (Cell(5, 3).mapchipDataId_[0], Cell(5, 3).state_));
        }

        [Fact]
        public void Removing_at_any_cell_of_a_footprint_frees_all_of_it_and_an_empty_cell_changes_nothing()
        {
            Tenant hall = TenantData.Build(new[] { 10, 10 }, HALL, 1, true, false);
            Tenant stall = TenantData.Build(new[] { 2, 2 }, STALL, 0, true, false);
            // An empty cell, a negative coordinate and one beyond the grid must each return
            // without an exception and without touching the two facilities.
            TenantData.DestructTenant(new[] { 5, 5 }, true);
            TenantData.DestructTenant(new[] { -1, 3 }, true);
            TenantData.DestructTenant(new[] { 3, 99 }, true);
            Assert.Equal(2, s.TenantList.Size());

            // A corner of the hall, not its base cell, so the whole footprint has to be found
            // through the facility that the cell points to.
            TenantData.DestructTenant(new[] { 8, 12 }, false);
            Assert.Equal("", Claimed(hall));
            // The removed hall still lists its nine cells, which lets the test check each of them
            // after they have been released.
            Assert.All(hall.mapchips_, c => Assert.Equal((DIRT, MapchipMain.STATE_PLAIN), (c.mapchipDataId_[0], c.state_)));
            Assert.Same(stall, s.TenantList.ElementAt(0));
            Assert.Equal(1, s.TenantList.Size());
            Assert.Equal(0, TenantData.Get_buildNum(s.App.tenantData_[HALL]));
        }

        [Fact]
        public void A_trial_placement_taken_back_leaves_every_cell_as_it_was()
        {
            TenantData.firstSelectAddress = new[] { 4, 6 };
            // Lays brick on (4, 6) to (4, 9). The bench turned once then takes (3, 7) and (4, 7),
            // covering one of the bricks, so the trial below lies over a facility that itself
            // replaced a road.
            TenantData.Proc_buildRoad(new[] { 4, 9 }, BRICK);
            Tenant bench = TenantData.Build(new[] { 3, 7 }, BENCH, 1, true, false);
            // Records both chip layers, the state, the facility row and the owner's id for each
            // cell, with -1 for no owner. Comparing the strings detects a change in any of these,
            // including ownership given back to the wrong facility.
            string Snapshot() => string.Join(";", s.AllCells.Select(c =>
                c.mapchipDataId_[0] + "/" + c.mapchipDataId_[1] + "/" + c.state_ + "/" + c.tenantDataId_ + "/" + (c.tenant_?.param_.ints![Tenant.PARAMI_ID] ?? -1)));
            string before = Snapshot();

            // the trial covers the bench and two brick cells
            Tenant trial = TenantData.Build(new[] { 4, 7 }, HALL, 0, false, true, true);
            // The trial joins the list beside the covered bench, which is not removed, so it can
            // get its cells back.
            Assert.Equal(2, s.TenantList.Size());
            Assert.Same(trial, Cell(4, 7).tenant_);
            Assert.NotEqual(before, Snapshot());
            // With the third argument true, the removal restores what the trial had covered. An
            // ordinary removal would leave dirt and fail the comparison.
            TenantData.DestructTenant(new[] { 4, 7 }, false, true);
            Assert.Equal(before, Snapshot());
            Assert.Same(bench, s.TenantList.ElementAt(0));
            Assert.Equal(1, s.TenantList.Size());
        }

        [Fact]
        public void A_facility_drawn_over_the_ground_keeps_the_ground_chip_under_it_and_takes_roads_there()
        {
            // Set before the plaza is built, because the chip under a facility is decided at
            // building time. This cell shows what happens to a chip without the ground flag.
            Cell(1, 1).SetDataId(DIRT);
            Tenant plaza = TenantData.Build(new[] { 1, 0 }, PLAZA, 0, true, false);
            // Layer 0 holds the facility's chip and layer 1 what lies under it, with -1 for
            // nothing kept. Unrotated from base (1, 0), the plaza's first chip, 40, falls on (0,
            // 1).
            Assert.Equal((40, -1), (Cell(0, 1).mapchipDataId_[0], Cell(1, 1).mapchipDataId_[1]));   // dirt is not a ground chip
            Assert.Equal(GRASS, Cell(0, 1).mapchipDataId_[1]);
            Assert.Same(s.App.mapchipMainData_[GRASS], Cell(0, 1).Get_roadMapchipMainData());

            TenantData.firstSelectAddress = new[] { 0, 0 };
            // Two of the three cells belong to the plaza and take the path on layer 1, keeping the
            // plaza's chip and state. Cell (2, 0) is open ground and takes the path on layer 0.
            Assert.Equal(3, TenantData.Proc_buildRoad(new[] { 2, 0 }, PATH));
            Assert.Equal((41, PATH_CHIP, MapchipMain.STATE_TENANT), (Cell(0, 0).mapchipDataId_[0], Cell(0, 0).mapchipDataId_[1], Cell(0, 0).state_));
            Assert.Equal(PATH_CHIP, Cell(2, 0).mapchipDataId_[0]);
            Assert.Same(plaza, Cell(0, 0).tenant_);
            // the same road again is refused; another road is not
            Assert.Equal(0, TenantData.Proc_buildRoad(new[] { 2, 0 }, PATH, false, true));
            Assert.Equal(3, TenantData.Proc_buildRoad(new[] { 2, 0 }, BRICK, false, true));
        }

        [Fact]
        public void Roads_are_laid_inside_the_grounds_off_the_court_strips_and_not_on_facilities()
        {
            s.Grounds(16, 16, outsideFromX: 8);
            s.Courts(6, 9, 14);    // strips x 6..12, y 1..8 and 7..14
            TenantData.Build(new[] { 3, 5 }, STALL, 0, true, false);
            TenantData.firstSelectAddress = new[] { 1, 5 };
            // (1..10, 5): (3, 5) the stall, (6, 5) and (7, 5) the strip, 8.. outside
            Assert.Equal(4, TenantData.Proc_buildRoad(new[] { 10, 5 }, PATH, false, true));
            // The last argument true only counts, so no road may exist yet; the next call really
            // lays it and has to return the same number.
            Assert.Equal(0, s.AllCells.Count(c => c.state_ == MapchipMain.STATE_ROAD));
            Assert.Equal(4, TenantData.Proc_buildRoad(new[] { 10, 5 }, PATH));
            Assert.Equal(new[] { 1, 2, 4, 5 }, Enumerable.Range(0, 16).Where(x => Cell(x, 5).state_ == MapchipMain.STATE_ROAD).ToArray());
            Assert.Equal(PATH, Cell(4, 5).tenantDataId_);

            // a rectangle, rows from the smaller y, off-grid cells skipped
            TenantData.firstSelectAddress = new[] { -2, 0 };
            // The corners (-2, 0) and (1, 1) span four columns and two rows, but only x 0 and 1
            // are on the grid, which leaves four cells. The first cell may itself lie off the
            // grid.
            Assert.Equal(4, TenantData.Proc_buildRoad(new[] { 1, 1 }, BRICK, false, true));
        }

        [Fact]
        public void Counting_a_road_from_5_5_to_8_5_changes_nothing()
        {
            TenantData.firstSelectAddress = new[] { 5, 5 };
            Assert.Equal(4, TenantData.Proc_buildRoad(new[] { 8, 5 }, PATH, false, true));
            // Looks at the whole grid, so a counting call that wrote a chip or a state anywhere
            // would be caught.
            Assert.All(s.AllCells, c => Assert.Equal((GRASS, 0), (c.mapchipDataId_[0], c.state_)));
        }

        // removal runs along the axis on which the two cells differ more
        [Theory]
        [InlineData(7, 9, "5,5 5,6 5,7 5,8 5,9")]
        [InlineData(9, 7, "5,5 6,5 7,5 8,5 9,5")]
        [InlineData(3, 5, "3,5 4,5 5,5")]
        [InlineData(6, 2, "5,2 5,3 5,4 5,5")]
        [InlineData(7, 7, "5,5 5,6 5,7")]        // equal distances: the column
        public void Road_removal_lines(int x2, int y2, string line)
        {
            // Covers all 16 × 16 = 256 cells with road, so a cell that turns plain afterwards can
            // only come from the removal being tested.
            TenantData.firstSelectAddress = new[] { 0, 0 };
            TenantData.Proc_buildRoad(new[] { 15, 15 }, PATH, false, false);
            Assert.Equal(256, s.AllCells.Count(c => c.state_ == MapchipMain.STATE_ROAD));
            TenantData.DestructRoadFirstSelect(new[] { 5, 5 });
            int n = line.Split(' ').Length;
            // From (5, 5) to (9, 7) the distances are 4 and 2, so the line follows the row through
            // x 5 to 9 and keeps y at 5, the first cell's. With true the call only counts, and the
            // total stays 256.
            Assert.Equal(n, TenantData.Proc_destructRoad(new[] { x2, y2 }, true));
            Assert.Equal(256, s.AllCells.Count(c => c.state_ == MapchipMain.STATE_ROAD));
            Assert.Equal(n, TenantData.Proc_destructRoad(new[] { x2, y2 }, false));
            // Sorting by x and then y gives one fixed order for both directions, including lines
            // drawn towards smaller coordinates, so the result can be compared as text.
            string removed = string.Join(" ", s.AllCells.Where(c => c.state_ == MapchipMain.STATE_PLAIN)
                .OrderBy(c => c.address_[0]).ThenBy(c => c.address_[1]).Select(c => c.address_[0] + "," + c.address_[1]));
            Assert.Equal(line, removed);
            Assert.All(s.AllCells.Where(c => c.state_ == MapchipMain.STATE_PLAIN), c => Assert.Equal(DIRT, c.mapchipDataId_[0]));
            // removed once, the line has no road left
            Assert.Equal(0, TenantData.Proc_destructRoad(new[] { x2, y2 }, true));
        }

        [Fact]
        public void Road_removal_counts_only_road_cells_inside_the_grounds()
        {
            s.Grounds(16, 16, outsideFromX: 8);
            TenantData.firstSelectAddress = new[] { 0, 3 };
            TenantData.Proc_buildRoad(new[] { 7, 3 }, PATH);
            foreach (int x in new[] { 9, 10 })
            {
                // The state is written directly because laying roads skips cells outside the
                // grounds.
                Cell(x, 3).state_ = MapchipMain.STATE_ROAD;   // a road outside the grounds stays
            }
            TenantData.Build(new[] { 2, 3 }, STALL, 0, true, false);
            TenantData.DestructRoadFirstSelect(new[] { 14, 3 });
            // The distances are 17 and 1, so the line runs along y 3 from x -3 to 14. Eight road
            // cells were laid, the stall replaced one, and those at x 9 and 10 are outside, which
            // leaves 7.
            Assert.Equal(7, TenantData.Proc_destructRoad(new[] { -3, 4 }, false));
            Assert.Equal(MapchipMain.STATE_ROAD, Cell(9, 3).state_);
            Assert.Equal(MapchipMain.STATE_TENANT, Cell(2, 3).state_);
        }

        [Fact]
        public void Choosing_the_first_cell_copies_it()
        {
            int[] a = { 3, 4 };
            TenantData.BuildRoadFirstSelect(a);
            // Changing the caller's array afterwards would move the stored first cell if the
            // reference itself had been kept.
            a[0] = 9;
            Assert.Equal(new[] { 3, 4 }, TenantData.firstSelectAddress);
            TenantData.MoveTenantFirstSelect(new[] { 7, 1 });
            Assert.Equal(new[] { 7, 1 }, TenantData.firstSelectAddress);
        }

        [Fact]
        public void A_help_message_stays_20_updates_then_the_modes_line_returns()
        {
            TenantData.ChangeTBMode(TenantData.TBMODE_D_TENANT);
            Assert.Equal(("どこを撤去しますか", 0), (TenantData.tbmode_helpMsg, TenantData.tbmode_helpMsgCnt));
            // With the counter at 0 there is no temporary message running, so an update leaves the
            // mode's own line in place.
            TenantData.UpdateHelpMsg();
            Assert.Equal("どこを撤去しますか", TenantData.tbmode_helpMsg);

            // Replaces the mode's line for 20 updates: the loop checks that it is still there
            // after 19, and the next update restores the line and brings the counter back to 0.
            TenantData.SetHelpMsg(TenantData.TBMODE_HELPMSG_DESTRUCT);
            for (int i = 0; i < 19; i++)
            {
                TenantData.UpdateHelpMsg();
                Assert.Equal("撤去しました", TenantData.tbmode_helpMsg);
            }
            TenantData.UpdateHelpMsg();
            Assert.Equal(("どこを撤去しますか", 0), (TenantData.tbmode_helpMsg, TenantData.tbmode_helpMsgCnt));

            for (int mode = 0; mode < 8; mode++)
            {
                TenantData.ChangeTBMode(mode);
                Assert.Equal(TenantData.TBMODE_HELPMSGS[mode], TenantData.tbmode_helpMsg);
            }
            Assert.Equal("どこに移動しますか", TenantData.TBMODE_HELPMSGS[TenantData.TBMODE_M_TENANT2]);
        }

        [Fact]
        public void Each_build_action_pays_its_cost_once_as_it_is_carried_out()
        {
            AppData app = s.App;
            UserData club = UserData.GetInstance();
            club.RecordReset();
            // This is the month's live expense row, held by reference, so After reads each later
            // booking without looking it up again.
            int[] build = club.records_[app.save_!.ints![AppData.SAVEI_MONTH]][UserData.RECORD_ID_BUILD];
            // Gives the stall two pieces and marks it as built from pieces, so that placing one
            // uses a piece and removing it returns one.
            s.App.tenantData_[STALL].paramI_[TenantData.PARAMI_HAVENUM] = 2;
            s.App.tenantData_[STALL].flag_ |= TenantData.FLAG_BUILD_PIECE;
            (long, int, int) After() => (app.GetMoney(), build[UserData.RECORD_EXPENSE], s.App.tenantData_[STALL].paramI_[TenantData.PARAMI_HAVENUM]);

            Tenant stall = TenantData.Place_tenant(new[] { 2, 2 }, STALL, 0);
            Assert.Same(stall, Cell(2, 2).tenant_);
            // Money and booked expense move by the same amount: 9000 + 1000 here, 8950 + 1050 next
            // and 8600 + 1400 at the end, 10000 each time.
            Assert.Equal((9000L, 1000, 1), After());

            // a road of four cells at 10 each, one cell already that road and not paid again
            TenantData.firstSelectAddress = new[] { 5, 5 };
            Assert.Equal(4, TenantData.Place_road(new[] { 8, 5 }, PATH));
            TenantData.firstSelectAddress = new[] { 8, 5 };
            // The second stretch covers x 8 and 9, but x 8 is already path, so one cell is laid
            // and paid. Five cells at 10 make the 50 that the next line expects.
            Assert.Equal(1, TenantData.Place_road(new[] { 9, 5 }, PATH));
            Assert.Equal((8950L, 1050, 1), After());

            // the move keeps the facility's id and state, at 200
            int id = stall.Get_id();
            // Called before the move, because the move removes the old facility and the new one
            // has to take over its parameters.
            Tenant.Save_tenantMoveParam(stall);
            Tenant moved = TenantData.Move_tenant(new[] { 2, 2 }, new[] { 3, 8 }, STALL, 0);
            Assert.Equal((id, (Tenant?)null), (moved.Get_id(), Cell(2, 2).tenant_));
            // The move costs 200 and the piece count stays at 1, although a facility was removed
            // and another built along the way.
            Assert.Equal((8750L, 1250, 1), After());

            // removals at 50: the facility gives its piece back; a road line pays only for what it cleared;
            // an empty cell is no removal and costs nothing
            Assert.True(TenantData.Remove_tenant(new[] { 3, 8 }));
            Assert.Equal((8700L, 1300, 2), After());
            TenantData.DestructRoadFirstSelect(new[] { 4, 5 });
            // The line covers x 4 to 6, but only 5 and 6 are road. Two cells at 50 cost 100, which
            // takes 8700 to 8600.
            Assert.Equal(2, TenantData.Remove_road(new[] { 6, 5 }));
            Assert.False(TenantData.Remove_tenant(new[] { 3, 8 }));
            Assert.Equal((8600L, 1400, 2), After());
            // The club instance is shared, so the expenses booked here are cleared from its
            // records.
            club.RecordReset();
        }

        [Fact]
        public void The_practice_court_is_found_and_costs_are_the_build_modes_own()
        {
            // The 4 by 4 footprint has to yield one cell for each of its 16 chips, and the
            // practice-ground flag of the row marks it as the court.
            Tenant court = TenantData.Build(new[] { 5, 5 }, COURT, 0, true, true);
            Assert.Equal(16, court.mapchips_.Length);
            Assert.True(court.Get_tenantData()!.Is_data_practiceGround());
            Assert.Equal((50, "撤去", 200, "配置替え"), (TenantData.DESTRUCT_COST, TenantData.DESTRUCT_NAME, TenantData.TENANTMOVE_COST, TenantData.TENANTMOVE_NAME));
        }
    }
}
