namespace HalvexFramework.TextSystem;

/// <summary>The codes of one data kind, read only when the text holds one of the family's guards.</summary>
public sealed class DataCodeFamily
{
    private readonly string[] guards;
    private readonly DataCode[] codes;

    public DataCodeFamily(string[] guards, DataCode[] codes)
    {
        this.guards = guards;
        this.codes = codes;
    }

    /// <summary>The codes whose presence lets the family read the text; the first names the family.</summary>
    internal IReadOnlyList<string> Guards => guards;

    internal void Replace(TextReplacement replacement)
    {
        if (!Guarded(replacement))
        {
            return;
        }
        foreach (DataCode code in codes)
        {
            code.Replace(replacement);
        }
    }

    private bool Guarded(TextReplacement replacement)
    {
        foreach (string guard in guards)
        {
            if (replacement.Holds(guard))
            {
                return true;
            }
        }
        return false;
    }
}
