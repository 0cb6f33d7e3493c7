namespace HalvexFramework.Tests.BattleManager.Actions;

internal static class DataObjectExtensions
{
    /// <summary>The data with the bool set, for chaining.</summary>
    public static DataObject WithBool(this DataObject data, string key, bool value = true)
    {
        data.Set(key, value);
        return data;
    }
}
