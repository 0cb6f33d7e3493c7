using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Utilities;

namespace HalvexFramework.Behaviours;

/// <summary>Drops its object onto the ground below it when it starts; over empty space it stays where it is.</summary>
public class PlaceOnGround : Behaviour, IViewGroundPlacement
{
    /// <summary>Length of the downward ray.</summary>
    public float distance = 100;

    public LayerMask layerMask = new(-1);

    /// <summary>Added to the hit point.</summary>
    public Vector3 offset = Vector3.zero;

    /// <summary>Moves the object to the ground hit by a ray straight down, plus the offset; true on a hit.</summary>
    public static bool Place(Transform transform, float distance, int layerMask, Vector3 offset)
    {
        if (RaycastHelper.Raycast(transform.position, -Vector3.up, out RaycastOutput hit, distance, layerMask))
        {
            transform.position = hit.point + offset;
            return true;
        }
        return false;
    }

    protected override void Start() => Place(transform, distance, layerMask.value, offset);
}
