namespace HalvexFramework.Controls;

/// <summary>Which built-in camera control the game camera gets.</summary>
public enum CameraControlType
{
    None = 0,
    Follow = 1,
    Look = 2,
    Mouse = 3,
    FirstPerson = 4,
    TopDownBorder = 5,
}
