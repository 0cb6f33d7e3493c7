/*
 * Gives an image new bounds, at once or by a timed move. SetData accepts the time in its older
 * form, and Execute checks the layer, moves the image if it exists, and then either starts a timer
 * or finishes the step.
 */
using Engine.Mathematics;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Moves or resizes an image at once or over a time; with waiting, the event waits the move's time.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class ChangeImagePositionStep : BaseEventStep
{
    public int layerID;
    public int id;
    public Rect bounds = new(0, 0, 100, 100);
    public bool fadePosition;
    public EventFloat? time;
    public bool wait;
    public EaseType interpolation = EaseType.Linear;

    /// <summary>Older data held the time as a plain number.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // Runs after the base has loaded the fields: a plain number in the data replaces time,
        // otherwise the loaded value stays.
        time = WaitStep.OldTime(data, "time") ?? time;
    }

    private bool warned;

    public override void Execute(BaseEvent baseEvent)
    {
        if (!ImageLayer.Known(layerID, baseEvent, this, ref warned))
        {
            baseEvent.StepFinished(next);
            return;
        }
        // Read once so that the move and the event's wait use the same duration; an unset time
        // counts as 0.
        float duration = time?.GetValue(baseEvent) ?? 0;
        if (Halvex.GUI.GetImage(layerID, id) is { } shown)
        {
            if (fadePosition)
            {
                shown.FadeToPosition(bounds, interpolation, duration);
            }
            else
            {
                shown.SetPosition(bounds);
            }
        }
        // Outside the image check, so a waiting event pauses for the full duration even when no
        // image is shown.
        if (wait && fadePosition)
        {
            baseEvent.StartTime(duration, next);
        }
        else
        {
            baseEvent.StepFinished(next);
        }
    }
}
