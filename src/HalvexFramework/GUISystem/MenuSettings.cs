namespace HalvexFramework.GUISystem;

/// <summary>The project's single "menuSettings" record.</summary>
public class MenuSettings : DataRecordSettings
{
    /// <summary>What value previews show.</summary>
    public PreviewSettings preview = new();

    /// <summary>A combatant's HUDs flash when its turn begins.</summary>
    public bool useTurnFlash;

    /// <summary>The flash; none when the data gives none.</summary>
    public FadeColorSettings? hudTurnFlash;

    public MenuSettings(HalvexProjectAsset project)
    {
        LoadProject(project);
    }

    public override string FILENAME => "menuSettings";
}
