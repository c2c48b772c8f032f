using System;
using game.rules.club;
using game.rules.core;

namespace game.rules.data
{
    /// <summary>
    /// What one training gives its up to three members: decided when the result page opens (the aura, the
    /// combination, each parameter's gain, the experience, the skill taught, the rest's stamina), the experience
    /// added while it plays, and everything else applied when the player closes it.
    /// </summary>
    public sealed class TrainingResult
    {
        /// <summary>The percentage of the stamina maximum a rest gives back.</summary>
        public const int TRAINING_RECOVER_RATE = 13;
        /// <summary>A rest in aura gives back 13/10 of that.</summary>
        public const int TRAINING_RECOVER_RATE_AURABONUS = 13;

        /// <summary>The chance, in 1000, that a training without the paid aura puts one member in aura.</summary>
        public const int FREE_AURA_CHANCE = 50;

        /// <summary>The sponsor skill that changes the gains, in percent.</summary>
        public const int SPONSOR_SKILL_ROOT_TRAINING = SponsorSkillData.ROOT_EFF_TRAINING;

        /// <summary>A gain's random change by a draw of 100: below 20 one less, below 60 none, below 90 one more, else two.</summary>
        public static readonly int[] GAIN_CHANGE_TABLE = { 20, 60, 90, 100 };

        /// <summary>The event that tells of a parameter passing 999, run once a game.</summary>
        public const int EVENT_ID_PARAM_OVER = 147;

        public const int PARAM_OVER_VALUE = 999;

        /// <summary>The condition's range change after a rest and after any other training.</summary>
        public const int CONDITION_REST = 10;
        public const int CONDITION_TRAINING = -2;

        public const int SLOT_NUM = game.rules.club.Training.SLOT_NUM;

        /// <summary>The training row.</summary>
        public TrainingData Training { get; }

        /// <summary>The members by slot, null for an empty slot.</summary>
        public PlayerData?[] Players { get; }

        /// <summary>Bit i set: slot i trains in aura.</summary>
        public int AuraFlag { get; private set; }

        /// <summary>The slot whose member speaks the aura's balloon, -1 none.</summary>
        public int Speaker { get; private set; } = -1;

        /// <summary>The combination the three members make, or null.</summary>
        public TrainingCombiData? Combi { get; private set; }

        /// <summary>For a rest: each slot's club stamina before and after.</summary>
        public int[] StaminaStart { get; } = new int[SLOT_NUM];
        public int[] StaminaEnd { get; } = new int[SLOT_NUM];

        /// <summary>Bit i set: slot i gained a level from the experience.</summary>
        public int LvUpFlag { get; private set; }

        /// <summary>True once the experience has been added.</summary>
        public bool ExpAdded { get; private set; }

        private TrainingResult(TrainingData training, PlayerData?[] players)
        {
            Training = training;
            Players = players;
        }

        public bool Is_aura(int slot) => (AuraFlag & (1 << slot)) != 0;

        public bool Is_lvUp(int slot) => (LvUpFlag & (1 << slot)) != 0;

        /// <summary>
        /// Decides the training's result for the members in the slots (null when empty) into the training's
        /// shared gains (<see cref="TrainingData.TRA_ADD"/>, <see cref="TrainingData.TRA_UPPARAM"/>,
        /// <see cref="TrainingData.TRA_UPPARAM_DISP"/>) and each member's skill to learn; the members are not changed.
        /// </summary>
        public static TrainingResult Decide(TrainingData training, PlayerData?[] players, bool auraPaid)
        {
            if (players.Length != SLOT_NUM)
            {
                Array.Resize(ref players, SLOT_NUM);
            }
            TrainingResult r = new TrainingResult(training, players);
            if (auraPaid)
            {
                r.AuraFlag = (1 << SLOT_NUM) - 1;
                r.Speaker = 1;
            }
            else if (GameUtil.Random(1000) <= FREE_AURA_CHANCE - 1)
            {
                int a = GameUtil.Random(SLOT_NUM);
                r.AuraFlag = 1 << a;
                r.Speaker = a;
            }
            r.Combi = TrainingCombiData.ChTrainingCombi(players);
            int bonusRoot = 0;
            int bonusValue = 0;
            if (r.Combi != null && r.Combi.bonus_.Length >= 2)
            {
                bonusRoot = r.Combi.bonus_[TrainingCombiData.BONUSIDX_ROOT];
                bonusValue = r.Combi.bonus_[TrainingCombiData.BONUSIDX_VALUE];
            }
            UserData club = UserData.GetInstance();
            int s = club.Is_equipSponsorSkill_rootId(SPONSOR_SKILL_ROOT_TRAINING)
                ? club.Get_sponsorSkillEffValue_rootId(SPONSOR_SKILL_ROOT_TRAINING)
                : 100;

            for (int i = 0; i < SLOT_NUM; i++)
            {
                int[] add = TrainingData.TRA_ADD[i];
                int[] up = TrainingData.TRA_UPPARAM[i];
                int[] disp = TrainingData.TRA_UPPARAM_DISP[i];
                Array.Clear(add);
                Array.Clear(up);
                Array.Clear(disp);
                PlayerData? p = players[i];
                if (p == null)
                {
                    continue;
                }
                bool aura = r.Is_aura(i);
                CategoryData c = p.Get_categoryData();
                for (int k = 0; k < TrainingData.PUP_END && k < training.eff_.Length; k++)
                {
                    add[k] = Gain(training.eff_[k], c, p, k, aura, s);
                }
                if (r.Combi != null && bonusRoot >= 0 && bonusRoot < TrainingData.PUP_EXP)
                {
                    add[bonusRoot] = CombiBonus(add[bonusRoot], bonusValue);
                }
                if (r.Combi != null)
                {
                    add[TrainingData.PUP_EXP] *= 10;
                }
                p.Update_physicalParam();
                p.Set_trainingAddParam(add, up);
                for (int k = 0; k < PlayerData.PARAM_MAX; k++)
                {
                    disp[k] = up[k] - p.Get_physicalParam(k);
                }
                disp[TrainingData.PUP_EXP] = p.Is_equipSkill_checkRoot(SkillData.ROOT_ELSE_EXPUP)
                    ? (int)(add[TrainingData.PUP_EXP] * 1.3)
                    : add[TrainingData.PUP_EXP];
                training.Proc_learnSkill_pri(p, aura);
            }

            if (training.Is_data_rest())
            {
                for (int i = 0; i < SLOT_NUM; i++)
                {
                    PlayerData? p = players[i];
                    if (p == null)
                    {
                        continue;
                    }
                    int max = p.Get_townStaminaMax();
                    r.StaminaStart[i] = p.Get_townStamina();
                    r.StaminaEnd[i] = Math.Min(r.StaminaStart[i] + RestRecovery(max, r.Is_aura(i)), max);
                }
            }
            return r;
        }

        // One parameter's gain (k 0..5) or the experience (k 6) for member p of category c.
        private static int Gain(int[] eff, CategoryData c, PlayerData p, int k, bool aura, int s)
        {
            int[] maxima = c.paramPhysicalMax_;
            int m;
            if (k < maxima.Length)
            {
                m = maxima[k];
            }
            else
            {
                int sum = 0;
                foreach (int v in maxima)
                {
                    sum += v;
                }
                m = maxima.Length == 0 ? 0 : sum / maxima.Length;
            }
            int lo = eff.Length > 0 ? eff[0] : 0;
            int hi = eff.Length > 1 ? eff[1] : lo;
            int g = GameUtil.RateConvert(m, 200, 600, lo, hi, true);
            if (aura)
            {
                float f = GameUtil.RateConvert((float)GameUtil.Random(100), 0f, 99f, 1.9f, 2.1f, true);
                g = (int)(g * f);
            }
            int d = s * g / 100;
            if (s * g >= 100)
            {
                int roll = GameUtil.Random(100);
                d += roll < GAIN_CHANGE_TABLE[0] ? -1 : roll < GAIN_CHANGE_TABLE[1] ? 0 : roll < GAIN_CHANGE_TABLE[2] ? 1 : 2;
            }
            if (k < p.paramPhysical_.Length && k < maxima.Length)
            {
                int max = maxima[k];
                float q = GameUtil.RateConvert((float)p.Get_physicalParam(k), max * 15 / 10, max * 20 / 10, 1.0f, 0.35f, true);
                d = (int)(d * q);
            }
            return d;
        }

        /// <summary>Marks a combination found the first time it is trained (its new mark raised); false when it was already found.</summary>
        public static bool DiscoverCombi(TrainingCombiData? combi)
        {
            if (combi == null || combi.Check(TrainingCombiData.FLAG_NOTUSE) || combi.state_ == BaseData.STATE_FINDED)
            {
                return false;
            }
            combi.ChangeState(BaseData.STATE_FINDED);
            return true;
        }

        /// <summary>A gain grown by a combination's percentage; a remainder of 0.3 or more rounds up.</summary>
        public static int CombiBonus(int gain, int bonusValue)
        {
            int b = (bonusValue + 100) * gain;
            int t = b / 10;
            return t % 10 < 3 ? t / 10 : (t + 10) / 10;
        }

        /// <summary>What a rest gives back of a stamina maximum: 13 %, and 13/10 of that in aura (not capped).</summary>
        public static int RestRecovery(int staminaMax, bool aura)
        {
            int rec = staminaMax * TRAINING_RECOVER_RATE / 100;
            return aura ? rec * TRAINING_RECOVER_RATE_AURABONUS / 10 : rec;
        }

        /// <summary>Adds each member's experience once; true when someone gained a level.</summary>
        public bool AddExperience()
        {
            if (ExpAdded)
            {
                return LvUpFlag != 0;
            }
            ExpAdded = true;
            for (int i = 0; i < SLOT_NUM; i++)
            {
                PlayerData? p = Players[i];
                if (p != null && p.Add_exp(TrainingData.TRA_UPPARAM_DISP[i][TrainingData.PUP_EXP], false))
                {
                    LvUpFlag |= 1 << i;
                }
            }
            return LvUpFlag != 0;
        }

        /// <summary>
        /// Applies the training to every member in slot order: the parameter gains, the category's count, the skill
        /// decided (with its report), the first parameter over 999's event, the stamina spent, the rest's recovery and
        /// the condition. The experience is added first when it has not been yet. After a level-up of the training's
        /// category, <paramref name="lvUpTraining"/> (the row the new level unlocked) becomes the chosen training.
        /// </summary>
        public void Apply(TrainingData? lvUpTraining = null)
        {
            AddExperience();
            AppData app = AppData.GetInstance();
            for (int i = 0; i < SLOT_NUM; i++)
            {
                PlayerData? p = Players[i];
                if (p == null)
                {
                    continue;
                }
                p.Add_physicalParam(TrainingData.TRA_ADD[i]);
                if (Training.categoryIndex_ >= 0 && Training.categoryIndex_ < p.trainingCategoryActNum_.Length)
                {
                    p.Add_trainingCategory(Training.categoryIndex_, 1);
                }
                Training.Proc_learnSkill(p);
                if (!app.CheckAlreadyEvent(EVENT_ID_PARAM_OVER))
                {
                    for (int k = 0; k < PlayerData.PARAM_MAX; k++)
                    {
                        if (p.Get_physicalParam(k) > PARAM_OVER_VALUE)
                        {
                            app.ExecEvent(EVENT_ID_PARAM_OVER, p.GetDisplayName() + "\t" + PlayerData.PARAM_NAME[k], null);
                            break;
                        }
                    }
                }
                p.Decrease_townStamina(Training.addTried_);
                if (Training.Is_data_rest())
                {
                    p.Recover_townStamina(RestRecovery(p.Get_townStaminaMax(), Is_aura(i)));
                    p.Proc_condition_addRange(CONDITION_REST);
                }
                else
                {
                    p.Proc_condition_addRange(CONDITION_TRAINING);
                }
            }
            if (lvUpTraining != null)
            {
                TrainingData.TRA_SELECT_TRA = lvUpTraining.id_;
            }
        }
    }
}
