using System.Collections.Generic;
using System.Linq;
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
using Camera = game.rules.match.Camera;
using Map = game.rules.match.Map;

namespace game.tests.render
{
    /// <summary>
    /// Each half of the court draws its own goal (the match set's practice post, board, ring and net) where
    /// its ring is: half 0's at the court's low-y end, half 1's at the high-y end, the ring on the view point
    /// the shots aim at.
    /// </summary>
    [Collection("DataTables")]
    public class CourtGoalTests : System.IDisposable
    {
        private readonly CourtScope c = new CourtScope();

        public void Dispose() => c.Dispose();

        // The goal's pieces of the match set (picture, frame, x, y, depth) an area puts into a layer: the post,
        // the board and the ring's back and front in the still layer, the ring's moving front and the net in the moving one.
        private static readonly int[] GOAL_PICTURES =
        {
            Map.IMG_PRACTICE_POLE, Map.IMG_PRACTICE_POLE_FACING0, Map.IMG_PRACTICE_BOARD, Map.IMG_PRACTICE_BOARD_FACING0,
            Map.IMG_RING_BACK, Map.IMG_RING_FRONT,
        };

        private List<int[]> GoalPieces(TArea a, bool still = true)
        {
            AppData app = c.App;
            app.ClearZSortObjects();
            a.Draw_insert(null!, still);
            List<int[]> pieces = new List<int[]>();
            for (int i = 0; i < app.gameObjectSize_[0]; i++)
            {
                int[] r = app.gameObjects_[0][i];
                if (r[AppData.GOBJP_TYPE] == AppData.GOBJTYPE_BASKET_MATCH_SEB && GOAL_PICTURES.Contains(r[AppData.GOBJP_IMG]))
                {
                    pieces.Add(new[] { r[AppData.GOBJP_IMG], r[AppData.GOBJP_FRAME], r[AppData.GOBJP_X], r[AppData.GOBJP_Y], r[AppData.GOBJP_DEPTH] });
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
                // half 0's goal faces the far end (its board shows its back), half 1's the near end
                bool half0 = a.Get_tAreaIndex() == 0;
                int pole = half0 ? Map.IMG_PRACTICE_POLE : Map.IMG_PRACTICE_POLE_FACING0;
                int board = half0 ? Map.IMG_PRACTICE_BOARD : Map.IMG_PRACTICE_BOARD_FACING0;
                Assert.Equal(new[] { pole, board, Map.IMG_RING_BACK, Map.IMG_RING_FRONT }, pieces.Select(p => p[0]).Distinct().ToArray());
                int[] ring = pieces.Single(p => p[0] == Map.IMG_RING_FRONT);
                Camera.ConvertGlobalToCamera_main(a.ringPos_, at);
                Assert.Equal((at[0], at[1]), (ring[2], ring[3]));
                int[] post = pieces.Single(p => p[0] == pole);
                Camera.ConvertGlobalToCamera_main(a.polePos_, at);
                Assert.Equal((at[0], at[1]), (post[2], post[3]));
            }
            // Half 0's ring is at its low-y (low z) end, half 1's at its high end: the court's two ends.
            float mid0 = (c.Half0.connerPos_[TArea.CONNERPOS_LB].z_ + c.Half0.connerPos_[TArea.CONNERPOS_LT].z_) / 2;
            float mid1 = (c.Half1.connerPos_[TArea.CONNERPOS_LB].z_ + c.Half1.connerPos_[TArea.CONNERPOS_LT].z_) / 2;
            Assert.True(c.Half0.ringPos_.z_ < mid0, "half 0's ring is at its low end");
            Assert.True(c.Half1.ringPos_.z_ > mid1, "half 1's ring is at its high end");
        }

        [Fact]
        public void The_moving_layer_draws_only_the_ring_and_a_court_without_stands_draws_no_goal()
        {
            Assert.Empty(GoalPieces(c.Half0, still: false));
            Assert.Contains(Enumerable.Range(0, c.App.gameObjectSize_[0]).Select(i => c.App.gameObjects_[0][i]),
                r => r[AppData.GOBJP_TYPE] == AppData.GOBJTYPE_BASKET_MATCH_SEB && r[AppData.GOBJP_IMG] == Map.IMG_RING_FRONT_DYNAMIC);
            c.Half0.Set_guestSeat(null);
            Assert.Empty(GoalPieces(c.Half0));
            Assert.Empty(GoalPieces(c.Half0, still: false));
        }
    }
}
