using Engine.Animations;
using Engine.Diagnostics;
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;

namespace HalvexFramework.Animations;

/// <summary>
/// One entry of the animations list: per animation type, how it plays on a legacy animation component, an
/// animator state machine or a custom component. A combatant tries its sets in order and the first that has
/// the type plays it.
/// </summary>
public class AnimationSetting : BaseIndexData
{
    public string name = string.Empty;

    /// <summary>Animations played right after a model was bound start at a random point.</summary>
    public bool randomFirstStartTime;

    public LegacyAnimation?[] legacy = [];

    public bool mSetSpeed;

    public FloatValue? mSpeedValue;

    public bool mSetAutoHorizontal;

    // The key is spelt so in the data files.
    public string mAutoHoriziontal = string.Empty;

    public bool mSetAutoVertical;

    public string mAutoVertical = string.Empty;

    public bool mSetXRotation;

    public AnimatorAutoRotationParameter? mXRotation;

    public bool mSetYRotation;

    public AnimatorAutoRotationParameter? mYRotation;

    public bool mSetZRotation;

    public AnimatorAutoRotationParameter? mZRotation;

    public AnimatorAnimation?[] animator = [];

    public AnimatorStateCheck?[] animatorStateCheck = [];

    public CustomAnimation?[] custom = [];

    public AnimationSetting()
    {
    }

    public AnimationSetting(string name)
    {
        this.name = name;
    }

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (mSetSpeed && mSpeedValue == null)
        {
            mSetSpeed = false;
            Log.Warning("Animation \"" + name + "\": \"mSetSpeed\" is on without a \"mSpeedValue\"; the animator keeps its speed");
        }
    }

    // Legacy.

    public void LegacyInit(Combatant? combatant, Animation? animation)
    {
        for (int i = 0; i < legacy.Length; i++)
        {
            legacy[i]?.Init(combatant, animation);
        }
    }

    /// <summary>Plays the first legacy animation of the type; false when the set has none.</summary>
    public bool LegacyPlay(out AnimInfo info, Animation? animation, int typeID, Combatant? user, bool randomFirstTime)
    {
        for (int i = 0; i < legacy.Length; i++)
        {
            if (legacy[i] is { } entry && entry.typeID == typeID)
            {
                user?.Animations.LegacyRemoveStop(entry.name);
                info = entry.Play(animation, randomFirstTime && randomFirstStartTime);
                return true;
            }
        }
        info = AnimInfo.None;
        return false;
    }

    /// <summary>
    /// Stops the first legacy animation of the type; type -1 stops every one but those of
    /// <paramref name="keepTypeID"/>, so that a combatant stopped at its death keeps nothing of the set
    /// playing except its fall.
    /// </summary>
    public bool LegacyStop(Animation? animation, int typeID, Combatant? user, int keepTypeID = -1)
    {
        bool found = false;
        for (int i = 0; i < legacy.Length; i++)
        {
            if (legacy[i] is { } entry && (typeID == -1 ? entry.typeID != keepTypeID : entry.typeID == typeID))
            {
                entry.Stop(animation, user);
                found = true;
                if (typeID != -1)
                {
                    break;
                }
            }
        }
        return found;
    }

    // Animator.

    /// <summary>
    /// Sets the animator's speed when the set sets one (the last set of a stack wins); a speed or rotation
    /// parameter is taken only while still unnamed (the first set of a stack wins).
    /// </summary>
    public void AnimatorInit(Combatant? combatant, Animator? anim, ref string horizontalParameter, ref string verticalParameter,
        ref AnimatorAutoRotationParameter? xParameter, ref AnimatorAutoRotationParameter? yParameter, ref AnimatorAutoRotationParameter? zParameter)
    {
        if (mSetSpeed && mSpeedValue != null && anim != null)
        {
            anim.speed = mSpeedValue.GetValue(combatant, combatant) * Halvex.Game.AnimationFactor;
        }
        if (mSetAutoHorizontal && horizontalParameter.Length == 0)
        {
            horizontalParameter = mAutoHoriziontal;
        }
        if (mSetAutoVertical && verticalParameter.Length == 0)
        {
            verticalParameter = mAutoVertical;
        }
        if (mSetXRotation && xParameter == null)
        {
            xParameter = mXRotation;
        }
        if (mSetYRotation && yParameter == null)
        {
            yParameter = mYRotation;
        }
        if (mSetZRotation && zParameter == null)
        {
            zParameter = mZRotation;
        }
    }

    public bool AnimatorPlay(out AnimInfo info, Animator? anim, int typeID, bool randomFirstTime)
    {
        for (int i = 0; i < animator.Length; i++)
        {
            if (animator[i] is { } entry && entry.typeID == typeID)
            {
                info = entry.Play(anim, randomFirstTime && randomFirstStartTime);
                return true;
            }
        }
        info = AnimInfo.None;
        return false;
    }

    /// <summary>Sets the stop parameters of the first animator animation of the type; type -1 of every one.</summary>
    public bool AnimatorStop(Animator? anim, int typeID, int keepTypeID = -1)
    {
        bool found = false;
        for (int i = 0; i < animator.Length; i++)
        {
            if (animator[i] is { } entry && (typeID == -1 ? entry.typeID != keepTypeID : entry.typeID == typeID))
            {
                entry.Stop(anim);
                found = true;
                if (typeID != -1)
                {
                    break;
                }
            }
        }
        return found;
    }

    public void CheckAnimatorStates(Animator? anim)
    {
        for (int i = 0; i < animatorStateCheck.Length; i++)
        {
            animatorStateCheck[i]?.Check(anim);
        }
    }

    // Custom.

    public void CustomInit(Component? behaviour)
    {
    }

    /// <summary>Calls the play method of the first custom animation of the type; a failed call still counts as played.</summary>
    public bool CustomPlay(out AnimInfo info, Component? behaviour, int typeID)
    {
        info = new AnimInfo(AnimationSystem.Custom, string.Empty, 0);
        for (int i = 0; i < custom.Length; i++)
        {
            if (custom[i] is { } entry && entry.typeID == typeID)
            {
                entry.Play(behaviour);
                return true;
            }
        }
        return false;
    }

    public bool CustomStop(Component? behaviour, int typeID, int keepTypeID = -1)
    {
        bool found = false;
        for (int i = 0; i < custom.Length; i++)
        {
            if (custom[i] is { } entry && (typeID == -1 ? entry.typeID != keepTypeID : entry.typeID == typeID))
            {
                entry.Stop(behaviour);
                found = true;
                if (typeID != -1)
                {
                    break;
                }
            }
        }
        return found;
    }
}
