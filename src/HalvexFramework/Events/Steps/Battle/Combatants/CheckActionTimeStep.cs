/*
 * Hands its settings to CombatantChecks.Value with ActionTime as the value to compare, and leaves
 * by the outlet for the returned answer. The step itself holds no comparison logic, so a change to
 * how values are compared belongs in that shared method.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Whether the action time of the combatants on the chosen objects, or their groups' averages, compare with the values.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class CheckActionTimeStep : BaseEventCheckStep
{
    public VariableValueCheck check = VariableValueCheck.IsEqual;
    public EventFloat checkValue = new(0);
    /// <summary>
    /// Optional, and passed on even when null.
    /// </summary>
    public EventFloat? checkValue2;
    public Needed needed = Needed.One;
    public EventObjectSetting checkObject = new();
    public bool useAverage;
    public bool onlyBattle = true;

    /// <summary>
    /// A list kept with the step and lent to the check on each run, which saves making a new one.
    /// </summary>
    private readonly List<Combatant> found = [];

    public override void Execute(BaseEvent baseEvent) =>
        baseEvent.StepFinished(Outlet(CombatantChecks.Value(baseEvent, checkObject, found, needed, CombatantCheckValue.ActionTime, check, checkValue, checkValue2, useAverage, onlyBattle)));

    public override string GetNodeDetails() => needed + " " + checkObject.GetInfoText() + " " + check + " " + checkValue.GetInfoText();
}
