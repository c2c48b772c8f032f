using System;
using venmar.m3d4.util3d;
using Xunit;
using game.render;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.screens;
using Map = game.rules.match.Map;

namespace game.tests.match
{
    /// <summary>
    /// A match depends on its seed and teams only: nothing the last match (or the grounds) left behind in the
    /// process changes the next one.
    /// </summary>
    [Collection("DataTables")]
    public class MatchReplayTests
    {
        // A match-ready hub with a system save (a new game reads it), given back as it was afterwards.
        private sealed class Club : IDisposable
        {
            public readonly MatchScope Scope = new MatchScope();
            public readonly HeadlessMatch Player = new HeadlessMatch(MatchScope.ReadContent);
            private readonly venmar.util.Property? sysSave_;

            public Club()
            {
                sysSave_ = Scope.App.sysSave_;
                Scope.App.InitSystemSaveData();
            }

            public void Dispose()
            {
                Scope.App.sysSave_ = sysSave_;
                Scope.App.save_ = null;
                Scope.Dispose();
            }
        }

        private static (ulong, int, int, int) Key(HeadlessMatch.Result r) => (r.Digest, r.Steps, r.Score[0], r.Score[1]);

        // Pairs where the second match went another way than its fresh replay (with the pace of the time they
        // were found): its first dunk flew on the target of the first match's last jump shot.
        [Theory]
        [InlineData(47, 1396, 48, 1397)]
        [InlineData(48, 1747, 49, 1748)]
        public void The_second_of_two_matches_in_a_row_equals_its_fresh_replay(int firstAway, long firstSeed, int away, long seed)
        {
            using Club c = new Club();
            HeadlessMatch.Result fresh = c.Player.Play_new(0, away, seed);
            Assert.Empty(fresh.Faults);
            c.Player.Play_new(0, firstAway, firstSeed);
            HeadlessMatch.Result second = c.Player.Play_new(0, away, seed);
            Assert.Equal(Key(fresh), Key(second));
        }

        // What a match leaves behind, set on purpose before the set-up of the next: the target of the last jump
        // shot (the first dunk of the next match flew on it).
        [Fact]
        public void The_match_set_up_clears_what_the_last_match_left_over()
        {
            using Club c = new Club();
            Assert.Equal(SetUp(c, false), SetUp(c, true));
        }

        // A new club and the set-up of its match against team 31; the first member's stamina afterwards (he got
        // the ball at the set-up and paid for the receive).
        private static int SetUp(Club c, bool dirty)
        {
            AppData app = c.Scope.App;
            GameManager gm = c.Scope.Match;
            HeadlessMatch.NewClub(1830);
            if (dirty)
            {
                game.rules.match.Player.throwShoot_goalPos.Set(300, 5, -700);
            }
            gm.Set_battleTeamDataId(0, 31, GameManager.GAME_HOME);
            StadiumData stadium = app.stadiumData_[app.teamData_[0].stadiumDataId_];
            Map.CreateMap(stadium.id_, stadium.fileName_, MatchScope.ReadContent);
            gm.Init_match();
            gm.Start_match();
            Vector3D target = game.rules.match.Player.throwShoot_goalPos;
            Assert.Equal((0f, 0f, 0f), (target.x_, target.y_, target.z_));
            PlayerData first = c.Scope.User.memberPlayerDataList_.ElementAt(0);
            Assert.True(first.Get_matchStamina() < first.Get_useMatchStamina());
            return first.Get_matchStamina();
        }
    }
}
