using Engine.Mathematics;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Events.Steps;

/// <summary>Shows an image on a GUI layer under an id, replacing one shown there; it stays after the event until removed.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class ShowImageStep : BaseEventStep
{
    public int layerID;
    public int id;
    public Rect bounds = new(0, 0, 100, 100);
    public Color color = Color.white;
    public BaseImage image = new();

    private bool warned;

    public override void Execute(BaseEvent baseEvent)
    {
        if (ImageLayer.Known(layerID, baseEvent, this, ref warned))
        {
            _ = new ImageFader(layerID, id, image, bounds, color);
        }
        baseEvent.StepFinished(next);
    }
}
