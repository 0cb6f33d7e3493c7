using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Events;

namespace HalvexFramework.Battles;

/// <summary>
/// One hit of a damage dealer that plays its own battle events: it deals the wrapped action's effect on the one
/// combatant hit. It is never queued, takes no turn and has no cost; while it runs it counts as an active action.
/// </summary>
public class DamageDealerAction : BaseAction
{
    private readonly BaseAction baseAction;
    private List<BattleEvent>? hitEvents;

    public DamageDealerAction(BaseAction action, List<Combatant> target, List<BattleEvent> events)
        : base(action.User)
    {
        baseAction = action;
        this.target = target;
        hitEvents = events;
        CheckActionAffiliation();
    }

    /// <summary>The action whose damage the hit deals.</summary>
    public BaseAction Wrapped => baseAction;

    public override bool IsType(ActionType type) => false;

    public override bool ConsumeDone
    {
        get => baseAction.ConsumeDone;
        set => baseAction.ConsumeDone = value;
    }

    public override bool CanTarget(Combatant combatant) => baseAction.CanTarget(combatant);

    public override object? GetSelectedData() => baseAction;

    protected override void ActionStartSetup(List<BattleEvent> events)
    {
    }

    protected override void ActionEndSetup()
    {
    }

    /// <summary>The wrapped action's calculation on these targets; its counts become this action's.</summary>
    public override void Calculate(List<Combatant> targets, float damageFactor, bool animate)
    {
        baseAction.Calculate(targets, damageFactor, animate);
        results = baseAction.results;
    }

    public override void AutoActivateUserDamageDealers(bool activate)
    {
    }

    public override bool CheckDamageDealer(DamageDealer dealer) => false;

    public override string[] GetActivationTags() => [];

    public override DamageDealerActivation? GetDamageDealerActivation() => null;

    /// <summary>Raises the running-action blocks, then plays the hit's events, or calculates at once without any.</summary>
    public override void PerformAction()
    {
        Battle? battle = Halvex.Battle;
        TakeBlocks(battle, false);
        battle?.Actions.AddActive(this);
        if (CanUse() && User is { } user)
        {
            if (target != null)
            {
                for (int i = 0; i < target.Count; i++)
                {
                    Combatant hit = target[i];
                    if (hit != null && user.IsEnemy(hit))
                    {
                        hit.CheckAggressive(AggressionType.OnAction, user);
                        hit.Battle.SetAttackedBy(user, true);
                    }
                }
            }
            if (baseAction.IsType(ActionType.Ability) || baseAction.IsType(ActionType.Attack) || baseAction.IsType(ActionType.Item))
            {
                user.Battle.LastTargets = target;
            }
            if (hitEvents is { Count: > 0 })
            {
                SetEvents(hitEvents);
                hitEvents = null;
                StartNextEvent();
                return;
            }
            if (target is { Count: > 0 })
            {
                Calculate(target, 1, true);
            }
        }
        EventEnded();
    }

    /// <summary>The next hit event starts; after the last the hit ends: blocks lowered, the battle checked for its end.</summary>
    public override void EventEnded()
    {
        if (Dropped)
        {
            return;
        }
        if (HasEventsLeft)
        {
            StartNextEvent();
            return;
        }
        ClearActiveEvent();
        DestroyCreatedRayObject();
        Battle? battle = Halvex.Battle;
        battle?.Actions.RemoveActive(this);
        battle?.CheckBattleEnd();
        GiveBackBlocks(battle);
    }
}
