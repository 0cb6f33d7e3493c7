using Engine.Mathematics;
using Engine.Navigation;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Timing;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Behaviours;

/// <summary>
/// Binds a combatant's object to its combatant and keeps it in the live registry while the object is enabled,
/// measures how fast the object moves and whether it is in the air, keeps the combatant's place and component
/// data when the engine destroys the object, and starts a battle when an enemy comes close enough to the player's
/// leader.
/// </summary>
public class CombatantComponent : Behaviour
{
    public Combatant? combatant;

    /// <summary>The component that made the combatant, which names the battle component of its battles.</summary>
    public AddCombatant? addCombatantComponent;

    /// <summary>Set while the combatant replaces its own object, so the old one's removal resets nothing.</summary>
    public bool preventDestroyReset;

    /// <summary>This component registered the combatant in the live registry.</summary>
    public bool registered;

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

    // After an escape or a victory: seconds of free play still to pass, and whether the leader must first leave its reach.
    private float approachHoldTime;
    private bool approachHeldInReach;

    /// <summary>After an escape or a victory this combatant starts no battle by approach.</summary>
    public bool ApproachHeld => approachHoldTime > 0 || approachHeldInReach;

    /// <summary>
    /// Holds its battle start by approach after an escape or a victory: for <paramref name="seconds"/> of play with the
    /// control free, and, with <paramref name="untilOutOfReach"/>, while the leader stays in its reach from the first
    /// check on (a foe out of reach then waits only the seconds).
    /// </summary>
    public void HoldApproach(float seconds, bool untilOutOfReach)
    {
        approachHoldTime = Math.Max(approachHoldTime, seconds);
        approachHeldInReach |= untilOutOfReach;
    }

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
            return Halvex.Battle.CombatantClicked(combatant);
        }
        return drag.Origin?.DroppedOnCombatant(combatant, drag) ?? false;
    }

    protected override void Start()
    {
        FindSources();
        lastPosition = transform.position;
        if (combatant != null)
        {
            foreach (DamageBase dealer in GetComponentsInChildren<DamageBase>())
            {
                dealer.Combatant = combatant;
            }
        }
    }

    protected override void OnEnable() => Register();

    protected override void OnDisable()
    {
        if (!preventDestroyReset && combatant != null && registered)
        {
            if (Halvex.Instantiated)
            {
                Halvex.Game.Combatants?.Remove(combatant);
            }
            registered = false;
        }
    }

    private void Register()
    {
        if (combatant != null && !registered && Halvex.Instantiated && Halvex.Game.Combatants is { } registry)
        {
            registry.Add(combatant, false);
            registered = true;
        }
    }

    protected override void Update()
    {
        if (combatant == null || Halvex.Game.Paused)
        {
            return;
        }
        Register();
        CheckApproach(combatant);
    }

    // An enemy close to the leader starts a battle there; every refusal comes before anything is made.
    private void CheckApproach(Combatant self)
    {
        if (self.Status.IsDead || self.GameObject is not { } own)
        {
            return;
        }
        Controls.ControlHandler control = Halvex.Control;
        // A battle the battle runs without the control's mark (one started directly) is no less running.
        if (!control.CanInteract || control.InBattle || control.ChangingScene || Halvex.Battle is { InBattle: true })
        {
            return;
        }
        Group player = Halvex.Game.ActiveGroup;
        if (player.Leader is not { } leader || leader.GameObject is not { } leaderObject || AllDead(player.GetBattle()))
        {
            return;
        }
        if (!self.IsEnemy(leader))
        {
            return;
        }
        CombatantSetting setting = self.Setting;
        bool near = (setting.autoStartBattles && setting.battleStartRange.InRange(self, leader))
            || (setting.useAutoStartMoveDetection && setting.autoStartMoveDetection != null && setting.autoStartMoveDetection.Check(self, leader));
        if (ApproachHeld)
        {
            approachHoldTime -= Halvex.Game.DeltaTime;
            approachHeldInReach &= near;
            return;
        }
        if (!near || !setting.CheckAutoStartBattleRequirements(self, leader))
        {
            return;
        }
        Vector3 place = (own.transform.position + leaderObject.transform.position) * 0.5f;
        Vector3 rotation = leaderObject.transform.eulerAngles;
        Group group = self.Group;
        BattleComponent component;
        bool created = true;
        if (group.Spawner is CombatantSpawner spawner && !EngineObject.IsMissing(spawner))
        {
            component = spawner.GetBattleComponent(place, rotation, out created);
        }
        else if (addCombatantComponent != null && !EngineObject.IsMissing(addCombatantComponent))
        {
            component = addCombatantComponent.GetBattleComponent(place, rotation, out created);
        }
        else
        {
            component = BattleComponent.CreateKept(place, leaderObject.transform.rotation, group.BattleType);
        }
        component.StartGroup(group, null);
        // A start the battle refused (nobody of the group could join) leaves no object made for it behind.
        if (created && component.BattleMode == 0)
        {
            Destroy(component.gameObject);
        }
    }

    private static bool AllDead(List<Combatant> members)
    {
        for (int i = 0; i < members.Count; i++)
        {
            if (!members[i].Status.IsDead)
            {
                return false;
            }
        }
        return true;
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
        if (registered && Halvex.Instantiated)
        {
            Halvex.Game.Combatants?.Remove(combatant);
            registered = false;
        }
    }
}
