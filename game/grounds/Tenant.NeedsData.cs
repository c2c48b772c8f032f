using System;

namespace game
{
    // Placeholder: the facilities on the grounds are not built yet; only what the data records call exists.
    public partial class Tenant
    {
        // Missing: the facility's table row.
        public TenantData Get_tenantData()
        {
            throw new NotImplementedException("grounds facilities: not built yet");
        }
    }
}
