using BenchmarkDotNet.Running;

namespace bench
{
    // Benchmarks are run by hand: dotnet run -c Release --project bench
    // "grounds" prints the grounds-like screen's draw calls and milliseconds a frame at once, on the
    // recording backend and (with the host built and a display) in the window. "boot" times the boot from
    // process start to the first title frame, cold and with the atlas hints.
    public static class Program
    {
        public static int Main(string[] args)
        {
            if (args.Length == 1 && args[0] == "grounds") return GroundsBenchmark.Report();
            // The boot is timed in fresh processes of its own (see BootBenchmark).
            if (args.Length > 0 && args[0] == "boot") return BootBenchmark.Run(args[1..]);
            if (args.Length > 2 && args[0] == BootBenchmark.CHILD) return BootBenchmark.RunChild(args[1], args[2]);
            BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
            return 0;
        }
    }
}
