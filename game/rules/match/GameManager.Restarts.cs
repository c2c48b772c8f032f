using System;
using System.Globalization;
using venmar.m3d4.util3d;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;

namespace game.rules.match
{
    // The dead-ball phases of a match while the clock stands: the opening jump ball, the throw-ins after the
    // ball left the court and after a basket, the end of each period with half time and overtime, and the
    // throw-in that opens the second half and each overtime. A restart holds players still by setting their
    // else-work flag (they then skip their own decision in that step) and stopping their run; it ends when the
    // ball is put into play, which returns the manager to the main state.
    public partial class GameManager
    {
        /// <summary>Plain throw-in: steps (since the state began) before the thrower gets the ball, and before he may throw.</summary>
        public static readonly int[] WAIT_THROWIN = { 20, 60 };

        /// <summary>Steps at time-up before its action: at the end of the first half, and of the second half or an overtime.</summary>
        public static readonly int[] WAIT_TIMEUP = { 30, 40 };

        /// <summary>Work list of the thrower choice.</summary>
        public static readonly Vector<Player> throwInPlayerList = new Vector<Player>();

        // The events the restarts start.
        public const int EVENTID_OVERTIME_FIRST = 1000;
        public const int EVENTID_OVERTIME_NEXT = 1001;
        public const int EVENTID_JUMPBALL = 1012;
        public const int EVENTID_JUMPBALL_SECOND = 1013;
        public const int EVENTID_SECONDHALF_THROWIN = 1066;

        /// <summary>The balloons of the thrower after a basket: his club level or ahead, or behind.</summary>
        public const int FUKIDASHI_GOALTHROWIN_AHEAD = 19;
        public const int FUKIDASHI_GOALTHROWIN_BEHIND = 20;

        /// <summary>The team-edit origins that resume play when the edit closes.</summary>
        public const int EDITFROM_BEFOREMATCH = 1;
        public const int EDITFROM_HALFTIME = 3;

        /// <summary>
        /// The match's tutorial and story events. The match screen runs them through the hub's event
        /// interpreter; a headless run (tests, the match tool) puts <see cref="HeadlessMatchEvents"/> here.
        /// </summary>
        public static MatchEvents matchEvents_ = new MatchEvents();

        /// <summary>How the match starts its events: by default through the hub and the match screen.</summary>
        public class MatchEvents
        {
            /// <summary>The event exists and has run at least once.</summary>
            public virtual bool Is_alreadyRun(int id) => AppData.GetInstance().CheckAlreadyEvent(id);

            /// <summary>Starts the event with its argument text (null: none).</summary>
            public virtual void Run(int id, string? args) => AppData.GetInstance().ExecEvent(id, args, null);

            /// <summary>Starts the event after wait match steps, with its argument text.</summary>
            public virtual void RunDelayed(int id, int wait, string args) => AppData.GetInstance().eventScreens_.Run_matchDelayed(id, wait, args);
        }

        /// <summary>Events of a match without a screen: each start is recorded (id, argument text), none opens anything.</summary>
        public class HeadlessMatchEvents : MatchEvents
        {
            public readonly System.Collections.Generic.List<(int Id, string? Args)> Runs = new System.Collections.Generic.List<(int Id, string? Args)>();
            public readonly System.Collections.Generic.List<(int Id, int Wait, string Args)> Delayed = new System.Collections.Generic.List<(int Id, int Wait, string Args)>();

            public override bool Is_alreadyRun(int id) => Runs.Exists(r => r.Id == id) || Delayed.Exists(r => r.Id == id);

            public override void Run(int id, string? args) => Runs.Add((id, args));

            public override void RunDelayed(int id, int wait, string args) => Delayed.Add((id, wait, args));
        }

        // ---- the thrower ----

        /// <summary>The player who throws in: slot PARAMI_THROWIN_PID of side PARAMI_THROWIN_TEAMID, null before one is chosen.</summary>
        public Player? Get_throwInPlayer()
        {
            Team?[] teams = teams_;
            int t = paramI_[PARAMI_THROWIN_TEAMID];
            int p = paramI_[PARAMI_THROWIN_PID];
            if (t < 0 || t >= teams.Length || teams[t] == null || p < 0 || p >= teams[t]!.players_.Length)
            {
                return null;
            }
            return teams[t]!.players_[p];
        }

        /// <summary>
        /// Chooses the throwing side and player: after the ball left the court, the side that did not touch it
        /// last (the side of the period-opening throw-in when that is running) with its player nearest the
        /// throw-in spot; after a basket, the side that conceded with its player 0.
        /// </summary>
        public void Set_throwInInfo()
        {
            Team?[] teams = teams_;
            if (state_ == STATE_BASKET_THROWIN)
            {
                Ball? ball = ball_;
                int team;
                if (Check_gameFlag(GAMEFLAG_SECONDHALF_THROWIN))
                {
                    team = paramI_[PARAMI_SECONDHALF_THROWIN_TEAM];
                }
                else
                {
                    Player? last = ball?.lastOwner_;
                    int lastTeam = 0;
                    if (last == null)
                    {
                        Log.Error("GameManager.Set_throwInInfo: the ball has no last holder; side 1 throws in");
                    }
                    else
                    {
                        lastTeam = last.teamId_;
                    }
                    team = 1 - lastTeam;
                }
                team &= 1;
                Vector3D spot = Map.Get_throwInPos();
                Vector<Player> list = throwInPlayerList;
                list.RemoveAllElements();
                foreach (Player? p in teams[team]?.players_ ?? Array.Empty<Player?>())
                {
                    if (p == null)
                    {
                        continue;
                    }
                    float dx = p.pos_.x_ - spot.x_;
                    float dz = p.pos_.z_ - spot.z_;
                    p.temp_len = dx * dx + dz * dz;
                    list.AddElement(p);
                }
                Team.SortByTempLen(list);
                paramI_[PARAMI_THROWIN_TEAMID] = team;
                paramI_[PARAMI_THROWIN_PID] = list.IsEmpty() ? 0 : list.ElementAt(0).pId_;
            }
            else if (state_ == STATE_BASKET_GOALTHROWIN)
            {
                paramI_[PARAMI_THROWIN_TEAMID] = (1 - paramI_[PARAMI_LASTSCORE_TEAMID]) & 1;
                paramI_[PARAMI_THROWIN_PID] = 0;
            }
        }

        // ---- holding players ----

        // The player skips his own decision this step and stops running.
        private static void Hold(Player p)
        {
            p.On_gameFlag(Player.GAMEFLAG_ELSEWORK);
            p.Stop_xz();
        }

        private static void HoldAll(Func<Player, bool> which)
        {
            foreach (Team? t in GetInstance().teams_)
            {
                if (t == null)
                {
                    continue;
                }
                foreach (Player? p in t.players_)
                {
                    if (p != null && which(p))
                    {
                        Hold(p);
                    }
                }
            }
        }

        // ---- jump ball ----

        /// <summary>
        /// One step of the jump ball. Phase 0 (30 steps): everyone held; at its first step the teams line up
        /// around their jumpers, the ball lies at the centre. Phase 1: the whistle, the toss at step 7 (the
        /// ball rises 70 and stops at the top after 16 steps); the jumpers are free from step 11, the others
        /// stay held until a jumper taps the ball (which starts play).
        /// </summary>
        public void Update_state_jumpBall()
        {
            Team?[] teams = teams_;
            Ball? ball = ball_;
            int cnt = paramI_[PARAMI_PHASECNT];
            switch (paramI_[PARAMI_PHASE])
            {
                case 0:
                    HoldAll(p => true);
                    if (cnt == 1)
                    {
                        foreach (Team? t in teams)
                        {
                            if (t == null)
                            {
                                continue;
                            }
                            t.Set_jumpBallParam();
                            t.Remove_teamCombiPlay(null);
                            foreach (Player? p in t.players_)
                            {
                                p?.ClearScript();
                            }
                        }
                        foreach (Team? t in teams)
                        {
                            Player? jumper = t?.Get_jumpBallPlayer();
                            if (jumper != null)
                            {
                                jumper.paramI_[Player.PARAMI_JUMPBALL_WAIT] = GameUtil.Random(7);
                            }
                        }
                        if (ball != null)
                        {
                            ball.ReleaseBall(ball.owner_);
                            ball.pos_.Set(0, 0, 0);
                            ball.v_.Set(0, 0, 0);
                            ball.a_.Set(0, 0, 0);
                            int[] s = new int[2];
                            Camera.ConvertGlobalToScreen(ball.pos_, s);
                            Camera.pos.x_ = s[0];
                            Camera.pos.y_ = s[1];
                        }
                        Change_gameSituation(GAMESITUATION_LOOSEBALL);
                        if (Udat.Get_matchNum() >= 2 && !matchEvents_.Is_alreadyRun(EVENTID_JUMPBALL_SECOND))
                        {
                            matchEvents_.RunDelayed(EVENTID_JUMPBALL_SECOND, 20, "");
                        }
                    }
                    if (paramI_[PARAMI_PHASECNT] > 29)
                    {
                        Change_phase(1);
                    }
                    break;
                case 1:
                    if (cnt == 1)
                    {
                        Apdat.PlaySe(SE_WHISTLE);
                        paramI_[PARAMI_JUMPBALL_BALL_H] = 70;
                        paramI_[PARAMI_JUMPBALL_BALL_TIME] = 32;
                        if (!matchEvents_.Is_alreadyRun(EVENTID_JUMPBALL))
                        {
                            matchEvents_.Run(EVENTID_JUMPBALL, null);
                        }
                    }
                    if (cnt == 7 && ball != null)
                    {
                        int half = paramI_[PARAMI_JUMPBALL_BALL_TIME] / 2;
                        ball.v_.y_ = GameUtil.SetVStop(paramI_[PARAMI_JUMPBALL_BALL_H], half);
                        ball.a_.y_ = GameUtil.SetAStop(paramI_[PARAMI_JUMPBALL_BALL_H], half);
                        ball.Set_savePos(ball.pos_, ball.v_, ball.a_, false, false, -1, null);
                        ball.On_gameFlag(Ball.GAMEFLAG_FIXMOVE);
                    }
                    int jumperFree = paramI_[PARAMI_JUMPBALL_BALL_TIME] * 15 / 100 + 7;
                    HoldAll(p => !p.Is_jumper() || cnt < jumperFree);
                    break;
            }
        }

        // ---- throw-ins ----

        /// <summary>
        /// One step of a throw-in (after the ball left the court) or a goal throw-in (after a basket). Phase 0:
        /// the thrower walks to his spot; 1: he is held and gets the ball (a plain throw-in waits 20 steps
        /// from the start); 2: he waits (until step 60, or 20 steps after a basket); 3: his own decision
        /// passes the ball in. A basket at or after the end of the period only runs out 30 steps of phase 2
        /// and ends the period.
        /// </summary>
        public void Update_state_throwIn()
        {
            bool goal = state_ == STATE_BASKET_GOALTHROWIN;
            bool late = goal && gameTime_ >= Get_endTimeFrame();
            UserData u = Udat;
            switch (paramI_[PARAMI_PHASE])
            {
                case 0:
                {
                    if (late)
                    {
                        Change_phase(1);
                        u.Reflect_matchMember(true);
                        return;
                    }
                    if (stateCnt_ == 1)
                    {
                        Set_throwInInfo();
                        teams_[paramI_[PARAMI_THROWIN_TEAMID] & 1]?.Change_chargeTern();
                        if (Check_gameFlag(GAMEFLAG_SECONDHALF_THROWIN))
                        {
                            Apdat.PlaySe(SE_WHISTLE);
                        }
                        u.Reflect_matchMember(true);
                    }
                    Player? thrower = Get_throwInPlayer();
                    if (thrower == null)
                    {
                        return;
                    }
                    Vector3D target = goal ? Map.Get_goalThrowInPos(thrower.teamId_) : Map.Get_throwInPos();
                    thrower.goalPos_.Set(target);
                    if (u.Is_hitRect(thrower.pos_, thrower.goalPos_, UserData.COLLISIONID_PLAYER, UserData.COLLISIONID_BALL))
                    {
                        thrower.Stop_xz();
                        thrower.pos_.Set(thrower.goalPos_);
                        if (goal)
                        {
                            thrower.Set_toDirect(Map.Get_ringPos(1 - thrower.teamId_));
                        }
                        else
                        {
                            thrower.Change_direct(Map.Get_throwInDirect());
                        }
                        Change_phase(1);
                    }
                    else if (!thrower.Is_jump())
                    {
                        thrower.isForceMove_ = true;
                        thrower.Move(thrower.goalPos_, 0);
                        thrower.On_gameFlag(Player.GAMEFLAG_ELSEWORK);
                    }
                    break;
                }
                case 1:
                {
                    if (late)
                    {
                        Change_phase(2);
                        return;
                    }
                    Player? thrower = Get_throwInPlayer();
                    if (thrower == null)
                    {
                        return;
                    }
                    Hold(thrower);
                    thrower.sebCnt_ = 0;
                    if (!goal && stateCnt_ < WAIT_THROWIN[0])
                    {
                        return;
                    }
                    ball_?.ReceiveBall(thrower);
                    thrower.On_gameFlag(Player.GAMEFLAG_ELSEWORK);
                    Change_phase(2);
                    break;
                }
                case 2:
                {
                    if (late)
                    {
                        if (paramI_[PARAMI_PHASECNT] > 29)
                        {
                            ChangeState(STATE_TIMEUP);
                        }
                        return;
                    }
                    Player? thrower = Get_throwInPlayer();
                    if (thrower != null)
                    {
                        Hold(thrower);
                        thrower.Change_anime(Player.ANIMEID_BASKET_HAVEWALK);
                        thrower.sebCnt_ = 0;
                        if (goal && paramI_[PARAMI_PHASECNT] == 5)
                        {
                            int own = thrower.Is_userTeamPlayer() ? score_[0] : score_[1];
                            int other = thrower.Is_userTeamPlayer() ? score_[1] : score_[0];
                            thrower.Regist_charaFukidashi(own >= other ? FUKIDASHI_GOALTHROWIN_AHEAD : FUKIDASHI_GOALTHROWIN_BEHIND);
                        }
                    }
                    bool end = goal ? paramI_[PARAMI_PHASECNT] > 19 : stateCnt_ >= WAIT_THROWIN[WAIT_THROWIN.Length - 1];
                    if (end)
                    {
                        Change_phase(3);
                        if (Check_gameFlag(GAMEFLAG_SECONDHALF_THROWIN) && !matchEvents_.Is_alreadyRun(EVENTID_SECONDHALF_THROWIN))
                        {
                            matchEvents_.Run(EVENTID_SECONDHALF_THROWIN, null);
                        }
                    }
                    break;
                }
                case 3:
                    Get_throwInPlayer()?.Stop_xz();
                    break;
            }
        }

        // ---- end of a period ----

        /// <summary>
        /// One step of the time-up: from step 30 a full redraw every step; at the wait (30 at half time, 40
        /// later) once: every member recovers 5 % of his match stamina, then the half-time edit, an overtime
        /// on a tie, or the end of the match with its club-stamina and condition effects.
        /// </summary>
        public void Update_state_timeUp()
        {
            if (stateCnt_ >= WAIT_TIMEUP[0])
            {
                SetAllDraw();
            }
            int wait = halfTime_ ? WAIT_TIMEUP[WAIT_TIMEUP.Length - 1] : WAIT_TIMEUP[0];
            if (stateCnt_ < wait || paramI_[PARAMI_PHASE] != 0)
            {
                return;
            }
            Change_phase(1);
            UserData u = Udat;
            Vector<PlayerData> members = u.memberPlayerDataList_;
            for (int i = 0; i < members.Size(); i++)
            {
                PlayerData m = members.ElementAt(i);
                m.Recover_matchStamina(m.Get_matchStaminaMax() * 5 / 100);
            }
            if (!halfTime_)
            {
                u.Push_editForm(EDITFROM_HALFTIME);
                u.Reflect_matchMember(false);
                return;
            }
            if (score_[0] == score_[1])
            {
                Set_overTime();
                return;
            }
            for (int i = 0; i < members.Size(); i++)
            {
                PlayerData m = members.ElementAt(i);
                int r = m.Get_matchStaminaDecreRate();
                if (r >= 0)
                {
                    m.Decrease_townStamina(r);
                }
                else
                {
                    m.Recover_townStamina(-r);
                }
            }
            for (int i = 0; i < members.Size(); i++)
            {
                members.ElementAt(i).Proc_condition_addRange(-3);
            }
            Adjust_playintTime();
            Proc_matchEnd();
        }

        /// <summary>
        /// Starts an overtime: its event with the score ("user\topponent"), the clock back to 1799 (601 game
        /// seconds to play), the overtime flag and count, and the team edit. Every tie starts another.
        /// </summary>
        public void Set_overTime()
        {
            int id = Check_gameFlag(GAMEFLAG_OVERTIME) ? EVENTID_OVERTIME_NEXT : EVENTID_OVERTIME_FIRST;
            string args = score_[0].ToString(CultureInfo.InvariantCulture) + "\t" + score_[1].ToString(CultureInfo.InvariantCulture);
            matchEvents_.Run(id, args);
            gameTime_ += -(HALFTIME / 2) - 1;
            On_gameFlag(GAMEFLAG_OVERTIME);
            paramI_[PARAMI_OVERTIME_NUM]++;
            UserData u = Udat;
            u.Push_editForm(EDITFROM_HALFTIME);
            u.Reflect_matchMember(false);
        }

        // ---- after a team edit ----

        /// <summary>
        /// Play resumes when a team edit closes: before the match the teams are re-formed and the jump ball
        /// starts; at half time and before an overtime the second half (or overtime) is set up and opens with a
        /// throw-in. Then both teams' shot ranges are refilled, the match music plays and the team work is
        /// recomputed. The team edit calls this; a headless run calls it where the edit would close.
        /// </summary>
        public void Proc_closeTeamEdit(int editFromId)
        {
            if (editFromId == EDITFROM_BEFOREMATCH)
            {
                Start_match_halfTime();
                ChangeState(STATE_BASKET_JUMPBALL);
            }
            else if (editFromId == EDITFROM_HALFTIME)
            {
                halfTime_ = true;
                Start_match_halfTime();
                Proc_start_secondHalfThrowIn();
                Change_skipState(SKIPSTATE_SKIP);
            }
            else
            {
                return;
            }
            foreach (Team? t in teams_)
            {
                t?.Set_shootRangeInitValue();
            }
            Apdat.PlayBgm(Apdat.Get_now_bgmId());
            On_teamWorkUpdateFlag();
        }

        /// <summary>
        /// Re-forms both teams from the line-up after a team edit (before the match, at half time, before each
        /// overtime): the players' match values, the sides (the user's club plays side 1 once half time is
        /// set), the swap of the flag words, the players' match data and the camera mode once more.
        /// </summary>
        public void Start_match_halfTime()
        {
            AppData app = Apdat;
            UserData u = Udat;
            TeamData userRow = app.teamData_[teamId_[0]];
            TeamData oppRow = app.teamData_[teamId_[1]];
            Vector<PlayerData> members = u.memberPlayerDataList_;
            for (int i = 0; i < members.Size(); i++)
            {
                PlayerData m = members.ElementAt(i);
                m.Set_matchParamEva(m.paramPhysical_, userRow, i);
            }
            PlayerData?[] cpu = u.cpuPlayerDatas_[1];
            for (int i = 0; i < cpu.Length; i++)
            {
                PlayerData? c = cpu[i];
                if (c == null)
                {
                    continue;
                }
                c.Set_matchParamEva(oppRow.warP_paramPhysical_, oppRow, i);
                if (i < oppRow.memberFaceId_.Length)
                {
                    c.faceImgDataId_ = oppRow.memberFaceId_[i];
                }
            }
            for (int t = 0; t < 2; t++)
            {
                bool isUserTeam = halfTime_ ? t == 1 : t == 0;
                teams_[t]?.Init_halfTime(isUserTeam, t, isUserTeam ? userRow.id_ : oppRow.id_);
            }
            Proc_changePlayerParam();
            foreach (Team? t in teams_)
            {
                foreach (Player? p in t?.players_ ?? Array.Empty<Player?>())
                {
                    p?.Get_playerData().Set_gameData(p);
                }
            }
            Change_cameraMoveType(Is_cameraMoveAuto() ? MATCHINFOTYPE_AUTO : MATCHINFOTYPE_MANUAL);
        }

        /// <summary>
        /// Sets up the throw-in that opens the second half or an overtime: side PARAMI_SECONDHALF_THROWIN_TEAM
        /// throws in from the left side line, the other side counts as the ball's last holder and stands in its
        /// defence formation; everyone waits 10 steps.
        /// </summary>
        public void Proc_start_secondHalfThrowIn()
        {
            UserData u = Udat;
            int T = paramI_[PARAMI_SECONDHALF_THROWIN_TEAM] & 1;
            int def = 1 - T;
            Team? defending = teams_[def];
            Team? throwing = teams_[T];
            Ball? ball = ball_;
            Player? def0 = defending?.players_[0];
            if (ball != null)
            {
                if (def0 != null)
                {
                    ball.ReceiveBall(def0);
                    ball.ReleaseBall(def0);
                }
                ball.pos_.Set(-520, 0, def == 1 ? -70 : 70);
                ball.shadowPos_.Set(ball.pos_);
                ball.lineOutPos_.Set(ball.pos_);
                ball.v_.Set(0, 0, 0);
                ball.a_.Set(0, 0, 0);
            }
            Camera.Set_cameraPosToBallPos();
            if (throwing != null)
            {
                int n = throwing.players_.Length;
                for (int i = 0; i < n; i++)
                {
                    Player? p = throwing.players_[i];
                    if (p == null)
                    {
                        continue;
                    }
                    float x = GameUtil.RateConvert((float)i, 1f, n - 1, -300f, 300f, true);
                    p.pos_.Set(x, 0, T == 1 ? 200 : -200);
                    p.ClearScript();
                    p.AddScript_wait(10);
                }
            }
            if (defending != null)
            {
                defending.Update_deffenceLine();
                foreach (Player? p in defending.players_)
                {
                    if (p == null)
                    {
                        continue;
                    }
                    p.pos_.Set(p.Get_deffenceFormationPos());
                    p.ClearScript();
                    p.AddScript_wait(10);
                }
            }
            ChangeState(STATE_BASKET_THROWIN);
            On_gameFlag(GAMEFLAG_SECONDHALF_THROWIN);
            Set_throwInInfo();
            Get_throwInPlayer()?.pos_.Set(Map.Get_throwInPos());
        }

        /// <summary>Puts the camera over the ball's shadow.</summary>
        public void Set_initCameraPos()
        {
            Ball? ball = ball_;
            if (ball == null)
            {
                return;
            }
            ball.shadowPos_.x_ = ball.pos_.x_;
            ball.shadowPos_.z_ = ball.pos_.z_;
            int[] s = new int[2];
            Camera.ConvertGlobalToScreen(ball.shadowPos_, s);
            Camera.pos.Set(s[0], s[1], 0);
        }

        // ---- free throws: the game has none ----

        /// <summary>
        /// One step of a free throw. The game has no fouls, so this state is never entered; nothing happens
        /// in it.
        /// </summary>
        public void Update_state_freeThrow()
        {
        }

        /// <summary>The side, slot and count of a free throw (never called: the game has no fouls).</summary>
        public void Set_freeThrowInfo(int teamId, int pId, int num)
        {
            paramI_[PARAMI_FREETHROW_TEAMID] = teamId;
            paramI_[PARAMI_FREETHROW_PID] = pId;
            paramI_[PARAMI_FREETHROW_NUM] = num;
        }

        /// <summary>The free-throw shooter, or null.</summary>
        public Player? Get_freeThrowPlayer()
        {
            Team?[] teams = teams_;
            int t = paramI_[PARAMI_FREETHROW_TEAMID];
            int p = paramI_[PARAMI_FREETHROW_PID];
            if (t < 0 || t >= teams.Length || teams[t] == null || p < 0 || p >= teams[t]!.players_.Length)
            {
                return null;
            }
            return teams[t]!.players_[p];
        }

        /// <summary>After every shot: nothing outside a free throw (and there are none).</summary>
        public void Proc_afterFreeThrow_shoot()
        {
        }

        /// <summary>When a ball comes to rest or a basket counts: nothing outside a free throw (and there are none).</summary>
        public void Proc_afterFreeThrow_goalJudge(bool isGoal)
        {
        }
    }
}
