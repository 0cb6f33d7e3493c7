using HalvexFramework.Serialization;

namespace HalvexFramework.HUD;

/// <summary>Reads the element arrays older HUD files kept under other keys.</summary>
internal static class HUDElementUpgrade
{
    /// <summary>One element per entry that names an element class; entries that name none are left out.</summary>
    public static T[] Read<T>(DataObject?[] entries, string key)
        where T : class
    {
        List<T> elements = new(entries.Length);
        foreach (DataObject? entry in entries)
        {
            if (entry != null && RecordFieldPlan.ReadRecord(entry, typeof(T), key) is T element)
            {
                elements.Add(element);
            }
        }
        return [.. elements];
    }
}
