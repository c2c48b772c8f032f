/*
 * Checks the byte layout of a saved player, that saving and loading give back the same bytes, and
 * that damaged or cut data is refused. Most tests save a fresh player from Table, patch single
 * bytes with With at a known offset, and load the result into another fresh player. Two kinds of
 * failure are kept apart: a value that cannot be right raises IllegalFileException, and a record
 * that ends too early raises EOFException. Two tests do the same for the whole player block
 * through App, where the records of all rows follow one another.
 */
using System;
using System.Collections.Generic;
using System.IO;
using venmar.util;
using Xunit;
using game.render;
using game.rules.core;
using game.rules.data;
using game.screens;

namespace game.tests.data
{
    [Collection("DataTables")]
    public class PlayerSaveTests
    {
        /// <summary>
        /// Three skills give the ids 0 to 2, so 3 is the first id without a skill. The damaged
        /// "skill slot" case relies on this.
        /// </summary>
        private static readonly string[] SKILLS = { PlayerFixture.SkillRow(0, 5), PlayerFixture.SkillRow(1, 6), PlayerFixture.SkillRow(2, 7) };

        // Byte offsets of the record of a player named 青空 翔 (6 and 3 bytes of UTF-8):
        // the id after the names, the start columns, the flag and the four parameter parts.
        private const int OFFSET_FACE = 17;
        /// <summary>
        /// This offset and the later ones hold only for an unchanged fresh player. A longer name,
        /// or an entry added to one of the counted lists, moves everything stored behind it.
        /// </summary>
        private const int OFFSET_ID = 145;
        private const int OFFSET_CATEGORY = 149;
        private const int OFFSET_POSITION = 151;
        private const int OFFSET_ACTSCORELIST = 187;
        /// <summary>
        /// Five slots of two bytes each start right here, so slot n is at this offset + 2 * n.
        /// </summary>
        private const int OFFSET_SKILLEQUIP = 241;
        /// <summary>
        /// Points at the two-byte count of the live values. Value n follows at this offset + 2 + 4
        /// * n.
        /// </summary>
        private const int OFFSET_PARAMI = 275;
        private const int OFFSET_MATCHRECORDS = 449;
        private const int OFFSET_PLAYTIMES = 537;

        /// <summary>
        /// Loads two fresh rows each time, so a test can damage or change one player and read the
        /// bytes into another that still has its start values.
        /// </summary>
        private static PlayerData[] Table() => PlayerFixture.Load(new[] { PlayerFixture.Row(0), PlayerFixture.Row(1) }, SKILLS);

        /// <summary>
        /// Works on a copy, so the bytes passed in stay as they were. The length does not change:
        /// the values replace what is there, and later offsets stay valid.
        /// </summary>
        private static byte[] With(byte[] bytes, int offset, params byte[] values)
        {
            byte[] copy = (byte[])bytes.Clone();
            Array.Copy(values, 0, copy, offset, values.Length);
            return copy;
        }

        /// <summary>
        /// High byte first, as in the record. Negative values come out in two's complement, so -3
        /// becomes FF FD.
        /// </summary>
        private static byte[] Short(int v) => new[] { (byte)(v >> 8), (byte)v };

        private static byte[] Int(int v) => new[] { (byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v };

        [Fact]
        public void TheRecordHasItsDocumentedLayout()
        {
            using var scope = new PlayerScope();
            PlayerData p = Table()[0];
            byte[] bytes = Cells.Save(p);
            // 539 bytes and two shared-minute entries, one per player row
            Assert.Equal(539 + 2 * 2, bytes.Length);
            // The count before each name is in UTF-8 bytes, not characters: 青空 has two characters
            // but a count of 6.
            Assert.Equal(new byte[] { 0, 0, 0, 6, 0xE9, 0x9D, 0x92, 0xE7, 0xA9, 0xBA, 0, 0, 0, 3, 0xE7, 0xBF, 0x94 }, bytes[..17]);
            Assert.Equal(Int(0), bytes[OFFSET_ID..(OFFSET_ID + 4)]);
            Assert.Equal(Short(PlayerData.PARAMI_MAX), bytes[OFFSET_PARAMI..(OFFSET_PARAMI + 2)]);
            Assert.Equal(Short(2), bytes[OFFSET_PLAYTIMES..(OFFSET_PLAYTIMES + 2)]);
            // The slots of a fresh player, -1, -1, -3, -2, -2, as two-byte values.
            Assert.Equal(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFD, 0xFF, 0xFE, 0xFF, 0xFE }, bytes[OFFSET_SKILLEQUIP..(OFFSET_SKILLEQUIP + 10)]);
        }

        [Fact]
        public void ASavedPlayerReadsBackByteForByte()
        {
            using var scope = new PlayerScope();
            PlayerData p = Table()[0];
            p.SetName1("改名");
            p.SetName2("");
            p.Add_exp(5000, false);
            p.Add_physicalParam(7, PlayerData.PARAM_PASS);
            p.Add_physicalParamItem(3, PlayerData.PARAM_JUMP);
            p.Learn_skill(1, true);
            p.Learn_skill(2, false);
            p.ChangeCategory(scope.App.categoryData_[2]);
            p.Set_suitablePosition(3);
            p.matchNum_ = 77;
            p.actScoreNum_[13] = 5;
            // Each round ends one match and gives it a score. The result is three match records
            // and the scores 60, 61 and 62, which are checked after loading.
            for (int m = 0; m < 3; m++)
            {
                p.paramI_[PlayerData.PARAMI_STATS_2P_SHOOT_IN] = m + 1;
                p.paramI_[PlayerData.PARAMI_STATS_PLAYING_TIME] = 1000 * (m + 100);
                p.Proc_endMatch();
                p.SetMatchScore(60 + m);
            }
            p.game_goalTotal_ = 1234567;
            p.pri_game_popular_ = -5;
            p.Stock_exp(40);
            p.Add_popular(12);
            p.SetPopularGet(PlayerData.POPULARGETIDX_ALLSTAR);
            p.isInjury_ = true;
            p.injury_[PlayerData.INJURY_DAY_MAX] = 9;
            p.trainingAuraCnt_ = 4;
            p.dismissalDay_ = 30;
            p.friend_friendId_ = "friend-01";
            p.originUniform_ = 6;
            p.Add_trainingCategory(9, 2);
            p.Add_positionExp(50, PlayerData.POSITIONID_PF);
            p.Add_playTime(scope.App.playerData_[1], 300);
            p.new_ = true;
            byte[] bytes = Cells.Save(p);

            PlayerData back = Table()[0];
            // These three fields are not part of the record. They are set before the load to show
            // that loading leaves them alone.
            back.positionJoinTime_[2] = 55;
            back.eva_pass = 321;
            back.workValue_ = 8;
            Cells.Load(back, bytes);
            // Saving again compares all stored fields at once. A field missing from both writing
            // and reading would not show here, so some values are also checked directly below.
            Assert.Equal(bytes, Cells.Save(back));
            Assert.Equal(("改名", "", 2, 3), (back.name_, back.name2_, back.categoryDataId_, back.Get_suitablePosition()));
            Assert.Equal(3, back.matchRecordList_.Count);
            Assert.Equal(new[] { 60, 61, 62 }, back.actScoreList_);
            Assert.Equal("friend-01", back.friend_friendId_);
            Assert.True(back.Is_learnSkill(2) && back.isInjury_ && back.new_);
            // what the record does not hold keeps its value in memory
            Assert.Equal((55, 321, 8), (back.positionJoinTime_[2], back.eva_pass, back.workValue_));
        }

        [Fact]
        public void ThePlayerBlockRoundTripsThroughTheSave()
        {
            using var scope = new PlayerScope();
            PlayerData[] players = Table();
            players[1].Add_exp(900, false);
            players[0].Learn_skill(0, true);
            byte[] block = scope.App.WriteTableBlock(AppData.SAVEB_PLAYERDATA);
            // The new game wipes the experience and the learned skill, so they can only come back
            // from the block.
            foreach (PlayerData p in players)
            {
                p.NewGame();
            }
            scope.App.ReadTableBlock(AppData.SAVEB_PLAYERDATA, block);
            Assert.Equal(block, scope.App.WriteTableBlock(AppData.SAVEB_PLAYERDATA));
            Assert.True(players[0].Is_learnSkill(0));
        }

        [Fact]
        public void LongerStoredArraysAreReadAndTheSurplusDropped()
        {
            using var scope = new PlayerScope();
            PlayerData p = Table()[0];
            p.paramI_ = new int[PlayerData.PARAMI_MAX + 2];
            // The new array is all zeros, and a goal of 0 is refused as damage on loading. Without
            // this line the test would fail for that reason and not reach the surplus values.
            p.paramI_[PlayerData.PARAMI_CONDITION_PHASEPROCESS_GOAL] = 200;
            p.paramI_[PlayerData.PARAMI_YEAR_MVPNUM] = 4;
            // The last of the two extra values; it must be gone after loading, when the array is
            // back to PARAMI_MAX entries.
            p.paramI_[^1] = 99;
            p.positionExp_ = new[] { 1, 2, 3, 4, 5, 6, 7 };
            p.trainingCategoryActNum_ = new int[12];
            // Five entries are stored, but only two player rows are loaded, so just the first two
            // are kept.
            p.playTimes_ = new short[] { 0, 11, 22, 33, 44 };
            byte[] bytes = Cells.Save(p);

            PlayerData back = Table()[0];
            Cells.Load(back, bytes);
            Assert.Equal(PlayerData.PARAMI_MAX, back.paramI_.Length);
            Assert.Equal(4, back.paramI_[PlayerData.PARAMI_YEAR_MVPNUM]);
            Assert.Equal(new[] { 1, 2, 3, 4, 5 }, back.positionExp_);
            Assert.Equal(PlayerData.TRAINING_CATEGORY_MAX, back.trainingCategoryActNum_.Length);
            Assert.Equal(new short[] { 0, 11 }, back.playTimes_);
        }

        /// <summary>
        /// Each case is a name, an offset in a fresh record and the bytes to put there. The values
        /// are mostly the first one outside the allowed range, so they also pin down where that
        /// range ends.
        /// </summary>
        public static IEnumerable<object[]> Damaged()
        {
            // a record of a face, class, position or skill that does not exist, or another row's record
            yield return new object[] { "face", OFFSET_FACE, Short(4) };
            yield return new object[] { "negative face", OFFSET_FACE, Short(-1) };
            yield return new object[] { "row", OFFSET_ID, Int(1) };
            yield return new object[] { "class", OFFSET_CATEGORY, Short(3) };
            yield return new object[] { "position", OFFSET_POSITION, Short(5) };
            yield return new object[] { "skill slot", OFFSET_SKILLEQUIP + 4, Short(3) };
            // The lowest valid slot mark is -3, so -4 is neither a mark nor a skill. The offset +
            // 8 is the fifth slot.
            yield return new object[] { "slot mark", OFFSET_SKILLEQUIP + 8, Short(-4) };
            // lists the game never holds longer, and negative counts
            yield return new object[] { "evaluations", OFFSET_ACTSCORELIST, Short(11) };
            yield return new object[] { "negative evaluations", OFFSET_ACTSCORELIST, Short(-1) };
            yield return new object[] { "negative live values", OFFSET_PARAMI, Short(-3) };
            yield return new object[] { "match records", OFFSET_MATCHRECORDS, Short(11) };
            // the condition cycle indexes its tables by the phase and divides by the goal
            yield return new object[] { "condition phase", OFFSET_PARAMI + 2 + 4 * PlayerData.PARAMI_CONDITION_PHASE, Int(4) };
            yield return new object[] { "condition goal", OFFSET_PARAMI + 2 + 4 * PlayerData.PARAMI_CONDITION_PHASEPROCESS_GOAL, Int(0) };
        }

        [Theory]
        [MemberData(nameof(Damaged))]
        public void ADamagedRecordIsTheSavesError(string what, int offset, byte[] value)
        {
            using var scope = new PlayerScope();
            byte[] bytes = Cells.Save(Table()[0]);
            PlayerData back = Table()[0];
            // Assert.Throws accepts only this exact type. An EOFException would fail the test, so
            // damage must be recognised before the reader runs out of bytes.
            IllegalFileException e = Assert.Throws<IllegalFileException>(() => Cells.LoadPart(back, With(bytes, offset, value)));
            Assert.Contains("damaged", e.Message);
            // The name just labels the case in the test report; this assert gives the parameter a
            // use.
            Assert.False(string.IsNullOrEmpty(what));
        }

        /// <summary>
        /// The first two counts are two bytes wide, the name's count at offset 0 is four. A longer
        /// array is no damage in itself, as surplus values are dropped, so a huge count has to fail
        /// because the bytes run out: 30000 entries cannot fit in a record of 543 bytes.
        /// </summary>
        [Theory]
        [InlineData(OFFSET_PARAMI, 30000)]
        [InlineData(OFFSET_PLAYTIMES, 30000)]
        [InlineData(0, 1_000_000)]
        public void ACountPastTheBytesLeftIsTheEndOfData(int offset, int count)
        {
            using var scope = new PlayerScope();
            byte[] bytes = Cells.Save(Table()[0]);
            byte[] damaged = offset == 0 ? With(bytes, 0, Int(count)) : With(bytes, offset, Short(count));
            Assert.Throws<EOFException>(() => Cells.LoadPart(Table()[0], damaged));
        }

        [Fact]
        public void AMatchRecordOfAnotherLengthIsRefused()
        {
            using var scope = new PlayerScope();
            PlayerData p = Table()[0];
            p.Proc_endMatch();
            byte[] bytes = Cells.Save(p);
            // Confirms that the count of records and then the length of the first one, 6, stand at
            // these places. Otherwise the patch below could hit other bytes and the test would
            // pass for the wrong reason.
            Assert.Equal(Short(1), bytes[OFFSET_MATCHRECORDS..(OFFSET_MATCHRECORDS + 2)]);
            Assert.Equal(Short(6), bytes[(OFFSET_MATCHRECORDS + 2)..(OFFSET_MATCHRECORDS + 4)]);
            byte[] damaged = With(bytes, OFFSET_MATCHRECORDS + 2, Short(5));
            Assert.Throws<IllegalFileException>(() => Cells.LoadPart(Table()[0], damaged));
        }

        [Fact]
        public void ATruncatedRecordIsTheEndOfData()
        {
            using var scope = new PlayerScope();
            byte[] bytes = Cells.Save(Table()[0]);
            // The cuts fall at no data at all, inside the first name's count, one byte before the
            // end of the second name, in the middle of the id, inside the count of live values,
            // among those values, and one byte before the end.
            foreach (int cut in new[] { 0, 3, 16, OFFSET_ID + 2, OFFSET_PARAMI + 1, OFFSET_PARAMI + 100, bytes.Length - 1 })
            {
                Assert.Throws<EOFException>(() => Cells.LoadPart(Table()[0], bytes[..cut]));
            }
        }

        [Fact]
        public void ADamagedPlayerBlockFailsTheLoad()
        {
            using var scope = new PlayerScope();
            Table();
            // The block has two bytes before the first record, and each record is 543 bytes long
            // with two rows loaded. The id of the second record is therefore at 2 + 543 + 145 =
            // 690.
            byte[] block = scope.App.WriteTableBlock(AppData.SAVEB_PLAYERDATA);
            // the second row's record claims to be the first's
            byte[] damaged = With(block, 2 + 543 + OFFSET_ID, Int(0));
            Assert.Throws<IllegalFileException>(() => scope.App.ReadTableBlock(AppData.SAVEB_PLAYERDATA, damaged));
        }
    }
}
