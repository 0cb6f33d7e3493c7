using Engine.Audio;
using HalvexFramework.Utilities;

namespace HalvexFramework.Game;

/// <summary>One play of a music clip on a channel: its target volume, its running fade and the loop point tested next.</summary>
public class MusicClip
{
    private readonly MusicClipSetting settings;
    private int currentLoop;
    private float targetVolume;
    private float time;
    private float time2;
    private Interpolate.Function? interpolate;
    private bool fadeIn;
    private bool fadeOut;

    /// <summary>The entry of the music clip list (entry 0 for an id outside it).</summary>
    public MusicClip(int id, float targetVolume = 1)
    {
        settings = Halvex.MusicClips?.Get(id) ?? new MusicClipSetting();
        this.targetVolume = targetVolume;
    }

    public MusicClipSetting Settings => settings;

    public int RealID => settings.RealID;

    /// <summary>The clip's full volume times this play's target volume.</summary>
    public float Volume => settings.maxVolume * targetVolume;

    public float TargetVolume
    {
        get => targetVolume;
        set => targetVolume = value;
    }

    public bool FadeOut => fadeOut;

    public bool FadeIn => fadeIn;

    public bool HasLoops => settings.clipLoop.Length > 0;

    public Engine.Content.AudioClip? GetClip() => settings.clip;

    public void DoFadeIn(float fadeTime, EaseType type)
    {
        StartFade(fadeTime, type);
        fadeIn = true;
    }

    public void DoFadeOut(float fadeTime, EaseType type)
    {
        StartFade(fadeTime, type);
        fadeOut = true;
    }

    /// <summary>Advances the running fade by <paramref name="delta"/> seconds on the source; a finished fade-out stops it.</summary>
    public void DoFade(float delta, AudioSource source, float channelVolume)
    {
        if (!fadeIn && !fadeOut)
        {
            return;
        }
        time += delta;
        float max = settings.maxVolume;
        bool done = time >= time2;
        // The last step lands on the end value itself: not every easing reaches it exactly at the end.
        float value = fadeIn
            ? done ? max : Interpolate.Ease(interpolate, 0, max, time, time2)
            : done ? 0 : Interpolate.Ease(interpolate, max, -max, time, time2);
        source.volume = value * channelVolume * Halvex.Game.MusicVolume * targetVolume;
        if (!done)
        {
            return;
        }
        if (fadeOut)
        {
            source.Stop();
        }
        fadeIn = false;
        fadeOut = false;
    }

    /// <summary>Jumps the source back when it has passed the loop point tested next, then moves on to the next point.</summary>
    public void CheckLoop(AudioSource source)
    {
        if (!HasLoops)
        {
            return;
        }
        MusicClipLoop loop = settings.clipLoop[Math.Clamp(currentLoop, 0, settings.clipLoop.Length - 1)];
        if (loop.usePCM)
        {
            if (source.timeSamples >= loop.checkPCM)
            {
                source.timeSamples = loop.setPCM;
                NextLoop();
            }
        }
        else if (source.time >= loop.checkTime)
        {
            source.time = loop.setTime;
            NextLoop();
        }
    }

    public void NextLoop()
    {
        currentLoop++;
        if (currentLoop >= settings.clipLoop.Length)
        {
            currentLoop = 0;
        }
    }

    private void StartFade(float fadeTime, EaseType type)
    {
        fadeIn = false;
        fadeOut = false;
        time = 0;
        time2 = fadeTime;
        interpolate = Interpolate.Ease(type);
    }
}
