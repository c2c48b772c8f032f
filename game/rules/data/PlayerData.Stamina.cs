using System;
using System.Globalization;
using game.rules.core;
using game.rules.match;

namespace game.rules.data
{
    // The two stamina pools (club stamina on the grounds, match stamina on the court) and the
    // condition cycle that scales a player's match strength.
    public partial class PlayerData
    {
        public const int TOWNTRIED_TERMRATE = 30;
        public const int MATCHTRIED_TERMRATE = 0;

        public const int CONDITION_PHASEPROGRESS_WEEK = 70;
        public const int CONDITION_PHASEPROGRESS_ITEM = 21;

        public const int CONDITION_ICONIDX_TOOBAD = 0;
        public const int CONDITION_ICONIDX_BAD = 1;
        public const int CONDITION_ICONIDX_NORMAL = 2;
        public const int CONDITION_ICONIDX_GOOD = 3;
        public const int CONDITION_ICONIDX_GREAT = 4;

        public const int CONDITION_PHASE_NUM = 4;
        public const int CONDITION_RANGE_MAX = 20;
        public const int CONDITION_VALUE_MAX = 1000;

        /// <summary>The goal range (lowest, highest) of each condition phase.</summary>
        public static readonly int[][] CONDITION_TERMVALUE_DATA =
        {
            new[] { 120, 240 },
            new[] { 120, 240 },
            new[] { 100, 220 },
            new[] { 100, 220 },
        };

        /// <summary>The base value of each phase runs from the first value to the second.</summary>
        public static readonly int[][] CONDITION_EASING_DATA =
        {
            new[] { 600, 1000 },
            new[] { 1000, 600 },
            new[] { 600, 200 },
            new[] { 200, 600 },
        };

        /// <summary>The condition values below which each icon index applies (4 above the last).</summary>
        private static readonly int[] CONDITION_ICON_LIMIT = { 100, 340, 640, 900 };

        /// <summary>The match's real length in the unit of the playing time: two halves in thousandths of a game second.</summary>
        public const int MATCH_PLAYING_TIME_FULL = 2 * GameManager.HALFTIME * 1000;

        public const int MATCHSTAMINA_DECRERATE_MAX = 20;
        public const int MATCHSTAMINA_DECRERATE_NOTPLAYED = -20;

        // ---- maxima ----

        /// <summary>The maximum of either stamina for a stamina parameter: × 30 + 6500.</summary>
        public static int Get_staminaMax(int eva_stamina) => eva_stamina * 30 + 6500;

        public int Get_townStaminaMax() => Get_staminaMax(Get_physicalParam(PARAM_STAMINA));

        public static int Get_townStaminaMax(int eva_stamina) => Get_staminaMax(eva_stamina);

        public int Get_matchStaminaMax() => Get_staminaMax(Get_physicalParam(PARAM_STAMINA));

        public static int Get_matchStaminaMax(int eva_stamina) => Get_staminaMax(eva_stamina);

        // ---- club stamina ----

        public int Get_townStamina() => paramI_[PARAMI_STAMINA_TOWN];

        public void Set_townStamina(int value) => paramI_[PARAMI_STAMINA_TOWN] = value;

        /// <summary>Adds to the club stamina, up to the maximum; a negative value lowers it without a floor.</summary>
        public void Recover_townStamina(int value)
        {
            paramI_[PARAMI_STAMINA_TOWN] = Math.Min(paramI_[PARAMI_STAMINA_TOWN] + value, Get_townStaminaMax());
        }

        /// <summary>Takes from the club stamina, down to 0.</summary>
        public void Decrease_townStamina(int value)
        {
            paramI_[PARAMI_STAMINA_TOWN] = Math.Max(paramI_[PARAMI_STAMINA_TOWN] - value, 0);
        }

        public int Get_townStaminaParcent() => Parcent(Get_townStamina(), Get_townStaminaMax());

        /// <summary>Tired on the grounds: club stamina at most 30 % of the maximum, or injured.</summary>
        public bool Is_townTried()
        {
            int s = Get_physicalParam(PARAM_STAMINA);
            return Get_townStamina() <= (s * 900 + 195000) / 100 || isInjury_;
        }

        // ---- match stamina ----

        public int Get_matchStamina() => paramI_[PARAMI_STAMINA_MATCH];

        public void Set_matchStamina(int value) => paramI_[PARAMI_STAMINA_MATCH] = value;

        public void Recover_matchStamina(int value)
        {
            paramI_[PARAMI_STAMINA_MATCH] = Math.Min(paramI_[PARAMI_STAMINA_MATCH] + value, Get_matchStaminaMax());
        }

        public void Decrease_matchStamina(int value)
        {
            paramI_[PARAMI_STAMINA_MATCH] = Math.Max(paramI_[PARAMI_STAMINA_MATCH] - value, 0);
        }

        public int Get_matchStaminaParcent() => Parcent(Get_matchStamina(), Get_matchStaminaMax());

        public bool Is_matchTried() => Get_matchStamina() < 1 || isInjury_;

        /// <summary>
        /// The match stamina a player starts a match with: a share of the maximum by the club stamina in
        /// percent (100 from 100 %, 90..100 from 60 %, 60..90 from 30 %, 30..60 below).
        /// </summary>
        public int Get_useMatchStamina()
        {
            int max = Get_townStaminaMax();
            int p = max == 0 ? 0 : Get_townStamina() * 100 / max;
            int c;
            if (p >= 100)
            {
                c = 100;
            }
            else if (p >= 60)
            {
                c = GameUtil.RateConvert(p, 60, 100, 90, 100, true);
            }
            else if (p >= 30)
            {
                c = GameUtil.RateConvert(p, 30, 60, 60, 90, true);
            }
            else
            {
                c = GameUtil.RateConvert(p, 0, 30, 30, 60, true);
            }
            return (Get_physicalParam(PARAM_STAMINA) * 15 + 3250) * c / 50;
        }

        /// <summary>
        /// What the match end applies to the club stamina: -20 for a player who did not play, else 0 to 20
        /// by the playing time over the whole match. The playing time counts thousandths of a game second,
        /// so the match length is taken in the same unit.
        /// </summary>
        public int Get_matchStaminaDecreRate()
        {
            int t = paramI_[PARAMI_STATS_PLAYING_TIME];
            if (t == 0)
            {
                return MATCHSTAMINA_DECRERATE_NOTPLAYED;
            }
            return GameUtil.RateConvert(t, 0, MATCH_PLAYING_TIME_FULL, 0, MATCHSTAMINA_DECRERATE_MAX, true);
        }

        private static int Parcent(int value, int max) => max == 0 ? 0 : value * 100 / max;

        // ---- condition ----

        /// <summary>The cycle starts in phase id mod 2 with a random progress and goal.</summary>
        public void Proc_condition_setInitValue()
        {
            paramI_[PARAMI_CONDITION_PHASE] = id_ % 2 == 0 ? 0 : 1;
            paramI_[PARAMI_CONDITION_PHASEPROCESS] = id_ % 2 == 0 ? GameUtil.Random(50) : GameUtil.Random(50) + 100;
            paramI_[PARAMI_CONDITION_PHASEPROCESS_GOAL] = GameUtil.Random(60) + 170;
            Proc_condition_processPhase(0, false);
        }

        /// <summary>
        /// Advances the cycle (an item acts only in phases 2 and 3): each goal reached starts the next
        /// phase (phase 2 jumps to 0 one time in four) with a new goal; the base value follows the
        /// progress within the phase.
        /// </summary>
        public void Proc_condition_processPhase(int processValue, bool isItem)
        {
            int phase = paramI_[PARAMI_CONDITION_PHASE];
            if (isItem && phase != 2 && phase != 3)
            {
                return;
            }
            int progress = paramI_[PARAMI_CONDITION_PHASEPROCESS] + processValue;
            int goal = paramI_[PARAMI_CONDITION_PHASEPROCESS_GOAL];
            while (goal >= 1 && progress >= goal)
            {
                phase = (phase + 1) % CONDITION_PHASE_NUM;
                progress -= goal;
                if (phase == 2 && GameUtil.Random(100) <= 24)
                {
                    phase = 0;
                }
                int[] range = CONDITION_TERMVALUE_DATA[phase];
                goal = range[0] + GameUtil.Random(range[1] - range[0] + 1);
            }
            paramI_[PARAMI_CONDITION_PHASE] = phase;
            paramI_[PARAMI_CONDITION_PHASEPROCESS] = progress;
            paramI_[PARAMI_CONDITION_PHASEPROCESS_GOAL] = goal;
            int t = GameUtil.RateConvert(progress, 0, goal, 0, 90, true);
            int[] easing = CONDITION_EASING_DATA[phase];
            paramI_[PARAMI_CONDITION_BASEVALUE] = GameUtil.RateConvert(t, 0, 90, easing[0], easing[1], true);
        }

        /// <summary>Widens or narrows the range (-20..20); a change against the present side counts double or triple.</summary>
        public void Proc_condition_addRange(int add)
        {
            int r = paramI_[PARAMI_CONDITION_RANGE];
            if (add < 0)
            {
                add *= r >= 11 ? 3 : r >= 1 ? 2 : 1;
            }
            else
            {
                add *= r <= -11 ? 3 : r <= -1 ? 2 : 1;
            }
            paramI_[PARAMI_CONDITION_RANGE] = Math.Clamp(r + add, -CONDITION_RANGE_MAX, CONDITION_RANGE_MAX);
        }

        /// <summary>Halves the range.</summary>
        public void Proc_condition_rangeAverage()
        {
            paramI_[PARAMI_CONDITION_RANGE] = paramI_[PARAMI_CONDITION_RANGE] * 50 / 100;
        }

        /// <summary>The base value plus 10 × the range, within 0..1000.</summary>
        public int Get_conditionValue()
        {
            return Math.Clamp(paramI_[PARAMI_CONDITION_BASEVALUE] + 10 * paramI_[PARAMI_CONDITION_RANGE], 0, CONDITION_VALUE_MAX);
        }

        public int Get_conditionIconIndex() => Get_conditionIconIndex(Get_conditionValue());

        /// <summary>0 too bad (below 100), 1 bad (below 340), 2 normal (below 640), 3 good (below 900), 4 great.</summary>
        public static int Get_conditionIconIndex(int conditionValue)
        {
            for (int i = 0; i < CONDITION_ICON_LIMIT.Length; i++)
            {
                if (conditionValue < CONDITION_ICON_LIMIT[i])
                {
                    return i;
                }
            }
            return CONDITION_ICONIDX_GREAT;
        }

        /// <summary>"value-phase-progress%" (progress in percent of the goal, "--" without a goal).</summary>
        public string Get_debugConditionInfo()
        {
            int goal = paramI_[PARAMI_CONDITION_PHASEPROCESS_GOAL];
            string percent = goal < 1 ? "--" : (paramI_[PARAMI_CONDITION_PHASEPROCESS] * 100 / goal).ToString(CultureInfo.InvariantCulture);
            return Get_conditionValue().ToString(CultureInfo.InvariantCulture) + "-"
                + paramI_[PARAMI_CONDITION_PHASE].ToString(CultureInfo.InvariantCulture) + "-" + percent + "%";
        }
    }
}
