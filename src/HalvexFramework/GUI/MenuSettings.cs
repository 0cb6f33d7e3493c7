namespace HalvexFramework.GUI;

/// <summary>The project's single "menuSettings" record.</summary>
public class MenuSettings : DataRecordSettings
{
    public MenuSettings(HalvexProjectAsset project)
    {
        LoadProject(project);
    }

    public override string FILENAME => "menuSettings";
}
