using System;
using System.Collections.Generic;
using System.IO;
using game.tests.content;
using game.tests.match;
using tools.maps;
using venmar.ui;
using venmar.util;

namespace game.tests.screens.match
{
    /// <summary>
    /// The real match screen on the recording backend: the game's own tables, a new club fielding a full
    /// squad, the court maps in a map archive beside the program, and a match set up against another club.
    /// The screens the match opens (the team edit, the after-match chain) are noted; the team edit, not in
    /// this build, is taken by a stand-in that starts the play as the edit's start button does. The events
    /// the screen runs are noted by the hub instead of being played.
    /// </summary>
    internal sealed class MatchScreenRig : IDisposable
    {
        public const int HOME = 27, AWAY = 23;
        public const long SEED = 28;

        public readonly SubFormRig Rig;
        public readonly NotingHub Hub = new NotingHub();
        /// <summary>The screens the match asked for: (type, value1).</summary>
        public readonly List<(int Type, int Value)> Screens = new List<(int, int)>();
        /// <summary>When set, a team edit opened before the match or at half time starts the play at once.</summary>
        public bool StartOnEdit = true;
        public readonly BasketForm Screen;
        private readonly string root_ = Path.Combine(Path.GetTempPath(), "matchscreen-rig-" + Guid.NewGuid().ToString("N"));
        private readonly string resourceRoot_ = AssetReader.ResourceRoot;
        private readonly JRandom random_ = GameUtil.GetRandom();

        public MatchScreenRig()
        {
            Rig = new SubFormRig(hub: Hub);
            string data = Path.Combine(root_, "Data");
            MapArchive.Build(Repo.Content, data);
            tools.ResourceScrambler.ScrambleArchives(data, new[] { MapArchive.FileName }, tools.ResourceScrambler.GameKey());
            AssetReader.ResourceRoot = root_;
            HeadlessMatch.LoadTables(MatchScope.ReadContent);
            HeadlessMatch.NewClub(SEED);
            HeadlessMatch.Field_homeTeam(HOME);
            GameManager.matchEvents_ = new GameManager.HeadlessMatchEvents();
            GameManager.resultScreenSink_ = (type, v1, v2, v3) =>
            {
                Screens.Add((type, v1));
                if (type == SubForm.TYPE_EDIT && StartOnEdit)
                {
                    AppData.Push(new EditStandIn(v1));
                }
            };
            GameManager.GetInstance().Set_battleTeamDataId(HOME, AWAY, GameManager.GAME_HOME);
            Screen = BasketForm.Open_match();
            Rig.Frames(1);
        }

        public static GameManager Match => GameManager.GetInstance();

        public static UserData User => UserData.GetInstance();

        /// <summary>Frames until the match is in play (past the intro, the fade and the edit).</summary>
        public void ToKickOff()
        {
            for (int i = 0; i < 400 && !(Screen.state_ == BasketForm.STATE_MAIN && ReferenceEquals(SubFormRig.Top, Screen)); i++)
            {
                Rig.Frames(1);
            }
        }

        /// <summary>The team edits asked for from <paramref name="from"/>.</summary>
        public int Edits(int from) => Screens.FindAll(s => s.Type == SubForm.TYPE_EDIT && s.Value == from).Count;

        public void Dispose()
        {
            GameManager.resultScreenSink_ = null;
            GameManager.matchEvents_ = new GameManager.MatchEvents();
            Hub.map_ = null;
            Hub.frmBasket_ = new BasketForm();
            Rig.Dispose();
            UserData.isBasketForm_ = false;
            GameUtil.SetRandom(random_);
            AssetReader.ResourceRoot = resourceRoot_;
            try { Directory.Delete(root_, true); } catch (IOException) { }
        }

        /// <summary>A hub that notes the events it is asked to run ("id arg") instead of running them.</summary>
        internal sealed class NotingHub : AppData
        {
            public readonly List<string> Events = new List<string>();

            public override SubForm? ExecEvent(int id, string? args, int[]? argi)
            {
                Events.Add(id + (args != null ? " " + args : ""));
                return null;
            }
        }

        /// <summary>In place of the team edit: its set-up starts the match and puts the screen into play; its first step tips off and closes.</summary>
        private sealed class EditStandIn : MyFormBase
        {
            private readonly int from_;

            public EditStandIn(int from) : base(AppData.FORMID_SUB) => from_ = from;

            public override bool Init()
            {
                base.Init();
                if (from_ == GameManager.EDITFROM_BEFOREMATCH)
                {
                    Match.Start_match();
                }
                if (from_ == GameManager.EDITFROM_BEFOREMATCH || from_ == GameManager.EDITFROM_HALFTIME)
                {
                    AppData.GetInstance().frmBasket_?.ChangeState(BasketForm.STATE_MAIN);
                }
                return true;
            }

            public override bool Update()
            {
                base.Update();
                Match.Proc_closeTeamEdit(from_);
                Pop();
                return true;
            }

            public override void Draw(Graphics g)
            {
            }
        }
    }
}
