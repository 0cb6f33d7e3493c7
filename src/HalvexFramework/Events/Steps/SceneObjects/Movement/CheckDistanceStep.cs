/*
 * Hands both object selections to the inherited Check, for which Passes answers one pair at a time
 * by comparing the distance between the two positions. SetData also accepts an older key for the
 * height switch.
 */
using Engine.Objects;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Tests the distance between each pair of objects against a value or range.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CheckDistanceStep : ObjectPairCheckStep
{
    public EventObjectSetting fromObject = new();
    public EventObjectSetting toObject = new();
    public VariableValueCheck check = VariableValueCheck.IsEqual;
    public Needed needed = Needed.All;
    public bool ignoreHeightDistance = true;
    public EventFloat distance = new(0);
    public EventFloat? distance2;

    /// <summary>Older data named the height switch after the Y axis.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // Read after the base call, so the older key overrides the loaded value when present;
        // without it the field stays as loaded.
        if (data.Contains<bool>("ignoreYDistance"))
        {
            data.Get("ignoreYDistance", ref ignoreHeightDistance);
        }
    }

    public override void Execute(BaseEvent baseEvent) => Check(fromObject, toObject, needed, baseEvent);

    /// <summary>
    /// The limits are read again for each pair, and an unset distance2 is passed as 0.
    /// </summary>
    protected override bool Passes(GameObject from, GameObject to, BaseEvent baseEvent) =>
        ValueHelper.CheckVariableValue(VectorHelper.Distance(from.transform.position, to.transform.position, ignoreHeightDistance),
            distance.GetValue(baseEvent), distance2?.GetValue(baseEvent) ?? 0, check);

    public override string GetNodeDetails() => check + " " + distance.GetInfoText();
}
