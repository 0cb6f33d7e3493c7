using Engine.Objects;

namespace Engine.UI.EventSystems;

/// <summary>What every event carries: the event system and whether a handler used the event up.</summary>
public class BaseEventData
{
    public BaseEventData(EventSystem? eventSystem) => this.eventSystem = eventSystem;

    public EventSystem? eventSystem { get; }

    public bool used { get; private set; }

    public GameObject? selectedObject => eventSystem?.currentSelectedGameObject;

    public void Use() => used = true;

    public void Reset() => used = false;
}
