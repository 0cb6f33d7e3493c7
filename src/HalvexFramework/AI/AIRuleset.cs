using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.AI;

/// <summary>
/// One entry of "aiRulesets": rules that propose actions, forbid abilities, attacks, counter attacks and items,
/// aim actions and change the move AI, with the shared AI content settings.
/// </summary>
public class AIRuleset : AIContent
{
    public AIRule[] rule = [];

    public AIRuleset()
    {
    }

    public AIRuleset(string name)
        : base(name)
    {
    }

    protected override string IconWord => "airuleset";

    protected override bool IsEquipped(CombatantAI ai) => ai.IsAIRulesetEquipped(realID);

    /// <summary>
    /// The action of the first action or battle AI rule that yields one the equipped rulesets allow, aimed by the
    /// bound target rules; the move AI changes on use follow. None when the chance, a target use requirement or every rule fails.
    /// </summary>
    public BaseAction? GetAction(BattleAICall call)
    {
        Combatant user = call.user;
        if (!CheckRequirements(user) || !CheckTargetRequirements(user, call.allies, call.enemies))
        {
            return null;
        }
        BaseAction? action = null;
        foreach (AIRule? entry in rule)
        {
            action = entry switch
            {
                { type: AIRuleType.Action, action: { } own } => RuleAction(own, call),
                { type: AIRuleType.BattleAI, battleAI: { } graphs } => GraphAction(graphs, call),
                _ => null,
            };
            if (action != null)
            {
                break;
            }
        }
        if (action == null)
        {
            return null;
        }
        foreach (AIRule? entry in rule)
        {
            if (entry is { type: AIRuleType.Target, target: { bindToRuleset: true } target } && target.SetActionTargets(action, user, call.allies, call.enemies))
            {
                break;
            }
        }
        if (moveAIChangeOnUse)
        {
            moveAIChange.Change(user);
        }
        foreach (AIRule? entry in rule)
        {
            if (entry is { type: AIRuleType.MoveAI, moveAI: { moveAIChangeOnUse: true } move } && move.moveAIChange.Change(user))
            {
                break;
            }
        }
        return action;
    }

    private static BaseAction? RuleAction(AIRuleAction rule, BattleAICall call)
    {
        Combatant user = call.user;
        if (rule.GetAction(user) is not { } action || !user.AI.CanUseAction(action))
        {
            return null;
        }
        user.AI.SetActionTargets(action, user.Battle.LastTargets, call.allies, call.enemies);
        return action;
    }

    private static BaseAction? GraphAction(AIRuleBattleAI rule, BattleAICall call)
    {
        foreach (BattleAISelection? selection in rule.battleAI)
        {
            if (selection?.GetAction(call) is { } action && call.user.AI.CanUseAction(action))
            {
                return action;
            }
        }
        return null;
    }

    /// <summary>Whether every target rule that is a use requirement finds a passing candidate.</summary>
    public bool CheckTargetRequirements(Combatant user, List<Combatant> allies, List<Combatant> enemies)
    {
        foreach (AIRule? entry in rule)
        {
            if (entry is { type: AIRuleType.Target, target: { useTargetRequirements: true, isUseRequirement: true } target }
                && !target.CheckRequirements(user, allies, enemies))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Lets the unbound target rules aim the action, in order; whether one did. The chance is drawn first.</summary>
    public bool SetActionTargets(BaseAction? action, Combatant user, List<Combatant> allies, List<Combatant> enemies)
    {
        if (!CheckRequirements(user))
        {
            return false;
        }
        foreach (AIRule? entry in rule)
        {
            if (entry is { type: AIRuleType.Target, target: { bindToRuleset: false } target } && target.SetActionTargets(action, user, allies, enemies))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Whether the block rules allow the ability; a failed chance allows everything.</summary>
    public bool CanUseAbility(Combatant user, int abilityID)
    {
        if (!CheckRequirements(user))
        {
            return true;
        }
        foreach (AIRule? entry in rule)
        {
            if (entry is { type: AIRuleType.BlockAbility, blockAbility: { } block } && !block.CanUse(abilityID))
            {
                return false;
            }
        }
        return true;
    }

    public bool CanUseAttack(Combatant user) => !CheckRequirements(user) || !Has(AIRuleType.BlockAttack);

    public bool CanUseCounterAttack(Combatant user) => !CheckRequirements(user) || !Has(AIRuleType.BlockCounterAttack);

    public bool CanUseItem(Combatant user, int itemID)
    {
        if (!CheckRequirements(user))
        {
            return true;
        }
        foreach (AIRule? entry in rule)
        {
            if (entry is { type: AIRuleType.BlockItem, blockItem: { } block } && !block.CanUse(itemID))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The move AI changes that do not wait for use: the ruleset's own, else the first move AI rule's that changes something.</summary>
    public bool ChangeMoveAI(Combatant user)
    {
        if (!CheckRequirements(user))
        {
            return false;
        }
        if (!moveAIChangeOnUse && moveAIChange.Change(user))
        {
            return true;
        }
        foreach (AIRule? entry in rule)
        {
            if (entry is { type: AIRuleType.MoveAI, moveAI: { moveAIChangeOnUse: false } move } && move.moveAIChange.Change(user))
            {
                return true;
            }
        }
        return false;
    }

    protected override AINotification DefaultNotification(InventoryNotificationSettings defaults, bool added) =>
        added ? defaults.aiRulesetAdded : defaults.aiRulesetRemoved;

    protected override ConsoleTextAI DefaultConsoleText(ConsoleSettings console, bool added) => added ? console.aiRulesetAdd : console.aiRulesetRemove;

    private bool Has(AIRuleType kind)
    {
        foreach (AIRule? entry in rule)
        {
            if (entry?.type == kind)
            {
                return true;
            }
        }
        return false;
    }
}
