using System;
using venmar.m3d4.util3d;
using Xunit;
using game.render;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using Map = game.rules.match.Map;

namespace game.tests.match
{
    /// <summary>
    /// Where a released shot goes, in fixed placements: the outcome weights (clean, near miss, miss) from the
    /// distance, the shot value and the marker, the target point of each outcome, and the shooting positions.
    /// </summary>
    [Collection("DataTables")]
    public class ShotAccuracyTests
    {
        // Side 0 shooter (slot 1) straight in front of the ring it attacks, free, at full body stamina (posture
        // 1000), short-range tactic; everybody else parked far away.
        private static Player Shooter(AiCourt c, float distance, int shoot)
        {
            Vector3D ring = Map.Get_ringPos(1);
            Player p = c.Put(0, 1, ring.x_, ring.z_ - distance);
            c.Hold(p);
            p.eva_param_shoot = shoot;
            c.Teams[0].paramI_[Team.PARAMI_TACTICE_OFFENCE_SHOOTRANGE] = 0;
            return p;
        }

        [Fact]
        public void A_free_good_shooter_at_the_ring_uses_the_near_row_of_shot_value_1000_unchanged()
        {
            using AiCourt c = new AiCourt();
            Player p = Shooter(c, 5, 1000);
            Assert.Equal(1000, p.Get_shootPostureEva());
            p.Get_shootGoalPos(false);
            // Shot value (1000 + 1000 + the short-range tactic's 200) / 2 is held at 1000; at the ring the
            // ability bonus is 0.
            Assert.Equal(Player.SHOOT_RATE[2], Player.SHOOT_RATE_ARY);
        }

        [Fact]
        public void A_free_poor_shooter_far_out_gets_the_far_rows_half_way_and_the_smallest_bonus()
        {
            using AiCourt c = new AiCourt();
            Player p = Shooter(c, 650, 0);
            p.Get_shootGoalPos(false);
            // Shot value (0 + 1000) / 2 = 500: half way between the far rows of value 0 (3, 10, 87) and 1000
            // (16, 13, 71), cut to whole weights, then the bonus of shot value 0 (3) in full for a free shooter:
            // +3, +3, -6.
            Assert.Equal(new[] { 9 + 3, 11 + 3, 79 - 6 }, Player.SHOOT_RATE_ARY);
        }

        [Fact]
        public void A_close_strong_marker_takes_the_bonus_and_the_posture_away()
        {
            using AiCourt c = new AiCourt();
            Player p = Shooter(c, 650, 500);
            p.Get_shootGoalPos(false);
            int[] free = (int[])Player.SHOOT_RATE_ARY.Clone();
            Player m = c.Put(1, 1, p.pos_.x_, p.pos_.z_ + 60);
            c.Mark(1, 1, 1);
            m.eva_param_deffence = 1000;
            Assert.True(p.Get_shootPostureEva() < 1000);
            p.Get_shootGoalPos(false);
            int[] marked = Player.SHOOT_RATE_ARY;
            Assert.True(marked[0] < free[0] && marked[1] <= free[1] && marked[2] > free[2],
                string.Join(",", free) + " then " + string.Join(",", marked));
        }

        [Fact]
        public void The_three_point_skill_moves_six_from_a_miss_to_the_ring()
        {
            using AiCourt c = new AiCourt();
            // Just beyond the three-point line straight in front of the ring.
            Player p = Shooter(c, 300, 500);
            Vector3D ring = p.Get_ringPos();
            int d = 300;
            while (!Map.Is_point3InLine(p.pos_, ring, p.Get_ringDirect()) && d < 700)
            {
                c.Put(p, ring.x_, ring.z_ - ++d);
            }
            c.Put(p, ring.x_, ring.z_ - (d + 5));
            Assert.InRange(d, 301, 699);
            p.Get_shootGoalPos(false);
            int[] plain = (int[])Player.SHOOT_RATE_ARY.Clone();
            c.S.EquipRoot(p.Get_playerData(), SkillData.ROOT_SHOOT_3PSHOOTER);
            p.Get_shootGoalPos(false);
            Assert.Equal(new[] { plain[0] + 3, plain[1] + 3, plain[2] - 6 }, Player.SHOOT_RATE_ARY);
        }

        // The target of each outcome around the ring centre (y one below it): clean within 5 each way, a near
        // miss 5 to 12 off each way, a miss on the rim (20 or 21 off), long (40 to 70 beyond) or wide.
        [Fact]
        public void Each_outcome_lands_in_its_ring_around_the_centre()
        {
            using AiCourt c = new AiCourt();
            Player p = Shooter(c, 300, 500);
            Vector3D ring = p.Get_ringPos();
            int[] seen = new int[3];
            for (int seed = 1; seed <= 300; seed++)
            {
                GameUtil.SetSeed(seed);
                Vector3D g = p.Get_shootGoalPos(false);
                float dx = g.x_ - ring.x_;
                float dz = g.z_ - ring.z_;
                float off = (float)Math.Sqrt(dx * dx + dz * dz);
                Assert.Equal(ring.y_ - 1, g.y_);
                int j = Player.lastShootResult_;
                seen[j]++;
                if (j == Player.SHOOTRESULT_CLEAN)
                {
                    Assert.True(Math.Abs(dx) <= 5 && Math.Abs(dz) <= 5, dx + ", " + dz);
                }
                else if (j == Player.SHOOTRESULT_NEARMISS)
                {
                    Assert.True(Math.Abs(dx) >= 5 && Math.Abs(dx) <= 12 && Math.Abs(dz) >= 5 && Math.Abs(dz) <= 12, dx + ", " + dz);
                }
                else
                {
                    Assert.True(off >= 18 - 0.01f, "a miss " + off + " off");
                }
            }
            Assert.All(seen, n => Assert.True(n > 0));
        }

        [Fact]
        public void A_last_second_shot_from_beyond_the_range_always_misses_and_a_lay_up_misses_a_third_as_far()
        {
            using AiCourt c = new AiCourt();
            Player p = Shooter(c, 300, 1000);
            Vector3D ring = p.Get_ringPos();
            for (int seed = 1; seed <= 50; seed++)
            {
                GameUtil.SetSeed(seed);
                Vector3D g = p.Get_shootGoalPos(true);
                Assert.Equal(Player.SHOOTRESULT_MISS, Player.lastShootResult_);
                Assert.InRange(Math.Abs(g.x_ - ring.x_), 0, 70);
            }
            GameUtil.SetSeed(7);
            Vector3D jump = new Vector3D(p.Get_shootGoalPos(true));
            p.On_gameFlag(Player.GAMEFLAG_LAYUPSHOOT);
            GameUtil.SetSeed(7);
            Vector3D layUp = p.Get_shootGoalPos(true);
            Assert.Equal((jump.x_ - ring.x_) / 3, layUp.x_ - ring.x_, 3);
            Assert.Equal((jump.z_ - ring.z_) / 3, layUp.z_ - ring.z_, 3);
            // The target is the one shared vector: a second call overwrites the first.
            Assert.Same(layUp, p.Get_shootGoalPos(false));
        }

        // A shooting position: not on the ring (22 from its centre), in front of the board, and (in full) within
        // the range of the holder's shot evaluation (570 at 0, 620 at 1000).
        [Theory]
        [InlineData(0f, -21f, 0f, false, false)]
        [InlineData(0f, -23f, 0f, true, true)]
        [InlineData(0f, 30f, 0f, false, false)]      // behind the board
        [InlineData(0f, -560f, 0f, true, true)]
        [InlineData(0f, -580f, 0f, true, false)]
        [InlineData(0f, -580f, 1000f, true, true)]
        [InlineData(300f, -400f, 0f, true, true)]
        [InlineData(300f, -500f, 0f, true, false)]
        public void Shooting_positions(float dx, float dz, float evaShoot, bool twoPointForm, bool full)
        {
            using AiCourt c = new AiCourt();
            Vector3D ring = Map.Get_ringPos(1);
            Player p = c.Put(0, 1, ring.x_ + dx, ring.z_ + dz);
            p.eva_shoot = evaShoot;
            Assert.Equal(twoPointForm, p.Is_shootAblePos(true));
            Assert.Equal(full, p.Is_shootAblePos(false));
        }
    }
}
