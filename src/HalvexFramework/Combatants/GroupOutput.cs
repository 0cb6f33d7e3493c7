namespace HalvexFramework.Combatants;

/// <summary>The output that groups show their notifications and console lines through; none shows nothing.</summary>
public static class GroupOutput
{
    public static IGroupOutput? Current { get; set; }

    internal static void Reset() => Current = null;
}
