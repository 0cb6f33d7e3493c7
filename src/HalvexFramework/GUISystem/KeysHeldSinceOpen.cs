using Engine.InputSystem;

namespace HalvexFramework.GUISystem;

/// <summary>
/// Whether a key down as a box opened is still held: that press was meant for what came before (the box it closed,
/// the menu the box replaced), so the box takes keys only once a frame has passed with every key let go.
/// </summary>
public sealed class KeysHeldSinceOpen
{
    private bool held;

    /// <summary>The box opens: keys count as held until a frame without any.</summary>
    public void Opened() => held = true;

    /// <summary>Once a frame while the box lives: true while no frame since its opening had every key let go.</summary>
    public bool Holding()
    {
        // A frame whose input another box consumed reads every key released, though the arrow may still be down.
        held &= Input.anyKey || Input.consumedThisFrame;
        return held;
    }
}
