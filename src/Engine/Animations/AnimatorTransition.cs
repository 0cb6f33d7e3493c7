namespace Engine.Animations;

/// <summary>
/// A way from a state (or from any state) to another: it holds when every condition does and, with an
/// exit time, once the state has played that far. Its duration is in seconds.
/// </summary>
internal sealed class AnimatorTransition
{
    /// <summary>The state it leaves, by index in the layer; -1 for any state.</summary>
    public readonly int source;
    public readonly int destination;
    public readonly AnimatorCondition[] conditions;
    public readonly bool hasExitTime;
    public readonly float exitTime;
    public readonly float duration;

    public AnimatorTransition(int source, int destination, AnimatorCondition[] conditions, bool hasExitTime, float exitTime, float duration)
    {
        this.source = source;
        this.destination = destination;
        this.conditions = conditions;
        this.hasExitTime = hasExitTime;
        this.exitTime = exitTime;
        this.duration = duration;
    }
}
