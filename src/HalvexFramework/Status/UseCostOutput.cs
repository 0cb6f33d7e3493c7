namespace HalvexFramework.Status;

/// <summary>The output that cost texts are written through; none writes nothing.</summary>
public static class UseCostOutput
{
    public static IUseCostOutput? Current { get; set; }

    internal static void Reset() => Current = null;
}
