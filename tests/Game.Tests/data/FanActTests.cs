/*
 * Checks FanActData through one-row tables: rank points, cost, target arrows, row parsing,
 * new-game values and saved bytes. Act writes the row's text, Make loads it as the table's single
 * record, and the tests set that record's fields directly before calling the method under test.
 * The loaded tables are shared with the other test classes, so Reset runs before and after each
 * case.
 */
using System;
using Xunit;
using static game.tests.data.DataFixture;
using game.rules.data;

namespace game.tests.data
{
    /// <summary>
    /// xUnit runs the classes of one collection one after another, so no two of them load the
    /// shared tables at once.
    /// </summary>
    [Collection("DataTables")]
    public class FanActTests : IDisposable
    {
        public FanActTests()
        {
            Reset();
        }

        public void Dispose()
        {
            Reset();
        }

        // A fan action: id, type, cost at the two ends, difficulty, flag.
        private static string Act(int id, int type = 0, int cost0 = 10, int cost1 = 70, int difficult = 0, int flag = 0)
        {
            // Cells are read by position: 1 to 8 are the four effect pairs, and the six cells from
            // "1,2" to "3,4&5" are the rank scripts checked below.
            return Row(id, "act", type, 3, 1, 2, 3, 4, 5, 6, 7, 8, 0, cost0, cost1, difficult,
                "", "", "1,2", "", "", "", "", "3,4&5", "1&2", 0, 0, "target", 0, 0, "", 0, "explain", flag);
        }

        private static FanActData Make(int type = 0, int cost0 = 10, int cost1 = 70, int difficult = 0, int flag = 0)
        {
            return Load(DataTables.FanAct, Act(0, type, cost0, cost1, difficult, flag))[0];
        }

        [Theory]
        [InlineData(0, 95, 20, 1, 15)]
        [InlineData(0, 250, 10, 1, 160)]   // at most one rank per call
        [InlineData(6, 50, 80, 6, 130)]    // rank 6 keeps every point
        [InlineData(5, 99, 1, 6, 0)]
        [InlineData(2, 0, 99, 2, 99)]
        public void Rank_points_raise_the_rank_one_step_at_a_time(int rank, int points, int add, int rankAfter, int pointsAfter)
        {
            FanActData f = Make();
            f.rank_ = rank;
            f.rankPoint_ = points;
            // A rank takes 100 points and the rest carries over: 95 + 20 = 115 gives rank 1 with
            // 15 left, and 99 + 1 gives rank 6 with 0.
            FanActData.Add_rankUpParam(add, f);
            Assert.Equal(rankAfter, f.rank_);
            Assert.Equal(pointsAfter, f.rankPoint_);
        }

        [Theory]
        [InlineData(FanActData.FANACTTYPE_STADIUM, 4, 10)]
        [InlineData(FanActData.FANACTTYPE_STADIUM, 5, 70)]
        [InlineData(FanActData.FANACTTYPE_STADIUM, 6, 70)]
        [InlineData(FanActData.FANACTTYPE_STADIUM, 0, 10)]
        [InlineData(FanActData.FANACTTYPE_GUEST, 3, 40)]   // 10 + 60 × 3 / 6
        [InlineData(FanActData.FANACTTYPE_GUEST, 1, 20)]
        [InlineData(FanActData.FANACTTYPE_GUEST, 6, 70)]
        public void The_cost_follows_the_rank_over_the_actions_rank_range(int type, int rank, int cost)
        {
            FanActData f = Make(type);
            f.rank_ = rank;
            // For the stadium type the whole step from 10 to 70 lies between ranks 4 and 5; ranks
            // beyond either side keep that end's cost.
            Assert.Equal(cost, f.Get_cost());
        }

        [Theory]
        [InlineData(0, 1)]
        [InlineData(19, 1)]
        [InlineData(20, 2)]
        [InlineData(99, 5)]
        [InlineData(100, 5)]
        public void Target_arrows_grow_with_the_difficulty(int difficult, int arrows)
        {
            // One arrow, plus one for each full 20 points, capped at 5: 99 gives 4 + 1, and 100
            // stays at 5 instead of reaching 6.
            Assert.Equal(arrows, Make(difficult: difficult).GetTargetUpArrowNum());
        }

        [Fact]
        public void The_row_reads_its_effect_pairs_and_rank_scripts()
        {
            FanActData f = Make();
            Assert.Equal(new[] { 1, 2 }, f.eff_[0]);
            Assert.Equal(new[] { 7, 8 }, f.eff_[3]);
            Assert.Equal(new[] { 1, 2 }, f.execsScript_[0][0]);
            // The last script cell "3,4&5" splits at the ampersand into two entries; commas
            // separate the numbers inside an entry.
            Assert.Equal(2, f.execsScript_[5].Length);
            Assert.Equal(new[] { 1, 2 }, f.appearGuestDatas_);
        }

        [Fact]
        public void A_new_game_starts_flagged_actions_found_and_the_stadium_action_at_rank_4()
        {
            FanActData f = Make(flag: BaseData.FLAG_INIT | FanActData.FLAG_DATA_STADIUM);
            f.rank_ = 6;
            f.rankPoint_ = 500;
            f.On_gameFlag(FanActData.GAMEFLAG_APPEAR_EVENT);
            f.new_ = true;
            f.NewGame();
            Assert.Equal(1, f.state_);
            Assert.False(f.new_);
            Assert.Equal(4, f.rank_);
            Assert.Equal(0, f.rankPoint_);
            Assert.False(f.Check_gameFlag(FanActData.GAMEFLAG_APPEAR_EVENT));

            // Without the flags the action starts unfound, and only a later change of state sets
            // the new mark.
            FanActData g = Make();
            g.NewGame();
            Assert.Equal(0, g.state_);
            g.ChangeState(1);
            Assert.True(g.new_);
        }

        [Fact]
        public void An_action_saves_its_state_counter_mark_rank_points_and_flags()
        {
            FanActData f = Make();
            f.state_ = 1;
            f.stateCnt_ = 300;
            f.new_ = true;
            f.rank_ = 3;
            f.rankPoint_ = 70000;
            f.paramI_[1] = 9;
            byte[] bytes = Save(f);
            // Big-endian: state 1 (2 bytes), counter 300 = 0x12C (4), mark (1), rank 3 (2), points
            // 70000 = 0x11170 (4), then the count 2 and the two paramI_ values 0 and 9.
            Assert.Equal(new byte[] { 0, 1, 0, 0, 1, 0x2C, 1, 0, 3, 0, 1, 0x11, 0x70, 0, 2, 0, 0, 0, 0, 0, 0, 0, 9 }, bytes);
            // Resetting the record first means that the second save can match only if loading
            // restored the values.
            f.NewGame();
            DataFixture.Load(f, bytes);
            Assert.Equal(bytes, Save(f));
        }
    }
}
