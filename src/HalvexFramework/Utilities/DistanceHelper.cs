using HalvexFramework.Combatants;

namespace HalvexFramework.Utilities;

/// <summary>
/// The distance from one combatant to a list of combatants: the mean, the nearest and the farthest, as the
/// user's scene object measures them. Entries that are missing or have no object do not count. The grid
/// forms come with the battle grid.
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

    private static bool Valid(Combatant? user, List<Combatant?>? list) => user?.GameObject != null && list != null;
}
