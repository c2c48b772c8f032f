using System;
using System.IO;
using venmar.m3d4.util3d;
using venmar.util;
using Xunit;
using game.kit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using game.screens;
using Camera = game.rules.match.Camera;

namespace game.tests.support
{
    /// <summary>
    /// The game played from its title on the recording backend as a player keys it in: the content's tables
    /// as the boot loads them, the grounds map archive among the resources, and the steps the play tests
    /// share (a new club from the title to the club screen, the district league entered from the menu, a
    /// free place for a facility). Any window over the club screen is answered with select while it waits.
    /// </summary>
    public sealed class PlayHarness : IDisposable
    {
        private readonly string resources_;
        private readonly bool boot_;
        public readonly TitleRig Rig;

        /// <summary>
        /// The title over the content's tables; with <paramref name="boot"/>, over all that the boot's loading
        /// step gives the rules (the talks, news and events too, so that the season's events run).
        /// </summary>
        public PlayHarness(bool boot = false)
        {
            boot_ = boot;
            resources_ = Directory.CreateTempSubdirectory("bc-play-").FullName;
            Rig = new TitleRig(hub => Prepare(hub, resources_, boot));
        }

        private static void Prepare(AppData hub, string resources, bool boot)
        {
            if (boot)
            {
                ContentTables.LoadAsBoot(hub);
            }
            else
            {
                hub.LoadDataTables(ContentTables.ReadTable);
                AppData.SettingDataTables();
            }
            GameForm.Setting();
            // the grounds map archive among the resources, as the builder packs it (the rig puts the root back)
            AssetReader.ResourceRoot = resources;
            ContentTables.InstallMapArchive(resources);
            UserData.GetInstance().selectUniform_ = 0;
        }

        public AppData Hub => Rig.hub;

        public GameForm Club => Hub.frmGame_!;

        /// <summary>The club screen is the top screen, in its main state.</summary>
        public bool OnClub() => ReferenceEquals(Rig.Top, Club) && Club.state_ == GameForm.STATE_MAIN;

        // The keys of the text panel: the text, then select, as the desktop's panel is confirmed.
        public void Type(string text)
        {
            IApplication app = IApplication.instance_!;
            Assert.Equal(IApplication.GUI_MODE_INPUT, app.guiMode_);
            app.inputText_ = text;
            Rig.Press(Canvas.KEY_SELECT);
            Rig.Frames(2);
            Canvas.GetInstance().SetInputGuard(-1);
        }

        /// <summary>
        /// Frames in which any screen over the club screen is answered with select every third frame, until
        /// the condition holds (checked before each frame); <paramref name="each"/> runs after each frame.
        /// </summary>
        public bool PlayUntil(Func<bool> done, int frames, Action? each = null)
        {
            for (int i = 0; i < frames; i++)
            {
                if (done())
                {
                    return true;
                }
                Rig.Frames(1);
                each?.Invoke();
                if (!ReferenceEquals(Rig.Top, Club) && i % 3 == 0)
                {
                    Canvas.GetInstance().KeyClick(Canvas.KEY_SELECT);
                }
            }
            return done();
        }

        /// <summary>
        /// The title, its slots, the empty first slot's new game with the club's name typed and the team
        /// colour moved <paramref name="colour"/> steps right, on to the club screen's main state.
        /// </summary>
        public void StartNewGame(string name = "ブルーウイング", int colour = 0)
        {
            Rig.Press(Canvas.KEY_SELECT);
            Rig.Press(Canvas.KEY_SELECT);
            Rig.Frames(2);
            Assert.Equal(SubForm.TYPE_NEWGAME, Assert.IsType<SubForm>(Rig.Top).type_);
            Rig.Press(Canvas.KEY_SELECT);
            Type(name);
            for (int i = 0; i < colour; i++)
            {
                Rig.Press(Canvas.KEY_RIGHT);
            }
            Assert.Equal(colour, UserData.GetInstance().selectUniform_);
            Rig.Press(Canvas.KEY_UP);
            Rig.Press(Canvas.KEY_SELECT);
            Rig.Frames(game.screens.players.NewGameScreen.NEWGAME_ANIME[1] + 4);

            // the club screen of the new club, on the grounds map (with the events, under the welcome's talks)
            if (!boot_)
            {
                Assert.Same(Club, TitleRig.Forms.GetCurrentForm());
            }
            Assert.True(PlayUntil(OnClub, 600));
            Assert.Equal(name + "\b", UserData.GetInstance().Get_userTeamData().name_);
            Assert.True(MapMain.MAPCHIP_FIELD_WNUM > 0);
        }

        /// <summary>
        /// The district league (league 2) found, with its match menu open, and entered from the club screen's
        /// menu as a player does it: the menu's matches row, the region board (on the district), its world map, the
        /// league's sheet and its entry. The talks of the entry are still to be answered.
        /// </summary>
        public LeagueData EnterDistrictLeague()
        {
            UserData club = UserData.GetInstance();
            club.Open_menu(UserData.MENUOPENID_06_MATCH, false, false);
            LeagueData district = Hub.leagueData_[2];
            district.ChangeState(BaseData.STATE_FINDED);
            foreach (WorldMapData spot in Hub.worldMapData_)
            {
                if (spot.IsDiscover()) spot.isDiscoverEff_ = true;
            }

            // the menu's soft key, its first row (matches): the region board
            Rig.Press(Canvas.KEY_SOFT2);
            Assert.Equal(SubForm.TYPE_MAIN_MENU, Assert.IsType<SubForm>(Rig.Top).type_);
            Rig.Press(Canvas.KEY_SELECT);
            Rig.Frames(2);
            Assert.Equal(SubForm.TYPE_WORLDMAP_LEAGUESELECT, Assert.IsType<SubForm>(Rig.Top).type_);
            // the board opens on the district's box: the best league the club may enter
            Assert.Equal(2, ((SubForm)Rig.Top!).select_);

            // the district's world map, the league's sheet, the entry
            Rig.Press(Canvas.KEY_SELECT);
            Rig.Frames(2);
            Assert.Equal(SubForm.TYPE_WORLDMAP, Assert.IsType<SubForm>(Rig.Top).type_);
            Assert.Same(district, Hub.map_!.leagueData_);
            Rig.Press(Canvas.KEY_SELECT);
            Rig.Frames(2);
            Assert.Equal(SubForm.TYPE_LEAGUESELECT_NEW, Assert.IsType<SubForm>(Rig.Top).type_);
            Rig.Press(Canvas.KEY_SELECT);
            Rig.Press(Canvas.KEY_SELECT);
            Rig.Press(Canvas.KEY_SELECT);

            Assert.Equal(UserData.MATCHINFOJOIN_LEAGUE, club.matchInfoJoin_);
            Assert.Equal(2, club.selectLeagueId_);
            return district;
        }

        /// <summary>The row of the facility table with that tag.</summary>
        public int TenantRow(string tag) => Array.FindIndex(Hub.tenantData_, t => t.tag_ == tag);

        /// <summary>How many facilities of a row stand on the grounds.</summary>
        public static int Stalls(int row)
        {
            Vector<Tenant> list = SchoolManager.GetInstance().tenantList_;
            int n = 0;
            for (int i = 0; i < list.Size(); i++)
            {
                if (list.ElementAt(i).Get_tenantData() is TenantData d && Array.IndexOf(AppData.GetInstance().tenantData_, d) == row) n++;
            }
            return n;
        }

        /// <summary>
        /// The free anchor for a facility row nearest the view's cell (or the cell <paramref name="near"/>), with
        /// the camera's cursor and view put on it.
        /// </summary>
        public int[] FreeCell(int row, int[]? near = null)
        {
            int[] around = near != null ? new[] { near[0], near[1] } : new[] { Camera.camera_address[0], Camera.camera_address[1] };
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
                            Aim(cell);
                            return cell;
                        }
                    }
                }
            }
            throw new InvalidOperationException("no free place for a facility of row " + row);
        }

        /// <summary>The camera's cursor and view put on the cell {x, y}, where the build state's select acts.</summary>
        public static void Aim(int[] cell)
        {
            Vector3D g = new Vector3D();
            Camera.ConvertAddressToGlobal_main(cell[0], cell[1], g);
            g.x_ += Camera.MAP_STEP_GW / 2f;
            g.z_ += Camera.MAP_STEP_GH / 2f;
            int[] s = new int[2];
            Camera.ConvertGlobalToScreen_main(g, s);
            Camera.cursor_pos = new Vector3D(s[0], s[1], 0);
            Camera.pos = new Vector3D(s[0], s[1], 0);
        }

        /// <summary>
        /// A facility placed from the club screen's build state on the free place nearest the view (or the cell
        /// <paramref name="near"/>), and the build state left again; the facility's cell.
        /// </summary>
        public int[] Build(string tag, int[]? near = null)
        {
            int row = TenantRow(tag);
            Assert.True(Club.Start_build(row), "the build state did not open for " + tag);
            int[] cell = FreeCell(row, near);
            Rig.Frames(1);
            Rig.Press(Canvas.KEY_SELECT);
            Rig.Press(Canvas.KEY_SOFT2);
            Assert.True(PlayUntil(OnClub, 60));
            return cell;
        }

        public void Dispose()
        {
            // what the screens keep between visits: the world map's last choice, the match screen
            Hub.worldMapSaveSelect_ = -1;
            Hub.frmBasket_ = new BasketForm();
            RulesState.Reset();
            Rig.Dispose();
            Directory.Delete(resources_, true);
        }
    }
}
