namespace Benchmarks.Tests.Runs;

/// <summary>A benchmark that failed its single run: names the class, the method and the parameters.</summary>
public sealed class BenchmarkFailedException : Exception
{
    public BenchmarkFailedException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
