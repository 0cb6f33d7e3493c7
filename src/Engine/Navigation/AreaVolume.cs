using Engine.Mathematics;

namespace Engine.Navigation;

/// <summary>A box volume of a bake in its own space: a world point is turned into the box's space and tested.</summary>
internal readonly struct AreaVolume
{
    // How far the inverse of the box's matrix may be from one before its footprint is not trusted.
    private const float InverseTolerance = 1e-5f;

    public AreaVolume(Matrix4x4 worldToLocal, Vector3 center, Vector3 size, int area)
    {
        this.worldToLocal = worldToLocal;
        this.center = center;
        half = new Vector3(MathF.Abs(size.x), MathF.Abs(size.y), MathF.Abs(size.z)) * 0.5f;
        this.area = area;
        bounded = Footprint(worldToLocal, center, half, out min, out max);
    }

    public readonly Matrix4x4 worldToLocal;
    public readonly Vector3 center;
    public readonly Vector3 half;
    public readonly int area;

    /// <summary>
    /// Whether <see cref="min"/> and <see cref="max"/> hold every point <see cref="Contains"/> takes, with room to
    /// spare; a box whose matrix cannot be turned back well (or is not finite) has no bounds and is tested everywhere.
    /// </summary>
    public readonly bool bounded;

    public readonly Vector3 min;
    public readonly Vector3 max;

    public bool Contains(Vector3 world)
    {
        Vector3 p = worldToLocal.MultiplyPoint3x4(world) - center;
        return MathF.Abs(p.x) <= half.x && MathF.Abs(p.y) <= half.y && MathF.Abs(p.z) <= half.z;
    }

    // The world box around the volume's eight corners, widened past what rounding in the inverse or in the test
    // could move a point the test takes.
    private static bool Footprint(Matrix4x4 worldToLocal, Vector3 center, Vector3 half, out Vector3 min, out Vector3 max)
    {
        min = max = Vector3.zero;
        Matrix4x4 localToWorld = worldToLocal.inverse;
        Matrix4x4 back = localToWorld * worldToLocal;
        for (int row = 0; row < 4; row++)
        {
            for (int column = 0; column < 4; column++)
            {
                float expected = row == column ? 1f : 0f;
                if (!(MathF.Abs(back[row, column] - expected) <= InverseTolerance)) return false;
            }
        }

        for (int corner = 0; corner < 8; corner++)
        {
            var local = new Vector3(
                center.x + ((corner & 1) == 0 ? -half.x : half.x),
                center.y + ((corner & 2) == 0 ? -half.y : half.y),
                center.z + ((corner & 4) == 0 ? -half.z : half.z));
            Vector3 world = localToWorld.MultiplyPoint3x4(local);
            if (!world.IsFinite) return false;
            min = corner == 0 ? world : Vector3.Min(min, world);
            max = corner == 0 ? world : Vector3.Max(max, world);
        }

        float reach = MathF.Max(MathF.Max(MathF.Abs(min.x), MathF.Abs(max.x)), MathF.Max(MathF.Abs(min.z), MathF.Abs(max.z)));
        float pad = 1e-4f * (1f + reach + (max - min).magnitude);
        min -= new Vector3(pad, pad, pad);
        max += new Vector3(pad, pad, pad);
        return min.IsFinite && max.IsFinite;
    }
}
