using System;
using System.Collections.Generic;
using System.Diagnostics;
using venmar.util;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.view;
using Camera = game.rules.match.Camera;

namespace game.screens
{
    // The match screen's frame step, its update step and the step of each state: the intro's glide, the
    // fade-out that opens the cheering seats and the team edit, the live match, the end of the match.
    public partial class BasketForm
    {
        /// <summary>The team edit's origins as the match screen opens it (UserData.Push_editForm).</summary>
        public const int EDIT_FROMID_MATCH_START = 1;
        public const int EDIT_FROMID_MATCH_TIME = 2;

        /// <summary>
        /// Enters a state: its soft-key captions (the edit keeps the edit's own), the counters from 0; the
        /// intro's counter; at the kick-off the teams' speed rates from their strengths.
        /// </summary>
        public void ChangeState(int state)
        {
            if (state != STATE_EDIT && state >= 0 && state < softLabels_.Length && softLabels_[state] is int[] labels)
            {
                SetSoftLabel(AppData.softLabels_[labels[0]], AppData.softLabels_[labels[1]], null, null);
            }
            state_ = state;
            stateCnt_ = 0;
            Log.Info("■BasketForm.ChangeState: " + state);
            if (state == STATE_STADIUM)
            {
                stadium_.StartIntro();
            }
            else if (state == STATE_MAIN)
            {
                Set_speedAbilityRate();
            }
        }

        /// <summary>The gap in strength at which the stronger team runs 5 % faster and the weaker 5 % slower.</summary>
        public const int SPEED_RATE_GAP = 100;

        // Both teams at their normal speed, unless one is far the stronger.
        private static void Set_speedAbilityRate()
        {
            UserData u = Club;
            Team? t0 = GameManager.GetInstance().teams_[0], t1 = GameManager.GetInstance().teams_[1];
            if (t0 == null || t1 == null)
            {
                return;
            }
            t0.speed_avilityRate_ = 1f;
            t1.speed_avilityRate_ = 1f;
            bool userFirst = t0.Get_teamData().Is_userTeamData();
            int user = Get_userStrength(u);
            int other = (userFirst ? t1 : t0).Get_teamData().warPotential_;
            int s0 = userFirst ? user : other, s1 = userFirst ? other : user;
            if (s0 - s1 >= SPEED_RATE_GAP)
            {
                t0.speed_avilityRate_ = 1.05f;
                t1.speed_avilityRate_ = 0.95f;
            }
            else if (s1 - s0 >= SPEED_RATE_GAP)
            {
                t0.speed_avilityRate_ = 0.95f;
                t1.speed_avilityRate_ = 1.05f;
            }
        }

        // The club's strength: the dribble of the five starters on average.
        private static int Get_userStrength(UserData u)
        {
            int sum = 0;
            int n = Math.Min(5, u.memberPlayerDataList_.Size());
            for (int i = 0; i < n; i++)
            {
                sum += u.memberPlayerDataList_.ElementAt(i).Get_physicalParam(PlayerData.PARAM_DRIBBLE);
            }
            return sum / 5;
        }

        // ---- the frame step -------------------------------------------------------------------------

        /// <summary>
        /// Steps in this frame: 1, 2 at the fast speed (live match only), 3 in skip mode (4 on the fast
        /// speed); outside the live match 1, or 3 in skip mode.
        /// </summary>
        public int Get_stepNum()
        {
            int n = 1;
            if (state_ == STATE_MAIN && SaveInt(AppData.SAVEI_GAME_SPEED) == 1)
            {
                n = 2;
            }
            if (Gm.Is_skipModeOk())
            {
                n = n == 1 ? 3 : 4;
            }
            return n;
        }

        /// <summary>One frame: the music, the camera and as many update steps as the speed asks, stopping early when a step opens something.</summary>
        public override bool Update()
        {
            // a connection running makes the match wait, as it does every sub-screen
            if (FormManager.GetInstance().connThread_ != null)
            {
                return true;
            }
            base.Update();
            long start = Stopwatch.GetTimestamp();
            errFunc_ = ERRFUNC_UPDATE;
            frame_ = Advance(frame_);
            UserData.isBasketForm_ = true;
            AppData hub = Hub;
            GameManager gm = Gm;
            hub.Update_bgm_match01();
            int steps = Get_stepNum();
            bool live = state_ == STATE_MAIN && gm.state_ != GameManager.STATE_TIMEUP;
            if (live)
            {
                Camera.old_pos.Set(Camera.pos);
            }
            for (int i = 0; i < steps; i++)
            {
                if ((state_ == STATE_MAIN && gm.state_ != GameManager.STATE_TIMEUP) || state_ == STATE_TEST_BALLMOVE)
                {
                    Camera.GetInstance().Update();
                }
                if (_update(i))
                {
                    break;
                }
            }
            UserData.PAD_KEY_SELECT_ON = false;
            proc_time = (long)Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            errFunc_ = ERRFUNC_DONE;
            return true;
        }

        /// <summary>One update step; true ends the frame's steps (something was opened over the screen).</summary>
        public bool _update(int frameCount)
        {
            stateCnt_ = Advance(stateCnt_);
            AppData hub = Hub;
            AdvanceShared(hub.resCom_, 2);
            AdvanceShared(hub.resCom_, 1);
            errLine_ = 1;
            Script();
            Update_matchDelayEvent();
            hub.Update_effect();
            errLine_ = 2;
            Update_btmCursor();
            Canvas canvas = Canvas.GetInstance();
            if (!canvas.CheckKeyRepeat(Canvas.KEY_SELECT))
            {
                if (canvas.CheckKeyPulse(Canvas.KEY_USER1))
                {
                    // The top bar's edit button: a time-out for the team edit. The button is drawn only during
                    // the live match, and before the kick-off the teams the edit works on do not exist, so the
                    // key is taken only then.
                    if (Is_editKeyOk())
                    {
                        Club.Push_editForm(EDIT_FROMID_MATCH_TIME);
                        return true;
                    }
                }
                else if (canvas.CheckKeyPulse(Canvas.KEY_7))
                {
                    GameManager gm = Gm;
                    gm.Change_cameraMoveType(gm.Is_cameraMoveAuto() ? GameManager.MATCHINFOTYPE_MANUAL : GameManager.MATCHINFOTYPE_AUTO);
                    hub.PlaySe(1);
                }
                else
                {
                    buttons_.Update_btmShortcutKeys(canvas, state_ == STATE_MAIN);
                }
            }
            errLine_ = 3;
            switch (state_)
            {
                case STATE_MAIN:
                    Update_main();
                    if (hub.IsPushSoftLabel(AppData.SOFT_MENU) && menu_ != null)
                    {
                        return Push(menu_);
                    }
                    return false;
                case STATE_MATCHEND2:
                    ChangeState(STATE_BONUS_FAN);
                    return false;
                case STATE_MATCHFINISH:
                    Update_matchFinish();
                    return true;
                case STATE_STADIUM:
                    Update_stadium();
                    return false;
                case STATE_STADIUM_FADEOUT:
                    if (stateCnt_ >= STADIUM_CAMERA_FADETIME)
                    {
                        Open_preMatch();
                        return true;
                    }
                    return false;
                case STATE_CAPTURE:
                    return Update_capture();
                default:
                    return false;
            }
        }

        /// <summary>The edit key is taken only during the live match, where its button is drawn and both teams are on court.</summary>
        public bool Is_editKeyOk()
        {
            UserData u = Club;
            return state_ == STATE_MAIN && GameManager.GetInstance().teams_[0] != null && GameManager.GetInstance().teams_[1] != null;
        }

        private static void AdvanceShared(ResourceManager? set, int index)
        {
            if (set?.seb != null && index < set.seb.Length)
            {
                set.seb[index]?.Frame();
            }
        }

        /// <summary>One match step: the manager, side 0, side 1, the ball, the contacts (the camera runs in the frame step).</summary>
        public bool Update_main()
        {
            GameManager.Update_matchStep(false);
            return false;
        }

        // ---- the intro ------------------------------------------------------------------------------

        /// <summary>Select (or a tap) skips the intro, but only from this step on.</summary>
        public const int STADIUM_SKIP_FROM = 65;

        /// <summary>The intro's step: the camera glides from the stadium's start to its end; select skips after 65 steps.</summary>
        public void Update_stadium()
        {
            stadium_.StepIntro();
            int[] p = STADIUM_CAERA_BASE_POS[Math.Clamp(stadium_.Id, 0, STADIUM_CAERA_BASE_POS.Length - 1)];
            int t0 = STADIUM_CAMERA_TIME[0], t1 = STADIUM_CAMERA_TIME[1];
            float x = GameUtil.RateConvert((float)stateCnt_, t0, t1, p[0], p[2], true);
            float y = GameUtil.RateConvert((float)stateCnt_, t0, t1, p[1], p[3], true);
            Camera.pos.Set(x, y, 0);
            if (Canvas.GetInstance().CheckKeyRepeat(Canvas.KEY_SELECT) && stateCnt_ >= STADIUM_SKIP_FROM)
            {
                stateCnt_ = STADIUM_CAMERA_TIME[2];
            }
            if (stateCnt_ >= STADIUM_CAMERA_TIME[2])
            {
                ChangeState(STATE_STADIUM_FADEOUT);
            }
        }

        /// <summary>
        /// After the fade: the cheering seats and the team edit, both directly above this screen, so the seats
        /// show first and the edit after them as the start gate; the edit's set-up starts the match and puts
        /// this screen into its live state, and its start button tips off.
        /// </summary>
        private void Open_preMatch()
        {
            Push(new SubForm(SubForm.TYPE_CHEER_SEAT_BEFORE_GAME, new competition.CheerSeatsArgs(Won: true)));
            Club.Push_editForm(EDIT_FROMID_MATCH_START);
            ChangeState(STATE_EDIT);
        }

        // ---- the end of the match -------------------------------------------------------------------

        /// <summary>
        /// The end of the match, once the result chain has closed: the club camera back, the round settled,
        /// the team as before the match, the automatic save (not in year 10, month 3), the club screen current,
        /// with what the settling opened (a league's or a tournament's closing words, a season's end that
        /// waited for the match) over it, in its order.
        /// </summary>
        private void Update_matchFinish()
        {
            AppData hub = Hub;
            UserData u = Club;
            FormManager forms = FormManager.GetInstance();
            SetAllDraw();
            forms.DrawAllForms();
            Camera.GetInstance().Back_cameraPos();
            // the settling's screens would lie on this screen, which the club screen replaces below
            List<FormBase> opened = hub.eventScreens_ is EventScreens screens
                ? screens.Holding(() => GameManager.Finish_match(u))
                : Finish_unheld(u);
            hub.savePlace_ = UserData.SAVEPLACE_MAIN;
            if (Is_autoSaveAtMatchEnd(SaveInt(AppData.SAVEI_YEAR), SaveInt(AppData.SAVEI_MONTH)))
            {
                // a failed save is shown to the player and the match still hands over
                competition.MatchEndScreen.Save_afterMatch();
            }
            forms.DrawAllForms();
            GameForm? club = hub.frmGame_;
            if (club != null)
            {
                forms.ChangeCurrentForm(club, false);
                club.ChangeState(GameForm.STATE_MAIN);
            }
            EventScreens.Open_held(opened);
            ChangeState(STATE_MATCHFINISH2);
        }

        // The settling under screens that keep nothing back (a test's): what it opens is theirs.
        private static List<FormBase> Finish_unheld(UserData u)
        {
            GameManager.Finish_match(u);
            return new List<FormBase>();
        }

        /// <summary>The end of a match writes the automatic save, except at the calendar's last stop (year 10, month 3).</summary>
        public static bool Is_autoSaveAtMatchEnd(int year, int month) => !(year == 10 && month == 3);

        private static int SaveInt(int index)
        {
            int[]? ints = Hub.save_?.ints;
            return ints != null && index >= 0 && index < ints.Length ? ints[index] : 0;
        }
    }
}
