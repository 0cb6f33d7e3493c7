using System.Globalization;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Sets or fades the master music volume, or one music channel's volume.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangeMusicVolumeStep : BaseEventStep
{
    public EventFloat volume = new(0);

    /// <summary>Change one music channel's volume instead of the master music volume.</summary>
    public bool useChannel;

    public int channel;

    public bool fade;

    public EaseType easeType = EaseType.Linear;

    /// <summary>The fade time in seconds; present with <see cref="fade"/>.</summary>
    public EventFloat? time;

    /// <summary>With <see cref="fade"/>, the event waits the fade time.</summary>
    public bool wait;

    public override void Execute(BaseEvent baseEvent)
    {
        float value = volume.GetValue(baseEvent);
        if (fade)
        {
            float duration = ValueOrZero(time, "time", baseEvent);
            if (useChannel)
            {
                Halvex.Music?[channel].FadeVolume(value, easeType, duration);
            }
            else
            {
                Halvex.Game.FadeMusicVolume(value, easeType, duration);
            }
            if (wait)
            {
                baseEvent.StartTime(duration, next);
                return;
            }
        }
        else if (useChannel)
        {
            if (Halvex.Music is { } music)
            {
                music[channel].Volume = value;
            }
        }
        else
        {
            Halvex.Game.MusicVolume = value;
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails()
    {
        string target = useChannel ? "Channel " + channel.ToString(CultureInfo.InvariantCulture) + ": " : "Master: ";
        return fade
            ? target + "Fade to " + volume.GetInfoText() + ", " + (time?.GetInfoText() ?? "0") + "s" + (wait ? " (wait)" : string.Empty)
            : target + "Set to " + volume.GetInfoText();
    }
}
