using Engine.Objects;
using HalvexFramework.Combatants;

namespace HalvexFramework.Utilities;

/// <summary>
/// Orders combatants by their distance from a user as the user's scene object measures it, nearest first
/// (farthest with inverse); combatants without an object go last (first with inverse).
/// </summary>
public class CombatantDistanceSorter : IComparer<Combatant>
{
    private readonly Combatant user;
    private readonly bool ignoreHeightDistance;
    private readonly bool ignoreCombatantRadius;
    private readonly bool inverse;

    public CombatantDistanceSorter(Combatant user, bool ignoreHeightDistance, bool ignoreCombatantRadius, bool inverse)
    {
        this.user = user;
        this.ignoreHeightDistance = ignoreHeightDistance;
        this.ignoreCombatantRadius = ignoreCombatantRadius;
        this.inverse = inverse;
    }

    public int Compare(Combatant? x, Combatant? y)
    {
        bool xMissing = EngineObject.IsMissing(x?.GameObject);
        bool yMissing = EngineObject.IsMissing(y?.GameObject);
        if (xMissing || yMissing)
        {
            if (xMissing && yMissing)
            {
                return 0;
            }
            int missingLast = xMissing ? 1 : -1;
            return inverse ? -missingLast : missingLast;
        }
        HorizontalPlaneType plane = VectorHelper.GamePlane;
        float dx = user.Object.DistanceTo(x, ignoreHeightDistance, ignoreCombatantRadius, plane);
        float dy = user.Object.DistanceTo(y, ignoreHeightDistance, ignoreCombatantRadius, plane);
        return inverse ? dy.CompareTo(dx) : dx.CompareTo(dy);
    }
}
