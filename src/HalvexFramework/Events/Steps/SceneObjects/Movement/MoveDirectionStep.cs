/*
 * Starts a timed move on the ActorEventMover of each selected object. Execute selects the objects
 * and reads the time once into an ObjectListRun, then hands it to Start; Act works out direction
 * and speed for one object of that run. Finished sends the event on to next, after the run's time
 * when wait is set and at once otherwise.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Moves each object in a direction at a speed for a time, through its event mover.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class MoveDirectionStep : ObjectListStep
{
    public EventObjectSetting moveObject = new();
    public float timeBetween;
    public bool waitBetween = true;
    public EventFloat time = new(1);
    public bool wait;
    public MoveSpeedType speedType = MoveSpeedType.Run;
    public float speed = 5;
    public EventVector3 direction = new(1, Physics.gravity.y, 0);
    public bool localSpace = true;
    public bool useController = true;
    public bool face = true;
    public bool ignoreHeightDistance = true;

    // Each run's objects and time are in its ObjectListRun.
    protected internal override bool KeepsNoRunState => true;

    protected override float TimeBetween => timeBetween;

    protected override bool WaitBetween => waitBetween;

    /// <summary>Older data held the time as a plain number and the height switch as "ignoreY".</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // A null from OldTime means there is no older number to take over, so the time already
        // loaded stays.
        time = WaitStep.OldTime(data, "time") ?? time;
        if (data.Contains<bool>("ignoreY"))
        {
            data.Get("ignoreY", ref ignoreHeightDistance);
        }
    }

    public override void Execute(BaseEvent baseEvent) =>
        Start(new ObjectListRun(moveObject.GetObject(baseEvent)) { Time = time.GetValue(baseEvent) }, baseEvent);

    protected override void Act(GameObject obj, BaseEvent baseEvent, ObjectListRun run)
    {
        // Read for each object rather than once per run, so a changing source can give objects
        // different directions.
        Vector3 moveDirection = direction.GetValue(baseEvent);
        if (localSpace)
        {
            // Turns the direction by the object's own rotation, so (1, 0, 0) means its own right
            // side and not the world's x axis.
            moveDirection = obj.transform.TransformDirection(moveDirection);
        }
        float moveSpeed = speed;
        // The speed field is used for the Value type and also as the fallback for an object
        // without a combatant: with Run and no combatant, the default 5 applies.
        if (speedType != MoveSpeedType.Value && ComponentHelper.GetCombatant(obj) is Combatant combatant)
        {
            moveSpeed = combatant.Object.GetMoveSpeed(speedType);
        }
        // An object that yields no mover is passed over without stopping the run.
        ComponentHelper.Get<ActorEventMover>(obj)?.MoveToDirection(obj.transform, useController, moveDirection, face,
            ignoreHeightDistance, moveSpeed, run.Time);
    }

    protected override void Finished(BaseEvent baseEvent, ObjectListRun run)
    {
        if (wait)
        {
            // Waits for the same time the movers were given; the setting is not read again.
            baseEvent.StartTime(run.Time, next);
        }
        else
        {
            baseEvent.StepFinished(next);
        }
    }

    public override string GetNodeDetails() => time.GetInfoText() + "s" + (wait ? " (wait)" : string.Empty);
}
