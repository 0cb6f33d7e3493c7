using HalvexFramework.Battles;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;

namespace HalvexFramework.Tests.BattleManager.Actions;

/// <summary>Logs "start", runs the test's code with the battle event's action, then goes on or waits without a time limit.</summary>
internal sealed class ScriptedStep(string name, List<string> log, Action<BaseAction>? code, bool waits) : BaseEventStep, IStepUpdate
{
    public override void Execute(BaseEvent baseEvent)
    {
        log.Add("start " + name);
        code?.Invoke(((BattleEvent)baseEvent).Action!);
        if (waits)
        {
            // Waiting at itself, so that a stop reaches it.
            baseEvent.WaitForStep(this, -1, Array.IndexOf(baseEvent.step, this));
        }
        else
        {
            baseEvent.StepFinished(next);
        }
    }

    public bool Tick(float delta, BaseEvent baseEvent, ref int currentStep)
    {
        log.Add("tick " + name);
        return false;
    }

    public override void EventStopped(BaseEvent baseEvent) => log.Add("stop " + name);
}
