/*
 * Turns the pointer callbacks an object receives into text entries, in the order they arrive. When
 * a test gives several recorders the same list, the entries also show the order between objects,
 * and the name prefix tells them apart.
 */
using Engine.Objects;
using Engine.UI.EventSystems;

namespace Engine.Tests.UI;

/// <summary>Writes every pointer event it gets into a shared log as "name:event".</summary>
public sealed class EventRecorder : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IScrollHandler
{
    public List<string> log = new();

    /// <summary>
    /// Grows by one with each click entry and stays with this recorder even when the log is shared,
    /// so the counts of several targets don't mix.
    /// </summary>
    public List<int> clickCounts = new();

    public void OnPointerEnter(PointerEventData eventData) => log.Add(name + ":enter");

    public void OnPointerExit(PointerEventData eventData) => log.Add(name + ":exit");

    public void OnPointerDown(PointerEventData eventData) => log.Add(name + ":down");

    public void OnPointerUp(PointerEventData eventData) => log.Add(name + ":up");

    public void OnPointerClick(PointerEventData eventData)
    {
        log.Add(name + ":click");
        clickCounts.Add(eventData.clickCount);
    }

    public void OnBeginDrag(PointerEventData eventData) => log.Add(name + ":begindrag");

    public void OnDrag(PointerEventData eventData) => log.Add(name + ":drag");

    public void OnEndDrag(PointerEventData eventData) => log.Add(name + ":enddrag");

    public void OnDrop(PointerEventData eventData) => log.Add(name + ":drop");

    public void OnScroll(PointerEventData eventData) => log.Add(name + ":scroll");
}
