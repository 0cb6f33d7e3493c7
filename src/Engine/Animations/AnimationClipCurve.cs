using Engine.Mathematics;

namespace Engine.Animations;

/// <summary>One curve of a clip: the object below the player it drives ("" the player's own) and the property.</summary>
internal sealed class AnimationClipCurve
{
    public readonly string path;
    public readonly PoseGroup group;
    public readonly int component;
    public readonly AnimationCurve curve;

    public AnimationClipCurve(string path, PoseGroup group, int component, AnimationCurve curve)
    {
        this.path = path;
        this.group = group;
        this.component = component;
        this.curve = curve;
    }
}
