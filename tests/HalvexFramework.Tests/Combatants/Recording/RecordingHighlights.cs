using HalvexFramework.Combatants;
using HalvexFramework.Grid;

namespace HalvexFramework.Tests.Combatants.Recording;

/// <summary>Combatant cells by side and turn, as the highlight settings would give them with combatant cells on; every change logged.</summary>
internal sealed class RecordingHighlights(List<string> log) : IGridHighlights
{
    public GridHighlightType GetCombatantCellHighlight(Combatant combatant)
    {
        bool ended = combatant.Battle.TurnState == CombatantTurnState.AfterTurn;
        if (combatant.IsPlayerControlled)
        {
            return ended ? GridHighlightType.CellPlayerTurnEnded : GridHighlightType.CellPlayer;
        }
        return ended ? GridHighlightType.CellEnemyTurnEnded : GridHighlightType.CellEnemy;
    }

    public void Highlight(BattleGridCellComponent cell, GridHighlightType type) => log.Add("highlight " + cell.row + "," + cell.column + " " + type);

    public void StopHighlight(BattleGridCellComponent cell, GridHighlightType type) => log.Add("stop " + cell.row + "," + cell.column + " " + type);
}
