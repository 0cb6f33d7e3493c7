using Engine.Content;
using HalvexFramework.Attributes;
using HalvexFramework.Game;

namespace HalvexFramework.TextSystem;

/// <summary>A list entry with a name, description and icon per language.</summary>
public class BaseLanguageData : BaseIndexData
{
    // One entry per language; the last language's texts are never removed.
    [HalvexEditorArray(HalvexDataType.Language, noRemoveCount = 1, languageFoldout = true)]
    public LanguageInfo[]? languageInfo;

    public BaseLanguageData()
    {
    }

    /// <summary>Gives every language of the project the same name.</summary>
    public BaseLanguageData(string name)
    {
        int count = Halvex.Languages?.Count ?? 0;
        languageInfo = new LanguageInfo[count];
        for (int i = 0; i < count; i++)
        {
            languageInfo[i] = new LanguageInfo(name);
        }
    }

    public virtual string GetName() => Current()?.name ?? string.Empty;

    public virtual string GetDescription() => Current()?.description ?? string.Empty;

    public virtual Texture? GetIcon() => Current()?.icon;

    /// <summary>The icon of the current language; when it has none, the first language's.</summary>
    public Texture? GetIconOrFirst()
    {
        Texture? icon = GetIcon();
        if (icon == null && GameHandler.CurrentLanguage != 0 && languageInfo is { Length: > 0 })
        {
            icon = languageInfo[0]?.icon;
        }
        return icon;
    }

    private LanguageInfo? Current()
    {
        if (languageInfo == null || languageInfo.Length == 0)
        {
            return null;
        }
        int language = GameHandler.CurrentLanguage;
        return language >= 0 && language < languageInfo.Length ? languageInfo[language] : languageInfo[0];
    }
}
