namespace HalvexFramework.Text;

/// <summary>The project's single "battleTexts" record.</summary>
public class BattleTextsSettings : DataRecordSettings
{
    public BattleTextsSettings(HalvexProjectAsset project)
    {
        LoadProject(project);
    }

    public override string FILENAME => "battleTexts";
}
