using HalvexFramework.Combatants;

namespace HalvexFramework.Grid;

/// <summary>Accepts or refuses a cell as seen from one of the user's cells; the user is none for a view between bare cells.</summary>
public delegate bool GridCellOriginCheck(Combatant? user, BattleGridCellComponent origin, BattleGridCellComponent cell);
