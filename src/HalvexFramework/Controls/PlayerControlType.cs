/*
 * Selects the controller PlayerControlSettings adds or removes; None leaves both out.
 */
namespace HalvexFramework.Controls;

public enum PlayerControlType
{
    None = 0,
    Button = 1,
    Mouse = 2,
}
