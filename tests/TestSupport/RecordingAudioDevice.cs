using System.Globalization;
using Engine.Audio;

namespace TestSupport;

/// <summary>
/// An audio device that remembers what it was told: a log line per call, and each voice's last volume, pan
/// and seek. It cannot tell positions, so sources follow the clock.
/// </summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    private int next;

    public List<string> log { get; } = [];

    public HashSet<int> playing { get; } = [];

    /// <summary>Per voice: the file name, last volume, pan and sought position, and the loop flag.</summary>
    public Dictionary<int, VoiceState> voices { get; } = [];

    public bool IsAvailable => true;

    public int Play(string filePath, float volume, float pitch, bool loop, bool seekable)
    {
        int voice = ++next;
        playing.Add(voice);
        voices[voice] = new VoiceState(Path.GetFileName(filePath), volume, 0f, -1f, loop);
        log.Add("play " + voice + " " + Path.GetFileName(filePath) + " " + Text(volume));
        return voice;
    }

    public void Stop(int voice)
    {
        playing.Remove(voice);
        log.Add("stop " + voice);
    }

    public bool IsPlaying(int voice) => playing.Contains(voice);

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out VoiceState? state))
            voices[voice] = state with { Volume = volume };
        log.Add("volume " + voice + " " + Text(volume));
    }

    public void SetPan(int voice, float pan)
    {
        if (voices.TryGetValue(voice, out VoiceState? state))
            voices[voice] = state with { Pan = pan };
        log.Add("pan " + voice + " " + Text(pan));
    }

    public void Seek(int voice, float seconds)
    {
        if (voices.TryGetValue(voice, out VoiceState? state))
            voices[voice] = state with { Seek = seconds };
        log.Add("seek " + voice + " " + Text(seconds));
    }

    public float GetPosition(int voice) => -1f;

    /// <summary>The voice ends as if its clip ran out.</summary>
    public void Finish(int voice) => playing.Remove(voice);

    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);

    public sealed record VoiceState(string File, float Volume, float Pan, float Seek, bool Loop);
}
