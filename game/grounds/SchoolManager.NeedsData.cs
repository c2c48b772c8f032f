using venmar.util;

namespace game
{
    // Placeholder: the grounds manager is not built yet; only what the data records call exists.
    public partial class SchoolManager
    {
        private static SchoolManager? instance_;

        // The facilities standing on the grounds, in list order; empty until the grounds are built.
        public Vector<Tenant> tenantList_ = new Vector<Tenant>();

        /// <summary>The grounds-manager singleton, created on first use.</summary>
        public static SchoolManager GetInstance()
        {
            return instance_ ??= new SchoolManager();
        }
    }
}
