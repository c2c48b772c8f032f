/*
 * Checks the spots of the world map: how far an area has been completed, how spots are found, what
 * their win bonuses say and give, and how they are saved. SpotRow builds a row with two win
 * bonuses, and each test that needs other tables opens a HubScope and puts teams, leagues, quests
 * or sponsors into hub.App first. NewGame has to run before a test sets bonus flags or states,
 * because it takes both back from the row. The static methods of WorldMapData then work on the
 * tables in hub.App.
 */
using System;
using venmar.util;
using Xunit;
using game.render;
using game.rules.data;

namespace game.tests.data
{
    [Collection("DataTables")]
    public class WorldMapTests
    {
        /// <summary>
        /// The four bonus texts, in cells 9 to 12, are parallel lists: the entry at one index gives
        /// goal type, goal value, prize type and prize value. By default the second bonus has goal
        /// 1 with value 10 and prize type 6 with value 0. A league or quest of -1 means none.
        /// </summary>
        public static string SpotRow(int id, int map = 1, int team = 1, int tenant = 0, int league = -1, int quest = -1,
            string types = "0&1", string values = "2&10", string prizeTypes = "0&6", string prizeValues = "500&0", int flag = 0)
        {
            return Cells.Row(id, "地点" + id, map, 0, team, tenant, league, quest, 0, types, values, prizeTypes, prizeValues, "説明", flag);
        }

        [Fact]
        public void AreaAchievementWeighsGroupsAndBonuses()
        {
            using var hub = new HubScope();
            QuestMatchData cupWon = new QuestMatchData(SkillQuestTests.QuestRow(0, "1,2"));
            cupWon.SetGetTrophy(QuestMatchData.TROPHY_GOLD);
            // The form 2 makes this a single match, which is counted in a group apart from the
            // tournament above.
            QuestMatchData single = new QuestMatchData(SkillQuestTests.QuestRow(1, "3", form: 2));
            hub.App.qmData_ = new[] { cupWon, single };
            WorldMapData a = new WorldMapData(SpotRow(0, quest: 0, types: "0&1", values: "1&2", prizeTypes: "0&0", prizeValues: "1&2"));
            WorldMapData b = new WorldMapData(SpotRow(1, quest: 1, types: "2&3", values: "0&0", prizeTypes: "0&0", prizeValues: "1&2"));
            // This spot lies on map 2, so its two open bonuses must not lower the result for map
            // 1.
            WorldMapData elsewhere = new WorldMapData(SpotRow(2, map: 2, quest: 1));
            hub.App.worldMapData_ = new[] { a, b, elsewhere };
            foreach (WorldMapData w in hub.App.worldMapData_)
            {
                w.NewGame();
            }
            // Three of the four bonuses on map 1 are won, which makes 75.
            a.winBonus_isGet_ = new[] { true, true };
            b.winBonus_isGet_ = new[] { true, false };
            // League 100 (none), tournament 100, single match 0, bonuses 75: (20 + 15 + 0 + 37.5) / 1 = 72.
            Assert.Equal(72, WorldMapData.GetLeagueArchiveValue(1));
            // The static array holds the percentages of the last call in the order league,
            // tournament, single match, bonuses. They weigh 20, 15, 15 and 50 in a hundred, and
            // the sum 72.5 is cut to 72. Read the array straight after the call, before another
            // one refills it.
            Assert.Equal(new[] { 100, 100, 0, 75 }, WorldMapData.eva_apAry);
            single.SetGetTrophy(QuestMatchData.TROPHY_GOLD);
            // Tournament 100, single 100, bonuses 75: (20 + 15 + 15 + 37.5) / 1 = 87.
            Assert.Equal(87, WorldMapData.GetLeagueArchiveValue(1));
            b.winBonus_isGet_[1] = true;
            Assert.Equal(100, WorldMapData.GetLeagueArchiveValue(1));
            // No spot lies on map 5; with nothing to win there, the area counts as complete.
            Assert.Equal(100, WorldMapData.GetLeagueArchiveValue(5));
        }

        [Fact]
        public void AreaOfWonLeaguesAndMostBonuses()
        {
            using var hub = new HubScope();
            LeagueData[] leagues =
            {
                new LeagueData(Cells.Row(0, "リーグ0", "L0", "0,1", "1,2", "", "", 500, 10, 100, 4, 1, 7, 0, "説明", 1)),
                new LeagueData(Cells.Row(1, "リーグ1", "L1", "0,2", "1,2", "", "", 500, 10, 100, 4, 1, 7, 0, "説明", 1)),
            };
            hub.App.leagueData_ = leagues;
            WorldMapData a = new WorldMapData(SpotRow(0, league: 0));
            WorldMapData b = new WorldMapData(SpotRow(1, league: 1));
            hub.App.worldMapData_ = new[] { a, b };
            foreach (WorldMapData w in hub.App.worldMapData_)
            {
                w.NewGame();
            }
            foreach (LeagueData l in leagues)
            {
                // Both leagues must be won for the league group to reach 100. The spots have no
                // quest, so the tournament and single match groups are empty and count as full.
                l.SetGetTrophy(LeagueData.TROPHY_GOLD);
            }
            a.winBonus_isGet_ = new[] { true, true };
            b.winBonus_isGet_ = new[] { true, false };
            // Leagues 100, tournament 100, single match 100 (none), bonuses 75: (20 + 15 + 15 + 37.5) / 1 = 87.
            Assert.Equal(87, WorldMapData.GetLeagueArchiveValue(1));
        }

        [Fact]
        public void SpotsAreFoundWithTheirQuest()
        {
            using var hub = new HubScope();
            QuestMatchData q = new QuestMatchData(SkillQuestTests.QuestRow(0));
            hub.App.qmData_ = new[] { q };
            WorldMapData spot = new WorldMapData(SpotRow(0, quest: 0));
            WorldMapData practice = new WorldMapData(SpotRow(1, tenant: WorldMapData.TENANT_COAT_PRACTICE));
            WorldMapData start = new WorldMapData(SpotRow(2, flag: 1));
            hub.App.worldMapData_ = new[] { spot, practice, start };
            foreach (WorldMapData w in hub.App.worldMapData_)
            {
                w.NewGame();
            }
            Assert.True(start.IsDiscover());
            // A spot that the row opens from the start counts as discovered with its effect
            // already shown, and has no new mark.
            Assert.True(start.isDiscoverEff_);
            Assert.False(start.new_);
            Assert.False(WorldMapData.IsExistNew());
            // A facility spot without a quest row is a quest spot that is never found by its quest.
            Assert.True(practice.IsQuestData());
            Assert.False(practice.IsDiscover());
            q.state_ = BaseData.STATE_FINDED;
            // IsExistNew also brings the spots up to date: it sees that the quest has been found
            // and moves the spot to STATE_FINDED with a new mark. The state checked below is the
            // result of this call.
            Assert.True(WorldMapData.IsExistNew());
            Assert.Equal(BaseData.STATE_FINDED, spot.state_);
            Assert.True(spot.IsNew());
            WorldMapData.RemoveNew();
            Assert.False(WorldMapData.IsExistNew());
        }

        [Fact]
        public void GoalTextsAndPrizeNames()
        {
            using var hub = new HubScope();
            hub.App.teamData_ = new[] { new TeamData(TeamDataTests.TeamRow(0)), new TeamData(TeamDataTests.TeamRow(1)) };
            // The second argument means something different for each goal type: a goal difference
            // for type 1, a team id for type 0. For type 2 the 10 in the text does not come from
            // it, as 0 is passed.
            Assert.Equal("10点差以上で勝利", WorldMapData.GetWBonusTermMsg(1, 10));
            Assert.Equal("チーム1に勝利", WorldMapData.GetWBonusTermMsg(0, 1));
            Assert.Equal("10得点達成", WorldMapData.GetWBonusTermMsg(2, 0));
            Assert.Equal("", WorldMapData.GetWBonusTermMsg(6, 0));
            hub.App.sponsorData_ = new[] { new SponsorData(SponsorDataTests.SponsorRow(0)) };
            WorldMapData spot = new WorldMapData(SpotRow(0));
            Assert.Equal("", spot.GetPrizeName(0, -1));
            // The first argument is the index of the bonus, not a prize type: bonus 1 has prize
            // type 6 with value 0, which names sponsor 0. Index 5 is past the end of the list and
            // gives an empty name.
            Assert.Equal("スポンサー0", spot.GetPrizeName(1, -1));
            Assert.Equal("", spot.GetPrizeName(5, -1));
        }

        [Fact]
        public void AFoundSponsorPrizeStaysFoundWithoutAMark()
        {
            using var hub = new HubScope();
            SponsorData s = new SponsorData(SponsorDataTests.SponsorRow(0));
            s.state_ = BaseData.STATE_FINDED;
            hub.App.sponsorData_ = new[] { s };
            WorldMapData spot = new WorldMapData(SpotRow(0));
            // Bonus 1 would make sponsor 0 found, but it already is, so the prize must not mark it
            // as new again.
            spot.Add_prize(1, -1);
            Assert.Equal(BaseData.STATE_FINDED, s.state_);
            Assert.False(s.new_);
        }

        /// <summary>
        /// The balloon rests up to frame 100, hops to -4 at frame 102, is down again by 106, and
        /// makes a lower second hop around 113. The last case shows the cycle of 124 frames: 124 +
        /// 102 gives the same -4 as 102.
        /// </summary>
        [Theory]
        [InlineData(0, 0)]
        [InlineData(99, 0)]
        [InlineData(100, 0)]
        [InlineData(101, -2)]
        [InlineData(102, -4)]
        [InlineData(104, -2)]
        [InlineData(106, 0)]
        [InlineData(111, 0)]
        [InlineData(113, -2)]
        [InlineData(118, 0)]
        [InlineData(124 + 102, -4)]
        public void BonusBalloonHops(int frame, int ay)
        {
            Assert.Equal(ay, new WorldMapData(SpotRow(0)).GetNBBFAy(frame));
        }

        [Fact]
        public void SaveRoundTripsAndANewGameTakesTheRowsBonusesBack()
        {
            using var hub = new HubScope();
            WorldMapData fresh = new WorldMapData(SpotRow(0, flag: 1));
            fresh.NewGame();
            byte[] start = Cells.Save(fresh);
            // From offset 4 come five list lengths of two bytes each, all 2 here. The goal types,
            // goal values, prize types and prize values follow with four bytes per number, where
            // 1, 0xF4 is 500, and then one byte per won flag.
            Assert.Equal(new byte[]
            {
                0, 1, 0, 1, 0, 2, 0, 2, 0, 2, 0, 2, 0, 2,
                0, 0, 0, 0, 0, 0, 0, 1, 0, 0, 0, 2, 0, 0, 0, 10, 0, 0, 0, 0, 0, 0, 0, 6, 0, 0, 1, 0xF4, 0, 0, 0, 0, 0, 0,
            }, start);

            WorldMapData w = new WorldMapData(SpotRow(0, flag: 1));
            w.NewGame();
            // The lists get other lengths than the row's, so loading must take the lengths from
            // the bytes and not from the object.
            w.winBonus_type_ = new[] { 3 };
            w.winBonus_typeValue_ = new[] { 4 };
            w.winBonus_prizeType_ = new[] { 4 };
            w.winBonus_prizeValue_ = new[] { -7 };
            w.winBonus_isGet_ = new[] { true, false, true };
            byte[] bytes = Cells.Save(w);
            WorldMapData back = new WorldMapData(SpotRow(0, flag: 1));
            back.NewGame();
            Cells.Load(back, bytes);
            Assert.Equal(bytes, Cells.Save(back));
            Assert.Equal(new[] { -7 }, back.winBonus_prizeValue_);
            back.isRevenge_ = true;
            // NewGame must restore the lists at the row's length too, and clear isRevenge_.
            back.NewGame();
            Assert.Equal(start, Cells.Save(back));
            Assert.False(back.IsRevenge());

            byte[] negative = (byte[])bytes.Clone();
            // Offset 8 is the high byte of the third length, which turns from 1 into 0xFF01, a
            // negative number. It has to be refused before an array is made.
            negative[8] = 0xFF;
            Assert.Throws<IllegalFileException>(() => Cells.LoadPart(new WorldMapData(SpotRow(0)), negative));
            byte[] tooLong = (byte[])bytes.Clone();
            // Offset 12 belongs to the last length: 3 becomes 0x1003 = 4099 flags, far more than
            // the bytes hold, so reading runs into the end.
            tooLong[12] = 0x10;
            Assert.Throws<EOFException>(() => Cells.LoadPart(new WorldMapData(SpotRow(0)), tooLong));
        }

        [Fact]
        public void WinBonusListsMustRunInParallel()
        {
            var e = Assert.Throws<TableException>(() => TableReader.Read(SpotRow(0, prizeTypes: "0"), "worldMap.txt", r => new WorldMapData(r)));
            // One prize type stands against two goals, and the error names the prize type cell,
            // counted from 0.
            Assert.Equal(11, e.Column);
            Assert.Equal(1, e.Line);
        }

        [Fact]
        public void TeamsFindTheirSpotAndTheirLeague()
        {
            using var hub = new HubScope();
            TeamData team = new TeamData(TeamDataTests.TeamRow(4));
            hub.App.worldMapData_ = new[] { new WorldMapData(SpotRow(0, team: 2)), new WorldMapData(SpotRow(1, team: 4)), new WorldMapData(SpotRow(2, team: 4)) };
            // Two spots belong to team 4, and the first one in table order is taken.
            Assert.Same(hub.App.worldMapData_[1], team.GetJoinWorldMapData());
            Assert.Same(hub.App.worldMapData_[1], WorldMapData.GetWorldMapDataFromTeamData(team));
            // The first quest names league 0 but has two teams, so it does not give team 4 a
            // league.
            hub.App.qmData_ = new[] { new QuestMatchData(SkillQuestTests.QuestRow(0, "4,5", league: 0)), new QuestMatchData(SkillQuestTests.QuestRow(1, "4", league: 7)) };
            // The second quest plays this team alone, but its league row does not exist.
            Assert.Null(team.Get_leagueData());
            Assert.Null(new TeamData(TeamDataTests.TeamRow(9)).GetJoinWorldMapData());
        }
    }
}
