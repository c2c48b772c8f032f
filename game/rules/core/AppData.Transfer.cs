using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text.RegularExpressions;
using venmar.util;

namespace game.rules.core
{
    // What the data transfer needs of the saves: the received records checked as whole saves before
    // anything is written, and a receive written as one step that a kill cannot split.
    //
    // A receive first keeps this device's records, each under a name of this transfer's own that nothing
    // ever writes again (transfer3_old_0001.rec ...); then writes its journal (transfer3.job: the records
    // as they are to be, behind their checksum); then the records; then marks the transfer file taken and
    // removes the journal. The journal is the decision: a boot that finds one completes the receive from
    // it, and without one the records are either all this device's or all the received ones. A receive
    // that fails (not killed) after its journal was written puts the kept records back before the journal
    // goes. Before anything is kept the received records are read as the game reads them (the system save
    // with the service's record in it, the club with every block of it loaded into the running game), and
    // after they are written they are read back so once more: a receive whose records do not load back puts
    // this device's records back too, and says so.
    public partial class AppData
    {
        /// <summary>The version of a receive's journal.</summary>
        public const int TRANSFER_JOB_VERSION = 1;

        private const int JOBI_VERSION = 0;
        private const int JOBI_NUMBER = 1;
        private const int JOBI_FROM_FILE = 2;
        private const int JOBI_END = 3;
        private const int JOBS_CODE = 0;
        private const int JOBB_SYSTEM = 0;
        private const int JOBB_SLOT1 = 1;
        private const int JOBB_END = 2;

        /// <summary>The records a receive replaces: the system save, slot 1's save and slot 1's interrupted save.</summary>
        public static readonly int[] TRANSFER_RECORDS = { RSSYS_SYSSAVE, RSSYS_SAVE1, RSSYS_AUTO1 };

        /// <summary>Called with the name of each step of a receive before it is taken (tests: a kill there).</summary>
        internal static Action<string>? transferStepHook_;

        /// <summary>The name of a file of a numbered receive: its journal, its damaged journal, a record it kept.</summary>
        [GeneratedRegex(@"^transfer(?<n>[0-9]{1,10})(\.job|\.damaged|_old_[0-9]{4}\.rec)$", RegexOptions.CultureInvariant)]
        private static partial Regex TransferNumbered { get; }

        /// <summary>The journal of receive <paramref name="transfer"/>, in the record folder.</summary>
        public static string TransferJournalName(int transfer) => "transfer" + Num(transfer) + ".job";

        /// <summary>The name this device's <paramref name="record"/> is kept under by receive <paramref name="transfer"/>.</summary>
        public static string TransferCopyName(int transfer, int record) =>
            "transfer" + Num(transfer) + "_old_" + RecordStore.GetFileName(RS_SYSTEM, record) + ".rec";

        private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);

        // ---- the checks -------------------------------------------------------------------------------

        /// <summary>A system record decoded over the defaults; a damaged one raises its error.</summary>
        public static Property DecodeSystemSave(byte[]? payload) => Decode(payload);

        /// <summary>
        /// A system record that is one whole system save: every byte read, the five sections each there once
        /// with at least the entries of this game's layout, its version one this game reads. Decoded over the
        /// defaults; anything else raises <see cref="IllegalFileException"/> (or the reader's error).
        /// </summary>
        public static Property CheckSystemSave(byte[]? payload)
        {
            if (payload == null || payload.Length == 0)
            {
                throw new IllegalFileException("the system save is empty");
            }
            Property p = NewSystemSave();
            int[] counts = p.LoadWhole(payload);
            if (counts[PropertyBase.TYPE_INT] < SYSSAVE_INTS.Length || counts[PropertyBase.TYPE_LNG] < SYSSAVE_LONGS.Length
                || counts[PropertyBase.TYPE_STR] < SYSSAVE_STRS.Length || counts[PropertyBase.TYPE_BIN] < SYSSAVE_BINS)
            {
                throw new IllegalFileException("not a system save: it lacks entries");
            }
            int version = p.ints![SYSSAVEI_VER];
            if (version < 1 || version > APPLI_VERSION)
            {
                throw new IllegalFileException("a system save of version " + Num(version));
            }
            return p;
        }

        /// <summary>
        /// Reads the service's record that a checked system save holds as the service reads it at the start,
        /// keeping nothing of it; a record the service would refuse raises its error (at the start a refused
        /// record makes the boot take the previous system save instead).
        /// </summary>
        public static void CheckServiceRecord(Property system)
        {
            byte[]?[]? bins = system.bins;
            VenmarBase.GetInstance().CheckRecord(bins != null && bins.Length > SYSSAVEB_VENMAR_SERVICE ? bins[SYSSAVEB_VENMAR_SERVICE] : null);
        }

        /// <summary>
        /// Checks that a game-save record is one whole game save: every byte read, the five sections each
        /// there once with every entry the game reads, its version one this game reads. Raises
        /// <see cref="IllegalFileException"/> (or the reader's error) when it is not.
        /// </summary>
        public static void CheckGameSave(byte[]? payload)
        {
            if (payload == null || payload.Length == 0)
            {
                throw new IllegalFileException("the game save is empty");
            }
            Property loaded = NewGameSave();
            int[] counts = loaded.LoadWhole(payload);
            if (counts[PropertyBase.TYPE_INT] < SAVEI_END || counts[PropertyBase.TYPE_LNG] < 1
                || counts[PropertyBase.TYPE_STR] < 1 || counts[PropertyBase.TYPE_BIN] < SAVEB_END)
            {
                throw new IllegalFileException("not a game save: it lacks a section's entries");
            }
            int version = loaded.ints![SAVEI_SAVEVER];
            if (version < 1 || version > SAVE_INTS[SAVEI_SAVEVER])
            {
                throw new IllegalFileException("a game save of version " + Num(version));
            }
        }

        // ---- the receive ------------------------------------------------------------------------------

        /// <summary>
        /// Puts a received system record and a received slot-1 record in place of this device's, as one
        /// step (see the top of this file): slot 1 becomes the received club, slot 1's interrupted save
        /// (of the game replaced) is emptied, the system save is the received one with the summaries of
        /// the records as they now are, so that slot 2 keeps this device's own saves; with
        /// <paramref name="fromFile"/> the transfer file of <paramref name="code"/> is marked taken. Both
        /// records are read first as the game reads them (<see cref="CheckReceived"/>): a record that does not
        /// load raises <see cref="MigrationRefusedException"/> before anything is written. After the records
        /// are written they are read back so; when they do not load, this device's records are put back and
        /// <see cref="MigrationRefusedException"/> with <see cref="MigrationRefusedException.PutBack"/> is
        /// raised. Any other failure leaves this device's records as they were and raises its error. While no
        /// game is played (the title): the club is loaded into the running game to be checked.
        /// </summary>
        public void WriteReceivedSaves(byte[] system, byte[] slot1, string code, bool fromFile)
        {
            Property received = CheckReceived(system, slot1);
            lock (SaveGame_lock)
            {
                WaitWriteBehind();
                RecordStore store = RecordStore.OpenRecordStore(RS_SYSTEM);
                while (store.GetNumRecords() <= RSSYS_AUTO2)
                {
                    store.AddRecord(0);
                }
                Property game = NewGameSave();
                game.Load(slot1);
                SetSummary(received, 0, false, SummaryOf(game));
                SetSummary(received, 0, true, SaveSummary.Empty);
                SetSummary(received, 1, false, ReadSummary(store, RSSYS_SAVE2));
                SetSummary(received, 1, true, ReadSummary(store, RSSYS_AUTO2));
                // the device that receives holds no transfer of its own
                received.ints![SYSSAVEI_MIGRATION_STATE] = Migration.MIGRATION_NONE;
                received.ints[SYSSAVEI_CURRENT_SAVE] = 0;
                received.strs![SYSSAVES_MIGRATION_CODE] = "";
                byte[] newSystem = received.ToByteArray();

                Storage folder = TransferFolder();
                int transfer = NextTransferNumber(folder);
                foreach (int record in TRANSFER_RECORDS)
                {
                    TransferStep("keep " + Num(record));
                    folder.Write(TransferCopyName(transfer, record), ReadStored(store, record) ?? Array.Empty<byte>());
                }
                Property job = new Property(null, new[] { TRANSFER_JOB_VERSION, transfer, fromFile ? 1 : 0 }, Array.Empty<long>(),
                    new string?[] { code }, new byte[]?[] { newSystem, slot1 });
                TransferStep("journal");
                folder.Write(TransferJournalName(transfer), RecordStore.Frame(job.ToByteArray(), null));
                try
                {
                    CompleteTransfer(folder, store, job, () => CheckWritten(store));
                }
                catch (Exception e) when (IsRecordDamage(e) || e is NotPermitException || e is MigrationRefusedException)
                {
                    Log.Info("the received saves were not written; this device's are put back", e);
                    try
                    {
                        RollBackTransfer(folder, store, transfer);
                    }
                    catch (Exception again) when (IsRecordDamage(again) || again is NotPermitException)
                    {
                        // the journal stays: the next boot completes the receive from it
                        Log.Info("this device's records could not be put back", again);
                        throw;
                    }
                    if (e is MigrationRefusedException)
                    {
                        throw new MigrationRefusedException("the received saves did not load back; this device's are put back", e) { PutBack = true };
                    }
                    throw;
                }
                sysSave_ = received;
                sysSaveStored_ = newSystem;
            }
            // the service starts again from the received record, so its running state must not replace it
            VenmarBase.GetInstance().Reboot();
        }

        /// <summary>
        /// Finishes what a receive cut short left (the boot runs it before it reads the system save): a
        /// receive whose journal is whole is completed from it; one whose journal cannot be read has this
        /// device's records put back from the copies it kept, and the journal is kept aside as damaged.
        /// The temporary files of transfer files that a kill left in the data folder go too. The number
        /// of receives finished; a failure is logged and the next boot tries again.
        /// </summary>
        public static int FinishReceivedTransfers()
        {
            MigrationTransfer.RemoveLeftovers();
            if (RecordStore.rootStorage_ == null)
            {
                return 0;
            }
            Storage folder = TransferFolder();
            RecordStore store = RecordStore.OpenRecordStore(RS_SYSTEM);
            int finished = 0;
            List<int> journals;
            try
            {
                journals = Journals(folder);
            }
            catch (Exception e) when (IsRecordDamage(e) || e is NotPermitException)
            {
                Log.Info("the record folder could not be listed for a receive cut short", e);
                return 0;
            }
            foreach (int transfer in journals)
            {
                string name = TransferJournalName(transfer);
                try
                {
                    Property? job = ReadJournal(folder, transfer);
                    if (job != null)
                    {
                        Log.Info("a receive cut short is completed from " + name);
                        CompleteTransfer(folder, store, job);
                    }
                    else
                    {
                        Log.Info("the journal " + name + " is damaged: this device's records are put back");
                        RollBackTransfer(folder, store, transfer);
                    }
                    finished++;
                }
                catch (Exception e) when (IsRecordDamage(e) || e is NotPermitException)
                {
                    Log.Info("the receive of " + name + " could not be finished", e);
                }
            }
            return finished;
        }

        /// <summary>
        /// Received records read as the game reads them: the system save whole with the service's record in it
        /// (<see cref="CheckSystemSave"/>, <see cref="CheckServiceRecord"/>), the game save whole
        /// (<see cref="CheckGameSave"/>) and then loaded with every block of it (<see cref="TryLoadGameSave"/>).
        /// The received system save, decoded; a record that does not load raises <see cref="MigrationRefusedException"/>.
        /// </summary>
        public Property CheckReceived(byte[]? system, byte[]? slot1)
        {
            try
            {
                Property received = CheckSystemSave(system);
                CheckServiceRecord(received);
                CheckGameSave(slot1);
                TryLoadGameSave(slot1!);
                return received;
            }
            catch (Exception e) when (IsRecordDamage(e))
            {
                throw new MigrationRefusedException("the received saves do not load: " + e.Message, e) { Damaged = true };
            }
        }

        // The records a receive wrote, read back from the store as the game reads them.
        private void CheckWritten(RecordStore store)
        {
            TransferStep("check");
            CheckReceived(store.ReadRecord(RSSYS_SYSSAVE), store.ReadRecord(RSSYS_SAVE1));
            if ((store.ReadRecord(RSSYS_AUTO1) ?? Array.Empty<byte>()).Length != 0)
            {
                throw new MigrationRefusedException("slot 1's interrupted save was not emptied");
            }
        }

        // The records from the journal, (for a receive) their check, the file marked taken, and last the
        // journal removed.
        private static void CompleteTransfer(Storage folder, RecordStore store, Property job, Action? check = null)
        {
            int transfer = job.ints![JOBI_NUMBER];
            TransferStep("record " + Num(RSSYS_SAVE1));
            store.WriteRecord(RSSYS_SAVE1, job.bins![JOBB_SLOT1]!);
            TransferStep("record " + Num(RSSYS_AUTO1));
            store.WriteRecord(RSSYS_AUTO1, Array.Empty<byte>());
            TransferStep("record " + Num(RSSYS_SYSSAVE));
            KeepPreviousCopy(store, false);
            store.WriteRecord(RSSYS_SYSSAVE, job.bins[JOBB_SYSTEM]!);
            check?.Invoke();
            if (job.ints[JOBI_FROM_FILE] == 1)
            {
                TransferStep("taken");
                MigrationTransfer.MarkTaken(job.strs![JOBS_CODE] ?? "");
            }
            TransferStep("done");
            folder.Delete(TransferJournalName(transfer));
        }

        // This device's records put back from the copies the receive kept, then the journal kept aside.
        private static void RollBackTransfer(Storage folder, RecordStore store, int transfer)
        {
            byte[][] copies = new byte[TRANSFER_RECORDS.Length][];
            for (int i = 0; i < copies.Length; i++)
            {
                copies[i] = folder.Read(TransferCopyName(transfer, TRANSFER_RECORDS[i]))
                    ?? throw new IllegalFileException("the kept copy " + TransferCopyName(transfer, TRANSFER_RECORDS[i]) + " is missing");
            }
            for (int i = 0; i < copies.Length; i++)
            {
                string name = RecordStore.GetFileName(RS_SYSTEM, TRANSFER_RECORDS[i]);
                if (RecordStore.usePreference_)
                {
                    VenmarPlugin.PutPreference(name, copies[i]);
                }
                else
                {
                    store.storage_.Write(name, copies[i]);
                }
            }
            string journal = TransferJournalName(transfer);
            if (folder.Exists(journal))
            {
                folder.KeepCopy(journal, "transfer" + Num(transfer) + ".damaged");
                folder.Delete(journal);
            }
        }

        // The journal when it is whole and holds two sound saves; null when it is damaged.
        private static Property? ReadJournal(Storage folder, int transfer)
        {
            byte[]? stored = folder.Read(TransferJournalName(transfer));
            if (stored == null || stored.Length == 0)
            {
                return null;
            }
            try
            {
                Property job = new Property(null, new int[JOBI_END], Array.Empty<long>(), new string?[] { "" }, new byte[]?[JOBB_END]);
                job.LoadWhole(RecordStore.Unframe(stored, null));
                if (job.ints![JOBI_VERSION] != TRANSFER_JOB_VERSION || job.ints[JOBI_NUMBER] != transfer)
                {
                    return null;
                }
                CheckSystemSave(job.bins![JOBB_SYSTEM]);
                CheckGameSave(job.bins[JOBB_SLOT1]);
                if (job.ints[JOBI_FROM_FILE] == 1)
                {
                    MigrationTransfer.CheckCode(job.strs![JOBS_CODE]);
                }
                return job;
            }
            catch (Exception e) when (IsRecordDamage(e) || e is MigrationRefusedException)
            {
                Log.Info("journal " + TransferJournalName(transfer), e);
                return null;
            }
        }

        // The record folder, where the kept copies and the journals are.
        private static Storage TransferFolder() =>
            RecordStore.rootStorage_ ?? throw new InvalidOperationException("the record folder is not set up");

        // The numbers of the journals in the folder, in order.
        private static List<int> Journals(Storage folder)
        {
            List<int> found = new List<int>();
            foreach (string file in folder.GetFiles() ?? Array.Empty<string>())
            {
                Match m = TransferNumbered.Match(file);
                if (m.Success && file.EndsWith(".job", StringComparison.Ordinal)
                    && int.TryParse(m.Groups["n"].Value, NumberStyles.None, CultureInfo.InvariantCulture, out int n))
                {
                    found.Add(n);
                }
            }
            found.Sort();
            return found;
        }

        // A number no receive has used in this folder: one more than the highest.
        private static int NextTransferNumber(Storage folder)
        {
            int highest = 0;
            foreach (string file in folder.GetFiles() ?? Array.Empty<string>())
            {
                Match m = TransferNumbered.Match(file);
                if (!m.Success)
                {
                    continue;
                }
                // a number too large for a count is one no receive can follow
                highest = int.TryParse(m.Groups["n"].Value, NumberStyles.None, CultureInfo.InvariantCulture, out int n)
                    ? Math.Max(highest, n) : int.MaxValue;
            }
            if (highest == int.MaxValue)
            {
                throw new System.IO.IOException("no transfer number is left");
            }
            return highest + 1;
        }

        private static void TransferStep(string step) => transferStepHook_?.Invoke(step);
    }
}
