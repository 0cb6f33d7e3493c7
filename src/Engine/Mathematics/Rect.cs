/*
 * Stores a rectangle as a corner plus a size and derives edges, corners and centre from those four
 * floats on demand. The setters fall into two groups: position and center move the rectangle and
 * keep its size, while the edge setters, and min and max built on them, keep the opposite edge and
 * change the size. Nothing forces the size to be positive, so xMax can lie below xMin.
 */
using System.Globalization;

namespace Engine.Mathematics;

/// <summary>An axis-aligned rectangle; in GUI space y grows downwards, so yMin is the top edge.</summary>
public struct Rect : IEquatable<Rect>
{
    public float x;
    public float y;
    public float width;
    public float height;

    public Rect(float x, float y, float width, float height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    public Rect(Vector2 position, Vector2 size)
        : this(position.x, position.y, size.x, size.y)
    {
    }

    public static Rect zero => new(0f, 0f, 0f, 0f);

    public float xMin
    {
        readonly get => x;
        set
        {
            // The old right edge must be read before x changes, because xMax is computed from x.
            // With x 2 and width 6, setting xMin to 5 keeps xMax at 8 and leaves width 3.
            float oldMax = xMax;
            x = value;
            width = oldMax - x;
        }
    }

    public float yMin
    {
        readonly get => y;
        set
        {
            float oldMax = yMax;
            y = value;
            height = oldMax - y;
        }
    }

    public float xMax
    {
        readonly get => x + width;
        // Only the width changes, so a value left of x gives a negative width.
        set => width = value - x;
    }

    public float yMax
    {
        readonly get => y + height;
        set => height = value - y;
    }

    public Vector2 position
    {
        readonly get => new(x, y);
        set
        {
            x = value.x;
            y = value.y;
        }
    }

    public Vector2 size
    {
        readonly get => new(width, height);
        set
        {
            width = value.x;
            height = value.y;
        }
    }

    public Vector2 center
    {
        readonly get => new(x + width / 2f, y + height / 2f);
        set
        {
            // The current size is used to find the corner, so when both change, set size before
            // center.
            x = value.x - width / 2f;
            y = value.y - height / 2f;
        }
    }

    public Vector2 min
    {
        readonly get => new(xMin, yMin);
        set
        {
            xMin = value.x;
            yMin = value.y;
        }
    }

    public Vector2 max
    {
        readonly get => new(xMax, yMax);
        set
        {
            xMax = value.x;
            yMax = value.y;
        }
    }

    /// <summary>
    /// The arguments are edges, not sizes: (1, 2, 4, 8) gives width 3 and height 6. They are not
    /// sorted.
    /// </summary>
    public static Rect MinMaxRect(float xmin, float ymin, float xmax, float ymax) => new(xmin, ymin, xmax - xmin, ymax - ymin);

    public void Set(float newX, float newY, float newWidth, float newHeight) => this = new Rect(newX, newY, newWidth, newHeight);

    /// <summary>Min edges inclusive, max edges exclusive; negative sizes are allowed.</summary>
    public readonly bool Contains(Vector2 point) =>
        point.x >= MathF.Min(xMin, xMax) && point.x < MathF.Max(xMin, xMax) && point.y >= MathF.Min(yMin, yMax) && point.y < MathF.Max(yMin, yMax);

    public readonly bool Contains(Vector3 point) => Contains(new Vector2(point.x, point.y));

    /// <summary>
    /// Strict comparisons mean that rectangles which only share an edge do not overlap: 0..5 and
    /// 5..8 fail on 5 &gt; 5. Edges are compared as stored, without the reordering done in
    /// Contains.
    /// </summary>
    public readonly bool Overlaps(Rect other) =>
        other.xMax > xMin && other.xMin < xMax && other.yMax > yMin && other.yMin < yMax;

    /// <summary>
    /// Exact comparison with no tolerance, unlike the float vectors. A NaN field makes this false,
    /// whereas Equals treats NaN as equal to NaN.
    /// </summary>
    public static bool operator ==(Rect a, Rect b) => a.x == b.x && a.y == b.y && a.width == b.width && a.height == b.height;

    public static bool operator !=(Rect a, Rect b) => !(a == b);

    public readonly bool Equals(Rect other) => x.Equals(other.x) && y.Equals(other.y) && width.Equals(other.width) && height.Equals(other.height);

    public override readonly bool Equals(object? obj) => obj is Rect other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y, width, height);

    public override readonly string ToString() =>
        "(x:" + x.ToString("F2", CultureInfo.InvariantCulture) + ", y:" + y.ToString("F2", CultureInfo.InvariantCulture) +
        ", width:" + width.ToString("F2", CultureInfo.InvariantCulture) + ", height:" + height.ToString("F2", CultureInfo.InvariantCulture) + ")";
}
