namespace TestSupport;

/// <summary>
/// Bytes this thread allocates in one window. Only this thread's allocations are seen, so other threads' work
/// (another test's, the runtime's own) never counts; any byte the window's own code allocates does, however rarely it
/// happens, so a window is measured once and never kept as the best of several.
/// </summary>
public static class ThreadAllocation
{
    /// <summary>
    /// A starting mark for this thread's allocated-bytes count, taken with the thread's allocation block emptied. While a
    /// background collection runs, its pauses can retire the block and the count then takes the block's unused rest (up
    /// to 8 KB) as allocated, so a window that allocates nothing could read as allocating. A gen-0 collection
    /// first leaves no rest to count; any real allocation in the window opens a new block and still shows in full.
    /// </summary>
    public static long Mark()
    {
        GC.Collect(0);
        return GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>
    /// The bytes one run of <paramref name="window"/> allocates, from a mark taken after <paramref name="setUp"/>; the
    /// caller has warmed the window up.
    /// </summary>
    public static long Window(Action window, Action? setUp = null)
    {
        setUp?.Invoke();
        long before = Mark();
        window();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
