/*
 * Checks how UserData and LeagueData run a league, from the pairings to the trophy, on tables that
 * the tests build row by row. A test loads team, league and history rows, calls
 * LeagueData.RegistLeague to start a season, then reads or edits the league_ fields of the club's
 * UserData. Join does that setup in one call, Pairs asks for the pairings of a round, Draws takes
 * a seeded run of scores, and Play carries the club through its rounds. The tables have to be
 * loaded before RegistLeague, and league_setu_ has to name the round before Update_league books
 * it.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Xunit;
using static game.tests.club.ClubScope;
using game.tests.data;
using static game.tests.data.DataFixture;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.screens;

namespace game.tests.club
{
    /// <summary>The league: pairings, the opponent, the standings, the score draw, the end of a league and a whole season.</summary>
    [Collection("Club")]
    public sealed class LeagueRulesTests : IDisposable
    {
        /// <summary>
        /// xUnit builds a new instance of the class for every test case, so each case starts with
        /// its own scope, and Dispose ends it even when an assertion fails. The Club collection
        /// keeps these tests from running in parallel with others of that collection.
        /// </summary>
        private readonly ClubScope club_ = new ClubScope();
        private UserData U => club_.User;

        public void Dispose() => club_.Dispose();

        /// <summary>
        /// Registering comes last because it builds the season from the league row. Without history
        /// arguments the history table is stored empty, which is how the tests get a league that
        /// has no history row.
        /// </summary>
        private void Join(int teams, int flag = 0, params string[] history)
        {
            Load(DataTables.Team, Teams(teams));
            Load(DataTables.League, League(0, Ids(teams), flag));
            Rows(DataTables.History, history);
            LeagueData.RegistLeague(0);
        }

        private static void Rows<T>(TableInfo<T> table, params string[] rows) where T : BaseData
        {
            // No rows still means "replace the table": an empty array is stored, so rows from an
            // earlier load do not stay behind.
            if (rows.Length == 0)
            {
                table.Store(App, Array.Empty<T>());
                return;
            }
            Load(table, rows);
        }

        /// <summary>
        /// SetFightCombi leaves its answer in league_fightCombi_, so the pairs are copied out. A
        /// result kept from one round then holds its values when the next round is asked for.
        /// </summary>
        private List<int[]> Pairs(int round)
        {
            U.SetFightCombi(round);
            return U.league_fightCombi_.Select(c => (int[])c.Clone()).ToList();
        }

        [Theory]
        [InlineData(2)]
        [InlineData(4)]
        [InlineData(6)]
        [InlineData(10)]
        public void Over_the_rounds_every_pair_of_positions_meets_exactly_once_and_every_team_plays_each_round(int n)
        {
            // With n teams there are n - 1 rounds of n / 2 pairs, which is exactly the number of
            // different pairs: for six teams 5 x 3 = 15 = 6 x 5 / 2. So no repeat plus the right
            // total proves that none is missing.
            Join(n);
            var met = new HashSet<(int, int)>();
            for (int r = 0; r < n - 1; r++)
            {
                List<int[]> round = Pairs(r);
                Assert.Equal(n / 2, round.Count);
                // Sorted, the positions of a round must be 0 to n - 1, so a team that plays twice
                // or sits out shows here.
                Assert.Equal(Enumerable.Range(0, n), round.SelectMany(c => c).OrderBy(v => v));
                foreach (int[] c in round)
                {
                    // The smaller position goes first, so {5, 3} and {3, 5} count as the same
                    // pair.
                    Assert.True(met.Add((Math.Min(c[0], c[1]), Math.Max(c[0], c[1]))), "pair met twice in round " + r);
                }
            }
            Assert.Equal(n * (n - 1) / 2, met.Count);
        }

        [Fact]
        public void Six_teams_pair_as_the_circle_method_turns()
        {
            Join(6);
            // Position 0 stays fixed while the others turn by one place. The row 0,1,2,3,4,5
            // becomes 0,5,1,2,3,4, and pairing the first with the last going inwards gives {0,4},
            // {5,3}, {1,2}. The order inside a pair matters, as it tells the two sides apart.
            Assert.Equal(new[] { new[] { 0, 5 }, new[] { 1, 4 }, new[] { 2, 3 } }, Pairs(0));
            Assert.Equal(new[] { new[] { 0, 4 }, new[] { 5, 3 }, new[] { 1, 2 } }, Pairs(1));
        }

        [Fact]
        public void The_next_opponent_is_found_from_either_side_and_there_is_none_after_the_last_round()
        {
            Load(DataTables.Team, Teams(6));
            // the club stands fourth in the list: round 0 pairs {2, 3}, the club second
            Load(DataTables.League, League(0, "1,2,3,0,4,5"));
            LeagueData.RegistLeague(0);
            // The answer holds the opponent's position in the league and the club's own side in
            // the pair, 0 or 1. In {2, 3} the club at position 3 is side 1 and meets position 2.
            Assert.Equal(new[] { 2, 1 }, U.GetNextBattleLeagueIndex(0));
            // round 1 pairs {0,4} {5,3} {1,2}: the club (position 3) is second against position 5
            Assert.Equal(new[] { 5, 1 }, U.GetNextBattleLeagueIndex(1));
            // Six teams play rounds 0 to 4, so round 5 has no pairing and the answer is null.
            Assert.Null(U.GetNextBattleLeagueIndex(5));

            // The club is team 0. A league that does not list it still registers, but has no
            // opponent and no row for it. Team 4, fourth in the list, starts with place 4.
            Load(DataTables.League, League(0, "1,2,3,4"));
            LeagueData.RegistLeague(0);
            Assert.Null(U.GetNextBattleLeagueIndex(0));
            Assert.Null(U.GetLeagueData(0));
            Assert.Equal(4, U.GetLeagueData(4)![UserData.LEAGUE_DATA_OLDER]);
        }

        // Standings rows by position: points, difference, points scored; the expected order is by position.
        public static IEnumerable<object[]> StandingsCases()
        {
            yield return new object[] { "more points first", new[] { (0, 0, 0), (3, -5, 1), (6, -9, 2) }, new[] { 2, 1, 0 } };
            yield return new object[] { "equal points: the larger difference", new[] { (3, 1, 9), (3, 4, 5), (3, -2, 20) }, new[] { 1, 0, 2 } };
            // Both rows have 3 points and a difference of 2, and the 30 points scored do not lift
            // position 1, so the order stays 0, 1.
            yield return new object[] { "points scored never decide", new[] { (3, 2, 1), (3, 2, 30) }, new[] { 0, 1 } };
            // equal rows never swap: the passes carry position 1 in front of position 0
            yield return new object[] { "equal rows keep where the passes leave them", new[] { (3, 5, 0), (3, 5, 0), (6, 0, 0) }, new[] { 2, 1, 0 } };
        }

        [Theory]
        [MemberData(nameof(StandingsCases))]
        public void The_standings_sort_by_points_then_difference(string what, (int Points, int Diff, int Scored)[] rows, int[] order)
        {
            // Pairing needs an even number of teams, so three rows are played in a league of four.
            // The spare row gets -100 points below, which sorts it last, and Take leaves it out of
            // the comparison.
            Join(rows.Length + rows.Length % 2);
            for (int i = 0; i < rows.Length; i++)
            {
                int[] row = U.league_data_[i];
                row[UserData.LEAGUE_DATA_WINPOINT] = rows[i].Points;
                row[UserData.LEAGUE_DATA_SUBSCORE] = rows[i].Diff;
                row[UserData.LEAGUE_DATA_GETSCORE] = rows[i].Scored;
            }
            for (int i = rows.Length; i < U.league_data_.Length; i++)
            {
                U.league_data_[i][UserData.LEAGUE_DATA_WINPOINT] = -100;
            }
            U.Sort_standings();
            Assert.True(order.SequenceEqual(U.league_dispOlder_.Take(rows.Length).Select(d => d[0])), what);
            for (int k = 0; k < order.Length; k++)
            {
                // Sorting also writes the place, counted from 1, back into the league rows, so the
                // display order and the rows must agree.
                Assert.Equal(k + 1, U.league_data_[order[k]][UserData.LEAGUE_DATA_OLDER]);
            }
        }

        [Theory]
        [InlineData(-1, -1, 2, 3, 2, 3)]
        [InlineData(1, 1, 3, 2, 3, 2)]
        [InlineData(3, 2, 1, 1, 1, 1)]
        [InlineData(3, 1, 1, 1, 3, 1)]
        [InlineData(2, 3, 2, 2, 2, 2)]
        [InlineData(2, 2, 2, 3, 2, 2)]
        [InlineData(2, 2, 1, 2, 2, 2)]
        public void The_years_league_result_keeps_the_better_one(int storedId, int storedPlace, int id, int place, int wantId, int wantPlace)
        {
            // The rows fit this rule: a new result replaces the stored one when its league id is
            // higher or its place is smaller. Thus (3, 2) replaces (1, 1) by the id, and (1, 1)
            // replaces (3, 2) by the place, while (1, 1) leaves (3, 1) standing. The stored -1
            // gives way to a real result.
            U.paramI_[UserData.PARAMI_YEARLEAGUERESULT_LEAGUEDATAID] = storedId;
            U.paramI_[UserData.PARAMI_YEARLEAGUERESULT_ORDER] = storedPlace;
            U.Set_yearLeagueResult(id, place);
            Assert.Equal((wantId, wantPlace), (U.paramI_[UserData.PARAMI_YEARLEAGUERESULT_LEAGUEDATAID], U.paramI_[UserData.PARAMI_YEARLEAGUERESULT_ORDER]));
            U.ReSet_yearLeagueResult();
            Assert.Equal(-1, U.paramI_[UserData.PARAMI_YEARLEAGUERESULT_ORDER]);
        }

        private List<int> Draws(int attack, int defence, bool isDraw, long seed, int n = 50)
        {
            // Seeding right before the run makes it repeatable: two runs with the same seed differ
            // only if the strengths or the draw flag lead to other scores.
            GameUtil.SetSeed(seed);
            return Enumerable.Range(0, n).Select(_ => U.GetTeamScore(attack, defence, isDraw)).ToList();
        }

        [Fact]
        public void The_score_draw_holds_its_ends_beyond_the_difference_range_and_stays_in_bounds()
        {
            // The strength difference stops counting beyond 300 either way, so 0 against 400 gives
            // the very scores of 0 against 300. A difference of 200 lies inside the range and must
            // give another run.
            Assert.Equal(Draws(0, 300, false, 7), Draws(0, 400, false, 7));
            Assert.Equal(Draws(300, 0, false, 7), Draws(500, 0, false, 7));
            Assert.NotEqual(Draws(0, 300, false, 7), Draws(0, 200, false, 7));
            // The draw flag lowers the upper end from 6 x 36 = 216 to 36.
            Assert.All(Draws(300, 0, true, 3, 500), s => Assert.InRange(s, 0, 36));
            Assert.All(Draws(300, 0, false, 3, 500), s => Assert.InRange(s, 0, 6 * 36));
            // a stronger attack scores more on average
            Assert.True(Draws(400, 0, false, 5, 400).Average() > Draws(0, 400, false, 5, 400).Average() + 4);
        }

        [Fact]
        public void A_round_books_both_sides_takes_the_clubs_real_score_and_never_leaves_computer_pairings_level()
        {
            Join(6);
            // The computer teams' scores are drawn at random, so one season could avoid a level
            // score by luck. Thirty seasons of five rounds make such luck unlikely.
            for (int season = 0; season < 30; season++)
            {
                LeagueData.RegistLeague(0);
                for (int r = 0; r < 5; r++)
                {
                    // The club's match is scripted level, with a score that changes by round, so a
                    // score left over from an earlier round would be noticed.
                    club_.Match.score_ = new[] { 50 + r, 50 + r };
                    U.league_setu_ = r;
                    U.Update_league();
                    foreach ((int[] c, int[] s) in U.league_fightCombi_.Zip(U.league_fightResult_))
                    {
                        bool clubPair = U.league_data_[c[0]][UserData.LEAGUE_DATA_TEAMID] == 0 || U.league_data_[c[1]][UserData.LEAGUE_DATA_TEAMID] == 0;
                        if (clubPair)
                        {
                            Assert.Equal(new[] { 50 + r, 50 + r }, s);
                        }
                        else
                        {
                            Assert.NotEqual(s[0], s[1]);
                        }
                    }
                }
                int[] mine = U.GetLeagueData(0)!;
                // Five level matches give the club five draws and, at one point each, five points.
                Assert.Equal((5, 5), (mine[UserData.LEAGUE_DATA_DRAW], mine[UserData.LEAGUE_DATA_WINPOINT]));
                foreach (int[] row in U.league_data_)
                {
                    Assert.Equal(5, row[UserData.LEAGUE_DATA_WIN] + row[UserData.LEAGUE_DATA_DRAW] + row[UserData.LEAGUE_DATA_LOSE]);
                    Assert.Equal(row[UserData.LEAGUE_DATA_GETSCORE] - row[UserData.LEAGUE_DATA_LOSTSCORE], row[UserData.LEAGUE_DATA_SUBSCORE]);
                    Assert.Equal(3 * row[UserData.LEAGUE_DATA_WIN] + row[UserData.LEAGUE_DATA_DRAW], row[UserData.LEAGUE_DATA_WINPOINT]);
                }
                // What one side scores the other side loses, so over the whole league both sums
                // are equal. They would drift apart if a match were booked for one side only.
                Assert.Equal(U.league_data_.Sum(r => r[UserData.LEAGUE_DATA_GETSCORE]), U.league_data_.Sum(r => r[UserData.LEAGUE_DATA_LOSTSCORE]));
            }
        }

        // Plays the league to its end with the club's scripted scores, round by round as the match screen does.
        private List<int> Play(params (int Club, int Other)[] results)
        {
            // The order of steps matters. The opponent is read and the round booked while
            // league_setu_ still names that round; then the counter moves on, and League_finish
            // decides from it whether the league is over. Until the last result the club must
            // still be joined. One result per round is expected, as a further one would find no
            // opponent.
            List<int> opponents = new List<int>();
            for (int r = 0; r < results.Length; r++)
            {
                int[] next = U.GetNextBattleLeagueIndex(U.league_setu_)!;
                opponents.Add(U.league_data_[next[0]][UserData.LEAGUE_DATA_TEAMID]);
                club_.Match.score_ = new[] { results[r].Club, results[r].Other };
                U.Update_league();
                U.matchInfoWeek_ = 0;
                U.league_setu_++;
                U.League_finish();
                if (r < results.Length - 1)
                {
                    Assert.Equal(UserData.MATCHINFOJOIN_LEAGUE, U.matchInfoJoin_);
                }
            }
            return opponents;
        }

        [Fact]
        public void A_season_played_from_scripted_results_meets_everyone_once_and_ends_with_its_trophy_order_and_year_result()
        {
            Load(DataTables.Team, Team(0, 200, 200), Team(1, 150, 150), Team(2, 100, 100), Team(3, 90, 90), Team(4, 50, 50), Team(5, 10, 10));
            Load(DataTables.League, League(0, "5,4,3,2,1,0", LeagueData.FLAG_1ST_LEAGUE), League(1, "0,1"));
            Load(DataTables.History, History(0, 1), History(1, 0));
            club_.Calendar(2, 7, 3);
            // The system save gets an int array just long enough for the index
            // AppData.SYSSAVEI_REVIEWED, which the second season sets below.
            club_.Hub.sysSave_ = new venmar.util.Property(null, new int[AppData.SYSSAVEI_REVIEWED + 1], null, null, null);
            U.memberPlayerDataList_.Add(HubScope.Player(0));
            U.memberPlayerDataList_.ElementAt(0).game_goalInLeague_ = 40;
            LeagueData.RegistLeague(0);
            Assert.Equal(new[] { 0, 0, 0, 0, 0 }, U.league_dispOlder_.Select(d => d[1]).Take(5));
            Assert.Equal(new[] { 5, 4, 3, 2, 1, 0 }, U.league_dispOlder_.Select(d => d[0]));

            List<int> opponents = Play((70, 70), (80, 60), (90, 40), (66, 65), (50, 49));
            Assert.Equal(new[] { 1, 2, 3, 4, 5 }, opponents.OrderBy(t => t));

            int[] mine = U.GetLeagueData(0)!;
            // The figures are points, wins, draws, losses, scored, lost and difference. Four wins
            // and a draw give 4 x 3 + 1 = 13, the scores add up to 356 and 284, and 356 - 284 =
            // 72.
            Assert.Equal(new[] { 13, 4, 1, 0, 356, 284, 72 }, mine.Take(7));
            Assert.Equal(1, mine[UserData.LEAGUE_DATA_OLDER]);
            Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, U.league_data_.Select(r => r[UserData.LEAGUE_DATA_OLDER]).OrderBy(p => p));
            // A display row holds the team id and the points. The club is sixth in the league's
            // list but has team id 0, so 0 in front means that the club leads.
            Assert.Equal(0, U.league_dispOlder_[0][0]);
            for (int k = 1; k < 6; k++)
            {
                Assert.True(U.league_dispOlder_[k - 1][1] >= U.league_dispOlder_[k][1]);
            }

            // the end: the first-title script, the league's history row, the event of a first league title,
            // the gold trophy, a title, the next season's order, not joined, the year's result
            LeagueData league = App.leagueData_[0];
            Assert.Equal(new[] { "script 91", "event 1072 リーグ0" }, club_.Hub.Ran);
            Assert.Equal(HistoryData.STATE_ACHIEVE, App.historyData_[1].state_);
            Assert.Equal(new[] { 2, 7, 3 }, App.historyData_[1].achiveDay_);
            Assert.Equal(0, App.historyData_[0].state_);
            Assert.Equal(LeagueData.TROPHY_GOLD, league.trophy_);
            Assert.Equal(1, U.victoryNum_[UserData.VICTORYNUM_LEAGUE]);
            Assert.Equal(1, league.userPriOlder_);
            Assert.Equal(U.league_dispOlder_.Select(d => d[0]), league.matchEnemyNext_);
            Assert.Equal(UserData.MATCHINFOJOIN_NOTHING, U.matchInfoJoin_);
            Assert.Equal((0, 1), (U.paramI_[UserData.PARAMI_YEARLEAGUERESULT_LEAGUEDATAID], U.paramI_[UserData.PARAMI_YEARLEAGUERESULT_ORDER]));
            Assert.Equal(0, U.memberPlayerDataList_.ElementAt(0).game_goalInLeague_);
            Assert.All(App.teamData_, t => Assert.Equal(new[] { 0, 0 }, t.goalScore_));

            // the next season shows the final order and a second title runs the repeat script
            club_.Hub.Ran.Clear();
            // The order is copied before the league registers again, so the comparison rests on
            // the values from the end of the first season.
            int[] finalOrder = (int[])league.matchEnemyNext_.Clone();
            LeagueData.RegistLeague(0);
            Assert.Equal(finalOrder, U.league_dispOlder_.Select(d => d[0]));
            club_.Hub.sysSave_.ints![AppData.SYSSAVEI_REVIEWED] = 1;
            Play((90, 10), (90, 10), (90, 10), (90, 10), (90, 10));
            Assert.Equal(new[] { "script 92" }, club_.Hub.Ran);
            Assert.Equal(2, U.victoryNum_[UserData.VICTORYNUM_LEAGUE]);
        }

        [Theory]
        [InlineData(2, LeagueData.TROPHY_INIT, LeagueData.TROPHY_SILVER)]
        [InlineData(3, LeagueData.TROPHY_INIT, LeagueData.TROPHY_COPPER)]
        [InlineData(4, LeagueData.TROPHY_INIT, LeagueData.TROPHY_JOIN)]
        [InlineData(3, LeagueData.TROPHY_GOLD, LeagueData.TROPHY_GOLD)]
        public void A_place_raises_the_trophy_and_runs_the_place_script_with_the_place(int place, int before, int after)
        {
            Join(4);
            App.leagueData_[0].trophy_ = before;
            // Three lost rounds bring the four-team league past its last round. The place is then
            // set by hand, since the computer teams' results cannot be scripted.
            Play((0, 9), (0, 9), (0, 9));
            // re-run the end with the club's place set
            club_.Hub.Ran.Clear();
            // The first finish has already taken the club out of the league, so it has to be
            // joined again for League_finish to act. league_setu_ still stands past the last
            // round, so the end runs at once with the place set here.
            U.matchInfoJoin_ = UserData.MATCHINFOJOIN_LEAGUE;
            App.leagueData_[0].trophy_ = before;
            U.GetLeagueData(0)![UserData.LEAGUE_DATA_OLDER] = place;
            U.League_finish();
            // A trophy can rise but does not fall: third place leaves a gold one as it was.
            Assert.Equal(after, App.leagueData_[0].trophy_);
            Assert.Equal(new[] { "script 93 " + place }, club_.Hub.Ran);
            Assert.Equal(0, U.victoryNum_[UserData.VICTORYNUM_LEAGUE]);
            Assert.Equal(place, App.leagueData_[0].userPriOlder_);
        }

        [Fact]
        public void The_end_does_nothing_before_the_last_round_and_a_title_without_a_history_row_skips_that_step()
        {
            Join(2);
            // No round has been played yet, so League_finish must leave the club joined and run no
            // script.
            U.League_finish();
            Assert.Equal(UserData.MATCHINFOJOIN_LEAGUE, U.matchInfoJoin_);
            Assert.Empty(club_.Hub.Ran);
            // two teams: one round, and the league has no history row
            Play((3, 1));
            Assert.Equal(UserData.MATCHINFOJOIN_NOTHING, U.matchInfoJoin_);
            Assert.Equal(LeagueData.TROPHY_GOLD, App.leagueData_[0].trophy_);
            Assert.Equal(new[] { "script 91" }, club_.Hub.Ran);
        }

        [Fact]
        public void A_league_of_no_teams_has_tables_of_no_rows_and_no_opponent()
        {
            Load(DataTables.League, League(0, ""));
            LeagueData.RegistLeague(0);
            Assert.Equal(0, U.league_teamNum_);
            Assert.Empty(U.league_data_);
            Assert.Empty(U.league_fightCombi_);
            Assert.Null(U.GetNextBattleLeagueIndex(0));
            // no league rows at all
            Rows(DataTables.League);
            // The selected id 0 points into an empty table here, and League_init must cope with it
            // and leave an empty display order.
            U.selectLeagueId_ = 0;
            U.League_init();
            Assert.Empty(U.league_dispOlder_);
        }
    }
}
