/*
 * Makes periodic backups of the game's data from a background thread. UpdateBackupReserve, called
 * each frame, sets a reservation in PlayerPrefs when the interval has passed and starts
 * BackupWorker when a reservation stands; BackupUploadReserve sets the same reservation on
 * request. The worker calls BackupUpload, which gets the bytes from the installed method, sends
 * them and records the time. Times in PlayerPrefs are in seconds, while autoBackupInterval_ and
 * the pauses are in milliseconds. Nothing starts until SetBackupMethod has installed a method and
 * start_ is set.
 */
using System;
using System.Threading;

namespace venmar.util
{
    public abstract partial class VenmarBase
    {
        public const string PREF_BACKUP_AUTO = "BACKUP_AUTO";
        public const string PREF_BACKUP_INTERVAL = "BACKUP_INTERVAL";
        /// <summary>
        /// Start of the interval being counted, moved on by a reservation as well as by an upload;
        /// BACKUP_LASTDATE changes on a successful upload only.
        /// </summary>
        public const string PREF_BACKUP_LASTTIME = "BACKUP_LASTTIME";
        public const string PREF_BACKUP_RESERVE = "BACKUP_RESERVE";
        public const string PREF_BACKUP_LASTDATE = "BACKUP_LASTDATE";

        /// <summary>Returns the bytes to back up, or null when there are none.</summary>
        public delegate byte[]? BackupDelegate();

        private long autoBackupInterval_;
        private BackupDelegate? backupMethod_;
        /// <summary>
        /// Stays set through the worker's closing pause, so it both keeps a second worker out and
        /// delays the next attempt.
        /// </summary>
        private volatile Thread? thBackupThread_;
        private int failedBackupCount_;

        /// <summary>How the backup worker pauses (ms); tests may shorten it.</summary>
        internal static Action<int> BackupSleep = ms => JThread.Sleep(ms);

        /// <summary>Pauses after an upload failure: the first, second, third and every later one.</summary>
        internal static readonly int[] BACKUP_FAIL_WAIT = { 300000, 600000, 1800000, 3600000 };

        public int FailedBackupCount => Volatile.Read(ref failedBackupCount_);

        public bool IsBackupRunning => thBackupThread_ != null;

        private static T OnUi<T>(Func<T> f) => (T)IApplication.RunOnUiThread(() => (object?)f(), true)!;

        private static void OnUi(Action a) => IApplication.RunOnUiThread(() => a(), true);

        private static int NowSeconds() => (int)(ClockTime.GetTime() / 1000);

        /// <summary>Automatic backups are on (the default).</summary>
        public bool IsAutoBackup
        {
            get => OnUi(() => PlayerPrefs.GetInt(PREF_BACKUP_AUTO, 1)) == 1;
            set => OnUi(() =>
            {
                PlayerPrefs.SetInt(PREF_BACKUP_AUTO, value ? 1 : 0);
                PlayerPrefs.Save();
            });
        }

        /// <summary>Installs the backup method with a random interval of 3 to 7 days.</summary>
        public void SetBackupMethod(BackupDelegate? method)
        {
            // The mask clears the sign bit so that the remainder cannot be negative. For r =
            // 2147483647 the remainder is 73883647, giving 333083647 ms or about 3.9 days.
            int r = new JRandom(JSystem.CurrentTimeMillis()).NextInt() & int.MaxValue;
            SetBackupMethod(method, 259200000L + r % 345600000L);
        }

        public void SetBackupMethod(BackupDelegate? method, long autoBackupInterval)
        {
            backupMethod_ = method;
            autoBackupInterval_ = autoBackupInterval;
            // Without a positive interval the method still serves requested backups.
            if (autoBackupInterval <= 0) return;
            OnUi(() =>
            {
                // An interval already stored is kept, so installing the method again at each
                // launch does not draw a new waiting time.
                if (PlayerPrefs.HasKey(PREF_BACKUP_INTERVAL)) return;
                PlayerPrefs.SetInt(PREF_BACKUP_INTERVAL, (int)Math.Min(autoBackupInterval / 1000, int.MaxValue));
                PlayerPrefs.Save();
            });
        }

        /// <summary>The per-frame check: reserves a backup when the interval has passed and starts the worker when one is due.</summary>
        public void UpdateBackupReserve()
        {
            if (thBackupThread_ != null || !start_ || backupMethod_ == null) return;
            if (IsAutoBackup && autoBackupInterval_ > 0)
            {
                int limit = PlayerPrefs.GetInt(PREF_BACKUP_INTERVAL, (int)Math.Min(autoBackupInterval_ / 1000, int.MaxValue));
                int now = NowSeconds();
                if (!PlayerPrefs.HasKey(PREF_BACKUP_LASTTIME))
                {
                    // The first check only begins the count; no backup is made yet.
                    PlayerPrefs.SetInt(PREF_BACKUP_LASTTIME, now);
                    PlayerPrefs.Save();
                }
                long elapsed = (long)now - PlayerPrefs.GetInt(PREF_BACKUP_LASTTIME, now);
                if (elapsed < 0)
                {
                    // The clock was set back; the count begins again instead of waiting for it to
                    // catch up.
                    PlayerPrefs.SetInt(PREF_BACKUP_LASTTIME, now);
                    PlayerPrefs.Save();
                }
                else if (elapsed > limit)
                {
                    PlayerPrefs.SetInt(PREF_BACKUP_RESERVE, 1);
                    // LASTTIME moves on now, so the next frame does not reserve again. Deleting
                    // the interval lets the next SetBackupMethod store a fresh one; until then the
                    // limit comes from autoBackupInterval_.
                    PlayerPrefs.SetInt(PREF_BACKUP_LASTTIME, now);
                    PlayerPrefs.DeleteKey(PREF_BACKUP_INTERVAL);
                    PlayerPrefs.Save();
                }
            }
            // Outside the interval check, so a requested backup runs with automatic ones off.
            if (PlayerPrefs.GetInt(PREF_BACKUP_RESERVE, 0) == 1)
            {
                Thread t = new Thread(BackupWorker) { IsBackground = true, Name = "backup" };
                // Set before Start, or a quick worker could clear the field first and leave it set
                // for good.
                thBackupThread_ = t;
                t.Start();
            }
        }

        private void BackupWorker()
        {
            try
            {
                OnUi(() => PlayerPrefs.DeleteKey(PREF_BACKUP_RESERVE));
                bool done;
                try
                {
                    done = BackupUpload();
                }
                catch (Exception e)
                {
                    Log.Info(e);
                    OnUi(() => PlayerPrefs.SetInt(PREF_BACKUP_RESERVE, 1));
                    int n = Volatile.Read(ref failedBackupCount_);
                    // The count is read before it is raised: failures 1 to 4 wait 5, 10, 30 and 60
                    // minutes, and later ones stay at 60.
                    BackupSleep(BACKUP_FAIL_WAIT[Math.Min(n, BACKUP_FAIL_WAIT.Length - 1)]);
                    Interlocked.Increment(ref failedBackupCount_);
                    return;
                }
                if (done)
                {
                    Volatile.Write(ref failedBackupCount_, 0);
                    BackupSleep(180000);
                }
                else
                {
                    OnUi(() => PlayerPrefs.SetInt(PREF_BACKUP_RESERVE, 1));
                    // No method or no data is not a failure: retry after 30 seconds, with
                    // failedBackupCount_ unchanged.
                    BackupSleep(30000);
                }
            }
            catch (Exception e)
            {
                Log.Info(e);
            }
            finally
            {
                thBackupThread_ = null;
            }
        }

        /// <summary>One upload now; false without a method or without data; an upload failure is raised.</summary>
        public bool BackupUpload()
        {
            BackupDelegate? method = backupMethod_;
            if (method == null) return false;
            byte[]? data;
            try
            {
                data = method();
            }
            catch (Exception e)
            {
                // An error in the method counts as having no data, so it gets the short retry and
                // not the growing pauses.
                Log.Info(e);
                return false;
            }
            if (data == null) return false;
            ConnectSaveSet(data);
            OnUi(() =>
            {
                int now = NowSeconds();
                PlayerPrefs.SetInt(PREF_BACKUP_LASTDATE, now);
                PlayerPrefs.DeleteKey(PREF_BACKUP_RESERVE);
                PlayerPrefs.SetInt(PREF_BACKUP_LASTTIME, now);
                PlayerPrefs.Save();
            });
            Save();
            return true;
        }

        /// <summary>Asks for a backup at the next chance.</summary>
        public void BackupUploadReserve()
        {
            OnUi(() =>
            {
                PlayerPrefs.SetInt(PREF_BACKUP_RESERVE, 1);
                PlayerPrefs.Save();
            });
        }

        /// <summary>When the last backup succeeded, in ms; 0 before any.</summary>
        public long GetLastBackupTime() => OnUi(() => (long)PlayerPrefs.GetInt(PREF_BACKUP_LASTDATE, 0)) * 1000L;
    }
}
