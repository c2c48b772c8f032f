/*
 * Checks league rules: trophies, the team order of a new game, when the title is decided, and the
 * save layout. League builds a table row and Standing builds one team's line of the standings, so
 * the title rules can be tested on plain arrays passed as arguments. The overloads without
 * arguments are tested through the UserData singleton instead, which must be set up after the
 * league table is loaded. Reset runs before and after each case because the tables and the user
 * data are shared static state.
 */
using System;
using Xunit;
using static game.tests.data.DataFixture;
using game.render;
using game.rules.club;
using game.rules.data;
using game.screens;

namespace game.tests.data
{
    [Collection("DataTables")]
    public class LeagueTests : IDisposable
    {
        public LeagueTests()
        {
            Reset();
        }

        public void Dispose()
        {
            Reset();
        }

        private static string League(int id, string teams, int flag)
        {
            return Row(id, "リーグ" + id, "L" + id, teams, "1,2", "", "", 500, 10, 100, 4, 1, 7, 0, "explain", flag);
        }

        [Fact]
        public void The_trophy_is_never_lowered()
        {
            // Copper after gold must leave trophy_ at the 4 that gold gave, and the league still
            // counts as won.
            LeagueData l = Load(DataTables.League, League(0, "0,1", 0))[0];
            l.SetGetTrophy(LeagueData.TROPHY_GOLD);
            l.SetGetTrophy(LeagueData.TROPHY_COPPER);
            Assert.Equal(4, l.trophy_);
            Assert.True(l.Is_victory());
        }

        [Fact]
        public void A_new_game_starts_from_the_tables_team_order_and_finds_the_starting_leagues_with_a_mark()
        {
            // The blanks in "0, 3,5 ,7" are deliberate: team numbers must parse with spaces on
            // either side of a comma.
            LeagueData[] t = Load(DataTables.League, League(0, "0, 3,5 ,7", BaseData.FLAG_INIT | LeagueData.FLAG_JUNIOR_LEAGUE), League(1, "0,1", 0));
            Assert.Equal(new[] { 0, 3, 5, 7 }, t[0].matchEnemy_);
            t[0].NewGame();
            Assert.Equal(1, t[0].state_);
            Assert.True(t[0].new_);
            Assert.Equal(-1, t[0].userPriOlder_);
            Assert.True(t[0].Is_juniorLeague());

            // a season of the first game leaves a new order and a trophy; the next game starts afresh
            t[0].matchEnemyNext_ = new[] { 7, 5, 3, 0 };
            // Both live arrays are replaced here, so NewGame can restore 0, 3, 5, 7 only from an
            // order kept apart from them.
            t[0].matchEnemy_ = new[] { 5, 7, 0, 3 };
            t[0].trophy_ = 3;
            t[0].userPriOlder_ = 2;
            t[0].NewGame();
            Assert.Equal(new[] { 0, 3, 5, 7 }, t[0].matchEnemy_);
            Assert.Equal(new[] { 0, 3, 5, 7 }, t[0].matchEnemyNext_);
            Assert.Equal(0, t[0].trophy_);
            t[1].NewGame();
            Assert.Equal(0, t[1].state_);
            Assert.False(t[1].new_);
        }

        /// <summary>
        /// Cells that are not set stay 0, so a test states only the place, wins, difference and
        /// team that the title rules are checked against.
        /// </summary>
        private static int[] Standing(int place, int wins, int diff, int teamId)
        {
            int[] row = new int[9];
            row[UserData.LEAGUE_DATA_OLDER] = place;
            row[UserData.LEAGUE_DATA_WIN] = wins;
            row[UserData.LEAGUE_DATA_SUBSCORE] = diff;
            row[UserData.LEAGUE_DATA_TEAMID] = teamId;
            return row;
        }

        // Six teams play five match days (s = 0 to 4).
        [Theory]
        [InlineData(3, 1, 5, 3, 0, 0, true)]     // a lead of 2 on day 3: 2 > 6 - 3 - 2
        [InlineData(3, 1, 4, 3, 0, 0, false)]    // a lead of 1 on day 3
        [InlineData(4, 1, 4, 3, 0, 0, true)]     // a lead of 1 on the last day
        [InlineData(4, 1, 3, 3, 5, 5, true)]     // equal wins, equal difference
        [InlineData(4, 1, 3, 3, 4, 5, false)]    // equal wins, smaller difference
        [InlineData(3, 1, 3, 3, 9, 0, false)]    // equal wins before the last day
        [InlineData(0, 2, 9, 0, 0, 0, false)]    // not in first place
        public void The_title_is_won_when_the_lead_cannot_be_caught(int s, int place, int wins, int secondWins, int diff, int secondDiff, bool won)
        {
            // The lead must exceed the match days left after day s, which is teams - s - 2. With 6
            // teams, day 3 leaves 1, so a lead of 2 wins and a lead of 1 does not; day 4 leaves 0.
            // On equal wins the difference decides, but only on the last day, and an equal
            // difference is enough for the team in first place.
            Assert.Equal(won, LeagueData.IsVictoryLeague(6, s, 0, Standing(place, wins, diff, 0), Standing(2, secondWins, secondDiff, 4)));
            // The same standings asked for team 1 must fail, because the first line belongs to
            // team 0.
            Assert.False(LeagueData.IsVictoryLeague(6, s, 1, Standing(place, wins, diff, 0), Standing(2, secondWins, secondDiff, 4)));
        }

        /// <summary>
        /// Here d is the lead in wins and a the match days left including this one, 6 - s - 1. On
        /// day 2 a is 3, so 6 against 2 wins gives d = 4 and passes, while 5 against 2 gives only d
        /// = 3.
        /// </summary>
        [Theory]
        [InlineData(2, 6, 2, false, 9, true)]    // d = 4 > a = 3
        [InlineData(2, 5, 2, false, 4, false)]   // d = a, not the last day
        [InlineData(4, 3, 2, true, 4, true)]     // d = a = 1 on the last day against the second team
        [InlineData(4, 3, 2, true, 5, false)]    // ... against another team
        public void A_match_can_win_the_title(int s, int wins, int secondWins, bool last, int opponent, bool can)
        {
            Assert.Equal(can, LeagueData.IsVictoryMatch(6, s, 0, Standing(1, wins, 0, 0), Standing(2, secondWins, 0, 4), last, opponent, 4));
        }

        [Fact]
        public void The_last_match_day_and_the_title_follow_the_league_being_played()
        {
            Load(DataTables.League, League(0, "0,1,2,3,4,5", 0));
            UserData u = UserData.GetInstance();
            u.league_setu_ = 4;
            // Day 4 is the last of a six-team league, yet the answer is false until matchInfoJoin_
            // says a league is being played.
            Assert.False(LeagueData.IsLastMatch());
            u.matchInfoJoin_ = UserData.MATCHINFOJOIN_LEAGUE;
            Assert.True(LeagueData.IsLastMatch());
            u.league_setu_ = 3;
            Assert.False(LeagueData.IsLastMatch());
            Assert.False(LeagueData.IsVictoryLeague());   // no standings yet
        }

        [Fact]
        public void A_league_saves_both_team_lists_without_a_count()
        {
            LeagueData l = Load(DataTables.League, League(0, "0,1,2", 0))[0];
            l.state_ = 1;
            l.trophy_ = 2;
            l.userPriOlder_ = 3;
            l.matchEnemyNext_ = new[] { 2, 0, 1 };
            byte[] bytes = Save(l);
            // The last twelve bytes are the two lists in two-byte numbers, 0, 1, 2 and then 2, 0,
            // 1. No length precedes them, so loading depends on the table row having the same
            // number of teams as when the league was saved.
            Assert.Equal(new byte[] { 0, 1, 0, 0, 2, 0, 3, 0, 1, 0, 0, 0, 0, 0, 0, 0, 1, 0, 2, 0, 2, 0, 0, 0, 1 }, bytes);
            l.NewGame();
            DataFixture.Load(l, bytes);
            Assert.Equal(new[] { 2, 0, 1 }, l.matchEnemyNext_);
            Assert.Equal(bytes, Save(l));
        }
    }
}
