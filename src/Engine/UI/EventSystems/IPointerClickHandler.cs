namespace Engine.UI.EventSystems;

/// <summary>A pointer was pressed and released over the object.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
