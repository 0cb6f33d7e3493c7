using Engine.Mathematics;

namespace HalvexFramework.HUD;

/// <summary>
/// One on-screen touch control: its kind, images and axis centre, and whether a finger holds it. The touch handling
/// that presses it comes with the touch-control HUD.
/// </summary>
public abstract class HUDControl : BaseData
{
    public HUDControlType type = HUDControlType.PositiveButton;

    /// <summary>A pressed image exists.</summary>
    public bool usePressed;

    public Vector2 axisCenter = Vector2.zero;

    /// <summary>The normal image's rectangle.</summary>
    public Rect imgBounds;

    /// <summary>The pressed image's rectangle.</summary>
    public Rect pImgBounds;

    /// <summary>The control is touched or its release time runs.</summary>
    public abstract bool IsPressed { get; }

    /// <summary>The finger's offset from the control's centre.</summary>
    public abstract Vector2 PositionOffset { get; }

    /// <summary>Axis and joystick controls move their shown image with the finger.</summary>
    public bool IsAxis => type is HUDControlType.Axis or HUDControlType.Joystick;
}
