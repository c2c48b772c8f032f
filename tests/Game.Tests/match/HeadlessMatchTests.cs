using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using game.tests.support;
using tools.match;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.screens;

namespace game.tests.match
{
    /// <summary>
    /// A test that runs only when asked: BASKETCLUB_LONG_TESTS=1 (CI leaves it out, it shows as skipped).
    /// Run it with: BASKETCLUB_LONG_TESTS=1 dotnet test tests/Game.Tests.Data1 -c Release --filter Category=Long
    /// </summary>
    public sealed class LongRunFactAttribute : FactAttribute
    {
        public const string VARIABLE = "BASKETCLUB_LONG_TESTS";

        public LongRunFactAttribute()
        {
            if (Environment.GetEnvironmentVariable(VARIABLE) != "1")
            {
                Skip = "a long run; set " + VARIABLE + "=1 to run it";
            }
        }
    }

    /// <summary>Whole matches without a window, from the jump ball to the end, and the rules each must keep.</summary>
    [Collection("DataTables")]
    public class HeadlessMatchTests
    {
        // A match-ready hub with a system save (a new game reads it), given back as it was afterwards.
        private sealed class Club : IDisposable
        {
            public readonly MatchScope Scope = new MatchScope();
            public readonly HeadlessMatch Player = new HeadlessMatch(MatchScope.ReadContent);
            private readonly venmar.util.Property? sysSave_;

            public Club()
            {
                AppData app = Scope.App;
                sysSave_ = app.sysSave_;
                app.InitSystemSaveData();
            }

            public void Dispose()
            {
                Scope.App.sysSave_ = sysSave_;
                Scope.App.save_ = null;
                Scope.Dispose();
            }
        }

        private static void AssertSound(HeadlessMatch.Result r)
        {
            Assert.True(r.Faults.Count == 0, string.Join("; ", r.Faults));
            Assert.NotEqual(r.Score[0], r.Score[1]);
            Assert.Equal(r.Score[0], r.Points(0));
            Assert.Equal(r.Score[1], r.Points(1));
            // Two halves of 1381 steps of play and the restarts between; far short of the limit.
            Assert.InRange(r.Steps, 2762, HeadlessMatch.STEP_LIMIT - 1);
            Assert.All(r.Box, club => Assert.Equal(Team.PLAYER_NUM, club.Length));
        }

        [Theory]
        [InlineData(0, 1, 11)]
        [InlineData(0, 2, 12)]
        [InlineData(44, 45, 13)]
        public void A_seeded_match_plays_to_a_winner_with_the_points_its_players_scored(int home, int away, long seed)
        {
            using Club c = new Club();
            HeadlessMatch.Result r = c.Player.Play_new(home, away, seed);
            AssertSound(r);
            Assert.Equal(new[] { home, away }, r.TeamDataId);
            // The ball changes sides about 22 times a match; a match where one side kept it would not.
            Assert.True(r.Possessions > 10, "possessions " + r.Possessions);
            // The club state booked the result: one match, the win or the loss, the last-ten record.
            UserData u = c.Scope.User;
            Assert.Equal(1, u.Get_matchNum());
            Assert.Equal(r.Winner == 0 ? 1 : 0, u.matchResult_[0]);
            Assert.Equal(GameManager.STATE_KICKOFF, c.Scope.Match.state_);
        }

        // Both sides' players are on court the whole match (no substitutions headless): both box scores count
        // the match's 40 minutes, the opponent's as the club's (each half's time rounded at its end).
        [Theory]
        [InlineData(0, 1, 11)]
        [InlineData(0, 2, 12)]
        [InlineData(44, 45, 13)]
        public void Both_sides_are_credited_the_whole_match_in_whole_seconds(int home, int away, long seed)
        {
            using Club c = new Club();
            HeadlessMatch.Result r = c.Player.Play_new(home, away, seed);
            int expected = r.Overtimes == 0 ? 2 * 1200000 : -1;
            for (int club = 0; club < 2; club++)
            {
                foreach (HeadlessMatch.PlayerLine line in r.Box[club])
                {
                    Assert.True(line.Milliseconds % 1000 == 0, "club " + club + " " + line.Name + ": " + line.Milliseconds);
                    if (expected > 0)
                    {
                        Assert.True(expected == line.Milliseconds, "club " + club + " " + line.Name + ": " + line.Milliseconds);
                    }
                }
            }
            Assert.Equal(r.Box[0].Sum(l => l.Milliseconds), r.Box[1].Sum(l => l.Milliseconds));
        }

        [Fact]
        public void The_same_seed_gives_the_same_match_and_another_seed_another()
        {
            using Club c = new Club();
            HeadlessMatch.Result a = c.Player.Play_new(0, 1, 21);
            HeadlessMatch.Result b = c.Player.Play_new(0, 1, 21);
            HeadlessMatch.Result other = c.Player.Play_new(0, 1, 22);
            Assert.Equal((a.Digest, a.Steps, a.Score[0], a.Score[1]), (b.Digest, b.Steps, b.Score[0], b.Score[1]));
            Assert.NotEqual(a.Digest, other.Digest);
        }

        // The final scores and lengths these seeds gave (at the match's own pace) while the flying score over the ring still booked the
        // points nine steps after the basket: booking them as the ball drops changes no match.
        [Theory]
        [InlineData(0, 1, 11, 15, 0, 3319)]
        [InlineData(0, 2, 12, 17, 14, 4715)]
        [InlineData(44, 45, 13, 17, 7, 3622)]
        public void A_seeded_match_keeps_its_final_score_and_scores_with_no_effect_list_at_all(int home, int away, long seed, int s0, int s1, int steps)
        {
            using Club c = new Club();
            HeadlessMatch.Result r = c.Player.Play_new(home, away, seed);
            Assert.Equal((s0, s1, steps), (r.Score[0], r.Score[1], r.Steps));
            Assert.Empty(c.Scope.App.effect_);

            // every effect thrown away the step it is asked for: the same match to the last position
            c.Player.StepObserver = _ => c.Scope.App.effect_.Clear();
            HeadlessMatch.Result bare = c.Player.Play_new(home, away, seed);
            Assert.Equal((r.Digest, r.Steps, r.Score[0], r.Score[1]), (bare.Digest, bare.Steps, bare.Score[0], bare.Score[1]));
            Assert.Equal(r.Score[0], bare.Points(0));
        }

        // The pass-into-space grid is made when first read after an update, from what the update left: read
        // after every step of real matches it is, cell for cell, the grid made by the update itself, and
        // the matches are the same whether it is read or not.
        [Theory]
        [InlineData(0, 1, 11)]
        [InlineData(44, 45, 13)]
        public void The_pass_into_space_grid_made_when_read_is_the_one_the_update_made(int home, int away, long seed)
        {
            using Club c = new Club();
            HeadlessMatch.Result plain = c.Player.Play_new(home, away, seed);
            List<int[]> Play(bool atUpdate, out HeadlessMatch.Result result)
            {
                List<int[]> seen = new List<int[]>();
                c.Player.StepObserver = _ =>
                {
                    foreach (Team? t in GameManager.GetInstance().teams_)
                    {
                        seen.Add(t!.coatEva_basket_pos_myMulti_.SelectMany(r => r).ToArray());
                    }
                };
                Team.myMultiAtUpdate_ = atUpdate;
                try
                {
                    result = c.Player.Play_new(home, away, seed);
                }
                finally
                {
                    Team.myMultiAtUpdate_ = false;
                    c.Player.StepObserver = null;
                }
                return seen;
            }
            List<int[]> made = Play(true, out HeadlessMatch.Result a);
            List<int[]> read = Play(false, out HeadlessMatch.Result b);
            Assert.Equal(2 * plain.Steps, made.Count);
            Assert.Equal(made, read);
            Assert.Equal((plain.Digest, plain.Steps), (a.Digest, a.Steps));
            Assert.Equal((plain.Digest, plain.Steps), (b.Digest, b.Steps));
            // the grids are not empty ones
            Assert.Contains(made, g => g.Any(v => v != 0));
        }

        [Fact]
        public void The_match_tool_prints_the_box_scores_and_exits_0_on_sound_matches()
        {
            using Club c = new Club();
            StringWriter output = new StringWriter();
            StringWriter error = new StringWriter();
            int rc = MatchCommand.Run(new[] { "--seed", "5", "--count", "1", "--content", Repo.Content }, output, error);
            Assert.True(rc == 0, error.ToString());
            string text = output.ToString();
            Assert.Contains("seed 5:", text);
            Assert.Contains("us/step", text);
            Assert.Contains("player", text);
            Assert.Contains("1 matches:", text);
            Assert.Equal(2, MatchCommand.Run(new[] { "--home", "0", "--away", "0" }, TextWriter.Null, TextWriter.Null));
            Assert.Equal(2, MatchCommand.Run(new[] { "--count" }, TextWriter.Null, TextWriter.Null));
        }

        // The invariants over 1,000 seeded matches: every match sound, every tenth replayed to the same match.
        [LongRunFact]
        [Trait("Category", "Long")]
        public void A_thousand_seeded_matches_keep_every_rule()
        {
            using Club c = new Club();
            MatchSummary summary = new MatchSummary();
            for (int n = 0; n < 1000; n++)
            {
                int away = 1 + n % 50;
                HeadlessMatch.Result r = c.Player.Play_new(0, away, 1000 + n);
                AssertSound(r);
                if (n % 10 == 0)
                {
                    HeadlessMatch.Result again = c.Player.Play_new(0, away, 1000 + n);
                    Assert.Equal((r.Digest, r.Steps), (again.Digest, again.Steps));
                }
                summary.Add(r);
            }
            StringWriter w = new StringWriter();
            summary.Print(w);
            Console.WriteLine(w.ToString());
            Assert.Equal(1000, summary.Matches);
        }
    }
}

namespace game.tests.match
{
    /// <summary>A season of the club through the club state, every league match played headless.</summary>
    [Collection("DataTables")]
    public class SeasonToolTests
    {
        [Fact]
        public void The_ending_of_a_run_without_a_window_writes_the_carry_over_into_the_runs_own_records_and_plays_on()
        {
            using MatchScope s = new MatchScope(false);
            AppData app = s.App;
            venmar.util.Property? sysSave = app.sysSave_;
            venmar.util.Storage? stores = venmar.util.RecordStore.rootStorage_;
            string folder = Directory.CreateTempSubdirectory("bc-season-").FullName;
            // a new game reads the system save: the run makes its own
            app.sysSave_ = null;
            try
            {
                HeadlessMatch.LoadTables(MatchScope.ReadContent);
                HeadlessSeason.LoadEvents(MatchScope.ReadContent);
                HeadlessSeason season = new HeadlessSeason(MatchScope.ReadContent);
                // after the first year the calendar stands at the start of the game's last year
                season.YearEnded = y =>
                {
                    if (y.Number == 1)
                    {
                        app.save_!.ints![AppData.SAVEI_YEAR] = Season.ENDING_YEAR;
                    }
                };
                var endings = new System.Collections.Generic.List<(int Year, bool Written)>();
                season.EndingReached = (y, written) => endings.Add((y.Number, written));
                int played = SeasonCommand.WithRecords(folder, () => season.Play(2, 1).Count);

                // the ending came once, its carry-over was written, and the year went on to its end
                Assert.Equal(2, played);
                Assert.Equal(new[] { (2, true) }, endings);
                Assert.True(app.Is_ending());
                Assert.Equal(Season.ENDING_YEAR + 1, app.save_!.ints![AppData.SAVEI_YEAR]);
                // into the run's own record folder, whence a system save loads it back; the stores of before are back
                Assert.Same(stores, venmar.util.RecordStore.rootStorage_);
                byte[] players = app.sysSave_!.bins![UserData.CONTINUEGAMEDATA_PLAYER]!;
                Assert.Equal(app.playerData_.Length * UserData.CONTINUE_PLAYER_RECORD_SIZE, players.Length);
                venmar.util.RecordStore.rootStorage_ = new venmar.util.Storage(Path.Combine(folder, "rs"), venmar.util.Storage.MEDIA_RECORDSTORE, true);
                app.sysSave_ = null;
                Assert.True(app.LoadSystem());
                Assert.Equal(players, app.sysSave_!.bins![UserData.CONTINUEGAMEDATA_PLAYER]);
                Assert.True(app.Is_ending());
            }
            finally
            {
                venmar.util.RecordStore.rootStorage_ = stores;
                app.sysSave_ = sysSave;
                app.save_ = null;
                Directory.Delete(folder, true);
            }
        }

        [Fact]
        public void A_season_plays_every_round_of_the_league_and_prints_its_standings()
        {
            using MatchScope s = new MatchScope();
            AppData app = s.App;
            venmar.util.Property? sysSave = app.sysSave_;
            try
            {
                System.IO.StringWriter output = new System.IO.StringWriter();
                System.IO.StringWriter error = new System.IO.StringWriter();
                int rc = SeasonCommand.Run(new[] { "--years", "1", "--seed", "3", "--content", Repo.Content }, output, error);
                Assert.True(rc == 0, error.ToString());
                string[] lines = output.ToString().Split('\n');
                Assert.StartsWith("year 1: ", lines[0]);
                // Six teams: five rounds, each the club's match, then the six rows of the standings.
                Assert.Equal(5, System.Array.FindAll(lines, l => l.StartsWith("  round ", System.StringComparison.Ordinal)).Length);
                int table = System.Array.FindIndex(lines, l => l.StartsWith("  pl team", System.StringComparison.Ordinal));
                Assert.True(table > 0);
                for (int k = 1; k <= 6; k++)
                {
                    Assert.StartsWith("  " + k.ToString(System.Globalization.CultureInfo.InvariantCulture).PadLeft(2) + " ", lines[table + k]);
                }
                // Every team played five matches; the club's row holds the results of its real matches.
                UserData u = s.User;
                foreach (int[] row in u.league_data_)
                {
                    Assert.True(5 == row[UserData.LEAGUE_DATA_WIN] + row[UserData.LEAGUE_DATA_DRAW] + row[UserData.LEAGUE_DATA_LOSE], string.Join(",", row) + "\n" + output);
                }
                // The club's wins are its won matches (a loss once the league is won is not counted as one).
                Assert.Equal(u.GetLeagueData(LeagueData.USER_TEAM_ID)![UserData.LEAGUE_DATA_WIN], u.matchResult_[0]);
                Assert.Equal(UserData.MATCHINFOJOIN_NOTHING, u.matchInfoJoin_);
                Assert.Equal(2, SeasonCommand.Run(new[] { "--years", "0" }, System.IO.TextWriter.Null, System.IO.TextWriter.Null));
            }
            finally
            {
                app.sysSave_ = sysSave;
                app.save_ = null;
            }
        }
    }
}
