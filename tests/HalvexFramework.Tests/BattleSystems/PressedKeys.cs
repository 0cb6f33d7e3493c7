using HalvexFramework.Controls;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.BattleSystems;

/// <summary>
/// Input keys the test presses for the next frame only: each of the project's first keys reads a function
/// registered for it, which answers whether the test pressed that key just before this frame.
/// </summary>
internal sealed class PressedKeys
{
    /// <summary>The key the menu controls use as their cancel key.</summary>
    internal const int Cancel = 5;

    private const string ClassName = "PressedKeys";
    private readonly HashSet<int> pressed = [];
    private int frame = -1;

    /// <summary>Makes keys 0 to 5 read the presses, key 5 as the menu cancel key.</summary>
    public void Install()
    {
        var keys = new InputKey[Cancel + 1];
        for (int i = 0; i < keys.Length; i++)
        {
            int key = i;
            EngineFunctionRegistry.Register(ClassName, "Key" + i, new Func<bool>(() => Current() && pressed.Contains(key)));
            keys[i] = new InputKey { name = "Key" + i, type = InputKeyType.Custom, customName = ClassName };
            keys[i].customButton.functionName = "Key" + i;
        }
        Halvex.InputKeys!.data = keys;
        Halvex.InputKeys.SetRealIDs();
        Halvex.GameControls!.menuControls.cancelKeyID = Cancel;
    }

    public void Press(int key)
    {
        if (frame != Engine.Timing.Time.frameCount)
        {
            pressed.Clear();
        }
        frame = Engine.Timing.Time.frameCount;
        pressed.Add(key);
    }

    public void PressCancel() => Press(Cancel);

    // A press lasts for the frame after the one it was made in, the frame the systems tick next.
    private bool Current() => Engine.Timing.Time.frameCount == frame + 1;
}
