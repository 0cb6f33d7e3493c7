namespace HalvexFramework.Quests;

/// <summary>The project's single "questSettings" record.</summary>
public class QuestSettings : DataRecordSettings
{
    public QuestSettings(HalvexProjectAsset project)
    {
        LoadProject(project);
    }

    public override string FILENAME => "questSettings";
}
