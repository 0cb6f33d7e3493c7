using HalvexFramework.Attributes;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Bestiary;

/// <summary>One entry of the logs list.</summary>
public class Log : BaseLanguageData
{
    [HalvexEditorInfo(HalvexDataType.LogType)]
    public int logTypeID;

    public Log()
    {
    }

    public Log(string name)
        : base(name)
    {
    }
}
