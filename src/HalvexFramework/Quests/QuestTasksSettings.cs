namespace HalvexFramework.Quests;

/// <summary>The project's list of <see cref="QuestTaskSetting"/> entries.</summary>
public class QuestTasksSettings : BaseListSettings<QuestTaskSetting>
{
    public QuestTasksSettings(HalvexProjectAsset project)
    {
        data = [new QuestTaskSetting()];
        Load(project);
    }

    public override string FILENAME => "questTasks";

    protected override string EntryWord => "QuestTaskSetting";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(QuestTaskSetting entry) => string.Empty;
}
