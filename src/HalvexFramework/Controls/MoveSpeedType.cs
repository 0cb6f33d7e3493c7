/*
 * Selects which combatant speed MoveSpeed asks for, or its own fixed number.
 */
namespace HalvexFramework.Controls;

public enum MoveSpeedType
{
    Walk = 0,
    Run = 1,
    Sprint = 2,
    Value = 3,
}
