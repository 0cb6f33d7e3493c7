/*
 * Compares the layer of the selected objects with one number, which Execute reads before Check
 * tests the objects through Passes.
 */
using Engine.Objects;

namespace HalvexFramework.Events.Steps;

/// <summary>Tests whether the selected objects are on a layer.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CheckObjectLayerStep : ObjectCheckStep
{
    public EventFloat layer = new(0);
    public Needed needed = Needed.All;
    public EventObjectSetting checkObject = new();

    private int wanted;

    public override void Execute(BaseEvent baseEvent)
    {
        // The cast drops the fraction, so 8.9 tests for layer 8.
        wanted = (int)layer.GetValue(baseEvent);
        Check(checkObject, needed, baseEvent);
    }

    protected override bool Passes(GameObject obj, BaseEvent baseEvent) => obj.layer == wanted;

    public override string GetNodeDetails() => checkObject.GetInfoText() + ": " + layer.GetInfoText();
}
