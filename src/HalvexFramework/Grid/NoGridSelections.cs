using HalvexFramework.Combatants;

namespace HalvexFramework.Grid;

/// <summary>No grid selection modes: none is ever open, so none can be closed or started. The run's default until a subsystem installs its own.</summary>
internal sealed class NoGridSelections : IGridSelections
{
    internal static readonly NoGridSelections Instance = new();

    public void CloseSelections(Combatant combatant)
    {
    }

    public bool StartOrientationSelection(Combatant combatant, Notify closed, bool canCancel) => false;

    public void ExamineTarget(Combatant owner, BattleGridCellComponent cell)
    {
    }
}
