using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>A line segment in world space drawn over the scene when debug drawing is on.</summary>
public readonly struct DebugLine
{
    public DebugLine(Vector3 start, Vector3 end, Color color)
    {
        this.start = start;
        this.end = end;
        this.color = color;
    }

    public readonly Vector3 start;
    public readonly Vector3 end;
    public readonly Color color;
}
