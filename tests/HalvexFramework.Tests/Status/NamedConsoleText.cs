using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Status;

/// <summary>A status value's own console text, written as the recording output writes the defaults with its name.</summary>
internal sealed class NamedConsoleText(string line, string name) : ConsoleTextStatusValue("console " + line + " " + name + " %");
