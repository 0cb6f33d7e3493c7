namespace HalvexFramework;

/// <summary>
/// The data walks of the framework layer, which knows the records with rules of their own; installed there
/// so that every settings object can run them over itself.
/// </summary>
internal static class DataMaintenance
{
    private static Action<IBaseData, HalvexDataType, int>? added;
    private static Action<IBaseData, HalvexDataType, int, int>? removed;
    private static Action<IBaseData, HalvexDataType, bool, int, int>? moved;
    private static Action<IBaseData>? loaded;
    private static Action<CoreSettings>? listAdded;
    private static Action<CoreSettings, int>? listRemoved;
    private static Action<CoreSettings, bool, int>? listMoved;

    public static void Install(
        Action<IBaseData, HalvexDataType, int> onAdded,
        Action<IBaseData, HalvexDataType, int, int> onRemoved,
        Action<IBaseData, HalvexDataType, bool, int, int> onMoved,
        Action<IBaseData> onLoaded)
    {
        added = onAdded;
        removed = onRemoved;
        moved = onMoved;
        loaded = onLoaded;
    }

    /// <summary>The announcements of a list's own edits, which the framework maps to the list's data kind.</summary>
    public static void InstallListNotifications(
        Action<CoreSettings> onAdded, Action<CoreSettings, int> onRemoved, Action<CoreSettings, bool, int> onMoved)
    {
        listAdded = onAdded;
        listRemoved = onRemoved;
        listMoved = onMoved;
    }

    public static void ListAdded(CoreSettings list) => listAdded?.Invoke(list);

    public static void ListRemoved(CoreSettings list, int index) => listRemoved?.Invoke(list, index);

    public static void ListMoved(CoreSettings list, bool down, int index) => listMoved?.Invoke(list, down, index);

    public static void Added(IBaseData data, HalvexDataType type, int index) => added?.Invoke(data, type, index);

    public static void Removed(IBaseData data, HalvexDataType type, int index, int index2) => removed?.Invoke(data, type, index, index2);

    public static void Moved(IBaseData data, HalvexDataType type, bool down, int index, int index2) =>
        moved?.Invoke(data, type, down, index, index2);

    public static void Loaded(IBaseData data) => loaded?.Invoke(data);

    /// <summary>Takes back what the framework installed, so data changes walk nothing until it installs again.</summary>
    internal static void Reset()
    {
        added = null;
        removed = null;
        moved = null;
        loaded = null;
        listAdded = null;
        listRemoved = null;
        listMoved = null;
    }
}
