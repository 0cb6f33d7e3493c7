using HalvexFramework.TextSystem;

namespace HalvexFramework.Status;

/// <summary>No status value output: no console lines. The run's default until a subsystem installs its own.</summary>
internal sealed class NoStatusValueOutput : IStatusValueOutput
{
    internal static readonly NoStatusValueOutput Instance = new();

    public bool DisplayStatus => false;

    public void PrintConsole(IStatusValueOwner owner, StatusValueSetting content, StatusValueConsoleLine line, ConsoleTextStatusValue? text, int value)
    {
    }
}
