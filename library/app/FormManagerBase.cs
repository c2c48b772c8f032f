using System;
using System.Collections.Generic;
using System.Threading;

namespace venmar.util
{
    /// <summary>
    /// The form stack and the hold that other threads put on the form loop. The frame loop calls
    /// <see cref="Update"/> once a frame on the UI thread; the form lifecycle itself comes with the frame.
    /// </summary>
    public class FormManagerBase
    {
        protected readonly List<FormBase> formStack_ = new List<FormBase>();

        /// <summary>Time stamp (ms) of the start of the current form step.</summary>
        public long updateStartTime_;

        private readonly object monitor_ = new object();
        private int lockCount_;
        private long waitStart_ = -1;
        private long waited_;
        private volatile bool lateUpdateWanted_;
        private long lastStamp_;

        public FormBase? GetTopForm() => formStack_.Count == 0 ? null : formStack_[formStack_.Count - 1];

        /// <summary>The form at stack index <paramref name="index"/> (0 = bottom).</summary>
        public FormBase GetForm(int index) => formStack_[index];

        public int GetFormsNum() => formStack_.Count;

        /// <summary>
        /// Waits until the form loop has passed its late-update point. True at once on the UI thread;
        /// false as soon as the UI thread is itself waiting (it would never get there).
        /// </summary>
        public bool WaitLateUpdate()
        {
            if (IApplication.IsUiThread()) return true;
            lateUpdateWanted_ = true;
            while (lateUpdateWanted_)
            {
                IApplication? app = IApplication.instance_;
                if (app != null && app.isWaiting_)
                {
                    lateUpdateWanted_ = false;
                    return false;
                }
                JThread.Sleep(1);
            }
            return true;
        }

        /// <summary>Adds one hold on the form loop (nestable).</summary>
        public void LockUpdate()
        {
            lock (monitor_) lockCount_++;
        }

        /// <summary>
        /// Removes one hold. When the last is gone the loop runs again and the result is the number of
        /// milliseconds it spent waiting (0 when it did not wait); otherwise 0.
        /// </summary>
        public long UnlockUpdate()
        {
            lock (monitor_)
            {
                if (lockCount_ <= 0) return 0;
                if (--lockCount_ > 0) return 0;
                long waited = waited_;
                if (waitStart_ >= 0) waited += JSystem.CurrentTimeMillis() - waitStart_;
                waitStart_ = -1;
                waited_ = 0;
                return waited;
            }
        }

        /// <summary>
        /// One step of the form loop: waits while held, stamps the step, runs it, then passes the late-update
        /// point. The save lock is held during the step; a save asked for meanwhile runs when it is released.
        /// </summary>
        public void Update()
        {
            WaitWhileLocked();
            SaveRecorderBase? saver = SaveRecorderBase.GetInstance();
            saver?.Lock();
            try
            {
                long now = JSystem.CurrentTimeMillis();
                // Every step gets its own stamp, even two steps within one millisecond.
                long stamp = now > lastStamp_ ? now : lastStamp_ + 1;
                lastStamp_ = stamp;
                Interlocked.Exchange(ref updateStartTime_, stamp);
                UpdateForms();
                lateUpdateWanted_ = false;
            }
            finally
            {
                // Also after a failed step, so that a reserved save is never lost.
                saver?.Unlock(true);
            }
        }

        /// <summary>Runs the top form's step; the frame supplies the form lifecycle.</summary>
        protected virtual void UpdateForms() { }

        private void WaitWhileLocked()
        {
            while (true)
            {
                lock (monitor_)
                {
                    if (lockCount_ == 0) return;
                    if (waitStart_ < 0) waitStart_ = JSystem.CurrentTimeMillis();
                }
                Thread.Sleep(1);
            }
        }
    }
}
