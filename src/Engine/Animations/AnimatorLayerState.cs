namespace Engine.Animations;

/// <summary>An animator's run-time state of one layer: its weight, the current state and, in a transition, the next.</summary>
internal sealed class AnimatorLayerState
{
    public float weight;
    public AnimatorPlayhead current = new();
    public AnimatorPlayhead next = new();
    public bool inTransition;
    public double transitionElapsed;
    public double transitionDuration;
    public int transitionStamp = -1;

    /// <summary>How far the transition is, 0..1.</summary>
    public float Progress => transitionDuration > 0.0 ? (float)Math.Clamp(transitionElapsed / transitionDuration, 0.0, 1.0) : 1f;

    /// <summary>The next state becomes the current one.</summary>
    public void Complete()
    {
        (current, next) = (next, current);
        inTransition = false;
        next.state = -1;
    }
}
