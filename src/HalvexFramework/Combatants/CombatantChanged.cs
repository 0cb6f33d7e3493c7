namespace HalvexFramework.Combatants;

/// <summary>The change events of a combatant and its parts: the combatant that changed.</summary>
public delegate void CombatantChanged(Combatant combatant);
