using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Runtime.InteropServices;
using game.screens;
using host;
using venmar.engine;
using venmar.graphics;
using venmar.ui;
using venmar.util;

namespace bench
{
    /// <summary>
    /// The club screen's own processor time, steadier than the frame's milliseconds on a busy machine: the
    /// real club screen with N characters on the recording backend (as <see cref="ClubBenchmark"/>'s child), its
    /// clock moved on by one frame at 20 a second each frame so that every frame steps the grounds as a frame
    /// in the window does, and each frame's update and drawing timed by the thread's own processor time, not
    /// the wall clock (time the machine gave to other processes is not counted). Prints the medians over the
    /// frames (the means beside them). With --vs BENCH.DLL a baseline's benchmark runs the same child in turn with this one's for
    /// each round, over the same built content, and the medians are also given as ratios to the baseline's.
    /// Run: dotnet run -c Release --project bench -- club-cpu [--characters N] [--frames N] [--rounds N] [--vs BENCH.DLL]
    /// </summary>
    public static class ClubCpuBenchmark
    {
        public const string CHILD = "club-cpu-child";
        public const string USAGE = "usage: bench club-cpu [--characters N] [--frames N] [--rounds N] [--vs BENCH.DLL]";

        public static int Run(string[] args)
        {
            int characters = 150, frames = 2000, rounds = 3;
            string? vs = null;
            for (int i = 0; i < args.Length; i++)
            {
                if (args[i] == "--characters" && i + 1 < args.Length) characters = int.Parse(args[++i], CultureInfo.InvariantCulture);
                else if (args[i] == "--frames" && i + 1 < args.Length) frames = int.Parse(args[++i], CultureInfo.InvariantCulture);
                else if (args[i] == "--rounds" && i + 1 < args.Length) rounds = Math.Max(1, int.Parse(args[++i], CultureInfo.InvariantCulture));
                else if (args[i] == "--vs" && i + 1 < args.Length) vs = args[++i];
                else
                {
                    Console.Error.WriteLine(USAGE);
                    return 2;
                }
            }
            if (vs != null && !File.Exists(vs))
            {
                Console.Error.WriteLine("no benchmark at " + vs);
                return 2;
            }
            string root = Path.Combine(Path.GetTempPath(), "club-cpu-" + Guid.NewGuid().ToString("N"));
            try
            {
                if (tools.Program.Run(new[] { "build", FindContent(), Path.Combine(root, "Data") }, TextWriter.Null, Console.Error) != 0) return 1;
                string self = typeof(ClubCpuBenchmark).Assembly.Location;
                var mine = new List<double[]>();
                var theirs = new List<double[]>();
                for (int round = 1; round <= rounds; round++)
                {
                    string tag = " (round " + round.ToString(CultureInfo.InvariantCulture) + ")";
                    mine.Add(Child(self, root, "a" + round.ToString(CultureInfo.InvariantCulture), characters, frames, "club screen" + tag));
                    if (vs != null) theirs.Add(Child(vs, root, "b" + round.ToString(CultureInfo.InvariantCulture), characters, frames, "baseline's club screen" + tag));
                }
                Console.WriteLine("club screen, medians of the rounds: " + Medians(mine));
                if (vs != null)
                {
                    Console.WriteLine("baseline,    medians of the rounds: " + Medians(theirs));
                    var ratios = new List<double[]>();
                    for (int r = 0; r < Math.Min(mine.Count, theirs.Count); r++)
                    {
                        if (mine[r].Length < 3 || theirs[r].Length < 3) continue;
                        ratios.Add(new[] { mine[r][0] / theirs[r][0], mine[r][1] / theirs[r][1], mine[r][2] / theirs[r][2] });
                    }
                    if (ratios.Count > 0)
                    {
                        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                            "club screen against the baseline's (the median of the rounds' ratios): update {0:0.00}, draw {1:0.00}, both {2:0.00}",
                            Median(ratios, 0), Median(ratios, 1), Median(ratios, 2)));
                    }
                }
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

        private static string Medians(List<double[]> rounds)
        {
            rounds = rounds.FindAll(r => r.Length >= 3);
            if (rounds.Count == 0) return "none";
            return string.Format(CultureInfo.InvariantCulture, "update {0:0.000} ms, draw {1:0.000} ms, both {2:0.000} ms",
                Median(rounds, 0), Median(rounds, 1), Median(rounds, 2));
        }

        private static double Median(List<double[]> rows, int column)
        {
            var values = new List<double>();
            foreach (double[] r in rows) values.Add(r[column]);
            return Median(values);
        }

        private static double Median(List<double> values)
        {
            values.Sort();
            int n = values.Count;
            return n == 0 ? 0 : n % 2 == 1 ? values[n / 2] : (values[n / 2 - 1] + values[n / 2]) / 2;
        }

        // One child of the given benchmark over the built content, a user folder of its own; its line printed and
        // its medians (update, draw, both) returned, none when it printed none.
        private static double[] Child(string benchDll, string root, string name, int characters, int frames, string what)
        {
            string user = Path.Combine(root, "user-" + name);
            Directory.CreateDirectory(user);
            var start = new System.Diagnostics.ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (string a in new[] { benchDll, CHILD, root, user, characters.ToString(CultureInfo.InvariantCulture), frames.ToString(CultureInfo.InvariantCulture) })
            {
                start.ArgumentList.Add(a);
            }
            using var p = System.Diagnostics.Process.Start(start)!;
            var errors = p.StandardError.ReadToEndAsync();
            string output = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            foreach (string line in output.Split('\n'))
            {
                if (!line.StartsWith("club-cpu: ", StringComparison.Ordinal)) continue;
                Console.WriteLine(what + ": " + line.Substring(10).Trim());
                string[] parts = line.Split(' ');
                var medians = new List<double>();
                for (int i = 1; i < parts.Length; i++)
                {
                    if (parts[i] == "median" && double.TryParse(parts[i - 1] == "update" || parts[i - 1] == "draw" || parts[i - 1] == "both" ? parts[i + 1] : "x",
                            NumberStyles.Float, CultureInfo.InvariantCulture, out double ms))
                    {
                        medians.Add(ms);
                    }
                }
                return medians.ToArray();
            }
            Console.WriteLine(what + ": no measurement (" + (output + errors.Result).Trim().Split('\n')[^1] + ")");
            return Array.Empty<double>();
        }

        private static string FindContent()
        {
            DirectoryInfo? dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "BasketClub.slnx"))) dir = dir.Parent;
            return Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("no BasketClub.slnx above the benchmark"), "content");
        }

        // ---- the child -------------------------------------------------------------------------------

        [StructLayout(LayoutKind.Sequential)]
        private struct TimeSpec
        {
            public long Seconds;
            public long Nanoseconds;
        }

        private const int CLOCK_THREAD_CPUTIME_ID = 3;

        [DllImport("libc", EntryPoint = "clock_gettime")]
        private static extern int ClockGetTime(int clock, out TimeSpec time);

        // The calling thread's processor time in milliseconds (the wall clock where the system has no such clock).
        private static double ThreadMs()
        {
            if (OperatingSystem.IsLinux() && ClockGetTime(CLOCK_THREAD_CPUTIME_ID, out TimeSpec t) == 0)
            {
                return t.Seconds * 1000.0 + t.Nanoseconds / 1e6;
            }
            return System.Diagnostics.Stopwatch.GetTimestamp() * 1000.0 / System.Diagnostics.Stopwatch.Frequency;
        }

        /// <summary>Boots the game on the recording backend into the club bench and times <paramref name="frames"/> frames of it.</summary>
        public static int RunChild(string resourceRoot, string userFolder, int characters, int frames)
        {
            IApplication.SetUiThread();
            AssetReader.ResourceRoot = resourceRoot;
            var backend = new RecordingDrawBackend(ClubBenchmark.WIDTH, ClubBenchmark.HEIGHT);
            using IDisposable use = DrawBackend.Use(backend);
            EngineFonts.Loader = path => path.StartsWith("Fonts/", StringComparison.Ordinal) ? BoxFont.Instance : null;
            Canvas.SetGraphics(new Graphics());
            Config.SPLASH = 0;
            // a frame at 20 a second each frame, from the wall clock's last whole minute
            long clockStart = JSystem.CurrentTimeMillis() / 60_000 * 60_000;
            long frame = 0;
            JSystem.SetGameClock(() => clockStart + frame * 50);
            var app = new ClubBenchApp(characters) { Engine = new ClubBenchmark.ClubEngine(userFolder) };
            app.Awake();
            app.Start();
            var update = new double[frames];
            var draw = new double[frames];
            int measured = 0, waited = 0;
            while (measured < frames)
            {
                backend.ClearRecords();
                frame++;
                double t0 = ThreadMs();
                app.Update();
                app.LateUpdate();
                app.OnPreRender();
                double t1 = ThreadMs();
                venmar.graphics.Offscreen.RenderFrame();
                app.OnGUI(new GuiEvent(GuiEventType.Repaint));
                double t2 = ThreadMs();
                if (!app.Ready)
                {
                    if (++waited > 40000)
                    {
                        Console.WriteLine("club-cpu: the club screen did not show");
                        return 1;
                    }
                    // while the boot's worker loads, the frames keep about the game's rate
                    if (AppData().frmBoot_?.th_ != null) System.Threading.Thread.Sleep(5);
                    continue;
                }
                // the first frames warm up
                if (++waited < 100) continue;
                update[measured] = t1 - t0;
                draw[measured] = t2 - t1;
                measured++;
            }
            var both = new double[frames];
            for (int i = 0; i < frames; i++) both[i] = update[i] + draw[i];
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "club-cpu: {0} characters, {1} frames, processor time a frame: update median {2:0.000} ms, draw median {3:0.000} ms, both median {4:0.000} ms "
                + "(means {5:0.000}, {6:0.000})",
                ClubBenchApp.Characters, frames, Median(new List<double>(update)), Median(new List<double>(draw)), Median(new List<double>(both)),
                Mean(update), Mean(draw)));
            return 0;
        }

        private static game.rules.core.AppData AppData() => game.rules.core.AppData.GetInstance();

        private static double Mean(double[] values)
        {
            double sum = 0;
            foreach (double v in values) sum += v;
            return values.Length == 0 ? 0 : sum / values.Length;
        }
    }
}
