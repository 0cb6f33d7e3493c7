namespace HalvexFramework.Battles;

/// <summary>The console that casting lines print to; none: no console, so nothing is printed.</summary>
public static class CastOutput
{
    public static ICastOutput? Current { get; set; }

    internal static void Reset() => Current = null;
}
