using HalvexFramework.Combatants;
using HalvexFramework.Grid;

namespace HalvexFramework.Battles;

/// <summary>No battle system: no battle runs, combatants tick as outside a battle, and there is nothing to escape, leave, bonus or hand control to. The run's default until a subsystem installs its own; a stand-in battle may say it runs.</summary>
internal class NoRunningBattle : IRunningBattle
{
    internal static readonly NoRunningBattle Instance = new();

    public virtual bool IsBattleRunning => false;

    public virtual BattleSystemType? SystemType => null;

    public virtual BattleGridComponent? Grid => null;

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
