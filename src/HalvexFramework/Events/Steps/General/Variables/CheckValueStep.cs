using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Compares two numbers, or a number with a range whose upper bound is 0 when the data has none.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CheckValueStep : BaseEventCheckStep
{
    public EventFloat value = new(0);

    public VariableValueCheck check = VariableValueCheck.IsEqual;

    public EventFloat checkValue = new(0);

    public EventFloat? checkValue2;

    public override void Execute(BaseEvent baseEvent)
    {
        float a = value.GetValue(baseEvent);
        float b = checkValue.GetValue(baseEvent);
        float c = checkValue2?.GetValue(baseEvent) ?? 0;
        baseEvent.StepFinished(Outlet(ValueHelper.CheckVariableValue(a, b, c, check)));
    }

    public override string GetNodeDetails() => value.GetInfoText() + " " + check + " " + checkValue.GetInfoText();
}
