/*
 * Draws small grids as text, builds facilities on them, recomputes which sides of the cells are
 * closed, and then searches for routes and reads the result back. The last string passed to Grid
 * is y = 0, and a cell's isNotRoute_ sides run 0 toward y + 1, 1 toward x + 1, 2 toward y - 1 and
 * 3 toward x - 1. The order is Grid, Put, an update of the sides, then any side closed by hand,
 * then the search. Costs and predecessors stay on the cells after a search, so Cost and
 * SetRouteData_mn must be used before the next search or flood.
 */
using System;
using System.Linq;
using Xunit;
using static game.tests.data.FacilityRows;
using game.render;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;

namespace game.tests.grounds
{
    /// <summary>Route search and route blocking on hand-made grids ('=' walkable, '.' closed grass, 'f' and 'p' facility chips).</summary>
    [Collection("DataTables")]
    public class RouteSearchTests : IDisposable
    {
        /// <summary>
        /// xUnit builds a new instance of this class for each test, so each test gets its own map
        /// scope and Dispose releases it.
        /// </summary>
        private readonly MapScope m = new MapScope();
        /// <summary>
        /// The search is one shared instance, while this field is set anew for each test; what a
        /// search leaves behind is therefore read right after it.
        /// </summary>
        private readonly RouteSearch search = RouteSearch.GetInstance();

        // rows: 0 a 1 x 1 stall, 1 a 1 x 1 stall walkers may pass through, 2 a 1 x 1 map object, 3 the practice court (2 x 2)
        private const int STALL = 0, THROUGH = 1, OBJECT = 2, COURT = 3;

        /// <summary>
        /// Registers the four facility rows before a test draws its grid. Put passes the row
        /// constants straight to Build, so the constants and these rows must stay in step.
        /// </summary>
        public RouteSearchTests()
        {
            m.Legend();
            // A 1 x 1 facility names one chip, while the 2 x 2 court names four, joined by '&', to
            // match its pattern.
            m.S.Tenants(
                Facility(STALL, (15, "8")),
                Facility(THROUGH, (15, "8"), (3, TenantData.SPPROCTYPE_THROUGH_TENANT)),
                Facility(OBJECT, (15, "8"), (3, TenantData.SPPROCTYPE_MAPOBJECT)),
                Facility(COURT, (15, "9&9&9&9"), (17, TenantData.MAPCHIPPATTERN_2_2), (50, TenantData.FLAG_PRACTICE_GROUND)));
        }

        public void Dispose()
        {
            m.Dispose();
        }

        /// <summary>
        /// Gives a new array on each call, so a test can tell a cell's own address from an equal
        /// one passed in as a goal.
        /// </summary>
        private static int[] A(int x, int y) => new[] { x, y };

        /// <summary>
        /// The address is the base cell. For the 2 x 2 court that is the cell with the largest x
        /// and the smallest y: put at 3, 0 it covers x 2 to 3 and y 0 to 1.
        /// </summary>
        private Tenant Put(int row, int x, int y) => TenantData.Build(new[] { x, y }, row, 0, false, false);

        /// <summary>
        /// Joins the stored waypoints in walking order as "x,y" pairs, so that one comparison
        /// covers both the cells and their order.
        /// </summary>
        private static string Route(Player p) => string.Join(" ", Enumerable.Range(0, p.routeData_.Size()).Select(i => p.routeData_.ElementAt(i)[0] + "," + p.routeData_.ElementAt(i)[1]));

        /// <summary>
        /// Reads the cost that the latest search or flood left on the cell; COST_NONE means the
        /// cell was not reached.
        /// </summary>
        private int Cost(int x, int y) => m.Cell(x, y).cost_;

        /// <summary>
        /// The grass at 2, 0 blocks the direct way, so the route has to go round by the top row.
        /// </summary>
        [Fact]
        public void The_cheapest_route_becomes_the_waypoints_without_the_start()
        {
            m.Grid(
                "=====",
                "=...=",
                "==.==");
            m.School.Update_isNotRoute_mapchip(false);
            Player p = new Player();
            int[]? goal = search.RouteSearchMain(p, A(1, 0), new[] { A(3, 0) }, 0);
            Assert.Equal(new[] { 3, 0 }, goal);
            // The search hands back the cell's own address array, not the goal array of the
            // caller, so writing into the result would change the map cell.
            Assert.Same(m.Cell(3, 0).address_, goal);
            // Each step costs 1: one left, two up, four right, two down and one left make 10.
            Assert.Equal(10, Cost(3, 0));
            Assert.True(search.SetRouteData_mn(p, A(1, 0), goal!));
            Assert.Equal("0,0 0,1 0,2 1,2 2,2 3,2 4,2 4,1 4,0 3,0", Route(p));
            // The index starts at 0, the first cell to walk to, because the start is not among the
            // waypoints.
            Assert.Equal(0, p.schoolParamI_[Player.SCHOOLPARAMI_ROUTEINDEX]);
        }

        /// <summary>
        /// The start counts as reached with cost 0, so it wins even though it stands second in the
        /// goal list.
        /// </summary>
        [Fact]
        public void A_start_that_is_a_goal_returns_at_once_with_no_waypoints()
        {
            m.Grid("===");
            m.School.Update_isNotRoute_mapchip(false);
            Player p = new Player();
            // An old waypoint and an index of 3 are planted first, so the empty list and the index
            // 0 at the end show that both were reset.
            p.routeData_.AddElement(A(9, 9));
            p.schoolParamI_[Player.SCHOOLPARAMI_ROUTEINDEX] = 3;
            Assert.Equal(new[] { 1, 0 }, search.RouteSearchMain(p, A(1, 0), new[] { A(2, 0), A(1, 0) }, 0));
            Assert.Equal(0, Cost(1, 0));
            Assert.True(search.SetRouteData_mn(p, A(1, 0), A(1, 0)));
            Assert.Equal(0, p.routeData_.Size());
            Assert.Equal(0, p.schoolParamI_[Player.SCHOOLPARAMI_ROUTEINDEX]);
        }

        /// <summary>
        /// Goals are compared by cost, not by their place in the list; the place a goal has in the
        /// open list matters only for a tie.
        /// </summary>
        [Fact]
        public void Of_several_goals_the_cheapest_wins_and_equal_costs_go_to_the_one_that_entered_the_open_list_first()
        {
            m.Grid("=====");
            m.School.Update_isNotRoute_mapchip(false);
            // two cells away both ways: the right-hand side is searched first (direction 1 before 3)
            Assert.Equal(new[] { 4, 0 }, search.RouteSearchMain(null, A(2, 0), new[] { A(0, 0), A(4, 0) }, 0));
            // Here 0, 0 costs 1 and 4, 0 costs 3, so the nearer goal wins although it is listed
            // second.
            Assert.Equal(new[] { 0, 0 }, search.RouteSearchMain(null, A(1, 0), new[] { A(4, 0), A(0, 0) }, 0));
        }

        /// <summary>
        /// A null list and a list starting with x = -1 both return null, but they flood
        /// differently: null checks only the side being left, the other also checks the side being
        /// entered.
        /// </summary>
        [Fact]
        public void A_goal_list_that_starts_with_x_minus_one_finds_nothing_but_still_checks_both_sides()
        {
            m.Grid("===");
            m.School.Update_isNotRoute_mapchip(false);
            // a side closed one way on the far cell: without goals only the near side counts
            m.Cell(2, 0).isNotRoute_[3] = true;
            // The side from 1, 0 toward 2, 0 is still open, so without goals the far cell is
            // reached at cost 2.
            Assert.Null(search.RouteSearchMain(null, A(0, 0), null, 0));
            Assert.Equal(2, Cost(2, 0));
            Assert.Null(search.RouteSearchMain(null, A(0, 0), new[] { A(-1, 0), A(2, 0) }, 0));
            // The closed side of 2, 0 now counts. COST_NONE also shows that the cost of 2 from the
            // search before was cleared.
            Assert.Equal(MapchipMain.COST_NONE, Cost(2, 0));
            Assert.Equal(1, Cost(1, 0));
        }

        /// <summary>
        /// The second grid replaces the first, so the sides have to be updated again before they
        /// are read.
        /// </summary>
        [Fact]
        public void No_route_is_none_and_a_fence_closes_its_side_both_ways()
        {
            m.Grid("==.==");
            m.School.Update_isNotRoute_mapchip(false);
            Assert.Null(search.RouteSearchMain(new Player(), A(0, 0), new[] { A(4, 0) }, 0));
            m.Grid("====");
            m.Cell(1, 0).paramI_[MapchipMain.PARAMI_FENCE_FLAG] = 2;   // toward (2, 0)
            m.School.Update_isNotRoute_mapchip(false);
            // The fence is set only on 1, 0; the update closes the matching side of its neighbour,
            // which is why the search fails from either end.
            Assert.True(m.Cell(2, 0).isNotRoute_[3]);
            Assert.Null(search.RouteSearchMain(null, A(0, 0), new[] { A(3, 0) }, 0));
            Assert.Null(search.RouteSearchMain(null, A(3, 0), new[] { A(0, 0) }, 0));
        }

        /// <summary>
        /// Update_isNotRoute floods from the appear points to find which facilities can be reached.
        /// The lower row is grass, so the stall is the only link between the two roads.
        /// </summary>
        [Fact]
        public void During_the_flood_a_facility_can_be_entered_but_not_left_so_no_route_passes_through_it()
        {
            m.Grid(
                "=f=",
                "...");
            Tenant stall = Put(STALL, 1, 1);
            MapScope.Appear(A(0, 1));
            m.School.Update_isNotRoute();
            Assert.Equal(0, stall.param_.ints![Tenant.PARAMI_FLAG] & Tenant.FLAG_NOTROUTE);
            Assert.Equal(MapchipMain.COST_NONE, Cost(2, 1));   // the far road was not reached through the stall
            // the walkers' sides afterwards: the stall may be crossed
            Assert.Equal(new[] { 2, 1 }, search.RouteSearchMain(null, A(0, 1), new[] { A(2, 1) }, 0));
        }

        /// <summary>
        /// Same layout, but this row has the pass-through type: the flood leaves the facility again
        /// and reaches the far road at cost 2.
        /// </summary>
        [Fact]
        public void A_facility_walkers_may_pass_through_is_left_during_the_flood_too()
        {
            m.Grid("=f=");
            Put(THROUGH, 1, 0);
            MapScope.Appear(A(0, 0));
            m.School.Update_isNotRoute();
            Assert.Equal(2, Cost(2, 0));
        }

        /// <summary>
        /// The flag depends on the flood entering the facility. In the first grid grass stands
        /// between; in the second the stall touches the road, but with no appear point no flood
        /// starts.
        /// </summary>
        [Fact]
        public void A_facility_no_reachable_cell_can_enter_has_no_route_and_so_does_every_facility_without_appear_points()
        {
            m.Grid("=.f");
            Tenant stall = Put(STALL, 2, 0);
            MapScope.Appear(A(0, 0));
            m.School.Update_isNotRoute();
            Assert.Equal(Tenant.FLAG_NOTROUTE, stall.param_.ints![Tenant.PARAMI_FLAG] & Tenant.FLAG_NOTROUTE);

            m.Grid("=f");
            // Takes the first grid's stall out of the list, so the second update deals only with
            // the new one.
            m.School.tenantList_.RemoveAllElements();
            Tenant near = Put(STALL, 1, 0);
            MapScope.Appear();
            m.School.Update_isNotRoute();
            Assert.Equal(Tenant.FLAG_NOTROUTE, near.param_.ints![Tenant.PARAMI_FLAG] & Tenant.FLAG_NOTROUTE);
        }

        /// <summary>
        /// Each shared side is checked from both cells, since a side is stored once per cell.
        /// Stalls at 0, 1 and 1, 1 stand beside a court covering 2, 0 to 3, 1.
        /// </summary>
        [Fact]
        public void Neighbouring_facility_cells_close_the_sides_between_them_except_between_practice_court_cells()
        {
            m.Grid(
                "ffpp=",
                "..pp=");
            Put(STALL, 0, 1);
            Put(STALL, 1, 1);
            Put(COURT, 3, 0);
            m.School.Update_isNotRoute_mapchip(false);
            Assert.True(m.Cell(0, 1).isNotRoute_[1] && m.Cell(1, 1).isNotRoute_[3]);
            Assert.True(m.Cell(1, 1).isNotRoute_[1] && m.Cell(2, 1).isNotRoute_[3]);   // a stall beside the court
            Assert.False(m.Cell(2, 1).isNotRoute_[1] || m.Cell(3, 1).isNotRoute_[3]);  // inside the court
            Assert.False(m.Cell(2, 1).isNotRoute_[2] || m.Cell(2, 0).isNotRoute_[0]);
            Assert.False(m.Cell(3, 1).isNotRoute_[1]);                                 // the court and the road
            // The route enters the court from the road and crosses it to 2, 0, which works only
            // while its inner sides stay open.
            Assert.Equal(new[] { 2, 0 }, search.RouteSearchMain(null, A(4, 1), new[] { A(2, 0) }, 0));
        }

        /// <summary>
        /// The walker's count of failed searches selects how strict the search is: up to 4 closed
        /// sides hold, from 5 a facility's closed sides may be crossed, from 10 those of grass too.
        /// </summary>
        [Fact]
        public void After_five_failed_searches_closed_sides_of_facilities_are_crossed_and_after_ten_every_closed_side()
        {
            m.Grid(
                "=f.=",
                "=...");
            Put(STALL, 1, 1);
            m.School.Update_isNotRoute_mapchip(false);
            m.Cell(1, 1).isNotRoute_[3] = true;       // the stall's side toward the road, closed
            m.Cell(0, 1).isNotRoute_[1] = true;
            Player p = new Player();
            int[][] goal = { A(1, 1) };
            p.schoolParamI_[Player.SCHOOLPARAMI_ROUTESEARCH_FALSENUM] = 4;
            Assert.Null(search.RouteSearchMain(p, A(0, 1), goal, 0));
            p.schoolParamI_[Player.SCHOOLPARAMI_ROUTESEARCH_FALSENUM] = 5;
            Assert.Equal(new[] { 1, 1 }, search.RouteSearchMain(p, A(0, 1), goal, 0));
            // grass is closed on every side: only from the tenth failure on is it crossed
            int[][] far = { A(3, 1) };
            Assert.Null(search.RouteSearchMain(p, A(0, 1), far, 0));
            p.schoolParamI_[Player.SCHOOLPARAMI_ROUTESEARCH_FALSENUM] = 10;
            Assert.Equal(new[] { 3, 1 }, search.RouteSearchMain(p, A(0, 1), far, 0));
            // The waypoints are taken right after the successful search, whose predecessors they
            // follow through the stall and over the grass at 2, 1.
            Assert.True(search.SetRouteData_mn(p, A(0, 1), A(3, 1)));
            Assert.Equal("1,1 2,1 3,1", Route(p));
        }

        /// <summary>
        /// A count of 7 lies in the range where a stall's closed side would be crossed, so the null
        /// comes from the row being a map object.
        /// </summary>
        [Fact]
        public void A_map_object_is_not_crossed_by_the_relaxed_search()
        {
            m.Grid("=f=");
            Put(OBJECT, 1, 0);
            m.School.Update_isNotRoute_mapchip(false);
            m.Cell(1, 0).isNotRoute_[3] = m.Cell(0, 0).isNotRoute_[1] = true;
            Player p = new Player();
            p.schoolParamI_[Player.SCHOOLPARAMI_ROUTESEARCH_FALSENUM] = 7;
            Assert.Null(search.RouteSearchMain(p, A(0, 0), new[] { A(1, 0) }, 0));
        }

        /// <summary>
        /// The space in the upper row makes a hole at 1, 1. Its neighbours close their sides toward
        /// it, so it is shut from within and from without.
        /// </summary>
        [Fact]
        public void A_cell_without_a_picture_is_closed_with_infinite_cost_and_the_search_never_throws()
        {
            m.Grid(
                "= =",
                "===");
            MapScope.Appear(A(0, 1));
            m.School.Update_isNotRoute();
            Assert.True(m.Cell(1, 1).isNotRoute_.All(c => c));
            Assert.True(m.Cell(0, 1).isNotRoute_[1] && m.Cell(2, 1).isNotRoute_[3] && m.Cell(1, 0).isNotRoute_[0]);
            Assert.Equal(MapchipMain.COST_NONE, m.Cell(1, 1).haveCost_);
            // Down to 0, 0, right twice to 2, 0 and up to 2, 1: four steps.
            Assert.Equal(4, Cost(2, 1));                         // around the hole
            Assert.Equal(MapchipMain.COST_NONE, Cost(1, 1));
            // even the search that crosses every closed side never steps onto it, and a goal there is no route
            Player p = new Player();
            p.schoolParamI_[Player.SCHOOLPARAMI_ROUTESEARCH_FALSENUM] = 10;
            Assert.Null(search.RouteSearchMain(p, A(0, 1), new[] { A(1, 1) }, 0));
            Assert.Equal(new[] { 2, 1 }, search.RouteSearchMain(p, A(0, 1), new[] { A(2, 1) }, 0));
        }

        /// <summary>
        /// The route is cleared even though the search fails at once, so the walker does not keep
        /// following the old waypoint planted here.
        /// </summary>
        [Fact]
        public void A_start_off_the_map_is_no_route_and_raises_the_error_flag()
        {
            m.Grid("==");
            Player p = new Player();
            p.routeData_.AddElement(A(1, 0));
            Assert.Null(search.RouteSearchMain(p, A(5, 0), new[] { A(1, 0) }, 0));
            Assert.True(RouteSearch.Is_routeSearchMain_error);
            Assert.Equal(0, p.routeData_.Size());
            Assert.False(search.SetRouteData_mn(p, A(0, 0), A(1, 0)));   // nothing was searched: the goal has no predecessor
        }
    }
}
