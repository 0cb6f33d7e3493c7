using Engine.Objects;
using Engine.PhysicsSystem;

namespace Engine.Tests.PhysicsSystem;

/// <summary>Fails in its collision callback, as a faulty game script would.</summary>
public class ThrowingContact2D : Behaviour
{
    protected override void OnCollisionEnter2D(Collision2D collision) => throw new InvalidOperationException("the script broke");
}
