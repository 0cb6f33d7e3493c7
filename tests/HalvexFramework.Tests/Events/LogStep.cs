using HalvexFramework.Events;
using HalvexFramework.Events.Steps;

namespace HalvexFramework.Tests.Events;

/// <summary>Notes its name in the log when it runs, then goes on at next.</summary>
internal sealed class LogStep(List<string> log, string name) : BaseEventStep
{
    public bool OnStop { get; init; }

    public override bool ExecuteOnStop => OnStop;

    public override void Execute(BaseEvent baseEvent)
    {
        log.Add(name);
        baseEvent.StepFinished(next);
    }

    public override void Continue(BaseEvent baseEvent) => log.Add(name + " continued");

    public override void EventStopped(BaseEvent baseEvent) => log.Add(name + " stopped");
}
