using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Linq;

namespace bench
{
    /// <summary>
    /// The screens as a player meets them, in the window under a virtual display, each figure printed beside
    /// its target. The host runs with its frame log (--frame-log: a line a frame with the update, draw and
    /// present milliseconds, the draw calls, the bytes allocated, the collections and the screen on top):
    /// <list type="bullet">
    /// <item>bench/play/screens.play: a new game's first club frame, its first month end with the save, the
    /// match screen entered on the first match day and left for the club screen; then bench/play/continue.play
    /// on the same data folder, in a new process: the title and that save continued to the club screen. Each
    /// change of screen is the worst frame of the few around it, against the median steady club frame of the
    /// same run (away from any change of screen, every frame shown).</item>
    /// <item>the steady frames of the club and the match screens of that play: the match screen's milliseconds
    /// against the club screen's, its draw calls, the bytes each allocates a frame;</item>
    /// <item>bench/play/menus.play: the build menu, the member list and the coin shop over a new game's club
    /// screen, each held for a while: their steady frames' draw calls and the bytes they allocate a frame;</item>
    /// <item>the recorded play of .ci/play/newgame.play (left out with --quick): its peak memory and its
    /// worst frame;</item>
    /// <item>the club screen with 150 characters (--club-bench) and the grounds-like bench (--grounds-bench) in
    /// turn for a few rounds: the ratio of their milliseconds (the median of the rounds'), the club screen's
    /// peak memory and steady allocations; then the same club screen on to its month end with the save
    /// (--club-bench --monthend).</item>
    /// <item>every screen the recorded play of CI reaches (left out with --quick; --every measures only it), each
    /// held long enough for its steady draw calls and bytes a frame (ScreensBenchmark.Every.cs).</item>
    /// </list>
    /// Every run starts the window at --size (720x840 unless given). With --monthend only the month end with its
    /// save is measured, for --rounds rounds: bench/play/monthend.play (a new game's first month end, against the
    /// steady club frame of the same run) and the 150-character club screen's month end; with --vs a baseline
    /// host runs in turn with the host, round by round, and the figures come as ratios to it. With --vs alone
    /// only the steady club and match frames of bench/play/screens.play are measured, the host's and the
    /// baseline's runs in turn for --rounds rounds, the match frame against the club frame of each run and
    /// both as ratios to the baseline's.
    /// Run: xvfb-run -a -s "-screen 0 1600x1400x24" dotnet run -c Release --project bench -- screens [--quick | --monthend [--vs Host.dll] | --vs Host.dll | --every] [--segments A,B] [--jobs N] [--size WxH] [--host Host.dll] [--rounds N] [--keep DIR]
    /// </summary>
    public static partial class ScreensBenchmark
    {
        /// <summary>A frame of the host's frame log.</summary>
        public sealed class Frame
        {
            public int Index;
            public double Update, Draw, Present;
            public int Calls;
            public long Bytes;
            public int Gen0, Gen1, Gen2;
            public int Megabytes;
            public int Month;
            public string Screen = "";
            /// <summary>The line of the play that gave the frame its input or its wait (0 without a play, or in an older log).</summary>
            public int Line;

            /// <summary>The whole frame: the application's update and drawing and the window's present.</summary>
            public double Ms => Update + Draw + Present;

            /// <summary>The application's part (a paced run's present waits for the next frame).</summary>
            public double App => Update + Draw;

            /// <summary>The main form's part of the screen ("club" of "club/sub12").</summary>
            public string Main => Screen.Split('/')[0];
        }

        // frames around a change of screen that belong to it, and frames after it that are not steady yet
        private const int AROUND = 5;
        private const int SETTLE = 40;

        /// <summary>The window's size every run of the host starts at (--size).</summary>
        private static string size_ = "720x840";

        public const string USAGE = "usage: bench screens [--quick | --monthend [--vs Host.dll] | --vs Host.dll | --memory [--vs Host.dll] [--quick] | --every] [--segments A,B] [--jobs N] [--size WxH] [--host Host.dll] [--rounds N] [--keep DIR]";

        /// <summary>Above the bare window the game's peak memory is to stay within this many megabytes.</summary>
        public const int MEMORY_ABOVE_BARE = 100;

        /// <summary>The window sizes the memory is measured at when no --size is given: the plain pad at 3x and 4x, the wide screen.</summary>
        public static readonly string[] MEMORY_SIZES = { "720x840", "960x1120", "1440x840" };

        public static int Run(string[] args)
        {
            bool quick = false, monthEnd = false, every = false, memory = false, sized = false;
            int rounds = 3, jobs = 3;
            string? host = null, keep = null, vs = null;
            HashSet<string>? segments = null;
            size_ = "720x840";
            for (int i = 0; i < args.Length; i++)
            {
                if (args[i] == "--quick") quick = true;
                else if (args[i] == "--monthend") monthEnd = true;
                else if (args[i] == "--every") every = true;
                else if (args[i] == "--segments" && i + 1 < args.Length) segments = new HashSet<string>(args[++i].Split(',', StringSplitOptions.RemoveEmptyEntries), StringComparer.Ordinal);
                else if (args[i] == "--jobs" && i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int j) && j > 0)
                {
                    jobs = j;
                    i++;
                }
                else if (args[i] == "--memory") memory = true;
                else if (args[i] == "--host" && i + 1 < args.Length) host = args[++i];
                else if (args[i] == "--vs" && i + 1 < args.Length) vs = args[++i];
                else if (args[i] == "--size" && i + 1 < args.Length && IsSize(args[i + 1]))
                {
                    size_ = args[++i];
                    sized = true;
                }
                else if (args[i] == "--rounds" && i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0)
                {
                    rounds = n;
                    i++;
                }
                else if (args[i] == "--keep" && i + 1 < args.Length) keep = args[++i];
                else
                {
                    Console.Error.WriteLine(USAGE);
                    return 2;
                }
            }
            host ??= FindHost();
            if (host == null)
            {
                Console.Error.WriteLine("build the host first: dotnet build -c Release host");
                return 1;
            }
            string? bare = FindBareWindow();
            if (bare == null)
            {
                Console.Error.WriteLine("build the bare window first (dotnet build -c Release host builds it): " + BareWindowPath());
                return 1;
            }
            if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            {
                Console.Error.WriteLine("no display: run under xvfb-run -a -s \"-screen 0 1600x1400x24\"");
                return 1;
            }
            string work = keep ?? Path.Combine(Path.GetTempPath(), "screens-bench-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(work);
            try
            {
                Console.WriteLine("host: " + host + (vs != null ? " against " + vs : "") + "; window " + size_ + "; load average " + LoadAverage() + " on " + Environment.ProcessorCount.ToString(CultureInfo.InvariantCulture) + " cores");
                var report = new Report();
                if (memory)
                {
                    Memory(host, vs, bare, work, sized ? new[] { size_ } : MEMORY_SIZES, quick, rounds, report);
                    report.Print();
                    return 0;
                }
                if (monthEnd)
                {
                    MonthEnds(host, vs, work, rounds, report);
                    report.Print();
                    return 0;
                }
                if (vs != null)
                {
                    SteadyFrames(host, vs, work, rounds, report);
                    report.Print();
                    return 0;
                }
                if (every)
                {
                    EveryScreen(host, work, jobs, segments, report);
                    report.Print();
                    return 0;
                }
                int barePeak = Bare(bare);
                report.Line("the bare window's peak memory (window " + size_ + ")", barePeak > 0 ? barePeak.ToString(CultureInfo.InvariantCulture) + " MB" : "not measured", "", true);
                Entries(host, work, barePeak, report);
                Menus(host, work, report);
                if (!quick) RecordedPlay(host, work, barePeak, report);
                Club(host, work, rounds, barePeak, report);
                if (!quick) EveryScreen(host, work, jobs, segments, report);
                report.Print();
                return 0;
            }
            finally
            {
                if (keep == null)
                {
                    try
                    {
                        Directory.Delete(work, true);
                    }
                    catch (IOException)
                    {
                    }
                }
            }
        }

        // ---- the entries ----------------------------------------------------------------------------

        private static void Entries(string host, string work, int barePeak, Report report)
        {
            string data = Path.Combine(work, "data");
            List<Frame>? first = Host(host, Path.Combine(work, "screens.log"), out string firstStats, "--play", FindRepo(Path.Combine("bench", "play", "screens.play")), "--play-data", data, "--stats");
            string secondStats = "";
            List<Frame>? second = first == null ? null
                : Host(host, Path.Combine(work, "continue.log"), out secondStats, "--play", FindRepo(Path.Combine("bench", "play", "continue.play")), "--play-data", data, "--stats");
            if (first == null || second == null)
            {
                report.Missing("the screens' play", "it did not finish (the logs are in " + work + " with --keep)");
                return;
            }
            double club = Median(Steady(first, "club").Select(f => f.Ms));
            double match = Median(Steady(first, "match").Select(f => f.Ms));
            report.Line("steady club frame (the play's)", Ms(club), "", true);
            double limit = 10 * club;
            void Entry(string what, List<Frame> frames, int at)
            {
                if (at < 0)
                {
                    report.Missing(what, "not in the play");
                    return;
                }
                Frame worst = Worst(frames, at);
                long bytes = Around(frames, at).Max(f => f.Bytes);
                int full = Around(frames, at).Sum(f => f.Gen2);
                report.Line(what, string.Format(CultureInfo.InvariantCulture, "{0} = {1:0.0} club frames, {2} allocated, {3} full collections (frame {4}, {5})",
                        Ms(worst.Ms), worst.Ms / club, Mb(bytes), full, worst.Index, worst.Screen),
                    "at most 10 club frames (" + Ms(limit) + ") and 10 MB", worst.Ms <= limit && bytes <= 10 * 1024 * 1024);
            }
            int newGame = First(first, 0, f => f.Main == "club");
            Entry("a new game's first club frame", first, newGame);
            int monthEnd = MonthEnd(first, newGame);
            int enter = First(first, 0, f => f.Main == "match");
            Entry("entering the match screen", first, enter);
            Entry("leaving the match screen", first, enter < 0 ? -1 : First(first, enter, f => f.Main == "club"));
            int title = First(second, 0, f => f.Main == "title");
            Entry("continuing a save to the club screen", second, title < 0 ? -1 : First(second, title, f => f.Main == "club"));
            if (monthEnd >= 0)
            {
                Frame m = Worst(first, monthEnd);
                report.Line("a month end with its save (a new game's grounds)", Ms(m.Ms) + ", " + Mb(Around(first, monthEnd).Max(f => f.Bytes)) + " allocated", "within one 50 ms frame", m.Ms <= 50);
            }
            report.Line("match screen frame against the club screen's", string.Format(CultureInfo.InvariantCulture, "{0} / {1} = {2:0.00}x", Ms(match), Ms(club), match / club), "1.5x", match <= 1.5 * club);
            double calls = Median(Steady(first, "match").Select(f => (double)f.Calls));
            report.Line("match screen draw calls", calls.ToString("0", CultureInfo.InvariantCulture) + " a frame (the club screen " + Median(Steady(first, "club").Select(f => (double)f.Calls)).ToString("0", CultureInfo.InvariantCulture) + ")", "25", calls <= 25);
            foreach (string screen in new[] { "club", "match" })
            {
                double bytes = Median(Steady(first, screen).Select(f => (double)f.Bytes));
                double mean = Steady(first, screen).Select(f => (double)f.Bytes).DefaultIfEmpty(0).Average();
                report.Line("steady " + screen + " frame allocations", string.Format(CultureInfo.InvariantCulture, "{0:0} bytes a frame (the median; mean {1:0})", bytes, mean), "under 512 bytes", bytes < 512);
            }
            PeakLine(report, "the screens' play peak memory", Math.Max(PeakOf(firstStats), PeakOf(secondStats)), barePeak);
        }

        // ---- the menus over the club screen ---------------------------------------------------------

        // The build menu, the member list and the coin shop of bench/play/menus.play: the draw calls and the
        // bytes allocated of each one's steady frames (the medians).
        private static void Menus(string host, string work, Report report)
        {
            List<Frame>? frames = Host(host, Path.Combine(work, "menus.log"), out _, "--play", FindRepo(Path.Combine("bench", "play", "menus.play")));
            if (frames == null)
            {
                report.Missing("the menus' play", "it did not finish (the logs are in " + work + " with --keep)");
                return;
            }
            foreach ((string what, string screen) in new[] { ("build menu", "club/sub146"), ("member list", "club/sub25"), ("coin shop", "BillingForm") })
            {
                List<Frame> steady = Steady(frames, screen).ToList();
                if (steady.Count == 0)
                {
                    report.Missing(what, "not in the play");
                    continue;
                }
                double calls = Median(steady.Select(f => (double)f.Calls));
                double bytes = Median(steady.Select(f => (double)f.Bytes));
                report.Line(what + " draw calls", calls.ToString("0", CultureInfo.InvariantCulture) + " a frame", "25", calls <= 25);
                report.Line(what + " frame allocations", bytes.ToString("0", CultureInfo.InvariantCulture) + " bytes a frame (the median)", "under 512 bytes", bytes < 512);
            }
        }

        // The first frame whose calendar month is not the one before it, after the frame given.
        private static int MonthEnd(List<Frame> frames, int from)
        {
            if (from < 0) return -1;
            for (int i = from + 1; i < frames.Count; i++)
            {
                if (frames[i].Month >= 0 && frames[i - 1].Month >= 0 && frames[i].Month != frames[i - 1].Month) return i;
            }
            return -1;
        }

        // ---- the recorded play ----------------------------------------------------------------------

        private static void RecordedPlay(string host, string work, int barePeak, Report report)
        {
            List<Frame>? frames = Host(host, Path.Combine(work, "newgame.log"), out string stats, "--play", FindRepo(Path.Combine(".ci", "play", "newgame.play")), "--stats");
            if (frames == null)
            {
                report.Missing("the recorded play", "it did not finish");
                return;
            }
            PeakLine(report, "the recorded play's peak memory", PeakOf(stats), barePeak);
            double club = Median(Steady(frames, "club").Select(f => f.Ms));
            Frame worst = frames.Where(f => f.Main != "BootForm" && f.Main != "none").OrderByDescending(f => f.Ms).First();
            Frame fattest = frames.Where(f => f.Main != "BootForm" && f.Main != "none").OrderByDescending(f => f.Bytes).First();
            report.Line("the recorded play's worst frame", string.Format(CultureInfo.InvariantCulture, "{0} = {1:0.0} club frames on {2} (frame {3}); most allocated {4} on {5}",
                Ms(worst.Ms), worst.Ms / club, worst.Screen, worst.Index, Mb(fattest.Bytes), fattest.Screen), "at most 10 club frames and 10 MB",
                worst.Ms <= 10 * club && fattest.Bytes <= 10 * 1024 * 1024);
        }

        // ---- the club screen with 150 characters ------------------------------------------------------

        private static void Club(string host, string work, int rounds, int barePeak, Report report)
        {
            var ratios = new List<double>();
            int peak = 0;
            List<Frame>? clubFrames = null;
            for (int round = 1; round <= rounds; round++)
            {
                List<Frame>? club = Host(host, Path.Combine(work, "club" + round.ToString(CultureInfo.InvariantCulture) + ".log"), out string clubStats, "--club-bench", "--frames", "400", "--stats");
                Host(host, Path.Combine(work, "grounds" + round.ToString(CultureInfo.InvariantCulture) + ".log"), out string groundsStats, "--grounds-bench", "--frames", "400", "--stats");
                double a = MsOf(clubStats), b = MsOf(groundsStats);
                if (a > 0 && b > 0) ratios.Add(a / b);
                peak = Math.Max(peak, PeakOf(clubStats));
                clubFrames ??= club;
            }
            if (ratios.Count > 0)
            {
                string each = string.Join(", ", ratios.Select(r => r.ToString("0.00", CultureInfo.InvariantCulture)));
                double median = Median(ratios);
                report.Line("the 150-character club screen against the grounds-like bench", string.Format(CultureInfo.InvariantCulture, "{0:0.00}x (the median of the rounds: {1})", median, each), "1.3x", median <= 1.3);
            }
            else
            {
                report.Missing("the 150-character club screen against the grounds-like bench", "no --stats lines");
            }
            PeakLine(report, "the 150-character club screen's peak memory", peak, barePeak);
            if (clubFrames != null)
            {
                // the bench's measured frames: the last 400 of the run
                var steady = clubFrames.Skip(Math.Max(0, clubFrames.Count - 380)).Where(f => f.Screen == "club").ToList();
                double bytes = Median(steady.Select(f => (double)f.Bytes));
                report.Line("steady 150-character club frame allocations", bytes.ToString("0", CultureInfo.InvariantCulture) + " bytes a frame (the median)", "under 512 bytes", bytes < 512);
            }
            List<Frame>? monthEnd = Host(host, Path.Combine(work, "club-monthend.log"), out _, "--club-bench", "--monthend", "--frames", "400");
            int at = monthEnd == null ? -1 : MonthEnd(monthEnd, 0);
            if (monthEnd == null || at < 0)
            {
                report.Missing("a month end with its save on full grounds", "no month end in the club bench's run");
                return;
            }
            Frame worst = Around(monthEnd, at).OrderByDescending(f => f.App).First();
            report.Line("a month end with its save on full grounds (150 characters; update and draw)", Ms(worst.App) + ", " + Mb(Around(monthEnd, at).Max(f => f.Bytes)) + " allocated (frame " + worst.Index.ToString(CultureInfo.InvariantCulture) + ")",
                "within one 50 ms frame", worst.App <= 50);
        }

        // ---- the peak memory above the bare window ----------------------------------------------------

        // A host's peak memory (its high-water mark, from its --stats line) against the bare window's of the same
        // run and size, with its target.
        private static void PeakLine(Report report, string what, int peak, int barePeak)
        {
            if (peak <= 0 || barePeak <= 0)
            {
                report.Missing(what, peak <= 0 ? "no peak in the host's --stats line" : "the bare window did not run");
                return;
            }
            report.Line(what, string.Format(CultureInfo.InvariantCulture, "{0} MB = the bare window's {1} MB + {2} MB", peak, barePeak, peak - barePeak),
                "+" + MEMORY_ABOVE_BARE.ToString(CultureInfo.InvariantCulture) + " MB", peak - barePeak <= MEMORY_ABOVE_BARE);
        }

        /// <summary>
        /// The peak memory above a bare window at each size: in each round, the bare window, then the recorded play
        /// of .ci/play/newgame.play (bench/play/screens.play with --quick) in the host and, with <paramref name="vs"/>,
        /// in the baseline host, in turn; each figure is the process's high-water mark, the game's against the
        /// bare window of the same round (the medians of the rounds').
        /// </summary>
        private static void Memory(string host, string? vs, string bare, string work, string[] sizes, bool quick, int rounds, Report report)
        {
            string play = FindRepo(quick ? Path.Combine("bench", "play", "screens.play") : Path.Combine(".ci", "play", "newgame.play"));
            string name = quick ? "the screens' play" : "the recorded play";
            foreach (string size in sizes)
            {
                size_ = size;
                var bares = new List<double>();
                var games = new List<double>();
                var bases = new List<double>();
                for (int round = 1; round <= rounds; round++)
                {
                    string r = size + "-" + round.ToString(CultureInfo.InvariantCulture);
                    int b = Bare(bare);
                    Host(host, Path.Combine(work, "memory-" + r + ".log"), out string stats, "--play", play, "--stats");
                    int a = PeakOf(stats), c = 0;
                    if (vs != null)
                    {
                        Host(vs, Path.Combine(work, "memory-base-" + r + ".log"), out string baseStats, "--play", play, "--stats");
                        c = PeakOf(baseStats);
                    }
                    Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "[screens] memory {0} round {1}: bare window {2} MB, host {3} MB{4}", size, round, b, a,
                        vs != null ? ", baseline " + c.ToString(CultureInfo.InvariantCulture) + " MB" : ""));
                    if (b > 0) bares.Add(b);
                    if (a > 0) games.Add(a);
                    if (c > 0) bases.Add(c);
                }
                int bareMb = (int)Median(bares), game = games.Count > 0 ? (int)Median(games) : 0;
                PeakLine(report, name + "'s peak memory at " + size + " (the median of " + rounds.ToString(CultureInfo.InvariantCulture) + " rounds)", game, bareMb);
                if (vs != null && bases.Count > 0)
                {
                    int baseline = (int)Median(bases);
                    report.Line("the baseline's at " + size, string.Format(CultureInfo.InvariantCulture, "{0} MB = the bare window's {1} MB + {2} MB; the host {3:+0;-0;0} MB against it",
                        baseline, bareMb, baseline - bareMb, game - baseline), "", true);
                }
            }
        }

        // The bare window's peak memory at the run's size, in megabytes; 0 when it did not run.
        private static int Bare(string bare)
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (string a in new[] { bare, "--size", size_ }) start.ArgumentList.Add(a);
            using Process? p = Process.Start(start);
            if (p == null) return 0;
            var errors = p.StandardError.ReadToEndAsync();
            string output = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            int peak = PeakOf(output);
            if (p.ExitCode != 0 || peak <= 0) Console.Error.WriteLine("[screens] the bare window: exit " + p.ExitCode.ToString(CultureInfo.InvariantCulture) + "; " + (output + errors.Result).Trim());
            return p.ExitCode == 0 ? peak : 0;
        }

        // ---- the month end alone ---------------------------------------------------------------------

        // One run's month end: bench/play/monthend.play (a new game's first month end with its save) against its
        // own steady club frame, and the 150-character club screen's month end (--club-bench --monthend).
        private sealed class MonthEndFigures
        {
            public double Frame = double.NaN, Club = double.NaN, Full = double.NaN;
            public long Bytes, FullBytes;

            public double Frames => Frame / Club;
        }

        private static MonthEndFigures MonthEndRun(string host, string work, string name)
        {
            var run = new MonthEndFigures();
            string data = Path.Combine(work, name + "-data");
            List<Frame>? play = Host(host, Path.Combine(work, name + "-play.log"), out _, "--play", FindRepo(Path.Combine("bench", "play", "monthend.play")), "--play-data", data);
            try
            {
                Directory.Delete(data, true);
            }
            catch (IOException)
            {
            }
            int club = play == null ? -1 : First(play, 0, f => f.Main == "club");
            int at = play == null ? -1 : MonthEnd(play, club);
            if (play != null && at >= 0)
            {
                run.Frame = Worst(play, at).Ms;
                run.Bytes = Around(play, at).Max(f => f.Bytes);
                run.Club = Median(Steady(play, "club").Select(f => f.Ms));
            }
            List<Frame>? full = Host(host, Path.Combine(work, name + "-club.log"), out _, "--club-bench", "--monthend", "--frames", "400");
            int fullAt = full == null ? -1 : MonthEnd(full, 0);
            if (full != null && fullAt >= 0)
            {
                run.Full = Around(full, fullAt).Max(f => f.App);
                run.FullBytes = Around(full, fullAt).Max(f => f.Bytes);
            }
            return run;
        }

        /// <summary>
        /// The month end with its save, round by round: the host's runs, and with <paramref name="vs"/> a
        /// baseline host's in turn with them (A B A B ...), so that both meet the machine's same moments; each
        /// figure is the median of the rounds', and the ratio to the baseline the median of the rounds' ratios.
        /// </summary>
        private static void MonthEnds(string host, string? vs, string work, int rounds, Report report)
        {
            var runs = new List<MonthEndFigures>();
            var bases = new List<MonthEndFigures>();
            for (int round = 1; round <= rounds; round++)
            {
                string r = round.ToString(CultureInfo.InvariantCulture);
                MonthEndFigures a = MonthEndRun(host, work, "a" + r);
                runs.Add(a);
                Console.WriteLine("[screens] round " + r + ": " + Describe(a));
                if (vs != null)
                {
                    MonthEndFigures b = MonthEndRun(vs, work, "b" + r);
                    bases.Add(b);
                    Console.WriteLine("[screens] round " + r + " baseline: " + Describe(b));
                }
            }
            double frame = Median(runs.Select(m => m.Frame)), frames = Median(runs.Select(m => m.Frames)), full = Median(runs.Select(m => m.Full));
            report.Line("the month end with its save (a new game's grounds; update, draw and present)",
                string.Format(CultureInfo.InvariantCulture, "{0} = {1:0.0} club frames (the median of {2} rounds), {3} allocated", Ms(frame), frames, runs.Count, Mb(runs.Max(m => m.Bytes))),
                "50 ms and 3 club frames", frame <= 50 && frames <= 3);
            report.Line("the month end with its save on full grounds (150 characters; update and draw)",
                Ms(full) + " (the median), " + Mb(runs.Max(m => m.FullBytes)) + " allocated", "within one 50 ms frame", full <= 50);
            if (bases.Count == 0) return;
            string Ratios(Func<MonthEndFigures, double> of) => string.Join(", ", runs.Zip(bases, (a, b) => (of(a) / of(b)).ToString("0.00", CultureInfo.InvariantCulture)));
            double Ratio(Func<MonthEndFigures, double> of) => Median(runs.Zip(bases, (a, b) => of(a) / of(b)));
            report.Line("the baseline's month end", string.Format(CultureInfo.InvariantCulture, "{0} = {1:0.0} club frames; on full grounds {2}",
                Ms(Median(bases.Select(m => m.Frame))), Median(bases.Select(m => m.Frames)), Ms(Median(bases.Select(m => m.Full)))), "", true);
            report.Line("the month end against the baseline's", string.Format(CultureInfo.InvariantCulture, "{0:0.00}x (rounds: {1}); in club frames {2:0.00}x; on full grounds {3:0.00}x (rounds: {4})",
                Ratio(m => m.Frame), Ratios(m => m.Frame), Ratio(m => m.Frames), Ratio(m => m.Full), Ratios(m => m.Full)), "", true);
        }

        // ---- the steady frames against a baseline -------------------------------------------------------

        /// <summary>
        /// The steady club and match frames of bench/play/screens.play (update, draw and present, the medians),
        /// round by round, the host's run and the baseline's in turn (A B A B ...), so that both meet the
        /// machine's same moments; the match frame against the club frame of the same run, and each figure as a
        /// ratio to the baseline's (the medians of the rounds').
        /// </summary>
        private static void SteadyFrames(string host, string vs, string work, int rounds, Report report)
        {
            var runs = new List<(double Club, double Match)>();
            var bases = new List<(double Club, double Match)>();
            (double, double) Run(string dll, string name)
            {
                string data = Path.Combine(work, name + "-data");
                List<Frame>? frames = Host(dll, Path.Combine(work, name + ".log"), out _, "--play", FindRepo(Path.Combine("bench", "play", "screens.play")), "--play-data", data);
                try
                {
                    Directory.Delete(data, true);
                }
                catch (IOException)
                {
                }
                return frames == null ? (double.NaN, double.NaN)
                    : (Median(Steady(frames, "club").Select(f => f.Ms)), Median(Steady(frames, "match").Select(f => f.Ms)));
            }
            for (int round = 1; round <= rounds; round++)
            {
                string r = round.ToString(CultureInfo.InvariantCulture);
                var a = Run(host, "a" + r);
                var b = Run(vs, "b" + r);
                runs.Add(a);
                bases.Add(b);
                Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "[screens] round {0}: club {1}, match {2} = {3:0.00}x; baseline club {4}, match {5} = {6:0.00}x",
                    r, Ms(a.Item1), Ms(a.Item2), a.Item2 / a.Item1, Ms(b.Item1), Ms(b.Item2), b.Item2 / b.Item1));
            }
            double ratio = Median(runs.Select(m => m.Match / m.Club)), baseRatio = Median(bases.Select(m => m.Match / m.Club));
            report.Line("match screen frame against the club screen's", string.Format(CultureInfo.InvariantCulture, "{0} / {1} = {2:0.00}x (the median of {3} rounds' ratios)",
                Ms(Median(runs.Select(m => m.Match))), Ms(Median(runs.Select(m => m.Club))), ratio, runs.Count), "1.5x", ratio <= 1.5);
            report.Line("the baseline's match frame against its club frame", string.Format(CultureInfo.InvariantCulture, "{0} / {1} = {2:0.00}x",
                Ms(Median(bases.Select(m => m.Match))), Ms(Median(bases.Select(m => m.Club))), baseRatio), "", true);
            report.Line("against the baseline's", string.Format(CultureInfo.InvariantCulture, "match frame {0:0.00}x, club frame {1:0.00}x (the medians of the rounds' ratios)",
                Median(runs.Zip(bases, (a, b) => a.Match / b.Match)), Median(runs.Zip(bases, (a, b) => a.Club / b.Club))), "", true);
        }

        private static string Describe(MonthEndFigures m) => string.Format(CultureInfo.InvariantCulture,
            "month end {0} against a club frame of {1} = {2:0.0} club frames; on full grounds {3}", Ms(m.Frame), Ms(m.Club), m.Frames, Ms(m.Full));

        internal static bool IsSize(string s)
        {
            string[] wh = s.Split('x');
            return wh.Length == 2 && int.TryParse(wh[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w) && w > 0
                && int.TryParse(wh[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h) && h > 0;
        }

        // ---- the frame log ----------------------------------------------------------------------------

        /// <summary>Frames of the frame log's text.</summary>
        public static List<Frame> Parse(IEnumerable<string> lines)
        {
            var frames = new List<Frame>();
            foreach (string line in lines)
            {
                string[] f = line.Split(' ');
                if (f.Length < 13 || !int.TryParse(f[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int index)) continue;
                frames.Add(new Frame
                {
                    Index = index,
                    Update = D(f[1]),
                    Draw = D(f[2]),
                    Present = D(f[3]),
                    Calls = (int)D(f[4]),
                    Bytes = (long)D(f[5]),
                    Gen0 = (int)D(f[6]),
                    Gen1 = (int)D(f[7]),
                    Gen2 = (int)D(f[8]),
                    Megabytes = (int)D(f[9]),
                    Month = (int)D(f[11]),
                    Screen = f[12],
                    Line = f.Length > 15 ? (int)D(f[15]) : 0,
                });
            }
            return frames;
        }

        private static double D(string s) => double.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture);

        /// <summary>The frames of a screen away from any change of screen.</summary>
        public static IEnumerable<Frame> Steady(List<Frame> frames, string screen)
        {
            int since = 0;
            for (int i = 0; i < frames.Count; i++)
            {
                since = i > 0 && frames[i].Screen == frames[i - 1].Screen ? since + 1 : 0;
                if (frames[i].Screen == screen && since >= SETTLE) yield return frames[i];
            }
        }

        private static int First(List<Frame> frames, int from, Func<Frame, bool> what)
        {
            for (int i = Math.Max(0, from); i < frames.Count; i++)
            {
                if (what(frames[i])) return i;
            }
            return -1;
        }

        private static IEnumerable<Frame> Around(List<Frame> frames, int at)
            => frames.Skip(Math.Max(0, at - AROUND)).Take(2 * AROUND + 1);

        private static Frame Worst(List<Frame> frames, int at) => Around(frames, at).OrderByDescending(f => f.Ms).First();

        // The median of the figures that were measured (a run that did not finish gives none).
        private static double Median(IEnumerable<double> values)
        {
            List<double> list = values.Where(v => !double.IsNaN(v)).OrderBy(v => v).ToList();
            return list.Count == 0 ? double.NaN : list[list.Count / 2];
        }

        private static string Ms(double ms) => ms.ToString(ms < 10 ? "0.00" : "0", CultureInfo.InvariantCulture) + " ms";

        private static string Mb(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("0.0", CultureInfo.InvariantCulture) + " MB";

        // ---- the host -----------------------------------------------------------------------------------

        // One run of the host in the window with its frame log; null when it failed. Its --stats line comes back in stats.
        private static List<Frame>? Host(string host, string log, out string stats, params string[] extra)
        {
            List<Frame>? frames = Host(host, log, null, null, out string output, extra);
            stats = output.Split('\n').LastOrDefault(line => line.StartsWith("[host] stats:", StringComparison.Ordinal)) ?? "";
            return frames;
        }

        // The same with the environment given (the desktop's language of a segment of the recorded play); what the
        // host printed comes back in output.
        // (a run that did not end well is tried once more, after prepare: the data folder it played on made again)
        private static List<Frame>? Host(string host, string log, IDictionary<string, string>? env, Action? prepare, out string output, params string[] extra)
        {
            output = "";
            for (int attempt = 0; attempt < 2; attempt++)
            {
                prepare?.Invoke();
                var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
                start.ArgumentList.Add(host);
                foreach (string a in extra) start.ArgumentList.Add(a);
                foreach (string a in new[] { "--size", size_, "--frame-log", log }) start.ArgumentList.Add(a);
                if (env != null)
                {
                    foreach ((string k, string v) in env) start.Environment[k] = v;
                }
                using Process? p = Process.Start(start);
                if (p == null) return null;
                var errors = p.StandardError.ReadToEndAsync();
                output = p.StandardOutput.ReadToEnd();
                p.WaitForExit();
                bool played = !extra.Contains("--play") || output.Contains("[play] done", StringComparison.Ordinal);
                if (p.ExitCode == 0 && played && File.Exists(log)) return Parse(File.ReadLines(log));
                Console.Error.WriteLine("[screens] " + string.Join(" ", extra) + ": exit " + p.ExitCode.ToString(CultureInfo.InvariantCulture) + "; "
                    + (output + errors.Result).Trim().Split('\n')[^1]);
            }
            return null;
        }

        private static int PeakOf(string stats)
        {
            int at = stats.IndexOf("peak memory ", StringComparison.Ordinal);
            if (at < 0) return 0;
            at += "peak memory ".Length;
            int end = stats.IndexOf(' ', at);
            return int.TryParse(stats.AsSpan(at, end - at), NumberStyles.Integer, CultureInfo.InvariantCulture, out int mb) ? mb : 0;
        }

        // "... 12.34 ms a frame in the application ..."
        private static double MsOf(string stats)
        {
            int at = stats.IndexOf(" ms a frame", StringComparison.Ordinal);
            if (at < 0) return 0;
            int from = stats.LastIndexOf(' ', at - 1) + 1;
            return double.TryParse(stats.AsSpan(from, at - from), NumberStyles.Float, CultureInfo.InvariantCulture, out double ms) ? ms : 0;
        }

        private static string LoadAverage()
        {
            try
            {
                return string.Join(" ", File.ReadAllText("/proc/loadavg").Split(' ').Take(3));
            }
            catch (IOException)
            {
                return "unknown";
            }
        }

        private static string FindRepo(string sub)
        {
            DirectoryInfo? dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "BasketClub.slnx"))) dir = dir.Parent;
            return Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("no BasketClub.slnx above the benchmark"), sub);
        }

        private static string BareWindowPath() => FindRepo(Path.Combine("host", "bare", "bin", "Release", "net10.0", "BareWindow.dll"));

        private static string? FindBareWindow() => File.Exists(BareWindowPath()) ? BareWindowPath() : null;

        private static string? FindHost()
        {
            string dll = FindRepo(Path.Combine("host", "bin", "Release", "net10.0", "Host.dll"));
            return File.Exists(dll) ? dll : null;
        }

        /// <summary>The figures, printed together at the end with their targets.</summary>
        private sealed class Report
        {
            private readonly List<(string What, string Figure, string Target, bool Met)> lines_ = new List<(string, string, string, bool)>();

            public void Line(string what, string figure, string target, bool met)
            {
                lines_.Add((what, figure, target, met));
                Console.WriteLine("[screens] " + what + ": " + figure);
            }

            public void Missing(string what, string why) => lines_.Add((what, "not measured: " + why, "", false));

            public void Print()
            {
                Console.WriteLine();
                Console.WriteLine("load average " + LoadAverage() + " at the end");
                foreach (var (what, figure, target, met) in lines_)
                {
                    string mark = target.Length == 0 ? "" : met ? "  [met]" : "  [missed]";
                    Console.WriteLine(what + ": " + figure + (target.Length > 0 ? "; target " + target : "") + mark);
                }
            }
        }
    }
}
