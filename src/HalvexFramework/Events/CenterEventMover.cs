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

    public void SetCenter(IReadOnlyList<GameObject?>? list, bool ls, Vector3 o, float t)
    {
        targets = list;
        localSpace = ls;
        offset = o;
        time2 = t;
        time = 0;
        ToCenter();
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
        if (time >= time2)
        {
            targets = null;
            EngineWrapper.Destroy(gameObject);
        }
    }
}
