namespace Engine.Audio;

/// <summary>Where sound is heard from; volume applies to every voice.</summary>
public sealed class AudioListener : Objects.Behaviour
{
    /// <summary>Master volume 0..1, handed to the backend's audio device.</summary>
    public static float volume
    {
        get => Runtime.EngineHost.Backend?.Audio.MasterVolume ?? 1f;
        set
        {
            if (Runtime.EngineHost.Backend is { } b) b.Audio.MasterVolume = Math.Clamp(value, 0f, 1f);
        }
    }

    public static bool pause { get; set; }

    internal static void ResetPause() => pause = false;
}
