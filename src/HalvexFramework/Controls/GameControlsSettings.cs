namespace HalvexFramework.Controls;

/// <summary>The project's single "gameControls" record.</summary>
public class GameControlsSettings : DataRecordSettings
{
    public InteractionSettings interaction = new();

    public GameControlsSettings(HalvexProjectAsset project)
    {
        LoadProject(project);
    }

    public override string FILENAME => "gameControls";
}
