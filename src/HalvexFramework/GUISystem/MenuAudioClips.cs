using Engine.Content;
using Engine.Timing;

namespace HalvexFramework.GUISystem;

/// <summary>The sounds of boxes and menus, played once on the framework's sound source.</summary>
public class MenuAudioClips : BaseData
{
    public AudioClip? cursorMoveAudio;
    public float cursorMoveVolume = 1;
    public AudioClip? acceptAudio;
    public float acceptVolume = 1;
    public AudioClip? cancelAudio;
    public float cancelVolume = 1;
    public AudioClip? failAudio;
    public float failVolume = 1;
    public AudioClip? abilityLevelAudio;
    public float abilityLevelVolume = 1;
    public AudioClip? userChangeAudio;
    public float useChangeVolume = 1;
    public AudioClip? valueInputAudio;
    public float valueInputVolume = 1;

    /// <summary>Seconds that must pass between two value-input sounds, however often inputs change.</summary>
    public float valueInputInterval = 0.5f;

    // Real time when the value-input sound last played; run-time state, not data. Never played means the
    // first one plays even in the first interval after start-up.
    private float valueInputTime = float.NegativeInfinity;

    public void Play(GUIBoxAudioType type)
    {
        switch (type)
        {
            case GUIBoxAudioType.Cursor:
                PlayCursorMove();
                break;
            case GUIBoxAudioType.Accept:
                PlayAccept();
                break;
            case GUIBoxAudioType.Cancel:
                PlayCancel();
                break;
            case GUIBoxAudioType.Fail:
                PlayFail();
                break;
            case GUIBoxAudioType.AbilityLevel:
                PlayAbilityLevel();
                break;
            case GUIBoxAudioType.ChangeUser:
                PlayUserChange();
                break;
            case GUIBoxAudioType.ValueInput:
                PlayValueInput();
                break;
        }
    }

    public void PlayCursorMove() => PlayClip(cursorMoveAudio, cursorMoveVolume);

    public void PlayAccept() => PlayClip(acceptAudio, acceptVolume);

    public void PlayCancel() => PlayClip(cancelAudio, cancelVolume);

    public void PlayFail() => PlayClip(failAudio, failVolume);

    public void PlayAbilityLevel() => PlayClip(abilityLevelAudio, abilityLevelVolume);

    public void PlayUserChange() => PlayClip(userChangeAudio, useChangeVolume);

    public void PlayValueInput()
    {
        float now = Time.realtimeSinceStartup;
        if (now > valueInputTime + valueInputInterval && PlayClip(valueInputAudio, valueInputVolume))
        {
            valueInputTime = now;
        }
    }

    /// <summary>Plays a clip once on the framework's sound source at the volume times the game's sound volume; false without one.</summary>
    internal static bool PlayClip(AudioClip? clip, float volume)
    {
        if (clip == null || Halvex.Audio is not { } source)
        {
            return false;
        }
        source.PlayOneShot(clip, volume * Halvex.Game.SoundVolume);
        return true;
    }
}
