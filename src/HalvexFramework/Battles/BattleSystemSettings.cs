namespace HalvexFramework.Battles;

/// <summary>The project's single "battleSystem" record.</summary>
public class BattleSystemSettings : DataRecordSettings
{
    public BattleSystemSettings(HalvexProjectAsset project)
    {
        LoadProject(project);
    }

    public override string FILENAME => "battleSystem";
}
