using Engine.Audio;
using Engine.Content;
using Engine.Objects;
using HalvexFramework.Utilities;

namespace HalvexFramework.Game;

/// <summary>How a clip is played on an audio source: once or as the source's clip, volume, pitch, distances and pan.</summary>
public class PlayAudioSettings : BaseData
{
    /// <summary>Play the clip once over what the source plays instead of making it the source's clip.</summary>
    public bool oneShot;

    /// <summary>Set the source's properties below before playing.</summary>
    public bool advSet;

    public float volume = 1;

    public float minD;

    public float maxD = 100;

    public AudioRolloffMode rolloff = AudioRolloffMode.Linear;

    public float pitch = 1;

    public bool loop;

    /// <summary>The source ignores the listener volume.</summary>
    public bool ignoreLV;

    /// <summary>Also set the spatial blend and stereo pan.</summary>
    public bool setPan;

    /// <summary>Spatial blend: 0 two-dimensional ... 1 three-dimensional.</summary>
    public float panLevel;

    /// <summary>Stereo pan: -1 left ... 1 right.</summary>
    public float pan;

    /// <summary>Plays on the object's audio source, adding one when it has none; 0 for a missing object.</summary>
    public float PlayAudio(GameObject? obj, AudioClip? clip) => PlayAudio(ComponentHelper.Get<AudioSource>(obj), clip);

    /// <summary>Plays the clip on the source and returns its length in seconds; 0 without a source.</summary>
    public float PlayAudio(AudioSource? source, AudioClip? clip)
    {
        if (source == null || EngineObject.IsMissing(source))
        {
            return 0;
        }
        float soundVolume = Halvex.Game.SoundVolume;
        if (advSet)
        {
            source.pitch = pitch;
            source.volume = volume * soundVolume;
            source.rolloffMode = rolloff;
            source.minDistance = minD;
            source.maxDistance = maxD;
            source.loop = loop;
            source.ignoreListenerVolume = ignoreLV;
            if (setPan)
            {
                source.spatialBlend = panLevel;
                source.panStereo = pan;
            }
        }
        if (oneShot)
        {
            source.PlayOneShot(clip, volume * soundVolume);
        }
        else
        {
            // Without its own settings the source still plays at the game's sound volume.
            if (!advSet)
            {
                source.volume = volume * soundVolume;
            }
            source.clip = clip;
            source.Play();
        }
        return clip != null ? clip.length : 0;
    }
}
