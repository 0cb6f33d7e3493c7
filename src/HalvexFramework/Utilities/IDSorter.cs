/*
 * Compares ints for sorting; swapping the arguments reverses the order without negating or
 * subtracting, so nothing can overflow.
 */
namespace HalvexFramework.Utilities;

/// <summary>Orders ints ascending; with invert, descending.</summary>
public class IDSorter : IComparer<int>
{
    private readonly bool invert;

    public IDSorter(bool invert)
    {
        this.invert = invert;
    }

    public int Compare(int x, int y) => invert ? y.CompareTo(x) : x.CompareTo(y);
}
