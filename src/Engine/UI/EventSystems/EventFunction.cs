namespace Engine.UI.EventSystems;

/// <summary>Calls one handler method; the static instances in <see cref="ExecuteEvents"/> keep sends allocation-free.</summary>
public delegate void EventFunction<in T>(T handler, BaseEventData eventData);
