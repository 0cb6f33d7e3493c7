using Engine.Mathematics;
using Engine.Objects;

namespace HalvexFramework.Behaviours;

/// <summary>
/// A zone of the loaded scene given by its object's collider. It registers with the scene handler when it
/// starts; the scene handler's zone tests ask it whether it holds a point and where its closest point lies.
/// </summary>
public abstract class BaseColliderZone : Behaviour
{
    /// <summary>Whether the point lies inside the zone.</summary>
    public abstract bool IsWithin(Vector3 point);

    /// <summary>Moves the point to the zone's closest point.</summary>
    public abstract void ClosestPoint(ref Vector3 point);
}
