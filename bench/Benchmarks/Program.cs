using BenchmarkDotNet.Running;

namespace Benchmarks;

internal static class Program
{
    // Pick benchmarks on the command line, e.g. --filter '*Raycast*'; without one the switcher asks.
    private static void Main(string[] args)
    {
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
