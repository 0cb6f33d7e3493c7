/*
 * Names ways to get one number from several floats.
 */
namespace HalvexFramework.Utilities;

public enum MultiFloatValueUse
{
    First = 0,
    Lowest = 1,
    Highest = 2,
    Average = 3,
    Add = 4,
    Sub = 5,
    Multiply = 6,
    Divide = 7,
}
