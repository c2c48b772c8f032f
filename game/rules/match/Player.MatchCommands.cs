using System;
using venmar.m3d4.util3d;
using game.rules.club;
using game.rules.core;
using game.rules.data;

namespace game.rules.match
{
    // The queue commands that move, turn, animate and stop a character: the body reactions (slip, short slip,
    // knock-back, lying down), the basketball moves, the jumps, the shot feint, the drive and the stop.
    public partial class Player
    {
        public const int FUKIDASHI_MATCH_DEFFNCE_BALLGET = 0;
        public const int FUKIDASHI_MATCH_OFFENCE_LOST_BALL = 1;
        public const int FUKIDASHI_MATCH_OFFENCE_PASS = 4;
        public const int FUKIDASHI_MATCH_OFFENCE_DRIVE = 5;
        public const int FUKIDASHI_MATCH_OFFENCE_DRIVE_DRIBBLEPRIORITY = 6;
        public const int FUKIDASHI_MATCH_OFFENCE_2PSHOOT = 8;
        public const int FUKIDASHI_MATCH_OFFENCE_3PSHOOT = 9;
        public const int FUKIDASHI_MATCH_OFFENCE_3PSHOOT_FREE = 10;
        public const int FUKIDASHI_MATCH_OFFENCE_TAPSHOOT = 11;
        public const int FUKIDASHI_MATCH_OFFENCE_SHOOT_FEINT = 12;

        // Slip (ends after endCount steps) and short slip: two hops of 8 steps while the body slides for 15 steps.
        private bool ProcScript_slip(int[] script, int endCount)
        {
            int count = ++script[1];
            if (Is_haveBall())
            {
                SetTrapFalse();
            }
            v_.Set(0, 0, 0);
            if (count < SEB_H_SLIP_ANIME[0])
            {
                pos_.x_ += seb_v.x_;
                pos_.z_ += seb_v.z_;
                pos_.y_ = GameUtil.GetParabolaValue(3.0f, 8, count % 8);
            }
            if (count >= endCount)
            {
                Change_anime(ANIMEID_BASKET_DRIBBLE);
                return true;
            }
            return false;
        }

        /// <summary>Queues a knock-back that pushes the body from 'from' towards 'to' over 4 steps and holds it 4 more.</summary>
        public void AddCommandCollisionNockBack(Vector3D from, Vector3D to)
        {
            scriptCnt_ = 0;
            seb_v.x_ = (to.x_ - from.x_) / SEB_H_COLLI_NB_ANIME[0];
            seb_v.z_ = (to.z_ - from.z_) / SEB_H_COLLI_NB_ANIME[0];
            AddScript(new[] { SCR_COLLISION_NOCKBACK });
        }

        private bool ProcScript_collisionNockBack(int[] script)
        {
            v_.Set(0, 0, 0);
            if (scriptCnt_ < SEB_H_COLLI_NB_ANIME[0])
            {
                pos_.x_ += seb_v.x_;
                pos_.z_ += seb_v.z_;
            }
            scriptCnt_++;
            if (scriptCnt_ >= SEB_H_COLLI_NB_ANIME[1])
            {
                seb_v.Set(0, 0, 0);
                return true;
            }
            return false;
        }

        // Lying down until the set has run [1] steps; a holder loses the ball.
        private bool ProcScript_down(int[] script)
        {
            if (Is_haveBall())
            {
                SetTrapFalse();
            }
            return sebCnt_ >= script[1];
        }

        public bool ProcScript_basket_changeAnime(int[] script)
        {
            Change_anime(script[1]);
            return true;
        }

        /// <summary>Dribbles towards ([2], [3]); done once the step's move reaches the point.</summary>
        public bool ProcScript_basket_dribble(int[] script)
        {
            if (script[1]++ == 0)
            {
                Change_anime(ANIMEID_BASKET_DRIBBLE);
            }
            temp_pos.Set(script[2], 0, script[3]);
            Move(temp_pos, ACTIONID_FREERUN, 50, false, 1.0f);
            return GameUtil.Get_posDis_xz(old_pos, pos_) >= GameUtil.Get_posDis_xz(old_pos, temp_pos);
        }

        /// <summary>Walks with the ball towards ([2], [3]); done once the x of the point is reached.</summary>
        public bool ProcScript_basket_haveWalk(int[] script)
        {
            if (script[1]++ == 0)
            {
                Change_anime(ANIMEID_BASKET_HAVEWALK);
            }
            temp_pos.Set(script[2], 0, script[3]);
            Move(temp_pos, ACTIONID_FREERUN, 50, false, 1.0f);
            return Math.Abs(pos_.x_ - old_pos.x_) >= Math.Abs(temp_pos.x_ - old_pos.x_);
        }

        /// <summary>A forced move to ([2], [3]) that arrives in [4] steps.</summary>
        public bool ProcScript_basket_fixMove(int[] script)
        {
            int count = ++script[1];
            if (count == 1)
            {
                Change_anime(ANIMEID_BASKET_DRIBBLE);
            }
            int T = script[4];
            temp_pos.Set(script[2], 0, script[3]);
            float d = GameUtil.Get_posDis_xz(pos_, temp_pos);
            float s = PlayerData.GetSpeed(this, 50);
            float p = T - count == 0 ? d : d / (T - count);
            // A character without running speed goes at its full (zero) speed rather than at an undefined rate.
            float factor = s > 0 ? AppData.Clamp(p / s, 0.3f, 1.0f) : 1.0f;
            isForceMove_ = true;
            Move(temp_pos, ACTIONID_FREERUN, 50, false, factor);
            return count >= T;
        }

        /// <summary>Holds the ball for [2] steps, looking to one side at 10 and to the other at 30.</summary>
        public bool ProcScript_basket_have(int[] script)
        {
            int count = ++script[1];
            if (count == 1)
            {
                Change_anime(ANIMEID_BASKET_HAVE);
            }
            if (count == 10)
            {
                Set_drawDirect((direct_ + 3) % 4, 10);
            }
            else if (count == 30)
            {
                Set_drawDirect((direct_ + 5) % 4, 10);
            }
            return count >= script[2];
        }

        /// <summary>The jump (22) and the shot jump (23): up by the shot height in half the shot time, facing the ring.</summary>
        public bool ProcScript_basket_jump(int[] script)
        {
            if (script[0] == SCR_BASKET_SHOOTJUMP)
            {
                Change_anime(Check_gameFlag(GAMEFLAG_LAYUPSHOOT) ? ANIMEID_BASKET_SHOOT_LAYUP : ANIMEID_BASKET_SHOOTJUMP);
                sebCnt_ = 0;
            }
            int h = (int)PlayerData.Get_jumpHight_shoot(this);
            int t = PlayerData.Get_jumpTime_shoot(this);
            if (Is_charaType_schoolGuest())
            {
                h = h * 50 / 100;
                t = t * 80 / 100;
            }
            int half = t / 2;
            v_.y_ = GameUtil.SetVStop(h, half);
            a_.y_ = GameUtil.SetAStop(h, half);
            On_gameFlag(GAMEFLAG_JUMP);
            Set_toDirect(Get_ringPos());
            return true;
        }

        /// <summary>The shot feint: the ball held up for [2] steps, facing the ring; ends at once without the ball.</summary>
        public bool ProcScript_basket_feint(int[] script)
        {
            if (!Is_haveBall())
            {
                seb_ = 0;
                return true;
            }
            Off_gameFlag(GAMEFLAG_DRIBBLE_STOP);
            seb_ = SEB_H_HAVEWALK_UP;
            sebCnt_ = 0;
            v_.Set(0, 0, 0);
            On_gameFlag(GAMEFLAG_FEINT);
            Set_toDirect(Get_ringPos());
            if (script[1] == 0)
            {
                Regist_charaFukidashi(FUKIDASHI_MATCH_OFFENCE_SHOOT_FEINT);
            }
            script[1]++;
            if (script[1] < script[2])
            {
                return false;
            }
            seb_ = 0;
            Off_gameFlag(GAMEFLAG_FEINT);
            return true;
        }

        public bool ProcScript_basket_drive(int[] script)
        {
            if (!Check_gameFlag(GAMEFLAG_NOT_DRIBBLE))
            {
                Proc_drive(GameManager.GetInstance().paramI_[GameManager.PARAMI_GAMESITUATION]);
            }
            return true;
        }

        /// <summary>Stops the horizontal move; the vertical speed stays.</summary>
        public bool ProcScript_basket_vStop(int[] script)
        {
            v_.x_ = 0;
            v_.z_ = 0;
            return true;
        }

        /// <summary>
        /// The drive decision of the ball holder (the argument is not consulted): in the attacking half, a key
        /// player always drives, others by a chance of the team's tactics and the drive skill.
        /// </summary>
        public void Proc_drive(int pri_gameSituation)
        {
            Off_gameFlag(GAMEFLAG_DRIVE | GAMEFLAG_DRIVE_DRIVEPRIORITY);
            Team team = Get_team();
            if (team.Get_offenceProgressValue() < 55 || Check_gameFlag(GAMEFLAG_JUMP))
            {
                return;
            }
            float r = GameUtil.RateConvert((float)team.Get_tacticeEva_shootRange(), 0f, 1000f, 1.05f, 0.7f, true);
            int b = (int)((Is_keyPlayer() ? 572 : 22) * r);
            float m = GameUtil.RateConvert((float)team.Get_tacticeEva_moveAmount(), 0f, 1000f, 0.8f, 1.05f, true);
            int e = (int)(m * b);
            if (Get_playerData().Is_equipSkill_checkRoot(SkillData.ROOT_DRIBBLE_F1DRIVE))
            {
                e = (int)(e * 1.15f);
            }
            if (Check_gameFlag(GAMEFLAG_DRIBBLE_STOP) && Is_actFirstDribble())
            {
                e = 0;
            }
            if (GameUtil.Random(100) >= e)
            {
                return;
            }
            Set_passGoDash();
            On_gameFlag(GAMEFLAG_DRIVE);
            int balloon = FUKIDASHI_MATCH_OFFENCE_DRIVE;
            if (GameUtil.Random(100) <= 39)
            {
                On_gameFlag(GAMEFLAG_DRIVE_DRIVEPRIORITY);
                if (GameUtil.Get_posDis_xz(pos_, Get_ringPos()) >= 350)
                {
                    balloon = FUKIDASHI_MATCH_OFFENCE_DRIVE_DRIBBLEPRIORITY;
                }
            }
            Regist_charaFukidashi(balloon);
        }

        // ---- facing ----------------------------------------------------------------------------------------

        /// <summary>Faces from the character's position towards goal_pos (nothing without a goal).</summary>
        public void Set_toDirect(Vector3D? goal_pos)
        {
            if (goal_pos != null)
            {
                Set_toDirect(goal_pos, pos_);
            }
        }

        /// <summary>Faces the screen quadrant of goal_pos seen from start_pos, on the court or on the club map.</summary>
        public void Set_toDirect(Vector3D goal_pos, Vector3D start_pos)
        {
            int gx, gy, sx, sy;
            if (UserData.isBasketForm_)
            {
                Camera.GlobalToScreen(goal_pos, out gx, out gy);
                Camera.GlobalToScreen(start_pos, out sx, out sy);
            }
            else
            {
                Camera.GlobalToScreen_main(goal_pos, out gx, out gy);
                Camera.GlobalToScreen_main(start_pos, out sx, out sy);
            }
            int x = gx - sx;
            int y = gy - sy;
            if (x >= 1)
            {
                direct_ = y >= 1 ? 0 : 1;
            }
            else
            {
                direct_ = y <= 0 ? 2 : 3;
            }
        }
    }
}
