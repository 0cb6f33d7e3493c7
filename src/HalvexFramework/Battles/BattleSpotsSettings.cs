namespace HalvexFramework.Battles;

/// <summary>The project's single "battleSpots" record.</summary>
public class BattleSpotsSettings : DataRecordSettings
{
    public BattleSpotsSettings(HalvexProjectAsset project)
    {
        LoadProject(project);
    }

    public override string FILENAME => "battleSpots";
}
