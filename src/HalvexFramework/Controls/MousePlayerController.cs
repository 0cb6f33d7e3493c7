/*
 * Turns a click or touch into a walk of the player's object. Each Update first checks whether the
 * combatant may move, then passes a new click to Click, which casts a ray and sets the target, and
 * last advances the walk until TargetReached. Only the character controller is pushed from here
 * frame by frame; the agent gets a destination and an eased speed, the event mover one timed move.
 * The move types share targetPosition, the marker and moveStopped, while moveToTarget tells Update
 * whether there is a walk to advance.
 */
using Engine.Mathematics;
using Engine.Navigation;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Timing;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Utilities;

namespace HalvexFramework.Controls;

/// <summary>
/// Walks the player's object to a clicked or touched point of the scene by its character controller, the
/// event mover or its navigation agent, with a marker at the target.
/// </summary>
public class MousePlayerController : BasePlayerControl
{
    public bool moveDead = true;
    public MouseTouchControl mouseTouch = new(true);
    public float raycastDistance = 100;
    public LayerMask layerMask = new(-1);
    public GameObject? cursorObject;
    public bool cursorRespawn;
    public Vector3 cursorOffset = Vector3.zero;
    public float speedSmoothing = 10;
    public bool useCharacterSpeed;
    public float runSpeed = 8;
    /// <summary>
    /// Used as a constant falling speed, not as an acceleration, so a negative value pulls down.
    /// </summary>
    public float gravity = Physics.gravity.y;
    public float minimumMoveDistance = 0.2f;
    public bool ignoreHeightDistance = true;
    public MouseControlMoveType mouseMoveType = MouseControlMoveType.CharacterController;
    public float navMeshSampleDistance = 1;
    public int navMeshSampleAreaMask = -1;
    public bool autoRemoveCursor = true;
    public bool autoRemoveCursorTarget = true;
    public bool autoStopMove = true;
    public bool secureMove;
    public float secureTime = 0.5f;

    public Vector3 targetPosition;
    public CharacterController? controller;
    public NavMeshAgent? navMeshAgent;
    public GameObject? targetCursor;
    /// <summary>
    /// Arrival does not clear it, so the distance is checked again each frame and a character
    /// controller pushed away from the target walks back.
    /// </summary>
    public bool moveToTarget;
    public Vector3 moveDirection;
    /// <summary>
    /// Set when a walk is halted and cleared when a click starts one; it keeps Update from
    /// repeating the halt every frame of a block.
    /// </summary>
    public bool moveStopped;
    public float moveSpeed;
    public ActorEventMover? mover;
    public Combatant? combatant;

    // Reused for the interactions under a click.
    private readonly List<BaseInteraction> clicked = [];

    protected override void Start()
    {
        // Only the component of the chosen move type is looked up; the other stays null, which is
        // why later uses check for it.
        if (mouseMoveType == MouseControlMoveType.CharacterController)
        {
            controller = GetComponent<CharacterController>();
        }
        else if (mouseMoveType == MouseControlMoveType.NavMeshAgent)
        {
            navMeshAgent = GetComponent<NavMeshAgent>();
            if (navMeshAgent != null && !navMeshAgent.isOnNavMesh)
            {
                // Switching the agent off and on makes it try again to find its place on the
                // navigation mesh.
                navMeshAgent.enabled = false;
                navMeshAgent.enabled = true;
            }
        }
        // May be null; then the checks for death and effects, the character speed and the secure
        // clock all drop out.
        combatant = ComponentHelper.GetCombatant(transform.root.gameObject);
    }

    /// <summary>Removes the marker and stops every walk, the navigation agent's too, so nothing walks on under a zone or an interaction.</summary>
    public void ClearCursor()
    {
        DestroyCursor();
        mover?.StopMoving();
        moveStopped = true;
        moveSpeed = 0;
        moveToTarget = false;
        StopAgent();
        if (!EngineObject.IsMissing(controller))
        {
            controller.Move(Vector3.zero);
        }
    }

    public override void MoveToInteractionStartet(Behaviour interaction) => ClearCursor();

    protected override void Update()
    {
        float t = Halvex.Game.DeltaMovementTime;
        // A movement-stopping effect blocks even when moveDead allows the dead to walk. The return
        // below comes before the click is read, so clicks start nothing meanwhile.
        if (combatant != null && ((!moveDead && combatant.Status.IsDead) || combatant.Status.Effects.StopMovement))
        {
            if (autoRemoveCursor)
            {
                DestroyCursor();
            }
            // With autoStopMove off the target is kept, and a character controller's walk goes on
            // when the block ends.
            if (autoStopMove && !moveStopped)
            {
                mover?.StopMoving();
                moveSpeed = 0;
                moveStopped = true;
                moveToTarget = false;
                StopAgent();
                if (!EngineObject.IsMissing(controller))
                {
                    controller.Move(Vector3.zero);
                }
            }
            return;
        }
        if (useCharacterSpeed && combatant != null)
        {
            // Replaces the configured speed every frame, so changes to the combatant's speed reach
            // a walk under way.
            runSpeed = combatant.Object.GetMoveSpeed(MoveSpeedType.Run);
        }
        if (mouseTouch.Interacted(out Vector3 point))
        {
            Click(point);
        }
        // Event mover walks end here too: they run by themselves and leave moveToTarget false.
        if (!moveToTarget)
        {
            return;
        }
        bool reached = false;
        if (mouseMoveType == MouseControlMoveType.NavMeshAgent)
        {
            if (navMeshAgent != null && navMeshAgent.isOnNavMesh)
            {
                reached = TargetReached();
                if (reached)
                {
                    moveSpeed = 0;
                    navMeshAgent.isStopped = true;
                }
                else
                {
                    moveSpeed = Mathf.Lerp(moveSpeed, runSpeed, speedSmoothing * t);
                    navMeshAgent.speed = moveSpeed;
                }
            }
        }
        else if (mouseMoveType == MouseControlMoveType.CharacterController && !EngineObject.IsMissing(controller))
        {
            reached = TargetReached();
            if (reached)
            {
                moveSpeed = 0;
                controller.Move(Vector3.zero);
            }
            else
            {
                SetDirection(targetPosition);
                // Eases towards runSpeed: with speedSmoothing 10, a frame of 0.02 s and runSpeed
                // 8, the speed goes 0, 1.6, 2.88 and so on.
                moveSpeed = Mathf.Lerp(moveSpeed, runSpeed, t * speedSmoothing);
                // Gravity is added before the product with t, so it does not build up: at -10 and
                // 0.02 s the object is moved down 0.2 each frame.
                controller.Move(((moveDirection * moveSpeed) + new Vector3(0, gravity, 0)) * t);
            }
        }
        if (reached && autoRemoveCursorTarget)
        {
            DestroyCursor();
        }
    }

    private void Click(Vector3 screenPoint)
    {
        if (Halvex.Game.Camera is not { } camera)
        {
            return;
        }
        Ray ray = camera.ScreenPointToRay(screenPoint);
        if (!RaycastHelper.Raycast(ray.origin, ray.direction, out RaycastOutput hit, raycastDistance, layerMask))
        {
            // With no hit in range the target is dropped, which halts the character controller
            // because Update then returns early.
            moveToTarget = false;
            return;
        }
        if (Halvex.Game.Scene.WithinNoClickMove(hit.point))
        {
            ClearCursor();
            moveToTarget = false;
            return;
        }
        // The interaction's own touch start takes the click (and walks there); a walk of the agent goes on.
        if (HitsInteraction(hit))
        {
            moveToTarget = false;
            return;
        }
        switch (mouseMoveType)
        {
            case MouseControlMoveType.EventMover:
                targetPosition = hit.point;
                // Marks the walk as running, so a later block can stop the mover.
                moveStopped = false;
                PlaceCursor();
                WalkByEventMover();
                moveToTarget = false;
                break;
            case MouseControlMoveType.NavMeshAgent:
                // Must come before the walk starts: after standing 3 s with secureTime 0.5,
                // TargetReached would otherwise report arrival in this very frame.
                RestartSecureClock();
                if (NavMesh.SamplePosition(hit.point, out NavMeshHit onMesh, navMeshSampleDistance, navMeshSampleAreaMask))
                {
                    moveStopped = false;
                    // The nearest point on the mesh, which may lie up to navMeshSampleDistance
                    // from the click.
                    targetPosition = onMesh.position;
                    moveToTarget = true;
                    PlaceCursor();
                    if (navMeshAgent != null && navMeshAgent.isOnNavMesh)
                    {
                        moveSpeed = Mathf.Lerp(moveSpeed, runSpeed, speedSmoothing * Halvex.Game.DeltaMovementTime);
                        navMeshAgent.speed = moveSpeed;
                        navMeshAgent.SetDestination(targetPosition);
                        // An earlier arrival or ClearCursor left the agent stopped, and a new
                        // destination alone does not release it.
                        navMeshAgent.isStopped = false;
                    }
                }
                else
                {
                    moveToTarget = false;
                }
                break;
            default:
                RestartSecureClock();
                targetPosition = hit.point;
                moveStopped = false;
                moveToTarget = true;
                PlaceCursor();
                break;
        }
    }

    private bool HitsInteraction(RaycastOutput hit)
    {
        if (hit.transform == null || EngineObject.IsMissing(hit.transform))
        {
            return false;
        }
        // Searches the hit object and its children, not its parents. The list is emptied
        // afterwards so it holds on to no scene objects.
        hit.transform.gameObject.GetComponentsInChildren(false, clicked);
        bool found = false;
        for (int i = 0; i < clicked.Count && !found; i++)
        {
            found = clicked[i].startType == EventStartType.Interact;
        }
        clicked.Clear();
        return found;
    }

    private void WalkByEventMover()
    {
        // No speed, no walk: the time would be endless.
        if (runSpeed <= 0)
        {
            return;
        }
        mover ??= ComponentHelper.Get<ActorEventMover>(gameObject);
        // The mover takes a duration, not a speed: 12 units at speed 8 give 1.5 s.
        float time = Vector3.Distance(transform.position, targetPosition) / runSpeed;
        mover!.MoveToPosition(transform, true, true, true, true, targetPosition, EaseType.Linear, time);
    }

    /// <summary>
    /// Near enough counts as reached. With secureMove, so does standing still for longer than
    /// secureTime, which ends a walk against an obstacle; that needs a combatant with a component.
    /// </summary>
    private bool TargetReached() =>
        VectorHelper.Distance(transform.position, targetPosition, ignoreHeightDistance) <= minimumMoveDistance
        || (secureMove && combatant?.Object.Component is { } component && Time.time > component.LastMoveTime + secureTime);

    // The combatant component notes each frame the object moved; a new walk counts as a move.
    private void RestartSecureClock()
    {
        if (combatant?.Object.Component is { } component)
        {
            component.LastMoveTime = Time.time;
        }
    }

    public void SetDirection(Vector3 position)
    {
        Transform own = transform;
        // Levelled to the object's own height, so it turns without tilting. If the point is then
        // its own position there is no direction to look in, and the current facing is kept.
        position.y = own.position.y;
        if (position != own.position)
        {
            own.LookAt(position);
        }
        moveDirection = own.forward;
    }

    public void PlaceCursor()
    {
        if (cursorObject == null)
        {
            return;
        }
        // With cursorRespawn each target gets a fresh instance; otherwise the marker in the scene
        // is moved.
        if (cursorRespawn)
        {
            DestroyCursor();
        }
        if (targetCursor != null && !EngineObject.IsMissing(targetCursor))
        {
            targetCursor.transform.position = targetPosition + cursorOffset;
            return;
        }
        targetCursor = EngineWrapper.Instantiate(cursorObject, targetPosition + cursorOffset, cursorObject.transform.rotation);
    }

    private void DestroyCursor()
    {
        if (targetCursor != null)
        {
            EngineWrapper.Destroy(targetCursor);
            // Cleared so that the next PlaceCursor makes a new marker.
            targetCursor = null;
        }
    }

    private void StopAgent()
    {
        // An agent off the mesh cannot be stopped, so it is left alone.
        if (navMeshAgent != null && !EngineObject.IsMissing(navMeshAgent) && navMeshAgent.isOnNavMesh)
        {
            navMeshAgent.isStopped = true;
        }
    }

    protected override void OnDisable()
    {
        if (autoRemoveCursor)
        {
            DestroyCursor();
        }
        // Drops a half-finished gesture, so it cannot complete after the component is enabled
        // again.
        mouseTouch.Clear();
        StopAgent();
        if (!EngineObject.IsMissing(controller))
        {
            controller.Move(Vector3.zero);
        }
    }
}
