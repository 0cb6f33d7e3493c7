using Engine.Mathematics;

namespace HalvexFramework.Battles;

/// <summary>
/// Where a camera of a given rotation stands so that points show inside a part of its view: it keeps the
/// rotation, never comes nearer than its own pose and moves the least it can. For a pinhole camera each bound is
/// linear in the camera's move along its axes, so the nearest distance that fits every point has a closed form
/// and the side moves are clamps.
/// </summary>
public struct BattleViewFraming
{
    // A point must stay at least this far in front of the camera.
    private const float NearestDepth = 1f;

    private Vector3 origin;
    private Vector3 right;
    private Vector3 up;
    private Vector3 forward;
    private float tanX;
    private float tanY;
    private float lowX, highX, lowY, highY;
    private float maxLowX, minHighX, maxLowY, minHighY, minDepth;
    private int count;

    /// <summary>
    /// Starts a fit from the camera's pose. <paramref name="min"/> and <paramref name="max"/> bound the part of the
    /// view, in viewport units (0 to 1, the origin at the bottom left).
    /// </summary>
    public void Begin(Vector3 position, Quaternion rotation, float verticalFieldOfView, float aspect, Vector2 min, Vector2 max)
    {
        origin = position;
        right = rotation * Vector3.right;
        up = rotation * Vector3.up;
        forward = rotation * Vector3.forward;
        tanY = MathF.Tan(verticalFieldOfView * 0.5f * MathF.PI / 180f);
        tanX = tanY * aspect;
        lowX = 2 * min.x - 1;
        highX = 2 * max.x - 1;
        lowY = 2 * min.y - 1;
        highY = 2 * max.y - 1;
        maxLowX = maxLowY = float.NegativeInfinity;
        minHighX = minHighY = minDepth = float.PositiveInfinity;
        count = 0;
    }

    public void Add(Vector3 point)
    {
        Vector3 d = point - origin;
        float x = Vector3.Dot(d, right);
        float y = Vector3.Dot(d, up);
        float z = Vector3.Dot(d, forward);
        maxLowX = MathF.Max(maxLowX, x - highX * tanX * z);
        minHighX = MathF.Min(minHighX, x - lowX * tanX * z);
        maxLowY = MathF.Max(maxLowY, y - highY * tanY * z);
        minHighY = MathF.Min(minHighY, y - lowY * tanY * z);
        minDepth = MathF.Min(minDepth, z);
        count++;
    }

    /// <summary>The camera's position that shows every point added inside the part of the view; its own without points.</summary>
    public readonly Vector3 Place()
    {
        if (count == 0 || highX <= lowX || highY <= lowY)
        {
            return origin;
        }
        // Moving back by -dz widens the span the side move may take by (high - low) * tan * -dz on each axis.
        float dz = MathF.Min(0, minDepth - NearestDepth);
        dz = MathF.Min(dz, (minHighX - maxLowX) / ((highX - lowX) * tanX));
        dz = MathF.Min(dz, (minHighY - maxLowY) / ((highY - lowY) * tanY));
        float dx = Clamp(0, maxLowX - highX * tanX * -dz, minHighX - lowX * tanX * -dz);
        float dy = Clamp(0, maxLowY - highY * tanY * -dz, minHighY - lowY * tanY * -dz);
        return origin + right * dx + up * dy + forward * dz;
    }

    private static float Clamp(float value, float low, float high) => value < low ? low : value > high ? high : value;
}
