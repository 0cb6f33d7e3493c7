namespace Engine.UI.EventSystems;

/// <summary>A pointer pressed over the object was released, wherever.</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
