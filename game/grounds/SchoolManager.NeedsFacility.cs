using venmar.util;

namespace game
{
    // What the facility build mode needs of the grounds manager before the grounds are built.
    public partial class SchoolManager
    {
        public const int PARAMI_TENANT_LVUP_NOTDISPINFO_CNT = 12;
        public const int PARAMI_FIRST_BASKETCOURT_AX = 18;
        public const int PARAMI_FIRST_BASKETCOURT_AY = 19;
        public const int PARAMI_SECOND_BASKETCOURT_AX = 20;
        public const int PARAMI_SECOND_BASKETCOURT_AY = 21;
        public const int PARAMI_MAX = 27;

        /// <summary>The grounds manager's live values (court cells, the level-up hold of the info box ...).</summary>
        public int[] paramI_ = new int[PARAMI_MAX];

        /// <summary>The facility whose unique id is uid, or null.</summary>
        public Tenant? GetTenant_fromUId(int uid)
        {
            for (int i = 0; i < tenantList_.Size(); i++)
            {
                Tenant t = tenantList_.ElementAt(i);
                if (t.param_.ints![Tenant.PARAMI_ID] == uid)
                {
                    return t;
                }
            }
            return null;
        }

        /// <summary>
        /// Removes the facility from the grounds. Missing: sending home the members of its practice
        /// area; no practice area exists before the grounds are built.
        /// </summary>
        public void Delete_tenant(Tenant tenant)
        {
            tenantList_.RemoveElement(tenant);
        }

        /// <summary>Missing: the practice area of a practice court; nothing uses one before the grounds are built.</summary>
        public void CreateTArea(Tenant tenant)
        {
        }
    }
}
