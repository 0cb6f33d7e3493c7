using Engine.Content;

namespace HalvexFramework.Controls;

/// <summary>The clips the controls play: once, on the framework's sound source, at the game's sound volume.</summary>
internal static class ControlSound
{
    public static void Play(AudioClip? clip, float volume)
    {
        if (clip != null)
        {
            Halvex.Audio?.PlayOneShot(clip, volume * Halvex.Game.SoundVolume);
        }
    }
}
