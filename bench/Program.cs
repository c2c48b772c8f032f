using BenchmarkDotNet.Running;

namespace bench
{
    // Benchmarks are run by hand: dotnet run -c Release --project bench
    // "grounds" prints the grounds-like screen's draw calls and milliseconds a frame at once, on the
    // recording backend and (with the host built and a display) in the window; "club-grounds" runs the
    // game's own grounds with 150 characters walking, queueing and sitting; "match [n] [workers]" a whole
    // headless match in milliseconds and steps a second, and with 1, 2, 4 ... matches simulated at once;
    // "boot" times the boot from process start to the first title frame, cold and with the atlas hints;
    // "club [--characters N]" the real club screen of a new game with N characters (update and draw
    // milliseconds, draw calls, peak memory) beside the grounds-like screen, on the recording backend and
    // in the window; "screens" the frames of entering and leaving the screens, the steady frames and the peak
    // memory in the window, each beside its target; "compare A B" two screenshots (or two folders of them) pixel by pixel.
    public static class Program
    {
        public static int Main(string[] args)
        {
            if (args.Length == 1 && args[0] == "grounds") return GroundsBenchmark.Report();
            if (args.Length >= 1 && args[0] == "match")
            {
                int matches = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 10;
                int workers = args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 8;
                return MatchBenchmark.Report(matches, workers);
            }
            if (args.Length == 3 && args[0] == "match-worker")
            {
                return MatchBenchmark.Worker(int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture), long.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture));
            }
            if (args.Length >= 1 && args[0] == "match-first")
            {
                return MatchBenchmark.ReportFirst(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 5);
            }
            if (args.Length == 1 && args[0] == "match-first-worker") return MatchBenchmark.FirstWorker();
            if (args.Length == 1 && args[0] == "club-grounds") return ClubGroundsBenchmark.Report();
            if (args.Length > 0 && args[0] == "club") return ClubBenchmark.Run(args[1..]);
            if (args.Length > 0 && args[0] == "club-cpu") return ClubCpuBenchmark.Run(args[1..]);
            if (args.Length == 5 && args[0] == ClubCpuBenchmark.CHILD)
            {
                return ClubCpuBenchmark.RunChild(args[1], args[2], int.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture),
                    int.Parse(args[4], System.Globalization.CultureInfo.InvariantCulture));
            }
            if (args.Length > 0 && args[0] == "screens") return ScreensBenchmark.Run(args[1..]);
            if (args.Length > 0 && args[0] == "compare") return host.PictureCompare.Run(args[1..], System.Console.Out);
            if (args.Length == 5 && args[0] == ClubBenchmark.CHILD)
            {
                return ClubBenchmark.RunChild(args[1], args[2], int.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture),
                    int.Parse(args[4], System.Globalization.CultureInfo.InvariantCulture));
            }
            // The boot is timed in fresh processes of its own (see BootBenchmark).
            if (args.Length > 0 && args[0] == "boot") return BootBenchmark.Run(args[1..]);
            if (args.Length > 0 && args[0] == "save") return SaveBenchmark.Run(args[1..]);
            if (args.Length > 2 && args[0] == BootBenchmark.CHILD) return BootBenchmark.RunChild(args[1], args[2]);
            BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
            return 0;
        }
    }
}
