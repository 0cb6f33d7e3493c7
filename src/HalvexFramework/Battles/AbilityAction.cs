/*
 * Carries one use of an ability through a battle, from setup to the bookkeeping at its end. An
 * instance is set up by the public constructor, or by the empty one followed by Use; both finish
 * in Start, which takes targeting and cost data from the ability's active level. ActionStartSetup
 * then announces the action, extends its targets and chooses its battle events, Calculate applies
 * the ability, and ActionEndSetup records the use and starts the reuse time. ConsumeDone and
 * experienceGained carry over between Calculate calls, so an animation that hits several times
 * pays and earns once.
 */
using HalvexFramework.Events;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Battles;

/// <summary>An ability in battle: a base attack, a counter attack or an ability of the user.</summary>
public class AbilityAction : TargetRangeAction
{
    /// <summary>
    /// Null between Clear and the next Use; most members read it without a check, so they must not
    /// be called in that gap.
    /// </summary>
    private AbilityShortcut ability;
    /// <summary>
    /// Set by the first Calculate that reaches the use, and reset by Clear so that a pooled action
    /// can earn again.
    /// </summary>
    private bool experienceGained;

    public AbilityAction(Combatant user, AbilityShortcut ability)
        : base(user)
    {
        this.ability = ability;
        Start();
    }

    // For the action pool, which sets it up with Use.
    internal AbilityAction()
        : base(null)
    {
        ability = null!;
    }

    internal void Use(Combatant user, AbilityShortcut ability)
    {
        // User and ability must both be set before Start, which reads them without a null check.
        User = user;
        this.ability = ability;
        Start();
    }

    internal override void Clear()
    {
        base.Clear();
        ability = null!;
        experienceGained = false;
    }

    /// <summary>
    /// Common setup for new and pooled actions. Without an active level, targetDead and actionCost
    /// keep the values they had.
    /// </summary>
    private void Start()
    {
        Combatant user = User!;
        // A fresh list, so a reused action does not begin with the targets of its last use.
        target = [];
        SetTargetRange(ability);
        if (ability.GetActiveLevel() is { } active)
        {
            targetDead = active.targetSettings.isDead;
            if (ability.Type == AbilityActionType.CounterAttack)
            {
                // A counter attack is a free reaction: it takes no time and costs 0, whatever cost
                // its level defines.
                consumeTime = false;
                actionCost = 0;
            }
            else
            {
                actionCost = active.GetActionCost(user, Variables, SelectedData);
            }
        }
        CheckActionAffiliation();
    }

    public AbilityShortcut Ability => ability;

    public override IShortcut? Shortcut => ability;

    public override object? GetSelectedData() => ability;

    public override string GetName() => ability.GetName();

    /// <summary>
    /// Asked of the ability on each read rather than stored here; null without an active level,
    /// which each user of it has to handle.
    /// </summary>
    private ActiveAbility? Active => ability.GetActiveLevel();

    protected override TargetSettings? ActionTargetSettings => Active?.targetSettings;

    public override bool IsType(ActionType type) => ability.Type switch
    {
        AbilityActionType.BaseAttack => type == ActionType.Attack,
        AbilityActionType.CounterAttack => type == ActionType.CounterAttack,
        AbilityActionType.Ability => type == ActionType.Ability,
        _ => false,
    };

    public override void SetTarget(Combatant target) => this.target = [target];

    /// <summary>
    /// Keeps the caller's list itself, so later changes to that list also change this action's
    /// targets.
    /// </summary>
    public override void SetTargets(List<Combatant> targets) => target = targets;

    /// <summary>
    /// The AttackAllies effect skips the ability's own target check, so a user under it can target
    /// any combatant.
    /// </summary>
    public override bool CanTarget(Combatant combatant) =>
        User is { } user && (user.Status.Effects.AttackAllies || ability.CanTarget(user, combatant));

    public override bool TargetNone() => ability.IsNoneTarget();

    /// <summary>Within the level's use range; an ability usable nowhere reaches nobody.</summary>
    public override bool InRange(Combatant? combatant)
    {
        if (combatant == null || User is not { } user)
        {
            // With no combatant or no user there is no distance to measure, so range does not
            // block the action.
            return true;
        }
        return ability.Setting is { useableIn: not UseableIn.None } && Active is { } active
            && active.targetSettings.InUseRange(user, combatant);
    }

    /// <summary>Within the level's use range to a point; without a user every point is.</summary>
    public override bool InRange(Engine.Mathematics.Vector3 position) =>
        User is not { } user || (Active is { } active && active.targetSettings.InUseRange(user, position));

    /// <summary>The first of the group's selected targets this ability can target becomes its single target.</summary>
    public override bool SetGroupTarget() => SetSelectedTarget(User?.Group?.SelectedTargets);

    /// <summary>The first of the user's own selected targets this ability can target becomes its single target.</summary>
    public override bool SetIndividualTarget() => SetSelectedTarget(User?.SelectedTargets);

    /// <summary>
    /// Returns false and leaves the present targets alone when there is no user, no selection or no
    /// fitting target in it.
    /// </summary>
    private bool SetSelectedTarget(SelectedTargets? selected)
    {
        if (User is not { } user || selected?.GetAbilityTarget(user, ability) is not { } found)
        {
            return false;
        }
        SetTarget(found);
        return true;
    }

    /// <summary>
    /// Needs a living user, a usable ability, and either an ability that takes no target or at
    /// least one chosen target.
    /// </summary>
    public override bool CanUse() =>
        User is { } user && !user.Status.IsDead && ability.CanUse(user, false, ConsumeDone)
        && (TargetNone() || target is { Count: > 0 });

    public override void ActionAdded()
    {
        if (ActionConsole is { } console)
        {
            // Has to run before Print, which is handed statusChangesTarget.
            CreateStatusChangeInfos();
            Ability? setting = ability.Setting;
            ConsoleText(setting is { ownConsoleAddAction: true }, setting?.consoleAddAction, console.actionAddAbility)
                ?.Print(User, target, statusChangesTarget, ability);
        }
    }

    protected override void ActionStartSetup(List<BattleEvent> events)
    {
        Combatant user = User!;
        if (Halvex.BattleTexts is { } texts)
        {
            // The ability's own info text wins; otherwise the ability's type picks one of the
            // shared texts.
            BattleInfo? info = ability.Setting is { ownBattleInfoText: true } own ? own.battleInfoText : ability.Type switch
            {
                AbilityActionType.Ability => texts.abilityInfo,
                AbilityActionType.BaseAttack => texts.attackInfo,
                AbilityActionType.CounterAttack => texts.counterInfo,
                _ => null,
            };
            ShowInfo(info, ability.GetName());
        }
        if (ActionConsole is { } console)
        {
            CreateStatusChangeInfos();
            Ability? setting = ability.Setting;
            // A skill aimed at a grid cell names whom the cell's range reaches, or the cell when it reaches no one.
            List<Combatant>? named = target;
            string? place = null;
            // The cell is looked up only when no combatant is targeted; otherwise the chosen
            // targets are named and place stays null.
            if (target is not { Count: > 0 } && Active is { } aimed && TargetCell(aimed.targetSettings) is { } cell)
            {
                named = CellTargets(aimed.targetSettings);
                place = cell.CellType?.GetName(user);
            }
            ConsoleText(setting is { ownConsoleAction: true }, setting?.consoleAction, console.actionAbility)
                ?.Print(user, named, statusChangesTarget, ability, place);
        }
        if (Active is not { } active)
        {
            return;
        }
        // Comes after the console text, which therefore names the targets as chosen, before the
        // execution range changes the list.
        target = GetTargetsWithAffectRange(AffectRangeType.Execution, active.targetSettings, target ?? []);
        // Calculate returns early on an empty list and would not pay, so WithoutTargets pays here
        // in that case. With 0 targets the costs are taken now; with 2 they are left to Calculate.
        if (active.autoConsumeType == UseCostAutoConsumeType.Always
            || (active.autoConsumeType == UseCostAutoConsumeType.WithoutTargets && target is not { Count: > 0 }))
        {
            ConsumeCosts();
        }
        // The lookup takes the level plus one, so a GetLevel of 0 is asked for as 1. The level's
        // own battle animation fills the events only when the combatant has none for this ability.
        if (!user.GetAbilityAnimation(ability.ID, ability.GetLevel() + 1, ref events))
        {
            active.battleAnimation.GetBattleAnimation(user, ref events);
        }
    }

    /// <summary>Uses the ability on the targets; costs are paid and experience given at most once, and only when the use is reached.</summary>
    public override void Calculate(List<Combatant> targets, float damageFactor, bool animate)
    {
        // Replaced before any early return, so a use that hits nobody leaves empty results and not
        // those of the previous call.
        results = new ActionResults();
        if (Active is { } active)
        {
            targets = GetTargetsWithAffectRange(AffectRangeType.Calculation, active.targetSettings, targets);
        }
        LookAtDamage(targets);
        // Leaving here skips costs and experience as well, and ConsumeDone stays as it was. A dead
        // user gets past only with allowDeadUser.
        if (User is not { } user || (user.Status.IsDead && ability.Setting is not { allowDeadUser: true })
            || targets.Count == 0 || targets[0] == null || ability.Setting is not { } setting)
        {
            return;
        }
        CheckBestiary(targets);
        // !ConsumeDone asks for payment: for an ability hitting three times it is true on the
        // first call, unless the costs were paid at the start, and false on the other two.
        setting.Use(user, targets, animate, this, ability.Type, ability.Type != AbilityActionType.CounterAttack, !ConsumeDone,
            ability.GetLevel(), damageFactor, damageMultiplier, Variables, SelectedData);
        if (!experienceGained)
        {
            if (user.Abilities.CanGetUseExperience(ability))
            {
                ability.UsesExperience(user, 1);
            }
            // A base or counter attack wears in what the user wears: one use point per piece and action.
            if (ability.Type is AbilityActionType.BaseAttack or AbilityActionType.CounterAttack)
            {
                user.Equipment.UsesExperience(1);
            }
            // Set even when no experience could be gained, so the check is not repeated on later
            // hits.
            experienceGained = true;
        }
        ConsumeDone = true;
    }

    /// <summary>
    /// Pays on each call without testing ConsumeDone; the flag it sets keeps Calculate from paying
    /// again.
    /// </summary>
    public override void ConsumeCosts()
    {
        if (User is { } user && Active is { } active)
        {
            active.UseCosts(user, Variables, SelectedData);
        }
        ConsumeDone = true;
    }

    protected override void ActionEndSetup()
    {
        Combatant user = User!;
        user.Abilities.LastAbilityID = ability.ID;
        if (ability.Type == AbilityActionType.BaseAttack)
        {
            // Moves the user on to its next base attack; counter attacks and other abilities leave
            // that sequence where it is.
            user.Abilities.NextBaseAttack();
        }
        Active?.SetReuseAfter(user, ability.ID, SelectedData);
    }

    public override string[] GetActivationTags() => Active?.activationTags ?? [];

    public override DamageDealerActivation? GetDamageDealerActivation() => Active?.ddActivation;

    /// <summary>
    /// Without an active level there is no activation data, so the base method is not run.
    /// </summary>
    public override void AutoActivateUserDamageDealers(bool activate)
    {
        if (Active != null)
        {
            base.AutoActivateUserDamageDealers(activate);
        }
    }

    /// <summary>A base attack takes dealers for base attacks, a counter attack those for counters, another ability those listing it.</summary>
    public override bool CheckDamageDealer(Behaviours.DamageDealer dealer) => ability.Type switch
    {
        AbilityActionType.BaseAttack => dealer.baseAttack,
        AbilityActionType.CounterAttack => dealer.counterAttack,
        AbilityActionType.Ability => Array.IndexOf(dealer.abilityID, ability.ID) >= 0,
        _ => false,
    };
}
