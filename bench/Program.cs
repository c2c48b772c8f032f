using BenchmarkDotNet.Running;

namespace bench
{
    // Benchmarks are run by hand: dotnet run -c Release --project bench
    // "grounds" prints the grounds-like screen's draw calls and milliseconds a frame at once, on the
    // recording backend and (with the host built and a display) in the window; "match [n] [workers]" a whole
    // headless match in milliseconds and steps a second, and with 1, 2, 4 ... matches simulated at once.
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
            BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
            return 0;
        }
    }
}
