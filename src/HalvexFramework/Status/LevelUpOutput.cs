namespace HalvexFramework.Status;

/// <summary>The output that level-ups show their texts through; none shows nothing.</summary>
public static class LevelUpOutput
{
    public static ILevelUpOutput? Current { get; set; }

    internal static void Reset() => Current = null;
}
