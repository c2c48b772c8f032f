using System;

namespace game
{
    // Placeholder: what the event scripts use of the hub's pop-up queue and boot texts before they are built.
    public partial class AppData
    {
        // The event-message definitions of "evtmsgs.txt", one per piece; the boot fills them.
        public string[] eventMsgs_ = Array.Empty<string>();

        // Missing: the pop-up message queue (queues pop-up kind with its text and figure data).
        public virtual void AddPopupMessage(int kind, string? args, int[]? ints)
        {
            throw new NotImplementedException("pop-up messages: not built yet");
        }

        // Missing: the pop-up message queue (whether a pop-up of the kind is queued).
        public virtual bool ChExistPopup(int kind)
        {
            throw new NotImplementedException("pop-up messages: not built yet");
        }
    }
}
