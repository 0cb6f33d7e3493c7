using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>A step that sets a volume of the game at once or fades it, limited to 0..1; a fade can be waited for.</summary>
public abstract class VolumeStep : BaseEventStep
{
    public EventFloat volume = new(0);
    public bool fade;
    public EaseType easeType = EaseType.Linear;
    public EventFloat? time;
    public bool wait;

    protected internal override string? MissingRecord => fade && time == null ? nameof(time) : null;

    /// <summary>Sets the volume at once.</summary>
    protected abstract void Set(float value);

    /// <summary>Starts a fade of the volume.</summary>
    protected abstract void Fade(float value, float duration);

    public override void Execute(BaseEvent baseEvent)
    {
        float value = Math.Clamp(volume.GetValue(baseEvent), 0, 1);
        if (fade && time != null)
        {
            float duration = time.GetValue(baseEvent);
            Fade(value, duration);
            if (wait)
            {
                baseEvent.StartTime(duration, next);
                return;
            }
        }
        else
        {
            Set(value);
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() =>
        fade && time != null
            ? "Fade to " + volume.GetInfoText() + ", " + time.GetInfoText() + "s" + (wait ? " (wait)" : string.Empty)
            : "Set to " + volume.GetInfoText();
}
