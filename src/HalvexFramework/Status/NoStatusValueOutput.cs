using HalvexFramework.TextSystem;

namespace HalvexFramework.Status;

/// <summary>No status value output: no flying texts, no console lines. The run's default until a subsystem installs its own.</summary>
internal sealed class NoStatusValueOutput : IStatusValueOutput
{
    internal static readonly NoStatusValueOutput Instance = new();

    public bool DisplayStatus => false;

    public void ShowFlyingNumber(IStatusValueOwner owner, FlyingTextSettings settings, int number)
    {
    }

    public void ShowFlyingText(IStatusValueOwner owner, FlyingTextSettings settings, string info)
    {
    }

    public void ShowDefaultBlockText(IStatusValueOwner owner)
    {
    }

    public void ShowDefaultMissText(IStatusValueOwner owner)
    {
    }

    public void PrintConsole(IStatusValueOwner owner, StatusValueSetting content, StatusValueConsoleLine line, ConsoleTextStatusValue? text, int value)
    {
    }
}
