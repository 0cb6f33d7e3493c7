/*
 * Names four ways to change a list; an unset field means Add.
 */
namespace HalvexFramework.Game;

public enum ListChangeType
{
    Add = 0,
    Remove = 1,
    Clear = 2,
    Set = 3,
}
