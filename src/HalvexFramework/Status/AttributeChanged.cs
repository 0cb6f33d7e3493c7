using HalvexFramework.Combatants;

namespace HalvexFramework.Status;

/// <summary>An attribute value changed: (combatant, attribute index, sub-attribute index, change).</summary>
public delegate void AttributeChanged(Combatant combatant, int attributeID, int subID, float change);
