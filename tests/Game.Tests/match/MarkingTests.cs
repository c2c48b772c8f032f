using System;
using System.Linq;
using venmar.m3d4.util3d;
using Xunit;
using game.render;
using game.rules.data;
using game.rules.match;
using Map = game.rules.match.Map;

namespace game.tests.match
{
    /// <summary>Marks in fixed placements: the turn of each defender, the marks kept, how free an attacker is, the loose-ball receivers.</summary>
    [Collection("DataTables")]
    public class MarkingTests
    {
        private const int SENTINEL = -7;

        private static void FillSentinel(Team t)
        {
            foreach (int[] row in t.mark_eva)
            {
                Array.Fill(row, SENTINEL);
            }
        }

        // Side 1 defends; side 0 spread over its attacking half, side 1 between them and its ring.
        private static AiCourt Spread()
        {
            AiCourt c = new AiCourt();
            for (int i = 0; i < Team.PLAYER_NUM; i++)
            {
                c.Put(0, i, -300 + 150 * i, 400);
                c.Put(1, i, -300 + 150 * i, 600);
            }
            return c;
        }

        // Over ten steps of the team counter each defender is re-examined once, on the even steps, slot k / 2;
        // on an odd step no mark and no evaluation changes.
        [Theory]
        [InlineData(0, 0)]
        [InlineData(1, -1)]
        [InlineData(2, 1)]
        [InlineData(3, -1)]
        [InlineData(4, 2)]
        [InlineData(6, 3)]
        [InlineData(8, 4)]
        [InlineData(9, -1)]
        [InlineData(14, 2)]
        public void Each_defender_gets_his_turn_once_in_ten_steps(int counter, int examined)
        {
            using AiCourt c = Spread();
            Team def = c.Teams[1];
            FillSentinel(def);
            def.paramI_[Team.PARAMI_UPDATECNT] = counter;
            def.Set_playerMark();
            for (int slot = 0; slot < Team.PLAYER_NUM; slot++)
            {
                int mark = c.P(1, slot).paramI_[Player.PARAMI_MARK_PID];
                int[] column = def.mark_eva.Select(row => row[slot]).ToArray();
                if (slot == examined)
                {
                    Assert.InRange(mark, 0, Team.PLAYER_NUM - 1);
                    Assert.DoesNotContain(SENTINEL, column);
                    // The mark is the enemy with the best evaluation for him, the lower slot on a tie.
                    int best = Array.IndexOf(column, column.Max());
                    Assert.Equal(column.Max() > 0 ? best : 0, mark);
                }
                else
                {
                    Assert.Equal(-1, mark);
                    Assert.All(column, v => Assert.Equal(SENTINEL, v));
                }
            }
        }

        // Defender slot 0 marks the holder (attacker 2); team-mate 1 may stand nearer to him. The mark is kept
        // (nothing re-evaluated) while the defender presses, or while no team-mate is nearer; otherwise re-chosen.
        [Theory]
        [InlineData(false, false, true)]
        [InlineData(true, false, false)]
        [InlineData(true, true, true)]
        public void A_defender_keeps_the_holder_while_he_presses_him_or_is_the_nearest(bool mateNearer, bool press, bool kept)
        {
            using AiCourt c = Spread();
            Player holder = c.Put(0, 2, 0, 400);
            c.Hold(holder);
            c.Put(1, 0, 0, 480);
            c.Put(1, 1, mateNearer ? 0 : 300, mateNearer ? 430 : 700);
            c.Mark(1, 0, 2);
            if (press)
            {
                c.P(1, 0).On_gameFlag(Player.GAMEFLAG_PRESS);
            }
            Team def = c.Teams[1];
            FillSentinel(def);
            def.paramI_[Team.PARAMI_UPDATECNT] = 0;
            def.Set_playerMark();
            int[] column = def.mark_eva.Select(row => row[0]).ToArray();
            if (kept)
            {
                Assert.Equal(2, c.P(1, 0).paramI_[Player.PARAMI_MARK_PID]);
                Assert.All(column, v => Assert.Equal(SENTINEL, v));
            }
            else
            {
                Assert.DoesNotContain(SENTINEL, column);
            }
        }

        [Fact]
        public void The_thrower_at_a_throw_in_is_worth_nothing_to_mark()
        {
            using AiCourt c = Spread();
            GameManager gm = c.Gm;
            gm.ChangeState(GameManager.STATE_BASKET_THROWIN);
            gm.paramI_[GameManager.PARAMI_THROWIN_TEAMID] = 0;
            gm.paramI_[GameManager.PARAMI_THROWIN_PID] = 3;
            Team def = c.Teams[1];
            for (int o = 0; o < Team.PLAYER_NUM; o++)
            {
                Assert.Equal(0, def.Get_markEva(c.P(0, 3), c.P(1, o), 500));
                Assert.True(def.Get_markEva(c.P(0, 2), c.P(1, o), 500) > 0);
            }
            gm.ChangeState(GameManager.STATE_MAIN);
            Assert.True(def.Get_markEva(c.P(0, 3), c.P(1, 3), 500) > 0);
        }

        // Attacker 2 of side 0, 400 in front of the ring he attacks; his markers placed around him: each marker
        // within 300 takes off the mean of his closeness (1000 at 10, 0 at 300) and how straight he stands
        // between the attacker and the ring (1000 straight between, 500 beside, 0 behind).
        [Theory]
        [InlineData(new float[0], new float[0], 1000)]
        [InlineData(new[] { 0f }, new[] { 10f }, 0)]           // straight between, close
        [InlineData(new[] { 0f }, new[] { 155f }, 250)]        // straight between, half way out
        [InlineData(new[] { 10f }, new[] { 0f }, 250)]         // beside, close
        [InlineData(new[] { 0f }, new[] { -10f }, 500)]        // behind, close
        [InlineData(new[] { 0f }, new[] { 300f }, 1000)]       // 300 away counts for nothing
        [InlineData(new[] { 0f, 0f }, new[] { -10f, -155f }, 250)]   // two markers behind add up
        [InlineData(new[] { 10f, 0f }, new[] { 0f, 10f }, 0)]  // never below 0
        public void How_free_an_attacker_is_from_his_markers(float[] dx, float[] dz, int expected)
        {
            using AiCourt c = new AiCourt();
            Vector3D ring = Map.Get_ringPos(1);
            Player attacker = c.Put(0, 2, ring.x_, ring.z_ - 400);
            for (int k = 0; k < dx.Length; k++)
            {
                // Toward the ring is +z for side 0.
                c.Put(1, k, attacker.pos_.x_ + dx[k], attacker.pos_.z_ + dz[k]);
                c.Mark(1, k, 2);
            }
            Assert.InRange(c.Teams[0].Get_notMarkEva(attacker, false), expected - 1, expected + 1);
        }

        [Fact]
        public void Only_markers_count_and_an_airborne_one_only_with_blocks_included()
        {
            using AiCourt c = new AiCourt();
            Vector3D ring = Map.Get_ringPos(1);
            Player attacker = c.Put(0, 2, ring.x_, ring.z_ - 400);
            Player x = c.Put(1, 0, attacker.pos_.x_, attacker.pos_.z_ + 10);
            c.Mark(1, 0, 3);
            Assert.Equal(1000, c.Teams[0].Get_notMarkEva(attacker, false));
            c.Mark(1, 0, 2);
            x.On_gameFlag(Player.GAMEFLAG_JUMP);
            Assert.Equal(1000, c.Teams[0].Get_notMarkEva(attacker, false));
            // With blocks included the pressure is halved against the block term (none without a rising block jump).
            Assert.InRange(c.Teams[0].Get_notMarkEva(attacker, true), 499, 501);
        }

        // A loose ball at (0, 0) rolling +10 in x a step: the aim is half way to its place in five steps, x 25.
        [Theory]
        [InlineData(new[] { 100f, 30f, 60f, 400f, 500f }, new[] { false, false, false, false, false }, 1, 2)]
        [InlineData(new[] { 100f, 30f, 60f, 400f, 500f }, new[] { false, true, false, false, false }, 2, 0)]
        [InlineData(new[] { 100f, 30f, 60f, 400f, 500f }, new[] { true, true, false, true, true }, 2, -1)]
        public void The_two_players_nearest_to_a_loose_ball_go_after_it(float[] distances, bool[] busy, int first, int second)
        {
            using AiCourt c = new AiCourt();
            for (int i = 0; i < Team.PLAYER_NUM; i++)
            {
                c.Put(0, i, 25, distances[i]);
                if (busy[i])
                {
                    c.P(0, i).AddScript_wait(10);
                }
            }
            c.Ball.pos_.Set(0, 0, 0);
            c.Ball.v_.Set(10, 0, 0);
            c.Gm.paramI_[GameManager.PARAMI_GAMESITUATION] = GameManager.GAMESITUATION_LOOSEBALL;
            Team t = c.Teams[0];
            t.Set_receiver();
            Assert.Equal((first, second), (t.paramI_[Team.PARAMI_LOOSEBALLRECEIVER_PID], t.paramI_[Team.PARAMI_LOOSEBALLRECEIVER_PID2]));
            // Nobody chases a ball that is held, nor at a throw-in.
            c.Gm.paramI_[GameManager.PARAMI_GAMESITUATION] = GameManager.GAMESITUATION_HAVE;
            t.Set_receiver();
            Assert.Equal((-1, -1), (t.paramI_[Team.PARAMI_LOOSEBALLRECEIVER_PID], t.paramI_[Team.PARAMI_LOOSEBALLRECEIVER_PID2]));
            c.Gm.paramI_[GameManager.PARAMI_GAMESITUATION] = GameManager.GAMESITUATION_LOOSEBALL;
            c.Gm.ChangeState(GameManager.STATE_BASKET_THROWIN);
            t.Set_receiver();
            Assert.Equal((-1, -1), (t.paramI_[Team.PARAMI_LOOSEBALLRECEIVER_PID], t.paramI_[Team.PARAMI_LOOSEBALLRECEIVER_PID2]));
        }
    }
}
