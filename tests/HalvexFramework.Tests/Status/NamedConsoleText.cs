using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Status;

/// <summary>A console text the recording output can tell apart.</summary>
internal sealed class NamedConsoleText(string name) : ConsoleTextStatusValue
{
    public string Name => name;
}
