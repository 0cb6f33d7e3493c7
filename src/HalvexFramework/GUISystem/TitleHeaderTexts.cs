using HalvexFramework.Attributes;
using HalvexFramework.TextSystem;

namespace HalvexFramework.GUISystem;

/// <summary>Per-language header texts over a list's titles, buttons and infos.</summary>
public class TitleHeaderTexts : HeaderTexts
{
    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] title = LanguageTexts.Of(string.Empty);

    protected override HeaderContent NewContent() => new(LanguageTexts.Text(title), LanguageTexts.Text(content), LanguageTexts.Text(info));
}
