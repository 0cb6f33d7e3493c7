namespace HalvexFramework.Game;

/// <summary>The project's single "sceneConnections" record.</summary>
public class SceneConnectionSettings : DataRecordSettings
{
    public SceneConnectionSettings(HalvexProjectAsset project)
    {
        LoadProject(project);
    }

    public override string FILENAME => "sceneConnections";
}
