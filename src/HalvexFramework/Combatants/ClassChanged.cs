namespace HalvexFramework.Combatants;

/// <summary>A combatant changed to the class of the ID.</summary>
public delegate void ClassChanged(Combatant combatant, int classID);
