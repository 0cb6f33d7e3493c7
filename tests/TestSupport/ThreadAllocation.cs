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
}
