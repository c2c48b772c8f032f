using System;

namespace game
{
    // Placeholder: what the event scripts use of the hub's pop-up queue before it is built.
    public partial class AppData
    {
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
