/*
 * Times a game boot by starting child processes and reading the milliseconds each one prints. Run
 * builds the content into a temporary root and hands Report a lambda that starts one child; Report
 * calls it twice per run with the same user folder, so the second start finds what the first
 * saved. The benchmark's own child enters at RunChild, which drives the frame loop in BootToTitle
 * and prints a "boot: N ms" line. Child in the parent picks that line out of the captured output,
 * so the printed text and its parsing must change together.
 */
using System;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using venmar.engine;
using venmar.ui;
using venmar.util;

namespace bench
{
    /// <summary>
    /// The boot from process start to the first frame of the title: a fresh process per run over the built
    /// content, on the recording backend. "Cold" is a first start (no records, no atlas hints); "with hints"
    /// runs again over the records the cold run left. Run it with
    /// <c>dotnet run -c Release --project bench -- boot [--runs N] [--host Host.dll]</c>; with --host the
    /// desktop host is timed the same way (it needs a display: run under xvfb-run where there is none).
    /// </summary>
    public static class BootBenchmark
    {
        /// <summary>
        /// Goes first among the child's arguments, followed by the resource root and the user
        /// folder, in the order RunChild takes them.
        /// </summary>
        public const string CHILD = "boot-child";
        public const string TARGET_TEXT = "target: under 1500 ms cold";

        public static int Run(string[] args)
        {
            int runs = 3;
            string? host = null;
            for (int i = 0; i < args.Length; i++)
            {
                // An option in last place with no value after it is ignored, as is an unknown
                // word. A value for --runs that is not a number throws, and zero runs print no
                // timings.
                if (args[i] == "--runs" && i + 1 < args.Length) runs = int.Parse(args[++i], CultureInfo.InvariantCulture);
                else if (args[i] == "--host" && i + 1 < args.Length) host = args[++i];
            }
            string root = Path.Combine(Path.GetTempPath(), "boot-bench-" + Guid.NewGuid().ToString("N"));
            try
            {
                string content = FindContent();
                Stopwatch build = Stopwatch.StartNew();
                // The content goes to Data under root, and root itself is what the child gets as
                // its resource root. A failed build returns 1 before anything is timed, and the
                // finally block still removes the folder.
                if (tools.Program.Run(new[] { "build", content, Path.Combine(root, "Data") }, TextWriter.Null, Console.Error) != 0) return 1;
                Console.WriteLine("content built in " + build.ElapsedMilliseconds + " ms (not part of the boot)");
                string self = typeof(BootBenchmark).Assembly.Location;
                // The quotes keep a path with spaces as one argument.
                Report("recording backend", runs, user => Child("dotnet", "\"" + self + "\" " + CHILD + " \"" + root + "\" \"" + user + "\"", ("BASKETCLUB_BOOT_TIMING", "1")), root);
                if (host != null)
                {
                    // The host gets its user folder through XDG_DATA_HOME instead of an argument,
                    // so its records also land under root and are deleted with it.
                    Report("desktop host", runs, user => Child("dotnet", "\"" + host + "\" --frames 400", ("XDG_DATA_HOME", user), ("BASKETCLUB_BOOT_TIMING", "1")), root);
                }
                // The target is only printed for the reader to compare. A slow boot does not
                // change the exit code.
                Console.WriteLine(TARGET_TEXT);
                return 0;
            }
            finally
            {
                try
                {
                    // A file still in use must not turn a finished measurement into a failure, so
                    // an IOException here leaves the folder behind.
                    Directory.Delete(root, true);
                }
                catch (IOException)
                {
                }
            }
        }

        // Cold and hinted runs, each with a fresh user folder for the cold one.
        private static void Report(string what, int runs, Func<string, (long Ms, string Line)> run, string root)
        {
            for (int r = 0; r < runs; r++)
            {
                // The label's hash and the run number keep the folders of both Report calls apart
                // under one root, so a cold run does not find another run's records. The hash need
                // only stay the same within this process, as root is new each time.
                string user = Path.Combine(root, "user" + what.GetHashCode().ToString("X", CultureInfo.InvariantCulture) + "_" + r.ToString(CultureInfo.InvariantCulture));
                Directory.CreateDirectory(user);
                (long cold, string coldLine) = run(user);
                (long hinted, string hintedLine) = run(user);
                Console.WriteLine(what + " run " + (r + 1) + ": cold " + cold + " ms, with hints " + hinted + " ms"
                                  + (coldLine.Length > 0 ? "  [" + coldLine + " | " + hintedLine + "]" : ""));
            }
        }

        // A child process; its line "boot: N ms ..." is the time from its start to the first title frame.
        private static (long, string) Child(string file, string arguments, params (string, string)[] env)
        {
            ProcessStartInfo info = new ProcessStartInfo(file, arguments)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            // Added on top of the variables inherited from this process. Setting them requires
            // UseShellExecute to be false.
            foreach ((string k, string v) in env) info.Environment[k] = v;
            using Process p = Process.Start(info)!;
            string output = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
            p.WaitForExit();
            // Both streams are searched. "boot: 1234 ms to the first title frame, 56 frames" gives
            // 1234 and "ms to the first title frame, 56 frames". The first match with plain digits
            // after "boot: " wins; others are skipped. The timeout message has no colon after
            // "boot", so it ends in -1.
            foreach (string line in output.Split('\n'))
            {
                int at = line.IndexOf("boot: ", StringComparison.Ordinal);
                if (at < 0) continue;
                string rest = line.Substring(at + 6).Trim();
                string[] words = rest.Split(' ');
                if (long.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out long ms)) return (ms, rest.Substring(words[0].Length).Trim());
            }
            return (-1, "no timing in the output");
        }

        public static string FindContent()
        {
            // Climbs from the output folder until a parent holds the solution file. Passing the
            // drive's root leaves dir null, which becomes the exception below.
            DirectoryInfo? dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "BasketClub.slnx"))) dir = dir.Parent;
            return Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("no BasketClub.slnx above the benchmark"), "content");
        }

        // ---- the child -------------------------------------------------------------------------------

        /// <summary>Boots the game on the recording backend and prints the time from process start to the first title frame.</summary>
        public static int RunChild(string resourceRoot, string userFolder)
        {
            // The operating system's start time is used, so loading the runtime counts too. It is
            // converted to UTC to match the clock read after the boot.
            DateTime started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
            game.screens.Main? main = BootToTitle(resourceRoot, userFolder, out string? stopped, out int frames);
            long ms = (long)(DateTime.UtcNow - started).TotalMilliseconds;
            if (main == null)
            {
                Console.WriteLine("the boot did not end within a minute");
                return 1;
            }
            // A boot that stopped also prints a number after "boot: ", so the parent reports it as
            // a time, and only the text after it tells the two apart.
            Console.WriteLine(stopped == null
                ? "boot: " + ms + " ms to the first title frame, " + frames + " frames " + game.screens.Main.BootSteps()
                : "boot: " + ms + " ms, stopped before the title: " + stopped);
            return 0;
        }

        /// <summary>The game booted on the recording backend up to its first title frame; the boot's error when it stopped.</summary>
        public static game.screens.Main BootToTitle(string resourceRoot, string userFolder, out string? stopped)
        {
            // Turns the null of a timeout into an exception, so a caller gets a game that reached
            // the title or, with stopped set, one that halted on an error.
            return BootToTitle(resourceRoot, userFolder, out stopped, out _) ?? throw new TimeoutException("the boot did not end within a minute");
        }

        // Frames until the title has drawn once or the boot stopped; none when neither happened within a minute.
        private static game.screens.Main? BootToTitle(string resourceRoot, string userFolder, out string? stopped, out int frames)
        {
            BenchEngine engine = new BenchEngine { PersistentDataPath = userFolder, TemporaryCachePath = Path.Combine(userFolder, "cache") };
            // These settings are static and shared by the whole process, so they are in place
            // before Main is created and awakened.
            IApplication.SetUiThread();
            AssetReader.ResourceRoot = resourceRoot;
            DrawBackend.Use(new RecordingDrawBackend());
            Canvas.SetGraphics(new Graphics());
            Config.SPLASH = 0;
            game.screens.Main main = new game.screens.Main { Engine = engine };
            main.Awake();
            main.Start();
            DateTime end = DateTime.UtcNow.AddSeconds(60);
            frames = 0;
            stopped = null;
            // Each pass plays one whole frame in a fixed order, with Repaint as its only GUI
            // event. The deadline is checked between frames.
            while (DateTime.UtcNow < end)
            {
                main.Update();
                main.LateUpdate();
                main.OnPreRender();
                main.OnGUI(new GuiEvent(GuiEventType.Repaint));
                frames++;
                game.screens.FormManager forms = game.screens.FormManager.GetInstance();
                // Being the top form is not enough: draw_ must have risen above zero. The frame
                // that drew the title is already counted in frames.
                if (forms.GetTopForm() is game.screens.TitleForm title && title.draw_ > 0)
                {
                    return main;
                }
                // CheckInstance is asked first, so GetInstance is not called in early frames
                // before the data exists.
                game.screens.BootForm? boot = game.rules.core.AppData.CheckInstance() ? game.screens.HubScreens.get_frmBoot_(game.rules.core.AppData.GetInstance()) : null;
                if (boot != null && boot.state_ == game.screens.BootForm.STATE_ERROR)
                {
                    // Falls back to an empty string, so stopped is never null after an error and
                    // callers can test it against null.
                    stopped = boot.e_?.Message ?? boot.error_ ?? "";
                    return main;
                }
            }
            return null;
        }

        /// <summary>
        /// Holds settings in memory with no window behind them. SetResolution stores the new size
        /// so that later reads see it.
        /// </summary>
        private sealed class BenchEngine : IEngine
        {
            public int ScreenWidth { get; set; } = 240;
            public int ScreenHeight { get; set; } = 280;
            public bool FullScreen { get; set; }
            public void SetResolution(int width, int height, bool fullScreen)
            {
                ScreenWidth = width;
                ScreenHeight = height;
                FullScreen = fullScreen;
            }
            public ScreenOrientation Orientation { get; set; } = ScreenOrientation.Portrait;
            public bool AutoRotateToPortrait { get; set; }
            public string PersistentDataPath { get; set; } = "";
            public string TemporaryCachePath { get; set; } = "";
            public string ProductName { get; set; } = "BasketClub";
            public string DeviceModel { get; set; } = "Benchmark";
            public bool MultiTouchEnabled { get; set; }
            public int TargetFrameRate { get; set; }
            public int VSyncCount { get; set; }
            public float FixedDeltaTime { get; set; }
            public bool ScreenSleep { get; set; } = true;
            public void SetOrthographicCamera(float orthographicSize, float x, float y) { }
            /// <summary>
            /// A request to quit does nothing here, so the loop still ends only at the title, an
            /// error or the deadline.
            /// </summary>
            public void Quit() { }
            public IImmediateGui? Gui { get; set; }
            public IInput? Input { get; set; }
        }
    }
}
