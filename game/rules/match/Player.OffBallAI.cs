using System;
using venmar.m3d4.util3d;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;

namespace game.rules.match
{
    // The nine players without the ball: attackers run to their role's spot and call for the ball; defenders
    // press their mark between it and the ring or guard between the mark and their formation spot; loose-ball
    // receivers chase the ball; anyone jumps into a pass or a rebound within reach, and defenders block jump
    // shots and can be fooled by a shot feint. Also the receiver's run of a pass into space, the jump itself
    // and the small role and position queries the team code uses.
    public partial class Player
    {
        public const int ACTION_OFFENCE_CHASE_BALL = 0;
        public const int ACTION_OFFENCE_MOVE_SPACE = 1;
        public const int ACTION_OFFENCE_MOVE_NONE = 2;
        public const int ACTION_DEFFENCE_CHASE_BALL = 0;
        public const int ACTION_DEFFENCE_MARK = 1;
        public const int ACTION_DEFFENCE_NONE = 2;

        public const int FUKIDASHI_MATCH_DEFFNCE_WAIT = 2;
        public const int FUKIDASHI_MATCH_DEFFNCE_REBOUND = 3;
        public const int FUKIDASHI_MATCH_OFFENCE_WAIT_PASS = 7;
        public const int FUKIDASHI_MATCH_OFFENCE_RUN = 18;

        // Shared work vectors of the off-ball AI; a returned one is overwritten by the next call.
        public static readonly Vector3D DEFFENCE_MARKPOS = new Vector3D();
        public static readonly Vector3D deffenceFormationPos = new Vector3D();
        public static readonly Vector3D work_deffence_vec1 = new Vector3D();
        public static readonly Vector3D work_deffence_vec2 = new Vector3D();
        public static readonly Vector3D work_deffence_vec3 = new Vector3D();
        public static readonly Vector3D temp_dunkJumpPos = new Vector3D();
        private static readonly Vector3D work_combiTarget = new Vector3D();

        // ---- the step's mode ----

        // The goal throw-in after the period's end: everyone off the ball stands.
        private static bool Is_standAfterEnd(GameManager gm) => gm.Is_state(GameManager.STATE_BASKET_GOALTHROWIN) && gm.Is_overEndTime();

        /// <summary>The mode of an attacker's step: chase the ball, normal, or stand.</summary>
        public int Get_offenceActionMode()
        {
            GameManager gm = GameManager.GetInstance();
            if (Is_standAfterEnd(gm))
            {
                return ACTION_OFFENCE_MOVE_NONE;
            }
            return gm.Is_gameSituation(GameManager.GAMESITUATION_LOOSEBALL) && Is_looseBallReceiver() ? ACTION_OFFENCE_CHASE_BALL : ACTION_OFFENCE_MOVE_SPACE;
        }

        /// <summary>The mode of a defender's step: chase the ball (only in open play), mark, or stand.</summary>
        public int Get_deffenceActionMode()
        {
            GameManager gm = GameManager.GetInstance();
            if (Is_standAfterEnd(gm))
            {
                return ACTION_DEFFENCE_NONE;
            }
            return gm.Is_state(GameManager.STATE_MAIN) && gm.Is_gameSituation(GameManager.GAMESITUATION_LOOSEBALL) && Is_looseBallReceiver()
                ? ACTION_DEFFENCE_CHASE_BALL
                : ACTION_DEFFENCE_MARK;
        }

        // A loose-ball receiver runs at full effort to the ball.
        private void Chase_ball()
        {
            Ball? ball = GameManager.GetInstance().ball_;
            if (ball == null)
            {
                return;
            }
            isForceMove_ = true;
            Set_freeRunDash();
            goalPos_.Set(ball.pos_);
            Move(goalPos_, ACTIONID_DRIBBLE, 60, false, 1.0f);
        }

        // ---- offence ----

        /// <summary>The step of an attacker without the ball.</summary>
        public void Action_offence()
        {
            if (Check_jump(ref goalPos_, false))
            {
                Proc_jump(goalPos_, ANIMEID_BASKET_JUMP);
                return;
            }
            int mode = Get_offenceActionMode();
            if (mode == ACTION_OFFENCE_MOVE_NONE)
            {
                return;
            }
            if (mode == ACTION_OFFENCE_CHASE_BALL)
            {
                Chase_ball();
                return;
            }
            Team team = Get_team();
            Update_goalPos();
            if (UserData.GetInstance().Is_hitRect(pos_, goalPos_, UserData.COLLISIONID_PLAYER, UserData.COLLISIONID_PLAYER))
            {
                dashFreeRunCnt_ = 0;
                if (paramI_[PARAMI_OFFENCE_ROLE] == Team.OFFENCE_ROLE_SPACE)
                {
                    Set_moveSpacePos();
                }
                else
                {
                    Ball? ball = GameManager.GetInstance().ball_;
                    Set_toDirect(ball?.pos_);
                    if (team.Get_offenceProgressValue() >= 55 && GameManager.GetInstance().Is_gameSituation(GameManager.GAMESITUATION_HAVE))
                    {
                        Regist_charaFukidashi(FUKIDASHI_MATCH_OFFENCE_WAIT_PASS);
                    }
                }
                paramI_[PARAMI_OFFENCE_GOALNUM]++;
                return;
            }
            if (GameUtil.Get_posDis_xz(pos_, goalPos_) >= 200 || Check_gameFlag(GAMEFLAG_REBOUND_POSITION))
            {
                isForceMove_ = true;
                Set_freeRunDash();
            }
            Move(goalPos_, ACTIONID_DRIBBLE, 60, false, 1.0f);
            if ((dashCnt_ >= 1 || dashFreeRunCnt_ >= 1 || dashPassGoCnt_ >= 1) && paramI_[PARAMI_OFFENCE_GOALNUM] >= 1)
            {
                On_gameFlag(GAMEFLAG_OFFENCERUN);
                if (paramI_[PARAMI_OFFENCE_GOALNUM] == 1 && team.Get_offenceProgressValue() <= 49)
                {
                    Regist_charaFukidashi(FUKIDASHI_MATCH_OFFENCE_RUN);
                }
            }
        }

        /// <summary>The run target of the step by the offence role: the position spot stretched between the offence lines, the space spot, or a support cell near the holder.</summary>
        public void Update_goalPos()
        {
            Team team = Get_team();
            switch (paramI_[PARAMI_OFFENCE_ROLE])
            {
                case Team.OFFENCE_ROLE_POSITION:
                    {
                        float end = teamId_ == 0 ? 900 : -900;
                        float z = GameUtil.RateConvert(offence_positionPos_.z_, 0f, end, team.paramI_[Team.PARAMI_OFFENCE_BACKLINE], team.paramI_[Team.PARAMI_OFFENCE_FRONTLINE], true);
                        goalPos_.Set(offence_positionPos_.x_, 0, z);
                        break;
                    }
                case Team.OFFENCE_ROLE_SPACE:
                    goalPos_.Set(offence_spacePos_);
                    break;
                case Team.OFFENCE_ROLE_SURPORT:
                    {
                        Player? holder = team.Get_ballHolder();
                        if (holder != null)
                        {
                            holder.Set_passSpace_evaAndCoatEvaAddress(out _, out int ax, out int ay, 4, 4);
                            Team.Convert_CoatEvaAddressToGPos(ax, ay, goalPos_);
                        }
                        break;
                    }
            }
        }

        // ---- defence ----

        /// <summary>The step of a defender.</summary>
        public void Action_deffence()
        {
            if (Check_jump(ref goalPos_, false))
            {
                Proc_jump(goalPos_, ANIMEID_BASKET_JUMP);
                return;
            }
            int mode = Get_deffenceActionMode();
            if (mode == ACTION_DEFFENCE_NONE)
            {
                return;
            }
            if (mode == ACTION_DEFFENCE_CHASE_BALL)
            {
                Chase_ball();
                return;
            }
            Player? m = Get_markPlayer();
            if (m == null)
            {
                return;
            }
            Vector3D R = Map.Get_ringPos(teamId_);
            float b = Math.Max(GameUtil.Get_posDis_xz(m.pos_, R), 1);
            float c = Math.Max(GameUtil.Get_posDis_xz(pos_, R), 1);
            float d = GameUtil.Get_posDis_xz(pos_, m.pos_);
            float e = GameUtil.RateConvert(b, 700f, 50f, 150f, 450f, true);
            Vector3D F = work_deffence_vec3;
            F.Set(Get_deffenceFormationPos());
            bool press;
            if (c < b + 70 + 10 * m.paramI_[PARAMI_DRIBBLE_STOPCNT])
            {
                press = (d < e || Is_inDeffenceAround(m)) && (m.Is_haveBall() || (paramI_[PARAMI_MARK_WAIT] < 1 && m.Is_receiver()));
                bool block = false;
                if (m.Is_haveBall() && m.Is_jump() && m.v_.y_ > 0)
                {
                    Vector3D p = work_deffence_vec2;
                    p.Set(GameUtil.GetCrossPoint(m.pos_, R, pos_, true));
                    goalPos_.Set((pos_.x_ + p.x_) / 2, jump_data, (pos_.z_ + p.z_) / 2);
                    if (GameUtil.Get_posDis_xz(pos_, p) < 90 && GameUtil.Get_posDis_xz(m.pos_, p) < 90)
                    {
                        int w = GameUtil.RateConvert((eva_param_deffence + m.eva_param_shoot) / 2, 0, 1000, 50, 200, true);
                        int h = GameUtil.RateConvert(eva_param_deffence - m.eva_param_shoot, -w, w, 70, 20, true);
                        block = GameUtil.Random(100) >= h;
                    }
                }
                bool feint = Proc_feint_deffence();
                if (block || feint)
                {
                    Block_jump(m);
                    return;
                }
            }
            else
            {
                if (Proc_feint_deffence())
                {
                    Block_jump(m);
                    return;
                }
                press = false;
            }

            GameManager gm = GameManager.GetInstance();
            if (press)
            {
                goalPos_.Set(Get_deffencePressPos(m, R));
                if (gm.Is_gameSituation(GameManager.GAMESITUATION_PASS) && m.Is_receiver())
                {
                    On_gameFlag(GAMEFLAG_PASSPRESS);
                }
                On_gameFlag(GAMEFLAG_PRESS);
                Get_playerData().Set_actScore(13);
            }
            else
            {
                Toward(m.pos_, R, Math.Min(70, b), DEFFENCE_MARKPOS);
                Get_guardPos(m, DEFFENCE_MARKPOS, F, goalPos_);
                Regist_charaFukidashi(FUKIDASHI_MATCH_DEFFNCE_WAIT);
            }

            if (!UserData.GetInstance().Is_hitRect(pos_, goalPos_, UserData.COLLISIONID_PLAYER, UserData.COLLISIONID_PLAYER))
            {
                isForceMove_ = true;
                Set_freeRunDash();
                Move(goalPos_, ACTIONID_DRIBBLE, 60, false, 1.0f);
                return;
            }
            dashFreeRunCnt_ = 0;
            if (GameUtil.Random(100) <= 24)
            {
                Set_toDirect(m.pos_);
            }
        }

        /// <summary>
        /// The guarding spot between the mark's point q (in front of the mark towards the ring) and the formation
        /// spot F: nearer the mark the more man-to-man the tactic and the nearer the attack comes.
        /// </summary>
        public void Get_guardPos(Player m, Vector3D q, Vector3D F, Vector3D result)
        {
            Team team = Get_team();
            int l = team.Get_tacticeEva_deffencePositioning();
            float k;
            int lo;
            int hi;
            if (l < 500)
            {
                k = GameUtil.RateConvert((float)l, 0f, 500f, 0.6f, 0.65f, true);
                lo = GameUtil.RateConvert(l, 0, 500, 60, 50, true);
                hi = GameUtil.RateConvert(l, 0, 500, 70, 60, true);
            }
            else
            {
                k = GameUtil.RateConvert((float)l, 500f, 1000f, 0.65f, 1.0f, true);
                lo = GameUtil.RateConvert(l, 500, 1000, 50, 30, true);
                hi = GameUtil.RateConvert(l, 500, 1000, 60, 40, true);
            }
            float t = k * GameUtil.RateConvert((float)team.Get_deffenceProgressValue(), lo, hi, 0.1f, 1.0f, true);
            float s = t + (1 - t);
            result.Set((t * q.x_ + (1 - t) * F.x_) / s, 0, (t * q.z_ + (1 - t) * F.z_) / s);
        }

        // The block jump at the mark: towards goalPos_, facing the mark.
        private void Block_jump(Player m)
        {
            Proc_jump(goalPos_, ANIMEID_BASKET_BLOCKJUMP);
            Set_toDirect(m.pos_);
        }

        /// <summary>
        /// Where a pressing defender goes: the mark itself when it does not hold the ball, when the defender is
        /// closer than 55 or already in the lane; else the point 50 in front of the mark towards the ring.
        /// </summary>
        public Vector3D Get_deffencePressPos(Player markPlayer, Vector3D myTeamRingPos)
        {
            Vector3D result = work_deffence_vec1;
            Vector3D m = markPlayer.pos_;
            result.Set(m);
            if (!markPlayer.Is_haveBall() || GameUtil.Get_posDis_xz(pos_, m) < 55)
            {
                return result;
            }
            float ux = pos_.x_ - m.x_;
            float uz = pos_.z_ - m.z_;
            float rx = myTeamRingPos.x_ - m.x_;
            float rz = myTeamRingPos.z_ - m.z_;
            float rl = MathF.Sqrt(rx * rx + rz * rz);
            if (rl < 1)
            {
                return result;
            }
            rx /= rl;
            rz /= rl;
            float c = ux * rx + uz * rz;
            float px = m.x_ + c * rx;
            float pz = m.z_ + c * rz;
            float fx = pos_.x_ - px;
            float fz = pos_.z_ - pz;
            if (fx * fx + fz * fz < 30 * 30 && GameUtil.Get_posDis_xz(myTeamRingPos, pos_) < GameUtil.Get_posDis_xz(myTeamRingPos, m))
            {
                return result;
            }
            result.Set(m.x_ + 50 * rx, 0, m.z_ + 50 * rz);
            return result;
        }

        /// <summary>The defender's spot in the team's defence formation (a shared vector).</summary>
        public Vector3D Get_deffenceFormationPos()
        {
            Team team = Get_team();
            int[][] info = team.Get_deffenceFormationData().posInfo_;
            int px = 50;
            int pz = 0;
            if (pId_ >= 0 && pId_ < info.Length && info[pId_].Length >= 2)
            {
                px = info[pId_][0];
                pz = info[pId_][1];
            }
            float x = teamId_ == 0
                ? GameUtil.RateConvert((float)px, 0f, 100f, -450f, 450f, true)
                : GameUtil.RateConvert((float)px, 0f, 100f, 450f, -450f, true);
            int z = GameUtil.RateConvert(pz, 0, 100, team.paramI_[Team.PARAMI_DEFFENCE_BACKLINE], team.paramI_[Team.PARAMI_DEFFENCE_FRONTLINE], true);
            deffenceFormationPos.Set(x, 0, z);
            return deffenceFormationPos;
        }

        /// <summary>The player's cell lies in this defender's formation area (bounds included).</summary>
        public bool Is_inDeffenceAround(Player player)
        {
            int[][] c = deffenceFormation_address_;
            int ax = player.coatEvaAddress_[0];
            int ay = player.coatEvaAddress_[1];
            return ax >= c[0][0] && ax <= c[1][0] && ay >= c[2][1] && ay <= c[0][1];
        }

        /// <summary>
        /// A defender close in front of its feinting mark bites: 25 % for a strong defender up to 80 % for a weak
        /// one. On a bite the jump target is in goalPos_ and the answer is true.
        /// </summary>
        public bool Proc_feint_deffence()
        {
            Player? m = Get_markPlayer();
            if (m == null || !m.Check_gameFlag(GAMEFLAG_FEINT) || !m.Is_haveBall() || !m.Is_shootAblePos(false) || m.Get_feintCnt() <= 3)
            {
                return false;
            }
            Vector3D mRing = m.Get_ringPos();
            int cos = (int)GameUtil.RateConvert(GameUtil.Get_triangleCos(m.pos_, pos_, mRing), -1f, 1f, 0f, 1000f, true);
            if (cos < FEINT_EVA_COS || GameUtil.Get_posDis_xz(pos_, m.pos_) >= FEINT_ACTABLE_DIS)
            {
                return false;
            }
            float a = (m.eva_param_shoot + m.eva_param_dribble + m.eva_param_pass) / 3f;
            int d = eva_param_deffence;
            int w = GameUtil.RateConvert((int)(a + d) / 2, 0, 1000, 50, 200, true);
            int chance = GameUtil.RateConvert(GameUtil.RateConvert((int)(d - a), -w, w, 0, 1000, true), 400, 1000, 80, 25, true);
            if (GameUtil.Random(100) >= chance)
            {
                return false;
            }
            Vector3D p = work_deffence_vec2;
            p.Set(GameUtil.GetCrossPoint(m.pos_, mRing, pos_, true));
            goalPos_.Set((pos_.x_ + p.x_) / 2, jump_data, (pos_.z_ + p.z_) / 2);
            if (GameUtil.Get_posDis_xz(goalPos_, mRing) > GameUtil.Get_posDis_xz(m.pos_, mRing))
            {
                return false;
            }
            Add_effectAnime(AppData.EFID_PLAYER_EXCLAMATION, 0, 0, 0, 0);
            On_gameFlag(GAMEFLAG_FEINT_DEFFENCEJUMP_ADDWAIT);
            return true;
        }

        // ---- jumping ----

        /// <summary>
        /// Whether a jump now meets the ball at the top of the jump: not while someone holds it, during a shot,
        /// after a bounce, nor when a good opposing passer hides the pass. On true catchPos holds the meeting point.
        /// </summary>
        public bool Check_jump(ref Vector3D catchPos, bool jumpBallTouch)
        {
            GameManager gm = GameManager.GetInstance();
            Ball? ball = GameManager.GetInstance().ball_;
            if (ball == null || gm.Is_gameSituation(GameManager.GAMESITUATION_HAVE) || gm.Is_gameSituation(GameManager.GAMESITUATION_SHOOT) || ball.boundNum_ > 0)
            {
                return false;
            }
            if (gm.Is_gameSituation(GameManager.GAMESITUATION_PASS))
            {
                Player? passer = ball.lastOwner_;
                if (passer != null && passer.teamId_ != teamId_)
                {
                    int p = passer.eva_param_pass;
                    if (passer.Get_playerData().Is_equipSkill_checkRoot(SkillData.ROOT_PASS_MAGIC))
                    {
                        p = (int)(p * 1.15f);
                    }
                    int d = eva_param_deffence;
                    int w = GameUtil.RateConvert((d + p) / 2, 0, 1000, 50, 200, true);
                    int a = GameUtil.RateConvert(p - d, 0, w, 0, 50, true);
                    if (GameUtil.Random(100) < a)
                    {
                        return false;
                    }
                }
            }
            Vector3D[] path = ball.savePos_;
            if (path.Length == 0)
            {
                return false;
            }
            int k = Math.Min(ball.paramI_[Ball.PARAMI_MOVE_CNT] + PlayerData.Get_jumpTime(this) / 2, path.Length - 1);
            Vector3D q = path[Math.Max(k, 0)];
            int J = (int)jump_data;
            if (jumpBallTouch ? q.y_ > J + 25.2f : q.y_ < J || q.y_ > J + 21.6f)
            {
                return false;
            }
            float reach = jumpBallTouch || Check_gameFlag(GAMEFLAG_REBOUND_POSITION) ? 60 : 24;
            if (GameUtil.Get_posDis_xz(pos_, q) >= reach)
            {
                return false;
            }
            if (Config.PRINT)
            {
                Log.Info("Check_jump: side " + teamId_ + " slot " + pId_ + " meets the ball at move " + k + " (" + q.x_ + ", " + q.y_ + ", " + q.z_ + ")");
            }
            catchPos.Set(q);
            return true;
        }

        /// <summary>
        /// Starts a jump towards goalPos so that the player is above it at the top; none while the ball is at a
        /// ring (the caller's step ends all the same).
        /// </summary>
        public void Proc_jump(Vector3D goalPos, int animeId)
        {
            Ball? ball = GameManager.GetInstance().ball_;
            if (ball != null)
            {
                Vector3D ring = Map.Get_ringPos(ball.pos_.z_ >= 0 ? 1 : 0);
                if (GameUtil.Get_posDis_xz(ball.pos_, ring) < UserData.RING_W / 2 + UserData.RINGFRAME_W)
                {
                    return;
                }
            }
            int H = (int)jump_data;
            int T = PlayerData.Get_jumpTime(this) / 2;
            v_.y_ = GameUtil.SetVStop(H, T);
            a_.y_ = GameUtil.SetAStop(H, T);
            On_gameFlag(GAMEFLAG_JUMP);
            if (animeId == ANIMEID_BASKET_JUMPBALL || T <= 0)
            {
                v_.x_ = 0;
                v_.z_ = 0;
            }
            else
            {
                v_.x_ = (goalPos.x_ - pos_.x_) / T;
                v_.z_ = (goalPos.z_ - pos_.z_) / T;
            }
            Change_anime(animeId);
            Set_toDirect(goalPos);
            if (animeId == ANIMEID_BASKET_JUMP && Check_gameFlag(GAMEFLAG_REBOUND_POSITION))
            {
                Regist_charaFukidashi(FUKIDASHI_MATCH_DEFFNCE_REBOUND);
            }
            Get_playerData().Set_actScore(12);
        }

        // ---- the receiver of a pass into space ----

        /// <summary>The receiver's run of a pass-into-space play: to the target, then to the ball; true when it took the step.</summary>
        public bool Update_teamCombiPlay_passSpace(object[] objs)
        {
            if (Is_jump() || objs.Length < 5 || objs[2] is not Player to || to.pId_ != pId_ || to.teamId_ != teamId_)
            {
                return false;
            }
            Ball? ball = GameManager.GetInstance().ball_;
            Vector3D target = objs[3] as Vector3D ?? pos_;
            Vector3D start = objs[4] as Vector3D ?? pos_;
            Vector3D t = work_combiTarget;
            t.Set(target);
            if (ball != null && GameUtil.Get_posDis_xz(ball.pos_, start) > GameUtil.Get_posDis_xz(target, start))
            {
                t.Set(ball.pos_.x_, 0, ball.pos_.z_);
            }
            if (UserData.GetInstance().Is_hitRect(pos_, t, UserData.COLLISIONID_PLAYER, UserData.COLLISIONID_BALL))
            {
                if (objs[1] is Player passer)
                {
                    Set_toDirect(passer.pos_);
                }
                if (ball != null)
                {
                    float speed = MathF.Sqrt(ball.v_.x_ * ball.v_.x_ + ball.v_.z_ * ball.v_.z_);
                    bool slowOrFar = speed < 0.01f || (int)(GameUtil.Get_posDis_xz(ball.pos_, pos_) / speed) > 10;
                    if (slowOrFar && ball.pos_.y_ < 19.8f)
                    {
                        t.Set(ball.pos_);
                        Run_to(t);
                    }
                    else
                    {
                        Stop_xz();
                        dashFreeRunCnt_ = 0;
                        Set_toDirect(ball.pos_);
                    }
                }
            }
            else
            {
                Run_to(t);
            }
            if (target.y_ > 9 && Check_jump(ref goalPos_, false))
            {
                Proc_jump(goalPos_, ANIMEID_BASKET_JUMP);
            }
            return true;
        }

        private void Run_to(Vector3D t)
        {
            isForceMove_ = true;
            Set_freeRunDash();
            Move(t, ACTIONID_FREERUN, 50, false, 1.0f);
        }

        // ---- small queries ----

        /// <summary>The team names this player as a loose-ball receiver.</summary>
        public bool Is_looseBallReceiver()
        {
            Team team = Get_team();
            return pId_ == team.paramI_[Team.PARAMI_LOOSEBALLRECEIVER_PID] || pId_ == team.paramI_[Team.PARAMI_LOOSEBALLRECEIVER_PID2];
        }

        /// <summary>The jump-ball jumper of its side.</summary>
        public bool Is_jumper() => pId_ == Get_team().paramI_[Team.PARAMI_JUMPER_PID];

        /// <summary>The point 100 short of the ring on the way from the player to it (y 0), for a dunk's take-off.</summary>
        public Vector3D Get_dunk_jumpStartPos()
        {
            Vector3D ring = Get_ringPos();
            float dx = ring.x_ - pos_.x_;
            float dz = ring.z_ - pos_.z_;
            float l = MathF.Sqrt(dx * dx + dz * dz);
            if (l == 0)
            {
                temp_dunkJumpPos.Set(ring.x_, ring.y_, ring.z_ - UserData.RING_W / 2 + UserData.RING_W * teamId_);
                return temp_dunkJumpPos;
            }
            temp_dunkJumpPos.Set(ring.x_ - dx / l * 100, 0, ring.z_ - dz / l * 100);
            return temp_dunkJumpPos;
        }

        /// <summary>The practice ring of the player's facility, or null.</summary>
        public Vector3D? Get_practiceTenantRingPos() => tenant_?.practice_goalPos_;

        /// <summary>The ring direction of the player's practice facility; 0 without one.</summary>
        public int Get_practiceTenantRingDirect() => tenant_ != null ? tenant_.Get_practice_ringDirect() : 0;

        public void Stop_xz()
        {
            v_.x_ = 0;
            v_.z_ = 0;
        }

        public void Set_forceMove(bool isForceMove) => isForceMove_ = isForceMove;

        /// <summary>The own team's grid value at the player's cell.</summary>
        public int Get_evaPos() => Get_team().coatEva_basket_pos_[coatEvaAddress_[1]][coatEvaAddress_[0]];

        /// <summary>A new offence spot for the player's slot.</summary>
        public void Set_positionPos() => offence_positionPos_.Set(PositionArea.Get_positionPos(teamId_, pId_));

        public void Set_offenceRole(int role) => paramI_[PARAMI_OFFENCE_ROLE] = role;

        public bool Is_position_pg() => paramI_[PARAMI_POSITION_ID] == Team.ROLE_PG;

        public bool Is_position_sg() => paramI_[PARAMI_POSITION_ID] == Team.ROLE_SG;

        public bool Is_position_sf() => paramI_[PARAMI_POSITION_ID] == Team.ROLE_SF;

        public bool Is_position_pf() => paramI_[PARAMI_POSITION_ID] == Team.ROLE_PF;

        public bool Is_position_c() => paramI_[PARAMI_POSITION_ID] == Team.ROLE_C;
    }
}
