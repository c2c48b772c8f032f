/*
 * Checks the chance of finding a treasure in a match and who may find one. The chance depends on
 * the kind of play, the finds so far, the researchers in the lineup and the war potential of both
 * teams. AssertChance measures it by reseeding the shared random source and predicting the draw,
 * so the code under test must draw in exactly the expected order.
 */
using venmar.util;
using Xunit;
using game.render;
using game.rules.core;
using game.rules.data;
using game.rules.match;

namespace game.tests.match
{
    /// <summary>
    /// The random seed belongs to GameUtil as a whole, so a test running in parallel could disturb
    /// the draws.
    /// </summary>
    [Collection("DataTables")]
    public class TreasureTests
    {
        /// <summary>Over many seeds, the test succeeds exactly when the seed's first draw of 100 is below the chance.</summary>
        private static void AssertChance(GameManager gm, int source, int chance)
        {
            for (long seed = 1; seed <= 300; seed++)
            {
                // Reseeding before each try makes the first draw of Is_getTresure the one computed
                // here from a separate generator. The try must not raise the find count, or the
                // chance would shift for later seeds.
                GameUtil.SetSeed(seed);
                int draw = GameUtil.RandomOf(new JRandom(seed).NextInt(), 100);
                Assert.True(draw < chance == gm.Is_getTresure(source), "seed " + seed + ": draw " + draw + " against " + chance);
            }
        }

        [Fact]
        public void Treasures_grow_rarer_with_each_find_and_researchers_raise_the_chance()
        {
            using MatchScope s = new MatchScope();
            s.MakeTeams();
            GameManager gm = s.Match;
            s.App.teamData_[0].warPotential_ = 100;
            s.App.teamData_[1].warPotential_ = 100;
            // Equal potentials give 500, the middle between the extremes 0 and 1000.
            Assert.Equal(500, gm.Get_warPotentialSubEva());

            gm.getTresureNum_ = 2;
            AssertChance(gm, GameManager.GETTRESURE_FROMID_2PSHOOT, 55);
            gm.getTresureNum_ = 3;
            AssertChance(gm, GameManager.GETTRESURE_FROMID_2PSHOOT, 44);
            // Three times the two-point chance of 44. Above 100 every draw succeeds.
            AssertChance(gm, GameManager.GETTRESURE_FROMID_3PSHOOT, 132);
            gm.getTresureNum_ = 17;
            AssertChance(gm, GameManager.GETTRESURE_FROMID_DUNK, 22);

            // Two researchers among the first five: 12 + 8 on the fourth find's 80.
            gm.getTresureNum_ = 3;
            s.EquipRoot(s.User.memberPlayerDataList_.ElementAt(1), SkillData.ROOT_ELSE_RESEARCHER);
            s.EquipRoot(s.User.memberPlayerDataList_.ElementAt(4), SkillData.ROOT_ELSE_RESEARCHER);
            // The raised base of 100 gives 55 by the same ratio by which 80 gives 44.
            AssertChance(gm, GameManager.GETTRESURE_FROMID_REBOUND, 55);
        }

        [Fact]
        public void A_stronger_club_finds_less_and_a_weaker_one_more()
        {
            using MatchScope s = new MatchScope();
            s.MakeTeams();
            GameManager gm = s.Match;
            s.App.teamData_[0].warPotential_ = 1000;
            s.App.teamData_[1].warPotential_ = 100;
            Assert.Equal(1000, gm.Get_warPotentialSubEva());
            gm.getTresureNum_ = 3;
            // The same find count gives 44 between equal teams, so 26 and the later 66 come from
            // the potentials alone.
            AssertChance(gm, GameManager.GETTRESURE_FROMID_2PSHOOT, 26);
            s.App.teamData_[0].warPotential_ = 0;
            s.App.teamData_[1].warPotential_ = 1000;
            Assert.Equal(0, gm.Get_warPotentialSubEva());
            AssertChance(gm, GameManager.GETTRESURE_FROMID_2PSHOOT, 66);
        }

        [Fact]
        public void No_treasure_for_no_player_nor_for_a_computer_player_and_no_draw_is_spent()
        {
            using MatchScope s = new MatchScope();
            Team[] teams = s.MakeTeams();
            GameManager gm = s.Match;
            // Seeded after the teams are built, so that nothing drawn during the setup counts.
            GameUtil.SetSeed(5);
            gm.Proc_getTresure(null, GameManager.GETTRESURE_FROMID_3PSHOOT);
            gm.Proc_getTresure(teams[1].players_[0], GameManager.GETTRESURE_FROMID_3PSHOOT);
            Assert.Equal(0, gm.getTresureNum_);
            Assert.Equal(0, teams[1].players_[0]!.Get_playerData().paramI_[PlayerData.PARAMI_STATS_TRESURENUM]);
            // The next draw must still be the first one of seed 5; a draw spent by either call
            // would have moved the sequence on.
            Assert.Equal(GameUtil.RandomOf(new JRandom(5).NextInt(), 100), GameUtil.Random(100));
        }
    }
}
