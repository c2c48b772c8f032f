/*
 * Checks the log helper and the exception types through what they return, write, store and show.
 * The log tests swap process-wide state (Log.Output, Config.PRINT, the listener,
 * PlayerPrefs.Store) and so share the "AppState" collection, whose tests xUnit does not run in
 * parallel with one another. Capture redirects the log to a string for the length of a test, while
 * RecordingPrefs stands in for the preference store and notes the calling threads. The exception
 * tests only build objects and compare their texts and kinds, so they need none of this.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Threading;
using venmar.engine;
using venmar.graphics;
using venmar.ui;
using venmar.util;
using Xunit;

namespace venmar.tests.Runtime
{
    public class ParseError : Exception { }

    /// <summary>
    /// Carries both endings, so it tells the order of stripping: "Exception" goes first, then
    /// "Error", which leaves "My".
    /// </summary>
    public class MyErrorException : Exception { }

    [Collection("AppState")]
    public class LogTests
    {
        /// <summary>
        /// Field initializers run from top to bottom before the constructor body, so the scope
        /// exists and the old writer is remembered before anything is replaced. Dispose goes
        /// backwards: the writer first, the scope last.
        /// </summary>
        private sealed class Capture : IDisposable
        {
            private readonly AppStateScope scope_ = new AppStateScope();
            private readonly TextWriter old_ = Log.Output;
            public readonly StringWriter Sink = new StringWriter();

            public Capture(bool print)
            {
                Log.Output = Sink;
                Config.PRINT = print;
            }

            /// <summary>
            /// Empty entries are dropped, so a stray blank line does not show here. Tests that need
            /// proof of complete silence compare Sink.ToString() with "" instead.
            /// </summary>
            public string[] Lines => Sink.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

            public void Dispose()
            {
                Log.Output = old_;
                scope_.Dispose();
            }
        }

        private sealed class Listener : LogListener
        {
            public readonly List<string> Lines = new List<string>();
            public void OnRecvLog(string log) => Lines.Add(log);
        }

        private sealed class FailingListener : LogListener
        {
            public void OnRecvLog(string log) => throw new InvalidOperationException("listener");
        }

        /// <summary>
        /// Public and static because MemberData reads it by name. The last two rows are the edges:
        /// a plain Exception has nothing left once its ending is gone, and null gives the same
        /// empty name.
        /// </summary>
        public static IEnumerable<object?[]> Names => new[]
        {
            new object?[] { new IOException(), "IO" },
            new object?[] { new VenmarException("x"), "Venmar" },
            new object?[] { new ParseError(), "Parse" },
            new object?[] { new MyErrorException(), "My" },
            new object?[] { new Exception(), "" },
            new object?[] { null, "" },
        };

        [Theory]
        [MemberData(nameof(Names))]
        public void GetThrowableName_DropsExceptionThenError(Exception? e, string expected)
        {
            Assert.Equal(expected, Log.GetThrowableName(e));
        }

        [Fact]
        public void Info_GivesTheLine_AndLogsItThenTheException_OnlyWhilePrinting()
        {
            // Never thrown, so it has no stack trace and its ToString() is the single line
            // "System.IO.IOException: disk full" expected below.
            var e = new IOException("disk full");
            using (var quiet = new Capture(print: false))
            {
                // The returned text does not depend on printing: it is the short exception name, a
                // colon and the message, even while nothing is written.
                Assert.Equal("IO:save", Log.Info("save", e));
                Log.Println("x");
                Log.Print("x");
                Log.DebugLog(e);
                Assert.Equal("", quiet.Sink.ToString());
                // The string overload writes even with printing off, unlike the exception overload
                // called just before it.
                Log.DebugLog("always");
                Assert.Equal(new[] { "always" }, quiet.Lines);
            }
            using (var loud = new Capture(print: true))
            {
                Assert.Equal("", Log.Info(null, null));
                // With neither message nor exception there is no output at all, not even an empty
                // line, which Lines would have hidden.
                Assert.Equal("", loud.Sink.ToString());

                Assert.Equal("IO:save", Log.Info("save", e));
                Assert.Equal("IO", Log.Info(null, e));
                Assert.Equal("plain", Log.Info("plain"));
                // Two calls carry an exception and give two lines, the returned text and then the
                // exception's own; "plain" gives one, so 2 + 2 + 1 = 5.
                Assert.Equal(new[] { "IO:save", "System.IO.IOException: disk full", "IO", "System.IO.IOException: disk full", "plain" }, loud.Lines);
            }
        }

        [Fact]
        public void Error_ReachesTheListenerAlsoWhilePrintingIsOff_AndAFailingListenerIsHarmless()
        {
            using var capture = new Capture(print: false);
            var listener = new Listener();
            Log.SetListener(listener);

            // The listener gets the same short text that is returned, without the exception's
            // message "x".
            Assert.Equal("IO:lost", Log.Error("lost", new IOException("x")));
            Assert.Equal("text", Log.Error("text"));
            // An exception passed alone returns "", yet the listener receives its full ToString().
            Assert.Equal("", Log.Error(new IOException("whole")));
            // Nothing to report, so the listener is not called; the list below would otherwise
            // hold a fourth entry.
            Log.Error(null, null);
            Assert.Equal(new[] { "IO:lost", "text", "System.IO.IOException: whole" }, listener.Lines);
            Assert.Equal("", capture.Sink.ToString());

            // The listener throws on each message, and Error must still return its text instead of
            // passing the exception on to the caller.
            Log.SetListener(new FailingListener());
            Assert.Equal("still", Log.Error("still"));
            Log.SetListener(null);
            Log.Error("nobody");
            // The first listener was replaced and then removed, so neither "still" nor "nobody"
            // was added to its three lines.
            Assert.Equal(3, listener.Lines.Count);
        }

        /// <summary>
        /// An in-memory store that notes the calling thread on each access and counts saves. Values
        /// are kept as objects and cast on reading, so a key must be read with the type it was
        /// written with.
        /// </summary>
        private sealed class RecordingPrefs : IPreferenceStore
        {
            private readonly Dictionary<string, object> values_ = new Dictionary<string, object>();
            public readonly List<Thread> Threads = new List<Thread>();
            public int Saves;

            /// <summary>
            /// The lock covers the thread list alone, so calls from two threads cannot corrupt the
            /// record the test relies on; values_ is not guarded by it.
            /// </summary>
            private void Touch() { lock (Threads) Threads.Add(Thread.CurrentThread); }
            public bool HasKey(string key) { Touch(); return values_.ContainsKey(key); }
            public int GetInt(string key, int defaultValue) { Touch(); return values_.TryGetValue(key, out object? v) ? (int)v : defaultValue; }
            public void SetInt(string key, int value) { Touch(); values_[key] = value; }
            public string GetString(string key, string defaultValue) { Touch(); return values_.TryGetValue(key, out object? v) ? (string)v : defaultValue; }
            public void SetString(string key, string value) { Touch(); values_[key] = value; }
            public void DeleteKey(string key) { Touch(); values_.Remove(key); }
            public void Save() { Touch(); Saves++; }
        }

        [Fact]
        public void PersistentLog_AppendsLines_UnderTheKeyAsItIs_AndIsDeleted()
        {
            using var capture = new Capture(print: false);
            // Makes the test's own thread the UI thread, so the log's preference calls can be
            // carried out here without a pump.
            IApplication.SetUiThread();
            IPreferenceStore old = PlayerPrefs.Store;
            var prefs = new RecordingPrefs();
            PlayerPrefs.Store = prefs;
            Config.ROOT_FOLDER = "hosted/";
            try
            {
                Assert.Equal("", Log.Read());
                Log.Write("boot");
                Log.Write("boot");
                // Already ends in a newline and gets no second one, while "boot" has one added.
                // The repeated "boot" is kept twice.
                Log.Write("done\n");
                Assert.Equal("boot\nboot\ndone\n", Log.Read());
                Assert.Equal("boot\nboot\ndone\n", prefs.GetString("@PREF_LOG", ""));
                // One save for each Write; Read adds none. Delete saves as well, which makes four.
                Assert.Equal(3, prefs.Saves);

                Log.Delete();
                Assert.False(prefs.HasKey("@PREF_LOG"));
                Assert.Equal(4, prefs.Saves);
            }
            finally
            {
                // Runs before the capture is disposed, because the using declaration ends after
                // the finally block.
                Config.ROOT_FOLDER = "";
                PlayerPrefs.Store = old;
            }
        }

        [Fact]
        public void PersistentLog_FromAWorker_TouchesThePreferencesOnlyOnTheUiThread()
        {
            using var capture = new Capture(print: false);
            IApplication.SetUiThread();
            IPreferenceStore old = PlayerPrefs.Store;
            var prefs = new RecordingPrefs();
            PlayerPrefs.Store = prefs;
            try
            {
                string? read = null;
                // A background thread, so a worker stuck waiting for the UI thread cannot keep the
                // test process alive.
                var worker = new Thread(() => { Log.Write("from worker"); read = Log.Read(); }) { IsBackground = true };
                worker.Start();
                // Turns a hang into a failed assertion after ten seconds.
                var deadline = DateTime.UtcNow.AddSeconds(10);
                // The worker needs this thread to carry out its preference calls, so it is pumped
                // here. A plain Join would block the very thread that Log.Read waits for.
                while (worker.IsAlive)
                {
                    IApplication.ExecuteUIMethods();
                    Assert.True(DateTime.UtcNow < deadline);
                    Thread.Sleep(1);
                }

                // IsAlive is false by now, so the worker has finished and its result can be read
                // without a lock.
                Assert.Equal("from worker\n", read);
                // Assert.All passes on an empty list, so the test must first show that the store
                // was used at all.
                Assert.NotEmpty(prefs.Threads);
                Assert.All(prefs.Threads, t => Assert.Same(Thread.CurrentThread, t));
            }
            finally
            {
                PlayerPrefs.Store = old;
            }
        }

        /// <summary>
        /// Varies just the name and the queue, the two values that make up a material's entry, as
        /// in "3000 Sprites".
        /// </summary>
        private static EngineShader Shader(string name, int queue)
            => new EngineShader(name, -1, null, new ShaderState { Queue = queue });

        [Fact]
        public void DrawCallLog_AddsPerName_AndNamesImagesAndMaterials()
        {
            using var capture = new Capture(print: false);
            Log.StartLogDrawCall();
            Assert.True(Log.IsLoggingDrawCall);
            Log.AddLogDrawCall("* FillRect", 1);
            Log.AddLogDrawCall("* FillRect", 1);
            // A null name is dropped: no entry below holds its 5. The cast picks the overload, as
            // it does for the null image and null material.
            Log.AddLogDrawCall((string?)null, 5);
            var face = new Image { name_ = "face" };
            var unnamed = new Image { name_ = "" };
            var texture = new Image();
            Log.AddLogDrawCall(face, 2);
            Log.AddLogDrawCall(unnamed, 1);
            Log.AddLogDrawCall((Image?)null, 1);
            Log.AddLogDrawCall(new Material(Shader("Sprites", 3000), null), 1);
            Log.AddLogDrawCall(new Material(Shader("UI", 2000), texture), 4);
            Log.AddLogDrawCall((Material?)null, 1);
            face.Dispose();
            unnamed.Dispose();
            texture.Dispose();
            Dictionary<string, int> log = Log.EndLogDrawCall();

            Assert.False(Log.IsLoggingDrawCall);
            // Counts add up per name: "* FillRect" is 1 + 1, and "unknown" is 1 for the empty name
            // plus 1 for the null image. A material's texture is appended after " : ", while a
            // null material has its own entry, "null".
            Assert.Equal(new Dictionary<string, int>
            {
                ["* FillRect"] = 2, ["face"] = 2, ["unknown"] = 2, ["3000 Sprites"] = 1, ["2000 UI : unknown"] = 4, ["null"] = 1,
            }, log);

            Log.StartLogDrawCall();
            // The dictionary handed out is the log's own, and the next start clears it. A caller
            // that wants to keep the counts must copy them first.
            Assert.Empty(log);
        }

        [Fact]
        public void MeshLog_ListsEachMeshWithItsPosition()
        {
            using var capture = new Capture(print: false);
            Log.StartLogMesh();
            var ball = new Image { name_ = "ball" };
            Log.AddLogMesh(ball, 1, 2, 3);
            // Disposed before the log ends; the entry must still give the name "ball".
            ball.Dispose();
            // A null image is listed, not skipped, and keeps its place in the order of the calls.
            Log.AddLogMesh(null, 0, 0, 0);
            List<Log.MeshLog> meshes = Log.EndLogMesh();

            Assert.False(Log.IsLoggingMesh);
            Assert.Equal(new[] { "ball", "unknown" }, meshes.ConvertAll(m => m.Image));
            Assert.Equal((1f, 2f, 3f), (meshes[0].X, meshes[0].Y, meshes[0].Z));
        }
    }

    public class ExceptionTests
    {
        [Fact]
        public void NotPermit_TellsThePlayerHowToGrantStorage_AndShowsItsCause()
        {
            var cause = new IOException("denied by the system");
            var e = new NotPermitException(NotPermitException.PermissionType.Storage, "no write", cause);

            // The Japanese text asks the player to switch to the device's main account and restart
            // the game. The message follows after "<br>", while Message itself stays bare.
            Assert.Equal("デバイスに設定済みのメインアカウントに切り替えてゲームを再起動してください。<br>no write", e.DisplayMessage);
            Assert.Equal("no write", e.Message);
            Assert.Equal(NotPermitException.PermissionType.Storage, e.Type);
            Assert.IsAssignableFrom<VenmarException>(e);
            // With a cause, ToString() is the cause's text alone; without one, as for "camera"
            // below, it contains the message.
            Assert.Equal(cause.ToString(), e.ToString());

            // A value other than Storage selects the second text, which asks the player to turn on
            // the app's permissions in its settings and restart.
            var other = new NotPermitException((NotPermitException.PermissionType)1, "camera", null);
            Assert.StartsWith("アプリの設定画面から「アプリの権限」をすべてオンにして再起動して下さい。<br>", other.DisplayMessage);
            Assert.Contains("camera", other.ToString());

            // The four-argument form takes the player's text as it is, with no instruction or
            // "<br>" put in front.
            var given = new NotPermitException(NotPermitException.PermissionType.Storage, "m", "shown", null);
            Assert.Equal("shown", given.DisplayMessage);
        }

        [Fact]
        public void Venmar_KeepsTheTextForThePlayer_BesideItsMessage()
        {
            // With one argument the same text ("not enough money") serves both the player and the
            // log.
            var onlyShown = new VenmarException("お金が足りません");
            Assert.Equal("お金が足りません", onlyShown.DisplayMessage);
            Assert.Equal("お金が足りません", onlyShown.Message);

            var inner = new IOException();
            var both = new VenmarException("shop: coins < price", "お金が足りません", inner);
            Assert.Equal("shop: coins < price", both.Message);
            Assert.Equal("お金が足りません", both.DisplayMessage);
            Assert.Same(inner, both.InnerException);
        }

        [Fact]
        public void TheOtherErrors_KeepTheirKindsAndStatus()
        {
            Assert.Equal(-1, new UIException().GetStatus());
            Assert.Equal(4, UIException.UNSUPPORTED_FORMAT);
            // Handlers that catch IOException also catch this kind and IllegalFileException.
            Assert.IsAssignableFrom<IOException>(new SignInException("x"));
            Assert.Equal("x", new SignInException("x").Message);
            Assert.IsAssignableFrom<IOException>(new IllegalFileException("y"));
            // Compares the exact type, unlike the IsAssignableFrom checks above.
            Assert.IsNotType<IOException>(new JarFormatException());
        }
    }
}
