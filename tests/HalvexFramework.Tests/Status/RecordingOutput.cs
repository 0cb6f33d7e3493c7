using HalvexFramework.Status;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Status;

/// <summary>Records what status values show, one line per flying text or console line.</summary>
internal sealed class RecordingOutput : IStatusValueOutput
{
    public List<string> Lines { get; } = [];

    public bool DisplayStatus { get; set; } = true;

    public void ShowFlyingNumber(IStatusValueOwner owner, FlyingTextSettings settings, int number) =>
        Lines.Add(Name(settings) + " " + number);

    public void ShowFlyingText(IStatusValueOwner owner, FlyingTextSettings settings, string info) =>
        Lines.Add(Name(settings) + " '" + info + "'");

    public void ShowDefaultBlockText(IStatusValueOwner owner) => Lines.Add("default block");

    public void ShowDefaultMissText(IStatusValueOwner owner) => Lines.Add("default miss");

    public void PrintConsole(IStatusValueOwner owner, StatusValueSetting content, StatusValueConsoleLine line, ConsoleTextStatusValue? text, int value) =>
        Lines.Add("console " + line + " " + (text is NamedConsoleText named ? named.Name : "default") + " " + value);

    private static string Name(FlyingTextSettings settings) => settings is NamedText named ? named.Name : "?";
}
