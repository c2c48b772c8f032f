using BenchmarkDotNet.Running;

namespace bench
{
    // Benchmarks are run by hand: dotnet run -c Release --project bench
    // "grounds" prints the grounds-like screen's draw calls and milliseconds a frame at once, on the
    // recording backend and (with the host built and a display) in the window.
    public static class Program
    {
        public static int Main(string[] args)
        {
            if (args.Length == 1 && args[0] == "grounds") return GroundsBenchmark.Report();
            BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
            return 0;
        }
    }
}
