using Engine.Mathematics;
using HalvexFramework.Behaviours;

namespace HalvexFramework.Tests.Game;

/// <summary>A move-AI area over a rectangle of the ground (x and z), its closest point the point clamped into it.</summary>
internal sealed class RectArea : MoveAIArea
{
    public Rect rect;

    // The rectangle stands in for the collider, so starting never removes it.
    protected override void Start()
    {
    }

    public override bool IsWithin(Vector3 point) => point.x >= rect.xMin && point.x <= rect.xMax && point.z >= rect.yMin && point.z <= rect.yMax;

    public override void ClosestPoint(ref Vector3 point)
    {
        point = new Vector3(Math.Clamp(point.x, rect.xMin, rect.xMax), point.y, Math.Clamp(point.z, rect.yMin, rect.yMax));
    }
}
