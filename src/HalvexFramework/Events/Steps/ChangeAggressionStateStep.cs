/*
 * Collects the chosen combatants and writes isAggressive to each, so a combatant already in that
 * state simply gets the same value again.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Makes the chosen combatants aggressive or not; it runs also while its event stops.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangeAggressionStateStep : BaseEventStep
{
    public bool isAggressive;
    public EventObjectSetting onObject = new();

    private readonly List<Combatant> found = [];

    /// <summary>
    /// Without this override the change could be lost when the event is stopped before reaching the
    /// step.
    /// </summary>
    public override bool ExecuteOnStop => true;

    public override void Execute(BaseEvent baseEvent)
    {
        found.Clear();
        onObject.GetCombatant(baseEvent, found);
        foreach (Combatant combatant in found)
        {
            combatant.IsAggressive = isAggressive;
        }
        found.Clear();
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => onObject.GetInfoText() + (isAggressive ? " Aggressive" : " Not Aggressive");
}
