using Engine.Animations;
using Engine.Runtime;

namespace HalvexFramework.Animations;

/// <summary>An animator state and the parameters that play one animation type of an animation set.</summary>
public class AnimatorAnimation : BaseData
{
    public int typeID;

    /// <summary>The state's name, without the layer's.</summary>
    public string name = string.Empty;

    public int layer;

    public bool setLayerWeight;

    public float layerWeight = 1;

    /// <summary>Seconds reported as the animation's length.</summary>
    public float duration;

    public AnimatorPlayMode playMode = AnimatorPlayMode.None;

    /// <summary>The cross-fade's length, as a part of the state's.</summary>
    public float transitionDuration = 0.1f;

    public bool setNormalizedTime;

    public float normalizedTime;

    public AnimatorParameter?[] playParameter = [];

    public AnimatorParameter?[] stopParameter = [];

    private string fullName = string.Empty;

    public AnimInfo Play(Animator? animator, bool randomTime)
    {
        if (animator == null)
        {
            return new AnimInfo(AnimationSystem.Animator, name, duration);
        }
        if (setLayerWeight)
        {
            animator.SetLayerWeight(layer, layerWeight);
        }
        AnimatorParameter.Set(animator, playParameter);
        float start = randomTime ? EngineRandom.value : setNormalizedTime ? normalizedTime : float.NegativeInfinity;
        if (playMode == AnimatorPlayMode.Play)
        {
            animator.Play(name, layer, start);
        }
        else if (playMode == AnimatorPlayMode.CrossFade)
        {
            animator.CrossFade(name, transitionDuration, layer, start);
        }
        return new AnimInfo(AnimationSystem.Animator, FullName(animator), duration);
    }

    public void Stop(Animator? animator) => AnimatorParameter.Set(animator, stopParameter);

    /// <summary>Reads the fields; older data's "usePlay" switches the state change on.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        bool usePlay = false;
        data.Get("usePlay", ref usePlay);
        if (usePlay)
        {
            playMode = AnimatorPlayMode.Play;
        }
        fullName = string.Empty;
    }

    // Built once per layer name so that a play makes no new string each time.
    private string FullName(Animator animator)
    {
        string layerName = animator.GetLayerName(layer);
        if (fullName.Length != layerName.Length + 1 + name.Length || !fullName.StartsWith(layerName, StringComparison.Ordinal))
        {
            fullName = layerName + "." + name;
        }
        return fullName;
    }
}
