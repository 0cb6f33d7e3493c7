using Engine.Animations;
using Engine.Diagnostics;
using Engine.Runtime;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Utilities;

namespace HalvexFramework.Animations;

/// <summary>How one clip of a legacy animation component is prepared and played.</summary>
public class LegacyAnimationBase : BaseData
{
    /// <summary>The clip's name on the legacy animation component.</summary>
    public string name = string.Empty;

    public bool setLayer;

    public int layer;

    public bool setSpeed;

    /// <summary>The clip's speed, for the combatant as user and target.</summary>
    public FloatValue? speedValue;

    public LegacyAnimationPlayMode playType = LegacyAnimationPlayMode.CrossFade;

    public PlayMode playMode = PlayMode.StopSameLayer;

    /// <summary>Seconds of cross-fades and blends.</summary>
    public float fade = 0.1f;

    /// <summary>The target weight of a blend.</summary>
    public float weight = 1;

    public QueueMode queueMode = QueueMode.CompleteOthers;

    /// <summary>A stop stops every clip instead of this one.</summary>
    public bool stopAll;

    /// <summary>Sets the clip's layer and speed as configured; a missing clip is left alone.</summary>
    public void Init(Combatant? combatant, Animation? animation)
    {
        if (animation == null || name.Length == 0 || animation[name] is not { } state)
        {
            return;
        }
        if (setLayer)
        {
            state.layer = layer;
        }
        if (setSpeed && speedValue != null)
        {
            state.speed = speedValue.GetValue(combatant, combatant) * Halvex.Game.AnimationFactor;
        }
    }

    /// <summary>Plays or stops the clip; the length is the clip's at its speed, -1 for a stop, 0 for a missing clip.</summary>
    public AnimInfo Play(Animation? animation, bool randomTime)
    {
        if (animation == null)
        {
            return new AnimInfo(AnimationSystem.Legacy, string.Empty, 0);
        }
        if (playType == LegacyAnimationPlayMode.Stop)
        {
            if (stopAll)
            {
                animation.Stop();
            }
            else if (name.Length > 0)
            {
                animation.Stop(name);
            }
            return new AnimInfo(AnimationSystem.Legacy, name, -1);
        }
        if (name.Length == 0 || animation[name] is not { } state)
        {
            return new AnimInfo(AnimationSystem.Legacy, string.Empty, 0);
        }
        if (randomTime)
        {
            state.normalizedTime = EngineRandom.value;
        }
        switch (playType)
        {
            case LegacyAnimationPlayMode.Play:
                animation.Play(name, playMode);
                break;
            case LegacyAnimationPlayMode.PlayQueued:
                animation.PlayQueued(name, queueMode, playMode);
                break;
            case LegacyAnimationPlayMode.CrossFade:
                animation.CrossFade(name, fade, playMode);
                break;
            case LegacyAnimationPlayMode.CrossFadeQueued:
                animation.CrossFadeQueued(name, fade, queueMode, playMode);
                break;
            case LegacyAnimationPlayMode.Blend:
                animation.Blend(name, weight, fade);
                break;
        }
        return new AnimInfo(AnimationSystem.Legacy, name, AnimationHelper.GetLength(animation, name));
    }

    /// <summary>Reads the fields; a speed switched on without a value counts as off.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (setSpeed && speedValue == null)
        {
            setSpeed = false;
            Log.Warning("Legacy animation \"" + name + "\": \"setSpeed\" is on without a \"speedValue\"; the clip keeps its speed");
        }
    }
}
