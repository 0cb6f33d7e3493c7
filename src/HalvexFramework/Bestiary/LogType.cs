namespace HalvexFramework.Bestiary;

/// <summary>One entry of the logTypes list.</summary>
public class LogType : BaseIndexData
{
}
