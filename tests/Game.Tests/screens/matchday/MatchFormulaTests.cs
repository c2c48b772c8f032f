/*
 * Checks the match bonus rules by calling SubForm's static formulas directly, and the experience
 * screen by stepping it frame by frame. The formulas work on static state: Set_matchJoinList fills
 * matchJoinList after a played match, and the calls then write their results to the players or to
 * playerPopularList. A test therefore plays the match first, builds the list, sets scores,
 * injuries or treasures on the players, and only then calls the formula.
 */
using System.Collections.Generic;
using System.Linq;
using venmar.util;
using Xunit;

namespace game.tests.screens.matchday
{
    /// <summary>
    /// The formulas of the match bonus: the base experience by the opponent's strength, each player's share
    /// of it, the popularity order, and the research points of the treasures; the experience screen's pages
    /// and the research points given only at its confirmation.
    /// </summary>
    [Collection("Core")]
    public sealed class MatchFormulaTests
    {
        [Theory]
        [InlineData(700, true, 1144)]
        [InlineData(700, false, 572)]
        [InlineData(1499, true, 4719 * 52 / 100)]
        [InlineData(1500, true, 5000 * 52 / 100)]
        [InlineData(30, true, 150 * 52 / 100)]
        [InlineData(20000, false, 10000 * 52 / 200)]
        public void The_base_experience_follows_the_opponents_war_potential(int opp, bool won, int expected)
        {
            // The base value times 52/100 for a win and half of that for a loss, in whole numbers.
            // Strength 700 has the value 2200, giving 2200 * 52 / 100 = 1144 or 2200 * 52 / 200 =
            // 572. Strength 20000 counts with a value of 10000, so a loss gives 2600.
            Assert.Equal(expected, SubForm.Get_matchBaseExp(opp, won));
        }

        [Fact]
        public void The_base_value_uses_the_integer_line_below_1500_and_the_float_line_from_1500()
        {
            Assert.Equal(4719, SubForm.Get_matchBaseValue(1499));
            // One point of strength moves the value from 4719 to 5000, so the two formulas do not
            // meet at the border.
            Assert.Equal(5000, SubForm.Get_matchBaseValue(1500));
            Assert.Equal(150, SubForm.Get_matchBaseValue(30));
            Assert.Equal(2200, SubForm.Get_matchBaseValue(700));
        }

        /// <summary>
        /// The caller owns the rig and must dispose it. The players come back as a copy of the
        /// static list, so a test can clear matchJoinList and still reach them.
        /// </summary>
        private static (MatchDayRig rig, List<PlayerData> players) Played()
        {
            var rig = new MatchDayRig();
            rig.Play(MatchDayRig.LeagueOpponent());
            SubForm.Set_matchJoinList();
            return (rig, SubForm.matchJoinList.ToList());
        }

        [Fact]
        public void A_players_experience_is_60_to_150_percent_of_the_base_and_an_injured_player_earns_one()
        {
            var (rig, players) = Played();
            using (rig)
            {
                Assert.True(players.Count >= 5);
                // A base of 1000 makes the shares easy to read: score 0 gives 60 percent (600),
                // 100 gives 150 percent (1500), and 250 gives no more than that. The injured
                // player gets 1 whatever the score of 50 would earn.
                SubForm.PBONUS_NP_LV_ADDEXP = 1000;
                players[0].actScore_ = 0;
                players[1].actScore_ = 100;
                players[2].actScore_ = 250;
                players[3].actScore_ = 50;
                players[3].isInjury_ = true;
                SubForm.SetMatchExp();
                Assert.Equal(new[] { 600, 1500, 1500, 1 }, players.Take(4).Select(p => p.temp_addExp));
            }
        }

        [Fact]
        public void The_popularity_list_is_the_exchange_sort_and_equal_evaluations_change_places()
        {
            var (rig, players) = Played();
            using (rig)
            {
                // only A, B and C played
                SubForm.matchJoinList.Clear();
                SubForm.matchJoinList.AddRange(players.Take(3));
                players[0].actScore_ = 5;
                players[1].actScore_ = 7;
                players[2].actScore_ = 7;
                TeamData own = MatchDayRig.Hub.teamData_[MatchDayRig.Match.teamId_[0]];
                TeamData opp = MatchDayRig.Hub.teamData_[MatchDayRig.Match.teamId_[1]];
                own.warPotential_ = opp.warPotential_;
                int[] popular = players.Take(3).Select(p => p.Get_popular()).ToArray();
                SubForm.Add_matchPopularUp();
                // Scores 5, 7, 7 for A, B, C come out as C, B, A. A stable sort would give B, C,
                // A, so replacing the sort with one would change the order shown.
                Assert.Equal(new[] { players[2], players[1], players[0] }, SubForm.playerPopularList);
                // equal teams: +2 each
                Assert.Equal(popular.Select(v => v + 2), players.Take(3).Select(p => p.Get_popular()));

                // a club stronger by more than 50 gives nobody anything
                own.warPotential_ = opp.warPotential_ + 51;
                // The second call must also empty the list left by the first.
                SubForm.Add_matchPopularUp();
                Assert.Empty(SubForm.playerPopularList);
            }
        }

        [Fact]
        public void Research_points_come_from_treasures_only_and_are_at_least_one_per_treasure()
        {
            var (rig, players) = Played();
            using (rig)
            {
                PlayerData none = players[0], some = players[1];
                none.paramI_[PlayerData.PARAMI_STATS_TRESURENUM] = 0;
                some.paramI_[PlayerData.PARAMI_STATS_TRESURENUM] = 3;
                SubForm.Set_getResearchData(0, none);
                // Kind -1 with 0 points means nothing was found, so callers must check the kind
                // before using it as an index.
                Assert.Equal(new[] { -1, 0 }, SubForm.Get_bonusResearch(none));
                // The kind and amount are not fixed, so the call is repeated and only the bounds
                // are checked. With 3 treasures and a weight of 4, for example, the points must
                // lie between 3 and 3 * 5 = 15.
                for (int i = 0; i < 20; i++)
                {
                    SubForm.Set_getResearchData(0, some);
                    int[] r = SubForm.Get_bonusResearch(some);
                    Assert.InRange(r[0], 0, 2);
                    int top = SubForm.WORK_GETRESEARCHPOINT_ARY[r[0]];
                    // each treasure gives between the low end less one (at least 1) and the kind's weight plus one
                    Assert.InRange(r[1], 3, 3 * (top + 1));
                }
                // the weights never fall below the weakest opponent's
                Assert.All(Enumerable.Range(0, 3), k => Assert.True(SubForm.WORK_GETRESEARCHPOINT_ARY[k] >= SubForm.BAES_GETRESEARCHPOINT_DATA[0][k]));
            }
        }

        [Fact]
        public void The_experience_screen_adds_experience_at_frame_63_and_research_points_only_when_confirmed()
        {
            using var rig = new MatchDayRig();
            rig.Play(MatchDayRig.LeagueOpponent());
            UserData u = MatchDayRig.User;
            SubForm.Set_matchJoinList();
            PlayerData finder = SubForm.matchJoinList[0];
            finder.paramI_[PlayerData.PARAMI_STATS_TRESURENUM] = 2;
            int[] points = Enumerable.Range(0, 3).Select(k => u.GetResearchPoint(k)).ToArray();
            int exp = finder.exp_, lv = finder.Get_lv();
            SubForm screen = new SubForm(SubForm.TYPE_MATCHEND_BONUS_EXP);
            rig.Stand.OnUpdate = () => rig.Stand.Push(screen);
            rig.Frames(2);
            Assert.InRange(screen.pupAnimeCnt_, 13, 16);
            // Read while the screen is open, to be compared with what the confirmation gives at
            // the end.
            int[] won = SubForm.Get_bonusResearch(finder);
            Assert.NotEqual(-1, won[0]);

            // 13 -> 38 -> 62, then the experience is added in the next frame
            rig.Press(Canvas.KEY_SELECT, 1);
            Assert.Equal(38, screen.pupAnimeCnt_);
            rig.Frames(1);
            rig.Press(Canvas.KEY_SELECT, 1);
            Assert.Equal(62, screen.pupAnimeCnt_);
            // At 62 the experience is still untouched; the skip stops one frame short, so the step
            // at 63 is not jumped over.
            Assert.Equal((exp, lv), (finder.exp_, finder.Get_lv()));
            rig.Frames(1);
            Assert.Equal(63, screen.pupAnimeCnt_);
            // Either value may show the gain, so the check holds with or without a level-up.
            Assert.True(finder.exp_ != exp || finder.Get_lv() != lv);

            // the pages end in the list; the points stay ungiven until the confirmation
            for (int i = 0; i < 40 && screen.Is_pupPageMode(); i++)
            {
                rig.Press(Canvas.KEY_SELECT, 2);
            }
            Assert.False(screen.Is_pupPageMode());
            Assert.Equal(points, Enumerable.Range(0, 3).Select(k => u.GetResearchPoint(k)));
            rig.Press(Canvas.KEY_SELECT, 2);
            // At least, not exactly: other players may have found points of the same kind. The
            // second case covers a total stopped at RESEARCHP_MAX.
            Assert.True(u.GetResearchPoint(won[0]) >= points[won[0]] + won[1] || u.GetResearchPoint(won[0]) == UserData.RESEARCHP_MAX);
        }
    }
}
