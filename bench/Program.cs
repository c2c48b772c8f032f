using BenchmarkDotNet.Running;

namespace bench
{
    // Benchmarks are run by hand: dotnet run -c Release --project bench
    public static class Program
    {
        public static void Main(string[] args)
        {
            BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        }
    }
}
