using System;
using System.Collections.Generic;
using System.IO;
using game.tests.content;
using tools;
using tools.maps;
using venmar.util;
using Xunit;

namespace game.tests.screens.matchday
{
    /// <summary>
    /// A league's match day played on the recording backend as a player keys it: a new game from the title,
    /// the league entered from the club screen's menu, the calendar to the match week, the trip and the
    /// pre-match picture, the match screen's intro, the team edit's start gate and the cheer seats, the match
    /// at the fast speed with its half-time edit, the result chain, and the club screen again with the round
    /// counted, the income booked at the match's end as the income page shows it and the automatic save written.
    /// </summary>
    [Collection("DataTables")]
    public sealed class MatchDayPlayTests : IDisposable
    {
        private readonly string resources_;
        private readonly TitleRig rig_;

        public MatchDayPlayTests()
        {
            resources_ = Directory.CreateTempSubdirectory("bc-matchday-").FullName;
            rig_ = new TitleRig(hub => Prepare(hub, resources_));
        }

        private static void Prepare(AppData hub, string resources)
        {
            byte[]? Read(string name)
            {
                string path = Path.Combine(Repo.Content, "tables", name);
                return File.Exists(path) ? File.ReadAllBytes(path) : null;
            }
            hub.LoadDataTables(Read);
            AppData.SettingDataTables();
            GameForm.Setting();
            AssetReader.ResourceRoot = resources;
            Directory.CreateDirectory(Path.Combine(resources, "Data"));
            File.WriteAllBytes(Path.Combine(resources, "Data", RecordStore.GetFileName(AppData.RS_RESOURCE, AppData.RSRES_MAP)),
                JarPacker.Scramble(JarPacker.Pack(MapArchive.Entries(Repo.Content)), GameSettings.RecordKeyBytes()));
            UserData.GetInstance().selectUniform_ = 0;
        }

        public void Dispose()
        {
            SubForm.ResetFigureBridge();
            Camera cam = Camera.GetInstance();
            cam.subPlayer_ = null;
            cam.subTenant_ = null;
            cam.mode_ = Camera.CAMERA_MODE_FREE;
            SchoolManager.GetInstance().Init();
            SubForm.worldMapSaveSelect_ = -1;
            AppData hub = AppData.GetInstance();
            hub.map_ = null;
            hub.frmBasket_ = new BasketForm();
            UserData.isBasketForm_ = false;
            UserData.GetInstance().matchInfoJoin_ = UserData.MATCHINFOJOIN_NOTHING;
            rig_.Dispose();
            Directory.Delete(resources_, true);
        }

        private AppData Hub => rig_.hub;

        private GameForm Club => Hub.frmGame_!;

        private bool OnClub() => ReferenceEquals(rig_.Top, Club) && Club.state_ == GameForm.STATE_MAIN;

        // Frames in which any screen over the club screen is answered with select every third frame, until the condition holds.
        private bool PlayUntil(Func<bool> done, int frames, Action? each = null)
        {
            for (int i = 0; i < frames; i++)
            {
                if (done())
                {
                    return true;
                }
                rig_.Frames(1);
                each?.Invoke();
                if (!ReferenceEquals(rig_.Top, Club) && i % 3 == 0)
                {
                    Canvas.GetInstance().KeyClick(Canvas.KEY_SELECT);
                }
            }
            return done();
        }

        private void StartNewGameInTheDistrictLeague()
        {
            rig_.Press(Canvas.KEY_SELECT);
            rig_.Press(Canvas.KEY_SELECT);
            rig_.Frames(2);
            rig_.Press(Canvas.KEY_SELECT);
            IApplication app = IApplication.instance_!;
            Assert.Equal(IApplication.GUI_MODE_INPUT, app.guiMode_);
            app.inputText_ = "ブルーウイング";
            rig_.Press(Canvas.KEY_SELECT);
            rig_.Frames(2);
            Canvas.GetInstance().SetInputGuard(-1);
            rig_.Press(Canvas.KEY_UP);
            rig_.Press(Canvas.KEY_SELECT);
            rig_.Frames(SubForm.NEWGAME_ANIME[1] + 4);
            Assert.True(PlayUntil(OnClub, 600));

            // the district league found, entered from the menu's matches row as a player does it
            UserData club = UserData.GetInstance();
            club.Open_menu(UserData.MENUOPENID_06_MATCH, false, false);
            Hub.leagueData_[2].ChangeState(BaseData.STATE_FINDED);
            foreach (WorldMapData spot in Hub.worldMapData_)
            {
                if (spot.IsDiscover()) spot.isDiscoverEff_ = true;
            }
            rig_.Press(Canvas.KEY_SOFT2);
            rig_.Press(Canvas.KEY_SELECT);
            rig_.Frames(2);
            rig_.Press(Canvas.KEY_RIGHT);
            rig_.Press(Canvas.KEY_RIGHT);
            rig_.Press(Canvas.KEY_SELECT);
            rig_.Frames(2);
            rig_.Press(Canvas.KEY_SELECT);
            rig_.Frames(2);
            Assert.Equal(SubForm.TYPE_LEAGUESELECT_NEW, Assert.IsType<SubForm>(rig_.Top).type_);
            rig_.Press(Canvas.KEY_SELECT);
            rig_.Press(Canvas.KEY_SELECT);
            rig_.Press(Canvas.KEY_SELECT);
            Assert.Equal(UserData.MATCHINFOJOIN_LEAGUE, club.matchInfoJoin_);
            Assert.Equal(2, club.selectLeagueId_);
            Assert.True(PlayUntil(OnClub, 300));
        }

        [Fact]
        public void A_league_week_is_played_from_the_club_screen_through_the_match_and_its_results_back_to_the_club_screen()
        {
            StartNewGameInTheDistrictLeague();
            UserData club = UserData.GetInstance();
            int round = club.league_setu_;
            int[] save = Hub.save_!.ints!;
            save[AppData.SAVEI_GAME_SPEED] = 1;
            int matches = club.matchResult_[0] + club.matchResult_[1] + club.matchResult_[2];

            // the calendar to the match week: the trip goes over the club screen
            var seen = new List<int>();
            void Note()
            {
                if (rig_.Top is SubForm s && (seen.Count == 0 || seen[^1] != s.type_)) seen.Add(s.type_);
            }
            Assert.True(PlayUntil(() => Club.state_ == GameForm.STATE_TOMATCH, 6000, Note), "no match week");
            Assert.True(PlayUntil(() => rig_.Top is BasketForm, 600, Note), "the trip did not open the match: " + string.Join(",", seen));
            BasketForm match = Hub.frmBasket_!;
            Assert.Equal(BasketForm.STATE_STADIUM, match.state_);

            // the intro skipped, the start gate passed, the match played at its fast speed to the result chain;
            // the money noted in the last frame of play, as the chain opens, and as the income page opens and closes
            SubForm? income = null;
            long inPlay = 0, chainOpened = long.MinValue, before = 0, after = 0;
            bool kickedOff = false, halfTime = false;
            void Watch()
            {
                Note();
                if (match.state_ == BasketForm.STATE_MAIN && ReferenceEquals(rig_.Top, match)) kickedOff = true;
                if (chainOpened == long.MinValue && rig_.Top is SubForm chain && chain.Is_matchAfterSubFormType()) chainOpened = Hub.GetMoney();
                if (chainOpened == long.MinValue && kickedOff) inPlay = Hub.GetMoney();
                if (rig_.Top is SubForm { type_: SubForm.TYPE_EDIT } && club.Is_editFrom(UserData.EDIT_FROMID_MATCH_HALFTIME)) halfTime = true;
                if (income == null && rig_.Top is SubForm { type_: SubForm.TYPE_MATCHEND_BONUS_INCOME } s)
                {
                    income = s;
                    before = Hub.GetMoney();
                }
                if (income != null && after == 0 && FormManager.GetInstance().GetFormIndex(income) < 0)
                {
                    after = Hub.GetMoney();
                }
            }
            // the interrupted save of the month end is taken away: the match's own save must write one
            if (Hub.Get_saveSummary(0, true).Date != -1) Assert.True(Hub.DeleteGameSave(0, true));
            Assert.Equal(-1, Hub.Get_saveSummary(0, true).Date);
            Assert.True(PlayUntil(OnClub, 20000, Watch), "the match day did not end on the club screen: " + string.Join(",", seen) + " state " + match.state_);
            Assert.True(kickedOff, "the match never ran on screen");
            Assert.True(halfTime, "no half-time edit: " + string.Join(",", seen));
            Assert.NotNull(income);
            // the match's end booked the total the page showed at the end of its count (with any world-map
            // prize money the match won); the page itself and the way back move nothing
            Assert.NotEqual(long.MinValue, chainOpened);
            long shown = income!.Get_incomeShownTotal(SubForm.BONUS_IN_CYCLE[^1]);
            Assert.Equal(income.Get_incomeTotal(), shown);
            Assert.Equal(club.matchRewards_.Get_incomeTotal(), shown);
            Assert.Equal(shown + MatchDayRig.PrizeMoney(), chainOpened - inPlay);
            Assert.Equal(chainOpened, before);
            Assert.Equal(before, after);
            Assert.Equal(after, Hub.GetMoney());

            // the round counted, the result booked, the automatic save written
            Assert.Equal(round + 1, club.league_setu_);
            Assert.Equal(matches + 1, club.matchResult_[0] + club.matchResult_[1] + club.matchResult_[2]);
            Assert.Equal(0, club.matchInfoWeek_);
            Assert.NotEqual(-1, Hub.Get_saveSummary(0, true).Date);
            Assert.Equal(-1, Club.errFunc_);
        }
    }
}
