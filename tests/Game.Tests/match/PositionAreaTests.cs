/*
 * Checks the table of court places that each side's players take up on offence, and the weighted
 * draw of a spot from it. A place is a list of grid cells, kept per side on the match manager, so
 * each test opens a scope or a court before it asks anything. The first tests read the table and
 * the cell queries built on it; the later ones set a side's positioning tactic, draw a spot, then
 * read the weights or turn the spot back into its cell.
 */
using System.Linq;
using venmar.m3d4.util3d;
using venmar.util;
using Xunit;
using game.render;
using game.rules.data;
using game.rules.match;

namespace game.tests.match
{
    /// <summary>
    /// The tests work on the shared match manager and on static results of PositionArea; xUnit runs
    /// the classes of one collection one after another, not in parallel.
    /// </summary>
    [Collection("DataTables")]
    public class PositionAreaTests
    {
        private static int[][] Cells(int team, int place) =>
            GameManager.GetInstance().positionAreaAry_[team].ElementAt(place).addressList_.ToArray();

        [Fact]
        public void Each_side_holds_its_thirteen_places_mirrored_in_z()
        {
            using MatchScope s = new MatchScope();
            // The manager's own array, so the rebuild below acts on the same lists that Cells
            // reads.
            Vector<PositionArea>[] all = s.Match.positionAreaAry_;
            for (int t = 0; t < 2; t++)
            {
                Assert.Equal(13, all[t].Size());
                for (int k = 0; k < 13; k++)
                {
                    Assert.Equal(new[] { t, k }, all[t].ElementAt(k).paramI_);
                }
            }
            // Side 1's cell is side 0's with the same x and row 23 - z: (6, 22) becomes (6, 1) and
            // (6, 21) becomes (6, 2).
            Assert.Equal(new[] { new[] { 6, 22 }, new[] { 7, 22 }, new[] { 6, 21 }, new[] { 7, 21 } }, Cells(0, 12));
            Assert.Equal(new[] { new[] { 6, 1 }, new[] { 7, 1 }, new[] { 6, 2 }, new[] { 7, 2 } }, Cells(1, 12));
            Assert.Equal(new[] { new[] { 0, 23 }, new[] { 0, 22 } }, Cells(0, 5));
            Assert.Equal(new[] { new[] { 0, 0 }, new[] { 0, 1 } }, Cells(1, 5));

            // A second build empties the lists first.
            PositionArea.Create_positionArea(all);
            // A rebuild that only appended would give 26 places here.
            Assert.Equal(13, all[0].Size());
            Assert.Equal(2, Cells(0, 0).Length);
        }

        [Theory]
        [InlineData(0, 6, 14, true)]   // place 0
        [InlineData(0, 0, 23, true)]   // place 5, the corner
        [InlineData(0, 6, 18, false)]  // place 7, inside the arc
        [InlineData(0, 6, 22, false)]  // place 12, under the basket
        [InlineData(1, 0, 0, true)]    // team 1's corner
        [InlineData(0, 0, 0, false)]   // team 1's corner is not one of team 0's places
        [InlineData(1, 7, 9, true)]    // team 1's place 0
        [InlineData(0, 5, 5, false)]   // no place at all
        public void The_three_point_places_are_places_0_to_6_of_the_asking_side(int team, int ax, int ay, bool expected)
        {
            using MatchScope s = new MatchScope();
            Assert.Equal(expected, PositionArea.Is_3PointPositionArea(team, ax, ay));
        }

        [Fact]
        public void Any_place_of_either_side_counts_for_the_debug_overlay()
        {
            using MatchScope s = new MatchScope();
            // The query takes no side: (0, 0) belongs to side 1 and (0, 23) to side 0.
            Assert.True(PositionArea.Is_includePositionArea(0, 0));
            Assert.True(PositionArea.Is_includePositionArea(0, 23));
            Assert.False(PositionArea.Is_includePositionArea(5, 5));
        }

        [Theory]
        // slot, positioning setting (0..6), the weights of the thirteen places
        [InlineData(4, 0, new[] { 0, 0, 0, 0, 0, 0, 0, 10, 5, 5, 15, 15, 100 })]
        [InlineData(4, 6, new[] { 1, 1, 1, 3, 3, 5, 5, 7, 7, 7, 7, 7, 25 })]
        // setting 3 is the evaluation 500: slot 0's place 7 is 100 + (15 - 100) * 500 / 1000, truncated toward zero
        [InlineData(0, 3, new[] { 75, 60, 60, 22, 22, 5, 5, 58, 43, 43, 5, 5, 0 })]
        public void The_place_weights_follow_the_slot_and_the_positioning_tactic(int slot, int setting, int[] weights)
        {
            using AiCourt c = new AiCourt();
            c.Teams[0].paramI_[Team.PARAMI_TACTICE_OFFENCE_POSITIONING] = setting;
            // Called for its side effect: the draw leaves its weights in positionPosW_ary, indexed
            // by place. For setting 3, -85 * 500 / 1000 truncates to -42, hence 58.
            PositionArea.Get_positionPos(0, slot);
            Assert.Equal(weights, PositionArea.positionPosW_ary);
        }

        [Fact]
        public void A_drawn_spot_is_the_centre_of_a_cell_of_a_place_with_weight()
        {
            using AiCourt c = new AiCourt();
            for (int t = 0; t < 2; t++)
            {
                c.Teams[t].paramI_[Team.PARAMI_TACTICE_OFFENCE_POSITIONING] = 0;
                for (int n = 0; n < 200; n++)
                {
                    // The centre never sits on a 3-point place for slot 4 at positioning 0: those weights are 0.
                    Vector3D p = PositionArea.Get_positionPos(t, 4);
                    int[] a = new int[2];
                    Team.Convert_GPosToCoatEvaAddress(p, a);
                    Vector3D corner = new Vector3D();
                    Team.Convert_CoatEvaAddressToGPos(a[0], a[1], corner);
                    // The offsets are half a cell, which makes a cell about 64.29 by 75.
                    Assert.Equal(corner.x_ + 32.142857f, p.x_, 3);
                    Assert.Equal(corner.z_ + 37.5f, p.z_, 3);
                    Assert.False(PositionArea.Is_3PointPositionArea(t, a[0], a[1]));
                    Assert.True(PositionArea.Is_includePositionArea(a[0], a[1]));
                    // The check before accepts either side's places, so the row shows whose half
                    // it is: 12 to 23 for side 0, 0 to 11 for side 1.
                    Assert.True(t == 0 ? a[1] >= 12 : a[1] <= 11);
                }
            }
            // Each draw returns the one static vector, so a spot needed beyond the next draw has
            // to be copied.
            Assert.Same(PositionArea.next_positionPos, PositionArea.Get_positionPos(0, 0));
        }
    }
}
