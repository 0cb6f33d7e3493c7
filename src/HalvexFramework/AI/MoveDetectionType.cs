/*
 * Selects MoveDetection.Detected's test; CombatantTrigger bypasses its range and angle checks.
 */
namespace HalvexFramework.AI;

public enum MoveDetectionType
{
    Sight = 0,
    Movement = 1,
    CombatantTrigger = 2,
}
