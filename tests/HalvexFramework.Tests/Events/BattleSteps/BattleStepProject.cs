using HalvexFramework.Battles;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Tests.BattleManager.Actions;

namespace HalvexFramework.Tests.Events.BattleSteps;

/// <summary>The action project with Aria's battle events of given steps, aimed at Imp and the test's other targets.</summary>
public abstract class BattleStepProject : ActionProject
{
    internal static EventObjectSetting User => new() { type = StepObjectType.Actor, aID = 0 };

    internal static EventObjectSetting Targets => new() { type = StepObjectType.Actor, aID = 1 };

    /// <summary>The steps one after the other in a battle event of an action of the user (Aria) at the targets (Imp), held at "passed", or at "failed" when a check fails, so that the action does not end.</summary>
    internal TestAction Play(IEnumerable<HalvexFramework.Combatants.Combatant>? targets, params BaseEventStep[] steps)
    {
        for (int i = 0; i < steps.Length; i++)
        {
            steps[i].next = i + 1;
            if (steps[i] is BaseEventCheckStep check)
            {
                check.nextFail = steps.Length + 1;
            }
        }
        var battleEvent = new BattleEvent
        {
            startIndex = 0,
            step = [.. steps, new ScriptedStep("passed", Log, null, true), new ScriptedStep("failed", Log, null, true)],
            autoDamageDealers = false,
        };
        TestAction action = Act("play", Aria, ActionType.Ability, battleEvent);
        action.SetTargetsTo([.. targets ?? [Imp]]);
        action.PerformAction();
        return action;
    }

    internal TestAction Play(params BaseEventStep[] steps) => Play(null, steps);

    /// <summary>Whether the check held, in a battle event at the targets.</summary>
    internal bool Holds(BaseEventCheckStep check, params HalvexFramework.Combatants.Combatant[] targets)
    {
        Log.Clear();
        Play(targets, check);
        return Log.Contains("start passed");
    }
}
