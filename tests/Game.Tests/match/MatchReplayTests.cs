using System;
using game;
using Xunit;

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

        // Pairs where the second match went another way than its fresh replay: its first dunk flew on the
        // target of the first match's last jump shot.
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

        // What a match leaves behind, set on purpose before the replay: the part of a stamina point that the
        // last actions cost beyond their whole points (it was charged with the new match's first receive, so a
        // member started a point lower), and the target of the last jump shot (the first dunk flew on it).
        [Theory]
        [InlineData(true, false, 31, 1830)]
        [InlineData(false, true, 48, 1397)]
        public void Left_over_stamina_parts_and_shot_targets_do_not_reach_the_next_match(bool carry, bool shotTarget, int away, long seed)
        {
            using Club c = new Club();
            HeadlessMatch.Result clean = c.Player.Play_new(0, away, seed);
            if (carry)
            {
                foreach (PlayerData p in c.Scope.App.playerData_)
                {
                    p.matchStaminaCarry_ = 0.999f;
                }
            }
            if (shotTarget)
            {
                game.Player.throwShoot_goalPos.Set(300, 5, -700);
            }
            HeadlessMatch.Result dirty = c.Player.Play_new(0, away, seed);
            Assert.Equal(Key(clean), Key(dirty));
        }
    }
}
