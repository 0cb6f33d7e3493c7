namespace HalvexFramework.TextSystem;

/// <summary>The project's single "textDisplaySettings" record.</summary>
public class TextDisplaySettings : DataRecordSettings
{
    public TextDisplaySettings(HalvexProjectAsset project)
    {
        LoadProject(project);
    }

    public override string FILENAME => "textDisplaySettings";
}
