using HalvexFramework.Battles;

namespace HalvexFramework.Combatants;

/// <summary>A combatant's battle AI state: whether the AI plays it, and its behaviour and ruleset slots, which come with the AI.</summary>
public class CombatantAI : RetainedCombatantPart
{
    private bool aiControlled;
    private bool blocked;

    // Kept for each choice: the allies and enemies within battle range, and the empty preferred targets.
    private readonly List<Combatant> alliesInRange = [];
    private readonly List<Combatant> enemiesInRange = [];
    private readonly List<Combatant> noPreferred = [];

    public CombatantAI(Combatant owner)
        : base(owner)
    {
        aiControlled = owner.Setting.aiControlled;
        blocked = owner.Setting.aiStartBlocked;
    }

    /// <summary>The AI content or slots of the combatant changed.</summary>
    public event CombatantChanged? Changed;

    /// <summary>Whether a member of the player's group may be played by the AI.</summary>
    public bool AIControlled
    {
        get => aiControlled;
        set => aiControlled = value;
    }

    public bool Blocked
    {
        get => blocked;
        set => blocked = value;
    }

    /// <summary>The number of AI behaviour slots, equipped or not.</summary>
    public virtual int AIBehaviourSlotCount => 0;

    public virtual int AIRulesetSlotCount => 0;

    /// <summary>Whether a behaviour or ruleset of exactly the AI type is equipped.</summary>
    public virtual bool IsAITypeEquipped(int aiTypeID) => false;

    public virtual bool IsAIBehaviourEquipped(int aiBehaviourID) => false;

    public virtual bool IsAIRulesetEquipped(int aiRulesetID) => false;

    /// <summary>Makes the behaviour and ruleset slots from the definition.</summary>
    public virtual void Init()
    {
    }

    /// <summary>Real-time battles: the combatant to counter-attack next.</summary>
    public Combatant? RealTimeCounterTarget { get; set; }

    /// <summary>Real-time battles: seconds until the next automatic choice.</summary>
    public float RealTimeTimeout { get; set; }

    /// <summary>Forgets the counter target and starts the real-time timeout anew.</summary>
    public virtual void Clear()
    {
        RealTimeCounterTarget = null;
        RealTimeTimeout = Owner.Setting.aiTimeout;
    }

    /// <summary>The seconds left before the combatant chooses by AI.</summary>
    public float DecisionTime { get; set; }

    /// <summary>
    /// The action the AI chooses among the battle's allies and enemies: a counter attack it owes, else the base
    /// attack on a target in battle range; a none action when it is out of AI range, blocked, finds nothing,
    /// cannot reach its targets or cannot pay. None only when an owed counter attack cannot be made; the turn then ends.
    /// </summary>
    public virtual BaseAction? GetAction(List<Combatant> allies, List<Combatant> enemies)
    {
        Combatant owner = Owner;
        Battle? battle = Halvex.Battle;
        BaseAction? action;
        if (Halvex.BattleSettings is { useAIRange: true } settings
            && !settings.aiRange.InRange(owner, Halvex.Game.ActiveGroup.GetSpawnedBattleLeader()))
        {
            action = new NoneAction(owner, false);
            RealTimeTimeout = settings.aiRecheckTime;
            return CheckCost(action, battle);
        }
        if (RealTimeCounterTarget is { } counterTarget)
        {
            action = BaseAction.CreateAbility(owner, owner.Abilities.GetCounterAttack(), -2);
            action?.SetTarget(counterTarget);
        }
        else if (blocked)
        {
            action = new NoneAction(owner, false);
        }
        else
        {
            TargetHelper.GetCombatantsInRange(owner, allies, alliesInRange);
            TargetHelper.GetCombatantsInRange(owner, enemies, enemiesInRange);
            allies = alliesInRange;
            enemies = enemiesInRange;
            // Rulesets, behaviours and the definition's own battle AIs come with the AI content; the base attack follows them.
            action = (BaseAction?)GetBaseAttack(allies, enemies) ?? new NoneAction(owner, false);
        }
        if (action == null)
        {
            owner.Battle.EndTurnCommand(false);
            return null;
        }
        if (!action.IsType(ActionType.None))
        {
            action = CheckTargets(action, battle);
        }
        if (RealTimeCounterTarget != null)
        {
            RealTimeCounterTarget = null;
            RealTimeTimeout = 0;
        }
        else
        {
            RealTimeTimeout = owner.Setting.aiTimeout;
        }
        return CheckCost(action, battle);
    }

    private AbilityAction? GetBaseAttack(List<Combatant> allies, List<Combatant> enemies)
    {
        Combatant owner = Owner;
        if (owner.Status.Effects.BlockAttack || enemies.Count == 0
            || BaseAction.CreateAbility(owner, owner.Abilities.GetCurrentBaseAttack(), -2) is not { } attack)
        {
            return null;
        }
        CombatantSetting setting = owner.Setting;
        if (!(setting.attackGroupTarget && attack.SetGroupTarget()) && !(setting.attackIndividualTarget && attack.SetIndividualTarget()))
        {
            noPreferred.Clear();
            List<Combatant> preferred = setting.attackLastTarget && owner.Battle.LastTargets.Count > 0 ? owner.Battle.LastTargets : noPreferred;
            attack.AutoTarget(preferred, allies, enemies);
        }
        return attack;
    }

    // An action that can reach no target, or must walk where the move AI will not go, becomes a none action.
    private BaseAction CheckTargets(BaseAction action, Battle? battle)
    {
        Combatant owner = Owner;
        bool moveAI = battle != null && battle.CanUseMoveAI(owner);
        if (!action.HasTargets() && !(action.HasOutOfRangeTargets() && moveAI))
        {
            return new NoneAction(owner, false);
        }
        IBattleScene? scene = battle?.Scene;
        if (moveAI && !action.InRange())
        {
            if (scene == null || !scene.HasMoveAI(owner) || !scene.MoveAISetActionTarget(action))
            {
                return new NoneAction(owner, false);
            }
            action.moveToTarget = true;
        }
        else if (scene != null && scene.HasMoveAI(owner))
        {
            scene.MoveAIStop(owner);
        }
        return action;
    }

    // An action the owner cannot pay for in the battle running becomes a none action; equal values pass.
    private BaseAction CheckCost(BaseAction action, Battle? battle)
    {
        CombatantBattle bars = Owner.Battle;
        float cost = bars.UsedActionBar + action.ActionCost;
        bool tooDear = battle?.System switch
        {
            ActiveTimeBattle activeTime => cost > activeTime.maxTimebar,
            TurnBasedBattle or PhaseBattle => cost > bars.ActionBar,
            _ => false,
        };
        return tooDear ? new NoneAction(Owner, false) : action;
    }

    /// <summary>In a real-time battle, chooses when the timeout runs out or a counter is owed; the decision time runs down first.</summary>
    public virtual void Tick(float battleTime)
    {
        Combatant owner = Owner;
        if (!CanAct())
        {
            return;
        }
        TickDecisionTime(battleTime, false);
        if (!owner.Actions.CanChoose || Halvex.Battle is not { IsRealTime: true } || !owner.IsAggressive)
        {
            return;
        }
        if (owner.Setting is { limitAIRange: true, aiRange: { } groupRange } && owner.HasGroup && owner.Group.Leader != owner
            && !groupRange.InRange(owner, owner.Group.Leader))
        {
            return;
        }
        if (Halvex.BattleSettings is { useAIRange: true } settings
            && !settings.aiRange.InRange(owner, Halvex.Game.ActiveGroup.GetSpawnedBattleLeader()))
        {
            return;
        }
        if (RealTimeTimeout > 0)
        {
            RealTimeTimeout -= battleTime;
        }
        if (RealTimeTimeout <= 0 || RealTimeCounterTarget != null)
        {
            owner.Actions.Choose(true, true);
        }
    }

    /// <summary>Counts the decision time down and starts the choice when it runs out.</summary>
    public virtual void TickDecisionTime(float battleTime, bool checkConditions)
    {
        if ((checkConditions && !CanAct()) || DecisionTime <= 0 || !Owner.Actions.IsChoosing)
        {
            return;
        }
        DecisionTime -= battleTime;
        if (DecisionTime <= 0)
        {
            DecisionTime = 0;
            Owner.Actions.Choose(false, true);
        }
    }

    // The AI acts for a living, AI-controlled combatant in a running battle.
    private bool CanAct() => Owner.Battle.InBattle && Halvex.Control.InBattle && !Owner.Status.IsDead
        && Halvex.Battle is { IsRunning: true } && Owner.IsAIControlled;

    public void FireChanged() => Changed?.Invoke(Owner);
}
