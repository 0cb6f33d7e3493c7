using HalvexFramework.Combatants;

namespace HalvexFramework.Status;

/// <summary>A defence attribute choice changed: (combatant, defence attribute index, new sub-attribute index).</summary>
public delegate void DefenceAttributeIDChanged(Combatant combatant, int attributeID, int id);
