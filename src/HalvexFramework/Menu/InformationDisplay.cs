using HalvexFramework.Attributes;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Menu;

/// <summary>Pages of information in one box, turned by page keys.</summary>
public class InformationDisplay : BaseData
{
    [HalvexEditorInfo(HalvexDataType.GUIBox)]
    public int guiBoxID;

    public PageKeys pageKeys = new();

    public InformationPage[] page = [new InformationPage()];

    /// <summary>Reads the fields; older data kept the page-key settings on the display itself.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("usePageKeys"))
        {
            pageKeys.SetData(data);
        }
    }
}
