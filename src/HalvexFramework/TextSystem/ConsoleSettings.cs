namespace HalvexFramework.TextSystem;

/// <summary>The project's single "consoleSettings" record.</summary>
public class ConsoleSettings : DataRecordSettings
{
    /// <summary>Battle actions print their console texts.</summary>
    public bool displayActions;

    public ConsoleSettings(HalvexProjectAsset project)
    {
        LoadProject(project);
    }

    public override string FILENAME => "consoleSettings";
}
