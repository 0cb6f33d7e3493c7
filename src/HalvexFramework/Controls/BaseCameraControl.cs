using Engine.Mathematics;
using Engine.Objects;
using Engine.Timing;
using HalvexFramework.Utilities;

namespace HalvexFramework.Controls;

/// <summary>
/// The base of every camera control: the camera target (the control handler's, else the player) and the eased
/// move to a new target. Controls run after all frame updates and place the camera only through <see cref="UpdatePosition"/>.
/// </summary>
public abstract class BaseCameraControl : Behaviour
{
    public GameObject? cameraTarget;

    /// <summary>The running change's own transition; none means the game controls' default.</summary>
    public CameraControlTargetTransition? targetTransition;

    /// <summary>Seconds into the running transition; −1 when none runs.</summary>
    public float transitionTime = -1;

    public Vector3 previousTargetPosition;

    /// <summary>The explicit target while it lives, else the player.</summary>
    public GameObject? CameraTarget =>
        !EngineObject.IsMissing(cameraTarget) ? cameraTarget : Halvex.Game.PlayerHandler.GetPlayer();

    public CameraControlTargetTransition? CameraTargetTransition => targetTransition ?? Halvex.GameControls?.cameraControl.targetTransition;

    public bool IsCameraTargetTransition => CameraTargetTransition is { enabled: true } && transitionTime >= 0;

    /// <summary>Told after every target change or reset.</summary>
    public virtual void CameraTargetChanged(GameObject? oldTarget, GameObject? newTarget)
    {
    }

    /// <summary>Places the camera at once, outside the frame's own placement; nothing unless the control has a place of its own.</summary>
    public virtual void PlaceNow()
    {
    }

    public void SetCameraControlTarget(GameObject? target, CameraControlTargetTransition? transition)
    {
        GameObject? old = CameraTarget;
        if (target == old || (target == null && EngineObject.IsMissing(cameraTarget)))
        {
            return;
        }
        cameraTarget = target;
        GameObject? now = CameraTarget;
        targetTransition = transition;
        if (now != null && CameraTargetTransition is { enabled: true } used)
        {
            transitionTime = 0;
            float distance = old != null ? VectorHelper.Distance(now.transform.position, old.transform.position, true) : 1;
            used.StartTransition(transform, distance);
        }
        else
        {
            transitionTime = -1;
        }
        CameraTargetChanged(old, now);
    }

    public void ResetCurrentCameraTarget(CameraControlTargetTransition? transition)
    {
        GameObject? target = CameraTarget;
        targetTransition = transition;
        if (target != null && CameraTargetTransition is { enabled: true } used)
        {
            transitionTime = 0;
            used.StartTransition(transform, VectorHelper.Distance(transform.position, target.transform.position, true));
        }
        else
        {
            transitionTime = -1;
        }
        CameraTargetChanged(target, target);
    }

    /// <summary>The single way a control places the camera: a running transition eases toward the pose, else the camera takes it.</summary>
    public void UpdatePosition(Vector3 position, Quaternion rotation)
    {
        if (IsCameraTargetTransition)
        {
            transitionTime += Time.deltaTime;
            if (CameraTargetTransition!.Transition(transform, position, rotation, transitionTime))
            {
                transitionTime = -1;
                targetTransition = null;
            }
            return;
        }
        transform.SetPositionAndRotation(position, rotation);
    }
}
