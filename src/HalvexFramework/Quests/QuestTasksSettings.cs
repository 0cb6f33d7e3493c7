namespace HalvexFramework.Quests;

/// <summary>The project's list of <see cref="QuestTaskSetting"/> entries.</summary>
public class QuestTasksSettings : BaseListSettings<QuestTaskSetting>, ITypedNames
{
    public QuestTasksSettings(HalvexProjectAsset project)
    {
        data = [new QuestTaskSetting("Default Task")];
        Load(project);
    }

    public override string FILENAME => "questTasks";

    /// <summary>With the index each name reads as its group's type name, "/", its group's name, "/", the index, ": " and the name.</summary>
    public string[] GetTypedNames(bool addIndex) =>
        GetTypedNames(addIndex, static entry =>
            (Halvex.QuestTypes?.GetName(Halvex.Quests?.Get(entry.questID)?.questTypeID ?? 0) ?? string.Empty) + "/"
            + (Halvex.Quests?.GetName(entry.questID) ?? string.Empty));

    protected override string EntryWord => "QuestTask";

    protected override string GetEntryName(QuestTaskSetting entry) => entry.GetName();

    protected override QuestTaskSetting CreateEntry() => new("New");
}
