namespace HalvexFramework.GUISystem;

/// <summary>A drawing path a host forces over the menu settings' own, set before the framework starts; none keeps the settings' path.</summary>
public static class GUISystemOverride
{
    public static GUISystemType? Path { get; set; }

    internal static void Reset() => Path = null;
}
