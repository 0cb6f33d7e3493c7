using HalvexFramework.TextSystem;

namespace HalvexFramework.Bestiary;

/// <summary>One entry of the logTypes list.</summary>
public class LogType : BaseLanguageData
{
    public LogType()
    {
    }

    public LogType(string name)
        : base(name)
    {
    }
}
