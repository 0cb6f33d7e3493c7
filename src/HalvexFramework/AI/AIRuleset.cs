using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.AI;

/// <summary>
/// One entry of "aiRulesets": rules that forbid abilities, attacks, counter attacks and items, and aim actions,
/// with the shared AI content settings. Its action, battle AI and move AI rules are kept as read.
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

    /// <summary>The ruleset's move AI change that does not wait for use; its move AI rules come with the move AI.</summary>
    public bool ChangeMoveAI(Combatant user) => ChangeMoveAIOutsideUse(user);

    public override AINotification? GetNotification(bool added) => ownNotifications
        ? (added ? addedNotification : removedNotification)
        : Halvex.InventorySettings?.notifications is { } defaults ? (added ? defaults.aiRulesetAdded : defaults.aiRulesetRemoved) : null;

    public override ConsoleTextAI? GetConsoleText(bool added) => added
        ? (ownConsoleAdd ? consoleAdd : Halvex.ConsoleSettings?.aiRulesetAdd)
        : (ownConsoleRemove ? consoleRemove : Halvex.ConsoleSettings?.aiRulesetRemove);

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
