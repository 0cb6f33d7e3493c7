using HalvexFramework.Status;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Status;

/// <summary>Records what status values show, one line per console line; named flying texts add theirs.</summary>
internal sealed class RecordingOutput : IStatusValueOutput
{
    public List<string> Lines { get; } = [];

    public bool DisplayStatus { get; set; } = true;

    public void PrintConsole(IStatusValueOwner owner, StatusValueSetting content, StatusValueConsoleLine line, ConsoleTextStatusValue? text, int value) =>
        Lines.Add("console " + line + " " + (text is NamedConsoleText named ? named.Name : "default") + " " + value);

}
