using System;
using System.Collections.Generic;
using System.IO;
using game.tests.content;
using game.tests.support;
using tools.maps;
using venmar.ui;
using venmar.util;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;
using game.screens.competition;
using game.view;

namespace game.tests.screens.competition
{
    /// <summary>
    /// The game on the recording backend with a new club on the game's own tables, the regions' maps in a map
    /// archive beside it (Data/map.dat), and a stand-in for the club screen: its menu (select) opens the region
    /// board, or the standings while the club is in a league. The talks the events open are noted and shown as
    /// message dialogs (the talk window is not built yet).
    /// </summary>
    internal sealed class CompetitionRig : IDisposable
    {
        public readonly SubFormRig Rig;
        public readonly List<string> Talks = new List<string>();
        public readonly ClubStandIn Club;
        private readonly string root_ = Path.Combine(Path.GetTempPath(), "worldmap-rig-" + Guid.NewGuid().ToString("N"));
        private readonly string resourceRoot_ = AssetReader.ResourceRoot;
        private readonly JRandom random_ = GameUtil.GetRandom();

        public CompetitionRig(long seed = 5)
        {
            Rig = new SubFormRig();
            Hub.worldMapSaveSelect_ = -1;
            // The map archive as the content build leaves it: packed, then scrambled with the game's record key.
            string data = Path.Combine(root_, "Data");
            MapArchive.Build(Repo.Content, data);
            tools.ResourceScrambler.ScrambleArchives(data, new[] { MapArchive.FileName }, tools.ResourceScrambler.GameKey());
            AssetReader.ResourceRoot = root_;
            GameUtil.SetRandom(new JRandom(seed));
            AppData hub = Hub;
            byte[]? Read(string name)
            {
                foreach (string folder in new[] { "tables", "text" })
                {
                    string path = Path.Combine(Repo.Content, folder, name);
                    if (File.Exists(path)) return File.ReadAllBytes(path);
                }
                return null;
            }
            hub.LoadDataTables(Read);
            hub.LoadEventTable(Read);
            AppData.SettingDataTables();
            UserData.GetInstance().Setting();
            hub.InitSystemSaveData();
            hub.NewGame(0, "Club");
            hub.eventScreens_ = new NotingScreens(Talks);
            Club = new ClubStandIn();
            hub.frmGame_ = Club;
            FormManager.GetInstance().ChangeCurrentForm(Club, false);
            Rig.Frames(2);
        }

        public static AppData Hub => AppData.GetInstance();

        public static UserData User => UserData.GetInstance();

        /// <summary>Finds a league and its quests and reveals their spots.</summary>
        public void Open(int league)
        {
            Hub.leagueData_[league].ChangeState(BaseData.STATE_FINDED);
            foreach (QuestMatchData qm in Hub.qmData_)
            {
                if (qm.leagueDataId_ == league) qm.ChangeState(BaseData.STATE_FINDED);
            }
            foreach (WorldMapData spot in Hub.worldMapData_)
            {
                if (spot.IsDiscover()) spot.isDiscoverEff_ = true;
            }
        }

        /// <summary>Clicks a key and runs two frames.</summary>
        public void Press(int key, int frames = 2)
        {
            SubFormRig.Press(key);
            Rig.Frames(frames);
        }

        /// <summary>Holds a key down for some frames, then lets it go.</summary>
        public void Hold(int key, int frames)
        {
            Canvas.GetInstance().KeyDown(key, true);
            Rig.Frames(frames);
            Canvas.GetInstance().KeyUp(key);
            Rig.Frames(1);
        }

        public static SubForm? TopSub => SubFormRig.Top as SubForm;

        public void Dispose()
        {
            Hub.eventScreens_ = new EventScreens();
            Hub.frmGame_ = new GameForm();
            Hub.map_ = null;
            Hub.worldMapSaveSelect_ = -1;
            User.matchInfoJoin_ = UserData.MATCHINFOJOIN_NOTHING;
            Rig.Dispose();
            GameUtil.SetRandom(random_);
            AssetReader.ResourceRoot = resourceRoot_;
            try { Directory.Delete(root_, true); } catch (IOException) { }
        }

        /// <summary>The talks as notes ("talk id arg"), each shown as a dialog that select closes.</summary>
        private sealed class NotingScreens : EventScreens
        {
            private readonly List<string> talks_;

            public NotingScreens(List<string> talks) => talks_ = talks;

            public override SubForm Talk(int talkId, string? arg)
            {
                talks_.Add("talk " + talkId + (arg != null ? " " + arg : ""));
                return SubForm.MakeDialog("talk " + talkId);
            }
        }
    }

    /// <summary>The club screen's stand-in: select opens the region board, or the standings while in a league.</summary>
    internal sealed class ClubStandIn : GameForm
    {
        public int Inits;

        /// <summary>Run once in the next update.</summary>
        public System.Action? OnUpdate;

        public override bool Init()
        {
            app_ = IApplication.instance_;
            apdat_ = AppData.GetInstance();
            canvas_ = Canvas.GetInstance();
            formMan_ = FormManager.GetInstance();
            view_ = SurfaceManager.view_;
            pad_ = SurfaceManager.gpad_;
            Inits++;
            return true;
        }

        public override bool Update()
        {
            // the club screen's own step (calendar, tutorial, its menu key) is left out: the stand-in only opens the competition screens
            bool select = Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT);
            System.Action? once = OnUpdate;
            OnUpdate = null;
            once?.Invoke();
            if (select)
            {
                bool inLeague = UserData.GetInstance().matchInfoJoin_ == UserData.MATCHINFOJOIN_LEAGUE;
                Push(inLeague ? new SubForm(SubForm.TYPE_LEAGUEINFO) : new SubForm(SubForm.TYPE_WORLDMAP_LEAGUESELECT));
            }
            return true;
        }
    }
}
