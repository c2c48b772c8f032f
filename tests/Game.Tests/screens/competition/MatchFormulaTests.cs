/*
 * Pins the reward arithmetic of a finished match, from the base experience to the research points
 * and the screen that shows them. The two base tests call static formulas with no match at all.
 * The others build a MatchDayRig and play a league match, whose end fills the user's
 * matchRewards_; some then overwrite the inputs and run one booking step again, others open the
 * experience screen on what was booked. Club, match and rewards are shared singletons, so each rig
 * must be disposed before the next test, and the shared xUnit collection keeps such tests from
 * running side by side.
 */
using System.Collections.Generic;
using System.Linq;
using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.data;
using game.screens;
using game.screens.competition;

namespace game.tests.screens.competition
{
    /// <summary>
    /// The formulas of the match bonus the match's end books: the base experience by the opponent's strength,
    /// each player's share of it, the popularity order, and the research points of the treasures, booked as
    /// the match ends with the level experience; the experience screen's pages, which only count up to it.
    /// </summary>
    [Collection("Core")]
    public sealed class MatchFormulaTests
    {
        /// <summary>
        /// The expected numbers are the base value times 52 percent for a win and half of that for
        /// a loss, in integer division: strength 700 has the value 2200, so 2200 * 52 / 100 = 1144
        /// won and 2200 * 52 / 200 = 572 lost. The row for 1499 loses its fraction, 2453.88
        /// becoming 2453.
        /// </summary>
        [Theory]
        [InlineData(700, true, 1144)]
        [InlineData(700, false, 572)]
        [InlineData(1499, true, 4719 * 52 / 100)]
        [InlineData(1500, true, 5000 * 52 / 100)]
        [InlineData(30, true, 150 * 52 / 100)]
        [InlineData(20000, false, 10000 * 52 / 200)]
        public void The_base_experience_follows_the_opponents_war_potential(int opp, bool won, int expected)
        {
            Assert.Equal(expected, MatchExpScreen.Get_matchBaseExp(opp, won));
        }

        /// <summary>
        /// The two lines do not meet: one point of strength, from 1499 to 1500, lifts the value by
        /// 281. Testing both sides of the border catches a shifted limit or a smoothed join.
        /// </summary>
        [Fact]
        public void The_base_value_uses_the_integer_line_below_1500_and_the_float_line_from_1500()
        {
            Assert.Equal(4719, MatchExpScreen.Get_matchBaseValue(1499));
            Assert.Equal(5000, MatchExpScreen.Get_matchBaseValue(1500));
            Assert.Equal(150, MatchExpScreen.Get_matchBaseValue(30));
            Assert.Equal(2200, MatchExpScreen.Get_matchBaseValue(700));
        }

        /// <summary>
        /// The rig is handed over alive and the caller must dispose it. The players are a copy of
        /// joinList_, so a test can clear and refill that list without losing them.
        /// </summary>
        private static (MatchDayRig rig, List<PlayerData> players) Played()
        {
            var rig = new MatchDayRig();
            rig.Play(MatchDayRig.LeagueOpponent());
            return (rig, MatchDayRig.User.matchRewards_.joinList_.ToList());
        }

        /// <summary>
        /// Looked up anew at each use, so it follows whatever rewards object the user holds at that
        /// moment.
        /// </summary>
        private static MatchRewards Rewards => MatchDayRig.User.matchRewards_;

        /// <summary>
        /// The share runs from 60 percent at score 0 to 150 percent at score 100 and is capped
        /// there, so 250 also gives 1500 of a base of 1000. The injured player's score of 50 would
        /// earn a normal share; the flat 1 shows that the injury overrides it.
        /// </summary>
        [Fact]
        public void A_players_experience_is_60_to_150_percent_of_the_base_and_an_injured_player_earns_one()
        {
            var (rig, players) = Played();
            using (rig)
            {
                Assert.True(players.Count >= 5);
                Rewards.baseExp_ = 1000;
                players[0].actScore_ = 0;
                players[1].actScore_ = 100;
                players[2].actScore_ = 250;
                players[3].actScore_ = 50;
                players[3].isInjury_ = true;
                // The shares are worked out here from baseExp_, the scores and the injury flag, so
                // these must be set before the call; it replaces what the match's end had stored.
                Rewards.SetMatchExp();
                Assert.Equal(new[] { 600, 1500, 1500, 1 }, players.Take(4).Select(p => Rewards.Get_addExp(p)));
            }
        }

        [Fact]
        public void The_popularity_list_is_the_exchange_sort_and_equal_evaluations_change_places()
        {
            var (rig, players) = Played();
            using (rig)
            {
                // only A, B and C played
                MatchRewards r = Rewards;
                // Works because players is a separate copy; were it the same list, the clear would
                // leave nobody to put back.
                r.joinList_.Clear();
                r.joinList_.AddRange(players.Take(3));
                players[0].actScore_ = 5;
                players[1].actScore_ = 7;
                players[2].actScore_ = 7;
                TeamData own = MatchDayRig.Hub.teamData_[MatchDayRig.Match.teamId_[0]];
                TeamData opp = MatchDayRig.Hub.teamData_[MatchDayRig.Match.teamId_[1]];
                // The gain depends on the two teams' strengths, so they are made equal to fix it
                // at 2, whatever teams the rig drew.
                own.warPotential_ = opp.warPotential_;
                // ToArray takes the numbers now; a lazy query would be read after the booking and
                // compare the new values with themselves plus 2.
                int[] popular = players.Take(3).Select(p => p.Get_popular()).ToArray();
                r.Add_matchPopularUp();
                // With scores 5, 7 and 7 a stable descending sort would give players 1, 2, 0. The
                // expected 2, 1, 0 pins that the tied pair is swapped.
                Assert.Equal(new[] { players[2], players[1], players[0] }, r.popularList_);
                // equal teams: +2 each
                Assert.Equal(popular.Select(v => v + 2), players.Take(3).Select(p => p.Get_popular()));

                // a club stronger by more than 50 gives nobody anything
                own.warPotential_ = opp.warPotential_ + 51;
                // The second call must also empty the list the first one filled, or three stale
                // names would remain.
                r.Add_matchPopularUp();
                Assert.Empty(r.popularList_);
            }
        }

        [Fact]
        public void Research_points_come_from_treasures_only_and_are_at_least_one_per_treasure()
        {
            var (rig, players) = Played();
            using (rig)
            {
                MatchRewards r = Rewards;
                PlayerData none = players[0], some = players[1];
                none.paramI_[PlayerData.PARAMI_STATS_TRESURENUM] = 0;
                some.paramI_[PlayerData.PARAMI_STATS_TRESURENUM] = 3;
                r.Set_getResearchData(none);
                Assert.Equal(new[] { -1, 0 }, r.Get_research(none));
                // Kind and points vary from draw to draw, so the ranges are checked over twenty
                // draws. Each draw must replace the player's last award, since the upper bound
                // allows for three treasures only.
                for (int i = 0; i < 20; i++)
                {
                    r.Set_getResearchData(some);
                    int[] won = r.Get_research(some);
                    Assert.InRange(won[0], 0, 2);
                    // The kind won is also the index of its weight. With a weight of 4, three
                    // treasures may give from 3 to 15 points.
                    int top = r.researchWeights_[won[0]];
                    // each treasure gives between the low end less one (at least 1) and the kind's weight plus one
                    Assert.InRange(won[1], 3, 3 * (top + 1));
                }
                // the weights never fall below the weakest opponent's
                Assert.All(Enumerable.Range(0, 3), k => Assert.True(r.researchWeights_[k] >= MatchRewards.BAES_GETRESEARCHPOINT_DATA[0][k]));
            }
        }

        // The rows keep each name once joined; a player renamed while the page stands shows the new name.
        [Fact]
        public void A_player_renamed_while_the_experience_page_stands_shows_the_new_name()
        {
            using var rig = new MatchDayRig();
            rig.Play(MatchDayRig.LeagueOpponent());
            PlayerData first = MatchDayRig.User.matchRewards_.joinList_[0];
            SubForm screen = new SubForm(SubForm.TYPE_MATCHEND_BONUS_EXP);
            rig.Stand.OnUpdate = () => rig.Stand.Push(screen);
            rig.Frames(2);
            string before = first.Get_fullName();
            Assert.True(rig.Rig.Drew(before), before + " is not drawn: " + rig.Rig.AllTexts());

            first.SetName1(first.GetName1() + "x");
            rig.Frames(1);
            string after = first.Get_fullName();
            Assert.NotEqual(before, after);
            Assert.True(rig.Rig.Drew(after), after + " is not drawn: " + rig.Rig.AllTexts());
            // The old name was drawn a frame earlier, so this also shows that the row's text was
            // replaced and not drawn beside the new one.
            Assert.False(rig.Rig.Drew(before));
        }

        [Fact]
        public void The_research_points_and_the_level_experience_are_booked_as_the_match_ends_and_the_experience_screen_reaches_them_at_frame_63()
        {
            using var rig = new MatchDayRig();
            UserData u = MatchDayRig.User;
            // Read before the match, because its end already adds the points.
            int[] points = Enumerable.Range(0, 3).Select(k => u.GetResearchPoint(k)).ToArray();
            PlayerData? finder = null;
            // a starter finds two treasures during the match
            rig.Play(MatchDayRig.LeagueOpponent(), eachStep: step =>
            {
                // The line-up is read once the match has taken its first step; finder must be set
                // here, as the line below uses it in every step.
                if (step == 1)
                {
                    finder = MatchDayRig.Match.Get_userTeam().players_[0]!.Get_playerData();
                }
                // Set again after each step, so the count stands at 2 when the match ends,
                // whatever the play did to it.
                finder!.paramI_[PlayerData.PARAMI_STATS_TRESURENUM] = 2;
            });
            MatchRewards rewards = u.matchRewards_;
            int[] won = rewards.Get_research(finder!);
            Assert.NotEqual(-1, won[0]);
            // booked: the treasures' points, and the points of any world-map treasure's prize
            int[] booked = (int[])points.Clone();
            // Other players may have found treasures too, so the expected sum goes over all who
            // joined. A kind of -1 means no award, and each addition stops at RESEARCHP_MAX.
            foreach (PlayerData p in rewards.joinList_)
            {
                int[] r = rewards.Get_research(p);
                if (r[0] >= 0) booked[r[0]] = System.Math.Min(UserData.RESEARCHP_MAX, booked[r[0]] + r[1]);
            }
            for (int i = 0; i < HistoryData.bonus_f_data1.Size(); i++)
            {
                object?[] e = HistoryData.bonus_f_data1.ElementAt(i);
                if (e[HistoryData.BFD_WMDATA] is WorldMapData wm && e[HistoryData.BFD_WMDATA_SUCCESSINDEX] is int si)
                {
                    // The research prize types are three consecutive numbers, so the difference is
                    // the kind, 0 to 2; other prizes, such as money, fall outside and are skipped.
                    int kind = wm.winBonus_prizeType_[si] - WorldMapData.WB_PRIZETYPE_RP_SATISFY;
                    if (kind >= 0 && kind < 3) booked[kind] = System.Math.Min(UserData.RESEARCHP_MAX, booked[kind] + wm.winBonus_prizeValue_[si]);
                }
            }
            int[] afterMatch = Enumerable.Range(0, 3).Select(k => u.GetResearchPoint(k)).ToArray();
            Assert.Equal(booked, afterMatch);

            // the level experience was booked too: the screen counts from what stood before to it
            int exp = finder!.exp_, lv = finder.Get_lv();
            (int lvBefore, int expBefore) = rewards.Get_levelBefore(finder);
            // Either change is enough, as a level gained may leave the experience number where it
            // was.
            Assert.True(exp != expBefore || lv != lvBefore);
            SubForm screen = new SubForm(SubForm.TYPE_MATCHEND_BONUS_EXP);
            rig.Stand.OnUpdate = () => rig.Stand.Push(screen);
            rig.Frames(2);
            // The count must still be short of 38 here, or the first select below would have no
            // stage left to skip.
            Assert.InRange(((MatchExpScreen)screen.Screen!).pupAnimeCnt_, 13, 16);
            Assert.Equal(won, MatchDayKit.Get_bonusResearch(finder));
            Assert.Equal(rewards.Get_addExp(finder), finder.temp_addExp);
            // The temp_ fields hold what the page shows. They start at the values from before the
            // match, while exp_ and the level already hold the booked result.
            Assert.Equal((lvBefore, expBefore), (finder.temp_lv, finder.temp_exp));

            // 13 -> 38 -> 62, then the shown experience is the booked one in the next frame; nothing is added again
            rig.Press(Canvas.KEY_SELECT, 1);
            Assert.Equal(38, ((MatchExpScreen)screen.Screen!).pupAnimeCnt_);
            rig.Frames(1);
            rig.Press(Canvas.KEY_SELECT, 1);
            Assert.Equal(62, ((MatchExpScreen)screen.Screen!).pupAnimeCnt_);
            rig.Frames(1);
            Assert.Equal(63, ((MatchExpScreen)screen.Screen!).pupAnimeCnt_);
            Assert.Equal((lv, exp), (finder.temp_lv, finder.temp_exp));
            Assert.Equal((exp, lv), (finder.exp_, finder.Get_lv()));

            // the pages end in the list; the confirmation gives no points again
            for (int i = 0; i < 40 && ((MatchExpScreen)screen.Screen!).Is_pupPageMode(); i++)
            {
                rig.Press(Canvas.KEY_SELECT, 2);
            }
            // The loop also gives up after 40 presses; this tells the list being reached from the
            // limit running out.
            Assert.False(((MatchExpScreen)screen.Screen!).Is_pupPageMode());
            rig.Press(Canvas.KEY_SELECT, 2);
            Assert.DoesNotContain(screen, SubFormRig.Alive());
            Assert.Equal(afterMatch, Enumerable.Range(0, 3).Select(k => u.GetResearchPoint(k)));
        }
    }
}
