using System.Globalization;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Storage;
using HalvexFramework.Utilities;

namespace HalvexFramework.Game;

/// <summary>
/// The global, music and sound volumes with their fades: each in 0..1, kept in the preferences when the save-game
/// options say so, and saved with the game.
/// </summary>
public sealed class GameVolumes
{
    public const string GlobalVolumePreference = "globalVolume";
    public const string MusicVolumePreference = "musicVolume";
    public const string SoundVolumePreference = "soundVolume";

    private float globalVolume = 1;
    private SimpleFader? fadeGlobalVolume;
    private float musicVolume = 1;
    private SimpleFader? fadeMusicVolume;
    private float soundVolume = 1;
    private SimpleFader? fadeSoundVolume;

    /// <summary>The global volume; setting it clamps to 0..1 (NaN is ignored) and keeps it in the preferences when the option is on.</summary>
    public float GlobalVolume
    {
        get => globalVolume;
        set
        {
            if (!SetClamped(ref globalVolume, value))
            {
                return;
            }
            Halvex.Music?.UpdateVolume();
            if (Halvex.SaveGameMenu is { storeOptionGlobalVolume: true })
            {
                Preferences.SetFloat(GlobalVolumePreference, globalVolume);
            }
        }
    }

    /// <summary>The music volume times the global volume; setting it sets the music volume alone.</summary>
    public float MusicVolume
    {
        get => musicVolume * globalVolume;
        set
        {
            if (!SetClamped(ref musicVolume, value))
            {
                return;
            }
            Halvex.Music?.UpdateVolume();
            if (Halvex.SaveGameMenu is { storeOptionMusicVolume: true })
            {
                Preferences.SetFloat(MusicVolumePreference, musicVolume);
            }
        }
    }

    /// <summary>The sound volume times the global volume; setting it sets the sound volume alone.</summary>
    public float SoundVolume
    {
        get => soundVolume * globalVolume;
        set
        {
            if (!SetClamped(ref soundVolume, value))
            {
                return;
            }
            if (Halvex.SaveGameMenu is { storeOptionSoundVolume: true })
            {
                Preferences.SetFloat(SoundVolumePreference, soundVolume);
            }
        }
    }

    public float RealMusicVolume => musicVolume;

    public float RealSoundVolume => soundVolume;

    /// <summary>The start volumes: the stored preferences where the options keep them, else the game settings'.</summary>
    public void Init()
    {
        SaveGameMenuSettings? menu = Halvex.SaveGameMenu;
        GameSettings? settings = Halvex.GameSettings;
        GlobalVolume = StartVolume(GlobalVolumePreference, menu?.storeOptionGlobalVolume ?? false, settings?.startGlobalVolume ?? 1);
        MusicVolume = StartVolume(MusicVolumePreference, menu?.storeOptionMusicVolume ?? false, settings?.startMusicVolume ?? 1);
        SoundVolume = StartVolume(SoundVolumePreference, menu?.storeOptionSoundVolume ?? false, settings?.startSoundVolume ?? 1);
    }

    /// <summary>The frame's step of the running fades.</summary>
    public void Tick(float delta)
    {
        // Fades write the fields directly: no clamping, no preference write.
        if (StepFade(ref fadeGlobalVolume, ref globalVolume, delta))
        {
            Halvex.Music?.UpdateVolume();
        }
        if (StepFade(ref fadeMusicVolume, ref musicVolume, delta))
        {
            Halvex.Music?.UpdateVolume();
        }
        StepFade(ref fadeSoundVolume, ref soundVolume, delta);
    }

    // A running fade steps the volume (true); one that has ended is dropped.
    private static bool StepFade(ref SimpleFader? fader, ref float volume, float delta)
    {
        if (fader == null)
        {
            return false;
        }
        if (!fader.Fading)
        {
            fader = null;
            return false;
        }
        fader.Fade(ref volume, delta);
        return true;
    }

    /// <summary>Sets a volume from outside, clamped into 0..1; a NaN value changes nothing (false).</summary>
    internal static bool SetClamped(ref float volume, float value)
    {
        if (float.IsNaN(value))
        {
            return false;
        }
        volume = Mathf.Clamp01(value);
        return true;
    }

    /// <summary>Fades the global volume to a target in 0..1; a NaN target or a time that is not finite starts no fade.</summary>
    public void FadeGlobalVolume(float toVolume, EaseType interpolation, float time)
    {
        fadeGlobalVolume = StartFade(fadeGlobalVolume, globalVolume, toVolume, interpolation, time);
    }

    public void FadeMusicVolume(float toVolume, EaseType interpolation, float time)
    {
        fadeMusicVolume = StartFade(fadeMusicVolume, musicVolume, toVolume, interpolation, time);
    }

    public void FadeSoundVolume(float toVolume, EaseType interpolation, float time)
    {
        fadeSoundVolume = StartFade(fadeSoundVolume, soundVolume, toVolume, interpolation, time);
    }

    public void Save(DataObject data)
    {
        data.Set("globalVolume", globalVolume);
        data.Set("musicVolume", musicVolume);
        data.Set("soundVolume", soundVolume);
    }

    /// <summary>The saved volumes without the setters' side effects; one outside 0..1 is clamped, with a warning.</summary>
    public void Load(DataObject data)
    {
        globalVolume = LoadVolume(data, "globalVolume", globalVolume);
        musicVolume = LoadVolume(data, "musicVolume", musicVolume);
        soundVolume = LoadVolume(data, "soundVolume", soundVolume);
    }

    private static float StartVolume(string preference, bool stored, float start) =>
        stored && Preferences.HasKey(preference) ? Preferences.GetFloat(preference, start) : start;

    private static SimpleFader? StartFade(SimpleFader? running, float from, float toVolume, EaseType interpolation, float time)
    {
        if (float.IsNaN(toVolume) || !float.IsFinite(time))
        {
            return running;
        }
        var fader = new SimpleFader(interpolation, time);
        fader.Start(from, Mathf.Clamp01(toVolume));
        return fader;
    }

    private static float LoadVolume(DataObject data, string key, float current)
    {
        float value = current;
        data.Get(key, ref value);
        if (value is >= 0 and <= 1)
        {
            return value;
        }
        // A finite value beyond the range is taken at its nearest end; one that is not finite at the default.
        float clamped = float.IsFinite(value) ? Mathf.Clamp01(value) : 1;
        Log.Warning("Save game \"game\" sub-tree: \"" + key + "\" " + value.ToString(CultureInfo.InvariantCulture)
            + " is outside 0 to 1; " + clamped.ToString(CultureInfo.InvariantCulture) + " is used.");
        return clamped;
    }
}
