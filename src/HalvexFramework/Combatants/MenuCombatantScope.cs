namespace HalvexFramework.Combatants;

/// <summary>Which members of a group a menu lists: only the current one, the battle members or all members.</summary>
public enum MenuCombatantScope
{
    Current = 0,
    Battle = 1,
    Group = 2,
}
