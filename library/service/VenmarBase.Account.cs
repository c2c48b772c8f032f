using System;

namespace venmar.util
{
    public abstract partial class VenmarBase
    {
        // Placeholder: the account operation request is not built yet.
        /// <summary>Sends an account operation to the server; true when the server accepted it.</summary>
        public virtual bool ConnectUser(string? mode, string? other) => throw new NotImplementedException("VenmarBase.ConnectUser");
    }
}
