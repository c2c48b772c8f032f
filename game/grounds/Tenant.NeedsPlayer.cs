using System;
using venmar.util;

namespace game
{
    // Placeholder: what the special corners use of a facility on the grounds before the grounds are
    // built. The combination marks are kept as the grounds keep them: five words of bits in param_.
    public partial class Tenant
    {
        public const int PARAMI_ID = 0;
        public const int PARAMI_STATE = 1;
        public const int PARAMI_DATAID = 3;
        public const int PARAMI_SPECIALCONNER_FLAG00 = 25;
        public const int PARAMI_SPECIALCONNER_FLAG04 = 29;
        public const int PARAMI_SPECIALCONNER_CHECK = 30;

        public const int STATE_BUILD = 2;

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

        public const int TENANTPARAMIDX_ADD_BONUS = 2;

        public const int FUKIDASHITYPE_SPECIALCONNER = 1;

        // The parameter rows: old value, item increase, bonus; the grounds fill them (missing).
        public int[][] tenantParam_ = { new int[TENANTPARAM_MAX], new int[TENANTPARAM_MAX], new int[TENANTPARAM_MAX] };

        // The combination search's group list and the facility's neighbours, created on first use.
        public Vector<Tenant>? work_specialConnerTenantList_;
        public Vector<Tenant>? aroundTenantList_;

        /// <summary>The facility's unique id.</summary>
        public int Get_id() => param_.ints![PARAMI_ID];

        /// <summary>Under construction.</summary>
        public bool Is_building() => param_.ints![PARAMI_STATE] == STATE_BUILD;

        /// <summary>The facility belongs to a group of the combination: bit id mod 32 of word 25 + id / 32.</summary>
        public bool Is_specialConnerData(SpecialConnerData data)
        {
            return (param_.ints![PARAMI_SPECIALCONNER_FLAG00 + data.id_ / 32] & (1 << (data.id_ % 32))) != 0;
        }

        /// <summary>Marks the facility as a member of a group of the combination.</summary>
        public void Regist_specialConnerData(SpecialConnerData data)
        {
            param_.ints![PARAMI_SPECIALCONNER_FLAG00 + data.id_ / 32] |= 1 << (data.id_ % 32);
        }

        /// <summary>Empties the group list and clears the five combination words.</summary>
        public void Clear_specialConnerData()
        {
            (work_specialConnerTenantList_ ??= new Vector<Tenant>()).Clear();
            for (int i = PARAMI_SPECIALCONNER_FLAG00; i <= PARAMI_SPECIALCONNER_FLAG04; i++)
            {
                param_.ints![i] = 0;
            }
        }

        // Missing: the neighbours of the footprint on the grounds map.
        public void Proc_setAroundTenantList()
        {
            throw new NotImplementedException("grounds facilities: not built yet");
        }

        // Missing: the facility balloons.
        public void Regist_fukidashi(int type, int value)
        {
            throw new NotImplementedException("grounds facilities: not built yet");
        }
    }
}
