namespace HalvexFramework.Bestiary;

/// <summary>The bestiary that scans complete; none: no bestiary is kept, so nothing is completed.</summary>
public static class BestiaryCompletion
{
    public static IBestiaryCompletion? Current { get; set; }

    internal static void Reset() => Current = null;
}
