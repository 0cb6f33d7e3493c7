/*
 * Names the ground plane's axes; height is the remaining axis.
 */
namespace HalvexFramework.Utilities;

public enum HorizontalPlaneType
{
    XZ = 0,
    XY = 1,
}
