using Engine.Mathematics;

namespace Engine.PhysicsSystem;

/// <summary>The contact of two convex shapes: up to two points and one normal pointing from the first shape to the second.</summary>
internal struct Manifold2D
{
    public ManifoldPoints2D Points;
    public Vector2 Normal;
    public int Count;

    /// <summary>The smallest separation among the points; infinite without points.</summary>
    public readonly float MinSeparation
    {
        get
        {
            float min = float.PositiveInfinity;
            for (int i = 0; i < Count; i++) min = MathF.Min(min, Points[i].Separation);
            return min;
        }
    }

    /// <summary>Hands the impulses of the points of an earlier manifold to the points made by the same features.</summary>
    public void TakeImpulses(in Manifold2D old)
    {
        for (int i = 0; i < Count; i++)
        {
            ref ManifoldPoint2D p = ref Points[i];
            p.NormalImpulse = 0f;
            p.TangentImpulse = 0f;
            for (int j = 0; j < old.Count; j++)
            {
                if (old.Points[j].Id != p.Id) continue;
                p.NormalImpulse = old.Points[j].NormalImpulse;
                p.TangentImpulse = old.Points[j].TangentImpulse;
                break;
            }
        }
    }

    public void Add(Vector2 point, float separation, int id)
    {
        ref ManifoldPoint2D p = ref Points[Count++];
        p.Point = point;
        p.Separation = separation;
        p.Id = id;
        p.NormalImpulse = 0f;
        p.TangentImpulse = 0f;
    }
}
