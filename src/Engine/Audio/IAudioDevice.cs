namespace Engine.Audio;

/// <summary>
/// The sound output of a backend. Voices are numbered by the device; a device without hardware
/// answers <see cref="IsAvailable"/> false and plays nothing, so a missing sound card never stops the game.
/// The engine works out every voice's final volume and pan (source, listener, distance) itself.
/// </summary>
public interface IAudioDevice
{
    bool IsAvailable { get; }

    /// <summary>Starts the sound file (absolute path) and returns its voice, or -1 when nothing plays.</summary>
    /// <param name="filePath"></param>
    /// <param name="volume"></param>
    /// <param name="pitch"></param>
    /// <param name="loop"></param>
    /// <param name="seekable">The voice will be sought or read back (a source's own clip, not a one-shot).</param>
    int Play(string filePath, float volume, float pitch, bool loop, bool seekable);

    void Stop(int voice);

    bool IsPlaying(int voice);

    void SetVolume(int voice, float volume);

    /// <summary>Stereo balance, -1 left ... 1 right.</summary>
    void SetPan(int voice, float pan);

    /// <summary>Moves the play position of the voice to the seconds into its clip.</summary>
    void Seek(int voice, float seconds);

    /// <summary>Seconds into the clip the voice plays at, or -1 when the device cannot tell.</summary>
    float GetPosition(int voice);
}
