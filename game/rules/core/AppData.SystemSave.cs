using System;
using System.Globalization;
using venmar.util;

namespace game.rules.core
{
    // The system save: settings, the summaries of the four game saves, best scores, counters, the error
    // log and the online service's state, held as sysSave_ and stored as record 0 of record store 0.
    public partial class AppData
    {
        // ---- record store 0 -----------------------------------------------------------------------

        public const int RSSYS_SYSSAVE = 0;
        public const int RSSYS_SAVE1 = 1;
        public const int RSSYS_SAVE2 = 2;
        public const int RSSYS_AUTO1 = 3;
        public const int RSSYS_AUTO2 = 4;
        public const int RSSYS_SIZE_SYSSAME = 23552;
        public const int RSSYS_SIZE_SAVE1 = 307200;

        // ---- ints ---------------------------------------------------------------------------------

        public const int SYSSAVEI_VER = 0;
        public const int SYSSAVEI_FLAG = 1;
        public const int SYSSAVEI_DLCNT = 2;
        public const int SYSSAVEI_BGM_LEVEL = 3;
        public const int SYSSAVEI_SE_LEVEL = 4;
        public const int SYSSAVEI_REGIST_WAIT = 5;
        public const int SYSSAVEI_SAVE1_DATE = 6;
        public const int SYSSAVEI_SAVE2_DATE = 7;
        public const int SYSSAVEI_CURRENT_SAVE = 8;
        public const int SYSSAVEI_OPEN_HIGHSPEED = 9;
        public const int SYSSAVEI_TROPHY = 10;
        public const int SYSSAVEI_PLAY_BONUS_TICKET = 11;
        public const int SYSSAVEI_PLAY_BONUS_TIME = 12;
        public const int SYSSAVEI_ENDING = 13;
        public const int SYSSAVEI_CLEARNUM = 14;
        public const int SYSSAVEI_SHOW_MENU_MARKET_HISTORY = 15;
        public const int SYSSAVEI_GO_MARKET_FLAG = 16;
        public const int SYSSAVEI_FIRST_BOOT = 17;
        public const int SYSSAVEI_BOOT_NUM = 18;
        public const int SYSSAVEI_USER_ID = 19;
        public const int SYSSAVEI_RESEARCH_SPEED_UP = 20;
        public const int SYSSAVEI_CM_DELETE = 21;
        public const int SYSSAVEI_COIN_LTARGET = 22;
        public const int SYSSAVEI_COIN_LTARGET_USENUM = 23;
        public const int SYSSAVEI_COIN_ITEMSHOP = 24;
        public const int SYSSAVEI_COIN_ITEMSHOP_USENUM = 25;
        public const int SYSSAVEI_COIN_OSKILL = 26;
        public const int SYSSAVEI_COIN_OSKILL_USENUM = 27;
        public const int SYSSAVEI_COIN_TRADE = 28;
        public const int SYSSAVEI_COIN_TRADE_USENUM = 29;
        public const int SYSSAVEI_COIN_TRAINIG = 30;
        public const int SYSSAVEI_COIN_TRAINIG_USENUM = 31;
        public const int SYSSAVEI_AUTO1_DATE = 32;
        public const int SYSSAVEI_AUTO2_DATE = 33;
        public const int SYSSAVEI_SCREEN_ORIENTATION = 34;
        public const int SYSSAVEI_CURRENCY = 35;
        public const int SYSSAVEI_PADMODE = 36;
        public const int SYSSAVEI_TAPJOY_GET_TICKET = 38;
        public const int SYSSAVEI_MIGRATION_STATE = 39;
        public const int SYSSAVEI_TITLEANIME_UNIFORM = 40;
        public const int SYSSAVEI_HIGHSCORE_UNIFORM = 41;
        public const int SYSSAVEI_REVIEWED = 42;
        public const int SYSSAVEI_REVIEWED_GET_PREZENT = 43;

        public const int SYSSAVE_FLAG_RES_DOWNLOADED = 1;
        /// <summary>The music and effect level of a new system save.</summary>
        public const int SYSSAVE_BGM_LEVEL_DEFAULT = 3;

        // ---- int64 values -------------------------------------------------------------------------

        public const int SYSSAVEL_HIGHSCORE = 0;
        public const int SYSSAVEL_NET_HIGHSCORE = 1;
        public const int SYSSAVEL_MONEY_HIGHSCORE = 2;
        public const int SYSSAVEL_MONEY_NET_HIGHSCORE = 3;
        public const int SYSSAVEL_NBWIN_HIGHSCORE = 4;
        public const int SYSSAVEL_NBWIN_NET_HIGHSCORE = 5;
        public const int SYSSAVEL_NB_LASTRECOVER_SECOND = 6;
        public const int SYSSAVEL_NB_SEV_SECOND = 7;
        public const int SYSSAVEL_NB_DEV_SECOND = 8;
        public const int SYSSAVEL_RANK_TOP_SCORE = 9;
        public const int SYSSAVEL_RANK_MYRANK = 10;
        public const int SYSSAVEL_RANK_MAX = 11;

        // ---- texts --------------------------------------------------------------------------------

        public const int SYSSAVES_HIGHSCORE_NAME = 0;
        public const int SYSSAVES_MONEY_HIGHSCORE_NAME = 1;
        public const int SYSSAVES_SAVE1_NAME = 2;
        public const int SYSSAVES_SAVE2_NAME = 3;
        public const int SYSSAVES_SAVE1_MONEY = 4;
        public const int SYSSAVES_SAVE2_MONEY = 5;
        public const int SYSSAVES_AUTO1_NAME = 6;
        public const int SYSSAVES_AUTO2_NAME = 7;
        public const int SYSSAVES_AUTO1_MONEY = 8;
        public const int SYSSAVES_AUTO2_MONEY = 9;
        public const int SYSSAVES_ERROR = 10;
        public const int SYSSAVES_ERROR_MATCH = 11;
        public const int SYSSAVES_UIM = 12;
        public const int SYSSAVES_USER_ID = 13;
        public const int SYSSAVES_BOOT_TIMEZONE = 14;
        public const int SYSSAVES_TIME_ZONE = 15;
        public const int SYSSAVES_MIGRATION_CODE = 16;

        // ---- byte blocks --------------------------------------------------------------------------

        public const int SYSSAVEB_FACE_DISCOVER = 0;
        public const int SYSSAVEB_PLAYER = 1;
        public const int SYSSAVEB_PLAYER_ORIGINAL = 2;
        public const int SYSSAVEB_TENANT_LV = 3;
        public const int SYSSAVEB_SPONSOR_LV = 4;
        public const int SYSSAVEB_TRAINING_COMBI = 5;
        public const int SYSSAVEB_SPCORNER = 6;
        public const int SYSSAVEB_VENMAR_SERVICE = 7;
        public const int SYSSAVEB_IMG_ATLAS = 8;

        /// <summary>The text of an empty best score.</summary>
        public const string SYSSAVE_NO_RECORD = "記録がありません";
        /// <summary>The money text of an empty game save.</summary>
        public const string SYSSAVE_NO_MONEY = "10000";

        public static readonly int[] SYSSAVE_INTS =
        {
            147, 0, 0, 3, 3, 0, -1, -1, 0, 0,
            0, 0, 0, 0, 0, 0, 0, 0, 0, -1,
            0, 0, 0, 0, 0, 0, 0, 0, 0, 0,
            0, 0, -1, -1, -1, 0, 1, 0, 0, -1,
            0, 0, 0, 0,
        };

        public static readonly long[] SYSSAVE_LONGS = { 0, 0, 0, 0, 0, 0, 0, -1, -1, 0, 0, 0 };

        public static readonly string?[] SYSSAVE_STRS =
        {
            SYSSAVE_NO_RECORD, SYSSAVE_NO_RECORD, "", "", SYSSAVE_NO_MONEY, SYSSAVE_NO_MONEY, "", "", SYSSAVE_NO_MONEY, SYSSAVE_NO_MONEY,
            "", "", "", "", "", "", "",
        };

        public const int SYSSAVE_BINS = 9;

        /// <summary>The texts the player sees when the system save cannot be written or read.</summary>
        public const string SYSSAVE_WRITE_FAILED = "システムデータを保存できませんでした";
        public const string SYSSAVE_DAMAGED = "システムデータが壊れています。<br>セーブデータから作り直しますか？";
        public const string SYSSAVE_RESTORED = "システムデータを前回の状態に戻しました";
        public const string SYSSAVE_TITLE = "確認";

        /// <summary>The name the damaged system record is kept under when the system save is reset.</summary>
        public const string SYSSAVE_DAMAGED_FILE = "0000_damaged";

        /// <summary>The system save; none until the boot loads it or makes it.</summary>
        public Property? sysSave_;

        /// <summary>True when the last <see cref="LoadSystem"/> found the record damaged and took its previous copy.</summary>
        public bool sysSaveRestored_;

        // The system record on disk is damaged (its previous copy, or a new save, was taken in its place): the
        // next write replaces it without keeping it as the previous copy.
        private bool sysSaveRecordDamaged_;

        // The payload the system record holds as this run last read or wrote it; none when it is not known
        // (before the first load, after a restore from the previous copy). A write of the same bytes is skipped.
        private byte[]? sysSaveStored_;

        /// <summary>Why the last write of the system save failed; none after a write that went through.</summary>
        public Exception? sysSaveError_;

        /// <summary>Makes a new system save from the defaults.</summary>
        public void InitSystemSaveData()
        {
            sysSave_ = NewSystemSave();
        }

        private static Property NewSystemSave()
        {
            byte[]?[] bins = new byte[]?[SYSSAVE_BINS];
            for (int i = 0; i < bins.Length; i++)
            {
                bins[i] = Array.Empty<byte>();
            }
            return new Property(null, SYSSAVE_INTS, SYSSAVE_LONGS, SYSSAVE_STRS, bins);
        }

        // ---- loading ------------------------------------------------------------------------------

        /// <summary>
        /// Loads the system save. False when store 0 has no records yet (the first start), leaving the save
        /// as it was. A record that fails its checksum or does not decode is replaced by its previous copy
        /// when that one is sound (<see cref="sysSaveRestored_"/> then says so); when neither can be read,
        /// <see cref="SystemSaveDamagedException"/> is raised and the caller offers <see cref="ResetSystemSave"/>.
        /// </summary>
        public bool LoadSystem()
        {
            sysSaveRestored_ = false;
            RecordStore store = RecordStore.OpenRecordStore(RS_SYSTEM);
            try
            {
                if (store.GetNumRecords() == 0)
                {
                    return false;
                }
                Exception? damage;
                sysSaveStored_ = null;
                try
                {
                    byte[]? payload = store.ReadRecord(RSSYS_SYSSAVE);
                    sysSave_ = Decode(payload);
                    sysSaveStored_ = payload;
                    return true;
                }
                catch (Exception e) when (IsRecordDamage(e))
                {
                    damage = e;
                }
                Log.Info("system save damaged", damage);
                Property? previous = ReadPreviousCopy();
                if (previous == null)
                {
                    throw new SystemSaveDamagedException(damage);
                }
                TakeInPlaceOfTheRecord(previous);
                return true;
            }
            finally
            {
                store.CloseRecordStore();
            }
        }

        /// <summary>
        /// The system record read, but what it holds cannot be used (the online service's record in it does
        /// not read): its previous copy is taken in its place when that one is sound and is not the copy
        /// <see cref="LoadSystem"/> took already, and the player is told as for a damaged record. False when
        /// there is no such copy; the caller then offers <see cref="ResetSystemSave"/>.
        /// </summary>
        public bool TakePreviousSystemSave()
        {
            if (sysSaveRestored_)
            {
                return false;
            }
            Property? previous = ReadPreviousCopy();
            if (previous == null)
            {
                return false;
            }
            TakeInPlaceOfTheRecord(previous);
            return true;
        }

        private void TakeInPlaceOfTheRecord(Property previous)
        {
            sysSave_ = previous;
            // the record itself is still damaged: the next write replaces it whatever it holds
            sysSaveStored_ = null;
            sysSaveRecordDamaged_ = true;
            sysSaveRestored_ = true;
            TellPlayer(SYSSAVE_RESTORED);
        }

        /// <summary>
        /// True for the errors a record that does not read raises (the stream's end-of-data error, a checksum
        /// or format error, a count or value out of range), as opposed to a failure of the program.
        /// </summary>
        public static bool IsRecordDamage(Exception e)
        {
            return e is System.IO.IOException || e is FormatException || e is ArgumentException || e is OverflowException;
        }

        // The defaults with the record loaded over them; an empty record (added, never written) is damage too.
        private static Property Decode(byte[]? payload)
        {
            if (payload == null || payload.Length == 0)
            {
                throw new IllegalFileException("the system record is empty");
            }
            Property p = NewSystemSave();
            // Entries the record lacks keep their defaults; entries beyond ours are read and dropped.
            p.Load(payload);
            return p;
        }

        /// <summary>The previous copy of the system record, or none when there is none or it is damaged too.</summary>
        private static Property? ReadPreviousCopy()
        {
            Storage? folder = RecordStore.rootStorage_;
            if (folder == null || RecordStore.usePreference_)
            {
                return null;
            }
            try
            {
                byte[]? stored = folder.Read(RecordStore.GetBackupFileName(RS_SYSTEM, RSSYS_SYSSAVE));
                if (stored == null || stored.Length == 0)
                {
                    return null;
                }
                return Decode(RecordStore.Unframe(stored, null));
            }
            catch (Exception e) when (IsRecordDamage(e))
            {
                Log.Info("previous system save damaged", e);
                return null;
            }
        }

        // ---- writing ------------------------------------------------------------------------------

        /// <summary>
        /// Writes the system save on the UI thread under the save lock. True when it was written (or the
        /// record already holds these bytes); a failed write is logged, told to the player, leaves the stored
        /// record as it was and answers false.
        /// </summary>
        public new bool SaveSystem() => SaveSystem(true);

        /// <summary>
        /// As <see cref="SaveSystem()"/>; with <paramref name="tell"/> false a failure is not told to the
        /// player, for a caller that tells of a failure of its own (a game save that did not go through).
        /// </summary>
        public bool SaveSystem(bool tell)
        {
            object? written = IApplication.RunOnUiThread(() =>
            {
                lock (SaveGame_lock)
                {
                    return WriteSystem(tell);
                }
            }, true);
            return written is bool ok && ok;
        }

        public override void OnSaveSystem()
        {
            WriteSystem();
        }

        /// <summary>The write itself; never raises.</summary>
        protected bool WriteSystem() => WriteSystem(true);

        /// <summary>
        /// The write itself; never raises. The record is written only when its bytes change (or the file no
        /// longer holds what this run wrote): the previous record is then kept as the previous copy and the
        /// new one replaces it. A failure is kept in <see cref="sysSaveError_"/>, and told to the player when
        /// <paramref name="tell"/>.
        /// </summary>
        protected bool WriteSystem(bool tell)
        {
            // a game save still being written behind the frame goes first: one write of the records at a time
            WaitWriteBehind();
            Property? save = sysSave_;
            if (save == null)
            {
                Log.Info("SaveSystem: no system save to write");
                return false;
            }
            try
            {
                StoreSystem(SystemPayload(save));
                sysSaveError_ = null;
                return true;
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Info("SaveSystem failed", e);
                sysSaveError_ = e;
                if (tell)
                {
                    TellPlayer(SYSSAVE_WRITE_FAILED);
                }
                return false;
            }
        }

        /// <summary>The system save's bytes as they are written, the online service's state put in first (on the UI thread).</summary>
        private static byte[] SystemPayload(Property save)
        {
            StoreServiceState(save);
            return save.ToByteArray();
        }

        /// <summary>
        /// Writes the system save's bytes unless the record already holds them (the previous record is kept
        /// as the previous copy); raises on failure. Touches nothing of the running game, so that the save
        /// writer may run it: the records are written one write at a time.
        /// </summary>
        private void StoreSystem(byte[] payload)
        {
            RecordStoreListener? old = RecordStore.listener_;
            RecordStore store = RecordStore.OpenRecordStore(RS_SYSTEM);
            if (IsStored(store, payload))
            {
                return;
            }
            Log.Info("SaveSystem");
            RecordStore.SetListener(new RecordStoreResumeListener());
            try
            {
                using (Storage.BatchWrites())
                {
                    if (!sysSaveRecordDamaged_)
                    {
                        KeepPreviousCopy(store, IsKnown(store));
                    }
                    store.WriteRecord(RSSYS_SYSSAVE, payload);
                }
                sysSaveStored_ = payload;
                sysSaveRecordDamaged_ = false;
                if (Config.DEBUG && Config.PRINT)
                {
                    Log.Info("SaveSystem: " + payload.Length.ToString(CultureInfo.InvariantCulture) + " bytes");
                }
            }
            finally
            {
                RecordStore.SetListener(old);
                store.CloseRecordStore();
            }
        }

        // True when the record file holds these bytes as this run last stored them: the same payload, and a
        // file of its framed length (a record emptied or removed since, or never written, is written again).
        private bool IsStored(RecordStore store, byte[] payload)
        {
            byte[]? stored = sysSaveStored_;
            return stored != null && stored.AsSpan().SequenceEqual(payload) && IsKnown(store);
        }

        // True when the record file is the one this run last read sound or wrote: a file of its framed length.
        private bool IsKnown(RecordStore store)
        {
            byte[]? stored = sysSaveStored_;
            return stored != null && !RecordStore.usePreference_
                && store.GetRecordSize(RSSYS_SYSSAVE) == stored.Length + RecordStore.CRC_SIZE;
        }

        // The online service's state goes into block 7; a service not started yet has nothing to say and
        // leaves the state stored by an earlier run where it is.
        private static void StoreServiceState(Property save)
        {
            byte[] state = VenmarBase.GetInstance().Write();
            if (state.Length > 0 && save.bins != null && save.bins.Length > SYSSAVEB_VENMAR_SERVICE)
            {
                save.bins[SYSSAVEB_VENMAR_SERVICE] = state;
            }
        }

        // Before a new record replaces a sound one, the sound one is kept as the previous copy; a damaged
        // record is never copied over a sound previous copy. A record this run read sound or wrote itself
        // (<paramref name="known"/>) is not read again to check it.
        private static void KeepPreviousCopy(RecordStore store, bool known)
        {
            if (RecordStore.usePreference_)
            {
                return;
            }
            string name = RecordStore.GetFileName(RS_SYSTEM, RSSYS_SYSSAVE);
            if (!known)
            {
                byte[]? stored = store.storage_.Read(name);
                if (stored == null || stored.Length == 0)
                {
                    return;
                }
                try
                {
                    RecordStore.Unframe(stored, null);
                }
                catch (IllegalFileException)
                {
                    return;
                }
            }
            // the record is replaced by a new file, so the copy is the stored file under a second name
            store.storage_.KeepCopy(name, RecordStore.GetBackupFileName(RS_SYSTEM, RSSYS_SYSSAVE));
        }

        /// <summary>Tells the player that the system data could not be saved (the notice of a failed write).</summary>
        public void Tell_systemSaveFailed() => TellPlayer(SYSSAVE_WRITE_FAILED);

        private static void TellPlayer(string text)
        {
            try
            {
                VenmarPlugin.ShowToast(Texts.LT(text), 1);
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Info("notice", e);
            }
        }

        // ---- reset --------------------------------------------------------------------------------

        /// <summary>
        /// Starts the system save afresh after it was found damaged: the damaged record is kept aside, the
        /// defaults are taken, the four slot summaries are rebuilt from the game saves and the result is
        /// written. True when it was written.
        /// </summary>
        public bool ResetSystemSave()
        {
            KeepDamagedRecord();
            sysSaveRecordDamaged_ = true;
            InitSystemSaveData();
            if (!Language.Japanese())
            {
                sysSave_!.ints![SYSSAVEI_CURRENCY] = 1;
            }
            RebuildSaveSummaries();
            return SaveSystem();
        }

        private static void KeepDamagedRecord()
        {
            Storage? folder = RecordStore.rootStorage_;
            if (folder == null || RecordStore.usePreference_)
            {
                return;
            }
            try
            {
                byte[]? stored = folder.Read(RecordStore.GetFileName(RS_SYSTEM, RSSYS_SYSSAVE));
                if (stored != null && stored.Length > 0)
                {
                    folder.Write(SYSSAVE_DAMAGED_FILE, stored);
                }
            }
            catch (Exception e) when (IsRecordDamage(e))
            {
                Log.Info("damaged system save", e);
            }
        }

        /// <summary>
        /// The four slot summaries (date, club name, money) read again from the game-save records; a record
        /// that is empty or cannot be read leaves its slot empty. The game saves themselves are not touched.
        /// </summary>
        public void RebuildSaveSummaries()
        {
            Property save = sysSave_ ?? throw new InvalidOperationException("no system save");
            RecordStore store = RecordStore.OpenRecordStore(RS_SYSTEM);
            for (int slot = 0; slot < 2; slot++)
            {
                SetSummary(save, slot, false, ReadSummary(store, RSSYS_SAVE1 + slot));
                SetSummary(save, slot, true, ReadSummary(store, RSSYS_AUTO1 + slot));
            }
        }

        /// <summary>A slot's summary as kept in the system save: the date (-1 empty), the club name and the money text.</summary>
        public readonly struct SaveSummary
        {
            public readonly int Date;
            public readonly string Name;
            public readonly string Money;

            public SaveSummary(int date, string name, string money)
            {
                Date = date;
                Name = name;
                Money = money;
            }

            public static readonly SaveSummary Empty = new SaveSummary(-1, "", SYSSAVE_NO_MONEY);
        }

        /// <summary>The summary of a game-save record: year × 10000 + month × 100 + week, the club name, the money.</summary>
        public static SaveSummary ReadSummary(RecordStore store, int record)
        {
            try
            {
                if (!store.ExistRecord(record))
                {
                    return SaveSummary.Empty;
                }
                byte[]? payload = store.ReadRecord(record);
                if (payload == null || payload.Length == 0)
                {
                    return SaveSummary.Empty;
                }
                Property game = new Property();
                game.Load(payload);
                int[]? ints = game.ints;
                if (ints == null || ints.Length <= SAVEI_WEEK)
                {
                    return SaveSummary.Empty;
                }
                int date = ints[SAVEI_YEAR] * 10000 + ints[SAVEI_MONTH] * 100 + ints[SAVEI_WEEK];
                string name = game.strs != null && game.strs.Length > SAVES_NAME ? game.strs[SAVES_NAME] ?? "" : "";
                long money = game.lngs != null && game.lngs.Length > SAVEL_MONEY ? game.lngs[SAVEL_MONEY] : 10000;
                return new SaveSummary(date, name, money.ToString(CultureInfo.InvariantCulture));
            }
            catch (Exception e) when (IsRecordDamage(e))
            {
                Log.Info("game save " + record.ToString(CultureInfo.InvariantCulture) + " unreadable", e);
                return SaveSummary.Empty;
            }
        }

        /// <summary>Writes a slot's summary into the system save (the normal or the interrupted save of the slot).</summary>
        public static void SetSummary(Property save, int slot, bool auto, SaveSummary summary)
        {
            save.ints![(auto ? SYSSAVEI_AUTO1_DATE : SYSSAVEI_SAVE1_DATE) + slot] = summary.Date;
            save.strs![(auto ? SYSSAVES_AUTO1_NAME : SYSSAVES_SAVE1_NAME) + slot] = summary.Name;
            save.strs![(auto ? SYSSAVES_AUTO1_MONEY : SYSSAVES_SAVE1_MONEY) + slot] = summary.Money;
        }

        /// <summary>
        /// Tells the player that the system save is damaged and offers to make it again from the game saves;
        /// <paramref name="done"/> gets true once a new system save has been written, false when the player
        /// declined or the write failed.
        /// </summary>
        public void OfferSystemSaveReset(Action<bool>? done)
        {
            eventScreens_.Ask_yesNo(SYSSAVE_TITLE, SYSSAVE_DAMAGED, yes => done?.Invoke(yes && ResetSystemSave()));
        }

        // ---- entries ------------------------------------------------------------------------------

        /// <summary>Int <paramref name="index"/> of the system save, or <paramref name="def"/> while there is none.</summary>
        public int GetSysSaveInt(int index, int def)
        {
            int[]? ints = sysSave_?.ints;
            return ints != null && index >= 0 && index < ints.Length ? ints[index] : def;
        }

        /// <summary>Appends to the error log, which then keeps its last <paramref name="max"/> characters.</summary>
        public void AppendSystemErrorLog(string entry, int max)
        {
            string?[]? strs = sysSave_?.strs;
            if (strs == null || strs.Length <= SYSSAVES_ERROR)
            {
                return;
            }
            string log = (strs[SYSSAVES_ERROR] ?? "") + entry;
            strs[SYSSAVES_ERROR] = log.Length > max ? log.Substring(log.Length - max) : log;
        }

        public long GetHighScore() => sysSave_!.lngs![SYSSAVEL_HIGHSCORE];

        public void SetHighScore(long score) => sysSave_!.lngs![SYSSAVEL_HIGHSCORE] = score;

        public long GetNetHighScore() => sysSave_!.lngs![SYSSAVEL_NET_HIGHSCORE];

        public void SetNetHighScore(long score) => sysSave_!.lngs![SYSSAVEL_NET_HIGHSCORE] = score;

        public long GetNbWinHighScore() => sysSave_!.lngs![SYSSAVEL_NBWIN_HIGHSCORE];

        public void SetNbWinHighScore(long score) => sysSave_!.lngs![SYSSAVEL_NBWIN_HIGHSCORE] = score;

        public long GetNbWinNetHighScore() => sysSave_!.lngs![SYSSAVEL_NBWIN_NET_HIGHSCORE];

        public void SetNbWinNetHighScore(long score) => sysSave_!.lngs![SYSSAVEL_NBWIN_NET_HIGHSCORE] = score;

        public bool Is_ending() => sysSave_!.ints![SYSSAVEI_ENDING] == 1;

        public void Set_ending(bool ok) => sysSave_!.ints![SYSSAVEI_ENDING] = ok ? 1 : 0;

        public bool Is_openHighSpeed() => sysSave_!.ints![SYSSAVEI_OPEN_HIGHSPEED] == 1;

        public void Set_openHighSpeed(bool ok) => sysSave_!.ints![SYSSAVEI_OPEN_HIGHSPEED] = ok ? 1 : 0;
    }

    /// <summary>The system record and its previous copy both fail to read: the boot offers a reset.</summary>
    public class SystemSaveDamagedException : IllegalFileException
    {
        public SystemSaveDamagedException(Exception? cause)
            : base("the system save is damaged" + (cause != null ? ": " + cause.Message : ""))
        {
            Cause = cause;
        }

        /// <summary>What went wrong reading the record.</summary>
        public Exception? Cause { get; }
    }
}
