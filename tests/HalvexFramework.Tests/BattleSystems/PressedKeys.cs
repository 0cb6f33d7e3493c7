using HalvexFramework.Controls;

namespace HalvexFramework.Tests.BattleSystems;

/// <summary>Key input the test presses for the next frame only.</summary>
internal sealed class PressedKeys : IKeyInput
{
    private readonly HashSet<int> pressed = [];
    private bool cancel;
    private int frame = -1;

    public void Press(int key)
    {
        Stamp();
        pressed.Add(key);
    }

    public void PressCancel()
    {
        Stamp();
        cancel = true;
    }

    public bool GetButton(int inputKey) => Current() && pressed.Contains(inputKey);

    public bool GetMenuCancel() => Current() && cancel;

    private void Stamp()
    {
        if (frame != Engine.Timing.Time.frameCount)
        {
            pressed.Clear();
            cancel = false;
        }
        frame = Engine.Timing.Time.frameCount;
    }

    // A press lasts for the frame after the one it was made in, the frame the systems tick next.
    private bool Current() => Engine.Timing.Time.frameCount == frame + 1;
}
