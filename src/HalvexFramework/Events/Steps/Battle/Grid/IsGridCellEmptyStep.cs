using HalvexFramework.Grid;

namespace HalvexFramework.Events.Steps;

/// <summary>Whether the cells on the chosen objects hold no combatant, no marked combatant and no guest.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class IsGridCellEmptyStep : BaseGridCellCheckStep
{
    protected override bool Passes(BattleGridCellComponent cell) => cell.IsEmpty;
}
