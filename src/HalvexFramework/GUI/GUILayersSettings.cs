namespace HalvexFramework.GUI;

/// <summary>The project's GUI layers.</summary>
public class GUILayersSettings : BaseListSettings<HalvexGUILayer>
{
    public GUILayersSettings(HalvexProjectAsset project)
    {
        data = [new HalvexGUILayer()];
        Load(project);
    }

    public override string FILENAME => "guiLayers";

    /// <summary>Lets every layer with its own scaling build its matrix; layer scaling comes with the GUI subsystem.</summary>
    public void InitUIMatrices()
    {
    }

    protected override string EntryWord => "HalvexGUILayer";

    protected override string GetEntryName(HalvexGUILayer entry) => string.Empty;
}
