using HalvexFramework.Attributes;
using HalvexFramework.GUISystem;

namespace HalvexFramework.TextSystem;

/// <summary>The name and icon of one button in every language, with its skin.</summary>
public class LanguageContentButton : BaseData
{
    [HalvexEditorArray(HalvexDataType.Language)]
    public LanguageContent[] button = LanguageTexts.Of(static () => new LanguageContent());

    public CustomChoiceSkin customSkin = new();

    public LanguageContentButton()
    {
    }

    public LanguageContentButton(string name)
    {
        button = LanguageTexts.Of(() => new LanguageContent(name));
    }

    /// <summary>The current language's entry, with the button's skin and icon size.</summary>
    public ChoiceContent GetChoiceContent()
    {
        ChoiceContent content = LanguageTexts.Current(button)?.GetChoiceContent() ?? new ChoiceContent();
        customSkin.SetSkin(content);
        return content;
    }

    /// <summary>Reads an older layout that stored the button as one sub-object per language.</summary>
    public void DataUpgrade(DataObject?[]? data) => LanguageTexts.Upgrade(button, data);
}
