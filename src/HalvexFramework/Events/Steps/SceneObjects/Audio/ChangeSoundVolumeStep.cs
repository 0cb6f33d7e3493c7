/*
 * Connects the base step to the game's sound volume, with the value already limited to 0..1 by its
 * Execute.
 */
namespace HalvexFramework.Events.Steps;

/// <summary>Sets or fades the game's sound volume.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangeSoundVolumeStep : VolumeStep
{
    protected override void Set(float value) => Halvex.Game.SoundVolume = value;

    protected override void Fade(float value, float duration) => Halvex.Game.FadeSoundVolume(value, easeType, duration);
}
