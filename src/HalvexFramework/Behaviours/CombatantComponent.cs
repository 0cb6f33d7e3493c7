using Engine.Mathematics;
using Engine.Navigation;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Timing;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Behaviours;

/// <summary>
/// Binds a combatant's object to its combatant, measures how fast the object moves and whether it is in the
/// air, and keeps the combatant's place and component data when the engine destroys the object.
/// </summary>
public class CombatantComponent : Behaviour
{
    public Combatant? combatant;

    /// <summary>Set while the combatant replaces its own object, so the old one's removal resets nothing.</summary>
    public bool preventDestroyReset;

    private bool inAir;
    private float verticalSpeed;
    private float horizontalSpeed;
    private Vector3 lastPosition;
    private float lastMoveTime;
    private CharacterController? controllerComp;
    private Rigidbody? rigidbodyComp;
    private Rigidbody2D? rigidbody2DComp;
    private NavMeshAgent? navMeshAgent;
    private bool sourcesFound;

    /// <summary>Not grounded; only a character controller says so.</summary>
    public bool InAir => inAir;

    public float HorizontalSpeed => horizontalSpeed;

    public float VerticalSpeed => verticalSpeed;

    /// <summary>Engine time of the object's last movement.</summary>
    public float LastMoveTime
    {
        get => lastMoveTime;
        set => lastMoveTime = value;
    }

    public void SetVelocity(Vector3 velocity)
    {
        verticalSpeed = velocity.y;
        horizontalSpeed = new Vector3(velocity.x, 0, velocity.z).magnitude;
    }

    /// <summary>
    /// A drag dropped on the combatant's object goes to the drag's origin; without a drag it is a click on the
    /// combatant for the battle.
    /// </summary>
    public bool DropInteract(DragInfo? drag)
    {
        if (combatant == null)
        {
            return false;
        }
        if (drag == null)
        {
            return Halvex.Battle?.CombatantClicked(combatant) ?? false;
        }
        return drag.Origin?.DroppedOnCombatant(combatant, drag) ?? false;
    }

    protected override void Start()
    {
        FindSources();
        lastPosition = transform.position;
    }

    private void FindSources()
    {
        sourcesFound = true;
        GameObject root = transform.root.gameObject;
        controllerComp = GetComponent<CharacterController>() ?? root.GetComponentInChildren<CharacterController>();
        rigidbodyComp = GetComponent<Rigidbody>() ?? root.GetComponentInChildren<Rigidbody>();
        rigidbody2DComp = GetComponent<Rigidbody2D>() ?? root.GetComponentInChildren<Rigidbody2D>();
        navMeshAgent = GetComponent<NavMeshAgent>() ?? root.GetComponentInChildren<NavMeshAgent>();
    }

    // After every update of the frame, so that the movers of this frame are measured.
    protected override void LateUpdate()
    {
        if (combatant != null && !Halvex.Game.Paused)
        {
            UpdateMovementDelta();
        }
    }

    /// <summary>Measures the speeds from the position change when the definition asks so, else from the first velocity source the object has, else from the position change.</summary>
    public void UpdateMovementDelta()
    {
        if (!sourcesFound)
        {
            FindSources();
            lastPosition = transform.position;
        }
        Vector3 position = transform.position;
        float delta = Time.deltaTime;
        if (combatant != null && combatant.Setting.moveSettings.usePositionChange)
        {
            if (delta > 0)
            {
                SetVelocity((position - lastPosition) / delta);
            }
        }
        else if (controllerComp != null && !EngineObject.IsMissing(controllerComp))
        {
            inAir = !controllerComp.isGrounded;
            SetVelocity(controllerComp.velocity);
        }
        else if (rigidbodyComp != null && !EngineObject.IsMissing(rigidbodyComp))
        {
            SetVelocity(rigidbodyComp.velocity);
        }
        else if (rigidbody2DComp != null && !EngineObject.IsMissing(rigidbody2DComp))
        {
            Vector2 planar = rigidbody2DComp.velocity;
            SetVelocity(new Vector3(planar.x, planar.y, 0));
        }
        else if (navMeshAgent != null && !EngineObject.IsMissing(navMeshAgent))
        {
            SetVelocity(navMeshAgent.velocity);
        }
        else if (delta > 0)
        {
            SetVelocity((position - lastPosition) / delta);
        }
        // A frame without time says nothing of the speed: the last speeds stay.
        if (position != lastPosition)
        {
            lastPosition = position;
            lastMoveTime = Time.time;
        }
    }

    protected override void OnDestroy()
    {
        if (preventDestroyReset || combatant == null)
        {
            return;
        }
        if (combatant.HasGrid)
        {
            combatant.Grid.Cell = null;
        }
        combatant.Object.ObjectDestroyed(this);
    }
}
