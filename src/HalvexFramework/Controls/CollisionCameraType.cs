namespace HalvexFramework.Controls;

/// <summary>Which lines the collision camera checks: the centre line alone, or also the near plane's side, top and bottom.</summary>
public enum CollisionCameraType
{
    Center = 0,
    Horizontal = 1,
    Vertical = 2,
    Cross = 3,
}
