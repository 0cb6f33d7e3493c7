using HalvexFramework.Grid;

namespace HalvexFramework.Events.Steps;

/// <summary>Whether the cells on the chosen objects are blocked.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class IsGridCellBlockedStep : BaseGridCellCheckStep
{
    protected override bool Passes(BattleGridCellComponent cell) => cell.IsBlocked;
}
