/*
 * Drives the club's opening-league banner through UserData: StartOpeningLeague fills opAddList_
 * with jumps of place, wait and gain, and each Update_opl call advances the state and the counts
 * in opLeague_ by one step. Some tests run a whole build-up from a seed, and others set a state or
 * the fields by hand and step from there. Replay works out the expected schedule on its own, so it
 * must make the same random draws in the same order as the rule. The random source is installed
 * globally through GameUtil, so a seeded test sets it right before each start. The shared "Club"
 * collection keeps xUnit from running these tests in parallel with others of that collection.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.screens;

namespace game.tests.club
{
    /// <summary>
    /// The opening-league build-up: the twelve jumps scheduled from the seeded source, their gains by the
    /// league, the shown count and the club's fans moving toward the goal, and the banner's states.
    /// </summary>
    [Collection("Club")]
    public sealed class OpeningLeagueTests : IDisposable
    {
        /// <summary>
        /// xUnit builds a new instance of the class for every test and every theory row, so each
        /// gets its own scope, and Dispose ends it afterwards.
        /// </summary>
        private readonly ClubScope club_ = new ClubScope();
        private UserData U => club_.User;

        public void Dispose() => club_.Dispose();

        private int State => U.opLeague_[UserData.OPLEAGUE_STATE];

        /// <summary>The jumps a build-up of base gain g schedules from a generator of that seed.</summary>
        private static List<int[]> Replay(long seed, int g)
        {
            JRandom r = new JRandom(seed);
            // Every call takes exactly one NextInt from the generator, so adding, dropping or
            // reordering a call shifts all later draws and breaks the match with the rule.
            int Draw(int m) => GameUtil.RandomOf(r.NextInt(), m);
            var jumps = new List<int[]>();
            int t = 13;
            while (jumps.Count < 12)
            {
                // A place is free only when t is more than 34 past its earlier jump: one taken at
                // 13 is refused up to t = 47 and free from 48.
                int[] free = Enumerable.Range(0, 6).Where(p => !jumps.Any(j => j[0] == p && j[1] + 34 >= t)).ToArray();
                // With all six places held, nothing is drawn for place or gain; only the time draw
                // below is made, and the loop tries again later.
                if (free.Length > 0)
                {
                    int pos = free[Draw(free.Length)];
                    int f = g;
                    // Doubling and reducing are drawn independently, so both can hit: 20 becomes
                    // 40, then 24, and is stored as 2, the same as the plain gain.
                    if (Draw(100) < 15) f *= 2;
                    if (Draw(100) <= 14) f = f * 6 / 10;
                    // The division drops the fraction, so the floor of one matters for small
                    // bases: 10 reduced is 6, and 6 / 10 would give a gain of 0.
                    int gain = Math.Max(1, (Draw(100) < 10 ? f * 3 : f) / 10);
                    jumps.Add(new[] { pos, t, gain });
                }
                // Moves on by 2, 7, 12, 17 or 22 steps, never by zero, which keeps the waits
                // strictly rising.
                t += 5 * Draw(5) + 2;
            }
            return jumps;
        }

        [Theory]
        // a league's base gain is its id x 5 + 10; a quest match gives 10
        [InlineData(UserData.MATCHINFOJOIN_LEAGUE, 2, 20)]
        [InlineData(UserData.MATCHINFOJOIN_LEAGUE, 0, 10)]
        [InlineData(UserData.MATCHINFOJOIN_LEAGUE, 7, 45)]
        [InlineData(UserData.MATCHINFOJOIN_QUEST, 7, 10)]
        public void TwelveJumpsAreScheduledFromTheSeededSource_WithTheLeaguesBaseGain(int join, int league, int baseGain)
        {
            // The quest row leaves league 7 selected to show that the kind of match decides: the
            // base is 10, not 45.
            U.matchInfoJoin_ = join;
            U.selectLeagueId_ = league;
            foreach (long seed in new long[] { 1, 3, 77, 4242 })
            {
                // Reseeding before each start puts the rule and Replay at the same first draw. The
                // same club is started four times, so each start must also replace the earlier
                // list rather than add to it.
                GameUtil.SetRandom(new JRandom(seed));
                U.StartOpeningLeague();
                Assert.Equal(Replay(seed, baseGain), U.opAddList_.ToArray());
            }
        }

        [Fact]
        public void EveryJumpHoldsItsPlaceFor34Steps_AndTheGainsAreTheLeaguesVariants()
        {
            U.matchInfoJoin_ = UserData.MATCHINFOJOIN_LEAGUE;
            U.selectLeagueId_ = 2;
            var gains = new HashSet<int>();
            for (long seed = 1; seed <= 200; seed++)
            {
                GameUtil.SetRandom(new JRandom(seed));
                U.StartOpeningLeague();
                int[][] jumps = U.opAddList_.ToArray();
                Assert.Equal(12, jumps.Length);
                Assert.Equal(13, jumps[0][UserData.OPADDIDX_WAIT]);
                for (int i = 0; i < jumps.Length; i++)
                {
                    Assert.InRange(jumps[i][UserData.OPADDIDX_POS], 0, 5);
                    if (i > 0) Assert.True(jumps[i][1] > jumps[i - 1][1]);
                    foreach (int[] later in jumps.Skip(i + 1).Where(j => j[0] == jumps[i][0]))
                        Assert.True(later[1] > jumps[i][1] + 34, "a place taken again too soon");
                    gains.Add(jumps[i][UserData.OPADDIDX_VALUE]);
                }
            }
            // 20 plain, doubled, reduced, both, and each of them tripled: shown as ten times these
            Assert.Subset(new HashSet<int> { 2, 6, 4, 12, 1, 3, 7 }, gains);
            // The subset check alone would also pass if few variants turned up; this makes sure
            // the plain gain, 20 / 10, was among them.
            Assert.Contains(2, gains);
        }

        [Fact]
        public void TheBannerShowsTheFirstLineForForty_TheSecondForTwentySteps_ThenTheJumps_AndClosesThirtyStepsAfterTheLast()
        {
            U.matchInfoJoin_ = UserData.MATCHINFOJOIN_LEAGUE;
            U.selectLeagueId_ = 2;
            U.fanParam_[UserData.FANPARAMID_FAN] = 100;
            U.StartOpeningLeague();
            int[][] jumps = U.opAddList_.ToArray();
            int total = jumps.Sum(j => j[UserData.OPADDIDX_VALUE]);
            // Right after the start the goal still equals the present fans; the gains join it only
            // as the jumps play.
            Assert.Equal((UserData.OPLSTATE_STR1, 100, 100), (State, U.opLeague_[UserData.OPLEAGUE_FAN], U.opLeague_[UserData.OPLEAGUE_FAN_GOAL]));
            int steps = 0;
            var seen = new List<(int step, int state)>();
            // The bound turns a banner that never closes into a failed comparison below instead of
            // an endless loop.
            while (State != UserData.OPLSTATE_NONE && steps < 10000)
            {
                int before = State;
                U.Update_opl();
                steps++;
                if (State != before) seen.Add((steps, State));
                Assert.True(U.opLeague_[UserData.OPLEAGUE_FAN] <= U.opLeague_[UserData.OPLEAGUE_FAN_GOAL]);
                Assert.Equal(U.opLeague_[UserData.OPLEAGUE_FAN], U.fanParam_[UserData.FANPARAMID_FAN]);
            }
            int last = jumps.Max(j => j[UserData.OPADDIDX_WAIT]);
            // The waits count from the step that enters the jump state, 61. With a last wait of
            // 150 the banner would start closing at 61 + 150 + 34 = 245 and be gone at 275.
            Assert.Equal(new[]
            {
                (41, UserData.OPLSTATE_STR2),
                (61, UserData.OPLSTATE_DISP),
                (61 + last + 34, UserData.OPLSTATE_TO_END),
                (61 + last + 34 + 30, UserData.OPLSTATE_NONE),
            }, seen);
            // every gain reached the goal
            Assert.Equal(100 + total, U.opLeague_[UserData.OPLEAGUE_FAN_GOAL]);
        }

        [Theory]
        // the shown count moves a thirtieth of the gap, at least one
        [InlineData(29, 1)]
        [InlineData(30, 1)]
        [InlineData(60, 2)]
        [InlineData(300, 10)]
        [InlineData(0, 0)]
        public void TheShownCountAndTheClubsFansMoveAThirtiethOfTheGapAStep(int gap, int moved)
        {
            U.fanParam_[UserData.FANPARAMID_FAN] = 500;
            U.ChangeOpLState(UserData.OPLSTATE_STR2);
            // Written after the state change, so the update works on exactly these values. For a
            // gap of 29 the division gives 0, and without the minimum of one the count would stop
            // short of the goal.
            U.opLeague_[UserData.OPLEAGUE_FAN] = 500;
            U.opLeague_[UserData.OPLEAGUE_FAN_GOAL] = 500 + gap;
            U.Update_opl();
            Assert.Equal(500 + moved, U.opLeague_[UserData.OPLEAGUE_FAN]);
            Assert.Equal(500 + moved, U.fanParam_[UserData.FANPARAMID_FAN]);
        }

        [Fact]
        public void AJumpAddsItsGainToTheGoalSixStepsAfterItsStart()
        {
            U.ChangeOpLState(UserData.OPLSTATE_DISP);
            U.opAddList_.Add(new[] { 3, 10, 4 });
            // This later jump keeps the list from running empty, so the banner is still in its
            // jump state when the first jump is done.
            U.opAddList_.Add(new[] { 1, 50, 9 });
            // Sixteen updates are the wait of 10 plus 6; the goal is still untouched and takes the
            // 4 on the seventeenth.
            for (int i = 0; i < 16; i++) U.Update_opl();
            Assert.Equal(0, U.opLeague_[UserData.OPLEAGUE_FAN_GOAL]);
            U.Update_opl();
            Assert.Equal(4, U.opLeague_[UserData.OPLEAGUE_FAN_GOAL]);
            // These bring the total to 45 updates, past 10 + 34, so the first jump has left the
            // list while the second still waits for 50.
            for (int i = 0; i < 28; i++) U.Update_opl();
            Assert.Equal(1, U.opAddList_.Size());
            Assert.Equal(UserData.OPLSTATE_DISP, State);
        }

        [Fact]
        public void TheBannersHeightSlidesInWithTheFirstLine()
        {
            Assert.Equal(0, U.GetDrawOy_opl());
            U.ChangeOpLState(UserData.OPLSTATE_STR1);
            Assert.Equal(0, U.GetDrawOy_opl());
            // The height follows the state's step count: 25 at count 5, and held at 50 by count
            // 39, near the end of the first line.
            U.opLeague_[UserData.OPLEAGUE_STATECNT] = 5;
            Assert.Equal(25, U.GetDrawOy_opl());
            U.opLeague_[UserData.OPLEAGUE_STATECNT] = 39;
            Assert.Equal(50, U.GetDrawOy_opl());
            U.ChangeOpLState(UserData.OPLSTATE_TO_END);
            Assert.Equal(50, U.GetDrawOy_opl());
        }

        [Fact]
        public void AStateNoBuildUpHas_EndsIt()
        {
            U.opLeague_[UserData.OPLEAGUE_STATE] = 9;
            // A jump is left waiting to show that an unknown state also clears the list, not only
            // the state.
            U.opAddList_.Add(new[] { 0, 0, 1 });
            U.Update_opl();
            Assert.Equal(UserData.OPLSTATE_NONE, State);
            Assert.Equal(0, U.opAddList_.Size());
        }
    }
}
