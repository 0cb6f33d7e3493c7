namespace HalvexFramework.Battles;

/// <summary>The project's single "battleSettings" record.</summary>
public class BattleSettings : DataRecordSettings
{
    public bool useBattleRange = true;
    public Utilities.Range battleRange = new(20);

    /// <summary>The class level-up bonus of every class without its own.</summary>
    public Status.LevelUpBonus? cLvlUp;

    public BattleSettings(HalvexProjectAsset project)
    {
        LoadProject(project);
    }

    public override string FILENAME => "battleSettings";
}
