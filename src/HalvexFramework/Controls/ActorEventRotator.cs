using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Utilities;

namespace HalvexFramework.Controls;

/// <summary>
/// Turns an object for event steps: toward a point, by an angle, at a speed or along curves. It turns by
/// differences, so rotations others apply meanwhile remain. A motion without duration lands on its end at once.
/// </summary>
public class ActorEventRotator : Behaviour
{
    private Transform? actor;
    private float time;
    private float time2;
    private Interpolate.Function? interpolate;
    private Vector3 startRotation;
    private Vector3 rotationDistance;
    private Vector3 lastRotation;
    private float startY;
    private float distanceY;
    private bool rotateToPosition;
    private bool rotateDirection;
    private bool rotateCurve;
    private bool rotateTowards;
    private Quaternion startQuaternion;
    private Quaternion wantedRotation;
    private Vector3 direction;
    private AnimationCurve? xCurve;
    private AnimationCurve? yCurve;
    private AnimationCurve? zCurve;

    // Which form of Rotation runs: the eased one by an angle, or the one at a speed.
    private bool easedAngle;

    public bool Rotating => rotateToPosition || rotateDirection || rotateCurve || rotateTowards;

    /// <summary>Turns about the object's vertical axis to face the point, the shortest way.</summary>
    public void RotateToPosition(Transform? a, Vector3 pos, EaseType et, float t)
    {
        StopMoving();
        if (a == null)
        {
            return;
        }
        Begin(a, t, et);
        startY = a.eulerAngles.y;
        Vector3 look = pos - a.position;
        float wanted = look == Vector3.zero ? startY : Quaternion.LookRotation(look).eulerAngles.y;
        distanceY = wanted - startY;
        if (distanceY > 180)
        {
            distanceY -= 360;
        }
        else if (distanceY < -180)
        {
            distanceY += 360;
        }
        rotateToPosition = true;
        EndAtOnceWithoutDuration();
    }

    /// <summary>Turns by <paramref name="d"/> degrees per second for <paramref name="t"/> seconds.</summary>
    public void Rotation(Transform? a, float t, Vector3 d)
    {
        StopMoving();
        if (a == null)
        {
            return;
        }
        Begin(a, t, null);
        direction = d;
        rotateDirection = true;
    }

    /// <summary>Turns by the Euler angles <paramref name="d"/> in all, eased over <paramref name="t"/> seconds.</summary>
    public void Rotation(Transform? a, float t, Vector3 d, EaseType et)
    {
        StopMoving();
        if (a == null)
        {
            return;
        }
        Begin(a, t, et);
        rotationDistance = d;
        rotateDirection = true;
        EndAtOnceWithoutDuration();
    }

    /// <summary>
    /// Turns to the wanted world rotation, eased over <paramref name="t"/> seconds the short way; unlike the turns by
    /// Euler differences, this stays right when several axes change at once.
    /// </summary>
    public void RotateTo(Transform? a, float t, Quaternion wanted, EaseType et)
    {
        StopMoving();
        if (a == null)
        {
            return;
        }
        Begin(a, t, et);
        startQuaternion = a.rotation;
        wantedRotation = wanted;
        rotateTowards = true;
        EndAtOnceWithoutDuration();
    }

    /// <summary>Follows the angle curves for <paramref name="t"/> seconds; a missing curve keeps its axis.</summary>
    public void RotateByCurve(Transform? a, AnimationCurve? xCurve, AnimationCurve? yCurve, AnimationCurve? zCurve, float t)
    {
        StopMoving();
        if (a == null)
        {
            return;
        }
        Begin(a, t, null);
        this.xCurve = xCurve;
        this.yCurve = yCurve;
        this.zCurve = zCurve;
        rotateCurve = true;
        EndAtOnceWithoutDuration();
    }

    public void StopMoving()
    {
        actor = null;
        xCurve = null;
        yCurve = null;
        zCurve = null;
        interpolate = null;
        rotateToPosition = false;
        rotateDirection = false;
        rotateCurve = false;
        rotateTowards = false;
    }

    protected override void Update()
    {
        if (Halvex.Game.Paused || !Rotating || EngineObject.IsMissing(actor))
        {
            return;
        }
        Step(Halvex.Game.DeltaTime);
    }

    private void Begin(Transform a, float t, EaseType? et)
    {
        actor = a;
        time = 0;
        time2 = t;
        startRotation = a.eulerAngles;
        lastRotation = startRotation;
        interpolate = et is { } type ? Interpolate.Ease(type) : null;
        easedAngle = et != null;
    }

    // Easing with no duration lands on the end, and the motion must not wait a frame for it.
    private void EndAtOnceWithoutDuration()
    {
        if (time2 <= 0)
        {
            Step(0);
        }
    }

    private void Step(float dt)
    {
        Transform turned = actor!;
        time += dt;
        if (rotateToPosition)
        {
            float y = Interpolate.Ease(interpolate, startY, distanceY, time, time2);
            turned.Rotate(0, y - lastRotation.y, 0);
            lastRotation.y = y;
        }
        else if (rotateTowards)
        {
            turned.rotation = Quaternion.Slerp(startQuaternion, wantedRotation, Interpolate.Ease(interpolate, 0f, 1f, time, time2));
        }
        else if (rotateDirection && easedAngle)
        {
            Vector3 eased = Interpolate.Ease(interpolate, startRotation, rotationDistance, time, time2);
            turned.Rotate(eased - lastRotation);
            lastRotation = eased;
        }
        else if (rotateDirection)
        {
            turned.Rotate(direction * dt);
        }
        else
        {
            Vector3 wanted = startRotation + new Vector3(
                xCurve?.Evaluate(time) ?? 0, yCurve?.Evaluate(time) ?? 0, zCurve?.Evaluate(time) ?? 0);
            turned.Rotate(wanted - lastRotation);
            lastRotation = wanted;
        }
        if (time >= time2)
        {
            StopMoving();
        }
    }
}
