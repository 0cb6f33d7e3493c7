namespace HalvexFramework.GUISystem;

/// <summary>One entry of the guiLayers list.</summary>
public class HalvexGUILayer : BaseIndexData
{
    public string name = string.Empty;

    public HalvexGUILayer()
    {
    }

    public HalvexGUILayer(string name)
    {
        this.name = name;
    }
}
