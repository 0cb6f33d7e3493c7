namespace HalvexFramework.GUISystem;

/// <summary>A portrait of one portrait type: an image, or a template object rendered live.</summary>
public class TypePrefabViewPortrait : PrefabViewPortrait
{
    /// <summary>The first portrait of the type; none for a missing array or no match.</summary>
    public static TypePrefabViewPortrait? GetPortrait(int typeID, TypePrefabViewPortrait?[]? portrait) => TypedPortraits.First(typeID, portrait);

    /// <summary>The portraits of the older single-portrait form of an owner's data (see <see cref="TypedPortraits.Upgrade"/>).</summary>
    public static TypePrefabViewPortrait[] UpgradeData(DataObject data, string usePortraitKey, string portraitKey) =>
        TypedPortraits.Upgrade<TypePrefabViewPortrait>(data, usePortraitKey, portraitKey);
}
