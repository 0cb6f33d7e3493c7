namespace HalvexFramework.Controls;

/// <summary>No key sources: no key ever gives input. The run's default until a subsystem installs its own.</summary>
internal sealed class NoKeyInput : IKeyInput
{
    internal static readonly NoKeyInput Instance = new();

    public bool GetButton(int inputKey) => false;

    public bool GetMenuCancel() => false;
}
