namespace Engine.Animations;

/// <summary>A clip's curves resolved against one player's objects: the pose slot each curve drives.</summary>
internal sealed class ClipBinding
{
    public readonly AnimationClip clip;

    /// <summary>The clip's version when bound; a changed clip binds again.</summary>
    public int version;

    /// <summary>Per curve, the slot it drives, or -1 when its object or component is missing.</summary>
    public int[] curveSlot = [];

    /// <summary>Per curve, the Euler component (0..2) it sets when its slot is a rotation.</summary>
    public int[] curveComponent = [];

    /// <summary>The distinct slots the clip drives.</summary>
    public int[] slots = [];

    /// <summary>The distinct rotation slots among them.</summary>
    public int[] rotationSlots = [];

    public ClipBinding(AnimationClip clip)
    {
        this.clip = clip;
    }
}
