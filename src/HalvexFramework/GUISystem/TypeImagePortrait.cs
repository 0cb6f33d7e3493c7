namespace HalvexFramework.GUISystem;

/// <summary>An image portrait standing for one portrait type. Its image keys pass through as read until the portraits come.</summary>
public class TypeImagePortrait : BaseRetainedData, IPortrait
{
    public int typeID;

    /// <summary>The first portrait of the type; none for a missing array.</summary>
    public static TypeImagePortrait? GetPortrait(int typeID, TypeImagePortrait[]? portrait)
    {
        if (portrait == null)
        {
            return null;
        }
        foreach (TypeImagePortrait entry in portrait)
        {
            if (entry != null && entry.typeID == typeID)
            {
                return entry;
            }
        }
        return null;
    }

    /// <summary>
    /// The portraits of the older single-portrait form: one of type 0 filled from the sub-record "portrait" when the
    /// bool "usePortrait" is true, else none.
    /// </summary>
    public static TypeImagePortrait[] UpgradeData(DataObject data)
    {
        bool usePortrait = false;
        data.Get("usePortrait", ref usePortrait);
        if (!usePortrait)
        {
            return [];
        }
        var portrait = new TypeImagePortrait();
        if (data.GetFile("portrait") is { } old)
        {
            portrait.SetData(old);
        }
        portrait.typeID = 0;
        return [portrait];
    }
}
