using HalvexFramework.Combatants;

namespace HalvexFramework.Grid;

/// <summary>No grid selection modes: none is ever open, so none can be closed or started. The run's default until a subsystem installs its own.</summary>
internal sealed class NoGridSelections : IGridSelections
{
    internal static readonly NoGridSelections Instance = new();

    public void ExamineTarget(Combatant owner, BattleGridCellComponent cell)
    {
    }

    public bool StartExamine(Combatant combatant, BattleGridCellComponent? cell, Notify? ended) => false;

    public void RestartExamine(Combatant combatant)
    {
    }

    public void CloseExamine()
    {
    }
}
