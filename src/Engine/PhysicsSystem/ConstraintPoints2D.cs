using System.Runtime.CompilerServices;

namespace Engine.PhysicsSystem;

/// <summary>Room for the two points of a contact constraint, held inline.</summary>
[InlineArray(2)]
internal struct ConstraintPoints2D
{
    private ConstraintPoint2D element;
}
