using System;
using venmar.util;

namespace game
{
    // What the facility records and the build mode need of a facility standing on the grounds before
    // the grounds are built: its values, its cells, its row and its states. Its use, parameters,
    // balloons, drawing and record come with the grounds.
    public partial class Tenant
    {
        public const int PARAMI_STATECNT = 2;
        public const int PARAMI_BUILDTIME = 4;
        public const int PARAMI_ROTATE = 5;
        public const int PARAMI_STOCK = 31;
        public const int PARAMI_EXP = 32;
        public const int PARAMI_LV = 33;

        public const int STATE_VACANT = 0;
        public const int STATE_TENANT = 1;
        public const int STATE_DESTRUCT = 3;
        public const int STATE_STRENGH = 4;

        /// <summary>Unique ids stay below this; past it the numbering starts again below UID_RESTART.</summary>
        public const int UID_MAX = 99999999;
        public const int UID_RESTART = 99990000;

        /// <summary>The base cell {x, y} of the footprint.</summary>
        public int[] address_ = new int[2];

        /// <summary>The cells the footprint covers, in footprint order.</summary>
        public MapchipMain[] mapchips_ = [];

        /// <summary>One count per item id, sized to the item table when built.</summary>
        public int[] dropItemNum_ = [];

        public Tenant()
        {
            Init(0, new int[2]);
        }

        /// <summary>A fresh facility of row tenantDataId at the base address: default values (level 1), no cells, no drop counts, zero parameter rows.</summary>
        public void Init(int tenantDataId, int[] baseAddress)
        {
            int[] ints = new int[PARAMI_MAX];
            ints[PARAMI_LV] = 1;
            ints[PARAMI_DATAID] = tenantDataId;
            param_ = new Property(null, ints, null, null, null);
            address_ = new[] { baseAddress[0], baseAddress[1] };
            mapchips_ = [];
            dropItemNum_ = [];
            tenantParam_ = new[] { new int[TENANTPARAM_MAX], new int[TENANTPARAM_MAX], new int[TENANTPARAM_MAX] };
        }

        /// <summary>The facility's row, or null for -1 (or a row the table does not have).</summary>
        public TenantData? Get_tenantData()
        {
            int id = param_.ints![PARAMI_DATAID];
            TenantData[] table = AppData.GetInstance().tenantData_;
            return id >= 0 && id < table.Length ? table[id] : null;
        }

        /// <summary>A new unique id: the largest on the grounds plus 1 (1 on empty grounds), restarting below 99990000 past 99999999.</summary>
        public static int GetTenantUId()
        {
            Vector<Tenant> list = SchoolManager.GetInstance().tenantList_;
            int max = 0;
            for (int i = 0; i < list.Size(); i++)
            {
                max = Math.Max(max, list.ElementAt(i).param_.ints![PARAMI_ID]);
            }
            if (max + 1L <= UID_MAX)
            {
                return max + 1;
            }
            int below = 0;
            for (int i = 0; i < list.Size(); i++)
            {
                int id = list.ElementAt(i).param_.ints![PARAMI_ID];
                if (id < UID_RESTART)
                {
                    below = Math.Max(below, id);
                }
            }
            return below + 1;
        }

        /// <summary>Sets the state and clears its counter; entering construction also clears the build time.</summary>
        public void ChangeState(int state)
        {
            int[] ints = param_.ints!;
            ints[PARAMI_STATE] = state;
            ints[PARAMI_STATECNT] = 0;
            if (state == STATE_BUILD)
            {
                ints[PARAMI_BUILDTIME] = 0;
            }
        }

        /// <summary>Starts the demolition. Missing: sending out the users, who come with the grounds.</summary>
        public void DestructTenant()
        {
            ChangeState(STATE_DESTRUCT);
        }

        /// <summary>The stock capacity: the row's stock at its level plus the item and bonus rows of the parameters.</summary>
        public int Get_stockMax()
        {
            return (Get_tenantData()?.Get_param(TENANTPARAM_STOCK) ?? 0) + tenantParam_[1][TENANTPARAM_STOCK] + tenantParam_[2][TENANTPARAM_STOCK];
        }

        /// <summary>Missing: the goal and board of a small practice court; nothing reads them before the grounds are built.</summary>
        public void Create_goalInfo()
        {
        }

        /// <summary>Missing: where the users stand or sit; nothing reads it before the grounds are built.</summary>
        public void Set_usePosList()
        {
        }

        // Missing: the neighbour-bonus effect of the facility drawing.
        public void Start_buildAroundBonusEff()
        {
            throw new NotImplementedException("the facility effects come with the grounds");
        }

        /// <summary>
        /// Recomputes the parameters of every facility on the grounds: with none standing there is nothing
        /// to do. Missing: the parameters and bonuses themselves, which come with the grounds.
        /// </summary>
        public static void Update_tenantParamAll(bool effect, Tenant? buildTenant)
        {
            if (SchoolManager.GetInstance().tenantList_.Size() == 0)
            {
                return;
            }
            throw new NotImplementedException("the facility parameters come with the grounds");
        }
    }
}
