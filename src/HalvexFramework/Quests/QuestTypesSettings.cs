namespace HalvexFramework.Quests;

/// <summary>The project's list of <see cref="QuestType"/> entries.</summary>
public class QuestTypesSettings : BaseListSettings<QuestType>
{
    public QuestTypesSettings(HalvexProjectAsset project)
    {
        data = [new QuestType()];
        Load(project);
    }

    public override string FILENAME => "questTypes";

    protected override string EntryWord => "QuestType";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(QuestType entry) => string.Empty;
}
