/*
 * Draws the match court into a depth-sorted list through Map and checks the picture, piece, frame,
 * position and depth of what was queued. A test sets the match state first, calls one Map draw
 * method, then reads the result with c_.Records() and narrows it with Of. Where a test draws more
 * than once it calls c_.Clear() in between, so that the records hold one draw. Some tests write to
 * Map's static tables or the App's data tables; the shared xUnit collection keeps its classes from
 * running in parallel over them.
 */
using System;
using System.Linq;
using Xunit;
using game.render;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.screens;
using game.tests.match;
using Rec = game.tests.match.DrawCourt.Rec;
using Camera = game.rules.match.Camera;
using Map = game.rules.match.Map;

namespace game.tests.render
{
    /// <summary>The court's pieces in the depth-sorted list: the floor, the outline, the markings, the goals and the nets.</summary>
    [Collection("DataTables")]
    public sealed class CourtDrawTests : IDisposable
    {
        /// <summary>
        /// xUnit builds the class anew for each test, so a test starts with its own court, and
        /// Dispose releases it afterwards.
        /// </summary>
        private readonly DrawCourt c_ = new DrawCourt();

        public void Dispose() => c_.Dispose();

        /// <summary>
        /// With no picture given, every record of the type passes. The recorded order is kept, and
        /// several tests compare that order.
        /// </summary>
        private static Rec[] Of(System.Collections.Generic.IEnumerable<Rec> recs, int type, params int[] imgs) =>
            recs.Where(r => r.Type == type && (imgs.Length == 0 || imgs.Contains(r.Img))).ToArray();

        [Fact]
        public void Every_field_cell_queues_its_chip_under_the_court_outline()
        {
            c_.Map.Draw_coat(null!, false);
            var recs = c_.Records();
            Rec[] chips = Of(recs, AppData.GOBJTYPE_MAPCHIP);
            // 11 x 16 cells, and under each of the two goal-mat cells the outer floor once more.
            Assert.Equal(11 * 16 + 2, chips.Length);
            CoatGroundData floor = c_.S.User.Get_matchCoatGroundData()!;
            // Looks under the first mat cell only: the same x, the stadium floor's outer picture,
            // and a depth 200 below the mat's y. The second mat cell is covered by the + 2 in the
            // count above.
            Rec[] under = chips.Where(r => r.Depth == chips.First(m => m.Img == 3).Y - 200 && r.Img == floor.mapchipDataId_outCoat_ && r.X == chips.First(m => m.Img == 3).X).ToArray();
            Assert.Single(under);
            // The mat (a raised chip) sorts with the figures; floor chips 200 below their row.
            Rec mat = chips.First(r => r.Img == 3);
            // At y 100 the mat sorts at 900 and the floor chip under it at -100, so a floor chip
            // can't cover it.
            Assert.Equal(mat.Y + 800, mat.Depth);
            Assert.All(chips.Where(r => r.Img != 3), r => Assert.Equal(r.Y - 200, r.Depth));
            // The outline: 24 side pieces, 13 end pieces and 7 of the halfway line, the four corners, all at row - 79.
            Rec[] outline = Of(recs, AppData.GOBJTYPE_COM_SEB);
            Assert.Equal(24, outline.Count(r => r.Img == 20 && r.Seb == 17));
            Assert.Equal(13 + 7, outline.Count(r => r.Img == 19 && r.Seb == 16));
            Assert.Equal(new[] { 11, 12, 13, 14 }, outline.Where(r => r.Img >= 11 && r.Img <= 14).Select(r => r.Img).OrderBy(i => i));
            // Pictures 12 and 14 sort 1 lower than their own y - 79, and 13 sorts 2 lower. At y
            // 100 a side piece gets 21, 12 and 14 get 20, and 13 gets 19.
            Assert.All(outline, r => Assert.Equal(r.Depth, r.Y - 79 + (r.Img == 14 ? -1 : r.Img == 13 ? -2 : r.Img == 12 ? -1 : 0)));
        }

        [Fact]
        public void A_cell_without_a_chip_shows_the_stadiums_outer_chip()
        {
            int stadiumChip = c_.S.App.stadiumData_[0].img_out_;
            // -1 stands for a cell without a chip. It has to be set before Draw_coat, which reads
            // the table while queueing.
            Map.MAPCHIP_IMG[0][0] = -1;
            c_.Map.Draw_coat(null!, false);
            MapchipMatchData chip = c_.S.App.mapchipMatchData_[stadiumChip];
            int[] p = new int[2];
            Camera.ConvertScreenToCamera(Map.MAPCHIP_SPOS[0][0], p);
            // The cell is found by its projected point, and Single also fails if a second chip is
            // queued there.
            Rec cell = c_.Records().Single(r => r.Type == AppData.GOBJTYPE_MAPCHIP && r.X == p[0] && r.Y == p[1]);
            // img_out_ is an index into mapchipMatchData_; the queued record carries the picture
            // and piece of that row, not the index.
            Assert.Equal((chip.img_, chip.seb_), (cell.Img, cell.Seb));
        }

        [Fact]
        public void The_markings_follow_the_court_floor_and_the_end_markings_always_show()
        {
            c_.Map.Draw_coatLine(null!);
            var recs = c_.Records();
            CoatGroundData floor = c_.S.User.Get_matchCoatGroundData()!;
            Rec[] three = Of(recs, AppData.GOBJTYPE_BASKET_COATGROUND, floor.mapchipDataId_3point_);
            // Four pieces of one picture, told apart by frame and queued in frame order.
            Assert.Equal(new[] { 0, 1, 2, 3 }, three.Select(r => r.Frame));
            Assert.All(three, r => Assert.Equal(Map.SEB_COATGROUND_3POINT, r.Seb));
            Assert.Single(Of(recs, AppData.GOBJTYPE_BASKET_COATGROUND, floor.mapchipDataId_centerCircle_));
            Assert.Equal(new[] { 1, 2 }, Of(recs, AppData.GOBJTYPE_BASKET_MATCH_IMG).Select(r => r.Img));

            // A floor without markings leaves them out; the end markings stay.
            AppData app = c_.S.App;
            // Kept so that the finally block can put the row back even when an assertion throws.
            CoatGroundData saved = app.coatGroundData_[floor.id_];
            // The replacement keeps the floor's id and its slot in the table, so the match still
            // finds its floor there.
            app.coatGroundData_[floor.id_] = new CoatGroundData(floor.id_ + "\tbare\tbare\t0\t0\t4\t5\t-1\t-1\t-1\t0\t1");
            try
            {
                // Without this the markings of the first draw would still be in the records and
                // Assert.Empty would fail.
                c_.Clear();
                c_.Map.Draw_coatLine(null!);
                recs = c_.Records();
                Assert.Empty(Of(recs, AppData.GOBJTYPE_BASKET_COATGROUND));
                Assert.Equal(2, Of(recs, AppData.GOBJTYPE_BASKET_MATCH_IMG).Length);
            }
            finally
            {
                app.coatGroundData_[floor.id_] = saved;
            }
        }

        [Fact]
        public void After_a_basket_the_net_shakes_for_five_steps_and_rests()
        {
            GameManager gm = c_.S.Match;
            int[] shown = new int[7];
            for (int i = 0; i < shown.Length; i++)
            {
                // Runs 5, 4, 3, 2, 1, 0, -1, and the next line holds it at 0, so the last two
                // draws both show the net at rest.
                int cnt = 5 - i;
                gm.paramI_[GameManager.PARAMI_GOAL_EFFCNT1] = Math.Max(cnt, 0);
                c_.Clear();
                c_.Map.Draw_goal(null!, false);
                // Either net picture is accepted, and the first one queued is the one checked.
                shown[i] = c_.Records().Where(r => r.Img == Map.IMG_NET || r.Img == Map.IMG_NET_SHAKE).First().Img;
            }
            // Counter 5 gives the shaking picture 11, 4 the resting 10, then 3, 2 and 1 give 11
            // again, and 0 gives 10.
            Assert.Equal(new[] { 11, 10, 11, 11, 11, 10, 10 }, shown);
        }

        [Fact]
        public void The_static_layer_holds_posts_boards_and_fixed_ring_parts_and_the_moving_one_the_nets()
        {
            GameManager gm = c_.S.Match;
            // A time other than the end frame, so that the boards are not lit.
            gm.gameTime_ = 100;
            c_.Map.Draw_goal(null!, true);
            var still = c_.Records();
            Assert.Equal(new[] { 5, 6 }, Of(still, AppData.GOBJTYPE_BASKET_MATCH_SEB, 5, 6).Select(r => r.Img));
            // Five board pieces for each of the two goals.
            Assert.Equal(10, Of(still, AppData.GOBJTYPE_BASKET_MATCH_SEB, 3, 4).Length);
            Assert.Equal(new[] { 7, 8, 7, 8 }, Of(still, AppData.GOBJTYPE_BASKET_MATCH_SEB, 7, 8).Select(r => r.Img));
            c_.Clear();
            c_.Map.Draw_goal(null!, false);
            var moving = c_.Records();
            // Unlit boards belong to the still layer alone; queued here too, they would be drawn
            // twice.
            Assert.Empty(Of(moving, AppData.GOBJTYPE_BASKET_MATCH_SEB, 3, 4, 17, 18));
            Assert.Equal(new[] { 9, 10, 9, 10 }, moving.Select(r => r.Img));

            // At the buzzer the boards come again, in their lit pictures, in the moving layer only.
            gm.gameTime_ = gm.Get_endTimeFrame();
            c_.Clear();
            c_.Map.Draw_goal(null!, false);
            Rec[] lit = Of(c_.Records(), AppData.GOBJTYPE_BASKET_MATCH_SEB, 17, 18);
            Assert.Equal(10, lit.Length);
            // Depths are taken relative to the floor under each board. The first five records
            // belong to goal 0 and the rest to goal 1, so the queue order matters as well as the
            // offsets, which rise within each goal.
            Assert.Equal(new[] { 791, 794, 800, 803, 808, 789, 794, 797, 802, 808 }, lit.Select((r, i) => r.Depth - Floor(i < 5 ? 0 : 1)));
        }

        // The static-render y of a board's floor point.
        private static int Floor(int goal)
        {
            // Height is set to 0 before projecting, so s[1] is the screen y of the ground below
            // the board, not of the board itself.
            int[] s = new int[2];
            venmar.m3d4.util3d.Vector3D b = Map.GAMEBOARD_POS[goal];
            Camera.ConvertGlobalToCamera(new venmar.m3d4.util3d.Vector3D(b.x_, 0, b.z_), s);
            return s[1];
        }

        [Fact]
        public void A_queued_dunk_lowers_the_net_of_goal_1_and_on_a_practice_court_either_net()
        {
            // Redraws the moving layer and returns how far the net's depth lies above the screen y
            // of the floor under its ring.
            int NetDepth(int goal)
            {
                c_.Clear();
                c_.Map.Draw_goal(null!, false);
                // Nets are picked by queue order, goal 0 first. This needs both nets at rest,
                // since a shaking one has another picture and would shift the index.
                Rec net = c_.Records().Where(r => r.Img == Map.IMG_NET).ElementAt(goal);
                int[] s = new int[2];
                venmar.m3d4.util3d.Vector3D ring = Map.RING_POS[goal];
                Camera.ConvertGlobalToCamera_staticRender(new venmar.m3d4.util3d.Vector3D(ring.x_, 0, ring.z_), s);
                return net.Depth - s[1];
            }
            Assert.Equal((802, 802), (NetDepth(0), NetDepth(1)));
            Assert.False(c_.Map.Is_existDunkPlayer());
            // The dunk is only queued, not played; the queued script alone is enough for
            // Is_existDunkPlayer.
            c_.Teams[0].players_[2]!.AddScript(new[] { Player.SCR_BASKET_DUNK, 0, 0 });
            Assert.True(c_.Map.Is_existDunkPlayer());
            // Only goal 1's net drops, from 802 to 800; goal 0 keeps its depth.
            Assert.Equal((802, 800), (NetDepth(0), NetDepth(1)));

            // A practice court's net sorts 2 lower whatever way it faces.
            foreach (int facing in new[] { 0, 2 })
            {
                c_.Clear();
                venmar.m3d4.util3d.Vector3D ring = new venmar.m3d4.util3d.Vector3D(300, 46.5f, 300);
                // This overload takes the goal's positions as arguments instead of from Map's
                // tables, so the expected depth is measured from the ring point given here.
                Map.Draw_goal_gameForm(null!, false, new venmar.m3d4.util3d.Vector3D(300, 0, 400), new venmar.m3d4.util3d.Vector3D(300, 46.5f, 330), ring, facing, 0, true);
                int[] s = new int[2];
                Camera.ConvertGlobalToCamera_staticRender_main(new venmar.m3d4.util3d.Vector3D(300, 0, 300), s);
                Assert.Equal(800, c_.Records().Single(r => r.Img == Map.IMG_NET).Depth - s[1]);
            }
        }

        [Fact]
        public void The_mini_map_puts_z_across_and_x_down_in_80_by_40()
        {
            // Both axes share one scale of 22.5 units a pixel: z from -900 to 900 spans 1800 /
            // 22.5 = 80 across, x from -450 to 450 spans 900 / 22.5 = 40 down. The court's centre
            // lands at 154 + 40 and 157 + 20.
            Map.MiniMapPoint(new venmar.m3d4.util3d.Vector3D(-450, 0, -900), 240, 240, out int x0, out int y0);
            Map.MiniMapPoint(new venmar.m3d4.util3d.Vector3D(450, 0, 900), 240, 240, out int x1, out int y1);
            Map.MiniMapPoint(new venmar.m3d4.util3d.Vector3D(0, 0, 0), 240, 240, out int xc, out int yc);
            Assert.Equal((154, 157), (x0, y0));
            Assert.Equal((234, 197), (x1, y1));
            Assert.Equal((194, 177), (xc, yc));
        }
    }
}
