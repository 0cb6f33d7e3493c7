namespace HalvexFramework.Battles;

/// <summary>Which combatants related to one combatant are collected.</summary>
public enum SelectCombatantType
{
    Combatant = 0,
    GroupTarget = 1,
    IndividualTarget = 2,
    LastTarget = 3,
    AttackedBy = 4,
    KilledBy = 5,
}
