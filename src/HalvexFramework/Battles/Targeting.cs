namespace HalvexFramework.Battles;

/// <summary>The targeting that target settings ask; none: no combatant can be targeted, so nothing is used on anyone.</summary>
public static class Targeting
{
    public static ITargeting? Current { get; set; }

    internal static void Reset() => Current = null;
}
