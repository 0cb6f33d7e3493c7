using HalvexFramework.AI;
using HalvexFramework.Battles;

namespace HalvexFramework.Combatants;

/// <summary>
/// What a combatant's AI proposes for one decision: the equipped content's actions among the allies and enemies in
/// battle range, else the base attack. It keeps the range lists and the call between decisions, so a choice makes
/// nothing new in steady state.
/// </summary>
public sealed class CombatantAIProposals
{
    private readonly Combatant owner;

    // Kept for each choice: the allies and enemies within battle range, and the empty preferred targets.
    private readonly List<Combatant> alliesInRange = [];
    private readonly List<Combatant> enemiesInRange = [];
    private readonly List<Combatant> noPreferred = [];
    private BattleAICall? call;

    public CombatantAIProposals(Combatant owner) => this.owner = owner;

    /// <summary>The first proposal of the unblocked rulesets, behaviours and the definition's battle AIs, else the base attack; null for none.</summary>
    public BaseAction? Propose(List<Combatant> allies, List<Combatant> enemies, AIRulesetSlot[] rulesets, AIBehaviourSlot[] behaviours)
    {
        TargetHelper.GetCombatantsInRange(owner, allies, alliesInRange);
        TargetHelper.GetCombatantsInRange(owner, enemies, enemiesInRange);
        return FromContent(rulesets, behaviours) ?? GetBaseAttack(alliesInRange, enemiesInRange);
    }

    // The unblocked rulesets, then behaviours, in slot order, then the definition's own battle AIs: the first proposal.
    // One call serves the whole decision, so what one graph found, stored or selected the later ones see.
    private BaseAction? FromContent(AIRulesetSlot[] aiRulesetSlot, AIBehaviourSlot[] aiBehaviourSlot)
    {
        BattleAICall call = NewCall();
        foreach (AIRulesetSlot slot in aiRulesetSlot)
        {
            if (!slot.Blocked && slot.AIRuleset?.Setting is { } ruleset && ruleset.GetAction(call) is { } proposed)
            {
                return proposed;
            }
        }
        foreach (AIBehaviourSlot slot in aiBehaviourSlot)
        {
            if (!slot.Blocked && slot.AIBehaviour?.Setting is { } behaviour && behaviour.GetAction(call) is { } proposed)
            {
                return proposed;
            }
        }
        foreach (BattleAISelection? selection in owner.Setting.aiBehaviour)
        {
            if (selection?.GetAction(call) is { } proposed)
            {
                return proposed;
            }
        }
        return null;
    }

    // The kept call, emptied; a decision asked for while one runs gets a call of its own.
    private BattleAICall NewCall()
    {
        if (call == null || call.Depth > 0)
        {
            var made = new BattleAICall(owner, alliesInRange, enemiesInRange);
            call ??= made;
            return made;
        }
        call.Reset();
        return call;
    }

    private AbilityAction? GetBaseAttack(List<Combatant> allies, List<Combatant> enemies)
    {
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
}
