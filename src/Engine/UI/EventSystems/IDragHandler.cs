namespace Engine.UI.EventSystems;

/// <summary>A dragging pointer moved.</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
