using System;
using Xunit;
using game.render;
using game.rules.data;
using game.rules.match;

namespace game.tests.match
{
    /// <summary>The team's shape in fixed placements: offence and defence lines, the defenders' formation areas.</summary>
    [Collection("DataTables")]
    public class LinesTests
    {
        // The back line follows the ball inside the own half and stays on the centre line beyond it; the front
        // line is 900 ahead, only 450 at a throw-in while the ball is still in the own half.
        [Theory]
        [InlineData(0, 300f, false, 0, 900)]
        [InlineData(1, 300f, false, 300, -600)]
        [InlineData(0, -300f, false, -300, 600)]
        [InlineData(1, -300f, false, 0, -900)]
        [InlineData(0, -1000f, false, -900, 0)]
        [InlineData(0, -300f, true, -300, 150)]
        [InlineData(0, 300f, true, 0, 900)]
        [InlineData(1, 400f, true, 400, -50)]
        public void The_offence_lines_follow_the_ball(int side, float ballZ, bool throwIn, int back, int front)
        {
            using AiCourt c = new AiCourt(side);
            c.Ball.pos_.Set(0, 0, ballZ);
            if (throwIn)
            {
                c.Gm.ChangeState(GameManager.STATE_BASKET_THROWIN);
            }
            Team t = c.Teams[side];
            t.Update_offenceLine();
            Assert.Equal((back, front), (t.paramI_[Team.PARAMI_OFFENCE_BACKLINE], t.paramI_[Team.PARAMI_OFFENCE_FRONTLINE]));
        }

        // The defence sits on its own end line while the deepest attacker is in the defending half and moves out
        // to 200 short of the centre line as he goes back to his own end; the rectangle is 720 deep, 900 wide.
        [Theory]
        [InlineData(0, 450f, -550, 170)]
        [InlineData(0, 0f, -900, -180)]
        [InlineData(0, -400f, -900, -180)]
        [InlineData(0, 900f, -200, 520)]
        [InlineData(1, -450f, 550, -170)]
        [InlineData(1, 300f, 900, 180)]
        public void The_defence_lines_follow_the_deepest_attacker(int side, float deepestZ, int back, int front)
        {
            using AiCourt c = new AiCourt();
            // The other side's players, the deepest toward this side's ring at deepestZ, the others farther out.
            int other = 1 - side;
            for (int i = 0; i < Team.PLAYER_NUM; i++)
            {
                float z = deepestZ + (side == 0 ? 1 : -1) * 40 * i;
                c.Put(other, 4 - i, -200 + 100 * i, z);
            }
            Team t = c.Teams[side];
            t.Update_deffenceLine();
            Assert.Equal((back, front), (t.paramI_[Team.PARAMI_DEFFENCE_BACKLINE], t.paramI_[Team.PARAMI_DEFFENCE_FRONTLINE]));
            Assert.Equal(new float[] { 0, (back + front) / 2, 900, 720 }, t.deffenceFormationPos_);
        }

        // Formation rows of (x, y): each defender guards half way to each neighbour more than 3 away (side
        // neighbours only within 10 in y), or to the rectangle's edge; corners 0..3 then the centre, team 0 as
        // (x - left, y + front), (x + right, y + front), (x + right, y - back), (x - left, y - back).
        private static readonly int[][] FORMATION = { new[] { 50, 80 }, new[] { 20, 50 }, new[] { 80, 50 }, new[] { 30, 20 }, new[] { 70, 22 } };

        [Theory]
        [InlineData(0, 0, new[] { 0, 100, 100, 100, 100, 65, 0, 65 })]     // nobody ahead or beside: to the edges
        [InlineData(0, 1, new[] { 0, 65, 50, 65, 50, 36, 0, 36 })]
        [InlineData(0, 3, new[] { 0, 35, 50, 35, 50, 0, 0, 0 })]           // slot 4, 2 ahead in y, is no front neighbour
        [InlineData(0, 4, new[] { 50, 36, 100, 36, 100, 0, 50, 0 })]
        // The flag of three lines at the back: the third row (y 50) guards back to the back line; the flag
        // of two lines names the second row (y 22) only.
        [InlineData(DeffenceFormationData.FLAG_3LINE_BACKDEFENCE, 1, new[] { 0, 65, 50, 65, 50, 0, 0, 0 })]
        [InlineData(DeffenceFormationData.FLAG_2LINE_BACKDEFENCE, 1, new[] { 0, 65, 50, 65, 50, 36, 0, 36 })]
        public void Each_defender_guards_half_way_to_his_neighbours(int flags, int slot, int[] corners)
        {
            using AiCourt c = new AiCourt();
            DeffenceFormationData f = new DeffenceFormationData("90\tt\tt\t50,80&20,50&80,50&30,20&70,22\t" + flags);
            Assert.Equal(FORMATION, f.posInfo_);
            DeffenceFormationData[] table = c.S.App.deffenceFormationData_;
            DeffenceFormationData old = table[0];
            table[0] = f;
            try
            {
                Team t = c.Teams[0];
                t.paramI_[Team.PARAMI_TACTICE_DEFFENCE_FORMATION] = 0;
                t.Set_deffenceFormationConner();
                int[][] cc = c.P(0, slot).deffenceFormation_conner_;
                Assert.Equal(corners, new[] { cc[0][0], cc[0][1], cc[1][0], cc[1][1], cc[2][0], cc[2][1], cc[3][0], cc[3][1] });
                Assert.Equal(FORMATION[slot], cc[4]);
                // Team 1 names the same court corners in the mirrored order.
                Team t1 = c.Teams[1];
                t1.paramI_[Team.PARAMI_TACTICE_DEFFENCE_FORMATION] = 0;
                t1.Set_deffenceFormationConner();
                int[][] m = c.P(1, slot).deffenceFormation_conner_;
                Assert.Equal(cc[2], m[0]);
                Assert.Equal(cc[3], m[1]);
                Assert.Equal(cc[0], m[2]);
                Assert.Equal(cc[1], m[3]);
            }
            finally
            {
                table[0] = old;
            }
        }
    }
}
