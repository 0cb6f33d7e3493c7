/*
 * Selects which value of the target MoveCondition.IsValid tests.
 */
namespace HalvexFramework.AI;

public enum MoveConditionType
{
    Level = 0,
    ClassLevel = 1,
    GroupSize = 2,
    Status = 3,
}
