namespace Engine.UI.EventSystems;

/// <summary>The base of every event handler interface; handlers are found on an object's enabled behaviours.</summary>
public interface IEventSystemHandler
{
}
