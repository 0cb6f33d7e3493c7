namespace HalvexFramework.Combatants;

/// <summary>One of a combatant's lists of shortcut slots; its slots come with the shortcut lists.</summary>
public class CombatantShortcutList
{
}
