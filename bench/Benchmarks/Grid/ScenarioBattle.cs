using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;

namespace Benchmarks.Grid;

/// <summary>A running turn-based battle on a grid that asks nothing of its combatants: no bonus, control or menu work to measure.</summary>
internal sealed class ScenarioBattle(BattleGridComponent grid) : Battle
{
    public override bool IsBattleRunning => true;

    public override BattleSystemType? RunningSystemType => BattleSystemType.TurnBased;

    public override BattleGridComponent? Grid { get => grid; set { } }

    public override bool DoCombatantTick => true;

    public override void TurnBonus(Combatant combatant)
    {
    }

    public override void TransferPlayerControl(Combatant? combatant, bool reset)
    {
    }

    public override void AllowPlayerTurnControl(int add, Combatant? combatant, AllowTurnControl state)
    {
    }

    public override void AddMenuUser(Combatant combatant)
    {
    }
}
