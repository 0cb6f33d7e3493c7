using Engine.Objects;
using Engine.PhysicsSystem;

namespace Engine.Tests.PhysicsSystem;

/// <summary>Hands each collision enter to a test's callback.</summary>
public class CollisionGrabber : Behaviour
{
    public Action<Collision>? grab;

    protected override void OnCollisionEnter(Collision collision) => grab?.Invoke(collision);
}
