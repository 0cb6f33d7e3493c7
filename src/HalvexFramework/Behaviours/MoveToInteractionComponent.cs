using Engine.Mathematics;
using Engine.Navigation;
using Engine.Objects;
using Engine.Timing;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.Utilities;

namespace HalvexFramework.Behaviours;

/// <summary>
/// Walks the player to an interaction with the simple mover, the navigation agent or a custom mover, and
/// starts it on arrival. A walk holds its player and camera blocks once and gives them back however it ends,
/// also when the interaction walked to is destroyed, or when the player stands stuck on the way (against an obstacle
/// the mover can't pass) and the walk could never arrive.
/// </summary>
public class MoveToInteractionComponent : Behaviour
{
    public Combatant? combatant;

    public BaseInteraction? interaction;

    public bool isMoving;

    public Vector3 destination = Vector3.zero;

    private readonly MoverBinding mover = new();

    private Hold playerBlock;
    private Hold cameraBlock;

    // The walk ends when the player moves less than StuckDistance in StuckTime: blocked by an obstacle, the walk
    // would hold the player's controls for good.
    private const float StuckDistance = 0.05f;
    private const float StuckTime = 1;
    private Vector3 stuckFrom;
    private float stuckFor;

    private static MoveToInteractionSettings Settings => Halvex.GameControls?.interaction.moveToInteraction ?? Fallback;

    private static readonly MoveToInteractionSettings Fallback = new();

    public void Init(Combatant? walker)
    {
        combatant = walker;
        InitMoveComponent();
    }

    /// <summary>Finds (or adds, when asked to) the mover on the player's root and its children.</summary>
    public void InitMoveComponent()
    {
        MoveToInteractionSettings settings = Settings;
        mover.Clear();
        mover.Bind(gameObject, settings.compType, settings.compAdd, settings.compName, settings.compSpeedMethod,
            settings.compPositionMethod, settings.compStopMethod);
    }

    /// <summary>Walks to the interaction, or starts it at once when no walk is needed or possible.</summary>
    public void MoveToInteraction(BaseInteraction? target)
    {
        if (target == null)
        {
            return;
        }
        interaction = target;
        Vector3 position;
        bool force;
        if (target.destinationObject != null && !EngineObject.IsMissing(target.destinationObject))
        {
            position = target.destinationObject.transform.position;
            force = true;
        }
        else
        {
            Vector3 to = target.transform.position;
            Vector3 direction = (to - transform.position).normalized;
            float radius = combatant?.Object.BoxRadius ?? 0;
            position = to - direction * (radius + target.MoveDestinationOffset);
            force = false;
        }
        if (!SetDestination(position, force))
        {
            StartInteraction();
        }
    }

    /// <summary>Begins the movement; false when the player is already as close, or nothing can move them.</summary>
    public bool SetDestination(Vector3 position, bool force)
    {
        MoveToInteractionSettings settings = Settings;
        if (interaction == null)
        {
            return false;
        }
        if (!force)
        {
            bool flat = settings.ignoreHeightDistance;
            float walked = VectorHelper.Distance(position, interaction.transform.position, flat);
            if (walked >= VectorHelper.Distance(gameObject, interaction.gameObject, flat))
            {
                return false;
            }
        }
        foreach (BasePlayerControl control in GetComponentsInChildren<BasePlayerControl>())
        {
            control.MoveToInteractionStartet(interaction);
        }
        if (settings.blockPlayer && !playerBlock.IsHeld)
        {
            playerBlock = Halvex.Control.Hold(HoldKinds.Player);
        }
        if (settings.blockCamera && !cameraBlock.IsHeld)
        {
            cameraBlock = Halvex.Control.Hold(HoldKinds.Camera);
        }
        isMoving = true;
        stuckFrom = transform.position;
        stuckFor = 0;
        float speed = (interaction.overrideMoveToSpeed && interaction.moveToSpeed != null ? interaction.moveToSpeed : settings.speed)
            .GetSpeed(combatant);
        destination = position;
        if (settings.compType == MoveComponentType.NavMeshAgent)
        {
            if (mover.NavMeshAgent is not { isOnNavMesh: true })
            {
                return false;
            }
            if (NavMesh.SamplePosition(destination, out NavMeshHit hit, settings.navMeshSampleDistance, settings.navMeshSampleAreaMask))
            {
                destination = hit.position;
            }
        }
        return mover.MoveTo(speed, destination);
    }

    /// <summary>Ends the walk and starts the interaction with the player's object; its checks are not asked again.</summary>
    public void StartInteraction()
    {
        Stop();
        BaseInteraction? target = interaction;
        interaction = null;
        if (target != null && !EngineObject.IsMissing(target))
        {
            target.StartEvent(gameObject);
        }
    }

    /// <summary>Ends the walk without starting anything and gives back the blocks it holds.</summary>
    public void Stop()
    {
        if (isMoving)
        {
            isMoving = false;
            mover.Stop();
        }
        ReleaseBlocks();
    }

    protected override void Update()
    {
        // A walk without a combatant (a player object without one) still arrives: its speed is the settings' value.
        if (!isMoving || Halvex.Game.Paused)
        {
            return;
        }
        if (interaction == null || EngineObject.IsMissing(interaction))
        {
            // The interaction went away: the walk ends here and its blocks come back.
            Stop();
            interaction = null;
            return;
        }
        MoveToInteractionSettings settings = Settings;
        if (settings.CancelMovement)
        {
            Stop();
            interaction = null;
            return;
        }
        bool flat = settings.ignoreHeightDistance;
        float remaining = interaction.destinationObject != null && !EngineObject.IsMissing(interaction.destinationObject)
            ? VectorHelper.Distance(gameObject, interaction.destinationObject, flat)
            : VectorHelper.Distance(transform.position, destination, flat);
        if (remaining < settings.interactionDistance)
        {
            StartInteraction();
            return;
        }
        if (VectorHelper.Distance(transform.position, stuckFrom, flat) >= StuckDistance)
        {
            stuckFrom = transform.position;
            stuckFor = 0;
        }
        else if ((stuckFor += Time.deltaTime) >= StuckTime)
        {
            // Stuck short of it: the player gets the controls back, and nothing starts where she doesn't stand.
            Stop();
            interaction = null;
        }
    }

    protected override void OnDestroy() => Stop();

    private void ReleaseBlocks()
    {
        playerBlock.Release();
        cameraBlock.Release();
    }
}
