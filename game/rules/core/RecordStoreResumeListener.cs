using System;
using venmar.util;

namespace game.rules.core
{
    /// <summary>
    /// Frees memory step by step when a record cannot be written: gives up one resource set of the hub
    /// after the other, collects, and flushes the stream again, until a flush succeeds or every set is gone.
    /// The system-save writer installs one for the time of its write.
    /// </summary>
    public class RecordStoreResumeListener : RecordStoreListener
    {
        /// <summary>True once a retried flush succeeded; false when it still fails with every set given up.</summary>
        public bool OnWriteRecordError(DataOutputStream dos, Exception err)
        {
            Log.Info("record write failed, freeing memory", err);
            AppData apdat = AppData.GetInstance();
            foreach (ResourceManager? set in apdat.ReleasableSets())
            {
                set?.Dispose();
                AppData.Gc();
                try
                {
                    dos.Flush();
                    return true;
                }
                catch (Exception again)
                {
                    Log.Info("record write retry", again);
                }
            }
            return false;
        }
    }
}
