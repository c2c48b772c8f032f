using System;
using venmar.m3d4.util3d;
using game.rules.club;
using game.rules.core;
using game.rules.data;

namespace game.rules.match
{
    // Where a released shot is aimed: the outcome (clean, near miss, miss) drawn from weights of distance,
    // ability, posture, tactic, marker, form and skill, then the point the ball is thrown at; the team's
    // record of where it shoots from; and the shooting-position tests.
    public partial class Player
    {
        public const int SHOOTRESULT_CLEAN = 0;
        public const int SHOOTRESULT_NEARMISS = 1;
        public const int SHOOTRESULT_MISS = 2;

        /// <summary>
        /// Outcome weights (clean, near miss, miss): near the ring and far from it at shot value 0, then near
        /// and far at shot value 1000.
        /// </summary>
        public static readonly int[][] SHOOT_RATE =
        {
            new[] { 36, 36, 28 },
            new[] { 3, 10, 87 },
            new[] { 72, 16, 12 },
            new[] { 16, 13, 71 },
        };

        /// <summary>The weights of the shot being aimed.</summary>
        public static readonly int[] SHOOT_RATE_ARY = new int[3];

        /// <summary>The tactic bonus (far, near): a short-range tactic adds near the ring, a long-range one takes off.</summary>
        public static readonly int[][] SHOTRAGE_ADD_SHOOTPSTUREEVA = { new[] { 0, 200 }, new[] { 0, -100 } };

        /// <summary>Normal shooting distance at shot evaluation 0 and 1000.</summary>
        public static readonly float[] SHOOTABLE_DISMIN = { 570, 620 };

        /// <summary>Out-of-range (last-second) shooting distance at shot evaluation 0 and 1000.</summary>
        public static readonly float[] SHOOTABLE_DISMAX = { 870, 1020 };

        /// <summary>The recovery of the shot-range weights: (nearest band, farthest band) for a short and a long tactic.</summary>
        public static readonly int[][] SHOOTRANGE_ELSE_ADD = { new[] { 120, 90 }, new[] { 60, 150 } };

        /// <summary>What a shot leaves of the weights of its band and the two bands on each side.</summary>
        public static readonly float[] shootRange_multi = { 0.7f, 0.3f, 0.1f, 0.3f, 0.7f };

        /// <summary>The target of the shot being aimed; shared, so a caller copies it before the next call.</summary>
        public static readonly Vector3D SHOOTGOALPOS = new Vector3D();

        /// <summary>Work vector of the long miss.</summary>
        public static readonly Vector3D temp_shootGoalVec = new Vector3D();

        /// <summary>The outcome drawn by the last <see cref="Get_shootGoalPos(bool)"/> (a SHOOTRESULT_ value).</summary>
        public static int lastShootResult_;

        /// <summary>
        /// The point the ball of the shot now released is thrown at; is_areaOut_buzzerShoot marks a last-second
        /// shot from beyond the normal range, which always misses far off. Returns the shared SHOOTGOALPOS.
        /// </summary>
        public Vector3D Get_shootGoalPos(bool is_areaOut_buzzerShoot)
        {
            bool match = UserData.isBasketForm_;
            bool hasData = !Is_charaType_schoolGuest();
            Vector3D ring = Get_ringPos();
            int ringDirect = Get_ringDirect();
            int S = hasData ? eva_param_shoot : 0;
            int P = hasData ? Get_shootPostureEva() : 0;
            if (!match)
            {
                P = P * 80 / 100;
            }
            bool inLine = Map.Is_point3InLine(pos_, ring, ringDirect);
            float t = GameUtil.Get_posDis_xz(pos_, ring);

            int v = (int)GameUtil.RateConvert(t, 10f, 600f, 1000f, 0f, true);
            int evaMin = (int)GameUtil.RateConvert((float)v, 0f, 1000f, SHOTRAGE_ADD_SHOOTPSTUREEVA[0][0], SHOTRAGE_ADD_SHOOTPSTUREEVA[0][1], true);
            int evaMax = (int)GameUtil.RateConvert((float)v, 0f, 1000f, SHOTRAGE_ADD_SHOOTPSTUREEVA[1][0], SHOTRAGE_ADD_SHOOTPSTUREEVA[1][1], true);
            int addEva = match ? GameUtil.RateConvert(Get_team().Get_tacticeEva_shootRange(), 0, 1000, evaMin, evaMax, true) : 0;
            venmar.util.Log.Info("■Player.Get_shootGoalPos: addEva " + addEva + " evaMin " + evaMin + " evaMax " + evaMax);

            int F = (int)(S * 0.5 + (P + addEva) * 0.5);
            for (int i = 0; i < 3; i++)
            {
                int lo = GameUtil.RateConvert(v, 1000, 0, SHOOT_RATE[0][i], SHOOT_RATE[1][i], true);
                int hi = GameUtil.RateConvert(v, 1000, 0, SHOOT_RATE[2][i], SHOOT_RATE[3][i], true);
                SHOOT_RATE_ARY[i] = GameUtil.RateConvert(F, 0, 1000, lo, hi, true);
            }

            if (match)
            {
                Add_shootMarkerBonus(S, v);
            }
            if (Is_check_downwardRevision())
            {
                SHOOT_RATE_ARY[0] = Math.Max(SHOOT_RATE_ARY[0] - 4, 0);
                SHOOT_RATE_ARY[1] = Math.Max(SHOOT_RATE_ARY[1] - 4, 0);
                SHOOT_RATE_ARY[2] += 8;
            }
            if (inLine && hasData && Get_playerData().Is_equipSkill_checkRoot(SkillData.ROOT_SHOOT_3PSHOOTER))
            {
                SHOOT_RATE_ARY[0] += 3;
                SHOOT_RATE_ARY[1] += 3;
                SHOOT_RATE_ARY[2] = Math.Max(SHOOT_RATE_ARY[2] - 6, 0);
            }

            int J = GameUtil.GetAryRateIndex2(SHOOT_RATE_ARY);
            if (is_areaOut_buzzerShoot || MyConfig.DEBUG_MATCH_SHOOT_FALSE)
            {
                J = SHOOTRESULT_MISS;
            }
            lastShootResult_ = J;

            float dx, dz;
            switch (J)
            {
                case SHOOTRESULT_CLEAN:
                    dx = GameUtil.RateConvert((float)GameUtil.Random(100), 0f, 99f, -5f, 5f, true);
                    dz = GameUtil.RateConvert((float)GameUtil.Random(100), 0f, 99f, -5f, 5f, true);
                    break;
                case SHOOTRESULT_NEARMISS:
                {
                    float a = GameUtil.RateConvert((float)GameUtil.Random(100), 0f, 99f, 5f, 12f, true);
                    float b = GameUtil.RateConvert((float)GameUtil.Random(100), 0f, 99f, 5f, 12f, true);
                    dx = GameUtil.Random(100) > 49 ? a : -a;
                    dz = GameUtil.Random(100) > 49 ? b : -b;
                    break;
                }
                default:
                    Get_missOffset(is_areaOut_buzzerShoot, ring, ringDirect, t, out dx, out dz);
                    break;
            }
            if (Check_gameFlag(GAMEFLAG_LAYUPSHOOT))
            {
                dx /= 3;
                dz /= 3;
            }
            SHOOTGOALPOS.Set(ring.x_ + dx, ring.y_ - 1, ring.z_ + dz);
            return SHOOTGOALPOS;
        }

        /// <summary>The same; the position is not consulted (the shot is aimed from the character's own).</summary>
        public Vector3D Get_shootGoalPos(Vector3D pos, bool is_areaOut_buzzerShoot) => Get_shootGoalPos(is_areaOut_buzzerShoot);

        // The marker and ability bonus of a match shot: full for a free or better shooter, down to a tenth
        // against a strong close marker; it favours outcomes 0 and 1, costs the miss twice as much, and fades
        // to nothing as the shooter nears the ring.
        private void Add_shootMarkerBonus(int S, int v)
        {
            int shoot = eva_param_shoot;
            float c = 1000;
            Player? m = Get_isMarkedPlayer();
            if (m != null && GameUtil.Get_posDis_xz(m.pos_, pos_) < 120)
            {
                int D = m.eva_param_deffence;
                if (!m.Is_jump())
                {
                    D = (int)(D * 0.7);
                }
                int c1 = GameUtil.RateConvert((shoot + D) / 2, 0, 1000, 50, 200, true);
                c = GameUtil.RateConvert((float)(shoot - D), -c1, c1, 0.1f, 1.5f, true) * 1000;
            }
            int B = GameUtil.RateConvert(S, 0, 1000, 3, 15, true);
            for (int i = 0; i < 3; i++)
            {
                int G = (int)GameUtil.RateConvert(c, 0f, 1000f, 0f, i < 2 ? B : -2 * B, true);
                int H = GameUtil.RateConvert(v, 0, 1000, G, 0, true);
                SHOOT_RATE_ARY[i] = Math.Max(SHOOT_RATE_ARY[i] + H, 0);
            }
        }

        // The offset of a miss from the ring centre: on the rim (half), long (three in ten), wide (two in ten),
        // or far off for a last-second shot from beyond the range.
        private void Get_missOffset(bool is_areaOut_buzzerShoot, Vector3D ring, int ringDirect, float t, out float dx, out float dz)
        {
            int K = GameUtil.Random(100);
            int kind = is_areaOut_buzzerShoot ? 3 : K <= 49 ? 0 : K <= 79 ? 1 : 2;
            switch (kind)
            {
                case 0:
                {
                    int r = GameUtil.Random(2);
                    int angle = GameUtil.Random(360);
                    float R = UserData.RING_W - (r + 3);
                    dx = R * GameUtil.Cos(angle);
                    dz = R * GameUtil.Sin(angle);
                    return;
                }
                case 1:
                {
                    temp_shootGoalVec.Set(ring.x_ - pos_.x_, 0, ring.z_ - pos_.z_);
                    Vector3D turned = GameUtil.Rotate_vec_xz(temp_shootGoalVec, GameUtil.Random(20) - 10);
                    float g = GameUtil.RateConvert((float)GameUtil.Random(100), 0f, 99f, 40f, 70f, true);
                    float len = (float)Math.Sqrt(turned.x_ * turned.x_ + turned.z_ * turned.z_);
                    float ux, uz;
                    if (len > 0.0001f)
                    {
                        ux = turned.x_ / len;
                        uz = turned.z_ / len;
                    }
                    else
                    {
                        // A shooter standing on the ring centre: the long miss goes on in the attack's direction.
                        ux = 0;
                        uz = ringDirect == 0 ? 1 : -1;
                    }
                    float far = t + g;
                    dx = pos_.x_ + ux * far - ring.x_;
                    dz = pos_.z_ + uz * far - ring.z_;
                    return;
                }
                default:
                {
                    float h, l;
                    if (kind == 2)
                    {
                        h = GameUtil.RateConvert((float)GameUtil.Random(100), 0f, 99f, 0f, 10f, true) + 18;
                        l = GameUtil.RateConvert((float)GameUtil.Random(100), 0f, 99f, 0f, 10f, true) + 18;
                    }
                    else
                    {
                        h = GameUtil.RateConvert((float)GameUtil.Random(100), 0f, 99f, 0f, 70f, true);
                        l = GameUtil.RateConvert((float)GameUtil.Random(100), 0f, 99f, 0f, 70f, true);
                    }
                    dx = GameUtil.Random(100) > 49 ? h : -h;
                    dz = (GameUtil.Random(100) > 49 ? l : -l) + (ringDirect == 0 ? Math.Abs(l) : -Math.Abs(l));
                    return;
                }
            }
        }

        /// <summary>
        /// Records the range of the first shot of an attack in the team's band weights: the band used and its
        /// neighbours lose weight (to a tenth, three and seven tenths), every other band recovers.
        /// </summary>
        public void Regist_shootRange()
        {
            Team team = Get_team();
            if (team.paramI_[Team.PARAMI_OFFENCE_SHOOTNUM] > 1)
            {
                return;
            }
            int k = Get_shootRangeIndex(pos_);
            venmar.util.Log.Info("■Player.Regist_shootRange: range " + k);
            int a = team.Get_tacticeEva_shootRange();
            int lo = GameUtil.RateConvert(a, 0, 1000, SHOOTRANGE_ELSE_ADD[0][0], SHOOTRANGE_ELSE_ADD[1][0], true);
            int hi = GameUtil.RateConvert(a, 0, 1000, SHOOTRANGE_ELSE_ADD[0][1], SHOOTRANGE_ELSE_ADD[1][1], true);
            int[] ary = team.shootRangeAry;
            int n = ary.Length;
            for (int i = 0; i < n; i++)
            {
                int d = i - k;
                if (d >= GameUtil.DIRECT_5[0] && d <= GameUtil.DIRECT_5[4])
                {
                    ary[i] = (int)AppData.Clamp(shootRange_multi[d + 2] * ary[i], 0f, 1000f);
                }
                else
                {
                    ary[i] = Math.Min(ary[i] + GameUtil.RateConvert(i, 0, n - 1, lo, hi, true), 1000);
                }
            }
        }

        /// <summary>
        /// A shooting position: not on the ring (22 from its centre), in front of the board, and unless only the
        /// two-point test is asked, within the normal range of the holder's shot evaluation.
        /// </summary>
        public bool Is_shootAblePos(bool ch_2pShootOnly)
        {
            Vector3D ring = Get_ringPos();
            float d = GameUtil.Get_posDis_xz(pos_, ring);
            if (d < UserData.RING_W * 0.5f + UserData.RINGFRAME_W)
            {
                return false;
            }
            Vector3D board = Get_goalBoardPos();
            bool front = Get_ringDirect() != 0 ? pos_.z_ > board.z_ : pos_.z_ < board.z_;
            if (!front)
            {
                return false;
            }
            if (ch_2pShootOnly)
            {
                return true;
            }
            return d < GameUtil.RateConvert(eva_shoot, 0f, 1000f, SHOOTABLE_DISMIN[0], SHOOTABLE_DISMIN[1], true);
        }

        /// <summary>The same; the position is not consulted.</summary>
        public bool Is_shootAblePos(Vector3D pos, bool ch_2pShootOnly) => Is_shootAblePos(ch_2pShootOnly);

        /// <summary>In a match: beyond the normal range but within the out-of-range limit (a last-second shot).</summary>
        public bool Is_shootAblePos_buzzerShoot()
        {
            if (!UserData.isBasketForm_)
            {
                return false;
            }
            float d = GameUtil.Get_posDis_xz(pos_, Get_ringPos());
            float min = GameUtil.RateConvert(eva_shoot, 0f, 1000f, SHOOTABLE_DISMIN[0], SHOOTABLE_DISMIN[1], true);
            float max = GameUtil.RateConvert(eva_shoot, 0f, 1000f, SHOOTABLE_DISMAX[0], SHOOTABLE_DISMAX[1], true);
            return min <= d && d <= max;
        }

        /// <summary>The same; the position is not consulted.</summary>
        public bool Is_shootAblePos_buzzerShoot(Vector3D pos) => Is_shootAblePos_buzzerShoot();
    }
}
