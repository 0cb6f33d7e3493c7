using Engine.Content;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;

namespace HalvexFramework.Game;

/// <summary>A sound played once on a combatant: its clip of a sound type, or a fixed clip.</summary>
public class PlayAudioCombatant : BaseData
{
    public bool useSoundType;

    [HalvexEditorInfo(HalvexDataType.SoundType)]
    public int soundTypeID;

    public AudioClip? audioClip;

    public float volume = 1;

    /// <summary>
    /// Plays the clip on the audio source of the combatant's object (or of its first child with one) at the volume
    /// times the game's sound volume.
    /// </summary>
    public void Play(Combatant? combatant)
    {
        if (combatant == null)
        {
            return;
        }
        AudioClip? clip = useSoundType ? combatant.Animations.GetAudioClip(soundTypeID) : audioClip;
        if (clip == null || combatant.Object.GetAudioSource() is not { } source)
        {
            return;
        }
        source.PlayOneShot(clip, volume * Halvex.Game.SoundVolume);
    }
}
