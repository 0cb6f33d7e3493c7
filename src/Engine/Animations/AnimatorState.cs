namespace Engine.Animations;

/// <summary>A state of a controller layer: a clip (or none) played at a speed.</summary>
internal sealed class AnimatorState
{
    public readonly string name;
    public readonly int nameHash;
    public readonly int fullPathHash;
    public readonly AnimationClip? clip;
    public readonly float speed;

    public AnimatorState(string layerName, string name, AnimationClip? clip, float speed)
    {
        this.name = name;
        nameHash = Animator.StringToHash(name);
        fullPathHash = Animator.StringToHash(layerName + "." + name);
        this.clip = clip;
        this.speed = speed;
    }

    /// <summary>Seconds of one pass at speed 1: the clip's length, or 1 for a state without a clip or a clip without length.</summary>
    public double cycle => clip is not null && clip.length > 0f ? clip.length : 1.0;

    /// <summary>Whether the state starts over at its end: its clip loops or ping-pongs.</summary>
    public bool loops => clip is not null && clip.wrapMode is Mathematics.WrapMode.Loop or Mathematics.WrapMode.PingPong;

    /// <summary>Seconds one pass takes at the state's speed; a held state counts at speed 1.</summary>
    public double length => speed != 0f ? cycle / Math.Abs(speed) : cycle;
}
