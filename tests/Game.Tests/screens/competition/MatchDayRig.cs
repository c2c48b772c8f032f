using System;
using System.Collections.Generic;
using System.IO;
using game.tests.content;
using game.tests.support;
using venmar.ui;
using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.screens;

namespace game.tests.screens.competition
{
    /// <summary>
    /// The game on the recording backend with a new club on the game's own tables, entered in league 0, and a
    /// stand-in for the match screen at the bottom of the stack: a match can be played headless on the club's
    /// state, and the stand-in opens the result chain from its update as the match end does. The talks the
    /// events open are noted and shown as message dialogs. Every sub-screen that becomes the top form is noted.
    /// </summary>
    internal sealed class MatchDayRig : IDisposable
    {
        public readonly SubFormRig Rig;
        public readonly List<string> Talks = new List<string>();
        public readonly MatchStandIn Stand = new MatchStandIn();
        /// <summary>The types of the sub-screens in the order they first became the top form.</summary>
        public readonly List<int> TopTypes = new List<int>();
        private readonly JRandom random_ = GameUtil.GetRandom();
        private FormBase? lastTop_;

        public MatchDayRig(long seed = 7)
        {
            Rig = new SubFormRig();
            GameUtil.SetRandom(new JRandom(seed));
            AppData hub = Hub;
            hub.LoadDataTables(Read);
            hub.LoadEventTable(Read);
            AppData.SettingDataTables();
            SkillData.SetupLookups(hub.skillData_);
            UserData.GetInstance().Setting();
            hub.InitSystemSaveData();
            hub.NewGame(0, "Club");
            hub.eventScreens_ = new NotingScreens(Talks);
            LeagueData.RegistLeague(0);
            FormManager.GetInstance().ChangeCurrentForm(Stand, false);
            Rig.Frames(2);
        }

        public static AppData Hub => AppData.GetInstance();

        public static UserData User => UserData.GetInstance();

        public static GameManager Match => GameManager.GetInstance();

        /// <summary>An entry of the content folder (tables, texts and maps).</summary>
        public static byte[]? Read(string name)
        {
            foreach (string folder in new[] { "tables", "text", "maps" })
            {
                string path = Path.Combine(Repo.Content, folder, name);
                if (File.Exists(path)) return File.ReadAllBytes(path);
            }
            return null;
        }

        /// <summary>The club's opponent of the current league round.</summary>
        public static int LeagueOpponent()
        {
            UserData u = User;
            LeagueData league = Hub.leagueData_[u.selectLeagueId_];
            int[] pair = u.GetNextBattleLeagueIndex(u.league_setu_)!;
            return league.matchEnemy_[pair[0]];
        }

        /// <summary>
        /// Plays the club's match against <paramref name="opponent"/> headless on the club state (its bookkeeping
        /// and its end's booking included); <paramref name="eachStep"/> sees the match after every step.
        /// </summary>
        public HeadlessMatch.Result Play(int opponent, long seed = 3, Action<int>? eachStep = null)
        {
            HeadlessMatch.Result r = new HeadlessMatch(Read) { StepObserver = eachStep }.Play(0, opponent, seed);
            Assert.Empty(r.Faults);
            return r;
        }

        /// <summary>The money prizes of the world-map treasures the last match won (its end books them with the income).</summary>
        public static long PrizeMoney()
        {
            long sum = 0;
            for (int i = 0; i < HistoryData.bonus_f_data1.Size(); i++)
            {
                object?[] e = HistoryData.bonus_f_data1.ElementAt(i);
                if (e[HistoryData.BFD_WMDATA] is WorldMapData wm && e[HistoryData.BFD_WMDATA_SUCCESSINDEX] is int si
                    && wm.winBonus_prizeType_[si] == WorldMapData.WB_PRIZETYPE_MONEY)
                {
                    sum += wm.winBonus_prizeValue_[si];
                }
            }
            return sum;
        }

        /// <summary>Runs frames, noting each new top sub-screen.</summary>
        public void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                Rig.Frames(1);
                FormBase? top = SubFormRig.Top;
                if (top != lastTop_ && top is SubForm s)
                {
                    TopTypes.Add(s.type_);
                }
                lastTop_ = top;
            }
        }

        /// <summary>Clicks a key and runs some frames.</summary>
        public void Press(int key, int frames = 2)
        {
            SubFormRig.Press(key);
            Frames(frames);
        }

        /// <summary>Presses select every few frames until only the stand-in is left (or the limit is reached).</summary>
        public void SelectThrough(int limit = 600)
        {
            for (int i = 0; i < limit && SubFormRig.Top != Stand; i++)
            {
                Press(Canvas.KEY_SELECT, 3);
            }
        }

        public static SubForm? TopSub => SubFormRig.Top as SubForm;

        public void Dispose()
        {
            Hub.eventScreens_ = new EventScreens();
            User.matchInfoJoin_ = UserData.MATCHINFOJOIN_NOTHING;
            GameManager.resultScreenSink_ = null;
            Rig.Dispose();
            GameUtil.SetRandom(random_);
        }

        /// <summary>The talks as notes ("talk id"), each shown as a dialog that select closes.</summary>
        private sealed class NotingScreens : EventScreens
        {
            private readonly List<string> talks_;

            public NotingScreens(List<string> talks) => talks_ = talks;

            public override SubForm Talk(int talkId, string? arg)
            {
                talks_.Add("talk " + talkId);
                return SubForm.MakeDialog("talk " + talkId);
            }
        }
    }

    /// <summary>The match screen's stand-in: runs an action once in its next update (the match end opens the chain there).</summary>
    internal sealed class MatchStandIn : MyFormBase
    {
        public System.Action? OnUpdate;

        public MatchStandIn() : base(AppData.FORMID_DEBUG)
        {
        }

        public override bool Update()
        {
            base.Update();
            System.Action? once = OnUpdate;
            OnUpdate = null;
            once?.Invoke();
            return true;
        }
    }
}
