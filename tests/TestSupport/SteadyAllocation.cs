namespace TestSupport;

/// <summary>
/// Bytes a warm body allocates on this thread, measured over a few windows after a warm-up run that is not counted;
/// the fewest counts. Only this thread's allocations are seen, so other threads' work (another test's leftovers, the
/// runtime's own) never counts. Steady allocations show in every window; one-off work (a method tiered up, a type
/// loaded, a cache filled late while the machine is busy) shows in one window at most.
/// </summary>
public static class SteadyAllocation
{
    public static long Bytes(Action body, int windows = 4)
    {
        body();
        // A plain start: a collection before a window of real allocations changes what it counts.
        return ThreadAllocation.Fewest(body, null, windows, GC.GetAllocatedBytesForCurrentThread);
    }
}
