using System;
using System.Globalization;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.grounds;

namespace game.rules.data
{
    /// <summary>
    /// A special corner ("specialConnerData.txt"): a combination of two or three facility kinds that,
    /// standing next to each other on the club grounds, gives every facility of the group the
    /// combination's bonuses. Live: discovered or not, the new mark, and the entries found by the last
    /// search. The detection over the grounds' facilities runs whenever the grounds recompute every
    /// facility's parameters.
    /// </summary>
    public partial class SpecialConnerData : BaseData
    {
        public const int FLAG_NOT_USE = 2;

        public const int PARAMI_CHECKVALUE = 0;
        public const int PARAMI_MAX = 1;

        /// <summary>The found bits of a complete combination of three kinds, and of two.</summary>
        public const int CH_VALUE1 = 7;
        public const int CH_VALUE2 = 3;

        /// <summary>Combination ids a facility can carry: five 32-bit words.</summary>
        public const int ID_NUM = 160;

        public const int TENANT_NUM = 3;

        /// <summary>The facility parameters a combination's bonus row is indexed by.</summary>
        public const int TENANTEFFVALUE_NUM = 9;

        public const int MENUOPENID_07_SPECIALCONNER = 7;

        public string name_ = "";

        /// <summary>The facility kinds (facility row ids); the third is -1 for a combination of two.</summary>
        public int[] tenant_ = [];

        /// <summary>The bonus per facility parameter (Tenant.TENANTPARAM_...); the upkeep bonus lowers the upkeep.</summary>
        public int[] tenantEffValue_ = [];

        public int[] paramI_ = new int[PARAMI_MAX];

        // The shared result of Get_bonusList.
        private static readonly Vector<int[]> work_bonusList = new Vector<int[]>();

        public SpecialConnerData(string row)
        {
            Init();
            Load(row);
        }

        public void Load(string row)
        {
            TableRow r = new TableRow(row);
            id_ = r.Int(0);
            if (id_ < 0 || id_ >= ID_NUM)
            {
                throw new TableCellException(0, "combination id " + id_.ToString(CultureInfo.InvariantCulture) + " is outside 0 to "
                    + (ID_NUM - 1).ToString(CultureInfo.InvariantCulture) + " (a facility keeps one bit per combination in five words)");
            }
            name_ = r.Text(1);
            tenant_ = r.IntList(2);
            if (tenant_.Length != TENANT_NUM)
            {
                throw new TableCellException(2, "a combination names three facility kinds (the third -1 for two), not "
                    + tenant_.Length.ToString(CultureInfo.InvariantCulture));
            }
            tenantEffValue_ = r.IntList(3);
            if (tenantEffValue_.Length > TENANTEFFVALUE_NUM)
            {
                throw new TableCellException(3, "a facility has nine parameters, not "
                    + tenantEffValue_.Length.ToString(CultureInfo.InvariantCulture));
            }
            flag_ = r.Int(4);
        }

        public void Init()
        {
            state_ = STATE_UNFINDED;
            new_ = false;
            paramI_ = new int[PARAMI_MAX];
        }

        /// <summary>Does nothing: the combinations need no class-wide lookups.</summary>
        public static void Setting()
        {
        }

        public override void NewGame()
        {
            Init();
            stateCnt_ = 0;
            NewGame_initFlag();
        }

        /// <summary>Sets the state (a change from 0 to 1 raises the new mark) and clears its counter.</summary>
        public void ChangeState(int nextState)
        {
            ChangeState_newMark(nextState);
        }

        public bool IsNew() => new_;

        public static bool IsExistNew()
        {
            foreach (SpecialConnerData s in AppData.GetInstance().specialConnerData_)
            {
                if (s.new_)
                {
                    return true;
                }
            }
            return false;
        }

        public static void RemoveNew()
        {
            foreach (SpecialConnerData s in AppData.GetInstance().specialConnerData_)
            {
                s.new_ = false;
            }
        }

        /// <summary>int32 state, bool new mark, the live values (int16 count, int32 each).</summary>
        public override void Serialize(OutputStream os)
        {
            DataSave.WriteInt(os, state_);
            DataSave.WriteBool(os, new_);
            DataSave.WriteParamI(os, paramI_);
        }

        public override void Deserialize(InputStream stream)
        {
            state_ = DataSave.ReadInt(stream);
            new_ = DataSave.ReadBool(stream);
            paramI_ = DataSave.ReadParamI(stream, PARAMI_MAX);
        }

        /// <summary>Every combination's found bits of its last search, in table order.</summary>
        public static int[] Get_checkValues()
        {
            SpecialConnerData[] rows = AppData.GetInstance().specialConnerData_;
            int[] values = new int[rows.Length];
            for (int i = 0; i < rows.Length; i++)
            {
                values[i] = rows[i].paramI_[PARAMI_CHECKVALUE];
            }
            return values;
        }

        /// <summary>Puts back the found bits that <see cref="Get_checkValues"/> gave, row by row.</summary>
        public static void Set_checkValues(int[] values)
        {
            SpecialConnerData[] rows = AppData.GetInstance().specialConnerData_;
            for (int i = 0; i < rows.Length && i < values.Length; i++)
            {
                rows[i].paramI_[PARAMI_CHECKVALUE] = values[i];
            }
        }

        /// <summary>The found bits of a complete group: 3 for a combination of two, 7 for three.</summary>
        public int Get_completeMask()
        {
            for (int i = 0; i < TENANT_NUM; i++)
            {
                if (tenant_[i] == -1)
                {
                    return CH_VALUE2;
                }
            }
            return CH_VALUE1;
        }

        // ---- detection ----

        /// <summary>
        /// The detection over the whole grounds: every facility's combination marks are cleared and its
        /// neighbours gathered, then every combination's groups are marked and their bonuses applied.
        /// effect: discoveries and balloons are shown; buildTenant: the facility just built, or null.
        /// </summary>
        public static void Proc_update_specialConnerData(bool effect, Tenant? buildTenant)
        {
            Vector<Tenant> tenants = SchoolManager.GetInstance().tenantList_;
            for (int i = 0; i < tenants.Size(); i++)
            {
                tenants.ElementAt(i).Clear_specialConnerData();
            }
            for (int i = 0; i < tenants.Size(); i++)
            {
                tenants.ElementAt(i).Proc_setAroundTenantList();
            }
            Proc_mark_specialConnerData(effect, buildTenant);
        }

        /// <summary>
        /// Marks the groups of every combination in use on the facilities (their marks cleared and their
        /// neighbour lists gathered beforehand) and adds each combination's bonuses to its facilities.
        /// </summary>
        public static void Proc_mark_specialConnerData(bool effect, Tenant? buildTenant)
        {
            AppData app = AppData.GetInstance();
            Vector<Tenant> tenants = SchoolManager.GetInstance().tenantList_;
            foreach (SpecialConnerData row in app.specialConnerData_)
            {
                if (row.Check(FLAG_NOT_USE))
                {
                    continue;
                }
                for (int i = 0; i < tenants.Size(); i++)
                {
                    Tenant t = tenants.ElementAt(i);
                    if (t.Is_building() || !Check_specialConnerData_start(t, row))
                    {
                        continue;
                    }
                    bool balloons = false;
                    if (effect && buildTenant != null)
                    {
                        if (row.state_ == STATE_UNFINDED)
                        {
                            row.ChangeState(STATE_FINDED);
                            app.eventScreens_.Open_specialConnerDiscover(row);
                            UserData u = UserData.GetInstance();
                            if (!u.Is_menuOpenFlag(MENUOPENID_07_SPECIALCONNER, false))
                            {
                                u.Open_menu(MENUOPENID_07_SPECIALCONNER, true, false);
                            }
                        }
                        balloons = Is_inGroup(t, buildTenant.Get_id());
                    }
                    Vector<Tenant> group = GroupOf(t);
                    for (int k = 0; k < group.Size(); k++)
                    {
                        Tenant member = group.ElementAt(k);
                        if (!Is_checked(member))
                        {
                            continue;
                        }
                        member.Regist_specialConnerData(row);
                        if (balloons)
                        {
                            member.Regist_fukidashi(Tenant.FUKIDASHITYPE_SPECIALCONNER, 0);
                        }
                    }
                }
            }
            for (int i = 0; i < tenants.Size(); i++)
            {
                Tenant t = tenants.ElementAt(i);
                if (t.Is_building())
                {
                    continue;
                }
                foreach (SpecialConnerData row in app.specialConnerData_)
                {
                    if (!t.Is_specialConnerData(row))
                    {
                        continue;
                    }
                    int[] bonus = t.tenantParam_[Tenant.TENANTPARAMIDX_ADD_BONUS];
                    for (int j = 0; j < row.tenantEffValue_.Length && j < bonus.Length; j++)
                    {
                        bonus[j] += j == Tenant.TENANTPARAM_UPKEEP ? -row.tenantEffValue_[j] : row.tenantEffValue_[j];
                    }
                }
            }
        }

        // The facility's group list, created on first use.
        private static Vector<Tenant> GroupOf(Tenant t) => t.work_specialConnerTenantList_ ??= new Vector<Tenant>();

        private static Vector<Tenant> AroundOf(Tenant t) => t.aroundTenantList_ ??= new Vector<Tenant>();

        private static bool Is_checked(Tenant t) => t.param_.ints![Tenant.PARAMI_SPECIALCONNER_CHECK] != 0;

        private static void Set_checked(Tenant t, bool check) => t.param_.ints![Tenant.PARAMI_SPECIALCONNER_CHECK] = check ? 1 : 0;

        private static bool Is_inGroup(Tenant t, int tenantId)
        {
            Vector<Tenant> group = GroupOf(t);
            for (int k = 0; k < group.Size(); k++)
            {
                if (group.ElementAt(k).Get_id() == tenantId)
                {
                    return true;
                }
            }
            return false;
        }

        /// <summary>
        /// Starts a group search at a facility: false when it already belongs to a group of this
        /// combination or its kind is not in the combination; else the search through its neighbours.
        /// Every facility's check mark and group list are cleared first.
        /// </summary>
        public static bool Check_specialConnerData_start(Tenant tenant, SpecialConnerData specialConnerData)
        {
            if (tenant.Is_specialConnerData(specialConnerData))
            {
                return false;
            }
            specialConnerData.paramI_[PARAMI_CHECKVALUE] = 0;
            Vector<Tenant> tenants = SchoolManager.GetInstance().tenantList_;
            for (int i = 0; i < tenants.Size(); i++)
            {
                Tenant t = tenants.ElementAt(i);
                Set_checked(t, false);
                GroupOf(t).Clear();
            }
            int kind = tenant.Get_tenantData()?.id_ ?? -1;
            for (int i = 0; i < TENANT_NUM; i++)
            {
                int entry = specialConnerData.tenant_[i];
                if (entry == -1 || entry != kind)
                {
                    continue;
                }
                Set_checked(tenant, true);
                specialConnerData.paramI_[PARAMI_CHECKVALUE] |= 1 << i;
                GroupOf(tenant).Add(tenant);
                return Check_specialConnerData_chain(tenant, AroundOf(tenant), specialConnerData);
            }
            return false;
        }

        /// <summary>
        /// The depth-first search of a group from rootTenant through the facilities of tenantList: each
        /// facility of a kind still missing joins the group (and stays in it); true once every kind is found.
        /// </summary>
        public static bool Check_specialConnerData_chain(Tenant rootTenant, Vector<Tenant> tenantList, SpecialConnerData specialConnerData)
        {
            int mask = specialConnerData.Get_completeMask();
            if (specialConnerData.paramI_[PARAMI_CHECKVALUE] == mask)
            {
                return true;
            }
            for (int n = 0; n < tenantList.Size(); n++)
            {
                Tenant next = tenantList.ElementAt(n);
                if (Is_checked(next) || next.Is_building())
                {
                    continue;
                }
                int kind = next.Get_tenantData()?.id_ ?? -1;
                for (int i = 0; i < TENANT_NUM; i++)
                {
                    int entry = specialConnerData.tenant_[i];
                    if ((specialConnerData.paramI_[PARAMI_CHECKVALUE] & (1 << i)) != 0 || entry == -1 || entry != kind)
                    {
                        continue;
                    }
                    Set_checked(next, true);
                    specialConnerData.paramI_[PARAMI_CHECKVALUE] |= 1 << i;
                    GroupOf(rootTenant).Add(next);
                    if (specialConnerData.paramI_[PARAMI_CHECKVALUE] == mask
                        || Check_specialConnerData_chain(rootTenant, AroundOf(next), specialConnerData))
                    {
                        return true;
                    }
                    break;
                }
            }
            return false;
        }

        // ---- queries ----

        /// <summary>True when every facility kind of the combination is owned (state 2).</summary>
        public bool Is_buildAble()
        {
            TenantData[] rows = AppData.GetInstance().tenantData_;
            for (int i = 0; i < TENANT_NUM; i++)
            {
                int entry = tenant_[i];
                if (entry == -1)
                {
                    continue;
                }
                if (entry < 0 || entry >= rows.Length || rows[entry].state_ != TenantData.STATE_HAVE)
                {
                    return false;
                }
            }
            return true;
        }

        /// <summary>True when the grounds hold a facility of every kind of the combination (anywhere, building or not).</summary>
        public bool Is_alreadyBuild()
        {
            int mask = Get_completeMask();
            int found = 0;
            Vector<Tenant> tenants = SchoolManager.GetInstance().tenantList_;
            for (int t = 0; t < tenants.Size(); t++)
            {
                int kind = tenants.ElementAt(t).Get_tenantData()?.id_ ?? -1;
                for (int i = 0; i < TENANT_NUM; i++)
                {
                    if ((found & (1 << i)) == 0 && tenant_[i] != -1 && tenant_[i] == kind)
                    {
                        found |= 1 << i;
                        break;
                    }
                }
                if (found == mask)
                {
                    return true;
                }
            }
            return found == mask;
        }

        /// <summary>[parameter index, value] of every bonus above 0, in index order; a shared list, valid until the next call.</summary>
        public Vector<int[]> Get_bonusList()
        {
            work_bonusList.Clear();
            for (int j = 0; j < tenantEffValue_.Length; j++)
            {
                if (tenantEffValue_[j] > 0)
                {
                    work_bonusList.Add(new[] { j, tenantEffValue_[j] });
                }
            }
            return work_bonusList;
        }

        /// <summary>The width of the bonus information: 8 for the one digit of 0, plus 38.</summary>
        public int Get_drawBonusInfo()
        {
            return 8 + 38;
        }

        public int Get_bonus_tenantParamId() => 0;

        public int Get_bonus_tenantParamValue() => 0;
    }
}
