using System;
using System.Collections.Generic;
using game.rules.core;
using game.rules.data;

namespace game.rules.club
{
    /// <summary>What a started training carries from its start to its end.</summary>
    public sealed class TrainingStart
    {
        /// <summary>The training chosen.</summary>
        public TrainingData training_ = null!;
        /// <summary>The member in each of the three slots, null for an empty one.</summary>
        public PlayerData?[] players_ = new PlayerData?[Training.SLOT_NUM];
        /// <summary>The combination the three members make, or null.</summary>
        public TrainingCombiData? combi_;
        /// <summary>True when that combination was found by this training.</summary>
        public bool combiFound_;
        /// <summary>True when the assist points of the aura were paid.</summary>
        public bool aura_;
        /// <summary>True when the training raised its category's level.</summary>
        public bool lvUp_;
        /// <summary>The training the category's new level unlocked, or null.</summary>
        public TrainingData? lvUpTraining_;
        /// <summary>Bit i set when slot i trains in aura (decided with the gains).</summary>
        public int auraFlags_;
        /// <summary>The slot that shows the aura balloon, -1 when no slot is in aura.</summary>
        public int auraSlot_ = -1;
        /// <summary>Bit i set when the member of slot i gained a level from the experience.</summary>
        public int lvUpFlags_;
    }

    /// <summary>
    /// The club's training: the three slots, the chosen training, its start (the cost, the combination, the
    /// category's count and level, the assist aura), the gains it decides and their application. The screens
    /// and the season tool go through these; nothing here draws or opens a screen but through the events and
    /// reports the rules already run.
    /// </summary>
    public static class Training
    {
        public const int SLOT_NUM = 3;

        /// <summary>The assist points the assist aura costs.</summary>
        public const int TRAINING_ASSISTAURA_COST = 30;
        /// <summary>The percentage of the stamina maximum a rest recovers.</summary>
        public const int TRAINING_RECOVER_RATE = 13;
        /// <summary>In tenths: a rest in aura recovers 13/10 of that.</summary>
        public const int TRAINING_RECOVER_RATE_AURABONUS = 13;

        /// <summary>The event when a training is started with no member in any slot.</summary>
        public const int EVENT_TRA_NOTSETP = 10;
        /// <summary>The event, run once, when a member's parameter first passes 999.</summary>
        public const int EVENT_PARAM_OVER = 147;
        public const int PARAM_OVER = 999;

        /// <summary>How a start ended.</summary>
        public const int START_OK = 0;
        public const int START_NO_MEMBER = 1;
        public const int START_SHORT = 2;
        public const int START_NO_TRAINING = 3;

        /// <summary>The chance in a thousand (at most 49) that one slot trains in aura without the aura paid.</summary>
        public const int AURA_LUCK = 49;

        /// <summary>The condition a rest adds, and another training's.</summary>
        public const int CONDITION_REST = 10;
        public const int CONDITION_TRAINING = -2;

        private static AppData App => AppData.GetInstance();

        /// <summary>The current member of that id, or null (an empty slot, or a member who has left).</summary>
        public static PlayerData? Get_member(UserData u, int id)
        {
            if (id == TrainingData.TRA_NOTSET)
            {
                return null;
            }
            for (int i = 0; i < u.memberPlayerDataList_.Size(); i++)
            {
                PlayerData p = u.memberPlayerDataList_.ElementAt(i);
                if (p.id_ == id)
                {
                    return p;
                }
            }
            return null;
        }

        /// <summary>The member of each slot, null for an empty one.</summary>
        public static PlayerData?[] Get_slotPlayers(UserData u)
        {
            PlayerData?[] players = new PlayerData?[SLOT_NUM];
            for (int i = 0; i < SLOT_NUM; i++)
            {
                players[i] = Get_member(u, TrainingData.TRA_PLAYER[i]);
            }
            return players;
        }

        /// <summary>True when any slot holds a current member.</summary>
        public static bool Is_anySlotSet(UserData u) => Array.Exists(Get_slotPlayers(u), p => p != null);

        /// <summary>
        /// The slots as the training top opens them: a slot whose member has left is emptied, then each empty slot,
        /// in order, takes the first member in list order who sits in no slot (none left: it stays empty).
        /// </summary>
        public static void Prepare_slots(UserData u)
        {
            int[] slots = TrainingData.TRA_PLAYER;
            for (int i = 0; i < SLOT_NUM; i++)
            {
                if (Get_member(u, slots[i]) == null)
                {
                    slots[i] = TrainingData.TRA_NOTSET;
                }
            }
            for (int i = 0; i < SLOT_NUM; i++)
            {
                if (slots[i] != TrainingData.TRA_NOTSET)
                {
                    continue;
                }
                for (int m = 0; m < u.memberPlayerDataList_.Size(); m++)
                {
                    int id = u.memberPlayerDataList_.ElementAt(m).id_;
                    if (Array.IndexOf(slots, id) < 0)
                    {
                        slots[i] = id;
                        break;
                    }
                }
            }
        }

        /// <summary>The chosen training, or null when the index lies outside the table.</summary>
        public static TrainingData? Get_selected()
        {
            TrainingData[] rows = App.trainingData_;
            int k = TrainingData.TRA_SELECT_TRA;
            return k >= 0 && k < rows.Length ? rows[k] : null;
        }

        /// <summary>The category's current level, 0 for an index outside the club's categories.</summary>
        public static int Get_categoryLv(UserData u, int category) =>
            category >= 0 && category < u.trainingCategory_.Length ? u.trainingCategory_[category][UserData.TRACATEGORYIDX_LV] : 0;

        /// <summary>The trainings done at the category's current level.</summary>
        public static int Get_categoryCount(UserData u, int category) =>
            category >= 0 && category < u.trainingCategory_.Length ? u.trainingCategory_[category][1] : 0;

        /// <summary>The chosen training follows its category's level: it moves to the first row of its category at that level.</summary>
        public static void Follow_categoryLv(UserData u)
        {
            TrainingData? chosen = Get_selected();
            if (chosen == null)
            {
                return;
            }
            int lv = Get_categoryLv(u, chosen.categoryIndex_);
            foreach (TrainingData t in App.trainingData_)
            {
                if (t.categoryIndex_ == chosen.categoryIndex_ && t.elementLv_ == lv)
                {
                    TrainingData.TRA_SELECT_TRA = Array.IndexOf(App.trainingData_, t);
                    return;
                }
            }
        }

        /// <summary>The trainings offered: per category, the first found row of the category's current level.</summary>
        public static List<TrainingData> Get_choices(UserData u)
        {
            List<TrainingData> list = new List<TrainingData>();
            for (int c = 0; c < u.trainingCategory_.Length; c++)
            {
                int lv = Get_categoryLv(u, c);
                foreach (TrainingData t in App.trainingData_)
                {
                    if (t.state_ == BaseData.STATE_FINDED && t.elementLv_ == lv && t.categoryIndex_ == c)
                    {
                        list.Add(t);
                        break;
                    }
                }
            }
            return list;
        }

        /// <summary>The members offered for a slot: those in no slot, with the slot's own member first.</summary>
        public static List<PlayerData> Get_playerChoices(UserData u, int slot)
        {
            List<PlayerData> list = new List<PlayerData>();
            for (int m = 0; m < u.memberPlayerDataList_.Size(); m++)
            {
                PlayerData p = u.memberPlayerDataList_.ElementAt(m);
                if (Array.IndexOf(TrainingData.TRA_PLAYER, p.id_) < 0)
                {
                    list.Add(p);
                }
            }
            if (slot >= 0 && slot < SLOT_NUM && Get_member(u, TrainingData.TRA_PLAYER[slot]) is PlayerData own)
            {
                list.Insert(0, own);
            }
            return list;
        }

        /// <summary>True when the assist points pay for the aura.</summary>
        public static bool Is_auraAffordable(UserData u) => u.Get_teamParam(UserData.TEAMPARAMID_ASSIST) >= TRAINING_ASSISTAURA_COST;

        /// <summary>
        /// Starts the chosen training: it needs a member in a slot (else <see cref="EVENT_TRA_NOTSETP"/> runs) and the
        /// cost at hand (else the shortage event of the point kind runs), and then pays it, clears the training's new
        /// mark, finds the combination of the three members (empty slots make none; a new one is set found), counts
        /// the training in its category (reaching its count raises the category's level and finds the new level's
        /// first training), counts the club's trainings and, with the switch on and the points at hand, pays the aura.
        /// </summary>
        public static int Start(UserData u, out TrainingStart? start)
        {
            start = null;
            AppData app = App;
            PlayerData?[] players = Get_slotPlayers(u);
            if (Array.TrueForAll(players, p => p == null))
            {
                app.ExecEvent(EVENT_TRA_NOTSETP, null, null);
                return START_NO_MEMBER;
            }
            TrainingData? t = Get_selected();
            if (t == null)
            {
                return START_NO_TRAINING;
            }
            int cost = t.GetCost();
            if (!u.CheckPay_costType_value(t.costType_, cost, true, false, 0))
            {
                return START_SHORT;
            }
            if (cost > 0)
            {
                u.Sub_researchPoint(t.costType_, cost);
            }
            t.new_ = false;

            TrainingStart s = new TrainingStart { training_ = t, players_ = players };
            s.combi_ = TrainingCombiData.ChTrainingCombi(players);
            if (s.combi_ != null && s.combi_.state_ == BaseData.STATE_UNFINDED)
            {
                s.combi_.ChangeState(BaseData.STATE_FINDED);
                s.combiFound_ = true;
            }

            int c = t.categoryIndex_;
            if (c >= 0 && c < u.trainingCategory_.Length)
            {
                int[] cat = u.trainingCategory_[c];
                cat[1]++;
                if (t.lvUpNum_ != TrainingData.TRAINING_LVUPNUM_INFINITY && cat[1] >= t.lvUpNum_)
                {
                    cat[UserData.TRACATEGORYIDX_LV]++;
                    cat[1] = 0;
                    s.lvUp_ = true;
                    TrainingData? next = null;
                    foreach (TrainingData row in app.trainingData_)
                    {
                        if (row.categoryIndex_ == c && row.elementLv_ == cat[UserData.TRACATEGORYIDX_LV] && (next == null || row.id_ < next.id_))
                        {
                            next = row;
                        }
                    }
                    if (next != null)
                    {
                        next.ChangeState(BaseData.STATE_FINDED);
                        s.lvUpTraining_ = next;
                    }
                }
            }
            u.paramI_[UserData.PARAMI_TRAINING_NUM]++;
            if (u.Get_teamParam(UserData.TEAMPARAMID_ASSIST) > TRAINING_ASSISTAURA_COST - 1 && u.paramI_[UserData.PARAMI_TRAINING_ASSISTAURA] == 1)
            {
                u.Add_fanParam(UserData.FANPARAMID_ASSIST, -TRAINING_ASSISTAURA_COST);
                s.aura_ = true;
            }
            u.Count_testLogParam(UserData.TESTLOG_32_TRAINING_NUM, 1);
            start = s;
            return START_OK;
        }

        /// <summary>
        /// Which slots train in aura: all three when it was paid; else, by a draw of a thousand up to 49, one slot
        /// drawn of three.
        /// </summary>
        public static void Decide_aura(TrainingStart s)
        {
            s.auraFlags_ = 0;
            s.auraSlot_ = -1;
            if (s.aura_)
            {
                s.auraFlags_ = (1 << SLOT_NUM) - 1;
                s.auraSlot_ = 1;
            }
            else if (GameUtil.Random(1000) <= AURA_LUCK)
            {
                int k = GameUtil.Random(SLOT_NUM);
                s.auraFlags_ = 1 << k;
                s.auraSlot_ = k;
            }
        }

        /// <summary>True when slot i trains in aura.</summary>
        public static bool Is_aura(TrainingStart s, int slot) => (s.auraFlags_ & (1 << slot)) != 0;

        /// <summary>
        /// The gains of each filled slot into <see cref="TrainingData.TRA_ADD"/> (with the parameters after them in
        /// TRA_UPPARAM and the rises shown in TRA_UPPARAM_DISP), and the skill each member may learn. A gain is the
        /// training's value between its two columns by the category's maximum (200 to 600), about doubled in aura,
        /// scaled by the sponsor skill of training, moved by a draw of -1 to +2, and cut as the parameter nears
        /// twice its category's maximum; a combination raises its parameter by its percentage (a remainder of 0.3
        /// or more rounds up) and ten times the experience.
        /// </summary>
        public static void Decide_gains(TrainingStart s)
        {
            TrainingData t = s.training_;
            int eff = UserData.GetInstance().Is_equipSponsorSkill_rootId(SponsorSkillData.ROOT_EFF_TRAINING)
                ? UserData.GetInstance().Get_sponsorSkillEffValue_rootId(SponsorSkillData.ROOT_EFF_TRAINING)
                : 100;
            for (int i = 0; i < SLOT_NUM; i++)
            {
                int[] add = TrainingData.TRA_ADD[i];
                int[] up = TrainingData.TRA_UPPARAM[i];
                int[] disp = TrainingData.TRA_UPPARAM_DISP[i];
                Array.Clear(add);
                Array.Clear(up);
                Array.Clear(disp);
                PlayerData? p = s.players_[i];
                if (p == null)
                {
                    continue;
                }
                int[] max = p.Get_categoryData().paramPhysicalMax_;
                for (int k = 0; k < TrainingData.PUP_END; k++)
                {
                    int m = k < max.Length ? max[k] : Average(max);
                    int b = GameUtil.RateConvert(m, 200, 600, t.eff_[k][0], t.eff_[k][1], true);
                    if (Is_aura(s, i))
                    {
                        b = (int)(b * GameUtil.RateConvert((float)GameUtil.Random(100), 0f, 99f, 1.9f, 2.1f, true));
                    }
                    int g = eff * b / 100;
                    if (eff * b > 99)
                    {
                        int r = GameUtil.Random(100);
                        g += r < 20 ? -1 : r < 60 ? 0 : r < 90 ? 1 : 2;
                    }
                    if (k < PlayerData.PARAM_MAX)
                    {
                        int c = k < max.Length ? max[k] : 0;
                        g = (int)(g * GameUtil.RateConvert((float)p.Get_physicalParam(k), c * 15 / 10f, c * 20 / 10f, 1.0f, 0.35f, true));
                    }
                    add[k] = g;
                }
                if (s.combi_ != null)
                {
                    int root = s.combi_.bonus_[TrainingCombiData.BONUSIDX_ROOT];
                    int v = add[root] * (100 + s.combi_.bonus_[TrainingCombiData.BONUSIDX_VALUE]);
                    add[root] = v / 100 + ((v / 10) % 10 >= 3 ? 1 : 0);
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
                t.Proc_learnSkill_pri(p, Is_aura(s, i));
            }
        }

        private static int Average(int[] values)
        {
            if (values.Length == 0)
            {
                return 0;
            }
            long sum = 0;
            foreach (int v in values)
            {
                sum += v;
            }
            return (int)(sum / values.Length);
        }

        /// <summary>The experience shown is added to each filled slot's member; bit i of the answer set when slot i gained a level.</summary>
        public static int Add_exp(TrainingStart s)
        {
            int flags = 0;
            for (int i = 0; i < SLOT_NUM; i++)
            {
                if (s.players_[i] is PlayerData p && p.Add_exp(TrainingData.TRA_UPPARAM_DISP[i][TrainingData.PUP_EXP], false))
                {
                    flags |= 1 << i;
                }
            }
            s.lvUpFlags_ = flags;
            return flags;
        }

        /// <summary>
        /// The training's end for each filled slot: the parameter gains, the category count, the skill decided (its
        /// report), the once-only event of a parameter past 999, the stamina spent; a rest recovers 13 % of the
        /// stamina maximum (13/10 of that in aura) and lifts the condition, any other training lowers it. A level-up
        /// makes the new level's training the chosen one.
        /// </summary>
        public static void Apply(TrainingStart s)
        {
            AppData app = App;
            TrainingData t = s.training_;
            for (int i = 0; i < SLOT_NUM; i++)
            {
                if (s.players_[i] is not PlayerData p)
                {
                    continue;
                }
                p.Add_physicalParam(TrainingData.TRA_ADD[i]);
                if (t.categoryIndex_ >= 0 && t.categoryIndex_ < p.trainingCategoryActNum_.Length)
                {
                    p.Add_trainingCategory(t.categoryIndex_, 1);
                }
                t.Proc_learnSkill(p);
                if (!app.CheckAlreadyEvent(EVENT_PARAM_OVER))
                {
                    for (int k = 0; k < PlayerData.PARAM_MAX; k++)
                    {
                        if (p.Get_physicalParam(k) > PARAM_OVER)
                        {
                            app.ExecEvent(EVENT_PARAM_OVER, p.GetDisplayName() + "\t" + PlayerData.PARAM_NAME[k], null);
                            break;
                        }
                    }
                }
                p.Decrease_townStamina(t.addTried_);
                if (t.Is_data_rest())
                {
                    int r = p.Get_townStaminaMax() * TRAINING_RECOVER_RATE / 100;
                    if (Is_aura(s, i))
                    {
                        r = r * TRAINING_RECOVER_RATE_AURABONUS / 10;
                    }
                    p.Recover_townStamina(r);
                    p.Proc_condition_addRange(CONDITION_REST);
                }
                else
                {
                    p.Proc_condition_addRange(CONDITION_TRAINING);
                }
            }
            if (s.lvUp_ && s.lvUpTraining_ != null)
            {
                TrainingData.TRA_SELECT_TRA = Array.IndexOf(app.trainingData_, s.lvUpTraining_);
            }
        }

        /// <summary>A whole training without its screens: started, its gains decided, its experience added and applied.</summary>
        public static int Run(UserData u, out TrainingStart? start)
        {
            int code = Start(u, out start);
            if (code != START_OK || start == null)
            {
                return code;
            }
            Decide_aura(start);
            Decide_gains(start);
            Add_exp(start);
            Apply(start);
            return code;
        }
    }
}
