/*
 * Compares the name or tag of the selected objects with one text, which Execute stores in wanted
 * before Check runs, since Passes reads it from there.
 */
using Engine.Objects;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Tests whether the selected objects have a name, or a tag, exactly.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CheckObjectNameStep : ObjectCheckStep
{
    public bool checkTag;
    public StringValue name = new();
    public Needed needed = Needed.All;
    public EventObjectSetting checkObject = new();

    private string wanted = string.Empty;

    public override void Execute(BaseEvent baseEvent)
    {
        wanted = name.GetValue();
        Check(checkObject, needed, baseEvent);
    }

    /// <summary>
    /// The name comparison is ordinal and case-sensitive, so "Door" does not match "door".
    /// </summary>
    protected override bool Passes(GameObject obj, BaseEvent baseEvent) =>
        checkTag ? obj.CompareTag(wanted) : string.Equals(obj.name, wanted, StringComparison.Ordinal);

    public override string GetNodeDetails() => checkObject.GetInfoText() + ": " + name.GetInfoText() + (checkTag ? " (Tag)" : string.Empty);
}
