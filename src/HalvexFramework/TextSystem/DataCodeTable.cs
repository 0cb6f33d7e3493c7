namespace HalvexFramework.TextSystem;

/// <summary>
/// The data-code families in the order the replacement walks them: the model's own, with each subsystem's families
/// placed where it asks. A family reads what the families before it inserted, so the place is part of the code.
/// </summary>
public sealed class DataCodeTable
{
    private DataCodeFamily[] families = DataCodes.Model;

    internal IReadOnlyList<DataCodeFamily> Families => families;

    /// <summary>Puts the families, in their order, before the family guarded by <paramref name="before"/>; at the end when none is.</summary>
    public void Add(string? before, params DataCodeFamily[] added)
    {
        int at = families.Length;
        for (int i = 0; i < families.Length; i++)
        {
            if (families[i].Guards[0] == before)
            {
                at = i;
                break;
            }
        }
        families = [.. families.AsSpan(0, at), .. added, .. families.AsSpan(at)];
    }

    internal void Replace(TextReplacement replacement)
    {
        DataCodeFamily[] all = families;
        for (int i = 0; i < all.Length; i++)
        {
            all[i].Replace(replacement);
        }
    }
}
