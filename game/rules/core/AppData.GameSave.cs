using System;
using System.Globalization;
using System.Runtime.ExceptionServices;
using venmar.util;
using game.rules.club;
using game.rules.data;
using game.rules.events;
using game.rules.grounds;
using game.rules.match;
using Camera = game.rules.match.Camera;

namespace game.rules.core
{
    // The game save: one Property (save_) gathering the calendar, money, name and settings, the event run
    // counters and 28 blocks (the tables' live state, the camera, the delayed events, the match manager,
    // the grounds tiles, the grounds manager and the club state), written as one record of store 0: the
    // normal or the interrupted save of one of two slots. The slot summaries of the system save describe
    // the four records for the title.
    //
    // A save is made whole or not at all: the record is written through the library's atomic write, and
    // when the slot summary cannot be written the record is put back as it was, so the slot keeps its last
    // good save and its summary matches it. The month end's save is packed in its frame and written behind
    // it by the save writer (AppData.SaveWrite.cs), to the same bytes.
    public partial class AppData
    {
        public const int SAVEI_SAVEVER = 0;
        public const int SAVEI_YEAR = 1;
        public const int SAVEI_MONTH = 2;
        public const int SAVEI_WEEK = 3;
        public const int SAVEI_TIME = 4;
        public const int SAVEI_TIME_OLD = 5;
        public const int SAVEI_FLAG = 6;
        public const int SAVEI_RIDE_TALK_CHARA = 7;
        public const int SAVEI_QUALITY = 8;
        public const int SAVEI_GAME_SPEED = 9;
        public const int SAVEI_MINUTE_COUNTER = 10;
        public const int SAVEI_GAMEMODE = 11;
        public const int SAVEI_WINNUM_FRIEND = 12;
        public const int SAVEI_WINNUM_NB = 13;
        public const int SAVEI_PURCHASE_LOADED = 14;
        public const int SAVEI_CLEARNUM = 15;
        public const int SAVEI_BGMID = 16;
        public const int SAVEI_END = 17;

        public const int SAVEL_MONEY = 0;
        public const int SAVES_NAME = 0;
        public const int SAVEP_EVENT_NUM = 0;


        /// <summary>Game mode 1: every other team is stronger.</summary>
        public const int GAMEMODE_HARD = 1;

        /// <summary>The money of a new game.</summary>
        public const long SAVE_MONEY_INIT = 10000;

        /// <summary>The ints of a new game save.</summary>
        public static readonly int[] SAVE_INTS = { 1, 0, 3, 0, 0, 0, 0, -1, DRAWQUALITY_HIGH, 0, 0, 0, 0, 0, 0, 0, 0 };

        /// <summary>The texts the player sees when a game cannot be saved, deleted, loaded or started.</summary>
        public const string SAVE_FAILED = "セーブに失敗しました【<0>】<1>";
        public const string SAVE_FAILED_NO_SPACE = "空き容量が足りないため、ゲームをセーブできませんでした";
        public const string SAVE_FAILED_NOT_WRITABLE = "データの保存先に書き込めないため、ゲームをセーブできませんでした";
        public const string SAVE_DONE = "ゲームセーブ完了";
        public const string LOAD_FAILED = "ロードに失敗しました";
        public const string NEWGAME_FAILED = "ゲーム開始に失敗しました";
        public const string DELETE_FAILED = "データを削除できませんでした";

        /// <summary>How much of the error log a failed save keeps.</summary>
        public const int SAVE_ERROR_LOG_MAX = 1024;

        /// <summary>The game save; none while no game is loaded.</summary>
        public Property? save_;
        /// <summary>Where the next game save is made from: 0 the club screen, 1 the match screen.</summary>
        public int savePlace_;
        /// <summary>Progress marker of the last game save, shown when a save fails.</summary>
        public int saveLine_;
        /// <summary>The event run counters, one per event id; attached to the save as nested record 0.</summary>
        public int[] eventNum_ = [];

        /// <summary>A fresh game save with the defaults of a new game.</summary>
        public static Property NewGameSave()
        {
            byte[]?[] bins = new byte[]?[SAVEB_END];
            for (int i = 0; i < bins.Length; i++)
            {
                bins[i] = Array.Empty<byte>();
            }
            return new Property(new[] { new Property() }, SAVE_INTS, new[] { SAVE_MONEY_INIT }, new string?[] { "" }, bins);
        }

        /// <summary>The record of a slot's normal or interrupted save.</summary>
        public static int SaveRecordOf(int slot, bool auto) => (auto ? RSSYS_AUTO1 : RSSYS_SAVE1) + slot;

        private static void CheckSlot(int slot)
        {
            if (slot < 0 || slot > 1)
            {
                throw new ArgumentOutOfRangeException(nameof(slot), slot, "a game-save slot is 0 or 1");
            }
        }

        // ---- saving -------------------------------------------------------------------------------

        /// <summary>
        /// Writes the current game (run by SaveRecorder.SaveGame on the UI thread under the save lock).
        /// When memory runs out the save is tried once more after a collection; other errors propagate.
        /// </summary>
        public override void OnSaveGame(bool auto)
        {
            try
            {
                _saveGame(auto);
            }
            catch (OutOfMemoryException)
            {
                if (Config.DEBUG)
                {
                    Log.Info("------ oom save ------");
                }
                Lib.Gc();
                _saveGame(auto);
            }
        }

        public void OnSaveGame() => OnSaveGame(false);

        /// <summary>
        /// Packs the whole game and writes it as the slot's interrupted (auto) or normal save, then its
        /// summary. Any failure propagates with the slot as it was before: the record is written
        /// atomically, and when the system save with the new summary cannot be written the previous record
        /// is put back. A save being written behind the frame is finished first.
        /// </summary>
        public void _saveGame(bool auto)
        {
            WaitWriteBehind();
            PackedGameSave packed = PackGameSave(auto);
            Exception? failure = null;
            try
            {
                packed.Write();
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                failure = e;
            }
            packed.Finish(failure);
            if (failure != null)
            {
                ExceptionDispatchInfo.Capture(failure).Throw();
            }
        }

        /// <summary>
        /// The part of a game save that reads the running game, in the frame: the club's save place and
        /// stamps, the event counters, the 28 blocks, then a copy of the save as it now stands, the slot's new
        /// summary set in the system save and the system save serialised with it. Nothing is written yet; a
        /// failure leaves the system save's summary as it was.
        /// </summary>
        private PackedGameSave PackGameSave(bool auto)
        {
            Property save = save_ ?? throw new InvalidOperationException("no game is loaded");
            Property sys = sysSave_ ?? throw new InvalidOperationException("no system save");
            int slot = currentSaveSlot_;
            CheckSlot(slot);
            UserData club = udat_ ?? UserData.GetInstance();
            club.savePlace_ = savePlace_;
            try
            {
                club.SetCheckParam();
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Info("save stamps", e);
            }

            saveLine_ = 0;
            if (save.pros == null || save.pros.Length <= SAVEP_EVENT_NUM)
            {
                save.pros = new[] { new Property() };
            }
            save.pros[SAVEP_EVENT_NUM].ints = eventNum_;
            saveLine_ = 1;
            if (save.bins == null || save.bins.Length < SAVEB_END)
            {
                byte[]?[] bins = new byte[]?[SAVEB_END];
                save.bins?.CopyTo(bins, 0);
                save.bins = bins;
            }
            for (int i = 0; i < SAVEB_END; i++)
            {
                save.bins[i] = PackBlock(i);
                saveLine_ = 100 + i;
            }

            Property copy = CopyOfSave(save);
            SaveSummary before = GetSummary(sys, slot, auto);
            SaveSummary after = SummaryOf(save);
            SetSummary(sys, slot, auto, after);
            byte[] system;
            try
            {
                system = SystemPayload(sys);
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                SetSummary(sys, slot, auto, before);
                throw new GameSaveException("the slot summary could not be written; the previous save is kept", e);
            }
            savePackedHook_?.Invoke(SaveRecordOf(slot, auto));
            return new PackedGameSave(this, copy, SaveRecordOf(slot, auto), sys, slot, auto, before, after, system, saveLine_);
        }

        // The save's values as they stand, to be written while the game goes on: every section copied, the
        // nested records too (the event counters are the live array); the blocks, packed afresh by each save
        // and never changed after, are shared.
        private static Property CopyOfSave(Property save)
        {
            Property copy = new Property();
            if (save.pros != null)
            {
                Property[] pros = new Property[save.pros.Length];
                for (int i = 0; i < pros.Length; i++)
                {
                    Property? p = save.pros[i];
                    pros[i] = p == null ? null! : CopyOfSave(p);
                }
                copy.pros = pros;
            }
            copy.ints = (int[]?)save.ints?.Clone();
            copy.lngs = (long[]?)save.lngs?.Clone();
            copy.strs = (string?[]?)save.strs?.Clone();
            copy.bins = (byte[]?[]?)save.bins?.Clone();
            return copy;
        }

        /// <summary>Block i of the game save, packed from the running game.</summary>
        public byte[] PackBlock(int block)
        {
            if (block < SAVEB_TABLE_END)
            {
                return WriteTableBlock(block);
            }
            switch (block)
            {
                case SAVEB_DELAY_EVENTS:
                    return WriteDelayEvents();
                case SAVEB_USERDATA:
                    return (udat_ ?? UserData.GetInstance()).SerializeBlock();
            }
            using ByteArrayOutputStream os = new ByteArrayOutputStream();
            switch (block)
            {
                case SAVEB_CAMERA:
                    Camera.GetInstance().Serialize(os);
                    break;
                case SAVEB_GAMEMANAGER:
                    GameManager.GetInstance().Serialize(os);
                    break;
                case SAVEB_MAPCHIPMAIN:
                    foreach (MapchipMain?[] row in mapchipMain_ ?? [])
                    {
                        foreach (MapchipMain? tile in row)
                        {
                            tile?.Serialize(os);
                        }
                    }
                    break;
                case SAVEB_SCHOOLMANAGER:
                    SchoolManager.GetInstance().Serialize(os);
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(block), block, "not a game-save block");
            }
            return os.ToByteArray();
        }

        /// <summary>The summary a game save gives its slot: year × 10000 + month × 100 + week, the club name, the money.</summary>
        public static SaveSummary SummaryOf(Property save)
        {
            int[] ints = save.ints!;
            int date = ints[SAVEI_YEAR] * 10000 + ints[SAVEI_MONTH] * 100 + ints[SAVEI_WEEK];
            return new SaveSummary(date, save.strs?[SAVES_NAME] ?? "", save.lngs![SAVEL_MONEY].ToString(CultureInfo.InvariantCulture));
        }

        /// <summary>A slot's summary as the system save holds it.</summary>
        public static SaveSummary GetSummary(Property sys, int slot, bool auto)
        {
            return new SaveSummary(sys.ints![(auto ? SYSSAVEI_AUTO1_DATE : SYSSAVEI_SAVE1_DATE) + slot],
                sys.strs![(auto ? SYSSAVES_AUTO1_NAME : SYSSAVES_SAVE1_NAME) + slot] ?? "",
                sys.strs![(auto ? SYSSAVES_AUTO1_MONEY : SYSSAVES_SAVE1_MONEY) + slot] ?? SYSSAVE_NO_MONEY);
        }

        // The record's stored bytes as they are (framed), or null when there are none.
        private static byte[]? ReadStored(RecordStore store, int record)
        {
            string name = RecordStore.GetFileName(store.rsId_, record);
            byte[]? stored = RecordStore.usePreference_ ? VenmarPlugin.GetPreference(name) : store.storage_.Read(name);
            return stored == null ? null : (byte[])stored.Clone();
        }

        // Puts stored bytes back as the record; none leaves an empty record, as a first start makes it.
        private static void PutStored(RecordStore store, int record, byte[]? stored)
        {
            string name = RecordStore.GetFileName(store.rsId_, record);
            try
            {
                if (RecordStore.usePreference_)
                {
                    VenmarPlugin.PutPreference(name, stored ?? Array.Empty<byte>());
                }
                else
                {
                    store.storage_.Write(name, stored ?? Array.Empty<byte>());
                }
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Info("the previous game save could not be put back", e);
            }
        }

        /// <summary>
        /// Saves the game (SaveRecorder.SaveGame(auto, true)) and tells the player when it fails: the notice
        /// with the save's progress marker and the error, which also goes into the system save's error log.
        /// True when the game was saved.
        /// </summary>
        public bool SaveGameOrTell(bool auto)
        {
            try
            {
                SaveGame(auto, true);
                return true;
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                TellSaveFailure(e);
                return false;
            }
        }

        /// <summary>What can stop a game save from being written, as the player is told of it.</summary>
        public enum SaveFailure
        {
            /// <summary>Anything else: the notice names the save's progress marker and the error.</summary>
            Other = 0,
            /// <summary>The disk (or the player's quota) is full.</summary>
            NoSpace = 1,
            /// <summary>The data folder cannot be written: no permission, or a read-only disk.</summary>
            NotWritable = 2,
        }

        // The system's error numbers of a full disk and of a read-only one (Linux, macOS; Windows' own codes).
        private const int ENOSPC = 28;
        private const int EROFS = 30;
        private const int EDQUOT_LINUX = 122;
        private const int EDQUOT_MACOS = 69;
        private const int HRESULT_DISK_FULL = unchecked((int)0x80070070);
        private const int HRESULT_HANDLE_DISK_FULL = unchecked((int)0x80070027);
        private const int HRESULT_WRITE_PROTECT = unchecked((int)0x80070013);

        /// <summary>The kind of failure behind a failed save: the exception or any exception it wraps.</summary>
        public static SaveFailure ClassifySaveFailure(Exception? e)
        {
            for (int depth = 0; e != null && depth < 16; depth++, e = e.InnerException)
            {
                if (e is UnauthorizedAccessException || e is NotPermitException)
                {
                    return SaveFailure.NotWritable;
                }
                if (e is System.IO.IOException)
                {
                    int code = e.HResult;
                    if (OperatingSystem.IsWindows())
                    {
                        if (code == HRESULT_DISK_FULL || code == HRESULT_HANDLE_DISK_FULL)
                        {
                            return SaveFailure.NoSpace;
                        }
                        if (code == HRESULT_WRITE_PROTECT)
                        {
                            return SaveFailure.NotWritable;
                        }
                    }
                    else if (code == ENOSPC || code == (OperatingSystem.IsMacOS() ? EDQUOT_MACOS : EDQUOT_LINUX))
                    {
                        return SaveFailure.NoSpace;
                    }
                    else if (code == EROFS)
                    {
                        return SaveFailure.NotWritable;
                    }
                }
            }
            return SaveFailure.Other;
        }

        /// <summary>
        /// The sentence a failed game save shows the player: that the game was not saved and why, in plain
        /// words for a full disk and for a data folder that cannot be written; for any other failure the
        /// save's progress marker and the error.
        /// </summary>
        public string SaveFailedText(Exception e)
        {
            return ClassifySaveFailure(e) switch
            {
                SaveFailure.NoSpace => Texts.LT(SAVE_FAILED_NO_SPACE),
                SaveFailure.NotWritable => Texts.LT(SAVE_FAILED_NOT_WRITABLE),
                _ => SaveFailedDetail(e),
            };
        }

        /// <summary>The documented failure text: the save's progress marker and the error's message.</summary>
        public string SaveFailedDetail(Exception e)
        {
            string reason = (e.Message ?? "").Replace('\t', ' ');
            return Texts.LT(SAVE_FAILED, saveLine_.ToString(CultureInfo.InvariantCulture) + "\t" + reason);
        }

        /// <summary>
        /// Keeps a failed game save in the system save's error log (the error, the progress marker and what
        /// went wrong below it; the log keeps its last <paramref name="max"/> characters) and writes the system
        /// save without a notice of its own: the player has been told that the game was not saved.
        /// </summary>
        public void LogSaveFailure(Exception e, int max)
        {
            string entry = e.GetType().Name + ": " + e.Message + "\n" + SaveFailedDetail(e) + "\n";
            if (e.InnerException != null)
            {
                entry += e.InnerException.GetType().Name + ": " + e.InnerException.Message + "\n";
            }
            AppendSystemErrorLog(entry, max);
            SaveSystem(false);
        }

        /// <summary>The next save is made from the match screen while it is the current screen, else from the club screen.</summary>
        public void SetSavePlace()
        {
            savePlace_ = UserData.isBasketForm_ ? UserData.SAVEPLACE_SOCCER : UserData.SAVEPLACE_MAIN;
        }

        public void SetSavePlace(int savePlace)
        {
            savePlace_ = savePlace;
        }

        /// <summary>The drawing quality of the running game; nothing happens while no game is loaded.</summary>
        public void Set_qualityDraw(int value)
        {
            int[]? ints = save_?.ints;
            if (ints != null && ints.Length > SAVEI_QUALITY)
            {
                ints[SAVEI_QUALITY] = value;
            }
        }

        // ---- the title's view of the slots --------------------------------------------------------

        /// <summary>
        /// A slot's save as the title offers it: empty unless the system save lists it and its record holds
        /// a readable save; the date, name and money then come from the record itself, so the title never
        /// offers an empty or a stale save.
        /// </summary>
        public SaveSummary Get_saveSummary(int slot, bool auto)
        {
            CheckSlot(slot);
            WaitWriteBehind();
            Property? sys = sysSave_;
            if (sys == null || GetSummary(sys, slot, auto).Date == -1)
            {
                return SaveSummary.Empty;
            }
            return ReadSummary(RecordStore.OpenRecordStore(RS_SYSTEM), SaveRecordOf(slot, auto));
        }

        /// <summary>
        /// Deletes a slot's normal or interrupted save: its summary is emptied and the system save written.
        /// When that write fails the deletion has failed: the player is told, the summary is put back and
        /// the slot keeps its save. True when the save was deleted.
        /// </summary>
        public bool DeleteGameSave(int slot, bool auto)
        {
            CheckSlot(slot);
            WaitWriteBehind();
            Property sys = sysSave_ ?? throw new InvalidOperationException("no system save");
            SaveSummary before = GetSummary(sys, slot, auto);
            SetSummary(sys, slot, auto, SaveSummary.Empty);
            if (SaveSystem())
            {
                return true;
            }
            SetSummary(sys, slot, auto, before);
            TellPlayer(DELETE_FAILED);
            return false;
        }

        // ---- loading ------------------------------------------------------------------------------

        /// <summary>
        /// Loads a slot's interrupted (auto) or normal save into the running game. Any failure raises and
        /// leaves no game loaded (save_ null): a missing or damaged record is a GameSaveDamagedException,
        /// which the title answers by offering the slot afresh. The caller opens the screen the save was
        /// made on (UserData.savePlace_).
        /// </summary>
        public void LoadGame(int slot, bool auto)
        {
            CheckSlot(slot);
            // a save still being written is the one loaded
            WaitWriteBehind();
            currentSaveSlot_ = slot;
            if (sysSave_?.ints != null)
            {
                sysSave_.ints[SYSSAVEI_CURRENT_SAVE] = slot;
                SaveSystem();
            }
            try
            {
                int record = SaveRecordOf(slot, auto);
                LoadRecord(RecordStore.OpenRecordStore(RS_SYSTEM).ReadRecord(record), "game save " + record.ToString(CultureInfo.InvariantCulture));
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                save_ = null;
                if (IsSaveDamage(e))
                {
                    throw new GameSaveDamagedException(e);
                }
                throw;
            }
            RebuildAfterLoad();
        }

        private static bool IsSaveDamage(Exception e)
        {
            return e is System.IO.IOException || e is FormatException || e is ArgumentException || e is OverflowException
                || e is IndexOutOfRangeException || e is InvalidCastException;
        }

        /// <summary>
        /// Loads a game-save record into the running game as a continue loads a slot, every block read and the
        /// club rebuilt from them, and leaves no game loaded: a record that does not load raises
        /// <see cref="GameSaveDamagedException"/> (any failure of the load counts). For a record from outside
        /// (a received club) while no game is played: the running game's state is replaced by the record's,
        /// as a load that fails leaves it, and the next new game or load resets it; the slots, the system
        /// save and the title's picture stay as they are.
        /// </summary>
        public void TryLoadGameSave(byte[] payload)
        {
            WaitWriteBehind();
            int[]? sys = sysSave_?.ints;
            int uniform = sys != null && sys.Length > SYSSAVEI_TITLEANIME_UNIFORM ? sys[SYSSAVEI_TITLEANIME_UNIFORM] : 0;
            try
            {
                LoadRecord(payload, "the game save");
                RebuildAfterLoad();
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                throw new GameSaveDamagedException(e);
            }
            finally
            {
                save_ = null;
                if (sys != null && sys.Length > SYSSAVEI_TITLEANIME_UNIFORM)
                {
                    sys[SYSSAVEI_TITLEANIME_UNIFORM] = uniform;
                }
            }
        }

        // Steps 2 to 7 of a load: the record, the reset, the counters, the blocks and the completion hooks.
        private void LoadRecord(byte[]? payload, string what)
        {
            if (payload == null || payload.Length == 0)
            {
                throw new IllegalFileException(what + " is empty");
            }
            Property loaded = NewGameSave();
            loaded.Load(payload);
            if (loaded.ints == null || loaded.ints.Length < SAVEI_END || loaded.lngs == null || loaded.lngs.Length < 1
                || loaded.strs == null || loaded.strs.Length < 1 || loaded.bins == null || loaded.bins.Length < SAVEB_END)
            {
                throw new IllegalFileException(what + " lacks a section");
            }
            save_ = loaded;

            NewData();

            int[] counters = new int[eventData_.Length];
            int[] saved = loaded.pros != null && loaded.pros.Length > SAVEP_EVENT_NUM ? loaded.pros[SAVEP_EVENT_NUM].ints ?? [] : [];
            if (saved.Length > counters.Length)
            {
                throw new IllegalFileException("the save counts " + saved.Length.ToString(CultureInfo.InvariantCulture)
                    + " events, the events table holds " + counters.Length.ToString(CultureInfo.InvariantCulture));
            }
            Array.Copy(saved, counters, saved.Length);
            eventNum_ = counters;

            UserData club = udat_ ?? UserData.GetInstance();
            // The first builds that played a club, before the match engine, kept no camera and no match
            // manager: their blocks are empty, and their grounds characters have the record of those builds.
            bool beforeMatchEngine = (loaded.bins[SAVEB_GAMEMANAGER] ?? Array.Empty<byte>()).Length == 0;
            for (int i = 0; i < SAVEB_END; i++)
            {
                ReadBlock(i, loaded.bins[i] ?? Array.Empty<byte>(), club, beforeMatchEngine);
            }

            club.Proc_commonMethod();
            club.DeserializeFinal();
            SchoolManager.GetInstance().Deserialize_final();
            foreach (MapchipMain?[] row in mapchipMain_ ?? [])
            {
                foreach (MapchipMain? tile in row)
                {
                    tile?.Deserialize_final();
                }
            }
        }

        private void ReadBlock(int block, byte[] data, UserData club, bool beforeMatchEngine)
        {
            if (beforeMatchEngine && (block == SAVEB_CAMERA || block == SAVEB_GAMEMANAGER) && data.Length == 0)
            {
                // the camera and the match manager stay as the new game's reset left them
                return;
            }
            if (block < SAVEB_TABLE_END)
            {
                ReadTableBlock(block, data);
                return;
            }
            switch (block)
            {
                case SAVEB_DELAY_EVENTS:
                    ReadDelayEvents(data);
                    return;
                case SAVEB_USERDATA:
                    club.DeserializeBlock(data);
                    return;
            }
            using ByteArrayInputStream stream = new ByteArrayInputStream(data);
            switch (block)
            {
                case SAVEB_CAMERA:
                    Camera.GetInstance().Deserialize(stream);
                    break;
                case SAVEB_GAMEMANAGER:
                    GameManager.GetInstance().Deserialize(stream);
                    break;
                case SAVEB_MAPCHIPMAIN:
                    foreach (MapchipMain?[] row in mapchipMain_ ?? [])
                    {
                        foreach (MapchipMain? tile in row)
                        {
                            tile?.Deserialize(stream);
                        }
                    }
                    break;
                case SAVEB_SCHOOLMANAGER:
                    SchoolManager.GetInstance().Deserialize(stream, beforeMatchEngine);
                    break;
            }
        }

        // Steps 9 to 11 of a load: the derived state, the visitor groups and the guest records.
        private void RebuildAfterLoad()
        {
            UserData club = udat_ ?? UserData.GetInstance();
            club.Init_matchDispList();
            LeagueData.Update_mapAchive();
            // The map's refresh searches the special corners again over the loaded grounds. What each
            // combination found in its last search is kept as the save holds it: it is only the search's
            // working value, and a save whose last search came before its grounds last changed (a new club's,
            // saved before anything was built) would otherwise save back other bytes than it was loaded from.
            int[] searched = SpecialConnerData.Get_checkValues();
            mapMain_.Update_mapchipBaseInfo(false, null);
            SpecialConnerData.Set_checkValues(searched);
            if (club.paramI_[UserData.PARAMI_CAMERASCALE_GAMEFORM] == 0)
            {
                club.paramI_[UserData.PARAMI_CAMERASCALE_GAMEFORM] = 100;
            }
            eventScreens_.Show_loadedClub(club.paramI_[UserData.PARAMI_CAMERASCALE_GAMEFORM]);
            if (sysSave_?.ints != null && sysSave_.ints.Length > SYSSAVEI_TITLEANIME_UNIFORM)
            {
                sysSave_.ints[SYSSAVEI_TITLEANIME_UNIFORM] = club.selectUniform_;
            }
            SchoolManager grounds = SchoolManager.GetInstance();
            grounds.Check_groupListAll();

            PlayerData[] players = playerData_;
            if (players.Length >= 2 && players[players.Length - 2].Is_guestData())
            {
                players[players.Length - 2].flag_ &= ~PlayerData.FLG_GUESTDATA;
            }
            if (players.Length > 0)
            {
                for (int cIndex = 0; cIndex < grounds.playerList_.Size(); cIndex++)
                {
                    Player c = grounds.playerList_.ElementAt(cIndex);
                    if (c.Is_charaType_schoolGuest() && !c.Get_playerData().Is_guestData())
                    {
                        c.paramI_[Player.PARAMI_PLAYERDATAID] = players.Length - 1;
                    }
                }
            }
        }

        // ---- a new game ---------------------------------------------------------------------------

        /// <summary>
        /// Resets every live state to that of a new game: the club state, the grounds and their map, every
        /// table, the standing facilities, the match manager, the club screen and the camera, the computer
        /// squads. Used by both NewGame and LoadGame.
        /// </summary>
        public void NewData()
        {
            UserData club = udat_ ?? UserData.GetInstance();
            club.Init_common();
            SchoolManager.GetInstance().Init();
            try
            {
                mapMain_.CreateMap();
            }
            catch (MissingResourceException e) when (e.IsMissing)
            {
                // Without the map archive (a build without content) the grounds stay empty.
                Log.Info("CreateMap", e);
            }
            // A map archive that is there but damaged or cut short, or a grounds map that does not load, fails
            // the new game or the load: no game starts on part of a map (the boot names such an archive first).
            NewGame_dataTables();
            NewGame_standingTenants();
            GameManager.GetInstance().Init();
            eventScreens_.Change_clubState(0);
            Camera cam = Camera.GetInstance();
            cam.Init();
            cam.Set_initPos(0);
            cam.Back_cameraPos();
            club.Proc_commonMethod();
        }

        /// <summary>
        /// Starts a new game in a slot with a club name, with the choices the new-game screens left on the
        /// title (carry-over data, the first player's position and bonus parameters, the game mode). On
        /// failure it raises and leaves no game loaded; the caller tells the player (NEWGAME_FAILED).
        /// </summary>
        public void NewGame(int slot, string name)
        {
            CheckSlot(slot);
            WaitWriteBehind();
            currentSaveSlot_ = slot;
            if (sysSave_?.ints != null)
            {
                sysSave_.ints[SYSSAVEI_CURRENT_SAVE] = slot;
                SaveSystem();
            }
            try
            {
                StartNewGame(name);
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                save_ = null;
                Log.Info("NewGame failed", e);
                throw;
            }
        }

        private void StartNewGame(string name)
        {
            Start_newGameData(name);
            if (!SaveSystem())
            {
                Log.Info("NewGame: the system save could not be written");
            }
        }

        /// <summary>
        /// The new game itself, without a slot: a fresh game save in memory, every live state reset, the
        /// starting club with its first player. NewGame writes the system save after it; a headless run (the
        /// match and season tools) plays on this alone.
        /// </summary>
        public void Start_newGameData(string name)
        {
            Property save = NewGameSave();
            save.strs![SAVES_NAME] = name ?? "";
            save.ints![SAVEI_TIME] = 0;
            save_ = save;
            eventNum_ = new int[eventData_.Length];
            delayEvents_ = new Vector<DelayEvent>();

            NewData();

            INewGameChoices? title = eventScreens_.New_gameChoices();
            bool useCarryOver = title != null && title.UseCarryOver;
            VenmarBase.GetInstance().NewGame(useCarryOver);
            UserData club = udat_ ?? UserData.GetInstance();
            club.NewGame();
            if (useCarryOver)
            {
                try
                {
                    club.Reflect_continueGameData(UserData.CONTINUEGAMEDATA_ALL);
                }
                catch (Exception e) when (e is not JThreadAbortException)
                {
                    Log.Info("carry-over data", e);
                }
                title!.CarriedOver();
            }

            // The first player: the club's own player, else the captain, at the chosen position.
            PlayerData hero = club.Get_createPlayerData() ?? club.GetCaptainData()
                ?? throw new InvalidOperationException("a new game needs a player: the player table has none to hire");
            int position = Math.Clamp(title?.Position ?? 0, 0, PlayerData.POSITIONID_MAX - 1);
            hero.Set_suitablePosition(position);
            hero.Reflect_positionLv_hero(position);
            Vector<PlayerData> members = club.memberPlayerDataList_;
            members.Remove(hero);
            if (position < members.Size())
            {
                PlayerData moved = members.ElementAt(position);
                members.RemoveElementAt(position);
                members.InsertElementAt(hero, position);
                members.Add(moved);
            }
            else
            {
                members.Add(hero);
            }
            club.Copy_memberPlayerData();
            if (!(Is_ending() && useCarryOver))
            {
                int[] bonus = title?.ParamBonus ?? new int[PlayerData.PARAM_MAX];
                for (int k = 0; k < PlayerData.PARAM_MAX; k++)
                {
                    hero.param_base_[k] = Team.ROLE_INITPARAM[position][k] + (k < bonus.Length ? bonus[k] : 0);
                }
                hero.Set_lv(hero.initLv_, false);
            }

            int mode = title?.Mode ?? 0;
            save.ints[SAVEI_GAMEMODE] = mode;
            if (mode == GAMEMODE_HARD)
            {
                foreach (TeamData t in teamData_)
                {
                    if (!t.Is_userTeamData())
                    {
                        t.SetWarP(t.Get_warPotential() * 2 + 150);
                    }
                }
            }
        }
    }

    /// <summary>A game save that did not complete; the slot keeps its previous save.</summary>
    public class GameSaveException : System.IO.IOException
    {
        public GameSaveException(string message) : base(message)
        {
        }

        public GameSaveException(string message, Exception? cause) : base(message, cause)
        {
        }
    }

    /// <summary>A game-save record that is missing or cannot be read: the title offers the slot afresh.</summary>
    public class GameSaveDamagedException : IllegalFileException
    {
        public GameSaveDamagedException(Exception cause)
            : base("the game save is damaged: " + cause.Message)
        {
            Cause = cause;
        }

        /// <summary>What went wrong reading the record.</summary>
        public Exception Cause { get; }
    }
}
