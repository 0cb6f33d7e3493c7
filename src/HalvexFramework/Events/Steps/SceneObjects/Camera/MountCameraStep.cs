using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Mounts the event's camera to the first target object, or takes it out of its parent.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class MountCameraStep : BaseEventStep
{
    public bool mount;
    public EventObjectSetting targetObject = new();
    public MountSettings mountSettings = new();

    public override void Execute(BaseEvent baseEvent)
    {
        if (baseEvent.PerformCamera && baseEvent.GetCamera() is { } camera)
        {
            if (!mount)
            {
                camera.SetParent(null, true);
            }
            else if (targetObject.GetFirstObject(baseEvent) is { } target)
            {
                mountSettings.MountTo(target.transform, camera);
            }
        }
        baseEvent.StepFinished(next);
    }
}
