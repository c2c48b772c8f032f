using System;
using System.Collections.Generic;

namespace venmar.util
{
    public abstract partial class SaveRecorder
    {
        /// <summary>Set while a running background save must stop.</summary>
        protected volatile bool asCancel_;
        /// <summary>The worker of the background save, or null.</summary>
        protected volatile JThread? asThread_;

        /// <summary>Stops a running background save and waits, with no time limit, until its worker has ended.</summary>
        public void CancelAutoSave()
        {
            asCancel_ = true;
            try
            {
                // On the UI thread this keeps serving queued calls: the worker may be waiting for one.
                IApplication.Wait(() => asThread_ == null, 1, 0);
            }
            finally
            {
                asCancel_ = false;
            }
        }
    }
}
