using Engine.Objects;
using Engine.Rendering;
using HalvexFramework.Controls;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Casts a ray, at once or on a click or touch, and stores what it hits in a named object list; a miss, or a wait
/// that runs out, goes on at <see cref="BaseEventCheckStep.nextFail"/>.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class RaycastObjectStep : ClickRaycastStep
{
    public FoundObjectSetting foundObject = new();
    public bool useRoot;
    public string pathToChild = string.Empty;
    public bool useInput;
    public MouseTouchControl? mouseTouch;
    public bool wait;
    public EventFloat? time;
    public bool raycastAll;
    public RaycastUseSettings raycastSettings = new();
    public EventObjectSetting? userObject;

    protected internal override string? MissingRecord =>
        useInput && mouseTouch == null ? nameof(mouseTouch) : useInput && wait && time == null ? nameof(time) : null;

    protected override MouseTouchControl? Click => mouseTouch;

    /// <summary>Older data held the list's and the ray's fields on the step itself and the time-out as a plain number.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        foundObject = FoundObjectSetting.Older(data) ?? foundObject;
        if (wait && WaitStep.OldTime(data, "time") is { } old)
        {
            time = old;
        }
        raycastSettings = RaycastUseSettings.Older(data, useInput) ?? raycastSettings;
    }

    public override void Execute(BaseEvent baseEvent)
    {
        if (!useInput)
        {
            baseEvent.StepFinished(Outlet(Cast(baseEvent)));
        }
        else if (mouseTouch == null)
        {
            // No click can be told apart without the record: the step fails rather than waiting for ever.
            baseEvent.StepFinished(nextFail);
        }
        else
        {
            baseEvent.WaitForStep(this, wait && time != null ? time.GetValue(baseEvent) : -1, nextFail);
        }
    }

    public override string GetNodeDetails() => FoundObjectsCountStep.ListText(foundObject) + foundObject.changeType;

    // True when the ray hit something, which is then stored.
    protected override bool Cast(BaseEvent baseEvent)
    {
        GameObject? user = userObject?.GetFirstObject(baseEvent);
        Camera? camera = baseEvent.GetCamera()?.GetComponent<Camera>();
        var hits = new List<GameObject?>();
        if (raycastAll)
        {
            foreach (RaycastOutput output in raycastSettings.RaycastAll(user, camera))
            {
                AddHit(hits, output);
            }
        }
        else if (raycastSettings.Raycast(user, camera, out RaycastOutput output))
        {
            AddHit(hits, output);
        }
        if (hits.Count == 0)
        {
            return false;
        }
        if (!foundObject.IsClearAdd(hits, baseEvent))
        {
            foundObject.Store(hits, baseEvent);
        }
        return true;
    }

    // Each hit object replaced by its root and then its child as set, each stored once.
    private void AddHit(List<GameObject?> hits, RaycastOutput output)
    {
        if (output.transform is not { } hit)
        {
            return;
        }
        Transform stored = useRoot ? hit.root : hit;
        if (pathToChild.Length > 0)
        {
            stored = TransformHelper.GetChild(pathToChild, stored) ?? stored;
        }
        if (!hits.Contains(stored.gameObject))
        {
            hits.Add(stored.gameObject);
        }
    }
}
