namespace HalvexFramework.Controls;

/// <summary>Who reports key input. None: the input keys have no sources, so no key ever gives input.</summary>
public static class KeyInput
{
    public static IKeyInput? Current { get; set; }

    public static bool GetButton(int inputKey) => Current?.GetButton(inputKey) ?? false;

    public static bool GetMenuCancel() => Current?.GetMenuCancel() ?? false;

    internal static void Reset() => Current = null;
}
