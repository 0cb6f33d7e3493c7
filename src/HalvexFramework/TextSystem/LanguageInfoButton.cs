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

    public ChoiceContent GetChoiceContent() => new(LanguageTexts.Current(button)?.GetContent() ?? new GUIContent());

    /// <summary>Reads an older layout that stored the button as one sub-object per language.</summary>
    public void DataUpgrade(DataObject?[]? data) => LanguageTexts.Upgrade(button, data);
}
