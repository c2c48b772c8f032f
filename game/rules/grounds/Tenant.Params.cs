using System;
using venmar.util;
using game.rules.core;
using game.rules.data;

namespace game.rules.grounds
{
    // The nine parameters of a facility: the row's value at its level, the permanent increases bought
    // with items, and the bonuses (neighbours and combinations) rebuilt by every refresh of all
    // facilities; the stock capacity; the conversions of item increases.
    public partial class Tenant
    {
        public const int TENANTPARAM_USEINCOME = 0;
        public const int TENANTPARAM_UPKEEP = 1;
        public const int TENANTPARAM_POPULAR = 2;
        public const int TENANTPARAM_STOCK = 3;
        public const int TENANTPARAM_BASKETEXP = 4;
        public const int TENANTPARAM_RP_SATISFY = 5;
        public const int TENANTPARAM_RP_TRAINING = 6;
        public const int TENANTPARAM_RP_SHOPPING = 7;
        public const int TENANTPARAM_CHEER = 8;
        public const int TENANTPARAM_MAX = 9;

        /// <summary>The parameters' names (source texts, translated when shown).</summary>
        public static readonly string[] TENANTPARAM_NAME = { "単価", "維持", "人気", "在庫", "ﾊﾞｽｹｯﾄEXP", "満足P", "特訓P", "買物P", "応援P" };

        /// <summary>The parameters' icons on the facility screens.</summary>
        public static readonly int[] TENANTPARAM_ICONINDEX = { 0, 3, 1, 2, 4, 0, 0, 0, 0 };

        // ---- rows of tenantParam_ ----
        public const int TENANTPARAMIDX_OLD = 0;
        public const int TENANTPARAMIDX_ADD_ITEM = 1;
        public const int TENANTPARAMIDX_ADD_BONUS = 2;
        public const int TENANTPARAMIDX_MAX = 3;

        /// <summary>The parameters whose rise a refresh shows with a balloon: income, popularity, stock, experience.</summary>
        private static readonly int[] PARAMUP_BALLOON_PARAMS = { TENANTPARAM_USEINCOME, TENANTPARAM_POPULAR, TENANTPARAM_STOCK, TENANTPARAM_BASKETEXP };

        // The facilities that got a neighbour bonus from the giver being handled.
        private static readonly Vector<int> tenantParamSetList = new Vector<int>();

        public int Get_param(int tenantParamId)
        {
            return Get_param(tenantParamId, true);
        }

        /// <summary>The row's value at its level (0 for an id the row lacks) + the item row + the bonus row when includeBonus; ids 0 to 8.</summary>
        public int Get_param(int tenantParamId, bool includeBonus)
        {
            int v = (Get_tenantData()?.Get_param(tenantParamId) ?? 0) + tenantParam_[TENANTPARAMIDX_ADD_ITEM][tenantParamId];
            if (includeBonus)
            {
                v += tenantParam_[TENANTPARAMIDX_ADD_BONUS][tenantParamId];
            }
            return v;
        }

        public int Get_oldParam(int tenantParamId) => tenantParam_[TENANTPARAMIDX_OLD][tenantParamId];

        public void Set_oldParam(int tenantParamId, int value) => tenantParam_[TENANTPARAMIDX_OLD][tenantParamId] = value;

        public void Set_param_bonus(int tenantParamId, int value) => tenantParam_[TENANTPARAMIDX_ADD_BONUS][tenantParamId] = value;

        public void Add_param_bonus(int tenantParamId, int add) => tenantParam_[TENANTPARAMIDX_ADD_BONUS][tenantParamId] += add;

        /// <summary>A permanent increase from an item; it stays with the facility, also when it is moved.</summary>
        public void Add_param_itemUp(int tenantParamId, int add) => tenantParam_[TENANTPARAMIDX_ADD_ITEM][tenantParamId] += add;

        /// <summary>The goods a full stock holds: the stock parameter with its increases.</summary>
        public int Get_stockMax()
        {
            return Get_param(TENANTPARAM_STOCK);
        }

        /// <summary>What practising here is worth: popularity + basketball experience (the amount level does not matter).</summary>
        public int Get_practiceEffValue(int amountLv)
        {
            return Get_param(TENANTPARAM_POPULAR) + Get_param(TENANTPARAM_BASKETEXP);
        }

        public int Get_practiceEffValue()
        {
            return Get_practiceEffValue(0);
        }

        /// <summary>Income and upkeep as they are; the others mapped from 0 .. 200 onto 0 .. 1000, clamped.</summary>
        public int Get_evaParam(int tenantParamId)
        {
            int v = Get_param(tenantParamId);
            if (tenantParamId == TENANTPARAM_USEINCOME || tenantParamId == TENANTPARAM_UPKEEP)
            {
                return v;
            }
            return GameUtil.RateConvert(v, 0, 200, 0, 1000, true);
        }

        public static int Get_tenantParamIconIndex(int tenantParamId)
        {
            return TENANTPARAM_ICONINDEX[tenantParamId];
        }

        // ---- the refresh of every facility ----

        public static void Update_tenantParamAll(bool effect, Tenant? buildTenant)
        {
            Update_tenantParamAll(effect, buildTenant, true);
        }

        /// <summary>
        /// Recomputes the bonuses of every facility on the grounds, in list order: the bonus rows are
        /// emptied, every standing facility gives its neighbour bonus to the facilities around it (once
        /// each), the combinations are searched again, and, with effect, every standing facility other
        /// than buildTenant shows what rose (none at all while buildTenant is still under construction).
        /// What rose is measured against the old row, the values the previous refresh left: so a level-up
        /// of a row, which changes the values before its refresh runs, shows its rises too. The old row
        /// then takes the new values.
        /// </summary>
        public static void Update_tenantParamAll(bool effect, Tenant? buildTenant, bool updateSpConnerData)
        {
            Vector<Tenant> tenants = SchoolManager.GetInstance().tenantList_;
            for (int i = 0; i < tenants.Size(); i++)
            {
                Tenant t = tenants.ElementAt(i);
                t.value1_ = t.Get_practiceEffValue();
                Array.Clear(t.tenantParam_[TENANTPARAMIDX_ADD_BONUS]);
                t.buildAroundBonusList_.RemoveAllElements();
            }
            AppData app = AppData.GetInstance();
            for (int i = 0; i < tenants.Size(); i++)
            {
                Tenant giver = tenants.ElementAt(i);
                TenantData? row = giver.Get_tenantData();
                if (giver.Is_building() || row == null)
                {
                    continue;
                }
                Vector<int[]> around = TenantData.Get_buildAroundBonusRect(giver.address_, row, false, giver.Get_rotate());
                tenantParamSetList.RemoveAllElements();
                for (int k = 0; k < around.Size(); k++)
                {
                    int[] a = around.ElementAt(k);
                    Tenant? to = app.GetMapchipMain(a[0], a[1])?.tenant_;
                    if (to == null || to.Get_id() == giver.Get_id() || to.Is_building() || tenantParamSetList.Contains(to.Get_id()))
                    {
                        continue;
                    }
                    giver.Distribute_buildAroundBonus(to);
                    tenantParamSetList.AddElement(to.Get_id());
                }
            }
            if (updateSpConnerData)
            {
                SpecialConnerData.Proc_update_specialConnerData(effect, buildTenant);
            }
            if (effect && (buildTenant == null || !buildTenant.Is_building()))
            {
                for (int i = 0; i < tenants.Size(); i++)
                {
                    Tenant t = tenants.ElementAt(i);
                    if (!t.Is_building() && t != buildTenant)
                    {
                        t.Show_paramUp();
                    }
                }
            }
            for (int i = 0; i < tenants.Size(); i++)
            {
                Tenant t = tenants.ElementAt(i);
                for (int p = 0; p < TENANTPARAM_MAX; p++)
                {
                    t.Set_oldParam(p, t.Get_param(p));
                }
            }
        }

        // The balloons of what rose since the old row: the practice court's practice effect, any other
        // facility's income, popularity, stock and experience (the ones it can receive), with the
        // neighbour-bonus frame on the first.
        private void Show_paramUp()
        {
            TenantData? row = Get_tenantData();
            if (row == null)
            {
                return;
            }
            if (row.Is_data_practiceGround())
            {
                if (Get_practiceEffValue() > Get_oldParam(TENANTPARAM_POPULAR) + Get_oldParam(TENANTPARAM_BASKETEXP))
                {
                    Regist_fukidashi(FUKIDASHITYPE_PRACTICEUP, 0);
                }
                return;
            }
            bool first = true;
            foreach (int p in PARAMUP_BALLOON_PARAMS)
            {
                if (!Is_bonusAddOk(p) || Get_param(p) <= Get_oldParam(p))
                {
                    continue;
                }
                if (first)
                {
                    Start_buildAroundBonusEff();
                    first = false;
                }
                Regist_fukidashi(FUKIDASHITYPE_TENANTPARAMUP, p);
            }
        }

        // ---- item increases (no caller yet) ----

        /// <summary>
        /// The increase an item of strength upParam gives a parameter: less the nearer the parameter is to
        /// its level-10 value (1.0 times at 30 % of it, 0.2 times from 70 % on), rounded at random.
        /// </summary>
        public int Convert_paramUpValue(int tenantParamId, int upParam)
        {
            TenantData? row = Get_tenantData();
            int r = row != null && tenantParamId >= 0 && tenantParamId < row.xls_tenantParam_.Length ? row.xls_tenantParam_[tenantParamId][1] : 0;
            float rate = Get_param(tenantParamId) * 100f / (r + 10);
            float x = GameUtil.RateConvert(rate, 30f, 70f, 1.0f, 0.2f, true) * upParam;
            int n = (int)x;
            int d = GameUtil.Random(100);
            if (d < 26)
            {
                return n + 1;
            }
            if (d > 47)
            {
                return n;
            }
            return Math.Max(n - 1, 0);
        }

        /// <summary>
        /// The increase an item gives after virtualDropNum more of it (and the ones already used here):
        /// full for the first two, a tenth from the fifth on; the fraction rounds up at random.
        /// </summary>
        public int Convert_paramUpValue_item(ItemData itemData, int value, int virtualDropNum)
        {
            int used = itemData.id_ >= 0 && itemData.id_ < dropItemNum_.Length ? dropItemNum_[itemData.id_] : 0;
            float x = GameUtil.RateConvert((float)(virtualDropNum + used), 2f, 5f, 1.0f, 0.1f, true) * value;
            int n = (int)x;
            return (int)(x * 10) % 10 > GameUtil.Random(10) ? n + 1 : n;
        }

        /// <summary>Counts dropNum more of the item used on the facility (an item outside the table counts nowhere).</summary>
        public void Record_itemDropNum(ItemData itemData, int dropNum)
        {
            if (itemData.id_ >= 0 && itemData.id_ < dropItemNum_.Length)
            {
                dropItemNum_[itemData.id_] += dropNum;
            }
        }
    }
}
