using HalvexFramework.Combatants;

namespace HalvexFramework.Grid;

/// <summary>The looks of highlighted grid cells, as the grid highlight settings give them.</summary>
public interface IGridHighlights
{
    /// <summary>The highlight of the combatant's cells by its side and turn; <see cref="GridHighlightType.None"/> when combatant cells are not shown.</summary>
    GridHighlightType GetCombatantCellHighlight(Combatant combatant);

    /// <summary>Shows the highlight on the cell when that highlight is enabled.</summary>
    void Highlight(BattleGridCellComponent cell, GridHighlightType type);

    void StopHighlight(BattleGridCellComponent cell, GridHighlightType type);
}
