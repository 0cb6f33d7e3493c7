using System.Runtime.CompilerServices;

namespace Engine.PhysicsSystem;

/// <summary>The contact points of one pair, kept inline so manifolds live in one array without further objects.</summary>
[InlineArray(ContactGeometry.MaxPoints)]
internal struct ManifoldPoints
{
    private ManifoldPoint element;
}
