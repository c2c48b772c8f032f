using System;
using venmar.m3d4.util3d;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;

namespace game.rules.match
{
    // How a character moves: a target point into a velocity (with the turning rule and the speed model),
    // the per-step integration with gravity and landing, the facing, and the body-contact roll.
    public partial class Player
    {
        public const int ACTIONID_FREERUN = 0;
        public const int ACTIONID_RECEIVEBALL = 1;
        public const int ACTIONID_CHARGE = 2;
        public const int ACTIONID_DRIBBLE = 3;
        public const int ACTIONID_STOP = 5;
        public const int ACTIONID_SEB = 6;
        /// <summary>A move that ignores the turning rule.</summary>
        public const int ACTIONID_NONE = -1;

        /// <summary>The body-contact rate factor by the facing difference of charger and ball holder.</summary>
        public static readonly float[] HITRATE_ARY = { 1.5f, 1.5f, 1.8f, 1.5f };

        // The defence-corner work points, one per corner, shared by the class.
        private static Vector3D[]? deffenceConnerPos_;

        public void Move(Vector3D go_pos, int act_id) => Move(go_pos, act_id, 50, false, 1.0f);

        public void Move(Vector3D go_pos, int act_id, float speed_eva, bool isTrainingMove) => Move(go_pos, act_id, speed_eva, isTrainingMove, 1.0f);

        /// <summary>
        /// Heads for go_pos (x and z) at the speed of speed_eva (0..100 between the slowest and the fastest
        /// speed): sets v_.x and v_.z, never v_.y. Nothing at the target; nothing when the turning rule refuses,
        /// unless the move is forced or the character dashes.
        /// </summary>
        public void Move(Vector3D go_pos, int act_id, float speed_eva, bool isTrainingMove, float speedMulti)
        {
            float dist = GameUtil.Get_posDis_xz(pos_, go_pos);
            if (dist == 0)
            {
                return;
            }
            bool debug = Config.DEBUG_CMD || Config.PTW;
            if (debug)
            {
                AppData.GetInstance().AddDebugLog("Player.Move start");
            }
            int sector = Get_moveSector(pos_, go_pos, dist);
            if (ChMoveDirect(sector, act_id))
            {
                SetMoveDirectBox(sector);
            }
            else
            {
                SetMoveDirectBox(-1);
                if (!MyConfig.DEBUG_MATCH_DIRECT_FORCEMOVE && !isForceMove_ && !Is_dash())
                {
                    return;
                }
            }

            PlayerData data = Get_playerData();
            float s = PlayerData.GetSpeed(this, speed_eva);
            if (isTrainingMove)
            {
                s = 10;
            }
            else if (UserData.isBasketForm_ ? data.Is_matchTried() : data.Is_townTried())
            {
                s *= 0.8f;
            }
            if (UserData.isBasketForm_)
            {
                if (dashCnt_ >= 1)
                {
                    s *= GameUtil.RateConvert((float)dashCnt_, DASH_SPEEDUP_TIME, 0f, 1.3f, 1.0f, true);
                }
                else if (dashFreeRunCnt_ > 0 || dashPassGoCnt_ > 0)
                {
                    int m = Math.Max(dashFreeRunCnt_, dashPassGoCnt_);
                    s *= m >= DASH_SPEEDUP_TIME ? 1.3f : GameUtil.RateConvert((float)m, DASH_SPEEDUP_TIME, 0f, 1.0f, 1.3f, true);
                }
                s *= Get_team().speed_avilityRate_;
            }
            if (data.Is_equipSkill_checkRoot(SkillData.ROOT_DEFFENCE_SUMO_WRESTLER))
            {
                s *= 0.8f;
            }
            s *= speedMulti;
            s = PlayerData.AuraUpdate(this, s, PlayerData.AURAID_SPEED);
            if (act_id == ACTIONID_DRIBBLE)
            {
                s *= data.Is_equipSkill_checkRoot(SkillData.ROOT_DRIBBLE_F1DRIVE) ? 0.92f : 0.85f;
            }
            else if (speed_eva == 50 && act_id == ACTIONID_NONE)
            {
                s *= 0.5f;
            }
            old_pos.Set(pos_);
            v_.x_ = s * (go_pos.x_ - pos_.x_) / dist;
            v_.z_ = s * (go_pos.z_ - pos_.z_) / dist;
            if (debug)
            {
                AppData.GetInstance().AddDebugLog("Player.Move end");
            }
        }

        /// <summary>
        /// The sector 0..7 of a horizontal move from pos to go (dist their distance): 0 towards +x, 4 towards
        /// -x; of each pair the lower one when the move goes towards +z.
        /// </summary>
        public static int Get_moveSector(Vector3D pos, Vector3D go, float dist)
        {
            float c = (go.x_ - pos.x_) / dist;
            bool up = go.z_ > pos.z_;
            if (c >= GameUtil.Cos(22))
            {
                return 0;
            }
            if (c >= GameUtil.Cos(67))
            {
                return up ? 1 : 7;
            }
            if (c >= GameUtil.Cos(112))
            {
                return up ? 2 : 6;
            }
            if (c >= GameUtil.Cos(157))
            {
                return up ? 3 : 5;
            }
            return 4;
        }

        /// <summary>
        /// The turning rule: an off-ball mover turns 45° only after 9 steps in the new sector, 90° after 14,
        /// further only when no other sector is left in its memory; ball holders, receivers and chargers turn freely.
        /// </summary>
        public bool ChMoveDirect(int ch_direct, int act_id)
        {
            if (act_id == ACTIONID_NONE)
            {
                return true;
            }
            int[] table = act_id == ACTIONID_RECEIVEBALL || act_id == ACTIONID_CHARGE || Is_haveBall() ? direct_dis_passer : direct_dis_free;
            if ((uint)ch_direct < 8u)
            {
                int age = moveDirectOtherAge_[ch_direct];
                if (age >= MOVEDIRECTDATA_MAX)
                {
                    return true;
                }
                int other = moveDirectOther_[ch_direct];
                int dd = Math.Abs(ch_direct - other);
                int turned = Math.Min(dd, 8 - dd);
                return age + 1 >= table[Math.Clamp(turned, 0, table.Length - 1)];
            }
            ReadOnlySpan<int> box = moveDirectRing_.AsSpan(moveDirectHead_, MOVEDIRECTDATA_MAX);
            for (int i = 0; i < box.Length; i++)
            {
                int b = box[i];
                if (b == -1 || b == ch_direct)
                {
                    continue;
                }
                int d = Math.Abs(ch_direct - b);
                int turn = Math.Min(d, 8 - d);
                return i + 1 >= table[Math.Clamp(turn, 0, table.Length - 1)];
            }
            return true;
        }

        /// <summary>Remembers the sector of a move (-1 for a refused one) as the newest of the last 15.</summary>
        public void SetMoveDirectBox(int direct8)
        {
            int head = moveDirectHead_ == 0 ? MOVEDIRECTDATA_MAX - 1 : moveDirectHead_ - 1;
            moveDirectRing_[head] = direct8;
            moveDirectRing_[head + MOVEDIRECTDATA_MAX] = direct8;
            moveDirectHead_ = head;
            // every entry ages by one and the oldest leaves; the new one is the newest other entry of every sector it is not
            int[] ages = moveDirectOtherAge_;
            for (int s = 0; s < ages.Length; s++)
            {
                if (direct8 == -1 || direct8 == s)
                {
                    ages[s] = Math.Min(ages[s] + 1, MOVEDIRECTDATA_MAX);
                }
                else
                {
                    ages[s] = 0;
                    moveDirectOther_[s] = direct8;
                }
            }
        }

        /// <summary>The sector of the move <paramref name="age"/> moves ago (0 the newest, up to 14); 0 before any move.</summary>
        public int Get_moveDirectBox(int age)
        {
            if ((uint)age >= MOVEDIRECTDATA_MAX)
            {
                throw new ArgumentOutOfRangeException(nameof(age), age, "the turning memory holds the last " + MOVEDIRECTDATA_MAX + " moves");
            }
            return moveDirectRing_[moveDirectHead_ + age];
        }

        /// <summary>A copy of the sectors of the last 15 moves, newest first.</summary>
        public int[] Get_moveDirectBox() => moveDirectRing_.AsSpan(moveDirectHead_, MOVEDIRECTDATA_MAX).ToArray();

        /// <summary>The turning memory as the 15 sectors of the last moves, newest at index 0 (a copy: the memory changes only by <see cref="SetMoveDirectBox"/>).</summary>
        public int[] moveDirectBox => Get_moveDirectBox();

        /// <summary>One step of motion: velocity and position, landing, gravity on the court, and the facing.</summary>
        public void Update_move()
        {
            v_.Add(a_);
            pos_.Add(v_);
            if (pos_.y_ < 0)
            {
                pos_.y_ = 0;
                v_.Set(0, 0, 0);
                a_.y_ = 0;
                Change_anime(ANIMEID_BASKET_DRIBBLE);
                Off_gameFlag(GAMEFLAG_JUMP);
                if (Check_gameFlag(GAMEFLAG_FEINT_DEFFENCEJUMP_ADDWAIT))
                {
                    AddScript_wait(10);
                    Off_gameFlag(GAMEFLAG_FEINT_DEFFENCEJUMP_ADDWAIT);
                }
            }
            else if (UserData.isBasketForm_)
            {
                if (pos_.y_ > 0 && a_.y_ >= 0)
                {
                    a_.y_ = -1;
                }
                else if (pos_.y_ == 0 && Check_gameFlag(GAMEFLAG_JUMP))
                {
                    Change_anime(ANIMEID_BASKET_DRIBBLE);
                    Off_gameFlag(GAMEFLAG_JUMP);
                }
            }
            if ((v_.x_ == 0 && v_.z_ == 0) || Is_jump())
            {
                return;
            }
            int d = Get_screenQuadrant(v_);
            // the last facings move up one (a span's copy, which overlapping ranges allow, costs less than the array's)
            directBox_.AsSpan(0, directBox_.Length - 1).CopyTo(directBox_.AsSpan(1));
            directBox_[0] = d;
            bool steady = true;
            foreach (int b in directBox_)
            {
                steady &= b == d;
            }
            if (steady)
            {
                direct_ = d;
            }
            Get_playerData().Set_actScore(Is_dash() ? PlayerData.ACTSCORE_MOVE_DASH : PlayerData.ACTSCORE_MOVE);
        }

        /// <summary>The facing quadrant of a court velocity on the screen: 0 right-up, 1 right-down, 2 left-down, 3 left-up.</summary>
        public int Get_screenQuadrant(Vector3D v)
        {
            Camera.GlobalToScreen(v, out int sx, out int sy);
            int dx = sx - Camera.MAP_SCREEN_BASE_POS[0];
            int dy = sy - Camera.MAP_SCREEN_BASE_POS[1];
            if (dx > 0)
            {
                return dy > 0 ? 0 : 1;
            }
            return dy <= 0 ? 2 : 3;
        }

        /// <summary>The rebound spot in front of the attacked ring, or the pass space the court evaluation offers.</summary>
        public void Set_moveSpacePos()
        {
            if (Check_gameFlag(GAMEFLAG_REBOUND_POSITION))
            {
                Vector3D ring = Get_ringPos();
                offence_spacePos_.Set(ring.x_, 0, Get_ringDirect() != 0 ? ring.z_ + 70 : ring.z_ - 70);
                return;
            }
            Ball? ball = GameManager.GetInstance().ball_;
            float dist = ball != null ? GameUtil.Get_posDis_xz(pos_, ball.pos_) : 0;
            int w = (int)GameUtil.RateConvert(dist, 300f, 700f, 6f, 10f, true);
            Set_passSpace_evaAndCoatEvaAddress(out _, out int ax, out int ay, w, w);
            Team.Convert_CoatEvaAddressToGPos(ax, ay, offence_spacePos_);
        }

        /// <summary>The court-evaluation cells of the five corners of the team's defence rectangle.</summary>
        public void Update_deffenceConnerAddress()
        {
            float[] rect = Get_team().deffenceFormationPos_;
            if (Is_deffenceConnerAddressFresh(rect))
            {
                return;
            }
            Make_deffenceConnerAddress(rect);
            Keep_deffenceConnerAddress(rect);
        }

        // What the corners' cells were last worked out from (the rectangle, the side, the corners) and the cells
        // it gave: the rectangle moves only when the deepest attacker moves the back line, so most steps find
        // all of it as it was and the cells stand.
        private readonly float[] connerRectSeen_ = new float[4];
        private int connerTeamSeen_ = -1;
        private int[][]? connerAddressSeen_;
        private int[] connerSeen_ = Array.Empty<int>();

        private bool Is_deffenceConnerAddressFresh(float[] rect)
        {
            int[][] corners = deffenceFormation_conner_;
            int[][] address = deffenceFormation_address_;
            if (connerAddressSeen_ != address || connerTeamSeen_ != teamId_ || connerSeen_.Length != 4 * corners.Length || rect.Length < 4
                || rect[0] != connerRectSeen_[0] || rect[1] != connerRectSeen_[1] || rect[2] != connerRectSeen_[2] || rect[3] != connerRectSeen_[3])
            {
                return false;
            }
            int[] seen = connerSeen_;
            for (int i = 0; i < corners.Length; i++)
            {
                int[] c = corners[i];
                int[] a = address[i];
                if (c[0] != seen[4 * i] || c[1] != seen[4 * i + 1] || a[0] != seen[4 * i + 2] || a[1] != seen[4 * i + 3])
                {
                    return false;
                }
            }
            return true;
        }

        private void Keep_deffenceConnerAddress(float[] rect)
        {
            int[][] corners = deffenceFormation_conner_;
            int[][] address = deffenceFormation_address_;
            int[] seen = connerSeen_.Length == 4 * corners.Length ? connerSeen_ : new int[4 * corners.Length];
            for (int i = 0; i < corners.Length; i++)
            {
                seen[4 * i] = corners[i][0];
                seen[4 * i + 1] = corners[i][1];
                seen[4 * i + 2] = address[i][0];
                seen[4 * i + 3] = address[i][1];
            }
            connerSeen_ = seen;
            Array.Copy(rect, connerRectSeen_, 4);
            connerTeamSeen_ = teamId_;
            connerAddressSeen_ = address;
        }

        private void Make_deffenceConnerAddress(float[] rect)
        {
            int n = deffenceFormation_conner_.Length;
            if (deffenceConnerPos_ == null || deffenceConnerPos_.Length < n)
            {
                deffenceConnerPos_ = new Vector3D[n];
                for (int i = 0; i < n; i++)
                {
                    deffenceConnerPos_[i] = new Vector3D();
                }
            }
            float cx = rect[0], cz = rect[1], w = rect[2], h = rect[3];
            for (int i = 0; i < n; i++)
            {
                int[] c = deffenceFormation_conner_[i];
                float x, z;
                if (teamId_ == 0)
                {
                    x = GameUtil.RateConvert((float)c[0], 0f, 100f, cx - w / 2, cx + w / 2, true);
                    z = GameUtil.RateConvert((float)c[1], 0f, 100f, cz - h / 2, cz + h / 2, true);
                }
                else
                {
                    x = GameUtil.RateConvert((float)c[0], 0f, 100f, cx + w / 2, cx - w / 2, true);
                    z = GameUtil.RateConvert((float)c[1], 0f, 100f, cz + h / 2, cz - h / 2, true);
                }
                Vector3D p = deffenceConnerPos_[i];
                p.Set(x, 0, z);
                int[] a = deffenceFormation_address_[i];
                Team.Convert_GPosToCoatEvaAddress(p, a);
                a[0] = Math.Clamp(a[0], 0, 13);
                a[1] = Math.Clamp(a[1], 0, 23);
            }
        }

        /// <summary>
        /// One body-contact roll (per mille) of charge_p against receive_p; a hit drains receive_p's contact
        /// stamina by the charge damage.
        /// </summary>
        public static bool ChBodyHitBody(Player charge_p, Player receive_p)
        {
            PlayerData cd = charge_p.Get_playerData();
            PlayerData rd = receive_p.Get_playerData();
            bool chargerHolds = charge_p.Is_haveBall();
            bool receiverHolds = receive_p.Is_haveBall();
            int facing = Math.Abs(charge_p.direct_ - receive_p.direct_);
            int fi = Math.Clamp(facing, 0, HITRATE_ARY.Length - 1);

            float r = PlayerData.AuraUpdate(receive_p, PlayerData.AuraUpdate(charge_p, PlayerData.CHARGE_RATE_BODY, PlayerData.AURAID_PHY_OFFENCE_HITRATE),
                PlayerData.AURAID_PHY_DEFFENCE_HITRATE);
            if (receiverHolds && rd.Is_equipSkill_checkRoot(SkillData.ROOT_DRIBBLE_F1DRIVE))
            {
                r *= 0.8f;
            }
            if (!chargerHolds && receiverHolds)
            {
                r *= HITRATE_ARY[fi];
            }
            if (cd.Is_equipSkill_checkRoot(SkillData.ROOT_DEFFENCE_REBOUNDKING) && charge_p.Check_gameFlag(GAMEFLAG_REBOUND_POSITION))
            {
                r *= 1.15f;
            }
            if (!(r > GameUtil.Random(1000)))
            {
                return false;
            }

            float d1 = PlayerData.AuraUpdate(charge_p, PlayerData.Get_chargeDamage(charge_p), PlayerData.AURAID_PHY_OFFENCE);
            int d = (int)PlayerData.AuraUpdate(receive_p, (int)d1, PlayerData.AURAID_PHY_DEFFENCE);
            if (charge_p.Is_check_downwardRevision())
            {
                d = d * 80 / 100;
            }
            else if (receive_p.Is_check_downwardRevision())
            {
                d = d * 120 / 100;
            }
            if (!chargerHolds && receiverHolds)
            {
                d = (int)(GameManager.DAMAGE_DIRECTDIS_MULTI[fi] * d);
            }
            Team ct = charge_p.Get_team();
            if (!ct.Is_chargeTern())
            {
                int g = ct.Get_tacticeEva_deffencePositioning();
                d = (int)(d * (g < 500 ? GameUtil.RateConvert((float)g, 0f, 500f, 1.1f, 1.0f, true) : GameUtil.RateConvert((float)g, 500f, 1000f, 1.0f, 0.85f, true)));
            }
            if (charge_p.Check_gameFlag(GAMEFLAG_DRIBBLE_STOP))
            {
                d = (int)(d * 0.8f);
            }
            if (cd.Is_equipSkill_checkRoot(SkillData.ROOT_DEFFENCE_SUMO_WRESTLER) || cd.Is_equipSkill_checkRoot(SkillData.ROOT_DEFFENCE_STEELEMASTER))
            {
                d = (int)(d * 1.15f);
            }
            PlayerData.Add_physicalHp(receive_p, -d);
            return true;
        }

        /// <summary>
        /// A computer player's contact damage is revised while the computer leads a match the club, after not
        /// winning its last one, is losing against a team of match stamina value 50 or more.
        /// </summary>
        public bool Is_check_downwardRevision()
        {
            if (!UserData.isBasketForm_ || Is_userTeamPlayer())
            {
                return false;
            }
            int[] score = GameManager.GetInstance().score_;
            if (score[1] <= score[0])
            {
                return false;
            }
            if (Get_team().Get_teamData().matchStaminaValue_ < 50)
            {
                return false;
            }
            Vector<int[]> records = UserData.GetInstance().matchRecordList_;
            if (records.IsEmpty())
            {
                return false;
            }
            int[] last = records.LastElement();
            return last[1] >= last[0];
        }
    }
}
