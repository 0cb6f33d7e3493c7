namespace HalvexFramework.Quests;

/// <summary>The project's list of <see cref="QuestSetting"/> entries.</summary>
public class QuestsSettings : BaseListSettings<QuestSetting>
{
    public QuestsSettings(HalvexProjectAsset project)
    {
        data = [new QuestSetting()];
        Load(project);
    }

    public override string FILENAME => "quests";

    protected override string EntryWord => "QuestSetting";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(QuestSetting entry) => string.Empty;
}
