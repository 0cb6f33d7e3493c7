namespace HalvexFramework.Combatants;

/// <summary>A test of a candidate from the user's view; the user may be none.</summary>
public delegate bool CombatantCheck2(Combatant? user, Combatant candidate);
