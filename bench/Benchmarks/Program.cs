using BenchmarkDotNet.Running;

namespace Benchmarks;

internal static class Program
{
    // Pick benchmarks on the command line, e.g. --filter '*Raycast*'; without one the switcher asks.
    private static void Main(string[] args)
    {
        if (args.Length == 3 && args[0] == "--profile")
        {
            ProfileLoop.Run(args[1], int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture));
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
