using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Compares the number of entries in a named object list with a value; entries of destroyed objects count.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class FoundObjectsCountStep : BaseEventCheckStep
{
    public StringValue objectKey = new();
    public VariableValueCheck check = VariableValueCheck.IsEqual;
    public bool globalObjects;
    public EventFloat checkValue = new(0);
    public EventFloat? checkValue2;

    public override void Execute(BaseEvent baseEvent)
    {
        string key = objectKey.GetValue();
        int count = globalObjects ? Halvex.Game.GlobalObjectsCount(key) : baseEvent.FoundObjectsCount(key);
        baseEvent.StepFinished(Outlet(ValueHelper.CheckVariableValue(count, checkValue.GetValue(baseEvent), checkValue2?.GetValue(baseEvent) ?? 0, check)));
    }

    public override string GetNodeDetails() =>
        objectKey.GetInfoText() + ListName(globalObjects) + check + " " + checkValue.GetInfoText()
        + (check is VariableValueCheck.RangeInclusive or VariableValueCheck.RangeExclusive ? " - " + (checkValue2?.GetInfoText() ?? "0") : string.Empty);

    /// <summary>The summary's start for a list change: the key and which lists.</summary>
    internal static string ListText(FoundObjectSetting foundObject) => foundObject.objectKey.GetInfoText() + ListName(foundObject.globalObjects);

    private static string ListName(bool globalObjects) => globalObjects ? " (Global Objects): " : " (Found Objects): ";
}
