namespace HalvexFramework;

/// <summary>
/// The data walks of the framework layer, which knows the records with rules of their own; installed there
/// so that every settings object can run them over itself. They live in the run and go with it.
/// </summary>
internal static class DataMaintenance
{
    public static void Install(
        Action<IBaseData, HalvexDataType, int> onAdded,
        Action<IBaseData, HalvexDataType, int, int> onRemoved,
        Action<IBaseData, HalvexDataType, bool, int, int> onMoved,
        Action<IBaseData> onLoaded)
    {
        CoreRun run = CoreRun.Current;
        run.dataAdded = onAdded;
        run.dataRemoved = onRemoved;
        run.dataMoved = onMoved;
        run.dataLoaded = onLoaded;
    }

    /// <summary>The announcements of a list's own edits, which the framework maps to the list's data kind.</summary>
    public static void InstallListNotifications(
        Action<CoreSettings> onAdded, Action<CoreSettings, int> onRemoved, Action<CoreSettings, bool, int> onMoved)
    {
        CoreRun run = CoreRun.Current;
        run.listAdded = onAdded;
        run.listRemoved = onRemoved;
        run.listMoved = onMoved;
    }

    public static void ListAdded(CoreSettings list) => CoreRun.Current.listAdded?.Invoke(list);

    public static void ListRemoved(CoreSettings list, int index) => CoreRun.Current.listRemoved?.Invoke(list, index);

    public static void ListMoved(CoreSettings list, bool down, int index) => CoreRun.Current.listMoved?.Invoke(list, down, index);

    public static void Added(IBaseData data, HalvexDataType type, int index) => CoreRun.Current.dataAdded?.Invoke(data, type, index);

    public static void Removed(IBaseData data, HalvexDataType type, int index, int index2) => CoreRun.Current.dataRemoved?.Invoke(data, type, index, index2);

    public static void Moved(IBaseData data, HalvexDataType type, bool down, int index, int index2) =>
        CoreRun.Current.dataMoved?.Invoke(data, type, down, index, index2);

    public static void Loaded(IBaseData data) => CoreRun.Current.dataLoaded?.Invoke(data);
}
