namespace HalvexFramework.Text;

/// <summary>The project's single "battleTexts" record.</summary>
public class BattleTextsSettings : DataRecordSettings
{
    /// <summary>Battle info texts show while no battle system runs.</summary>
    public bool infoInField;

    public bool infoInTurnBased = true;

    public bool infoInActiveTime = true;

    public bool infoInRealTime = true;

    public bool infoPhase = true;

    public BattleTextsSettings(HalvexProjectAsset project)
    {
        LoadProject(project);
    }

    public override string FILENAME => "battleTexts";
}
