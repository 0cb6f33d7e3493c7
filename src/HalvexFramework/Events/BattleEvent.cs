using Engine.Diagnostics;
using Engine.Objects;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Events.Steps;
using HalvexFramework.GUISystem;
using HalvexFramework.Utilities;
using Range = HalvexFramework.Utilities.Range;

namespace HalvexFramework.Events;

/// <summary>
/// The event a battle action plays for one of its battle animations. Its actors are the action's user, its
/// targets and groups around them, its waypoints battle spots and centres; at its end it hands the action's
/// calculation back to the action when no step did it. A battle event called by a battle event serves the same action.
/// </summary>
public class BattleEvent : BaseEvent
{
    public bool blockMoveAI;

    /// <summary>Without <see cref="blockMoveAI"/>: blocks the move AIs on the objects of actors 0, 1 and 2.</summary>
    public bool blockActorMoveAI;

    public bool blockControlMaps;

    public bool clearFoundObjects;

    public bool resetCam;

    public bool resetLook;

    /// <summary>At the end, the action is calculated on its targets unless a calculation step already did.</summary>
    public bool calcNeeded;

    public bool clearBlocks;

    public bool autoDamageDealers = true;

    public bool mainCamera = true;

    public bool cameraTag;

    public string cameraName = string.Empty;

    /// <summary>Lifts the battle camera's block of event cameras for a run by <see cref="noBlockChance"/>.</summary>
    public bool ignoreCamBlock;

    public float noBlockChance = 100;

    public bool destroyPrefabs;

    public EventPrefab[] prefab = [];

    public EventAudio[] audioClip = [];

    private BaseAction? battleAction;
    private bool camBlocked;
    private bool resetBlock;

    // As read: a run's calculation or stop clears it.
    private bool readCalcNeeded;

    public BattleEvent() => checksEachStep = true;

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        readCalcNeeded = calcNeeded;
    }

    private protected override void ResetKindRun()
    {
        battleAction = null;
        camBlocked = false;
        resetBlock = false;
        calcNeeded = readCalcNeeded;
    }

    /// <summary>The battle animation entry the event was read for, which keeps it to run again once its action is done.</summary>
    internal BattleAnimation? ReadFor { get; set; }

    /// <summary>Whether reading the event warned of nothing, so a read again would say nothing either.</summary>
    internal bool ReadQuietly
    {
        get
        {
            if (EmptySlot != null)
            {
                return false;
            }
            foreach (BaseEventStep? entry in step)
            {
                if (entry?.MissingRecord != null)
                {
                    return false;
                }
            }
            return true;
        }
    }

    /// <summary>A new battle event filled from the asset; an asset that cannot be read gives an event without steps.</summary>
    public static BattleEvent FromAsset(HalvexEventAsset eventAsset) => EventSlots.Read(new BattleEvent(), eventAsset);

    /// <summary>The action the event performs; none before its start and after its end.</summary>
    public BaseAction? Action => battleAction;

    /// <summary>Camera steps of this run are blocked by the battle camera.</summary>
    public bool CameraBlocked => camBlocked;

    private Combatant? User => battleAction?.User;

    /// <summary>Each slot present in both arrays takes the given slot's template; the slot keeps what it spawned.</summary>
    public void SetPrefabs(EventPrefab?[]? newPrefabs)
    {
        if (newPrefabs == null)
        {
            return;
        }
        for (int i = 0; i < prefab.Length && i < newPrefabs.Length; i++)
        {
            if (newPrefabs[i] is { } given)
            {
                prefab[i].prefab = given.prefab;
            }
        }
    }

    /// <summary>Each slot present in both arrays is replaced by the given slot.</summary>
    public void SetAudioClips(EventAudio?[]? newAudioClip)
    {
        if (newAudioClip == null)
        {
            return;
        }
        for (int i = 0; i < audioClip.Length && i < newAudioClip.Length; i++)
        {
            if (newAudioClip[i] is { } given)
            {
                audioClip[i] = given;
            }
        }
    }

    /// <summary>The template of the slot; none outside the slots.</summary>
    public GameObject? GetPrefab(int index) => EventSlots.InRange(prefab, index) ? prefab[index].prefab : null;

    /// <summary>
    /// Starts the run for the starter's action: a battle action, or the action of a calling battle event. Without
    /// an action nothing of the run could work, so such a start is refused and the starter told at once.
    /// </summary>
    protected override bool BeginRun(object? startingObject)
    {
        IEventStarter? starter = Starter;
        BaseAction? action = starter switch
        {
            BaseAction started => started,
            BattleEvent caller => caller.battleAction,
            _ => battleAction,
        };
        if (action == null)
        {
            Log.Warning("Battle event \"" + Source + "\" was started by " + (starter?.GetType().Name ?? "nobody")
                + ", which is neither a battle action nor a battle event; it has no action and does not run.");
            return false;
        }
        base.BeginRun(startingObject);
        battleAction = action;
        TakeRunBlocks(false, blockMoveAI, blockControlMaps, false, false, blockActorMoveAI);
        camBlocked = false;
        if (Halvex.Battle.Camera is { IsBlockEvents: true })
        {
            camBlocked = !(ignoreCamBlock && (Halvex.GameSettings?.CheckRandom(noBlockChance) ?? true));
        }
        if (!camBlocked)
        {
            Halvex.Battle.Camera?.BlockedByAnimation(true);
            resetBlock = true;
        }
        if (clearFoundObjects)
        {
            FoundObjects.Clear();
        }
        if (autoDamageDealers)
        {
            action.AutoActivateUserDamageDealers(true);
        }
        return true;
    }

    /// <summary>The events of an action whose user died run out as stopped ones; a death action's run whole.</summary>
    private protected override bool BeforeStep()
    {
        bool death = battleAction is DeathAction;
        if (!death && User is { Status.IsDead: true })
        {
            calcNeeded = false;
            MarkStopping();
        }
        return death;
    }

    /// <summary>A death action's events always run to their end; any other stops without its calculation.</summary>
    public override void StopEvent(bool clearStarter)
    {
        if (battleAction is DeathAction)
        {
            return;
        }
        calcNeeded = false;
        base.StopEvent(clearStarter);
    }

    protected override EventPrefab[] Prefabs => prefab;

    protected override bool DestroysPrefabs => destroyPrefabs;

    protected override EventAudio[] AudioClips => audioClip;

    protected override void EndRun()
    {
        BaseAction? action = battleAction;
        if (autoDamageDealers)
        {
            action?.AutoActivateUserDamageDealers(false);
        }
        if (calcNeeded && action?.target is { } targets && action.HasTargets())
        {
            action.Calculate(targets, 1, true);
        }
        GiveBackRunBlocks(clearBlocks);
        if (resetCam && HeldCamera != null && !camBlocked)
        {
            ResetCameraPosition();
        }
        if (resetBlock)
        {
            Halvex.Battle.Camera?.BlockedByAnimation(false);
        }
        if (resetLook)
        {
            Halvex.Battle.SetLooks(action?.User);
        }
        battleAction = null;
    }

    /// <summary>Gives back the blocks without telling anybody and without a calculation.</summary>
    protected override void AbandonRun()
    {
        if (autoDamageDealers)
        {
            battleAction?.AutoActivateUserDamageDealers(false);
        }
        GiveBackRunBlocks(clearBlocks);
        if (resetBlock)
        {
            Halvex.Battle.Camera?.BlockedByAnimation(false);
        }
        battleAction = null;
    }

    /// <summary>
    /// Camera steps may move the camera unless the battle camera blocks it; in dynamic combat only the event of the
    /// action added last to the active actions may.
    /// </summary>
    public override bool PerformCamera
    {
        get
        {
            if (camBlocked)
            {
                return false;
            }
            Battle? battle = Halvex.Battle;
            if (battle == null || (battleAction != null && battle.Actions.IsLatestActive(battleAction)))
            {
                return true;
            }
            return !battle.IsDynamicCombat;
        }
    }

    public override Transform? GetCamera() => FindCamera(mainCamera, cameraTag, cameraName);

    public override string GetActorName(int index) => EventSlots.FirstName(GetActorCombatant(index));

    public override IPortrait? GetActorPortrait(int index, int typeID) => EventSlots.FirstPortrait(GetActorCombatant(index), typeID);

    public override List<Combatant> GetActorCombatant(int index)
    {
        var list = new List<Combatant>();
        GetActorCombatant(index, list);
        return list;
    }

    /// <summary>Appends the combatants of the actor to the list: the look-up without a new list.</summary>
    public override void GetActorCombatant(int index, List<Combatant> list)
    {
        Combatant? user = User;
        switch (index)
        {
            case 0:
                if (user != null)
                {
                    list.Add(user);
                }
                break;
            case 1:
                if (battleAction?.target is { } targets)
                {
                    list.AddRange(targets);
                }
                break;
            case 3:
                if (user is { HasGroup: true })
                {
                    list.AddRange(user.Group.GetBattle());
                }
                break;
            case 4:
                AddTargetGroups(list);
                break;
            case 5:
                InBattle(list, user, Consider.No);
                break;
            case 6:
                InBattle(list, user, Consider.Yes);
                break;
            case 7:
                InBattle(list, user, Consider.Ignore);
                break;
        }
    }

    public override List<GameObject> GetActorObject(int index)
    {
        switch (index)
        {
            case 0:
                return User?.GameObject is { } own && !EngineObject.IsMissing(own) ? [own] : [];
            case 1:
                var objects = new List<GameObject>();
                if (battleAction is { rayTargetSet: true } && TargetPosition() is { } position)
                {
                    objects.Add(position);
                }
                objects.AddRange(EventSlots.Objects(GetActorCombatant(1)));
                return objects;
            case 2:
                return GetCamera() is { } camera ? [camera.gameObject] : [];
            default:
                return EventSlots.Objects(GetActorCombatant(index));
        }
    }

    /// <summary>The user's own object needs no list of its own.</summary>
    public override void GetActorObject(int index, List<GameObject> into)
    {
        if (index != 0)
        {
            base.GetActorObject(index, into);
        }
        else if (User?.GameObject is { } own && !EngineObject.IsMissing(own))
        {
            into.Add(own);
        }
    }

    public override List<GameObject> GetWaypoint(int index)
    {
        Battle? battle = Halvex.Battle;
        switch (index)
        {
            case 0:
                return User?.Object.BattleSpot is { } spot && !EngineObject.IsMissing(spot) ? [spot] : [];
            case 1:
                return battle?.GetGroupCenter(GetActorCombatant(1)) is { } center ? [center] : [];
            case 2:
                return battle?.GetArenaCenter() is { } arena ? [arena] : [];
            case 3:
                return EventSlots.BattleSpots(GetActorCombatant(1));
            case 4:
                return battle?.GetGroupBaseCenter(GetActorCombatant(1)) is { } baseCenter ? [baseCenter] : [];
            default:
                return [];
        }
    }

    // The object standing for the point the action targets, made once and destroyed with the action.
    private GameObject? TargetPosition()
    {
        BaseAction action = battleAction!;
        if (action.rayObject == null || EngineObject.IsMissing(action.rayObject))
        {
            action.rayObject = new GameObject("_TargetPosition");
            action.rayObject.transform.position = action.rayPoint;
            action.rayObjectCreated = true;
        }
        return action.rayObject;
    }

    private void AddTargetGroups(List<Combatant> list)
    {
        if (battleAction?.target is not { } targets)
        {
            return;
        }
        int start = list.Count;
        foreach (Combatant? target in targets)
        {
            if (target is not { HasGroup: true })
            {
                continue;
            }
            foreach (Combatant member in target.Group.GetBattle())
            {
                if (list.IndexOf(member, start) < 0)
                {
                    list.Add(member);
                }
            }
        }
    }

    private static void InBattle(List<Combatant> list, Combatant? user, Consider enemy) =>
        Halvex.Game.Combatants?.Get(list, user, true, Range.Battle, enemy, Consider.Ignore, Consider.Yes, null);
}
