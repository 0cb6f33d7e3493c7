namespace HalvexFramework.TextSystem;

/// <summary>One entry of the consoleTypes list.</summary>
public class ConsoleType : BaseIndexData
{
}
