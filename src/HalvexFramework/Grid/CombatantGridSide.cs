using HalvexFramework.Combatants;

namespace HalvexFramework.Grid;

/// <summary>
/// Who answers for the combatants' side of the grid. None: combatants have no grid part, stand on no cell and
/// cover none, and what cells tell them changes nothing on their side.
/// </summary>
public static class CombatantGridSide
{
    public static ICombatantGridSide? Current { get; set; }

    internal static BattleGridCellComponent? CellOf(Combatant combatant) => Current?.GetCell(combatant);

    internal static void Reset() => Current = null;
}
