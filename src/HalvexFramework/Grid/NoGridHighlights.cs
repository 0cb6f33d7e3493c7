using HalvexFramework.Combatants;

namespace HalvexFramework.Grid;

/// <summary>No cell highlights: none is enabled, so cells show none. The run's default until a subsystem installs its own.</summary>
internal sealed class NoGridHighlights : IGridHighlights
{
    internal static readonly NoGridHighlights Instance = new();

    public GridHighlightType GetCombatantCellHighlight(Combatant combatant) => GridHighlightType.None;

    public void Highlight(BattleGridCellComponent cell, GridHighlightType type)
    {
    }

    public void StopHighlight(BattleGridCellComponent cell, GridHighlightType type)
    {
    }
}
