using System;
using System.Globalization;
using venmar.m3d4.util3d;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;

namespace game.rules.match
{
    // Every flight starts here: the passes (to a team-mate, into space, the alley-oop lob), the shots (jump
    // shot, lay-up, dunk), the block, the deflection of a pass and the jump-ball tap. Each sets the speed and
    // acceleration so that the flight ends where and when it should, marks it in the flags, predicts it and
    // tells the match manager the new situation.
    public partial class Ball
    {
        public const float PASS_GRAVITY_NORMAL = -0.6f;

        /// <summary>A throw-in throw flies under 0.7 of the normal gravity.</summary>
        public const float PASS_GRAVITY_THROWIN = PASS_GRAVITY_NORMAL * 0.7f;

        /// <summary>The move times at which the pass sound changes.</summary>
        public static readonly int[] PASS_SEINFO = { 7, 11, 14, 18, 21 };

        /// <summary>The distance of the shot being set up (shooter to target).</summary>
        public static readonly Vector3D throwShoot_dis = new Vector3D();

        // ---- pass ----

        /// <summary>
        /// Throws a pass: to the receiver's position (<see cref="PASSMODE_ALLY"/>) or to goalPos (space and
        /// alley-oop); goalPos comes back as the final target. False, with nothing launched, when the start
        /// point lies on the target.
        /// </summary>
        public bool Set_passData_basket(Player player, Player receiverPlayer, int pass_mode, bool jump, ref Vector3D goalPos)
        {
            bool match = UserData.isBasketForm_;
            bool weak = false;
            bool forcedBounce = false;
            if (!match)
            {
                if (GameUtil.Random(100) < 10)
                {
                    weak = true;
                }
                else
                {
                    forcedBounce = GameUtil.Random(100) < 15;
                }
            }
            v_.Set(0, 0, 0);
            a_.Set(0, 0, 0);
            Vector3D target = temp_pos;
            if (pass_mode == PASSMODE_ALLY)
            {
                target.Set(receiverPlayer.pos_.x_, 9, receiverPlayer.pos_.z_);
            }
            else if (pass_mode == PASSMODE_SPACE || pass_mode == PASSMODE_ALLYOOP)
            {
                target.Set(goalPos);
            }

            float d0 = Math.Max(GameUtil.Get_posDis_xz(pos_, target), 0.1f);
            pos_.x_ += (target.x_ - pos_.x_) * 10 / d0;
            pos_.z_ += (target.z_ - pos_.z_) * 10 / d0;
            pos_.y_ = 9;
            if (weak)
            {
                target.y_ += 30;
                if (pass_mode == PASSMODE_SPACE)
                {
                    target.y_ += 10;
                }
            }
            float d = GameUtil.Get_posDis_xz(pos_, target);
            if (d < 0.001f)
            {
                return false;
            }

            float s = PlayerData.AuraUpdate(player, PlayerData.GetPassSpeed(player), PlayerData.AURAID_PASS);
            if (pass_mode == PASSMODE_ALLYOOP)
            {
                s *= 0.5f;
            }
            if (weak)
            {
                s *= pass_mode == PASSMODE_SPACE ? 0.7f * 0.7f : 0.7f;
            }
            int moveTime = Math.Max((int)(d / s), 4);
            bool lob = (pass_mode == PASSMODE_ALLYOOP || jump) && moveTime > 4 && !forcedBounce;
            float g = Check_gameFlag(GAMEFLAG_THROWIN_THROW) ? PASS_GRAVITY_THROWIN : PASS_GRAVITY_NORMAL;
            float y0 = pos_.y_;
            float yt = target.y_;
            v_.x_ = s * (target.x_ - pos_.x_) / d;
            v_.z_ = s * (target.z_ - pos_.z_) / d;
            if (lob)
            {
                v_.y_ = -g * moveTime / 2 + (yt - y0) / moveTime;
            }
            else
            {
                // The bounce lies r along the way (3/4 of it from and to height 9), reached after exactly n moves.
                float r = d * (y0 + yt / 2) / (y0 + yt);
                int n = Math.Max((int)(r * moveTime / d), 1);
                v_.y_ = (g * n * (n + 1) * -0.5f - y0) / n;
            }
            a_.y_ = g;

            Off_gameFlag(GAMEFLAG_HALF_NOTADD);
            Set_receiveWait_normal();
            if (lob)
            {
                Off_gameFlag(GAMEFLAG_BOUNDPASS);
            }
            else
            {
                On_gameFlag(GAMEFLAG_BOUNDPASS);
            }
            if (match || Camera.Is_inScreen(player.screen_pos_[0], player.screen_pos_[1]))
            {
                Apdat.PlaySe(Get_passSeId(moveTime));
            }
            Vector3D? ring = Get_attackRing(player);
            if (ring != null && GameUtil.Get_posDis_xz(player.pos_, ring) < 120)
            {
                On_gameFlag(GAMEFLAG_KICKOUT);
            }
            moveGoalPos_.Set(target);
            goalPos = moveGoalPos_;

            Set_savePos(pos_, v_, a_, !lob, false, moveTime, moveGoalPos_);
            pass_mode_ = pass_mode;
            paramI_[PARAMI_IS_SHOOT] = 0;
            receiverPlayer?.Set_freeRunDash();
            if (match)
            {
                Team? other = GameManager.GetInstance().teams_[1 - (player.teamId_ & 1)];
                if (other != null)
                {
                    foreach (Player? p in other.players_)
                    {
                        if (p != null)
                        {
                            p.paramI_[Player.PARAMI_MARK_WAIT] = 5 + GameUtil.Random(6);
                        }
                    }
                }
            }
            Gm.Change_gameSituation(GameManager.GAMESITUATION_PASS);
            return true;
        }

        // The ring the thrower attacks; on the grounds that of its practice facility or area, none without one.
        private static Vector3D? Get_attackRing(Player player)
        {
            if (UserData.isBasketForm_)
            {
                return player.Get_ringPos();
            }
            return player.Is_usePracticeTenant() ? player.tenant_?.practice_goalPos_ : player.tArea_?.ringPos_;
        }

        /// <summary>The pass sound for a flight of moveTime steps: quicker passes sound sharper.</summary>
        public static int Get_passSeId(int moveTime)
        {
            if (moveTime < PASS_SEINFO[0])
            {
                return 25;
            }
            if (moveTime < PASS_SEINFO[1])
            {
                return GameUtil.Random(100) < GameUtil.RateConvert(moveTime, PASS_SEINFO[0], PASS_SEINFO[1], 100, 0, true) ? 25 : 24;
            }
            if (moveTime < PASS_SEINFO[2])
            {
                return 24;
            }
            if (moveTime < PASS_SEINFO[3])
            {
                return GameUtil.Random(100) < GameUtil.RateConvert(moveTime, PASS_SEINFO[2], PASS_SEINFO[3], 100, 0, true) ? 24 : 23;
            }
            if (moveTime < PASS_SEINFO[4])
            {
                return 23;
            }
            return 32;
        }

        // ---- shot ----

        /// <summary>
        /// Shoots at goalPos (the target the shooter's aim chose). A lay-up is aimed behind the board (goalPos
        /// moves in place) and banks to the real target; a dunk is pushed straight down. ringPos and
        /// ringDirect name the attacked ring for the three-point decision.
        /// </summary>
        public void Set_shootData_basket(Player player, Vector3D goalPos, bool is_layUpShoot, bool is_dunk, Vector3D ringPos, int ringDirect)
        {
            bool match = UserData.isBasketForm_;
            int shoot = player.eva_param_shoot;
            if (is_layUpShoot)
            {
                moveGoalPosSub_.Set(goalPos);
                Vector3D board = Get_shootBoard(player, goalPos);
                goalPos.z_ += (board.z_ - goalPos.z_) * 1.6f;
            }
            Vector3D dis = throwShoot_dis;
            dis.Set(goalPos.x_ - pos_.x_, goalPos.y_ - pos_.y_, goalPos.z_ - pos_.z_);
            float dist = (float)Math.Sqrt(dis.x_ * dis.x_ + dis.y_ * dis.y_ + dis.z_ * dis.z_);
            float h;
            int T;
            if (is_layUpShoot)
            {
                h = GameUtil.RateConvert(dist, 0f, 200f, 10f, 30f, true);
                T = (int)GameUtil.RateConvert(dist, 0f, 200f, 10f, 20f, true);
            }
            else
            {
                float hShort, hLong;
                int tShort, tLong;
                if (shoot < 500)
                {
                    hShort = GameUtil.RateConvert((float)shoot, 0f, 500f, 13f, 15f, true);
                    hLong = GameUtil.RateConvert((float)shoot, 0f, 500f, 80f, 90f, true);
                    tShort = GameUtil.RateConvert(shoot, 0, 500, 18, 18, true);
                    tLong = GameUtil.RateConvert(shoot, 0, 500, 30, 28, true);
                }
                else
                {
                    hShort = GameUtil.RateConvert((float)shoot, 500f, 1000f, 15f, 17f, true);
                    hLong = GameUtil.RateConvert((float)shoot, 500f, 1000f, 90f, 100f, true);
                    tShort = GameUtil.RateConvert(shoot, 500, 1000, 18, 15, true);
                    tLong = GameUtil.RateConvert(shoot, 500, 1000, 28, 25, true);
                }
                h = GameUtil.RateConvert(dist, 50f, 1000f, hShort, hLong, true);
                T = (int)GameUtil.RateConvert(dist, 50f, 1000f, (float)tShort, (float)tLong, true);
                Log.Info("■Ball.Set_shootData_basket: dist " + F(dist) + " goalTime_min " + I(tShort) + " goalTime_max " + I(tLong));
            }

            if (is_dunk)
            {
                v_.Set(0, -2, 0);
                a_.Set(0, -0.6f, 0);
            }
            else
            {
                v_.x_ = GameUtil.SetVdecreV(0.7f, dis.x_, T);
                a_.x_ = GameUtil.SetAdecreV(0.7f, dis.x_, T);
                v_.z_ = GameUtil.SetVdecreV(0.7f, dis.z_, T);
                a_.z_ = GameUtil.SetAdecreV(0.7f, dis.z_, T);
                v_.y_ = GameUtil.SetVStop(h, T / 2) + dis.y_ / T;
                a_.y_ = GameUtil.SetAStop(h, T / 2);
                On_gameFlag(GAMEFLAG_HALF_NOTADD);
            }

            frameNum_ = T;
            moveGoalPos_.Set(goalPos);
            Off_gameFlag(GAMEFLAG_BOUNDPASS);
            Set_savePos(pos_, v_, a_, false, Check_gameFlag(GAMEFLAG_FIXMOVE), T, moveGoalPos_);

            bool three = Map.Is_point3InLine(player.pos_, ringPos, ringDirect);
            paramI_[PARAMI_SHOOT_SCORE] = three ? 3 : 2;
            paramI_[PARAMI_IS_SHOOT] = 1;
            paramI_[PARAMI_SHOOTPLAYER_PID] = player.pId_;

            Off_gameFlag(GAMEFLAG_GETSCORE | GAMEFLAG_SHOOTSCORE_CHECK1 | GAMEFLAG_SHOOTSCORE_CHECK2);
            On_gameFlag(GAMEFLAG_SHOOT | GAMEFLAG_SHOOT_REBOUND);
            if (is_layUpShoot)
            {
                On_gameFlag(GAMEFLAG_LAYUPSHOOT);
            }
            else
            {
                Off_gameFlag(GAMEFLAG_LAYUPSHOOT);
            }
            if (is_dunk)
            {
                On_gameFlag(GAMEFLAG_FIXMOVE);
            }

            GameManager gm = Gm;
            gm.Change_gameSituation(GameManager.GAMESITUATION_SHOOT);
            // The banner belongs to the match display; the grounds' practice shots would only pile it up.
            if (three && match)
            {
                gm.Regist_slideMsg(GameManager.SLIDEMSG_ID_IS_3PSHOOT, Array.Empty<object>(), 0);
            }
            gm.Proc_afterFreeThrow_shoot();
            if (!is_dunk && (match || Camera.Is_inScreen(player.screen_pos_[0], player.screen_pos_[1])))
            {
                Apdat.PlaySe(three ? 33 : 26);
            }
        }

        // The board a lay-up banks off: the attacked one in a match, the practice area's on the grounds (the
        // target itself without an area).
        private static Vector3D Get_shootBoard(Player player, Vector3D goalPos)
        {
            if (UserData.isBasketForm_)
            {
                return Map.Get_goalBoardPos(1 - (player.teamId_ & 1));
            }
            return player.tArea_?.gameBoardPos_ ?? goalPos;
        }

        /// <summary>The test mode's shot: a flight from the given position, speed and acceleration, without a prediction.</summary>
        public void Set_workShootData_basket(Vector3D pos, Vector3D v, Vector3D a)
        {
            pos_.Set(pos);
            v_.Set(v);
            a_.Set(a);
            On_gameFlag(GAMEFLAG_HALF_NOTADD);
            Off_gameFlag(GAMEFLAG_BOUNDPASS);
            paramI_[PARAMI_IS_SHOOT] = 1;
            Off_gameFlag(GAMEFLAG_GETSCORE | GAMEFLAG_SHOOTSCORE_CHECK1 | GAMEFLAG_SHOOTSCORE_CHECK2);
            On_gameFlag(GAMEFLAG_SHOOT | GAMEFLAG_SHOOT_REBOUND);
            Off_gameFlag(GAMEFLAG_LAYUPSHOOT);
            Gm.Change_gameSituation(GameManager.GAMESITUATION_SHOOT);
        }

        // ---- block, pass cut, jump ball ----

        /// <summary>The blocker swats the ball away, to the side its team and facing choose.</summary>
        public void Set_blockData_basket(Player blocker)
        {
            ReceiveBall(blocker, false);
            ReleaseBall(blocker);
            float speed = Length(v_);
            float f = GameUtil.RateConvert((float)GameUtil.Random(100), 0f, 99f, 1f, 2f, true);
            int theta;
            if (GameUtil.Random(100) <= 49)
            {
                theta = (blocker.teamId_ == 0 ? 30 : 210) + GameUtil.Random(120);
            }
            else if (blocker.teamId_ == 0)
            {
                theta = blocker.direct_ switch
                {
                    0 => 190 + GameUtil.Random(160),
                    1 => 280 + GameUtil.Random(70),
                    _ => 190 + GameUtil.Random(70),
                };
            }
            else
            {
                theta = blocker.direct_ switch
                {
                    1 => 10 + GameUtil.Random(70),
                    2 => 10 + GameUtil.Random(160),
                    _ => 100 + GameUtil.Random(70),
                };
            }
            Deflect(blocker, theta, f * speed, "Set_blockData_basket");
            Set_receiveWait_shoot();
            Off_gameFlag(GAMEFLAG_BOUNDPASS);
            Set_savePos(pos_, v_, a_, false, false, -1, null);
            paramI_[PARAMI_IS_SHOOT] = 0;
            Gm.Change_gameSituation(GameManager.GAMESITUATION_LOOSEBALL);
        }

        /// <summary>The player deflects the ball: it keeps 20 to 40 % of its speed in a new direction.</summary>
        public void Set_passCutData_basket(Player player)
        {
            ReceiveBall(player, false);
            ReleaseBall(player);
            float speed = Length(v_);
            float f = GameUtil.RateConvert((float)GameUtil.Random(100), 0f, 99f, 0.2f, 0.4f, true);
            int theta = GameUtil.Random(270) - 135;
            Deflect(player, theta, f * speed, "Set_passCutData_basket");
            Set_receiveWait_shoot();
            Off_gameFlag(GAMEFLAG_BOUNDPASS);
            Set_savePos(pos_, v_, a_, false, false, -1, null);
            paramI_[PARAMI_IS_SHOOT] = 0;
            if (UserData.isBasketForm_)
            {
                Gm.Change_gameSituation(GameManager.GAMESITUATION_LOOSEBALL);
            }
        }

        // The new speed of a swatted ball: the horizontal speed along theta (degrees from +x towards +z), half
        // the vertical one; the flight is no longer half-added.
        private void Deflect(Player player, int theta, float horizontal, string caller)
        {
            float sin = GameUtil.Sin(theta);
            float cos = GameUtil.Cos(theta);
            v_.Set(cos * horizontal, 0.5f * v_.y_, sin * horizontal);
            Log.Info("■Ball." + caller + ": player " + P(player.pos_) + " ball " + P(pos_) + " theta " + I(theta) + " sin " + F(sin) + " cos " + F(cos));
            Off_gameFlag(GAMEFLAG_HALF_NOTADD);
        }

        /// <summary>The jumper taps the tossed ball towards its own side; play begins. Nothing outside the jump ball.</summary>
        public void Set_jumpBallData_basket(Player jumper)
        {
            GameManager gm = Gm;
            if (!gm.Is_state(GameManager.STATE_BASKET_JUMPBALL))
            {
                return;
            }
            ReceiveBall(jumper, false);
            ReleaseBall(jumper);
            gm.Set_lastDecideActionTeamId(jumper.teamId_, jumper.pId_);
            float p = GameUtil.RateConvert((float)GameUtil.Random(100), 0f, 99f, 1.3f, 1.7f, true);
            float q = GameUtil.RateConvert((float)GameUtil.Random(100), 0f, 99f, 0.5f, 1f, true);
            float sign = GameUtil.Random(100) > 49 ? 1 : -1;
            int theta = GameUtil.Random(160) + (jumper.teamId_ == 0 ? 10 : 190);
            v_.Set(GameUtil.Cos(theta) * 10 * p, sign * q * v_.y_, GameUtil.Sin(theta) * 10 * p);
            Off_gameFlag(GAMEFLAG_HALF_NOTADD);
            Set_receiveWait_shoot();
            Off_gameFlag(GAMEFLAG_BOUNDPASS);
            On_gameFlag(GAMEFLAG_JUMPBALL_TOUCH);
            Set_savePos(pos_, v_, a_, false, false, -1, null);
            paramI_[PARAMI_IS_SHOOT] = 0;
            gm.Change_gameSituation(GameManager.GAMESITUATION_LOOSEBALL);
            gm.ChangeState(GameManager.STATE_MAIN);
        }

        private static float Length(Vector3D v) => (float)Math.Sqrt(v.x_ * v.x_ + v.y_ * v.y_ + v.z_ * v.z_);
    }
}
