using Engine.Content;
using HalvexFramework.Game;
using HalvexFramework.Text;

namespace HalvexFramework.Status;

/// <summary>The icon lists of status values and types show: the current language's, else the first language's.</summary>
internal static class LanguageIcon
{
    public static Texture? Of(BaseLanguageData entry)
    {
        Texture? icon = entry.GetIcon();
        LanguageInfo[]? info = entry.languageInfo;
        if (icon == null && GameHandler.CurrentLanguage != 0 && info is { Length: > 0 })
        {
            icon = info[0]?.icon;
        }
        return icon;
    }
}
