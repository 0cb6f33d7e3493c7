using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Battles;

/// <summary>
/// A battle action from its choice to its end. The queue holds it, casts it, performs and ticks it; the kinds of
/// action say what they are, use and act with.
/// </summary>
public class BaseAction
{
    private SelectedDataHandler? selectedData;
    private VariableHandler? variables;
    private Combatant? user;

    /// <summary>The user's move AI walks into use range; the queue does not perform the action while it is set.</summary>
    public bool moveToTarget;

    public bool forceFoundTargets;

    public bool blockBattleCamera;

    /// <summary>The targets within use range; each kind makes the list.</summary>
    public List<Combatant>? target;

    /// <summary>Chosen targets out of use range.</summary>
    public List<Combatant>? outOfRange;

    /// <summary>Combatants that counter-attack the user when the action ends.</summary>
    public List<Combatant> counter = [];

    /// <summary>What the action's calculations hit, missed, blocked and struck critically.</summary>
    public ActionResults Results { get; } = new();

    /// <summary>The targets that counter the action once it ends.</summary>
    public List<Combatant> Counter { get; } = [];

    /// <summary>When set, called with the action at its end in place of the queue's finish.</summary>
    public Action<BaseAction>? finishedCallback;

    public Action<BaseAction>? subActionFinishedCallback;

    protected float castTime = -2;
    protected float castTimeMax = -1;
    protected bool castMove = true;
    protected bool isCasted;
    protected bool userConsumeDone;

    public Consider targetDead = Consider.No;

    public bool consumeTime = true;

    /// <summary>An automatic attack: no action-cost bookkeeping at its end.</summary>
    public bool autoAttackFlag;

    public float actionCost;

    /// <summary>The battle system was told that the action performs.</summary>
    public bool isPerforming;

    /// <summary>The battle system handled the action's end.</summary>
    public bool notifiedFinished;

    public bool endPhaseFlag;

    public float damageMultiplier = 1;

    public BaseAction()
    {
    }

    protected BaseAction(Combatant? user)
    {
        this.user = user;
    }

    /// <summary>The acting combatant; none for an action without one.</summary>
    public Combatant? User
    {
        get => user;
        protected set => user = value;
    }

    public float ActionCost => actionCost;

    public bool ConsumeTime
    {
        get => consumeTime;
        set => consumeTime = value;
    }

    /// <summary>The action's local variables, made on first use.</summary>
    public VariableHandler Variables
    {
        get => variables ??= new VariableHandler(false);
        set => variables = value;
    }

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

    public virtual bool ConsumeDone
    {
        get => userConsumeDone;
        set => userConsumeDone = value;
    }

    public virtual void ConsumeCosts() => userConsumeDone = true;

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

    /// <summary>A new action of the user using the ability (-1 its highest usable level, -2 the level in use); none until ability actions come.</summary>
    public static BaseAction? CreateAbility(Combatant user, AbilityShortcut? ability, int lvl) => null;

    /// <summary>Picks the targets itself, the preferred ones first; whether targets were set. An action of a kind without targets sets none.</summary>
    public virtual bool AutoTarget(List<Combatant>? preferredTargets, List<Combatant> allies, List<Combatant> enemies) => false;

    /// <summary>Whether the shortcut allows cancelling the cast; an action without a cast-time shortcut does not.</summary>
    public virtual bool CanCancelCasting() => false;

    /// <summary>Cancels the cast when allowed; whether it was cancelled. An action without a cast-time shortcut is never cancelled.</summary>
    public virtual bool CancelCasting() => false;

    /// <summary>Starts casting when the action has a cast time; an action of a kind without one never casts.</summary>
    public virtual bool IsCasting() => false;

    public virtual bool TargetNone() => false;

    public virtual bool InRange(Combatant combatant) => true;

    /// <summary>Whether the action's targets are within its use range; a kind without a range is always in range.</summary>
    public virtual bool InRange() => true;

    /// <summary>The object the action acts with (its ability or item, or the action it wraps); none for other actions.</summary>
    public virtual object? GetSelectedData() => null;

    public virtual bool CanUse() => user != null;

    /// <summary>The queue took the action.</summary>
    public virtual void ActionAdded()
    {
    }

    /// <summary>Whether the targets react aggressively to being targeted; the kinds that target check.</summary>
    public virtual void CheckTargetAggressive()
    {
    }

    /// <summary>Starts the action's battle events; each kind performs itself.</summary>
    public virtual void PerformAction()
    {
    }

    /// <summary>Drops the remaining battle events and stops the running one; it still ends normally.</summary>
    public virtual void StopAction()
    {
    }

    /// <summary>Advances the running battle event.</summary>
    public virtual void Tick()
    {
    }

    /// <summary>Moves the user towards its target while it must walk into range.</summary>
    public virtual void MoveAITick()
    {
    }

    /// <summary>Takes the combatant out of the targets.</summary>
    public void RemoveTarget(Combatant combatant) => target?.Remove(combatant);

    public bool HasTarget(Combatant combatant) => target != null && target.Contains(combatant);

    /// <summary>The action's selected data: what it acts with under "action", made on first use; none when it acts with nothing.</summary>
    public SelectedDataHandler? SelectedData =>
        selectedData ??= SelectedDataHelper.CreateSelectedData(SelectedDataHelper.Action, GetSelectedData());
}
