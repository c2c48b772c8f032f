using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using tools.match;
using game.rules.match;

namespace bench
{
    // A whole match without a window, from the jump ball to the end: milliseconds a match and steps a
    // second, against the target of a match under 0.3 s. The match runs on the process's singletons (the
    // match manager, the club state, the shared generator), so matches simulated at once are processes:
    // the "match" command also starts 1, 2, 4 ... workers that play the same number of matches each and
    // prints how the time of a match and the matches a second grow with them.
    // Run: dotnet run -c Release --project bench -- --filter *MatchBenchmark*
    //  or: dotnet run -c Release --project bench -- match [matches] [max workers]
    [MemoryDiagnoser]
    public class MatchBenchmark
    {
        public const double TARGET_MS = 300;

        private HeadlessMatch player_ = null!;
        private long seed_;

        [GlobalSetup]
        public void Setup()
        {
            ContentSource source = ContentSource.Open(null);
            HeadlessMatch.LoadTables(source.Read);
            player_ = new HeadlessMatch(source.Read);
            player_.Play_new(0, 1, 1);
        }

        [Benchmark]
        public int Match() => player_.Play_new(0, 1, ++seed_).Steps;

        /// <summary>Plays n matches in this process: (milliseconds, steps, broken matches).</summary>
        public static (double Ms, long Steps, int Broken) Play(int n, long seed)
        {
            ContentSource source = ContentSource.Open(null);
            HeadlessMatch.LoadTables(source.Read);
            var player = new HeadlessMatch(source.Read);
            player.Play_new(0, 1, seed - 1);
            long steps = 0;
            int broken = 0;
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < n; i++)
            {
                HeadlessMatch.Result r = player.Play_new(0, 1 + i % 10, seed + i);
                steps += r.Steps;
                broken += r.Faults.Count > 0 ? 1 : 0;
            }
            return (Stopwatch.GetElapsedTime(start).TotalMilliseconds, steps, broken);
        }

        /// <summary>The worker: plays n matches and prints "ms steps broken".</summary>
        public static int Worker(int n, long seed)
        {
            var (ms, steps, broken) = Play(n, seed);
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0:0.###} {1} {2}", ms, steps, broken));
            return 0;
        }

        public const int FIRST_WARM_MATCHES = 10;

        /// <summary>
        /// The first match of a fresh process against a warm one: each run is a new process that loads the
        /// tables and plays <see cref="FIRST_WARM_MATCHES"/> matches in a row; the first match's microseconds
        /// a step are set against the mean of the last three. The runs take turns, never at once.
        /// </summary>
        public static int ReportFirst(int runs)
        {
            var firsts = new List<double>();
            var warms = new List<double>();
            var ratios = new List<double>();
            for (int r = 0; r < runs; r++)
            {
                string[] words = RunWorker("match-first-worker").Split(' ', StringSplitOptions.RemoveEmptyEntries);
                double[] us = Array.ConvertAll(words, w => double.Parse(w, CultureInfo.InvariantCulture));
                double first = us[0];
                double warm = (us[^1] + us[^2] + us[^3]) / 3;
                firsts.Add(first);
                warms.Add(warm);
                ratios.Add(first / warm);
                Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "run {0}: {1} us a step, first {2:0.00} times a warm one",
                    r + 1, string.Join(" ", words), first / warm));
            }
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "median of {0} runs: first match {1:0.0} us a step, warm {2:0.0} us a step, first {3:0.00} times a warm one (target: at most 2)",
                runs, Median(firsts), Median(warms), Median(ratios)));
            return 0;
        }

        /// <summary>The worker of <see cref="ReportFirst"/>: prints the microseconds a step of each match.</summary>
        public static int FirstWorker()
        {
            ContentSource source = ContentSource.Open(null);
            HeadlessMatch.LoadTables(source.Read);
            var player = new HeadlessMatch(source.Read);
            var us = new List<string>();
            for (int i = 0; i < FIRST_WARM_MATCHES; i++)
            {
                HeadlessMatch.Result r = player.Play_new(0, 1, 100 + i);
                us.Add(r.MicrosecondsPerStep.ToString("0.0", CultureInfo.InvariantCulture));
            }
            Console.WriteLine(string.Join(" ", us));
            return 0;
        }

        private static double Median(List<double> values)
        {
            var sorted = new List<double>(values);
            sorted.Sort();
            int n = sorted.Count;
            return n == 0 ? 0 : n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2;
        }

        // One worker process of this benchmark; its standard output.
        private static string RunWorker(params string[] args)
        {
            string self = Environment.ProcessPath ?? "dotnet";
            var info = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
            if (!self.EndsWith("Bench", StringComparison.Ordinal) && !self.EndsWith("Bench.exe", StringComparison.Ordinal))
            {
                info.ArgumentList.Add(typeof(MatchBenchmark).Assembly.Location);
            }
            foreach (string a in args)
            {
                info.ArgumentList.Add(a);
            }
            using Process p = Process.Start(info) ?? throw new InvalidOperationException("no worker process");
            string output = p.StandardOutput.ReadToEnd().Trim();
            p.WaitForExit();
            return output;
        }

        public static int Report(int matches, int maxWorkers)
        {
            var (ms, steps, broken) = Play(matches, 100);
            double perMatch = ms / matches;
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "one process, {0} matches: {1:0.0} ms a match ({2}), {3:0} steps a match, {4:0} steps a second, {5:0.0} us a step, {6} broken",
                matches, perMatch, perMatch < TARGET_MS ? "under the 300 ms target" : "OVER the 300 ms target", (double)steps / matches,
                steps / (ms / 1000), ms * 1000 / steps, broken));
            string self = Environment.ProcessPath ?? "dotnet";
            string dll = typeof(MatchBenchmark).Assembly.Location;
            for (int workers = 1; workers <= maxWorkers; workers *= 2)
            {
                var processes = new List<Process>();
                long start = Stopwatch.GetTimestamp();
                for (int w = 0; w < workers; w++)
                {
                    var info = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
                    if (!self.EndsWith("Bench", StringComparison.Ordinal) && !self.EndsWith("Bench.exe", StringComparison.Ordinal))
                    {
                        info.ArgumentList.Add(dll);
                    }
                    foreach (string a in new[] { "match-worker", matches.ToString(CultureInfo.InvariantCulture), (1000 * (w + 1)).ToString(CultureInfo.InvariantCulture) })
                    {
                        info.ArgumentList.Add(a);
                    }
                    processes.Add(Process.Start(info) ?? throw new InvalidOperationException("no worker process"));
                }
                double sum = 0;
                foreach (Process p in processes)
                {
                    string[] words = p.StandardOutput.ReadToEnd().Trim().Split(' ');
                    p.WaitForExit();
                    sum += double.Parse(words[0], CultureInfo.InvariantCulture);
                }
                double wall = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                    "{0} at once ({1} matches each): {2:0.0} ms a match in a worker, {3:0.0} matches a second in all",
                    workers, matches, sum / (workers * matches), workers * matches / (wall / 1000)));
            }
            return 0;
        }
    }
}
