/*
 * Checks a team's rules and storage: spreading strength over parameters, sharing goals between
 * scorers, names and icons, ranking, saving, resetting and rejecting bad cells. Rows come from
 * TeamRow, which fixes the cells a test does not care about. Most tests open a HubScope first,
 * because team code reads and writes the hub, and then call NewGame, because a freshly read row
 * has not yet spread its strength. The last test covers how the stadium table picks its special
 * rows.
 */
using System;
using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;

namespace game.tests.data
{
    /// <summary>
    /// Classes in one xUnit collection do not run in parallel with each other, which these tests
    /// need because they change the hub and static fields.
    /// </summary>
    [Collection("DataTables")]
    public class TeamDataTests
    {
        /// <summary>
        /// Cells are positional, counted from 0: war potential is cell 11, the weights cell 13, the
        /// flag id cell 21, the faces cell 25. The bad-cell test relies on these positions, so
        /// inserting a cell here shifts its expected columns.
        /// </summary>
        public static string TeamRow(int id, int warP = 300, string distribute = "1&1&2", int flag = 1, string name2 = "A", string home = "B",
            string faces = "3&4&5", int flagId = -1)
        {
            return Cells.Row(id, "チーム" + id, name2, 0, 1, home, 2, 0, 0, "1&2", 0, warP, 0, distribute, 50, 60, 70, 1000, 7,
                1, 2, flagId, 3, "エース", "シューター", faces, 0, 0, flag);
        }

        /// <summary>
        /// Integer division rounds down: 100 over "1&amp;2" gives 100 × 2 × 1 / 3 = 66 and 100 × 2
        /// × 2 / 3 = 133. Weights adding up to 0 give zeros, and an empty list gives an empty
        /// array.
        /// </summary>
        [Theory]
        // W × n × d[i] / S: the parameters average W (225, 225, 450 average 300).
        [InlineData(300, "1&1&2", new[] { 225, 225, 450 })]
        [InlineData(300, "1&1&1", new[] { 300, 300, 300 })]
        [InlineData(300, "0&0", new[] { 0, 0 })]
        [InlineData(100, "1&2", new[] { 66, 133 })]
        [InlineData(7, "", new int[0])]
        public void WarPotentialIsSpreadOverTheWeights(int warP, string weights, int[] expected)
        {
            using var hub = new HubScope();
            TeamData t = new TeamData(TeamRow(3, warP, weights));
            Assert.Equal(warP, t.Get_warPotential());
            // A freshly read row spreads with war potential 0; the new game spreads the row's value.
            Assert.All(t.warP_paramPhysical_, v => Assert.Equal(0, v));
            t.NewGame();
            Assert.Equal(expected, t.warP_paramPhysical_);
        }

        [Fact]
        public void ScorersTakeAboutThirtyFiveAndTwentyPercent()
        {
            using var hub = new HubScope();
            TeamData t = new TeamData(TeamRow(3));
            t.NewGame();
            // Neither call may credit a goal: the first passes true with ten goals, the second
            // passes false with none.
            t.SetScore(10, true);
            t.SetScore(0, false);
            Assert.Equal(new[] { 0, 0 }, t.goalScore_);
            // A fixed seed makes the random sharing repeatable, so the ranges below cannot fail by
            // chance from run to run.
            GameUtil.SetSeed(11);
            t.SetScore(10000, false);
            // The two shares come to about 55 percent, so the other goals are credited to neither
            // named scorer.
            Assert.InRange(t.goalScore_[0], 3300, 3700);
            Assert.InRange(t.goalScore_[1], 1800, 2200);
        }

        [Fact]
        public void HomeStadiumNameAndFlagIcon()
        {
            using var hub = new HubScope();
            // Team 0 gets its short name put before the stadium name, giving "AB"; team 1 gets the
            // stadium name alone.
            TeamData club = new TeamData(TeamRow(0, name2: "A", home: "B"));
            TeamData rival = new TeamData(TeamRow(1, name2: "A", home: "B", flagId: 2));
            Assert.Equal("AB", club.GetHomeStadiumName());
            Assert.Equal("B", rival.GetHomeStadiumName());
            // The icon table is static, so it is put back in the finally block even when an
            // assertion fails.
            int[] saved = UserData.UNIFORM_DRAWFLAG_DATA;
            try
            {
                UserData.UNIFORM_DRAWFLAG_DATA = new[] { 10, 11, 12, 13, 14, 15, 16, 17 };
                club.NewGame();
                // The club has flag id -1 and uniform id 7 from its row, so the icon is entry 7 of
                // the table, 17. The rival's flag id 2 picks entry 2, 12.
                Assert.Equal(17, club.Get_flagIconIndex());
                Assert.Equal(12, rival.Get_flagIconIndex());
                club.Set_uniformId(99);
                // Uniform id 99 lies beyond the eight entries and yields icon 0 instead of an
                // index error.
                Assert.Equal(0, club.Get_flagIconIndex());
            }
            finally
            {
                UserData.UNIFORM_DRAWFLAG_DATA = saved;
            }
        }

        /// <summary>
        /// The gain does not simply grow with the gap: against a club of 1000, a team at 100 gains
        /// 150, one at 900 gains 300, and one already stronger at 1300 gains only 10.
        /// </summary>
        [Theory]
        [InlineData(1000, 100, 250)]
        [InlineData(1000, 900, 1200)]
        [InlineData(1000, 1300, 1310)]
        [InlineData(100, 50, 67)]
        public void GreatVictoryRaisesTheBeatenTeam(int user, int team, int expected)
        {
            using var hub = new HubScope();
            // Update_warP_greatVictory takes no arguments, so the club's strength has to be
            // reachable through the hub, with the club as row 0.
            hub.App.teamData_ = new[] { new TeamData(TeamRow(0, user)), new TeamData(TeamRow(1, team, "1&1")) };
            foreach (TeamData t in hub.App.teamData_)
            {
                t.NewGame();
            }
            hub.App.teamData_[1].Update_warP_greatVictory();
            Assert.Equal(expected, hub.App.teamData_[1].Get_warPotential());
            // Equal weights make each parameter W × 2 × 1 / 2 = W, so this shows that the new
            // strength was also spread again.
            Assert.Equal(new[] { expected, expected }, hub.App.teamData_[1].warP_paramPhysical_);
        }

        [Fact]
        public void ClubStrengthIsKeptByTheHub()
        {
            using var hub = new HubScope();
            TeamData club = new TeamData(TeamRow(0, 400));
            club.NewGame();
            // Starting a new game for team 0 records its strength in the hub as the old value,
            // with no difference yet.
            Assert.Equal(400, hub.App.oldTeamWarP_);
            Assert.Equal(0, hub.App.difTeamWarP_);
            TeamData rival = new TeamData(TeamRow(1, 500));
            rival.SetTeamEva(600);
            // Changes to team 1 must leave the hub's two club figures alone, both when its
            // strength is set and when it is added to.
            Assert.Equal(400, hub.App.oldTeamWarP_);
            rival.Add_teamEva(50);
            Assert.Equal(650, rival.Get_warPotential());
            Assert.Equal(0, hub.App.difTeamWarP_);
            // The save keeps the strength as an int16: it stops at 32767 instead of wrapping.
            rival.Add_teamEva(100000);
            Assert.Equal(32767, rival.Get_warPotential());
        }

        [Fact]
        public void ScorerRankingSortsAndPutsMembersAheadOnATie()
        {
            using var hub = new HubScope();
            hub.App.teamData_ = new[] { new TeamData(TeamRow(0)), new TeamData(TeamRow(1)), new TeamData(TeamRow(2)) };
            foreach (TeamData t in hub.App.teamData_)
            {
                t.NewGame();
            }
            // Forty goals each would top the ranking, so the three entries expected below show
            // that team 0's named scorers are left out; its members enter through
            // Insert_memberScore.
            hub.App.teamData_[0].goalScore_ = new[] { 40, 40 };
            hub.App.teamData_[1].goalScore_ = new[] { 5, 0 };
            hub.App.teamData_[2].goalScore_ = new[] { 3, 9 };
            // The object is created without running a constructor, so no league row is needed.
            // Fields other than matchEnemy_ keep their defaults, and the ranking must not depend
            // on them.
            LeagueData league = (LeagueData)System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(typeof(LeagueData));
            league.matchEnemy_ = new[] { 0, 1, 2 };
            Vector names = new Vector();
            Vector entries = new Vector();
            TeamData.SetScoreRanking(league, names, entries);
            Assert.Equal(3, entries.Size());
            // An entry is goals, team, then scorer slot, in descending order of goals; names runs
            // parallel to it. Team 1's second scorer has 0 goals and gets no entry.
            Assert.Equal(new[] { 9, 2, 1 }, (int[])entries.Get(0));
            Assert.Equal("シューター", names.Get(0));
            Assert.Equal(new[] { 5, 1, 0 }, (int[])entries.Get(1));
            Assert.Equal(new[] { 3, 2, 0 }, (int[])entries.Get(2));
            TeamData.Insert_memberScore(names, entries, "部員", 5, 17);
            // A member's entry carries team 0 and the given number 17 in the last place. With 5
            // goals it goes ahead of the team 1 scorer, who also has 5.
            Assert.Equal(new[] { 5, 0, 17 }, (int[])entries.Get(1));
            Assert.Equal("部員", names.Get(1));
            Assert.Equal(new[] { 5, 1, 0 }, (int[])entries.Get(2));
            TeamData.Insert_memberScore(names, entries, "控え", 1, 18);
            // One goal is the lowest score, so the insertion has to append at the end.
            Assert.Equal(new[] { 1, 0, 18 }, (int[])entries.Get(entries.Size() - 1));
        }

        [Fact]
        public void SaveRoundTripsByteForByte()
        {
            using var hub = new HubScope();
            TeamData t = new TeamData(TeamRow(2, 300, "1&1", faces: "3&-4"));
            t.NewGame();
            t.name_ = "改名";
            t.goalScore_ = new[] { 7, -1 };
            t.matchGoalNum_ = 70000;
            t.battleResult_ = new[] { 1, 2, 3 };
            t.SetTeamEva(1234);
            t.Set_uniformId(5);
            byte[] bytes = Cells.Save(t);
            // Strings are a four-byte length and UTF-8 bytes; numbers are high byte first, so 1234
            // is 4 × 256 + 210, or 04 D2. The uniform here stays at the row's 7 although 5 was set
            // above: the live id is stored in the array at the end of the block.
            byte[] expectedHead =
            {
                0, 0, 0, 6, 0xE6, 0x94, 0xB9, 0xE5, 0x90, 0x8D, // "改名"
                0, 0, 0, 1, (byte)'A',
                0, 2,            // stadium
                0x04, 0xD2,      // war potential 1234
                0, 0, 0x03, 0xE8, // fans 1000
                0, 7, 0, 3,      // uniform, body
                0, 3, 0xFF, 0xFC, // faces 3, -4
            };
            Assert.Equal(expectedHead, bytes[..expectedHead.Length]);
            // The faces are written without a count in front, so the receiving team is built from
            // a row with the same two faces.
            TeamData back = new TeamData(TeamRow(2, 300, "1&1", faces: "3&-4"));
            back.NewGame();
            Cells.Load(back, bytes);
            // The head was compared with literal bytes; the rest of the block is covered by saving
            // the loaded team again and comparing.
            Assert.Equal(bytes, Cells.Save(back));
            Assert.Equal(new[] { 1234, 1234 }, back.warP_paramPhysical_);
            Assert.Equal(5, back.Get_uniformId());
            Assert.Equal(new[] { 3, -4 }, back.memberFaceId_);
        }

        [Fact]
        public void ExtraParamValuesAreDroppedAndAShortBlockFails()
        {
            using var hub = new HubScope();
            TeamData t = new TeamData(TeamRow(2));
            t.NewGame();
            byte[] bytes = Cells.Save(t);
            // Rewrite the trailing live array as two values: the second is read and dropped.
            byte[] longer = new byte[bytes.Length + 4];
            // The last six bytes are a two-byte count and one four-byte value. They are left out
            // here and rewritten as a count of 2 followed by 9 and 8, which makes the block four
            // bytes longer.
            Array.Copy(bytes, longer, bytes.Length - 6);
            int at = bytes.Length - 6;
            longer[at + 1] = 2;
            longer[at + 5] = 9;
            longer[at + 9] = 8;
            TeamData back = new TeamData(TeamRow(2));
            back.NewGame();
            Cells.Load(back, longer);
            Assert.Equal(9, back.Get_uniformId());
            // Cutting three bytes ends the block inside the last four-byte value.
            Assert.Throws<EOFException>(() => Cells.LoadPart(new TeamData(TeamRow(2)), bytes[..(bytes.Length - 3)]));
        }

        [Fact]
        public void NewGameForgetsTheEarlierGame()
        {
            using var hub = new HubScope();
            // A team that was never played supplies the reference bytes.
            TeamData fresh = new TeamData(TeamRow(1, 300));
            fresh.NewGame();
            byte[] start = Cells.Save(fresh);

            TeamData played = new TeamData(TeamRow(1, 300));
            played.NewGame();
            // The row's war potential of 300, its names, fans, faces, scorers and results are all
            // overwritten, so a field that NewGame forgot to restore and that is saved would
            // change the bytes.
            played.SetTeamEva(900);
            played.name_ = "他人";
            played.name2_ = "x";
            played.fan_ = 5;
            played.memberFaceId_ = new[] { 9, 9, 9 };
            played.goalGetter_ = new[] { "a", "b" };
            played.goalScore_ = new[] { 4, 4 };
            played.battleResult_ = new[] { 3, 3, 3 };
            played.matchGoalNum_ = 8;
            played.ChangeState(0);
            played.NewGame();
            Assert.Equal(start, Cells.Save(played));
            Assert.Equal(300, played.Get_warPotential());
            Assert.Equal(BaseData.STATE_FINDED, played.state_);
        }

        [Theory]
        [InlineData(11, "x", "is not an integer")]
        [InlineData(11, "40000", "int16")]
        [InlineData(25, "1&70000", "int16")]
        public void BadCellsNameTheFileLineAndColumn(int column, string cell, string reason)
        {
            string good = TeamRow(0);
            // The bad cell goes into the second row, behind a good one, so the expected line is 2
            // and not 1. In a list such as "1&70000" the column reported is that of the whole
            // cell.
            string[] cells = TeamRow(1).Split('\t');
            cells[column] = cell;
            var e = Assert.Throws<TableException>(() => TableReader.Read(good + "\n" + string.Join("\t", cells), "team.txt", r => new TeamData(r)));
            Assert.Equal("team.txt", e.FileName);
            Assert.Equal(2, e.Line);
            Assert.Equal(column, e.Column);
            Assert.Contains(reason, e.Message);
        }

        [Fact]
        public void StadiumSettingKeepsTheLastFlaggedRows()
        {
            // The last cell holds bit flags 1, 3 and 2. Rows 0 and 1 carry bit 1, so row 1 wins as
            // first; rows 1 and 2 carry bit 2, so row 2 wins as second; no row selects the third.
            StadiumData[] table =
            {
                new StadiumData(Cells.Row(0, "第一", "court0.gmap", 1, 2, 0, 1)),
                new StadiumData(Cells.Row(1, "第二", "court1.gmap", 1, 2, 1, 3)),
                new StadiumData(Cells.Row(2, "第三", "court2.gmap", 1, 2, 2, 2)),
            };
            StadiumData.Setting(table);
            Assert.Same(table[1], StadiumData.data_stadium_first);
            Assert.Same(table[2], StadiumData.data_stadium_second);
            Assert.Null(StadiumData.data_stadium_third);
            Assert.Equal("court2.gmap", table[2].fileName_);
            // An empty table has to be accepted without an exception; nothing is asserted about
            // the chosen stadiums afterwards.
            StadiumData.Setting(Array.Empty<StadiumData>());
        }
    }
}
