using System;
using venmar.util;

namespace game
{
    // Placeholder: the grounds manager is not built yet; only what the data records call exists.
    public partial class SchoolManager
    {
        public const int GUESTBONUSTYPE_REQUESTOK = 0;

        private static SchoolManager? instance_;

        // The facilities standing on the grounds, in list order; empty until the grounds are built.
        public Vector<Tenant> tenantList_ = new Vector<Tenant>();

        /// <summary>The grounds-manager singleton, created on first use.</summary>
        public static SchoolManager GetInstance()
        {
            return instance_ ??= new SchoolManager();
        }

        // Missing: the queue of visitor bonuses.
        public void Regist_guestBonus(int type, int dataId, int value1)
        {
            throw new NotImplementedException("grounds visitor bonuses: not built yet");
        }
    }
}
