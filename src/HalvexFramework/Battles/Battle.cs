using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.Grid;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Battles;

/// <summary>
/// The single battle manager: the current battle system, the action queue, the arena and its grid, the advantage,
/// the enemy name counters, the menu users and choosing combatants, and the control blocks a battle takes.
/// </summary>
public class Battle : IRunningBattle, IGroupBattle
{
    private static Battle? instance;

    private BattleSystemSettings? settings;
    private BattleSystemType type = BattleSystemType.TurnBased;
    private BaseBattle? currentSystem;
    private int currentTurn;
    private bool inBattle;
    private bool battleEnd;
    private bool canEscape = true;
    private int maxPlayerBattleGroupSize;
    private GroupAdvantageType battleAdvantage = GroupAdvantageType.None;
    private readonly BattleActionHandler actionHandler;
    private readonly List<IShortcut> loot = [];
    private readonly BattleGains gains;
    private IBattleArena? battleArena;
    private BattleGridComponent? grid;
    private int realTimeAreaCount;
    private readonly List<Combatant> choosingCombatants = [];
    private List<Combatant> menuUser = [];
    private int menuIndex;
    private Combatant? cursorOverCombatant;
    private int targetSelectionActive;
    private BattleOutcome waitForLastActionOutcome = BattleOutcome.None;
    private readonly Dictionary<int, int> enemyCounter = [];
    private readonly Dictionary<int, int> enemyCounter2 = [];

    // What each control block took, so that its release gives back exactly that under any system.
    private readonly Stack<ControlTaken> battleBlocks = new();
    private readonly Stack<ControlTaken> allActionsBlocks = new();
    private readonly Stack<ControlTaken> playerActionsBlocks = new();
    private readonly Stack<ControlTaken> menuBlocks = new();
    private int moveAIBlocks;

    // Systems that asked to perform their next action, with the frame they asked in.
    private readonly List<(BaseBattle System, int Frame)> performRequests = [];
    private readonly List<Combatant> sideList = [];
    private readonly List<Combatant> enemyList = [];
    private readonly List<Combatant> joining = [];

    // Scene objects that carry the last group centre and the combatant centre for whoever needs a transform.
    private GameObject? groupCenter;
    private GameObject? combatantCenter;
    private readonly List<Combatant> lookGroup = [];
    private readonly List<Combatant> lookTargets = [];

    public Battle()
    {
        actionHandler = new BattleActionHandler(this);
        gains = new BattleGains(this, loot);
        if (!Singleton.Claim(ref instance, this))
        {
            return;
        }
        RunningBattle.Current = this;
        GroupBattle.Current = this;
        SetSettings(Halvex.BattleSystem);
        maxPlayerBattleGroupSize = Halvex.GameSettings?.maxBattleGroup ?? 3;
    }

    public static Battle Instance => Singleton.Get(ref instance, static () => new Battle());

    public event Action? BattleStarted;

    public event Action? SystemChanged;

    public event Action? BattleEnded;

    public event Action<Combatant?>? EnemyKilled;

    public event Action<Combatant?>? LatestTurn;

    public event Action<Combatant?>? CombatantJoined;

    public event Action<Combatant?>? CombatantRemoved;

    public BattleSystemSettings? Settings => settings;

    /// <summary>The current battle system; none in the field.</summary>
    public BaseBattle? System => currentSystem;

    public BattleSystemType Type => type;

    public int Turn
    {
        get => currentTurn;
        set => currentTurn = value;
    }

    public bool InBattle => inBattle;

    public bool BattleEnd => battleEnd;

    /// <summary>A system is set, the battle has started and not ended.</summary>
    public bool IsRunning => currentSystem != null && inBattle && !battleEnd;

    public bool WaitForLastAction => waitForLastActionOutcome != BattleOutcome.None;

    public bool CanEscape => canEscape;

    public GroupAdvantageType Advantage => battleAdvantage;

    public IBattleArena? BattleArena => battleArena;

    public BattleActionHandler Actions => actionHandler;

    /// <summary>The loot gained so far.</summary>
    public List<IShortcut> Loot => loot;

    /// <summary>The store of gains and its collection.</summary>
    public BattleGains Gains => gains;

    /// <summary>The scene around the battle; none answers nothing of that kind.</summary>
    public IBattleScene? Scene { get; set; }

    /// <summary>The battle camera; none while the camera's type is none.</summary>
    public IBattleCameraControl? Camera { get; set; }

    /// <summary>The real-time battle areas the player is in; the first entered starts a real-time battle, leaving the last ends it.</summary>
    public int RealTimeAreaCount
    {
        get => realTimeAreaCount;
        set
        {
            realTimeAreaCount = Math.Max(0, value);
            if (IsRunning)
            {
                if (realTimeAreaCount == 0)
                {
                    EndRealTimeAreaBattle();
                }
            }
            else if (realTimeAreaCount > 0)
            {
                StartRealTimeAreaBattle();
            }
        }
    }

    public BattleGridComponent? Grid
    {
        get => grid;
        set
        {
            if (value != grid)
            {
                grid = value;
                grid?.Init();
            }
        }
    }

    /// <summary>The most battle members a player group may have, at least 1; a change trims the player's battle groups.</summary>
    public int PlayerMaxBattleGroupSize
    {
        get => maxPlayerBattleGroupSize;
        set
        {
            if (value != maxPlayerBattleGroupSize)
            {
                maxPlayerBattleGroupSize = Math.Max(1, value);
                PlayerHandler.Instance.CheckMaxBattleGroups();
            }
        }
    }

    /// <summary>The type of the running battle's system, as the running battle answers; none in the field.</summary>
    public BattleSystemType? RunningSystemType => RunningBattle.SystemType;

    /// <summary>Whether the running battle takes place on a grid.</summary>
    public bool UsesGrid => RunningBattle.Grid != null;

    bool IRunningBattle.IsBattleRunning => IsRunning;

    BattleSystemType? IRunningBattle.SystemType => currentSystem != null ? type : null;

    bool IRunningBattle.IsTargetSelectionActive => targetSelectionActive > 0;

    bool IRunningBattle.HasActiveAction => actionHandler.HasActive;

    float IRunningBattle.MaxTimebar => settings?.activeTime.maxTimebar ?? 0;

    bool IRunningBattle.GridTurnEndOrientation => currentSystem?.gridTurnEndOrientation ?? false;

    void IRunningBattle.TransferPlayerControl(Combatant combatant, bool reset) => TransferPlayerControl(combatant, reset);

    void IRunningBattle.AllowPlayerTurnControl(int add, Combatant combatant, AllowTurnControl state) => AllowPlayerTurnControl(add, combatant, state);

    public bool IsType(BattleSystemType systemType) => currentSystem != null && type == systemType;

    public bool IsTurnBased => IsType(BattleSystemType.TurnBased);

    public bool IsActiveTime => IsType(BattleSystemType.ActiveTime);

    public bool IsRealTime => IsType(BattleSystemType.RealTime);

    public bool IsPhase => IsType(BattleSystemType.Phase);

    public bool IsRealTimeArea => IsRealTime && realTimeAreaCount > 0;

    public void SetSettings(BattleSystemSettings? battleSystem)
    {
        settings = battleSystem;
        if (battleSystem != null)
        {
            BattleGridHelper.SetInstance(battleSystem);
        }
    }

    private static BattleSettings? BattleSettings => Halvex.BattleSettings;

    // Forwarders to the current system, with the field's answers.

    public bool CanCounter => currentSystem?.CanCounter ?? settings?.fieldMode.canCounter ?? true;

    public bool DeathImmediately => currentSystem?.DeathImmediately ?? true;

    public bool MenuBlockAutoAttack => currentSystem?.MenuBlockAutoAttack ?? false;

    public bool CanAutoAttack => IsRunning && currentSystem!.CanAutoAttack;

    public bool DefendFirst => currentSystem?.DefendFirst ?? false;

    public bool IsCastTimeTick => currentSystem?.IsCastTimeTick ?? true;

    public bool IsDynamicCombat => currentSystem?.IsDynamicCombat ?? false;

    public bool CanChoose(Combatant combatant) => currentSystem?.CanChoose(combatant) ?? !combatant.Actions.IsWaiting;

    public bool CanDecreaseActionTime(Combatant combatant) => currentSystem?.CanDecreaseActionTime(combatant) ?? false;

    public void SetDecisionTime(Combatant combatant) => currentSystem?.SetDecisionTime(combatant);

    public float GetDefendActionCost(Combatant user) => currentSystem?.GetDefendActionCost(user) ?? 0;

    public float GetEscapeActionCost(Combatant user) => currentSystem?.GetEscapeActionCost(user) ?? 0;

    public float GetNoneActionCost(Combatant user) => currentSystem?.GetNoneActionCost(user) ?? 0;

    public float GetChangeMemberActionCost(Combatant user) => currentSystem?.GetChangeMemberActionCost(user) ?? 0;

    public float GetGridMoveActionCost(Combatant user) => currentSystem?.GetGridMoveActionCost(user) ?? 0;

    public bool DoCombatantTick => currentSystem?.DoCombatantTick() ?? true;

    public bool IsMenuBackAllowed => currentSystem?.IsMenuBackAllowed ?? true;

    public Combatant? SelectingCombatant => currentSystem?.SelectingCombatant;

    public void FireCombatantJoined(Combatant combatant) => CombatantJoined?.Invoke(combatant);

    public void FireCombatantRemoved(Combatant combatant) => CombatantRemoved?.Invoke(combatant);

    public void FireLatestTurn(Combatant? combatant) => LatestTurn?.Invoke(combatant);

    public void FireEnemyKilled(Combatant combatant) => EnemyKilled?.Invoke(combatant);

    /// <summary>
    /// The battle's per-frame tick: the systems' delayed performs and the queue, with or without a battle; in a
    /// battle the camera and the system, then a stored outcome once the queue allows it, leaving the arena and
    /// auto join.
    /// </summary>
    public void Tick()
    {
        if (Halvex.Game.Paused)
        {
            return;
        }
        RunPerformRequests();
        actionHandler.Tick();
        if (currentSystem is not { } system || !inBattle)
        {
            return;
        }
        Camera?.Tick();
        system.Tick();
        if (waitForLastActionOutcome != BattleOutcome.None && actionHandler.CanEndBattle(system.EndImmediately))
        {
            battleEnd = true;
            CarryOut(waitForLastActionOutcome);
            return;
        }
        if (battleArena is not { } arena)
        {
            return;
        }
        if (system.useLeaveArena && system.leaveArenaRange.OutOfRange(arena.Position, Halvex.Game.ActiveGroup.Leader))
        {
            if (system.EndImmediately && actionHandler.CanEndBattle(true))
            {
                BattleLeftArena();
            }
            else
            {
                waitForLastActionOutcome = BattleOutcome.LeaveArena;
            }
            return;
        }
        AutoJoinBattle? autoJoin = arena.UseDefaultAutoJoin ? BattleSettings?.autoJoin : arena.AutoJoin;
        if (autoJoin is { runningBattle: true })
        {
            autoJoin.GetCombatants(joining, arena.Position);
            if (joining.Count > 0)
            {
                Join(joining);
                joining.Clear();
            }
        }
    }

    internal void RequestPerformNext(BaseBattle system) => performRequests.Add((system, Engine.Timing.Time.frameCount));

    // Each request runs once in a later frame; requests made while running wait for the frame after.
    private void RunPerformRequests()
    {
        int frame = Engine.Timing.Time.frameCount;
        int count = performRequests.Count;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            (BaseBattle system, int asked) = performRequests[i];
            if (asked < frame)
            {
                system.PerformNextAction3();
            }
            else
            {
                performRequests[kept++] = performRequests[i];
            }
        }
        // Requests added during the runs sit after the first count entries.
        for (int i = count; i < performRequests.Count; i++)
        {
            performRequests[kept++] = performRequests[i];
        }
        performRequests.RemoveRange(kept, performRequests.Count - kept);
    }

    /// <summary>Returns to the state without a battle; the advantage, escape, area count, gains and counters stay.</summary>
    public void ClearBattle()
    {
        Halvex.Control.ClearInBattle();
        EndBattle();
        actionHandler.StopActiveActions();
        Halvex.Game.Combatants?.EndBattle();
        currentSystem = null;
        currentTurn = 0;
        battleEnd = false;
        waitForLastActionOutcome = BattleOutcome.None;
        battleArena = null;
        Grid = null;
        cursorOverCombatant = null;
    }

    /// <summary>Ends whatever runs, without an outcome.</summary>
    public void EndBattle()
    {
        waitForLastActionOutcome = BattleOutcome.None;
        currentSystem?.EndBattle();
        battleEnd = true;
        Camera?.EndBattle();
        inBattle = false;
        ClearChoosingCombatants();
        ClearMenuUsers();
        BattleEnded?.Invoke();
    }

    /// <summary>Makes the system of the type current; another value keeps the current one. A system without move AI blocks it.</summary>
    public void SetType(BattleSystemType systemType)
    {
        if (settings?.Get(systemType) is { } system)
        {
            currentSystem = system;
        }
        type = systemType;
        DoMoveAIBlock(1);
    }

    /// <summary>Moves a running battle to another system; nothing when none runs or the type is the current one.</summary>
    public void ChangeType(BattleSystemType systemType, bool clearActions, bool stopActions)
    {
        if (!IsRunning || systemType == type)
        {
            return;
        }
        if (clearActions)
        {
            actionHandler.ClearStack();
        }
        if (stopActions)
        {
            actionHandler.StopActiveActions();
        }
        currentSystem!.EndBattle();
        DoMoveAIBlock(-1);
        SetType(systemType);
        SystemChanged?.Invoke();
        currentSystem!.StartBattle(true);
    }

    /// <summary>Takes the arena and its grid; one roll decides both advantages.</summary>
    public void SetBattleArena(IBattleArena? arena)
    {
        battleAdvantage = GroupAdvantageType.None;
        battleArena = arena;
        if (arena == null)
        {
            return;
        }
        Grid = null;
        Grid = arena.GridUseType switch
        {
            GridUseBattleType.DefinedGrid => arena.GridObject,
            GridUseBattleType.NearestGrid => arena.NearestGrid,
            _ => null,
        };
        float roll = Halvex.GameSettings?.GetRandom() ?? EngineWrapper.Range(0f, 100f);
        battleAdvantage = RollAdvantage(arena, roll, Halvex.GameSettings?.maxRandomRange ?? 100);
    }

    /// <summary>The advantage one roll gives: the player's chance takes the low end of the range, the enemy's the high end.</summary>
    internal static GroupAdvantageType RollAdvantage(IBattleArena arena, float roll, float max)
    {
        BattleSettings? battleSettings = BattleSettings;
        if (battleSettings == null)
        {
            return GroupAdvantageType.None;
        }
        float playerChance = arena.OverridePAChance ? arena.PAChance : battleSettings.playerAdvantage.chance;
        float enemyChance = arena.OverrideEAChance ? arena.EAChance : battleSettings.enemyAdvantage.chance;
        if (battleSettings.playerAdvantage.enabled && roll <= playerChance && arena.EnablePA && playerChance > 0)
        {
            return GroupAdvantageType.Player;
        }
        if (battleSettings.enemyAdvantage.enabled && enemyChance > 0 && arena.EnableEA && roll >= max - enemyChance)
        {
            return GroupAdvantageType.Enemy;
        }
        return GroupAdvantageType.None;
    }

    public void Join(List<Combatant> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            Join(list[i]);
        }
    }

    /// <summary>Adds a combatant before or during the battle: spot, and for a late joiner name counter, placement and look.</summary>
    public void Join(Combatant combatant)
    {
        Halvex.Game.Combatants?.Add(combatant, true);
        Scene?.Encounter(combatant);
        Combatant? leader = Halvex.Game.ActiveGroup.Leader;
        bool isEnemy = combatant.HasGroup && combatant.Group.IsEnemy(leader);
        battleArena?.SetSpot(combatant, !combatant.HasGroup ? BattleSpotSide.Ally
            : combatant.Group.IsPlayerControlled ? BattleSpotSide.Player
            : isEnemy ? BattleSpotSide.Enemy : BattleSpotSide.Ally, battleAdvantage);
        bool animateJoin = false;
        if (IsRunning)
        {
            if (isEnemy)
            {
                CountLateEnemy(combatant);
            }
            animateJoin = PlaceLateJoiner(combatant);
        }
        combatant.Battle.StartBattle();
        if (currentSystem is ActiveTimeBattle activeTime)
        {
            combatant.Battle.ActionBar = activeTime.GetStartBar(combatant);
        }
        if (animateJoin)
        {
            actionHandler.Unshift(new JoinBattleAction(combatant));
        }
        CombatantJoined?.Invoke(combatant);
    }

    private void CountLateEnemy(Combatant combatant)
    {
        EnemyCounting counting = BattleSettings?.enemyCounter ?? EnemyCounting.None;
        if (counting == EnemyCounting.None)
        {
            return;
        }
        int id = combatant.RealID;
        enemyCounter[id] = enemyCounter.GetValueOrDefault(id) + 1;
        int next = enemyCounter2.GetValueOrDefault(id);
        enemyCounter2[id] = next;
        if (enemyCounter[id] > 1)
        {
            combatant.NameCount = TextHelper.GetCounter(counting, next);
            enemyCounter2[id] = next + 1;
        }
    }

    // Places a late joiner at its battle spot; true when it animates its join in place instead.
    private bool PlaceLateJoiner(Combatant combatant)
    {
        if (combatant.Object.BattleSpot is not { } spot)
        {
            return false;
        }
        if (grid != null)
        {
            if (combatant.Grid.Cell is { } own)
            {
                spot.transform.position = own.transform.position;
            }
            else if (grid.GetNearestCell(spot.transform.position, BattleGridHelper.IsUnblockedEmptyCell) is { } cell)
            {
                cell.SetCombatant(combatant, false);
                spot.transform.position = cell.transform.position;
            }
        }
        bool useScale = Halvex.BattleSpots?.useScale ?? false;
        Vector3 position = spot.transform.position;
        float yRotation = spot.transform.eulerAngles.y;
        Vector3 scale = spot.transform.localScale;
        if (combatant.GameObject == null)
        {
            combatant.Object.Spawn(position, true, yRotation, useScale, scale);
        }
        else if (Scene?.IsAnimateJoinBattle(combatant) == true)
        {
            return true;
        }
        else
        {
            combatant.Object.PlaceAt(position, true, yRotation, useScale, scale);
        }
        if (Scene?.IsLookAtJoinBattle(combatant) == true && Halvex.Game.Combatants is { } combatants)
        {
            lookTargets.Clear();
            combatants.Get(lookTargets, combatant, true, null, Consider.Yes, Consider.No, Consider.Yes, null);
            DoLookAt(combatant, lookTargets);
            lookTargets.Clear();
        }
        return false;
    }

    /// <summary>Starts the battle after its start event: gains, advantage or start bonuses, enemy counters, then the system.</summary>
    public void StartBattle(bool canEscape)
    {
        currentTurn = 0;
        waitForLastActionOutcome = BattleOutcome.None;
        this.canEscape = canEscape;
        if (battleArena != null)
        {
            battleArena.AddItemGains(loot, currentSystem?.gainsUseInventoryAddType ?? true);
            Camera?.StartBattle(battleArena);
        }
        if (IsRealTimeArea)
        {
            battleAdvantage = GroupAdvantageType.None;
        }
        BattleSettings? battleSettings = BattleSettings;
        if (battleSettings != null && ((battleAdvantage == GroupAdvantageType.Player && battleSettings.playerAdvantage.blockEscape)
            || (battleAdvantage == GroupAdvantageType.Enemy && battleSettings.enemyAdvantage.blockEscape)))
        {
            this.canEscape = false;
        }
        Combatant? leader = Halvex.Game.ActiveGroup.Leader;
        sideList.Clear();
        enemyList.Clear();
        Halvex.Game.Combatants?.Get(sideList, leader, true, null, Consider.No, Consider.No, Consider.Yes, null);
        Halvex.Game.Combatants?.Get(enemyList, leader, true, null, Consider.Yes, Consider.No, Consider.Yes, null);
        foreach (Combatant combatant in sideList)
        {
            StartSide(combatant, battleSettings, true);
        }
        enemyCounter.Clear();
        enemyCounter2.Clear();
        EnemyCounting counting = battleSettings?.enemyCounter ?? EnemyCounting.None;
        if (counting != EnemyCounting.None)
        {
            foreach (Combatant enemy in enemyList)
            {
                enemyCounter[enemy.RealID] = enemyCounter.GetValueOrDefault(enemy.RealID) + 1;
                enemyCounter2.TryAdd(enemy.RealID, 0);
            }
        }
        foreach (Combatant enemy in enemyList)
        {
            if (counting != EnemyCounting.None && enemyCounter[enemy.RealID] > 1)
            {
                int next = enemyCounter2[enemy.RealID];
                enemy.NameCount = TextHelper.GetCounter(counting, next);
                enemyCounter2[enemy.RealID] = next + 1;
            }
            StartSide(enemy, battleSettings, false);
        }
        sideList.Clear();
        enemyList.Clear();
        ClearChoosingCombatants();
        ClearMenuUsers();
        actionHandler.Clear();
        inBattle = true;
        battleEnd = false;
        if (!IsRealTime)
        {
            Halvex.Statistic?.BattleStarted();
        }
        BattleStarted?.Invoke();
        currentSystem?.StartBattle(false);
    }

    private void StartSide(Combatant combatant, BattleSettings? battleSettings, bool playerSide)
    {
        BattleAdvantage? advantage = battleAdvantage switch
        {
            GroupAdvantageType.Player => battleSettings?.playerAdvantage,
            GroupAdvantageType.Enemy => battleSettings?.enemyAdvantage,
            _ => null,
        };
        if (advantage != null)
        {
            (playerSide ? advantage.playerGroupCondition : advantage.enemyGroupCondition).Apply(combatant);
            return;
        }
        if (currentSystem is ActiveTimeBattle activeTime)
        {
            combatant.Battle.ActionBar = activeTime.GetStartBar(combatant);
        }
        StartBonus(combatant);
    }

    public void StartBonus(Combatant combatant) => currentSystem?.bonuses.StartBonus(combatant);

    public void TurnBonus(Combatant combatant) => currentSystem?.bonuses.TurnBonus(combatant);

    public void EndBonus(Combatant combatant) => currentSystem?.bonuses.EndBonus(combatant);

    public void ReviveBonus(Combatant combatant) => currentSystem?.bonuses.ReviveBonus(combatant);

    /// <summary>Tidies the scene after a battle: animations back to idle, the in-battle hold of a real-time battle, the leader's respawn.</summary>
    public void ClearObjectsAndAnimations()
    {
        EngineWrapper.Destroy(groupCenter);
        groupCenter = null;
        EngineWrapper.Destroy(combatantCenter);
        combatantCenter = null;
        if (Scene is { } scene && Halvex.Game.Combatants is { } combatants)
        {
            foreach (Combatant combatant in combatants.Get(true, Consider.No, Consider.Yes))
            {
                scene.ResetAnimations(combatant);
            }
            foreach (Combatant member in Halvex.Game.ActiveGroup.GetBattle())
            {
                if (!member.Status.IsDead)
                {
                    scene.ResetAnimations(member);
                }
            }
        }
        if (IsRealTime)
        {
            Halvex.Control.ClearInBattle();
        }
        PlayerHandler.Instance.AfterBattleSpawn();
    }

    // Looks and centres.

    /// <summary>Both sides face each other, dead or alive; without a user the active group's leader decides the sides.</summary>
    public void SetLooks(Combatant? user)
    {
        Combatant? reference = user ?? Halvex.Game.ActiveGroup.Leader;
        if (Halvex.Game.Combatants is not { } combatants)
        {
            return;
        }
        lookGroup.Clear();
        lookTargets.Clear();
        combatants.Get(lookGroup, reference, true, null, Consider.No, Consider.Ignore, Consider.Yes, null);
        combatants.Get(lookTargets, reference, true, null, Consider.Yes, Consider.Ignore, Consider.Yes, null);
        DoLookAt(user, lookGroup, lookTargets);
        lookGroup.Clear();
        lookTargets.Clear();
    }

    /// <summary>The group faces the enemies' centre and the enemies the group's; nothing when either is empty.</summary>
    public void DoLookAt(Combatant? user, List<Combatant>? group, List<Combatant>? enemies)
    {
        if (group is not { Count: > 0 } || enemies is not { Count: > 0 })
        {
            return;
        }
        GroupLookAt(user, group, GetGroupCenterPosition(enemies));
        GroupLookAt(user, enemies, GetGroupCenterPosition(group));
    }

    /// <summary>The user faces the centre of the targets.</summary>
    public void DoLookAt(Combatant? user, List<Combatant>? targets)
    {
        if (user != null && targets is { Count: > 0 })
        {
            UserLookAt(user, GetGroupCenterPosition(targets));
        }
    }

    /// <summary>The average position of the combatants with a scene object; zero when none has one.</summary>
    public static Vector3 GetGroupCenterPosition(List<Combatant>? combatants)
    {
        TryCenter(combatants, false, out Vector3 center);
        return center;
    }

    /// <summary>Each combatant not busy with an action, or the user, faces the position.</summary>
    public void GroupLookAt(Combatant? user, List<Combatant>? combatants, Vector3 position)
    {
        if (combatants == null)
        {
            return;
        }
        foreach (Combatant combatant in combatants)
        {
            if (combatant?.GameObject is { } gameObject
                && (combatant == user || combatant.Actions.ActionState == CombatantActionState.Available))
            {
                Face(gameObject, position);
            }
        }
    }

    public void UserLookAt(Combatant? user, Vector3 position)
    {
        if (user?.GameObject is { } gameObject)
        {
            Face(gameObject, position);
        }
    }

    // Turns on the game's horizontal plane only; on a grid the facing snaps to the nearest grid direction.
    private void Face(GameObject gameObject, Vector3 position)
    {
        Transform transform = gameObject.transform;
        Vector3 own = transform.position;
        if ((Halvex.GameSettings?.horizontalPlane ?? HorizontalPlaneType.XZ) == HorizontalPlaneType.XY)
        {
            position.z = own.z;
        }
        else
        {
            position.y = own.y;
        }
        transform.LookAt(position);
        if (grid != null)
        {
            Vector3 angles = transform.eulerAngles;
            transform.eulerAngles = new Vector3(angles.x, BattleGridHelper.GetDirectionRotation(gameObject, GridDirectionRotationType.Nearest, true), angles.z);
        }
    }

    /// <summary>The group centre object moved to the combatants' centre; unmoved when none counts, none when it never existed.</summary>
    public GameObject? GetGroupCenter(List<Combatant>? combatants) => MoveGroupCenter(combatants, false);

    /// <summary>As <see cref="GetGroupCenter"/>, from the combatants' battle spots where they have one.</summary>
    public GameObject? GetGroupBaseCenter(List<Combatant>? combatants) => MoveGroupCenter(combatants, true);

    private GameObject? MoveGroupCenter(List<Combatant>? combatants, bool useSpots)
    {
        if (TryCenter(combatants, useSpots, out Vector3 center))
        {
            // A scene change may have destroyed it.
            if (EngineObject.IsMissing(groupCenter))
            {
                groupCenter = new GameObject("_tmp");
                if (battleArena?.GameObject?.transform.parent is { } parent)
                {
                    groupCenter.transform.SetParent(parent);
                }
            }
            groupCenter.transform.position = center;
        }
        return groupCenter;
    }

    /// <summary>The combatant centre object at the centre of the living combatants in battle; at zero when none counts.</summary>
    public GameObject GetCombatantCenter()
    {
        if (EngineObject.IsMissing(combatantCenter))
        {
            combatantCenter = new GameObject();
        }
        lookGroup.Clear();
        Halvex.Game.Combatants?.Get(lookGroup, true, Consider.No, Consider.Yes);
        TryCenter(lookGroup, false, out Vector3 center);
        lookGroup.Clear();
        combatantCenter.transform.position = center;
        return combatantCenter;
    }

    /// <summary>The arena's scene object, or the combatant centre without one.</summary>
    public GameObject GetArenaCenter() => battleArena?.GameObject ?? GetCombatantCenter();

    private static bool TryCenter(List<Combatant>? combatants, bool useSpots, out Vector3 center)
    {
        center = Vector3.zero;
        int count = 0;
        if (combatants != null)
        {
            foreach (Combatant combatant in combatants)
            {
                if ((useSpots ? combatant?.Object.BattleSpot ?? combatant?.GameObject : combatant?.GameObject) is { } gameObject)
                {
                    center += gameObject.transform.position;
                    count++;
                }
            }
        }
        if (count == 0)
        {
            return false;
        }
        center /= count;
        return true;
    }

    // Gains: the store lives in its handler.

    /// <summary>Empties the collected loot, experience and status-value gains.</summary>
    public void ClearGains() => gains.ClearGains();

    public bool HasGains => gains.HasGains;

    /// <summary>An enemy of the player was defeated: the kill counts, its gains are taken and it leaves the battle.</summary>
    public void EnemyDefeated(Combatant combatant) => gains.EnemyDefeated(combatant);

    public void GetGainsFrom(Combatant? combatant) => gains.GetGainsFrom(combatant);

    public void AddLoot(InventorySystem.ItemGain? item) => gains.AddLoot(item);

    public void AddExperienceReward(int statusID, int exp, int level, int classLevel) => gains.AddExperienceReward(statusID, exp, level, classLevel);

    public void AddNormalStatusValueReward(int statusID, int value) => gains.AddNormalStatusValueReward(statusID, value);

    public void CollectGains(bool collectLoot, bool collectExp, bool showGains, bool autoCloseControlable, bool useItemBox, bool itemBoxAddType,
        string itemBoxID, float autoClose, IWaitingEvent? baseEvent, int next) =>
        gains.CollectGains(collectLoot, collectExp, showGains, autoCloseControlable, useItemBox, itemBoxAddType, itemBoxID, autoClose, baseEvent, next);

    /// <summary>The battle's part of a save: the player's largest battle group and, as the save settings say, the gains not yet collected.</summary>
    public DataObject SaveGame()
    {
        var data = new DataObject();
        Game.SaveGameMenuSettings? menu = Halvex.SaveGameMenu;
        if (menu?.savePlayerMaxBattleGroupSize ?? true)
        {
            data.Set("maxPlayerBattleGroupSize", maxPlayerBattleGroupSize);
        }
        if (menu?.saveBattleGains ?? true)
        {
            gains.SaveGame(data);
        }
        return data;
    }

    /// <summary>Empties the gains, then restores the saved part; without data the largest battle group stays as it is.</summary>
    public void LoadGame(DataObject? data)
    {
        ClearGains();
        if (data == null)
        {
            return;
        }
        Game.SaveGameMenuSettings? menu = Halvex.SaveGameMenu;
        maxPlayerBattleGroupSize = Halvex.GameSettings?.maxBattleGroup ?? maxPlayerBattleGroupSize;
        if ((menu?.savePlayerMaxBattleGroupSize ?? true) && data.Contains<int>("maxPlayerBattleGroupSize"))
        {
            data.Get("maxPlayerBattleGroupSize", ref maxPlayerBattleGroupSize);
            if (maxPlayerBattleGroupSize < 1)
            {
                // No group fights with fewer than one member; the groups are trimmed to the size taken.
                Engine.Diagnostics.Log.Warning("Save game \"battle\" sub-tree: \"maxPlayerBattleGroupSize\" "
                    + maxPlayerBattleGroupSize.ToString(global::System.Globalization.CultureInfo.InvariantCulture) + " is below 1; 1 is used.");
                maxPlayerBattleGroupSize = 1;
                PlayerHandler.Instance.CheckMaxBattleGroups();
            }
        }
        if (menu?.saveBattleGains ?? true)
        {
            gains.LoadGame(data);
        }
    }

    // Menu users and choosing combatants.

    public Combatant? GetMenuUser() => menuIndex >= 0 && menuIndex < menuUser.Count ? menuUser[menuIndex] : null;

    public bool MenuActive => menuUser.Count > 0;

    public int MenuCount => menuUser.Count;

    public int MenuIndex => menuIndex;

    public void AddMenuUser(Combatant combatant)
    {
        if (menuUser.Contains(combatant))
        {
            return;
        }
        menuUser.Add(combatant);
        if (menuUser.Count == 1)
        {
            CheckMenuIndex();
            Camera?.SetMenuUser(GetMenuUser()?.GameObject);
        }
    }

    public void CheckMenuIndex()
    {
        if (menuIndex < 0)
        {
            menuIndex = menuUser.Count - 1;
        }
        else if (menuIndex >= menuUser.Count)
        {
            menuIndex = 0;
        }
    }

    public void RemoveMenuUser(Combatant combatant)
    {
        if (!menuUser.Remove(combatant))
        {
            return;
        }
        if (menuUser.Count == 0)
        {
            Camera?.SetMenuUser(null);
            return;
        }
        CheckMenuIndex();
        Combatant current = menuUser[menuIndex];
        current.Battle.BattleMenu?.Reset(true);
        if (currentSystem != null)
        {
            current.Battle.TurnControlAllowed = combatant.Battle.TurnControlAllowed;
            current.Battle.TurnCameraControlAllowed = combatant.Battle.TurnCameraControlAllowed;
            combatant.Battle.TurnControlAllowed = AllowTurnControl.None;
            combatant.Battle.TurnCameraControlAllowed = AllowTurnControl.None;
            currentSystem.SelectingCombatant = current;
            TransferPlayerControl(current, false);
        }
        if (current.GameObject != null)
        {
            Camera?.SetMenuUser(current.GameObject);
        }
    }

    /// <summary>Ends every open menu as cancelled; closing one may take its user off the list at once.</summary>
    public void ClearMenuUsers()
    {
        if (menuUser.Count > 0)
        {
            List<Combatant> open = menuUser;
            menuUser = [];
            foreach (Combatant combatant in open)
            {
                combatant.Battle.EndBattleMenu(true);
            }
            open.Clear();
            menuUser = open;
        }
        Camera?.SetMenuUser(null);
    }

    public void ChangeMenuUserIndex(int change)
    {
        if (menuUser.Count < 2 || GetMenuUser() is not { } old || old.Battle.BattleMenu is not { Controlable: true } oldMenu)
        {
            return;
        }
        oldMenu.PlayUserChange();
        oldMenu.Reset(false);
        AllowTurnControl control = old.Battle.TurnControlAllowed;
        AllowTurnControl camera = old.Battle.TurnCameraControlAllowed;
        old.Battle.TurnControlAllowed = AllowTurnControl.None;
        old.Battle.TurnCameraControlAllowed = AllowTurnControl.None;
        menuIndex += change;
        CheckMenuIndex();
        Combatant current = menuUser[menuIndex];
        current.Battle.BattleMenu?.Reset(true);
        if (currentSystem != null)
        {
            current.Battle.TurnControlAllowed = control;
            current.Battle.TurnCameraControlAllowed = camera;
            currentSystem.SelectingCombatant = current;
            TransferPlayerControl(current, false);
        }
        if (current.GameObject != null)
        {
            Camera?.SetMenuUser(current.GameObject);
        }
    }

    public void ChangeMenuAbilityLevel(int change) => GetMenuUser()?.Battle.BattleMenu?.ChangeAbilityLevel(change);

    public void BattleMenuCanceled(Combatant user) => currentSystem?.BattleMenuCanceled(user);

    /// <summary>Takes the combatant out of the current system's turn order; nothing without a system.</summary>
    public void RemoveFromOrder(Combatant combatant) => currentSystem?.RemoveFromOrder(combatant);

    /// <summary>Moves the combatant in the current system's turn order; nothing without a system.</summary>
    public void OrderChange(Combatant combatant, int change) => currentSystem?.OrderChange(combatant, change);

    /// <summary>Hands player control to the selecting combatant for its turn, or with <paramref name="reset"/> back to the leader.</summary>
    public void TransferPlayerControl(Combatant? combatant, bool reset)
    {
        if (currentSystem is not { transferPlayerControl: true } system || combatant == null
            || (!reset && system.SelectingCombatant != combatant) || combatant.GameObject is not { } player
            || !combatant.IsPlayerControlled || combatant.IsAIControlled)
        {
            return;
        }
        ControlHandler control = Halvex.Control;
        if (!reset)
        {
            control.ControlledPlayer = player;
        }
        else if (control.ControlledPlayer == player)
        {
            control.ResetControlledPlayer();
        }
    }

    public void AddChoosingCombatant(Combatant combatant)
    {
        if (!IsRunning)
        {
            return;
        }
        if (!choosingCombatants.Contains(combatant))
        {
            choosingCombatants.Add(combatant);
        }
        if (combatant.GameObject != null)
        {
            Camera?.SetSelectingUser(combatant.GameObject);
        }
    }

    public void RemoveChoosingCombatant(Combatant combatant)
    {
        if (IsRunning)
        {
            choosingCombatants.Remove(combatant);
        }
    }

    public bool HasChoosingCombatants => choosingCombatants.Count > 0;

    public void ClearChoosingCombatants() => choosingCombatants.Clear();

    public bool CombatantClicked(Combatant combatant)
    {
        if (GetMenuUser() is { } user)
        {
            return user.Battle.BattleMenu?.CombatantClicked(combatant) ?? false;
        }
        return currentSystem?.CombatantClicked(combatant) ?? false;
    }

    public bool CombatantCursorOver(Combatant? combatant)
    {
        bool changed = combatant != cursorOverCombatant;
        cursorOverCombatant = combatant;
        ActiveBattleMenu? menu = null;
        if (GetMenuUser() is { } user)
        {
            menu = user.Battle.BattleMenu;
        }
        else if (SelectingCombatant is { } selecting && selecting.Actions.IsChoosing)
        {
            menu = selecting.Battle.BattleMenu;
        }
        return menu?.CombatantCursorOver(combatant, changed) ?? false;
    }

    public Combatant? CursorOverCombatant => cursorOverCombatant;

    public void ResetCursorOverCombatant() => cursorOverCombatant = null;

    /// <summary>Whether the running battle's target selection runs; true counts one up, false one down, never below 0.</summary>
    public bool IsTargetSelectionActive
    {
        get => RunningBattle.Current?.IsTargetSelectionActive ?? false;
        set => targetSelectionActive = Math.Max(0, targetSelectionActive + (value ? 1 : -1));
    }

    /// <summary>Whether battle info texts show now: in the field or in the current system, as the battle texts say.</summary>
    public bool DisplayInfoTexts
    {
        get
        {
            if (Halvex.BattleTexts is not { } texts)
            {
                return false;
            }
            if (currentSystem == null)
            {
                return texts.infoInField;
            }
            return type switch
            {
                BattleSystemType.TurnBased => texts.infoInTurnBased,
                BattleSystemType.ActiveTime => texts.infoInActiveTime,
                BattleSystemType.RealTime => texts.infoInRealTime,
                BattleSystemType.Phase => texts.infoPhase,
                _ => false,
            };
        }
    }

    /// <summary>Whether the action queue is performing an action.</summary>
    public bool HasActiveAction => RunningBattle.Current?.HasActiveAction ?? false;

    // Control blocks.

    public void DoBattleBlock(int add) =>
        DoBlock(battleBlocks, add, currentSystem?.playerControl == BattleControlBlock.Battle, currentSystem?.cameraControl == BattleControlBlock.Battle);

    public void DoAllActionsBlock(int add) =>
        DoBlock(allActionsBlocks, add, currentSystem?.playerControl == BattleControlBlock.AllActions, currentSystem?.cameraControl == BattleControlBlock.AllActions);

    public void DoPlayerActionsBlock(int add)
    {
        bool player = currentSystem != null ? currentSystem.playerControl == BattleControlBlock.PlayerActions : settings?.fieldMode.blockPlayerControl == true;
        bool camera = currentSystem != null ? currentSystem.cameraControl == BattleControlBlock.PlayerActions : settings?.fieldMode.blockCameraControl == true;
        DoBlock(playerActionsBlocks, add, player, camera);
    }

    public void DoBattleMenuBlock(int add)
    {
        bool player = currentSystem?.playerBattleMenu ?? settings?.fieldMode.playerBattleMenu ?? false;
        bool camera = currentSystem?.cameraBattleMenu ?? settings?.fieldMode.cameraBattleMenu ?? false;
        DoBlock(menuBlocks, add, player, camera);
    }

    // A block records what it took; its release gives back the latest record of its kind.
    private static void DoBlock(Stack<ControlTaken> taken, int add, bool player, bool camera)
    {
        ControlHandler control = Halvex.Control;
        if (add > 0)
        {
            for (int i = 0; i < add; i++)
            {
                taken.Push(new ControlTaken(player, camera));
                if (player)
                {
                    control.SetBlockPlayer(1, true);
                }
                if (camera)
                {
                    control.SetBlockCamera(1, true);
                }
            }
            return;
        }
        for (int i = 0; i < -add && taken.TryPop(out ControlTaken block); i++)
        {
            if (block.Player)
            {
                control.SetBlockPlayer(-1, true);
            }
            if (block.Camera)
            {
                control.SetBlockCamera(-1, true);
            }
        }
    }

    /// <summary>+1 blocks the move AI when the current system does not allow it; −1 releases a block taken so.</summary>
    public void DoMoveAIBlock(int add)
    {
        if (add > 0)
        {
            if (currentSystem is { allowMoveAI: false })
            {
                moveAIBlocks += add;
                Halvex.Control.SetBlockMoveAI(add);
            }
            return;
        }
        int release = Math.Min(-add, moveAIBlocks);
        moveAIBlocks -= release;
        Halvex.Control.SetBlockMoveAI(-release);
    }

    /// <summary>−1 lifts the battle-long block for the combatant during the part of its turn, +1 restores what it lifted.</summary>
    public void AllowPlayerTurnControl(int add, Combatant? combatant, AllowTurnControl state)
    {
        if (combatant?.GameObject is not { } player || currentSystem is not { } system)
        {
            return;
        }
        ControlHandler control = Halvex.Control;
        if (system.playerControl == BattleControlBlock.Battle && system.playerControlAllowTurn == state)
        {
            if (add < 0 && control.ControlledPlayer == player)
            {
                control.SetBlockPlayer(add, true);
                combatant.Battle.TurnControlAllowed = state;
            }
            else if (add > 0 && combatant.Battle.TurnControlAllowed == state)
            {
                control.SetBlockPlayer(add, true);
                combatant.Battle.TurnControlAllowed = AllowTurnControl.None;
            }
        }
        if (system.cameraControl == BattleControlBlock.Battle && system.cameraControlAllowTurn == state)
        {
            if (add < 0 && control.ControlledPlayer == player)
            {
                control.SetBlockCamera(add, true);
                combatant.Battle.TurnCameraControlAllowed = state;
            }
            else if (add > 0 && combatant.Battle.TurnCameraControlAllowed == state)
            {
                control.SetBlockCamera(add, true);
                combatant.Battle.TurnCameraControlAllowed = AllowTurnControl.None;
            }
        }
    }

    /// <summary>Whether the combatant's move AI may act now.</summary>
    public bool CanUseMoveAI(Combatant combatant)
    {
        if (Scene?.HasMoveAI(combatant) != true)
        {
            return false;
        }
        if (currentSystem is { } system)
        {
            bool inBattle = combatant.Battle.InBattle;
            if (!system.allowMoveAI
                || (system.blockInBattleMoveAI && inBattle && !(system.allowInTurnMoveAI && combatant.Battle.TurnState == CombatantTurnState.InTurn))
                || (inBattle && grid != null))
            {
                return false;
            }
            // In battle the leader may have left the scene; the range is kept to a battle member that is there.
            return !system.useMoveAIRange || system.moveAIRange.InRange(Halvex.Game.ActiveGroup.GetSpawnedBattleLeader(), combatant);
        }
        BattleSettings? battleSettings = BattleSettings;
        return battleSettings is not { useMoveAIRange: true } || battleSettings.moveAIRange.InRange(Halvex.Game.ActiveGroup.Leader, combatant);
    }

    // The battle's end.

    /// <summary>Decides victory or defeat after deaths; a decided outcome waits for the queue unless the system ends at once.</summary>
    public void CheckBattleEnd()
    {
        if (!IsRunning || WaitForLastAction || IsRealTimeArea)
        {
            return;
        }
        Halvex.Game.Combatants?.CheckDeath();
        if (IsAllEnemiesDefeated())
        {
            Decide(BattleOutcome.Victory);
            return;
        }
        Group player = Halvex.Game.ActiveGroup;
        bool defeated = true;
        if (currentSystem!.DefeatOnPlayerDeath)
        {
            defeated = player.Leader is not { } leader || leader.Status.IsDead;
        }
        else
        {
            foreach (Combatant member in player.GetBattle())
            {
                if (!member.Status.IsDead)
                {
                    defeated = false;
                    break;
                }
            }
        }
        if (defeated)
        {
            Decide(BattleOutcome.Defeat);
        }
    }

    private void Decide(BattleOutcome outcome)
    {
        if (currentSystem!.EndImmediately && actionHandler.CanEndBattle(true))
        {
            CarryOut(outcome);
        }
        else
        {
            waitForLastActionOutcome = outcome;
        }
    }

    /// <summary>Whether no enemy of the player's leader in battle, outside the player's group, is alive.</summary>
    public bool IsAllEnemiesDefeated()
    {
        if (Halvex.Game.Combatants is not { } combatants)
        {
            return true;
        }
        Group player = Halvex.Game.ActiveGroup;
        Combatant? leader = player.Leader;
        IReadOnlyList<Combatant> registered = combatants.Combatants;
        for (int i = 0; i < registered.Count; i++)
        {
            Combatant combatant = registered[i];
            if (combatant.Battle.InBattle && !combatant.Status.IsDead && combatant.Group != player && combatant.IsEnemy(leader))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Ends the running battle with the outcome, at once when the system and the queue allow it, else when the queue does.</summary>
    public void EndBattle(BattleOutcome outcome)
    {
        if (outcome == BattleOutcome.None || !IsRunning)
        {
            return;
        }
        Decide(outcome);
    }

    /// <summary>Drops a stored outcome; the battle runs on.</summary>
    public void CancelBattleEnd() => waitForLastActionOutcome = BattleOutcome.None;

    /// <summary>The outcome decided and waiting for the queue; none when nothing waits.</summary>
    public BattleOutcome StoredOutcome => waitForLastActionOutcome;

    private void CarryOut(BattleOutcome outcome)
    {
        switch (outcome)
        {
            case BattleOutcome.Victory:
                BattleVictory();
                break;
            case BattleOutcome.Escape:
                BattleEscaped();
                break;
            case BattleOutcome.Defeat:
                BattleLost();
                break;
            case BattleOutcome.LeaveArena:
                BattleLeftArena();
                break;
        }
    }

    public void BattleVictory() => Finish(BattleOutcome.Victory, false);

    public void BattleLost() => Finish(BattleOutcome.Defeat, true);

    /// <summary>Ends the battle as escaped, whatever is queued.</summary>
    public void BattleEscaped() => Finish(BattleOutcome.Escape, null);

    public void BattleLeftArena() => Finish(BattleOutcome.LeaveArena, null);

    // Counts the statistic, ends the battle, lets the winners (enemies of the leader, or the others) celebrate and tells the arena.
    private void Finish(BattleOutcome outcome, bool? enemiesWin)
    {
        if (!IsRealTime && Halvex.Statistic is { } statistic)
        {
            switch (outcome)
            {
                case BattleOutcome.Victory:
                    statistic.BattleWon();
                    break;
                case BattleOutcome.Defeat:
                    statistic.BattleLost();
                    break;
                default:
                    statistic.BattleEscaped();
                    break;
            }
        }
        List<Combatant>? winners = null;
        if (enemiesWin is { } enemies && BattleSettings is { playVictoryAnimation: true } && Halvex.Game.Combatants is { } combatants)
        {
            Group player = Halvex.Game.ActiveGroup;
            Combatant? leader = player.Leader;
            winners = [];
            foreach (Combatant combatant in combatants.GetAll())
            {
                if (combatant.Battle.InBattle && !combatant.Status.IsDead && combatant.IsEnemy(leader) == enemies
                    && (enemies ? combatant.Group != player : true))
                {
                    winners.Add(combatant);
                }
            }
            if (!enemies)
            {
                foreach (Combatant member in player.GetBattle())
                {
                    if (!member.Status.IsDead && member.Battle.InBattle && !winners.Contains(member))
                    {
                        winners.Add(member);
                    }
                }
            }
        }
        EndBattle();
        if (winners != null && Halvex.AnimationTypes is { } types)
        {
            foreach (Combatant winner in winners)
            {
                winner.Animations.Play(types.victoryID);
            }
        }
        battleArena?.BattleFinished(outcome);
    }

    /// <summary>Takes the combatant out of the battle: its battle state, object, spot, leadership, queued actions and menus.</summary>
    public void RemoveCombatant(Combatant combatant, bool died)
    {
        combatant.Battle.EndBattle();
        if (!died || !combatant.Setting.deathKeepPrefab)
        {
            combatant.Object.DestroyPrefab();
        }
        if (combatant.HasGroup && combatant.Group.BattleLeader == combatant)
        {
            combatant.Group.FindNewBattleLeader();
        }
        battleArena?.SetSpot(combatant, null);
        actionHandler.RemoveFromUser(combatant);
        actionHandler.RemoveTarget(combatant);
        RemoveChoosingCombatant(combatant);
        RemoveMenuUser(combatant);
        (currentSystem as TurnBasedBattle)?.FireHUDUpdate();
        CheckBattleEnd();
        CombatantRemoved?.Invoke(combatant);
    }

    /// <summary>A battle member was exchanged: the old one's actions go, the system and the player's control follow the new one.</summary>
    public void CombatantChanged(Combatant oldCombatant, Combatant? newCombatant)
    {
        actionHandler.RemoveFromUser(oldCombatant);
        actionHandler.RemoveTarget(oldCombatant);
        if (newCombatant != null)
        {
            currentSystem?.CombatantChanged(oldCombatant, newCombatant);
            List<Combatant> members = Halvex.Game.ActiveGroup.GetBattle();
            Combatant? first = members.Count > 0 ? members[0] : null;
            if ((first == oldCombatant || first == newCombatant) && newCombatant.GameObject is { } player)
            {
                Halvex.Control.ControlledPlayer = player;
            }
        }
        CombatantRemoved?.Invoke(oldCombatant);
        CombatantJoined?.Invoke(newCombatant);
    }

    // The player entered the first real-time area: the player's group and real-time groups fight without an arena.
    private void StartRealTimeAreaBattle()
    {
        Halvex.Control.SetInBattle(1);
        SetType(BattleSystemType.RealTime);
        DoBattleBlock(1);
        if (Halvex.Game.Combatants is { } combatants)
        {
            Group player = Halvex.Game.ActiveGroup;
            foreach (Combatant combatant in combatants.GetAll())
            {
                if (combatant.HasGroup && (combatant.Group == player || combatant.Group.BattleType == BattleSystemType.RealTime))
                {
                    Join(combatant);
                }
            }
        }
        StartBattle(false);
    }

    // The player left the last real-time area: the battle is cleared without a statistic or an arena.
    private void EndRealTimeAreaBattle()
    {
        EndBattle();
        gains.LeaveArea(currentSystem as RealTimeBattle);
        ClearObjectsAndAnimations();
        Halvex.Game.Combatants?.EndBattle();
        DoBattleBlock(-1);
        DoMoveAIBlock(-1);
        Halvex.Control.SetInBattle(-1);
        ClearBattle();
    }

    internal static void Reset()
    {
        instance = null;
    }

    private readonly record struct ControlTaken(bool Player, bool Camera);
}
