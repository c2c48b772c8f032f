using System;
using System.Threading;

namespace venmar.util
{
    /// <summary>
    /// Base of the game's save hub. It owns the save lock that the form loop holds during each form step,
    /// runs foreground saves on the UI thread between the service hooks, offers a background save that
    /// packs a consistent snapshot of the game while it keeps running, and a save packed in its frame whose
    /// write goes to a worker (SaveRecorder.WriteBehind.cs).
    /// </summary>
    public abstract partial class SaveRecorder : SaveRecorderBase
    {
        /// <summary>Whether the game keeps separate automatic saves; recorded only.</summary>
        protected bool existAutoSave_;
        /// <summary>Time of the last manual and automatic save; kept for the game.</summary>
        protected long[] lastSaveTime_ = new long[2];
        /// <summary>A manual (0) or automatic (1) save waits for the save lock to be released.</summary>
        protected readonly bool[] saveReserve_ = new bool[2];
        /// <summary>The thread that holds the save lock, or null.</summary>
        protected JThread? lockThread_;
        /// <summary>How many times that thread holds it.</summary>
        protected int lockThreadCount_;

        /// <summary>Held for the whole of every foreground save and system save.</summary>
        public readonly object SaveGame_lock = new object();

        // Makes the look at the holder and the taking of the lock one step.
        private readonly object lockSync_ = new object();

        protected SaveRecorder(bool existAutoSave)
        {
            existAutoSave_ = existAutoSave;
            lockThread_ = null;
            lockThreadCount_ = 0;
            StartWriter();
        }

        // ---- save lock -----------------------------------------------------------------------

        /// <summary>
        /// Takes the save lock for the calling thread, waiting in 10 ms steps while another thread holds it.
        /// The holder may take it again at once.
        /// </summary>
        public override void Lock()
        {
            JThread me = JThread.CurrentThread();
            while (true)
            {
                lock (lockSync_)
                {
                    if (lockThreadCount_ <= 0 || lockThread_ == me)
                    {
                        lockThread_ = me;
                        lockThreadCount_++;
                        return;
                    }
                }
                try
                {
                    JThread.Sleep(10);
                }
                catch (ThreadInterruptedException)
                {
                    // An interruption does not end the wait.
                }
            }
        }

        public void Unlock() => Unlock(false);

        /// <summary>
        /// Releases one hold of the save lock; a forced release frees it whole and then runs the manual
        /// and the automatic save that were put off while it was held.
        /// </summary>
        public override void Unlock(bool forced)
        {
            lock (lockSync_)
            {
                lockThreadCount_--;
                if (lockThreadCount_ < 1 || forced)
                {
                    lockThreadCount_ = 0;
                    lockThread_ = null;
                }
            }
            if (!forced) return;

            for (int i = 0; i < saveReserve_.Length; i++)
            {
                if (!saveReserve_[i]) continue;
                saveReserve_[i] = false;
                try
                {
                    SaveGame(i == 1, true);
                }
                catch (Exception e) when (e is not JThreadAbortException)
                {
                    // One failed save must not keep the other from running.
                    Log.Info(e);
                }
            }
        }

        // ---- foreground saves ----------------------------------------------------------------

        /// <summary>
        /// Saves the game on the UI thread, the caller waiting for it. Without <paramref name="immediate"/>
        /// the save is only reserved and runs when the form loop releases the save lock after its step.
        /// </summary>
        public void SaveGame(bool auto, bool immediate)
        {
            IApplication.RunOnUiThread(() =>
            {
                lock (SaveGame_lock)
                {
                    if (!immediate)
                    {
                        saveReserve_[auto ? 1 : 0] = true;
                        return;
                    }
                    // A save written behind the frame ends first: one write of the records at a time.
                    WaitWriteBehind();
                    Lock();
                    try
                    {
                        if (!auto) CancelAutoSave();
                        VenmarBase.GetInstance().OnSaveGameBegin();
                        PreSaveGame();
                        OnSaveGame(auto);
                        PostSaveGame();
                        VenmarBase.GetInstance().OnSaveGameEnd();
                    }
                    finally
                    {
                        Unlock(false);
                    }
                }
                // Requests queued while the game saved go out now.
                IApplication.StartAsyncConnectThread();
            }, true);
        }

        /// <summary>Saves the system record on the UI thread, the caller waiting for it.</summary>
        public void SaveSystem()
        {
            IApplication.RunOnUiThread(() =>
            {
                lock (SaveGame_lock)
                {
                    WaitWriteBehind();
                    OnSaveSystem();
                }
            }, true);
        }

        /// <summary>Writes the game save.</summary>
        public abstract void OnSaveGame(bool auto);

        /// <summary>Writes the system record.</summary>
        public abstract void OnSaveSystem();

        public virtual void PreSaveGame() { }

        public virtual void PostSaveGame() { }
    }
}
