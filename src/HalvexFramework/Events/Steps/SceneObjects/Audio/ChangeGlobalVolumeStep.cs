namespace HalvexFramework.Events.Steps;

/// <summary>Sets or fades the game's global volume, which music follows at once.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangeGlobalVolumeStep : VolumeStep
{
    protected override void Set(float value) => Halvex.Game.GlobalVolume = value;

    protected override void Fade(float value, float duration) => Halvex.Game.FadeGlobalVolume(value, easeType, duration);
}
