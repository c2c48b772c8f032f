using System;
using System.Globalization;
using venmar.util;

namespace game.rules.core
{
    // A game save in two halves: what reads the running game is done in the frame the save is asked in
    // (PackGameSave: the blocks, a copy of the save's values, the slot's summary and the system save's
    // bytes), and the write of what was packed (the record, atomically, then the system save) either follows
    // at once (a save the caller waits for) or runs on the library's save writer while the game goes on (the
    // month end's save). Both write the same bytes, and a write that fails leaves the slot as it was.
    public partial class AppData
    {
        /// <summary>
        /// A game save packed in its frame, waiting for its write: the save's values as they stood, the
        /// record it goes to, and the system save with the slot's new summary in its bytes. Its write touches
        /// nothing of the running game; what follows a failed write (the summary put back in the system save,
        /// the progress marker shown) is finished on the UI thread.
        /// </summary>
        private sealed class PackedGameSave
        {
            private readonly AppData hub_;
            private readonly Property save_;
            private readonly int record_;
            private readonly Property sys_;
            private readonly int slot_;
            private readonly bool auto_;
            private readonly SaveSummary before_;
            private readonly SaveSummary after_;
            private readonly byte[] system_;
            // the progress marker the write has reached (its own until Finish hands it to the hub)
            private volatile int line_;

            public PackedGameSave(AppData hub, Property save, int record, Property sys, int slot, bool auto,
                SaveSummary before, SaveSummary after, byte[] system, int line)
            {
                hub_ = hub;
                save_ = save;
                record_ = record;
                sys_ = sys;
                slot_ = slot;
                auto_ = auto;
                before_ = before;
                after_ = after;
                system_ = system;
                line_ = line;
            }

            /// <summary>
            /// The record, then the system save with its summary; when the system save cannot be written the
            /// previous record is put back. Raises on failure. Runs on any thread, one write at a time.
            /// </summary>
            public void Write()
            {
                byte[] payload = save_.ToByteArray();
                RecordStoreListener? listener = RecordStore.listener_;
                RecordStore store = RecordStore.OpenRecordStore(RS_SYSTEM);
                // Each file is on disk before it replaces the old one; the folder entries of the moves go to
                // disk together once the save is done.
                IDisposable batch = Storage.BatchWrites();
                try
                {
                    byte[]? previous = ReadStored(store, record_);
                    store.WriteRecord(record_, payload);
                    line_ = 31;
                    if (Config.PRINT)
                    {
                        Log.Info("SaveGame: record " + record_.ToString(CultureInfo.InvariantCulture) + ", "
                            + payload.Length.ToString(CultureInfo.InvariantCulture) + " bytes");
                    }
                    line_ = 32;
                    try
                    {
                        hub_.StoreSystem(system_);
                    }
                    catch (Exception e) when (e is not JThreadAbortException)
                    {
                        // The summary could not be stored: the save has failed and the slot keeps its last good save.
                        Log.Info("SaveSystem failed", e);
                        PutStored(store, record_, previous);
                        throw new GameSaveException("the slot summary could not be written; the previous save is kept", e);
                    }
                }
                finally
                {
                    batch.Dispose();
                    RecordStore.SetListener(listener);
                    store.CloseRecordStore();
                }
            }

            /// <summary>
            /// On the UI thread once the write has ended: the hub's progress marker is the write's; after a
            /// failure the system save's summary goes back to the slot's last good save (unless a later change
            /// has replaced it) and the system save's error is the failure's.
            /// </summary>
            public void Finish(Exception? error)
            {
                hub_.saveLine_ = line_;
                if (error == null)
                {
                    hub_.sysSaveError_ = null;
                    return;
                }
                if (ReferenceEquals(hub_.sysSave_, sys_) && SameSummary(GetSummary(sys_, slot_, auto_), after_))
                {
                    SetSummary(sys_, slot_, auto_, before_);
                }
                if (error is GameSaveException && error.InnerException != null)
                {
                    hub_.sysSaveError_ = error.InnerException;
                }
            }

            private static bool SameSummary(SaveSummary a, SaveSummary b)
            {
                return a.Date == b.Date && a.Name == b.Name && a.Money == b.Money;
            }
        }

        /// <summary>Called with the record in the frame that packed a game save, before its write (tests).</summary>
        internal static Action<int>? savePackedHook_;

        // The save packed by the last OnPackGame, until its write has been told.
        private PackedGameSave? packedBehind_;

        /// <summary>
        /// The packing half of a save written behind the frame (SaveRecorder.SaveGameBehind): when memory runs
        /// out it is tried once more after a collection, as a whole save is; its write goes to the save writer.
        /// </summary>
        protected override Action? OnPackGame(bool auto)
        {
            PackedGameSave packed;
            try
            {
                packed = PackGameSave(auto);
            }
            catch (OutOfMemoryException)
            {
                if (Config.DEBUG)
                {
                    Log.Info("------ oom save ------");
                }
                Lib.Gc();
                packed = PackGameSave(auto);
            }
            packedBehind_ = packed;
            return packed.Write;
        }

        /// <summary>
        /// Saves the game as <see cref="SaveGameOrTell"/> does, but writes it behind the frame: the game is
        /// packed now, as it stands in this frame, and the record is written by the save writer while play
        /// goes on. A failure is told to the player as a failed save always is (the notice, the error log):
        /// at once when the packing fails (the answer is then false), else in the frame that learns that the
        /// write failed, where <paramref name="failed"/> runs. Either way the slot keeps its last good save.
        /// </summary>
        public bool SaveGameBehindOrTell(bool auto, Action<Exception>? failed)
        {
            try
            {
                SaveGameBehind(auto, error =>
                {
                    PackedGameSave? packed = packedBehind_;
                    packedBehind_ = null;
                    packed?.Finish(error);
                    if (error != null)
                    {
                        TellSaveFailure(error);
                        failed?.Invoke(error);
                    }
                });
                return true;
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                packedBehind_ = null;
                TellSaveFailure(e);
                return false;
            }
        }

        // A game save that failed: logged, told to the player and kept in the system save's error log.
        private void TellSaveFailure(Exception e)
        {
            Log.Info("SaveGame failed", e);
            TellPlayer(SaveFailedText(e));
            LogSaveFailure(e, SAVE_ERROR_LOG_MAX);
        }

        /// <summary>Waits until a game save being written behind the frame is on disk (and told, on the UI thread).</summary>
        public void WaitSaveWritten() => WaitWriteBehind();
    }
}
