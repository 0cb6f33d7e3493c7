using Engine.Runtime;
using Engine.Timing;

namespace Engine.Audio;

/// <summary>
/// Plays a clip through the backend's audio device. Without a device (headless, or no sound card)
/// a clip still counts as playing for its length in real time, so game logic that waits for sounds
/// behaves the same.
/// </summary>
public sealed class AudioSource : Objects.Behaviour
{
    [Objects.NotCopied]
    private int voice = -1;
    [Objects.NotCopied]
    private bool playing;
    [Objects.NotCopied]
    private double startedAt;
    [Objects.NotCopied]
    private readonly List<(int Voice, double Ends)> oneShots = new();
    private float volumeValue = 1f;

    public Content.AudioClip? clip { get; set; }

    public float volume
    {
        get => volumeValue;
        set
        {
            volumeValue = Math.Clamp(value, 0f, 1f);
            if (voice >= 0) Device?.SetVolume(voice, EffectiveVolume(1f));
        }
    }

    public float pitch { get; set; } = 1f;

    public bool loop { get; set; }

    public bool mute { get; set; }

    /// <summary>Starts the clip when the source becomes enabled.</summary>
    public bool playOnAwake { get; set; } = true;

    public bool isPlaying
    {
        get
        {
            if (!playing) return false;
            if (voice >= 0 && Device is { IsAvailable: true } device) return device.IsPlaying(voice);
            return loop || (clip is not null && Time.realtimeSinceStartupAsDouble - startedAt < clip.length / Math.Max(0.01f, Math.Abs(pitch)));
        }
    }

    private static IAudioDevice? Device => EngineHost.Backend?.Audio;

    public void Play()
    {
        Stop();
        if (clip is null) return;
        playing = true;
        startedAt = Time.realtimeSinceStartupAsDouble;
        voice = Device?.Play(clip.sourcePath, EffectiveVolume(1f), pitch, loop) ?? -1;
    }

    public void Stop()
    {
        if (voice >= 0) Device?.Stop(voice);
        voice = -1;
        playing = false;
    }

    /// <summary>Plays a clip once over whatever this source plays; it cannot be stopped alone.</summary>
    public void PlayOneShot(Content.AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null) return;
        int v = Device?.Play(oneShot.sourcePath, EffectiveVolume(volumeScale), pitch, false) ?? -1;
        oneShots.Add((v, Time.realtimeSinceStartupAsDouble + oneShot.length));
    }

    private float EffectiveVolume(float scale) => mute ? 0f : Math.Clamp(volumeValue * scale, 0f, 1f);

    internal override void LiveChanged(bool isLive)
    {
        if (isLive)
        {
            if (playOnAwake && clip is not null) Play();
            return;
        }

        Stop();
        foreach ((int v, _) in oneShots)
        {
            if (v >= 0) Device?.Stop(v);
        }

        oneShots.Clear();
    }
}
