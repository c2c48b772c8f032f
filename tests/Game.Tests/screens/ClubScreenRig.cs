using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using game.tests.content;
using game.tests.core;
using game.tests.support;
using tools;
using venmar.engine;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.events;
using game.rules.grounds;
using game.screens;
using game.view;
using Main = game.screens.Main;

namespace game.tests.screens
{
    /// <summary>
    /// A hub for the club screen's tests: the events it starts are noted (and counted as run) but their
    /// scripts do not run; every game save (one written behind the frame too) is noted with the calendar
    /// time it held, and fails with <see cref="FailSave"/> when one is given, instead of writing a record.
    /// </summary>
    internal sealed class ClubScreenHub : AppData
    {
        public readonly List<string> Events = new List<string>();
        /// <summary>Each save: interrupted (true) or normal, and SAVEI_TIME while it was written.</summary>
        public readonly List<(bool Auto, int Time)> Saves = new List<(bool, int)>();
        public Exception? FailSave;

        public override IOpenedScreen? ExecEvent(int id, string? args, int[]? argi)
        {
            Events.Add(args == null ? id.ToString(CultureInfo.InvariantCulture) : id.ToString(CultureInfo.InvariantCulture) + " " + args);
            return base.ExecEvent(id, args, argi);
        }

        public override IOpenedScreen? ExecuteScript(int[][]? script, bool popup, string? args, int[]? argi, int line, int talkCharaType, int talkCharaIndex) => null;

        public override void OnSaveGame(bool auto)
        {
            Saves.Add((auto, save_!.ints![SAVEI_TIME]));
            if (FailSave != null)
            {
                throw FailSave;
            }
        }

        /// <summary>The write of a save written behind the frame fails with this, on the save writer.</summary>
        public Exception? FailWrite;

        // A save written behind the frame (the month end's) is noted as it is packed; its write writes nothing.
        protected override Action? OnPackGame(bool auto)
        {
            OnSaveGame(auto);
            Exception? fail = FailWrite;
            return fail == null ? null : () => throw fail;
        }
    }

    /// <summary>The club's year with its boundary hooks noted, in order.</summary>
    internal sealed class HookedSeason : Season
    {
        public readonly List<string> Hooks = new List<string>();

        public HookedSeason(UserData club) : base(club)
        {
        }

        public override void Proc_updateYear()
        {
            Hooks.Add("year");
            base.Proc_updateYear();
        }

        public override void Proc_updateMonth(int old_month)
        {
            Hooks.Add("month " + old_month.ToString(CultureInfo.InvariantCulture));
            base.Proc_updateMonth(old_month);
        }

        public override void Proc_updateWeek()
        {
            Hooks.Add("week");
            base.Proc_updateWeek();
        }
    }

    /// <summary>
    /// The game on the recording backend with a new game started over the content's tables (without the
    /// grounds map) and its club screen current (its year's hooks noted), as the new game hands over to it: keys through the canvas,
    /// frames stepped one by one, the texts of the last paint kept. With <paramref name="sets"/> the sets
    /// the club screen draws from are built from content/sets as the builder packs them.
    /// </summary>
    internal sealed class ClubScreenRig : IDisposable
    {
        public readonly GameHarness Game;
        public readonly ClubScreenHub Hub = new ClubScreenHub();
        public GameForm Club { get; private set; } = null!;
        /// <summary>The club's year, its hooks noted, shown and saved through the club screen.</summary>
        public readonly HookedSeason Season;
        private readonly Action<string, string, SNSShareUtil.OnCaptureCompleted> share_ = ClubPhoto.shareScreenshot_;
        private readonly Func<string, bool> openPage_ = AppData.openPage_;

        public ClubScreenRig(bool sets = false, int width = 240, int height = 280)
        {
            Game = new GameHarness(new GameHarness.Options
            {
                Width = width, Height = height, Hub = Hub, Seed = 25, ResetsRules = true,
                BeforeStart = () => Hub.frmGame_ = Club = new GameForm(),
            });
            Frames(1);
            EndBootWorker();

            ContentTables.Load(Hub);
            DataTables.Tenant.Store(Hub, DataTables.Tenant.Read(File.ReadAllBytes(Path.Combine(Repo.Content, "tables", DataTables.Tenant.FileName))));
            if (sets)
            {
                Hub.resCom_ = Set("com");
                Hub.resBasketCom_ = Set("basket_com");
                Hub.resCommonNumber_ = Set("common_number");
                Hub.resCommonElse_ = Set("common_else");
                Hub.resBaseball_ = Set("baseball");
                Hub.resFreePlay_ = Set("freePlay");
            }
            Hub.InitSystemSaveData();
            GameForm.Setting();
            Season = new HookedSeason(UserData.GetInstance()) { screens_ = Club.Calendar };
            UserData.GetInstance().season_ = Season;
            Hub.NewGame(0, "ブルーウイングス");
            Club.Open_fromNewGame();
            Frames(1);
        }

        // The boot's worker, which the game's first frame starts, lets go of the hub's sets as its loading
        // begins, whenever that is: it ends before the rig fills the hub, or it may take the rig's sets away
        // in the middle of a test. (Its pending work on the frame's thread is run meanwhile.)
        private void EndBootWorker()
        {
            System.Threading.Thread? worker = Hub.frmBoot_?.th_;
            DateTime end = DateTime.UtcNow + TimeSpan.FromSeconds(60);
            while (worker != null && worker.IsAlive)
            {
                if (DateTime.UtcNow > end)
                {
                    throw new TimeoutException("the boot's worker still runs a minute after the game started");
                }
                IApplication.RunUiTasks();
                System.Threading.Thread.Sleep(1);
            }
            IApplication.RunUiTasks();
        }

        public static FormManager Forms => FormManager.GetInstance();

        public UserData User => UserData.GetInstance();

        public int[] Save => Hub.save_!.ints!;

        /// <summary>A resource set packed from content/sets/<paramref name="name"/> as the builder packs it.</summary>
        public static ResourceManager Set(string name)
        {
            var entries = SetBuilder.BuildEntries(Path.Combine(Repo.Content, "sets", name));
            ResourceManager set = new ResourceManager();
            set.Load(JarPacker.Pack(entries), 0);
            return set;
        }

        /// <summary>Puts the calendar at a date and a time within the week.</summary>
        public void Date(int year, int month, int week, int time)
        {
            Save[AppData.SAVEI_YEAR] = year;
            Save[AppData.SAVEI_MONTH] = month;
            Save[AppData.SAVEI_WEEK] = week;
            Save[AppData.SAVEI_TIME] = time;
        }

        /// <summary>Runs <paramref name="n"/> whole frames (update, late update, paint); the texts are those of the last paint.</summary>
        public void Frames(int n) => Game.Frames(n);

        /// <summary>A key pressed and released before the next frame.</summary>
        public static void Press(int key) => GameHarness.Click(key);

        public static FormBase? Top => GameHarness.Top;

        /// <summary>The touch rectangles of the last paint.</summary>
        public static TouchComponent[] Touches() => GameHarness.Touches();

        /// <summary>True when a text equal to <paramref name="text"/> was drawn in the last paint.</summary>
        public bool Drew(string text) => Game.Drew(text);

        public string AllTexts() => Game.AllTexts();

        /// <summary>The sub-screens on the stack that are not finishing, from the bottom.</summary>
        public static List<SubForm> SubForms() => GameHarness.SubForms();

        public CoreScope Scope => Game.Scope;
        public RecordingDrawBackend Backend => Game.Backend;
        public TextGraphics Screen => Game.Screen;
        public LayoutTexts Layouts => Game.Layouts;
        public Main Main => Game.Main;

        public void Dispose()
        {
            // the club screen made the match screen's sheet of this rig's sets
            MatchSheet.Forget();
            ClubPhoto.shareScreenshot_ = share_;
            AppData.openPage_ = openPage_;
            Game.Dispose();
        }
    }
}
