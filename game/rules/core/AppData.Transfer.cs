using System;
using System.Globalization;
using venmar.util;

namespace game.rules.core
{
    // What the data transfer needs of the saves: the received records checked as saves before anything is
    // written, and written so that the old ones stay as copies.
    public partial class AppData
    {
        /// <summary>A system record decoded over the defaults; a damaged one raises its error.</summary>
        public static Property DecodeSystemSave(byte[]? payload) => Decode(payload);

        /// <summary>
        /// Checks that a game-save record decodes and holds every section the game reads; raises
        /// <see cref="IllegalFileException"/> (or the stream's error) when it does not.
        /// </summary>
        public static void CheckGameSave(byte[]? payload)
        {
            if (payload == null || payload.Length == 0)
            {
                throw new IllegalFileException("the game save is empty");
            }
            Property loaded = NewGameSave();
            loaded.Load(payload);
            if (loaded.ints == null || loaded.ints.Length < SAVEI_END || loaded.lngs == null || loaded.lngs.Length < 1
                || loaded.strs == null || loaded.strs.Length < 1 || loaded.bins == null || loaded.bins.Length < SAVEB_END)
            {
                throw new IllegalFileException("the game save lacks a section");
            }
        }

        /// <summary>
        /// Puts a received system record and a received slot-1 record in place of this device's: the old
        /// records are kept as copies first, each record is written atomically, the slot-1 interrupted save
        /// (which belonged to the game replaced) is emptied, and the summaries of all four saves are read
        /// again from the records, so that slot 2 keeps this device's own saves. Both records must have
        /// been checked (<see cref="DecodeSystemSave"/>, <see cref="CheckGameSave"/>).
        /// </summary>
        public void WriteReceivedSaves(byte[] system, byte[] slot1)
        {
            RecordStore store = RecordStore.OpenRecordStore(RS_SYSTEM);
            Property received = DecodeSystemSave(system);
            KeepTransferCopy(store, RSSYS_SYSSAVE);
            KeepTransferCopy(store, RSSYS_SAVE1);
            KeepTransferCopy(store, RSSYS_AUTO1);
            while (store.GetNumRecords() <= RSSYS_AUTO2)
            {
                store.AddRecord(0);
            }
            store.WriteRecord(RSSYS_SAVE1, slot1);
            store.WriteRecord(RSSYS_AUTO1, Array.Empty<byte>());
            sysSave_ = received;
            sysSaveStored_ = null;
            RebuildSaveSummaries();
            if (sysSave_.ints != null)
            {
                // the device that receives holds no transfer of its own
                sysSave_.ints[SYSSAVEI_MIGRATION_STATE] = -1;
                sysSave_.ints[SYSSAVEI_CURRENT_SAVE] = 0;
            }
            if (sysSave_.strs != null)
            {
                sysSave_.strs[SYSSAVES_MIGRATION_CODE] = "";
            }
            // the service starts again from the received record, so its running state must not replace it
            VenmarBase.GetInstance().Reboot();
            if (!SaveSystem(false))
            {
                throw new System.IO.IOException("the received system save could not be written");
            }
        }

        /// <summary>The name the copy of a record replaced by a transfer is kept under.</summary>
        public static string TransferCopyName(int record) =>
            "transfer_old_" + record.ToString(CultureInfo.InvariantCulture) + ".rec";

        private static void KeepTransferCopy(RecordStore store, int record)
        {
            if (RecordStore.usePreference_)
            {
                return;
            }
            store.storage_.KeepCopy(RecordStore.GetFileName(RS_SYSTEM, record), TransferCopyName(record));
        }
    }
}
