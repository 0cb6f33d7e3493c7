using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Succeeds when the number of entries a selected-data key holds passes the test: a list its length, one object 1, nothing 0.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class SelectedDataCountStep : BaseEventCheckStep
{
    public StringValue selectedKey = new();
    public VariableValueCheck check = VariableValueCheck.IsEqual;
    public EventFloat checkValue = new(0);
    public EventFloat? checkValue2;

    public override void Execute(BaseEvent baseEvent)
    {
        int count = baseEvent.SelectedData.GetCount(selectedKey.GetValue());
        float second = checkValue2?.GetValue(baseEvent) ?? 0;
        baseEvent.StepFinished(Outlet(ValueHelper.CheckVariableValue(count, checkValue.GetValue(baseEvent), second, check)));
    }

    public override string GetNodeDetails() =>
        selectedKey.GetInfoText() + " " + check + " " + checkValue.GetInfoText()
        + (check is VariableValueCheck.RangeInclusive or VariableValueCheck.RangeExclusive ? " - " + (checkValue2?.GetInfoText() ?? "0") : string.Empty);
}
