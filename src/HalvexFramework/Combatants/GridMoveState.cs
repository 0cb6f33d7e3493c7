namespace HalvexFramework.Combatants;

/// <summary>Whether a combatant may still move on the grid in its turn.</summary>
public enum GridMoveState
{
    Available = 0,
    Selected = 1,
    Performed = 2,
}
