using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Controls;

/// <summary>A zone whose collider's world bounds keep the top-down camera's look-at point inside; it may also force a yaw, block input or cap the height.</summary>
public class CameraBorder : Behaviour
{
    public bool useBorderHeight;
    public bool setRotation;
    public float rotation;
    public bool blockRotationInput;
    public bool blockPanning;
    public bool blockZooming;
    public bool setPadding;
    public Vector4 positionPadding = Vector4.zero;
    public Collider? colliderComponent;

    protected override void Start() => colliderComponent = GetComponent<Collider>();

    // Read here too: a camera that starts first may ask before this border's own start.
    private Collider? Border => colliderComponent ??= GetComponent<Collider>();

    /// <summary>Distance from the position to the closest point of the bounds; 0 inside, infinity without collider.</summary>
    public float DistanceToCameraTarget(Vector3 position) =>
        Border is { } collider ? Vector3.Distance(position, collider.bounds.ClosestPoint(position)) : float.PositiveInfinity;

    public void UpdatePosition(ref Vector3 position, Vector4 padding, HorizontalPlaneType plane)
    {
        if (Border is not { } collider)
        {
            return;
        }
        if (setPadding)
        {
            padding = positionPadding;
        }
        Bounds bounds = collider.bounds;
        Vector3 min = bounds.min;
        Vector3 max = bounds.max;
        if (position.x < min.x + padding.x)
        {
            position.x = min.x + padding.x;
        }
        else if (position.x > max.x - padding.z)
        {
            position.x = max.x - padding.z;
        }
        if (plane == HorizontalPlaneType.XZ)
        {
            position.z = ClampSecond(position.z, min.z, max.z, padding);
        }
        else
        {
            position.y = ClampSecond(position.y, min.y, max.y, padding);
        }
    }

    /// <summary>With <see cref="useBorderHeight"/> the top of the bounds caps the height (with zooming) or sets it (without).</summary>
    public void UpdateCameraHeight(ref Vector3 position, HorizontalPlaneType plane, bool useZooming)
    {
        if (!useBorderHeight || Border is not { } collider)
        {
            return;
        }
        Vector3 max = collider.bounds.max;
        if (plane == HorizontalPlaneType.XZ)
        {
            if (!useZooming || position.y > max.y)
            {
                position.y = max.y;
            }
        }
        else if (!useZooming || position.z > max.z)
        {
            position.z = max.z;
        }
    }

    private static float ClampSecond(float value, float min, float max, Vector4 padding)
    {
        if (value > max - padding.y)
        {
            return max - padding.y;
        }
        return value < min + padding.w ? min + padding.w : value;
    }
}
