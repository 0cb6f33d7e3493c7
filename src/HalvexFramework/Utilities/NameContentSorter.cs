namespace HalvexFramework.Utilities;

/// <summary>Orders content by name in the current culture's order; with invert, descending.</summary>
public class NameContentSorter : IComparer<IContent>
{
    private readonly bool invert;

    public NameContentSorter(bool invert)
    {
        this.invert = invert;
    }

    public int Compare(IContent? x, IContent? y) => invert
        ? string.Compare(y?.GetName(), x?.GetName(), StringComparison.CurrentCulture)
        : string.Compare(x?.GetName(), y?.GetName(), StringComparison.CurrentCulture);
}
