/*
 * Checks how a player's move request becomes a velocity: the split into eight directions, the wait
 * before an off-ball mover may turn, and the speed factors. Player.Move finds the sector, holds it
 * against a memory of the last fifteen moves, then either sets v_ or leaves it and remembers the
 * refusal as -1. The tests drive actors taken from an ActorScope and read back v_ and
 * moveDirectBox. Allowed restates the turning rule on a plain array, as a model for the ring
 * inside Player. A fresh actor remembers sector 0 throughout, so expected waits start from a
 * heading along +x.
 */
using venmar.m3d4.util3d;
using Xunit;
using game.render;
using game.rules.core;
using game.rules.data;
using game.rules.match;

namespace game.tests.match
{
    /// <summary>
    /// xUnit does not run classes of one collection in parallel with each other.
    /// </summary>
    [Collection("DataTables")]
    public class TurningRuleTests
    {
        /// <summary>
        /// Sectors are 45° wide, centred on their direction and counted from +x toward +z. So (100,
        /// 30), at about 17°, still belongs to sector 0, and (-100, 30), at about 163°, to sector
        /// 4.
        /// </summary>
        [Theory]
        [InlineData(100, 0, 0)]
        [InlineData(100, 100, 1)]
        [InlineData(0, 100, 2)]
        [InlineData(-100, 100, 3)]
        [InlineData(-100, 0, 4)]
        [InlineData(-100, -100, 5)]
        [InlineData(0, -100, 6)]
        [InlineData(100, -100, 7)]
        [InlineData(100, 30, 0)]
        [InlineData(-100, 30, 4)]
        public void MovesFallIntoEightSectors(float dx, float dz, int sector)
        {
            Vector3D from = new Vector3D(10, 0, -20);
            Vector3D to = new Vector3D(10 + dx, 0, -20 + dz);
            Assert.Equal(sector, Player.Get_moveSector(from, to, GameUtil.Get_posDis_xz(from, to)));
        }

        [Theory]
        // an off-ball mover turning 90° from a memory of sector 0 waits 14 steps and moves on the 15th;
        // 45° after 9; a 180° turn only once nothing else is left in the 15 entries
        [InlineData(0, 100, 15)]
        [InlineData(100, 100, 10)]
        [InlineData(-100, 0, 16)]
        [InlineData(100, 0, 1)]
        public void AnOffBallMoverWaitsBeforeItTurns(float dx, float dz, int movingCall)
        {
            using var scope = new ActorScope();
            Player p = scope.Actor();
            Vector3D go = new Vector3D(dx, 0, dz);
            int call = 0;
            // The velocity stays zero while the turn is refused, so the loop counts the refused
            // calls plus the one that moves.
            while (p.v_.x_ == 0 && p.v_.z_ == 0)
            {
                call++;
                p.Move(go, Player.ACTIONID_FREERUN);
                // Ends the test if the actor never starts, which would otherwise loop for ever.
                Assert.True(call < 30);
            }
            Assert.Equal(movingCall, call);
            Assert.Equal(Player.Get_moveSector(p.pos_, go, GameUtil.Get_posDis_xz(p.pos_, go)), p.moveDirectBox[0]);
            // A refused call stores -1, the moving call its sector on top. A 90° turn moves on
            // call 15 with 14 refusals below it. A 180° turn needs 15 refusals to push out the
            // last 0, and storing its sector drops one of them, hence the cap of 14.
            Assert.Equal(System.Math.Min(movingCall - 1, 14), System.Array.FindAll(p.moveDirectBox, b => b == -1).Length);
        }

        [Fact]
        public void ReceiversChargersAndForcedMovesTurnAtOnce()
        {
            using var scope = new ActorScope();
            Vector3D back = new Vector3D(-100, 0, 0);
            // These actions skip the wait: the same 180° turn takes a free runner 16 calls.
            foreach (int act in new[] { Player.ACTIONID_RECEIVEBALL, Player.ACTIONID_CHARGE, Player.ACTIONID_NONE })
            {
                Player p = scope.Actor();
                p.Move(back, act);
                Assert.True(p.v_.x_ < 0);
            }
            Player forced = scope.Actor();
            forced.isForceMove_ = true;
            forced.Move(back, Player.ACTIONID_FREERUN);
            Assert.True(forced.v_.x_ < 0);
            // The forced move runs at once, yet the turn is still written to the memory as
            // refused.
            Assert.Equal(-1, forced.moveDirectBox[0]);
        }

        [Fact]
        public void AMoveToTheOwnPositionChangesNothing()
        {
            using var scope = new ActorScope();
            Player p = scope.Actor();
            p.pos_.Set(30, 0, 40);
            p.v_.Set(1, 2, 3);
            // Only x and z decide whether the target is reached. It differs in height by 9, yet
            // the velocity keeps its three values and nothing, not even -1, enters the memory.
            p.Move(new Vector3D(30, 9, 40), Player.ACTIONID_FREERUN);
            Assert.Equal((1f, 2f, 3f), (p.v_.x_, p.v_.y_, p.v_.z_));
            Assert.Equal(new int[15], p.moveDirectBox);
        }

        [Fact]
        public void TheTurningMemorySurvivesInitAndTheDashCountersDoNot()
        {
            using var scope = new ActorScope();
            Player p = scope.Actor();
            // A 90° turn from sector 0 is refused, which leaves the -1 that has to outlast Init.
            p.Move(new Vector3D(0, 0, 100), Player.ACTIONID_FREERUN);
            p.dashCnt_ = 5;
            p.dashFreeRunCnt_ = 7;
            p.Init();
            Assert.Equal(-1, p.moveDirectBox[0]);
            Assert.Equal((0, 0, 0), (p.dashCnt_, p.dashFreeRunCnt_, p.dashPassGoCnt_));
            Assert.Equal(-1, p.paramI_[Player.PARAMI_SCRIPT_INSERTINDEX]);
        }

        [Fact]
        public void TheTurningMemoryKeepsTheLastFifteenMovesNewestFirstRoundAndRound()
        {
            using var scope = new ActorScope();
            Player p = scope.Actor();
            int[] expected = new int[Player.MOVEDIRECTDATA_MAX];
            // before any move the memory holds sector 0 fifteen times
            for (int to = 0; to < 8; to++)
            {
                Assert.Equal(Allowed(expected, to, p.direct_dis_free), p.ChMoveDirect(to, Player.ACTIONID_FREERUN));
            }
            // past the fifteen entries several times, so that the ring wraps at every place
            for (int n = 0; n < 4 * Player.MOVEDIRECTDATA_MAX + 3; n++)
            {
                // Runs through -1 to 7, so refusals and all eight sectors get stored: 63 stores
                // are seven rounds of nine values.
                int sector = n % 9 - 1;
                p.SetMoveDirectBox(sector);
                // Moves the model on by one place and drops the oldest entry, so index 0 is the
                // newest move and index 14 the oldest.
                System.Array.Copy(expected, 0, expected, 1, expected.Length - 1);
                expected[0] = sector;
                Assert.Equal(expected, p.moveDirectBox);
                Assert.Equal(expected[^1], p.Get_moveDirectBox(Player.MOVEDIRECTDATA_MAX - 1));
                // the turning rule reads the same memory, newest first
                for (int to = 0; to < 8; to++)
                {
                    // Asking must not store anything, or the next comparison of the whole memory
                    // would fail.
                    Assert.Equal(Allowed(expected, to, p.direct_dis_free), p.ChMoveDirect(to, Player.ACTIONID_FREERUN));
                }
            }
            Assert.Throws<System.ArgumentOutOfRangeException>(() => p.Get_moveDirectBox(Player.MOVEDIRECTDATA_MAX));
        }

        // The turning rule on a plain newest-first memory: the newest other sector decides, by its age and the turn.
        private static bool Allowed(int[] memory, int to, int[] table)
        {
            for (int i = 0; i < memory.Length; i++)
            {
                // Refusals and the wanted sector itself decide nothing, but they still add to the
                // age because i moves on past them.
                if (memory[i] == -1 || memory[i] == to)
                {
                    continue;
                }
                // Sectors lie on a circle: from 7 to 0 the plain difference is 7, but the turn is
                // min(7, 1) = 1 step of 45°.
                int d = System.Math.Abs(to - memory[i]);
                return i + 1 >= table[System.Math.Min(d, 8 - d)];
            }
            return true;
        }

        [Theory]
        // off the match screen: the dribble speeds, 0.8 with the heavy-body skill, 0.85 or 0.92 dribbling,
        // half speed for an unruled move at effort 50, 10 for a training move
        [InlineData(Player.ACTIONID_FREERUN, 50, false, false, 1.0f)]
        [InlineData(Player.ACTIONID_DRIBBLE, 50, false, false, 0.85f)]
        [InlineData(Player.ACTIONID_NONE, 50, false, false, 0.5f)]
        [InlineData(Player.ACTIONID_NONE, 60, false, false, 1.0f)]
        [InlineData(Player.ACTIONID_FREERUN, 50, true, false, 0.8f)]
        [InlineData(Player.ACTIONID_DRIBBLE, 50, true, false, 0.8f * 0.85f)]
        public void TheSpeedModelOffTheCourt(int act, int eva, bool heavy, bool training, float factor)
        {
            string[] skills = { game.tests.data.PlayerFixture.SkillRow(0, SkillData.ROOT_DEFFENCE_SUMO_WRESTLER) };
            using var scope = new ActorScope(skills, game.tests.data.PlayerFixture.Row(0, skills: heavy ? "0" : ""));
            Player p = scope.Actor();
            // Guards the fixture: without the skill really equipped, the heavy rows would compare
            // the wrong speed.
            Assert.Equal(heavy, p.Get_playerData().Is_equipSkill_checkRoot(SkillData.ROOT_DEFFENCE_SUMO_WRESTLER));
            // The base comes from GetSpeed at the same effort, so only the factor is under test.
            // Skill and dribble multiply to 0.8 * 0.85 = 0.68.
            float expected = PlayerData.GetSpeed(p, eva) * factor;
            // The way along +x is the remembered sector 0, so no wait delays the first call.
            p.Move(new Vector3D(100, 0, 0), act, eva, training);
            Assert.Equal(expected, p.v_.x_, 3);
            Assert.Equal(0f, p.v_.z_);
        }

        [Fact]
        public void ATrainingMoveRunsAtTen()
        {
            using var scope = new ActorScope();
            Player p = scope.Actor();
            // Heading along -z is a 90° turn, but ACTIONID_NONE turns at once, so one call is
            // enough to read the speed.
            p.Move(new Vector3D(0, 0, -100), Player.ACTIONID_NONE, 70, true);
            Assert.Equal(-10f, p.v_.z_, 4);
        }
    }
}
