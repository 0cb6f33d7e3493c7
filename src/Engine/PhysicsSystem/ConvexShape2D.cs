using Engine.Mathematics;

namespace Engine.PhysicsSystem;

/// <summary>
/// A collider's world shape for contacts: a convex core of one point (a circle) or four corners (a box, counter-clockwise,
/// with outward edge normals), grown by <see cref="Radius"/>. A shape without corners (a box squashed flat) touches nothing.
/// </summary>
internal struct ConvexShape2D
{
    public Corners2D Points;
    public Corners2D Normals;
    public int Count;
    public float Radius;

    public readonly bool IsEmpty => Count == 0;

    public void SetCircle(float x, float y, float radius)
    {
        Points[0] = new Vector2(x, y);
        Radius = radius;
        Count = radius > 0f && float.IsFinite(radius) ? 1 : 0;
    }

    /// <summary>The rectangle offset ± size / 2 carried by the map; a mirroring map keeps the corners counter-clockwise.</summary>
    public void SetBox(in Affine2D m, Vector2 offset, Vector2 size)
    {
        Radius = 0f;
        float hx = MathF.Abs(size.x) * 0.5f, hy = MathF.Abs(size.y) * 0.5f;
        float det = m.Determinant;
        if (!(hx > 0f) || !(hy > 0f) || !(MathF.Abs(det) > 1e-18f) || !float.IsFinite(det))
        {
            Count = 0;
            return;
        }

        Count = 4;
        (float x0, float y0) = m.Point(offset.x - hx, offset.y - hy);
        (float x1, float y1) = m.Point(offset.x + hx, offset.y - hy);
        (float x2, float y2) = m.Point(offset.x + hx, offset.y + hy);
        (float x3, float y3) = m.Point(offset.x - hx, offset.y + hy);
        Points[0] = new Vector2(x0, y0);
        Points[2] = new Vector2(x2, y2);
        if (det > 0f)
        {
            Points[1] = new Vector2(x1, y1);
            Points[3] = new Vector2(x3, y3);
        }
        else
        {
            Points[1] = new Vector2(x3, y3);
            Points[3] = new Vector2(x1, y1);
        }

        for (int i = 0; i < 4; i++)
        {
            Vector2 e = Points[(i + 1) & 3] - Points[i];
            float length = e.magnitude;
            Normals[i] = length > 0f ? new Vector2(e.y / length, -e.x / length) : Vector2.zero;
        }
    }

    public readonly void GetBounds(out float minX, out float minY, out float maxX, out float maxY)
    {
        minX = maxX = Points[0].x;
        minY = maxY = Points[0].y;
        for (int i = 1; i < Count; i++)
        {
            Vector2 p = Points[i];
            minX = MathF.Min(minX, p.x);
            maxX = MathF.Max(maxX, p.x);
            minY = MathF.Min(minY, p.y);
            maxY = MathF.Max(maxY, p.y);
        }

        minX -= Radius;
        minY -= Radius;
        maxX += Radius;
        maxY += Radius;
    }

    /// <summary>Area, centroid and second moment about the centroid, at density 1.</summary>
    public readonly void GetMass(out float area, out Vector2 centroid, out float inertia)
    {
        if (Count == 1)
        {
            area = MathF.PI * Radius * Radius;
            centroid = Points[0];
            inertia = area * Radius * Radius * 0.5f;
            return;
        }

        area = 0f;
        inertia = 0f;
        centroid = Vector2.zero;
        if (Count < 3) return;
        // Triangles fanned from the first corner, which keeps the sums small and exact for a rectangle.
        Vector2 s = Points[0];
        Vector2 center = Vector2.zero;
        float moment = 0f;
        for (int i = 1; i < Count - 1; i++)
        {
            Vector2 e1 = Points[i] - s, e2 = Points[i + 1] - s;
            float d = Vector2.Cross(e1, e2);
            float triangle = 0.5f * d;
            area += triangle;
            center += (e1 + e2) * (triangle / 3f);
            float intX = e1.x * e1.x + e2.x * e1.x + e2.x * e2.x;
            float intY = e1.y * e1.y + e2.y * e1.y + e2.y * e2.y;
            moment += 0.25f / 3f * d * (intX + intY);
        }

        if (!(area > 0f))
        {
            area = 0f;
            return;
        }

        center /= area;
        centroid = s + center;
        inertia = moment - area * Vector2.Dot(center, center);
    }

    /// <summary>The largest distance from a point to the shape's surface points: a bound for turning about that point.</summary>
    public readonly float ReachFrom(Vector2 origin)
    {
        float reach = 0f;
        for (int i = 0; i < Count; i++) reach = MathF.Max(reach, (Points[i] - origin).sqrMagnitude);
        return MathF.Sqrt(reach) + Radius;
    }

    /// <summary>This shape turned by an angle about a pivot and then moved.</summary>
    public readonly ConvexShape2D Moved(Vector2 pivot, float angle, Vector2 move)
    {
        ConvexShape2D moved = this;
        float c = MathF.Cos(angle), s = MathF.Sin(angle);
        for (int i = 0; i < Count; i++)
        {
            Vector2 d = Points[i] - pivot;
            moved.Points[i] = new Vector2(pivot.x + c * d.x - s * d.y + move.x, pivot.y + s * d.x + c * d.y + move.y);
            Vector2 n = Normals[i];
            moved.Normals[i] = new Vector2(c * n.x - s * n.y, s * n.x + c * n.y);
        }

        return moved;
    }

    public readonly bool ContainsPoint(Vector2 point)
    {
        if (Count == 0) return false;
        if (Count == 1) return (point - Points[0]).sqrMagnitude <= Radius * Radius;
        for (int i = 0; i < Count; i++)
        {
            if (Vector2.Dot(Normals[i], point - Points[i]) > 0f) return false;
        }

        return true;
    }
}
