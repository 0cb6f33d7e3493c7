/*
 * Picks the bound that means death; older data's set killChar loads as OnMinimum.
 */
namespace HalvexFramework.Status;

public enum StatusValueDeathType
{
    None = 0,
    OnMinimum = 1,
    OnMaximum = 2,
}
