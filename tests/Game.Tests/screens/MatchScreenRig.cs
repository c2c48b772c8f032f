using System;
using System.Collections.Generic;
using System.IO;
using game.tests.content;
using game.tests.match;
using game.tests.support;
using tools.maps;
using venmar.ui;
using venmar.util;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.match;
using game.screens;

namespace game.tests.screens
{
    /// <summary>
    /// The real match screen on the recording backend: the game's own tables, a new club fielding a full
    /// squad, the court maps in a map archive beside the program, and a match set up against another club.
    /// The screens the match opens (the team edit, the after-match chain) are noted; the team edit is the
    /// game's own, opened under the cheer seats as the match screen opens them. The events the screen runs
    /// are noted by the hub instead of being played.
    /// </summary>
    internal sealed class MatchScreenRig : IDisposable
    {
        public const int HOME = 27, AWAY = 23;
        public const long SEED = 28;

        public readonly SubFormRig Rig;
        public readonly NotingHub Hub = new NotingHub();
        /// <summary>The screens the match asked for: (type, value1).</summary>
        public readonly List<(int Type, int Value)> Screens = new List<(int, int)>();
        /// <summary>When cleared, a team edit asked for is only noted, not opened.</summary>
        public bool OpenEdit = true;
        public readonly BasketForm Screen;
        private readonly string root_ = Path.Combine(Path.GetTempPath(), "matchscreen-rig-" + Guid.NewGuid().ToString("N"));
        private readonly string resourceRoot_ = AssetReader.ResourceRoot;
        private readonly JRandom random_ = GameUtil.GetRandom();

        public MatchScreenRig(int screenWidth = 240, int screenHeight = 280)
        {
            Rig = new SubFormRig(screenWidth, screenHeight, Hub);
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
                if (type == SubForm.TYPE_EDIT && OpenEdit)
                {
                    // the edit itself, its origin already set by UserData.Push_editForm
                    AppData.Push(new SubForm(SubForm.TYPE_EDIT));
                }
            };
            GameManager.GetInstance().Set_battleTeamDataId(HOME, AWAY, GameManager.GAME_HOME);
            Screen = BasketForm.Open_match();
            Rig.Frames(1);
        }

        public static GameManager Match => GameManager.GetInstance();

        public static UserData User => UserData.GetInstance();

        /// <summary>
        /// Frames until the match is in play: past the intro and the fade, the team edit's start button and
        /// the cheer seats, each screen over the match answered with select as a player does.
        /// </summary>
        public void ToKickOff()
        {
            for (int i = 0; i < 1200 && !(Screen.state_ == BasketForm.STATE_MAIN && ReferenceEquals(SubFormRig.Top, Screen)); i++)
            {
                Rig.Frames(1);
                if (!ReferenceEquals(SubFormRig.Top, Screen) && i % 3 == 0)
                {
                    Canvas.GetInstance().KeyClick(Canvas.KEY_SELECT);
                }
            }
            Xunit.Assert.True(Screen.state_ == BasketForm.STATE_MAIN && ReferenceEquals(SubFormRig.Top, Screen), "the match did not kick off: " + SubFormRig.Top);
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
    }
}
