using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Utilities;

namespace HalvexFramework.Controls;

/// <summary>How the camera moves when its target changes: eased position and rotation over a time, or a time per world unit.</summary>
public class CameraControlTargetTransition : BaseData
{
    public bool enabled;

    /// <summary>Seconds of the transition, or seconds per world unit.</summary>
    public float time = 1;

    public bool perWorldUnit;

    public bool usePosition = true;

    public EaseType positionEaseType = EaseType.Linear;

    public bool useRotation = true;

    public EaseType rotationEaseType = EaseType.Linear;

    // Made on the first start and kept.
    private Interpolate.Function? positionInterpolate;
    private Interpolate.Function? rotationInterpolate;
    private bool hasPositionInterpolate;
    private bool hasRotationInterpolate;
    private float duration;
    private Vector3 startPosition;
    private Quaternion startRotation = Quaternion.identity;

    /// <summary>The running transition's length in seconds.</summary>
    public float Duration => duration;

    public void StartTransition(Transform camera, float distance)
    {
        if (usePosition)
        {
            startPosition = camera.position;
            if (!hasPositionInterpolate)
            {
                positionInterpolate = Interpolate.Ease(positionEaseType);
                hasPositionInterpolate = true;
            }
        }
        if (useRotation)
        {
            startRotation = camera.rotation;
            if (!hasRotationInterpolate)
            {
                rotationInterpolate = Interpolate.Ease(rotationEaseType);
                hasRotationInterpolate = true;
            }
        }
        duration = perWorldUnit ? time * distance : time;
    }

    /// <summary>Places the camera on the way to the wanted pose; true once the time is up. A duration of 0 lands on the pose at once.</summary>
    public bool Transition(Transform camera, Vector3 targetPosition, Quaternion targetRotation, float elapsed)
    {
        bool ended = elapsed >= duration;
        if (usePosition && useRotation)
        {
            camera.SetPositionAndRotation(
                ended ? targetPosition : Interpolate.Ease(positionInterpolate, startPosition, targetPosition - startPosition, elapsed, duration),
                ended ? targetRotation : EaseRotation(targetRotation, elapsed));
        }
        else if (usePosition)
        {
            camera.position = ended ? targetPosition : Interpolate.Ease(positionInterpolate, startPosition, targetPosition - startPosition, elapsed, duration);
        }
        else if (useRotation)
        {
            camera.rotation = ended ? targetRotation : EaseRotation(targetRotation, elapsed);
        }
        return ended;
    }

    private Quaternion EaseRotation(Quaternion target, float elapsed)
    {
        var toward = Quaternion.Lerp(startRotation, target, elapsed / duration);
        return Interpolate.Ease(rotationInterpolate, startRotation, toward, elapsed, duration);
    }
}
