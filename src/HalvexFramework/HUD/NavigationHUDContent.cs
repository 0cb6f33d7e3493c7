namespace HalvexFramework.HUD;

/// <summary>
/// A compass HUD content: the strip's forward direction, shown range and scale, which its markers follow. The compass
/// that lays its markers out comes with the navigation HUD.
/// </summary>
public abstract class NavigationHUDContent
{
    /// <summary>Degrees: the player's or camera's yaw plus the setting's offset.</summary>
    public abstract float ForwardAngle { get; }

    /// <summary>Degrees: the forward angle minus half the shown range.</summary>
    public abstract float LeftEnd { get; }

    /// <summary>Degrees: the forward angle plus half the shown range.</summary>
    public abstract float RightEnd { get; }

    /// <summary>UI units per degree.</summary>
    public abstract float OneDegreeWidth { get; }

    /// <summary>Half the strip's width in UI units.</summary>
    public abstract float HalfWidth { get; }
}
