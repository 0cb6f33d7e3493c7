namespace HalvexFramework.Quests;

/// <summary>The project's list of <see cref="QuestTaskSetting"/> entries, "questTasks".</summary>
public class QuestTasksSettings : LanguageDataListSettings<QuestTaskSetting>, ITypedNames
{
    public QuestTasksSettings(HalvexProjectAsset project)
    {
        data = [new QuestTaskSetting("Default Task")];
        Load(project);
    }

    public override string FILENAME => "questTasks";

    /// <summary>With the index each name reads as its quest's type name, "/", its quest's name, "/", the index, ": " and the name.</summary>
    public string[] GetTypedNames(bool addIndex) =>
        SettingsList.GetTypedNames(data, addIndex, GetEntryName, static entry =>
            (Halvex.QuestTypes?.GetName(Halvex.Quests?.Get(entry.questID)?.questTypeID ?? 0) ?? string.Empty) + "/"
            + (Halvex.Quests?.GetName(entry.questID) ?? string.Empty));

    /// <summary>The IDs of the quest's tasks, ascending: the quest's task list and its order.</summary>
    public List<int> GetQuestTasks(int questID) => SettingsList.IndicesOf(data, static entry => entry.questID, questID);

    protected override string EntryWord => "QuestTask";

    protected override QuestTaskSetting CreateEntry() => new("New");
}
