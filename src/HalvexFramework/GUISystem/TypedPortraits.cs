namespace HalvexFramework.GUISystem;

/// <summary>The look-up and the older-data upgrade that every typed portrait kind shares.</summary>
public static class TypedPortraits
{
    /// <summary>The first entry of the type; none for a missing array or no match.</summary>
    public static T? First<T>(int typeID, T?[]? list)
        where T : class, ITypedPortrait
    {
        if (list == null)
        {
            return null;
        }
        foreach (T? entry in list)
        {
            if (entry != null && entry.PortraitTypeID == typeID)
            {
                return entry;
            }
        }
        return null;
    }

    /// <summary>
    /// The older single-portrait form of an owner's data: one portrait of type 0 filled from the sub-record under
    /// <paramref name="portraitKey"/> when the bool under <paramref name="usePortraitKey"/> is true; else an empty array.
    /// </summary>
    public static T[] Upgrade<T>(DataObject data, string usePortraitKey, string portraitKey)
        where T : BaseData, ITypedPortrait, new()
    {
        bool usePortrait = false;
        data.Get(usePortraitKey, ref usePortrait);
        if (!usePortrait)
        {
            return [];
        }
        var portrait = new T();
        if (data.GetFile(portraitKey) is { } old)
        {
            portrait.SetData(old);
        }
        portrait.PortraitTypeID = 0;
        return [portrait];
    }
}
