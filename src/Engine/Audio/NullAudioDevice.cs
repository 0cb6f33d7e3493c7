/*
 * Keeps no state: the commands have empty bodies and the queries return constants, so no order of
 * calls matters.
 */
namespace Engine.Audio;

/// <summary>No sound hardware: accepts every call and plays nothing.</summary>
public sealed class NullAudioDevice : IAudioDevice
{
    public bool IsAvailable => false;

    /// <summary>
    /// The arguments are not looked at, so a missing file raises no error here.
    /// </summary>
    public int Play(string filePath, float volume, float pitch, bool loop, bool seekable) => -1;

    public void Stop(int voice)
    {
    }

    public bool IsPlaying(int voice) => false;

    public void SetVolume(int voice, float volume)
    {
    }

    public void SetPan(int voice, float pan)
    {
    }

    public void Seek(int voice, float seconds)
    {
    }

    public float GetPosition(int voice) => -1f;
}
