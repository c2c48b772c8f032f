using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using host;
using venmar.engine;
using venmar.graphics;
using venmar.ui;
using venmar.util;

namespace bench
{
    /// <summary>
    /// The real club screen of a new game with N characters on the grounds (<see cref="ClubBenchApp"/>:
    /// the game boots over the built content, a new game starts, the grounds fill with members and visitors,
    /// the view on the middle of them), measured frame by frame: the milliseconds of the update and of the
    /// drawing, the draw calls and the process's peak memory; beside it, in the same run, the grounds-like
    /// screen of the "grounds" command. On the recording backend at the window's default scale (720 x 840)
    /// in a process of its own, and with the host built and a display, in the window (the host's --stats
    /// lines of --club-bench and --grounds-bench in turn for a few rounds, then --matchscreen-demo), every window
    /// started at --size (720 x 840 unless given). With --vs a baseline host's club screen and grounds-like bench
    /// take their turns in each round too, and the ratios are also given against the baseline's of the same round.
    /// Run: dotnet run -c Release --project bench -- club [--characters N] [--frames N] [--size WxH] [--rounds N] [--host DLL] [--vs DLL]
    /// </summary>
    public static class ClubBenchmark
    {
        public const string CHILD = "club-child";
        public const int WIDTH = 720, HEIGHT = 840;

        public const string USAGE = "usage: bench club [--characters N] [--frames N] [--size WxH] [--rounds N] [--host DLL] [--vs DLL]";

        public static int Run(string[] args)
        {
            int characters = 150, frames = 300, rounds = WINDOW_ROUNDS;
            string size = "720x840";
            string? host = null, vs = null;
            for (int i = 0; i < args.Length; i++)
            {
                if (args[i] == "--characters" && i + 1 < args.Length) characters = int.Parse(args[++i], CultureInfo.InvariantCulture);
                else if (args[i] == "--frames" && i + 1 < args.Length) frames = int.Parse(args[++i], CultureInfo.InvariantCulture);
                else if (args[i] == "--size" && i + 1 < args.Length && ScreensBenchmark.IsSize(args[i + 1])) size = args[++i];
                else if (args[i] == "--rounds" && i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0)
                {
                    rounds = n;
                    i++;
                }
                else if (args[i] == "--host" && i + 1 < args.Length) host = args[++i];
                else if (args[i] == "--vs" && i + 1 < args.Length) vs = args[++i];
                else
                {
                    Console.Error.WriteLine(USAGE);
                    return 2;
                }
            }
            foreach (string? dll in new[] { host, vs })
            {
                if (dll != null && !File.Exists(dll))
                {
                    Console.Error.WriteLine("no host at " + dll);
                    return 2;
                }
            }
            string root = Path.Combine(Path.GetTempPath(), "club-bench-" + Guid.NewGuid().ToString("N"));
            try
            {
                if (tools.Program.Run(new[] { "build", FindRepo("content"), Path.Combine(root, "Data") }, TextWriter.Null, Console.Error) != 0) return 1;
                string user = Path.Combine(root, "user");
                Directory.CreateDirectory(user);
                string self = typeof(ClubBenchmark).Assembly.Location;
                string line = Child("dotnet", "\"" + self + "\" " + CHILD + " \"" + root + "\" \"" + user + "\" "
                    + characters.ToString(CultureInfo.InvariantCulture) + " " + frames.ToString(CultureInfo.InvariantCulture));
                Console.WriteLine("recording backend, club screen: " + line);
                double groundsMs = GroundsOnRecording(out int groundsCalls);
                Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                    "recording backend, grounds-like bench: {0} draw calls a frame, {1:0.000} ms a frame (step and draw)", groundsCalls, groundsMs));
                InWindow(characters, size, rounds, host ?? FindHost(), vs);
                return 0;
            }
            finally
            {
                try
                {
                    Directory.Delete(root, true);
                }
                catch (IOException)
                {
                }
            }
        }

        private static double GroundsOnRecording(out int calls)
        {
            var f = new GroundsFrame(true);
            f.Run(50);
            const int n = 500;
            long start = Stopwatch.GetTimestamp();
            f.Run(n);
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds / n;
            calls = f.DrawCalls();
            return ms;
        }

        /// <summary>Rounds of the club screen and the grounds-like bench in the window, one after the other (--rounds).</summary>
        public const int WINDOW_ROUNDS = 3;

        // The same screens in the window, through the host's own measurement (--stats), one process each: the
        // club screen and the grounds-like bench in turn for a few rounds (one run on this kind of machine moves
        // by a tenth either way), the match screen once. The ratio is the median of the rounds' own ratios, each
        // taken from two runs next to each other. With a baseline host, its two runs follow the host's in each
        // round, and each round also gives the host's milliseconds over the baseline's.
        private static void InWindow(int characters, string size, int rounds, string? host, string? vs)
        {
            bool display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
                           || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
            if (host == null || !display)
            {
                Console.WriteLine("window: " + (host == null ? "build the host first (dotnet build -c Release host)" : "no display; run under xvfb-run -a"));
                return;
            }
            Console.WriteLine("window: " + size + ", " + rounds.ToString(CultureInfo.InvariantCulture) + " rounds" + (vs != null ? ", host " + host + " against " + vs : ""));
            string[] club = { "--club-bench", "--characters", characters.ToString(CultureInfo.InvariantCulture) };
            var ratios = new List<double>();
            var baseRatios = new List<double>();
            var clubToBase = new List<double>();
            var cpuRatios = new List<double>();
            var cpuBaseRatios = new List<double>();
            var cpuClubToBase = new List<double>();
            var pixelRatios = new List<double>();
            for (int round = 1; round <= rounds; round++)
            {
                string tag = " (round " + round.ToString(CultureInfo.InvariantCulture) + ")";
                (double clubMs, double clubCpu, double clubPixels) = WindowRun(host, size, "club screen" + tag, club);
                (double groundsMs, double groundsCpu, double groundsPixels) = WindowRun(host, size, "grounds-like bench" + tag, new[] { "--grounds-bench" });
                AddRatio(ratios, clubMs, groundsMs);
                AddRatio(cpuRatios, clubCpu, groundsCpu);
                AddRatio(pixelRatios, clubPixels, groundsPixels);
                if (vs == null) continue;
                (double baseClubMs, double baseClubCpu, _) = WindowRun(vs, size, "baseline's club screen" + tag, club);
                (double baseGroundsMs, double baseGroundsCpu, _) = WindowRun(vs, size, "baseline's grounds-like bench" + tag, new[] { "--grounds-bench" });
                AddRatio(baseRatios, baseClubMs, baseGroundsMs);
                AddRatio(clubToBase, clubMs, baseClubMs);
                AddRatio(cpuBaseRatios, baseClubCpu, baseGroundsCpu);
                AddRatio(cpuClubToBase, clubCpu, baseClubCpu);
            }
            if (vs == null) WindowRun(host, size, "match screen", new[] { "--matchscreen-demo" });
            Tell(ratios, "window: the club screen takes {0} times the grounds-like bench's milliseconds (the median of the rounds: {1})");
            Tell(baseRatios, "window: the baseline's club screen takes {0} times its grounds-like bench's (the rounds: {1})");
            Tell(clubToBase, "window: the club screen takes {0} times the baseline's club screen (the rounds: {1})");
            // the process's processor time, the GL driver's threads with the game's: what a software rasteriser costs
            Tell(cpuRatios, "window: the club screen takes {0} times the grounds-like bench's processor time a frame, all threads (the median of the rounds: {1})");
            Tell(cpuBaseRatios, "window: the baseline's club screen takes {0} times its grounds-like bench's processor time (the rounds: {1})");
            Tell(cpuClubToBase, "window: the club screen takes {0} times the baseline's club screen's processor time (the rounds: {1})");
            Tell(pixelRatios, "window: the club screen's primitives cover {0} times the grounds-like bench's pixels a frame (the rounds: {1})");
        }

        private static void AddRatio(List<double> ratios, double a, double b)
        {
            if (a > 0 && b > 0) ratios.Add(a / b);
        }

        private static void Tell(List<double> ratios, string format)
        {
            if (ratios.Count > 0) Console.WriteLine(string.Format(CultureInfo.InvariantCulture, format, Median(ratios), Each(ratios)));
        }

        private static string Median(List<double> values)
        {
            var sorted = new List<double>(values);
            sorted.Sort();
            double m = sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
            return m.ToString("0.00", CultureInfo.InvariantCulture);
        }

        private static string Each(List<double> values)
        {
            var each = new List<string>();
            foreach (double r in values) each.Add(r.ToString("0.00", CultureInfo.InvariantCulture));
            return string.Join(", ", each);
        }

        // whether the club bench's line of what it put on the grounds was printed
        private static bool clubTold_;

        // One screen in the window at the given size: its --stats line printed, its milliseconds a frame in the
        // application, the process's processor time a frame and its primitives' pixels a frame returned (0 without them).
        private static (double Ms, double Cpu, double Pixels) WindowRun(string host, string size, string what, string[] extra)
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
            start.ArgumentList.Add(host);
            foreach (string a in extra) start.ArgumentList.Add(a);
            foreach (string a in new[] { "--size", size, "--frames", "400", "--stats" }) start.ArgumentList.Add(a);
            using Process? p = Process.Start(start);
            if (p == null) return (0, 0, 0);
            string output = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            double ms = 0, cpu = 0, pixels = 0;
            foreach (string line in output.Split('\n'))
            {
                if (line.StartsWith("[host] club bench:", StringComparison.Ordinal) && !clubTold_)
                {
                    Console.WriteLine("window, club screen: " + line.Substring(19).Trim());
                    clubTold_ = true;
                }
                if (!line.StartsWith("[host] stats:", StringComparison.Ordinal)) continue;
                Console.WriteLine("window, " + what + ": " + line.Substring(14).Trim());
                ms = NumberBefore(line, " ms a frame in the application");
                cpu = NumberBefore(line, " ms of processor time a frame");
                pixels = NumberBefore(line, " pixels of primitives a frame");
            }
            return (ms, cpu, pixels);
        }

        // "... 12.34 ms a frame in the application ...", "... 30.12 ms of processor time a frame ..."
        private static double NumberBefore(string statsLine, string what)
        {
            int at = statsLine.IndexOf(what, StringComparison.Ordinal);
            if (at < 0) return 0;
            int from = statsLine.LastIndexOf(' ', at - 1) + 1;
            return double.TryParse(statsLine.AsSpan(from, at - from), NumberStyles.Float, CultureInfo.InvariantCulture, out double ms) ? ms : 0;
        }

        private static string Child(string file, string arguments)
        {
            var info = new ProcessStartInfo(file, arguments) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            using Process p = Process.Start(info)!;
            string output = p.StandardOutput.ReadToEnd();
            string errors = p.StandardError.ReadToEnd();
            p.WaitForExit();
            foreach (string line in output.Split('\n'))
            {
                if (line.StartsWith("club: ", StringComparison.Ordinal)) return line.Substring(6).Trim();
            }
            return "no measurement (" + (output + errors).Trim().Split('\n')[^1] + ")";
        }

        // ---- the child -------------------------------------------------------------------------------

        /// <summary>Boots the game on the recording backend into the club bench and measures <paramref name="frames"/> frames of it.</summary>
        public static int RunChild(string resourceRoot, string userFolder, int characters, int frames)
        {
            IApplication.SetUiThread();
            AssetReader.ResourceRoot = resourceRoot;
            var backend = new RecordingDrawBackend(WIDTH, HEIGHT);
            using IDisposable use = DrawBackend.Use(backend);
            EngineFonts.Loader = path => path.StartsWith("Fonts/", StringComparison.Ordinal) ? BoxFont.Instance : null;
            Canvas.SetGraphics(new Graphics());
            Config.SPLASH = 0;
            var app = new ClubBenchApp(characters) { Engine = new ClubEngine(userFolder) };
            app.Awake();
            app.Start();
            int measured = 0, waited = 0;
            double updateMs = 0, drawMs = 0;
            long calls = 0, queued = 0;
            while (measured < frames)
            {
                backend.ClearRecords();
                long start = Stopwatch.GetTimestamp();
                app.Update();
                app.LateUpdate();
                app.OnPreRender();
                long drawStart = Stopwatch.GetTimestamp();
                venmar.graphics.Offscreen.RenderFrame();
                app.OnGUI(new GuiEvent(GuiEventType.Repaint));
                long end = Stopwatch.GetTimestamp();
                if (!app.Ready)
                {
                    if (++waited > 20000)
                    {
                        Console.WriteLine("club: the club screen did not show");
                        return 1;
                    }
                    continue;
                }
                // the first frames warm up
                if (++waited < 20) continue;
                measured++;
                updateMs += Stopwatch.GetElapsedTime(start, drawStart).TotalMilliseconds;
                drawMs += Stopwatch.GetElapsedTime(drawStart, end).TotalMilliseconds;
                calls += GroundsFrame.CountDrawCalls(backend.Draws);
                queued += QueuedDrawCalls(backend.Draws, WIDTH, HEIGHT);
            }
            using Process self = Process.GetCurrentProcess();
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "club: {0} characters, {1} frames, {2:0.#} draw calls a frame as the desktop backend queues them ({3:0.#} runs in the order drawn), "
                + "{4:0.000} ms a frame (update {5:0.000} ms, draw {6:0.000} ms); peak memory {7} MB",
                ClubBenchApp.Characters, measured, queued / (double)measured, calls / (double)measured, (updateMs + drawMs) / measured, updateMs / measured,
                drawMs / measured, self.PeakWorkingSet64 / (1024 * 1024)));
            return 0;
        }

        /// <summary>
        /// The draws the desktop backend would make of the recorded frame: its primitives through the same
        /// queue (<see cref="DrawQueue"/>), keyed by shader, texture, kind and clip rectangle, a draw for each
        /// change of texture or kind between the queue's runs; clears and one-rectangle clips make none.
        /// </summary>
        public static int QueuedDrawCalls(System.Collections.Generic.List<RecordedDraw> draws, int width, int height)
        {
            var queue = new DrawQueue();
            var keys = new System.Collections.Generic.List<(object?, object?, DrawKind, StencilWrite?)>();
            var ids = new System.Collections.Generic.Dictionary<(object?, object?, DrawKind, StencilWrite?), int>();
            int calls = 0;
            ITexture? target = null;
            foreach (RecordedDraw d in draws)
            {
                if (!ReferenceEquals(d.Target, target) || d.Material == null)
                {
                    calls += Drain(queue, keys);
                    ids.Clear();
                    target = d.Target;
                    if (d.Kind == DrawKind.GuiTexture) calls++;
                    if (d.Material == null) continue;
                }
                ShaderState s = d.State!;
                if (!s.DepthTest) continue;
                if (s.Stencil == StencilMode.Write)
                {
                    // a rectangle on a cleared stencil is the scissor; a figure is drawn into the stencil
                    if (d.Stencil.Length > 0 || s.UseTexture)
                    {
                        calls += Drain(queue, keys) + 1;
                        ids.Clear();
                    }
                    continue;
                }
                int w = d.Target?.Width ?? width, h = d.Target?.Height ?? height;
                float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
                foreach (RecordedVertex v in d.Vertices)
                {
                    var p = System.Numerics.Vector3.Transform(new System.Numerics.Vector3(v.X, v.Y, v.Z), d.Matrix);
                    minX = Math.Min(minX, p.X);
                    maxX = Math.Max(maxX, p.X);
                    minY = Math.Min(minY, p.Y);
                    maxY = Math.Max(maxY, p.Y);
                }
                int x0 = Math.Max(0, (int)MathF.Ceiling(minX - 0.5f)), y0 = Math.Max(0, (int)MathF.Ceiling(minY - 0.5f));
                int x1 = Math.Min(w - 1, (int)MathF.Floor(maxX - 0.5f)), y1 = Math.Min(h - 1, (int)MathF.Floor(maxY - 0.5f));
                if (x0 > x1 || y0 > y1) continue;
                if (queue.PrimitiveCount == 0) queue.Reset(w, h);
                StencilWrite? clip = s.Stencil == StencilMode.TestNotZero && d.Stencil.Length > 0 ? d.Stencil[^1] : null;
                DrawKind kind = d.Kind == DrawKind.Mesh ? DrawKind.Triangle : d.Kind;
                var key = ((object?)d.Material!.Shader, (object?)d.Texture, kind, clip);
                if (!ids.TryGetValue(key, out int id))
                {
                    id = keys.Count;
                    keys.Add(key);
                    ids[key] = id;
                }
                queue.Add(id, x0, y0, x1, y1);
            }
            return calls + Drain(queue, keys);
        }

        // The queue's runs as draws: one for each change of texture or kind, and after a change of state.
        private static int Drain(DrawQueue queue, System.Collections.Generic.List<(object?, object?, DrawKind, StencilWrite?)> keys)
        {
            int calls = 0;
            (object?, object?, DrawKind, StencilWrite?)? last = null;
            for (int r = 0; r < queue.RunCount; r++)
            {
                var key = keys[queue.RunKey(r)];
                if (last == null || !Equals(last.Value.Item1, key.Item1) || !Equals(last.Value.Item4, key.Item4)
                    || !ReferenceEquals(last.Value.Item2, key.Item2) || last.Value.Item3 != key.Item3)
                {
                    calls++;
                }
                last = key;
            }
            queue.Reset(1, 1);
            keys.Clear();
            return calls;
        }

        private static string FindRepo(string sub)
        {
            DirectoryInfo? dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "BasketClub.slnx"))) dir = dir.Parent;
            return Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("no BasketClub.slnx above the benchmark"), sub);
        }

        private static string? FindHost()
        {
            foreach (string configuration in new[] { "Release", "Debug" })
            {
                string dll = Path.Combine(FindRepo("host"), "bin", configuration, "net10.0", "Host.dll");
                if (File.Exists(dll)) return dll;
            }
            return null;
        }

        /// <summary>An engine of a 720 x 840 screen, as the window's at its default scale.</summary>
        internal sealed class ClubEngine : IEngine
        {
            public ClubEngine(string user)
            {
                PersistentDataPath = user;
                TemporaryCachePath = Path.Combine(user, "cache");
            }

            public int ScreenWidth => WIDTH;
            public int ScreenHeight => HEIGHT;
            public bool FullScreen => false;
            public void SetResolution(int width, int height, bool fullScreen) { }
            public ScreenOrientation Orientation { get; set; } = ScreenOrientation.Portrait;
            public bool AutoRotateToPortrait => false;
            public string PersistentDataPath { get; }
            public string TemporaryCachePath { get; }
            public string ProductName => "BasketClub";
            public string DeviceModel => "Benchmark";
            public bool MultiTouchEnabled { get; set; }
            public int TargetFrameRate { get; set; }
            public int VSyncCount { get; set; }
            public float FixedDeltaTime { get; set; }
            public bool ScreenSleep { get; set; } = true;
            public void SetOrthographicCamera(float orthographicSize, float x, float y) { }
            public void Quit() { }
            public IImmediateGui? Gui { get; set; }
            public IInput? Input { get; set; }
        }
    }
}
