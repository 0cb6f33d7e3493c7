/*
 * Looks up one status value on the first chosen combatant, reads the number getType asks for and
 * passes it to the inherited Store.
 */
using HalvexFramework.Status;

namespace HalvexFramework.Events.Steps;

/// <summary>Applies one number of a status value of the first chosen combatant to a number variable.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class StatusValueToVariableStep : NumberToVariableStep
{
    public int statusValueID;
    public StatusValueGetValue getType = StatusValueGetValue.CurrentValue;
    public EventObjectSetting userObject = new();

    public override void Execute(BaseEvent baseEvent)
    {
        // Without a combatant, or when the first one lacks this value, nothing is stored; no
        // second combatant is tried.
        if (userObject.GetFirstCombatant(baseEvent)?.Status[statusValueID] is { } status)
        {
            float number = status.GetTypeValue(getType);
            Store(baseEvent, number);
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() =>
        key.GetInfoText() + "(" + origin + ") " + floatOperator + " " + (Halvex.StatusValues?.GetName(statusValueID) ?? string.Empty);
}
