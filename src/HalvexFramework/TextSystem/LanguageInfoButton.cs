using Engine.ImmediateGUI;
using HalvexFramework.Attributes;
using HalvexFramework.GUISystem;

namespace HalvexFramework.TextSystem;

/// <summary>The texts of one button in every language, with its skin.</summary>
public class LanguageInfoButton : BaseData
{
    [HalvexEditorArray(HalvexDataType.Language)]
    public LanguageInfo[] button = LanguageTexts.Of(static () => new LanguageInfo());

    public CustomChoiceSkin customSkin = new();

    public LanguageInfoButton()
    {
    }

    public LanguageInfoButton(string name)
    {
        button = LanguageTexts.Of(() => new LanguageInfo(name));
    }

    /// <summary>The current language's name and icon, with the button's skin and icon size.</summary>
    public ChoiceContent GetChoiceContent()
    {
        var content = new ChoiceContent(LanguageTexts.Current(button)?.GetContent() ?? new GUIContent());
        customSkin.SetSkin(content);
        return content;
    }

    /// <summary>Reads an older layout that stored the button as one sub-object per language.</summary>
    public void DataUpgrade(DataObject?[]? data) => LanguageTexts.Upgrade(button, data);
}
