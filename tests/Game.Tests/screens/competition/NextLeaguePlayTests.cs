using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using tools.match;
using game.tests.support;
using venmar.util;
using Xunit;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;
using game.screens.competition;
using game.screens.core;
using Camera = game.rules.match.Camera;

namespace game.tests.screens.competition
{
    /// <summary>
    /// The way from one league to the next as a player meets it: a club at the end of its first league (won,
    /// and lost), saved by the season tool and continued from the title, is told that a league can be entered,
    /// and the menu's matches, the region board and the world map lead it to the league it may enter next; the
    /// first week's matches row says when the first league comes, and the idle club's talk where to enter.
    /// </summary>
    [Collection("DataTables")]
    public sealed class NextLeaguePlayTests : IDisposable
    {
        // The seeds of CI's recorded plays of the next league: on seed 3 the club wins its first league, on seed 1
        // it ends it last.
        private const long WON = 3;
        private const long LOST = 1;

        private readonly PlayHarness play_ = new PlayHarness(boot: true);

        // the pages of every talk that came up on top, in turn
        private readonly List<string[]> talks_ = new List<string[]>();

        public void Dispose() => play_.Dispose();

        private TitleRig Rig => play_.Rig;

        private AppData Hub => play_.Hub;

        private SubForm Top(int type)
        {
            SubForm top = Assert.IsType<SubForm>(Rig.Top);
            Assert.Equal(type, top.type_);
            return top;
        }

        private void Watch()
        {
            if (Rig.Top is SubForm { Screen: TalkScreen t } && (talks_.Count == 0 || !talks_[^1].SequenceEqual(t.Pages)))
            {
                talks_.Add(t.Pages.ToArray());
            }
        }

        // The pages of the talk an event opens (its script's first talk line), as the talk window gets them.
        private string[] PagesOf(int eventId)
        {
            int[] line = Hub.eventData_[eventId]!.execsScript_.First(l => l[0] == EventData.SCR_TALK);
            return AppData.talks_[line[1]].Split('\t').Skip(4).ToArray();
        }

        private bool Told(int eventId) => talks_.Any(t => t.SequenceEqual(PagesOf(eventId)));

        private string Talks() => string.Join(" | ", talks_.Select(t => string.Join(" / ", t)));

        // The club of the seed at the end of its first league as the season tool saves it for CI's recorded plays
        // (`season --seed S --until league-end --save-slot 1`), its data folder made the game's; continued from
        // the title (its slots, the slot's save menu, continue), on to the club screen with its talks answered.
        private void Continue(long seed)
        {
            string data = Path.Combine(Rig.Root, "season");
            StringWriter output = new StringWriter(), error = new StringWriter();
            int code = SeasonCommand.Run(new[] { "--seed", seed.ToString(CultureInfo.InvariantCulture), "--until", "league-end",
                "--content", Repo.Content, "--data", data, "--save-slot", "1", "--quiet" }, output, error);
            Assert.True(code == 0, error.ToString());
            Assert.Contains("to the first league's end", output.ToString());
            string records = Directory.CreateDirectory(Path.Combine(Rig.Root, "rs")).FullName;
            foreach (string file in Directory.GetFiles(Path.Combine(data, "rs")))
            {
                File.Copy(file, Path.Combine(records, Path.GetFileName(file)), true);
            }
            Assert.True(Hub.LoadSystem());
            Rig.Title.Refresh_saveSummaries();
            Rig.Press(Canvas.KEY_SELECT);
            Rig.Press(Canvas.KEY_SELECT);
            Rig.Frames(2);
            Assert.NotNull(Rig.Dialog);
            Rig.Press(Canvas.KEY_SELECT);
            Assert.True(play_.PlayUntil(play_.OnClub, 3000, Watch), "not on the club screen: " + Rig.Top);
        }

        // The menu's first row, the matches: the region board.
        private RegionBoardScreen OpenBoard()
        {
            Rig.Press(Canvas.KEY_SOFT2);
            SubForm menu = Top(SubForm.TYPE_MAIN_MENU);
            Assert.Equal(MenuScreen.MENU_GAME, Assert.IsType<MenuScreen>(menu.Screen).MenuIdAt(menu.select_));
            Rig.Press(Canvas.KEY_SELECT);
            Rig.Frames(2);
            return Assert.IsType<RegionBoardScreen>(Top(SubForm.TYPE_WORLDMAP_LEAGUESELECT).Screen);
        }

        // The selected region's world map, its reveal flights played out: a select while they play hurries
        // them and opens nothing.
        private WorldMapScreen OpenMap()
        {
            Rig.Press(Canvas.KEY_SELECT);
            Rig.Frames(2);
            WorldMapScreen map = Assert.IsType<WorldMapScreen>(Top(SubForm.TYPE_WORLDMAP).Screen);
            for (int i = 0; i < 3000 && map.script_.Size() > 0; i++)
            {
                if (i % 20 == 0)
                {
                    Rig.Press(Canvas.KEY_SELECT);
                    Top(SubForm.TYPE_WORLDMAP);
                }
                Rig.Frames(1);
            }
            Assert.Equal(0, map.script_.Size());
            Rig.Frames(2);
            Top(SubForm.TYPE_WORLDMAP);
            return map;
        }

        private WorldMapData? SpotUnderCursor(WorldMapScreen map) =>
            Hub.map_!.GetWorldMapData(map.Region.id_, Camera.camera_address[0], Camera.camera_address[1]);

        [Theory]
        [InlineData(WON, 2)]
        [InlineData(LOST, 0)]
        public void After_its_first_league_the_club_is_told_and_the_board_and_the_map_lead_it_into_the_league_it_may_enter_next(long seed, int next)
        {
            Continue(seed);
            UserData club = UserData.GetInstance();
            Assert.Equal(UserData.MATCHINFOJOIN_NOTHING, club.matchInfoJoin_);
            Assert.Equal(seed == WON, Hub.leagueData_[0].Is_victory());
            // the secretary's word that the season is over and where to choose the next league
            Assert.True(Told(Season.EVENTID_LEAGUE_ENTRY_OPEN), Talks());
            Assert.Contains("[試合]", string.Join("", PagesOf(Season.EVENTID_LEAGUE_ENTRY_OPEN)));

            LeagueData league = Hub.leagueData_[next];
            WorldMapData spot = LeagueData.Get_foundSpot(next)!;
            RegionBoardScreen board = OpenBoard();
            Assert.Equal(spot.mapId_, board.Region(board.Form.select_).id_);

            WorldMapScreen map = OpenMap();
            Assert.Same(spot, SpotUnderCursor(map));

            // its sheet, and the entry with its fee paid
            long money = Hub.GetMoney();
            Rig.Press(Canvas.KEY_SELECT);
            Rig.Frames(2);
            Assert.Same(spot, Assert.IsType<MatchSheetScreen>(Top(SubForm.TYPE_LEAGUESELECT_NEW).Screen).Spot);
            Rig.Press(Canvas.KEY_SELECT);
            Rig.Press(Canvas.KEY_SELECT);
            Rig.Press(Canvas.KEY_SELECT);
            Assert.Equal(UserData.MATCHINFOJOIN_LEAGUE, club.matchInfoJoin_);
            Assert.Equal(next, club.selectLeagueId_);
            Assert.Equal(money - league.joinCost_, Hub.GetMoney());
        }

        [Fact]
        public void On_the_old_regions_map_the_reveal_flights_of_its_new_cups_end_over_the_league_the_club_may_enter_again()
        {
            Continue(WON);
            RegionBoardScreen board = OpenBoard();
            while (board.Region(board.Form.select_).id_ != 0)
            {
                Rig.Press(Canvas.KEY_RIGHT);
            }
            WorldMapScreen map = OpenMap();
            // the title opened the region's challenge match and cup: revealed one after the other, then back to the league
            Assert.All(Hub.worldMapData_.Where(s => s.mapId_ == 0 && s.IsQuestData() && s.IsDiscover()), s => Assert.True(s.isDiscoverEff_));
            Assert.True(Hub.worldMapData_.Count(s => s.mapId_ == 0 && s.IsQuestData() && s.IsDiscover()) >= 2);
            Assert.Same(LeagueData.Get_foundSpot(0), SpotUnderCursor(map));
            Rig.Press(Canvas.KEY_SELECT);
            Rig.Frames(2);
            Assert.Same(LeagueData.Get_foundSpot(0), Assert.IsType<MatchSheetScreen>(Top(SubForm.TYPE_LEAGUESELECT_NEW).Screen).Spot);
        }

        [Fact]
        public void The_first_weeks_matches_row_says_that_the_beginners_league_invites_the_club_next_week_and_what_to_do_until_then()
        {
            play_.StartNewGame();
            UserData club = UserData.GetInstance();
            Assert.False(club.Is_menuOpenFlag(UserData.MENUOPENID_06_MATCH, false));
            Assert.Equal(0, Hub.save_!.ints![AppData.SAVEI_WEEK]);
            Rig.Press(Canvas.KEY_SOFT2);
            Rig.Press(Canvas.KEY_SELECT);
            Assert.True(play_.PlayUntil(play_.OnClub, 300, Watch));
            Assert.True(Told(MenuScreen.EVENT_MENU_NO_MATCH), Talks());
            string said = string.Join("", PagesOf(MenuScreen.EVENT_MENU_NO_MATCH));
            Assert.Contains("来週", said);
            Assert.Contains(Hub.leagueData_[0].name_, said);
            Assert.Contains("[建設する]", said);

            // and the invitation comes the next week, in the new game's first month
            int month = Hub.save_.ints[AppData.SAVEI_MONTH];
            Assert.True(play_.PlayUntil(() => Hub.CheckAlreadyEvent(1), 3000), "no invitation");
            Assert.Equal(1, Hub.save_.ints[AppData.SAVEI_WEEK]);
            Assert.Equal(month, Hub.save_.ints[AppData.SAVEI_MONTH]);
            Assert.True(club.Is_menuOpenFlag(UserData.MENUOPENID_06_MATCH, false));
        }

        [Fact]
        public void The_idle_clubs_talk_names_the_matches_menu()
        {
            Continue(LOST);
            // six months gone without a trip, the last moments of the sixth: the seventh month's change brings the talk
            UserData club = UserData.GetInstance();
            club.afterMatchMonthNum_ = 6;
            int[] save = Hub.save_!.ints!;
            save[AppData.SAVEI_WEEK] = 3;
            save[AppData.SAVEI_TIME] = 108000 - 3 * AppData.FRAME_TIME1;
            Assert.True(play_.PlayUntil(() => Hub.CheckAlreadyEvent(Season.EVENTID_IDLE_CLUB) && play_.OnClub(), 600, Watch), "no idle talk");
            Assert.True(Told(Season.EVENTID_IDLE_CLUB), Talks());
            Assert.Contains("[試合]", string.Join("", PagesOf(Season.EVENTID_IDLE_CLUB)));
        }
    }
}
