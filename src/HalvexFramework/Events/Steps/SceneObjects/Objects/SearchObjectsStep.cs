using Engine.Objects;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Searches the scene by name, tag or component, optionally in range of an origin, and changes a named object list with the result.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class SearchObjectsStep : BaseEventStep
{
    public FoundObjectSetting foundObject = new();
    public FindObjectSetting? findObject;
    public bool fromObject;
    public EventObjectSetting? searchObject;

    // The search result of the last run, reused so searching allocates no list of its own.
    private List<GameObject> found = [];

    protected internal override string? MissingRecord =>
        foundObject.changeType != Game.ListChangeType.Clear && findObject == null ? nameof(findObject)
        : fromObject && searchObject == null ? nameof(searchObject)
        : null;

    /// <summary>Older data held the list's fields on the step itself.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        foundObject = FoundObjectSetting.Older(data) ?? foundObject;
    }

    public override void Execute(BaseEvent baseEvent)
    {
        if (!foundObject.IsClear(baseEvent))
        {
            GameObject? origin = fromObject ? searchObject?.GetFirstObject(baseEvent) : baseEvent.GameObject;
            found.Clear();
            findObject?.Find(origin, ref found);
            foundObject.Store(found, baseEvent);
            found.Clear();
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => FoundObjectsCountStep.ListText(foundObject) + foundObject.changeType;
}
