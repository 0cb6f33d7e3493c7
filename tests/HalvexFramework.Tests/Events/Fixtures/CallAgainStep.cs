namespace HalvexFramework.Events.Steps;

/// <summary>A step a test registers: calls global event 0 while calls are left, then goes on.</summary>
public class CallAgainStep : BaseEventStep
{
    public static int Calls { get; set; }

    public override void Execute(BaseEvent baseEvent)
    {
        if (Calls > 0)
        {
            Calls--;
            Halvex.GlobalEvents!.CallGlobalEvent(0, null);
        }
        baseEvent.StepFinished(next);
    }
}
