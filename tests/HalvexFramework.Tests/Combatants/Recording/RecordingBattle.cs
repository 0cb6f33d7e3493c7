using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;

namespace HalvexFramework.Tests.Combatants.Recording;

/// <summary>A running battle whose answers the test sets and whose calls go into a shared log.</summary>
internal sealed class RecordingBattle(List<string> log) : IRunningBattle
{
    public bool IsBattleRunning { get; set; } = true;

    public BattleSystemType? SystemType { get; set; } = BattleSystemType.TurnBased;

    public BattleGridComponent? Grid { get; set; }

    public bool DoCombatantTick { get; set; } = true;

    public bool IsTargetSelectionActive { get; set; }

    public bool HasActiveAction { get; set; }

    public float MaxTimebar { get; set; } = 3;

    public bool GridTurnEndOrientation { get; set; }

    public bool MenuActive { get; set; }

    public bool DecreaseActionTime { get; set; }

    public bool CanDecreaseActionTime(Combatant combatant) => DecreaseActionTime;

    public void TransferPlayerControl(Combatant combatant, bool reset) => log.Add("transfer " + (reset ? "back" : "to") + " " + combatant.GetName());

    public void AllowPlayerTurnControl(int add, Combatant combatant, AllowTurnControl state) => log.Add("allow " + add + " " + state);

    public void TurnBonus(Combatant combatant) => log.Add("bonus " + combatant.GetName());

    public void BattleEscaped() => log.Add("escaped");

    public void RemoveCombatant(Combatant combatant, bool died) => log.Add("remove " + combatant.GetName() + " " + died);

    public void AddMenuUser(Combatant combatant) => log.Add("menu user " + combatant.GetName());

    public void BattleMenuCanceled(Combatant combatant) => log.Add("menu canceled " + combatant.GetName());

    public void RemoveFromOrder(Combatant combatant) => log.Add("out of order " + combatant.GetName());

    public void OrderChange(Combatant combatant, int change) => log.Add("order " + combatant.GetName() + " " + change);
}
