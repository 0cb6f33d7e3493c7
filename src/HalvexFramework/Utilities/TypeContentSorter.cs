namespace HalvexFramework.Utilities;

/// <summary>Orders content by type ID, ties by ID; with invert, descending.</summary>
public class TypeContentSorter : IComparer<IContent>
{
    private readonly bool invert;

    public TypeContentSorter(bool invert)
    {
        this.invert = invert;
    }

    public int Compare(IContent? x, IContent? y) => invert ? Order(y, x) : Order(x, y);

    internal static int Order(IContent? x, IContent? y)
    {
        int type = (x?.TypeID ?? 0).CompareTo(y?.TypeID ?? 0);
        return type != 0 ? type : (x?.ID ?? 0).CompareTo(y?.ID ?? 0);
    }
}
