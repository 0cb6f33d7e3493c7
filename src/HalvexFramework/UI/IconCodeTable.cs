namespace HalvexFramework.UI;

/// <summary>
/// The data-icon codes a label looks for: the model's own and those subsystems add, each before any shorter code it
/// begins with, so the first code a text begins with is the longest.
/// </summary>
public sealed class IconCodeTable
{
    private MultiContentIconCode[] codes = MultiContentIconCodes.Model;

    internal int Count => codes.Length;

    internal MultiContentIconCode this[int index] => codes[index];

    public void Add(params MultiContentIconCode[] added)
    {
        foreach (MultiContentIconCode code in added)
        {
            int at = codes.Length;
            for (int i = 0; i < codes.Length; i++)
            {
                if (code.Code.StartsWith(codes[i].Code, StringComparison.Ordinal))
                {
                    at = i;
                    break;
                }
            }
            codes = [.. codes.AsSpan(0, at), code, .. codes.AsSpan(at)];
        }
    }

    /// <summary>The first code the text at <paramref name="i"/> begins with, or none.</summary>
    internal MultiContentIconCode? Find(string text, int i)
    {
        ReadOnlySpan<char> at = text.AsSpan(i);
        MultiContentIconCode[] all = codes;
        for (int k = 0; k < all.Length; k++)
        {
            if (at.StartsWith(all[k].Code, StringComparison.Ordinal))
            {
                return all[k];
            }
        }
        return null;
    }
}
