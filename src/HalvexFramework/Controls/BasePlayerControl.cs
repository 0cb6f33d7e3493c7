using Engine.Objects;

namespace HalvexFramework.Controls;

/// <summary>The base of every player controller.</summary>
public abstract class BasePlayerControl : Behaviour
{
    /// <summary>A walk to an interaction takes the player over; controllers with a walk of their own stop it.</summary>
    public virtual void MoveToInteractionStartet(Behaviour interaction)
    {
    }
}
