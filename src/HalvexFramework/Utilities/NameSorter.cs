namespace HalvexFramework.Utilities;

/// <summary>Orders entry indices by the names a settings list gives them, in the current culture's order.</summary>
public class NameSorter : IComparer<int>
{
    private readonly GetName getName;
    private readonly bool invert;

    public NameSorter(GetName getName, bool invert)
    {
        this.getName = getName;
        this.invert = invert;
    }

    public int Compare(int x, int y) => invert
        ? string.Compare(getName(y), getName(x), StringComparison.CurrentCulture)
        : string.Compare(getName(x), getName(y), StringComparison.CurrentCulture);
}
