namespace HalvexFramework.Utilities;

/// <summary>Orders tagged choices by their entry id; with invert, descending.</summary>
public class IDDataTypeSorter : IComparer<SortIDDataType>
{
    private readonly bool invert;

    public IDDataTypeSorter(bool invert)
    {
        this.invert = invert;
    }

    public int Compare(SortIDDataType? x, SortIDDataType? y)
    {
        if (invert) (x, y) = (y, x);
        return (x?.id ?? 0).CompareTo(y?.id ?? 0);
    }
}
