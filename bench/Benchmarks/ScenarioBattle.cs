using HalvexFramework.Battles;
using HalvexFramework.Grid;

namespace Benchmarks;

/// <summary>A running turn-based battle on a grid that asks nothing of its combatants: no bonus, control or menu work to measure.</summary>
internal sealed class ScenarioBattle(BattleGridComponent grid) : NoRunningBattle
{
    public override bool IsBattleRunning => true;

    public override BattleSystemType? SystemType => BattleSystemType.TurnBased;

    public override BattleGridComponent? Grid => grid;
}
