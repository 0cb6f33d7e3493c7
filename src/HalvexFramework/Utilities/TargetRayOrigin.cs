/*
 * Chooses where RaycastUseSettings starts its ray; User is the default.
 */
namespace HalvexFramework.Utilities;

public enum TargetRayOrigin
{
    User = 0,
    Screen = 1,
}
