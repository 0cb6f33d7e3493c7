using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events;

/// <summary>
/// Keeps its own object at the average place and turn of a list of objects, plus an offset, for a time, then
/// destroys that object. Steps aiming at several objects at once use it as their single target.
/// </summary>
public class CenterEventMover : Behaviour
{
    /// <summary>The name of the object steps create for this component.</summary>
    public const string ObjectName = "_CenterObj";

    private IReadOnlyList<GameObject?>? targets;
    private bool localSpace;
    private Vector3 offset;
    private float time;
    private float time2;

    // Held by the step run that made it, which ends it: a lifetime alone can run out a frame before the run's last object.
    private bool held;

    // Speed moves aiming at this object: it stays past its time while one of them still moves to it.
    private readonly List<ActorEventMover> served = [];

    public void SetCenter(IReadOnlyList<GameObject?>? list, bool ls, Vector3 o, float t)
    {
        targets = list;
        localSpace = ls;
        offset = o;
        time2 = t;
        time = 0;
        ToCenter();
    }

    /// <summary>Keeps the object past its time until <see cref="EndAfter"/>.</summary>
    public void Hold() => held = true;

    /// <summary>Keeps the object, past its time, while the mover's current move goes toward it.</summary>
    public void Serve(ActorEventMover mover) => served.Add(mover);

    /// <summary>
    /// Ends the object <paramref name="delay"/> seconds of game time from now (at once for 0 or less), or later, once
    /// no mover it serves still moves toward it.
    /// </summary>
    public void EndAfter(float delay)
    {
        held = false;
        time2 = time + MathF.Max(delay, 0);
        if (delay <= 0 && !Serving())
        {
            End();
        }
    }

    public void ToCenter()
    {
        Transform own = transform;
        TransformHelper.SetCenterPosRot(own, targets);
        own.position = localSpace ? own.TransformPoint(offset) : own.position + offset;
    }

    protected override void Update()
    {
        if (Halvex.Game.Paused || targets == null)
        {
            return;
        }
        time += Halvex.Game.DeltaTime;
        ToCenter();
        if (time >= time2 && !held && !Serving())
        {
            End();
        }
    }

    private void End()
    {
        targets = null;
        served.Clear();
        EngineWrapper.Destroy(gameObject);
    }

    private bool Serving()
    {
        Transform own = transform;
        for (int i = served.Count - 1; i >= 0; i--)
        {
            if (EngineObject.IsMissing(served[i]) || !served[i].MovesTo(own))
            {
                served.RemoveAt(i);
            }
        }
        return served.Count > 0;
    }
}
