namespace HalvexFramework.Battles;

/// <summary>The battle actions that take item uses; none: there is no action to make, so a use through one is refused.</summary>
public static class ItemActions
{
    public static IItemActions? Current { get; set; }

    internal static void Reset() => Current = null;
}
