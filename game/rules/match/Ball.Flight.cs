using System.Globalization;
using venmar.m3d4.util3d;
using venmar.util;

namespace game.rules.match
{
    // The ball's step: following the holder or flying, the receive wait, floor bounces, the line-out rule and
    // the derived positions; and the prediction of a flight with the homing that bends a fall onto its target.
    public partial class Ball
    {
        // Scratch of the homing simulations (the class is not reentrant).
        private static readonly Vector3D simPos_ = new Vector3D();
        private static readonly Vector3D simV_ = new Vector3D();

        /// <summary>
        /// One step. <paramref name="isGameForm"/> is true for a practice ball stepped by the club screen and
        /// false for the match ball. Always false.
        /// </summary>
        public bool Update(bool isGameForm)
        {
            frame_ = (int)(((long)frame_ + 1) % 2147483647L);
            old_pos.Set(pos_);
            Update_catchMissCnt();
            bool match = !isGameForm;
            if (owner_ != null)
            {
                pos_.Set(owner_.pos_);
                shadowPos_.Set(owner_.pos_.x_, 0, owner_.pos_.z_);
                if (match)
                {
                    Gm.Proc_buzzerBeatStep();
                    Gm.Proc_afterFreeThrow_goalJudge(false);
                }
            }
            else
            {
                v_.Add(a_);
                pos_.Add(v_);
                bool homing = match ? Gm.Is_gameSituation(GameManager.GAMESITUATION_SHOOT) : Check_gameFlag(GAMEFLAG_SHOOT);
                if (homing)
                {
                    v_.y_ = Get_updateVy(pos_, v_, a_, moveGoalPos_, paramI_[PARAMI_GOAL_TIME], paramI_[PARAMI_MOVE_CNT], boundNum_,
                        Check_gameFlag(GAMEFLAG_BOUNDPASS), Check_gameFlag(GAMEFLAG_FIXMOVE));
                }
                paramI_[PARAMI_MOVE_CNT]++;
                Proc_goalBoard_score();
            }
            if (!match)
            {
                Update_practiceArea();
            }
            Update_receiveWait(match);
            if (pos_.y_ < 0)
            {
                Proc_floorContact(match);
            }
            if (match)
            {
                Proc_lineOut();
            }
            Update_address(match);
            return false;
        }

        // A practice ball outside its group's rectangle slows down; a weakened gravity comes back in full.
        private void Update_practiceArea()
        {
            Vector3D[]? c = tAreaGroup_?.connerPos_;
            if (c != null && c.Length > 3 && (pos_.x_ < c[0].x_ || pos_.x_ > c[1].x_ || pos_.z_ < c[3].z_ || pos_.z_ > c[0].z_))
            {
                v_.x_ *= 0.9f;
                v_.z_ *= 0.9f;
            }
            if (a_.y_ != 0 && a_.y_ >= -0.1f && v_.y_ != 0)
            {
                a_.y_ = -0.6f;
            }
        }

        // The receive wait runs out: first the holder's team-mates, then everybody may take the ball.
        private void Update_receiveWait(bool match)
        {
            if (receive_wait < 0)
            {
                return;
            }
            receive_wait--;
            if (receive_wait == RECEIVE_WAIT_MIN_SHOOT / 2)
            {
                flag_ |= FLG_RECEIVABLE_MYTEAM;
            }
            else if (receive_wait < 1)
            {
                flag_ |= FLG_RECEIVABLE;
            }
            if (match && paramI_[PARAMI_IS_SHOOT] == 0 && receive_wait <= RECEIVE_WAIT_MIN_NORMAL - 2)
            {
                flag_ |= FLG_RECEIVABLE_MYTEAM;
            }
        }

        // The ball meets the floor: it bounces, or lies dead after a weak or a fourth bounce.
        private void Proc_floorContact(bool match)
        {
            boundNum_++;
            pos_.y_ = -pos_.y_;
            float[] envi = ENVI_DATA[ENVIMODE_NORMAL];
            v_.y_ = -envi[ENVIIDX_B_Y] * v_.y_;
            v_.x_ *= envi[ENVIIDX_B_X];
            v_.z_ *= envi[ENVIIDX_B_Z];
            a_.x_ = 0;
            a_.z_ = 0;
            if (!match && boundNum_ > 3)
            {
                a_.y_ *= 0.5f;
            }
            pass_mode_ = PASSMODE_NONE;
            if (System.Math.Abs(v_.y_) < 0.6f || boundNum_ > 3)
            {
                SetStop();
                if (!match)
                {
                    // A practice ball that stops lies on the ground (the drills look for a still ball below 1).
                    pos_.y_ = 0;
                }
            }
            else
            {
                Set_savePos(pos_, v_, a_, false, false, -1, null);
            }
            receive_wait = 0;
            flag_ |= FLG_RECEIVABLE | FLG_RECEIVABLE_MYTEAM;
            Off_gameFlag(GAMEFLAG_SHOOTSCORE_CHECK1 | GAMEFLAG_SHOOTSCORE_CHECK2);
            if (!match)
            {
                return;
            }
            GameManager gm = Gm;
            int need = Check_gameFlag(GAMEFLAG_BOUNDPASS) ? 2 : 1;
            if (gm.Is_gameSituation(GameManager.GAMESITUATION_PASS) && boundNum_ >= need)
            {
                gm.Change_gameSituation(GameManager.GAMESITUATION_LOOSEBALL);
            }
            gm.Proc_buzzerBeatStep();
            gm.Proc_afterFreeThrow_goalJudge(false);
        }

        /// <summary>Whether a court point lies outside the court's lines.</summary>
        public static bool Is_outOfCourt(Vector3D p) => p.x_ < -450 || p.x_ > 450 || p.z_ > 900 || p.z_ < -900;

        // In play a ball outside the court for a second step (a throw-in throw: once it has been inside) is out:
        // the holder loses it and the throw-in follows. After the buzzer there is no throw-in to give: a ball
        // that leaves the court is dead as one that touches the floor, and the period ends (nobody chases it
        // into the stands).
        private void Proc_lineOut()
        {
            GameManager gm = Gm;
            if (!gm.Is_state(GameManager.STATE_MAIN))
            {
                return;
            }
            if (!(gm.gameTime_ < gm.Get_endTimeFrame()))
            {
                if (Is_outOfCourt(pos_))
                {
                    gm.Proc_buzzerBeatStep();
                }
                return;
            }
            if (!Is_outOfCourt(pos_))
            {
                On_gameFlag(GAMEFLAG_COAT_IN);
                Off_gameFlag(GAMEFLAG_COAT_OUT1);
                return;
            }
            lineOutPos_.Set(pos_);
            bool isOut = false;
            if (!Check_gameFlag(GAMEFLAG_THROWIN_THROW))
            {
                if (Check_gameFlag(GAMEFLAG_COAT_OUT1))
                {
                    isOut = true;
                }
                else
                {
                    On_gameFlag(GAMEFLAG_COAT_OUT1);
                }
            }
            else if (!Check_gameFlag(GAMEFLAG_COAT_OUT1_THROWIN))
            {
                On_gameFlag(GAMEFLAG_COAT_OUT1_THROWIN);
            }
            else if (Check_gameFlag(GAMEFLAG_COAT_IN))
            {
                isOut = true;
            }
            if (!isOut)
            {
                return;
            }
            Log.Info("■Ball.Proc_lineOut: out at " + P(lineOutPos_));
            Player? holder = owner_;
            if (holder != null)
            {
                holder.ClearScript();
                holder.seb_ = 0;
                ReleaseBall(holder);
            }
            gm.ChangeState(GameManager.STATE_BASKET_THROWIN);
            Apdat.PlaySe(3);
            gm.Change_skipState(GameManager.SKIPSTATE_SKIP);
        }

        // The map cell, the screen points of ball and shadow and (a match) the court-evaluation cell.
        private void Update_address(bool match)
        {
            shadowPos_.x_ = pos_.x_;
            shadowPos_.y_ = 0;
            shadowPos_.z_ = pos_.z_;
            if (match)
            {
                Camera.ConvertGlobalToAddress(pos_, address_);
                Camera.ConvertGlobalToScreen(pos_, screen_pos_);
                Camera.ConvertGlobalToScreen(shadowPos_, screen_shadowPos_);
                Team.Convert_GPosToCoatEvaAddress(pos_, coatEvaAdderss_);
            }
            else
            {
                Camera.ConvertGlobalToAddress_main(pos_, address_);
                Camera.ConvertGlobalToScreen_main(pos_, screen_pos_);
                Camera.ConvertGlobalToScreen_main(shadowPos_, screen_shadowPos_);
            }
        }

        // ---- homing and prediction ----

        /// <summary>
        /// The vertical speed that brings a falling ball to the target height at step goalTime; v.y itself for
        /// a ball that has bounced, has no target, still rises, or flies a bounce pass or a fixed move.
        /// </summary>
        public static float Get_updateVy(Vector3D pos, Vector3D v, Vector3D a, Vector3D? goalPos, int goalTime, int nowTime, int boundNum,
            bool isBoundPass, bool isFixMove)
        {
            if (boundNum > 0 || goalTime == -1 || goalPos == null || v.y_ >= 0 || isBoundPass || isFixMove)
            {
                return v.y_;
            }
            int n = goalTime - nowTime - 1;
            if (n <= 0)
            {
                return v.y_;
            }
            Simulate(pos, v, a, n);
            return v.y_ - (simPos_.y_ - goalPos.y_) / n;
        }

        /// <summary>Bends all three speeds (in place) so that the ball reaches goalPos after exactly goalTime moves.</summary>
        public static void Set_updateV(Vector3D pos, Vector3D v, Vector3D a, Vector3D goalPos, int goalTime, int nowTime, int boundNum, bool isBoundPass)
        {
            Log.Info("■Ball.Set_updateV: now " + I(nowTime) + " goal time " + I(goalTime) + " v.y " + F(v.y_) + " goal " + P(goalPos));
            if (goalTime < 1)
            {
                return;
            }
            Simulate(pos, v, a, goalTime);
            v.x_ += (goalPos.x_ - simPos_.x_) / goalTime;
            v.y_ += (goalPos.y_ - simPos_.y_) / goalTime;
            v.z_ += (goalPos.z_ - simPos_.z_) / goalTime;
        }

        // n moves from copies of pos and v into simPos_ (each move: v += a, then p += v).
        private static void Simulate(Vector3D pos, Vector3D v, Vector3D a, int n)
        {
            simPos_.Set(pos);
            simV_.Set(v);
            for (int i = 0; i < n; i++)
            {
                simV_.Add(a);
                simPos_.Add(simV_);
            }
        }

        /// <summary>
        /// Predicts the flight into <see cref="savePos_"/> up to its floor point (<see cref="fallPos_"/>,
        /// <see cref="frameNum_"/>) with the step's integration and, when a goal is given, its homing; restarts
        /// the move count and sets the goal time (the floor step when goalTime is -1).
        /// </summary>
        public void Set_savePos(Vector3D init_pos, Vector3D init_v, Vector3D init_a, bool isBoundPass, bool isDunkMove, int goalTime, Vector3D? goalPos)
        {
            float px = init_pos.x_, py = init_pos.y_, pz = init_pos.z_;
            for (int i = 0; i < SAVENUM_MAX; i++)
            {
                savePos_[i].Set(0, 0, 0);
            }
            savePos_[0].Set(px, py, pz);
            saveV_.Set(init_v);
            saveA_.Set(init_a);
            int n = 0;
            for (int i = 0; i < SAVENUM_MAX; i++)
            {
                Vector3D p = savePos_[i];
                if (i > 0)
                {
                    p.Set(savePos_[i - 1]);
                }
                saveV_.Add(saveA_);
                p.Add(saveV_);
                if (goalPos != null)
                {
                    saveV_.y_ = Get_updateVy(p, saveV_, saveA_, goalPos, goalTime, i, 0, isBoundPass, isDunkMove);
                }
                if (p.y_ <= 0)
                {
                    fallPos_.Set(p);
                    n = i;
                    break;
                }
            }
            frameNum_ = n;
            paramI_[PARAMI_MOVE_CNT] = 0;
            paramI_[PARAMI_GOAL_TIME] = goalTime == -1 ? n : goalTime;
        }

        private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);

        private static string F(float v) => v.ToString(CultureInfo.InvariantCulture);

        private static string P(Vector3D v) => "(" + F(v.x_) + ", " + F(v.y_) + ", " + F(v.z_) + ")";
    }
}
