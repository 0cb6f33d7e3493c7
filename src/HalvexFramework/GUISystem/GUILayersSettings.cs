using System.Globalization;

namespace HalvexFramework.GUISystem;

/// <summary>The project's list of <see cref="HalvexGUILayer"/> entries.</summary>
public class GUILayersSettings : BaseListSettings<HalvexGUILayer>
{
    public GUILayersSettings(HalvexProjectAsset project)
    {
        data = [new HalvexGUILayer("Default Layer")];
        Load(project);
    }

    public override string FILENAME => "guiLayers";

    public override string GetName(int index)
    {
        return index >= 0 && index < data.Length
            ? GetEntryName(data[index])
            : "GUI Layer(" + index.ToString(CultureInfo.InvariantCulture) + ") not found";
    }

    /// <summary>Lets every layer with its own scaling build its matrix; start-up calls it before the GUI handler exists.</summary>
    public void InitUIMatrices()
    {
        foreach (HalvexGUILayer layer in data)
        {
            layer.InitializeMatrix();
        }
    }

    /// <summary>Lets every layer stop following the window, for layers a reload replaces.</summary>
    public void ReleaseUIMatrices()
    {
        foreach (HalvexGUILayer layer in data)
        {
            layer.DropScreenSizeListener();
        }
    }

    protected override string EntryWord => "HalvexGUILayer";

    protected override string GetEntryName(HalvexGUILayer entry) => entry.name;

    protected override HalvexGUILayer CreateEntry() => new("New");
}
