using Engine.InputSystem;

namespace HalvexFramework.GUISystem;

/// <summary>
/// Whether a key down as a box opened is still held: that press was meant for what came before (the box it closed,
/// the menu the box replaced, or anything while a long frame opened the box unseen), so the box takes keys only once
/// a frame after it first stood open has passed with every key let go.
/// </summary>
public sealed class KeysHeldSinceOpen
{
    private bool held;
    private bool shown;

    /// <summary>The box opens: keys count as held until it has stood open for a frame without any.</summary>
    public void Opened()
    {
        held = true;
        shown = false;
    }

    /// <summary>Once a frame while the box lives: true while it must not take keys yet.</summary>
    public bool Holding(GUIBox box)
    {
        if (held && shown && !Input.anyKey)
        {
            held = false;
        }
        shown |= box.IsOpened;
        return held;
    }
}
