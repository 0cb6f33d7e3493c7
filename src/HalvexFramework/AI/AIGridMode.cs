using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.Utilities;

namespace HalvexFramework.AI;

/// <summary>The distance rules the target steps share: grid cells when asked and possible, else world units.</summary>
internal static class AIGridMode
{
    /// <summary>Whether grid distances apply: asked for, the battle has a grid and the user stands on a cell.</summary>
    public static bool Applies(bool useGridDistance, Combatant user) =>
        useGridDistance && Halvex.Battle.Grid != null && CombatantGridDistanceSorter.OnCell(user);

    /// <summary>The sorter for the user: by grid cells in grid mode, else by world distance.</summary>
    public static IComparer<Combatant> Sorter(Combatant user, bool useGridDistance, bool blockDiagonalDistance1, bool ignoreSizeCells,
        bool ignoreHeightDistance, bool ignComRad, bool inverseOrder) =>
        Applies(useGridDistance, user)
            ? new CombatantGridDistanceSorter(user, blockDiagonalDistance1, ignoreSizeCells, inverseOrder)
            : new CombatantDistanceSorter(user, ignoreHeightDistance, ignComRad, inverseOrder);
}
