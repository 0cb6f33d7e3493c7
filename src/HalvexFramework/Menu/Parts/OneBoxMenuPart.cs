using HalvexFramework.GUISystem;

namespace HalvexFramework.Menu.Parts;

/// <summary>A part that shows one box: it is open, focused and controllable as its box is, and closed once it forgot it.</summary>
public abstract class OneBoxMenuPart : BaseMenuPart
{
    protected GUIBox? box;

    public GUIBox? Box => box;

    public override bool FocusFirst()
    {
        box?.SetFocus();
        return box != null;
    }

    public override bool IsFocused() => box is { Focused: true };

    public override bool IsOpened => box is { IsOpened: true };

    public override bool IsClosed => box == null;

    public override bool Controlable => IsOpened;
}
