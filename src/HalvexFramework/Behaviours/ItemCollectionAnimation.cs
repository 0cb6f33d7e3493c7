using HalvexFramework.Combatants;
using HalvexFramework.Game;

namespace HalvexFramework.Behaviours;

/// <summary>The animation and sound played on the group leader before and after a collection.</summary>
public class ItemCollectionAnimation : BaseData
{
    public bool useAnimation;

    [HalvexFramework.Attributes.HalvexEditorInfo(HalvexDataType.AnimationType)]
    public int animationTypeID;

    public bool playSound;

    public PlayAudioCombatant? audioSetting;

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // Older data kept the sound's keys flat at this level.
        if (playSound && data.Contains<bool>("useSoundType"))
        {
            audioSetting = new PlayAudioCombatant();
            audioSetting.SetData(data);
        }
    }

    /// <summary>Plays on the combatant; the seconds to wait for the animation, or -1 when there is nothing to wait for.</summary>
    public float Play(Combatant? combatant)
    {
        if (combatant == null)
        {
            return -1;
        }
        if (playSound && audioSetting != null)
        {
            audioSetting.Play(combatant);
        }
        if (!useAnimation)
        {
            return -1;
        }
        float length = combatant.Animations.Play(animationTypeID).length;
        return length > 0 && float.IsFinite(length) ? length : 0;
    }
}
