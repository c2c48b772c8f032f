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
        /// <summary>True when that combination was found by this training (set by whoever announces it).</summary>
        public bool combiFound_;
        /// <summary>True when the assist points of the aura were paid.</summary>
        public bool aura_;
        /// <summary>True when the training raised its category's level.</summary>
        public bool lvUp_;
        /// <summary>The training the category's new level unlocked, or null.</summary>
        public TrainingData? lvUpTraining_;
        /// <summary>The gains decided for the members, once the training has run (<see cref="Training.Run"/>).</summary>
        public TrainingResult? result_;
    }

    /// <summary>
    /// The club's training: the three slots, the chosen training and its start (the cost, the combination, the
    /// category's count and level, the assist aura). The gains, the experience and their application are
    /// <see cref="TrainingResult"/>'s. The screens and the season tool go through these; nothing here draws or
    /// opens a screen but through the events and reports the rules already run.
    /// </summary>
    public static class Training
    {
        public const int SLOT_NUM = 3;

        /// <summary>The assist points the assist aura costs.</summary>
        public const int TRAINING_ASSISTAURA_COST = 30;
        /// <summary>The event when a training is started with no member in any slot.</summary>
        public const int EVENT_TRA_NOTSETP = 10;
        /// <summary>How a start ended.</summary>
        public const int START_OK = 0;
        public const int START_NO_MEMBER = 1;
        public const int START_SHORT = 2;
        public const int START_NO_TRAINING = 3;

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
        /// mark, looks up the combination of the three members (empty slots make none; the caller announces a new one
        /// through <see cref="TrainingResult.DiscoverCombi"/>), counts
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
        /// A whole training without its screens: started, a new combination set found, its gains decided and
        /// applied with the experience, and the new level's training chosen after a level-up.
        /// </summary>
        public static int Run(UserData u, out TrainingStart? start)
        {
            int code = Start(u, out start);
            if (code != START_OK || start == null)
            {
                return code;
            }
            start.combiFound_ = TrainingResult.DiscoverCombi(start.combi_);
            TrainingResult r = TrainingResult.Decide(start.training_, start.players_, start.aura_);
            start.result_ = r;
            r.Apply(start.lvUp_ ? start.lvUpTraining_ : null);
            return code;
        }
    }
}
