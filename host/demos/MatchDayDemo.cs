using System;
using System.Collections.Generic;
using venmar.ui;
using venmar.util;
using game.kit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.screens;
using game.view;
using static game.rules.core.Texts;

namespace host
{
    /// <summary>
    /// --matchday-demo: a match day inside the game until the club and match screens open it. A new club in the
    /// first league; the trip to the round's match (the members walking to the bus) and the pre-match
    /// picture; then, standing in for the match screen, a match played headless on the club's state and the
    /// result chain after it (match end, fans, experience, cheer seats, main sponsors, income, other results,
    /// standings), each page confirmed by a recorded select press. The run's log names each page as it opens
    /// with its frame, and the money before and after the income.
    /// </summary>
    internal static class MatchDayDemo
    {
        /// <summary>The seed of the match day (its trip, its match and the other results); MATCHDAY_DEMO_SEED chooses another (a won match day, for one).</summary>
        public static readonly long SEED = long.TryParse(Environment.GetEnvironmentVariable("MATCHDAY_DEMO_SEED"), out long seed) ? seed : 17;

        /// <summary>The frames of the recorded presses: the trip and picture, then one every 40 frames through the chain.</summary>
        public const int PICTURE_UNTIL = 200;

        public static FormBase Open()
        {
            AppData hub = AppData.GetInstance();
            CompetitionDemo.SetUp(hub);
            // The visitors' part sets, for the guests in the cheer seats.
            try
            {
                hub.resBasketGuestBottoms_ = GameDemoApp.LoadSet(AppData.RSRES_BASKET_GUEST_BOTTOMS, 0);
                hub.resBasketGuestFace_ = GameDemoApp.LoadSet(AppData.RSRES_BASKET_GUEST_FACE, 0);
                hub.resBasketGuestHand_ = GameDemoApp.LoadSet(AppData.RSRES_BASKET_GUEST_HAND, 0);
                hub.resBasketGuestTops_ = GameDemoApp.LoadSet(AppData.RSRES_BASKET_GUEST_TOPS, 0);
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Console.WriteLine("[matchday-demo] no visitors' sets: " + e.Message);
            }
            SkillData.SetupLookups(hub.skillData_);
            GameUtil.SetSeed(SEED);
            LeagueData.RegistLeague(0);
            UserData u = UserData.GetInstance();
            // A main sponsor, so that its page shows.
            if (hub.sponsorData_.Length > 0)
            {
                hub.sponsorData_[0].state_ = SponsorData.STATE_CONTRACT;
                u.sponsorMain_[0] = 0;
            }
            u.ticketPrice_ = 2;
            // A few visitors of the grounds found, who may come to the cheer seats.
            u.On_gameFlag(UserData.GAMEFLAG_GUESTAPPEAR_OK);
            int found = 0;
            foreach (GuestData guest in hub.guestData_)
            {
                if (found < 10 && !guest.Is_booster())
                {
                    guest.state_ = BaseData.STATE_FINDED;
                    found++;
                }
            }
            hub.frmGame_ = null;
            return new MatchDayDemoForm();
        }
    }

    /// <summary>The stand-in under the match day: grass and a line of text; it plays the recorded steps from its update.</summary>
    internal sealed class MatchDayDemoForm : MyFormBase
    {
        public const string TITLE = "試合の日（デモ）";

        private static readonly int GRASS = unchecked((int)0xFF5DBB4A);
        private int frames_;
        private bool chain_;
        private SubForm? trip_;
        private SubForm? lastTop_;
        private long moneyBefore_;

        public MatchDayDemoForm() : base(AppData.FORMID_DEBUG)
        {
        }

        public override bool Init()
        {
            base.Init();
            frameRate_ = 20;
            updateFrameRate_ = 20;
            Init_systemButton();
            return true;
        }

        // The stand-in's update runs only while it is on top: the trip starts there, and the match end opens
        // the chain there once the trip and its picture have closed.
        public override bool Update()
        {
            base.Update();
            try
            {
                AppData hub = AppData.GetInstance();
                if (trip_ == null && frames_ >= 3)
                {
                    Start_trip(hub, GameManager.GetInstance(), UserData.GetInstance());
                }
                else if (playPending_)
                {
                    // The match screen's stadium state seats the guests first; the match follows their close.
                    playPending_ = false;
                    seatsBefore_ = new SubForm(SubForm.TYPE_CHEER_SEAT_BEFORE_GAME, new game.screens.competition.CheerSeatsArgs(Won: true));
                    Push(seatsBefore_);
                }
                else if (seatsBefore_ != null)
                {
                    seatsBefore_ = null;
                    moneyBefore_ = hub.GetMoney();
                    Play(GameManager.GetInstance(), UserData.GetInstance(), hub);
                    chain_ = true;
                }
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                GameDemoApp.Failed("match day demo", e);
                frames_ = int.MinValue / 2;
            }
            return true;
        }

        private bool playPending_;
        private SubForm? seatsBefore_;

        private void Start_trip(AppData hub, GameManager gm, UserData u)
        {
            int[] pair = u.GetNextBattleLeagueIndex(u.league_setu_) ?? throw new InvalidOperationException("the league has no round");
            int opponent = hub.leagueData_[u.selectLeagueId_].matchEnemy_[pair[0]];
            gm.Set_battleTeamDataId(0, opponent, pair[1]);
            trip_ = game.screens.competition.MatchTripScreen.Push_matchTrip(this);
            Console.WriteLine("[matchday-demo] the trip to the match against " + LT(hub.teamData_[opponent].name_) + " at frame " + frames_);
        }

        private void Step()
        {
            AppData hub = AppData.GetInstance();
            GameManager gm = GameManager.GetInstance();
            UserData u = UserData.GetInstance();
            if (frames_ == PICTURE_UNTIL_FRAME - 2 && trip_ != null)
            {
                // The match screen takes over: the trip and its picture close.
                FormManager fm = FormManager.GetInstance();
                for (int i = fm.GetFormsNum() - 1; i >= 0; i--)
                {
                    if (fm.GetForm(i) is SubForm s)
                    {
                        s.Pop();
                    }
                }
                return;
            }
            if (frames_ == PICTURE_UNTIL_FRAME && trip_ != null)
            {
                // The match is played, and its end opens the result chain from the stand-in's update.
                playPending_ = true;
                return;
            }
            FormBase? top = FormManager.GetInstance().GetTopForm();
            if (top is SubForm sub && sub != lastTop_)
            {
                lastTop_ = sub;
                Console.WriteLine("[matchday-demo] page " + sub.type_ + " (" + SubForm.RowOf(sub.type_)?.name + ") at frame " + frames_);
            }
            if (chain_ && top == this && lastTop_ != null)
            {
                Console.WriteLine("[matchday-demo] the chain ended: money " + moneyBefore_ + " -> " + hub.GetMoney());
                lastTop_ = null;
            }
            if (frames_ > PICTURE_UNTIL_FRAME && (frames_ - PICTURE_UNTIL_FRAME) % 30 == 0 && top != this)
            {
                Canvas.GetInstance().KeyClick(Canvas.KEY_SELECT);
            }
            else if (!chain_ && frames_ > 3 && frames_ < PICTURE_UNTIL_FRAME && frames_ % 40 == 0 && top is SubForm t && t.type_ != SubForm.TYPE_TOMATCH_BATTLEPIC)
            {
                // Talks that the trip opens are answered.
                if (t.type_ != SubForm.TYPE_TOMATCH_BUS)
                {
                    Canvas.GetInstance().KeyClick(Canvas.KEY_SELECT);
                }
            }
        }

        private const int PICTURE_UNTIL_FRAME = MatchDayDemo.PICTURE_UNTIL;

        private void Play(GameManager gm, UserData u, AppData hub)
        {
            int opponent = gm.teamId_[1];
            int home = gm.homeAway_;
            int goods = gm.paramI_[GameManager.PARAMI_GOODS_SELL], boosters = gm.paramI_[GameManager.PARAMI_GUEST_BOOSTER], general = gm.paramI_[GameManager.PARAMI_GUEST_GENERAL];
            List<int[]> seating = new List<int[]>(gm.cheerSeat_saveList_.ToArray());
            byte[]? data = RecordStore.ReadRecord(AppData.RS_RESOURCE, AppData.RSRES_MAP) ?? throw new System.IO.IOException("no map archive");
            JarInflater jar = new JarInflater(data);
            HeadlessMatch.Result r;
            HeadlessMatch player = new HeadlessMatch(name => jar.Exist(name) ? jar.GetData(name) : null);
            // The match start clears the match's counters: after its first step the cheer seats' goods are put
            // back and the stands filled as the match screen fills them (a crowd of the club's fans and the
            // visitors'), so that the match's end books them.
            player.StepObserver = step =>
            {
                if (step != 1)
                {
                    return;
                }
                gm.paramI_[GameManager.PARAMI_GOODS_SELL] = goods;
                gm.paramI_[GameManager.PARAMI_GUEST_BOOSTER] = boosters;
                gm.paramI_[GameManager.PARAMI_GUEST_GENERAL] = general;
                gm.customerNum_[0] = 850;
                gm.customerNum_[1] = 420;
            };
            try
            {
                r = player.Play(0, opponent, MatchDayDemo.SEED);
            }
            finally
            {
                jar.Close();
            }
            gm.homeAway_ = home;
            gm.cheerSeat_saveList_.Clear();
            foreach (int[] e in seating)
            {
                gm.cheerSeat_saveList_.AddElement(e);
            }
            Console.WriteLine("[matchday-demo] the match ended " + r.Score[0] + " - " + r.Score[1] + " at frame " + frames_);
            int war = hub.teamData_[0].warPotential_;
            game.screens.competition.MatchEndScreen.Push_matchResultChain(-1, war, war, u.matchInfoJoin_ == UserData.MATCHINFOJOIN_LEAGUE, null);
        }

        // The recorded steps run from the drawing, which runs every frame whatever is on top.
        public override void Draw(Graphics g)
        {
            base.Draw(g);
            frames_++;
            try
            {
                Step();
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                GameDemoApp.Failed("match day demo", e);
                frames_ = int.MinValue / 2;
            }
            int w = view_?.GetGameWidth() ?? 240, h = view_?.GetGameHeight() ?? 280;
            g.SetColor(GRASS);
            g.FillRect(0, 0, w, h);
            StyledText.DrawString_colorAndFontSize(g, LT(TITLE), w / 2, 12, AppData.COLOR_WHITE, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
        }
    }
}
