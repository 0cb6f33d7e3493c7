using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Attributes;
using HalvexFramework.InventorySystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.GUISystem;

/// <summary>A content layout with a title shown left of the entry, as for equipment parts and AI slots.</summary>
public class TitleContentLayout : ContentLayout
{
    private static readonly string[] TitleCodes = ["n", "d", "i"];

    public ContentLayoutType titleType = ContentLayoutType.Both;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] title = LanguageTexts.Of(string.Empty);

    public TitleContentLayout()
    {
    }

    public TitleContentLayout(ContentLayoutType titleType, ContentLayoutType type, ContentLayoutInfoType infoType)
        : base(type, infoType)
    {
        this.titleType = titleType;
    }

    /// <summary>The current language's title with "%n", "%d" and "%i" filled in one pass.</summary>
    public string GetTitle(string name, string desc, string icon) =>
        InventoryText.Replace(LanguageTexts.Text(title), TitleCodes, [name, desc, icon], null);

    /// <summary>The title for a content by the title type; none outside the types.</summary>
    public GUIContent? GetTitleContent(IContentSimple content) => titleType switch
    {
        ContentLayoutType.Text => new GUIContent(content.GetName()),
        ContentLayoutType.Icon => new GUIContent(content.GetIcon()),
        ContentLayoutType.Both => new GUIContent(content.GetContent()),
        ContentLayoutType.Custom => new GUIContent(GetTitle(content.GetName(), content.GetDescription(), content.GetIconTextCode())),
        _ => null,
    };

    /// <summary>The title for a name and an icon by the title type; none outside the types.</summary>
    public GUIContent? GetTitleContent(string name, Texture? icon) => titleType switch
    {
        ContentLayoutType.Text => new GUIContent(name),
        ContentLayoutType.Icon => new GUIContent(icon),
        ContentLayoutType.Both => new GUIContent(name, icon),
        ContentLayoutType.Custom => new GUIContent(GetTitle(name, string.Empty, string.Empty)),
        _ => null,
    };
}
