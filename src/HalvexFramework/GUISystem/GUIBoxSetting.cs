using HalvexFramework.Attributes;

namespace HalvexFramework.GUISystem;

/// <summary>One entry of the guiBoxes list.</summary>
public class GUIBoxSetting : BaseIndexData
{
    public string name = string.Empty;
    [HalvexEditorInfo(HalvexDataType.GUILayer)]
    public int layerID;

    public GUIBoxSetting()
    {
    }

    public GUIBoxSetting(string name)
    {
        this.name = name;
    }
}
