using HalvexFramework.Combatants;

namespace HalvexFramework.Battles;

/// <summary>One gains text the battle end dialog shows: its kind, the member it belongs to (none for the summary) and the text.</summary>
public readonly record struct BattleGainsEntry(BattleGainsTextType Type, Combatant? Combatant, string Text);
