using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.InventorySystem;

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

    private static BattleGridSettings? Grid => BattleGridSettings.Current;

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
        cellSelection = Grid?.targetCellSelection.Start(menu.Owner, shortcut, endCell ??= menu.EndGridTargetCellSelection, blockBattleCamera) ?? false;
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
        Started(Grid?.moveCommand.Start(menu.Owner, shortcut as GridMoveShortcut, backToMenu ? endMove ??= menu.EndGridMoveSelection : null) ?? false);
    }

    public void StartOrientation(IShortcut? shortcut, bool backToMenu)
    {
        Enter(BattleMenuMode.GridOrientation);
        Started(Grid?.orientationSelection.Start(menu.Owner, shortcut as GridOrientationShortcut,
            backToMenu ? endOrientation ??= menu.EndGridOrientationSelection : null, true) ?? false);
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
                Grid?.orientationSelection.Restart(owner);
                return true;
            case BattleMenuMode.GridMove:
                Grid?.moveCommand.Restart(owner);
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
                CloseRunning(GridSelectionType.Move);
                break;
            case BattleMenuMode.GridOrientation:
                CloseRunning(GridSelectionType.Orientation);
                break;
            case BattleMenuMode.GridExamine:
                if (BattleGridSettings.Current is { examine.IsSelecting: true } grid)
                {
                    grid.examine.Close();
                }
                break;
        }
    }

    // Only the running mode closes: a stop after its end tells nobody twice.
    private static void CloseRunning(GridSelectionType type)
    {
        if (Grid is not { } grid || grid.SelectionType != type)
        {
            return;
        }
        if (type == GridSelectionType.Move)
        {
            grid.moveCommand.Close(false);
        }
        else
        {
            grid.orientationSelection.Close(false);
        }
    }

    private void Enter(BattleMenuMode gridMode)
    {
        menu.SetMode(gridMode);
        menu.TargetHighlight.Clear();
        _ = menu.LeaveList();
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
