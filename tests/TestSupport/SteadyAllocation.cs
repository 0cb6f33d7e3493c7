namespace TestSupport;

/// <summary>
/// Bytes a warm body allocates on this thread, measured over a few windows; the fewest counts.
/// Steady allocations show in every window; one-off runtime work (a method tiered up, a type loaded
/// while the machine is busy) shows in one window at most.
/// </summary>
public static class SteadyAllocation
{
    public static long Bytes(Action body, int windows = 3)
    {
        long fewest = long.MaxValue;
        for (int window = 0; window < windows && fewest != 0; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            body();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return fewest;
    }
}
