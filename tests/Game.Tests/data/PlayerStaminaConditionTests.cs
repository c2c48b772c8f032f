/*
 * Checks a player's stamina in the club and in a match, and the condition cycle that makes a
 * player better or worse over the weeks. The condition has two parts held in paramI_: a base
 * value, which follows the progress through four phases, and a range from -20 to 20 that is added
 * on top. Proc_condition_processPhase moves the progress and sets the base value,
 * Proc_condition_addRange moves the range, and Get_conditionValue joins both into the number the
 * face icon is chosen by. Many tests write these values directly, so that each rule can be seen on
 * its own.
 */
using System;
using System.Collections.Generic;
using venmar.util;
using Xunit;
using game.render;
using game.rules.core;
using game.rules.data;
using game.rules.match;

namespace game.tests.data
{
    [Collection("DataTables")]
    public class PlayerStaminaConditionTests
    {
        // stamina parameter 100: both maxima 9500, 30 % = 2850
        private static PlayerData Player() => PlayerFixture.One();

        [Fact]
        public void ClubStaminaStaysWithinItsMaximumAndTiresAtThirtyPercent()
        {
            using var scope = new PlayerScope();
            PlayerData p = Player();
            // The last value comes from the static method, which takes the stamina parameter
            // itself and must agree with the player's own maximum.
            Assert.Equal((9500, 9500, 9500), (p.Get_townStaminaMax(), p.Get_matchStaminaMax(), PlayerData.Get_townStaminaMax(100)));
            Assert.Equal(9500, p.Get_townStamina());
            // 9500 - 6650 = 2850, which is exactly 30 %, and the limit itself still counts as
            // tired.
            p.Decrease_townStamina(6650);
            Assert.Equal((2850, 30), (p.Get_townStamina(), p.Get_townStaminaParcent()));
            Assert.True(p.Is_townTried());
            // One point more ends the tiredness, although 2851 of 9500 is still 30 in whole
            // percent. The check therefore has to compare points and not the rounded percentage.
            p.Recover_townStamina(1);
            Assert.False(p.Is_townTried());
            // An injured player counts as tired at any stamina.
            p.isInjury_ = true;
            Assert.True(p.Is_townTried());
            p.Decrease_townStamina(100000);
            Assert.Equal(0, p.Get_townStamina());
            // Recovery is limited only at the top, so a negative amount takes stamina away and can
            // go below zero, unlike Decrease_townStamina, which stops at 0.
            p.Recover_townStamina(-50);
            Assert.Equal(-50, p.Get_townStamina());
            p.Recover_townStamina(100000);
            Assert.Equal(9500, p.Get_townStamina());
        }

        /// <summary>
        /// From 60 % up the share is 75 plus a quarter of the percentage: 80 gives 75 + 20 = 95.
        /// Below 60 % it is the percentage plus 30: 45 gives 75. Both rules meet at 60 with a share
        /// of 90, and even an exhausted player starts with 30 %.
        /// </summary>
        [Theory]
        [InlineData(100, 100)]
        [InlineData(80, 95)]
        [InlineData(60, 90)]
        [InlineData(59, 89)]
        [InlineData(45, 75)]
        [InlineData(30, 60)]
        [InlineData(15, 45)]
        [InlineData(0, 30)]
        public void AMatchStartsWithAShareOfTheMaximumByTheClubStamina(int percent, int share)
        {
            using var scope = new PlayerScope();
            PlayerData p = Player();
            p.Set_townStamina(9500 * percent / 100);
            Assert.Equal(9500 * share / 100, p.Get_useMatchStamina());
        }

        [Fact]
        public void MatchStaminaStaysWithinZeroAndTheMaximum()
        {
            using var scope = new PlayerScope();
            PlayerData p = Player();
            p.Set_matchStamina(100);
            // The 30 % limit of the club does not apply in a match: 100 of 9500 is about 1 % and
            // not yet tired, but 0 is.
            Assert.False(p.Is_matchTried());
            p.Decrease_matchStamina(150);
            Assert.Equal(0, p.Get_matchStamina());
            Assert.True(p.Is_matchTried());
            p.Recover_matchStamina(20000);
            Assert.Equal((9500, 100), (p.Get_matchStamina(), p.Get_matchStaminaParcent()));
        }

        // The playing time counts thousandths of a game second; the match is 2 × 1200 game seconds.
        // (Mapped against 2400 as if it were seconds, 2.4 game seconds of play gave the full 20.)
        [Theory]
        [InlineData(0, -20)]
        [InlineData(1, 0)]
        [InlineData(2_400, 0)]
        [InlineData(60_000, 0)]
        [InlineData(120_000, 1)]
        [InlineData(600_000, 5)]
        [InlineData(1_200_000, 10)]
        [InlineData(2_399_999, 19)]
        [InlineData(2_400_000, 20)]
        [InlineData(3_000_000, 20)]
        public void TheMatchEndsCostByThePlayingTimeOverTheWholeMatch(int playingTime, int rate)
        {
            using var scope = new PlayerScope();
            PlayerData p = Player();
            // The rate is time * 20 / 2400000, cut to a whole number: 2399999 gives 19, and
            // 3000000 would give 25 but is held at 20. No playing time at all is a case of its own
            // with -20, while a single thousandth already gives 0.
            p.paramI_[PlayerData.PARAMI_STATS_PLAYING_TIME] = playingTime;
            Assert.Equal(rate, p.Get_matchStaminaDecreRate());
        }

        /// <summary>
        /// A step away from zero counts once. A step against the current side counts double up to a
        /// distance of 10 and triple beyond it: 10 - 8 = 2, but 11 - 12 = -1. The factor covers the
        /// whole step, even where it crosses zero. The result is held between -20 and 20, so 18 + 5
        /// gives 20.
        /// </summary>
        [Theory]
        [InlineData(15, -4, 3)]
        [InlineData(11, -4, -1)]
        [InlineData(10, -4, 2)]
        [InlineData(1, -4, -7)]
        [InlineData(0, -4, -4)]
        [InlineData(-15, 4, -3)]
        [InlineData(-5, 4, 3)]
        [InlineData(0, 4, 4)]
        [InlineData(18, 5, 20)]
        [InlineData(-18, -5, -20)]
        [InlineData(5, 0, 5)]
        public void TheRangeMovesFasterAgainstItsSide(int range, int add, int expected)
        {
            using var scope = new PlayerScope();
            PlayerData p = Player();
            p.paramI_[PlayerData.PARAMI_CONDITION_RANGE] = range;
            p.Proc_condition_addRange(add);
            Assert.Equal(expected, p.paramI_[PlayerData.PARAMI_CONDITION_RANGE]);
        }

        /// <summary>
        /// The range weighs far more than one point a step, since 200 with a range of -20 falls to
        /// 0. The sum is held between 0 and 1000. The faces change at 100, 340, 640 and 900, and
        /// the cases test both sides of each limit.
        /// </summary>
        [Theory]
        [InlineData(950, 20, 1000, 4)]
        [InlineData(600, 0, 600, 2)]
        [InlineData(200, -20, 0, 0)]
        [InlineData(99, 0, 99, 0)]
        [InlineData(100, 0, 100, 1)]
        [InlineData(339, 0, 339, 1)]
        [InlineData(340, 0, 340, 2)]
        [InlineData(639, 0, 639, 2)]
        [InlineData(640, 0, 640, 3)]
        [InlineData(899, 0, 899, 3)]
        [InlineData(900, 0, 900, 4)]
        public void TheConditionValueAndItsFace(int baseValue, int range, int value, int icon)
        {
            using var scope = new PlayerScope();
            PlayerData p = Player();
            p.paramI_[PlayerData.PARAMI_CONDITION_BASEVALUE] = baseValue;
            p.paramI_[PlayerData.PARAMI_CONDITION_RANGE] = range;
            Assert.Equal(value, p.Get_conditionValue());
            Assert.Equal(icon, p.Get_conditionIconIndex());
        }

        [Fact]
        public void HalvingTheRangeTruncatesTowardZero()
        {
            using var scope = new PlayerScope();
            PlayerData p = Player();
            p.paramI_[PlayerData.PARAMI_CONDITION_RANGE] = -7;
            // Whole-number division turns -7 into -3. A right shift would round down and give -4,
            // which would treat the two sides of zero differently.
            p.Proc_condition_rangeAverage();
            Assert.Equal(-3, p.paramI_[PlayerData.PARAMI_CONDITION_RANGE]);
        }

        /// <summary>
        /// The phases join up: phase 0 rises from 600 and is at 800 halfway, phase 1 comes back
        /// down through 800, phase 2 falls through 400, and phase 3 climbs through 400 to just
        /// under 600. In the last case 199 stays below the goal of 200, so the phase does not
        /// change yet.
        /// </summary>
        [Theory]
        // phase, progress, goal, added: the base value runs from the phase's start to its end
        [InlineData(0, 0, 200, 0, 600)]
        [InlineData(0, 100, 200, 0, 800)]
        [InlineData(1, 100, 200, 0, 800)]
        [InlineData(2, 100, 200, 0, 400)]
        [InlineData(3, 100, 200, 0, 400)]
        [InlineData(3, 0, 200, 199, 595)]
        public void TheBaseValueFollowsTheProgressInAPhase(int phase, int progress, int goal, int add, int baseValue)
        {
            using var scope = new PlayerScope();
            PlayerData p = Player();
            p.paramI_[PlayerData.PARAMI_CONDITION_PHASE] = phase;
            p.paramI_[PlayerData.PARAMI_CONDITION_PHASEPROCESS] = progress;
            p.paramI_[PlayerData.PARAMI_CONDITION_PHASEPROCESS_GOAL] = goal;
            p.Proc_condition_processPhase(add, false);
            Assert.Equal(baseValue, p.paramI_[PlayerData.PARAMI_CONDITION_BASEVALUE]);
            Assert.Equal(phase, p.paramI_[PlayerData.PARAMI_CONDITION_PHASE]);
        }

        [Fact]
        public void ItemsOnlyMoveTheLowPhases()
        {
            using var scope = new PlayerScope();
            PlayerData p = Player();
            foreach ((int phase, bool moves) in new[] { (0, false), (1, false), (2, true), (3, true) })
            {
                p.paramI_[PlayerData.PARAMI_CONDITION_PHASE] = phase;
                // One player goes through all four phases, so the progress is set back to 10 each
                // time.
                p.paramI_[PlayerData.PARAMI_CONDITION_PHASEPROCESS] = 10;
                p.paramI_[PlayerData.PARAMI_CONDITION_PHASEPROCESS_GOAL] = 200;
                // The second argument marks the progress as coming from an item. In phases 2 and 3
                // it adds 21, in phases 0 and 1 nothing.
                p.Proc_condition_processPhase(PlayerData.CONDITION_PHASEPROGRESS_ITEM, true);
                Assert.Equal(moves ? 31 : 10, p.paramI_[PlayerData.PARAMI_CONDITION_PHASEPROCESS]);
            }
        }

        [Fact]
        public void TheCycleGoesRoundWithAJumpBackFromPhaseTwoOneTimeInFour()
        {
            using var scope = new PlayerScope();
            // A fixed seed gives the same 4000 weeks in each run, so the share of jumps checked at
            // the end cannot fail by chance.
            GameUtil.SetRandom(new JRandom(7));
            PlayerData p = Player();
            int jumps = 0;
            int declines = 0;
            for (int week = 0; week < 4000; week++)
            {
                int before = p.paramI_[PlayerData.PARAMI_CONDITION_PHASE];
                int goalBefore = p.paramI_[PlayerData.PARAMI_CONDITION_PHASEPROCESS_GOAL];
                int progressBefore = p.paramI_[PlayerData.PARAMI_CONDITION_PHASEPROCESS];
                p.Proc_condition_processPhase(PlayerData.CONDITION_PHASEPROGRESS_WEEK, false);
                int phase = p.paramI_[PlayerData.PARAMI_CONDITION_PHASE];
                int goal = p.paramI_[PlayerData.PARAMI_CONDITION_PHASEPROCESS_GOAL];
                int progress = p.paramI_[PlayerData.PARAMI_CONDITION_PHASEPROCESS];
                // Progress never stays at the goal or above it, because reaching the goal starts
                // the next phase.
                Assert.InRange(progress, 0, goal - 1);
                Assert.InRange(p.Get_conditionValue(), 200, 1000);
                if (phase == before)
                {
                    // A week adds 70, and the goal stays the same until the phase ends.
                    Assert.Equal(progressBefore + 70, progress);
                    Assert.Equal(goalBefore, goal);
                    continue;
                }
                // a goal of at least 100 is passed by one phase a week
                Assert.Equal(progressBefore + 70 - goalBefore, progress);
                // Whatever went past the old goal is carried over: 190 + 70 with a goal of 200
                // starts the next phase at 60. The new goal must lie in the range of the phase
                // just entered, both ends included.
                int[] range = PlayerData.CONDITION_TERMVALUE_DATA[phase];
                Assert.InRange(goal, range[0], range[1]);
                // Only phase 1 has two ways out, on to phase 2 or back to phase 0. Only these
                // exits are counted, as the share of jumps refers to them and not to all changes.
                if (before == 1)
                {
                    Assert.True(phase == 2 || phase == 0);
                    jumps += phase == 0 ? 1 : 0;
                    declines++;
                }
                else
                {
                    Assert.Equal((before + 1) % 4, phase);
                }
            }
            // The expected share is about 25 percent; the wide limits leave room for the spread of
            // the random draws.
            Assert.InRange(jumps * 100 / declines, 15, 35);
        }

        [Fact]
        public void TheCycleStartsByTheRowsId()
        {
            using var scope = new PlayerScope();
            PlayerData[] players = PlayerFixture.Load(new[] { PlayerFixture.Row(0), PlayerFixture.Row(1) });
            Assert.Equal(0, players[0].paramI_[PlayerData.PARAMI_CONDITION_PHASE]);
            // Row 0 starts in phase 0 and row 1 in phase 1, with at most 49 points of chance on
            // top of a start that also differs by row, so the players do not all go through the
            // cycle together.
            Assert.InRange(players[0].paramI_[PlayerData.PARAMI_CONDITION_PHASEPROCESS], 0, 49);
            Assert.Equal(1, players[1].paramI_[PlayerData.PARAMI_CONDITION_PHASE]);
            Assert.InRange(players[1].paramI_[PlayerData.PARAMI_CONDITION_PHASEPROCESS], 100, 149);
            Assert.InRange(players[0].paramI_[PlayerData.PARAMI_CONDITION_PHASEPROCESS_GOAL], 170, 229);
            // The text is the condition value, the phase and the progress in percent, joined by
            // hyphens.
            Assert.Matches("^[0-9]+-[0-3]-[0-9]+%$", players[0].Get_debugConditionInfo());
            // With a goal of 0 no percentage can be worked out, so the text shows "--" in its
            // place instead of dividing by zero.
            players[0].paramI_[PlayerData.PARAMI_CONDITION_PHASEPROCESS_GOAL] = 0;
            Assert.EndsWith("--%", players[0].Get_debugConditionInfo());
        }
    }
}
