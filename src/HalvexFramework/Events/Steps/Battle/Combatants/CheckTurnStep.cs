/*
 * Compares a battle value of the chosen combatants through CombatantChecks.Value and picks the
 * outlet by its answer. Derived steps reuse the settings and Execute, and change only which value
 * is compared by overriding Kind.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Whether the turn numbers of the combatants on the chosen objects, or their groups' averages, compare with the values.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class CheckTurnStep : BaseEventCheckStep
{
    public VariableValueCheck check = VariableValueCheck.IsEqual;
    /// <summary>
    /// Also the comparison value in derived steps, where it is held against an action bar or a turn
    /// value instead of a turn number.
    /// </summary>
    public EventFloat turn = new(0);
    public EventFloat? turn2;
    public Needed needed = Needed.One;
    public EventObjectSetting checkObject = new();
    public bool useAverage;
    public bool onlyBattle = true;

    private readonly List<Combatant> found = [];

    /// <summary>
    /// Read on each run, so an override may depend on a setting, as CheckActionBarStep does.
    /// </summary>
    protected virtual CombatantCheckValue Kind => CombatantCheckValue.Turn;

    public override void Execute(BaseEvent baseEvent) =>
        baseEvent.StepFinished(Outlet(CombatantChecks.Value(baseEvent, checkObject, found, needed, Kind, check, turn, turn2, useAverage, onlyBattle)));

    public override string GetNodeDetails() => needed + " " + checkObject.GetInfoText() + " " + check + " " + turn.GetInfoText();
}
