using System;

namespace venmar.util
{
    public partial class VenmarBase
    {
        /// <summary>The user id received at login; empty before (the client does not log in yet).</summary>
        public virtual string GetUserId() => "";

        /// <summary>The friend id received at login; empty before (the client does not log in yet).</summary>
        public virtual string GetFriendId() => "";

        // Placeholder: the account operation request of the online client is not built yet.
        /// <summary>Sends an account operation to the server; true when the server accepted it.</summary>
        public virtual bool ConnectUser(string? mode, string? other) => throw new NotImplementedException("VenmarBase.ConnectUser");
    }
}
