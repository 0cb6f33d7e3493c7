namespace HalvexFramework.Menu.Parts;

/// <summary>Which list of a group menu a group combatant part follows.</summary>
public enum GroupMenuCombatantScope
{
    Battle = 0,
    NonBattle = 1,
    Both = 2,
}
