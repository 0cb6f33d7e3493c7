/*
 * Stages of a screen's cycle, which starts at Closed, not zero.
 */
namespace HalvexFramework.Menu;

public enum MenuStatus
{
    Opening = 0,
    Opened = 1,
    Closing = 2,
    Closed = 3,
}
