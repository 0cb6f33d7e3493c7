using Engine.Objects;
using Engine.PhysicsSystem;

namespace Engine.Tests.PhysicsSystem;

/// <summary>Fails in every trigger enter it receives.</summary>
public class ThrowingTrigger : Behaviour
{
    protected override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("broken trigger");
}
