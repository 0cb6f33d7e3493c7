using HalvexFramework.Combatants;

namespace HalvexFramework.Grid;

/// <summary>Who shows cell highlights. None: no highlight is enabled, so cells show none and combatants' cells have none.</summary>
public static class GridHighlights
{
    public static IGridHighlights? Current { get; set; }

    public static GridHighlightType GetCombatantCellHighlight(Combatant combatant) =>
        Current?.GetCombatantCellHighlight(combatant) ?? GridHighlightType.None;

    internal static void Reset() => Current = null;
}
