/*
 * Turns each Play, Stop and SetVolume call into a line of text that tests compare exactly, and
 * tracks playing voices in a set that IsPlaying reads.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>An audio device that only remembers what it was told.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    private int next;

    public readonly List<string> log = new();
    public readonly HashSet<int> playing = new();

    public bool IsAvailable => true;

    public float MasterVolume { get; set; } = 1f;

    public int Play(string filePath, float volume, float pitch, bool loop)
    {
        // Incremented before use, so the first voice is 1 and numbers are not reused.
        int voice = ++next;
        playing.Add(voice);
        // The bare file name keeps the temporary folder out of the log, and the invariant culture
        // writes 0.5 with a point everywhere.
        log.Add("play " + voice + " " + Path.GetFileName(filePath) + " " + volume.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return voice;
    }

    public void Stop(int voice)
    {
        playing.Remove(voice);
        log.Add("stop " + voice);
    }

    public bool IsPlaying(int voice) => playing.Contains(voice);

    public void SetVolume(int voice, float volume) => log.Add("volume " + voice + " " + volume.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
