namespace HalvexFramework.Quests;

/// <summary>The project's list of <see cref="QuestType"/> entries.</summary>
public class QuestTypesSettings : BaseListSettings<QuestType>
{
    public QuestTypesSettings(HalvexProjectAsset project)
    {
        data = [new QuestType("Default Type")];
        Load(project);
    }

    public override string FILENAME => "questTypes";

    protected override string EntryWord => "QuestType";

    protected override string GetEntryName(QuestType entry) => entry.GetName();

    protected override QuestType CreateEntry() => new("New");
}
