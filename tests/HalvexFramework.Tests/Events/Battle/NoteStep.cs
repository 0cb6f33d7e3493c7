using HalvexFramework.Events;
using HalvexFramework.Events.Steps;

namespace HalvexFramework.Tests.Events.Battle;

/// <summary>Runs the test's code with the event, then goes on at next.</summary>
internal sealed class NoteStep(Action<BaseEvent> code) : BaseEventStep
{
    public override void Execute(BaseEvent baseEvent)
    {
        code(baseEvent);
        baseEvent.StepFinished(next);
    }
}
