using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Status;

namespace HalvexFramework.AI;

/// <summary>Aims an action at candidates of one kind that pass a requirement: the ruleset's own action only, or every action its combatant aims.</summary>
public class AIRuleTarget : BaseData
{
    /// <summary>Aims only the action its ruleset chose; otherwise every action the combatant's AI aims.</summary>
    public bool bindToRuleset;

    public AIRuleTargetType targetType = AIRuleTargetType.Enemy;

    /// <summary>For the member kinds: which member of the user's battle group.</summary>
    public GroupMemberSelection? memberSelection;

    public bool useTargetRequirements;

    /// <summary>With the requirements: the ruleset is used only when a candidate passes.</summary>
    public bool isUseRequirement;
    public SimpleCombatantRequirement? targetRequirement;

    // The candidates of one aiming; kept so aiming allocates nothing once grown.
    private readonly List<Combatant> candidates = [];

    public bool CheckTargetRequirement(Combatant? target) =>
        !useTargetRequirements || targetRequirement == null || targetRequirement.Check(target);

    /// <summary>Whether a candidate of the kind passes the requirement.</summary>
    public bool CheckRequirements(Combatant user, List<Combatant> allies, List<Combatant> enemies)
    {
        switch (targetType)
        {
            case AIRuleTargetType.Self:
                return CheckTargetRequirement(user);
            case AIRuleTargetType.Ally:
                return AnyPasses(allies);
            case AIRuleTargetType.Enemy:
                return AnyPasses(enemies);
            case AIRuleTargetType.All:
                return AnyPasses(allies) || AnyPasses(enemies);
            case AIRuleTargetType.MemberTarget:
                return Member(user) is { } member && AnyPasses(member.Battle.LastTargets);
            case AIRuleTargetType.TargetingMember:
                if (Member(user) is not { } targeted)
                {
                    return false;
                }
                foreach (Combatant enemy in enemies)
                {
                    if (enemy.Battle.LastTargets.Contains(targeted) && CheckTargetRequirement(enemy))
                    {
                        return true;
                    }
                }
                return false;
            default:
                return false;
        }
    }

    /// <summary>Sets the action's targets from the passing candidates the action may target; whether any were set.</summary>
    public bool SetActionTargets(BaseAction? action, Combatant user, List<Combatant> allies, List<Combatant> enemies)
    {
        if (TargetSettings.Get(action) is not { } settings)
        {
            return false;
        }
        candidates.Clear();
        switch (targetType)
        {
            case AIRuleTargetType.Self:
                Collect(settings, user, user);
                break;
            case AIRuleTargetType.Ally:
                Collect(settings, user, allies);
                break;
            case AIRuleTargetType.Enemy:
                Collect(settings, user, enemies);
                break;
            case AIRuleTargetType.All:
                Collect(settings, user, allies);
                Collect(settings, user, enemies);
                break;
            case AIRuleTargetType.MemberTarget:
                if (Member(user) is { } member)
                {
                    Collect(settings, user, member.Battle.LastTargets);
                }
                break;
            case AIRuleTargetType.TargetingMember:
                if (Member(user) is { } targeted)
                {
                    foreach (Combatant enemy in enemies)
                    {
                        if (enemy.Battle.LastTargets.Contains(targeted))
                        {
                            Collect(settings, user, enemy);
                        }
                    }
                }
                break;
        }
        bool set = candidates.Count > 0 && settings.SetTargets(action, user, candidates);
        candidates.Clear();
        return set;
    }

    private Combatant? Member(Combatant user) => memberSelection?.GetBattleGroupMember(user);

    private bool AnyPasses(List<Combatant> list)
    {
        foreach (Combatant? combatant in list)
        {
            if (combatant != null && CheckTargetRequirement(combatant))
            {
                return true;
            }
        }
        return false;
    }

    private void Collect(TargetSettings settings, Combatant user, List<Combatant> list)
    {
        foreach (Combatant? combatant in list)
        {
            if (combatant != null)
            {
                Collect(settings, user, combatant);
            }
        }
    }

    private void Collect(TargetSettings settings, Combatant user, Combatant candidate)
    {
        if (CheckTargetRequirement(candidate) && settings.CanTarget(user, candidate))
        {
            candidates.Add(candidate);
        }
    }
}
