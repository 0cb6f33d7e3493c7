namespace HalvexFramework.Utilities;

/// <summary>Orders tagged choices by the name of each one's entry in its own data kind.</summary>
public class NameDataTypeSorter : IComparer<SortIDDataType>
{
    private readonly bool invert;

    public NameDataTypeSorter(bool invert)
    {
        this.invert = invert;
    }

    public int Compare(SortIDDataType? x, SortIDDataType? y)
    {
        if (invert) (x, y) = (y, x);
        return string.Compare(NameOf(x), NameOf(y), StringComparison.CurrentCulture);
    }

    // A kind without a name callback has no names to order by.
    private static string NameOf(SortIDDataType? entry) =>
        entry is null ? "" : Halvex.GetNameFunction(entry.type)?.Invoke(entry.id) ?? "";
}
