namespace HalvexFramework.Battles;

/// <summary>The project's single "battleEnd" record.</summary>
public class BattleEndSettings : DataRecordSettings
{
    public BattleEndSettings(HalvexProjectAsset project)
    {
        LoadProject(project);
    }

    public override string FILENAME => "battleEnd";
}
