using Engine.Mathematics;

namespace Engine.Navigation;

/// <summary>A box volume of a bake in its own space: a world point is turned into the box's space and tested.</summary>
internal readonly struct AreaVolume
{
    public AreaVolume(Matrix4x4 worldToLocal, Vector3 center, Vector3 size, int area)
    {
        this.worldToLocal = worldToLocal;
        this.center = center;
        half = new Vector3(MathF.Abs(size.x), MathF.Abs(size.y), MathF.Abs(size.z)) * 0.5f;
        this.area = area;
    }

    public readonly Matrix4x4 worldToLocal;
    public readonly Vector3 center;
    public readonly Vector3 half;
    public readonly int area;

    public bool Contains(Vector3 world)
    {
        Vector3 p = worldToLocal.MultiplyPoint3x4(world) - center;
        return MathF.Abs(p.x) <= half.x && MathF.Abs(p.y) <= half.y && MathF.Abs(p.z) <= half.z;
    }
}
