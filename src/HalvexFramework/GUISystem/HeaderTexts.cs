using HalvexFramework.Attributes;
using HalvexFramework.TextSystem;

namespace HalvexFramework.GUISystem;

/// <summary>Per-language header texts over a list's buttons and infos.</summary>
public class HeaderTexts : BaseData
{
    public bool useHeaders;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] content = LanguageTexts.Of(string.Empty);

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] info = LanguageTexts.Of(string.Empty);

    public bool setIconSize;
    public IconSizeSetting? iconSize;

    /// <summary>The header in the current language; none without headers.</summary>
    public HeaderContent? GetContent()
    {
        if (!useHeaders)
        {
            return null;
        }
        HeaderContent header = NewContent();
        if (setIconSize)
        {
            header.IconSize = iconSize;
        }
        return header;
    }

    /// <summary>The header of the current language's texts.</summary>
    protected virtual HeaderContent NewContent() => new(LanguageTexts.Text(content), LanguageTexts.Text(info));
}
