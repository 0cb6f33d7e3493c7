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

    public static void Added(IBaseData data, HalvexDataType type, int index) => added?.Invoke(data, type, index);

    public static void Removed(IBaseData data, HalvexDataType type, int index, int index2) => removed?.Invoke(data, type, index, index2);

    public static void Moved(IBaseData data, HalvexDataType type, bool down, int index, int index2) =>
        moved?.Invoke(data, type, down, index, index2);

    public static void Loaded(IBaseData data) => loaded?.Invoke(data);
}
