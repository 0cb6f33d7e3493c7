/*
 * Starts with one default entry, loads the project's data and then checks the tree for cycles.
 */
namespace HalvexFramework.Quests;

/// <summary>The project's tree of <see cref="QuestType"/> entries, "questTypes".</summary>
public class QuestTypesSettings : TypeTreeSettings<QuestType>
{
    public QuestTypesSettings(HalvexProjectAsset project)
    {
        data = [new QuestType("Default Type")];
        Load(project);
        // Runs after Load so that the loaded parent links are checked.
        WarnCycles();
    }

    public override string FILENAME => "questTypes";

    protected override string EntryWord => "QuestType";

    protected override QuestType CreateEntry() => new("New");
}
