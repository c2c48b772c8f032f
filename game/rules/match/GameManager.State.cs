using venmar.util;
using game.rules.data;

namespace game.rules.match
{
    // The match state machine, the possession and one step of the manager with the clock.
    public partial class GameManager
    {
        /// <summary>Enters a match state: counters and phase to 0, alley-oop flags off, then the state's entry action.</summary>
        public void ChangeState(int next_state)
        {
            Log.Info("■GameManager.ChangeState: " + StateName(next_state));
            state_ = next_state;
            stateCnt_ = 0;
            Change_phase(0);
            frame_ = 0;
            Proc_offAlleyOopFlag();
            switch (next_state)
            {
                case STATE_MAIN:
                    SetAllDraw();
                    if (collectOnPlay_)
                    {
                        JSystem.Gc();
                    }
                    break;
                case STATE_INITKICKOFF:
                    SetAllDraw();
                    gameTime_ = 0;
                    ChangeGameState(GAMESTATE_TEAM1_HAVE);
                    Start_basketKickOff();
                    ChangeState(STATE_MAIN);
                    break;
                case STATE_KICKOFF:
                    SetAllDraw();
                    Start_basketKickOff();
                    if (!halfTime_)
                    {
                        Apdat.PlaySe(SE_WHISTLE);
                    }
                    break;
                case STATE_TIMEUP:
                    Reset_buzzerBeatStep();
                    break;
            }
        }

        private static string StateName(int state)
        {
            return state >= 0 && state < STATE_NAME.Length ? STATE_NAME[state] : state.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        /// <summary>Sets the possession; the side that loses the ball ends its dashes.</summary>
        public void ChangeGameState(int next_state)
        {
            Team?[]? teams = Teams();
            if (teams != null)
            {
                if (next_state == GAMESTATE_TEAM2_HAVE)
                {
                    FinishDashes(teams[0]!);
                }
                else if (next_state == GAMESTATE_TEAM1_HAVE)
                {
                    FinishDashes(teams[1]!);
                }
            }
            gameState_ = next_state;
            gameStateCnt_ = 0;
            frame_ = 0;
        }

        private static void FinishDashes(Team team)
        {
            foreach (Player? p in team.players_)
            {
                p?.Finish_dash();
            }
        }

        /// <summary>Swaps the first flag word of the players of the two sides, slot by slot.</summary>
        public void Proc_changePlayerParam()
        {
            Team?[]? teams = Teams();
            if (teams == null)
            {
                return;
            }
            for (int i = 0; i < teams[0]!.players_.Length; i++)
            {
                Player? a = teams[0]!.players_[i];
                Player? b = teams[1]!.players_[i];
                if (a == null || b == null)
                {
                    continue;
                }
                (a.paramI_[Player.PARAMI_GAMEFLAG], b.paramI_[Player.PARAMI_GAMEFLAG]) = (b.paramI_[Player.PARAMI_GAMEFLAG], a.paramI_[Player.PARAMI_GAMEFLAG]);
            }
        }

        /// <summary>Takes every player of both teams out of a prepared alley-oop.</summary>
        public void Proc_offAlleyOopFlag()
        {
            Team?[]? teams = Teams();
            if (teams == null)
            {
                return;
            }
            foreach (Team? t in teams)
            {
                foreach (Player? p in t!.players_)
                {
                    if (p == null)
                    {
                        continue;
                    }
                    p.Off_gameFlag(Player.GAMEFLAG_ALLEYOOP_PREPARE);
                    p.Off_gameFlag2(Player.GAMEFLAG2_ALLEYOOP_STOP);
                }
            }
        }

        /// <summary>One step of the manager: counters, effects, banners, the state's update and, in play, the clock.</summary>
        public void Update()
        {
            stateCnt_ = Wrap(stateCnt_);
            gameStateCnt_ = Wrap(gameStateCnt_);
            frame_ = Wrap(frame_);
            paramI_[PARAMI_PHASECNT]++;
            if (paramI_[PARAMI_GOAL_EFFCNT1] > 0)
            {
                paramI_[PARAMI_GOAL_EFFCNT1]--;
            }
            if (paramI_[PARAMI_GOAL_EFFCNT2] > 0)
            {
                paramI_[PARAMI_GOAL_EFFCNT2]--;
            }
            getTresureNumCnt_++;
            if (paramI_[PARAMI_MATCHINFO_MOVETYPE_DISPINFO_CNT] > 0)
            {
                paramI_[PARAMI_MATCHINFO_MOVETYPE_DISPINFO_CNT]--;
            }
            for (int i = 0; i < 5; i++)
            {
                if (paramI_[PARAMI_BTM_KEYPLAYER_EFFCNT1 + i] > 0)
                {
                    paramI_[PARAMI_BTM_KEYPLAYER_EFFCNT1 + i]--;
                }
                if (paramI_[PARAMI_BTM_KEYPLAYER_EFFTYPE1 + i] == BTM_KEYPLAYER_EFFTYPE_NONE)
                {
                    paramI_[PARAMI_BTM_KEYPLAYER_EFFCNT1 + i] = 0;
                }
            }
            Update_scoreAnime();
            Update_uiEffect();
            Update_gameSituation();
            Update_slideMsg();
            Update_teamWorkValue();

            switch (state_)
            {
                case STATE_TIMEUP:
                    Update_state_timeUp();
                    break;
                case STATE_TIMEUP_BUZZERBEAT:
                    if (stateCnt_ >= 30)
                    {
                        ChangeState(STATE_TIMEUP);
                    }
                    break;
                case STATE_BASKET_GOALTHROWIN:
                case STATE_BASKET_THROWIN:
                    Update_state_throwIn();
                    break;
                case STATE_BASKET_JUMPBALL:
                    Update_state_jumpBall();
                    break;
                case STATE_BASKET_FREETHROW:
                    Update_state_freeThrow();
                    break;
            }
            if (state_ == STATE_KICKOFF)
            {
                // The match is over and nothing runs, but the teams still step their players in this state:
                // without the hold a player went on with his last command and speed, and a holder who had
                // caught the ball past a line at the final buzzer (no line-out is called after it) walked off
                // the court. Checked after the time-up's step, so the step that ends the match holds too.
                HoldAll(p =>
                {
                    p.ClearScript();
                    return true;
                });
            }
            if (state_ != STATE_MAIN)
            {
                return;
            }
            Update_clock();
            if (state_ == STATE_MAIN)
            {
                Team?[]? teams = Teams();
                int joinTime = (int)(ADDTIME * 1000);
                teams?[0]!.Proc_ballTakenTime(joinTime);
                teams?[1]!.Proc_ballTakenTime(joinTime);
            }
        }

        /// <summary>
        /// The clock of one step in play: 20/23 game seconds, the shared playing minutes of the user's side,
        /// the playing time of every player on court (cut at the end of the period), and at the end the buzzer
        /// and, once the ball is held or has bounced, the time-up.
        /// </summary>
        private void Update_clock()
        {
            float old = gameTime_;
            gameTime_ = old + ADDTIME;
            float end = Get_endTimeFrame();
            if (old != end && (old - end) * (gameTime_ - end) <= 0)
            {
                SetAllDraw();
            }
            int minuteOld = (int)(old / 60);
            int minuteNow = (int)(gameTime_ / 60);
            Team?[]? teams = Teams();
            if (minuteNow > minuteOld && teams != null)
            {
                PlayerData.Add_allPlayTime(Get_userTeam(), minuteNow - minuteOld);
            }
            int add = gameTime_ >= end ? (int)(1000 * (ADDTIME - (gameTime_ - end))) : (int)(1000 * ADDTIME);
            if (teams != null)
            {
                for (int t = 0; t < 2; t++)
                {
                    Player?[] players = teams[t]!.players_;
                    for (int p = 0; p < players.Length; p++)
                    {
                        Player? player = players[p];
                        if (player == null)
                        {
                            continue;
                        }
                        player.Add_statsValue(PlayerData.PARAMI_STATS_PLAYING_TIME, add);
                        PlayerData data = player.Get_playerData();
                        data.Count_positionJoinTime(p, add);
                        data.Update_aura(player, add);
                    }
                }
            }
            if (gameTime_ >= end)
            {
                gameTime_ = end;
                if (paramI_[PARAMI_BUZZER_BEAT_STEP] == BUZZERBEAT_STEP_NONE)
                {
                    Init_buzzerBeatStep();
                    Apdat.PlaySe(SE_BUZZER);
                }
                if (paramI_[PARAMI_BUZZER_BEAT_STEP] == BUZZERBEAT_STEP_TIMEUP_OK)
                {
                    ChangeState(STATE_TIMEUP);
                }
            }
        }

        /// <summary>A shot that drops back through the ring's height becomes a loose ball.</summary>
        private void Update_gameSituation()
        {
            paramI_[PARAMI_GAMESITUATIONCNT]++;
            if (!Is_gameSituation(GAMESITUATION_SHOOT))
            {
                return;
            }
            Ball? ball = ball_;
            if (ball == null)
            {
                return;
            }
            float ringY = Map.Get_ringPos(0).y_;
            if (ball.old_pos.y_ > ringY && ball.pos_.y_ <= ringY)
            {
                Change_gameSituation(GAMESITUATION_LOOSEBALL);
            }
        }

        private void Update_teamWorkValue()
        {
            if (!Check_gameFlag(GAMEFLAG_UPDATE_TEAMWORK))
            {
                return;
            }
            Off_gameFlag(GAMEFLAG_UPDATE_TEAMWORK);
            paramI_[PARAMI_TEAMWORK_EVA] = PlayerData.Get_teamWorkEva();
        }

        // ---- buzzer beat ----

        /// <summary>The buzzer sounded: play goes on until the ball is held or bounces; a shot in the air is noted.</summary>
        public void Init_buzzerBeatStep()
        {
            paramI_[PARAMI_BUZZER_BEAT_STEP] = BUZZERBEAT_STEP_CHSTART;
            Off_gameFlag(GAMEFLAG_BUZZERBEAT_SHOOT);
            Ball? ball = ball_;
            if (ball != null && ball.Check_gameFlag(Ball.GAMEFLAG_SHOOT))
            {
                On_gameFlag(GAMEFLAG_BUZZERBEAT_SHOOT);
            }
        }

        /// <summary>Called by the ball while held and at each bounce: after the buzzer this lets the period end.</summary>
        public void Proc_buzzerBeatStep()
        {
            if (paramI_[PARAMI_BUZZER_BEAT_STEP] == BUZZERBEAT_STEP_CHSTART)
            {
                paramI_[PARAMI_BUZZER_BEAT_STEP] = BUZZERBEAT_STEP_TIMEUP_OK;
            }
        }

        public void Reset_buzzerBeatStep()
        {
            paramI_[PARAMI_BUZZER_BEAT_STEP] = BUZZERBEAT_STEP_NONE;
        }

        // ---- the deciding side ----

        /// <summary>
        /// Records the player who decided the last action; a change of side gives that team the offence. Clears
        /// the ball's shot flags and, after the jump-ball tap, records which side gained the ball.
        /// </summary>
        public void Set_lastDecideActionTeamId(int teamId, int pId)
        {
            paramI_[PARAMI_LAST_DECIDEACTION_TEAMID] = teamId;
            paramI_[PARAMI_LAST_DECIDEACTION_PID] = pId;
            if (teamId != paramI_[PARAMI_LAST_DECIDEACTION_TEAMID_OLD])
            {
                paramI_[PARAMI_LAST_DECIDEACTION_TEAMID_OLD] = teamId;
                Team?[]? teams = Teams();
                if (teams != null && teamId >= 0 && teamId < 2)
                {
                    teams[teamId]!.Change_chargeTern();
                }
            }
            Ball? ball = ball_;
            if (ball == null)
            {
                return;
            }
            ball.Off_gameFlag(Ball.GAMEFLAG_SHOOT | Ball.GAMEFLAG_SHOOT_REBOUND | Ball.GAMEFLAG_TAPSHOOT);
            if (ball.Check_gameFlag(Ball.GAMEFLAG_JUMPBALL_TOUCH))
            {
                ball.Off_gameFlag(Ball.GAMEFLAG_JUMPBALL_TOUCH);
                paramI_[PARAMI_JUMPBALL_FIRSTTOUCHTEAM] = teamId;
                paramI_[PARAMI_SECONDHALF_THROWIN_TEAM] = teamId;
            }
        }

        /// <summary>Asks the match screen to redraw everything (nothing without a screen).</summary>
        private void SetAllDraw()
        {
            Apdat.eventScreens_.Redraw_match();
        }
    }
}
