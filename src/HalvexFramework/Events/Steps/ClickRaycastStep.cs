using HalvexFramework.Controls;

namespace HalvexFramework.Events.Steps;

/// <summary>A check step that casts a ray at once or, waiting for input, on the click or touch it names.</summary>
public abstract class ClickRaycastStep : BaseEventCheckStep, IStepUpdate
{
    /// <summary>The click or touch the wait is for; none when the data lacks it.</summary>
    protected abstract MouseTouchControl? Click { get; }

    /// <summary>Casts the ray and stores what it found; true on a hit.</summary>
    protected abstract bool Cast(BaseEvent baseEvent);

    // A miss on the click ends the wait at the fail outlet the wait was started with.
    public bool Tick(float delta, BaseEvent baseEvent, ref int nextStep)
    {
        if (Click is not { } click || !click.Interacted(out _))
        {
            return false;
        }
        if (Cast(baseEvent))
        {
            nextStep = next;
        }
        return true;
    }
}
