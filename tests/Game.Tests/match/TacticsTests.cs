using System;
using System.Linq;
using venmar.m3d4.util3d;
using Xunit;
using game.render;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using Map = game.rules.match.Map;

namespace game.tests.match
{
    /// <summary>Shot-range weights, the end-of-game three-point rule, combination records and the alley-oop's gates.</summary>
    [Collection("DataTables")]
    public class TacticsTests
    {
        // The ten band weights from the shoot-range tactic (0..6): a short-range tactic weighs the near bands.
        [Theory]
        [InlineData(0, new[] { 600, 585, 570, 550, 535, 520, 500, 485, 470, 450 })]
        [InlineData(3, new[] { 450, 465, 480, 500, 515, 530, 550, 565, 580, 600 })]    // the ends swap
        [InlineData(6, new[] { 300, 350, 400, 450, 500, 550, 600, 650, 700, 750 })]
        public void The_shot_range_weights_follow_the_tactic(int tactic, int[] weights)
        {
            using AiCourt c = new AiCourt();
            Team t = c.Teams[0];
            t.paramI_[Team.PARAMI_TACTICE_OFFENCE_SHOOTRANGE] = tactic;
            t.Set_shootRangeInitValue();
            Assert.Equal(weights, t.shootRangeAry);
            Assert.InRange(t.paramI_[Team.PARAMI_OFFENCE_SHOOTRANGE_INDEX], 0, 9);
        }

        // Only the first shot of an attack is booked: its band keeps a tenth, the next ones three and seven
        // tenths, every other band recovers (more for the near bands under a short-range tactic).
        [Fact]
        public void A_shot_books_its_range_once_an_attack()
        {
            using AiCourt c = new AiCourt();
            Team t = c.Teams[0];
            t.paramI_[Team.PARAMI_TACTICE_OFFENCE_SHOOTRANGE] = 0;
            Array.Fill(t.shootRangeAry, 500);
            Vector3D ring = Map.Get_ringPos(1);
            Player shooter = c.Put(0, 1, ring.x_, ring.z_ - 325);   // 325 from the ring: band 4
            Assert.Equal(4, shooter.Get_shootRangeIndex(shooter.pos_));
            t.paramI_[Team.PARAMI_OFFENCE_SHOOTNUM] = 1;
            shooter.Regist_shootRange();
            int[] expected = new int[10];
            for (int i = 0; i < 10; i++)
            {
                // The recovery runs from 120 at the nearest band to 90 at the farthest under the short-range tactic.
                expected[i] = i >= 2 && i <= 6 ? new[] { 350, 150, 50, 150, 350 }[i - 2] : 500 + GameUtil.RateConvert(i, 0, 9, 120, 90, true);
            }
            Assert.Equal(expected, t.shootRangeAry);
            Assert.Equal((620, 590), (t.shootRangeAry[0], t.shootRangeAry[9]));
            int[] after = (int[])t.shootRangeAry.Clone();
            t.paramI_[Team.PARAMI_OFFENCE_SHOOTNUM] = 2;
            shooter.Regist_shootRange();
            Assert.Equal(after, t.shootRangeAry);
        }

        // On offence in the second half, exactly three behind, from 2220 game seconds on (3:00 to play); the
        // score is by club, and from half time the club plays side 1.
        [Theory]
        [InlineData(true, 40, 43, 2220f, true)]
        [InlineData(true, 40, 43, 2219f, false)]
        [InlineData(true, 40, 42, 2300f, false)]
        [InlineData(true, 40, 44, 2300f, false)]
        [InlineData(false, 40, 43, 1190f, false)]
        [InlineData(true, 43, 40, 2300f, false)]
        public void Three_behind_at_the_end_the_offence_goes_for_threes(bool secondHalf, int sideScore, int otherScore, float time, bool rule)
        {
            using AiCourt c = new AiCourt(1);
            GameManager gm = c.Gm;
            gm.halfTime_ = secondHalf;
            gm.gameTime_ = time;
            // Side 1 is the club in the second half (score index 0), the opponent in the first (index 1).
            gm.score_ = secondHalf ? new[] { sideScore, otherScore } : new[] { otherScore, sideScore };
            Team t = c.Teams[1];
            t.paramI_[Team.PARAMI_TACTICE_OFFENCE_SHOOTRANGE] = 0;
            Assert.Equal(rule, t.Is_gameLast_3pointTactice());
            Assert.Equal(rule ? 1000 : 0, t.Get_tacticeEva_shootRange());
            // The defending side never does.
            Assert.False(c.Teams[0].Is_gameLast_3pointTactice());
        }

        [Fact]
        public void Combination_records_go_by_the_receiver_or_all_at_once()
        {
            using AiCourt c = new AiCourt();
            Team t = c.Teams[0];
            Vector3D goal = new Vector3D(10, 0, 20);
            t.Regist_teamCombiPlay_passSpace(c.P(0, 0), c.P(0, 2), goal, new Vector3D(1, 2, 3));
            t.Regist_teamCombiPlay_passSpace(c.P(0, 1), c.P(0, 3), goal, goal);
            t.Regist_teamCombiPlay_passSpace(c.P(0, 4), c.P(0, 2), goal, goal);
            goal.Set(0, 0, 0);
            object[] first = t.teamCombiPlayList_.ElementAt(0);
            Assert.Equal(Team.TEAMCOMBIPLAY_TYPE_PASSSPACE, first[0]);
            Assert.Equal(10f, ((Vector3D)first[3]).x_);   // a copy of the goal
            t.Remove_teamCombiPlay(c.P(0, 2));
            Assert.Equal(1, t.teamCombiPlayList_.Size());
            Assert.Same(c.P(0, 3), t.teamCombiPlayList_.ElementAt(0)[2]);
            t.Remove_teamCombiPlay(null);
            Assert.True(t.teamCombiPlayList_.IsEmpty());
        }

        // The holder (slot 0) 550 in front of the ring, the dunker (slot 4) near the ring: the set-up needs the
        // skill, a dunker in front of the ring, within 300 of it and 200 or more from the passer, and both free.
        [Theory]
        [InlineData(true, 0f, -150f, false, true)]
        [InlineData(false, 0f, -150f, false, false)]    // no skill
        [InlineData(true, 0f, 20f, false, false)]       // behind the ring
        [InlineData(true, 0f, -320f, false, false)]     // 320 from the ring
        [InlineData(true, 0f, -300f, false, false)]     // 300 from the ring is not within it
        [InlineData(true, 0f, -290f, false, true)]
        [InlineData(true, 0f, -150f, true, false)]      // a marker on the dunker
        public void An_alley_oop_is_set_up_only_for_a_free_dunker_with_the_skill_near_the_ring(bool skill, float dx, float dz, bool marked, bool setUp)
        {
            using AiCourt c = new AiCourt();
            Vector3D ring = Map.Get_ringPos(1);
            Player holder = c.Put(0, 0, ring.x_, ring.z_ - 550);
            c.Hold(holder);
            holder.eva_param_pass = 1000;
            Player dunker = c.Put(0, 4, ring.x_ + dx, ring.z_ + dz);
            if (skill)
            {
                c.S.EquipRoot(dunker.Get_playerData(), SkillData.ROOT_SHOOT_ALIWOOP);
            }
            if (marked)
            {
                c.Put(1, 4, dunker.pos_.x_, dunker.pos_.z_ + 15);
                c.Mark(1, 4, 4);
            }
            bool result = c.Teams[0].Proc_setAlleyOop(holder, dunker);
            Assert.Equal(setUp, result);
            Assert.Equal(setUp, !dunker.script_.IsEmpty());
            Assert.Equal(setUp, !holder.script_.IsEmpty());
        }

        [Fact]
        public void An_alley_oop_is_never_set_up_within_200_of_the_passer()
        {
            using AiCourt c = new AiCourt();
            Vector3D ring = Map.Get_ringPos(1);
            Player holder = c.Put(0, 0, ring.x_, ring.z_ - 330);
            c.Hold(holder);
            Player dunker = c.Put(0, 4, ring.x_, ring.z_ - 150);
            c.S.EquipRoot(dunker.Get_playerData(), SkillData.ROOT_SHOOT_ALIWOOP);
            Assert.False(c.Teams[0].Proc_setAlleyOop(holder, dunker));
        }

        // Passer and dunker meet at the catch point: whoever of the two is quicker waits for the other.
        [Theory]
        [InlineData(-100f)]
        [InlineData(-280f)]
        public void The_quicker_of_passer_and_dunker_waits(float dunkerZ)
        {
            using AiCourt c = new AiCourt();
            Vector3D ring = Map.Get_ringPos(1);
            Player holder = c.Put(0, 0, ring.x_ + 300, ring.z_ - 500);
            c.Hold(holder);
            Player dunker = c.Put(0, 4, ring.x_ - 100, ring.z_ + dunkerZ);
            c.Teams[0].Set_alley_oop(holder, dunker);
            int T = c.Ball.paramI_[Ball.PARAMI_GOAL_TIME];
            int dunkTime = Team.alleyOop_dunk_moveTime;
            int[] dunkerWait = FirstWait(dunker);
            int[] holderWait = FirstWait(holder);
            if (dunkTime < T)
            {
                Assert.Equal(T - dunkTime, dunkerWait[1]);
                Assert.Null(holderWait);
            }
            else if (T < dunkTime)
            {
                Assert.Equal(dunkTime - T, holderWait[1]);
                Assert.Null(dunkerWait);
            }
            Assert.True(Team.alleyOop_ballCatchPos.y_ > 0);
        }

        private static int[] FirstWait(Player p)
        {
            for (int i = 0; i < p.script_.Size(); i++)
            {
                int[] s = p.script_.ElementAt(i);
                if (s[0] == Player.SCR_WAIT)
                {
                    return s;
                }
            }
            return null!;
        }
    }
}
