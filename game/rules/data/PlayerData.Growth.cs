using System;
using System.Globalization;
using venmar.graph;
using venmar.util;
using game.rules.core;

namespace game.rules.data
{
    // Experience and levels, the growth of the base parameters, the recomputation of the current
    // parameters from their parts and the equipped skills, and class changes.
    public partial class PlayerData
    {
        public const int LV_MIN = 1;
        public const int LV_MAX = 99;
        public const int LV_NEEDEXP_MAX = 50;
        public const int LV_UPPARAM_TERM = 30;

        /// <summary>The experience of the first and the last step of the experience curve.</summary>
        public const int LV_NEEDEXP_MIN_VALUE = 100;
        public const int LV_NEEDEXP_MAX_VALUE = 22000;

        /// <summary>The pop-up kind of a level-up notice.</summary>
        public const int POPUP_KIND_LVUP = 13;

        /// <summary>Experience with the skill of root 29 equipped, in percent.</summary>
        public const int EXPUP_RATE = 130;

        /// <summary>All parameters with the captain skill (root 39) equipped, in percent.</summary>
        public const int CAPTAIN_RATE = 130;

        // The shared result of GetCategoryChangeMaxParam.
        private static readonly int[] work_categoryChangeParam = new int[PARAM_MAX];

        /// <summary>
        /// The experience needed to leave level nowLv: 0 below level 1; an eased curve from 100 to 22000
        /// over the first 50 levels; 22000 from level 50 on.
        /// </summary>
        public static int Get_nextLvUpExp(int nowLv)
        {
            if (nowLv < LV_MIN)
            {
                return 0;
            }
            int v = Graph.Easing(LV_NEEDEXP_MIN_VALUE, LV_NEEDEXP_MAX_VALUE, LV_NEEDEXP_MAX, nowLv, -80);
            return Math.Clamp(v, LV_NEEDEXP_MIN_VALUE, LV_NEEDEXP_MAX_VALUE);
        }

        public int Get_exp() => exp_;

        public int Get_lv() => lv_;

        /// <summary>
        /// Adds experience (and the stock) and levels up while it suffices, up to level 99; with
        /// addLvUpPopUp each level-up queues its notice. True when at least one level was gained.
        /// </summary>
        public bool Add_exp(int amount, bool addLvUpPopUp)
        {
            exp_ += amount + expStock_;
            expStock_ = 0;
            bool up = false;
            while (lv_ < LV_MAX)
            {
                int need = Get_nextLvUpExp(lv_);
                if (exp_ < need)
                {
                    break;
                }
                exp_ -= need;
                LvUp();
                up = true;
                if (addLvUpPopUp)
                {
                    appData_.AddPopupMessage(POPUP_KIND_LVUP, Get_fullName() + "\t" + lv_.ToString(CultureInfo.InvariantCulture), new[] { id_ });
                }
            }
            return up;
        }

        /// <summary>One level up with its growth; nothing at level 99.</summary>
        public void LvUp()
        {
            if (lv_ >= LV_MAX)
            {
                return;
            }
            lv_++;
            Add_lvUpParam(lv_, param_base_, Get_categoryData());
            lvUpNum_++;
            Update_physicalParam();
        }

        /// <summary>Sets the level; with isParamUp the growth of every level passed is added (the level-up count stays).</summary>
        public void Set_lv(int lv, bool isParamUp)
        {
            int old = Math.Max(lv_, LV_MIN);
            lv_ = lv;
            if (isParamUp && lv > old)
            {
                CategoryData category = Get_categoryData();
                for (int l = old + 1; l <= lv; l++)
                {
                    Add_lvUpParam(l, param_base_, category);
                }
            }
            Update_physicalParam();
        }

        /// <summary>
        /// The growth of reaching level lv, added to out_p_base: the class's maximum of each parameter
        /// spread over the 30 levels of a cycle, scaled by the growth strength (75 % to 110 %) and slowed by
        /// the level-ups so far (100 % to 60 % over the first 30, to 30 % over the next 30).
        /// </summary>
        public void Add_lvUpParam(int lv, int[] out_p_base, CategoryData categoryData)
        {
            int s = GameUtil.RateConvert(strenValue_, 0, 100, 75, 110, true);
            int u = lvUpNum_ < LV_UPPARAM_TERM
                ? GameUtil.RateConvert(lvUpNum_, 0, 30, 100, 60, true)
                : GameUtil.RateConvert(lvUpNum_, 30, 60, 60, 30, true);
            int b = lv % LV_UPPARAM_TERM;
            if (b == 0)
            {
                b = LV_UPPARAM_TERM;
            }
            int[] max = categoryData.paramPhysicalMax_;
            for (int i = 0; i < PARAM_MAX && i < out_p_base.Length; i++)
            {
                int m = i < max.Length ? max[i] : 0;
                int cur = GameUtil.RateConvert(b, 1, LV_UPPARAM_TERM, 0, m, true);
                int prev = b > 1 ? s * GameUtil.RateConvert(b - 1, 1, LV_UPPARAM_TERM, 0, m, true) / 100 : 0;
                out_p_base[i] += (s * cur / 100) * u / 100 - prev * u / 100;
            }
        }

        public void Stock_exp(int addStockExp) => expStock_ += addStockExp;

        /// <summary>
        /// Pays out the experience stocked on the grounds: the stock (1 while injured with a stock) plus 4,
        /// × 1.3 with the skill of root 29; the stock becomes 0. The caller adds the amount.
        /// </summary>
        public int Update_stockExp()
        {
            int amount = isInjury_ && expStock_ > 0 ? 1 : expStock_;
            amount += 4;
            if (Is_equipSkill_checkRoot(SkillData.ROOT_ELSE_EXPUP))
            {
                amount = amount * EXPUP_RATE / 100;
            }
            expStock_ = 0;
            return amount;
        }

        /// <summary>The class changes: level 1 without growth, no experience or stock; the base part stays.</summary>
        public void ChangeCategory(CategoryData categoryData)
        {
            categoryDataId_ = categoryData.id_;
            lv_ = LV_MIN;
            exp_ = 0;
            expStock_ = 0;
            Update_physicalParam();
        }

        /// <summary>
        /// The current parameters the player would have after the growth of levels 2 to 30 in that class,
        /// from the present base part (training, item and skill parts included). A shared array, valid until the next call.
        /// </summary>
        public int[] GetCategoryChangeMaxParam(CategoryData categoryData)
        {
            int[] baseCopy = (int[])param_base_.Clone();
            for (int l = LV_MIN + 1; l <= LV_UPPARAM_TERM; l++)
            {
                Add_lvUpParam(l, baseCopy, categoryData);
            }
            Update_physicalParam(work_categoryChangeParam, baseCopy, param_training_, param_item_, true);
            return work_categoryChangeParam;
        }

        // ---- parameters ----

        /// <summary>Recomputes the current parameters from the player's own parts and skills.</summary>
        public void Update_physicalParam()
        {
            Update_physicalParam(paramPhysical_, param_base_, param_training_, param_item_, true);
        }

        /// <summary>
        /// out = base + training + item; the equipped parameter skills add their amount, the captain skill
        /// multiplies by 1.3 and each equipped headdress skill (last first) by its value in percent; each
        /// result is at most 9999.
        /// </summary>
        public void Update_physicalParam(int[] var_out, int[] p_base, int[] p_training, int[] p_item, bool isSkillUp)
        {
            for (int i = 0; i < PARAM_MAX; i++)
            {
                var_out[i] = p_base[i] + p_training[i] + p_item[i];
            }
            if (isSkillUp)
            {
                SkillData[] skills = appData_.skillData_;
                for (int k = 0; k < SKILL_SLOT_NUM; k++)
                {
                    int id = skillEquip_[k];
                    if (id < 0 || id >= skills.Length)
                    {
                        continue;
                    }
                    SkillData s = skills[id];
                    if (s.effRoot_ == SkillData.ROOT_PARAMUP && s.effRoot2_ >= 0 && s.effRoot2_ < PARAM_MAX)
                    {
                        var_out[s.effRoot2_] += s.effValue_;
                    }
                }
                if (Is_equipSkill_checkRoot(SkillData.ROOT_ELSE_CAPTAIN))
                {
                    for (int i = 0; i < PARAM_MAX; i++)
                    {
                        var_out[i] = var_out[i] * CAPTAIN_RATE / 100;
                    }
                }
                Vector<SkillData> headdress = SkillData.skillData_headdress;
                for (int h = headdress.Size() - 1; h >= 0; h--)
                {
                    SkillData s = headdress.ElementAt(h);
                    if (!Is_equipSkill(s.id_))
                    {
                        continue;
                    }
                    for (int i = 0; i < PARAM_MAX; i++)
                    {
                        var_out[i] = var_out[i] * s.effValue_ / 100;
                    }
                }
            }
            for (int i = 0; i < PARAM_MAX; i++)
            {
                if (var_out[i] > PARAM_VALUE_MAX)
                {
                    var_out[i] = PARAM_VALUE_MAX;
                }
            }
        }

        public int Get_physicalParam(int paramId) => paramPhysical_[paramId];

        /// <summary>The training part of parameter TID grows by value.</summary>
        public void Add_physicalParam(int value, int TID)
        {
            param_training_[TID] += value;
            Update_physicalParam();
        }

        /// <summary>Each of the six gains is added to the training part.</summary>
        public void Add_physicalParam(int[] gains)
        {
            for (int i = 0; i < PARAM_MAX && i < gains.Length; i++)
            {
                param_training_[i] += gains[i];
            }
            Update_physicalParam();
        }

        /// <summary>The item part of a parameter grows by add.</summary>
        public void Add_physicalParamItem(int add, int paramId)
        {
            param_item_[paramId] += add;
            Update_physicalParam();
        }

        /// <summary>Preview: the current parameters with the gains added to the training part, the player unchanged.</summary>
        public void Set_trainingAddParam(int[] trainingAddEva, int[] var_out)
        {
            int[] training = (int[])param_training_.Clone();
            for (int i = 0; i < PARAM_MAX && i < trainingAddEva.Length; i++)
            {
                training[i] += trainingAddEva[i] * 100 / 100;
            }
            Update_physicalParam(var_out, param_base_, training, param_item_, true);
        }
    }
}
