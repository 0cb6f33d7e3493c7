using Engine.Objects;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Tests the angle at which each second object stands, or faces with <see cref="direction"/>, seen from each first
/// object: 0 straight ahead, positive to the right.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CheckAngleStep : ObjectPairCheckStep
{
    public EventObjectSetting fromObject = new();
    public EventObjectSetting toObject = new();
    public VariableValueCheck check = VariableValueCheck.IsEqual;
    public Needed needed = Needed.All;
    public bool direction;
    public HorizontalPlaneType horizontalPlane = HorizontalPlaneType.XZ;
    public EventFloat angle = new(0);
    public EventFloat? angle2;

    public override void Execute(BaseEvent baseEvent) => Check(fromObject, toObject, needed, baseEvent);

    protected override bool Passes(GameObject from, GameObject to, BaseEvent baseEvent)
    {
        float seen = direction
            ? VectorHelper.HorizontalDirectionAngle(from.transform, to.transform, horizontalPlane)
            : VectorHelper.HorizontalAngle(from.transform, to.transform.position, horizontalPlane);
        return ValueHelper.CheckVariableValue(seen, angle.GetValue(baseEvent), angle2?.GetValue(baseEvent) ?? 0, check);
    }

    public override string GetNodeDetails() => check + " " + angle.GetInfoText() + (direction ? " Direction" : string.Empty);
}
