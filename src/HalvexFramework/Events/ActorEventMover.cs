/*
 * Drives an actor's Transform or CharacterController from Update, one step per unpaused frame.
 * Each public start method clears the running move, stores its own values in the shared fields,
 * raises one of five flags and only then tells the replaced move's event. Update picks the step
 * method by the raised flag, and the move ends when that flag drops: by arrival, time-out or
 * contact for speed moves, by elapsed time for the others. Telling an event can start another move
 * inside the same call, so the fields must be settled before Tell runs.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Timing;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events;

/// <summary>
/// Moves one actor over frames for event steps: by speed to an object or a point, to a point over a time with
/// easing, in a direction, or along curves. One move at a time; a speed move tells its event when it ends, and
/// a speed move that is replaced, stopped or loses its object tells its event too, so no event waits for ever.
/// </summary>
public class ActorEventMover : Behaviour
{
    // Distance at which a speed move counts as arrived.
    private const float ArrivalDistance = 0.2f;

    private Transform? actor;
    private Transform? target;
    /// <summary>
    /// The meaning depends on the move: the destination for position moves, the direction vector
    /// for a direction move, the starting point for a curve move.
    /// </summary>
    private Vector3 position;
    /// <summary>
    /// Null when the start did not ask for a controller or the actor has none; the steps then write
    /// the Transform's position directly.
    /// </summary>
    private CharacterController? controller;
    private bool applyGravity;
    /// <summary>
    /// Elapsed time of a timed, direction or curve move, counted in game delta time; time2 is its
    /// duration. Speed moves use neither.
    /// </summary>
    private float time;
    private float time2;
    private float speed;
    private Interpolate.Function? interpolate;
    private Vector3 startPos;
    /// <summary>
    /// The whole offset from startPos to the destination, as a vector and not a length.
    /// </summary>
    private Vector3 distancePos;
    private float distanceReduction;
    private bool faceDirection;
    private bool ignoreHeightDistance;
    private AnimationCurve? xCurve;
    private float xCurveMultiply = 1;
    private AnimationCurve? yCurve;
    private float yCurveMultiply = 1;
    private AnimationCurve? zCurve;
    private float zCurveMultiply = 1;
    private bool curveLocalSpace;
    private float curveTime;
    private bool speedToObject;
    private bool speedToPosition;
    private bool moveToPosition;
    private bool moveToDir;
    private bool curveMove;
    /// <summary>
    /// Only speed moves set this. It is taken off the field before the event is told, so one move
    /// answers its event once.
    /// </summary>
    private BaseEvent? callback;
    private int next;
    /// <summary>
    /// Switches on the time-out of a speed move: it ends once the actor has not changed position
    /// for longer than secureTime.
    /// </summary>
    private bool secureMove;
    private Vector3 lastPosition;
    private float lastMoveTime;
    private float secureTime = 0.5f;
    private bool stopAtTarget;

    /// <summary>Whether a move runs.</summary>
    public bool Moving => speedToObject || speedToPosition || moveToPosition || moveToDir || curveMove;

    /// <summary>Whether a speed move toward the object runs.</summary>
    public bool MovesTo(Transform destination) => speedToObject && target == destination;

    /// <summary>Ends every move; a speed move's waiting event goes on at its next.</summary>
    public void StopMoving()
    {
        (BaseEvent? waiting, int waitingNext) = ClearMove();
        Tell(waiting, waitingNext);
    }

    public void SpeedToObject(Transform? a, bool ic, bool g, bool fd, bool ignoreHeightDistance, float s, float d, Transform? t,
        BaseEvent? cb, int n, float secureTime, bool stopAtTarget)
    {
        (BaseEvent? waiting, int waitingNext) = ClearMove();
        SetSpeedMove(a, ic, g, fd, ignoreHeightDistance, s, d, cb, n, secureTime, stopAtTarget);
        target = t;
        speedToObject = true;
        Tell(waiting, waitingNext);
    }

    /// <summary>
    /// Differs from SpeedToObject in that the point is fixed at the start, so a destination that
    /// moves later is not followed, and contacts do not end the move.
    /// </summary>
    public void SpeedToPosition(Transform? a, bool ic, bool g, bool fd, bool ignoreHeightDistance, float s, float d, Vector3 pos,
        BaseEvent? cb, int n, float secureTime, bool stopAtTarget)
    {
        (BaseEvent? waiting, int waitingNext) = ClearMove();
        SetSpeedMove(a, ic, g, fd, ignoreHeightDistance, s, d, cb, n, secureTime, stopAtTarget);
        position = pos;
        speedToPosition = true;
        Tell(waiting, waitingNext);
    }

    public void MoveToPosition(Transform? a, bool ic, bool g, bool fd, bool ignoreHeightDistance, Vector3 pos, EaseType et, float t)
    {
        (BaseEvent? waiting, int waitingNext) = ClearMove();
        // Without an actor no new move begins, but the earlier one has already been cleared and
        // its event is still told below.
        if (a != null)
        {
            actor = a;
            controller = ic ? a.GetComponent<CharacterController>() : null;
            position = pos;
            applyGravity = g;
            interpolate = Interpolate.Ease(et);
            time = 0;
            time2 = t;
            // In timed and direction moves this only levels the point the actor turns to; the path
            // itself keeps its height part.
            this.ignoreHeightDistance = ignoreHeightDistance;
            if (fd)
            {
                // Turns once, at the start, whereas a speed move turns again on every step. Face
                // reads the actor field, so that must be set first.
                Face(pos);
            }
            startPos = a.position;
            distancePos = pos - startPos;
            moveToPosition = true;
            if (t <= 0)
            {
                // No duration: the object stands at the destination at once, not a frame later.
                TimedStep(0);
            }
        }
        Tell(waiting, waitingNext);
    }

    public void MoveToDirection(Transform? a, bool ic, Vector3 d, bool fd, bool ignoreHeightDistance, float s, float t)
    {
        (BaseEvent? waiting, int waitingNext) = ClearMove();
        if (a != null)
        {
            actor = a;
            controller = ic ? a.GetComponent<CharacterController>() : null;
            // The direction is used as given, not normalized, so its length scales the speed.
            position = d;
            time2 = t;
            speed = s;
            time = 0;
            this.ignoreHeightDistance = ignoreHeightDistance;
            if (fd)
            {
                Face(a.position + d);
            }
            moveToDir = true;
        }
        Tell(waiting, waitingNext);
    }

    public void MoveByCurve(Transform? a, AnimationCurve? xCurve, float xMultiply, AnimationCurve? yCurve, float yMultiply,
        AnimationCurve? zCurve, float zMultiply, bool localSpace, float time, float curveTime)
    {
        (BaseEvent? waiting, int waitingNext) = ClearMove();
        if (a != null)
        {
            actor = a;
            // The curves are offsets from this point, so the start must be remembered for the
            // whole move.
            position = a.position;
            this.xCurve = xCurve;
            xCurveMultiply = xMultiply;
            this.yCurve = yCurve;
            yCurveMultiply = yMultiply;
            this.zCurve = zCurve;
            zCurveMultiply = zMultiply;
            this.time = 0;
            time2 = time;
            this.curveTime = curveTime;
            curveLocalSpace = localSpace;
            curveMove = true;
        }
        Tell(waiting, waitingNext);
    }

    protected override void Update()
    {
        if (Halvex.Game.Paused || !Moving)
        {
            return;
        }
        // This also ends a speed move that was started without an actor; its callback was already
        // cleared then, so nothing is told twice.
        if (EngineObject.IsMissing(actor))
        {
            // The moved object went away: the move cannot go on, but its event must.
            StopMoving();
            return;
        }
        float dt = Halvex.Game.DeltaTime;
        if (speedToObject)
        {
            if (!EngineObject.IsMissing(target))
            {
                SpeedStep(target.position, dt);
            }
            // The target is checked again before its position is read, so a missing one ends the
            // move and lets the event go on instead of failing in Arrived.
            if (EngineObject.IsMissing(target) || SecureTimedOut() || Arrived(target.position))
            {
                EndSpeedMove();
            }
        }
        else if (speedToPosition)
        {
            SpeedStep(position, dt);
            if (SecureTimedOut() || Arrived(position))
            {
                EndSpeedMove();
            }
        }
        else if (moveToPosition)
        {
            TimedStep(dt);
        }
        else if (moveToDir)
        {
            DirectionStep(dt);
        }
        else
        {
            CurveStep(dt);
        }
    }

    /// <summary>
    /// Destroying the mover counts as stopping it, so an event waiting on a speed move is told here
    /// as well.
    /// </summary>
    protected override void OnDestroy() => StopMoving();

    protected override void OnControllerColliderHit(ControllerColliderHit hit) => Contact(hit.gameObject);

    protected override void OnCollisionEnter(Collision collision) => Contact(collision.gameObject);

    protected override void OnCollisionEnter2D(Collision2D collision) => Contact(collision.gameObject);

    protected override void OnTriggerEnter(Collider other) => Contact(other.gameObject);

    protected override void OnTriggerEnter2D(Collider2D other) => Contact(other.gameObject);

    // Clears the move and hands back the event a speed move still owed an answer.
    private (BaseEvent?, int) ClearMove()
    {
        // Must be read before the flags and the callback are cleared below, since they decide
        // whether an event is still waiting.
        BaseEvent? waiting = speedToObject || speedToPosition ? callback : null;
        int waitingNext = next;
        controller = null;
        actor = null;
        target = null;
        callback = null;
        interpolate = null;
        xCurve = null;
        yCurve = null;
        zCurve = null;
        faceDirection = false;
        ignoreHeightDistance = false;
        stopAtTarget = false;
        speedToObject = false;
        speedToPosition = false;
        moveToPosition = false;
        moveToDir = false;
        curveMove = false;
        return (waiting, waitingNext);
    }

    // Told after the new move took over, so a start the told event makes in turn replaces it properly.
    private static void Tell(BaseEvent? waiting, int waitingNext)
    {
        // An event that no longer executes is skipped, so a late answer cannot touch its current
        // step.
        if (waiting != null && waiting.Executing)
        {
            waiting.StepFinished(waitingNext);
        }
    }

    private void SetSpeedMove(Transform? a, bool ic, bool g, bool fd, bool ignoreHeight, float s, float d, BaseEvent? cb, int n,
        float secure, bool stopAt)
    {
        actor = a;
        controller = ic && a != null ? a.GetComponent<CharacterController>() : null;
        applyGravity = g;
        speed = s;
        distanceReduction = d;
        callback = cb;
        next = n;
        faceDirection = fd;
        ignoreHeightDistance = ignoreHeight;
        stopAtTarget = stopAt;
        // Values under 0.1 turn the time-out off: 0.05 means no limit, 0.5 ends the move after
        // more than half a second without movement.
        secureMove = secure >= 0.1f;
        if (secureMove)
        {
            secureTime = secure;
        }
        if (a == null)
        {
            // Nothing to move: the event goes on at once.
            callback = null;
            Tell(cb, n);
        }
        else
        {
            // The time-out counts from this start, not from where an earlier move last stood.
            lastPosition = a.position;
            lastMoveTime = Time.time;
        }
    }

    private void SpeedStep(Vector3 point, float dt)
    {
        Transform moved = actor!;
        float step = speed * dt;
        if (stopAtTarget)
        {
            // Keeps a controller from running past the point: at speed 5 and a delta of 0.1 the
            // step is 0.5, but with 0.3 left it becomes 0.3. The plain Transform path is already
            // limited by MoveTowards.
            step = MathF.Min(step, VectorHelper.Distance(moved.position, point, ignoreHeightDistance));
        }
        if (faceDirection)
        {
            Face(point);
        }
        Vector3 heading = Level(point);
        if (IsController())
        {
            // With facing on, the actor walks along its own forward axis, which Face has just
            // turned to the point; otherwise it heads straight there without turning.
            Vector3 direction = faceDirection ? moved.forward : heading - moved.position;
            Vector3 motion = direction.normalized * step;
            if (applyGravity)
            {
                // Added after the step length is applied, so falling neither uses up nor is
                // limited by the walking step.
                motion += Physics.gravity * dt;
            }
            controller!.Move(motion);
        }
        else
        {
            moved.position = Vector3.MoveTowards(moved.position, heading, step);
        }
        // Any change of position restarts the time-out, including sliding along an obstacle or
        // sinking by gravity, not only progress toward the point.
        if (secureMove && moved.position != lastPosition)
        {
            lastPosition = moved.position;
            lastMoveTime = Time.time;
        }
    }

    /// <summary>
    /// Uses Time.time, not the game's delta time. SpeedStep runs before this check, so movement in
    /// the current frame renews the limit first. Last moved at 10 with a limit of 0.5, the move
    /// times out once the clock passes 10.5.
    /// </summary>
    private bool SecureTimedOut() => secureMove && lastMoveTime + secureTime < Time.time;

    /// <summary>
    /// The reduction widens the arrival radius: with 1, the actor has arrived at a distance of 1.2
    /// or less.
    /// </summary>
    private bool Arrived(Vector3 point) =>
        VectorHelper.Distance(actor!.position, point, ignoreHeightDistance) - distanceReduction <= ArrivalDistance;

    private void EndSpeedMove()
    {
        BaseEvent? waiting = callback;
        int waitingNext = next;
        speedToObject = false;
        speedToPosition = false;
        callback = null;
        // Must come before Tell, because the told event may start a move with another controller,
        // which this call would then reach.
        StopController();
        Tell(waiting, waitingNext);
    }

    private void TimedStep(float dt)
    {
        time += dt;
        Vector3 point = Interpolate.Ease(interpolate, startPos, distancePos, time, time2);
        if (IsController())
        {
            // Measured from where the actor really stands, so distance lost to an obstacle in one
            // frame is tried again in the next.
            Vector3 motion = point - actor!.position;
            if (applyGravity)
            {
                motion += Physics.gravity;
            }
            controller!.Move(motion);
        }
        else
        {
            actor!.position = point;
        }
        // Time alone ends the move; a controller held up on the way stays where it got to.
        if (time >= time2)
        {
            moveToPosition = false;
            StopController();
        }
    }

    private void DirectionStep(float dt)
    {
        time += dt;
        Vector3 motion = position * speed * dt;
        if (IsController())
        {
            controller!.Move(motion);
        }
        else
        {
            actor!.position += motion;
        }
        // Checked after moving, so even a duration of 0 moves the actor for one frame.
        if (time >= time2)
        {
            moveToDir = false;
            StopController();
        }
    }

    private void CurveStep(float dt)
    {
        time += dt;
        // A move without duration reads its curves at their end.
        float u = time2 > 0 ? curveTime * time / time2 : curveTime;
        var offset = new Vector3(
            xCurve != null ? xCurve.Evaluate(u) * xCurveMultiply : 0,
            yCurve != null ? yCurve.Evaluate(u) * yCurveMultiply : 0,
            zCurve != null ? zCurve.Evaluate(u) * zCurveMultiply : 0);
        Transform moved = actor!;
        if (curveLocalSpace)
        {
            // Back to the start first, so the offset is applied from there with the actor's
            // current rotation and does not add up over frames.
            moved.position = position;
            moved.position = TransformHelper.TransformPointUnscaled(moved, offset);
        }
        else
        {
            moved.position = position + offset;
        }
        if (time >= time2)
        {
            curveMove = false;
        }
    }

    private void Contact(GameObject other)
    {
        // Ends only a move toward an object, with an event waiting, on touching that very object;
        // this helps when colliders keep the actor outside the arrival distance.
        if (speedToObject && callback != null && !EngineObject.IsMissing(target) && other == target.gameObject)
        {
            EndSpeedMove();
        }
    }

    private bool IsController() => !EngineObject.IsMissing(controller);

    private void StopController()
    {
        if (IsController())
        {
            controller!.Move(Vector3.zero);
        }
    }

    // The point with the actor's own height coordinate when the height axis is ignored.
    private Vector3 Level(Vector3 point)
    {
        if (ignoreHeightDistance)
        {
            Vector3 own = actor!.position;
            // In the XY plane z is the height axis, otherwise y. Taking over the actor's own value
            // removes any climb or tilt toward the point.
            if (VectorHelper.GamePlane == HorizontalPlaneType.XY)
            {
                point.z = own.z;
            }
            else
            {
                point.y = own.y;
            }
        }
        return point;
    }

    private void Face(Vector3 point)
    {
        Vector3 look = Level(point);
        // A point equal to the actor's position gives no direction to look in, so the rotation is
        // left alone.
        if (look != actor!.position)
        {
            actor.LookAt(look);
        }
    }
}
