using System;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using host;
using venmar.engine;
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
    /// lines of --club-bench, --grounds-bench and --matchscreen-demo).
    /// Run: dotnet run -c Release --project bench -- club [--characters N] [--frames N]
    /// </summary>
    public static class ClubBenchmark
    {
        public const string CHILD = "club-child";
        public const int WIDTH = 720, HEIGHT = 840;

        public static int Run(string[] args)
        {
            int characters = 150, frames = 300;
            for (int i = 0; i < args.Length; i++)
            {
                if (args[i] == "--characters" && i + 1 < args.Length) characters = int.Parse(args[++i], CultureInfo.InvariantCulture);
                else if (args[i] == "--frames" && i + 1 < args.Length) frames = int.Parse(args[++i], CultureInfo.InvariantCulture);
                else
                {
                    Console.Error.WriteLine("usage: bench club [--characters N] [--frames N]");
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
                InWindow(characters);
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

        // The same screens in the window, through the host's own measurement (--stats), one process each.
        private static void InWindow(int characters)
        {
            string? host = FindHost();
            bool display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
                           || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
            if (host == null || !display)
            {
                Console.WriteLine("window: " + (host == null ? "build the host first (dotnet build -c Release host)" : "no display; run under xvfb-run -a"));
                return;
            }
            (string what, string[] args)[] runs =
            {
                ("club screen", new[] { "--club-bench", "--characters", characters.ToString(CultureInfo.InvariantCulture) }),
                ("grounds-like bench", new[] { "--grounds-bench" }),
                ("match screen", new[] { "--matchscreen-demo" }),
            };
            double clubMs = 0, groundsMs = 0;
            foreach ((string what, string[] extra) in runs)
            {
                var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
                start.ArgumentList.Add(host);
                foreach (string a in extra) start.ArgumentList.Add(a);
                foreach (string a in new[] { "--size", "720x840", "--frames", "400", "--stats" }) start.ArgumentList.Add(a);
                using Process? p = Process.Start(start);
                if (p == null) return;
                string output = p.StandardOutput.ReadToEnd();
                p.WaitForExit();
                foreach (string line in output.Split('\n'))
                {
                    if (line.StartsWith("[host] club bench:", StringComparison.Ordinal)) Console.WriteLine("window, club screen: " + line.Substring(19).Trim());
                    if (!line.StartsWith("[host] stats:", StringComparison.Ordinal)) continue;
                    Console.WriteLine("window, " + what + ": " + line.Substring(14).Trim());
                    double ms = MsAFrame(line);
                    if (what == "club screen") clubMs = ms;
                    else if (what == "grounds-like bench") groundsMs = ms;
                }
            }
            if (clubMs > 0 && groundsMs > 0)
            {
                Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "window: the club screen takes {0:0.00} times the grounds-like bench's milliseconds", clubMs / groundsMs));
            }
        }

        // "... 12.34 ms a frame in the application ..."
        private static double MsAFrame(string statsLine)
        {
            int at = statsLine.IndexOf(" ms a frame", StringComparison.Ordinal);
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
            long calls = 0;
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
                if (measured == frames && Environment.GetEnvironmentVariable("CLUB_DUMP") != null) Dump(backend);
            }
            using Process self = Process.GetCurrentProcess();
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "club: {0} characters, {1} frames, {2:0.#} draw calls a frame, {3:0.000} ms a frame (update {4:0.000} ms, draw {5:0.000} ms); peak memory {6} MB",
                ClubBenchApp.Characters, measured, calls / (double)measured, (updateMs + drawMs) / measured, updateMs / measured, drawMs / measured,
                self.PeakWorkingSet64 / (1024 * 1024)));
            return 0;
        }

        private static void Dump(RecordingDrawBackend backend)
        {
            var names = new System.Collections.Generic.Dictionary<ITexture, string>(System.Collections.Generic.ReferenceEqualityComparer.Instance);
            game.AppData hub = game.AppData.GetInstance();
            foreach (var f in typeof(game.AppData).GetFields())
            {
                if (f.FieldType != typeof(ResourceManager)) continue;
                if (f.GetValue(hub) is not ResourceManager rm || rm.img == null) continue;
                for (int i = 0; i < rm.img.Length; i++)
                {
                    var t = rm.img[i]?.image_;
                    if (t != null) names[t] = f.Name + "#" + i;
                }
            }
            foreach (var a in ImageAtlasManager.GetInstance().imageAtlas_)
            {
                var t = a?.imgAtlas_?.image_;
                if (t != null) names[t] = "atlas" + a!.id_;
            }
            RecordedDraw? last = null;
            int n = 0;
            var per = new System.Collections.Generic.Dictionary<string, int>();
            foreach (RecordedDraw d in backend.Draws)
            {
                bool same = last != null && (last.Kind == d.Kind || ((last.Kind == DrawKind.Triangle || last.Kind == DrawKind.Mesh) && (d.Kind == DrawKind.Triangle || d.Kind == DrawKind.Mesh)))
                    && ReferenceEquals(last.Material?.Shader, d.Material?.Shader) && ReferenceEquals(last.Texture, d.Texture) && ReferenceEquals(last.Target, d.Target);
                if (!same && last != null)
                {
                    string nm = last.Texture == null ? "-" : names.TryGetValue(last.Texture, out string? x) ? x : last.Texture.Width + "x" + last.Texture.Height;
                    Console.WriteLine("run " + last.Kind + " " + nm + " " + last.ShaderName + " x" + n);
                    per[nm] = (per.TryGetValue(nm, out int c0) ? c0 : 0) + 1;
                    n = 0;
                }
                n++;
                last = d;
            }
            foreach (var kv in per) Console.WriteLine("per " + kv.Key + " " + kv.Value);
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
        private sealed class ClubEngine : IEngine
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
