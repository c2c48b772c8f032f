/*
 * Exercises recording and replaying of input, including the copy of the record folder that travels
 * inside a replay file. Save packs the records and the folder's files into bytes; Load queues the
 * records for Pop and swaps the embedded files into the folder, and Restore brings back what was
 * there before. Other tests go through Create, Init and Start, which take the mode from
 * preferences. ActionReplay keeps its state in statics, so the constructor points it at a
 * temporary folder and an in-memory preference store, and Dispose undoes that after each test.
 */
using System;
using System.Buffers.Binary;
using System.Collections.Generic;
using System.IO;
using System.Text;
using venmar.tests.Platform;
using venmar.tests.Runtime;
using venmar.util;
using Xunit;

namespace venmar.tests.Input
{
    [Collection("AppState")]
    public sealed class ActionReplayTests : IDisposable
    {
        private readonly AppStateScope scope_ = new AppStateScope();
        /// <summary>
        /// Field initialisers run before the constructor body, so this holds the real store from
        /// before it is replaced. The saved debug flag below depends on the same order.
        /// </summary>
        private readonly IPreferenceStore store_ = PlayerPrefs.Store;
        private readonly MemoryPrefs prefs_ = new MemoryPrefs();
        /// <summary>
        /// A fresh GUID for each instance keeps runs apart. xUnit builds a new instance for every
        /// test and every theory row, so each one starts with an empty folder.
        /// </summary>
        private readonly string root_ = Path.Combine(Path.GetTempPath(), "replay-" + Guid.NewGuid().ToString("N"));
        private readonly string rs_;
        private readonly bool debug_ = Config.DEBUG;

        /// <summary>
        /// Only the record folder is created here. The replay folder is left absent, so tests that
        /// need it create it themselves or let the save do so.
        /// </summary>
        public ActionReplayTests()
        {
            PlayerPrefs.Store = prefs_;
            ActionReplay.Reset();
            rs_ = Path.Combine(root_, "rs");
            ActionReplay.RecordFolderOverride = rs_;
            ActionReplay.ReplayFolder = Path.Combine(root_, "Replay");
            Directory.CreateDirectory(rs_);
        }

        public void Dispose()
        {
            ActionReplay.Reset();
            PlayerPrefs.Store = store_;
            Config.DEBUG = debug_;
            Directory.Delete(root_, true);
            scope_.Dispose();
        }

        /// <summary>
        /// Makes the record folder hold exactly the given files. Deleting the old ones first
        /// matters because the tests compare the whole folder, and a leftover would fail them.
        /// </summary>
        private void Folder(params (string name, string text)[] files)
        {
            foreach (string f in Directory.GetFiles(rs_)) File.Delete(f);
            foreach ((string name, string text) in files) File.WriteAllText(Path.Combine(rs_, name), text);
        }

        private Dictionary<string, string> FolderContents()
        {
            var d = new Dictionary<string, string>();
            foreach (string f in Directory.GetFiles(rs_)) d[Path.GetFileName(f)] = File.ReadAllText(f);
            return d;
        }

        /// <summary>
        /// Derives a different number for each float from one seed, so swapped fields would show up
        /// in a comparison. A seed of 1.5 gives wheel 10.5, scroll 1.5 and -1.5, and position 3,
        /// 4.5 and 6. These values are exact in binary, so the tests can compare without a
        /// tolerance.
        /// </summary>
        private static ActionReplay.Record Rec(float seed, bool capture)
        {
            var r = new ActionReplay.Record { wheel_ = seed * 7, capture_ = capture };
            r.scrollDelta_[0] = seed; r.scrollDelta_[1] = -seed;
            r.position_[0] = seed * 2; r.position_[1] = seed * 3; r.position_[2] = seed * 4;
            r.button_[0] = true; r.buttonDown_[1] = true; r.buttonUp_[0] = capture;
            return r;
        }

        [Fact]
        public void SaveThenLoad_GivesBackTheRecordsAndTheFiles()
        {
            ActionReplay.records_.Add(Rec(1.5f, true));
            ActionReplay.records_.Add(Rec(-2.25f, false));
            Folder(("save0", "club"), ("save1", "season"));
            byte[] bytes = ActionReplay.Save();

            // The folder is changed between Save and Load. Finding save0 and save1 afterwards
            // therefore proves that they came out of the bytes, and that the unrelated file was
            // removed.
            Folder(("other", "x"));
            ActionReplay.Load(bytes);

            Assert.Equal(new Dictionary<string, string> { ["save0"] = "club", ["save1"] = "season" }, FolderContents());
            // Load fills a separate queue and leaves records_ alone, so the recorded list can
            // serve as the expected values while Pop takes the loaded ones in order.
            foreach (ActionReplay.Record expected in ActionReplay.records_)
            {
                ActionReplay.Record got = ActionReplay.Pop()!;
                Assert.Equal(expected.scrollDelta_, got.scrollDelta_);
                Assert.Equal(expected.position_, got.position_);
                Assert.Equal(expected.wheel_, got.wheel_);
                Assert.Equal(expected.capture_, got.capture_);
                Assert.Equal(expected.button_, got.button_);
                Assert.Equal(expected.buttonDown_, got.buttonDown_);
                Assert.Equal(expected.buttonUp_, got.buttonUp_);
            }
            Assert.Null(ActionReplay.Pop());

            // Restore returns to the state just before Load, which is the folder with "other", not
            // the one that was saved.
            ActionReplay.Restore();
            Assert.Equal(new Dictionary<string, string> { ["other"] = "x" }, FolderContents());
        }

        /// <summary>
        /// Replay files store integers big-endian, whatever the byte order of the machine.
        /// </summary>
        private static byte[] Int(int v)
        {
            var b = new byte[4];
            BinaryPrimitives.WriteInt32BigEndian(b, v);
            return b;
        }

        private static byte[] Concat(params byte[][] parts)
        {
            var ms = new MemoryStream();
            foreach (byte[] p in parts) ms.Write(p);
            return ms.ToArray();
        }

        /// <summary>
        /// Builds a file in the current layout by hand: version 1, no records, one file, then the
        /// name's length in bytes, the name, the content length 3 and the content. Save could not
        /// be used, since the tests need names that a real folder would not yield.
        /// </summary>
        private static byte[] OneFile(string name) => Concat(Int(1), Int(0), Int(1),
            Int(Encoding.UTF8.GetByteCount(name)), Encoding.UTF8.GetBytes(name), Int(3), new byte[] { 1, 2, 3 });

        [Theory]
        [InlineData("../escape")]
        [InlineData("sub/file")]
        [InlineData("sub\\file")]
        [InlineData("..")]
        [InlineData("")]
        [InlineData("/etc/passwd")]
        [InlineData("C:evil")]
        public void EmbeddedNameWithASeparator_IsRefused_AndTheRecordFolderIsUntouched(string name)
        {
            Folder(("keep", "mine"));
            // The refusal has to come before the folder is touched. That is why the test also
            // checks that the existing file is still there and that no backup was made.
            Assert.ThrowsAny<IOException>(() => ActionReplay.Load(OneFile(name)));
            Assert.Equal(new Dictionary<string, string> { ["keep"] = "mine" }, FolderContents());
            Assert.False(File.Exists(Path.Combine(root_, "escape")));
            Assert.False(ActionReplay.backupExist_);
        }

        [Fact]
        public void TruncatedFile_IsTheEndOfDataError_AndLeavesTheFolder()
        {
            Folder(("keep", "mine"));
            byte[] good = OneFile("save0");
            // Dropping the last byte leaves the embedded file one byte short of its stated length
            // of 3. The second input claims int.MaxValue records and then ends, which must give
            // the same end-of-data error and not a failure to allocate that many. All data must be
            // read before the folder is replaced.
            Assert.Throws<EndOfStreamException>(() => ActionReplay.Load(good.AsSpan(0, good.Length - 1).ToArray()));
            Assert.Throws<EndOfStreamException>(() => ActionReplay.Load(Concat(Int(1), Int(int.MaxValue))));
            Assert.Equal(new Dictionary<string, string> { ["keep"] = "mine" }, FolderContents());
        }

        [Fact]
        public void FirstInt10_IsTheCurrentFormat_11_IsALegacyFileOf11Records()
        {
            // A current record takes 31 bytes: six floats (two scroll, three position, one wheel),
            // one capture byte and six button bytes. Index 24 is the first byte after the floats,
            // so setting it marks the record as a capture.
            byte[] record = new byte[6 * 4 + 1 + 6];
            record[6 * 4] = 1;
            ActionReplay.Load(Concat(Int(10), Int(1), record, Int(0)));
            Assert.False(ActionReplay.oldVersion_);
            Assert.True(ActionReplay.Pop()!.capture_);

            // The first integer decides the format. Up to 10 it is a version number, followed by a
            // record count; 11 is itself the count of a legacy file. Legacy records are 23 bytes
            // each, and no file list follows them, so the record folder must stay as it is.
            var legacy = new List<byte[]> { Int(11) };
            for (int i = 0; i < 11; i++) legacy.Add(new byte[5 * 4 + 3]);
            Folder(("keep", "mine"));
            ActionReplay.Load(Concat(legacy.ToArray()));
            Assert.True(ActionReplay.oldVersion_);
            Assert.Equal(11, ActionReplay.replay_.Count);
            Assert.Equal(new Dictionary<string, string> { ["keep"] = "mine" }, FolderContents());
        }

        /// <summary>
        /// Stores the name without its extension in the preference, while the file on disk ends in
        /// .bin. Both must agree for Create to find the replay.
        /// </summary>
        private void WriteReplayFile(string name, byte[] bytes)
        {
            Directory.CreateDirectory(ActionReplay.ReplayFolder);
            File.WriteAllBytes(Path.Combine(ActionReplay.ReplayFolder, name + ".bin"), bytes);
            prefs_.SetString(ActionReplay.PREF_PLAY, name);
        }

        [Fact]
        public void RecordingAndAReplayFile_ReserveRecord_TheFilesStillReplaceTheFolder_TheRecordsAreDropped()
        {
            ActionReplay.records_.Add(Rec(1, false));
            Folder(("save0", "from replay"));
            WriteReplayFile("run1", ActionReplay.Save());
            // The recorded list and folder are reset after saving, so whatever appears later can
            // only come from the replay file.
            ActionReplay.records_.Clear();
            Folder(("save0", "mine"));
            prefs_.SetString(ActionReplay.PREF_RECORD, "on");
            Config.DEBUG = true;

            // Create must come before Init. With both preferences set, recording wins the mode,
            // but the embedded files are still swapped in so that the recording starts from the
            // replay's saved state.
            ActionReplay.Create();
            ActionReplay.Init();

            Assert.Equal(ActionReplay.Modes.Record, ActionReplay.Mode);
            Assert.Equal(ActionReplay.Modes.Record, ActionReplay.reserveMode_);
            Assert.False(Config.DEBUG);
            Assert.Empty(ActionReplay.replay_);
            Assert.Equal("from replay", FolderContents()["save0"]);
            ActionReplay.Restore();
            Assert.Equal("mine", FolderContents()["save0"]);
        }

        [Fact]
        public void Playing_ActivatesAtTheFirstFormChange_AndIsFinishedAfterTheLastRecord()
        {
            ActionReplay.records_.Add(Rec(1, false));
            ActionReplay.records_.Add(Rec(2, false));
            WriteReplayFile("run2", ActionReplay.Save());
            ActionReplay.records_.Clear();

            ActionReplay.Create();
            Assert.Equal(ActionReplay.Modes.Play, ActionReplay.Mode);
            ActionReplay.Init();
            // Create and Init only reserve the mode: Mode already reports Play while mode_ is
            // still None. Start with a form is what makes it active.
            Assert.Equal(ActionReplay.Modes.None, ActionReplay.mode_);
            ActionReplay.Start(new FormBase(1));
            Assert.Equal(ActionReplay.Modes.Play, ActionReplay.mode_);

            Assert.NotNull(ActionReplay.Pop());
            Assert.False(ActionReplay.IsFinished());
            Assert.NotNull(ActionReplay.Pop());
            Assert.True(ActionReplay.IsFinished());
        }

        [Fact]
        public void Quit_WhileRecording_RestoresTheRecordFolderEvenWhenTheRecordingCannotBeWritten()
        {
            using var frame = new venmar.tests.Frame.FrameScope();
            var app = new venmar.tests.Frame.RecordingApp();
            IApplication.instance_ = app;
            IApplication.SetUiThread();

            ActionReplay.records_.Add(Rec(1, false));
            Folder(("save0", "mine"));
            // Loading makes a backup of the folder holding "mine". The later change to "replayed"
            // gives the quit something visible to undo.
            ActionReplay.Load(ActionReplay.Save());
            Folder(("save0", "replayed"));
            ActionReplay.mode_ = ActionReplay.Modes.Record;
            // The replay folder cannot be made: a file stands in its place.
            File.WriteAllText(Path.Combine(root_, "blocked"), "");
            // The path runs through a plain file, so creating the folder fails with an IOException
            // on any platform.
            ActionReplay.ReplayFolder = Path.Combine(root_, "blocked", "Replay");

            // The write error still reaches the caller, but the folder must be restored and the
            // backup flag cleared on the way out.
            Assert.ThrowsAny<IOException>(app.OnApplicationQuit);
            Assert.Equal("mine", FolderContents()["save0"]);
            Assert.False(ActionReplay.backupExist_);
        }

        /// <summary>
        /// The row with -1 is an answer that is neither button, and it has to count as No.
        /// </summary>
        [Theory]
        [InlineData(ui.Dialog.BUTTON_YES, true)]
        [InlineData(ui.Dialog.BUTTON_NO, false)]
        [InlineData(-1, false)]
        public void SavedRecording_AsksWhetherToOpenTheReplayFolder_AndOnlyYesOpensIt(int answer, bool opened)
        {
            var asked = new List<string>();
            var folders = new List<string>();
            // Replacing the question and the folder opener with delegates keeps the test free of
            // real windows and lets it log what was asked and opened.
            ActionReplay.ask_ = (title, text) =>
            {
                asked.Add(title + "|" + text);
                // The recording is on disk before the question is asked.
                Assert.True(File.Exists(Path.Combine(ActionReplay.ReplayFolder, ActionReplay.RECORD_FILE)));
                return answer;
            };
            ActionReplay.openFolder_ = folders.Add;
            ActionReplay.records_.Add(Rec(2, true));

            ActionReplay.SaveRecording();

            Assert.Equal(new[] { "ﾒｯｾｰｼﾞ|リプレイが記録されました。\nフォルダを開きますか？" }, asked);
            Assert.Equal(opened ? new[] { Path.GetFullPath(ActionReplay.ReplayFolder) } : Array.Empty<string>(), folders);
        }

        [Fact]
        public void PlayName_WithASeparator_IsNoReplayFile()
        {
            Directory.CreateDirectory(ActionReplay.ReplayFolder);
            // A well-formed file really exists at the place the name leads to, so a false result
            // can only come from the name being refused, not from a missing file. The replay
            // folder is created first so that the ".." can be resolved.
            File.WriteAllBytes(Path.Combine(root_, "outside.bin"), Concat(Int(1), Int(0), Int(0)));
            prefs_.SetString(ActionReplay.PREF_PLAY, "../outside");
            Assert.False(ActionReplay.CheckReplayFile());
        }
    }
}
