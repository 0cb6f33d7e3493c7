namespace Engine.Animations;

/// <summary>
/// A behaviour on an animated object that takes the clips' events. Every enabled behaviour of the
/// player's object that implements this gets each event; it tells them apart by the function name.
/// </summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(AnimationEvent animationEvent);
}
