/*
 * Names three choices by fixed number; an unset field holds None.
 */
namespace HalvexFramework.Utilities;

public enum SaveOption
{
    None = 0,
    Game = 1,
    Save = 2,
}
