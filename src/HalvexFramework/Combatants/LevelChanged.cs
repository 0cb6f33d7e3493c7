namespace HalvexFramework.Combatants;

/// <summary>A combatant reached a new level or class level.</summary>
public delegate void LevelChanged(Combatant combatant, int level);
