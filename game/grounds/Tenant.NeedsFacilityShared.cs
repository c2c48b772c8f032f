using System;

namespace game
{
    // What the facility records need of a facility on the grounds and the special corners' work declares
    // too (its Tenant.NeedsPlayer.cs): when both are in, this file goes.
    public partial class Tenant
    {
        public const int PARAMI_ID = 0;
        public const int PARAMI_STATE = 1;
        public const int PARAMI_DATAID = 3;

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

        // Missing: the balloons of the facility drawing.
        public void Regist_fukidashi(int type, int value)
        {
            throw new NotImplementedException("the facility balloons come with the grounds");
        }
    }
}
