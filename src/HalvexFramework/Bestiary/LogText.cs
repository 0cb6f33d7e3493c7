using HalvexFramework.Attributes;

namespace HalvexFramework.Bestiary;

/// <summary>One entry of the logTexts list.</summary>
public class LogText : BaseIndexData
{
    public string name = string.Empty;
    [HalvexEditorInfo(HalvexDataType.Log)]
    public int logID;

    public LogText()
    {
    }

    public LogText(string name)
    {
        this.name = name;
    }
}
