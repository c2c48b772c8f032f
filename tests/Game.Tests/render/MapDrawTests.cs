/*
 * Checks what the grounds map puts into the depth list for chips, road edges, fences, marks and
 * building sites. A test lays out cells with m.Grid, sets flags or build states, clears the list,
 * calls m.Map.Draw for the still or the moving layer and reads the entries back through Queue. The
 * constructor fixes the static camera, on which the positions computed by View depend. The
 * road-edge cutting test goes round the list and reads the quads drawn on the recording backend.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using game.tests.data;
using venmar.engine;
using venmar.m3d4.util3d;
using Xunit;
using game.kit.hub;
using game.render;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using game.screens;
using game.tests.grounds;
using static game.tests.data.FacilityRows;
using Camera = game.rules.match.Camera;
using Map = game.rules.match.Map;

namespace game.tests.render
{
    /// <summary>
    /// What the map queues into the depth list, on the recording backend. The camera stands at (0, 0) over
    /// a 240 x 280 view, so a map-screen point (x, y) is drawn at (x + 120, 140 - y).
    /// </summary>
    [Collection("DataTables")]
    public class MapDrawTests : IDisposable
    {
        private readonly MapScope m = new MapScope();
        private readonly GroundsCanvas c = new GroundsCanvas();

        public MapDrawTests()
        {
            m.Legend();
            m.App.resMapChipMain_ = c.Set("main", 14, 14);
            m.App.resMapChipElse_ = c.Set("else", 3, 27);
            // The camera is static, so an earlier test may have moved it. View's 120 and 140 are
            // half of this 240 x 280 view and hold only with the camera at the origin.
            Camera.SetDrawCenter(0, 0, 240, 280);
            Camera.pos = new Vector3D();
        }

        public void Dispose()
        {
            c.Dispose();
            m.Dispose();
        }

        /// <summary>
        /// Reads only the first gameObjectSize_[0] entries, the ones in use. Each is copied and cut
        /// after its y field, so a test can compare a whole entry with eight numbers, and a later
        /// clear or draw can't change the result.
        /// </summary>
        private List<int[]> Queue()
        {
            return Enumerable.Range(0, m.App.gameObjectSize_[0]).Select(i => m.App.gameObjects_[0][i].Take(AppData.GOBJP_Y + 1).ToArray()).ToList();
        }

        /// <summary>
        /// Map-screen y grows upwards and view y downwards, hence the minus: map-screen (10, 20)
        /// becomes (130, 120).
        /// </summary>
        private static (int x, int y) View(int x, int y)
        {
            int[] s = MapMain.Get_spos(x, y);
            return (s[0] + 120, 140 - s[1]);
        }

        [Fact]
        public void Every_cell_is_queued_from_the_top_row_down_ground_chips_low_standing_ones_high()
        {
            // The first string is the top row, y = 1, so 'x' is cell (0, 1) and '=' is cell (0,
            // 0).
            m.Grid(
                "x.",
                "=.");
            m.App.ClearZSortObjects();
            m.Map.Draw(c.G, true);
            List<int[]> q = Queue().Where(r => r[AppData.GOBJP_TYPE] == AppData.GOBJTYPE_MAPCHIPMAIN_SEB).ToList();
            Assert.Equal(new[] { 6, 0, 1, 0 }, q.Select(r => r[AppData.GOBJP_ID]).ToArray());
            (int x, int y) p = View(0, 1);
            // chip 6 stands (not a ground chip): its y + its depth offset + 815; grass lies at y + 1 - 185
            Assert.Equal(new[] { AppData.GOBJTYPE_MAPCHIPMAIN_SEB, 6, p.y + 1 + 815, 0, 0, 0, p.x, p.y }, q[0]);
            (int x, int y) g = View(1, 1);
            // Ground lies 1000 below a standing chip of the same y and offset: -185 against 815.
            Assert.Equal(g.y + 1 - 185, q[1][AppData.GOBJP_DEPTH]);
            // the map border: every cell of row 0 and of the last column (the corner cell takes both)
            Assert.Equal(4, Queue().Count(r => r[AppData.GOBJP_TYPE] == AppData.GOBJTYPE_BASEBALL));
        }

        [Fact]
        public void Road_edges_fences_and_buildable_marks_join_their_cell()
        {
            m.Grid(
                "...",
                ".=.",
                "...");
            // Draw takes the edges from flags stored in the cells, so they must be worked out
            // after the grid is laid and before drawing.
            m.Map.Update_roadEdgeFlag();
            MapchipMain fenced = m.Cell(2, 2);
            // Bit n puts up fence piece n: 1, 2 and 8 give pieces 0, 1 and 3, and the unset 4
            // leaves out piece 2.
            fenced.paramI_[MapchipMain.PARAMI_FENCE_FLAG] = 1 | 2 | 8;
            m.Cell(0, 0).flag_ = MapchipMain.FLAG_BUILDABLE;
            m.App.ClearZSortObjects();
            m.Map.Draw(c.G, true);
            List<int[]> q = Queue();
            (int x, int y) road = View(1, 1);
            int[] edge = q.Single(r => r[AppData.GOBJP_TYPE] == AppData.GOBJTYPE_MAPCHIPMAIN_ROADEDGE);
            // The edge has the same depth as the ground chip of its own cell, y + 1 - 185.
            Assert.Equal(new[] { AppData.GOBJTYPE_MAPCHIPMAIN_ROADEDGE, 0, road.y - 185 + 1, 1, 1, 1, road.x, road.y }, edge);
            (int x, int y) f = View(2, 2);
            // Buildable marks share this type, so the piece number below 4 is what singles out the
            // fences.
            int[][] fences = q.Where(r => r[AppData.GOBJP_TYPE] == AppData.GOBJTYPE_MAPCHIPELSE && r[AppData.GOBJP_SEB] < 4).ToArray();
            Assert.Equal(new[] { (0, f.y + 815 - 16), (1, f.y + 815 + 7), (3, f.y + 815 - 7) },
                fences.Select(r => (r[AppData.GOBJP_SEB], r[AppData.GOBJP_DEPTH])).ToArray());
            (int x, int y) b = View(0, 0);
            // At y + 860 the mark sorts above the cell's fences and standing chips, which stay
            // near y + 815.
            Assert.Contains(q, r => r[AppData.GOBJP_TYPE] == AppData.GOBJTYPE_MAPCHIPELSE && r[AppData.GOBJP_SEB] == GroundsView.SEB_ELSE_BUILDABLE && r[AppData.GOBJP_DEPTH] == b.y + 860);
        }

        [Fact]
        public void Cells_under_construction_leave_the_still_layer_to_the_scaffold_of_the_moving_layer()
        {
            m.Grid("==");
            m.S.Tenants(Facility(0, (15, "8"), (23, 10), (50, TenantData.FLAG_PRACTICE_GROUND)));   // the court: build time 10
            // Only the left cell becomes a building site; the right one stays a plain road to show
            // that the still layer skips just the site.
            m.Cell(0, 0).ChangeBuildState(MapchipMain.BUILDSTATE_BUILD, 4);
            m.App.ClearZSortObjects();
            m.Map.Draw(c.G, true);
            Assert.Equal(new[] { View(1, 0).x }, Queue().Where(r => r[AppData.GOBJP_TYPE] == AppData.GOBJTYPE_MAPCHIPMAIN_SEB).Select(r => r[AppData.GOBJP_X]).ToArray());
            // The still layer's entries must go first, or they would be counted with the scaffold.
            m.App.ClearZSortObjects();
            m.Map.Draw(c.G, false);
            List<int[]> q = Queue();
            // The order counts: two scaffold pieces, then the builder, which the checks below
            // address by index.
            Assert.Equal(new[] { GroundsView.SEB_BUILD_SCAFFOLD, GroundsView.SEB_BUILD_SCAFFOLD, MapchipView.SEB_BUILDER }, q.Select(r => r[AppData.GOBJP_SEB]).ToArray());
            (int x, int y) p = View(0, 0);
            // stage 1 of a counter of 4 out of the court's build time of 10: frames 2 and 3; the builder on the left, hammer down
            Assert.Equal(new[] { 2, 3 }, q.Take(2).Select(r => r[AppData.GOBJP_FRAME]).ToArray());
            Assert.Equal((2, p.x + 14, p.y + 1), (q[2][AppData.GOBJP_FRAME], q[2][AppData.GOBJP_X], q[2][AppData.GOBJP_Y]));
        }

        [Fact]
        public void A_road_edge_is_cut_from_the_kerb_picture_and_shortened_where_it_meets_the_next_edge()
        {
            m.Grid("=");
            MapchipMain cell = m.Cell(0, 0);
            // Bits 8 and 4 set edges 3 and 2, which are neighbours, so each shortens the other.
            cell.paramI_[MapchipMain.PARAMI_EDGE_FLAG] = 8 | 4;
            // Drops whatever was recorded before, leaving only the quads of the call below.
            c.Backend.ClearRecords();
            GroundsView.Draw_roadEdge(c.G, 50, 60, 1, cell);
            // Turns each textured quad into a top-left corner and a size. The backend's y runs
            // upwards, so the top is 280 less the largest y: 206 gives 74.
            var quads = c.Backend.Draws.Where(d => d.Kind == DrawKind.Quad && d.Texture != null)
                .Select(d => (x: (int)MathF.Round(d.Vertices.Min(v => v.X)), y: (int)MathF.Round(280 - d.Vertices.Max(v => v.Y)),
                    w: (int)MathF.Round(d.Vertices.Max(v => v.X) - d.Vertices.Min(v => v.X)), h: (int)MathF.Round(d.Vertices.Max(v => v.Y) - d.Vertices.Min(v => v.Y))))
                .ToArray();
            // edge 2 (its left neighbour edge 3 is set: 3 rows shorter at the top), edge 3 (its left neighbour, edge 2: one row shorter)
            Assert.Equal(new[] { (50, 74, 34, 15), (50, 58, 34, 17) }, quads);
            // The first two numbers are added to the drawing point and the last two are the size:
            // at (50, 60) this is the first quad above, (50, 74) with 34 x 15.
            Assert.Equal(new[] { 0, 14, 0, 21, 34, 15 }, GroundsView.Get_roadEdge_aroundAry(2, true, false));
            // With both neighbours set, edge 0 starts 2 rows above the drawing point and is 17
            // rows high.
            Assert.Equal(new[] { 30, -2, 38, 0, 30, 17 }, GroundsView.Get_roadEdge_aroundAry(0, true, true));
        }
    }
}
