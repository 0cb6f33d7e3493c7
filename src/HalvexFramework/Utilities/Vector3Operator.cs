/*
 * Selects how VectorHelper.UseOperator combines its running vector with an operand.
 */
namespace HalvexFramework.Utilities;

public enum Vector3Operator
{
    Add = 0,
    Sub = 1,
    Set = 2,
    Cross = 3,
    Min = 4,
    Max = 5,
    Scale = 6,
    Project = 7,
    Reflect = 8,
}
