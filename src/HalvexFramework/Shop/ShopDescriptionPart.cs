using HalvexFramework.Attributes;

namespace HalvexFramework.Shop;

/// <summary>The shop's description box: which choices it describes and its title ("%n" the described choice's name).</summary>
public class ShopDescriptionPart : BaseData
{
    [HalvexEditorInfo(HalvexDataType.GUIBox)]
    public int guiBoxID;

    /// <summary>The box shows also for an empty description.</summary>
    public bool always;

    public bool showInBuySell = true;
    public bool showInType = true;
    public bool showInList = true;

    public bool useTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? title;
}
