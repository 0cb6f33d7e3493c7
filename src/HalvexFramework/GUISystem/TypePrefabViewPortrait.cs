using Engine.Objects;

namespace HalvexFramework.GUISystem;

/// <summary>
/// A portrait of one portrait type that can render a template object. Its camera, background and view come
/// with the portraits; until then it writes back the data it was read from.
/// </summary>
public class TypePrefabViewPortrait : BaseRetainedData, IPortrait
{
    public int typeID;

    /// <summary>Render a template object instead of showing the image.</summary>
    public bool usePrefabView;

    /// <summary>The portrait names its own template object; otherwise its owner supplies one at run time.</summary>
    public bool setPrefab;

    public GameObject? prefab;

    /// <summary>Whether the owner may give the portrait its template object.</summary>
    public bool CanSetPrefab => usePrefabView && !setPrefab;

    /// <summary>The first portrait of the type; none for a missing array.</summary>
    public static TypePrefabViewPortrait? GetPortrait(int typeID, TypePrefabViewPortrait[]? portrait)
    {
        if (portrait == null)
        {
            return null;
        }
        foreach (TypePrefabViewPortrait entry in portrait)
        {
            if (entry != null && entry.typeID == typeID)
            {
                return entry;
            }
        }
        return null;
    }

    /// <summary>
    /// The portraits of the older single-portrait form: one of type 0 filled from the sub-record under
    /// <paramref name="portraitName"/> when the bool under <paramref name="usePortraitName"/> is true, else none.
    /// </summary>
    public static TypePrefabViewPortrait[] UpgradeData(DataObject data, string usePortraitName, string portraitName)
    {
        bool usePortrait = false;
        data.Get(usePortraitName, ref usePortrait);
        if (!usePortrait)
        {
            return [];
        }
        var portrait = new TypePrefabViewPortrait();
        if (data.GetFile(portraitName) is { } old)
        {
            portrait.SetData(old);
        }
        portrait.typeID = 0;
        return [portrait];
    }

    /// <summary>Hands the owner's template object to the portrait's view.</summary>
    public void SetPrefab(GameObject? template) => throw Unbuilt.Member(nameof(TypePrefabViewPortrait), nameof(SetPrefab));
}
