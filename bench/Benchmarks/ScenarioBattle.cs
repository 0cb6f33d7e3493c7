using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;

namespace Benchmarks;

/// <summary>A running turn-based battle on a grid that asks nothing of its combatants: no bonus, control or menu work to measure.</summary>
public sealed class ScenarioBattle(BattleGridComponent grid) : IRunningBattle
{
    public bool IsBattleRunning => true;

    public BattleSystemType? SystemType => BattleSystemType.TurnBased;

    public BattleGridComponent? Grid => grid;

    public bool DoCombatantTick => true;

    public bool IsTargetSelectionActive => false;

    public bool HasActiveAction => false;

    public float MaxTimebar => 0;

    public bool GridTurnEndOrientation => false;

    public bool MenuActive => false;

    public bool CanDecreaseActionTime(Combatant combatant) => false;

    public void TransferPlayerControl(Combatant combatant, bool reset)
    {
    }

    public void AllowPlayerTurnControl(int add, Combatant combatant, AllowTurnControl state)
    {
    }

    public void TurnBonus(Combatant combatant)
    {
    }

    public void BattleEscaped()
    {
    }

    public void RemoveCombatant(Combatant combatant, bool died)
    {
    }

    public void AddMenuUser(Combatant combatant)
    {
    }

    public void BattleMenuCanceled(Combatant combatant)
    {
    }

    public void RemoveFromOrder(Combatant combatant)
    {
    }

    public void OrderChange(Combatant combatant, int change)
    {
    }
}
