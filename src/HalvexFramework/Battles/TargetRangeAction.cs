using HalvexFramework.Combatants;

namespace HalvexFramework.Battles;

/// <summary>An action with a target range: nothing (a point or none), one combatant or the whole group of candidates.</summary>
public abstract class TargetRangeAction : BaseAction
{
    public TargetRange targetRange = TargetRange.None;

    protected TargetRangeAction(Combatant? user)
        : base(user)
    {
    }

    internal override void Clear()
    {
        base.Clear();
        targetRange = TargetRange.None;
    }

    /// <summary>The target settings the action's automatic, preferred and random targets follow; none finds nobody.</summary>
    protected virtual TargetSettings? ActionTargetSettings => null;

    public override bool AutoTarget(List<Combatant>? preferredTargets, List<Combatant> allies, List<Combatant> enemies) =>
        ActionTargetSettings is { } settings && User is { } user
        && settings.SetAutoTargets(this, preferredTargets, allies, user.Status.Effects.AttackAllies ? allies : enemies);

    /// <summary>Targets only among the preferred ones on the side the settings aim at.</summary>
    public override bool ForceFoundTargets(List<Combatant>? preferredTargets, List<Combatant> allies, List<Combatant> enemies)
    {
        if (ActionTargetSettings is not { } settings)
        {
            return false;
        }
        List<Combatant> preferred = preferredTargets ?? [];
        switch (settings.targetType)
        {
            case TargetType.Self:
                break;
            case TargetType.Enemy:
                enemies = preferred;
                break;
            case TargetType.Ally:
                allies = preferred;
                break;
            case TargetType.All:
                allies = preferred;
                enemies = preferred;
                break;
            default:
                return false;
        }
        return AutoTarget(preferredTargets, allies, enemies);
    }

    /// <summary>New targets among the battle's combatants; with found targets forced, among those it had, in range or not.</summary>
    public override void SetRandomTarget()
    {
        if (User is not { } user || Halvex.Game.Combatants is not { } combatants)
        {
            return;
        }
        // A fighter's new target comes from its own battle, never from a monster roaming beside it.
        Utilities.Consider inBattle = user.Battle.InBattle ? Utilities.Consider.Yes : Utilities.Consider.Ignore;
        List<Combatant> allies = combatants.Get(user, true, Utilities.Range.Battle, Utilities.Consider.No, Utilities.Consider.Ignore, inBattle, null);
        List<Combatant> enemies = combatants.Get(user, true, Utilities.Range.Battle, Utilities.Consider.Yes, Utilities.Consider.Ignore, inBattle, null);
        if (!forceFoundTargets)
        {
            AutoTarget(null, allies, enemies);
            return;
        }
        List<Combatant> preferred = [.. target ?? [], .. outOfRange ?? []];
        target = null;
        outOfRange = null;
        switch (ActionTargetSettings?.targetType)
        {
            case TargetType.Self:
                AutoTarget(preferred, allies, enemies);
                break;
            case TargetType.Enemy:
                AutoTarget(preferred, allies, preferred);
                break;
            case TargetType.Ally:
                AutoTarget(preferred, preferred, enemies);
                break;
            case TargetType.All:
                AutoTarget(preferred, preferred, preferred);
                break;
        }
    }

    public virtual bool IsNoneTarget() => targetRange == TargetRange.None;

    public virtual bool IsSingleTarget() => targetRange == TargetRange.Single;

    public virtual bool IsGroupTarget() => targetRange == TargetRange.Group;

    /// <summary>An action keeps the range it was made with.</summary>
    public virtual bool ToggleTargetRange() => false;

    /// <summary>Takes the range the source has now, which its user may have toggled.</summary>
    public virtual void SetTargetRange(ITargetRange source)
    {
        if (source.IsNoneTarget())
        {
            targetRange = TargetRange.None;
        }
        else if (source.IsSingleTarget())
        {
            targetRange = TargetRange.Single;
        }
        else if (source.IsGroupTarget())
        {
            targetRange = TargetRange.Group;
        }
    }
}
