namespace Engine.Animations;

/// <summary>One test of a transition: a parameter (by index in the controller), a mode and a threshold.</summary>
internal sealed class AnimatorCondition
{
    public readonly int parameter;
    public readonly AnimatorConditionMode mode;
    public readonly float threshold;

    public AnimatorCondition(int parameter, AnimatorConditionMode mode, float threshold)
    {
        this.parameter = parameter;
        this.mode = mode;
        this.threshold = threshold;
    }
}
