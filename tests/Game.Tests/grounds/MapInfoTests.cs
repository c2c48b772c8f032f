using System;
using System.Linq;
using Xunit;
using game.render;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using game.screens;
using Map = game.rules.match.Map;

namespace game.tests.grounds
{
    /// <summary>The map's derived information on small hand-made grids: road edges, the inside and its fence, buildable marks, season chips, bases.</summary>
    [Collection("DataTables")]
    public class MapInfoTests : IDisposable
    {
        private readonly MapScope m = new MapScope();

        public MapInfoTests()
        {
            m.Legend();
        }

        public void Dispose()
        {
            m.Dispose();
        }

        // The edge bits (toward directions 0 to 3) and the corner-piece bits (corners 0 to 3) of a cell.
        private int Edge(int x, int y) => m.Cell(x, y).paramI_[MapchipMain.PARAMI_EDGE_FLAG] & 15;

        private int Corners(int x, int y) => m.Cell(x, y).paramI_[MapchipMain.PARAMI_EDGE_FLAG] >> 4;

        [Fact]
        public void Road_edges_face_other_chips_but_not_the_same_road_a_road_of_the_same_kerb_or_the_map_border()
        {
            m.Grid(
                "=k#",
                "==.");
            m.Map.Update_roadEdgeFlag();
            Assert.Equal(0, Edge(0, 0));   // the same road up and right, the border elsewhere
            Assert.Equal(2, Edge(1, 0));   // grass to the right; the other kerbed road above has the same kerb
            Assert.Equal(0, Edge(0, 1));
            Assert.Equal(2, Edge(1, 1));   // a road without kerbs to the right
            Assert.Equal(0, Edge(2, 1));   // a road without kerbs has no edges of its own
        }

        [Fact]
        public void A_corner_piece_sits_where_the_two_neighbours_of_a_corner_carry_the_edges_that_meet_there()
        {
            m.Grid(
                "....",
                ".=..",
                ".==.",
                "....");
            m.Map.Update_roadEdgeFlag();
            Assert.Equal((4 | 8, 8), (Edge(1, 1), Corners(1, 1)));   // corner 3: the road above has its right edge, the one to the right its upper edge
            Assert.Equal((1 | 2 | 8, 0), (Edge(1, 2), Corners(1, 2)));
            Assert.Equal((1 | 2 | 4, 0), (Edge(2, 1), Corners(2, 1)));
            Assert.Equal((0, 0), (Edge(0, 0), Corners(0, 0)));
        }

        [Fact]
        public void A_corner_whose_neighbours_both_lie_off_the_map_takes_its_piece()
        {
            m.Grid("=.");
            m.Map.Update_roadEdgeFlag();
            // corners 0 (up, left), 1 (right, down: the grass fails it), 2 (down, left), 3 (up, right: fails)
            Assert.Equal((2, 1 | 4), (Edge(0, 0), Corners(0, 0)));
        }

        [Fact]
        public void A_road_that_draws_its_kerbs_inside_the_grounds_shows_none_outside()
        {
            m.Grid(
                "..",
                "nn");
            m.Cell(0, 0).paramI_[MapchipMain.PARAMI_INSCHOOLINFO] = 1;
            m.Map.Update_roadEdgeFlag();
            Assert.Equal(1, Edge(0, 0));
            Assert.Equal(0, Edge(1, 0));
        }

        // The grounds of this grid: rows 1 to 4, columns 1 to 6 (x 7 lies past the right-top base, x 0 and
        // row 5 are forest), a tree at (4, 3) inside; the gate at (2, 1), its opening x 2 to 5 of row 1.
        private void Grounds()
        {
            m.Grid(
                "TTTTTTT~",
                "T......~",
                "T...T..~",
                "T......~",
                "T.G....~",
                "~~~~~~~~");
            MapScope.Appear(new[] { 3, 0 });
            m.School.Init_schoolGate();
        }

        [Fact]
        public void A_loaded_map_shows_the_kerbs_of_a_road_inside_the_grounds_at_once_and_a_second_refresh_changes_no_cell()
        {
            // the grounds of Grounds() from a map file, with a road at (3, 3) that draws its kerbs only inside
            string[] rows =
            {
                "3&0,3&0,3&0,3&0,3&0,3&0,3&0,5&0",
                "3&0,0&0,0&0,0&0,0&0,0&0,0&0,5&0",
                "3&0,0&0,0&0,11&0,3&0,0&0,0&0,5&0",
                "3&0,0&0,0&0,0&0,0&0,0&0,0&0,5&0",
                "3&0,0&0,4&0,0&0,0&0,0&0,0&0,5&0",
                "5&0,5&0,5&0,5&0,5&0,5&0,5&0,5&0",
            };
            m.Map.Init();
            m.Map.LoadMap(MapScope.Utf8(MapScope.MapText("3,0,3,0", rows)), "t.gmap");
            Assert.Equal(1, m.Cell(3, 3).paramI_[MapchipMain.PARAMI_INSCHOOLINFO]);
            Assert.Equal(1 | 2 | 4 | 8, Edge(3, 3));

            // what a save of the new grounds holds is what the refresh after its load leaves
            byte[] Cells()
            {
                using venmar.util.ByteArrayOutputStream os = new venmar.util.ByteArrayOutputStream();
                foreach (MapchipMain c in m.AllCells)
                {
                    c.Serialize(os);
                }
                return os.ToByteArray();
            }
            byte[] saved = Cells();
            m.Map.Update_mapchipBaseInfo(false, null);
            Assert.Equal(saved, Cells());
        }

        [Fact]
        public void The_gate_gives_the_greeting_cells_the_bases_and_the_inside_of_the_grounds()
        {
            Grounds();
            Assert.Equal("3,2 4,2", string.Join(" ", Enumerable.Range(0, m.Map.greetAddressList_.Size()).Select(i => string.Join(",", m.Map.greetAddressList_.ElementAt(i)))));
            int[] p = m.School.paramI_;
            Assert.Equal((6, 5, 0, 1), (p[SchoolManager.PARAMI_EXTEND_RIGHTTOP_AX], p[SchoolManager.PARAMI_EXTEND_RIGHTTOP_AY],
                p[SchoolManager.PARAMI_EXTEND_LEFTBTM_AX], p[SchoolManager.PARAMI_EXTEND_LEFTBTM_AY]));
            Assert.Equal(SchoolManager.SCHOOLGATESTATE_CLOSE, p[SchoolManager.PARAMI_SCHOOLGATE_STATE]);
            Assert.Equal(new[] { 2 }, m.School.schoolGateDirect_);
            string inside = string.Join("|", Enumerable.Range(0, 6).Reverse().Select(y => string.Concat(Enumerable.Range(0, 8)
                .Select(x => m.Cell(x, y).paramI_[MapchipMain.PARAMI_INSCHOOLINFO] == 1 ? '1' : '0'))));
            Assert.Equal("00000000|01111110|01110110|01111110|01111110|00000000", inside);
        }

        [Fact]
        public void The_fence_runs_along_every_side_toward_the_outside_except_the_gates_opening()
        {
            Grounds();
            int Fence(int x, int y) => m.Cell(x, y).paramI_[MapchipMain.PARAMI_FENCE_FLAG];
            Assert.Equal(4 | 8, Fence(1, 1));          // the front row's corner: toward the street and the woods
            Assert.Equal(0, Fence(2, 1));              // the gate's cell and the opening take no fence
            Assert.Equal(0, Fence(5, 1));
            Assert.Equal(4 | 2, Fence(6, 1));          // past the opening: the street and the outside to the right
            Assert.Equal(1 | 8, Fence(1, 4));          // the forest above and to the left
            Assert.Equal(1, Fence(4, 2));              // around the tree inside
            Assert.Equal(2, Fence(3, 3));
            Assert.Equal(8, Fence(5, 3));
            Assert.Equal(1 | 4, Fence(4, 4));          // the forest above, the tree below
            Assert.Equal(0, Fence(4, 3));              // the tree itself is outside
            Assert.Equal(0, Fence(7, 2));
        }

        [Fact]
        public void Without_a_greeting_cell_the_bases_the_inside_and_the_courts_stay_as_they_were()
        {
            m.Grid("..", "..");
            int[] p = m.School.paramI_;
            p[SchoolManager.PARAMI_EXTEND_RIGHTTOP_AX] = 9;
            p[SchoolManager.PARAMI_SECOND_BASKETCOURT_AX] = 4;
            m.Cell(0, 0).paramI_[MapchipMain.PARAMI_INSCHOOLINFO] = 1;
            m.Map.Set_extendBaseAddress();
            m.Map.Proc_setFence();
            Assert.Equal((9, 4), (p[SchoolManager.PARAMI_EXTEND_RIGHTTOP_AX], p[SchoolManager.PARAMI_SECOND_BASKETCOURT_AX]));
            Assert.Equal(1, m.Cell(0, 0).paramI_[MapchipMain.PARAMI_INSCHOOLINFO]);
        }

        [Fact]
        public void The_next_courts_barrier_frames_the_second_courts_cells()
        {
            m.Grid(Enumerable.Repeat("..........", 12).ToArray());
            int[] p = m.School.paramI_;
            p[SchoolManager.PARAMI_EXTEND_RIGHTTOP_AX] = 8;
            p[SchoolManager.PARAMI_EXTEND_RIGHTTOP_AY] = 2;
            m.Map.Set_nextBasketCourtInfo();
            Assert.Equal((1, 10), (p[SchoolManager.PARAMI_SECOND_BASKETCOURT_AX], p[SchoolManager.PARAMI_SECOND_BASKETCOURT_AY]));
            int Bits(int x, int y) => m.Cell(x, y).paramI_[MapchipMain.PARAMI_NEXTCOURTFENCE_FLAG];
            Assert.Equal(1, Bits(4, 10));
            Assert.Equal(4, Bits(7, 3));
            Assert.Equal(2, Bits(0, 5));
            Assert.Equal(8, Bits(8, 10));
            Assert.Equal(16, Bits(4, 7));
            Assert.Equal(0, Bits(4, 6));
            Assert.Equal(7 + 7 + 8 + 8 + 1, m.AllCells.Count(c => c.paramI_[MapchipMain.PARAMI_NEXTCOURTFENCE_FLAG] != 0));
        }

        [Theory]
        [InlineData(TenantData.TBMODE_B_TENANT, 3)]
        [InlineData(TenantData.TBMODE_B_ROAD1, 3)]
        [InlineData(TenantData.TBMODE_B_ROAD2, 0)]
        [InlineData(TenantData.TBMODE_D_ROAD2, 0)]
        public void Buildable_marks_come_from_the_cell_test_never_on_a_forest_tree_and_none_when_a_road_line_ends(int mode, int marked)
        {
            m.Grid(
                "T..",
                "=.T");
            m.Cell(1, 1).flag_ = MapchipMain.FLAG_BUILDABLE | 8;
            TenantData.ChangeTBMode(mode);
            int asked = 0;
            m.Map.Proc_updateBuildAbleInfo((x, y, md) =>
            {
                Assert.Equal(mode, md);
                asked++;
                return x != 2 || y != 1;
            });
            Assert.Equal(marked, m.AllCells.Count(c => (c.flag_ & MapchipMain.FLAG_BUILDABLE) != 0));
            Assert.Equal(marked == 0 ? 0 : 4, asked);    // the two trees are never asked about
            Assert.Equal(8, m.Cell(1, 1).flag_ & 8);     // other flags stay
            m.Map.Reset_updateBuildAbleInfo();
            Assert.DoesNotContain(m.AllCells, c => (c.flag_ & MapchipMain.FLAG_BUILDABLE) != 0);
        }

        [Theory]
        [InlineData(3, 12)]   // spring
        [InlineData(0, 13)]   // winter
        [InlineData(6, 13)]   // summer: no chip of the group, the chip stays as it was
        public void Season_chips_follow_the_month_on_both_layers(int month, int expected)
        {
            m.Grid("ws");
            m.Cell(0, 0).SetDataId(12, MapchipMain.MAPCHIPDATAID_IDX_GROUND);
            m.App.save_!.ints![AppData.SAVEI_MONTH] = month;
            m.Map.Update_seasonMapchip();
            int keep = month == 6 ? 13 : expected;
            Assert.Equal(keep, m.Cell(0, 0).mapchipDataId_[0]);
            Assert.Equal(month == 6 ? 12 : expected, m.Cell(0, 0).mapchipDataId_[1]);
            Assert.Equal(month == 6 ? 12 : expected, m.Cell(1, 0).mapchipDataId_[0]);
        }
    }
}
