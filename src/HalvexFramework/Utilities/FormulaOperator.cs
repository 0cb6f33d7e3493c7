/*
 * Names arithmetic operations, each under a fixed number.
 */
namespace HalvexFramework.Utilities;

public enum FormulaOperator
{
    Add = 0,
    Sub = 1,
    Multiply = 2,
    Divide = 3,
    Modulo = 4,
    PowerOf = 5,
    Log = 6,
    Set = 7,
}
