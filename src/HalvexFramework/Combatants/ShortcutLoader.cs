namespace HalvexFramework.Combatants;

/// <summary>What groups load their loot through; none: no kind of saved content can be made yet, so none loads.</summary>
public static class ShortcutLoader
{
    public static IShortcutLoader? Current { get; set; }

    public static IShortcut? Load(DataObject? data) => data != null ? Current?.Load(data) : null;

    internal static void Reset() => Current = null;
}
