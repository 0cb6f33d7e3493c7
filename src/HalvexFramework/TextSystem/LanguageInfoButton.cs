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

    public ChoiceContent GetChoiceContent()
    {
        LanguageInfo? info = LanguageTexts.Current(button);
        return new ChoiceContent(info == null ? new GUIContent() : new GUIContent(info.name, info.icon));
    }
}
