/*
 * Leaves the walk over the object pairs to the inherited Check and the comparison of two positions
 * to heightCheck, which holds the amounts.
 */
using Engine.Objects;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Tests whether each second object stands above or below each first object by the given amounts.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CheckHeightDifferencesStep : ObjectPairCheckStep
{
    public EventObjectSetting fromObject = new();
    public EventObjectSetting toObject = new();
    public Needed needed = Needed.All;
    public HeightDifferenceCheck heightCheck = new();

    public override void Execute(BaseEvent baseEvent) => Check(fromObject, toObject, needed, baseEvent);

    /// <summary>
    /// The order of the arguments matters: the first object is the reference and the second is the
    /// one judged.
    /// </summary>
    protected override bool Passes(GameObject from, GameObject to, BaseEvent baseEvent) =>
        heightCheck.Check(from.transform.position, to.transform.position);

    /// <summary>
    /// With only isAbove set, the text reads like "A - B: Above"; with neither set, it ends after
    /// the colon.
    /// </summary>
    public override string GetNodeDetails() =>
        fromObject.GetInfoText() + " - " + toObject.GetInfoText() + ": " + (heightCheck.isAbove, heightCheck.isBelow) switch
        {
            (true, true) => "Above, Below",
            (true, false) => "Above",
            (false, true) => "Below",
            _ => string.Empty,
        };
}
