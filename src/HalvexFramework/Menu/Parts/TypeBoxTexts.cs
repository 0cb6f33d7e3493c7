using HalvexFramework.Attributes;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Menu.Parts;

/// <summary>The type box's back entry, title, entry layouts and header texts of a part with a type box. Stored in the part's own data.</summary>
public sealed class TypeBoxTexts : BaseData
{
    public AddBackButton typeBackButton = new();
    public bool useTypeTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? typeTitle;

    public bool useNewTypeContentLayout;
    public ContentLayout typeContentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.None);
    public ContentLayout newTypeContentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.None);
    public HeaderTexts typeHeaderTexts = new();
}
