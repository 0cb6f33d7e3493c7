using HalvexFramework.Attributes;

namespace HalvexFramework.Quests;

/// <summary>One quest check: the quest has (or with <see cref="isValid"/> off has not) the status.</summary>
public class CheckQuestStatus : BaseData
{
    public bool isValid = true;

    [HalvexEditorInfo(HalvexDataType.Quest)]
    public int questID;

    public QuestCheckType type = QuestCheckType.Active;

    /// <summary>A quest not added fails every status but <see cref="QuestCheckType.NotAdded"/>; a removed quest is not added.</summary>
    public virtual bool Check()
    {
        QuestHandler quests = Halvex.Game.Quests;
        if (type == QuestCheckType.NotAdded)
        {
            return quests.HasQuest(questID) != isValid;
        }
        return quests.GetQuest(questID) is { } quest ? Matches(type, quest.Status, isValid) : !isValid;
    }

    public string GetInfoText() => InfoText(isValid, type, Halvex.Quests?.GetName(questID) ?? string.Empty);

    /// <summary>The status test of an added quest or task; a type outside the statuses never holds.</summary>
    internal static bool Matches(QuestCheckType type, QuestStatusType status, bool isValid) =>
        type is >= QuestCheckType.Inactive and <= QuestCheckType.Failed && ((int)type == (int)status) == isValid;

    internal static string InfoText(bool isValid, QuestCheckType type, string name) => (isValid ? string.Empty : "Not ") + type + ": " + name;
}
