using System.Runtime.CompilerServices;
using Engine.Mathematics;

namespace Engine.PhysicsSystem;

/// <summary>Room for the four corners (or edge normals) of a 2D shape, held inline.</summary>
[InlineArray(4)]
internal struct Corners2D
{
    private Vector2 element;
}
