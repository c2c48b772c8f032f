using System;
using System.IO;
using game.tests.content;
using tools;
using tools.maps;
using venmar.m3d4.util3d;
using venmar.util;
using Xunit;

namespace game.tests.screens
{
    /// <summary>
    /// A new game played on the recording backend as a player keys it: the title, the registration with the
    /// club's name typed and a colour chosen, the club screen on the committed grounds map, a stall placed
    /// from the build state, the calendar to the first month's end with its interrupted save, and the title's
    /// continue of that save back onto the club screen.
    /// </summary>
    [Collection("DataTables")]
    public sealed class NewGamePlayTests : IDisposable
    {
        private readonly string resources_;
        private readonly TitleRig rig_;

        public NewGamePlayTests()
        {
            resources_ = Directory.CreateTempSubdirectory("bc-play-").FullName;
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
            // the grounds map archive among the resources, as the builder packs it (the rig puts the root back)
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
            // what the league entry leaves for the next world-map visit
            SubForm.worldMapSaveSelect_ = -1;
            AppData.GetInstance().map_ = null;
            UserData.GetInstance().matchInfoJoin_ = UserData.MATCHINFOJOIN_NOTHING;
            rig_.Dispose();
            Directory.Delete(resources_, true);
        }

        private AppData Hub => rig_.hub;

        private GameForm Club => Hub.frmGame_!;

        // The keys of the text panel: the text, then select, as the desktop's panel is confirmed.
        private void Type(string text)
        {
            IApplication app = IApplication.instance_!;
            Assert.Equal(IApplication.GUI_MODE_INPUT, app.guiMode_);
            app.inputText_ = text;
            rig_.Press(Canvas.KEY_SELECT);
            rig_.Frames(2);
            Canvas.GetInstance().SetInputGuard(-1);
        }

        // Frames in which any window over the club screen is answered with select, until the condition holds.
        private bool PlayUntil(Func<bool> done, int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                if (done())
                {
                    return true;
                }
                rig_.Frames(1);
                if (!ReferenceEquals(rig_.Top, Club) && i % 3 == 0)
                {
                    Canvas.GetInstance().KeyClick(Canvas.KEY_SELECT);
                }
            }
            return done();
        }

        // The title, its slots, the empty first slot's new game with the club's name typed and a colour
        // chosen, on to the club screen's main state.
        private void StartNewGame()
        {
            rig_.Press(Canvas.KEY_SELECT);
            rig_.Press(Canvas.KEY_SELECT);
            rig_.Frames(2);
            Assert.Equal(SubForm.TYPE_NEWGAME, Assert.IsType<SubForm>(rig_.Top).type_);
            rig_.Press(Canvas.KEY_SELECT);
            Type("ブルーウイング");
            rig_.Press(Canvas.KEY_RIGHT);
            Assert.Equal(1, UserData.GetInstance().selectUniform_);
            rig_.Press(Canvas.KEY_UP);
            rig_.Press(Canvas.KEY_SELECT);
            rig_.Frames(SubForm.NEWGAME_ANIME[1] + 4);

            // the club screen of the new club, on the grounds map
            Assert.Same(Club, TitleRig.Forms.GetCurrentForm());
            Assert.True(PlayUntil(() => ReferenceEquals(rig_.Top, Club) && Club.state_ == GameForm.STATE_MAIN, 600));
            Assert.Equal("ブルーウイング\b", UserData.GetInstance().Get_userTeamData().name_);
            Assert.True(MapMain.MAPCHIP_FIELD_WNUM > 0);
        }

        [Fact]
        public void A_new_game_from_the_title_reaches_the_club_screen_a_placed_stall_and_the_first_month_end()
        {
            StartNewGame();

            // a stall chosen as the build menu chooses it, the cursor on a free place, select
            int row = Array.FindIndex(Hub.tenantData_, t => t.tag_ == "takoyaki");
            Assert.True(Club.Start_build(row));
            int[] cell = FreeCell(row);
            long money = Hub.GetMoney();
            int stalls = Stalls(row);
            rig_.Frames(1);
            rig_.Press(Canvas.KEY_SELECT);
            Assert.Equal(stalls + 1, Stalls(row));
            Assert.True(Hub.GetMoney() < money);
            rig_.Press(Canvas.KEY_SOFT2);
            Assert.True(PlayUntil(() => ReferenceEquals(rig_.Top, Club) && Club.state_ == GameForm.STATE_MAIN, 60));

            // the calendar at the fast speed to the month's end: its interrupted save in the slot
            int[] save = Hub.save_!.ints!;
            save[AppData.SAVEI_GAME_SPEED] = 1;
            int month = save[AppData.SAVEI_MONTH];
            Assert.True(PlayUntil(() => Hub.save_!.ints![AppData.SAVEI_MONTH] != month, 1500));
            Assert.Equal((month + 1) % 12, Hub.save_!.ints![AppData.SAVEI_MONTH]);
            Assert.NotEqual(-1, Hub.Get_saveSummary(0, true).Date);
            Assert.Equal(-1, Club.errFunc_);

            // back at the title, its continue of that save opens the club screen with the saved game
            TitleRig.Forms.ChangeCurrentForm(rig_.Title, false);
            rig_.Frames(3);
            rig_.Title.Refresh_saveSummaries();
            rig_.Title.selectSave_ = 0;
            rig_.Title.selectSaveType_ = 0;
            rig_.Title.ContinueGame();
            rig_.Frames(3);
            Assert.Same(Club, TitleRig.Forms.GetCurrentForm());
            Assert.Equal("ブルーウイング\b", UserData.GetInstance().Get_userTeamData().name_);
            Assert.Equal(stalls + 1, Stalls(row));
        }

        [Fact]
        public void A_new_club_enters_a_league_from_the_club_screens_menu_and_its_fee_is_paid_and_booked()
        {
            StartNewGame();
            // the club has found the district league and its match menu is open
            UserData club = UserData.GetInstance();
            club.Open_menu(UserData.MENUOPENID_06_MATCH, false, false);
            LeagueData district = Hub.leagueData_[2];
            district.ChangeState(BaseData.STATE_FINDED);
            foreach (WorldMapData spot in Hub.worldMapData_)
            {
                if (spot.IsDiscover()) spot.isDiscoverEff_ = true;
            }
            long money = Hub.GetMoney();
            int month = Hub.save_!.ints![AppData.SAVEI_MONTH];
            int booked = club.records_[month][UserData.RECORD_ID_ELSE][UserData.RECORD_EXPENSE];

            // the menu's soft key, its first row (matches): the region board
            rig_.Press(Canvas.KEY_SOFT2);
            Assert.Equal(SubForm.TYPE_MAIN_MENU, Assert.IsType<SubForm>(rig_.Top).type_);
            rig_.Press(Canvas.KEY_SELECT);
            rig_.Frames(2);
            Assert.Equal(SubForm.TYPE_WORLDMAP_LEAGUESELECT, Assert.IsType<SubForm>(rig_.Top).type_);
            rig_.Press(Canvas.KEY_RIGHT);
            rig_.Press(Canvas.KEY_RIGHT);
            Assert.Equal(2, ((SubForm)rig_.Top!).select_);

            // the district's world map, the league's sheet, the entry
            rig_.Press(Canvas.KEY_SELECT);
            rig_.Frames(2);
            Assert.Equal(SubForm.TYPE_WORLDMAP, Assert.IsType<SubForm>(rig_.Top).type_);
            Assert.Same(district, Hub.map_!.leagueData_);
            rig_.Press(Canvas.KEY_SELECT);
            rig_.Frames(2);
            Assert.Equal(SubForm.TYPE_LEAGUESELECT_NEW, Assert.IsType<SubForm>(rig_.Top).type_);
            rig_.Press(Canvas.KEY_SELECT);
            rig_.Press(Canvas.KEY_SELECT);
            rig_.Press(Canvas.KEY_SELECT);

            Assert.Equal(UserData.MATCHINFOJOIN_LEAGUE, club.matchInfoJoin_);
            Assert.Equal(2, club.selectLeagueId_);
            Assert.Equal(money - district.joinCost_, Hub.GetMoney());
            Assert.Equal(booked + district.joinCost_, club.records_[month][UserData.RECORD_ID_ELSE][UserData.RECORD_EXPENSE]);
            // the entry's talks answered, the club screen goes on in its main state
            Assert.True(PlayUntil(() => ReferenceEquals(rig_.Top, Club) && Club.state_ == GameForm.STATE_MAIN, 300));
        }

        private static int Stalls(int row)
        {
            Vector<Tenant> list = SchoolManager.GetInstance().tenantList_;
            int n = 0;
            for (int i = 0; i < list.Size(); i++)
            {
                if (list.ElementAt(i).Get_tenantData() is TenantData d && Array.IndexOf(AppData.GetInstance().tenantData_, d) == row) n++;
            }
            return n;
        }

        // The free anchor nearest the view's cell, with the camera's cursor and view put on it.
        private int[] FreeCell(int row)
        {
            int[] around = { Camera.camera_address[0], Camera.camera_address[1] };
            int[] cell = new int[2];
            for (int r = 0; r <= 12; r++)
            {
                for (int dy = -r; dy <= r; dy++)
                {
                    for (int dx = -r; dx <= r; dx++)
                    {
                        if (Math.Max(Math.Abs(dx), Math.Abs(dy)) != r) continue;
                        cell[0] = around[0] + dx;
                        cell[1] = around[1] + dy;
                        if (Club.ChBuild_all(cell, Hub.tenantData_[row], TenantData.tenantBuildMode, TenantData.tenantBuildRotate, false))
                        {
                            Vector3D g = new Vector3D();
                            Camera.ConvertAddressToGlobal_main(cell[0], cell[1], g);
                            g.x_ += Camera.MAP_STEP_GW / 2f;
                            g.z_ += Camera.MAP_STEP_GH / 2f;
                            int[] s = new int[2];
                            Camera.ConvertGlobalToScreen_main(g, s);
                            Camera.cursor_pos = new Vector3D(s[0], s[1], 0);
                            Camera.pos = new Vector3D(s[0], s[1], 0);
                            return cell;
                        }
                    }
                }
            }
            throw new InvalidOperationException("no free place for the stall");
        }
    }
}
