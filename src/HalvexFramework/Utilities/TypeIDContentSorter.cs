namespace HalvexFramework.Utilities;

/// <summary>Orders content by type ID, ties by ID, as <see cref="TypeContentSorter"/> does; with invert, descending.</summary>
public class TypeIDContentSorter : IComparer<IContent>
{
    private readonly bool invert;

    public TypeIDContentSorter(bool invert)
    {
        this.invert = invert;
    }

    public int Compare(IContent? x, IContent? y) => invert ? TypeContentSorter.Order(y, x) : TypeContentSorter.Order(x, y);
}
