/*
 * Names three selection choices; an unset field holds None.
 */
namespace HalvexFramework.Utilities;

public enum Selector
{
    None = 0,
    Select = 1,
    All = 2,
}
