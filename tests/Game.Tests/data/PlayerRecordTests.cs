/*
 * Checks how a row of the player table becomes a PlayerData, and what a new game, the language,
 * hiring, dismissal and an equipped headdress then do to it. PlayerFixture builds the rows. Some
 * go straight to the constructor, which fills just the column fields, and others go through
 * PlayerFixture.Load, after which the live values are set as well. Each test opens a PlayerScope
 * before it touches a player and holds it to the end, because players, skills and trades find each
 * other through shared tables and through the App and User objects of that scope.
 */
using System;
using venmar.util;
using Xunit;
using game.render;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.screens;

namespace game.tests.data
{
    /// <summary>
    /// xUnit runs the classes of one collection one after another. That matters here because the
    /// tests change static state, such as the current language, the random seed and the loaded
    /// tables.
    /// </summary>
    [Collection("DataTables")]
    public class PlayerRecordTests
    {
        [Fact]
        public void ARowReadsEveryColumn()
        {
            using var scope = new PlayerScope();
            // The flag argument 8 | 2 is the 10 expected in flag_ below.
            PlayerData p = new PlayerData(PlayerFixture.Row(3, "1&2&3&4&5&6", lv: 7, category: 2, stren: 80, salary0: 11, salary1: 66,
                popular: 9, skills: "1&4", open: 3, flag: 8 | 2, face: 1, spProc: 1));
            Assert.Equal((3, "青空", "翔", 1, 1, 1), (p.id_, p.name_, p.name2_, p.spProcType_, p.faceImgDataId_, p.faceImgDataId_fix_));
            Assert.Equal((3, 4, 9, 7, 2, 80), (p.xls_shoesDataId_, p.xls_handDataId_, p.xls_eva_, p.initLv_, p.initCategory_, p.strenValue_));
            Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, p.initParamPhysical_);
            Assert.Equal(new[] { 1, 5, 3, 5, 2 }, p.xls_positionValue_);
            Assert.Equal(new[] { 0, 1, 2, 3, 7 }, p.initPositionRank_);
            Assert.Equal(new[] { 11, 66 }, p.salary_);
            Assert.Equal((9, 3, 10), (p.initPopularP_, p.initSkillOpenNum_, p.flag_));
            Assert.Equal(new[] { 1, 4 }, p.initSkillData_);
            Assert.Equal(2, p.categoryDataId_);
            Assert.True(p.Is_cpuData());
            Assert.False(p.Is_guestData());
            // The constructor leaves the live values alone: the shoes column already reads 3, yet
            // the image id is still -1. It becomes 3 once the row has gone through a new game.
            Assert.Equal(-1, p.Get_shoesImgId());
        }

        /// <summary>
        /// In "1&amp;5&amp;3&amp;5&amp;2" the best value 5 stands at 1 and 3, and the earlier index
        /// wins. A value must be above zero to be chosen: with only negative values the answer is
        /// 0, although index 1 holds the highest, -1. A list shorter than five is accepted too.
        /// </summary>
        [Theory]
        [InlineData("1&5&3&5&2", 1)]
        [InlineData("0&0&0&0&0", 0)]
        [InlineData("-3&-1&-2&-5&-4", 0)]
        [InlineData("2&2&2&2&9", 4)]
        [InlineData("4&4", 0)]
        public void TheSuitablePositionIsTheFirstBestValue(string values, int expected)
        {
            using var scope = new PlayerScope();
            Assert.Equal(expected, new PlayerData(PlayerFixture.Row(0, position: values)).Get_suitablePosition());
        }

        [Theory]
        [InlineData("1&2&3&4&5", "the start parameters are six")]
        [InlineData("1&2&3&4&5&70000", "int16")]
        public void StartParametersAreSixInt16Values(string param, string message)
        {
            using var scope = new PlayerScope();
            TableException e = Assert.Throws<TableException>(() => DataTables.Player.ReadRows(PlayerFixture.Row(0, param)));
            Assert.Equal((1, 12), (e.Line, e.Column));
            Assert.Contains(message, e.Message);
        }

        /// <summary>
        /// In the expected slots -1 is an open slot, -3 the first locked one and -2 each locked
        /// slot after it. With all five open there is no -3 at all.
        /// </summary>
        [Theory]
        [InlineData(0, new[] { -3, -2, -2, -2, -2 })]
        [InlineData(2, new[] { -1, -1, -3, -2, -2 })]
        [InlineData(5, new[] { -1, -1, -1, -1, -1 })]
        public void TheOpenSlotCountLocksTheRest(int open, int[] slots)
        {
            using var scope = new PlayerScope();
            Assert.Equal(slots, PlayerFixture.One(row: PlayerFixture.Row(0, open: open)).skillEquip_);
        }

        [Fact]
        public void ANewGameStartsTheRowFromItsColumns()
        {
            using var scope = new PlayerScope();
            string[] skills = { PlayerFixture.SkillRow(0, 5), PlayerFixture.SkillRow(1, 0, 1, 7, spProc: SkillData.SPPROCTYPE_BASESKILL) };
            PlayerData p = PlayerFixture.Load(new[] { PlayerFixture.Row(0, lv: 3, skills: "0&1&40", open: 2), PlayerFixture.Row(1) }, skills)[0];
            Assert.Equal(3, p.Get_lv());
            Assert.Equal(0, p.Get_exp());
            Assert.Equal(PlayerData.AURA_POINT_NEWGAME, p.Get_auraPoint());
            Assert.Equal((3, 4), (p.Get_shoesImgId(), p.Get_handImgId()));
            // These levels come from the row's position ranks 0, 1, 2, 3 and 7: rank 1 gives 10,
            // rank 3 gives 30 and rank 7 gives 1000.
            Assert.Equal(new[] { 1, 10, 20, 30, 1000 }, p.positionLv_);
            // The array has one entry per loaded player row, and two rows were loaded.
            Assert.Equal(2, p.playTimes_.Length);
            Assert.Equal(5, p.popularP_);
            // the start skills: 0 takes the first slot, the base skill 1 acts without one, 40 is not a skill
            Assert.Equal(new[] { 0, -1, -3, -2, -2 }, p.skillEquip_);
            Assert.True(p.Is_learnSkill(0) && p.Is_learnSkill(1));
            Assert.False(p.IsExist_learnSkillNew());
            // a base skill acts without a slot, but only slotted skills add to the parameters
            Assert.Equal(new[] { 100, 200, 300, 400, 500, 600 }, p.paramPhysical_);
            Assert.Equal(p.Get_townStaminaMax(), p.Get_townStamina());
            Assert.Equal(0, p.paramI_[PlayerData.PARAMI_CONDITION_PHASE]);
            Assert.InRange(p.paramI_[PlayerData.PARAMI_CONDITION_PHASEPROCESS_GOAL], 100, 240);
        }

        [Fact]
        public void ANewGameForgetsWhatAnEarlierGameLeft()
        {
            using var scope = new PlayerScope();
            PlayerData p = PlayerFixture.One();
            // A new game draws random numbers, for example for the condition cycle. The same seed
            // before both calls makes the two saves comparable byte for byte.
            GameUtil.SetSeed(42);
            p.NewGame();
            byte[] start = Cells.Save(p);
            p.SetName1("改名");
            p.Add_physicalParam(50, PlayerData.PARAM_SHOOT);
            p.Add_physicalParamItem(9, PlayerData.PARAM_PASS);
            // From here the column values themselves are overwritten, not just the live ones.
            // NewGame therefore has to take them from the row again; starting from the changed
            // fields would carry the old game over.
            p.flag_ = 0;
            p.salary_[1] = 999;
            p.initParamPhysical_[0] = 1;
            GameUtil.SetSeed(42);
            p.NewGame();
            Assert.Equal("青空", p.name_);
            Assert.Equal(new int[6], p.param_training_);
            Assert.Equal(new int[6], p.param_item_);
            Assert.Equal(start, Cells.Save(p));
        }

        /// <summary>
        /// The language code decides, not the language constant: zh-CN, ko and en all run under
        /// Language.ENGLISH and still give three different results. Only en puts a space between
        /// the names, and only ko displays the full name.
        /// </summary>
        [Theory]
        [InlineData("ja", "青空翔", "青空")]
        [InlineData("zh-CN", "青空翔", "青空")]
        [InlineData("ko", "青空翔", "青空翔")]
        [InlineData("en", "青空 翔", "青空")]
        public void NamesJoinByTheLanguage(string language, string full, string display)
        {
            using var scope = new PlayerScope();
            // The language is static, so the old setting is kept and put back in the finally
            // block. Otherwise a failed assert would leave later tests with this language.
            int oldLanguage = Language.Get();
            string? oldCode = Language.langPackCode_;
            try
            {
                Language.SetCurrent(language == "ja" ? Language.JAPANESE : Language.ENGLISH, language);
                PlayerData p = PlayerFixture.One();
                Assert.Equal(full, p.Get_fullName());
                Assert.Equal(display, p.GetDisplayName());
            }
            finally
            {
                Language.SetCurrent(oldLanguage, oldCode!);
            }
        }

        [Fact]
        public void EmployingMakesAMemberOnceWithFullStamina()
        {
            using var scope = new PlayerScope();
            PlayerData[] players = PlayerFixture.Load(new[] { PlayerFixture.Row(0, face: 2), PlayerFixture.Row(1) });
            PlayerData p = players[0];
            // Stamina is lowered first; without this the check for full stamina after hiring would
            // pass even if Employ did nothing to it.
            p.Decrease_townStamina(5000);
            PlayerData.Employ(0);
            // The second call must change nothing: the member list keeps one entry and onceMember_
            // stays 1.
            PlayerData.Employ(0);
            Assert.Equal(1, scope.User.memberPlayerDataList_.Size());
            Assert.True(p.IsNew());
            Assert.True(PlayerData.IsExistNew());
            Assert.Equal(1, p.onceMember_);
            Assert.Equal(p.Get_townStaminaMax(), p.Get_townStamina());
            // Hiring also marks the player's face as found; index 2 is the face given in the row.
            Assert.Equal(BaseData.STATE_FINDED, scope.App.faceImgData_[2].state_);
            foreach (Vector<PlayerData>[] edit in scope.User.memberPlayerDataList_save_)
            {
                Assert.Equal(1, edit[0].Size());
                Assert.Equal(0, edit[1].Size());
            }
            PlayerData.RemoveNew();
            Assert.False(PlayerData.IsExistNew());
        }

        [Fact]
        public void DismissalTakesOffTheCaptainAndFindsTheTradeOfferAgain()
        {
            using var scope = new PlayerScope();
            string[] skills = { PlayerFixture.SkillRow(0, 5), PlayerFixture.SkillRow(1, SkillData.ROOT_ELSE_CAPTAIN) };
            PlayerData[] players = PlayerFixture.Load(new[] { PlayerFixture.Row(0), PlayerFixture.Row(1) }, skills);
            scope.App.tradeData_ = new[] { new TradeData(Cells.Row(0, "x", 0, 0, 0, 1, "", "", "", 100, 0, 0, 1)) };
            scope.App.tradeData_[0].ChangeState(TradeData.STATE_MEMBER);
            scope.App.tradeData_[0].feelPt_ = 30;
            // Dismissal reads the year and month from here and stores them as one count of months,
            // 2 * 12 + 5 = 29.
            scope.App.save_ = new Property { ints = new int[8] };
            scope.App.save_.ints[AppData.SAVEI_YEAR] = 2;
            scope.App.save_.ints[AppData.SAVEI_MONTH] = 5;

            // a player who is not a member only loses the captain skill
            players[0].Learn_skill(1, true);
            PlayerData.Dismissal(0);
            Assert.Equal(new[] { -1, -1, -3, -2, -2 }, players[0].skillEquip_);
            // The day stays -1 because player 0 was never hired, so no dismissal is recorded.
            Assert.Equal(-1, players[0].dismissalDay_);

            PlayerData.Employ(1);
            players[1].Learn_skill(0, true);
            // The captain skill goes into the second slot, behind skill 0. Dismissal must empty
            // just that slot and leave skill 0 where it is.
            players[1].Learn_skill(1, true);
            PlayerData.Dismissal(1);
            Assert.Equal(0, scope.User.memberPlayerDataList_.Size());
            Assert.Equal(0, scope.User.memberPlayerDataList_save_[2][0].Size());
            Assert.Equal(new[] { 0, -1, -3, -2, -2 }, players[1].skillEquip_);
            // The trade offer goes back from member to found and its 30 feeling points are
            // cleared, so it can be worked on from the start.
            Assert.Equal(BaseData.STATE_FINDED, scope.App.tradeData_[0].state_);
            Assert.Equal(0, scope.App.tradeData_[0].feelPt_);
            Assert.Equal(2 * 12 + 5, players[1].dismissalDay_);
            Assert.Same(scope.App.tradeData_[0], players[1].Get_tradeData());
            Assert.Null(players[0].Get_tradeData());
        }

        [Fact]
        public void AHeaddressShowsTheFaceOfItsCharacter()
        {
            using var scope = new PlayerScope();
            // Skill 0 has headdress 1, and the expected face 3 is that of player row 1. Skill 1
            // has the same value and flag but no headdress, so learning it must leave the face at
            // 0.
            string[] skills = { PlayerFixture.SkillRow(0, 40, value: 100, flag: 3, headdress: 1), PlayerFixture.SkillRow(1, 41, value: 100, flag: 3) };
            PlayerData[] players = PlayerFixture.Load(new[] { PlayerFixture.Row(0, face: 0), PlayerFixture.Row(1, face: 3) }, skills);
            Assert.Equal(0, players[0].Get_faceImgDataId());
            players[0].Learn_skill(1, true);
            Assert.Equal(0, players[0].Get_faceImgDataId());
            players[0].Learn_skill(0, true);
            Assert.Equal(3, players[0].Get_faceImgDataId());
        }
    }
}
