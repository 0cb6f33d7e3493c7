using Engine.Mathematics;
using Engine.Runtime;
using Engine.Timing;

namespace Engine.Audio;

/// <summary>
/// Plays a clip through the backend's audio device. Without a device (headless, or no sound card)
/// a clip still counts as playing for its length in real time and its position follows the clock,
/// so game logic that waits for sounds or reads positions behaves the same. Volume and pan (stereo pan,
/// spatial blend, distance falloff, listener volume) are worked out here and handed to the voice each frame.
/// </summary>
public sealed class AudioSource : Objects.Behaviour
{
    internal static readonly List<AudioSource> Live = new();

    [Objects.NotCopied]
    private int voice = -1;
    [Objects.NotCopied]
    private bool playing;
    // Position bookkeeping: the clip position at a real-time moment; the clock does the rest.
    [Objects.NotCopied]
    private double anchorReal;
    [Objects.NotCopied]
    private double anchorPosition;
    // A position set while stopped, where the next Play starts.
    [Objects.NotCopied]
    private float pendingPosition;
    [Objects.NotCopied]
    private bool paused;
    [Objects.NotCopied]
    private float sentVolume = -1f;
    [Objects.NotCopied]
    private float sentPan;
    [Objects.NotCopied]
    private readonly List<OneShot> oneShots = new();
    private float volumeValue = 1f;
    private float pitchValue = 1f;
    private float panValue;
    private float blendValue;
    private float minDistanceValue = 1f;
    private float maxDistanceValue = 500f;

    public Content.AudioClip? clip { get; set; }

    public float volume
    {
        get => volumeValue;
        set
        {
            volumeValue = Math.Clamp(value, 0f, 1f);
            ApplyVoice();
        }
    }

    public float pitch
    {
        get => pitchValue;
        set
        {
            if (playing) Reanchor();
            pitchValue = value;
        }
    }

    public bool loop { get; set; }

    public bool mute { get; set; }

    /// <summary>Starts the clip when the source becomes enabled.</summary>
    public bool playOnAwake { get; set; } = true;

    /// <summary>0 is the highest; kept for the data that sets it, every voice plays.</summary>
    public int priority { get; set; } = 128;

    /// <summary>The listener's volume (<see cref="AudioListener.volume"/>) leaves this source alone.</summary>
    public bool ignoreListenerVolume { get; set; }

    /// <summary>Stereo balance of the 2D part, -1 left ... 1 right.</summary>
    public float panStereo
    {
        get => panValue;
        set => panValue = Math.Clamp(value, -1f, 1f);
    }

    /// <summary>0 plays in 2D (no falloff, no place-based pan) ... 1 fully in 3D.</summary>
    public float spatialBlend
    {
        get => blendValue;
        set => blendValue = Math.Clamp(value, 0f, 1f);
    }

    public AudioRolloffMode rolloffMode { get; set; } = AudioRolloffMode.Logarithmic;

    /// <summary>Full volume up to this distance.</summary>
    public float minDistance
    {
        get => minDistanceValue;
        set => minDistanceValue = Math.Max(0f, value);
    }

    /// <summary>Linear and custom falloff end here; logarithmic falloff stops falling here.</summary>
    public float maxDistance
    {
        get => maxDistanceValue;
        set => maxDistanceValue = Math.Max(0f, value);
    }

    /// <summary>For <see cref="AudioRolloffMode.Custom"/>: volume over distance / <see cref="maxDistance"/>.</summary>
    public AnimationCurve? customRolloffCurve { get; set; }

    public bool isPlaying
    {
        get
        {
            if (!playing) return false;
            if (voice >= 0 && Device is { IsAvailable: true } device) return device.IsPlaying(voice);
            return loop || (clip is not null && ClockPosition() < clip.length);
        }
    }

    /// <summary>Held by <see cref="Pause"/>: not playing, and the next play goes on where it was.</summary>
    public bool isPaused => paused;

    /// <summary>Seconds into the clip; while stopped, where the next play starts.</summary>
    public float time
    {
        get
        {
            if (!playing) return pendingPosition;
            if (voice >= 0 && Device is { IsAvailable: true } device && device.GetPosition(voice) is var heard and >= 0f)
                return heard;
            double position = ClockPosition();
            float length = clip?.length ?? 0f;
            if (length <= 0f) return (float)position;
            if (loop) return (float)(position % length);
            return position < length ? (float)position : 0f;
        }
        set
        {
            float length = clip?.length ?? 0f;
            float position = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
            if (length > 0f) position = Math.Min(position, length);
            if (!playing)
            {
                pendingPosition = position;
                return;
            }

            anchorPosition = position;
            anchorReal = Time.realtimeSinceStartupAsDouble;
            if (voice >= 0) Device?.Seek(voice, position);
        }
    }

    /// <summary>The position in samples of the clip's rate; 0 for a clip of unknown rate.</summary>
    public int timeSamples
    {
        get => clip is { frequency: > 0 } c ? (int)Math.Min(int.MaxValue, Math.Round(time * (double)c.frequency)) : 0;
        set
        {
            if (clip is { frequency: > 0 } c) time = (float)(Math.Max(0, value) / (double)c.frequency);
        }
    }

    private static IAudioDevice? Device => EngineHost.Backend?.Audio;

    public void Play()
    {
        float start = playing ? 0f : pendingPosition;
        paused = false;
        StopVoice();
        pendingPosition = 0f;
        if (clip is null) return;
        playing = true;
        anchorReal = Time.realtimeSinceStartupAsDouble;
        anchorPosition = start;
        Gain(1f, out float gain, out float pan);
        sentVolume = gain;
        sentPan = pan;
        voice = Device?.Play(clip.sourcePath, gain, pitchValue, loop, seekable: true) ?? -1;
        if (voice < 0) return;
        if (pan != 0f) Device?.SetPan(voice, pan);
        if (start > 0f) Device?.Seek(voice, start);
    }

    public void Stop()
    {
        StopVoice();
        paused = false;
        pendingPosition = 0f;
    }

    /// <summary>Holds the source's own clip where it is; <see cref="Play"/> or <see cref="UnPause"/> goes on from there.</summary>
    public void Pause()
    {
        if (!playing) return;
        float position = time;
        StopVoice();
        pendingPosition = position;
        paused = true;
    }

    /// <summary>Goes on from where <see cref="Pause"/> held the clip; nothing unless paused.</summary>
    public void UnPause()
    {
        if (paused) Play();
    }

    /// <summary>Plays a clip once over whatever this source plays; it cannot be stopped alone.</summary>
    public void PlayOneShot(Content.AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null) return;
        Gain(volumeScale, out float gain, out float pan);
        int v = Device?.Play(oneShot.sourcePath, gain, pitchValue, false, seekable: false) ?? -1;
        if (v >= 0 && pan != 0f) Device?.SetPan(v, pan);
        oneShots.Add(new OneShot(v, Time.realtimeSinceStartupAsDouble + oneShot.length, volumeScale, gain, pan));
    }

    /// <summary>Once a frame: every live source's voices take its present volume and pan.</summary>
    internal static void UpdateVoices()
    {
        for (int i = 0; i < Live.Count; i++) Live[i].ApplyVoice();
    }

    private void ApplyVoice()
    {
        IAudioDevice? device = Device;
        if (voice >= 0 && device is not null)
        {
            Gain(1f, out float gain, out float pan);
            if (gain != sentVolume)
            {
                sentVolume = gain;
                device.SetVolume(voice, gain);
            }

            if (pan != sentPan)
            {
                sentPan = pan;
                device.SetPan(voice, pan);
            }
        }

        if (oneShots.Count == 0) return;
        double now = Time.realtimeSinceStartupAsDouble;
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            OneShot shot = oneShots[i];
            if (now >= shot.Ends && (shot.Voice < 0 || device is null || !device.IsPlaying(shot.Voice)))
            {
                oneShots.RemoveAt(i);
                continue;
            }

            if (shot.Voice < 0 || device is null) continue;
            Gain(shot.Scale, out float gain, out float pan);
            if (gain != shot.Volume) device.SetVolume(shot.Voice, gain);
            if (pan != shot.Pan) device.SetPan(shot.Voice, pan);
            oneShots[i] = shot with { Volume = gain, Pan = pan };
        }
    }

    /// <summary>The voice's volume and pan now: own volume, listener volume, the 3D part's falloff and place.</summary>
    private void Gain(float scale, out float gain, out float pan)
    {
        pan = panValue;
        if (mute)
        {
            gain = 0f;
            return;
        }

        float v = volumeValue * scale;
        if (!ignoreListenerVolume) v *= AudioListener.volume;
        if (blendValue > 0f && AudioListener.Current is { } listener && owner is not null)
        {
            listener.Locate(transform.position, out float distance, out float placePan);
            v *= 1f + (Falloff(distance) - 1f) * blendValue;
            pan = panValue * (1f - blendValue) + placePan * blendValue;
        }

        gain = Math.Clamp(v, 0f, 1f);
    }

    /// <summary>The 3D volume factor at a distance from the listener, by the rolloff mode.</summary>
    internal float Falloff(float distance)
    {
        float near = minDistanceValue;
        float far = Math.Max(near, maxDistanceValue);
        switch (rolloffMode)
        {
            case AudioRolloffMode.Linear:
                if (distance <= near) return 1f;
                if (distance >= far || far <= near) return 0f;
                return 1f - (distance - near) / (far - near);
            case AudioRolloffMode.Custom:
                if (customRolloffCurve is null || customRolloffCurve.length == 0) goto case AudioRolloffMode.Linear;
                return Math.Clamp(customRolloffCurve.Evaluate(far > 0f ? Math.Min(distance / far, 1f) : 1f), 0f, 1f);
            default:
                // A near distance of 0 would silence everything; the smallest audible one stands in.
                float reference = Math.Max(near, 0.01f);
                float d = Math.Clamp(distance, reference, Math.Max(reference, far));
                return reference / d;
        }
    }

    private double ClockPosition() =>
        anchorPosition + (Time.realtimeSinceStartupAsDouble - anchorReal) * Math.Max(0.01f, Math.Abs(pitchValue));

    private void Reanchor()
    {
        anchorPosition = ClockPosition();
        anchorReal = Time.realtimeSinceStartupAsDouble;
    }

    private void StopVoice()
    {
        if (voice >= 0) Device?.Stop(voice);
        voice = -1;
        playing = false;
        sentVolume = -1f;
        sentPan = 0f;
    }

    internal override void LiveChanged(bool isLive)
    {
        if (isLive)
        {
            Live.Add(this);
            if (playOnAwake && clip is not null) Play();
            return;
        }

        Live.Remove(this);
        Stop();
        foreach (OneShot shot in oneShots)
        {
            if (shot.Voice >= 0) Device?.Stop(shot.Voice);
        }

        oneShots.Clear();
    }

    private readonly record struct OneShot(int Voice, double Ends, float Scale, float Volume, float Pan);
}
