/*
 * Selects the test in ValueHelper.CheckVariableValue; only the ranges need a second bound.
 */
namespace HalvexFramework.Utilities;

public enum VariableValueCheck
{
    IsEqual = 0,
    IsLess = 1,
    IsGreater = 2,
    NotEqual = 3,
    RangeInclusive = 4,
    RangeExclusive = 5,
    Approximately = 6,
}
