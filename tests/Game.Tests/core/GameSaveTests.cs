/*
 * Plays, saves, damages and reloads games through the hub, and compares live state, stored records
 * and slot summaries after each step. A save touches two records: the slot's own, holding the
 * game, and the system save, holding the date, money and name that the title shows for each slot.
 * Most tests check that the two change together or not at all. Faults are injected in two ways: a
 * hook on Storage that throws while a temporary file is being written, and stored records that are
 * rewritten with bad content. The constructor builds a fresh scope, a seeded generator and loaded
 * tables, which NewGame and the tests then rely on.
 */
using System;
using System.IO;
using System.Linq;
using game.tests.content;
using game.tests.support;
using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.events;
using game.rules.match;
using game.screens;

namespace game.tests.core
{
    /// <summary>
    /// The game save over the game's own tables (the facility table excepted, whose records are not built
    /// yet): a new game, saving to a slot, loading it back, the slot summaries and every failure path.
    /// </summary>
    [Collection("Core")]
    public sealed class GameSaveTests : IDisposable
    {
        private readonly CoreScope scope_ = new CoreScope();
        private readonly AppData hub_;
        private readonly UserData club_;
        /// <summary>
        /// Field initialisers run before the constructor body, so this keeps the generator that was
        /// in use before the seeded one replaces it, and Dispose can put it back.
        /// </summary>
        private readonly JRandom random_ = GameUtil.GetRandom();

        public GameSaveTests()
        {
            // The scope already exists at this point, since field initialisers run first; the hub
            // and the club are fetched after it so that the tests work on the instances that
            // belong to it.
            hub_ = AppData.GetInstance();
            club_ = UserData.GetInstance();
            // A fixed seed makes whatever a new game draws at random the same on each run.
            GameUtil.SetRandom(new JRandom(11));
            CoreScope.NewSystemSave(hub_);
            ContentTables.Load(hub_);
            // The first test looks for this 3 again in the system save, as the uniform of the
            // title animation.
            club_.selectUniform_ = 3;
        }

        public void Dispose()
        {
            // The rules state is reset and the generator restored before the scope they were used
            // in is taken down.
            RulesState.Reset();
            GameUtil.SetRandom(random_);
            scope_.Dispose();
        }

        /// <summary>
        /// A record that was never written gives an empty array rather than null, so tests can use
        /// Assert.Empty for an unused slot.
        /// </summary>
        private byte[] Record(int record) => RecordStore.OpenRecordStore(AppData.RS_SYSTEM).ReadRecord(record) ?? Array.Empty<byte>();

        /// <summary>
        /// The path is for tests that compare or damage the stored file itself, below the level of
        /// the record store.
        /// </summary>
        private string File_(int record) => scope_.RecordFile(record);

        /// <summary>
        /// Null means that no notice is showing at the moment, which is how a test tells a silent
        /// failure from one the player is told about.
        /// </summary>
        private static string? Notice() => Toast.GetCurrent(JSystem.CurrentTimeMillis());

        // Plays a little: the calendar, money, a league joined and a round booked, counters, a delayed event.
        private void Play()
        {
            // Needs a game begun by NewGame, since save_ is null without one. The changes are
            // spread over calendar, money, league, points, counters, delayed events and player
            // growth, so that a block left out of saving or loading shows up as a difference.
            Property save = hub_.save_!;
            save.ints![AppData.SAVEI_YEAR] = 1;
            save.ints[AppData.SAVEI_MONTH] = 7;
            save.ints[AppData.SAVEI_WEEK] = 2;
            save.ints[AppData.SAVEI_TIME] = 54000;
            hub_.AddMoney(123456, UserData.RECORD_ID_MATCH);
            LeagueData.RegistLeague(club_.selectLeagueId_);
            GameManager.GetInstance().score_ = new[] { 70, 66 };
            club_.Update_league();
            club_.league_setu_ = 1;
            club_.Add_researchPoint(UserData.RESEARCHP_TRAINING, 40);
            hub_.eventNum_[3] = 2;
            hub_.delayEvents_.Add(new DelayEvent(1, 2, 3, -1, -1, "引数", null));
            hub_.playerData_[1].Add_exp(500, false);
        }

        [Fact]
        public void A_new_game_saved_to_a_slot_loads_back_with_every_block_equal_and_saves_the_same_bytes_again()
        {
            hub_.NewGame(0, "テストクラブ");
            Assert.Equal("テストクラブ", hub_.save_!.strs![AppData.SAVES_NAME]);
            Assert.Equal(10000, hub_.GetMoney());
            Assert.NotEmpty(club_.memberPlayerDataList_.ToArray());
            Play();
            hub_.SetSavePlace(UserData.SAVEPLACE_SOCCER);
            Assert.True(hub_.SaveGameOrTell(false));
            Assert.Equal(32, hub_.saveLine_);
            byte[] first = Record(AppData.RSSYS_SAVE1);
            // The blocks are cloned, so the next game cannot alter the bytes they are later
            // compared with.
            byte[]?[] blocks = hub_.save_.bins!.Select(b => (byte[]?)b!.Clone()).ToArray();

            // a different game in between, then the load
            hub_.NewGame(1, "別のクラブ");
            // The game in between must really differ, otherwise the load could do nothing and the
            // comparison below would still pass.
            Assert.NotEqual(blocks[AppData.SAVEB_USERDATA], hub_.PackBlock(AppData.SAVEB_USERDATA));
            hub_.LoadGame(0, false);
            Assert.Equal(UserData.SAVEPLACE_SOCCER, club_.savePlace_);
            Assert.Equal("テストクラブ", hub_.save_!.strs![AppData.SAVES_NAME]);
            Assert.Equal(10000 + 123456, hub_.GetMoney());
            Assert.Equal(2, hub_.eventNum_[3]);
            Assert.Equal("引数", hub_.delayEvents_.ElementAt(0).args_);
            Assert.Equal(UserData.MATCHINFOJOIN_LEAGUE, club_.matchInfoJoin_);
            // PackBlock packs the live state afresh, so equal bytes show that the loaded objects,
            // and not just the stored arrays, match the game that was saved. The message names the
            // block that differs.
            for (int b = 0; b < AppData.SAVEB_END; b++)
            {
                Assert.True(blocks[b]!.SequenceEqual(hub_.PackBlock(b)), "block " + b + " differs after the load");
            }
            // Saving straight after loading must give an identical record: nothing may be lost,
            // added or reordered on the way through.
            Assert.True(hub_.SaveGameOrTell(false));
            Assert.Equal(first, Record(AppData.RSSYS_SAVE1));
            Assert.Equal(3, hub_.sysSave_!.ints![AppData.SYSSAVEI_TITLEANIME_UNIFORM]);
        }

        /// <summary>
        /// Record 0 is the system save; the slots follow as 1 and 2 for manual saves, then 3 and 4
        /// for automatic ones. Each row also names where that save's date, money and name stand in
        /// the system save's arrays.
        /// </summary>
        [Theory]
        [InlineData(1, false, 2, 7, 5, 3)]
        [InlineData(0, true, 3, 32, 8, 6)]
        [InlineData(0, false, 1, 6, 4, 2)]
        [InlineData(1, true, 4, 33, 9, 7)]
        public void Each_slot_and_kind_writes_its_record_and_its_summary(int slot, bool auto, int record, int dateEntry, int moneyEntry, int nameEntry)
        {
            hub_.NewGame(slot, "クラブ" + slot);
            Property save = hub_.save_!;
            save.ints![AppData.SAVEI_WEEK] = 2;
            hub_.SubMoney(500, UserData.RECORD_ID_ELSE);
            hub_.SaveGame(auto, true);
            Assert.NotEmpty(Record(record));
            // A save may write only its own record, so the other three must still be empty.
            foreach (int other in Enumerable.Range(1, 4).Where(r => r != record))
            {
                Assert.Empty(Record(other));
            }
            Property sys = hub_.sysSave_!;
            // In the first year the date is month times 100 plus week. A new game starts in month
            // 3, so week 2 gives 302; the money is 10000 - 500, kept as text.
            Assert.Equal(302, sys.ints![dateEntry]);
            Assert.Equal("9500", sys.strs![moneyEntry]);
            Assert.Equal("クラブ" + slot, sys.strs[nameEntry]);
            Assert.Equal(302, hub_.Get_saveSummary(slot, auto).Date);
            // A date of -1 marks a slot without a save, here the other slot of the same kind.
            Assert.Equal(-1, hub_.Get_saveSummary(1 - slot, auto).Date);
            // and the system save on disk says so too
            hub_.LoadSystem();
            // Reading the system save back from disk shows that the summary was written, and not
            // only changed in memory.
            Assert.Equal(302, hub_.sysSave_!.ints![dateEntry]);
        }

        // Makes every atomic write of record 0 (the system save) fail until undone.
        private void BreakSystemSave(bool broken)
        {
            // The hook is given the path of the temporary file, whose name contains the record's
            // file name followed by a dot. Matching the dot as well keeps a record whose name
            // merely begins the same from being hit. Passing false removes whatever hook is set.
            string name = RecordStore.GetFileName(AppData.RS_SYSTEM, AppData.RSSYS_SYSSAVE);
            Storage.partialWriteHook_ = broken ? temp =>
            {
                if (Path.GetFileName(temp).Contains(name + ".", StringComparison.Ordinal))
                {
                    throw new IOException("disk full");
                }
            } : null;
        }

        /// <summary>
        /// The game record and its summary must agree. When the system save cannot be written, the
        /// slot's file has to hold its previous bytes and the summary its previous date, so the
        /// game of year 5 leaves no trace in either.
        /// </summary>
        [Fact]
        public void A_save_whose_summary_cannot_be_written_fails_and_the_slot_keeps_its_last_good_save()
        {
            hub_.NewGame(0, "クラブ");
            Assert.True(hub_.SaveGameOrTell(false));
            byte[] good = File.ReadAllBytes(File_(AppData.RSSYS_SAVE1));

            hub_.save_!.ints![AppData.SAVEI_YEAR] = 5;
            BreakSystemSave(true);
            Assert.False(hub_.SaveGameOrTell(false));
            Assert.NotNull(Notice());
            Assert.Contains("【32】", hub_.sysSave_!.strs![AppData.SYSSAVES_ERROR]);
            Assert.Equal(good, File.ReadAllBytes(File_(AppData.RSSYS_SAVE1)));
            Assert.Equal(300, hub_.sysSave_.ints![AppData.SYSSAVEI_SAVE1_DATE]);
            // SaveGame reports the same fault by throwing, while SaveGameOrTell turns it into
            // false and a notice for the player.
            Assert.Throws<GameSaveException>(() => hub_.SaveGame(false, true));

            // a slot never saved before stays empty
            BreakSystemSave(true);
            // The automatic slot has no earlier save to return to, so going back means an empty
            // record and a date of -1.
            Assert.Throws<GameSaveException>(() => hub_.SaveGame(true, true));
            Assert.Empty(Record(AppData.RSSYS_AUTO1));
            Assert.Equal(-1, hub_.Get_saveSummary(0, true).Date);

            BreakSystemSave(false);
            hub_.LoadSystem();
            // With writing possible again, both the summary and the game read from disk are still
            // those of the first save: date 300 and year 0.
            Assert.Equal(300, hub_.Get_saveSummary(0, false).Date);
            hub_.LoadGame(0, false);
            Assert.Equal(0, hub_.save_!.ints![AppData.SAVEI_YEAR]);
        }

        // The faults a disk gives a write: no space (ENOSPC), a read-only disk (EROFS), a folder the user may not write.
        private static Exception DiskFault(string fault, string temp) => fault switch
        {
            "full" => new IOException("No space left on device : '" + temp + "'", 28),
            "readonly" => new IOException("Read-only file system : '" + temp + "'", 30),
            _ => new UnauthorizedAccessException("Access to the path '" + temp + "' is denied."),
        };

        /// <summary>
        /// Each row breaks either the slot's record or the system save with one kind of disk fault.
        /// The player should get the same plain reason whichever of the two writes failed, while
        /// the technical text goes only to the error log.
        /// </summary>
        [Theory]
        [InlineData("full", AppData.RSSYS_AUTO1, AppData.SAVE_FAILED_NO_SPACE)]
        [InlineData("full", AppData.RSSYS_SYSSAVE, AppData.SAVE_FAILED_NO_SPACE)]
        [InlineData("readonly", AppData.RSSYS_AUTO1, AppData.SAVE_FAILED_NOT_WRITABLE)]
        [InlineData("denied", AppData.RSSYS_AUTO1, AppData.SAVE_FAILED_NOT_WRITABLE)]
        [InlineData("denied", AppData.RSSYS_SYSSAVE, AppData.SAVE_FAILED_NOT_WRITABLE)]
        public void A_save_the_disk_refuses_tells_the_player_why_in_plain_words_and_the_log_keeps_the_detail(string fault, int failing, string told)
        {
            hub_.NewGame(0, "クラブ");
            Assert.True(hub_.SaveGameOrTell(true));
            byte[] good = File.ReadAllBytes(File_(AppData.RSSYS_AUTO1));
            // Moving to week 3 makes the second save differ from the first, so a slot that was
            // wrongly overwritten would show other bytes and the date 303.
            hub_.save_!.ints![AppData.SAVEI_WEEK] = 3;
            string name = RecordStore.GetFileName(AppData.RS_SYSTEM, failing);
            // every write of that record fails, the error log's own write after the failure too
            Storage.partialWriteHook_ = temp =>
            {
                if (Path.GetFileName(temp).StartsWith("~" + name + ".", StringComparison.Ordinal))
                {
                    throw DiskFault(fault, temp);
                }
            };
            // The hook is static and would outlive this call, so it is removed even if the save
            // throws.
            try
            {
                Assert.False(hub_.SaveGameOrTell(true));
            }
            finally
            {
                Storage.partialWriteHook_ = null;
            }
            // one notice, the game save's own: the game was not saved, and why; no path, no system error
            Assert.Equal(Texts.LT(told), Notice());
            // The disk's exception is wrapped in a GameSaveException here, so the classification
            // has to look at the cause and not only at the outer type.
            Assert.Equal(fault == "full" ? AppData.SaveFailure.NoSpace : AppData.SaveFailure.NotWritable,
                AppData.ClassifySaveFailure(new GameSaveException("x", DiskFault(fault, "t"))));
            // the log keeps what went wrong and where the save was
            string log = hub_.sysSave_!.strs![AppData.SYSSAVES_ERROR]!;
            // The log is read from the system save in memory, because in the rows that break that
            // record it cannot reach the disk. The bracketed number tells the two failures apart:
            // 32 for the system save, 127 for the game record.
            Assert.Contains(failing == AppData.RSSYS_SYSSAVE ? "【32】" : "【127】", log);
            Assert.Contains(fault == "full" ? "No space left on device" : fault == "readonly" ? "Read-only file system" : "denied", log);
            // and the slot keeps its last good save
            Assert.Equal(good, File.ReadAllBytes(File_(AppData.RSSYS_AUTO1)));
            Assert.Equal(300, hub_.Get_saveSummary(0, true).Date);
            // A refused write must clean up after itself, or temporary files would gather beside
            // the records.
            Assert.Empty(Directory.GetFiles(scope_.Records, "*.tmp").Select(Path.GetFileName));
        }

        [Fact]
        public void A_crash_in_the_middle_of_writing_the_game_record_loses_nothing()
        {
            hub_.NewGame(0, "クラブ");
            hub_.SaveGame(false, true);
            byte[] good = File.ReadAllBytes(File_(AppData.RSSYS_SAVE1));
            hub_.save_!.ints![AppData.SAVEI_YEAR] = 4;
            string name = RecordStore.GetFileName(AppData.RS_SYSTEM, AppData.RSSYS_SAVE1);
            // Throwing while the temporary file is being written imitates a cut in the middle of a
            // save. The real file is replaced only by a finished one, so it must still hold the
            // earlier bytes.
            Storage.partialWriteHook_ = temp =>
            {
                if (Path.GetFileName(temp).Contains(name + ".", StringComparison.Ordinal))
                {
                    throw new IOException("power lost");
                }
            };
            Assert.ThrowsAny<IOException>(() => hub_.SaveGame(false, true));
            Storage.partialWriteHook_ = null;
            Assert.Equal(good, File.ReadAllBytes(File_(AppData.RSSYS_SAVE1)));
            Assert.DoesNotContain(Directory.GetFiles(scope_.Records), f => f.EndsWith(".tmp", StringComparison.Ordinal));
            // The summary may not run ahead of the record: year 4 never reached the slot, so the
            // date is still 300.
            Assert.Equal(300, hub_.sysSave_!.ints![AppData.SYSSAVEI_SAVE1_DATE]);
        }

        /// <summary>
        /// Deletion also has to be written to the system save. If that fails, DeleteGameSave
        /// returns false, tells the player and leaves the slot listed; only a written deletion sets
        /// the date to -1, which the reload from disk confirms.
        /// </summary>
        [Fact]
        public void Deleting_a_save_empties_its_summary_and_a_deletion_that_cannot_be_written_keeps_the_save()
        {
            hub_.NewGame(1, "クラブ");
            hub_.SaveGame(false, true);
            BreakSystemSave(true);
            Assert.False(hub_.DeleteGameSave(1, false));
            Assert.NotNull(Notice());
            Assert.Equal(300, hub_.Get_saveSummary(1, false).Date);
            BreakSystemSave(false);
            Assert.True(hub_.DeleteGameSave(1, false));
            Assert.Equal(-1, hub_.Get_saveSummary(1, false).Date);
            hub_.LoadSystem();
            Assert.Equal(-1, hub_.sysSave_!.ints![AppData.SYSSAVEI_SAVE2_DATE]);
        }

        [Fact]
        public void The_title_never_offers_an_empty_or_a_stale_save()
        {
            hub_.NewGame(0, "新しい名前");
            hub_.save_!.ints![AppData.SAVEI_MONTH] = 9;
            // The record now holds month 9, which is date 900. The summary is then set to
            // something else by hand, and Get_saveSummary must answer from the record.
            hub_.SaveGame(false, true);
            // the system save still tells of an older save of the slot
            AppData.SetSummary(hub_.sysSave_!, 0, false, new AppData.SaveSummary(1203, "古い名前", "5"));
            AppData.SaveSummary offered = hub_.Get_saveSummary(0, false);
            Assert.Equal((900, "新しい名前", "10000"), (offered.Date, offered.Name, offered.Money));
            // it lists a save whose record is empty
            AppData.SetSummary(hub_.sysSave_!, 1, true, new AppData.SaveSummary(1203, "幽霊", "5"));
            // Nothing was ever saved to this slot, so the listed summary has no record behind it
            // and must count as empty.
            Assert.Equal(-1, hub_.Get_saveSummary(1, true).Date);
            // or a record that does not read
            File.WriteAllBytes(File_(AppData.RSSYS_AUTO2), new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 });
            Assert.Equal(-1, hub_.Get_saveSummary(1, true).Date);
        }

        /// <summary>
        /// Changes the content of a stored record and writes it back through the record store, so
        /// the record itself stays well formed and the load gets as far as the altered content.
        /// Damage to the file itself is tested separately, by flipping a bit on disk.
        /// </summary>
        private void Rewrite(int record, Action<Property> change)
        {
            Property p = new Property();
            p.Load(Record(record));
            change(p);
            RecordStore.OpenRecordStore(AppData.RS_SYSTEM).WriteRecord(record, p.ToByteArray());
        }

        /// <summary>
        /// Whatever is wrong with a record, LoadGame must throw the one exception type and leave
        /// save_ null, so that no half-loaded game can be played or saved. The good bytes are put
        /// back before the next kind of damage, so each case has a single cause.
        /// </summary>
        [Fact]
        public void A_damaged_record_is_the_saves_damaged_error_and_leaves_no_game_loaded()
        {
            hub_.NewGame(0, "クラブ");
            hub_.SaveGame(false, true);
            byte[] good = Record(AppData.RSSYS_SAVE1);

            // no save at all
            GameSaveDamagedException e = Assert.Throws<GameSaveDamagedException>(() => hub_.LoadGame(1, true));
            Assert.Null(hub_.save_);

            // a club-state block cut short or with bytes after it
            Rewrite(AppData.RSSYS_SAVE1, p => p.bins![AppData.SAVEB_USERDATA] = p.bins[AppData.SAVEB_USERDATA]![..^3]);
            // Three bytes are missing at the end of the block, so reading runs out of data; the
            // reader's own exception is kept as the cause.
            e = Assert.Throws<GameSaveDamagedException>(() => hub_.LoadGame(0, false));
            Assert.IsAssignableFrom<EndOfStreamException>(e.Cause);
            Assert.Null(hub_.save_);
            RecordStore.OpenRecordStore(AppData.RS_SYSTEM).WriteRecord(AppData.RSSYS_SAVE1, good);
            Rewrite(AppData.RSSYS_SAVE1, p => p.bins![AppData.SAVEB_USERDATA] = p.bins[AppData.SAVEB_USERDATA]!.Concat(new byte[] { 9 }).ToArray());
            Assert.Throws<GameSaveDamagedException>(() => hub_.LoadGame(0, false));

            // a table block that claims more rows than are there
            RecordStore.OpenRecordStore(AppData.RS_SYSTEM).WriteRecord(AppData.RSSYS_SAVE1, good);
            Rewrite(AppData.RSSYS_SAVE1, p => p.bins![AppData.SAVEB_PLAYERDATA] = new byte[] { 0x7F, 0xFF, 0, 0 });
            Assert.Throws<GameSaveDamagedException>(() => hub_.LoadGame(0, false));

            // more event counters than events
            RecordStore.OpenRecordStore(AppData.RS_SYSTEM).WriteRecord(AppData.RSSYS_SAVE1, good);
            // One counter more than the table has events cannot be matched to a row. Fewer
            // counters are allowed, as the test of older records shows.
            Rewrite(AppData.RSSYS_SAVE1, p => p.pros![0].ints = new int[hub_.eventData_.Length + 1]);
            Assert.Throws<GameSaveDamagedException>(() => hub_.LoadGame(0, false));

            // a record whose frame is broken
            RecordStore.OpenRecordStore(AppData.RS_SYSTEM).WriteRecord(AppData.RSSYS_SAVE1, good);
            byte[] file = File.ReadAllBytes(File_(AppData.RSSYS_SAVE1));
            // Flipping a single bit in the middle of the file is enough for the load to reject the
            // record.
            file[file.Length / 2] ^= 0x40;
            File.WriteAllBytes(File_(AppData.RSSYS_SAVE1), file);
            Assert.Throws<GameSaveDamagedException>(() => hub_.LoadGame(0, false));
            Assert.Null(hub_.save_);

            // a club holding coins it cannot hold
            hub_.NewGame(0, "クラブ");
            // The failed loads left no game, so a new one is begun first. The negative balance is
            // saved without complaint; it is the load that checks the range and refuses it.
            club_.Ledger.RestoreResearchPoints(new[] { 0, 0, -6385 });
            hub_.SaveGame(false, true);
            e = Assert.Throws<GameSaveDamagedException>(() => hub_.LoadGame(0, false));
            Assert.IsType<IllegalFileException>(e.Cause);
            Assert.Null(hub_.save_);
        }

        /// <summary>
        /// Three kinds of older data meet in one load: a record with only ten ints, a camera scale
        /// of 0, and an events table that has grown by three rows since the save.
        /// </summary>
        [Fact]
        public void Older_records_load_with_defaults_and_a_longer_events_table_keeps_zero_counters()
        {
            hub_.NewGame(0, "クラブ");
            hub_.eventNum_[1] = 7;
            club_.paramI_[UserData.PARAMI_CAMERASCALE_GAMEFORM] = 0;
            hub_.SaveGame(false, true);
            Rewrite(AppData.RSSYS_SAVE1, p => p.ints = p.ints![..10]);
            int events = hub_.eventData_.Length;
            hub_.eventData_ = hub_.eventData_.Concat(new EventData?[3]).ToArray();

            hub_.LoadGame(0, false);
            Property save = hub_.save_!;
            // The short array is extended to SAVEI_END, so code may index any entry; the added
            // ones, such as the game mode, read 0.
            Assert.Equal(AppData.SAVEI_END, save.ints!.Length);
            Assert.Equal(0, save.ints[AppData.SAVEI_GAMEMODE]);
            Assert.Equal(events + 3, hub_.eventNum_.Length);
            Assert.Equal(7, hub_.eventNum_[1]);
            // Counters keep their places, event 1 still at 7, and the three new rows start at
            // zero, so their events count as not yet run.
            Assert.Equal(new int[3], hub_.eventNum_[events..]);
            // A stored scale of 0 is replaced by 100, both in the club's parameter and in the game
            // form that uses it.
            Assert.Equal(100, club_.paramI_[UserData.PARAMI_CAMERASCALE_GAMEFORM]);
            Assert.Equal(100, hub_.frmGame_!.scale_);
        }

        /// <summary>
        /// Both time entries get the same value before an automatic save, and the load must hand it
        /// back exactly, without resetting or rounding the clock.
        /// </summary>
        [Fact]
        public void The_time_of_an_interrupted_month_end_save_is_kept_as_set()
        {
            hub_.NewGame(0, "クラブ");
            Property save = hub_.save_!;
            save.ints![AppData.SAVEI_TIME_OLD] = 107730;
            save.ints[AppData.SAVEI_TIME] = save.ints[AppData.SAVEI_TIME_OLD];
            hub_.SaveGame(true, true);
            hub_.LoadGame(0, true);
            Assert.Equal(107730, hub_.save_!.ints![AppData.SAVEI_TIME]);
        }

        [Fact]
        public void A_new_game_sets_up_the_hero_at_the_chosen_position_and_the_hard_mode_strengthens_every_other_team()
        {
            // NewGame takes the hero's position, the extra points and the mode from the title
            // form, so they must be set before it is called. They are put back in the finally
            // block, so that the choices do not outlast a failed start.
            TitleForm title = hub_.frmTitle_!;
            title.createPlayerSuitablePosition_ = 2;
            title.createPlayerUpParam = new[] { 1, 0, 0, 0, 0, 4 };
            title.setGameMode_ = AppData.GAMEMODE_HARD;
            int[] warP = hub_.teamData_.Select(t => t.xls_warPotential_).ToArray();
            try
            {
                hub_.NewGame(0, "ハード");
            }
            finally
            {
                title.setGameMode_ = 0;
                title.createPlayerSuitablePosition_ = 0;
                title.createPlayerUpParam = new int[6];
            }
            PlayerData hero = club_.Get_createPlayerData()!;
            Assert.Same(hero, club_.memberPlayerDataList_.ElementAt(2));
            Assert.Equal(2, hero.Get_suitablePosition());
            // The second number in each sum is the extra point chosen on the title: 5 + 1 = 6 for
            // the first value and 1 + 4 = 5 for the last, the others unchanged.
            Assert.Equal(new[] { 5 + 1, 4, 5, 8, 4, 1 + 4 }, hero.param_base_);
            Assert.True(hero.positionLv_[2] >= 10);
            foreach (Vector<PlayerData>[] slot in club_.memberPlayerDataList_save_)
            {
                // A new game also fills the first stored line-up of each slot, so choosing one
                // gives the current members in the same order.
                Assert.Equal(club_.memberPlayerDataList_.ToArray(), slot[0].ToArray());
            }
            Assert.Equal(AppData.GAMEMODE_HARD, hub_.save_!.ints![AppData.SAVEI_GAMEMODE]);
            // Team 0 is the player's own club and is left out of the strengthening. Another team
            // goes from, say, 100 to 100 * 2 + 150 = 350, but never above WARPOTENTIAL_MAX.
            for (int t = 1; t < warP.Length; t++)
            {
                Assert.Equal(Math.Min(warP[t] * 2 + 150, TeamData.WARPOTENTIAL_MAX), hub_.teamData_[t].Get_warPotential());
            }
            Assert.Equal(UserData.NEWGAME_TEAMEVA, hub_.teamData_[0].Get_warPotential());
        }

        /// <summary>
        /// The data carried into the next game lies in seven blocks of the system save. They are
        /// replaced as a group: if the write fails, all seven must still be the earlier ones, in
        /// memory as well as on disk.
        /// </summary>
        [Fact]
        public void Carry_over_data_that_cannot_be_written_leaves_the_blocks_as_they_were()
        {
            hub_.NewGame(0, "クラブ");
            club_.Set_continueGameData();
            byte[][] written = Enumerable.Range(0, 7).Select(k => hub_.sysSave_!.bins![k]!).ToArray();
            // The player block has one record of fixed size for each row of the player table,
            // whether or not the player is in the club.
            Assert.Equal(hub_.playerData_.Length * UserData.CONTINUE_PLAYER_RECORD_SIZE, written[UserData.CONTINUEGAMEDATA_PLAYER].Length);

            // The new level makes the player block different from the one already written, so a
            // block that was replaced despite the failure would be noticed.
            hub_.playerData_[2].lv_ = 77;
            BreakSystemSave(true);
            Assert.ThrowsAny<IOException>(() => club_.Set_continueGameData());
            BreakSystemSave(false);
            for (int k = 0; k < 7; k++)
            {
                Assert.Equal(written[k], hub_.sysSave_!.bins![k]);
            }
            hub_.LoadSystem();
            Assert.Equal(written[UserData.CONTINUEGAMEDATA_PLAYER], hub_.sysSave_!.bins![UserData.CONTINUEGAMEDATA_PLAYER]);
        }
    }
}
