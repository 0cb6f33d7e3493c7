using HalvexFramework.Combatants;
using HalvexFramework.Grid;

namespace HalvexFramework.Tests.Combatants.Recording;

/// <summary>
/// The player's grid examine and the orientation a turn waits for: starts, restarts and closes are logged; the
/// orientation closes at once or waits in <see cref="Later"/> (installed as the grid's orientation selection). The
/// examine stays running until <see cref="End"/> or a close ends it, and tells the notification it was given, or the
/// open menu's closing end without one. A started examine is the grid settings' running mode, so closing the grid's
/// selections ends it too.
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

    /// <summary>The running examine: "examine"; none while it does not run.</summary>
    public string? Running => running != null && StillRuns ? running : null;

    private static BattleGridSettings? Grid => Halvex.Instantiated ? Halvex.Battle.Settings?.gridSettings : null;

    // Without grid settings only the recording keeps the mode.
    private bool StillRuns => Grid is not { } grid || grid.SelectionType == runningType && grid.selectingCombatant == owner;

    public void ExamineTarget(Combatant owner, BattleGridCellComponent cell) => log.Add("examine " + cell.name);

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

    public bool StartExamine(Combatant combatant, BattleGridCellComponent? cell, Notify? notify) =>
        Begin("examine", GridSelectionType.Examine, combatant, notify != null, () => (endedBool, ended) = (null, notify));

    public void RestartExamine(Combatant combatant) => log.Add("restart examine " + combatant.GetName());

    public void CloseExamine() => End(false);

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
        else if (!told && mode == "examine" && combatant.Battle.BattleMenu is { IsOpen: true } menu)
        {
            menu.EndGridExamineClose();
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
