using game.rules.core;
using game.rules.grounds;

namespace game.rules.data
{
    // The level and experience of a facility kind, its parameters by level and its costs.
    public partial class TenantData
    {
        public void SetLv(int lv)
        {
            paramI_[PARAMI_LV] = lv;
        }

        public int Get_lv()
        {
            return paramI_[PARAMI_LV];
        }

        public int Get_exp()
        {
            return paramI_[PARAMI_EXP];
        }

        /// <summary>The level is at its maximum (above 9).</summary>
        public bool Is_lvMax()
        {
            return Is_lvMax(Get_lv());
        }

        public static bool Is_lvMax(int lv)
        {
            return lv > TENANTLV_MAX - 1;
        }

        /// <summary>One level more, unless the level is at its maximum.</summary>
        public void LvUp()
        {
            if (!Is_lvMax())
            {
                SetLv(Get_lv() + 1);
            }
        }

        /// <summary>A parameter at the current level.</summary>
        public int Get_param(int tenantParamId)
        {
            return Get_param(tenantParamId, Get_lv());
        }

        /// <summary>
        /// A parameter at a level: the straight line through its level-1 and level-10 values, integer
        /// arithmetic truncating toward zero, the level kept within 1 to 10; 0 for an id outside 0 to 8.
        /// </summary>
        public int Get_param(int tenantParamId, int lv)
        {
            if (tenantParamId < 0 || tenantParamId >= TENANTPARAM_NUM)
            {
                return 0;
            }
            int[] v = xls_tenantParam_[tenantParamId];
            return GameUtil.RateConvert(lv, TENANTLV_MIN, TENANTLV_MAX, v[0], v[1], true);
        }

        /// <summary>The parameter for the evaluation: income and upkeep as they are, the others mapped from 0..50 onto 0..1000.</summary>
        public int Get_evaParam(int tenantParamId)
        {
            int v = Get_param(tenantParamId);
            if (tenantParamId == Tenant.TENANTPARAM_USEINCOME || tenantParamId == Tenant.TENANTPARAM_UPKEEP)
            {
                return v;
            }
            return GameUtil.RateConvert(v, 0, 50, 0, 1000, true);
        }

        /// <summary>The experience the next level needs: from its level-1 to its level-10 value over the levels.</summary>
        public int Get_needLvUpExp()
        {
            return GameUtil.RateConvert(Get_lv(), TENANTLV_MIN, TENANTLV_MAX, xls_lvUpNum_[0], xls_lvUpNum_[1], true);
        }

        /// <summary>The experience as a percentage of the need (0 when nothing is needed).</summary>
        public int Get_expLvUpRate()
        {
            int need = Get_needLvUpExp();
            if (need == 0)
            {
                return 0;
            }
            return GameUtil.RateConvert(Get_exp(), 0, need, 0, 100, true);
        }

        /// <summary>Adds experience; the club building gains none.</summary>
        public void Add_exp(int add)
        {
            if (IsSpProc(SPPROCTYPE_SCHOOL))
            {
                return;
            }
            paramI_[PARAMI_EXP] += add;
        }

        /// <summary>Below the maximum level with at least the experience the next level needs.</summary>
        public bool Is_lvUpAble()
        {
            return !Is_lvMax() && Get_exp() >= Get_needLvUpExp();
        }

        /// <summary>
        /// One level up when able (the need is taken from the experience). With the facility the player
        /// tapped, its balloon, the sound, its neighbour-bonus effect and the level-up pop-up follow, and
        /// the hovered facility's information is held back for a while. Every facility then recomputes
        /// its parameters.
        /// </summary>
        public void Proc_lvUp(Tenant? touch_tenant)
        {
            if (Is_lvUpAble())
            {
                paramI_[PARAMI_EXP] -= Get_needLvUpExp();
                SetLv(System.Math.Min(Get_lv() + 1, TENANTLV_MAX));
                if (touch_tenant != null)
                {
                    touch_tenant.Regist_fukidashi(FUKIDASHITYPE_LVUP, 0);
                    appData_.PlaySe(SE_LVUP);
                    touch_tenant.Start_buildAroundBonusEff();
                    SchoolManager.GetInstance().paramI_[SchoolManager.PARAMI_TENANT_LVUP_NOTDISPINFO_CNT] = 100;
                    appData_.AddPopupMessage(POPUPID_TENANT_LVUP, null, new[] { id_ });
                }
            }
            Tenant.Update_tenantParamAll(true, null);
        }

        /// <summary>
        /// The money to build one: the build cost, discounted by an equipped sponsor skill of its root; a
        /// road costs that exactly, any other facility is rounded down to a multiple of 100.
        /// </summary>
        public int Get_buildCost()
        {
            return Reduce_buildCost(SponsorSkillData.Apply(buildCost_, ROOT_DISCNT_TENANT_BUILD), type_);
        }

        /// <summary>A (discounted) build cost as charged: a road's unchanged, any other rounded down to a multiple of 100.</summary>
        public static int Reduce_buildCost(int cost, int type)
        {
            if (type == TYPE_ROAD)
            {
                return cost;
            }
            return cost - cost % 100;
        }

        /// <summary>The shop price, discounted by an equipped sponsor skill of its root.</summary>
        public int Get_price()
        {
            return SponsorSkillData.Apply(shopParam_[SHOPPARAM_COST], ROOT_DISCNT_SHOP);
        }
    }
}
