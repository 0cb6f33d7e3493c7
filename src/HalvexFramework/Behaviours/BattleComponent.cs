using System.Globalization;
using Engine.Mathematics;
using Engine.Navigation;
using Engine.Objects;
using Engine.Rendering;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Grid;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Behaviours;

/// <summary>
/// The scene object that holds one battle: the groups that fight, on which system, where each combatant stands,
/// and what follows the end. The battle works on it as its arena while the battle runs.
/// </summary>
public class BattleComponent : BaseBattleComponent, IBattleArena, IEventStarter
{
    public BattleSystemType battleType = BattleSystemType.TurnBased;
    public bool canEscape = true;

    /// <summary>Seconds of play after an escape or a victory in which no foe starts a battle by approach.</summary>
    public float escapeGraceTime;

    /// <summary>Both sides look at each other when the battle starts.</summary>
    public bool setLooks;

    /// <summary>The battle camera keeps the arena's view while actions play: it does not look at the acting combatant.</summary>
    public bool keepViewOnActions;

    /// <summary>The component exists only by chance.</summary>
    public bool useAppearingChance;
    public float appearingChance = 100;
    public bool appearingChanceFailSetID;

    public GridUseBattleType gridUseType = GridUseBattleType.NearestGrid;
    public BattleGridComponent? gridObject;

    /// <summary>Every entry of <see cref="combatant"/> joins, not one drawn at random.</summary>
    public bool allGroups;
    public BattleCombatant[] combatant = [new()];

    /// <summary>The spot objects below are used before generated spots.</summary>
    public bool ownSpots;
    public GameObject?[] playerSpot = [];
    public GameObject?[] playerSpotPA = [];
    public GameObject?[] playerSpotEA = [];
    public GameObject?[] allySpot = [];
    public GameObject?[] allySpotPA = [];
    public GameObject?[] allySpotEA = [];
    public GameObject?[] enemySpot = [];
    public GameObject?[] enemySpotPA = [];
    public GameObject?[] enemySpotEA = [];

    public bool enablePA = true;
    public bool overridePAChance;
    public float paChance;
    public bool enableEA = true;
    public bool overrideEAChance;
    public float eaChance;

    /// <summary>Extra loot of this battle.</summary>
    public ItemGain[] itemGains = [];

    public bool useDefaultStart = true;
    public HalvexBattleStartEvent? startEventAsset;
    public bool useDefaultEnd = true;
    public HalvexBattleEndEvent? victoryEventAsset;
    public HalvexBattleEndEvent? escapeEventAsset;
    public HalvexBattleEndEvent? defeatEventAsset;
    public HalvexBattleEndEvent? leaveArenaEventAsset;

    public bool useDefaultAutoJoin = true;
    public AutoJoinBattle? autoJoin;

    private BattleOutcome outcome = BattleOutcome.None;

    // 0 idle, 1 start event, 2 battle running, 3 end event.
    private int battleMode;

    // The battle's player and camera blocks, held from the start to the end event's end.
    private Hold battleBlock;
    private bool markSceneChangeDestroy;
    private bool sceneChangedDestroy;
    private Transform? initialCamParent;
    private Vector3 initialCamPosition;
    private Quaternion initialCamRotation = Quaternion.identity;
    private float initialFieldOfView;
    private IEventStarter? starter;
    private OrderedDictionary<GameObject, Combatant?>? playerSpotList;
    private OrderedDictionary<GameObject, Combatant?>? allySpotList;
    private OrderedDictionary<GameObject, Combatant?>? enemySpotList;
    private List<Group>? startGroup;
    private List<Combatant> joined = [];
    private readonly List<Combatant> enemies = [];
    private BattleFlowEvent? runningEvent;
    private string runningEventName = string.Empty;

    /// <summary>The outcome the battle handed in; none before the first end.</summary>
    public BattleOutcome Outcome => outcome;

    /// <summary>0 idle, 1 start event, 2 battle running, 3 end event.</summary>
    public int BattleMode => battleMode;

    /// <summary>The battle start or end event while it runs; none otherwise.</summary>
    public BattleFlowEvent? RunningEvent => runningEvent is { Executing: true } ? runningEvent : null;

    /// <summary>The asset name of the running start or end event; empty while none runs.</summary>
    public string RunningEventName => RunningEvent != null ? runningEventName : string.Empty;

    /// <summary>The main camera's parent, position, rotation and field of view when the battle started.</summary>
    public (Transform? Parent, Vector3 Position, Quaternion Rotation, float FieldOfView) InitialCamera =>
        (initialCamParent, initialCamPosition, initialCamRotation, initialFieldOfView);

    GameObject? IBattleArena.GameObject => gameObject;

    GameObject? IEventStarter.GameObject => gameObject;

    public Vector3 Position => transform.position;

    public bool KeepViewOnActions => keepViewOnActions;

    public GridUseBattleType GridUseType => gridUseType;

    public BattleGridComponent? GridObject => gridObject;

    public BattleGridComponent? NearestGrid => ComponentHelper.GetNearest<BattleGridComponent>(transform.position);

    public bool EnablePA => enablePA;

    public bool OverridePAChance => overridePAChance;

    public float PAChance => paChance;

    public bool EnableEA => enableEA;

    public bool OverrideEAChance => overrideEAChance;

    public float EAChance => eaChance;

    public bool UseDefaultAutoJoin => useDefaultAutoJoin;

    public AutoJoinBattle? AutoJoin => autoJoin;

    // A starter that is a scene object lives while its object does.
    private bool StarterAlive => starter != null && (starter.GameObject is not { } go || !EngineObject.IsMissing(go));

    protected override void Start()
    {
        if (useAppearingChance && !(Halvex.GameSettings?.CheckRandom(appearingChance) ?? true))
        {
            if (appearingChanceFailSetID)
            {
                SetSceneID(true);
            }
            Destroy(gameObject);
            return;
        }
        if (CheckAutoDestroy())
        {
            return;
        }
        if (IsSceneIDSet)
        {
            Destroy(gameObject);
            return;
        }
        AutoStart();
    }

    /// <summary>The interaction's start: only when idle, free to interact, out of battle, not fought and no scene changing.</summary>
    public override void StartEvent(GameObject? startingObject)
    {
        Controls.ControlHandler control = Halvex.Control;
        if (battleMode == 0 && control.CanInteract && !control.InBattle && !IsSceneIDSet && !control.ChangingScene)
        {
            StartBattle();
        }
        else if (StarterAlive)
        {
            starter!.EventEnded();
        }
    }

    /// <summary>An event's start: the starter is told when the whole battle is over; nothing is checked.</summary>
    public void StartEvent(IEventStarter? eventStarter)
    {
        starter = eventStarter;
        StartBattle();
    }

    public void StartGroup(Group group, IEventStarter? eventStarter)
    {
        startGroup = [group];
        starter = eventStarter;
        StartEvent(Halvex.Game.PlayerHandler.GetPlayer());
    }

    public void StartGroups(List<Group> groups, IEventStarter? eventStarter)
    {
        startGroup = groups;
        starter = eventStarter;
        StartEvent(Halvex.Game.PlayerHandler.GetPlayer());
    }

    public void JoinOnStart(Combatant combatant)
    {
        if (!joined.Contains(combatant))
        {
            joined.Add(combatant);
        }
    }

    public void JoinOnStart(List<Combatant> list)
    {
        foreach (Combatant member in list)
        {
            JoinOnStart(member);
        }
    }

    /// <summary>Creates the group of the entry and joins its battle members; nothing outside the entries or when no group comes.</summary>
    public void AddTeamToBattle(int index)
    {
        if (index < 0 || index >= combatant.Length || combatant[index]?.GetGroup(null, -1, false) is not { } group)
        {
            return;
        }
        group.BattleType = battleType;
        Halvex.Battle!.Join(group.GetBattle());
    }

    private void StartBattle()
    {
        playerSpotList = null;
        allySpotList = null;
        enemySpotList = null;
        battleMode = 1;
        Battle battle = Halvex.Battle!;
        battle.ClearBattle();
        battle.SetBattleArena(this);
        if (startGroup is { Count: > 0 })
        {
            foreach (Group group in startGroup)
            {
                battle.Join(group.GetBattle());
            }
        }
        else if (allGroups)
        {
            for (int i = 0; i < combatant.Length; i++)
            {
                AddTeamToBattle(i);
            }
        }
        else if (combatant.Length > 0)
        {
            AddTeamToBattle(EngineWrapper.Range(0, combatant.Length));
        }
        AddAutoJoined(joined);
        if (joined.Count > 0)
        {
            battle.Join(joined);
        }
        Group player = Halvex.Game.ActiveGroup;
        enemies.Clear();
        Halvex.Game.Combatants?.Get(enemies, player.Leader, false, null, Consider.Yes, Consider.No, Consider.Yes, null);
        bool none = enemies.Count == 0;
        enemies.Clear();
        if (none)
        {
            battleMode = 0;
            battle.ClearBattle();
            TellStarterEnded();
            return;
        }
        battle.Join(player.GetBattle());
        outcome = BattleOutcome.None;
        battle.SetType(battleType);
        if (Camera.main is { } camera)
        {
            initialCamParent = camera.transform.parent;
            initialCamPosition = camera.transform.position;
            initialCamRotation = camera.transform.rotation;
            initialFieldOfView = camera.fieldOfView;
        }
        Halvex.Control.SetInBattle(1);
        battleBlock.Release();
        battleBlock = battle.HoldBattleBlock();
        RunStartEvent(useDefaultStart ? Halvex.BattleSystem?.GetStartEvent(battleType) : startEventAsset);
    }

    /// <summary>Adds the combatants the battle settings' auto join, or the arena's own, finds around the arena to the list, once each.</summary>
    protected virtual void AddAutoJoined(List<Combatant> list)
    {
        AutoJoinBattle? join = useDefaultAutoJoin ? Halvex.BattleSettings?.autoJoin : autoJoin;
        if (join == null)
        {
            return;
        }
        // The search empties the list it fills; the combatants joined on start stay.
        join.GetCombatants(enemies, transform.position);
        foreach (Combatant found in enemies)
        {
            if (!list.Contains(found))
            {
                list.Add(found);
            }
        }
        enemies.Clear();
    }

    /// <summary>Plays the battle start event; without an asset, or one without steps, the battle starts at once.</summary>
    protected virtual void RunStartEvent(HalvexBattleStartEvent? asset) =>
        Play(asset == null ? new BattleStartEvent() : BattleStartEvent.FromAsset(asset), asset);

    /// <summary>Plays the battle end event of the outcome, which knows the camera from before the battle; without steps the battle is cleared at once.</summary>
    protected virtual void RunEndEvent(HalvexBattleEndEvent? asset)
    {
        BattleEndEvent end = asset == null ? new BattleEndEvent() : BattleEndEvent.FromAsset(asset);
        end.SetInitialCameraPosition(initialCamParent, initialCamPosition, initialCamRotation, initialFieldOfView);
        Play(end, asset);
    }

    private void Play(BattleFlowEvent flowEvent, HalvexEventAsset? asset)
    {
        runningEvent = flowEvent;
        runningEventName = asset?.name ?? string.Empty;
        flowEvent.StartEvent(this, Halvex.Game.PlayerHandler.GetPlayer());
    }

    /// <summary>While the game is not paused: the key press while idle, else the running start or end event with the game's frame time.</summary>
    protected override void Update()
    {
        Register();
        if (Halvex.Game.Paused)
        {
            return;
        }
        if (battleMode == 0)
        {
            KeyPress();
        }
        else if (runningEvent is { Executing: true } running)
        {
            running.Tick(Halvex.Game.DeltaTime);
        }
    }

    protected override void OnDestroy()
    {
        // Gone with its scene while an event ran: the event's blocks and locks are given back all the same.
        if (runningEvent is { Executing: true } running)
        {
            running.Abandon();
        }
        runningEvent = null;
        // Its battle goes with it, as the end of its end event would end it: nothing of the battle runs on in the next scene.
        if (battleMode != 0 && Halvex.Initialized && ReferenceEquals(Halvex.Battle.BattleArena, this))
        {
            battleMode = 0;
            LetBattleGo(Halvex.Battle);
        }
        base.OnDestroy();
    }

    // What the battle held from its start to its end event's end: its blocks, the in-battle count, the battle itself.
    private void LetBattleGo(Battle battle)
    {
        battleBlock.Release();
        battle.GiveBackSystemMoveAIBlock();
        Halvex.Control.SetInBattle(-1);
        battle.ClearBattle();
    }

    /// <summary>The battle ended with the outcome; the end event follows.</summary>
    public void BattleFinished(BattleOutcome battleOutcome)
    {
        outcome = battleOutcome;
        EventEnded();
    }

    /// <summary>One step on: start event over, battle over, end event over.</summary>
    public void EventEnded()
    {
        if (runningEvent is { Executing: false })
        {
            runningEvent = null;
        }
        Battle battle = Halvex.Battle!;
        switch (battleMode)
        {
            case 1:
                battleMode = 2;
                Halvex.Game.Combatants?.SpawnBattle();
                if (setLooks)
                {
                    battle.SetLooks(null);
                }
                battle.StartBattle(canEscape);
                break;
            case 2:
                battleMode = 3;
                if (outcome is BattleOutcome.Escape or BattleOutcome.Victory)
                {
                    HoldFoesAfterBattle();
                }
                SetVariables();
                SetSceneID(true);
                RunEndEvent(EndEventAsset());
                break;
            case 3:
                battleMode = 0;
                battle.ClearObjectsAndAnimations();
                Halvex.Game.Combatants?.EndBattle();
                LetBattleGo(battle);
                TellStarterEnded();
                if (markSceneChangeDestroy && sceneChangedDestroy)
                {
                    Destroy(gameObject);
                }
                else if (repeatDestroy)
                {
                    CheckAutoDestroy();
                }
                break;
        }
    }

    // A foe standing in reach as the battle ends, fled from or only standing by, would start a battle where the last one
    // stood: it waits until the leader has left its reach. Every foe about waits the grace time besides, so that none
    // starts a battle at once, after a victory as after an escape: the player gets to move before the next fight.
    private void HoldFoesAfterBattle()
    {
        enemies.Clear();
        Halvex.Game.Combatants?.Get(enemies, Halvex.Game.ActiveGroup.Leader, false, null, Consider.Yes, Consider.Ignore, Consider.Ignore, null);
        foreach (Combatant foe in enemies)
        {
            if (foe.Object.Component is { } component)
            {
                component.HoldApproach(escapeGraceTime, true);
            }
        }
        enemies.Clear();
    }

    // The starter hears that all is over, once.
    private void TellStarterEnded()
    {
        IEventStarter? told = StarterAlive ? starter : null;
        starter = null;
        if (told == null)
        {
            return;
        }
        // A blocking event gave up its block while the battle ran; it takes it back before going on.
        if (told is GameEvent { blockingEvent: true } gameEvent)
        {
            gameEvent.TakeBackEventBlock();
        }
        told.EventEnded();
    }

    private HalvexBattleEndEvent? EndEventAsset()
    {
        BattleSystemSettings? settings = Halvex.BattleSystem;
        return outcome switch
        {
            BattleOutcome.Victory => useDefaultEnd ? settings?.GetVictoryEvent(battleType) : victoryEventAsset,
            BattleOutcome.Escape => useDefaultEnd ? settings?.GetEscapeEvent(battleType) : escapeEventAsset,
            BattleOutcome.Defeat => useDefaultEnd ? settings?.GetDefeatEvent(battleType) : defeatEventAsset,
            BattleOutcome.LeaveArena => useDefaultEnd ? settings?.GetLeaveArenaEvent(battleType) : leaveArenaEventAsset,
            _ => null,
        };
    }

    /// <summary>The base's mark, then the marks of the spawners of the combatants that joined at the start; they are forgotten after.</summary>
    public override void SetSceneID(bool finished)
    {
        base.SetSceneID(finished);
        foreach (Combatant member in joined)
        {
            if (member.HasGroup && member.Group.Spawner is BaseBattleComponent spawner)
            {
                spawner.MarkSceneID(finished);
            }
        }
        joined.Clear();
    }

    /// <summary>
    /// A component for a battle against the combatants' groups, not started yet: a new "_Battle" object amid the enemies'
    /// battle groups and the player's leader, turned like the leader, on the first enemy group's battle type, kept over
    /// scene loads. None without combatants or without a leader in the scene.
    /// </summary>
    public static BattleComponent? CreateBattle(List<Combatant>? enemies)
    {
        if (enemies is not { Count: > 0 } || Halvex.Game.ActiveGroup.Leader?.GameObject is not { } leader || EngineObject.IsMissing(leader))
        {
            return null;
        }
        var groups = new List<Group>(enemies.Count);
        var objects = new List<GameObject?>();
        foreach (Combatant enemy in enemies)
        {
            Group group = enemy.Group;
            groups.Add(group);
            foreach (Combatant member in group.GetBattle())
            {
                objects.Add(member.GameObject);
            }
        }
        objects.Add(leader);
        Vector3 place = TransformHelper.GetCenterPosition(objects);
        Vector3 rotation = leader.transform.eulerAngles;
        BattleComponent? component = null;
        foreach (Combatant enemy in enemies)
        {
            if (enemy.Group.Spawner is CombatantSpawner spawner && !EngineObject.IsMissing(spawner))
            {
                component = spawner.GetBattleComponent(place, rotation);
            }
            else if (enemy.Object.Component is { addCombatantComponent: { } added } && !EngineObject.IsMissing(added))
            {
                component = added.GetBattleComponent(place, rotation);
            }
            if (component != null)
            {
                break;
            }
        }
        if (component == null)
        {
            component = CreateKept(place, leader.transform.rotation, enemies[0].Group.BattleType);
        }
        component.startGroup = groups;
        return component;
    }

    /// <summary>A new "_Battle" object at the place, kept over scene loads, that marks no scene id.</summary>
    internal static BattleComponent CreateKept(Vector3 place, Quaternion rotation, BattleSystemType type)
    {
        var created = new GameObject("_Battle");
        created.transform.SetPositionAndRotation(place, rotation);
        BattleComponent component = created.AddComponent<BattleComponent>();
        component.battleType = type;
        component.useSceneID = false;
        component.DontDestroy();
        return component;
    }

    /// <summary>
    /// The battle component for a battle at the place: the one on the given object, moved and turned there as its
    /// flags say; else the nearest enabled one when asked; else a new one on an object of the given name. It marks
    /// no scene id unless its finder sets one.
    /// </summary>
    internal static BattleComponent Find(GameObject? battleObject, bool setPosition, bool setRotation, bool useNearest,
        Vector3 position, Vector3 rotation, string createdName) =>
        Find(battleObject, setPosition, setRotation, useNearest, position, rotation, createdName, out _);

    internal static BattleComponent Find(GameObject? battleObject, bool setPosition, bool setRotation, bool useNearest,
        Vector3 position, Vector3 rotation, string createdName, out bool created)
    {
        created = false;
        BattleComponent? component = null;
        if (!EngineObject.IsMissing(battleObject) && battleObject.GetComponent<BattleComponent>() is { } own)
        {
            component = own;
            if (setPosition)
            {
                own.transform.position = position;
            }
            if (setRotation)
            {
                own.transform.rotation = Quaternion.Euler(rotation);
            }
        }
        else if (useNearest)
        {
            component = ComponentHelper.GetNearest<BattleComponent>(position);
        }
        if (component == null)
        {
            created = true;
            var made = new GameObject(createdName);
            made.transform.SetPositionAndRotation(position, Quaternion.Euler(rotation));
            component = made.AddComponent<BattleComponent>();
        }
        component.useSceneID = false;
        component.sceneID = -1;
        return component;
    }

    /// <summary>Keeps the battle object over scene loads, once; it goes after its battle once a load has happened.</summary>
    public void DontDestroy()
    {
        if (markSceneChangeDestroy)
        {
            return;
        }
        markSceneChangeDestroy = true;
        sceneChangedDestroy = false;
        transform.SetParent(null);
        DontDestroyOnLoad(gameObject);
        if (startGroup != null)
        {
            foreach (Group group in startGroup)
            {
                if (group.Spawner != null)
                {
                    group.CheckSpawner(true);
                }
            }
        }
    }

    public void OnSceneLoaded()
    {
        if (markSceneChangeDestroy)
        {
            sceneChangedDestroy = true;
        }
        PlaceSpotsOnGround();
        if (battleMode == 1)
        {
            Halvex.Game.Combatants?.SpawnBattle();
        }
        if (StarterAlive)
        {
            starter!.OnSceneLoaded();
        }
    }

    // Spots.

    void IBattleArena.SetSpot(Combatant who, BattleSpotSide side, GroupAdvantageType advantage)
    {
        switch (side)
        {
            case BattleSpotSide.Player:
                SetNextPlayerSpot(who, advantage);
                break;
            case BattleSpotSide.Enemy:
                SetNextEnemySpot(who, advantage);
                break;
            default:
                SetNextAllySpot(who, advantage);
                break;
        }
    }

    public void SetNextPlayerSpot(Combatant who, GroupAdvantageType advantage) =>
        SetNextSpot(ref playerSpotList, playerSpot, playerSpotPA, playerSpotEA, "_PlayerSpot", BattleSpotSide.Player, who, advantage);

    public void SetNextAllySpot(Combatant who, GroupAdvantageType advantage) =>
        SetNextSpot(ref allySpotList, allySpot, allySpotPA, allySpotEA, "_AllySpot", BattleSpotSide.Ally, who, advantage);

    public void SetNextEnemySpot(Combatant who, GroupAdvantageType advantage) =>
        SetNextSpot(ref enemySpotList, enemySpot, enemySpotPA, enemySpotEA, "_EnemySpot", BattleSpotSide.Enemy, who, advantage);

    private void SetNextSpot(ref OrderedDictionary<GameObject, Combatant?>? list, GameObject?[] own, GameObject?[] ownPA,
        GameObject?[] ownEA, string prefix, BattleSpotSide side, Combatant who, GroupAdvantageType advantage)
    {
        list ??= [];
        GameObject? spot = null;
        for (int i = list.Count - 1; i >= 0 && spot == null; i--)
        {
            KeyValuePair<GameObject, Combatant?> entry = list.GetAt(i);
            if (entry.Value == null)
            {
                spot = entry.Key;
            }
        }
        int n = list.Count;
        if (spot == null && ownSpots && n < own.Length)
        {
            GameObject?[] variant = advantage switch
            {
                GroupAdvantageType.Enemy => ownEA,
                GroupAdvantageType.Player => ownPA,
                _ => [],
            };
            spot = n < variant.Length && variant[n] != null ? variant[n] : own[n];
        }
        if (spot == null)
        {
            spot = new GameObject(prefix + n.ToString(CultureInfo.InvariantCulture));
            if (Halvex.BattleSpots is { } settings)
            {
                switch (side)
                {
                    case BattleSpotSide.Player:
                        settings.SetPlayerSpot(n, advantage, transform, spot.transform);
                        break;
                    case BattleSpotSide.Ally:
                        settings.SetAllySpot(n, advantage, transform, spot.transform);
                        break;
                    default:
                        settings.SetEnemySpot(n, advantage, transform, spot.transform);
                        break;
                }
            }
            SpotOnGround(spot);
            OnWalkableGround(spot.transform);
            spot.transform.SetParent(transform);
        }
        who.Object.BattleSpot = spot;
        list[spot] = who;
    }

    /// <summary>Gives the old combatant's spot to the new one (none frees it): the player's spots first, then the allies', then the enemies'.</summary>
    public void SetSpot(Combatant? oldUser, Combatant? newUser)
    {
        if (!Replace(playerSpotList, oldUser, newUser) && !Replace(allySpotList, oldUser, newUser))
        {
            Replace(enemySpotList, oldUser, newUser);
        }
    }

    private static bool Replace(OrderedDictionary<GameObject, Combatant?>? list, Combatant? oldUser, Combatant? newUser)
    {
        if (list == null)
        {
            return false;
        }
        for (int i = 0; i < list.Count; i++)
        {
            if (list.GetAt(i).Value == oldUser)
            {
                list.SetAt(i, newUser);
                return true;
            }
        }
        return false;
    }

    /// <summary>Puts the spots in use on the ground, after a scene load or when an event asks.</summary>
    public void PlaceSpotsOnGround()
    {
        SpotListOnGround(playerSpotList);
        SpotListOnGround(allySpotList);
        SpotListOnGround(enemySpotList);
    }

    public void SpotListOnGround(OrderedDictionary<GameObject, Combatant?>? list)
    {
        if (list == null || Halvex.BattleSpots is not { onGround: true })
        {
            return;
        }
        float height = transform.position.y + 1;
        foreach (GameObject spot in list.Keys)
        {
            if (!EngineObject.IsMissing(spot))
            {
                // Lifted first, so that a spot below the ground finds it again.
                Vector3 position = spot.transform.position;
                spot.transform.position = new Vector3(position.x, height, position.z);
                SpotOnGround(spot);
            }
        }
    }

    public static void SpotOnGround(GameObject spot) => Halvex.BattleSpots?.PlaceOnGround(spot.transform);

    /// <summary>How far a spot off the walkable ground looks for it.</summary>
    private const float WalkableReach = 5;

    // An arena set down where a battle starts in the field can make a spot in a rock or past a fence: the spot moves to
    // the nearest walkable point of the scene's navigation mesh. A spot on it, or a scene without one, stays.
    private static void OnWalkableGround(Transform spot)
    {
        Vector3 at = spot.position;
        if (NavMesh.SamplePosition(at, out NavMeshHit hit, WalkableReach, NavMesh.AllAreas)
            && ((hit.position.x - at.x) * (hit.position.x - at.x)) + ((hit.position.z - at.z) * (hit.position.z - at.z)) > 0.0001f)
        {
            spot.position = hit.position;
        }
    }

    // Gains.

    public void AddItemGains(List<IShortcut> loot, bool useInventoryAddType)
    {
        foreach (ItemGain gain in itemGains)
        {
            if (gain != null && gain.CheckChance())
            {
                ShortcutHelper.Add(loot, gain.CreateShortcut(), useInventoryAddType);
            }
        }
    }
}
