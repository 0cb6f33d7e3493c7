using Engine.Content;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Quests;

/// <summary>The status icon shared by quests and tasks: the status's own icon when its flag is set, else the entry's icon.</summary>
internal static class QuestIcons
{
    public static Texture? Of(QuestStatusType status, bool useInactive, IconInfo[]? inactive, bool useActive, IconInfo[]? active,
        bool useFinished, IconInfo[]? finished, bool useFailed, IconInfo[]? failed, BaseLanguageData entry)
    {
        (bool use, IconInfo[]? icons) = status switch
        {
            QuestStatusType.Inactive => (useInactive, inactive),
            QuestStatusType.Active => (useActive, active),
            QuestStatusType.Finished => (useFinished, finished),
            QuestStatusType.Failed => (useFailed, failed),
            _ => (false, null),
        };
        // A flag set without an icon for the language shows none.
        return use ? LanguageTexts.Current(icons)?.icon : entry.GetIcon();
    }
}
