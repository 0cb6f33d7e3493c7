using Engine.Mathematics;
using Engine.Objects;

namespace Engine.Navigation;

/// <summary>
/// A box in the object's local space that gives the mesh cells whose floor it holds an area (0 to 31) at the next
/// bake; <see cref="NavMesh.NotWalkableArea"/> removes them. Where volumes overlap, removal wins, then the highest area.
/// </summary>
public sealed class NavMeshModifierVolume : Behaviour
{
    public Vector3 center = Vector3.zero;
    public Vector3 size = Vector3.one;
    public int area = NavMesh.WalkableArea;
}
