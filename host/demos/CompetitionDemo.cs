using System;
using System.Collections.Generic;
using System.Text;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;
using game.screens.competition;
using game.view;
using static game.rules.core.Texts;

namespace host
{
    /// <summary>
    /// The league and award screens inside the game, until the club screen opens them: a new club on the game's
    /// own tables and resource sets (the first leagues and their matches found), and a stand-in for the club
    /// screen that plays a recorded input, key by key at its frames. --worldmap-demo: the region board, the
    /// world map with the cursor's area highlighted, the league sheet and its details, the entry (the fee paid,
    /// back on the club screen in the league) and the league's standings. --awards-demo: the world MVP
    /// ceremony, then the season's end (the supervisor's evaluation and the best five with the season pages);
    /// --awards-demo-eval and --awards-demo-best5 start at those. The demonstration shows each talk an
    /// event opens as a plain message dialog, so that its recorded input does not depend on the talk window.
    /// </summary>
    internal static class CompetitionDemo
    {
        public const string CLUB_NAME = "ブルーウイングス";

        public static FormBase WorldMap() => Open(WorldMapInput());

        public static FormBase Awards() => Open(AwardsInput(true));

        public static FormBase AwardsEval() => Open(AwardsInput(false));

        public static FormBase AwardsBest5()
        {
            List<Step> steps = new List<Step> { OnUpdate(10, c => c.Best5()) };
            steps.AddRange(Clicks(220, 2000, 40));
            return Open(steps);
        }

        /// <summary>One recorded input: at a frame, a key clicked or a stand-in's action.</summary>
        internal sealed record Step(int Frame, Action<DemoClubForm> Act);

        private static Step Click(int frame, int key) => new Step(frame, _ => Canvas.GetInstance().KeyClick(key));

        // A stand-in's action, run in its next update as the club screen's steps run.
        private static Step OnUpdate(int frame, Action<DemoClubForm> act) => new Step(frame, c => c.Next(act));

        private static IEnumerable<Step> Clicks(int from, int to, int every)
        {
            for (int f = from; f < to; f += every)
            {
                yield return Click(f, Canvas.KEY_SELECT);
            }
        }

        private static List<Step> WorldMapInput() => new List<Step>
        {
            Click(20, Canvas.KEY_SELECT),   // the club screen's menu: to the region board
            Click(45, Canvas.KEY_SELECT),   // the first region: its world map, the cursor on the league the club may enter
            Click(125, Canvas.KEY_SELECT),  // the league's sheet
            Click(175, Canvas.KEY_DOWN),    // its details page
            Click(215, Canvas.KEY_SELECT),  // take part: the fee is paid, back on the club screen
            Click(240, Canvas.KEY_SELECT),  // the entry's talks
            Click(255, Canvas.KEY_SELECT),
            Click(285, Canvas.KEY_SELECT),  // the club screen's menu in a league: the standings
        };

        private static List<Step> AwardsInput(bool withMvp)
        {
            List<Step> steps = new List<Step>();
            int start = 10;
            if (withMvp)
            {
                steps.Add(OnUpdate(10, c => c.WorldMvp()));
                steps.Add(Click(290, Canvas.KEY_SELECT));
                start = 300;
            }
            steps.Add(OnUpdate(start, c => c.SeasonEnd()));
            steps.AddRange(Clicks(start + 20, start + 2000, 35));
            return steps;
        }

        private static FormBase Open(List<Step> input)
        {
            AppData hub = AppData.GetInstance();
            SetUp(hub);
            DemoClubForm club = new DemoClubForm(input);
            hub.frmGame_ = club;
            return club;
        }

        // The sets, the tables, a new club and what the demonstration shows of it.
        internal static void SetUp(AppData hub)
        {
            string? problem = GameDemoApp.LoadWindowSets(hub);
            if (problem != null)
            {
                Console.WriteLine("[competition-demo] the windows' sets: " + problem);
            }
            // the figures, and the event pictures behind the notices (the prizes of the season's end)
            foreach (int record in new[] { AppData.RSRES_BASKET_PLAYER_BODY, AppData.RSRES_BASKET_PLAYER_FACE, AppData.RSRES_BASKET_PLAYER_HAND, AppData.RSRES_BASKET_PLAYER_SHOES, AppData.RSRES_EVENT })
            {
                try
                {
                    ResourceManager set = GameDemoApp.LoadSet(record, 0);
                    switch (record)
                    {
                        case AppData.RSRES_EVENT: hub.resEvent_ = set; break;
                        case AppData.RSRES_BASKET_PLAYER_BODY: hub.resBasketPlayerBody_ = set; break;
                        case AppData.RSRES_BASKET_PLAYER_FACE: hub.resBasketPlayerFace_ = set; break;
                        case AppData.RSRES_BASKET_PLAYER_HAND: hub.resBasketPlayerHand_ = set; break;
                        default: hub.resBasketPlayerShoes_ = set; break;
                    }
                }
                catch (Exception e) when (e is not JThreadAbortException)
                {
                    Console.WriteLine("[competition-demo] no " + AppData.RSFILENAMES[record] + ".dat: " + e.Message);
                }
            }
            JarInflater? jar = null;
            string[] talks = Array.Empty<string>();
            try
            {
                byte[]? data = RecordStore.ReadRecord(AppData.RS_RESOURCE, AppData.RSRES_XLS) ?? throw new System.IO.IOException("no data archive");
                jar = new JarInflater(data);
                hub.LoadDataTables(jar);
                hub.LoadEventTable(jar);
                byte[]? talkFile = jar.GetData("talk.txt");
                talks = talkFile == null ? talks : Encoding.UTF8.GetString(talkFile).Split('\n');
            }
            finally
            {
                jar?.Close();
            }
            AppData.SettingDataTables();
            UserData.GetInstance().Setting();
            try
            {
                if (!hub.LoadSystem()) hub.InitSystemSaveData();
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Console.WriteLine("[competition-demo] a fresh system save: " + e.Message);
                hub.InitSystemSaveData();
            }
            hub.NewGame(0, CLUB_NAME);
            hub.eventScreens_ = new DemoEventScreens(talks);
            foreach (int league in new[] { 0, 1 })
            {
                hub.leagueData_[league].ChangeState(BaseData.STATE_FINDED);
            }
            foreach (QuestMatchData qm in hub.qmData_)
            {
                if (qm.leagueDataId_ <= 1)
                {
                    qm.ChangeState(BaseData.STATE_FINDED);
                }
            }
            foreach (WorldMapData spot in hub.worldMapData_)
            {
                if (spot.IsDiscover())
                {
                    spot.isDiscoverEff_ = true;
                }
            }
        }

        /// <summary>The events' talks as message dialogs: the talk's pages, its placeholder filled.</summary>
        private sealed class DemoEventScreens : EventScreens
        {
            private readonly string[] talks_;

            public DemoEventScreens(string[] talks) => talks_ = talks;

            public override SubForm Talk(int talkId, string? arg)
            {
                string text = "…";
                if (talkId >= 0 && talkId < talks_.Length)
                {
                    string[] cells = talks_[talkId].TrimEnd('\r').Split('\t');
                    if (cells.Length > 4)
                    {
                        List<string> pages = new List<string>();
                        for (int i = 4; i < cells.Length; i++)
                        {
                            foreach (string page in cells[i].Split('|'))
                            {
                                if (page.Length > 0) pages.Add(LT(page, arg));
                            }
                        }
                        text = string.Join("<br>", pages);
                    }
                }
                return SubForm.MakeDialog(text);
            }
        }
    }

    /// <summary>
    /// A stand-in for the club screen that the league and award screens return to: grass, the club's name,
    /// money and competition, and the one menu entry the demonstration needs (select opens the region board,
    /// or the standings while the club is in a league). It plays the recorded input from its drawing, which
    /// runs every frame whatever is on top.
    /// </summary>
    internal sealed class DemoClubForm : GameForm
    {
        public const string TITLE = "クラブ画面（デモ）";
        public const string FREE = "参加中の大会：なし";
        public const string IN = "参加中の大会：<0>";
        public const string HINT = "決定キーでメニュー";

        private const int GRASS = unchecked((int)0xFF5DBB4A);
        private const int CREAM = unchecked((int)0xFFFFF4D6);
        private const int FRAME = unchecked((int)0xFF3B4A63);

        private static readonly List<CompetitionDemo.Step> EMPTY = new List<CompetitionDemo.Step>();
        private readonly List<CompetitionDemo.Step> input_;
        private int played_;
        private int frames_;

        public DemoClubForm(List<CompetitionDemo.Step> input) => input_ = input ?? EMPTY;

        public override bool Init()
        {
            app_ = IApplication.instance_;
            apdat_ = AppData.GetInstance();
            canvas_ = Canvas.GetInstance();
            formMan_ = game.screens.FormManager.GetInstance();
            view_ = SurfaceManager.view_;
            pad_ = SurfaceManager.gpad_;
            canvas_.DecideKeyState();
            SetSoftLabel(AppData.softLabels_[AppData.SOFT_NONE], AppData.softLabels_[AppData.SOFT_NONE], null, null);
            return true;
        }

        private Action<DemoClubForm>? next_;

        /// <summary>Runs an action in the next update.</summary>
        public void Next(Action<DemoClubForm> act) => next_ = act;

        // The club screen's own step (its calendar, events and select key) is left out: this stand-in only
        // opens the competition screens on select, so that the recorded keys always reach them.
        public override bool Update()
        {
            bool select = Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT);
            Action<DemoClubForm>? act = next_;
            next_ = null;
            act?.Invoke(this);
            if (!select)
            {
                return true;
            }
            UserData u = UserData.GetInstance();
            Push(u.matchInfoJoin_ == UserData.MATCHINFOJOIN_LEAGUE ? new SubForm(SubForm.TYPE_LEAGUEINFO) : new SubForm(SubForm.TYPE_WORLDMAP_LEAGUESELECT));
            return true;
        }

        /// <summary>The world MVP ceremony for the club's captain, who wins.</summary>
        public void WorldMvp()
        {
            PlayerData? captain = UserData.GetInstance().GetCaptainData();
            AppData.Push(new SubForm(SubForm.TYPE_YEAR_WORLDMVP, new WorldMvpArgs(captain, OwnWins: true)));
        }

        /// <summary>A season to show, then the season's end: the evaluation and the best five, as the events table opens them.</summary>
        public void SeasonEnd()
        {
            Fill_season();
            AppData.GetInstance().ExecEvent(UserData.EVENT_YEAR_AWARDS, null, null);
        }

        public void Best5()
        {
            Fill_season();
            AppData.Push(new SubForm(SubForm.TYPE_YEAR_BEST5));
        }

        // A season's counters: wins and losses, fans, support, a third place in the first league, and the members' figures.
        private static void Fill_season()
        {
            UserData u = UserData.GetInstance();
            u.yearEva_[UserData.YEAREVAIDX_WIN] = 11;
            u.yearEva_[UserData.YEAREVAIDX_LOSE] = 7;
            u.yearEva_[UserData.YEAREVAIDX_FAN] = 1260;
            u.yearEva_[UserData.YEAREVAIDX_ASSIST] = 180;
            u.paramI_[UserData.PARAMI_YEARLEAGUERESULT_LEAGUEDATAID] = 0;
            u.paramI_[UserData.PARAMI_YEARLEAGUERESULT_ORDER] = 3;
            for (int i = 0; i < u.memberPlayerDataList_.Size(); i++)
            {
                PlayerData p = u.memberPlayerDataList_.Get(i);
                int k = i + 1;
                p.paramI_[PlayerData.PARAMI_YEAR_MVPNUM] = (k * 7) % 9;
                p.paramI_[PlayerData.PARAMI_YEAR_2P_SHOOT_IN] = 12 * k % 47;
                p.paramI_[PlayerData.PARAMI_YEAR_3P_SHOOT_IN] = 5 * k % 13;
                p.paramI_[PlayerData.PARAMI_YEAR_REBOUND_NUM] = 9 * k % 31;
                p.paramI_[PlayerData.PARAMI_YEAR_PLAYING_TIME] = 60000 * (20 + k);
            }
        }

        private bool saidLeague_, saidMvp_, saidRank_;

        // One line each for the run's log when the club enters a league, when its player is the world MVP and when the season is rated.
        private void Tell()
        {
            UserData u = UserData.GetInstance();
            if (!saidLeague_ && u.matchInfoJoin_ == UserData.MATCHINFOJOIN_LEAGUE)
            {
                saidLeague_ = true;
                Console.WriteLine("[worldmap-demo] entered league " + u.selectLeagueId_ + ", money " + AppData.GetInstance().GetMoney());
            }
            PlayerData? captain = u.GetCaptainData();
            if (!saidMvp_ && captain != null && captain.popularGet_[UserData.POPULARGET_WORLDMVP])
            {
                saidMvp_ = true;
                Console.WriteLine("[awards-demo] world MVP: " + captain.GetDisplayName());
            }
            int old = u.paramI_[UserData.PARAMI_YEAREVA_OLDSCORE];
            if (!saidRank_ && old >= 0)
            {
                saidRank_ = true;
                Console.WriteLine("[awards-demo] the season rated " + UserData.RANK_STR[UserData.Get_yearEvaRank(old)] + " (" + old + " points)");
            }
        }

        public override void Draw(Graphics g)
        {
            base.Draw(g);
            frames_++;
            Tell();
            while (played_ < input_.Count && input_[played_].Frame <= frames_)
            {
                input_[played_++].Act(this);
            }
            int w = view_?.GetGameWidth() ?? 240, h = view_?.GetGameHeight() ?? 280;
            g.SetColor(GRASS);
            g.FillRect(0, 0, w, h);
            g.SetColor(FRAME);
            g.FillRect(8, 6, w - 16, 58);
            g.SetColor(CREAM);
            g.FillRect(10, 8, w - 20, 54);
            AppData hub = AppData.GetInstance();
            UserData u = UserData.GetInstance();
            StyledText.DrawString_colorAndFontSize(g, LT(TITLE), w / 2, 12, Windows.SC_WINDOW_BLACK, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            string club = hub.save_?.strs?[AppData.SAVES_NAME] ?? "";
            StyledText.DrawString_colorAndFontSize(g, club, 18, 28, Windows.SC_WINDOW_BLACK, 10, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            hub.Draw_money(g, w - 18, 29, hub.save_ == null ? 0 : hub.GetMoney(), 4, Graphics.ANCHOR_RIGHT);
            string competition = u.matchInfoJoin_ switch
            {
                UserData.MATCHINFOJOIN_LEAGUE when u.selectLeagueId_ >= 0 && u.selectLeagueId_ < hub.leagueData_.Length => LT(IN, LT(hub.leagueData_[u.selectLeagueId_].name_)),
                UserData.MATCHINFOJOIN_QUEST when u.selectQmId_ >= 0 && u.selectQmId_ < hub.qmData_.Length => LT(IN, LT(hub.qmData_[u.selectQmId_].name_)),
                _ => LT(FREE),
            };
            StyledText.DrawString_colorAndFontSize(g, competition, 18, 44, Windows.SC_WINDOW_BLACK, 10, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            StyledText.DrawString_colorAndFontSize(g, LT(HINT), w / 2, h - 20, AppData.COLOR_WHITE, 10, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
        }
    }
}
