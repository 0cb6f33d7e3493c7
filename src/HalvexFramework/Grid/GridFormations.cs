using HalvexFramework.Combatants;

namespace HalvexFramework.Grid;

/// <summary>Who keeps grid formations. None: no group is in a formation and no formation can be formed.</summary>
public static class GridFormations
{
    public static IGridFormations? Current { get; set; }

    public static bool InFormation(Group group) => Current?.InFormation(group) ?? false;

    internal static void Reset() => Current = null;
}
