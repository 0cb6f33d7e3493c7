/*
 * Changes the parent of the selected objects one after another through a list run. Execute
 * resolves the objects once, and the targets only for mounting, then hands both to the run. Act
 * handles a single object and asks TargetOf for the target that belongs to it.
 */
using Engine.Objects;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Mounts each object on its target, placed there or only re-parented, or detaches it from its parent.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class MountObjectStep : ObjectTargetStep
{
    public bool mount;
    public EventObjectSetting useObject = new();
    public float timeBetween;
    public bool waitBetween = true;
    public EventObjectSetting? targetObject;
    public bool placeObject = true;
    public MountSettings? mountSettings;

    protected override float TimeBetween => timeBetween;

    protected override bool WaitBetween => waitBetween;

    /// <summary>
    /// Unmounting needs no record; when mounting, a missing target is reported ahead of missing
    /// mount settings.
    /// </summary>
    protected internal override string? MissingRecord =>
        mount && targetObject == null ? nameof(targetObject) : mount && placeObject && mountSettings == null ? nameof(mountSettings) : null;

    public override void Execute(BaseEvent baseEvent)
    {
        var run = new ObjectListRun(useObject.GetObject(baseEvent));
        if (mount)
        {
            run.Targets = targetObject?.GetObject(baseEvent) ?? [];
        }
        Start(run, baseEvent);
    }

    protected override void Act(GameObject obj, BaseEvent baseEvent, ObjectListRun run)
    {
        Transform moved = obj.transform;
        if (!mount)
        {
            moved.SetParent(null, true);
            return;
        }
        if (TargetOf(run) is not { } target)
        {
            // An object without a target keeps its present parent, and the run is not broken off.
            return;
        }
        Transform parent = target.transform;
        // An object cannot hang below itself: it stays where it is.
        if (parent == moved || parent.IsChildOf(moved))
        {
            return;
        }
        if (placeObject && mountSettings != null)
        {
            mountSettings.MountTo(parent, moved);
        }
        else
        {
            // Also reached when placeObject is set but the settings are missing: the object is
            // then only re-parented.
            moved.SetParent(parent, true);
        }
    }

    public override string GetNodeDetails() => mount ? "Mount" : "Unmount";
}
