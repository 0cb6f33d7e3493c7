/*
 * Lets a drag handler finish on release, after any drop event.
 */
namespace Engine.UI.EventSystems;

/// <summary>A drag ended.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
