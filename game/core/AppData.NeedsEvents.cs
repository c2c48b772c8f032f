using System;

namespace game
{
    // Placeholder: what the event scripts use of the hub's boot texts before they are built.
    public partial class AppData
    {
        // The event-message definitions of "evtmsgs.txt", one per piece; the boot fills them.
        public string[] eventMsgs_ = Array.Empty<string>();
    }
}
