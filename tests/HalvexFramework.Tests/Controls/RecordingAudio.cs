using Engine.Audio;

namespace HalvexFramework.Tests.Controls;

/// <summary>An audio device that notes the file name of every sound it is asked to play.</summary>
internal sealed class RecordingAudio : IAudioDevice
{
    public List<string> Played { get; } = [];

    public bool IsAvailable => true;

    public int Play(string filePath, float volume, float pitch, bool loop, bool seekable)
    {
        Played.Add(Path.GetFileNameWithoutExtension(filePath));
        return Played.Count;
    }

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

    public float GetPosition(int voice) => -1;
}
