/*
 * Moves the event's camera relative to target objects, using either a stored camera position or
 * the target's transform with offsets. Execute works out the fade time, asks CameraRun for a run
 * over the targets and hands it to the inherited Start; Act places the camera for one target. Act,
 * Finished and Ended take the time from the run and do not evaluate the event value again. When
 * fading, the CameraEventMover on the camera does the movement; otherwise the camera is set at
 * once.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using HalvexFramework.Controls;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Places or fades the event's camera to a camera position, or to a target's own transform, for one target or each in turn.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangeCameraPositionStep : CameraTargetStep
{
    private const float DefaultFieldOfView = 40;

    public bool useObject;
    public bool setPosition;
    public bool localSpace = true;
    public Vector3 pOffset = Vector3.zero;
    public bool setRotation;
    public Vector3 rOffset = Vector3.zero;
    public bool setFoV;
    public float fov = 40;
    public int id;
    public EventObjectSetting onObject = new();
    public bool useCenter;
    public bool useAll;
    public float timeBetween;
    public bool waitBetween = true;
    public bool fade;
    public EventFloat? time;
    public bool wait;
    public EaseType interpolation = EaseType.Linear;

    protected override float TimeBetween => timeBetween;

    protected override bool WaitBetween => waitBetween;

    /// <summary>Older data held the time as a plain number.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // The base call must come first: the time it loads is kept when OldTime returns null, and
        // is replaced otherwise.
        time = WaitStep.OldTime(data, "time") ?? time;
    }

    public override void Execute(BaseEvent baseEvent)
    {
        if (!baseEvent.PerformCamera)
        {
            SkipCamera(baseEvent, fade && wait, time);
            return;
        }
        // Zero unless fading, even if a time is set; fading without a time also gives zero.
        float duration = fade ? time?.GetValue(baseEvent) ?? 0 : 0;
        if (CameraRun(baseEvent, onObject, useCenter, useAll, duration) is not { } run)
        {
            baseEvent.StepFinished(next);
            return;
        }
        Start(run, baseEvent);
    }

    protected override void Act(GameObject obj, BaseEvent baseEvent, ObjectListRun run)
    {
        if (baseEvent.GetCamera() is not { } camera)
        {
            return;
        }
        Transform target = obj.transform;
        if (useObject)
        {
            Vector3 position = setPosition ? PointAt(target, localSpace, pOffset) : camera.position;
            // Offsets are added per axis in degrees: a target at (0, 90, 0) with an offset of (0,
            // 180, 0) gives (0, 270, 0).
            Quaternion rotation = setRotation ? Quaternion.Euler(target.eulerAngles + rOffset) : camera.rotation;
            Camera? component = camera.GetComponent<Camera>();
            if (fade)
            {
                // Without setFoV the fade aims at the camera's present field of view; the default
                // of 40 serves only when there is no Camera component.
                float fieldOfView = setFoV ? fov : component?.fieldOfView ?? DefaultFieldOfView;
                ComponentHelper.Get<CameraEventMover>(camera.gameObject)?.SetTargetData(position, rotation, fieldOfView, camera, interpolation, run.Time);
                return;
            }
            // One call writes both values; the part not chosen was filled with the camera's own
            // value above, so it stays unchanged.
            if (setPosition || setRotation)
            {
                camera.SetPositionAndRotation(position, rotation);
            }
            if (setFoV && component != null)
            {
                component.fieldOfView = fov;
            }
            return;
        }
        // An id with no stored position falls back to a new CameraPosition. The setPosition,
        // setRotation and setFoV choices and the offsets play no part on this path.
        CameraPosition placement = Halvex.CameraPositions?.Get(id) ?? new CameraPosition();
        if (fade)
        {
            ComponentHelper.Get<CameraEventMover>(camera.gameObject)?.SetTargetData(placement, camera, target, interpolation, run.Time);
        }
        else
        {
            placement.Use(camera, target);
        }
    }

    protected override void Finished(BaseEvent baseEvent, ObjectListRun run) => GoOn(baseEvent, fade && wait, run.Time);

    protected override void Ended(BaseEvent baseEvent, ObjectListRun run) => EndCenter(run, fade && wait ? run.Time : 0);

    public override string GetNodeDetails() => CameraDetails(fade, time, wait);

    /// <summary>The summary of a camera placement, set or faded.</summary>
    internal static string CameraDetails(bool fade, EventFloat? time, bool wait) =>
        fade ? "Fade to position, " + (time?.GetInfoText() ?? "0") + "s " + (wait ? "(wait)" : string.Empty) : "Set to position";
}
