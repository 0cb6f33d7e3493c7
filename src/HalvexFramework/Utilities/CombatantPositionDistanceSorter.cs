/*
 * Sorts combatants around a fixed point: Compare first settles pairs in which an object is
 * missing, and measures distances only when both exist.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Combatants;

namespace HalvexFramework.Utilities;

/// <summary>
/// Orders combatants by the distance of their objects from a position, nearest first (farthest with inverse);
/// combatants without an object go last (first with inverse).
/// </summary>
public class CombatantPositionDistanceSorter : IComparer<Combatant>
{
    private readonly Vector3 position;
    private readonly bool ignoreHeightDistance;
    private readonly bool inverse;

    public CombatantPositionDistanceSorter(Vector3 position, bool ignoreHeightDistance, bool inverse)
    {
        this.position = position;
        this.ignoreHeightDistance = ignoreHeightDistance;
        this.inverse = inverse;
    }

    public int Compare(Combatant? x, Combatant? y)
    {
        GameObject? a = x?.GameObject, b = y?.GameObject;
        bool aMissing = EngineObject.IsMissing(a), bMissing = EngineObject.IsMissing(b);
        // Has to come before the distances, which read the transform of both objects.
        if (aMissing || bMissing)
        {
            if (aMissing && bMissing) return 0;
            int missingLast = aMissing ? 1 : -1;
            // With x missing and y present this gives 1, or -1 with inverse.
            return inverse ? -missingLast : missingLast;
        }
        // Without game settings the XZ plane is used.
        HorizontalPlaneType plane = Halvex.GameSettings?.horizontalPlane ?? HorizontalPlaneType.XZ;
        float da = VectorHelper.Distance(position, a!.transform.position, ignoreHeightDistance, plane);
        float db = VectorHelper.Distance(position, b!.transform.position, ignoreHeightDistance, plane);
        // Swapping the operands reverses the order and still gives 0 for equal distances.
        return inverse ? db.CompareTo(da) : da.CompareTo(db);
    }
}
