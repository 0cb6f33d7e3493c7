using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Battles;

/// <summary>
/// Whom content targets, how many, in which death state, from how far, whom it also reaches around a target, and
/// the requirement, facing and automatic choice that apply. It fills a battle action's target lists.
/// </summary>
public class TargetSettings : BaseData
{
    public TargetType targetType = TargetType.Enemy;

    public TargetRange targetRange = TargetRange.Single;

    public Consider isDead = Consider.No;

    /// <summary>The user may switch between single and group targeting.</summary>
    public bool targetRangeToggle;

    /// <summary>For allies and everybody: the user itself is no valid target.</summary>
    public bool notSelf;

    /// <summary>For no combatant target in a grid battle: a grid cell is the target point.</summary>
    public bool noneSelectGridCell;

    /// <summary>Aiming of a target point for no combatant target; none counts as inactive.</summary>
    public TargetRaycast? targetRaycast;

    public TargetUseRangeSettings useRange = new();

    public TargetAffectRangeSettings affectRange = new();

    public TargetRequirementSettings requirement = new();

    public TargetOrientationSettings orientation = new();

    public AutoTargetSettings autoTarget = new();

    // Kept for the range checks of a choice; empty between them.
    private HashSet<Combatant>? knownOutOfRange;

    // The target test handed to the affect range, made once.
    private Func<Combatant?, Combatant?, bool>? canTarget;

    /// <summary>Reads the fields, then converts the older layouts: a flag for the affect range, and the flat one of "useRequirements".</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("useAffectRange"))
        {
            bool useAffect = false;
            data.Get("useAffectRange", ref useAffect);
            if (useAffect)
            {
                affectRange.type = AffectRangeType.Calculation;
                if (data.GetFile("affectRange") is { } old)
                {
                    var maxRange = new Utilities.Range();
                    maxRange.SetData(old);
                    affectRange.range = new UseRangeSettings();
                    affectRange.range.rangeDefault.type = BattleRangeType.Custom;
                    affectRange.range.rangeDefault.custom = new BattleRangeSetting { useMax = true, maxRange = maxRange };
                }
            }
        }
        if (data.Contains<bool>("useRequirements"))
        {
            useRange = new TargetUseRangeSettings();
            data.Get("ownUseRange", ref useRange.ownUseRange);
            if (useRange.ownUseRange)
            {
                useRange.range = new UseRangeSettings();
                if (data.GetFile("useRange") is { } old)
                {
                    useRange.range.SetData(old);
                }
            }
            affectRange = new TargetAffectRangeSettings();
            data.Get("affectRangeType", ref affectRange.type);
            if (affectRange.type != AffectRangeType.None)
            {
                affectRange.range = new UseRangeSettings();
                if (data.GetFile("rangeAffect") is { } old)
                {
                    affectRange.range.SetData(old);
                }
            }
            requirement = new TargetRequirementSettings();
            requirement.SetData(data);
            autoTarget = new AutoTargetSettings();
            autoTarget.SetData(data);
            orientation = new TargetOrientationSettings();
            orientation.SetData(data);
        }
    }

    /// <summary>The target settings of an ability's active level or of an item; none for anything else.</summary>
    public static TargetSettings? Get(IShortcut? shortcut) => shortcut switch
    {
        AbilityShortcut ability => ability.GetActiveLevel()?.targetSettings,
        ItemShortcut item => item.Setting?.targetSettings,
        _ => null,
    };

    /// <summary>The target settings of an ability or item action; none for other actions.</summary>
    public static TargetSettings? Get(BaseAction? action) => action switch
    {
        AbilityAction ability => Get(ability.Ability),
        { Shortcut: ItemShortcut item } => Get(item),
        _ => null,
    };

    public bool TargetSelf => targetType == TargetType.Self;

    public bool TargetAlly => targetType == TargetType.Ally;

    public bool TargetEnemy => targetType == TargetType.Enemy;

    public bool TargetAll => targetType == TargetType.All;

    public bool IsNoneTarget => targetRange == TargetRange.None;

    public bool IsSingleTarget => targetRange == TargetRange.Single;

    public bool IsGroupTarget => targetRange == TargetRange.Group;

    /// <summary>The enemy filter of a search for candidates: enemies only, anyone, or no enemies.</summary>
    public Consider ConsiderTargetType => targetType switch
    {
        TargetType.Enemy => Consider.Yes,
        TargetType.All => Consider.Ignore,
        _ => Consider.No,
    };

    private bool RaycastActive => targetRaycast is { active: true };

    /// <summary>Whether the user may target the combatant: death state, kind, facing and requirement; a missing one never.</summary>
    public bool CanTarget(Combatant? user, Combatant? target)
    {
        if (user == null || !TargetHelper.CheckDeath(target, isDead))
        {
            return false;
        }
        switch (targetType)
        {
            case TargetType.Self:
                // The user itself needs only its requirement, never a facing.
                return target == user && requirement.Check(target);
            case TargetType.Ally:
                if (user.IsEnemy(target) || (notSelf && target == user))
                {
                    return false;
                }
                break;
            case TargetType.All:
                if (notSelf && target == user)
                {
                    return false;
                }
                break;
            case TargetType.Enemy:
                if (!user.Status.Effects.AttackAllies && !user.IsEnemy(target))
                {
                    return false;
                }
                break;
            default:
                return false;
        }
        return orientation.CheckOrientation(user, target) && requirement.Check(target);
    }

    public bool CanTargetAny(Combatant? user, List<Combatant?>? list)
    {
        if (list == null)
        {
            return false;
        }
        foreach (Combatant? entry in list)
        {
            if (entry != null && CanTarget(user, entry))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Whether the combatant is within the user's use range; the user always reaches itself with self targeting.</summary>
    public bool InUseRange(Combatant? user, Combatant? target) => TargetSelf || useRange.InRange(user, target);

    public bool InUseRange(Combatant? user, BattleGridCellComponent? cell) => TargetSelf || useRange.InRange(user, cell);

    public bool InUseRange(Combatant? user, Vector3 position) => TargetSelf || useRange.InRange(user, position);

    /// <summary>The combatants in the user's use range, by the kind's enemy filter and the death state.</summary>
    public List<Combatant> GetInUseRange(Combatant? user) => useRange.GetInRange(user, ConsiderTargetType, isDead);

    /// <summary>Fills the emptied list with the combatants in the user's use range.</summary>
    public void GetInUseRange(List<Combatant> list, Combatant? user) => useRange.GetInRange(list, user, ConsiderTargetType, isDead);

    /// <summary>The targets widened by the affect range around each of them; the list itself without one.</summary>
    public List<Combatant> GetInAffectRange(Combatant? user, List<Combatant> targets) =>
        affectRange.GetInRange(user, targets, isDead, canTarget ??= CanTarget);

    /// <summary>A new list of the possible targets among the available combatants (those in use range when none are given).</summary>
    public List<Combatant> GetPossibleTargets(Combatant? user, List<Combatant>? available)
    {
        List<Combatant> list = [];
        GetPossibleTargets(ref list, user, available);
        return list;
    }

    public void GetPossibleTargets(ref List<Combatant> list, Combatant? user, List<Combatant>? available)
    {
        if (user == null)
        {
            return;
        }
        if (TargetSelf)
        {
            if (CanTarget(user, user))
            {
                list.Add(user);
            }
            return;
        }
        foreach (Combatant candidate in available ?? GetInUseRange(user))
        {
            if (CanTarget(user, candidate))
            {
                list.Add(candidate);
            }
        }
    }

    /// <summary>
    /// Whether a combatant within the user's use range can be targeted; walks the registered combatants in place,
    /// so a menu can ask every frame without making a list.
    /// </summary>
    public bool HasTargetInUseRange(Combatant user)
    {
        if (TargetSelf)
        {
            return CanTarget(user, user);
        }
        if (IsNoneTarget)
        {
            return true;
        }
        if (Halvex.Game.Combatants is not { } registry)
        {
            return false;
        }
        bool inBattle = user.Battle.InBattle;
        IReadOnlyList<Combatant> all = registry.Combatants;
        for (int i = 0; i < all.Count; i++)
        {
            Combatant candidate = all[i];
            if ((!inBattle || candidate.Battle.InBattle) && CanTarget(user, candidate) && useRange.InRange(user, candidate))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Whether there is any possible target; content that targets no combatant always has one. The given list is not tested for range.</summary>
    public bool HasPossibleTargets(Combatant? user, List<Combatant>? available)
    {
        if (user == null)
        {
            return false;
        }
        if (TargetSelf)
        {
            return CanTarget(user, user);
        }
        if (IsNoneTarget)
        {
            return true;
        }
        foreach (Combatant candidate in available ?? GetInUseRange(user))
        {
            if (CanTarget(user, candidate))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Removes from the list, in place, every combatant that cannot be targeted or is out of use range.</summary>
    public void CheckTargets(Combatant? user, List<Combatant> targets)
    {
        int kept = 0;
        for (int i = 0; i < targets.Count; i++)
        {
            Combatant candidate = targets[i];
            if (CanTarget(user, candidate) && InUseRange(user, candidate))
            {
                targets[kept++] = candidate;
            }
        }
        targets.RemoveRange(kept, targets.Count - kept);
    }

    /// <summary>Moves the targetable candidates out of use range into <paramref name="outOfRange"/> and drops the others.</summary>
    public void CheckTargets(Combatant? user, List<Combatant> targets, List<Combatant> outOfRange)
    {
        // One pass that keeps the order, and a set for the entries already out of range, so a choice among
        // many candidates stays linear in their number.
        HashSet<Combatant> known = knownOutOfRange ??= [];
        known.UnionWith(outOfRange);
        int kept = 0;
        for (int i = 0; i < targets.Count; i++)
        {
            Combatant candidate = targets[i];
            if (!CanTarget(user, candidate))
            {
                continue;
            }
            if (!InUseRange(user, candidate))
            {
                if (known.Add(candidate))
                {
                    outOfRange.Add(candidate);
                }
                continue;
            }
            targets[kept++] = candidate;
        }
        targets.RemoveRange(kept, targets.Count - kept);
        known.Clear();
    }

    /// <summary>Sets the action's targets from the candidates, which it changes in place; whether it found any.</summary>
    public bool SetTargets(BaseAction? action, Combatant user, List<Combatant> targets)
    {
        if (action == null)
        {
            return false;
        }
        ClearTargets(action);
        if (TargetSelf && targets.Contains(user) && TargetHelper.CheckDeath(user, isDead))
        {
            action.target!.Add(user);
            return true;
        }
        if (action is not TargetRangeAction ranged)
        {
            return false;
        }
        Combatant? actionUser = action.User;
        if (ranged.IsGroupTarget())
        {
            action.outOfRange = [];
            CheckTargets(actionUser, targets, action.outOfRange);
            if (targets.Count == 0)
            {
                return false;
            }
            action.target!.AddRange(targets);
            return true;
        }
        if (ranged.IsSingleTarget())
        {
            action.outOfRange = [];
            CheckTargets(actionUser, targets, action.outOfRange);
            Combatant? choice = Choose(actionUser, targets);
            if (choice == null)
            {
                return false;
            }
            action.target!.Add(choice);
            return true;
        }
        if (ranged.IsNoneTarget())
        {
            SetNoneTarget(action, targets);
            return true;
        }
        return false;
    }

    private static void ClearTargets(BaseAction action)
    {
        if (action.target == null)
        {
            action.target = [];
        }
        else
        {
            action.target.Clear();
        }
    }

    // The automatic pick of one target: by the auto-target requirement when the user's definition asks, else nearest or random.
    private Combatant? Choose(Combatant? user, List<Combatant> pool)
    {
        CombatantSetting? definition = user?.Setting;
        Combatant? choice = null;
        if (definition is { aiAutoTarget: true } && autoTarget.useAutoTarget)
        {
            choice = TargetHelper.GetAutoTarget(pool, autoTarget.autoTarget, isDead);
        }
        return choice ?? (definition is { aiNearestTarget: true }
            ? TargetHelper.GetNearestTarget(user, pool, isDead)
            : TargetHelper.GetRandomTarget(pool, isDead));
    }

    // No combatant target: a grid cell under a chosen candidate, or a raycast point aimed at one; nothing else to set.
    private void SetNoneTarget(BaseAction action, List<Combatant> candidates)
    {
        Combatant? user = action.User;
        bool nearest = user?.Setting is { aiNearestTarget: true };
        if (noneSelectGridCell && Halvex.Battle.Grid != null)
        {
            Combatant? choice = nearest ? TargetHelper.GetNearestTarget(user, candidates, isDead) : TargetHelper.GetRandomTarget(candidates, isDead);
            if (CombatantCells.Origin(choice) is { } cell)
            {
                action.rayTargetSet = true;
                action.rayPoint = cell.transform.position;
                action.rayObject = cell.gameObject;
            }
        }
        else if (RaycastActive)
        {
            GameObject? aimed = nearest
                ? TargetHelper.GetNearestTargetObject(user, candidates, isDead)
                : TargetHelper.GetRandomTargetObject(candidates, isDead);
            targetRaycast!.GetAIPoint(user, aimed, action);
        }
    }

    /// <summary>Picks the action's targets among allies, enemies or both, by the action's range; whether it found any or may walk to some.</summary>
    public bool SetAutoTargets(TargetRangeAction? action, List<Combatant>? preferredTargets, List<Combatant> allies, List<Combatant> enemies)
    {
        if (action == null)
        {
            return false;
        }
        ClearTargets(action);
        List<Combatant> candidates;
        switch (targetType)
        {
            case TargetType.Self:
                if (action.User is { } self && TargetHelper.CheckDeath(self, isDead))
                {
                    action.target!.Add(self);
                    return true;
                }
                return false;
            case TargetType.All:
                candidates = [.. allies, .. enemies];
                break;
            case TargetType.Enemy:
                candidates = enemies;
                break;
            case TargetType.Ally:
                candidates = allies;
                break;
            default:
                return false;
        }
        return GetRangeAutoTargets(action, preferredTargets, candidates);
    }

    /// <summary>
    /// The range part of the automatic choice; the candidate list is changed in place, and with the user's
    /// last targets as preferred ones that list is pruned in place too. True without a target tells the caller
    /// that the move AI may walk to out-of-range candidates.
    /// </summary>
    public bool GetRangeAutoTargets(TargetRangeAction? action, List<Combatant>? preferredTargets, List<Combatant> targets)
    {
        if (action == null)
        {
            return false;
        }
        Combatant? user = action.User;
        action.target ??= [];
        if (action.IsGroupTarget())
        {
            action.outOfRange = [];
            CheckTargets(user, targets, action.outOfRange);
            if (targets.Count > 0)
            {
                action.target.AddRange(targets);
                return true;
            }
        }
        else if (action.IsNoneTarget())
        {
            SetNoneTarget(action, targets);
            return true;
        }
        else if (action.IsSingleTarget())
        {
            action.outOfRange = [];
            CheckTargets(user, targets, action.outOfRange);
            if (preferredTargets == null && user?.Setting is { attackLastTarget: true })
            {
                preferredTargets = user.Battle.LastTargets;
            }
            if (preferredTargets is { Count: > 0 })
            {
                CheckTargets(user, preferredTargets, action.outOfRange);
            }
            Combatant? choice = Choose(user, preferredTargets is { Count: > 0 } ? preferredTargets : targets);
            if (choice != null)
            {
                action.target.Add(choice);
                return true;
            }
        }
        else
        {
            return false;
        }
        return action.outOfRange is { Count: > 0 } && useRange.CanMoveIntoRange(user);
    }
}
