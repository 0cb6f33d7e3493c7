namespace Engine.UI.EventSystems;

/// <summary>Once a frame, to the selected object.</summary>
public interface IUpdateSelectedHandler : IEventSystemHandler
{
    void OnUpdateSelected(BaseEventData eventData);
}
