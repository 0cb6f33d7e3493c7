namespace HalvexFramework.Events;

/// <summary>One audio clip slot of a game event. Kept as read until the event's actors and objects come.</summary>
public class EventAudio : BaseRetainedData
{
}
