namespace HalvexFramework.Utilities;

/// <summary>Orders content by type ID, ties by name in the current culture's order; with invert, descending.</summary>
public class TypeNameContentSorter : IComparer<IContent>
{
    private readonly bool invert;

    public TypeNameContentSorter(bool invert)
    {
        this.invert = invert;
    }

    public int Compare(IContent? x, IContent? y) => invert ? Order(y, x) : Order(x, y);

    private static int Order(IContent? x, IContent? y)
    {
        int type = (x?.TypeID ?? 0).CompareTo(y?.TypeID ?? 0);
        return type != 0 ? type : string.Compare(x?.GetName(), y?.GetName(), StringComparison.CurrentCulture);
    }
}
