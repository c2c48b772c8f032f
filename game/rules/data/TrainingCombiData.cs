using System;
using System.Globalization;
using venmar.util;
using game.rules.core;

namespace game.rules.data
{
    /// <summary>A training combination ("trainingCombi.txt"): three player categories that, trained together, raise a parameter.</summary>
    public partial class TrainingCombiData : BaseData
    {
        public const int FLAG_NOTUSE = 2;

        public const int BONUSIDX_ROOT = 0;
        public const int BONUSIDX_VALUE = 1;

        /// <summary>The number of players (and categories) of a combination.</summary>
        public const int COMBI_NUM = 3;

        /// <summary>The three match marks used while matching.</summary>
        public static bool[] CHTC = new bool[COMBI_NUM];

        /// <summary>The player categories of the combination.</summary>
        public int[] category_ = [];
        /// <summary>{the parameter raised, the percentage}.</summary>
        public int[] bonus_ = [];
        public int needCoin_;

        public TrainingCombiData(string src)
        {
            Load(src);
        }

        public void Load(string src)
        {
            TableRow r = new TableRow(src);
            id_ = r.Int(0);
            category_ = r.IntList(1);
            bonus_ = r.IntList(2);
            needCoin_ = r.Int(3);
            flag_ = r.Int(4);
            if (!Check(FLAG_NOTUSE))
            {
                if (category_.Length < COMBI_NUM)
                {
                    throw new TableCellException(1, "a combination lists three categories, this one "
                        + category_.Length.ToString(CultureInfo.InvariantCulture));
                }
                if (bonus_.Length < 2 || bonus_[BONUSIDX_ROOT] < 0 || bonus_[BONUSIDX_ROOT] >= PlayerData.PARAM_NAME2.Length)
                {
                    throw new TableCellException(2, "the bonus is a parameter 0 to "
                        + (PlayerData.PARAM_NAME2.Length - 1).ToString(CultureInfo.InvariantCulture) + " and a percentage");
                }
            }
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

        public bool IsNew() => new_;

        /// <summary>Any combination in use carries the new mark.</summary>
        public static bool IsExistNew()
        {
            foreach (TrainingCombiData t in AppData.GetInstance().trainingCombiData_)
            {
                if (!t.Check(FLAG_NOTUSE) && t.new_)
                {
                    return true;
                }
            }
            return false;
        }

        public static void RemoveNew()
        {
            foreach (TrainingCombiData t in AppData.GetInstance().trainingCombiData_)
            {
                if (!t.Check(FLAG_NOTUSE))
                {
                    t.new_ = false;
                }
            }
        }

        /// <summary>The combination these players' categories make (in any order), or null; null when a player is missing.</summary>
        public static TrainingCombiData? ChTrainingCombi(PlayerData?[] p_data)
        {
            if (Array.IndexOf(p_data, null) >= 0)
            {
                return null;
            }
            int[] categories = new int[p_data.Length];
            for (int i = 0; i < p_data.Length; i++)
            {
                categories[i] = p_data[i]!.Get_categoryData().id_;
            }
            return ChTrainingCombi(categories);
        }

        /// <summary>
        /// The first combination in use whose three categories these category ids fill: each id marks the first unmarked
        /// place of its value, so a category listed twice needs two players of it.
        /// </summary>
        public static TrainingCombiData? ChTrainingCombi(int[] categoryIds)
        {
            foreach (TrainingCombiData t in AppData.GetInstance().trainingCombiData_)
            {
                if (t.Check(FLAG_NOTUSE))
                {
                    continue;
                }
                for (int k = 0; k < COMBI_NUM; k++)
                {
                    CHTC[k] = false;
                }
                int places = System.Math.Min(COMBI_NUM, t.category_.Length);
                foreach (int id in categoryIds)
                {
                    for (int k = 0; k < places; k++)
                    {
                        if (!CHTC[k] && t.category_[k] == id)
                        {
                            CHTC[k] = true;
                            break;
                        }
                    }
                }
                if (CHTC[0] && CHTC[1] && CHTC[2])
                {
                    return t;
                }
            }
            return null;
        }

        /// <summary>The bonus text: the parameter's name and the percentage.</summary>
        public string GetEffMsg()
        {
            return Texts.LT("<0>  効果 <1>％UP", PlayerData.PARAM_NAME2[bonus_[BONUSIDX_ROOT]] + "\t"
                + bonus_[BONUSIDX_VALUE].ToString(CultureInfo.InvariantCulture));
        }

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
