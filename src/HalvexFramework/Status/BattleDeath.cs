namespace HalvexFramework.Status;

/// <summary>What handles the consequences of deaths; none: a death action ends at once and has no consequences beyond the combatant.</summary>
public static class BattleDeath
{
    public static IBattleDeath? Current { get; set; }

    internal static void Reset() => Current = null;
}
