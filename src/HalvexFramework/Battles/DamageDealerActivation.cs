using Engine.Content;
using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Game;

namespace HalvexFramework.Battles;

/// <summary>What the damage dealers an ability level or an item switches on get: a hit sound, a hit object and the battle events of each hit.</summary>
public class DamageDealerActivation : BaseData
{
    public bool addAudio;

    /// <summary>The sound comes from a sound type instead of <see cref="audioClip"/>.</summary>
    public bool useSoundType;

    [Attributes.HalvexEditorInfo(HalvexDataType.SoundType)]
    public int soundTypeID;

    /// <summary>With <see cref="useSoundType"/>: the hit target's sound of the type, else the user's.</summary>
    public bool targetSound;

    public AudioClip? audioClip;

    public PlayAudioSettings? audio;

    public bool addPrefab;

    public GameObject? prefab;

    public bool mountPrefab;

    public bool stopParticles;

    public float stopAfter = 1;

    /// <summary>Seconds until the hit object is destroyed.</summary>
    public float after;

    public BattleAnimationSetting battleAnimation = new();

    /// <summary>Reads the fields; older data said "animate" and "animation" where the battle animation stands now.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("animate"))
        {
            battleAnimation.UpgradeSetting(data, "animate", "animation");
        }
    }

    public void Add(DamageDealer damage, Combatant? user)
    {
        AddAudio(damage, user);
        AddPrefab(damage);
    }

    public void AddAudio(DamageDealer damage, Combatant? user)
    {
        if (!addAudio)
        {
            return;
        }
        if (!useSoundType)
        {
            damage.SetAudioClip(audioClip, audio);
        }
        else if (targetSound)
        {
            damage.SetAudioType(soundTypeID, audio);
        }
        else
        {
            damage.SetAudioClip(user?.Animations.GetAudioClip(soundTypeID), audio);
        }
    }

    public void AddPrefab(DamageDealer damage)
    {
        if (addPrefab)
        {
            damage.SetPrefab(prefab, mountPrefab, after, stopParticles ? stopAfter : -1);
        }
    }
}
