using HalvexFramework.Combatants;

namespace HalvexFramework.Status;

/// <summary>A status value of the combatant changed by the change (0 when only its display moved).</summary>
public delegate void StatusValueChanged(Combatant combatant, int statusID, int change);
