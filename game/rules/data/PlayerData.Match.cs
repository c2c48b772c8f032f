using System;
using game.rules.club;
using game.rules.core;
using game.rules.match;

namespace game.rules.data
{
    // The match values: a player's six parameters on the match's 0..1000 scale, the weighted values
    // derived from them, the physical values of the match actor (speeds, pass speed, charges, body
    // stamina, jumps), the stamina cost of each match action and the actor queries of the match.
    public partial class PlayerData
    {
        public const int PARAMID_SPEED_DRIBBLE = 0;
        public const int PARAMID_SPEED_DEFFENCE = 1;
        public const int PARAMID_PASS = 2;
        public const int PARAMID_DEFFENCE_CHARGE = 3;
        public const int PARAMID_DEFFENCE_PHYSICAL = 4;
        public const int PARAMID_DRIBBLE_CHARGE = 5;
        public const int PARAMID_DRIBBLE_PHYSICAL = 6;
        public const int PARAMID_JAMPDIS = 7;
        public const int PARAMID_JAMPDISSTOP = 8;
        public const int PARAMID_P_STAMINA = 9;
        public const int PARAMID_P_SHOOT = 10;
        public const int PARAMID_P_DRIBBLE = 11;
        public const int PARAMID_P_PASS = 12;
        public const int PARAMID_P_DEFFENCE = 13;
        public const int PARAMID_P_JUMP = 14;
        public const int PARAMID_MAX = 15;

        /// <summary>Weights of the six match-scale parameters (stamina, shoot, dribble, pass, defence, jump) per match value.</summary>
        public static readonly float[][] W_PARAM =
        {
            new[] { 0f, 0f, 1f, 0f, 0f, 0f },
            new[] { 0f, 0f, 0.5f, 0f, 0.5f, 0f },
            new[] { 0f, 0f, 0f, 1f, 0f, 0f },
            new[] { 0f, 0f, 0f, 0f, 1f, 0f },
            new[] { 0f, 0f, 0f, 0f, 1f, 0f },
            new[] { 0f, 0f, 1f, 0f, 0f, 0f },
            new[] { 0f, 0f, 1f, 0f, 0f, 0f },
            new[] { 0f, 0f, 0f, 0f, 0f, 1f },
            new[] { 0f, 0f, 0f, 0f, 0f, 1f },
            new[] { 1f, 0f, 0f, 0f, 0f, 0f },
            new[] { 0f, 1f, 0f, 0f, 0f, 0f },
            new[] { 0f, 0f, 1f, 0f, 0f, 0f },
            new[] { 0f, 0f, 0f, 1f, 0f, 0f },
            new[] { 0f, 0f, 0f, 0f, 1f, 0f },
            new[] { 0f, 0f, 0f, 0f, 0f, 1f },
        };

        /// <summary>The piecewise match scale: (parameter limit, match value at the limit), from (0, 0).</summary>
        public static readonly int[][] MATCNPARAMEVA_ARY =
        {
            new[] { 1000, 700 },
            new[] { 2000, 850 },
            new[] { 3000, 900 },
            new[] { 9999, 1000 },
        };

        public const float SPEED_EVAMIN_MIN = 10.6f;
        public const float SPEED_EVAMIN_MAX = 15.4f;
        public const float SPEED_EVACENTER_MIN = 12.3f;
        public const float SPEED_EVACENTER_MAX = 19.5f;
        public const float SPEED_EVAMAX_MIN = 14.0f;
        public const float SPEED_EVAMAX_MAX = 23.6f;
        public const float PASSSPEED_MIN = 26.4f;
        public const float PASSSPEED_MAX = 38.4f;
        public const int CHARGEDAMAGE_BODY_MIN = 3000;
        public const int CHARGEDAMAGE_BODY_MAX = 12000;
        public const int PHYSICALHP_MIN = 10000;
        public const int PHYSICALHP_MAX = 50000;
        public const float JUMPDIS_MIN = 21f;
        public const float JUMPDIS_MAX = 36f;
        public const float JUMPDISTOP_MIN = 31f;
        public const float JUMPDISTOP_MAX = 56f;
        public const int CHARGE_RATE_BODY = 350;
        public const float W_BALLHAVETIME = 0.2f;
        public const float W_PHYSICALHP = 0.8f;

        /// <summary>The shot's jump height in percent of the jump.</summary>
        public const int SHOOT_JUMP_RATE = 80;

        /// <summary>The match strength by condition icon 0..4.</summary>
        public static readonly float[] CONDITION_MATCH_MULTI = { 0.85f, 0.93f, 1.0f, 1.07f, 1.15f };

        /// <summary>Weights of the computer players' start stamina shares, at team stamina value 0 and 100.</summary>
        public static readonly int[][] CPU_MATCHSTAMINA_INIT =
        {
            new[] { 98, 2, 0, 0, 0, 0 },
            new[] { 15, 15, 15, 15, 20, 25 },
        };

        /// <summary>The computer players' start stamina shares, in percent of the maximum.</summary>
        public static readonly int[] CPU_MATCHSTAMINA_VALUE = { 100, 95, 90, 80, 70, 50 };

        // ---- match actions ----
        public const int ACTSCORE_SHOOT = 0;
        public const int ACTSCORE_PASS = 1;
        public const int ACTSCORE_DRIBBLE = 2;
        public const int ACTSCORE_MOVE = 3;
        public const int ACTSCORE_MOVE_DASH = 4;
        public const int ACTSCORE_SHOOT_SCCESS = 5;
        public const int ACTSCORE_PASS_SCCESS = 6;
        public const int ACTSCORE_RECEIVE_BALL = 7;
        public const int ACTSCORE_RE_TACLE = 8;
        public const int ACTSCORE_BALL_RELEASE = 9;
        public const int ACTSCORE_TACLE = 10;
        public const int ACTSCORE_BALL_GET = 11;
        public const int ACTSCORE_JUMP = 12;
        public const int ACTSCORE_DEFFENCE_PRESS = 13;

        /// <summary>The match stamina each action costs.</summary>
        public static readonly int[] ACTDECRE_STAMINA = { 30, 10, 2, 0, 2, 0, 0, 10, 20, 10, 20, 10, 10, 4 };

        /// <summary>The match value (PARAMID_) that scales each action's cost, -1 none.</summary>
        public static readonly int[] ACTDECRE_STAMINA_EVA =
        {
            PARAMID_P_SHOOT, PARAMID_P_PASS, PARAMID_P_DRIBBLE, -1, PARAMID_P_DRIBBLE, -1, -1, PARAMID_P_PASS,
            PARAMID_P_DRIBBLE, PARAMID_P_DRIBBLE, PARAMID_P_DEFFENCE, PARAMID_P_DEFFENCE, PARAMID_P_JUMP, PARAMID_P_DEFFENCE,
        };

        // ---- match values (not saved) ----
        public int eva_speed_dribble;
        public int eva_speed_deffence;
        public int eva_pass;
        public int eva_deffence_charge;
        public int eva_deffence_physical;
        public int eva_dribble_charge;
        public int eva_dribble_physical;
        public int eva_jumpdis;
        public int eva_jumpdistop;
        public int eva_param_stamina;
        public int eva_param_shoot;
        public int eva_param_dribble;
        public int eva_param_pass;
        public int eva_param_deffence;
        public int eva_param_jump;

        // The six match-scale parameters of the last Set_matchParamEva.
        private static readonly int[] work_matchParam = new int[PARAM_MAX];

        /// <summary>The match value of a PARAMID_ index.</summary>
        public int Get_matchEva(int paramId)
        {
            return paramId switch
            {
                PARAMID_SPEED_DRIBBLE => eva_speed_dribble,
                PARAMID_SPEED_DEFFENCE => eva_speed_deffence,
                PARAMID_PASS => eva_pass,
                PARAMID_DEFFENCE_CHARGE => eva_deffence_charge,
                PARAMID_DEFFENCE_PHYSICAL => eva_deffence_physical,
                PARAMID_DRIBBLE_CHARGE => eva_dribble_charge,
                PARAMID_DRIBBLE_PHYSICAL => eva_dribble_physical,
                PARAMID_JAMPDIS => eva_jumpdis,
                PARAMID_JAMPDISSTOP => eva_jumpdistop,
                PARAMID_P_STAMINA => eva_param_stamina,
                PARAMID_P_SHOOT => eva_param_shoot,
                PARAMID_P_DRIBBLE => eva_param_dribble,
                PARAMID_P_PASS => eva_param_pass,
                PARAMID_P_DEFFENCE => eva_param_deffence,
                PARAMID_P_JUMP => eva_param_jump,
                _ => throw new ArgumentOutOfRangeException(nameof(paramId), paramId, "not a match value"),
            };
        }

        private void Set_matchEva(int paramId, int value)
        {
            switch (paramId)
            {
                case PARAMID_SPEED_DRIBBLE: eva_speed_dribble = value; break;
                case PARAMID_SPEED_DEFFENCE: eva_speed_deffence = value; break;
                case PARAMID_PASS: eva_pass = value; break;
                case PARAMID_DEFFENCE_CHARGE: eva_deffence_charge = value; break;
                case PARAMID_DEFFENCE_PHYSICAL: eva_deffence_physical = value; break;
                case PARAMID_DRIBBLE_CHARGE: eva_dribble_charge = value; break;
                case PARAMID_DRIBBLE_PHYSICAL: eva_dribble_physical = value; break;
                case PARAMID_JAMPDIS: eva_jumpdis = value; break;
                case PARAMID_JAMPDISSTOP: eva_jumpdistop = value; break;
                case PARAMID_P_STAMINA: eva_param_stamina = value; break;
                case PARAMID_P_SHOOT: eva_param_shoot = value; break;
                case PARAMID_P_DRIBBLE: eva_param_dribble = value; break;
                case PARAMID_P_PASS: eva_param_pass = value; break;
                case PARAMID_P_DEFFENCE: eva_param_deffence = value; break;
                default: eva_param_jump = value; break;
            }
        }

        /// <summary>A parameter on the match scale (piecewise linear; past 9999 the last segment goes on).</summary>
        public static int Get_matchParamEva(int param)
        {
            int prevLimit = 0;
            int prevValue = 0;
            int[] row = MATCNPARAMEVA_ARY[^1];
            for (int i = 0; i < MATCNPARAMEVA_ARY.Length; i++)
            {
                if (MATCNPARAMEVA_ARY[i][0] > param)
                {
                    row = MATCNPARAMEVA_ARY[i];
                    break;
                }
                if (i < MATCNPARAMEVA_ARY.Length - 1)
                {
                    prevLimit = MATCNPARAMEVA_ARY[i][0];
                    prevValue = MATCNPARAMEVA_ARY[i][1];
                }
            }
            return GameUtil.RateConvert(param, prevLimit, row[0], prevValue, row[1], false);
        }

        public void Set_matchParamEva(int[] param_physical, TeamData? teamData, int pId)
        {
            Set_matchParamEva(param_physical, false, false, teamData, pId);
        }

        /// <summary>
        /// The fifteen match values from the parameters: the club's players' parameters go through the
        /// condition and the match scale, computer players' are used as they are. A computer player also
        /// gets its match stamina: a drawn share at the match start, its twin row's at half time.
        /// </summary>
        public void Set_matchParamEva(int[] param_physical, bool isStart, bool isStart_halfTime, TeamData? teamData, int pId)
        {
            int[] p = work_matchParam;
            bool cpu = Is_cpuData();
            float multi = CONDITION_MATCH_MULTI[Get_conditionIconIndex()];
            for (int i = 0; i < PARAM_MAX; i++)
            {
                p[i] = cpu ? param_physical[i] : Get_matchParamEva((int)(multi * param_physical[i]));
            }
            if (cpu)
            {
                paramPhysical_[PARAM_STAMINA] = p[PARAM_STAMINA];
                if (isStart)
                {
                    int m = Get_staminaMax(p[PARAM_STAMINA]);
                    int staminaValue = 0;
                    int opponent = GameManager.GetInstance().teamId_[1];
                    if (opponent >= 0 && opponent < appData_.teamData_.Length)
                    {
                        staminaValue = appData_.teamData_[opponent].matchStaminaValue_;
                    }
                    int[] weights = new int[CPU_MATCHSTAMINA_VALUE.Length];
                    for (int k = 0; k < weights.Length; k++)
                    {
                        weights[k] = GameUtil.RateConvert(staminaValue, 0, 100, CPU_MATCHSTAMINA_INIT[0][k], CPU_MATCHSTAMINA_INIT[1][k], true);
                    }
                    int pick = GameUtil.GetAryRateIndex2(weights);
                    Set_matchStamina(CPU_MATCHSTAMINA_VALUE[pick] * m / 100);
                }
                if (isStart_halfTime)
                {
                    int twin = Check(FLG_CPUDATA1) ? id_ + CPUDATA_TWIN_OFFSET : Check(FLG_CPUDATA2) ? id_ - CPUDATA_TWIN_OFFSET : -1;
                    PlayerData[] players = appData_.playerData_;
                    if (twin >= 0 && twin < players.Length)
                    {
                        Set_matchStamina(players[twin].Get_matchStamina());
                    }
                }
            }
            for (int r = 0; r < PARAMID_MAX; r++)
            {
                float sum = 0f;
                float weight = 0f;
                for (int i = 0; i < PARAM_MAX; i++)
                {
                    sum += W_PARAM[r][i] * p[i];
                    weight += W_PARAM[r][i];
                }
                Set_matchEva(r, (int)(sum / weight));
            }
        }

        /// <summary>Writes the actor's physical values from the match values and fills its body stamina.</summary>
        public void Set_gameData(Player player)
        {
            SpeedPair(eva_speed_dribble, out player.speed_min_dribble, out player.speed_max_dribble);
            SpeedPair(eva_speed_deffence, out player.speed_min_deffence, out player.speed_max_deffence);
            player.pass_data = GameUtil.RateConvert((float)eva_pass, 0f, 1000f, PASSSPEED_MIN, PASSSPEED_MAX, true);
            player.chargeDamage_deffence = GameUtil.RateConvert(eva_deffence_charge, 0, 1000, CHARGEDAMAGE_BODY_MIN, CHARGEDAMAGE_BODY_MAX, true);
            player.chargeDamage_dribble = GameUtil.RateConvert(eva_dribble_charge, 0, 1000, CHARGEDAMAGE_BODY_MIN, CHARGEDAMAGE_BODY_MAX, true);
            player.physicalHpMax_deffence = GameUtil.RateConvert(eva_deffence_physical, 0, 1000, PHYSICALHP_MIN, PHYSICALHP_MAX, true);
            player.physicalHpMax_dribble = GameUtil.RateConvert(eva_dribble_physical, 0, 1000, PHYSICALHP_MIN, PHYSICALHP_MAX, true);
            player.jump_data = GameUtil.RateConvert((float)eva_jumpdis, 0f, 1000f, JUMPDIS_MIN, JUMPDIS_MAX, true);
            player.jumptop_data = GameUtil.RateConvert((float)eva_jumpdistop, 0f, 1000f, JUMPDISTOP_MIN, JUMPDISTOP_MAX, true);
            player.eva_param_stamina = eva_param_stamina;
            player.eva_param_shoot = eva_param_shoot;
            player.eva_param_dribble = eva_param_dribble;
            player.eva_param_pass = eva_pass;
            player.eva_param_deffence = eva_param_deffence;
            player.eva_param_jump = eva_param_jump;
            player.physicalHp_dribble_ = player.physicalHpMax_dribble;
            player.physicalHp_deffence_ = player.physicalHpMax_deffence;
        }

        private static void SpeedPair(int e, out float min, out float max)
        {
            if (e < 500)
            {
                min = GameUtil.RateConvert((float)e, 0f, 500f, SPEED_EVAMIN_MIN, SPEED_EVACENTER_MIN, true);
                max = GameUtil.RateConvert((float)e, 0f, 500f, SPEED_EVAMIN_MAX, SPEED_EVACENTER_MAX, true);
            }
            else
            {
                min = GameUtil.RateConvert((float)e, 500f, 1000f, SPEED_EVACENTER_MIN, SPEED_EVAMAX_MIN, true);
                max = GameUtil.RateConvert((float)e, 500f, 1000f, SPEED_EVACENTER_MAX, SPEED_EVAMAX_MAX, true);
            }
        }

        /// <summary>Counts a match action and charges its stamina cost, heavier for a player strong in the action.</summary>
        public void Set_actScore(int actscore_id)
        {
            if (actscore_id < 0 || actscore_id >= ACTSCORE_NUM)
            {
                throw new ArgumentOutOfRangeException(nameof(actscore_id), actscore_id, "not a match action");
            }
            actScoreNum_[actscore_id]++;
            float c = ACTDECRE_STAMINA[actscore_id];
            int eva = ACTDECRE_STAMINA_EVA[actscore_id];
            if (eva >= 0)
            {
                int v = Get_matchEva(eva);
                if (v >= 1)
                {
                    c *= GameUtil.RateConvert((float)v, 0f, 1000f, 1f, 2f, true);
                }
            }
            Decrease_matchStamina((int)c);
        }

        // ---- actor values ----

        /// <summary>Both body staminas of the actor back to their maxima.</summary>
        public static void Recover_physicalHp(Player player)
        {
            player.physicalHp_dribble_ = player.physicalHpMax_dribble;
            player.physicalHp_deffence_ = player.physicalHpMax_deffence;
        }

        // The dribble values serve a side on offence (and everyone off the match screen).
        private static bool Is_offenceSide(Player player)
        {
            return !UserData.isBasketForm_ || player.Get_team().Is_chargeTern();
        }

        /// <summary>A running speed: eva 0..100 between the actor's slowest and fastest speed of its side.</summary>
        public static float GetSpeed(Player player, float eva)
        {
            bool offence = Is_offenceSide(player);
            float min = offence ? player.speed_min_dribble : player.speed_min_deffence;
            float max = offence ? player.speed_max_dribble : player.speed_max_deffence;
            return GameUtil.RateConvert(eva, 0f, 100f, min, max, true);
        }

        /// <summary>A running speed with the dash bonus, the team's speed rate, the heavy body skill and the aura.</summary>
        public static float GetSpeed2(Player player, float eva, bool calDash)
        {
            float x = GetSpeed(player, eva);
            if (calDash)
            {
                if (player.dashCnt_ >= 1)
                {
                    x *= GameUtil.RateConvert((float)player.dashCnt_, 20f, 0f, 1.3f, 1.0f, true);
                }
                else if (player.dashFreeRunCnt_ > 0 || player.dashPassGoCnt_ > 0)
                {
                    int r = Math.Max(player.dashFreeRunCnt_, player.dashPassGoCnt_);
                    x *= GameUtil.RateConvert((float)r, 20f, 0f, 1.3f, 1.0f, true);
                }
            }
            if (UserData.isBasketForm_)
            {
                x *= player.Get_team().speed_avilityRate_;
            }
            if (player.Get_playerData().Is_equipSkill_checkRoot(SkillData.ROOT_DEFFENCE_SUMO_WRESTLER))
            {
                x *= 0.8f;
            }
            return AuraUpdate(player, x, AURAID_SPEED);
        }

        /// <summary>
        /// The match-situation skills: hate-losing while the player's club is behind (half the bonus),
        /// morning type in the first quarter and slow starter in the fourth (full bonus).
        /// </summary>
        public static float Proc_skillParamUp(Player player, float value, int auraActId)
        {
            PlayerData pd = player.Get_playerData();
            GameManager gm = GameManager.GetInstance();
            // the player's own club: the computer players play for the opponent
            bool behind = pd.Is_cpuData() ? gm.score_[1] < gm.score_[0] : gm.score_[0] < gm.score_[1];
            float a = 1f;
            bool applies = false;
            if (pd.Is_equipSkill_checkRoot(SkillData.ROOT_MATCH_HATELOSING) && behind)
            {
                a = 0.5f;
                applies = true;
            }
            int quarter = -1;
            if (pd.Is_equipSkill_checkRoot(SkillData.ROOT_MATCH_MORNINGTYPE))
            {
                quarter = gm.Get_matchQuarterNumber();
                if (quarter == 1)
                {
                    a = 1f;
                    applies = true;
                }
            }
            if (pd.Is_equipSkill_checkRoot(SkillData.ROOT_MATCH_SLOWSTARTER))
            {
                if (quarter == -1)
                {
                    quarter = gm.Get_matchQuarterNumber();
                }
                if (quarter == 4)
                {
                    a = 1f;
                    applies = true;
                }
            }
            if (!applies)
            {
                return value;
            }
            return value * (a * (SKILLPARAMUP_DATA[auraActId] - 1f) + 1f);
        }

        /// <summary>The match-situation skills, then the aura's rate while the player's aura is active.</summary>
        public static float AuraUpdate(Player player, float value, int auraActId)
        {
            float v = Proc_skillParamUp(player, value, auraActId);
            if (player.Get_playerData().Is_aura())
            {
                v *= AURA_RATE[auraActId];
            }
            return v;
        }

        /// <summary>The pass speed; × 1.1 (whole number) with the magic pass skill.</summary>
        public static float GetPassSpeed(Player player)
        {
            float v = player.pass_data;
            if (player.Get_playerData().Is_equipSkill_checkRoot(SkillData.ROOT_PASS_MAGIC))
            {
                v = (int)(v * 1.1f);
            }
            return v;
        }

        /// <summary>The charge of the ball holder's or the defender's values.</summary>
        public static int Get_chargeDamage(Player player)
        {
            return player.Is_haveBall() ? player.chargeDamage_dribble : player.chargeDamage_deffence;
        }

        public static int Get_physicalHpMax(Player player)
        {
            return Is_offenceSide(player) ? player.physicalHpMax_dribble : player.physicalHpMax_deffence;
        }

        public static int Get_physicalHp(Player player)
        {
            return Is_offenceSide(player) ? player.physicalHp_dribble_ : player.physicalHp_deffence_;
        }

        /// <summary>Adds to the body stamina of the actor's side, within 0..maximum.</summary>
        public static void Add_physicalHp(Player player, int add)
        {
            if (Is_offenceSide(player))
            {
                player.physicalHp_dribble_ = Math.Clamp(player.physicalHp_dribble_ + add, 0, Math.Max(player.physicalHpMax_dribble, 0));
            }
            else
            {
                player.physicalHp_deffence_ = Math.Clamp(player.physicalHp_deffence_ + add, 0, Math.Max(player.physicalHpMax_deffence, 0));
            }
        }

        public static int Get_physicalHpParcent(Player player)
        {
            return Parcent(Get_physicalHp(player), Get_physicalHpMax(player));
        }

        /// <summary>The chance (5..40) that a charge makes the dribbler lose the ball, by the body values' difference.</summary>
        public static int GetBallShedRate(Player dribbler_player, Player charge_player)
        {
            int d = dribbler_player.Get_playerData().eva_deffence_physical - charge_player.Get_playerData().eva_deffence_physical;
            return GameUtil.RateConvert(d, 0, 300, 5, 40, true);
        }

        /// <summary>How off balance the actor is: 20 % the time it has held the ball, 80 % its lost body stamina (0..100).</summary>
        public static int Get_playerBodyPoseEva(Player player, int max_ballHaveTime)
        {
            float hold = GameUtil.RateConvert((float)player.ballHaveTime_, 0f, max_ballHaveTime, 0f, 100f, true);
            float body = GameUtil.RateConvert((float)Get_physicalHp(player), Get_physicalHpMax(player), 0f, 0f, 100f, true);
            return (int)(W_BALLHAVETIME * hold + W_PHYSICALHP * body);
        }

        // ---- jumps ----

        public static float Get_jumpHight(Player player) => player.jump_data;

        public static float Get_jumpHight_shoot(Player player) => player.jump_data * SHOOT_JUMP_RATE / 100;

        public static float Get_jumpHight2(Player player) => player.jump_data * 8 / 10;

        /// <summary>The frames of a jump, 16..18 by the jump.</summary>
        public static int Get_jumpTime(Player player)
        {
            return (int)GameUtil.RateConvert(player.jump_data, JUMPDIS_MIN, JUMPDIS_MAX, 16f, 18f, true);
        }

        public static int Get_jumpTime_shoot(Player player) => Get_jumpTime(player) * 100 / 100;

        public static float GetHeadJampDisTop(Player player) => player.jumptop_data * 11 / 10;

        public static float GetDirectHeadJampDisTop(Player player) => player.jumptop_data * 8 / 10;
    }
}
