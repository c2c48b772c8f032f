using System.Collections.Generic;
using System.Linq;
using venmar.m3d4.util3d;
using Xunit;

namespace game.tests.grounds.practice
{
    /// <summary>
    /// Each half of the court draws its own goal where its ring is: half 0's at the court's low-y end, half
    /// 1's at the high-y end, the ring piece on the view point the shots aim at.
    /// </summary>
    [Collection("DataTables")]
    public class CourtGoalTests : System.IDisposable
    {
        private readonly CourtScope c = new CourtScope();

        public void Dispose() => c.Dispose();

        // The ball-game pieces (seb, frame, x, y, depth) an area puts into the still layer.
        private List<int[]> GoalPieces(TArea a)
        {
            AppData app = c.App;
            app.ClearZSortObjects();
            a.Draw_insert(null!, true);
            List<int[]> pieces = new List<int[]>();
            for (int i = 0; i < app.gameObjectSize_[0]; i++)
            {
                int[] r = app.gameObjects_[0][i];
                if (r[AppData.GOBJP_TYPE] == AppData.GOBJTYPE_BASEBALL && r[AppData.GOBJP_IMG] == Map.RESBASEBALL_IMG_GOAL)
                {
                    pieces.Add(new[] { r[AppData.GOBJP_SEB], r[AppData.GOBJP_FRAME], r[AppData.GOBJP_X], r[AppData.GOBJP_Y], r[AppData.GOBJP_DEPTH] });
                }
            }
            return pieces;
        }

        [Fact]
        public void Each_half_draws_its_goal_at_its_own_ring_and_the_two_rings_are_at_opposite_ends()
        {
            Assert.NotNull(c.Half0.Get_guestSeat());
            int[] at = new int[2];
            foreach (TArea a in new[] { c.Half0, c.Half1 })
            {
                List<int[]> pieces = GoalPieces(a);
                Assert.Equal(new[] { Map.RESBASEBALL_SEB_GOAL_POST, Map.RESBASEBALL_SEB_GOAL_BOARD, Map.RESBASEBALL_SEB_GOAL_RING }, pieces.Select(p => p[0]).ToArray());
                int[] ring = pieces.Single(p => p[0] == Map.RESBASEBALL_SEB_GOAL_RING);
                Camera.ConvertGlobalToCamera_main(a.ringPos_, at);
                Assert.Equal((at[0], at[1]), (ring[2], ring[3]));
                int[] post = pieces.Single(p => p[0] == Map.RESBASEBALL_SEB_GOAL_POST);
                Camera.ConvertGlobalToCamera_main(a.polePos_, at);
                Assert.Equal((at[0], at[1]), (post[2], post[3]));
                // half 0's board shows its back (it faces the far end), half 1's its face; the post's arm turns with it
                int board = pieces.Single(p => p[0] == Map.RESBASEBALL_SEB_GOAL_BOARD)[1];
                Assert.Equal(a.Get_tAreaIndex() == 0 ? (1, 0) : (0, 1), (board, post[1]));
            }
            // Half 0's ring is at its low-y (low z) end, half 1's at its high end: the court's two ends.
            float mid0 = (c.Half0.connerPos_[TArea.CONNERPOS_LB].z_ + c.Half0.connerPos_[TArea.CONNERPOS_LT].z_) / 2;
            float mid1 = (c.Half1.connerPos_[TArea.CONNERPOS_LB].z_ + c.Half1.connerPos_[TArea.CONNERPOS_LT].z_) / 2;
            Assert.True(c.Half0.ringPos_.z_ < mid0, "half 0's ring is at its low end");
            Assert.True(c.Half1.ringPos_.z_ > mid1, "half 1's ring is at its high end");
        }

        [Fact]
        public void The_moving_layer_and_a_court_without_stands_draw_no_goal()
        {
            c.App.ClearZSortObjects();
            c.Half0.Draw_insert(null!, false);
            Assert.DoesNotContain(Enumerable.Range(0, c.App.gameObjectSize_[0]).Select(i => c.App.gameObjects_[0][i]),
                r => r[AppData.GOBJP_TYPE] == AppData.GOBJTYPE_BASEBALL && r[AppData.GOBJP_IMG] == Map.RESBASEBALL_IMG_GOAL);
            c.Half0.Set_guestSeat(null);
            Assert.Empty(GoalPieces(c.Half0));
        }
    }
}
