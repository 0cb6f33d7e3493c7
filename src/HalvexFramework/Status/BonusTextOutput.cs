namespace HalvexFramework.Status;

/// <summary>The output that "%bonus" in descriptions is replaced through; none replaces it with nothing.</summary>
public static class BonusTextOutput
{
    public static IBonusTextOutput? Current { get; set; }

    internal static void Reset() => Current = null;
}
