using HalvexFramework.Combatants;
using HalvexFramework.Grid;

namespace HalvexFramework.Battles;

/// <summary>
/// The battle command menu's grid selections: the move, orientation and examine modes and the target cell
/// selection, which run with no box; starting them, going back into them and restarting or closing them.
/// </summary>
internal sealed class BattleMenuGrid(ActiveBattleMenu menu)
{
    private bool cellSelection;

    // The grid selections' notifications, made once; they reach the menu's own overridable ends.
    private NotifyBool? endMove;
    private NotifyBool? endOrientation;
    private NotifyBool? endCell;
    private Notify? endExamine;

    private static IGridSelections GridSelections => FrameworkRun.Current.GridSelections;

    public static bool IsGridMode(BattleMenuMode mode) =>
        mode is BattleMenuMode.GridMove or BattleMenuMode.GridOrientation or BattleMenuMode.GridExamine;

    /// <summary>Forgets a running target cell selection; with <paramref name="close"/> it is closed too.</summary>
    public void StopCellSelection(bool close)
    {
        if (cellSelection && close)
        {
            BattleGridSettings.Current?.CloseSelections(menu.Owner);
        }
        cellSelection = false;
    }

    public bool StartTargetCellSelection(IShortcut shortcut, bool blockBattleCamera)
    {
        BattleMenuMode before = menu.ShownMode;
        menu.SetMode(BattleMenuMode.Target);
        menu.TargetHighlight.Clear();
        if (!menu.IsOpen)
        {
            menu.IsOpen = true;
        }
        cellSelection = GridSelections.StartTargetCellSelection(menu.Owner, shortcut, endCell ??= menu.EndGridTargetCellSelection, blockBattleCamera);
        if (!cellSelection)
        {
            menu.SetMode(before);
        }
        return cellSelection;
    }

    public void EndTargetCellSelection(bool accepted)
    {
        cellSelection = false;
        if (!accepted)
        {
            menu.TargetHighlight.Clear();
            menu.Back();
        }
    }

    /// <summary>The move command ended; not accepted, the level before shows again, or the menu closes with <paramref name="close"/>.</summary>
    public void EndMove(bool accepted, bool close)
    {
        if (accepted)
        {
            return;
        }
        if (close)
        {
            menu.IsOpen = false;
        }
        else
        {
            menu.Back();
        }
    }

    public void StartMove(IShortcut? shortcut, bool backToMenu)
    {
        Enter(BattleMenuMode.GridMove);
        Started(GridSelections.StartMoveCommand(menu.Owner, shortcut, backToMenu ? endMove ??= menu.EndGridMoveSelection : null));
    }

    public void StartOrientation(IShortcut? shortcut, bool backToMenu)
    {
        Enter(BattleMenuMode.GridOrientation);
        Started(GridSelections.StartOrientationMode(menu.Owner, shortcut, backToMenu ? endOrientation ??= menu.EndGridOrientationSelection : null, true));
    }

    public void StartExamine(BattleGridCellComponent? selectedCell, bool backToMenu)
    {
        Enter(BattleMenuMode.GridExamine);
        if (Halvex.Battle.Grid == null || BattleGridSettings.Current is not { } grid)
        {
            Started(false);
            return;
        }
        grid.examine.Start(menu.Owner, selectedCell, backToMenu ? endExamine ??= menu.Back : null);
        Started(true);
    }

    /// <summary>Goes back into a grid mode kept on the history; with <paramref name="history"/> its end shows the level before.</summary>
    public void Reenter(BattleMenuMode mode, bool history)
    {
        switch (mode)
        {
            case BattleMenuMode.GridMove:
                menu.StartGridMoveSelection(null, history);
                break;
            case BattleMenuMode.GridOrientation:
                menu.StartGridOrientationSelection(null, history);
                break;
            default:
                menu.StartGridExamine(BattleGridSettings.Current?.SelectedCell, history);
                break;
        }
    }

    /// <summary>Starts the grid mode again after a target selection tried from it could not start; false for any other mode.</summary>
    public static bool Restart(BattleMenuMode mode, Combatant owner)
    {
        switch (mode)
        {
            case BattleMenuMode.GridExamine:
                BattleGridSettings.Current?.examine.Restart(owner);
                return true;
            case BattleMenuMode.GridOrientation:
                GridSelections.RestartOrientation(owner);
                return true;
            case BattleMenuMode.GridMove:
                GridSelections.RestartMoveCommand(owner);
                return true;
        }
        return false;
    }

    /// <summary>Stops the running grid mode as switching the active shortcut off does.</summary>
    public static void Stop(BattleMenuMode mode)
    {
        switch (mode)
        {
            case BattleMenuMode.GridMove:
                GridSelections.CloseMoveCommand(false);
                break;
            case BattleMenuMode.GridOrientation:
                GridSelections.CloseOrientation(false);
                break;
            case BattleMenuMode.GridExamine:
                if (BattleGridSettings.Current is { examine.IsSelecting: true } grid)
                {
                    grid.examine.Close();
                }
                break;
        }
    }

    private void Enter(BattleMenuMode gridMode)
    {
        menu.SetMode(gridMode);
        menu.TargetHighlight.Clear();
        menu.ShownItems = null;
        if (!menu.IsOpen)
        {
            menu.IsOpen = true;
        }
    }

    // A grid mode that found nothing to select would hold the menu with no box: the level before it, or the base list, shows instead.
    private void Started(bool started)
    {
        menu.CloseSilent();
        if (started)
        {
            return;
        }
        if (menu.HistoryDepth > 0)
        {
            menu.Back();
        }
        else
        {
            menu.Show(true);
        }
    }
}
