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
    /// The service's system record carries a copy of it in its data-transfer block, written from the system
    /// save; the system save stays the one place the state is read from.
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

        protected static Migration? instance_;

        /// <summary>The soft label the cancel key shows (an index of the soft-label table).</summary>
        public int CANCEL_SOFT_KEY = 2;

        protected AppData? apdat_;

        public static Migration? GetCurrent() => instance_;

        public virtual void Init()
        {
            apdat_ = AppData.GetInstance();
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

        /// <summary>The data-transfer block: the record of version, state, forced-cancel mark and code, from the system save.</summary>
        public byte[] Write()
        {
            VenmarBase service = VenmarBase.GetInstance();
            if (!service.Check(FLAG_MIGRATION_SYSTEM_SAVE_DATA))
            {
                service.On(FLAG_MIGRATION_SYSTEM_SAVE_DATA);
            }
            Property record = NewRecord();
            record.ints![MIGSAVEI_MIGRATION_VER] = MIGRATION_VER;
            record.ints[MIGSAVEI_MIGRATION_STATE] = State;
            record.strs![MIGSAVES_MIGRATION_CODE] = Code;
            return record.ToByteArray();
        }

        /// <summary>
        /// Reads a data-transfer block (a damaged one raises its error). Its values are not taken: the
        /// system save, read with the same record, already holds them.
        /// </summary>
        public Property Load(byte[]? data)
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
            hub.SaveSystem();
        }

        /// <summary>
        /// Takes the state a cancel or a state query answered; true when it differed from the stored one (it
        /// is then stored and the system save written). A transfer that is over forgets its code.
        /// </summary>
        public static bool RecordState(int state)
        {
            AppData hub = AppData.GetInstance();
            Property save = hub.sysSave_ ?? throw new InvalidOperationException("no system save");
            if (save.ints![AppData.SYSSAVEI_MIGRATION_STATE] == state)
            {
                return false;
            }
            save.ints[AppData.SYSSAVEI_MIGRATION_STATE] = state;
            if (state == MIGRATION_NONE)
            {
                save.strs![AppData.SYSSAVES_MIGRATION_CODE] = "";
            }
            hub.SaveSystem();
            return true;
        }
    }

    /// <summary>The game's transfer state: its cancel key reads "ｷｬﾝｾﾙ".</summary>
    public class MyMigration : Migration
    {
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

        public MigrationRefusedException(string message) : base(message)
        {
        }

        public MigrationRefusedException(string message, Exception inner) : base(message, inner)
        {
        }
    }
}
