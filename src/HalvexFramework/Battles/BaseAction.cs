using Engine.Objects;
using HalvexFramework.Abilities;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.GUISystem;
using HalvexFramework.Game;
using HalvexFramework.Grid;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.Utilities;

namespace HalvexFramework.Battles;

/// <summary>
/// A battle action from its choice to its end. The queue holds it, casts it, performs and ticks it; its battle
/// events carry it on and tell it when they end, and after the last one it settles its cost, queues counter
/// attacks and ends its user's turn as the battle system wants.
/// </summary>
public partial class BaseAction : IEventStarter
{
    private CombatantAffiliationType actionAffiliation = CombatantAffiliationType.Player;
    private SelectedDataHandler? selectedData;
    private VariableHandler? variables;
    private Dictionary<string, List<GameObject>>? foundObjects;
    private Combatant? user;
    private ActionEventRun eventRun;
    private UserDamageDealers userDealers;
    private GridPath? gridPath;

    public bool forceFoundTargets;

    /// <summary>The user's move AI walks into use range; the queue does not perform the action while it is set.</summary>
    public bool moveToTarget;

    public bool blockBattleCamera;

    /// <summary>The targets within use range; each kind makes the list.</summary>
    public List<Combatant>? target;

    /// <summary>Chosen targets out of use range.</summary>
    public List<Combatant>? outOfRange;

    // The targets the action was aimed at that its latest target check found out of use range.
    private List<Combatant>? aimedOutOfReach;

    /// <summary>Combatants that counter-attack the user when the action ends.</summary>
    public List<Combatant> counter = [];

    /// <summary>What the latest calculation hit, missed, blocked and struck critically.</summary>
    public ActionResults? results;

    /// <summary>When set, called with the action at its end in place of the queue's finish.</summary>
    public ActionFinished? finishedCallback;

    /// <summary>Per-target previews of the changes, for console texts.</summary>
    public Dictionary<Combatant, StatusChangeInformation>? statusChangesTarget;

    protected float castTime = -2;
    protected float castTimeMax = -1;
    protected bool castMove = true;
    protected bool isCasted;

    /// <summary>Called by the parent action when this one ends as its sub action.</summary>
    public ActionFinished? subActionFinishedCallback;

    protected bool userConsumeDone;

    public Consider targetDead = Consider.No;

    public bool consumeTime = true;

    /// <summary>An automatic attack: no action-cost bookkeeping at its end.</summary>
    public bool autoAttackFlag;

    public float actionCost;

    /// <summary>The action forced its shortcut's tooltip; it stays set once the tooltip is removed.</summary>
    public bool tooltipDisplayed;

    /// <summary>The battle system was told that the action performs.</summary>
    public bool isPerforming;

    /// <summary>The battle system handled the action's end.</summary>
    public bool notifiedFinished;

    public bool endPhaseFlag;

    /// <summary>A target point was chosen, so random targeting is skipped.</summary>
    public bool rayTargetSet;

    public Engine.Mathematics.Vector3 rayPoint;

    /// <summary><see cref="rayObject"/> was made for this action and goes with its end.</summary>
    public bool rayObjectCreated;

    public GameObject? rayObject;

    public float damageMultiplier = 1;

    // The pool that made the action, and whether it came back to it.
    internal ActionPool? pool;
    internal bool ended;

    private ActionBlocks blocks;

    // Ended with its battle where it stood: nothing of it runs on.
    private bool dropped;

    // Its shortcut was made the user's active one and its end has not cleared it yet.
    private bool setActive;

    // The caption its start showed and its time to close then: it ends with the action, so it never stands over what
    // comes next.
    private GUIBox? infoBox;
    private float infoTimeAtShow;

    public BaseAction()
    {
    }

    protected BaseAction(Combatant? user)
    {
        this.user = user;
    }

    /// <summary>Back to the state of a new action without a user, for its pool to hand it out again; each kind clears its own part.</summary>
    internal virtual void Clear()
    {
        actionAffiliation = CombatantAffiliationType.Player;
        selectedData = null;
        variables = null;
        foundObjects = null;
        user = null;
        eventRun.Reset();
        userDealers.Clear();
        forceFoundTargets = false;
        moveToTarget = false;
        blockBattleCamera = false;
        // Not cleared: the user's last targets may be this list.
        target = null;
        outOfRange = null;
        aimedOutOfReach?.Clear();
        counter.Clear();
        results = null;
        finishedCallback = null;
        statusChangesTarget = null;
        castTime = -2;
        castTimeMax = -1;
        castMove = true;
        isCasted = false;
        subActionFinishedCallback = null;
        userConsumeDone = false;
        targetDead = Consider.No;
        consumeTime = true;
        autoAttackFlag = false;
        actionCost = 0;
        tooltipDisplayed = false;
        isPerforming = false;
        notifiedFinished = false;
        endPhaseFlag = false;
        rayTargetSet = false;
        rayPoint = default;
        rayObjectCreated = false;
        rayObject = null;
        damageMultiplier = 1;
        GridPath = null;
        blocks = default;
        dropped = false;
        setActive = false;
        infoBox = null;
        infoTimeAtShow = 0;
    }

    /// <summary>The acting combatant; none for an action without one.</summary>
    public Combatant? User
    {
        get => user;
        protected set => user = value;
    }

    public float ActionCost => actionCost;

    /// <summary>The route the user walks during the action; a new path clears the one it replaces, and the action's end clears it.</summary>
    public GridPath? GridPath
    {
        get => gridPath;
        set
        {
            if (gridPath != null && gridPath != value)
            {
                gridPath.Clear();
            }
            gridPath = value;
        }
    }

    /// <summary>Forgets the grid path without clearing it, for a kind that finished the path itself.</summary>
    protected void ForgetGridPath() => gridPath = null;

    public bool ConsumeTime
    {
        get => consumeTime;
        set => consumeTime = value;
    }

    public CombatantAffiliationType ActionAffiliation => actionAffiliation;

    public Consider TargetDead => targetDead;

    /// <summary>The results of the latest calculation; a fresh, empty record before the first.</summary>
    public ActionResults Results => results ??= new ActionResults();

    /// <summary>The targets that counter the action once it ends.</summary>
    public List<Combatant> Counter => counter;

    /// <summary>The action's local variables, made on first use.</summary>
    public VariableHandler Variables
    {
        get => variables ??= new VariableHandler(false);
        set => variables = value;
    }

    /// <summary>The action's selected data: what it acts with under "action", made on first use; none when it acts with nothing.</summary>
    public SelectedDataHandler? SelectedData
    {
        get => selectedData ??= SelectedDataHelper.CreateSelectedData(SelectedDataHelper.Action, GetSelectedData());
        set => selectedData = value;
    }

    public Dictionary<string, List<GameObject>> FoundObjects
    {
        get => foundObjects ??= [];
        set => foundObjects = value;
    }

    /// <summary>The battle events still to run.</summary>
    public IReadOnlyList<BattleEvent> Events => eventRun.Events;

    public BattleEvent? ActiveEvent => eventRun.Active;

    /// <summary>The sub actions that have not finished.</summary>
    public IReadOnlyList<BaseAction> SubActions => eventRun.SubActions;

    GameObject? IEventStarter.GameObject => user?.GameObject;

    /// <summary>Whether the action is of the kind; the kinds answer for themselves, a plain action is of none.</summary>
    public virtual bool IsType(ActionType type) => false;

    /// <summary>The shortcut the action uses; none for an action that uses none.</summary>
    public virtual IShortcut? Shortcut => null;

    public virtual string GetName() => string.Empty;

    public virtual void SetTarget(Combatant target)
    {
    }

    public virtual void SetTargets(List<Combatant> targets)
    {
    }

    public virtual bool AutoTarget(List<Combatant>? preferredTargets, List<Combatant> allies, List<Combatant> enemies) => false;

    public virtual bool ForceFoundTargets(List<Combatant>? preferredTargets, List<Combatant> allies, List<Combatant> enemies) => false;

    public virtual bool SetGroupTarget() => false;

    public virtual bool SetIndividualTarget() => false;

    public virtual bool ConsumeDone
    {
        get => userConsumeDone;
        set => userConsumeDone = value;
    }

    public virtual void ConsumeCosts() => userConsumeDone = true;

    public virtual void CreateStatusChangeInfos()
    {
    }

    public virtual bool CanTarget(Combatant combatant) => combatant == user;

    public virtual float CastTime
    {
        get => castTime;
        set => castTime = value;
    }

    public virtual float CastTimeMax => castTimeMax;

    public virtual bool CastMove => castMove;

    public virtual bool IsCasted
    {
        get => isCasted;
        set => isCasted = value;
    }

    /// <summary>Starts casting when the action's shortcut has a cast time; whether it started.</summary>
    public virtual bool IsCasting()
    {
        if (Shortcut is not ICastTime cast || isCasted || castTime >= 0)
        {
            return false;
        }
        float time = cast.GetCastTime(user);
        if (time <= 0)
        {
            return false;
        }
        castTimeMax = time;
        castMove = cast.CanCastMove();
        castTime = 0;
        if (user == null)
        {
            return true;
        }
        Halvex.Battle.Actions.AddCasting(this);
        user.Actions.CastAction(this);
        cast.PlayCastAudio(user);
        cast.CastTimeSettings?.StartCastingEvent(user, SelectedDataHelper.CreateSelectedData(SelectedDataHelper.Action, Shortcut));
        if (ConsoleDisplaysActions)
        {
            CreateStatusChangeInfos();
            cast.ShowCastingConsoleText(user, target, statusChangesTarget);
        }
        return true;
    }

    public virtual bool CanCancelCasting() => Shortcut is ICastTime cast && cast.CanCancelCasting();

    /// <summary>Cancels a cast that has begun to run; false when the cast is done, not running or not cancelable.</summary>
    public virtual bool CancelCasting()
    {
        if (Shortcut is not ICastTime cast || isCasted || castTime <= 0 || !cast.CanCancelCasting())
        {
            return false;
        }
        Halvex.Battle.Actions.RemoveCasting(this);
        if (user != null)
        {
            cast.CastTimeSettings?.CancelCastingEvent(user, SelectedDataHelper.CreateSelectedData(SelectedDataHelper.Action, Shortcut));
        }
        if (ConsoleDisplaysActions)
        {
            CreateStatusChangeInfos();
            cast.ShowCancelCastingConsoleText(user, target, statusChangesTarget);
        }
        return true;
    }

    // Every target chosen left the reach before the action's turn came and no other was found: the action is called
    // off, and says so by its cancel line, naming those it was aimed at and can no longer reach (not every foe out
    // of reach), rather than vanish without a word.
    private void ReportTargetsOutOfReach()
    {
        if (user is { Status.IsDead: false } && target is not { Count: > 0 } && aimedOutOfReach is { Count: > 0 } && ConsoleDisplaysActions
            && Shortcut is ICastTime cast)
        {
            CreateStatusChangeInfos();
            cast.ShowCancelCastingConsoleText(user, aimedOutOfReach, statusChangesTarget);
        }
    }

    public virtual void SetRandomTarget()
    {
    }

    /// <summary>Whether the action needs no combatant targets.</summary>
    public virtual bool TargetNone() => false;

    public virtual bool InRange(Combatant? combatant) => true;

    public virtual bool InRange(Engine.Mathematics.Vector3 position) => true;

    /// <summary>The object the action acts with (its ability or item, or the action it wraps); none for other actions.</summary>
    public virtual object? GetSelectedData() => null;

    public virtual bool CanUse() => user != null;

    /// <summary>The queue took the action.</summary>
    public virtual void ActionAdded()
    {
    }

    /// <summary>The kind's start: info and console texts, costs and the battle events it adds to the list.</summary>
    protected virtual void ActionStartSetup(List<BattleEvent> events)
    {
    }

    /// <summary>Lets the battle camera look at what this action's calculation hit.</summary>
    /// <summary>Shows the action's info text for its user; the box closes when the action ends, if its time has not run out before.</summary>
    protected void ShowInfo(BattleInfo? info, string text)
    {
        if (info?.Show(user, text) is { } shown)
        {
            infoBox = shown;
            infoTimeAtShow = shown.closeAfter;
        }
    }

    private void EndInfo()
    {
        BattleInfo.End(infoBox, infoTimeAtShow);
        infoBox = null;
    }

    protected void LookAtDamage(List<Combatant> targets) => Halvex.Battle.Camera?.SetLatestDamage(this, targets);

    /// <summary>Applies the action to the targets.</summary>
    public virtual void Calculate(List<Combatant> targets, float damageFactor, bool animate)
    {
    }

    /// <summary>The kind's end, before the cost and the turn are settled.</summary>
    protected virtual void ActionEndSetup()
    {
    }

    public virtual string[] GetActivationTags() => [];

    /// <summary>The record of what the dealers this action switches on get; none for kinds without one.</summary>
    public virtual DamageDealerActivation? GetDamageDealerActivation() => null;

    /// <summary>Whether the dealer takes this action's damage without a matching tag.</summary>
    public virtual bool CheckDamageDealer(DamageDealer dealer) => false;

    /// <summary>
    /// Switches the damage dealers of the user's object and its children that take part now on with this action,
    /// or off: outside a battle those auto-activated in the field, in one those of the running system and grid use.
    /// </summary>
    public virtual void AutoActivateUserDamageDealers(bool activate)
    {
        List<DamageDealer>? dealers = userDealers.Gather(user);
        if (dealers == null)
        {
            return;
        }
        string[]? tags = activate ? GetActivationTags() : null;
        DamageDealerActivation? activation = activate ? GetDamageDealerActivation() : null;
        for (int i = 0; i < dealers.Count; i++)
        {
            DamageDealer dealer = dealers[i];
            dealer.SetAction(activate ? this : null);
            dealer.SetDamageActive(activate, tags);
            if (activate && dealer.DamageActive)
            {
                activation?.Add(dealer, user);
            }
        }
    }

    /// <summary>Starts the action: control blocks, target checks, then its battle events, or one calculation without any.</summary>
    public virtual void PerformAction()
    {
        Battle? battle = Halvex.Battle;
        TakeBlocks(battle, true);
        battle?.Actions.AddActive(this);
        PerformCheckTargets();
        CheckActionAffiliation();
        if (!CanUse() || user == null)
        {
            ReportTargetsOutOfReach();
            EventEnded();
            return;
        }
        if (target != null)
        {
            foreach (Combatant combatant in target)
            {
                if (combatant != null && user.IsEnemy(combatant))
                {
                    combatant.CheckAggressive(AggressionType.OnAction, user);
                    combatant.Battle.SetAttackedBy(user, true);
                }
            }
        }
        if (IsType(ActionType.Ability) || IsType(ActionType.Attack) || IsType(ActionType.Item))
        {
            user.Battle.LastTargets = target;
        }
        user.Actions.ActionState = CombatantActionState.InAction;
        battle?.Camera?.SetLatestUser(this);
        ActionStartSetup(eventRun.Begin());
        if (eventRun.HasEventsLeft)
        {
            // Shown as the user's shortcut in use while its events play, whoever chose it.
            user.Shortcuts.Active = Shortcut;
            setActive = true;
            ShowTooltip();
            StartNextEvent();
            return;
        }
        if (target is { Count: > 0 })
        {
            Calculate(target, 1, true);
        }
        EventEnded();
    }

    /// <summary>The running battle event ended: the next one starts, or the action ends once its sub actions have.</summary>
    public virtual void EventEnded()
    {
        if (dropped)
        {
            return;
        }
        if (eventRun.HasEventsLeft)
        {
            StartNextEvent();
            return;
        }
        eventRun.ClearActive();
        if (eventRun.HasSubActions)
        {
            return;
        }
        Battle? battle = Halvex.Battle;
        GiveBackBlocks(battle);
        DestroyCreatedRayObject();
        EndInfo();
        if (endPhaseFlag && battle?.System is PhaseBattle phase)
        {
            phase.ClearCurrentFaction();
        }
        if (user == null)
        {
            Finish(battle);
            return;
        }
        ActionEndSetup();
        GridPath = null;
        user.Actions.CheckActionCombos(this);
        user.Shortcuts.Active = null;
        setActive = false;
        RemoveTooltip();
        if (!user.Status.IsDead && !autoAttackFlag)
        {
            ActionSettlement.SettleCost(user, battle, actionCost, consumeTime);
        }
        if (battle?.System is not { Type: BattleSystemType.RealTime })
        {
            ActionSettlement.QueueCounters(counter, user, battle);
        }
        user.Actions.ActionState = CombatantActionState.EndingAction;
        if (battle?.System is not { } system || system.Type is BattleSystemType.TurnBased or BattleSystemType.Phase
            || IsType(ActionType.CounterAttack) || !user.Battle.CanEndTurn)
        {
            TurnEndCallback();
        }
        else
        {
            user.Battle.EndTurn(TurnEndCallback);
        }
    }

    /// <summary>The running-action blocks, and with <paramref name="turnControl"/> the lift of the user's turn control, held until <see cref="GiveBackBlocks"/>.</summary>
    protected void TakeBlocks(Battle? battle, bool turnControl) => blocks.Take(battle, turnControl, user);

    /// <summary>Gives back what <see cref="TakeBlocks"/> took, once.</summary>
    protected void GiveBackBlocks(Battle? battle) => blocks.GiveBack(battle, user);

    /// <summary>The action ended with its battle; nothing of it runs on.</summary>
    protected bool Dropped => dropped;

    /// <summary>
    /// Its battle is over: the action ends where it stands, without its calculation, cost, counters or turn end. Its
    /// running event and its sub actions are let go without a word, and what it took is given back, so nothing of it
    /// runs on into the field; the queue that held it hands it back to the pool.
    /// </summary>
    internal void Drop()
    {
        if (dropped)
        {
            return;
        }
        dropped = true;
        eventRun.Drop();
        Battle? battle = Halvex.Battle;
        GiveBackBlocks(battle);
        DestroyCreatedRayObject();
        EndInfo();
        GridPath = null;
        // The HUDs would otherwise show the shortcut in use on after the battle.
        if (setActive && user != null)
        {
            user.Shortcuts.Active = null;
            setActive = false;
        }
        RemoveTooltip();
        moveToTarget = false;
    }

    /// <summary>The user's turn is over: the move AI is told, the action leaves the active list and reports its end.</summary>
    public void TurnEndCallback()
    {
        Battle? battle = Halvex.Battle;
        if (user != null)
        {
            user.Actions.ActionState = CombatantActionState.Available;
            if (!IsType(ActionType.Death) && (IsType(ActionType.CounterAttack) || !user.Actions.DequeueNextAction())
                && battle != null && battle.CanUseMoveAI(user))
            {
                user.Object.MoveAI?.ActionFinished(target);
            }
        }
        Finish(battle);
    }

    private void Finish(Battle? battle)
    {
        battle?.Actions.RemoveActive(this);
        battle?.CheckBattleEnd();
        if (finishedCallback != null)
        {
            finishedCallback(this);
        }
        else
        {
            battle?.Actions.Finished(this);
            battle?.ActionPool.Return(this);
        }
    }

    /// <summary>Forces the shortcut's tooltip while the tooltip settings show actions of this user's side.</summary>
    public void ShowTooltip()
    {
        if (Shortcut is not { } shortcut || user == null || Halvex.MenuSettings?.tooltip is not { } settings)
        {
            return;
        }
        bool shown = user.IsPlayerControlled
            ? settings.playerActionTooltip && (!settings.noCounterTooltips || !IsType(ActionType.CounterAttack))
            : user.IsEnemy(Halvex.Game.ActiveGroup.Leader) ? settings.enemyActionTooltip : settings.allyActionTooltip;
        if (shown)
        {
            Halvex.GUI.Tooltip.ForceTooltip(shortcut, -1, false);
            tooltipDisplayed = true;
        }
    }

    /// <summary>Ends the tooltip this action forced, if it is still the forced one.</summary>
    public void RemoveTooltip()
    {
        if (tooltipDisplayed)
        {
            Halvex.GUI.Tooltip.RemoveForceTooltip(Shortcut);
        }
    }

    /// <summary>Takes the next battle event and starts it with this action as its starter.</summary>
    protected void StartNextEvent()
    {
        GetNextEvent();
        eventRun.Active!.StartEvent(this, user?.GameObject);
    }

    /// <summary>The battle events still to play become the given list.</summary>
    protected void SetEvents(List<BattleEvent> list) => eventRun.Set(list);

    protected bool HasEventsLeft => eventRun.HasEventsLeft;

    protected void ClearActiveEvent() => eventRun.ClearActive();

    /// <summary>Destroys the ray object when the action made it itself.</summary>
    protected void DestroyCreatedRayObject()
    {
        if (rayObject != null && rayObjectCreated)
        {
            EngineWrapper.Destroy(rayObject);
            rayObject = null;
        }
    }

    /// <summary>Takes the next battle event as the running one, sharing the action's variables, selected data and found objects.</summary>
    public void GetNextEvent()
    {
        if (!eventRun.TakeNext())
        {
            return;
        }
        BattleEvent active = eventRun.Active!;
        active.Variables = Variables;
        // An action that acts with nothing still gives all its events one selected data store.
        active.SelectedData = SelectedData ?? eventRun.SharedSelectedData();
        active.FoundObjects = FoundObjects;
    }

    /// <summary>Advances the running battle event by the game's frame time.</summary>
    public virtual void Tick() => eventRun.Active?.Tick(Halvex.Game.DeltaTime);

    /// <summary>Drops the remaining battle events and stops the running one and the sub actions; the action still ends normally.</summary>
    public virtual void StopAction() => eventRun.Stop();

    /// <summary>No further battle event starts; the running one finishes.</summary>
    public void ClearEvents() => eventRun.ClearEvents();

    /// <summary>Performs the action beside this one, outside the queue's order; this one ends after it.</summary>
    public void AddSubAction(BaseAction action, bool shareVariables, bool shareFoundObjects)
    {
        if (shareVariables)
        {
            action.Variables = Variables;
        }
        if (shareFoundObjects)
        {
            action.FoundObjects = FoundObjects;
        }
        action.finishedCallback = SubActionFinished;
        eventRun.AddSubAction(action);
        action.PerformAction();
    }

    public void SubActionFinished(BaseAction action)
    {
        if (!eventRun.RemoveSubAction(action))
        {
            return;
        }
        action.subActionFinishedCallback?.Invoke(action);
        if (!eventRun.HasSubActions && !eventRun.HasEventsLeft && eventRun.Active is not { Executing: true })
        {
            EventEnded();
        }
    }

    /// <summary>The player's own action, an enemy's of the active group's leader, or an ally's.</summary>
    public void CheckActionAffiliation()
    {
        if (user == null || user.IsPlayerControlled)
        {
            actionAffiliation = CombatantAffiliationType.Player;
        }
        else
        {
            actionAffiliation = user.IsEnemy(Halvex.Game.ActiveGroup.Leader) ? CombatantAffiliationType.Enemy : CombatantAffiliationType.Ally;
        }
    }

    /// <summary>
    /// An action of the ability at the level (-1: its highest usable level, -2: as it is), or none when the
    /// user may not use it now; a counter attack is not held back by the battle's time.
    /// </summary>
    public static AbilityAction? CreateAbility(Combatant user, AbilityShortcut? ability, int level)
    {
        if (ability == null)
        {
            return null;
        }
        if (level == -1)
        {
            ability.SetHighestUseLevel(user);
        }
        else if (level >= 0)
        {
            ability.SetUseLevel(level);
        }
        return ability.CanUse(user, ability.Type != Abilities.AbilityActionType.CounterAttack, true) ? ability.CreateAction(user) : null;
    }

    public static EscapeAction CreateEscape(Combatant user) => new(user);

    public static DeathAction CreateDeath(Combatant user, bool natural) => new(user, natural);

    public static ChangeMemberAction CreateChangeMember(Combatant user, Combatant member) => new(user, member);

    void IEventStarter.DontDestroy()
    {
    }

    void IEventStarter.OnSceneLoaded()
    {
    }

    protected static bool ConsoleDisplaysActions => Halvex.ConsoleSettings is { displayActions: true };

    /// <summary>The console settings while they print action lines, else none.</summary>
    protected static TextSystem.ConsoleSettings? ActionConsole => Halvex.ConsoleSettings is { displayActions: true } console ? console : null;

    /// <summary>The definition's own line while its switch is on (none when it has none), else the console settings' one.</summary>
    protected static T? ConsoleText<T>(bool own, T? text, T fallback)
        where T : TextSystem.BaseConsoleText => own ? text : fallback;
}
