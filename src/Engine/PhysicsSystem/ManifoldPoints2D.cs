using System.Runtime.CompilerServices;

namespace Engine.PhysicsSystem;

/// <summary>Room for the two points a 2D contact can have, held inline.</summary>
[InlineArray(2)]
internal struct ManifoldPoints2D
{
    private ManifoldPoint2D element;
}
