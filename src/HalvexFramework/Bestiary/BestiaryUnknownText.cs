namespace HalvexFramework.Bestiary;

/// <summary>The text hidden values show; none: they show nothing until the bestiary comes.</summary>
public static class BestiaryUnknownText
{
    public static IBestiaryUnknownText? Current { get; set; }

    internal static string Text => Current?.UnknownText ?? string.Empty;

    internal static void Reset() => Current = null;
}
