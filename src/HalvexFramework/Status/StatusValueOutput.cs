namespace HalvexFramework.Status;

/// <summary>The output that status values show their flying texts and console lines through; none shows nothing.</summary>
public static class StatusValueOutput
{
    public static IStatusValueOutput? Current { get; set; }

    internal static void Reset() => Current = null;
}
