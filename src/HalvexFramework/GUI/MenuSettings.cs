namespace HalvexFramework.GUI;

/// <summary>The project's single "menuSettings" record.</summary>
public class MenuSettings : DataRecordSettings
{
    /// <summary>What value previews show.</summary>
    public PreviewSettings preview = new();

    public MenuSettings(HalvexProjectAsset project)
    {
        LoadProject(project);
    }

    public override string FILENAME => "menuSettings";
}
