/*
 * Names four sides, with None as the enum's default value.
 */
namespace HalvexFramework.Utilities;

public enum Orientation
{
    None = 0,
    Front = 1,
    Back = 2,
    Left = 3,
    Right = 4,
}
