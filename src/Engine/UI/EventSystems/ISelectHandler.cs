namespace Engine.UI.EventSystems;

/// <summary>The object became the selection.</summary>
public interface ISelectHandler : IEventSystemHandler
{
    void OnSelect(BaseEventData eventData);
}
