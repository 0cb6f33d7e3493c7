namespace HalvexFramework.Events.Steps;

/// <summary>Ends the event; a game event then uses the teleport (its conditions aside). Other events only end.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class TeleportToStep : BaseEventStep
{
    public int id;

    public override void Execute(BaseEvent baseEvent)
    {
        if (baseEvent is GameEvent gameEvent)
        {
            gameEvent.SetTeleportID(id);
        }
        baseEvent.StepFinished(baseEvent.step.Length);
    }

    public override int GetNextCount() => 0;

    public override int GetNext(int index) => -1;

    public override void SetNext(int index, int next)
    {
    }

    public override string GetNodeDetails() => Halvex.Teleports?.GetName(id) ?? string.Empty;
}
