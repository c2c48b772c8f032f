using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using venmar.tests.Runtime;
using venmar.util;
using Xunit;
using FileStorage = venmar.util.Storage;

namespace venmar.tests.Records
{
    /// <summary>Saves that were cut short, a folder flushed after a move, damaged preferences and a data folder that cannot be written.</summary>
    [Collection("AppState")]
    public sealed class SaveFaultTests : IDisposable
    {
        private readonly DataFolder data_ = new DataFolder();
        private readonly TextWriter log_ = Log.Output;
        private readonly StringWriter logged_ = new StringWriter();

        public SaveFaultTests()
        {
            Log.Output = logged_;
        }

        public void Dispose()
        {
            Log.Output = log_;
            FileStorage.folderFlushedHook_ = null;
            FileStorage.unwritableReported_ = false;
            data_.Dispose();
        }

        private string[] LogLines => logged_.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

        private static string Put(string path, bool stale)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, new byte[64]);
            if (stale) File.SetLastWriteTimeUtc(path, DateTime.UtcNow.AddHours(-2));
            return path;
        }

        // ---- temporary files of cut-short saves --------------------------------------------------

        // A kill leaves a temporary file behind; the next start, at once or hours later, removes it. Only a
        // file that a running write holds (a game on the same folder in another process) stays.
        [Fact]
        public void OpeningTheRecordFolder_RemovesItsOwnLeftOverTemporaryFiles_AndNothingElse()
        {
            string rs = data_.Records;
            string[] gone =
            {
                Put(Path.Combine(rs, "~0003.1a2b3c4d.tmp"), true),
                Put(Path.Combine(rs, "~0003_backup.00ff00ff.tmp"), true),
                Put(Path.Combine(rs, "Game", "~0001.deadbeef.tmp"), true),
                Put(Path.Combine(rs, "~0002.0a0b0c0d.tmp"), false),   // left a moment ago by a kill
            };
            string running = Put(Path.Combine(rs, "~0004.0badf00d.tmp"), false);
            string[] kept =
            {
                running,                                              // a save running now
                Put(Path.Combine(rs, "~notes.tmp"), true),            // not the store's naming
                Put(Path.Combine(rs, "~0005.XYZXYZXY.tmp"), true),
                Put(Path.Combine(rs, "0005.tmp"), true),
                Put(Path.Combine(rs, "0006"), true),
            };
            // a run opens the folder afresh, while another one writes its save
            using (new FileStream(running, FileMode.Open, FileAccess.Write, FileShare.None))
            {
                FileStorage.ForgetSweeps();
                RecordStore.Setup();
            }

            Assert.All(gone, f => Assert.False(File.Exists(f), f));
            Assert.All(kept, f => Assert.True(File.Exists(f), f));

            // once per run: later leftovers wait for the next run
            string later = Put(Path.Combine(rs, "~0007.12345678.tmp"), true);
            RecordStore.Setup();
            Assert.True(File.Exists(later));
        }

        [Fact]
        public void AnInterruptedSaveLeavesItsTemporaryFile_AndTheNextRunRemovesIt()
        {
            RecordStore store = RecordStore.OpenRecordStore(0);
            store.WriteRecord(0, new byte[] { 1, 2, 3 });
            // The process dies half-way through the next save, before it can remove its temporary file:
            // the file of that very name stays behind.
            string? temp = null;
            FileStorage.partialWriteHook_ = path =>
            {
                temp = path;
                throw new IOException("killed");
            };
            Assert.Throws<IOException>(() => store.WriteRecord(0, new byte[] { 9, 9, 9, 9 }));
            FileStorage.partialWriteHook_ = null;
            Put(temp!, true);

            FileStorage.ForgetSweeps();
            RecordStore.Setup();
            Assert.False(File.Exists(temp));
            Assert.Equal(new byte[] { 1, 2, 3 }, RecordStore.OpenRecordStore(0).ReadRecord(0));
        }

        [Fact]
        public void ThePreferences_RemoveTheirOwnStaleTemporaryFiles_WhenTheyAreRead()
        {
            string own = Put(Path.Combine(data_.Root, "~prefs.0123abcd.tmp"), true);
            string backup = Put(Path.Combine(data_.Root, "~prefs_backup.0123abcd.tmp"), true);
            string other = Put(Path.Combine(data_.Root, "~service.cfg.0123abcd.tmp"), true);
            FileStorage.ForgetSweeps();
            PlayerPrefs.Store = new PreferenceFile();
            PlayerPrefs.HasKey("any");
            Assert.False(File.Exists(own));
            Assert.False(File.Exists(backup));
            Assert.True(File.Exists(other));
        }

        // ---- the folder after the move ----------------------------------------------------------

        [Fact]
        public void AfterTheReplacingMove_TheFolderIsFlushed()
        {
            var flushed = new List<(string folder, bool done, byte[] content)>();
            string file = Path.Combine(data_.Files, "club.dat");
            FileStorage.folderFlushedHook_ = (folder, done) => flushed.Add((folder, done, File.ReadAllBytes(file)));
            FileStorage.Write(FileStorage.MEDIA_DATAFOLDER, true, "club.dat", new byte[] { 5, 6 });

            var (folder, done, content) = Assert.Single(flushed);
            Assert.Equal(Path.GetFullPath(data_.Files), Path.GetFullPath(folder));
            // flushed after the move: the new file is already in place
            Assert.Equal(new byte[] { 5, 6 }, content);
            if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()) Assert.True(done);

            // a folder that is not there is not flushed, and says so without throwing
            Assert.False(FileStorage.FlushFolder(Path.Combine(data_.Root, "no", "such", "folder")));
        }

        [Fact]
        public void ABatchOfWritesFlushesTheirFolderOnceAtItsEnd_AndAKeptCopyKeepsTheBytesTheFileHadThen()
        {
            var flushed = new List<string>();
            FileStorage.folderFlushedHook_ = (folder, done) => flushed.Add(folder);
            FileStorage files = FileStorage.Open(FileStorage.MEDIA_DATAFOLDER, true, null)!;
            files.Write("club.dat", new byte[] { 1 });
            Assert.Single(flushed);
            flushed.Clear();
            using (FileStorage.BatchWrites())
            {
                files.KeepCopy("club.dat", "club_bk.dat");
                files.Write("club.dat", new byte[] { 2 });
                using (FileStorage.BatchWrites())
                {
                    files.Write("other.dat", new byte[] { 3 });
                }
                // each file is in place already; only the folder waits
                Assert.Equal(new byte[] { 2 }, files.Read("club.dat"));
                Assert.Empty(flushed);
            }
            Assert.Equal(Path.GetFullPath(data_.Files), Path.GetFullPath(Assert.Single(flushed)));
            // the copy holds what the file held when it was kept, though the file was replaced after
            Assert.Equal(new byte[] { 1 }, files.Read("club_bk.dat"));

            // kept again while it is the same file already (a write in between failed): no second name is left behind
            files.KeepCopy("club.dat", "club_bk.dat");
            files.KeepCopy("club.dat", "club_bk.dat");
            Assert.Equal(new byte[] { 2 }, files.Read("club_bk.dat"));
            Assert.Empty(Directory.GetFiles(data_.Files, "*.tmp"));
            // a file that is not there leaves the copy as it is
            files.KeepCopy("none.dat", "club_bk.dat");
            Assert.Equal(new byte[] { 2 }, files.Read("club_bk.dat"));
        }

        // ---- preferences and their backup -------------------------------------------------------

        private string Prefs => Path.Combine(data_.Root, PreferenceFile.FILE_NAME);
        private string Backup => Path.Combine(data_.Root, PreferenceFile.BACKUP_NAME);
        private string[] Kept => Directory.GetFiles(data_.Root, PreferenceFile.DAMAGED_PREFIX + "*").OrderBy(f => f, StringComparer.Ordinal).ToArray();

        private static void Reopen() => PlayerPrefs.Store = new PreferenceFile();

        [Fact]
        public void ASave_WritesTheFileAndItsBackup()
        {
            PlayerPrefs.SetString("name", "club");
            PlayerPrefs.Save();
            Assert.Equal(File.ReadAllBytes(Prefs), File.ReadAllBytes(Backup));
        }

        [Fact]
        public void AFlippedBit_ReadsTheBackup_SaysSo_AndTheNextSaveKeepsTheDamagedFile()
        {
            PlayerPrefs.SetString("name", "club");
            PlayerPrefs.SetInt("volume", 7);
            PlayerPrefs.Save();
            byte[] damaged = File.ReadAllBytes(Prefs);
            damaged[3] ^= 0x40;   // the entry count
            File.WriteAllBytes(Prefs, damaged);

            Reopen();
            Assert.Equal("club", PlayerPrefs.GetString("name"));
            Assert.Equal(7, PlayerPrefs.GetInt("volume", 0));
            Assert.Contains(LogLines, l => l.Contains("cannot be read", StringComparison.Ordinal) && l.Contains("backup is read instead", StringComparison.Ordinal));

            PlayerPrefs.SetInt("volume", 8);
            PlayerPrefs.Save();
            string kept = Assert.Single(Kept);
            Assert.Equal(damaged, File.ReadAllBytes(kept));
            Reopen();
            Assert.Equal(8, PlayerPrefs.GetInt("volume", 0));
            Assert.Equal(File.ReadAllBytes(Prefs), File.ReadAllBytes(Backup));
        }

        [Fact]
        public void BothCopiesDamaged_StartEmpty_AndNeitherIsWrittenOverWithoutBeingKept()
        {
            File.WriteAllBytes(Prefs, new byte[] { 0x7F, 0xFF, 0xFF, 0xFF });
            File.WriteAllBytes(Backup, new byte[] { 0, 0, 0, 1, 0xFF });
            Reopen();
            Assert.False(PlayerPrefs.HasKey("name"));
            Assert.Contains(LogLines, l => l.Contains("cannot be read either", StringComparison.Ordinal));

            PlayerPrefs.SetString("name", "new");
            PlayerPrefs.Save();
            string[] kept = Kept;
            Assert.Equal(2, kept.Length);
            Assert.Equal(new[] { "00000001FF", "7FFFFFFF" }, kept.Select(f => Convert.ToHexString(File.ReadAllBytes(f))).OrderBy(h => h, StringComparer.Ordinal));
            Reopen();
            Assert.Equal("new", PlayerPrefs.GetString("name"));
        }

        [Fact]
        public void AMissingFileWithItsBackupThere_ReadsTheBackup()
        {
            PlayerPrefs.SetInt("volume", 4);
            PlayerPrefs.Save();
            File.Delete(Prefs);
            Reopen();
            Assert.Equal(4, PlayerPrefs.GetInt("volume", 0));

            // and with neither, there are simply no settings yet, quietly
            File.Delete(Backup);
            logged_.GetStringBuilder().Clear();
            Reopen();
            Assert.False(PlayerPrefs.HasKey("volume"));
            Assert.Empty(LogLines);
        }

        // ---- a data folder that cannot be written -----------------------------------------------

        [Fact]
        public void ADataFolderThatCannotBeWritten_IsSaidOnce()
        {
            // A folder below a plain file cannot be made, whoever runs the test (root writes anywhere else).
            string blocker = Path.Combine(data_.Root, "not-a-folder");
            File.WriteAllText(blocker, "");
            string unwritable = Path.Combine(blocker, "BasketClub");

            Assert.False(FileStorage.CheckDataFolder(unwritable));
            Assert.False(FileStorage.CheckDataFolder(unwritable));
            string line = Assert.Single(LogLines);
            Assert.Contains(unwritable, line, StringComparison.Ordinal);
            Assert.Contains("cannot be written", line, StringComparison.Ordinal);
            Assert.EndsWith("saves and settings will not be kept.", line, StringComparison.Ordinal);

            // a writable one is made when missing and says nothing
            Assert.True(FileStorage.CheckDataFolder(Path.Combine(data_.Root, "fresh", "BasketClub")));
            Assert.True(Directory.Exists(Path.Combine(data_.Root, "fresh", "BasketClub")));
            Assert.Empty(Directory.GetFiles(Path.Combine(data_.Root, "fresh", "BasketClub")));
            Assert.Single(LogLines);
        }

        [Fact]
        public void TheApplication_SaysAtStartThatItsDataFolderCannotBeWritten()
        {
            using var scope = new venmar.tests.Frame.FrameScope();
            string blocker = Path.Combine(data_.Root, "home");
            File.WriteAllText(blocker, "");
            var app = new venmar.tests.Frame.RecordingApp();
            app.engine.PersistentDataPath = Path.Combine(blocker, ".local", "share", "BasketClub");
            app.Awake();
            Assert.Contains(LogLines, l => l.EndsWith("saves and settings will not be kept.", StringComparison.Ordinal));
        }
    }
}
