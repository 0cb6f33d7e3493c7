/*
 * Compares content by ID for sorting, swapping the arguments to reverse the order.
 */
namespace HalvexFramework.Utilities;

/// <summary>Orders content by ID; with invert, descending.</summary>
public class IDContentSorter : IComparer<IContent>
{
    private readonly bool invert;

    public IDContentSorter(bool invert)
    {
        this.invert = invert;
    }

    public int Compare(IContent? x, IContent? y) => invert ? Order(y, x) : Order(x, y);

    /// <summary>
    /// Missing content sorts as if its ID were 0.
    /// </summary>
    private static int Order(IContent? x, IContent? y) => (x?.ID ?? 0).CompareTo(y?.ID ?? 0);
}
