/*
 * Selects the occurrence that starts an interaction; the explicit numbers keep each value fixed if
 * the names are reordered.
 */
namespace HalvexFramework.Behaviours;

/// <summary>How an interaction starts.</summary>
public enum EventStartType
{
    Interact = 0,
    Autostart = 1,
    TriggerEnter = 2,
    TriggerExit = 3,
    None = 4,
    KeyPress = 5,
    Drop = 6,
    TriggerStay = 7,
    CollisionEnter = 8,
    CollisionExit = 9,
    CollisionStay = 10,
    UI = 11,
}
