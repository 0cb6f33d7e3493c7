namespace HalvexFramework.Combatants;

/// <summary>Which combatants a selection takes relative to one combatant.</summary>
public enum SelectCombatantType
{
    Combatant = 0,
    GroupTarget = 1,
    IndividualTarget = 2,
    LastTarget = 3,
    AttackedBy = 4,
    KilledBy = 5,
}
