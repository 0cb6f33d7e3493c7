namespace HalvexFramework.Events;

/// <summary>One actor of a game event: a scene object, the player, a member, the camera or the starting object. Kept as read until the event's actors and objects come.</summary>
public class EventActor : BaseRetainedData
{
}
