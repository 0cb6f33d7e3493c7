using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.Utilities;

namespace HalvexFramework.AI;

/// <summary>The distance rules the target steps share: grid cells when asked and possible, else world units; and their sorting, in place without storage.</summary>
internal static class AIGridMode
{
    /// <summary>Whether grid distances apply: asked for, the battle has a grid and the user stands on a cell.</summary>
    public static bool Applies(bool useGridDistance, Combatant user) =>
        useGridDistance && Halvex.Battle.Grid != null && CombatantGridDistanceSorter.OnCell(user);

    /// <summary>
    /// Sorts the list by distance to the user, by grid cells in grid mode, else by world distance. The step's cache
    /// keeps the sorter while the user and the mode stay, so a decision sorts without making anything.
    /// </summary>
    public static void SortByDistance(List<Combatant> list, Combatant user, ref SorterCache cache, bool useGridDistance, bool blockDiagonalDistance1,
        bool ignoreSizeCells, bool ignoreHeightDistance, bool ignComRad, bool inverseOrder)
    {
        bool grid = Applies(useGridDistance, user);
        if (cache.Comparer == null || cache.User != user || cache.Grid != grid)
        {
            cache = new SorterCache(user, grid, grid
                ? new CombatantGridDistanceSorter(user, blockDiagonalDistance1, ignoreSizeCells, inverseOrder)
                : new CombatantDistanceSorter(user, ignoreHeightDistance, ignComRad, inverseOrder));
        }
        Battles.TurnSorter.Sort(list, cache.Comparer!);
    }

    /// <summary>A step's sorter for the user and mode it was made for.</summary>
    internal readonly record struct SorterCache(Combatant? User, bool Grid, IComparer<Combatant>? Comparer);
}
