using HalvexFramework.Combatants;

namespace HalvexFramework.Status;

/// <summary>A status effect of the combatant was added as a new instance or removed: (combatant, effect ID).</summary>
public delegate void StatusEffectChanged(Combatant combatant, int effectID);
