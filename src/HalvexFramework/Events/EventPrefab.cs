namespace HalvexFramework.Events;

/// <summary>One object template of a game event, with what was spawned from it. Kept as read until the event's actors and objects come.</summary>
public class EventPrefab : BaseRetainedData
{
}
