namespace HalvexFramework.Combatants;

/// <summary>The battle that groups hand their battle member changes to; none: no battle runs, so there is nothing to join or leave.</summary>
public static class GroupBattle
{
    public static IGroupBattle? Current { get; set; }

    public static bool IsRealTime => Current?.IsRealTime ?? false;

    internal static void Reset() => Current = null;
}
