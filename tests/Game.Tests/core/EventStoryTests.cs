using System;
using System.IO;
using System.Linq;
using game.tests.content;
using Xunit;
using game.tests.support;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;

namespace game.tests.core
{
    /// <summary>
    /// The story of a first season on the game's own tables: the club screen's event step starts each
    /// story event at its moment, and each does what it is for (its talk, the menus, rows and points it
    /// opens or gives).
    /// </summary>
    [Collection("DataTables")]
    public sealed class EventStoryTests : IDisposable
    {
        private readonly EventScope s_ = new EventScope();
        private EventHub Hub => s_.Hub;
        private UserData U => s_.User;

        public EventStoryTests()
        {
            byte[]? Read(string name)
            {
                string path = Path.Combine(Repo.Content, "tables", name);
                return File.Exists(path) ? File.ReadAllBytes(path) : null;
            }
            Hub.LoadDataTables(Read);
            Hub.LoadEventTable(Read);
            AppData.SettingDataTables();
            Hub.NewGame_dataTables();
            Hub.eventNum_ = new int[Hub.eventData_.Length];
            Hub.eventMsgs_ = File.ReadAllText(Path.Combine(Repo.Content, "text", "evtmsgs.txt")).Split('|');
        }

        public void Dispose() => s_.Dispose();

        // One update of the club screen; the event it started (-1 none) with what it pushed.
        private (int Event, string[] Pushed) Step()
        {
            int[] before = (int[])Hub.eventNum_.Clone();
            s_.Screens().Clear();
            Hub.Update_events();
            int started = Enumerable.Range(0, before.Length).FirstOrDefault(i => Hub.eventNum_[i] > before[i], -1);
            Assert.Null(Hub.lastScriptError_);
            return (started, s_.Screens().ToArray());
        }

        private void Lose() => U.matchResult_[2]++;

        private void Expect(int id, params string[] pushed)
        {
            (int started, string[] shown) = Step();
            Assert.Equal(id, started);
            Assert.Equal(pushed, shown);
        }

        [Fact]
        public void TheFirstSeason_OpensTheClubStepByStep()
        {
            // the opening: the secretary, the build menu, satisfaction points
            Expect(0, "talk 100 Club");
            Assert.True(U.Is_menuOpenFlag(UserData.MENUOPENID_00_BUILD, false));
            Assert.Equal(10, U.GetResearchPoint(UserData.RESEARCHP_SATISFY));
            Assert.Equal(-1, Step().Event);

            // a week later the league invitation opens the match menu
            s_.Ints[AppData.SAVEI_WEEK] = 1;
            Expect(1, "talk 101 Club");
            Assert.True(U.Is_menuOpenFlag(UserData.MENUOPENID_06_MATCH, false));
            Assert.Equal(BaseData.STATE_FINDED, Hub.leagueData_[0].state_);

            // the first match opens training with training points
            Lose();
            Expect(2, "talk 102 Club");
            Assert.True(U.Is_menuOpenFlag(UserData.MENUOPENID_01_TRAINING, false));
            Assert.Equal(20, U.GetResearchPoint(UserData.RESEARCHP_TRAINING));

            // the second brings the first visitors, all of them
            Lose();
            (int visitors, string[] shown) = Step();
            Assert.Equal(7, visitors);
            int[] first = Hub.guestData_.Where(g => g.IsSpProc(GuestData.SPPROCTYPE_INITAPPEAR)).Select(g => g.id_).ToArray();
            Assert.Equal(new[] { "talk 107 Club", "guests " + string.Join(",", first) }, shown);
            Assert.Equal(6, first.Length);

            // the third opens the fan activities: scouting and street PR, and points to run them
            Lose();
            Expect(8, "talk 108 Club");
            Assert.True(U.Is_menuOpenFlag(UserData.MENUOPENID_02_FANACTIVITY, false));
            Assert.Equal(new[] { 0, 3 }, Hub.fanActData_.Where(f => f.state_ == BaseData.STATE_FINDED).Select(f => f.id_));

            // the fourth opens Marrowby's shop, the fifth recruiting with the first trade offers
            Lose();
            Expect(20, "talk 120 Club");
            Assert.True(U.Is_menuOpenFlag(UserData.MENUOPENID_05_SHOP, false));
            Lose();
            Expect(21, "talk 121 Club");
            Assert.True(U.Is_menuOpenFlag(UserData.MENUOPENID_04_TRADE, false));
            Assert.All(Hub.tradeData_.Where(t => t.tradeGroup_ == 0), t => Assert.Equal(BaseData.STATE_FINDED, t.state_));
            Assert.Contains(Hub.Popups, p => p.StartsWith("3:", StringComparison.Ordinal));

            // the sixth invites the club to the Kids League
            Lose();
            Expect(22, "talk 122 Club");
            Assert.Equal(BaseData.STATE_FINDED, Hub.leagueData_[1].state_);

            // summer brings the cheering, autumn the bazaar, winter the honey lemon
            s_.Ints[AppData.SAVEI_MONTH] = 6;
            int assist = U.Get_fanParam(1);
            Expect(29, "talk 129 Club");
            Assert.Equal(assist + 10, U.Get_fanParam(1));
            s_.Ints[AppData.SAVEI_MONTH] = 9;
            Assert.Equal(30, Step().Event);
            s_.Ints[AppData.SAVEI_MONTH] = 0;
            s_.Ints[AppData.SAVEI_YEAR] = 1;
            int lemons = Hub.itemData_[1].haveNum_;
            Assert.Equal(31, Step().Event);
            Assert.Equal(lemons + 1, Hub.itemData_[1].haveNum_);

            // the new year is not yet the second spring: that waits for April
            Assert.Equal(-1, Step().Event);
            s_.Ints[AppData.SAVEI_MONTH] = 3;
            Expect(36, "talk 136 Club");

            // a rise in rank brings the association's extension permit
            U.userTeamRank_ = 1;
            Expect(24, "talk 529 Club", "prize 0 [3,0,0,1,0,0]", "talk 530 Club");
        }

        // Every other event counted as run, so that the scan can start only the league entry's talk.
        private void OnlyTheEntryTalkLeft()
        {
            for (int i = 0; i < Hub.eventNum_.Length; i++)
            {
                Hub.eventNum_[i] = i == Season.EVENTID_LEAGUE_ENTRY_OPEN ? 0 : 1;
            }
            U.On_menuOpenFlag(UserData.MENUOPENID_06_MATCH, false);
            Hub.leagueData_[0].ChangeState(BaseData.STATE_FINDED);
            Lose();
        }

        [Fact]
        public void TheLeagueEntryTalk_ComesOnceTheClubIsInNoLeagueAndOneIsOpen()
        {
            OnlyTheEntryTalkLeft();
            int[] entryOpen = { 0, EventData.TERM_LEAGUE_ENTRY_ABLE };

            // in a league, or in a tournament, no league takes an entry: nothing is said
            LeagueData.RegistLeague(0);
            Assert.False(Hub.CheckTermScript(entryOpen));
            Assert.Equal(-1, Step().Event);
            U.SetMatchInfoJoin(UserData.MATCHINFOJOIN_QUEST);
            Assert.False(Hub.CheckTermScript(entryOpen));
            Assert.Equal(-1, Step().Event);

            // the league played out, the club is free and the beginners' league open to it: the secretary's talk, once
            U.SetMatchInfoJoin(UserData.MATCHINFOJOIN_NOTHING);
            Assert.Same(Hub.leagueData_[0], LeagueData.Get_entryAbleLeague());
            Expect(Season.EVENTID_LEAGUE_ENTRY_OPEN, "talk 142 Club");
            Assert.Equal(-1, Step().Event);
        }

        [Fact]
        public void TheLeagueEntryTalk_WaitsForAMatchPlayedAndForALeagueTheClubCanEnter()
        {
            OnlyTheEntryTalkLeft();
            U.matchResult_[2] = 0;
            U.SetMatchInfoJoin(UserData.MATCHINFOJOIN_NOTHING);

            // before its first match the club has the invitation of the first league: no second word about it
            Assert.Equal(-1, Step().Event);
            Lose();

            // only leagues the club cannot pay for are open: nothing to enter yet
            foreach (LeagueData league in Hub.leagueData_)
            {
                league.ChangeState(league.joinCost_ > 0 ? BaseData.STATE_FINDED : BaseData.STATE_UNFINDED);
            }
            foreach (WorldMapData spot in Hub.worldMapData_)
            {
                if (spot.IsLeagueData() && spot.GetLeagueData()!.joinCost_ == 0)
                {
                    spot.ChangeState(BaseData.STATE_UNFINDED);
                }
            }
            Hub.save_!.lngs![AppData.SAVEL_MONEY] = 0;
            Assert.Null(LeagueData.Get_entryAbleLeague());
            Assert.Equal(-1, Step().Event);

            // the fee in hand: the talk comes
            Hub.save_!.lngs![AppData.SAVEL_MONEY] = 1000000;
            Assert.NotNull(LeagueData.Get_entryAbleLeague());
            Expect(Season.EVENTID_LEAGUE_ENTRY_OPEN, "talk 142 Club");
        }

        [Fact]
        public void TheSeasonRating_LeavesTheMoneyAndCoinsToTheRatingScreen()
        {
            for (int rank = 0; rank <= 6; rank++)
            {
                long money = s_.Money;
                int coins = U.GetResearchPoint(UserData.RESEARCHP_SHOPPING);
                SubForm? talk = Hub.ExecEvent(1054 + rank, null, null) as SubForm;
                Assert.Null(Hub.lastScriptError_);
                Assert.Equal("talk " + (354 + rank) + " Club", s_.Screens().Last());
                Assert.Equal((money, coins), (s_.Money, U.GetResearchPoint(UserData.RESEARCHP_SHOPPING)));
            }
        }
    }
}
