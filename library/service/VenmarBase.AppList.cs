using System;

namespace venmar.util
{
    public abstract partial class VenmarBase
    {
        // Placeholder: the stored app list is not built yet; nothing is loaded.
        protected void LoadStoredAppList() { }

        // Placeholder: the app-list request is not built yet.
        public void ConnectAppList() => throw new NotImplementedException("VenmarBase.ConnectAppList");
    }
}
