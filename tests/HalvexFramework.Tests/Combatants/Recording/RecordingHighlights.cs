using HalvexFramework.Grid;

namespace HalvexFramework.Tests.Combatants.Recording;

/// <summary>
/// Every highlight type enabled with a look of its own that logs the cell and the type it shows or stops, and
/// combatant cells by side and turn on, so the log shows what the cells' stacks show.
/// </summary>
internal sealed class RecordingHighlights(List<string> log) : BaseGridHighlight
{
    public override void Highlight(BattleGridCellComponent? cell) => log.Add("highlight " + cell!.row + "," + cell.column + " " + cell.CurrentHighlight);

    public override void StopHighlight(BattleGridCellComponent? cell) => log.Add("stop " + cell!.row + "," + cell.column + " " + cell.CurrentHighlight);

    /// <summary>Puts a recording look on every type's setting of the running battle system.</summary>
    public static void Install(List<string> log)
    {
        BattleGridHighlightSettings settings = Halvex.Battle.Settings!.gridHighlights;
        settings.useCombatantCells = true;
        settings.useTurnEndedCombatantCells = true;
        settings.combatantCellPlayer = new GridHighlight();
        settings.combatantCellAlly = new GridHighlight();
        settings.combatantCellEnemy = new GridHighlight();
        settings.combatantCellPlayerTurnEnded = new GridHighlight();
        settings.combatantCellAllyTurnEnded = new GridHighlight();
        settings.combatantCellEnemyTurnEnded = new GridHighlight();
        var look = new RecordingHighlights(log);
        foreach (GridHighlightType type in Enum.GetValues<GridHighlightType>())
        {
            if (settings.GetHighlight(type) is { } setting)
            {
                setting.enable = true;
                setting.ownHighlight = true;
                setting.highlight = look;
            }
        }
    }
}
