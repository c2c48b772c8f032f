using System;
using Xunit;
using game.render;
using game.rules.core;
using game.rules.match;

namespace game.tests.match
{
    /// <summary>The crowds of a match and the attendance rating, from their inputs.</summary>
    [Collection("Core")]
    public class AttendanceTests
    {
        private static GameManager.CustomerInputs Inputs(long fans = 0, int assist = 0, int popular = 0, int war = 0, int enemyFan = 0,
            int sponsor = 0, int skills = 0, int stadium = 2)
            => new GameManager.CustomerInputs
            {
                Fans = fans, Assist = assist, Popular = popular, EnemyWar = war, EnemyFan = enemyFan, SponsorRate = sponsor,
                CrowdSkills = skills, Stadium = stadium,
            };

        [Theory]
        // no assist, popularity or opposing strength: 20 % of the fans come
        [InlineData(1000, 0, 0, 0, 200)]
        // the full assist (200) counts 1000 in the mix: (200 + 0 + 0) / 0.9 = 222 of 1000 -> 20 + 24 = 44 %
        [InlineData(1000, 200, 0, 0, 440)]
        // the popularity term is held at 100: (0 + 0 + 20) / 0.9 = 22 -> 22 %
        [InlineData(1000, 0, 5000, 0, 220)]
        // a strong opponent draws: (0 + 500 + 0) / 0.9 = 555 -> 81 %
        [InlineData(1000, 0, 0, 1000, 810)]
        public void TheClubsCrowdIsAShareOfItsFans(long fans, int assist, int popular, int war, int expected)
        {
            Assert.Equal(expected, GameManager.Get_customerBase(Inputs(fans, assist, popular, war))[0]);
        }

        [Fact]
        public void TheSponsorSkillAndEachStarterWithTheCrowdSkillRaiseTheClubsCrowd()
        {
            Assert.Equal(300, GameManager.Get_customerBase(Inputs(fans: 1000, sponsor: 150))[0]);
            // five starters with the skill: 1.2 five times over (about 2.49)
            int five = GameManager.Get_customerBase(Inputs(fans: 10000, skills: 5))[0];
            Assert.InRange(five, 4970, 4978);
        }

        [Theory]
        [InlineData(0, 0, 0)]
        // a fan base of 1000 or more fills the curve, then the opponent's strength gives 40 % to 110 %
        [InlineData(1000, 0, 20000)]
        [InlineData(5000, 1000, 55000)]
        [InlineData(1000, 500, 37500)]
        public void TheOpponentsCrowdFollowsItsFansAndItsStrength(int enemyFan, int war, int expected)
        {
            Assert.Equal(expected, GameManager.Get_customerBase(Inputs(enemyFan: enemyFan, war: war))[1]);
        }

        [Fact]
        public void EveryCrowdIsSpreadHeldToItsStadiumAndNeverBelowTen()
        {
            for (int seed = 0; seed < 40; seed++)
            {
                GameUtil.SetSeed(seed);
                // no fans at all: 10 to 14 come anyway
                int[] none = GameManager.Get_customerNum(Inputs());
                Assert.InRange(none[0], 10, 14);
                Assert.InRange(none[1], 10, 14);
                // 90 % to 109 % of the base in a stadium without a limit
                int[] open = GameManager.Get_customerNum(Inputs(fans: 100000, enemyFan: 5000, war: 1000, stadium: 3));
                Assert.InRange(open[0], 72900, 88290);
                Assert.InRange(open[1], 49500, 59950);
                // stadium 1 holds 20000 a side, stadium 0 40000
                int[] small = GameManager.Get_customerNum(Inputs(fans: 1000000, enemyFan: 5000, war: 1000, stadium: 1));
                Assert.Equal(new[] { 20000, 20000 }, small);
                int[] big = GameManager.Get_customerNum(Inputs(fans: 1000000, enemyFan: 5000, war: 1000, stadium: 0));
                Assert.Equal(new[] { 40000, 40000 }, big);
            }
        }

        [Theory]
        // popularity counts a tenth, the opponent a twentieth, the assisted fans a half, over the weights' sum
        [InlineData(0, 0, 0, 0, 0.5f, 0)]
        [InlineData(500, 0, 0, 0, 0.5f, 153)]
        [InlineData(0, 1000, 0, 0, 0.5f, 384)]
        [InlineData(0, 1000, 0, 0, 0.75f, 576)]
        [InlineData(0, 0, 0, 1000, 0.5f, 76)]
        public void TheAttendanceRatingWeighsPopularityFansAndTheOpponent(int popular, long fans, int assist, int war, float lo, int expected)
        {
            Assert.Equal(expected, GameManager.GetEvaCumstomer(popular, fans, assist, war, lo));
        }
    }
}
