/*
 * Checks how a player learns skills, which of them go into the five slots, and when a skill counts
 * as equipped. Learning, the new mark and the slot are three separate things: a skill can be
 * learned without a slot, and a base skill works without one. Computer players are the exception,
 * since their skills come from the team they play for and only during a match. The tests compare
 * the slots or the whole saved record before and after a call, so unwanted changes show up as
 * well.
 */
using System;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.data;
using game.screens;

namespace game.tests.data
{
    [Collection("DataTables")]
    public class PlayerSkillTests
    {
        /// <summary>
        /// The ids run from 0 to 3, so 4 is the first one outside the table. Skill 1 is the base
        /// skill.
        /// </summary>
        private static readonly string[] SKILLS =
        {
            PlayerFixture.SkillRow(0, 5),
            PlayerFixture.SkillRow(1, 6, spProc: SkillData.SPPROCTYPE_BASESKILL),
            PlayerFixture.SkillRow(2, 7),
            PlayerFixture.SkillRow(3, 8),
        };

        [Fact]
        public void LearningSetsTheBitsAndFillsTheFirstOpenSlot()
        {
            using var scope = new PlayerScope();
            PlayerData p = PlayerFixture.One(SKILLS);
            Assert.True(p.Learn_skill(0, false));
            // With false the skill is learned and marked as new, but it is not put into a slot.
            Assert.Equal(new[] { -1, -1, -3, -2, -2 }, p.skillEquip_);
            Assert.True(p.Is_learnSkill(0) && p.Is_learnSkillNew(0));
            Assert.True(p.Learn_skill(2, true));
            Assert.True(p.Learn_skill(1, true));
            Assert.True(p.Learn_skill(3, true));
            // the base skill takes no slot; the third skill finds no open slot
            Assert.Equal(new[] { 2, 3, -3, -2, -2 }, p.skillEquip_);
            // All four count as learned, although only two of them have a slot.
            Assert.Equal(4, p.Get_skillNum());
            Assert.True(p.Is_equipSkill(1));
            Assert.False(p.Is_equipSkill(0));

            p.Proc_removeLearnSkillNew();
            Assert.False(p.IsExist_learnSkillNew());
            // Learning a known skill again does not bring back the new mark, and it does not take
            // a second slot.
            p.Learn_skill(2, true);
            Assert.False(p.Is_learnSkillNew(2));
            Assert.Equal(new[] { 2, 3, -3, -2, -2 }, p.skillEquip_);
        }

        // A skill id past the table (or past the 96 learned-skill bits) would land in the new-mark words
        // or the MVP count after them: it is refused and nothing of the record changes.
        [Theory]
        [InlineData(4)]
        [InlineData(95)]
        [InlineData(96)]
        [InlineData(100)]
        [InlineData(130)]
        [InlineData(-4)]
        [InlineData(int.MinValue)]
        public void ASkillOutsideTheTableIsRefused(int id)
        {
            using var scope = new PlayerScope();
            PlayerData p = PlayerFixture.One(SKILLS);
            // The whole record is kept, because Proc_learnSkillNew returns nothing and a stray bit
            // could land in any field. Comparing the bytes at the end covers both.
            byte[] before = Cells.Save(p);
            Assert.False(p.Learn_skill(id, true));
            Assert.False(p.Set_skillSlotId(0, id));
            p.Proc_learnSkillNew(id);
            Assert.False(p.Is_learnSkill(id));
            Assert.False(p.Is_learnSkillNew(id));
            Assert.False(p.Is_equipSkill(id));
            Assert.Equal(before, Cells.Save(p));
        }

        /// <summary>
        /// Slots run from 0 to 4 and take a skill id or one of the marks -1, -2 and -3. A locked
        /// slot can be set as well: slot 4 starts as -2 and accepts -1.
        /// </summary>
        [Theory]
        [InlineData(0, 2, true)]
        [InlineData(4, -1, true)]
        [InlineData(1, -2, true)]
        [InlineData(1, -3, true)]
        [InlineData(1, -4, false)]
        [InlineData(5, 0, false)]
        [InlineData(-1, 0, false)]
        public void SlotsHoldSkillsOrSlotMarks(int slot, int value, bool accepted)
        {
            using var scope = new PlayerScope();
            PlayerData p = PlayerFixture.One(SKILLS);
            Assert.Equal(accepted, p.Set_skillSlotId(slot, value));
            if (accepted)
            {
                Assert.Equal(value, p.Get_skillSlotId(slot));
            }
        }

        [Fact]
        public void ARootWithoutASkillIsNotTakenForSkillZero()
        {
            using var scope = new PlayerScope();
            // roots 5 to 8 have skills; the captain's root 39 is past the lookup, root 6's entry is a base skill
            string[] skills = { PlayerFixture.SkillRow(0, 0, 1, 5), PlayerFixture.SkillRow(1, 3), PlayerFixture.SkillRow(2, 45) };
            PlayerData p = PlayerFixture.One(skills, PlayerFixture.Row(0, open: 5));
            p.Learn_skill(0, true);
            // root 39 looks up 0 (no captain skill): skill 0 is equipped but is no captain
            Assert.Equal(0, SkillData.SKILLDATA_ROOT_TO_ID[SkillData.ROOT_ELSE_CAPTAIN]);
            // The lookup gives 0 both for skill 0 and for a root without a skill. Comparing ids
            // alone would make this player a captain, so the root itself has to be checked too.
            Assert.False(p.Is_equipSkill_checkRoot(SkillData.ROOT_ELSE_CAPTAIN));
            Assert.True(p.Is_equipSkill_checkRoot(0));
            // Roots outside the range, -1 and 46, answer false instead of raising an error.
            Assert.False(p.Is_equipSkill_checkRoot(-1));
            Assert.False(p.Is_equipSkill_checkRoot(46));
            // Skill 0 is in a slot and adds 5 to the second parameter, 200 + 5 = 205.
            Assert.Equal(new[] { 100, 205, 300, 400, 500, 600 }, p.paramPhysical_);
        }

        [Fact]
        public void AComputerPlayerHasItsTeamsSkillsOnlyInAMatch()
        {
            using var scope = new PlayerScope();
            PlayerData p = PlayerFixture.One(SKILLS, PlayerFixture.Row(0, flag: PlayerData.FLG_CPUDATA));
            scope.App.enemySetSkillData_ = new[] { new EnemySetSkillData(Cells.Row(0, "組", 0, "0&2#3", 0)) };
            // Team 0 has no skill set and team 1 uses set 0, so the two halves of the match must
            // give different answers.
            scope.App.teamData_ = new[] { new TeamData(PlayerFixture.TeamRow(0)), new TeamData(PlayerFixture.TeamRow(1, enemySet: 0)) };
            scope.Match.teamId_ = new[] { 0, 1 };
            p.Learn_skill(1, true);
            // Outside a match neither the team's skill 0 nor the player's own skill 1 counts.
            Assert.False(p.Is_equipSkill(0));
            Assert.False(p.Is_equipSkill(1));
            // Now the match counts as running, and the set of team 1 applies. Skill 1 still does
            // not, as it was learned but is not in the set.
            UserData.isBasketForm_ = true;
            Assert.True(p.Is_equipSkill(0));
            Assert.True(p.Is_equipSkill(3));
            Assert.False(p.Is_equipSkill(1));
            // after half time the opposing row is teamId_[0], which has no skill set
            scope.Match.halfTime_ = true;
            Assert.False(p.Is_equipSkill(0));
        }
    }
}
