using HalvexFramework.HUD;

namespace HalvexFramework.TextSystem;

/// <summary>The project-wide default formatters ("textDisplaySettings"), for every caller without one of its own.</summary>
public class TextDisplaySettings : DataRecordSettings
{
    public CombatantChoiceLayout combatantChoice = new();
    public CombatantNamesDisplay combatantNameList = new();
    public UseCostDisplay useCostDisplay = new();
    public BonusDisplay bonusDisplay = new();
    public TargetInformationDisplay targetInfoDisplay = new();

    public TextDisplaySettings(HalvexProjectAsset project)
    {
        LoadProject(project);
    }

    public override string FILENAME => "textDisplaySettings";
}
