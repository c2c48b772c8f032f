/*
 * Checks how AppData writes, reads back and repairs the system save, record 0 of store 0, with
 * real files in the directory of a CoreScope. Many tests begin with FirstStart, which leaves a
 * save in memory and a stored record of defaults. They then change values, call SaveSystem, harm
 * files with Damage or make writes fail through Storage.partialWriteHook_, and call LoadSystem to
 * see what survives. A reset rebuilds the slot summaries from the game saves, which WriteGameSave
 * puts into the same store.
 */
using System;
using System.IO;
using System.Linq;
using game.tests.support;
using venmar.util;
using Xunit;
using game.rules.core;
using Main = game.screens.Main;

namespace game.tests.core
{
    [Collection("Core")]
    public sealed class SystemSaveTests : IDisposable
    {
        private readonly CoreScope scope_ = new CoreScope();
        private readonly AppData hub_;

        public SystemSaveTests()
        {
            hub_ = AppData.GetInstance();
        }

        public void Dispose() => scope_.Dispose();

        // The first start: the five records of store 0 made empty, the defaults written.
        private void FirstStart()
        {
            // False is the answer when no system save is stored yet; one that is damaged beyond
            // repair throws instead.
            Assert.False(hub_.LoadSystem());
            CoreScope.NewSystemSave(hub_);
        }

        /// <summary>
        /// Writes through RecordStore and not through the hub, so the slot summaries in the system
        /// save do not learn of the game until a reset rebuilds them. Year, month and week sit at
        /// positions 1 to 3.
        /// </summary>
        private static void WriteGameSave(int record, int year, int month, int week, long money, string name)
        {
            Property game = new Property(null, new[] { 1, year, month, week, 0 }, new[] { money }, new[] { name }, null);
            RecordStore.OpenRecordStore(AppData.RS_SYSTEM).WriteRecord(record, game.ToByteArray());
        }

        /// <summary>
        /// Flips bits of the middle byte and keeps the length. The file must not be empty, and a
        /// second call on the same bytes would undo the first.
        /// </summary>
        private void Damage(string file)
        {
            byte[] bytes = File.ReadAllBytes(file);
            bytes[bytes.Length / 2] ^= 0x5A;
            File.WriteAllBytes(file, bytes);
        }

        private static string? Notice() => Toast.GetCurrent(JSystem.CurrentTimeMillis());

        /// <summary>
        /// A date of -1 marks an empty slot. Money is kept as text and reads "10000" even there.
        /// </summary>
        [Fact]
        public void AFreshInstallShowsEverySlotEmpty()
        {
            FirstStart();
            Property save = hub_.sysSave_!;
            Assert.Equal(44, save.ints!.Length);
            Assert.Equal(12, save.lngs!.Length);
            Assert.Equal(17, save.strs!.Length);
            Assert.Equal(9, save.bins!.Length);
            foreach (int date in new[] { AppData.SYSSAVEI_SAVE1_DATE, AppData.SYSSAVEI_SAVE2_DATE, AppData.SYSSAVEI_AUTO1_DATE, AppData.SYSSAVEI_AUTO2_DATE })
            {
                Assert.Equal(-1, save.ints[date]);
            }
            foreach (int money in new[] { AppData.SYSSAVES_SAVE1_MONEY, AppData.SYSSAVES_SAVE2_MONEY, AppData.SYSSAVES_AUTO1_MONEY, AppData.SYSSAVES_AUTO2_MONEY })
            {
                Assert.Equal("10000", save.strs[money]);
            }
            Assert.Equal(new[] { 147, 3, 3, 1, -1 }, new[] { save.ints[0], save.ints[3], save.ints[4], save.ints[36], save.ints[34] });
            Assert.Equal(-1, save.lngs[AppData.SYSSAVEL_NB_SEV_SECOND]);
            Assert.Equal("記録がありません", save.strs[AppData.SYSSAVES_HIGHSCORE_NAME]);
        }

        /// <summary>
        /// long.MaxValue - 1 shows that the score is kept to the last digit. The money high score
        /// and the high-speed flag were not set and must not pick up a value from the others.
        /// </summary>
        [Fact]
        public void WhatIsSavedLoadsBackInAFreshHub()
        {
            FirstStart();
            hub_.SetNbWinNetHighScore(long.MaxValue - 1);
            hub_.SetHighScore(123);
            hub_.Set_ending(true);
            hub_.sysSave_!.strs![AppData.SYSSAVES_USER_ID] = "user-7";
            hub_.sysSave_.bins![AppData.SYSSAVEB_IMG_ATLAS] = new byte[] { 9, 8, 7 };
            Assert.True(hub_.SaveSystem());

            // Dropping the instance makes sure that the values below come from the file and not
            // from memory.
            AppData.ResetInstance();
            AppData again = AppData.GetInstance();
            Assert.True(again.LoadSystem());
            Assert.False(again.sysSaveRestored_);
            Assert.Equal(long.MaxValue - 1, again.GetNbWinNetHighScore());
            Assert.Equal(0, again.sysSave_!.lngs![AppData.SYSSAVEL_MONEY_HIGHSCORE]);
            Assert.Equal(123, again.GetHighScore());
            Assert.True(again.Is_ending());
            Assert.False(again.Is_openHighSpeed());
            Assert.Equal("user-7", again.sysSave_.strs![AppData.SYSSAVES_USER_ID]);
            Assert.Equal(new byte[] { 9, 8, 7 }, again.sysSave_.bins![AppData.SYSSAVEB_IMG_ATLAS]);
            // the record on disk is scrambled with the game's record key, not stored in the clear
            byte[] stored = File.ReadAllBytes(scope_.RecordFile(0));
            // The clone keeps stored as it was read, whatever Unframe does to its argument, so the
            // second call gets the same bytes.
            Assert.Throws<IllegalFileException>(() => RecordStore.Unframe((byte[])stored.Clone(), Encrypter.BuiltInKey));
            Assert.NotEmpty(RecordStore.Unframe(stored, GameSettings.RecordKeyBytes()));
        }

        /// <summary>
        /// Stored entries are laid over the defaults by position: 100 to 109 fill the first ten
        /// numbers and the other 34 come from SYSSAVE_INTS. Of sixty stored numbers the first 44
        /// are taken, so the last one is 43.
        /// </summary>
        [Fact]
        public void AnOlderRecordKeepsTheDefaultsOfWhatItLacksAndExtraEntriesAreIgnored()
        {
            FirstStart();
            int[] few = Enumerable.Range(100, 10).ToArray();
            RecordStore.OpenRecordStore(0).WriteRecord(0, new Property(null, few, null, new[] { "name" }, null).ToByteArray());
            Assert.True(hub_.LoadSystem());
            int[] ints = hub_.sysSave_!.ints!;
            Assert.Equal(44, ints.Length);
            Assert.Equal(few, ints.Take(10));
            Assert.Equal(AppData.SYSSAVE_INTS.Skip(10), ints.Skip(10));
            Assert.Equal("10000", hub_.sysSave_.strs![AppData.SYSSAVES_SAVE1_MONEY]);

            RecordStore.OpenRecordStore(0).WriteRecord(0, new Property(null, Enumerable.Range(0, 60).ToArray(), null, null, null).ToByteArray());
            Assert.True(hub_.LoadSystem());
            Assert.Equal(44, hub_.sysSave_!.ints!.Length);
            Assert.Equal(43, hub_.sysSave_.ints[43]);
        }

        /// <summary>
        /// Saving 2000 turns the record with 1000 into the previous copy, so 1000 is what loads
        /// once the record is damaged.
        /// </summary>
        [Fact]
        public void ADamagedRecordGivesWayToItsPreviousCopy()
        {
            FirstStart();
            hub_.SetHighScore(1000);
            Assert.True(hub_.SaveSystem());
            hub_.SetHighScore(2000);
            Assert.True(hub_.SaveSystem());
            Damage(scope_.RecordFile(0));

            Assert.True(hub_.LoadSystem());
            Assert.True(hub_.sysSaveRestored_);
            Assert.Equal(1000, hub_.GetHighScore());
            Assert.Equal(Texts.LT(AppData.SYSSAVE_RESTORED), Notice());

            // the next save replaces the damaged record and leaves the sound previous copy alone
            hub_.SetHighScore(3000);
            Assert.True(hub_.SaveSystem());
            Damage(scope_.RecordFile(0));
            Assert.True(hub_.LoadSystem());
            // Had the save of 3000 moved the damaged record into the previous copy, there would be
            // nothing readable left to fall back on here.
            Assert.Equal(1000, hub_.GetHighScore());
        }

        /// <summary>
        /// A slot date is year * 10000 + month * 100 + week: 2, 5, 3 gives 20503 and 0, 3, 0 gives
        /// 300. SAVE2 was never written and AUTO1 is damaged; both come out as -1 and do not stop
        /// the reset.
        /// </summary>
        [Fact]
        public void WithBothCopiesDamagedTheResetRebuildsTheSlotSummariesFromTheGameSaves()
        {
            FirstStart();
            // a second, changed save, so that there is a previous copy to damage too
            hub_.SetHighScore(1);
            Assert.True(hub_.SaveSystem());
            WriteGameSave(AppData.RSSYS_SAVE1, 2, 5, 3, 123456789012L, "Hawks");
            WriteGameSave(AppData.RSSYS_AUTO2, 0, 3, 0, -50, "Owls");
            WriteGameSave(AppData.RSSYS_AUTO1, 1, 1, 1, 1, "broken");
            Damage(scope_.RecordFile(AppData.RSSYS_AUTO1));
            byte[] gameSave = File.ReadAllBytes(scope_.RecordFile(AppData.RSSYS_SAVE1));
            Damage(scope_.RecordFile(0));
            Damage(Path.Combine(scope_.Records, RecordStore.GetBackupFileName(0, 0)));
            byte[] damaged = File.ReadAllBytes(scope_.RecordFile(0));

            SystemSaveDamagedException e = Assert.Throws<SystemSaveDamagedException>(() => hub_.LoadSystem());
            // Handlers that catch IllegalFileException must catch this exception too.
            Assert.IsAssignableFrom<IllegalFileException>(e);

            Assert.True(hub_.ResetSystemSave());
            Assert.True(hub_.LoadSystem());
            Property save = hub_.sysSave_!;
            Assert.Equal(20503, save.ints![AppData.SYSSAVEI_SAVE1_DATE]);
            Assert.Equal("Hawks", save.strs![AppData.SYSSAVES_SAVE1_NAME]);
            Assert.Equal("123456789012", save.strs[AppData.SYSSAVES_SAVE1_MONEY]);
            Assert.Equal(-1, save.ints[AppData.SYSSAVEI_SAVE2_DATE]);
            Assert.Equal(-1, save.ints[AppData.SYSSAVEI_AUTO1_DATE]);
            Assert.Equal(300, save.ints[AppData.SYSSAVEI_AUTO2_DATE]);
            Assert.Equal("-50", save.strs[AppData.SYSSAVES_AUTO2_MONEY]);
            // the game saves are untouched and the damaged system record is kept aside
            Assert.Equal(gameSave, File.ReadAllBytes(scope_.RecordFile(AppData.RSSYS_SAVE1)));
            Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(scope_.Records, AppData.SYSSAVE_DAMAGED_FILE)));
        }

        /// <summary>
        /// After No the date of SAVE2 is still -1, although its game save exists. After Yes it is
        /// rebuilt as 0 * 10000 + 4 * 100 + 2 = 402.
        /// </summary>
        [Fact]
        public void TheResetIsOfferedToThePlayerAndMadeOnlyWhenAccepted()
        {
            FirstStart();
            WriteGameSave(AppData.RSSYS_SAVE2, 0, 4, 2, 777, "Kites");
            // Null at first, so that Assert.False below also fails if the callback never ran.
            bool? answer = null;
            hub_.OfferSystemSaveReset(done => answer = done);
            venmar.ui.Dialog dialog = venmar.ui.Dialog.current_!;
            Assert.Equal(venmar.ui.Dialog.DIALOG_YESNO, dialog.Kind);
            dialog.Close(venmar.ui.Dialog.BUTTON_NO);
            Assert.False(answer);
            Assert.Equal(-1, hub_.sysSave_!.ints![AppData.SYSSAVEI_SAVE2_DATE]);

            hub_.OfferSystemSaveReset(done => answer = done);
            venmar.ui.Dialog.current_!.Close(venmar.ui.Dialog.BUTTON_YES);
            Assert.True(answer);
            Assert.True(hub_.LoadSystem());
            Assert.Equal(402, hub_.sysSave_!.ints![AppData.SYSSAVEI_SAVE2_DATE]);
            Assert.Equal("Kites", hub_.sysSave_.strs![AppData.SYSSAVES_SAVE2_NAME]);
        }

        /// <summary>
        /// The hook throws while the temporary file is being written, before the stored record is
        /// replaced. SaveSystem must return false, show the notice, remove the temporary file and
        /// leave no listener set in RecordStore.
        /// </summary>
        [Fact]
        public void AWriteThatFailsIsReportedAndLeavesTheStoredRecordAsItWas()
        {
            FirstStart();
            hub_.SetHighScore(10);
            Assert.True(hub_.SaveSystem());
            byte[] before = File.ReadAllBytes(scope_.RecordFile(0));

            hub_.SetHighScore(20);
            Storage.partialWriteHook_ = _ => throw new IOException("no space left");
            Assert.False(hub_.SaveSystem());
            Storage.partialWriteHook_ = null;

            Assert.Equal(Texts.LT(AppData.SYSSAVE_WRITE_FAILED), Notice());
            Assert.Null(RecordStore.listener_);
            Assert.Equal(before, File.ReadAllBytes(scope_.RecordFile(0)));
            Assert.Empty(Directory.GetFiles(scope_.Records, "*.tmp"));
            Assert.True(hub_.LoadSystem());
            Assert.Equal(10, hub_.GetHighScore());
        }

        /// <summary>
        /// SaveSystem returns true without writing when the record already holds the same contents,
        /// and makes no previous copy then. The file itself counts too: once emptied, it is written
        /// again although nothing in memory has changed.
        /// </summary>
        [Fact]
        public void TheRecordIsWrittenOnlyWhenWhatItHoldsChanges()
        {
            FirstStart();
            string record = RecordStore.GetFileName(AppData.RS_SYSTEM, AppData.RSSYS_SYSSAVE);
            int writes = 0;
            // Counts the temporary files named after this record; other names add 0.
            Storage.partialWriteHook_ = temp => writes += Path.GetFileName(temp).StartsWith("~" + record + ".", StringComparison.Ordinal) ? 1 : 0;
            try
            {
                Assert.True(hub_.SaveSystem());
                Assert.Equal(0, writes);
                Assert.False(File.Exists(Path.Combine(scope_.Records, RecordStore.GetBackupFileName(0, 0))));

                hub_.SetHighScore(5);
                byte[] before = File.ReadAllBytes(scope_.RecordFile(0));
                Assert.True(hub_.SaveSystem());
                Assert.Equal(1, writes);
                // the record it replaced is its previous copy
                Assert.Equal(before, File.ReadAllBytes(Path.Combine(scope_.Records, RecordStore.GetBackupFileName(0, 0))));

                // a record emptied since (as a first start leaves it) is written again with the same contents
                File.WriteAllBytes(scope_.RecordFile(0), Array.Empty<byte>());
                Assert.True(hub_.SaveSystem());
                Assert.Equal(2, writes);
                Assert.True(hub_.LoadSystem());
                Assert.Equal(5, hub_.GetHighScore());
                Assert.True(hub_.SaveSystem());
                Assert.Equal(2, writes);
            }
            finally
            {
                // The hook is static and would otherwise stay in force for later tests.
                Storage.partialWriteHook_ = null;
            }
        }

        /// <summary>
        /// FirstStart is left out on purpose, so sysSave_ is null. SaveSystem must answer false and
        /// create no file.
        /// </summary>
        [Fact]
        public void WithoutASystemSaveNothingIsWrittenAndTheCallerIsTold()
        {
            Assert.Null(hub_.sysSave_);
            Assert.False(hub_.SaveSystem());
            Assert.False(File.Exists(scope_.RecordFile(0)));
        }

        /// <summary>
        /// While the service is not running, SaveSystem must leave its stored bytes alone and not
        /// replace them with an empty state. The second save checks that repeating it does no harm
        /// either.
        /// </summary>
        [Fact]
        public void ASaveBeforeTheOnlineServiceStartsKeepsTheServiceStateOfTheLastRun()
        {
            // a boot in an earlier test may have started the service's stand-in: start from none
            VenmarBase.ClearAll();
            FirstStart();
            hub_.sysSave_!.bins![AppData.SYSSAVEB_VENMAR_SERVICE] = new byte[] { 1, 2, 3 };
            Assert.True(hub_.SaveSystem());
            Assert.True(hub_.SaveSystem());
            Assert.True(hub_.LoadSystem());
            Assert.Equal(new byte[] { 1, 2, 3 }, hub_.sysSave_!.bins![AppData.SYSSAVEB_VENMAR_SERVICE]);
        }

        /// <summary>
        /// 10000 and 500 characters exceed the limit of 10240, so at least 260 must go from the
        /// front. The closing "!" would reveal a cut at the wrong end.
        /// </summary>
        [Fact]
        public void TheErrorLogKeepsItsLastCharacters()
        {
            hub_.InitSystemSaveData();
            hub_.sysSave_!.strs![AppData.SYSSAVES_ERROR] = new string('a', 10000);
            string entry = new string('b', 499) + "!";
            hub_.AppendSystemErrorLog(entry, Main.ERROR_LOG_MAX);
            string log = hub_.sysSave_.strs[AppData.SYSSAVES_ERROR]!;
            Assert.Equal(10240, log.Length);
            Assert.EndsWith(entry, log);
        }

        /// <summary>
        /// The first call stores the zone id. A later call neither overwrites a stored id nor
        /// answers with it: "Elsewhere/Zone" stays, while the returned id is the same as before.
        /// </summary>
        [Fact]
        public void TheFirstTimeZoneIsKeptOnce()
        {
            hub_.InitSystemSaveData();
            string id = hub_.GetTimeZone().GetID();
            Assert.Equal(id, hub_.sysSave_!.strs![AppData.SYSSAVES_TIME_ZONE]);
            hub_.sysSave_.strs[AppData.SYSSAVES_TIME_ZONE] = "Elsewhere/Zone";
            Assert.Equal(id, hub_.GetTimeZone().GetID());
            Assert.Equal("Elsewhere/Zone", hub_.sysSave_.strs[AppData.SYSSAVES_TIME_ZONE]);
        }
    }
}
