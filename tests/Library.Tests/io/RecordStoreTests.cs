using System;
using System.IO;
using System.Text;
using venmar.tests.Archive;
using venmar.ui;
using venmar.util;
using Xunit;

namespace venmar.tests.Records
{
    using Storage = venmar.util.Storage;

    [Collection("AppState")]
    public class RecordStoreTests
    {
        private static byte[] B(string s) => Encoding.UTF8.GetBytes(s);

        private static byte[] Hex(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

        [Theory]
        [InlineData(0, 3, "0003", "0003_backup")]
        [InlineData(1, 8, "1008", "1008_backup")]
        [InlineData(0, 1234, "01234", "01234_backup")]
        [InlineData(0, 1000, "01000", "01000_backup")]
        [InlineData(3, 0, "3000", "3000_backup")]
        public void RecordNames(int rsId, int rcId, string name, string backup)
        {
            Assert.Equal(name, RecordStore.GetFileName(rsId, rcId));
            Assert.Equal(backup, RecordStore.GetBackupFileName(rsId, rcId));
        }

        [Fact]
        public void ResourceStoreNames_ComeFromTheList()
        {
            using DataFolder data = new DataFolder();
            RecordStore.SetResourceFiles(new[] { "res.dat", "sound" });
            Assert.Equal("res.dat", RecordStore.GetFileName(1, 0));
            Assert.Equal("sound.dat", RecordStore.GetFileName(1, 1));
            Assert.Equal("res_backup.dat", RecordStore.GetBackupFileName(1, 0));
            Assert.Equal("0001", RecordStore.GetFileName(0, 1));
            Assert.Throws<ArgumentOutOfRangeException>(() => RecordStore.GetFileName(1, 2));
        }

        [Fact]
        public void RecordFile_IsTheChecksumThenThePayload_Scrambled()
        {
            using DataFolder data = new DataFolder();
            RecordStore.WriteRecord(0, 3, B("abc"));
            Assert.Equal(Hex("00 00 00 00 35 9A 67 D0 61 62 63"), data.RecordFile("0003"));
            Assert.Equal(B("abc"), RecordStore.ReadRecord(0, 3));

            Encrypter.SetEncryptionKey(new byte[] { 0x10, 0x20, 0x30 });
            RecordStore.WriteRecord(0, 3, B("abc"));
            Assert.Equal(Hex("10 20 30 10 15 AA 77 F0 51 72 43"), data.RecordFile("0003"));
            Assert.Equal(B("abc"), RecordStore.ReadRecord(0, 3));
            Assert.Equal(11, RecordStore.OpenRecordStore(0).GetRecordSize(3));
        }

        [Fact]
        public void WriteRecord_TakesThePayloadOutOfTheHolder()
        {
            using DataFolder data = new DataFolder();
            byte[]?[] holder = { B("payload") };
            RecordStore.OpenRecordStore(0).WriteRecord(0, holder);
            Assert.Null(holder[0]);
            Assert.Equal(B("payload"), RecordStore.ReadRecord(0, 0));
            Assert.Throws<ArgumentNullException>(() => RecordStore.OpenRecordStore(0).WriteRecord(0, new byte[]?[] { null }));
        }

        [Fact]
        public void Counting_GoesByTheHighestNumberOfTheStore()
        {
            using DataFolder data = new DataFolder();
            RecordStore store = RecordStore.OpenRecordStore(0);
            Assert.Equal(0, store.GetNumRecords());

            store.WriteRecord(0, B("a"));
            store.WriteRecord(5, B("b"));
            data.PutRecordFile("1009", B("other store"));
            data.PutRecordFile("Game/0020", B("hosted game"));
            data.PutRecordFile("0007_backup", B("backup"));
            data.PutRecordFile("notes.txt", B("unrelated"));
            Assert.Equal(6, store.GetNumRecords());
            Assert.Equal(10, RecordStore.OpenRecordStore(1).GetNumRecords());

            Assert.Equal(6, store.AddRecord(100));
            Assert.Empty(data.RecordFile("0006"));
            Assert.Equal(7, store.GetNumRecords());
            Assert.Equal(7, store.AddRecord(B("new")));
            Assert.Equal(B("new"), store.ReadRecord(7));

            // Record 1000 is named 01000 and counts as record 0.
            RecordStore fresh = RecordStore.OpenRecordStore(2);
            fresh.WriteRecord(1000, B("x"));
            Assert.Equal(1, fresh.GetNumRecords());
        }

        [Fact]
        public void AddedAndMissingRecords_ReadAsEmpty()
        {
            using DataFolder data = new DataFolder();
            RecordStore store = RecordStore.OpenRecordStore(0);
            int added = store.AddRecord(0);
            Assert.Equal(Array.Empty<byte>(), store.ReadRecord(added));
            Assert.Equal(0, store.GetRecordSize(added));
            Assert.True(store.ExistRecord(added));

            Assert.Equal(Array.Empty<byte>(), store.ReadRecord(42));
            Assert.Equal(-1, store.GetRecordSize(42));
            Assert.False(store.ExistRecord(42));
        }

        [Fact]
        public void ADamagedRecord_FailsItsCheck_AndStaysAsItWas()
        {
            using DataFolder data = new DataFolder();
            RecordStore.WriteRecord(0, 1, B("season 3"));
            byte[] stored = data.RecordFile("0001");
            for (int i = 0; i < stored.Length; i++)
            {
                byte[] damaged = (byte[])stored.Clone();
                damaged[i] ^= 0x04;
                data.PutRecordFile("0001", damaged);
                Assert.Throws<IllegalFileException>(() => RecordStore.ReadRecord(0, 1));
                Assert.Equal(damaged, data.RecordFile("0001"));
            }
            for (int n = 1; n < RecordStore.CRC_SIZE; n++)
            {
                data.PutRecordFile("0001", stored[..n]);
                Assert.Throws<IllegalFileException>(() => RecordStore.ReadRecord(0, 1));
            }
        }

        [Fact]
        public void AStoreWithItsOwnKey_AndTheGlobalKey_CannotReadEachOther()
        {
            using DataFolder data = new DataFolder();
            Encrypter.SetEncryptionKey(new byte[] { 1, 2, 3, 4 });
            RecordStore own = RecordStore.OpenRecordStore(0, null, new byte[] { 9, 8, 7 });
            own.WriteRecord(0, B("hosted"));
            Assert.Equal(B("hosted"), own.ReadRecord(0));
            Assert.Throws<IllegalFileException>(() => RecordStore.ReadRecord(0, 0));

            RecordStore.WriteRecord(0, 1, B("main"));
            Assert.Throws<IllegalFileException>(() => own.ReadRecord(1));
        }

        [Fact]
        public void HostedGameStore_KeepsItsRecordsInItsOwnFolder()
        {
            using DataFolder data = new DataFolder();
            RecordStore hosted = RecordStore.OpenRecordStore(0, "Other", new byte[] { 5 });
            hosted.WriteRecord(0, B("other game"));
            Assert.True(File.Exists(Path.Combine(data.Records, "Other", "0000")));
            Assert.False(File.Exists(Path.Combine(data.Records, "0000")));
            Assert.Equal(0, RecordStore.OpenRecordStore(0).GetNumRecords());
            Assert.Equal(B("other game"), RecordStore.OpenRecordStore(0, "Other", new byte[] { 5 }).ReadRecord(0));
        }

        [Fact]
        public void RemoveAllRecord_DeletesOnlyTheRecordsOfItsOwnStore()
        {
            using DataFolder data = new DataFolder();
            RecordStore store0 = RecordStore.OpenRecordStore(0);
            RecordStore store1 = RecordStore.OpenRecordStore(1);
            store0.WriteRecord(0, B("a"));
            store0.WriteRecord(12, B("b"));
            store0.WriteRecord(1001, B("c"));
            store1.WriteRecord(0, B("d"));
            store1.WriteRecord(3, B("e"));
            data.PutRecordFile("0000_backup", B("backup of 0"));
            data.PutRecordFile("Game/0000", B("hosted"));
            data.PutRecordFile("0readme.txt", B("not a record"));
            data.PutRecordFile("settings", B("not a record"));

            store0.RemoveAllRecord();

            Assert.Equal(0, store0.GetNumRecords());
            Assert.Equal(4, store1.GetNumRecords());
            Assert.Equal(B("d"), store1.ReadRecord(0));
            Assert.Equal(B("e"), store1.ReadRecord(3));
            Storage rs = Storage.Open(4, true, null)!;
            Assert.Equal(new[] { "0readme.txt", "1000", "1003", "Game/0000", "settings" }, rs.GetFiles());
        }

        [Fact]
        public void RemoveLastRecord_DeletesTheHighestNumber()
        {
            using DataFolder data = new DataFolder();
            RecordStore store = RecordStore.OpenRecordStore(0);
            store.RemoveLastRecord();
            store.WriteRecord(0, B("a"));
            store.WriteRecord(4, B("b"));
            store.RemoveLastRecord();
            Assert.Equal(1, store.GetNumRecords());
            Assert.Equal(B("a"), store.ReadRecord(0));
        }

        [Fact]
        public void AWriteCutShort_LeavesThePreviousSaveReadable()
        {
            using DataFolder data = new DataFolder();
            Encrypter.SetEncryptionKey(new byte[] { 0x5A, 0xA5 });
            RecordStore.WriteRecord(0, 1, B("last good save"));

            Storage.partialWriteHook_ = _ => throw new IOException("power lost");
            Assert.Throws<IOException>(() => RecordStore.WriteRecord(0, 1, B("a save that never finished")));
            Storage.partialWriteHook_ = null;

            Assert.Equal(B("last good save"), RecordStore.ReadRecord(0, 1));
            Storage rs = Storage.Open(4, true, null)!;
            Assert.Equal(new[] { "0001" }, rs.GetFiles());
        }

        [Fact]
        public void ResourceStore_ReadsResourceFilesWithoutFrame()
        {
            using DataFolder data = new DataFolder();
            using AssetFolder assets = new AssetFolder();
            string[] files = new string[9];
            for (int i = 0; i < files.Length; i++) files[i] = "arc" + i;
            RecordStore.SetResourceFiles(files);
            assets.Put("arc8.dat", new byte[] { 1, 2, 3 });

            RecordStore store = RecordStore.OpenRecordStore(1);
            Assert.Equal(0, store.GetNumRecords());
            Assert.True(store.ExistRecord(5));
            Assert.Equal(new byte[] { 1, 2, 3 }, store.ReadRecord(8));
            Assert.Null(store.ReadRecord(7));
            Assert.Equal(-1, store.AddRecord(B("x")));
            store.WriteRecord(8, B("x"));
            store.RemoveAllRecord();
            Assert.Equal(0, store.GetRecordSize(8));
            Assert.False(Directory.Exists(data.Records) && Directory.GetFiles(data.Records).Length > 0);

            Assert.Equal(9, RecordStore.CreateResource("extra"));
            RecordStore.RegistResource(12, "far");
            Assert.Equal("far", RecordStore.GetResourceFile(12));
            Assert.Null(RecordStore.GetResourceFile(11));
            Assert.Null(RecordStore.GetResourceFile(13));
        }

        [Fact]
        public void AllRecordsBlob_HoldsEveryRecordOfStoreZero()
        {
            using DataFolder data = new DataFolder();
            Encrypter.SetEncryptionKey(new byte[] { 0x33 });
            RecordStore store = RecordStore.OpenRecordStore(0);
            store.WriteRecord(0, B("A"));
            store.AddRecord(0);
            byte[] blob = RecordStore.ReadAllRecords(null, false);
            Assert.Equal(Hex("00 00000000 00000001 41 00000001 00000000"), blob);
            Assert.Equal(Hex("00 00000001 00000000"), RecordStore.ReadAllRecords(new[] { 0 }, false));

            store.RemoveAllRecord();
            RecordStore.WriteAllRecords(blob);
            Assert.Equal(B("A"), store.ReadRecord(0));
            Assert.Equal(Array.Empty<byte>(), store.ReadRecord(1));
            Assert.Equal(8, store.GetRecordSize(1));

            store.WriteRecord(4, B("four"));
            byte[] packed = RecordStore.ReadAllRecords(null, true);
            Assert.Equal(1, packed[0]);
            store.RemoveAllRecord();
            RecordStore.WriteAllRecords(packed);
            Assert.Equal(5, store.GetNumRecords());
            Assert.Equal(B("four"), store.ReadRecord(4));
            Assert.Equal(Array.Empty<byte>(), store.ReadRecord(2));
        }

        [Theory]
        [InlineData("", typeof(EOFException))]
        [InlineData("02", typeof(IllegalFileException))]
        [InlineData("00 00000000", typeof(EOFException))]
        [InlineData("00 00000000 00000005 4142", typeof(EOFException))]
        [InlineData("00 00000000 7FFFFFFF 41", typeof(EOFException))]
        [InlineData("00 00000000 FFFFFFFE", typeof(IllegalFileException))]
        [InlineData("00 000003E8 00000000", typeof(IllegalFileException))]
        [InlineData("00 7FFFFFFF 00000000", typeof(IllegalFileException))]
        [InlineData("00 FFFFFFFF 00000000", typeof(IllegalFileException))]
        public void ADamagedAllRecordsBlob_WritesNothing(string hex, Type error)
        {
            using DataFolder data = new DataFolder();
            RecordStore.WriteRecord(0, 0, B("kept"));
            // A good record in front of the damage must not be written either.
            byte[] blob = hex.Length == 0 ? Array.Empty<byte>() : Hex(hex);
            if (blob.Length > 1)
            {
                byte[] good = Hex("00000000 00000003 4E4557");
                blob = [blob[0], .. good, .. blob[1..]];
            }
            long before = GC.GetAllocatedBytesForCurrentThread();
            Exception e = Assert.ThrowsAny<Exception>(() => RecordStore.WriteAllRecords(blob));
            Assert.IsType(error, e);
            Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1 << 20);
            Assert.Equal(B("kept"), RecordStore.ReadRecord(0, 0));
            Assert.Equal(1, RecordStore.OpenRecordStore(0).GetNumRecords());
        }

        [Fact]
        public void Backups_OnlyWhereTheBuildSupportsThem()
        {
            using DataFolder data = new DataFolder();
            RecordStore.WriteRecord(0, 3, B("saved"));
            Assert.False(RecordStore.IsSupportsBackup());
            Assert.False(RecordStore.Backup(0, 3));
            Assert.False(File.Exists(Path.Combine(data.Records, "0003_backup")));

            Config.APPLI_TYPE = Config.APPLITYPE_IPHONE;
            Assert.True(RecordStore.IsSupportsBackup());
            Assert.False(RecordStore.Restore(0, 3));
            Assert.False(RecordStore.ExistBackup(0, 3));
            Assert.Equal(B("saved"), RecordStore.ReadRecord(0, 3));

            byte[] stored = data.RecordFile("0003");
            Assert.True(RecordStore.Backup(0, 3));
            Assert.True(RecordStore.ExistBackup(0, 3));
            Assert.Equal(stored, data.RecordFile("0003_backup"));
            Assert.False(RecordStore.Backup(0, 9));

            RecordStore.WriteRecord(0, 3, B("overwritten"));
            Assert.True(RecordStore.Restore(0, 3));
            Assert.Equal(B("saved"), RecordStore.ReadRecord(0, 3));
            Assert.False(RecordStore.ExistBackup(0, 3));
        }

        [Fact]
        public void PreferenceMode_StaysOffOutsideAnAndroidBuild()
        {
            using DataFolder data = new DataFolder();
            RecordStore.SetPreferenceMode(true);
            Assert.False(RecordStore.usePreference_);
            RecordStore.WriteRecord(0, 0, B("file"));
            Assert.True(File.Exists(Path.Combine(data.Records, "0000")));
            // The bridge has no preferences here, so moving them changes nothing.
            RecordStore.PreferencesToFile();
            RecordStore.FileToPreferences();
            Assert.Equal(B("file"), RecordStore.ReadRecord(0, 0));
        }

        [Fact]
        public void FixedAnswers()
        {
            using DataFolder data = new DataFolder();
            RecordStore store = RecordStore.OpenRecordStore(0);
            Assert.Equal(33, RecordStore.GetRecordInfoSize());
            Assert.Equal(0x100000, store.GetSizeAvailable());
            Assert.Equal(0x100000, store.GetCapacity());
            Assert.Equal(0, store.GetSize());
            Assert.Equal(109, store.GetDataWriteSize(100));
        }

        // ---- test data -------------------------------------------------------------------------

        private static byte[] TestData(params (string name, byte[] data)[] entries)
        {
            ByteArrayOutputStream os = new ByteArrayOutputStream();
            os.Write(B("TEST"));
            StreamUtil.WriteInt(os, entries.Length);
            foreach ((string name, byte[] bytes) in entries)
            {
                StreamUtil.WriteString(os, name);
                StreamUtil.Write(os, bytes, true);
            }
            return os.ToByteArray();
        }

        [Fact]
        public void TestData_IsOfferedOnceForAnEmptyStoreZero_AndStoredAsItIs()
        {
            using DataFolder data = new DataFolder();
            using AssetFolder assets = new AssetFolder();
            Config.DEBUG = true;
            byte[] framed = RecordStore.Frame(B("test save"), null);
            assets.Put("save.bin", TestData(("0001", framed), ("Game/0000", B("raw")), ("skipped/", B("x"))));

            RecordStore.OpenRecordStore(1, null, null);
            Assert.Null(RecordStore.testDataQuestion_);

            RecordStore.OpenRecordStore(0, null, null);
            Dialog question = RecordStore.testDataQuestion_!;
            Assert.Equal(Dialog.DIALOG_YESNO, question.Kind);
            Assert.Equal("確認", question.Title);
            Assert.Equal("テストデータを使いますか？", question.Text);
            question.Close(Dialog.BUTTON_YES);

            Assert.Equal(B("test save"), RecordStore.ReadRecord(0, 1));
            Assert.Equal(B("raw"), data.RecordFile("Game/0000"));
            Assert.False(Directory.Exists(Path.Combine(data.Records, "skipped")));

            RecordStore.OpenRecordStore(0).RemoveAllRecord();
            RecordStore.OpenRecordStore(0, null, null);
            Assert.Null(RecordStore.testDataQuestion_);
        }

        [Fact]
        public void TestData_ThatIsDeclinedOrDamaged_StoresNothing()
        {
            using DataFolder data = new DataFolder();
            using AssetFolder assets = new AssetFolder();
            Config.DEBUG = true;
            assets.Put("save.bin", TestData(("0001", B("x"))));
            RecordStore.OpenRecordStore(0, null, null);
            RecordStore.testDataQuestion_!.Close(Dialog.BUTTON_NO);
            Assert.False(Directory.Exists(data.Records) && Directory.GetFiles(data.Records).Length > 0);

            byte[] good = TestData(("0001", B("x")), ("0002", B("y")));
            foreach (byte[] bad in new[]
            {
                TestData(("0001", B("x")), ("../escaped", B("y"))),
                TestData(("0001", B("x")), ("/tmp/escaped", B("y"))),
                good[..(good.Length - 1)],
                [.. good[..4], 0x7F, 0xFF, 0xFF, 0xFF],
            })
            {
                RecordStore.ImportTestData(bad);
                Assert.False(Directory.Exists(data.Records) && Directory.GetFiles(data.Records).Length > 0);
                Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(data.Root)!, "escaped")));
            }
        }

        [Fact]
        public void TestData_IsNotOfferedOutsideADeveloperBuild_OrWhenRecordsExist()
        {
            using DataFolder data = new DataFolder();
            using AssetFolder assets = new AssetFolder();
            assets.Put("save.bin", TestData(("0001", B("x"))));
            RecordStore.OpenRecordStore(0, null, null);
            Assert.Null(RecordStore.testDataQuestion_);

            Config.DEBUG = true;
            RecordStore.WriteRecord(0, 0, B("own save"));
            RecordStore.OpenRecordStore(0, null, null);
            Assert.Null(RecordStore.testDataQuestion_);
        }

        [Fact]
        public void WithoutSetup_ThereIsNoStore()
        {
            using DataFolder data = new DataFolder();
            RecordStore.rootStorage_ = null;
            Assert.Throws<InvalidOperationException>(() => RecordStore.OpenRecordStore(0));
        }
    }
}
