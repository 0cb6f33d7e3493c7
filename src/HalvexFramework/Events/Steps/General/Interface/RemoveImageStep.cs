namespace HalvexFramework.Events.Steps;

/// <summary>Removes an image from its GUI layer; nothing happens when none is shown there.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class RemoveImageStep : BaseEventStep
{
    public int layerID;
    public int id;

    private bool warned;

    public override void Execute(BaseEvent baseEvent)
    {
        if (ImageLayer.Known(layerID, baseEvent, this, ref warned))
        {
            Halvex.GUI.RemoveImage(layerID, id);
        }
        baseEvent.StepFinished(next);
    }
}
