/*
 * Checks how PlayerData turns match counters into scores, records and averages, and how salary,
 * popularity, position levels, ranks and teamwork follow from a player's row and history. A test
 * opens a PlayerScope when it touches player or club state, then gets its players from
 * PlayerFixture, which loads them from text rows. PlayerData's static methods take no player list,
 * so tests add players to the scope's User.memberPlayerDataList_ before asking for the top scorer
 * or the teamwork. The rank tables feed values on both sides of a border to pin down where a step
 * begins.
 */
using System;
using System.Linq;
using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.screens;

namespace game.tests.data
{
    /// <summary>
    /// Test classes in one xUnit collection do not run in parallel with each other, which matters
    /// here because the static PlayerData methods read club state shared by the whole process.
    /// </summary>
    [Collection("DataTables")]
    public class PlayerStatsTests
    {
        /// <summary>
        /// Overwrites the raw counters of the current match instead of adding to them, so a test
        /// can call it once per simulated match. The time is in milliseconds: 1_000_000 ends up as
        /// 1000 in the match record.
        /// </summary>
        private static void Figures(PlayerData p, int twoIn, int threeIn, int block, int steal, int rebound, int dunk, int stolen, int time)
        {
            p.paramI_[PlayerData.PARAMI_STATS_2P_SHOOT_IN] = twoIn;
            p.paramI_[PlayerData.PARAMI_STATS_3P_SHOOT_IN] = threeIn;
            p.paramI_[PlayerData.PARAMI_STATS_BLOCK_NUM] = block;
            p.paramI_[PlayerData.PARAMI_STATS_STEAL_NUM] = steal;
            p.paramI_[PlayerData.PARAMI_STATS_REBOUND_NUM] = rebound;
            p.paramI_[PlayerData.PARAMI_STATS_DUNK_NUM] = dunk;
            p.paramI_[PlayerData.PARAMI_STATS_BESTOLEN_NUM] = stolen;
            p.paramI_[PlayerData.PARAMI_STATS_PLAYING_TIME] = time;
        }

        [Fact]
        public void MatchFiguresFoldIntoTheYear()
        {
            using var scope = new PlayerScope();
            PlayerData p = PlayerFixture.One();
            // Four two-pointers and two three-pointers make 4 * 2 + 2 * 3 = 14 points.
            Figures(p, 4, 2, 1, 3, 5, 2, 4, 1_000_000);
            p.paramI_[PlayerData.PARAMI_STATS_TRESURENUM] = 7;
            Assert.Equal(14, p.Get_matchScore());
            // The evaluation adds blocks, steals and rebounds to the score and takes off the balls
            // lost, here 19. The two dunks add nothing of their own.
            Assert.Equal(14 + 1 + 3 + 5 - 4, p.Get_mvpEva());
            Assert.True(p.Is_joinMatch());
            p.Add_matchRecord();
            // Adding a record leaves the match counters as they are, so a second call folds the
            // same match in again: 28 points and 14 treasures for the year.
            p.Add_matchRecord();
            Assert.Equal(28, p.Get_matchScoreYear());
            Assert.Equal(14, p.paramI_[PlayerData.PARAMI_YEAR_TRESURENUM]);
            // A record holds seconds played, score, dunks, blocks, steals and rebounds, in that
            // order. Tests that add records by hand rely on these places.
            Assert.Equal(new[] { 1000, 14, 2, 1, 3, 5 }, p.matchRecordList_[1]);
            p.Reset_matchStats();
            Assert.False(p.Is_joinMatch());
            Assert.Equal(0, p.Get_matchScore());
            // The match reset spares this counter while the score and playing time go back to
            // zero; its yearly sum is cleared separately by the year reset.
            Assert.Equal(7, p.paramI_[PlayerData.PARAMI_STATS_TRESURENUM]);
            p.Reset_yearStats();
            Assert.Equal(0, p.Get_matchScoreYear());
            Assert.Equal(0, p.paramI_[PlayerData.PARAMI_YEAR_TRESURENUM]);
        }

        [Fact]
        public void TheLastTenRecordsAndEvaluationsAreKept()
        {
            using var scope = new PlayerScope();
            PlayerData p = PlayerFixture.One();
            for (int m = 1; m <= 11; m++)
            {
                // Match m scores 2 * m points, so a record can be told apart by its score.
                Figures(p, m, 0, 0, 0, 0, 0, 0, m * 1000);
                p.Add_matchRecord();
                p.SetMatchScore(m * 10);
            }
            // The eleventh entry pushes out the oldest in both lists, leaving matches 2 to 11:
            // scores 4 to 22 and evaluations 20 to 110. The averages below are therefore 130 / 10
            // = 13 and 650 / 10 = 65.
            Assert.Equal(10, p.matchRecordList_.Count);
            Assert.Equal(Enumerable.Range(2, 10).Select(m => m * 2), p.matchRecordList_.Select(r => r[PlayerData.MATCHRECORD_IDX_SCORE]));
            Assert.Equal(Enumerable.Range(2, 10).Select(m => m * 10), p.actScoreList_);
            // The single field holds the latest evaluation, not the average.
            Assert.Equal(110, p.actScore_);
            Assert.Equal(65, p.GetActScoreAverage());
            Assert.Equal(13f, p.Get_matchRecord_average(PlayerData.MATCHRECORD_IDX_SCORE), 4);
        }

        [Theory]
        // playing times of two matches (game seconds) → the average shown
        [InlineData(1198, 1198, 1200f)]
        [InlineData(1200, 1200, 1200f)]
        [InlineData(1197, 1197, 1197f)]
        [InlineData(1201, 1201, 1201f)]
        [InlineData(598, 599, 600f)]
        [InlineData(1000, 1001, 1000f)]
        [InlineData(0, 1, 0f)]
        public void PlayingTimeAveragesShowWholeQuarters(int a, int b, float average)
        {
            using var scope = new PlayerScope();
            PlayerData p = PlayerFixture.One();
            // Without any record the average is 0, so the division by the number of matches must
            // be guarded.
            Assert.Equal(0f, p.Get_matchRecord_average(PlayerData.MATCHRECORD_IDX_JOINTIME));
            p.matchRecordList_.Add(new[] { a, 3, 0, 0, 0, 0 });
            p.matchRecordList_.Add(new[] { b, 4, 0, 0, 0, 0 });
            // The time average is cut to whole seconds, so 1000 and 1001 give 1000. A result one
            // or two seconds short of 600 or 1200 is lifted to it: 598 and 599 show 600, while
            // 1197 stays and 1201 is not pulled down.
            Assert.Equal(average, p.Get_matchRecord_average(PlayerData.MATCHRECORD_IDX_JOINTIME));
            // Other columns keep their fraction: 3 and 4 average 3.5.
            Assert.Equal(3.5f, p.Get_matchRecord_average(PlayerData.MATCHRECORD_IDX_SCORE));
        }

        [Fact]
        public void TheTopScorerIsTheFirstBestAboveZero()
        {
            using var scope = new PlayerScope();
            // Null stands for an empty member list.
            Assert.Null(PlayerData.Get_scoreTopData(PlayerData.MATCHRECORD_IDX_SCORE));
            PlayerData[] players = PlayerFixture.Load(new[] { PlayerFixture.Row(0), PlayerFixture.Row(1), PlayerFixture.Row(2) });
            foreach (PlayerData p in players)
            {
                scope.User.memberPlayerDataList_.Add(p);
            }
            // Members without records have an average of 0, and the first of them is still
            // returned.
            Assert.Same(players[0], PlayerData.Get_scoreTopData(PlayerData.MATCHRECORD_IDX_SCORE));
            players[1].matchRecordList_.Add(new[] { 0, 8, 0, 0, 0, 0 });
            players[2].matchRecordList_.Add(new[] { 0, 8, 0, 0, 0, 0 });
            // On equal averages of 8 the earlier member wins.
            Assert.Same(players[1], PlayerData.Get_scoreTopData(PlayerData.MATCHRECORD_IDX_SCORE));
            players[2].matchRecordList_.Add(new[] { 0, 9, 0, 0, 0, 0 });
            // Records of 8 and 9 average 8.5, which beats 8; it is the average that is compared,
            // not the sum or the best match.
            Assert.Same(players[2], PlayerData.Get_scoreTopData(PlayerData.MATCHRECORD_IDX_SCORE));
        }

        [Theory]
        [InlineData(0, 90, 100, false)]
        [InlineData(1, 70, 20, true)]
        [InlineData(1, 69, 20, false)]
        [InlineData(1, 70, 19, false)]
        [InlineData(3, 100, 5, true)]
        public void TheBestElevenNeedsAYearPlayedEvaluationAndPopularity(int year, int score, int popular, bool best)
        {
            using var scope = new PlayerScope();
            // The year is read from the save's integer array, so that array must exist before the
            // check runs.
            scope.App.save_ = new Property { ints = new int[8] };
            scope.App.save_.ints[AppData.SAVEI_YEAR] = year;
            PlayerData p = PlayerFixture.One(row: PlayerFixture.Row(0, popular: popular));
            // With a single score the latest evaluation and the average are the same number. The
            // borders are at least 70 here, at least 20 popularity and a year above 0.
            p.SetMatchScore(score);
            if (year == 3)
            {
                // awards count: 5 + 15 for ten points in a match
                p.SetPopularGet(PlayerData.POPULARGETIDX_POINT10);
            }
            Assert.Equal(best, p.IsBestEleven());
        }

        [Fact]
        public void PopularityCountsTheAwards()
        {
            using var scope = new PlayerScope();
            PlayerData p = PlayerFixture.One(row: PlayerFixture.Row(0, popular: 3));
            p.Add_popular(7);
            Assert.Equal(10, p.Get_popular());
            // Popularity gained by a player also counts towards the club's yearly evaluation; the
            // 3 from the row does not.
            Assert.Equal(7, scope.User.yearEva_[UserData.YEAREVAIDX_POPULAR]);
            for (int i = 0; i < PlayerData.POPULARGET_NUM; i++)
            {
                p.SetPopularGet(i);
            }
            // The awards come on top of the player's own 10 popularity and add 195, giving 205.
            Assert.Equal(10 + 70 + 50 + 30 + 20 + 15 + 10, p.Get_popular());
        }

        [Theory]
        // class 0 has no raise, class 1 a raise of 40
        [InlineData(0, 0, 10)]
        [InlineData(0, 75, 35)]
        [InlineData(0, 150, 60)]
        [InlineData(0, 400, 60)]
        [InlineData(1, 75, 55)]
        [InlineData(1, 150, 100)]
        public void SalaryRisesWithTheMatchesPlayed(int category, int matches, int salary)
        {
            using var scope = new PlayerScope();
            PlayerData p = PlayerFixture.One(row: PlayerFixture.Row(0, category: category, salary0: 10, salary1: 60));
            // Salary moves in a straight line from salary0 to salary1 plus the class raise, and
            // stops rising at 150 matches. For class 1 at 75 matches that is 10 + (60 + 40 - 10) *
            // 75 / 150 = 55.
            p.matchNum_ = matches;
            Assert.Equal(salary, p.Get_salary());
        }

        [Fact]
        public void PositionExperienceFollowsThePlayingTime()
        {
            using var scope = new PlayerScope();
            PlayerData p = PlayerFixture.One(row: PlayerFixture.Row(0, rank: "0&0&0&0&0"));
            Assert.Equal(new[] { 1, 1, 1, 1, 1 }, p.positionLv_);
            p.Add_positionExp_distribute(1000);
            // With no time counted at any position nothing is handed out, which also avoids
            // dividing by a total of zero.
            Assert.Equal(new int[5], p.positionExp_);

            p.Count_positionJoinTime(PlayerData.POSITIONID_SF, 300_000);
            p.Add_positionExp_distribute(150);
            Assert.Equal(new[] { 0, 0, 150, 0, 0 }, p.positionExp_);

            // Join times add up across calls, as handing out experience does not clear them. The
            // shares are now 100_000 and 300_000 of 400_000, so 100 points split into 25 and 75.
            p.Count_positionJoinTime(PlayerData.POSITIONID_PG, 100_000);
            p.Add_positionExp_distribute(100);
            // The third position reaches 225, pays 187 for its second level and keeps 38.
            Assert.Equal(new[] { 25, 0, 150 + 75 - 187, 0, 0 }, p.positionExp_);
            Assert.Equal(new[] { 1, 1, 2, 1, 1 }, p.positionLv_);

            // a huge amount still gains one level per call
            p.Add_positionExp(10_000_000, PlayerData.POSITIONID_C);
            Assert.Equal(2, p.positionLv_[PlayerData.POSITIONID_C]);
            // Positions outside 0 to 4 must be ignored without an exception.
            p.Add_positionExp(10, 5);
            p.Add_positionExp(10, -1);
            // Clears the earlier times so that the next position counted receives the whole
            // amount.
            p.Reset_positionJoinTime();
            Assert.Equal(new int[5], p.positionJoinTime_);

            // the product of the amount and the time is taken in 64 bits
            p.Count_positionJoinTime(PlayerData.POSITIONID_SG, 2_000_000_000);
            p.Add_positionExp_distribute(1000);
            // One level is paid from the 1000 points, and the remaining 813 stay as experience.
            Assert.Equal((1000 - 187, 2), (p.positionExp_[PlayerData.POSITIONID_SG], p.positionLv_[PlayerData.POSITIONID_SG]));
        }

        [Theory]
        [InlineData(1, 0)]
        [InlineData(8, 0)]
        [InlineData(9, 1)]
        [InlineData(19, 2)]
        [InlineData(128, 5)]
        [InlineData(129, 6)]
        [InlineData(998, 6)]
        [InlineData(999, 6)]
        [InlineData(5000, 6)]
        public void PositionRanks(int level, int rank)
        {
            using var scope = new PlayerScope();
            PlayerData p = PlayerFixture.One();
            // Sets the level directly, without going through experience. Rank 1 starts at level 9
            // and rank 6 at 129; higher levels stay at rank 6.
            p.positionLv_[0] = level;
            Assert.Equal(rank, p.Get_positionRankIndex(0));
        }

        [Fact]
        public void TheHeroPlaysItsPositionAtRankOne()
        {
            using var scope = new PlayerScope();
            PlayerData p = PlayerFixture.One(row: PlayerFixture.Row(0, rank: "0&3&0&0&0"));
            p.positionLv_[4] = 0;
            p.Reflect_positionLv_hero(0);
            // The hero's position 0 is raised to level 10, rank 3 in the row gives level 30, and
            // the level zeroed above comes back as 1.
            Assert.Equal(new[] { 10, 30, 1, 1, 1 }, p.positionLv_);
            Assert.Equal(1, p.Get_positionRankIndex(0));
        }

        [Theory]
        [InlineData(new[] { 10, 20, 30, 40, 50, 60 }, 0, 60)]
        [InlineData(new[] { 10, 20, 30, 40, 50, 0 }, 1, 50)]
        [InlineData(new[] { 0, 0, 0, 0, 0, 0 }, 0, 0)]
        [InlineData(new[] { 0, 90, 0, 50, 50, 90 }, 0, 90)]
        [InlineData(new[] { 0, 0, 0, 0, 0, 70 }, 0, 70)]
        public void TheBestPositionLeavesTheCentreOut(int[] param, int position, int value)
        {
            // Positions and parameters run in opposite order: position 0 reads entry 5, position 1
            // entry 4 and the centre entry 1. With all values at zero the answer is position 0.
            Assert.Equal(position, PlayerData.GetMostEvaPosition(param));
            Assert.Equal(value, PlayerData.GetPositionEva(position, param));
            Assert.Equal(param[1], PlayerData.GetPositionEva(PlayerData.POSITIONID_C, param));
        }

        [Theory]
        [InlineData(0, 0)]
        [InlineData(49, 0)]
        [InlineData(50, 1)]
        [InlineData(399, 4)]
        [InlineData(600, 6)]
        [InlineData(999, 6)]
        [InlineData(20000, 6)]
        public void ParameterRanks(int param, int rank)
        {
            // The tested borders put 50 in rank 1 and 600 in rank 6, and large values stay at 6.
            Assert.Equal(rank, PlayerData.Get_paramRank(param));
        }

        [Theory]
        [InlineData(0, 0)]
        [InlineData(10, 1)]
        [InlineData(60, 3)]
        [InlineData(61, 4)]
        [InlineData(90, 5)]
        [InlineData(91, 5)]
        [InlineData(100, 5)]
        public void GrowthRanks(int stren, int rank)
        {
            using var scope = new PlayerScope();
            // An upper border belongs to the lower rank: 60 is still rank 3 and 61 is rank 4.
            Assert.Equal(rank, PlayerFixture.One(row: PlayerFixture.Row(0, stren: stren)).GetGrowRankF());
        }

        [Fact]
        public void MinutesTogetherMakeTheTeamwork()
        {
            using var scope = new PlayerScope();
            string[] rows = Enumerable.Range(0, 6).Select(i => PlayerFixture.Row(i)).ToArray();
            PlayerData[] players = PlayerFixture.Load(rows);
            Assert.Equal(0, PlayerData.Get_teamWorkEva());
            for (int i = 0; i < 3; i++)
            {
                scope.User.memberPlayerDataList_.Add(players[i]);
            }
            PlayerData.Init_addPlayTime();
            // The array is indexed by player. Members gain 120 with one another, while the
            // player's own entry and those of non-members stay 0.
            Assert.Equal(new short[] { 0, 120, 120, 0, 0, 0 }, players[0].playTimes_);
            // 6 of 20 pairs at 120 minutes: 36 of 1200
            Assert.Equal(30, PlayerData.Get_teamWorkEva());
            for (int i = 3; i < 6; i++)
            {
                scope.User.memberPlayerDataList_.Add(players[i]);
            }
            PlayerData.Init_addPlayTime();
            // The second call adds to existing pairs, so old partners reach 240 and new ones start
            // at 120.
            Assert.Equal(new short[] { 0, 240, 240, 120, 120, 120 }, players[0].playTimes_);

            Team team = new Team();
            for (int i = 0; i < 5; i++)
            {
                team.players_[i] = PlayerMatchTests.Actor(players[i], 0, i);
            }
            // 240 + 9990 and 120 + 9990 both pass the limit and are cut to 10000. Player 5 is not
            // in the team and keeps 120.
            PlayerData.Add_allPlayTime(team, 9990);
            Assert.Equal(new short[] { 0, 10000, 10000, 10000, 10000, 120 }, players[0].playTimes_);
            // The evaluation is capped at 1000, although the pairs are far above the 1200 minutes
            // that earn it.
            Assert.Equal(1000, PlayerData.Get_teamWorkEva());
            Assert.Equal(new short[] { 10000, 10000, 10000, 10000, 0, 120 }, players[4].playTimes_);
        }
    }
}
