namespace HalvexFramework.Events;

/// <summary>One waypoint of a game event. Kept as read until the event's actors and objects come.</summary>
public class Waypoint : BaseRetainedData
{
}
