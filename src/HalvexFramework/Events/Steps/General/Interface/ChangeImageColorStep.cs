/*
 * Changes the colour of an image found by layer and id, at once or as a fade. Execute first checks
 * the layer and the fade settings, and a failed check goes straight on at next. Otherwise it
 * colours the image if there is one, then either starts a timer or finishes the step.
 */
using Engine.Mathematics;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Events.Steps;

/// <summary>Sets an image's colour or fades it to a colour; with waiting, the event waits the fade time even when the image is gone.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class ChangeImageColorStep : BaseEventStep
{
    public int layerID;
    public int id;
    public bool fadeColor;
    public FadeColorSettings? fadeSettings;
    public bool wait;
    public Color color = Color.white;

    /// <summary>
    /// Passed by reference to both checks, so the layer warning and the fade settings warning share
    /// one flag per step.
    /// </summary>
    private bool warned;

    public override void Execute(BaseEvent baseEvent)
    {
        if (!ImageLayer.Known(layerID, baseEvent, this, ref warned))
        {
            baseEvent.StepFinished(next);
            return;
        }
        if (fadeColor && fadeSettings == null)
        {
            ImageLayer.Once(ref warned, baseEvent.DescribeStep(this) + ": the colour fade has no fade settings; the step does nothing.");
            baseEvent.StepFinished(next);
            return;
        }
        ImageFader? shown = Halvex.GUI.GetImage(layerID, id);
        if (fadeColor)
        {
            shown?.FadeToColor(fadeSettings!);
        }
        else
        {
            shown?.SetColor(color);
        }
        // Only a fade takes time, so wait has no effect on a colour set at once.
        if (wait && fadeColor)
        {
            baseEvent.StartTime(fadeSettings!.time, next);
        }
        else
        {
            baseEvent.StepFinished(next);
        }
    }
}
