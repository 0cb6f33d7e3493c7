namespace TestSupport;

/// <summary>
/// A starting mark for this thread's allocated-bytes count, taken with the thread's allocation block emptied. While a
/// background collection runs, its pauses can retire the block and the count then takes the block's unused rest (up
/// to 8 KB) as allocated, so a window that allocates nothing could read as allocating. A gen-0 collection
/// first leaves no rest to count; any real allocation in the window opens a new block and still shows in full.
/// </summary>
public static class ThreadAllocation
{
    public static long Mark()
    {
        GC.Collect(0);
        return GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>
    /// The fewest bytes a window allocates over a few rounds, each from its own mark, stopping at a round of none. A
    /// steady allocation shows in every round; a rare one-off on this thread (the runtime's own work on a loaded
    /// machine) in one. <paramref name="setUp"/> runs before each round, uncounted.
    /// </summary>
    public static long Least(Action window, Action? setUp = null, int rounds = 3) => Fewest(window, setUp, rounds, Mark);

    /// <summary>The rounds behind both helpers, each from the count <paramref name="start"/> reads.</summary>
    internal static long Fewest(Action window, Action? setUp, int rounds, Func<long> start)
    {
        long fewest = long.MaxValue;
        for (int round = 0; round < rounds && fewest != 0; round++)
        {
            setUp?.Invoke();
            long before = start();
            window();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return fewest;
    }
}
