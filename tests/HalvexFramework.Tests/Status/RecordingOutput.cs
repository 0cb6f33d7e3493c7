using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Status;

/// <summary>Records what status values show: the console's lines with their kind, and the named flying texts.</summary>
internal sealed class RecordingOutput : ConsoleRecorder
{
    public bool DisplayStatus
    {
        set => Settings.displayStatus = value;
    }

    protected override void SetTexts(ConsoleSettings settings)
    {
        settings.statusIncreaseSV = new ConsoleTextStatusValue("console Increase default %");
        settings.statusDecreaseSV = new ConsoleTextStatusValue("console Decrease default %");
        settings.statusSetSV = new ConsoleTextStatusValue("console Set default %");
    }
}
