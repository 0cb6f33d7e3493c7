namespace HalvexFramework.Combatants;

/// <summary>The output that combatants show their ability notifications and console lines through; none shows nothing.</summary>
public static class AbilityOutput
{
    public static IAbilityOutput? Current { get; set; }

    internal static void Reset() => Current = null;
}
