/*
 * Selects which comparison ValueHelper.CheckValue makes, left operand being the value.
 */
namespace HalvexFramework.Utilities;

public enum ValueCheck
{
    IsEqual = 0,
    IsLess = 1,
    IsGreater = 2,
    NotEqual = 3,
}
