using System;
using venmar.util;
using game.rules.core;

namespace game.rules.data
{
    /// <summary>
    /// A training menu ("trainingData.txt"): the parameters it trains, its cost, and the skills a player may learn from
    /// it, by a chance that grows with the trainings done in its category and with the player's parameters.
    /// </summary>
    public partial class TrainingData : BaseData
    {
        public const int TRAINING_LVUPNUM_INFINITY = -1;

        public const int TRAMODE_RUN = 0;
        public const int TRAMODE_DRIBBLE_WALK = 1;
        public const int TRAMODE_DRIBBLE_RUN = 2;
        public const int TRAMODE_PASS = 3;
        public const int TRAMODE_JUMP_SHOOT = 4;
        public const int TRAMODE_JUMP_BLOCK = 5;
        public const int TRAMODE_SCREEN = 6;
        public const int TRAMODE_BEAVER = 7;
        public const int TRAMODE_REST = 8;

        public const int PUP_STAMINA = 0;
        public const int PUP_KICK = 1;
        public const int PUP_SPEED = 2;
        public const int PUP_TEQNIC = 3;
        public const int PUP_BODY = 4;
        public const int PUP_KEEPER = 5;
        public const int PUP_EXP = 6;
        public const int PUP_END = 7;

        public const int COSTTYPE_FANSERVICE = 0;
        public const int COSTTYPE_IDEA = 1;
        public const int COSTTYPE_PHYSICAL = 2;
        public const int COSTTYPE_TACTICS = 3;
        public const int COSTTYPE_MONEY = 4;

        public const int LEARNINFO_IDX_DATAID = 0;
        public const int LEARNINFO_IDX_EVAMAX_ACTNUM = 1;
        public const int LEARNINFO_IDX_EVAMAX_PARAM = 2;
        public const int LEARNINFO_IDX_MAX = 3;

        public const int TRA_NOTSET = -1;

        public const int FARESULT_SCCESS = 0;
        public const int FARESULT_NORMAL = 1;
        public const int FARESULT_FAIL = 2;

        public const int TRAINING_CATEGORY_MAX = 7;

        public static readonly int[] TADDPARAM = { 3, 8, 14, 19, 25 };

        /// <summary>The report sub-screen's id for a skill learned in training.</summary>
        public const int REPORT_ID_LEARNSKILL = 3;

        /// <summary>The event that introduces a skill learned in training, run once per game.</summary>
        public const int EVENT_ID_LEARNSKILL = 1062;

        /// <summary>The physical parameters (stamina .. jump) that weigh in the chance of learning.</summary>
        public const int PHYSICAL_PARAM_NUM = 6;

        // Work values of the training screen: the trained players and, per player and parameter, what rises.
        public static int[] TRA_PLAYER = { TRA_NOTSET, TRA_NOTSET, TRA_NOTSET };
        /// <summary>The row of the training chosen on the training screen (its index in the training table).</summary>
        public static int TRA_SELECT_TRA;
        public static int[][] TRA_UPPARAM = { new int[PUP_END], new int[PUP_END], new int[PUP_END] };
        public static int[][] TRA_ADD = { new int[PUP_END], new int[PUP_END], new int[PUP_END] };
        public static int[][] TRA_UPPARAM_DISP = { new int[PUP_END], new int[PUP_END], new int[PUP_END] };
        public static int fa_result = FARESULT_NORMAL;

        public string tag_ = "";
        public string name_ = "";
        public int icon_;
        /// <summary>The training category: the index into a player's per-category training counts.</summary>
        public int categoryIndex_;
        public int lvUpNum_;
        public int elementLv_;
        public int tMode_;
        /// <summary>Two values per trained parameter; [p][1] is its weight in skill learning.</summary>
        public int[][] eff_ = new int[PUP_END][];
        public int costType_;
        public int cost_;
        public int addTried_;
        /// <summary>The skills taught: {skill row, training count at which the count part is full, kept value}.</summary>
        public int[][] learnSkillInfo_ = [];
        public string explain_ = "";

        public TrainingData(string src)
        {
            Load(src);
        }

        public void Load(string src)
        {
            TableRow r = new TableRow(src);
            id_ = r.Int(0);
            tag_ = r.Text(1);
            name_ = r.Text(2);
            icon_ = r.Int(3);
            categoryIndex_ = r.Int(4);
            lvUpNum_ = r.Int(5);
            elementLv_ = r.Int(6);
            tMode_ = r.Int(7);
            for (int p = 0; p < PUP_END; p++)
            {
                eff_[p] = new[] { r.Int(8 + 2 * p), r.Int(9 + 2 * p) };
            }
            costType_ = r.Int(22);
            cost_ = r.Int(23);
            addTried_ = r.Int(24);
            learnSkillInfo_ = CellGroups.IntGroups(r, 25, '#', '&');
            explain_ = r.Text(26);
            flag_ = r.Int(27);
        }

        public void Init()
        {
            state_ = STATE_UNFINDED;
            new_ = false;
        }

        public override void NewGame()
        {
            Init();
            stateCnt_ = 0;
            NewGame_initFlag();
        }

        /// <summary>Stores the state; a change from 0 to 1 raises the new mark.</summary>
        public void ChangeState(int state)
        {
            ChangeState_newMark(state, false);
        }

        /// <summary>The cost with the training discount of an equipped sponsor skill.</summary>
        public int GetCost()
        {
            return SponsorSkillData.Apply(cost_, SponsorSkillData.ROOT_DISCNT_TRAINING);
        }

        public bool Is_data_rest() => tMode_ == TRAMODE_REST;

        /// <summary>How many parameters a training of evaluation eva raises: 1 up to 3, 2 up to 8, 3 up to 14, 4 up to 19, else 5.</summary>
        public static int GetTrainingAddParamNum(int eva)
        {
            for (int i = 0; i < TADDPARAM.Length; i++)
            {
                if (TADDPARAM[i] >= eva)
                {
                    return i + 1;
                }
            }
            return TADDPARAM.Length;
        }

        public bool IsNew() => new_;

        public static bool IsExistNew()
        {
            foreach (TrainingData t in AppData.GetInstance().trainingData_)
            {
                if (t.new_)
                {
                    return true;
                }
            }
            return false;
        }

        public static void RemoveNew()
        {
            foreach (TrainingData t in AppData.GetInstance().trainingData_)
            {
                t.new_ = false;
            }
        }

        /// <summary>The count part of the chance: the training count on 0..1000 against the count at which it is full.</summary>
        public static int Get_learnCountPart(int actNum, int actNumMax)
        {
            return GameUtil.RateConvert(actNum, 0, actNumMax, 0, 1000, true);
        }

        /// <summary>
        /// The chance in percent of learning a skill: with the count part c and the parameter part p (the parameters'
        /// average weighted by eff_[i][1], 0 without weights), score = 0.5 c + 0.5 p; below 100 no chance, else 1 to
        /// 20 %, half as much again with aura.
        /// </summary>
        public int Get_learnChance(int countPart, int[] physicalParams, bool aura)
        {
            long weighted = 0;
            long weights = 0;
            for (int i = 0; i < PHYSICAL_PARAM_NUM && i < physicalParams.Length; i++)
            {
                weighted += (long)eff_[i][1] * physicalParams[i];
                weights += eff_[i][1];
            }
            int p = weights > 0 ? (int)(weighted / weights) : 0;
            int score = (int)(0.5f * countPart + 0.5f * p);
            int chance = score < 100 ? 0 : GameUtil.RateConvert(score, 100, 1000, 1, 20, true);
            return aura ? chance * 15 / 10 : chance;
        }

        /// <summary>
        /// Decides the skill a player learns on finishing this training, into the player's workValue_ (-1 none): the entries
        /// are tried in order, skipping skills the player knows and, without a dunk skill equipped, the dunk-man and
        /// alley-oop skills; each takes one draw of 100 against its chance, and the first that succeeds is the one.
        /// </summary>
        public void Proc_learnSkill_pri(PlayerData playerData, bool aura)
        {
            playerData.workValue_ = -1;
            SkillData[] skills = appData_.skillData_;
            int[] physical = new int[PHYSICAL_PARAM_NUM];
            for (int i = 0; i < PHYSICAL_PARAM_NUM; i++)
            {
                physical[i] = playerData.Get_physicalParam(i);
            }
            foreach (int[] entry in learnSkillInfo_)
            {
                if (entry.Length < LEARNINFO_IDX_MAX)
                {
                    continue;
                }
                int skillId = entry[LEARNINFO_IDX_DATAID];
                if (skillId < 0 || skillId >= skills.Length)
                {
                    continue;
                }
                SkillData skill = skills[skillId];
                if (playerData.Is_learnSkill(skill.id_))
                {
                    continue;
                }
                if ((skill.effRoot_ == SkillData.ROOT_SHOOT_DUNKMAN || skill.effRoot_ == SkillData.ROOT_SHOOT_ALIWOOP)
                    && !playerData.Is_equipSkill_checkRoot(SkillData.ROOT_SHOOT_DUNK))
                {
                    continue;
                }
                int[] actNums = playerData.trainingCategoryActNum_;
                int countPart = categoryIndex_ >= 0 && categoryIndex_ < actNums.Length
                    ? Get_learnCountPart(actNums[categoryIndex_], entry[LEARNINFO_IDX_EVAMAX_ACTNUM])
                    : 0;
                int chance = Get_learnChance(countPart, physical, aura);
                if (GameUtil.Random(100) < chance)
                {
                    playerData.workValue_ = skill.id_;
                    return;
                }
            }
        }

        /// <summary>
        /// Teaches the decided skill, equipped at once, and reports it; the first such skill of a game also runs its
        /// introduction event with the player's name and the skill's name.
        /// </summary>
        public void Proc_learnSkill(PlayerData playerData)
        {
            int skillId = playerData.workValue_;
            if (skillId == -1)
            {
                return;
            }
            SkillData[] skills = appData_.skillData_;
            if (skillId < 0 || skillId >= skills.Length)
            {
                return;
            }
            SkillData skill = skills[skillId];
            playerData.Learn_skill(skillId, true);
            AppData app = appData_;
            app.eventScreens_.Open_report(this, playerData, skill, REPORT_ID_LEARNSKILL);
            if (!app.CheckAlreadyEvent(EVENT_ID_LEARNSKILL))
            {
                app.ExecEvent(EVENT_ID_LEARNSKILL, playerData.Get_fullName() + "\t" + skill.name_, null);
            }
        }

        public bool Is_skillLearnSuccess(PlayerData playerData) => playerData.workValue_ != -1;

        public override void Serialize(OutputStream os)
        {
            DataSave.WriteStateNew(os, this);
        }

        public override void Deserialize(InputStream stream)
        {
            DataSave.ReadStateNew(stream, this);
        }
    }
}
