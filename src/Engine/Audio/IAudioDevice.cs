namespace Engine.Audio;

/// <summary>
/// The sound output of a backend. Voices are numbered by the device; a device without hardware
/// answers <see cref="IsAvailable"/> false and plays nothing, so a missing sound card never stops the game.
/// </summary>
public interface IAudioDevice
{
    bool IsAvailable { get; }

    /// <summary>Starts the sound file (absolute path) and returns its voice, or -1 when nothing plays.</summary>
    int Play(string filePath, float volume, float pitch, bool loop);

    void Stop(int voice);

    bool IsPlaying(int voice);

    void SetVolume(int voice, float volume);

    /// <summary>Volume applied to every voice, 0..1.</summary>
    float MasterVolume { get; set; }
}
