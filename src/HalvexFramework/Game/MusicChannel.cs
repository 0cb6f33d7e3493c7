using System.Collections;
using Engine.Audio;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Utilities;

namespace HalvexFramework.Game;

/// <summary>
/// One music channel: two audio sources, so one clip can fade out while the next fades in, the channel's volume
/// and its fades, loop points checked every <see cref="LoopCheckInterval"/> real seconds, and stored plays.
/// States: 0 silent; 1 and 2 one clip on source A or B; 3 and 4 a cross-fade into B or A.
/// </summary>
public class MusicChannel
{
    /// <summary>Real seconds between two loop-point checks.</summary>
    public const float LoopCheckInterval = 0.05f;

    private readonly int index;
    private readonly GameObject gameObject;
    private readonly AudioSource sourceA;
    private readonly AudioSource sourceB;
    private readonly Dictionary<int, MusicClipStored?> stored = [];
    // One wait object and one routine at a time: a new start keeps the running check.
    private readonly WaitForSecondsRealtime loopWait = new(LoopCheckInterval);
    private Coroutine? loopCheck;
    private float volume = 1;
    private SimpleFader? fadeVolume;
    private SimpleFader? fadeTargetVolume;
    private int currentPlaying;
    private bool ticking;
    private MusicClip? currentMusic;
    private MusicClip? lastMusic;

    public MusicChannel(int index, Transform? parent)
    {
        this.index = index;
        gameObject = new GameObject("Channel " + index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (parent != null)
        {
            gameObject.transform.SetParent(parent, false);
        }
        else
        {
            EngineObject.DontDestroyOnLoad(gameObject);
        }
        sourceA = CreateSource(gameObject);
        sourceB = CreateSource(gameObject);
    }

    public int Index => index;

    public GameObject GameObject => gameObject;

    public AudioSource SourceA => sourceA;

    public AudioSource SourceB => sourceB;

    /// <summary>The play state, 0 ... 4.</summary>
    public int CurrentPlaying => currentPlaying;

    /// <summary>Whether the loop-point check runs.</summary>
    public bool Ticking => ticking;

    public MusicClip? CurrentMusic => currentMusic;

    public MusicClip? LastMusic => lastMusic;

    /// <summary>The channel volume 0 ... 1; setting it clamps (NaN is ignored) and applies it at once.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            if (GameVolumes.SetClamped(ref volume, value))
            {
                UpdateVolume();
            }
        }
    }

    /// <summary>Fades the channel volume to a target clamped into 0 ... 1 over real seconds; a NaN target starts no fade.</summary>
    public void FadeVolume(float toVolume, EaseType interpolation, float time)
    {
        if (float.IsNaN(toVolume))
        {
            return;
        }
        fadeVolume = new SimpleFader(interpolation, time);
        fadeVolume.Start(volume, Mathf.Clamp01(toVolume));
    }

    public bool IsPlaying() => currentPlaying >= 1;

    public bool IsPlaying(int clipID) => currentPlaying >= 1 && currentMusic != null && currentMusic.RealID == clipID;

    public int GetCurrentID() => currentMusic?.RealID ?? -1;

    /// <summary>Seconds into the current clip on its source; -1 when silent.</summary>
    public float GetCurrentTime() => CurrentSource() is { } source ? source.time : -1;

    public float GetCurrentTargetVolume() => currentMusic?.TargetVolume ?? -1;

    public void Play(int id, float targetVolume, bool fromCurrentTime)
    {
        float time = fromCurrentTime ? GetCurrentTime() : -1;
        Play(new MusicClip(id, targetVolume));
        KeepTime(fromCurrentTime, time);
    }

    public void FadeIn(int id, float targetVolume, bool fromCurrentTime, float fadeTime, EaseType type)
    {
        float time = fromCurrentTime ? GetCurrentTime() : -1;
        FadeIn(new MusicClip(id, targetVolume), fadeTime, type);
        KeepTime(fromCurrentTime, time);
    }

    public void FadeTo(int id, float targetVolume, bool fromCurrentTime, float fadeTime, EaseType type)
    {
        float time = fromCurrentTime ? GetCurrentTime() : -1;
        FadeTo(new MusicClip(id, targetVolume), fadeTime, type);
        KeepTime(fromCurrentTime, time);
    }

    public void PlayFromTime(int id, float targetVolume, float time)
    {
        Play(new MusicClip(id, targetVolume));
        SetTime(time);
    }

    /// <summary>Plays the clip on source A; the clip that already plays (and is not fading out) only takes the new target volume.</summary>
    public void Play(MusicClip clip)
    {
        if (CheckPlay(clip))
        {
            Start(clip, SourceVolume(clip));
        }
        else if (currentMusic != null)
        {
            currentMusic.TargetVolume = clip.TargetVolume;
            UpdateVolume();
        }
    }

    /// <summary>As <see cref="Play(MusicClip)"/>, rising from silence; the clip that already plays fades to the new target volume.</summary>
    public void FadeIn(MusicClip clip, float fadeTime, EaseType type)
    {
        if (CheckPlay(clip))
        {
            Start(clip, 0);
            clip.DoFadeIn(fadeTime, type);
        }
        else
        {
            FadeTargetVolume(clip, fadeTime, type);
        }
    }

    /// <summary>Cross-fades from the current clip to this one on the free source; a silent channel fades in.</summary>
    public void FadeTo(MusicClip clip, float fadeTime, EaseType type)
    {
        if (currentPlaying == 0)
        {
            FadeIn(clip, fadeTime, type);
            return;
        }
        if (!CheckPlay(clip))
        {
            FadeTargetVolume(clip, fadeTime, type);
            return;
        }
        // A cross-fade under way ends at once: its fading-out clip stops.
        if (currentPlaying == 4)
        {
            sourceB.Stop();
            currentPlaying = 1;
        }
        else if (currentPlaying == 3)
        {
            sourceA.Stop();
            currentPlaying = 2;
        }
        lastMusic = currentMusic;
        lastMusic?.DoFadeOut(fadeTime, type);
        currentMusic = clip;
        clip.DoFadeIn(fadeTime, type);
        if (currentPlaying == 2)
        {
            StartSource(sourceA, clip, 0);
            currentPlaying = 4;
        }
        else
        {
            StartSource(sourceB, clip, 0);
            currentPlaying = 3;
        }
        if (clip.HasLoops)
        {
            StartLoopCheck();
        }
    }

    public void FadeOut(float time, EaseType type) => currentMusic?.DoFadeOut(time, type);

    public void Stop()
    {
        sourceA.Stop();
        sourceB.Stop();
        ticking = false;
        currentPlaying = 0;
    }

    /// <summary>Moves the current clip to the seconds (below 0 reads as 0); nothing while silent.</summary>
    public void SetTime(float seconds)
    {
        if (CurrentSource() is { } source)
        {
            source.time = seconds > 0 ? seconds : 0;
        }
    }

    /// <summary>Moves the current clip to the sample (below 0 reads as 0); nothing while silent.</summary>
    public void SetPCM(int samples)
    {
        if (CurrentSource() is { } source)
        {
            source.timeSamples = Math.Max(0, samples);
        }
    }

    /// <summary>Stores what plays under the id: none without a current clip, an entry without a clip while silent.</summary>
    public void StoreCurrent(int id)
    {
        if (currentMusic == null)
        {
            stored[id] = null;
        }
        else if (CurrentSource() is { } source)
        {
            stored[id] = new MusicClipStored(currentMusic, source.time);
        }
        else
        {
            stored[id] = new MusicClipStored(null, 0);
        }
    }

    /// <summary>Plays the stored clip from its stored position; an entry without a clip, or none, stops the channel.</summary>
    public void PlayStored(int id)
    {
        if (stored.TryGetValue(id, out MusicClipStored? entry) && entry?.clip is { } clip)
        {
            Play(clip);
            SetTime(entry.time);
        }
        else
        {
            Stop();
        }
    }

    /// <summary>Fades the stored clip in from its stored position; an entry without a clip fades out, no entry stops at once.</summary>
    public void FadeInStored(int id, float time, EaseType type)
    {
        if (!stored.TryGetValue(id, out MusicClipStored? entry))
        {
            Stop();
        }
        else if (entry?.clip is { } clip)
        {
            FadeIn(clip, time, type);
            SetTime(entry.time);
        }
        else
        {
            FadeOut(time, type);
        }
    }

    /// <summary>Cross-fades to the stored clip from its stored position; without one the music fades out.</summary>
    public void FadeToStored(int id, float time, EaseType type)
    {
        if (stored.TryGetValue(id, out MusicClipStored? entry) && entry?.clip is { } clip)
        {
            FadeTo(clip, time, type);
            SetTime(entry.time);
        }
        else
        {
            FadeOut(time, type);
        }
    }

    /// <summary>Both sources take the current clip's volume times the channel and music volumes.</summary>
    public void UpdateVolume()
    {
        float value = (currentMusic?.Volume ?? 1) * volume * Halvex.Game.MusicVolume;
        sourceA.volume = value;
        sourceB.volume = value;
    }

    /// <summary>Advances the fades by the real time since the last frame, then reads the state from the sources.</summary>
    public void Tick()
    {
        float t = HalvexCore.Instance.GUITimeDelta;
        if (fadeVolume != null)
        {
            if (fadeVolume.Fading)
            {
                fadeVolume.Fade(ref volume, t);
                UpdateVolume();
            }
            else
            {
                fadeVolume = null;
            }
        }
        if (fadeTargetVolume != null)
        {
            if (fadeTargetVolume.Fading && currentMusic != null)
            {
                float target = currentMusic.TargetVolume;
                fadeTargetVolume.Fade(ref target, t);
                currentMusic.TargetVolume = target;
                UpdateVolume();
            }
            else
            {
                fadeTargetVolume = null;
            }
        }
        switch (currentPlaying)
        {
            case 1:
                currentMusic?.DoFade(t, sourceA, volume);
                break;
            case 2:
                currentMusic?.DoFade(t, sourceB, volume);
                break;
            case 3:
                lastMusic?.DoFade(t, sourceA, volume);
                currentMusic?.DoFade(t, sourceB, volume);
                break;
            case 4:
                lastMusic?.DoFade(t, sourceB, volume);
                currentMusic?.DoFade(t, sourceA, volume);
                break;
        }
        bool a = sourceA.isPlaying;
        bool b = sourceB.isPlaying;
        if (a && !b)
        {
            currentPlaying = 1;
        }
        else if (b && !a)
        {
            currentPlaying = 2;
        }
        else if (!a && !b)
        {
            currentPlaying = 0;
        }
    }

    /// <summary>The channel's save: the current clip's id, position and target volume, and the channel volume.</summary>
    public DataObject SaveGame()
    {
        var data = new DataObject();
        data.Set("id", GetCurrentID());
        data.Set("time", GetCurrentTime());
        data.Set("targetVolume", GetCurrentTargetVolume());
        data.Set("volume", volume);
        return data;
    }

    /// <summary>Plays the saved clip from its saved position and takes the saved channel volume; bad numbers warn and are mended.</summary>
    public void LoadGame(DataObject? data)
    {
        if (data == null)
        {
            return;
        }
        int id = -1;
        data.Get("id", ref id);
        if (id >= 0)
        {
            float time = 0;
            data.Get("time", ref time);
            if (!float.IsFinite(time) || time < 0)
            {
                Warn("time", time, "starts at 0");
                time = 0;
            }
            float targetVolume = 0;
            data.Get("targetVolume", ref targetVolume);
            if (float.IsNaN(targetVolume))
            {
                Warn("targetVolume", targetVolume, "plays at 0");
                targetVolume = 0;
            }
            else if (targetVolume < 0 || targetVolume > 1)
            {
                Warn("targetVolume", targetVolume, "is clamped into 0 to 1");
                targetVolume = Mathf.Clamp01(targetVolume);
            }
            Stop();
            PlayFromTime(id, targetVolume, time);
        }
        if (data.Contains<float>("volume"))
        {
            float saved = volume;
            data.Get("volume", ref saved);
            if (float.IsNaN(saved))
            {
                Warn("volume", saved, "keeps the channel's");
                saved = volume;
            }
            else if (saved < 0 || saved > 1)
            {
                Warn("volume", saved, "is clamped into 0 to 1");
                saved = Mathf.Clamp01(saved);
            }
            volume = saved;
            // The clip just started at the volume it had before the load: it takes the restored one now.
            UpdateVolume();
        }
    }

    /// <summary>The source of the current clip: A in states 1 and 4, B in 2 and 3, none while silent.</summary>
    private AudioSource? CurrentSource() => currentPlaying switch
    {
        1 or 4 => sourceA,
        2 or 3 => sourceB,
        _ => null,
    };

    private bool CheckPlay(MusicClip? clip) =>
        clip != null && (currentMusic == null || clip.RealID != currentMusic.RealID || currentPlaying == 0 || currentMusic.FadeOut);

    private void Start(MusicClip clip, float startVolume)
    {
        sourceA.Stop();
        sourceB.Stop();
        lastMusic = currentMusic;
        currentMusic = clip;
        StartSource(sourceA, clip, startVolume);
        currentPlaying = 1;
        if (clip.HasLoops)
        {
            StartLoopCheck();
        }
    }

    private static void StartSource(AudioSource source, MusicClip clip, float startVolume)
    {
        source.Stop();
        source.clip = clip.GetClip();
        source.time = 0;
        source.volume = startVolume;
        source.loop = clip.Settings.doLoop;
        source.Play();
    }

    private float SourceVolume(MusicClip clip) => clip.Volume * volume * Halvex.Game.MusicVolume;

    private void FadeTargetVolume(MusicClip clip, float fadeTime, EaseType type)
    {
        if (currentMusic == null)
        {
            return;
        }
        fadeTargetVolume = new SimpleFader(type, fadeTime);
        fadeTargetVolume.Start(currentMusic.TargetVolume, clip.TargetVolume);
    }

    private void KeepTime(bool fromCurrentTime, float time)
    {
        if (fromCurrentTime && time >= 0)
        {
            SetTime(time);
        }
    }

    private void StartLoopCheck()
    {
        ticking = true;
        if (loopCheck is { isDone: false })
        {
            return;
        }
        loopCheck = Halvex.StartCoroutine(LoopCheck());
    }

    // Real-time waits: the music loops while game time is frozen, as its fades go on while paused.
    private IEnumerator LoopCheck()
    {
        while (ticking && currentPlaying >= 1)
        {
            yield return loopWait;
            if (currentMusic is not { HasLoops: true })
            {
                continue;
            }
            switch (currentPlaying)
            {
                case 1:
                    currentMusic.CheckLoop(sourceA);
                    break;
                case 2:
                    currentMusic.CheckLoop(sourceB);
                    break;
                case 3:
                    lastMusic?.CheckLoop(sourceA);
                    currentMusic.CheckLoop(sourceB);
                    break;
                case 4:
                    lastMusic?.CheckLoop(sourceB);
                    currentMusic.CheckLoop(sourceA);
                    break;
            }
        }
    }

    private void Warn(string key, float value, string outcome) =>
        Engine.Diagnostics.Log.Warning("Music channel " + index.ToString(System.Globalization.CultureInfo.InvariantCulture)
            + ": the saved \"" + key + "\" " + value.ToString(System.Globalization.CultureInfo.InvariantCulture)
            + " is out of range; it " + outcome + ".");

    private static AudioSource CreateSource(GameObject owner)
    {
        AudioSource source = owner.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.spatialBlend = 0;
        source.priority = 0;
        source.ignoreListenerVolume = true;
        return source;
    }
}
