using HalvexFramework.Combatants;

namespace HalvexFramework.Grid;

/// <summary>The grid formations that groups keep on a battle grid, as combatants and formula steps ask them.</summary>
public interface IGridFormations
{
    /// <summary>The group currently keeps an active grid formation.</summary>
    bool InFormation(Group group);

    /// <summary>A member of the group moved to another cell.</summary>
    void CombatantCellChanged(Group group, Combatant combatant);

    /// <summary>Every position of the group's formation is filled; a member farther than a grid distance of 0 or more from its position passes too.</summary>
    bool PositionsFilled(Group group, bool onlyFilled, bool checkRotation, int gridDistance);

    /// <summary>Every position cell of the group's active formation exists and is not blocked.</summary>
    bool IsFormationPossible(Group group);

    /// <summary>Every position of the formation definition around the combatant maps to an existing unblocked cell.</summary>
    bool IsFormationPossible(int formationID, Combatant combatant);

    /// <summary>The combatant leads the group's formation or holds one of its positions.</summary>
    bool IsInFormation(Group group, Combatant combatant);

    /// <summary>The group's active formation is the definition with the id.</summary>
    bool IsFormation(Group group, int formationID);

    /// <summary>The combatant stands on its formation position (the leader on any cell).</summary>
    bool IsInPosition(Group group, Combatant combatant);

    /// <summary>The leader of the group's formation; none without one.</summary>
    Combatant? GetLeader(Group group);
}
