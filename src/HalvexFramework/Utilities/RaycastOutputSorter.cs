/*
 * Compares hits by distance for RaycastHelper's lists; nulls sort first, and empty outputs, being
 * infinitely far, last.
 */
namespace HalvexFramework.Utilities;

/// <summary>Orders raycast hits nearest first.</summary>
public class RaycastOutputSorter : IComparer<RaycastOutput>
{
    public int Compare(RaycastOutput? x, RaycastOutput? y)
    {
        if (x is null) return y is null ? 0 : -1;
        if (y is null) return 1;
        return x.distance.CompareTo(y.distance);
    }
}
