using HalvexFramework.Combatants;
using HalvexFramework.Grid;

namespace HalvexFramework.Tests.Combatants.Recording;

/// <summary>
/// The player's grid selections: starts, restarts and closes are logged; an orientation selection at a turn's
/// end closes at once or waits in <see cref="Later"/>. The menu's grid modes stay running until <see cref="End"/>
/// or a close ends them, and tell the notification they were given, or the open menu's closing end without one.
/// A started mode is the grid settings' running one, so closing the grid's selections ends it too.
/// </summary>
internal sealed class RecordingSelections(List<string> log) : IGridSelections
{
    private Combatant? owner;
    private string? running;
    private GridSelectionType runningType;
    private NotifyBool? endedBool;
    private Notify? ended;

    public bool FinishLater { get; set; }

    public Pending Later { get; } = new();

    /// <summary>Every start of a mode fails, as with nothing to select.</summary>
    public bool Refuse { get; set; }

    /// <summary>The running mode: "move", "orientation", "cell"; none while nothing runs.</summary>
    public string? Running => running != null && StillRuns ? running : null;

    private static BattleGridSettings? Grid => Halvex.Instantiated ? Halvex.Battle.Settings?.gridSettings : null;

    // Without grid settings only the recording keeps the mode.
    private bool StillRuns => Grid is not { } grid || grid.SelectionType == runningType && grid.selectingCombatant == owner;

    public bool StartOrientationSelection(Combatant combatant, Notify closed, bool canCancel)
    {
        log.Add("orientation " + combatant.GetName() + " " + canCancel);
        if (FinishLater)
        {
            Later.Add(closed);
        }
        else
        {
            closed();
        }
        return true;
    }

    public bool StartMoveCommand(Combatant combatant, IShortcut? shortcut, NotifyBool? notify) =>
        Begin("move", GridSelectionType.Move, combatant, notify != null, () => (endedBool, ended) = (notify, null));

    public bool StartOrientationMode(Combatant combatant, IShortcut? shortcut, NotifyBool? notify, bool canCancel) =>
        Begin("orientation", GridSelectionType.Orientation, combatant, notify != null, () => (endedBool, ended) = (notify, null));

    public bool StartTargetCellSelection(Combatant combatant, IShortcut shortcut, NotifyBool notify, bool blockBattleCamera) =>
        Begin("cell", GridSelectionType.Target, combatant, true, () => (endedBool, ended) = (notify, null));

    public void RestartMoveCommand(Combatant combatant) => log.Add("restart move " + combatant.GetName());

    public void RestartOrientation(Combatant combatant) => log.Add("restart orientation " + combatant.GetName());

    public void CloseMoveCommand(bool accepted) => End(accepted);

    public void CloseOrientation(bool accepted) => End(accepted);

    /// <summary>The running mode ends, accepted or not, and tells whom it was to tell.</summary>
    public void End(bool accepted)
    {
        if (Running is not { } mode || owner is not { } combatant)
        {
            return;
        }
        log.Add("end " + mode + " " + accepted);
        NotifyBool? notifyBool = endedBool;
        Notify? notify = ended;
        bool told = notifyBool != null || notify != null;
        Forget();
        if (notifyBool != null)
        {
            notifyBool(accepted);
        }
        else if (notify != null)
        {
            notify();
        }
        else if (!told && combatant.Battle.BattleMenu is { IsOpen: true } menu)
        {
            switch (mode)
            {
                case "move":
                    menu.EndGridMoveSelectionClose(accepted);
                    break;
                case "orientation":
                    menu.EndGridOrientationSelectionClose(accepted);
                    break;
            }
        }
    }

    private bool Begin(string mode, GridSelectionType type, Combatant combatant, bool backToMenu, Action keep)
    {
        log.Add("start " + mode + " " + combatant.GetName() + (backToMenu ? " back" : string.Empty));
        if (Refuse)
        {
            return false;
        }
        running = mode;
        runningType = type;
        owner = combatant;
        Grid?.InitSelection(type, combatant);
        keep();
        return true;
    }

    private void Forget()
    {
        if (running != null && StillRuns)
        {
            Grid?.ClearCellSelection();
        }
        running = null;
        owner = null;
        endedBool = null;
        ended = null;
    }
}
