namespace TestSupport;

/// <summary>
/// Bytes a warm body allocates on this thread: one run to warm it up, not counted, then one window measured.
/// </summary>
public static class SteadyAllocation
{
    public static long Bytes(Action body)
    {
        body();
        return ThreadAllocation.Window(body);
    }
}
