namespace HalvexFramework.Events.Steps;

/// <summary>Which combatants each found combatant adds to a combatant selection dialogue.</summary>
public enum CombatantSelectionDialogueType
{
    Defined = 0,
    BattleGroup = 1,
    NonBattleGroup = 2,
    LockedBattleGroup = 3,
    Members = 4,
    InactiveMembers = 5,
    HiddenMembers = 6,
}
