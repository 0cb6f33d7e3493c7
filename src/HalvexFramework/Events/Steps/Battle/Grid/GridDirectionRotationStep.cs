using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Controls;
using HalvexFramework.Grid;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Turns objects to a grid direction: the one nearest to their facing, the one left or right of it, or the one
/// from their combatant's cell toward a target; at once, or faded over a time, eased or steady. Only the y angle changes.
/// </summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class GridDirectionRotationStep : ObjectListStep
{
    public GridDirectionRotationType type = GridDirectionRotationType.Nearest;
    public bool blockDiagonalRotation;
    public EventObjectSetting rotateObject = new();
    public float timeBetween;
    public bool waitBetween = true;

    /// <summary>None until the data holds it.</summary>
    public EventObjectSetting? targetObject;

    public bool fade;

    /// <summary>None until the data holds it; 0 then.</summary>
    public EventFloat? time;

    public bool wait;
    public bool interpolate;
    public EaseType interpolation = EaseType.Linear;

    protected override float TimeBetween => timeBetween;

    protected override bool WaitBetween => waitBetween;

    protected internal override string? MissingRecord => type == GridDirectionRotationType.Target && targetObject == null ? nameof(targetObject)
        : fade && time == null ? nameof(time)
        : null;

    public override void Execute(BaseEvent baseEvent)
    {
        var run = new ObjectListRun(rotateObject.GetObject(baseEvent)) { Time = time?.GetValue(baseEvent) ?? 0 };
        if (type == GridDirectionRotationType.Target)
        {
            run.Center = targetObject?.GetFirstObject(baseEvent);
        }
        Start(run, baseEvent);
    }

    protected override void Act(GameObject obj, BaseEvent baseEvent, ObjectListRun run)
    {
        Transform turned = obj.transform;
        Vector3 angles = turned.eulerAngles;
        float y = angles.y;
        bool diagonal = !blockDiagonalRotation;
        if (type != GridDirectionRotationType.Target)
        {
            y = BattleGridHelper.GetDirectionRotation(obj, type, diagonal);
        }
        else if (!EngineObject.IsMissing(run.Center) && ComponentHelper.GetCombatant(obj) is { Grid.Cell: not null } combatant)
        {
            y = BattleGridHelper.GetPositionRotation(combatant, run.Center.transform.position, diagonal);
        }
        // A fade over no time would give the rotator nothing to turn by: the angle is set at once instead.
        if (!fade || run.Time <= 0)
        {
            turned.eulerAngles = new Vector3(angles.x, y, angles.z);
            return;
        }
        // The shorter way round.
        var change = new Vector3(0, y - angles.y, 0);
        VectorHelper.SecureVector(ref change, -180, 180, 360);
        ActorEventRotator rotator = ComponentHelper.Get<ActorEventRotator>(obj)!;
        if (interpolate)
        {
            rotator.Rotation(turned, run.Time, change, interpolation);
        }
        else
        {
            rotator.Rotation(turned, run.Time, change);
        }
    }

    protected override void Finished(BaseEvent baseEvent, ObjectListRun run) => GoOn(baseEvent, fade && wait && run.Time > 0, run.Time);

    public override string GetNodeDetails() => type + " " + rotateObject.GetInfoText() + (fade ? ", " + (time?.GetInfoText() ?? "0") + "s" + (wait ? " (wait)" : string.Empty) : string.Empty);
}
