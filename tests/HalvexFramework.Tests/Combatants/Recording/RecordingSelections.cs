using HalvexFramework.Combatants;
using HalvexFramework.Grid;

namespace HalvexFramework.Tests.Combatants.Recording;

/// <summary>The player's grid selections: closing is logged, an orientation selection closes at once or waits in <see cref="Later"/>.</summary>
internal sealed class RecordingSelections(List<string> log) : IGridSelections
{
    public bool FinishLater { get; set; }

    public Pending Later { get; } = new();

    public void CloseSelections(Combatant combatant) => log.Add("close selections " + combatant.GetName());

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
}
