using Engine.Mathematics;

namespace Engine.Navigation;

/// <summary>
/// The corners of a path, start first, and how far it goes. Meant to be reused: a query refills it and its corner
/// buffer only grows.
/// </summary>
public sealed class NavMeshPath
{
    private Vector3[] buffer = new Vector3[8];
    private int count;

    public NavMeshPathStatus status { get; internal set; } = NavMeshPathStatus.PathInvalid;

    /// <summary>A copy of the corners in a new array; <see cref="GetCornersNonAlloc"/> fills one of the caller's.</summary>
    public Vector3[] corners => buffer.AsSpan(0, count).ToArray();

    /// <summary>Copies as many corners as fit and returns how many were copied.</summary>
    public int GetCornersNonAlloc(Vector3[] results)
    {
        ArgumentNullException.ThrowIfNull(results);
        int n = Math.Min(results.Length, count);
        buffer.AsSpan(0, n).CopyTo(results);
        return n;
    }

    public void ClearCorners()
    {
        count = 0;
        status = NavMeshPathStatus.PathInvalid;
    }

    internal int cornerCount => count;

    internal ReadOnlySpan<Vector3> Corners => buffer.AsSpan(0, count);

    /// <summary>Room for at least the given number of corners, for the query to write into.</summary>
    internal Span<Vector3> Prepare(int capacity)
    {
        if (buffer.Length < capacity) buffer = new Vector3[Math.Max(capacity, buffer.Length * 2)];
        return buffer;
    }

    internal void SetCount(int corners) => count = corners;
}
