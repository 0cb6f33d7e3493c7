namespace HalvexFramework.Combatants;

/// <summary>The project's single "factionSympathy" record.</summary>
public class FactionSympathySettings : DataRecordSettings
{
    public FactionSympathySettings(HalvexProjectAsset project)
    {
        LoadProject(project);
    }

    public override string FILENAME => "factionSympathy";
}
