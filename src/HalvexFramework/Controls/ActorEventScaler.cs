/*
 * Runs one scaling at a time on a Transform handed to it, not on its own object. Scale stores the
 * start and the distance, Update feeds unpaused game time to Step, and Step calls StopMoving when
 * the time is up. A new Scale call drops the running one where it stands.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Utilities;

namespace HalvexFramework.Controls;

/// <summary>Eases an object's local scale to a target for event steps; without duration it lands there at once.</summary>
public class ActorEventScaler : Behaviour
{
    private Transform? actor;
    private float time;
    private float time2;
    private Interpolate.Function? interpolate;
    private Vector3 startScale;
    private Vector3 scaleDistance;
    private bool scale;

    public bool Scaling => scale;

    public void Scale(Transform? a, float t, Vector3 s, EaseType et)
    {
        StopMoving();
        if (a == null)
        {
            return;
        }
        actor = a;
        time = 0;
        time2 = t;
        interpolate = Interpolate.Ease(et);
        startScale = a.localScale;
        scaleDistance = s - startScale;
        scale = true;
        // With t = 0, Step(0) finds 0 >= 0 and ends the run, so Scaling is already false on
        // return.
        if (t <= 0)
        {
            Step(0);
        }
    }

    public void StopMoving()
    {
        actor = null;
        interpolate = null;
        scale = false;
    }

    protected override void Update()
    {
        if (Halvex.Game.Paused || !scale || EngineObject.IsMissing(actor))
        {
            return;
        }
        Step(Halvex.Game.DeltaTime);
    }

    private void Step(float dt)
    {
        time += dt;
        actor!.localScale = Interpolate.Ease(interpolate, startScale, scaleDistance, time, time2);
        if (time >= time2)
        {
            StopMoving();
        }
    }
}
