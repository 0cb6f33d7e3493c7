using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Attributes;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Abilities;

/// <summary>The texts of a research item that yields nothing: its name, description and icon per language.</summary>
public class NoneResearchItem : BaseData, IContentSimple
{
    [HalvexEditorArray(HalvexDataType.Language, noRemoveCount = 1, languageFoldout = true)]
    public LanguageInfo[]? languageInfo;

    public int ID => -1;

    public string GetName() => LanguageTexts.Current(languageInfo)?.name ?? string.Empty;

    public string GetDescription() => LanguageTexts.Current(languageInfo)?.description ?? string.Empty;

    public string GetIconTextCode() => string.Empty;

    public Texture? GetIcon() => LanguageTexts.Current(languageInfo)?.icon;

    public GUIContent GetContent() => new(GetName(), GetIcon());
}
