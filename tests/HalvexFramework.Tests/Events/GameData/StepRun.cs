using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Events.GameData;

/// <summary>Events of steps run one after the other on combatants (or other content) handed in as selected data.</summary>
internal static class StepRun
{
    /// <summary>The combatants (or other content) the event holds under the key.</summary>
    public static EventObjectSetting Chosen(string key = "who") => new() { type = StepObjectType.SelectedData, objectKey = new StringValue(key) };

    /// <summary>
    /// Runs the steps one after the other in a game event whose selected data holds <paramref name="chosen"/> under
    /// "who"; a check that fails notes "failed" in <paramref name="exits"/> and ends the event, the end notes "passed".
    /// </summary>
    public static GameEvent Run(List<string> exits, object? chosen, params BaseEventStep[] steps)
    {
        exits.Clear();
        for (int i = 0; i < steps.Length; i++)
        {
            steps[i].next = i + 1;
            if (steps[i] is BaseEventCheckStep check)
            {
                check.nextFail = steps.Length + 1;
            }
        }
        var gameEvent = new GameEvent
        {
            startIndex = 0,
            step = [.. steps, new LogStep(exits, "passed"), new LogStep(exits, "failed")],
        };
        if (chosen != null)
        {
            gameEvent.SelectedData.Change("who", chosen, HalvexFramework.Game.ListChangeType.Set);
        }
        gameEvent.StartEvent(null, null);
        return gameEvent;
    }

    /// <summary>Whether the check step held.</summary>
    public static bool Holds(List<string> exits, object? chosen, BaseEventCheckStep check)
    {
        Run(exits, chosen, check);
        return Assert.Single(exits) == "passed";
    }
}
