namespace HalvexFramework.Menu;

/// <summary>Which combatants count: the combatant itself, its group's battle members or all its group's members.</summary>
public enum MenuCombatantScope
{
    Current = 0,
    Battle = 1,
    Group = 2,
}
