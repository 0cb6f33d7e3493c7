using HalvexFramework.Serialization;

namespace HalvexFramework.HUD;

/// <summary>Reads what older HUD files kept elsewhere: the images in the type settings, the elements under other keys.</summary>
internal static class HUDElementUpgrade
{
    /// <summary>The images from the settings' own keys when they hold the older "showBackground"; the elements from the older key when present.</summary>
    public static void ReadOlder<T>(DataObject data, HUDImageSettings image, ref T[] element, string key)
        where T : class
    {
        if (data.Contains<bool>("showBackground"))
        {
            image.SetData(data);
        }
        if (data.GetFileArray(key) is { } older)
        {
            element = Read<T>(older, key);
        }
    }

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
