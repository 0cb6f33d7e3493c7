using HalvexFramework.Attributes;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Shop;

/// <summary>The shop's item type list: its look, title ("%n" the current mode's name), back button and type order.</summary>
public class ShopTypePart : BaseData
{
    public bool enableTooltip;

    public bool useTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? title;

    public ContentLayout contentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.None);

    public HeaderTexts headerTexts = new();

    public AddBackButton backButton = new();

    /// <summary>A newly opened type list skips its back button.</summary>
    public bool autoSelectType;

    public TypeSorter typeSorter = new();

    /// <summary>Reads the fields; older data kept the back button as two flags.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("addBack"))
        {
            backButton.DataUpgrade(data, "addBack", "backFirst");
        }
    }

    /// <summary>The current language's title with "%n" standing for the name; empty without a title.</summary>
    public string GetTitle(string name) => useTitle ? LanguageTexts.Text(title).Replace("%n", name, StringComparison.Ordinal) : string.Empty;
}
