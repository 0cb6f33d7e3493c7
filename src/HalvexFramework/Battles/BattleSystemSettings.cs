using HalvexFramework.Grid;

namespace HalvexFramework.Battles;

/// <summary>The project's single "battleSystem" record.</summary>
public class BattleSystemSettings : DataRecordSettings
{
    /// <summary>The geometry every battle grid of the project shares.</summary>
    public BattleGridSettings gridSettings = new();

    public BattleSystemSettings(HalvexProjectAsset project)
    {
        LoadProject(project);
    }

    public override string FILENAME => "battleSystem";
}
