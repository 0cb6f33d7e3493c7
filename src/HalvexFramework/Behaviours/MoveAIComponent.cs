/*
 * Turns what a combatant perceives into a goal and a speed for its bound mover, one frame at a
 * time. Update checks that the AI may run, refreshes the detected targets, takes back a remembered
 * target and picks a mode. SetTarget and SetMode carry that choice through UpdateTargetPosition to
 * SetMovePosition, which calls the mover. Idling and patrol feed each other: PerformIdle starts an
 * event or asks for a waypoint, reaching a waypoint idles again, and EventEnded asks for the next
 * one. Init must bind a combatant first; Update does nothing until then.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.Timing;
using HalvexFramework.AI;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.Events;
using HalvexFramework.Utilities;
using Range = HalvexFramework.Utilities.Range;

namespace HalvexFramework.Behaviours;

/// <summary>
/// The running move AI of a combatant: each frame it detects others, chooses a mode (idle, waypoint, follow,
/// give way, hunt, flee, cautious hunt or flee), works out a goal and hands goal and speed to a mover. Events
/// count their blocks on it; the battle walks its combatant into action range through it.
/// </summary>
public class MoveAIComponent : Behaviour, IEventStarter, IMoveAIBlock
{
    private Combatant? combatant;
    /// <summary>
    /// Stays as given at creation: ChangeMoveAI swaps the settings but leaves this id alone.
    /// </summary>
    private int originalMoveID;
    private MoveAISetting settings = new();
    private MoveAIUseMode useMode;
    private MoveAIMode mode;
    private int blockCount;
    private Vector3 startPosition;
    /// <summary>
    /// Time left until the next detection. The negative start lets the first frame that reaches
    /// Detect look around at once.
    /// </summary>
    private float detectionTimeout = -1;
    /// <summary>
    /// Time left until FollowTarget re-aims. Below 0 it is not counted down, until
    /// UpdateTargetPosition sets a new interval.
    /// </summary>
    internal float targetPosTimeout = -1;
    /// <summary>
    /// Above 0 while a target that is no longer detected is still pursued. IsTargetLost starts and
    /// counts it; SetMode puts it back to -1, so a new target begins as a seen one.
    /// </summary>
    internal float targetLostTimeout = -1;
    /// <summary>
    /// SetMode fills it with the flee time on entering Flee and sets it to -1 for the other modes.
    /// </summary>
    internal float fleeTimeout = -1;
    private readonly MoveAIWaypoints waypoints = new();
    private int idleEventIndex = -1;
    /// <summary>
    /// Stays set after StopIdle has asked for a stop; EventEnded clears it, or PerformIdle when it
    /// finds no event. While it is set, Update neither follows a target, nor looks for waypoints,
    /// nor starts another idle.
    /// </summary>
    private MoveEvent? idleMoveEvent;
    private readonly List<GameObject> idleMoving = new(4);
    private GameObject? targetObject;
    private Combatant? targetCombatant;
    // Sized up front: a monster that first sees someone late in a run would otherwise allocate in that frame.
    private readonly List<Combatant> detectedTargets = new(4);
    /// <summary>
    /// Forms one set with the next two fields: Suspend or ClearTarget(true) writes them together
    /// and Update takes them back. A non-null lastTarget alone marks the set as filled.
    /// </summary>
    private GameObject? lastTarget;
    private Combatant? lastCombatant;
    private MoveAIMode lastMode;
    private Vector3 movePosition;
    /// <summary>
    /// Chosen from the settings by SetMode. While it is null, before a mode has picked one,
    /// SetMovePosition falls back to the waypoint speed.
    /// </summary>
    private MoveSpeed? speed;
    private bool isMoving;
    // Not near yet: a first approach waits the whole stop time.
    private float stopTime = -1;
    /// <summary>
    /// The use range of the current action; when set it replaces the stop range of hunting and
    /// caution, until SetActionTarget or ActionFinished clears it.
    /// </summary>
    private Range? actionUseRange;
    private bool actionUseStopAngle;
    private Vector3 lastPosition;
    private float stuckTime = 1;
    private float lastStuckAngle;
    private bool fleeAngleSide;
    private float fleeAngle;
    private bool lockFleeDirection;
    private Vector3 fleeDirection;
    private readonly MoverBinding mover = new();

    public Combatant Combatant => combatant!;

    public MoveAISetting Settings => settings;

    public int OriginalMoveID => originalMoveID;

    public MoveAIUseMode UseMode
    {
        get => useMode;
        set => useMode = value;
    }

    public MoveAIMode Mode => mode;

    /// <summary>Paused by events, event steps or shop screens; counted, so each holder gives back its own.</summary>
    public bool Blocked
    {
        get => blockCount > 0;
        // Setting true keeps a count that is already there (2 stays 2, 0 becomes 1); setting false
        // drops the blocks of all holders at once. A holder that must leave the others' blocks in
        // place uses ChangeBlock.
        set => blockCount = value ? Math.Max(1, blockCount) : 0;
    }

    public Vector3 StartPosition
    {
        get => startPosition;
        set => startPosition = value;
    }

    public GameObject? TargetObject => targetObject;

    public Combatant? TargetCombatant => targetCombatant;

    public List<Combatant> DetectedTargets => detectedTargets;

    public Vector3 MovePosition => movePosition;

    public bool IsMoving => isMoving;

    public IReadOnlyList<Vector3> Waypoints => waypoints.Points;

    public bool IdleEventRunning => idleMoveEvent != null;

    public Range? HuntStopRange => actionUseRange ?? settings.hunting.stopRange;

    public Range CautionStopRange => actionUseRange ?? settings.caution.stopRange;

    /// <summary>The bound mover, for looks and tests.</summary>
    public MoverBinding Mover => mover;

    GameObject? IEventStarter.GameObject => gameObject;

    /// <summary>Binds a new component: its combatant, move AI, the id it was created with and its use mode.</summary>
    public void Init(Combatant owner, MoveAISetting moveAI, int moveID, MoveAIUseMode mode)
    {
        originalMoveID = moveID;
        useMode = mode;
        Init(owner, moveAI);
    }

    /// <summary>Binds the combatant and the move AI; the created id and use mode stay.</summary>
    public void Init(Combatant owner, MoveAISetting moveAI)
    {
        combatant = owner;
        settings = moveAI;
        InitMoveComponent();
    }

    /// <summary>
    /// The count stops at 0, so giving back too much leaves no debt that would swallow a later
    /// block: 1 with a change of -2 gives 0, and the next +1 blocks again.
    /// </summary>
    public void ChangeBlock(int change) => blockCount = Math.Max(0, blockCount + change);

    /// <summary>Switches to the move AI at the index (the first for one out of range) unless it runs already.</summary>
    public void ChangeMoveAI(int moveID)
    {
        if (Halvex.MoveAIs is not { } list || list.Get(moveID) is not { } next || ReferenceEquals(next, settings))
        {
            return;
        }
        // Only settings and mover binding change here. Mode, target and timers run on, and the
        // speed in use is the old one until SetMode picks from the new settings.
        settings = next;
        InitMoveComponent();
    }

    protected override void Start()
    {
        // Overwrites a StartPosition that was set before Start runs; a different home has to be
        // set afterwards.
        startPosition = transform.position;
        lastPosition = startPosition;
    }

    protected override void OnDestroy() => StopIdle();

    protected override void Update()
    {
        if (combatant == null)
        {
            return;
        }
        if (!CanUse())
        {
            Suspend();
            return;
        }
        bool detection = settings.IsDetectionEnabled();
        if (detection)
        {
            Detect();
            // Stands outside Detect, so the critical check runs on frames between two detections
            // as well, and before a busy combatant is suspended below.
            if (settings.caution is { enabled: true, criticalAlwaysCheck: true })
            {
                settings.caution.CheckCritical(this);
            }
        }
        if (combatant.Status.IsDead || combatant.Status.Effects.StopMovement
            || (combatant.Actions.ActionState != CombatantActionState.Available && !combatant.Actions.CanCastMove))
        {
            // A living combatant busy with a cast it can cancel keeps its target and mode, and
            // only the critical check runs; in the other cases the AI is suspended.
            if (!combatant.Status.IsDead && targetCombatant != null && settings.caution is { enabled: true, criticalCancelCasting: true }
                && combatant.Actions.CanCancelCast)
            {
                settings.caution.CheckCritical(this);
            }
            else
            {
                Suspend();
            }
            return;
        }
        // Takes back what Suspend or ClearTarget(true) remembered. The fields are set directly
        // instead of through SetTarget, so SetMode does not restart the flee and target-lost
        // timers. A suspended waypoint walk had no target, so nothing is restored for it and the
        // Idle mode leads to PerformIdle below.
        if (lastTarget != null)
        {
            targetObject = lastTarget;
            targetCombatant = lastCombatant;
            mode = lastMode;
            lastTarget = null;
            lastCombatant = null;
        }
        if (idleMoveEvent != null)
        {
            idleMoveEvent.Tick(Halvex.Game.DeltaTime);
        }
        else if (isMoving && settings.autoStop)
        {
            AutoStop();
        }
        // Checked ahead of the reactions, so leaving the move range ends even a hunt. Hunt and
        // both caution modes skip ChooseReaction and keep their target, whereas Flee, Follow,
        // GiveWay, Waypoint and Idle can be replaced by a new reaction.
        if (IsOutOfMoveRange())
        {
            ReturnToStart();
        }
        else if (detection && useMode != MoveAIUseMode.Idle
            && mode is not (MoveAIMode.Hunt or MoveAIMode.CautionHunt or MoveAIMode.CautionFlee))
        {
            ChooseReaction();
        }
        // With a target and an idle event still running, neither branch is taken: the target waits
        // until EventEnded has cleared the event.
        if (targetObject != null && idleMoveEvent == null)
        {
            FollowTarget();
        }
        else if (targetObject == null)
        {
            CheckFollowLeader();
            // Asked again because CheckFollowLeader may just have set the leader as target.
            // Members other than the leader do not patrol when leaderNoWaypoint is on.
            if (targetObject == null && idleMoveEvent == null && mode == MoveAIMode.Waypoint
                && (!settings.followLeader || !settings.leaderNoWaypoint || combatant.IsLeader))
            {
                CheckNextWaypoint();
            }
            if (mode == MoveAIMode.Idle && idleMoveEvent == null)
            {
                PerformIdle();
            }
        }
    }

    /// <summary>Whether the move AI may run now: not blocked, not the player's leader, and allowed by the battle.</summary>
    public bool CanUse() =>
        combatant != null && !Halvex.Control.MoveAIBlocked && blockCount == 0 && Halvex.Game.ActiveGroup.Leader != combatant
        && Halvex.Battle.CanUseMoveAI(combatant);

    // Stops and remembers the target, so the AI takes it up again when it may run.
    private void Suspend()
    {
        // Update calls this on each frame the AI may not run. The first call sets Idle, so later
        // ones end here and do not overwrite the remembered target with null.
        if (mode == MoveAIMode.Idle)
        {
            return;
        }
        Stop();
        StopIdle();
        lastTarget = targetObject;
        lastCombatant = targetCombatant;
        lastMode = mode;
        mode = MoveAIMode.Idle;
        targetObject = null;
        targetCombatant = null;
    }

    private void Detect()
    {
        // Between two detections the old list stays in use, so its entries can be as old as the
        // interval. An interval of 0 detects on each call.
        if (detectionTimeout > 0)
        {
            detectionTimeout -= Halvex.Game.DeltaMovementTime;
            return;
        }
        detectionTimeout = settings.detectionTimeout;
        detectedTargets.Clear();
        settings.DetectTargets(combatant!, detectedTargets);
        SortNearestFirst();
    }

    // Insertion sort by flat distance: the lists are short and this allocates nothing.
    private void SortNearestFirst()
    {
        Vector3 own = transform.position;
        for (int i = 1; i < detectedTargets.Count; i++)
        {
            Combatant item = detectedTargets[i];
            float distance = FlatDistance(own, item);
            int j = i - 1;
            // The strict comparison keeps detection order among equal distances. Distances 5, 2,
            // 9, 1 become 2, 5, 9, 1 and then 1, 2, 5, 9.
            while (j >= 0 && FlatDistance(own, detectedTargets[j]) > distance)
            {
                detectedTargets[j + 1] = detectedTargets[j];
                j--;
            }
            detectedTargets[j + 1] = item;
        }
    }

    /// <summary>
    /// A combatant without an object counts as infinitely far, so it sorts behind those that have
    /// one.
    /// </summary>
    private static float FlatDistance(Vector3 own, Combatant other) =>
        other.GameObject is { } instance ? VectorHelper.Distance(own, instance.transform.position, true) : float.PositiveInfinity;

    private void AutoStop()
    {
        // Measures to the target combatant itself when there is one, since movePosition can be an
        // older or shifted goal; otherwise to the goal.
        bool near = targetCombatant != null
            ? Range.Distance(combatant, targetCombatant, true, false) < settings.stopDistance
            : Vector3.Distance(transform.position, movePosition) < settings.stopDistance;
        if (!near)
        {
            stopTime = -1;
        }
        else if (stopTime < 0)
        {
            // Notes when the nearness began; a check that is not near sets it back to -1. Near
            // since time 10 with a stop time of 2, the AI stops on the first check after 12.
            stopTime = Time.time;
        }
        else if (Time.time > stopTime + settings.stopTime)
        {
            Stop();
            if (settings.stopClear)
            {
                ClearTarget(false);
            }
        }
    }

    /// <summary>
    /// With no move range in use this gives true and IsOutOfMoveRange gives false, so the combatant
    /// is free to roam.
    /// </summary>
    public bool IsInMoveRange() => !settings.useMoveRange || settings.moveRange == null || settings.moveRange.InRange(startPosition, combatant);

    public bool IsOutOfMoveRange() => settings.useMoveRange && settings.moveRange != null && settings.moveRange.OutOfRange(startPosition, combatant);

    /// <summary>Drops the target and walks back to the start position.</summary>
    internal void ReturnToStart()
    {
        ClearTarget(false);
        // The mode comes before the goal: SetMovePosition takes its speed from the mode and would
        // turn the goal around in a fleeing one.
        SetMode(MoveAIMode.Waypoint);
        SetMovePosition(startPosition);
    }

    private void ChooseReaction()
    {
        Combatant own = combatant!;
        // The or joins the two use modes within the pattern, so the range and leader conditions
        // hold for Auto as well as for the specific mode. The same goes for the two lines below.
        bool hunt = (!settings.leaderStopHunt || own.IsLeader) && useMode is MoveAIUseMode.Auto or MoveAIUseMode.Hunt
            && settings.hunting.IsInRange(startPosition, own);
        bool flee = useMode is MoveAIUseMode.Auto or MoveAIUseMode.Flee && settings.flee.IsInRange(startPosition, own);
        bool caution = useMode is MoveAIUseMode.Auto or MoveAIUseMode.Caution && settings.caution.IsInRange(startPosition, own);
        // The list is sorted nearest first and the first target with a reaction wins; flee before
        // caution before hunt decides only within one target. A target at distance 3 that is
        // merely hunted therefore beats one at 5 that would cause flight.
        for (int i = 0; i < detectedTargets.Count; i++)
        {
            Combatant target = detectedTargets[i];
            if (flee && settings.flee.IsFlee(own, target))
            {
                // Repeats on each frame the target still causes flight, and SetMode refills
                // fleeTimeout each time, so the flee time counts from the last such frame. The
                // stuck state survives, as the mode does not change.
                SetTarget(target, MoveAIMode.Flee);
                return;
            }
            if (caution && settings.caution.IsCautious(own, target))
            {
                SetTarget(target, MoveAIMode.CautionHunt);
                return;
            }
            if (hunt && settings.hunting.IsHunting(own, target))
            {
                SetTarget(target, MoveAIMode.Hunt);
                return;
            }
        }
    }

    private void FollowTarget()
    {
        Combatant own = combatant!;
        if (targetPosTimeout >= 0)
        {
            targetPosTimeout -= Halvex.Game.DeltaMovementTime;
            if (targetPosTimeout < 0)
            {
                UpdateTargetPosition(false);
            }
        }
        Combatant? leader = own.HasGroup ? own.Group.Leader : null;
        // CheckFollowLeader must stay last: it changes the target as a side effect, which may
        // happen only once the other conditions hold. When it declines, the present target is
        // followed as usual.
        if (settings is { followLeader: true, leaderPriority: true } && leader != null && leader != own && leader != targetCombatant
            && settings.leaderPriorityRange.OutOfRange(own, leader) && CheckFollowLeader())
        {
            return;
        }
        // A target that is a plain object has only its position followed; the mode behaviours
        // below need a combatant.
        if (targetCombatant == null)
        {
            return;
        }
        if (targetCombatant == leader)
        {
            // Following ends once the leader is within follow range and giving way ends once it is
            // outside the give-way range; both clear the target, so Update can return to idling
            // and patrol.
            if (mode == MoveAIMode.Follow && settings.followLeaderRange.InRange(own, leader))
            {
                ClearTarget(false);
            }
            else if (settings.autoRespawn && settings.autoRespawnRange.OutOfRange(own, leader))
            {
                Respawn();
            }
            else if (mode == MoveAIMode.GiveWay && settings.giveWay && settings.giveWayRange.OutOfRange(own, leader))
            {
                ClearTarget(false);
            }
            return;
        }
        switch (mode)
        {
            case MoveAIMode.CautionHunt:
            case MoveAIMode.CautionFlee:
                settings.caution.Use(this);
                break;
            case MoveAIMode.Hunt:
                settings.hunting.Use(this);
                break;
            case MoveAIMode.Flee:
                settings.flee.Use(this);
                break;
        }
    }

    private void Respawn()
    {
        combatant!.Object.RespawnFlag = true;
        combatant.Group.RespawnGroup();
    }

    public virtual void Stop()
    {
        // Turns AutoStop off until SetMovePosition hands out a new goal. Target and mode are kept;
        // ClearTarget is the call that drops them.
        isMoving = false;
        InitMoveComponent();
        mover.Stop();
    }

    /// <summary>Stops mover and idle event; with <paramref name="remember"/> keeps target and mode to take up later.</summary>
    public void ClearTarget(bool remember)
    {
        Stop();
        StopIdle();
        if (remember)
        {
            lastTarget = targetObject;
            lastCombatant = targetCombatant;
            lastMode = mode;
        }
        targetObject = null;
        targetCombatant = null;
        mode = MoveAIMode.Idle;
    }

    public void SetTarget(Combatant? target, MoveAIMode newMode)
    {
        // The combatant cannot target itself: that clears the target and stops, but leaves the
        // mode as it was.
        if (target == combatant)
        {
            targetObject = null;
            targetCombatant = null;
            Stop();
            return;
        }
        targetCombatant = target;
        targetObject = target?.GameObject;
        SetMode(newMode);
    }

    public void SetTarget(GameObject? target, MoveAIMode newMode)
    {
        // An object target has no combatant, so detection, target loss and the hunt, flee and
        // caution behaviours do not apply to it.
        targetCombatant = null;
        if (target == gameObject)
        {
            targetObject = null;
            Stop();
            return;
        }
        targetObject = target;
        SetMode(newMode);
    }

    public bool IsTarget(Combatant? other) => other != null && targetCombatant == other;

    public void SetMode(MoveAIMode newMode)
    {
        // Comes before the mode is written: should the stop lead to EventEnded, that would set
        // Waypoint mode, and the lines below then put the requested mode in its place.
        StopIdle();
        // Only a real change into a fleeing mode resets the turning state; a repeated Flee keeps
        // the angle CheckStuck has worked out so far. The or belongs to the pattern, so both
        // fleeing modes need the change.
        if (newMode != mode && newMode is MoveAIMode.Flee or MoveAIMode.CautionFlee)
        {
            lockFleeDirection = false;
            fleeAngle = 0;
            fleeAngleSide = EngineWrapper.Range(0, 2) == 1;
            stuckTime = 1;
            lastStuckAngle = AngleToTarget();
            lastPosition = transform.position;
        }
        mode = newMode;
        targetLostTimeout = -1;
        fleeTimeout = -1;
        switch (newMode)
        {
            case MoveAIMode.Waypoint:
                speed = settings.waypointSpeed;
                break;
            case MoveAIMode.Follow:
                speed = settings.followSpeed;
                break;
            case MoveAIMode.GiveWay:
                speed = settings.giveWaySpeed;
                break;
            case MoveAIMode.Hunt:
            case MoveAIMode.CautionHunt:
                speed = settings.huntingSpeed;
                break;
            case MoveAIMode.Flee:
                speed = settings.fleeSpeed;
                fleeTimeout = settings.flee.fleeTime;
                break;
            case MoveAIMode.CautionFlee:
                speed = settings.fleeSpeed;
                break;
        }
        if (newMode != MoveAIMode.Idle)
        {
            UpdateTargetPosition(true);
        }
        else
        {
            // Idle may not last: without an idle event PerformIdle goes on to NextWaypoint, which
            // can set Waypoint mode before this call returns.
            ClearTarget(false);
            PerformIdle();
        }
    }

    // The world angle to the target on the move AI's plane, in 0..360; 0 without a target.
    private float AngleToTarget() =>
        targetObject == null ? 0 : ToAngle(VectorHelper.HorizontalAngleGlobal(transform, targetObject.transform.position, settings.horizontalPlane));

    /// <summary>
    /// The remainder keeps the sign of the angle, hence the correction: -90 becomes 270 and 450
    /// becomes 90.
    /// </summary>
    private static float ToAngle(float angle)
    {
        angle %= 360;
        return angle < 0 ? angle + 360 : angle;
    }

    public void UpdateTargetPosition(bool force)
    {
        if (targetObject == null || EngineObject.IsMissing(targetObject))
        {
            return;
        }
        // Skips the work while the interval runs and the target has not left the current goal. A
        // forced call, as from SetMode, goes on, because mode and speed may have changed.
        if (!force && targetPosTimeout >= 0 && movePosition == targetObject.transform.position)
        {
            return;
        }
        // While the target counts as lost, the goal stays at its last known position, unless the
        // settings allow the check to go on.
        if (mode is MoveAIMode.Hunt or MoveAIMode.CautionHunt && targetLostTimeout > 0 && !settings.targetPositionCheck.lostPositionCheck)
        {
            return;
        }
        Vector3 goal = mode == MoveAIMode.CautionHunt && targetCombatant != null ? settings.caution.GetTargetPosition(this)
            : mode == MoveAIMode.Hunt && targetCombatant != null ? settings.hunting.GetTargetPosition(this)
            : targetObject.transform.position;
        SetMovePosition(goal);
        targetPosTimeout = targetCombatant != null
            ? settings.targetPositionCheck.GetTargetCheckInterval(combatant!, targetCombatant, settings.horizontalPlane)
            : settings.targetPositionCheck.GetTargetCheckInterval(gameObject, targetObject, settings.horizontalPlane);
    }

    /// <summary>Hands a goal to the mover; giving way and fleeing move away from the position given.</summary>
    public void SetMovePosition(Vector3 position)
    {
        isMoving = true;
        float s = (speed ?? settings.waypointSpeed).GetSpeed(combatant);
        Vector3 own = transform.position;
        Vector3 goal = position;
        if (mode is MoveAIMode.GiveWay or MoveAIMode.Flee or MoveAIMode.CautionFlee)
        {
            // The goal lies one speed's length away from the threat: at (10, 0, 0), with the
            // threat at (7, 0, 0) and speed 4, it is (14, 0, 0). A direction locked by CheckStuck
            // overrides this and ignores the position given.
            Vector3 direction = lockFleeDirection ? fleeDirection : (own - position).normalized;
            goal = own + direction * s;
        }
        if (combatant != null)
        {
            // May move the goal through the ref parameter, so movePosition is stored only
            // afterwards and matches what the mover receives.
            Halvex.Game.Scene.GetPointWithinMoveAIArea(combatant, ref goal, own);
        }
        movePosition = goal;
        InitMoveComponent();
        mover.MoveTo(s, movePosition);
    }

    /// <summary>
    /// Runs before each move and stop as well as on a change of settings, so the mover is bound by
    /// the settings now in force.
    /// </summary>
    public void InitMoveComponent() =>
        mover.Bind(gameObject, settings.compType, settings.compAdd, settings.compName, settings.compSpeedMethod, settings.compPositionMethod,
            settings.compStopMethod);

    /// <summary>Follows or gives way to the group leader when that is due; whether it did.</summary>
    public bool CheckFollowLeader()
    {
        Combatant own = combatant!;
        if (!settings.followLeader || !own.HasGroup || own.IsLeader || own.Group.Leader is not { } leader)
        {
            return false;
        }
        // Respawning is tested first, since a member far enough away for it would usually be out
        // of follow range too and would start walking instead.
        if (settings.autoRespawn && settings.autoRespawnRange.OutOfRange(own, leader))
        {
            Respawn();
            return true;
        }
        if (settings.followLeaderRange.OutOfRange(own, leader))
        {
            SetTarget(leader, MoveAIMode.Follow);
            return true;
        }
        if (settings.giveWay && settings.giveWayRange.InRange(own, leader))
        {
            SetTarget(leader, MoveAIMode.GiveWay);
            return true;
        }
        return false;
    }

    public void LeaderChanged(Combatant? oldLeader, Combatant? newLeader)
    {
        // Acts only if the old leader was really the target. Giving way turns into following; when
        // this combatant is the new leader, SetTarget clears the target and stops.
        if (mode is MoveAIMode.Follow or MoveAIMode.GiveWay && oldLeader != null && targetCombatant == oldLeader)
        {
            SetTarget(newLeader, MoveAIMode.Follow);
        }
    }

    public void SetWaypoints(IReadOnlyList<GameObject?>? objects, bool randomOrder)
    {
        waypoints.Set(objects, randomOrder);
        NextWaypoint();
    }

    public void ClearWaypoints() => waypoints.Clear();

    public void NextWaypoint()
    {
        Combatant own = combatant!;
        if (settings is { followLeader: true, leaderNoWaypoint: true } && !own.IsLeader)
        {
            return;
        }
        if (waypoints.UsesRandom && settings.randomPatrol)
        {
            RandomWaypoint();
        }
        else
        {
            waypoints.StepOn();
        }
        if (!waypoints.Current(out Vector3 point))
        {
            return;
        }
        // SetMode selects the waypoint speed and leaves any fleeing mode, so the goal set next is
        // walked to and not away from.
        SetMode(MoveAIMode.Waypoint);
        SetMovePosition(point);
        if (own.Object.Component is { } component)
        {
            // Restarts the clock that CheckNextWaypoint uses to give up on a waypoint that is not
            // reached in time.
            component.LastMoveTime = Time.time;
        }
    }

    /// <summary>
    /// A random point in the patrol square; drawn again inside no-patrol zones, a bounded number of times, after
    /// which the AI stays idle (with one warning).
    /// </summary>
    public void RandomWaypoint()
    {
        Vector3 centre = settings.patrolFromCurrent ? transform.position : startPosition;
        // WarnsOnce is asked only after a failed draw, so successful draws do not use up the
        // single warning.
        if (!waypoints.Draw(centre, settings.patrolRadius, settings.horizontalPlane) && waypoints.WarnsOnce())
        {
            Engine.Diagnostics.Log.Warning("Move AI on \"" + gameObject.name + "\" found no random patrol point outside the no-patrol zones in "
                + MoveAIWaypoints.PatrolDraws + " draws; it stays idle.");
        }
    }

    public void CheckNextWaypoint()
    {
        if (waypoints.Count > 0)
        {
            // Measured from the edge of the combatant unless the radius is ignored: 2.4 away with
            // a radius of 0.5 gives 1.9, which is there for a stop distance of 2.
            float distance = VectorHelper.Distance(transform.position, waypoints.Target, true)
                - (settings.waypointIgnoreRadius ? 0 : combatant!.Object.BoxRadius);
            CombatantComponent? component = combatant!.Object.Component;
            // A waypoint also counts as done when too much time has passed since the last move
            // time, so a blocked path does not hold up the patrol. Without a component only the
            // distance decides.
            if (distance <= settings.waypointStopDistance
                || (component != null && Time.time > component.LastMoveTime + settings.waypointResetTime))
            {
                PerformIdle();
            }
        }
        else if (settings.randomPatrol)
        {
            waypoints.UseRandom();
            NextWaypoint();
        }
    }

    /// <summary>Stops, idles and starts the next idle event; without one, the next waypoint.</summary>
    public void PerformIdle()
    {
        // Leaves the target fields alone; a caller that wants them gone clears them first, as
        // SetMode does for Idle.
        Stop();
        mode = MoveAIMode.Idle;
        if (settings.GetIdleEvent(ref idleEventIndex) is { } asset)
        {
            idleMoving.Clear();
            idleMoving.Add(gameObject);
            // Stored before the start, so an event that ends within StartEvent and reports to
            // EventEnded leaves the field null.
            idleMoveEvent = MoveEvent.FromAsset(asset, idleMoving);
            idleMoveEvent.StartEvent(this, gameObject);
        }
        else
        {
            idleMoveEvent = null;
            NextWaypoint();
        }
    }

    public void StopIdle()
    {
        // An event that is already stopping is left alone, so nested calls from SetMode or
        // ClearTarget do not stop it twice.
        if (idleMoveEvent is { Stopping: false } running)
        {
            running.StopEvent(true);
        }
    }

    public void EventEnded()
    {
        // Cleared before NextWaypoint, whose SetMode calls StopIdle and would otherwise find the
        // ended event.
        idleMoveEvent = null;
        NextWaypoint();
    }

    public void DontDestroy()
    {
    }

    public void OnSceneLoaded()
    {
    }

    /// <summary>Takes on walking to the action's nearest target when its use range asks for it; whether it did.</summary>
    public virtual bool SetActionTarget(BaseAction? action)
    {
        // Reset before the checks, so an action that is turned down does not leave the previous
        // action's range in force.
        actionUseRange = null;
        actionUseStopAngle = false;
        if (action == null || action.GetNearestTarget() is not { } target || !action.InBattleRange())
        {
            return false;
        }
        Combatant own = combatant!;
        // A target that is no enemy is never approached with caution; it is walked to in Hunt
        // mode.
        bool cautious = own.IsEnemy(target)
            && (useMode == MoveAIUseMode.Caution || (useMode == MoveAIUseMode.Auto && settings.caution.IsCautious(own, target)));
        bool walk = false;
        if (TargetSettings.Get(action) is { } targetSettings)
        {
            targetSettings.useRange.MoveIntoRange(own, ref walk, ref actionUseStopAngle);
            // Does not depend on walk: the range is stored even when this method returns false,
            // and then applies to a hunt or caution already going on.
            if ((cautious ? settings.caution.enabled && settings.caution.useActionStopRange : settings.hunting.enabled && settings.hunting.useActionStopRange))
            {
                actionUseRange = targetSettings.useRange.GetMoveAIRange(own);
            }
        }
        if (!walk)
        {
            return false;
        }
        // Comes after the range is stored, because SetTarget works out a goal at once and passes
        // this component to the hunting or caution settings for it.
        SetTarget(target, cautious ? MoveAIMode.CautionHunt : MoveAIMode.Hunt);
        return true;
    }

    /// <summary>
    /// The settings are asked only in Hunt or CautionHunt with the stop angle requested. Otherwise
    /// the answer is true, so a caller is not kept waiting when there is no angle to reach.
    /// </summary>
    public virtual bool ReachedActionTarget() =>
        mode == MoveAIMode.CautionHunt && actionUseStopAngle ? settings.caution.ReachedTarget(this)
        : mode != MoveAIMode.Hunt || !actionUseStopAngle || settings.hunting.ReachedTarget(this);

    /// <summary>After the combatant's action: hunts the nearest enemy among its targets, else idles (not from Waypoint or Hunt).</summary>
    public virtual void ActionFinished(List<Combatant>? targets)
    {
        actionUseRange = null;
        actionUseStopAngle = false;
        Combatant own = combatant!;
        if (targets != null)
        {
            Combatant? nearest = null;
            float best = float.PositiveInfinity;
            foreach (Combatant? candidate in targets)
            {
                // With no target-lost interval an undetected target would be dropped by the next
                // IsTargetLost, so it is not chosen here either.
                if (candidate == null || candidate.Status.IsDead || !own.IsEnemy(candidate)
                    || (settings.targetPositionCheck.targetLostInterval <= 0 && !settings.Detect(own, candidate)))
                {
                    continue;
                }
                float distance = Range.Distance(own, candidate, true, false);
                if (nearest == null || distance < best)
                {
                    nearest = candidate;
                    best = distance;
                }
            }
            if (nearest != null)
            {
                bool cautious = useMode == MoveAIUseMode.Caution || (useMode == MoveAIUseMode.Auto && settings.caution.IsCautious(own, nearest));
                SetTarget(nearest, cautious ? MoveAIMode.CautionHunt : MoveAIMode.Hunt);
            }
            // A list ends the method here even when it holds no suitable enemy, leaving mode and
            // target as they are; only a null list leads on to idling.
            return;
        }
        if (mode is not (MoveAIMode.Waypoint or MoveAIMode.Hunt))
        {
            PerformIdle();
        }
    }

    /// <summary>Hunts the attacker at once when the move AI detects on damage.</summary>
    public void DamagedBy(Combatant? attacker)
    {
        // A hunt in progress keeps its target; other modes, fleeing included, switch to the
        // attacker.
        if (settings.detectOnDamage && attacker != null && mode != MoveAIMode.Hunt)
        {
            SetTarget(attacker, MoveAIMode.Hunt);
        }
    }

    /// <summary>Target loss for hunting and caution; true means: do not re-aim this frame.</summary>
    public bool IsTargetLost()
    {
        if (targetCombatant == null)
        {
            return false;
        }
        Combatant own = combatant!;
        if (targetLostTimeout > 0)
        {
            targetLostTimeout -= Halvex.Game.DeltaMovementTime;
            // Seeing the target again ends the countdown but still returns true, so re-aiming
            // resumes with the next check.
            if (settings.useDetection && settings.Detect(own, targetCombatant))
            {
                targetLostTimeout = -1;
                return true;
            }
            if (targetLostTimeout > 0)
            {
                return true;
            }
            targetLostTimeout = -1;
        }
        else
        {
            if (settings.Detect(own, targetCombatant))
            {
                return false;
            }
            // With an interval of 3 the first unseen check starts the countdown and keeps the
            // target, which is dropped once 3 has run out. With 0 the target is dropped at once.
            if (settings.targetPositionCheck.targetLostInterval > 0)
            {
                targetLostTimeout = settings.targetPositionCheck.targetLostInterval;
                return true;
            }
        }
        ClearTarget(false);
        return true;
    }

    /// <summary>Turns a fleeing combatant away when it has not moved: 90 degrees to a side, then 5 more every check.</summary>
    public void CheckStuck()
    {
        // SetMode allows a time of 1 to get going before the first check; after that the checks
        // come 0.2 apart.
        if (stuckTime > 0)
        {
            stuckTime -= Halvex.Game.DeltaMovementTime;
            return;
        }
        stuckTime = 0.2f;
        Vector3 own = transform.position;
        if (Vector3.Distance(own, lastPosition) < 0.05f)
        {
            if (fleeAngleSide)
            {
                // Successive stuck checks give 90, 95, 100 and so on up to 360; 365 is then put
                // back to 0, and the next check starts from 90 again. The other side runs through
                // the same values as negatives.
                fleeAngle = fleeAngle < 90 ? 90 : fleeAngle + 5;
            }
            else
            {
                fleeAngle = fleeAngle > -90 ? -90 : fleeAngle - 5;
            }
            if (fleeAngle > 360 || fleeAngle < -360)
            {
                fleeAngle = 0;
            }
            lastStuckAngle = AngleToTarget();
            Vector3 away = targetObject != null ? (own - targetObject.transform.position).normalized : transform.forward;
            fleeDirection = settings.horizontalPlane == HorizontalPlaneType.XY
                ? Quaternion.Euler(0, 0, -fleeAngle) * away
                : Quaternion.Euler(0, fleeAngle, 0) * away;
            // Makes SetMovePosition use the turned direction; without the lock the next goal would
            // again point straight away from the target, into the same obstacle.
            lockFleeDirection = true;
        }
        else if (AngleDifference(AngleToTarget(), lastStuckAngle) > 90)
        {
            // Moving again is not enough to drop the detour: the bearing to the target must also
            // differ by more than 90 from the one noted when stuck. Until then the turned
            // direction stays locked.
            fleeAngle = 0;
            lockFleeDirection = false;
            fleeAngleSide = EngineWrapper.Range(0, 2) == 1;
        }
        lastPosition = own;
    }

    private static float AngleDifference(float a, float b) => MathF.Abs(a - b);

    internal float FleeAngle => fleeAngle;

    internal bool FleeDirectionLocked => lockFleeDirection;
}
