namespace Engine.Animations;

/// <summary>An event passed during a step, waiting to go out with the others of its player in time order.</summary>
internal struct PendingAnimationEvent
{
    public AnimationPlayer player;
    public AnimationEvent animationEvent;

    /// <summary>Where in the step the event was passed, 0 at its start to 1 at its end.</summary>
    public float order;
}
