namespace HalvexFramework.GUISystem;

/// <summary>Who shows info boxes. None: no info box is shown.</summary>
public static class InfoBoxes
{
    public static IInfoBoxes? Current { get; set; }

    internal static void Reset() => Current = null;
}
