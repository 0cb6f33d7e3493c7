/*
 * Replaces the battle with answers a test sets and calls that only append a line to the log passed
 * in. The framework reads the answers through the overridden members, some of which forward to a
 * settable property beside them. A logged call changes nothing else, so a removal or an order
 * change leaves the answers as the test set them. Untouched, it poses as a running turn-based
 * battle that ticks its combatants.
 */
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;

namespace HalvexFramework.Tests.Combatants.Recording;

/// <summary>A stand-in for the run's battle whose answers the test sets and whose calls go into a shared log.</summary>
internal sealed class RecordingBattle(List<string> log) : Battle
{
    public bool Running { get; set; } = true;

    public BattleSystemType? SystemType { get; set; } = BattleSystemType.TurnBased;

    public override bool IsBattleRunning => Running;

    public override BattleSystemType? RunningSystemType => SystemType;

    public override BattleGridComponent? Grid { get; set; }

    public override bool DoCombatantTick => CombatantTick;

    public bool CombatantTick { get; set; } = true;

    public override bool IsTargetSelectionActive { get; set; }

    public override bool HasActiveAction => ActiveAction;

    public bool ActiveAction { get; set; }

    public override float MaxTimebar => Timebar;

    public float Timebar { get; set; } = 3;

    public override bool GridTurnEndOrientation => TurnEndOrientation;

    public bool TurnEndOrientation { get; set; }

    public override bool MenuActive => Menu;

    public bool Menu { get; set; }

    public bool DecreaseActionTime { get; set; }

    /// <summary>
    /// One answer for whichever combatant asks; the argument is ignored.
    /// </summary>
    public override bool CanDecreaseActionTime(Combatant combatant) => DecreaseActionTime;

    /// <summary>
    /// Reads "transfer back Aria" with reset and "transfer to Aria" without; a null combatant
    /// leaves the name out.
    /// </summary>
    public override void TransferPlayerControl(Combatant? combatant, bool reset) => log.Add("transfer " + (reset ? "back" : "to") + " " + combatant?.GetName());

    /// <summary>
    /// The combatant is not written, so the log tells the amount and state but not whom they were
    /// meant for.
    /// </summary>
    public override void AllowPlayerTurnControl(int add, Combatant? combatant, AllowTurnControl state) => log.Add("allow " + add + " " + state);

    public override void TurnBonus(Combatant combatant) => log.Add("bonus " + combatant.GetName());

    public override void BattleEscaped() => log.Add("escaped");

    /// <summary>
    /// The flag is written as a word, as in "remove Goblin True".
    /// </summary>
    public override void RemoveCombatant(Combatant combatant, bool died) => log.Add("remove " + combatant.GetName() + " " + died);

    public override void AddMenuUser(Combatant combatant) => log.Add("menu user " + combatant.GetName());

    public override void BattleMenuCanceled(Combatant combatant) => log.Add("menu canceled " + combatant.GetName());

    public override void RemoveFromOrder(Combatant combatant) => log.Add("out of order " + combatant.GetName());

    public override void OrderChange(Combatant combatant, int change) => log.Add("order " + combatant.GetName() + " " + change);
}
