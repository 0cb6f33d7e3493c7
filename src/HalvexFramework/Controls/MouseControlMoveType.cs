/*
 * Picks what walks the player to a clicked point.
 */
namespace HalvexFramework.Controls;

public enum MouseControlMoveType
{
    CharacterController = 0,
    EventMover = 1,
    NavMeshAgent = 2,
}
