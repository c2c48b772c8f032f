/*
 * Checks how experience turns into levels and levels into parameters. Add_exp takes in new and
 * stocked experience and raises the level; a level-up adds growth set by the class maxima, and
 * paramPhysical_ shows the current values with training, items and skills worked in. Apart from
 * the plain experience curve, the tests open a PlayerScope before loading rows, since it clears
 * shared state the records read. The expected figures rest on whole-number division, so the order
 * of multiplying and cutting matters.
 */
using System;
using venmar.util;
using Xunit;
using game.render;
using game.rules.data;

namespace game.tests.data
{
    [Collection("DataTables")]
    public class PlayerGrowthTests
    {
        [Theory]
        [InlineData(-1, 0)]
        [InlineData(0, 0)]
        [InlineData(1, 187)]
        [InlineData(2, 277)]
        [InlineData(5, 566)]
        [InlineData(10, 1202)]
        [InlineData(20, 3556)]
        [InlineData(30, 7936)]
        [InlineData(40, 14342)]
        [InlineData(49, 21211)]
        [InlineData(50, 22000)]
        [InlineData(99, 22000)]
        public void TheExperienceCurve(int lv, int need)
        {
            Assert.Equal(need, PlayerData.Get_nextLvUpExp(lv));
        }

        [Fact]
        public void ExperienceLevelsUpAndStopsAtTheTop()
        {
            using var scope = new PlayerScope();
            PlayerData p = PlayerFixture.One(row: PlayerFixture.Row(0, lv: 1));
            p.Stock_exp(20);
            // The stock is counted in: 20 + 167 = 187 pays for level 1 and 277 for level 2, which
            // leaves neither experience nor stock.
            Assert.True(p.Add_exp(167 + 277, false));
            Assert.Equal((3, 0, 0, 2), (p.Get_lv(), p.Get_exp(), p.expStock_, p.lvUpNum_));
            Assert.False(p.Add_exp(100, false));
            Assert.Equal((3, 100), (p.Get_lv(), p.Get_exp()));

            p.Set_lv(98, false);
            // The 100 left over stays through Set_lv. Only the 22000 for level 98 is taken; at 99
            // the remaining 978100 is kept.
            Assert.True(p.Add_exp(1_000_000, false));
            Assert.Equal(99, p.Get_lv());
            Assert.Equal(1_000_000 + 100 - 22000, p.Get_exp());
            // at the top experience only piles up, with no notice (a notice would reach the missing pop-up queue)
            Assert.False(p.Add_exp(5, true));
            Assert.Equal(1_000_000 + 100 - 22000 + 5, p.Get_exp());
            // A copy is needed, because comparing the array with itself would pass even if LvUp
            // changed it.
            int[] before = (int[])p.param_base_.Clone();
            p.LvUp();
            Assert.Equal(before, p.param_base_);
        }

        // Growth of one level for a class maximum of 300 in every parameter:
        // s = 75..110 by the growth strength, u = 100..60..30 by the level-ups so far, b the step in the cycle.
        [Theory]
        [InlineData(50, 0, 2, 9)]       // s 92: 92 × 10 / 100 = 9
        [InlineData(0, 0, 2, 7)]        // s 75: 75 × 10 / 100 = 7
        [InlineData(100, 0, 2, 11)]     // s 110: 11
        [InlineData(100, 0, 30, 13)]    // 110 × 300 / 100 - 110 × 289 / 100 = 330 - 317
        [InlineData(50, 0, 31, 0)]      // step 1 of a cycle brings nothing
        [InlineData(50, 0, 61, 0)]
        [InlineData(50, 0, 91, 0)]
        [InlineData(50, 15, 2, 7)]      // u 80: 9 × 80 / 100
        [InlineData(50, 30, 2, 5)]      // u 60
        [InlineData(50, 60, 2, 2)]      // u 30: 9 × 30 / 100
        [InlineData(50, 200, 2, 2)]     // u stays at 30
        public void GrowthOfOneLevel(int stren, int lvUpNum, int lv, int gain)
        {
            using var scope = new PlayerScope();
            PlayerData p = PlayerFixture.One(row: PlayerFixture.Row(0, stren: stren));
            p.lvUpNum_ = lvUpNum;
            int[] growth = new int[6];
            // Add_lvUpParam writes into the given array. A step's gain is the difference of two
            // totals, each cut to a whole number, as in 330 - 317 = 13, so rounding does not add
            // up over a cycle.
            p.Add_lvUpParam(lv, growth, scope.App.categoryData_[0]);
            Assert.Equal(new[] { gain, gain, gain, gain, gain, gain }, growth);
        }

        [Fact]
        public void ACycleOfThirtyLevelsGrowsByTheClassMaximum()
        {
            using var scope = new PlayerScope();
            PlayerData p = PlayerFixture.One(row: PlayerFixture.Row(0, "0&0&0&0&0&0", stren: 100));
            // Works out a full cycle without touching the player, whose parameters and level must
            // still read 0 and 1. The start parameters are 0, so 300 × 110 / 100 = 330 stands
            // alone.
            int[] max = p.GetCategoryChangeMaxParam(scope.App.categoryData_[0]);
            // levels 2 to 30 at 110 %, without slowing (the level-ups so far stay 0)
            Assert.Equal(new[] { 330, 330, 330, 330, 330, 330 }, max);
            Assert.Equal(new int[6], p.paramPhysical_);
            Assert.Equal(1, p.Get_lv());

            // With true the level change brings its growth along, but it does not count as
            // level-ups, so lvUpNum_ stays 0.
            p.Set_lv(30, true);
            Assert.Equal(new[] { 330, 330, 330, 330, 330, 330 }, p.paramPhysical_);
            Assert.Equal(0, p.lvUpNum_);
        }

        [Fact]
        public void AClassChangeStartsAtLevelOneAndKeepsTheBase()
        {
            using var scope = new PlayerScope();
            PlayerData p = PlayerFixture.One(row: PlayerFixture.Row(0, lv: 12));
            p.Add_exp(50, false);
            // Stocked after Add_exp, which would otherwise take the 9 in; both the 50 and the 9
            // must be gone after the class change.
            p.Stock_exp(9);
            int[] baseBefore = (int[])p.param_base_.Clone();
            p.ChangeCategory(scope.App.categoryData_[1]);
            Assert.Equal((1, 0, 0, 1), (p.Get_lv(), p.Get_exp(), p.expStock_, p.categoryDataId_));
            Assert.Equal(baseBefore, p.param_base_);
            // The step to level 2 is worth 20 of the 600, and 92 × 20 / 100 = 18 makes the stamina
            // 118. The full 18 arrives, so starting at level 12 did not slow the growth.
            p.LvUp();
            // class 1 grows only the stamina: 600 over the cycle at 92 %
            Assert.Equal(new[] { 100 + 92 * 20 / 100, 200, 300, 400, 500, 600 }, p.paramPhysical_);
        }

        [Fact]
        public void TheCurrentParametersAreThePartsAndTheSkills()
        {
            using var scope = new PlayerScope();
            string[] skills =
            {
                PlayerFixture.SkillRow(0, SkillData.ROOT_PARAMUP, PlayerData.PARAM_SHOOT, 50),
                PlayerFixture.SkillRow(1, SkillData.ROOT_ELSE_CAPTAIN),
                PlayerFixture.SkillRow(2, 40, value: 200, flag: 3),
                PlayerFixture.SkillRow(3, SkillData.ROOT_PARAMUP, PlayerData.PARAM_JUMP, 10, SkillData.SPPROCTYPE_BASESKILL),
            };
            PlayerData p = PlayerFixture.One(skills, PlayerFixture.Row(0, "1000&2000&3000&4000&5000&100", open: 5));
            p.Add_physicalParam(new[] { 1, 2, 3, 4, 5, 6 });
            p.Add_physicalParamItem(10, PlayerData.PARAM_STAMINA);
            Assert.Equal(new[] { 1011, 2002, 3003, 4004, 5005, 106 }, p.paramPhysical_);
            // Skill 0 adds 50 to shooting, 2002 to 2052. Skill 3 has the same root for jumping,
            // but its special processing keeps its 10 out of these values, so jumping stays at
            // 106.
            p.Learn_skill(0, true);
            p.Learn_skill(3, true);
            Assert.Equal(new[] { 1011, 2052, 3003, 4004, 5005, 106 }, p.paramPhysical_);
            // The captain skill gives 130 percent, cut to whole numbers: 2052 × 130 / 100 = 2667.
            // The headdress later doubles that cut value to 5334; doubling first would give 5335.
            p.Learn_skill(1, true);
            Assert.Equal(new[] { 1314, 2667, 3903, 5205, 6506, 137 }, p.paramPhysical_);
            // the headdress doubles everything; what passes 9999 shows 9999
            p.Learn_skill(2, true);
            Assert.Equal(new[] { 2628, 5334, 7806, 9999, 9999, 274 }, p.paramPhysical_);

            int[] preview = new int[6];
            // The 100 enters before the skills: (106 + 100) × 130 / 100 = 267, doubled 534. It
            // goes only into the preview array, so the player still shows 274.
            p.Set_trainingAddParam(new[] { 0, 0, 0, 0, 0, 100 }, preview);
            Assert.Equal(new[] { 2628, 5334, 7806, 9999, 9999, 534 }, preview);
            Assert.Equal(274, p.Get_physicalParam(PlayerData.PARAM_JUMP));
        }

        [Fact]
        public void StockedExperienceIsPaidOut()
        {
            using var scope = new PlayerScope();
            string[] skills = { PlayerFixture.SkillRow(0, SkillData.ROOT_ELSE_EXPUP) };
            PlayerData p = PlayerFixture.One(skills);
            p.Stock_exp(16);
            // The pay-out turns 16 into 20. An injury leaves a quarter of that, 5, and the skill
            // gives 130 percent of it, 26. The injury is lifted before the skill is learned, so
            // the two do not mix.
            Assert.Equal(20, p.Update_stockExp());
            Assert.Equal(0, p.expStock_);
            p.isInjury_ = true;
            p.Stock_exp(16);
            Assert.Equal(5, p.Update_stockExp());
            p.isInjury_ = false;
            p.Learn_skill(0, true);
            p.Stock_exp(16);
            Assert.Equal(26, p.Update_stockExp());
        }

        [Theory]
        [InlineData(false, "青空翔選手がLv")]
        [InlineData(true, "Aozora Sho rose to Lv")]
        public void TheLevelUpNoticeNamesTheMemberInThePlayersLanguage(bool english, string start)
        {
            using var scope = new PlayerScope();
            int oldLanguage = Language.Get();
            string? oldCode = Language.langPackCode_;
            try
            {
                if (english)
                {
                    Language.SetTextTable(new[]
                    {
                        new[] { "青空", "Aozora" }, new[] { "翔", "Sho" },
                        new[] { "<0>選手がLv<co=0000FF><1></co>にｱｯﾌﾟ！", "<0> rose to Lv<co=0000FF><1></co>!" },
                    });
                    Language.SetCurrent(Language.ENGLISH, "en");
                }
                // Emptied after the language is set and before the player is loaded, so that no
                // text kept from the former language reaches the notice.
                Language.ClearCache();
                PlayerData p = PlayerFixture.One(row: PlayerFixture.Row(0, lv: 1));
                int before = scope.App.popupMessages_.Count;
                Assert.True(p.Add_exp(PlayerData.Get_nextLvUpExp(1), true));
                Assert.StartsWith(start, scope.App.popupMessages_[before].Text);
            }
            finally
            {
                // The language is static state, so it is restored even when an assertion fails;
                // otherwise later tests could run in English.
                Language.SetCurrent(oldLanguage, oldCode!);
                Language.ClearTextTable();
                Language.ClearCache();
            }
        }
    }
}
