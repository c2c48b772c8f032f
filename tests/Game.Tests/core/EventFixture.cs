using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using game.tests.content;
using game.tests.data;
using venmar.util;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.events;
using game.screens;

namespace game.tests.core
{
    /// <summary>A sub-screen that only carries what the interpreter sets and reads.</summary>
    public sealed class ScriptSub : SubForm, IOpenedScreen
    {
        public readonly string What;

        /// <summary>The speaker the interpreter gives the window it opens.</summary>
        public int humanCharaType_, humanCharaIndex_;

        int IOpenedScreen.SpeakerType { get => humanCharaType_; set => humanCharaType_ = value; }

        int IOpenedScreen.SpeakerIndex { get => humanCharaIndex_; set => humanCharaIndex_ = value; }

        public ScriptSub(string what, int speaker = -1)
        {
            What = what;
            humanCharaIndex_ = speaker;
        }

        public override string ToString() => What;
    }

    /// <summary>Screens that are noted instead of made: each push is noted as the sub-screen's description.</summary>
    public sealed class RecordingScreens : EventScreens
    {
        public readonly List<string> Pushed = new List<string>();
        /// <summary>The speaker index the next talk windows name themselves (-1: none, so the run's character fills it in).</summary>
        public int TalkSpeaker = -1;

        private static string S(int v) => v.ToString(CultureInfo.InvariantCulture);

        public override SubForm Talk(int talkId, string? arg) => new ScriptSub("talk " + S(talkId) + " " + arg, TalkSpeaker);

        public override SubForm Dialog(string text) => new ScriptSub("dialog " + text);

        public override SubForm News(int newsId, string? arg) => new ScriptSub("news " + S(newsId) + " " + arg);

        public override SubForm EventWindow(string definition, string? arg) => new ScriptSub("event [" + definition + "] " + arg);

        public override SubForm Wait(int updates) => new ScriptSub("wait " + S(updates));

        public override SubForm Screen(int type, int value1) => new ScriptSub("type " + S(type) + " value " + S(value1));

        public override SubForm GuestAppear(Vector<GuestData> guests)
        {
            List<string> ids = new List<string>();
            for (int i = 0; i < guests.Size(); i++)
            {
                ids.Add(S(guests.Get(i).id_));
            }
            return new ScriptSub("guests " + string.Join(",", ids));
        }

        public override SubForm Prize(int eventType, int[] data) => new ScriptSub("prize " + S(eventType) + " [" + string.Join(",", data) + "]");

        public override FormBase CoinShop() => new ScriptSub("coin shop");

        public override void CameraMove(int[] line) => Pushed.Add("camera [" + string.Join(",", line) + "]");

        public override void Push(FormBase form) => Pushed.Add(form.ToString() ?? "");
    }

    /// <summary>A hub whose pop-up queue is a list of notes ("kind:text:ints") and whose screens are recorded.</summary>
    public sealed class EventHub : AppData
    {
        public readonly List<string> Popups = new List<string>();
        public readonly RecordingScreens Screens = new RecordingScreens();

        public EventHub()
        {
            eventScreens_ = Screens;
        }

        public override void AddPopupMessage(int kind, string? args, int[]? ints)
        {
            Popups.Add(kind.ToString(CultureInfo.InvariantCulture) + ":" + args + ":" + string.Join(",", ints ?? Array.Empty<int>()));
        }

        public override bool ChExistPopup(int kind) => Popups.Any(p => p.StartsWith(kind.ToString(CultureInfo.InvariantCulture) + ":", StringComparison.Ordinal));
    }

    /// <summary>
    /// The event interpreter over a hub of its own (<see cref="EventHub"/>) with emptied tables, a reset club
    /// state, a game save of defaults (money 10000, the club "Club") and a seeded random source; everything
    /// is put back afterwards. Shares the data tables' collection, since it shares the hub's tables and the
    /// club state with those tests.
    /// </summary>
    public sealed class EventScope : IDisposable
    {
        public readonly EventHub Hub = new EventHub();
        public readonly UserData User = UserData.GetInstance();

        private readonly AppData? prior_ = AppData.CheckInstance() ? AppData.GetInstance() : null;
        private readonly bool print_ = Config.PRINT;
        private readonly bool debug_ = Config.DEBUG;

        public EventScope(long seed = 7)
        {
            AppData.SetInstance(Hub);
            Clear();
            Property save = AppData.NewGameSave();
            save.strs![AppData.SAVES_NAME] = "Club";
            Hub.save_ = save;
            GameUtil.SetRandom(new JRandom(seed));
        }

        private void Clear()
        {
            DataFixture.Reset();
            PlayerFixture.ClearLookups();
            User.Init_common();
            User.paramI_[UserData.PARAMI_MENUOPENFLAG] = 0;
            User.userTeamRank_ = 0;
            EventData.stringTable_ = Array.Empty<string>();
            StadiumData.data_stadium_first = StadiumData.data_stadium_second = StadiumData.data_stadium_third = null;
            Config.PRINT = false;
            Config.DEBUG = false;
        }

        public void Dispose()
        {
            Clear();
            Config.PRINT = print_;
            Config.DEBUG = debug_;
            GameUtil.SetRandom(null);
            AppData.SetInstance(prior_);
        }

        public long Money => Hub.GetMoney();

        /// <summary>The sub-screens pushed so far, as notes.</summary>
        public List<string> Screens() => Hub.Screens.Pushed;

        public int[] Ints => Hub.save_!.ints!;

        /// <summary>The events table from (id, conditions, actions) rows, with its counters of a new game.</summary>
        public EventData[] Events(params (int Id, string Terms, string Execs)[] rows)
        {
            EventData[] events = DataFixture.Load(DataTables.Event, rows.Select(r => DataFixture.Row(r.Id, "イベント", 0, r.Terms, r.Execs)).ToArray());
            Hub.eventNum_ = new int[Hub.eventData_.Length];
            return events;
        }

        /// <summary>Rows of a table as the content check writes them (plainest valid cells and the given ones), each given its new-game state.</summary>
        public T[] Table<T>(TableInfo<T> table, string file, int n, Func<int, (int Column, string Value)[]>? cells = null) where T : BaseData
        {
            string[] rows = Enumerable.Range(0, n).Select(i => ContentFixture.Row(file, i, cells?.Invoke(i) ?? Array.Empty<(int, string)>())).ToArray();
            T[] records = DataFixture.Load(table, rows);
            foreach (T r in records)
            {
                r.NewGame();
            }
            return records;
        }

        /// <summary>n plain players, all members of the club, in order.</summary>
        public PlayerData[] Members(int n)
        {
            PlayerData[] players = PlayerFixture.Load(Enumerable.Range(0, n).Select(i => PlayerFixture.Row(i)).ToArray());
            foreach (PlayerData p in players)
            {
                User.memberPlayerDataList_.Add(p);
            }
            return players;
        }

        /// <summary>A script from its cell text ("0,500&amp;2,7").</summary>
        public static int[][] Script(string cell) => EventData.ReadScript(cell);
    }
}
