using System;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using venmar.util;

namespace game.rules.core
{
    /// <summary>
    /// The state of a move of the game to another device, as this device keeps it: system-save int 39 (-1
    /// none, 0 sent and waiting, 1 received by the other device) and the data code in system-save string 16.
    /// The transfer's own record (<see cref="migSave_"/>: version, state, forced-cancel mark, code) travels
    /// in the data-transfer block of the service's system record, which the system save holds in its block
    /// 7; its state and code are written from the system save, which stays the one place they are read
    /// from, and the forced-cancel mark is kept there alone. While a transfer is started the state is asked
    /// of the server every ten seconds (<see cref="CheckStatePoll"/>).
    /// </summary>
    public class Migration
    {
        public const int MIGRATION_NONE = -1;
        public const int MIGRATION_START = 0;
        public const int MIGRATION_COMPLETE = 1;

        /// <summary>The service flag bit that says the system record holds the data-transfer block.</summary>
        public const int FLAG_MIGRATION_SYSTEM_SAVE_DATA = 2;

        public const int MIGSAVEI_MIGRATION_VER = 0;
        public const int MIGSAVEI_MIGRATION_STATE = 1;
        public const int MIGSAVEI_FORCE_MIGRATION = 2;
        public const int MIGSAVEI_END = 3;
        public const int MIGSAVES_MIGRATION_CODE = 0;
        public const int MIGSAVES_END = 1;

        /// <summary>The version every write of the block stores.</summary>
        public const int MIGRATION_VER = 147;

        /// <summary>Dialog id of the cancel question.</summary>
        public const int DLGID_MIG_CANCEL = 900;

        /// <summary>How often a started transfer's state is asked of the server, in milliseconds.</summary>
        public const long STATE_POLL_MILLIS = 10000;

        protected static Migration? instance_;

        /// <summary>The soft label the cancel key shows (an index of the soft-label table).</summary>
        public int CANCEL_SOFT_KEY = 2;

        protected AppData? apdat_;

        /// <summary>The transfer's record as the data-transfer block last held it (defaults before any).</summary>
        public Property migSave_ = NewRecord();

        /// <summary>When the server was last asked the state (the game's clock, milliseconds); 0 not yet.</summary>
        public long migrationCheckTime_;

        public static Migration? GetCurrent() => instance_;

        /// <summary>Binds the hub; the record starts from its defaults until the service's record is read.</summary>
        public virtual void Init()
        {
            apdat_ = AppData.GetInstance();
            migSave_ = NewRecord();
            migrationCheckTime_ = 0;
        }

        /// <summary>The transfer state of this device (system-save int 39); -1 without a system save.</summary>
        public static int State
        {
            get
            {
                int[]? ints = AppData.GetInstance().sysSave_?.ints;
                return ints != null && ints.Length > AppData.SYSSAVEI_MIGRATION_STATE ? ints[AppData.SYSSAVEI_MIGRATION_STATE] : MIGRATION_NONE;
            }
        }

        /// <summary>The data code of the transfer this device sent (system-save string 16); "" for none.</summary>
        public static string Code
        {
            get
            {
                string?[]? strs = AppData.GetInstance().sysSave_?.strs;
                return strs != null && strs.Length > AppData.SYSSAVES_MIGRATION_CODE ? strs[AppData.SYSSAVES_MIGRATION_CODE] ?? "" : "";
            }
        }

        /// <summary>A transfer was sent from this device (state 0) or has reached the other device (state 1).</summary>
        public static bool IsMigrationStarted()
        {
            int s = State;
            return s == MIGRATION_START || s == MIGRATION_COMPLETE;
        }

        /// <summary>
        /// The data-transfer block: the record of version (147), state and code (from the system save) and the
        /// forced-cancel mark, which counts only while a transfer is started and is written 0 otherwise.
        /// </summary>
        public byte[] Write()
        {
            VenmarBase service = VenmarBase.GetInstance();
            if (!service.Check(FLAG_MIGRATION_SYSTEM_SAVE_DATA))
            {
                service.On(FLAG_MIGRATION_SYSTEM_SAVE_DATA);
            }
            Property record = migSave_;
            record.ints![MIGSAVEI_MIGRATION_VER] = MIGRATION_VER;
            record.ints[MIGSAVEI_MIGRATION_STATE] = State;
            if (!IsMigrationStarted())
            {
                record.ints[MIGSAVEI_FORCE_MIGRATION] = 0;
            }
            record.strs![MIGSAVES_MIGRATION_CODE] = Code;
            return record.ToByteArray();
        }

        /// <summary>
        /// Reads a data-transfer block into a record made afresh from the defaults, so that what an older
        /// block lacks keeps its default; a damaged one raises its error and leaves the record as it was. The
        /// state and the code it holds are the system save's own, read with the same record.
        /// </summary>
        public Property Load(byte[]? data)
        {
            Property record = Read(data);
            migSave_ = record;
            return record;
        }

        /// <summary>Reads a data-transfer block as <see cref="Load"/> does and keeps nothing; a damaged one raises its error.</summary>
        public static void CheckRecord(byte[]? data) => Read(data);

        private static Property Read(byte[]? data)
        {
            Property record = NewRecord();
            if (data != null && data.Length > 0)
            {
                record.Load(data);
            }
            return record;
        }

        private static Property NewRecord()
        {
            return new Property(null, new[] { 100, MIGRATION_NONE, 0 }, Array.Empty<long>(), new string?[] { "" }, Array.Empty<byte[]?>());
        }

        /// <summary>
        /// The forced-cancel mark of a started transfer: its cancel key cancels at once, without the question.
        /// Only a record that holds it sets it; this game only ever clears it.
        /// </summary>
        public static bool IsForceMigration()
        {
            Migration? m = instance_;
            int[]? ints = m?.migSave_.ints;
            return IsMigrationStarted() && ints != null && ints.Length > MIGSAVEI_FORCE_MIGRATION && ints[MIGSAVEI_FORCE_MIGRATION] == 1;
        }

        /// <summary>Clears the forced-cancel mark; true when it was set (the caller writes the system save).</summary>
        public static bool ClearForceMigration()
        {
            int[]? ints = instance_?.migSave_.ints;
            if (ints == null || ints.Length <= MIGSAVEI_FORCE_MIGRATION || ints[MIGSAVEI_FORCE_MIGRATION] == 0)
            {
                return false;
            }
            ints[MIGSAVEI_FORCE_MIGRATION] = 0;
            return true;
        }

        /// <summary>
        /// The state poll of a started transfer, once a frame from the screen that shows it: true when the
        /// server is to be asked now, which is at most every ten seconds and only while that screen is on top
        /// (<paramref name="top"/>). The first call after a start only starts the count.
        /// </summary>
        public bool CheckStatePoll(bool top)
        {
            if (!IsMigrationStarted())
            {
                migrationCheckTime_ = 0;
                return false;
            }
            if (!MigrationTransfer.IsServerConfigured())
            {
                // the file route has no state to poll: the file stays in this computer's data folder, and
                // nothing tells this computer when another one has read its copy
                return false;
            }
            long now = JSystem.GameTimeMillis();
            if (migrationCheckTime_ == 0)
            {
                migrationCheckTime_ = now;
            }
            if (top && now - migrationCheckTime_ > STATE_POLL_MILLIS)
            {
                migrationCheckTime_ = now;
                return true;
            }
            return false;
        }

        /// <summary>A send went through: this device waits with the code (state 0). Writes the system save.</summary>
        public static void RecordSent(string code)
        {
            if (string.IsNullOrEmpty(code))
            {
                throw new ArgumentException("a sent transfer has a data code", nameof(code));
            }
            AppData hub = AppData.GetInstance();
            Property save = hub.sysSave_ ?? throw new InvalidOperationException("no system save");
            save.ints![AppData.SYSSAVEI_MIGRATION_STATE] = MIGRATION_START;
            save.strs![AppData.SYSSAVES_MIGRATION_CODE] = code;
            if (instance_ != null)
            {
                // the new transfer's state is first asked ten seconds from its first frame on the title
                instance_.migrationCheckTime_ = 0;
            }
            hub.SaveSystem();
        }

        /// <summary>
        /// Takes the state a cancel or a state query answered; true when it differed from the stored one (it
        /// is then stored). A state other than 0 clears the forced-cancel mark; the system save is written when
        /// either changed. A transfer that is over forgets its code.
        /// </summary>
        public static bool RecordState(int state)
        {
            AppData hub = AppData.GetInstance();
            Property save = hub.sysSave_ ?? throw new InvalidOperationException("no system save");
            bool changed = save.ints![AppData.SYSSAVEI_MIGRATION_STATE] != state;
            bool unmarked = state != MIGRATION_START && ClearForceMigration();
            if (changed)
            {
                save.ints[AppData.SYSSAVEI_MIGRATION_STATE] = state;
                if (state == MIGRATION_NONE)
                {
                    save.strs![AppData.SYSSAVES_MIGRATION_CODE] = "";
                }
            }
            if (changed || unmarked)
            {
                hub.SaveSystem();
            }
            return changed;
        }
    }

    /// <summary>The game's transfer state: its cancel key reads "ｷｬﾝｾﾙ".</summary>
    public class MyMigration : Migration
    {
        // the game's own key from the first, also before the service starts (or when it cannot)
        public MyMigration()
        {
            CANCEL_SOFT_KEY = AppData.SOFT_CANCEL;
        }

        public static MyMigration GetInstance()
        {
            if (instance_ is MyMigration m)
            {
                return m;
            }
            MyMigration made = new MyMigration();
            instance_ = made;
            return made;
        }

        public override void Init()
        {
            base.Init();
            CANCEL_SOFT_KEY = AppData.SOFT_CANCEL;
        }
    }

    /// <summary>A transfer that was refused: a damaged payload, or one of another application.</summary>
    public sealed class MigrationRefusedException : Exception
    {
        /// <summary>The data is whole but another application's (its package name differs).</summary>
        public bool OtherApplication { get; init; }

        /// <summary>A send found no game saved in the first slot: there is nothing to send.</summary>
        public bool NothingToSend { get; init; }

        /// <summary>The data is damaged: cut short, changed on the way, or a save that does not load.</summary>
        public bool Damaged { get; init; }

        /// <summary>
        /// The received saves were written but did not load back, and this device's saves, which the receive
        /// had kept, are in place again.
        /// </summary>
        public bool PutBack { get; init; }

        public MigrationRefusedException(string message) : base(message)
        {
        }

        public MigrationRefusedException(string message, Exception inner) : base(message, inner)
        {
        }
    }
}
