using HalvexFramework.Battles;
using HalvexFramework.Events;

namespace HalvexFramework.Tests.BattleManager.Actions;

/// <summary>
/// A battle event of one step that runs the test's code with the event's action and then ends at once, or, when it
/// waits, only when the test calls <see cref="End"/>; the step logs its start, each tick of its wait and the stop.
/// </summary>
internal sealed class ScriptedEvent : BattleEvent
{
    public ScriptedEvent(string name, List<string> log, Action<BaseAction>? step = null, bool waits = false)
    {
        startIndex = 0;
        this.step = [new ScriptedStep(name, log, step, waits)];
        Source = name;
    }

    /// <summary>Ends the waiting step; the event ends and its action is told.</summary>
    public void End() => StepFinished(-1);
}
