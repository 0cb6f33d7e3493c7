using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Compares the number of entries (stacks) a kept item box holds with a value; a box never kept holds 0.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CheckItemBoxStep : BaseEventCheckStep
{
    public StringValue name = new();
    public VariableValueCheck check = VariableValueCheck.IsEqual;
    public EventFloat checkValue = new();
    public EventFloat? checkValue2;

    public override void Execute(BaseEvent baseEvent)
    {
        float count = Halvex.Game.Scene.GetItemBoxQuantity(name.GetValue());
        float second = checkValue2?.GetValue(baseEvent) ?? 0;
        baseEvent.StepFinished(Outlet(ValueHelper.CheckVariableValue(count, checkValue.GetValue(baseEvent), second, check)));
    }

    public override string GetNodeDetails() =>
        name.GetInfoText() + " " + check + " " + checkValue.GetInfoText()
        + (check is VariableValueCheck.RangeInclusive or VariableValueCheck.RangeExclusive ? " ~ " + (checkValue2?.GetInfoText() ?? "0") : string.Empty);
}
