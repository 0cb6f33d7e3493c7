namespace HalvexFramework.Battles;

/// <summary>The project's single "battleSettings" record.</summary>
public class BattleSettings : DataRecordSettings
{
    public bool useBattleRange = true;
    public Utilities.Range battleRange = new(20);

    public BattleSettings(HalvexProjectAsset project)
    {
        LoadProject(project);
    }

    public override string FILENAME => "battleSettings";
}
