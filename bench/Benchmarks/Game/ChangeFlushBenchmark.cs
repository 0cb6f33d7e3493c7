using BenchmarkDotNet.Attributes;
using HalvexFramework;
using HalvexFramework.Bestiary;

namespace Benchmarks.Game;

/// <summary>
/// The frame-end flush of ten registered change sources, each with a change waiting and a listener: log books, whose
/// changes are batched as every subsystem's are. Neither the flush nor a frame of a thousand marks should allocate.
/// </summary>
[MemoryDiagnoser]
public class ChangeFlushBenchmark
{
    private readonly ChangeSources sources = new();
    private readonly LogHandler[] books = new LogHandler[10];
    private int told;

    [GlobalSetup]
    public void Setup()
    {
        for (int i = 0; i < books.Length; i++)
        {
            var book = new LogHandler();
            book.Changed += () => told++;
            sources.Add(book.FireChanged);
            books[i] = book;
        }
    }

    [Benchmark]
    public int FlushTenSources()
    {
        for (int i = 0; i < books.Length; i++)
        {
            books[i].MarkDataChanged(true);
        }
        sources.Flush();
        return told;
    }

    /// <summary>A frame of a thousand marks spread over the ten books, then the flush: ten notices.</summary>
    [Benchmark]
    public int ThousandMarksFlushed()
    {
        for (int i = 0; i < 1000; i++)
        {
            books[i % books.Length].MarkDataChanged(true);
        }
        sources.Flush();
        return told;
    }
}
