using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Draws a polyline through its points as a band of <see cref="width"/> that faces the camera, in one colour,
/// unlit. Points are in world space unless <see cref="useWorldSpace"/> is off, then in the object's space.
/// </summary>
public class LineRenderer : Renderer
{
    // Grown as points are set, never shrunk, so changing the count on a pooled line allocates nothing.
    private Vector3[] points = new Vector3[4];

    private int count;

    public bool useWorldSpace = true;

    /// <summary>The band's width in world units.</summary>
    public float width = 0.1f;

    public Color color = Color.white;

    /// <summary>The last point joins the first.</summary>
    public bool loop;

    public int positionCount
    {
        get => count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            Grow(value);
            count = value;
        }
    }

    public Vector3 GetPosition(int index)
    {
        CheckIndex(index);
        return points[index];
    }

    public void SetPosition(int index, Vector3 position)
    {
        CheckIndex(index);
        points[index] = position;
    }

    /// <summary>The points from the start of the array, up to <see cref="positionCount"/>.</summary>
    public void SetPositions(Vector3[] positions)
    {
        ArgumentNullException.ThrowIfNull(positions);
        SetPositions(positions.AsSpan(0, Math.Min(positions.Length, count)));
    }

    /// <summary>Every point at once: the count becomes the span's length.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        positionCount = positions.Length;
        positions.CopyTo(points);
    }

    /// <summary>Copies the points in world space into the list, which is cleared first.</summary>
    public void GetWorldPositions(List<Vector3> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        Matrix4x4 world = transform.localToWorldMatrix;
        for (int i = 0; i < count; i++)
        {
            into.Add(useWorldSpace ? points[i] : world.MultiplyPoint3x4(points[i]));
        }
    }

    /// <summary>The point in world space.</summary>
    public Vector3 GetWorldPosition(int index)
    {
        CheckIndex(index);
        return useWorldSpace ? points[index] : transform.localToWorldMatrix.MultiplyPoint3x4(points[index]);
    }

    public override Bounds bounds
    {
        get
        {
            if (count == 0)
            {
                return new Bounds(transform.position, Vector3.zero);
            }
            Vector3 first = GetWorldPosition(0);
            var box = new Bounds(first, Vector3.zero);
            for (int i = 1; i < count; i++)
            {
                box.Encapsulate(GetWorldPosition(i));
            }
            box.Expand(width);
            return box;
        }
    }

    private void Grow(int size)
    {
        if (size > points.Length)
        {
            Array.Resize(ref points, Math.Max(size, points.Length * 2));
        }
    }

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"the line has {count} points");
        }
    }
}
