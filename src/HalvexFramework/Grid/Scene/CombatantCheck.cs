using HalvexFramework.Combatants;

namespace HalvexFramework.Grid;

/// <summary>Accepts or refuses a combatant; asked with none where a cell has no occupant.</summary>
public delegate bool CombatantCheck(Combatant? combatant);
