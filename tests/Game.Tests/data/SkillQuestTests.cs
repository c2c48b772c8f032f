/*
 * Checks the skill, service and quest tables: how rows are validated, how flags set the state of a
 * new game, and how saves are written and read back. SkillRow and QuestRow build a table row with
 * sensible defaults, so a test names just the columns it cares about. Quest tests need a HubScope,
 * because quests look up the chosen quest, the score and the world map through its App, User and
 * Match. Cells turns an object into save bytes and back.
 */
using System;
using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.data;
using game.screens;

namespace game.tests.data
{
    /// <summary>
    /// SetupLookups fills static tables of SkillData, so these tests must not run beside others
    /// that use the data tables; sharing the collection name keeps them in sequence.
    /// </summary>
    [Collection("DataTables")]
    public class SkillQuestTests
    {
        /// <summary>
        /// The order of the cells is the column order of the table. Error checks depend on it: the
        /// id is column 0 and root2 column 5.
        /// </summary>
        public static string SkillRow(int id, int root = 10, int root2 = 0, int value = 0, int flag = 0, string explain = "説明")
        {
            return Cells.Row(id, "技" + id, 0, 1, root, root2, value, explain, -1, 0, "", 0, flag);
        }

        /// <summary>
        /// Form 1 reads as a tournament and form 2 as a single match. A league of -1 means the
        /// quest belongs to none, and enemies is a comma-separated list of opponents.
        /// </summary>
        public static string QuestRow(int id, string enemies = "1,2,3", int form = 1, int league = -1, int flag = 0, int rank = 2)
        {
            return Cells.Row(id, "大会" + id, form, enemies, league, "0,100", "", 500, 50, 200, 3, rank, 4, 1, "説明", flag);
        }

        [Theory]
        [InlineData(96)]
        [InlineData(200)]
        [InlineData(-1)]
        public void SkillIdsOutsideThePlayerBitsFailTheLoad(int id)
        {
            // The bad row comes third, so the reported line must be 3: lines count from 1 and
            // columns from 0.
            string text = SkillRow(0) + "\n" + SkillRow(1) + "\n" + SkillRow(id);
            var e = Assert.Throws<TableException>(() => TableReader.Read(text, "skill.txt", r => new SkillData(r)));
            Assert.Equal("skill.txt", e.FileName);
            Assert.Equal(3, e.Line);
            Assert.Equal(0, e.Column);
            Assert.Contains("0 to 95", e.Message);
            // The highest permitted id still loads.
            Assert.Equal(95, new SkillData(SkillRow(95)).id_);
        }

        [Fact]
        public void ParameterSkillsNameAParameter()
        {
            // Root 0 makes root2 the index of a parameter, and 6 is refused. The same value would
            // matter differently under another root, so the error points at root2's column.
            var e = Assert.Throws<TableException>(() => TableReader.Read(SkillRow(0, root: 0, root2: 6), "skill.txt", r => new SkillData(r)));
            Assert.Equal(5, e.Column);
            Assert.Equal(1, e.Line);
        }

        [Fact]
        public void ExplanationOfAParameterSkillNamesItsParameterAndAmount()
        {
            // For a parameter skill the first placeholder becomes a picture tag with the
            // parameter's name and the second becomes the value, 30.
            SkillData shoot = new SkillData(SkillRow(3, root: SkillData.ROOT_PARAMUP, root2: 1, value: 30, explain: "<0>が<1>上がる"));
            string text = shoot.Get_explain();
            Assert.StartsWith("<pic=phy1>", text);
            Assert.Contains(PlayerData.PARAM_NAME[1], text);
            Assert.EndsWith("30上がる", text);
            SkillData dunk = new SkillData(SkillRow(4, explain: "<0>のまま"));
            // A skill of another root keeps its text as written, placeholders included.
            Assert.Equal("<0>のまま", dunk.Get_explain());
        }

        [Fact]
        public void SkillLookupsAndStates()
        {
            SkillData[] table =
            {
                new SkillData(SkillRow(0, root: 5, flag: 2)), new SkillData(SkillRow(1, root: 2)), new SkillData(SkillRow(2, root: 5, flag: 3)),
            };
            SkillData.SetupLookups(table);
            // The array is indexed by root and ends at the highest root in use. Skills 0 and 2
            // share root 5 and the later one wins; roots without a skill hold 0, the same number
            // as skill 0's id.
            Assert.Equal(new[] { 0, 0, 1, 0, 0, 2 }, SkillData.SKILLDATA_ROOT_TO_ID);
            Assert.Equal(2, SkillData.skillData_headdress.Size());
            // The list keeps table order, so its second entry is row 2.
            Assert.Same(table[2], SkillData.skillData_headdress.Get(1));
            foreach (SkillData s in table)
            {
                s.NewGame();
            }
            // The lowest bit of the flag decides whether a skill starts in state 1: flag 3 has it,
            // flag 2 does not. A skill given at the start is not marked as new.
            Assert.Equal(new[] { 0, 0, 1 }, Array.ConvertAll(table, s => s.state_));
            Assert.False(table[2].new_);
            table[0].ChangeState(1);
            Assert.True(table[0].new_);
            byte[] bytes = Cells.Save(table[0]);
            // The state takes two bytes, high byte first, followed by one byte for the new mark.
            Assert.Equal(new byte[] { 0, 1, 1 }, bytes);
            SkillData back = new SkillData(SkillRow(0));
            Cells.Load(back, bytes);
            Assert.True(back.IsNew());
        }

        [Theory]
        [InlineData(0, 0, false)]
        [InlineData(1, 1, false)]
        [InlineData(2, 1, true)]
        [InlineData(3, 1, true)]
        public void ServicesAreFoundAndDevelopedByTheirFlags(int flag, int state, bool developed)
        {
            ServiceData s = new ServiceData(Cells.Row(0, "tag", "サービス", 1, "0&3", "5&10", 100, 10, "説明", flag));
            // State and development are first set to something other than expected, so the test
            // passes only if NewGame overwrites them.
            s.Set_developed(!developed);
            s.ChangeState(2);
            s.NewGame();
            // Bit 1 of the flag means developed and also makes the service found: flag 2 gives
            // state 1 without bit 0 being set.
            Assert.Equal(state, s.state_);
            Assert.Equal(developed, s.Is_developed());
            Assert.False(s.new_);
            Assert.Equal(new[] { 5, 10 }, s.bonusValues_);
        }

        [Fact]
        public void QuestVictoryTests()
        {
            using var hub = new HubScope();
            QuestMatchData single = new QuestMatchData(QuestRow(0, "5", form: 2));
            QuestMatchData cup = new QuestMatchData(QuestRow(1, "1,2,3"));
            hub.App.qmData_ = new[] { single, cup };
            Assert.True(single.Is_oneMatch());
            Assert.True(cup.Is_tournamentMatch());

            // Registering a quest selects it and records that the match is joined as a quest.
            QuestMatchData.RegistQuestMatch(0);
            Assert.Equal(UserData.MATCHINFOJOIN_QUEST, hub.User.matchInfoJoin_);
            hub.Match.score_ = new[] { 70, 60 };
            // IsVictoryMatch stays false for a won single match, while IsVictoryQuestMatch covers
            // both forms.
            Assert.False(QuestMatchData.IsVictoryMatch());
            Assert.True(QuestMatchData.IsVictoryQuestMatch());
            hub.Match.score_ = new[] { 60, 60 };
            // A draw is not a victory.
            Assert.False(QuestMatchData.IsVictoryQuestMatch());

            QuestMatchData.RegistQuestMatch(1);
            hub.Match.score_ = new[] { 70, 60 };
            // The cup has three opponents and this is the first, so winning the match does not yet
            // win the quest.
            Assert.False(QuestMatchData.IsVictoryMatch());
            Assert.False(QuestMatchData.IsVictoryQuestMatch());
            // Index 2 is the last of the three opponents, so the same score now wins the cup.
            hub.User.battleQmIndex_ = 2;
            Assert.True(QuestMatchData.IsVictoryMatch());
            Assert.True(QuestMatchData.IsVictoryQuestMatch());
            // This flag set to 1 cancels the victory although score and round are unchanged.
            hub.User.matchFlgVictory_ = 1;
            Assert.False(QuestMatchData.IsVictoryMatch());
            Assert.False(QuestMatchData.IsVictoryQuestMatch());
            hub.User.matchFlgVictory_ = 0;
            // There are two quests, so id 7 has no entry and must give false instead of an index
            // error. The flag was put back to 0 first so that the id alone decides.
            hub.User.selectQmId_ = 7;
            Assert.False(QuestMatchData.IsVictoryMatch());
        }

        [Fact]
        public void TrophiesOnlyRiseAndLeagueIndexCountsTheLeaguesQuests()
        {
            using var hub = new HubScope();
            QuestMatchData q = new QuestMatchData(QuestRow(0));
            q.SetGetTrophy(QuestMatchData.TROPHY_GOLD);
            // A lesser trophy after gold must not replace it.
            q.SetGetTrophy(QuestMatchData.TROPHY_COPPER);
            Assert.Equal(QuestMatchData.TROPHY_GOLD, q.trophy_);
            Assert.True(q.Is_victory());

            hub.App.qmData_ = new[]
            {
                new QuestMatchData(QuestRow(0, league: 2)), new QuestMatchData(QuestRow(1)), new QuestMatchData(QuestRow(2, league: 1)),
                new QuestMatchData(QuestRow(3, league: 2)),
            };
            // The index counts earlier quests of the same league: quests 0 and 3 share league 2
            // and get 0 and 1, quest 2 is alone in league 1, and quest 1 has no league and gets
            // -1.
            Assert.Equal(new[] { 0, -1, 0, 1 }, Array.ConvertAll(hub.App.qmData_, x => x.Get_leagueIndex()));
            Assert.Null(hub.App.qmData_[1].Get_leagueData());
            Assert.False(hub.App.qmData_[1].Is_juniorLeagueQuestMatchData());
        }

        [Fact]
        public void FindingAQuestFindsItsSpots()
        {
            using var hub = new HubScope();
            QuestMatchData q = new QuestMatchData(QuestRow(0));
            hub.App.qmData_ = new[] { q };
            WorldMapData spot = new WorldMapData(WorldMapTests.SpotRow(0, quest: 0));
            WorldMapData other = new WorldMapData(WorldMapTests.SpotRow(1, league: 3));
            // The quest finds its spots through this array, so it must be in place before the
            // state changes.
            hub.App.worldMapData_ = new[] { spot, other };
            spot.NewGame();
            other.NewGame();
            q.ChangeState(QuestMatchData.STATE_FINDED);
            Assert.True(q.new_);
            Assert.Equal(BaseData.STATE_FINDED, spot.state_);
            Assert.True(spot.new_);
            // The second spot is tied to a league instead of this quest and stays hidden.
            Assert.Equal(BaseData.STATE_UNFINDED, other.state_);
        }

        [Fact]
        public void QuestSaveRoundTripsAndANewGameTakesTheRowBack()
        {
            using var hub = new HubScope();
            QuestMatchData fresh = new QuestMatchData(QuestRow(0, "1,2,3", flag: 1));
            fresh.NewGame();
            // The save of an untouched new game is the reference for the reset at the end.
            byte[] start = Cells.Save(fresh);

            QuestMatchData q = new QuestMatchData(QuestRow(0, "1,2,3", flag: 1));
            q.NewGame();
            q.name_ = "A";
            q.SetGetTrophy(3);
            // 70000 does not fit in two bytes and is saved as 00 01 11 70.
            q.victoryPrize_ = 70000;
            q.joinCost_ = -1;
            q.On_gameFlag(5);
            q.matchEnemy_ = new[] { 9, -2 };
            q.rank_ = 6;
            byte[] bytes = Cells.Save(q);
            // The name follows its four-byte length. Bytes 24 and 25 hold the opponent count, then
            // come the opponents as shorts, with -2 as FF FE, and the rank last.
            Assert.Equal(new byte[]
            {
                0, 0, 0, 1, (byte)'A', 0, 1, 1, 0, 3, 0, 1, 0x11, 0x70, 0xFF, 0xFF, 0xFF, 0xFF,
                0, 1, 0, 0, 0, 5, 0, 2, 0, 9, 0xFF, 0xFE, 0, 6,
            }, bytes);
            QuestMatchData back = new QuestMatchData(QuestRow(0, "1,2,3", flag: 1));
            back.NewGame();
            Cells.Load(back, bytes);
            Assert.Equal(bytes, Cells.Save(back));
            Assert.Equal(new[] { 9, -2 }, back.matchEnemy_);

            // A new game after a load brings back the row's name and its three opponents, so
            // loading must not overwrite the row's own values.
            back.NewGame();
            Assert.Equal(start, Cells.Save(back));
            Assert.Equal(new[] { 1, 2, 3 }, back.matchEnemy_);
            Assert.Equal("大会0", back.name_);

            // A damaged opponent count: negative, or more opponents than the block holds.
            byte[] negative = (byte[])bytes.Clone();
            // Byte 24 is the high byte of the count, which becomes 0xFF02, or -254.
            negative[24] = 0xFF;
            Assert.Throws<IllegalFileException>(() => Cells.LoadPart(new QuestMatchData(QuestRow(0)), negative));
            byte[] tooMany = (byte[])bytes.Clone();
            // The count becomes 0x7F02, or 32514. It is positive, so reading starts and fails when
            // the bytes run out, hence the different exception.
            tooMany[24] = 0x7F;
            Assert.Throws<EOFException>(() => Cells.LoadPart(new QuestMatchData(QuestRow(0)), tooMany));
        }
    }
}
