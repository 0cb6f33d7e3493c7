using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.AI;

/// <summary>One entry of "aiBehaviours": battle AI graphs to try, in order, with the shared AI content settings.</summary>
public class AIBehaviour : AIContent
{
    public BattleAISelection?[] battleAI = [];

    public AIBehaviour()
    {
    }

    public AIBehaviour(string name)
        : base(name)
    {
    }

    protected override string IconWord => "aibehaviour";

    protected override bool IsEquipped(CombatantAI ai) => ai.IsAIBehaviourEquipped(realID);

    /// <summary>The action of the first graph selection that yields one; the move AI change on use follows. None when the chance or requirement fails.</summary>
    public BaseAction? GetAction(BattleAICall call)
    {
        if (!CheckRequirements(call.user))
        {
            return null;
        }
        foreach (BattleAISelection? selection in battleAI)
        {
            if (selection?.GetAction(call) is { } action)
            {
                if (moveAIChangeOnUse)
                {
                    moveAIChange.Change(call.user);
                }
                return action;
            }
        }
        return null;
    }

    /// <summary>The move AI change that does not wait for use; whether it changed the user's move AI.</summary>
    public bool ChangeMoveAI(Combatant user) => ChangeMoveAIOutsideUse(user);

    protected override AINotification DefaultNotification(InventoryNotificationSettings defaults, bool added) =>
        added ? defaults.aiBehaviourAdded : defaults.aiBehaviourRemoved;

    protected override ConsoleTextAI DefaultConsoleText(ConsoleSettings console, bool added) => added ? console.aiBehaviourAdd : console.aiBehaviourRemove;
}
