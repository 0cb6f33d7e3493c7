/*
 * Branches the event on how many entries the bestiary holds, by passing the count and up to two
 * evaluated values to the shared variable check.
 */
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Compares the number of bestiary entries with a value, or two for the range tests.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CheckBestiaryCountStep : BaseEventCheckStep
{
    public VariableValueCheck check = VariableValueCheck.IsEqual;
    public EventFloat value = new();
    public EventFloat? value2;

    public override void Execute(BaseEvent baseEvent)
    {
        float count = Halvex.Game.Bestiary.Count;
        // A missing value2 counts as 0, so a range test with value 5 alone gets 5 and 0 as its
        // bounds, as the node text also shows.
        baseEvent.StepFinished(Outlet(ValueHelper.CheckVariableValue(count, value.GetValue(baseEvent), value2?.GetValue(baseEvent) ?? 0, check)));
    }

    public override string GetNodeDetails() =>
        check + " " + value.GetInfoText()
        + (check is VariableValueCheck.RangeInclusive or VariableValueCheck.RangeExclusive ? " ~ " + (value2?.GetInfoText() ?? "0") : string.Empty);
}
