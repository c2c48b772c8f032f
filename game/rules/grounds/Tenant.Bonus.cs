using venmar.util;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using Map = game.rules.match.Map;

namespace game.rules.grounds
{
    // What a facility gets from the grounds around it: the neighbour bonuses facilities give to the
    // facilities near them, the marks of the facility combinations it belongs to, and the bonus items it
    // can hold and the player picks up.
    public partial class Tenant
    {
        // ---- entries of buildAroundBonusList_ ----
        public const int BUILD_AROUNDBONUS_IDX_DATAID = 0;
        public const int BUILD_AROUNDBONUS_IDX_BONUSTYPE = 1;
        public const int BUILD_AROUNDBONUS_IDX_BONUSADD = 2;
        public const int BUILD_AROUNDBONUS_IDX_MAX = 3;

        /// <summary>The neighbour bonus of a plant, and by footprint (1 x 1, 1 x 2 and 2 x 1, 2 x 2, anything else).</summary>
        public const int AROUNDBONUS_PLANT = 10;
        public const int AROUNDBONUS_1_1 = 5;
        public const int AROUNDBONUS_1_2 = 10;
        public const int AROUNDBONUS_2_2 = 15;
        public const int AROUNDBONUS_ELSE = 5;

        // ---- the bonus-item pick-up ----
        public const int GETBONUS_EFFSTATE_NONE = 0;
        public const int GETBONUS_EFFSTATE_EFFECT = 1;
        public const int GETBONUS_EFFSTATE_WAIT = 2;

        /// <summary>Updates between the item icons of a pick-up, and after the last one until the mark rests.</summary>
        public const int GETBONUS_ICON_INTERVAL = 5;
        public const int GETBONUS_WAIT_TIME = 12;

        /// <summary>The icon kind of an item rising from the mark, the sound of a pick-up.</summary>
        public const int GETBONUS_ICONTYPE_ITEM = 37;
        public const int SE_GETBONUS = 8;

        // ---- neighbour bonuses ----

        /// <summary>
        /// The giver's neighbour bonus to to_Tenant: the parameter of the giver's row, once per giving row
        /// (several facilities of one kind give one bonus), 10 for a plant, else 5, 10 or 15 by footprint,
        /// halved for the income; 0 when the receiver cannot take that parameter (the entry is still
        /// listed). Map objects give nothing, nor does a row whose bonus is not a parameter.
        /// </summary>
        public void Distribute_buildAroundBonus(Tenant to_Tenant)
        {
            TenantData? row = Get_tenantData();
            if (row == null || row.IsSpProc(TenantData.SPPROCTYPE_MAPOBJECT))
            {
                return;
            }
            int param = row.buildBonusType_;
            if (param < 0 || param >= TENANTPARAM_MAX)
            {
                return;
            }
            Vector<int[]> list = to_Tenant.buildAroundBonusList_;
            for (int i = 0; i < list.Size(); i++)
            {
                if (list.ElementAt(i)[BUILD_AROUNDBONUS_IDX_DATAID] == row.id_)
                {
                    return;
                }
            }
            int add;
            if (row.IsSpProc(TenantData.SPPROCTYPE_PLANT))
            {
                add = AROUNDBONUS_PLANT;
            }
            else
            {
                switch (row.mapchipPattern_)
                {
                    case TenantData.MAPCHIPPATTERN_1_1:
                        add = AROUNDBONUS_1_1;
                        break;
                    case TenantData.MAPCHIPPATTERN_1_2:
                    case TenantData.MAPCHIPPATTERN_2_1:
                        add = AROUNDBONUS_1_2;
                        break;
                    case TenantData.MAPCHIPPATTERN_2_2:
                        add = AROUNDBONUS_2_2;
                        break;
                    default:
                        add = AROUNDBONUS_ELSE;
                        break;
                }
            }
            if (param == TENANTPARAM_USEINCOME)
            {
                add /= 2;
            }
            if (!to_Tenant.Is_bonusAddOk(param))
            {
                add = 0;
            }
            to_Tenant.Add_param_bonus(param, add);
            list.AddElement(new[] { row.id_, param, add });
        }

        /// <summary>The income needs an income facility, the stock a goods shop, the experience a facility that gives it; the rest always.</summary>
        public bool Is_bonusAddOk(int tenantParamId)
        {
            TenantData? row = Get_tenantData();
            switch (tenantParamId)
            {
                case TENANTPARAM_USEINCOME:
                    return row != null && row.Check(TenantData.FLAG_TENANT_INCOME);
                case TENANTPARAM_STOCK:
                    return row != null && row.Check(TenantData.FLAG_TENANT_GOODS);
                case TENANTPARAM_BASKETEXP:
                    return row != null && row.Check(TenantData.FLAG_GET_BASKETEXP);
                default:
                    return true;
            }
        }

        /// <summary>Starts the neighbour-bonus frame unless it is showing.</summary>
        public void Start_buildAroundBonusEff()
        {
            if (P[PARAMI_BUILDBONUSAROUND_CNT] < 1)
            {
                P[PARAMI_BUILDBONUSAROUND_CNT] = BUILDAROUNDBONUS_EFFECT[BUILDAROUNDBONUS_EFFECT.Length - 1];
            }
        }

        // ---- combination marks: combination n is bit n mod 32 of word PARAMI_SPECIALCONNER_FLAG00 + n / 32 ----

        public void Regist_specialConnerData(SpecialConnerData specialConnerData)
        {
            int id = specialConnerData.id_;
            if (id < 0 || id >= SpecialConnerData.ID_NUM || Is_specialConnerData(specialConnerData))
            {
                return;
            }
            P[PARAMI_SPECIALCONNER_FLAG00 + id / 32] |= 1 << (id % 32);
        }

        public bool Is_specialConnerData(SpecialConnerData specialConnerData)
        {
            int id = specialConnerData.id_;
            if (id < 0 || id >= SpecialConnerData.ID_NUM)
            {
                return false;
            }
            return (P[PARAMI_SPECIALCONNER_FLAG00 + id / 32] & (1 << (id % 32))) != 0;
        }

        /// <summary>Empties the group list and clears the five combination words.</summary>
        public void Clear_specialConnerData()
        {
            (work_specialConnerTenantList_ ??= new Vector<Tenant>()).RemoveAllElements();
            for (int i = PARAMI_SPECIALCONNER_FLAG00; i <= PARAMI_SPECIALCONNER_FLAG04; i++)
            {
                P[i] = 0;
            }
        }

        /// <summary>The facilities on the eight neighbours of every footprint cell, each once, this one left out.</summary>
        public void Proc_setAroundTenantList()
        {
            Vector<Tenant> list = aroundTenantList_ ??= new Vector<Tenant>();
            list.RemoveAllElements();
            TenantData? row = Get_tenantData();
            if (row == null)
            {
                return;
            }
            AppData app = AppData.GetInstance();
            Vector<int[]> around = TenantData.Get_tenant_aroundAddress(address_, row, Get_rotate());
            for (int i = 0; i < around.Size(); i++)
            {
                int[] a = around.ElementAt(i);
                Tenant? t = app.GetMapchipMain(a[0], a[1])?.tenant_;
                if (t != null && t != this && !list.Contains(t))
                {
                    list.AddElement(t);
                }
            }
        }

        // ---- bonus items ----

        /// <summary>The bonus items held (each one item of the row's bonus item).</summary>
        public int Get_bonusItemNum() => P[PARAMI_TENANTUSE_GETBONUS_HAVENUM];

        public void Add_bonusItemNum(int add) => P[PARAMI_TENANTUSE_GETBONUS_HAVENUM] = System.Math.Max(0, P[PARAMI_TENANTUSE_GETBONUS_HAVENUM] + add);

        /// <summary>The pick-up is showing (its icons or the rest after them).</summary>
        public bool Is_getBonus_eff()
        {
            int s = P[PARAMI_GETBONUS_EFF_STATE];
            return s == GETBONUS_EFFSTATE_EFFECT || s == GETBONUS_EFFSTATE_WAIT;
        }

        /// <summary>The player touched the bonus mark: with items held the pick-up starts.</summary>
        public void Proc_getTenantBonusItem()
        {
            int held = P[PARAMI_TENANTUSE_GETBONUS_HAVENUM];
            if (held > 0)
            {
                P[PARAMI_GETBONUS_EFF_START_HAVENUM] = held;
                Change_getBonus_effState(GETBONUS_EFFSTATE_EFFECT);
            }
        }

        public void Change_getBonus_effState(int state)
        {
            P[PARAMI_GETBONUS_EFF_STATE] = state;
            P[PARAMI_GETBONUS_EFF_STATECNT] = 0;
        }

        /// <summary>
        /// One update of the pick-up: every 5 updates from the first an item rises from the mark (a sparkle
        /// with the first) and is credited to the player's items as it leaves the count; after the last,
        /// the mark rests for 12 updates.
        /// </summary>
        public void Update_getBonus_eff()
        {
            int[] p = P;
            int cnt = ++p[PARAMI_GETBONUS_EFF_STATECNT];
            switch (p[PARAMI_GETBONUS_EFF_STATE])
            {
                case GETBONUS_EFFSTATE_WAIT:
                    if (cnt > GETBONUS_WAIT_TIME)
                    {
                        Change_getBonus_effState(GETBONUS_EFFSTATE_NONE);
                    }
                    break;
                case GETBONUS_EFFSTATE_EFFECT:
                    if (cnt % GETBONUS_ICON_INTERVAL != 1)
                    {
                        break;
                    }
                    if (p[PARAMI_TENANTUSE_GETBONUS_HAVENUM] < 1)
                    {
                        Change_getBonus_effState(GETBONUS_EFFSTATE_WAIT);
                        break;
                    }
                    Start_getBonusIcon(cnt == 1);
                    p[PARAMI_TENANTUSE_GETBONUS_HAVENUM]--;
                    Credit_bonusItem(1);
                    if (p[PARAMI_TENANTUSE_GETBONUS_HAVENUM] < 1)
                    {
                        Change_getBonus_effState(GETBONUS_EFFSTATE_WAIT);
                    }
                    break;
            }
        }

        // The icon of the row's item rising from the mark, the sparkle with the first, the sound.
        private void Start_getBonusIcon(bool first)
        {
            AppData app = AppData.GetInstance();
            TenantData? row = Get_tenantData();
            int[]? spos = ScreenPos(address_[0], address_[1]);
            if (row != null && spos != null)
            {
                int[] off = row.Get_drawOffsetPos(true, Get_rotate());
                int x = spos[0] + off[0] + 30;
                int y = spos[1] + off[1] + TENANTUSE_BONUSITEM_OY_SPOS[0];
                int items = app.itemData_.Length;
                int icon = items > 0 ? ((row.meterMaxBonus_itemDataId_ % items) + items) % items : 0;
                app.AddEffectVStop(AppData.EFID_MAIN_GET_ICON, x, y, 0, GETBONUS_ICONTYPE_ITEM, icon, 0, 0);
                if (first)
                {
                    app.AddEffectAnime(AppData.EFID_MAIN_KIRAN, x, y + 4, 0, 0);
                }
            }
            app.PlaySe(SE_GETBONUS);
        }

        // Adds num of the row's bonus item to the player's items; nothing for a row without a bonus item.
        private void Credit_bonusItem(int num)
        {
            ItemData? item = BonusItemOf(Get_tenantData());
            item?.AddItem(num);
        }

        private static ItemData? BonusItemOf(TenantData? row)
        {
            ItemData[] items = AppData.GetInstance().itemData_;
            int id = row?.meterMaxBonus_itemDataId_ ?? -1;
            return id >= 0 && id < items.Length ? items[id] : null;
        }

        /// <summary>Every facility's held bonus items go to the player's items; the held and start counts become 0.</summary>
        public static void Proc_getBonusItem_collectAll()
        {
            Vector<Tenant> tenants = SchoolManager.GetInstance().tenantList_;
            for (int i = 0; i < tenants.Size(); i++)
            {
                Tenant t = tenants.ElementAt(i);
                int held = t.P[PARAMI_TENANTUSE_GETBONUS_HAVENUM];
                if (held < 1)
                {
                    continue;
                }
                t.Credit_bonusItem(held);
                t.P[PARAMI_TENANTUSE_GETBONUS_HAVENUM] = 0;
                t.P[PARAMI_GETBONUS_EFF_START_HAVENUM] = 0;
            }
        }
    }
}
