namespace HalvexFramework.Events.Steps;

/// <summary>Stores what a music channel plays, with its play position, under an id for later.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class StoreMusicStep : BaseEventStep
{
    public int channel;

    public int storedID;

    public override void Execute(BaseEvent baseEvent)
    {
        Halvex.Music?[channel].StoreCurrent(storedID);
        baseEvent.StepFinished(next);
    }
}
