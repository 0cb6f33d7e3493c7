/*
 * Names three operations by fixed number; an unset field holds Add.
 */
namespace HalvexFramework.Utilities;

public enum SimpleOperator
{
    Add = 0,
    Sub = 1,
    Set = 2,
}
