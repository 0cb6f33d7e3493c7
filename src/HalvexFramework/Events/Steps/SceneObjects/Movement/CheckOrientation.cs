/*
 * Compares the side on which one object sees another with the wanted one, using the inherited
 * Check to go through the pairs.
 */
using Engine.Objects;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Tests on which side of each first object each second object stands: front, back, left or right.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CheckOrientation : ObjectPairCheckStep
{
    public EventObjectSetting fromObject = new();
    public EventObjectSetting toObject = new();
    public Orientation orientation = Orientation.Front;
    public HorizontalPlaneType horizontalPlane = HorizontalPlaneType.XZ;
    public Needed needed = Needed.All;

    public override void Execute(BaseEvent baseEvent)
    {
        // With None there is nothing to compare, so the step succeeds without resolving either
        // selection.
        if (orientation == Orientation.None)
        {
            baseEvent.StepFinished(next);
            return;
        }
        Check(fromObject, toObject, needed, baseEvent);
    }

    /// <summary>
    /// The side is judged from the first object, so swapping the arguments would change the answer.
    /// </summary>
    protected override bool Passes(GameObject from, GameObject to, BaseEvent baseEvent) =>
        VectorHelper.GetOrientation(from.transform, to.transform, horizontalPlane) == orientation;
}
