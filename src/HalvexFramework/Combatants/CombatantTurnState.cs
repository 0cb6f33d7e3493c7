namespace HalvexFramework.Combatants;

/// <summary>Where a combatant stands in its battle turn.</summary>
public enum CombatantTurnState
{
    BeforeTurn = 0,
    InTurn = 1,
    AfterTurn = 2,
}
