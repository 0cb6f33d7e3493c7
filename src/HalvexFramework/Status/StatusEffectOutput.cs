namespace HalvexFramework.Status;

/// <summary>The output that status effects show their flying texts and console lines through; none shows nothing.</summary>
public static class StatusEffectOutput
{
    public static IStatusEffectOutput? Current { get; set; }

    internal static void Reset() => Current = null;
}
