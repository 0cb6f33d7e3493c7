using System.Collections;
using Engine.Objects;
using HalvexFramework.Abilities;
using HalvexFramework.Controls;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Behaviours;

/// <summary>
/// The base of every scene interaction: when it is asked to start (start type, contacts, keys, clicks, drops,
/// UI calls) and whether it may (<see cref="CanInteract"/>, the start-object and drop checks). What a start
/// does is the subclass's <see cref="StartEvent(GameObject?)"/>.
/// </summary>
public abstract partial class BaseInteraction : BaseConditionComponent
{
    /// <summary>Listed in the interaction handler.</summary>
    public bool registered;

    public EventStartType startType = EventStartType.None;

    /// <summary>May start while the control handler blocks interaction.</summary>
    public bool inBlockedControl;

    /// <summary>Matched when custom interactions are selected by name.</summary>
    public string customType = string.Empty;

    /// <summary>Seconds before an auto start; 0 or less starts at once.</summary>
    public float autoStartAfter;

    public bool allowClick = true;

    public bool overrideClickDistance;

    /// <summary>Farthest player distance for a click start; -1 for any.</summary>
    public float maxClickDistance = 3;

    public bool useMoveToInteraction = true;

    /// <summary>A fixed place the player walks to.</summary>
    public GameObject? destinationObject;

    public bool overrideInteractionRadius;

    public float interactionRadius = 1;

    public bool overrideStopDistance;

    public float stopDistance = 1;

    public bool overrideMoveToSpeed;

    public MoveSpeed? moveToSpeed;

    /// <summary>Input key id tested for <see cref="EventStartType.KeyPress"/>.</summary>
    public int keyToPress;

    public bool keyPressInTrigger;

    public bool keyPressWhileColliding;

    public EventDropType dropType = EventDropType.Item;

    public ItemGain dropItem = new();

    public AbilitySelection dropAbility = new();

    public bool consumeDrop;

    /// <summary>Solid colliders of other objects count for trigger starts.</summary>
    public bool startByCollider = true;

    /// <summary>Trigger colliders of other objects count for trigger starts.</summary>
    public bool startByTrigger = true;

    /// <summary>Only colliders on a root object count.</summary>
    public bool startByRootObject;

    /// <summary>Accept objects by <see cref="startObjectCheck"/> instead of only the player.</summary>
    public bool useOtherObject;

    public EventStartObject? startObjectCheck;

    public HorizontalPlaneType horizontalPlane = HorizontalPlaneType.XZ;

    public bool useFront = true;

    public bool useBack = true;

    public bool useLeft = true;

    public bool useRight = true;

    /// <summary>Accepted objects inside the trigger now.</summary>
    public int isInTrigger;

    /// <summary>Accepted objects colliding now.</summary>
    public int isColliding;

    /// <summary>The subclass's work is running.</summary>
    public bool eventStarted;

    public abstract InteractionType Type { get; }

    public bool EventStarted => eventStarted;

    /// <summary>How far short of the interaction a walk to it stops: its radius plus the stop distance.</summary>
    public float MoveDestinationOffset
    {
        get
        {
            MoveToInteractionSettings? settings = Halvex.GameControls?.interaction.moveToInteraction;
            return (overrideInteractionRadius ? interactionRadius : settings?.defaultInteractionRadius ?? 1)
                + (overrideStopDistance ? stopDistance : settings?.defaultStopDistance ?? 1);
        }
    }

    /// <summary>Starts the interaction's work for the starting object; the base does nothing.</summary>
    public virtual void StartEvent(GameObject? startingObject)
    {
    }

    /// <summary>Waits the delay, then starts.</summary>
    public IEnumerator StartEvent(GameObject? startingObject, float delay)
    {
        yield return new WaitForSeconds(delay);
        StartEvent(startingObject);
    }

    /// <summary>The start type matches, control allows it, the side, the conditions and the object's activity pass, in that order.</summary>
    public virtual bool CanInteract(EventStartType type, GameObject? startingObject) =>
        type == startType
        && (inBlockedControl || Halvex.Control.CanInteract)
        && CheckOrientation(startingObject)
        && CheckConditions()
        && gameObject.activeInHierarchy;

    /// <summary>The player asks to interact: the walk to the interaction, or the start, follows.</summary>
    public virtual bool Interact()
    {
        GameObject? player = Player;
        if (!CanInteract(EventStartType.Interact, player))
        {
            return false;
        }
        StartMoveToInteraction(player);
        return true;
    }

    /// <summary>A click or touch on the object, within the click distance.</summary>
    public virtual void TouchInteract()
    {
        GameObject? player = Player;
        if (!allowClick || !CanInteract(EventStartType.Interact, player))
        {
            return;
        }
        float limit = overrideClickDistance ? maxClickDistance : Halvex.GameControls?.interaction.maxClickDistance ?? 3;
        if (limit == -1)
        {
            StartMoveToInteraction(player);
        }
        else if (limit > 0 && player != null && Vector3Distance(player.transform.position, transform.position) < limit)
        {
            StartMoveToInteraction(player);
        }
    }

    /// <summary>
    /// A drag dropped on the object. Work already running takes no drop, so nothing is consumed for a start that
    /// would be ignored.
    /// </summary>
    public virtual bool DropInteract(DragInfo? drag)
    {
        GameObject? player = Player;
        if (eventStarted || !CanInteract(EventStartType.Drop, player) || !CheckDrop(drag))
        {
            return false;
        }
        StartEvent(player);
        return true;
    }

    public virtual void UIStart() => UIStart(Player);

    public virtual void UIStart(GameObject? startingObject)
    {
        if (CanInteract(EventStartType.UI, startingObject))
        {
            StartEvent(startingObject);
        }
    }

    public bool ForwardInteract() => Interact();

    public void ForwardTouchInteract() => TouchInteract();

    public bool ForwardDropInteract(DragInfo? drag) => DropInteract(drag);

    /// <summary>The auto start, when the start type asks for it and the conditions hold; control blocks do not count.</summary>
    public void AutoStart()
    {
        if (startType == EventStartType.Autostart && CheckConditions())
        {
            DoAutoStart();
        }
    }

    /// <summary>
    /// The auto start of the interactions that retry it: when the conditions fail and <paramref name="repeat"/> is on,
    /// the test comes again after <paramref name="interval"/> seconds (0.1 when not above 0) until they hold.
    /// </summary>
    protected void CheckAutoStart(bool repeat, float interval)
    {
        if (startType != EventStartType.Autostart)
        {
            return;
        }
        if (CheckConditions())
        {
            DoAutoStart();
        }
        else if (repeat)
        {
            StartCoroutine(RetryAutoStart(interval));
        }
    }

    /// <summary>After a run of the retrying interactions: deactivate, or auto start again and test the auto destroy, as set.</summary>
    protected void AfterRun(bool deactivate, bool repeat, float interval)
    {
        if (deactivate)
        {
            gameObject.SetActive(false);
            return;
        }
        if (startType == EventStartType.Autostart && repeat)
        {
            CheckAutoStart(repeat, interval);
        }
        if (repeatDestroy)
        {
            CheckAutoDestroy();
        }
    }

    // Reads the subclass's settings anew at each try.
    private IEnumerator RetryAutoStart(float interval)
    {
        yield return new WaitForSeconds(interval > 0 ? interval : 0.1f);
        RetryAutoStart();
    }

    /// <summary>The next try of a retried auto start; the subclasses test again with their own settings.</summary>
    protected virtual void RetryAutoStart()
    {
    }

    /// <summary>Starts with the own object, at once or after <see cref="autoStartAfter"/>.</summary>
    public void DoAutoStart()
    {
        if (autoStartAfter > 0)
        {
            StartCoroutine(StartEvent(gameObject, autoStartAfter));
        }
        else
        {
            StartEvent(gameObject);
        }
    }

    /// <summary>Whether the object stands on a side that may start the interaction; no object passes.</summary>
    public bool CheckOrientation(GameObject? obj)
    {
        if (obj == null || EngineObject.IsMissing(obj))
        {
            return true;
        }
        return VectorHelper.GetOrientation(transform, obj.transform, horizontalPlane) switch
        {
            Orientation.Front => useFront,
            Orientation.Back => useBack,
            Orientation.Left => useLeft,
            Orientation.Right => useRight,
            _ => true,
        };
    }

    /// <summary>The player (or an object of the player's root) unless other objects are checked instead.</summary>
    public bool CheckStartObject(GameObject? obj)
    {
        if (obj == null || EngineObject.IsMissing(obj))
        {
            return false;
        }
        if (useOtherObject)
        {
            return startObjectCheck != null && startObjectCheck.CheckObject(obj);
        }
        GameObject? player = Player;
        return obj == player || (player != null && obj.transform.root == player.transform.root);
    }

    /// <summary>Whether the drag carries what the drop asks for; a matching item is consumed when set so and its chance passes.</summary>
    public bool CheckDrop(DragInfo? drag)
    {
        if (drag == null || !drag.IsShortcut(out IShortcut shortcut))
        {
            return false;
        }
        if (dropType == EventDropType.Ability)
        {
            if (!dropAbility.CheckDropInteract(shortcut))
            {
                return false;
            }
        }
        else if (dropType == EventDropType.Item)
        {
            if (!dropItem.CheckDropInteract(shortcut))
            {
                return false;
            }
            if (consumeDrop && dropItem.CheckChance())
            {
                Halvex.Game.ActiveGroup.Inventory.Remove(shortcut, dropItem.quantity, true, true);
            }
        }
        else
        {
            return false;
        }
        drag.Origin?.Dropped(drag);
        return true;
    }

    /// <summary>Walks the player to the interaction first when the settings and the interaction ask for it; else starts at once.</summary>
    public void StartMoveToInteraction(GameObject? player)
    {
        if (player == null || EngineObject.IsMissing(player)
            || Halvex.GameControls?.interaction.moveToInteraction is not { useMoveToInteraction: true } || !useMoveToInteraction)
        {
            StartEvent(player);
            return;
        }
        MoveToInteractionComponent? walk = player.GetComponent<MoveToInteractionComponent>();
        if (walk == null)
        {
            walk = player.AddComponent<MoveToInteractionComponent>();
            walk.Init(Halvex.Game.ActiveGroup.Leader);
        }
        walk.MoveToInteraction(this);
    }

    /// <summary>Starts with the player when the key reports this frame and the trigger and collision counts allow it.</summary>
    public void KeyPress()
    {
        if (startType != EventStartType.KeyPress || !isActiveAndEnabled || Halvex.Game.Paused)
        {
            return;
        }
        GameObject? player = Player;
        if (!CanInteract(EventStartType.KeyPress, player) || !InputKeysSettings.Key(keyToPress).GetButton())
        {
            return;
        }
        if ((keyPressInTrigger && isInTrigger < 1) || (keyPressWhileColliding && isColliding < 1))
        {
            return;
        }
        StartEvent(player);
    }

    protected override void OnEnable() => Register();

    protected override void OnDisable()
    {
        if (registered && Halvex.Instantiated)
        {
            Halvex.Game.Interactions.Remove(this);
        }
        registered = false;
    }

    protected override void Start()
    {
        if (!CheckAutoDestroy())
        {
            AutoStart();
        }
    }

    /// <summary>Registers late when the framework came after the interaction, then tests the key.</summary>
    protected override void Update()
    {
        Register();
        KeyPress();
    }

    /// <summary>Lists the interaction when the framework runs and it is not listed yet.</summary>
    protected void Register()
    {
        if (!registered && Halvex.Instantiated)
        {
            Halvex.Game.Interactions.Add(this);
            registered = true;
        }
    }

    /// <summary>
    /// Turns the starting object towards the interaction and the interaction towards it, each only within the
    /// game's horizontal plane.
    /// </summary>
    protected void TurnToEachOther(GameObject? starter, bool turnStarter, bool turnSelf)
    {
        if (starter == null)
        {
            return;
        }
        bool xy = VectorHelper.GamePlane == HorizontalPlaneType.XY;
        Engine.Mathematics.Vector3 own = transform.position;
        Engine.Mathematics.Vector3 other = starter.transform.position;
        if (turnStarter)
        {
            starter.transform.LookAt(xy ? new Engine.Mathematics.Vector3(own.x, own.y, other.z) : new Engine.Mathematics.Vector3(own.x, other.y, own.z));
        }
        if (turnSelf)
        {
            transform.LookAt(xy ? new Engine.Mathematics.Vector3(other.x, other.y, own.z) : new Engine.Mathematics.Vector3(other.x, own.y, other.z));
        }
    }

    protected static GameObject? Player => Halvex.Game.PlayerHandler.GetPlayer();

    private static float Vector3Distance(Engine.Mathematics.Vector3 a, Engine.Mathematics.Vector3 b) => (a - b).magnitude;
}
