namespace HalvexFramework.GUISystem;

/// <summary>An image portrait standing for one portrait type.</summary>
public class TypeImagePortrait : ImagePortrait, ITypedPortrait
{
    public int typeID;

    int ITypedPortrait.PortraitTypeID
    {
        get => typeID;
        set => typeID = value;
    }

    /// <summary>The first portrait of the type; none for a missing array or no match.</summary>
    public static TypeImagePortrait? GetPortrait(int typeID, TypeImagePortrait?[]? portrait) => TypedPortraits.First(typeID, portrait);

    /// <summary>The portraits of the older single-portrait form of an owner's data (see <see cref="TypedPortraits.Upgrade"/>).</summary>
    public static TypeImagePortrait[] UpgradeData(DataObject data, string usePortraitKey, string portraitKey) =>
        TypedPortraits.Upgrade<TypeImagePortrait>(data, usePortraitKey, portraitKey);
}
