using System;

namespace venmar.util
{
    // Placeholder: the notification script of the online service client is not built yet.
    public abstract partial class VenmarBase
    {
        /// <summary>Sends a push message to a friend through the notification script; the do-nothing service sends nothing.</summary>
        public virtual void ConnectNotificationSend(string? friendId, string? text, string? key)
        {
            if (this is VenmarDummy) return;
            throw new NotImplementedException("The online service client is not built yet.");
        }
    }
}
