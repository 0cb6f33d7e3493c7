using HalvexFramework.Combatants;

namespace HalvexFramework.Utilities;

/// <summary>
/// The distance from one combatant to a list of combatants: the mean, the nearest and the farthest, as the
/// user's scene object measures them, or in cells of the running battle's grid. Entries that are missing or have
/// no object (or, in the grid forms, no cell) do not count.
/// </summary>
public static class DistanceHelper
{
    /// <summary>The mean distance; 0 when the user has no object or nothing counts.</summary>
    public static float GetAverage(Combatant? user, List<Combatant?>? list, bool ignoreHeightDistance, bool ignComRad, HorizontalPlaneType horizontalPlane)
    {
        if (!Valid(user, list))
        {
            return 0;
        }
        float sum = 0;
        int count = 0;
        foreach (Combatant? entry in list!)
        {
            if (entry?.GameObject != null)
            {
                sum += user!.Object.DistanceTo(entry, ignoreHeightDistance, ignComRad, horizontalPlane);
                count++;
            }
        }
        return count > 0 ? sum / count : 0;
    }

    /// <summary>The smallest distance; positive infinity when the user has no object or nothing counts.</summary>
    public static float GetNearest(Combatant? user, List<Combatant?>? list, bool ignoreHeightDistance, bool ignComRad, HorizontalPlaneType horizontalPlane)
    {
        float nearest = float.PositiveInfinity;
        if (!Valid(user, list))
        {
            return nearest;
        }
        foreach (Combatant? entry in list!)
        {
            if (entry?.GameObject != null)
            {
                nearest = MathF.Min(nearest, user!.Object.DistanceTo(entry, ignoreHeightDistance, ignComRad, horizontalPlane));
            }
        }
        return nearest;
    }

    /// <summary>The largest distance, from 0 up (a negative distance never wins); 0 when the user has no object or nothing counts.</summary>
    public static float GetFarthest(Combatant? user, List<Combatant?>? list, bool ignoreHeightDistance, bool ignComRad, HorizontalPlaneType horizontalPlane)
    {
        float farthest = 0;
        if (!Valid(user, list))
        {
            return farthest;
        }
        foreach (Combatant? entry in list!)
        {
            if (entry?.GameObject != null)
            {
                farthest = MathF.Max(farthest, user!.Object.DistanceTo(entry, ignoreHeightDistance, ignComRad, horizontalPlane));
            }
        }
        return farthest;
    }

    /// <summary>The mean grid distance; 0 without a grid, a user on a cell or anything that counts.</summary>
    public static float GetAverageGrid(Combatant? user, List<Combatant?>? list, bool blockDiagonalDistance1, bool ignoreSizeCells)
    {
        if (!ValidGrid(user, list))
        {
            return 0;
        }
        long sum = 0;
        int count = 0;
        foreach (Combatant? entry in list!)
        {
            if (OnCell(entry))
            {
                sum += ignoreSizeCells
                    ? OriginDistance(user!, entry!, blockDiagonalDistance1)
                    : user!.Grid.GetAverageDistance(entry, blockDiagonalDistance1);
                count++;
            }
        }
        return count > 0 ? (float)sum / count : 0;
    }

    /// <summary>The smallest grid distance; the largest int without a grid, a user on a cell or anything that counts.</summary>
    public static int GetNearestGrid(Combatant? user, List<Combatant?>? list, bool blockDiagonalDistance1, bool ignoreSizeCells)
    {
        int nearest = int.MaxValue;
        if (!ValidGrid(user, list))
        {
            return nearest;
        }
        foreach (Combatant? entry in list!)
        {
            if (OnCell(entry))
            {
                nearest = Math.Min(nearest, ignoreSizeCells
                    ? OriginDistance(user!, entry!, blockDiagonalDistance1)
                    : user!.Grid.GetLowestDistance(entry, blockDiagonalDistance1));
            }
        }
        return nearest;
    }

    /// <summary>The largest grid distance from 0 up; 0 without a grid, a user on a cell or anything that counts.</summary>
    public static float GetFarthestGrid(Combatant? user, List<Combatant?>? list, bool blockDiagonalDistance1, bool ignoreSizeCells)
    {
        int farthest = 0;
        if (!ValidGrid(user, list))
        {
            return farthest;
        }
        foreach (Combatant? entry in list!)
        {
            if (OnCell(entry))
            {
                farthest = Math.Max(farthest, ignoreSizeCells
                    ? OriginDistance(user!, entry!, blockDiagonalDistance1)
                    : user!.Grid.GetFarthestDistance(entry, blockDiagonalDistance1));
            }
        }
        return farthest;
    }

    private static bool Valid(Combatant? user, List<Combatant?>? list) => user?.GameObject != null && list != null;

    private static bool ValidGrid(Combatant? user, List<Combatant?>? list) =>
        Halvex.Battle.Grid != null && OnCell(user) && list != null;

    // Reading Grid makes a combatant's grid part; one that has none stands on no cell.
    private static bool OnCell(Combatant? combatant) => combatant is { HasGrid: true, Grid.Cell: not null };

    private static int OriginDistance(Combatant user, Combatant entry, bool blockDiagonalDistance1) =>
        user.Grid.Cell!.CubeCoord.Distance(entry.Grid.Cell!.CubeCoord, blockDiagonalDistance1);
}
