using Engine.UI.EventSystems;

namespace Engine.UI;

/// <summary>A control that flips <see cref="isOn"/> on a click and shows it through <see cref="graphic"/> (culled while off).</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    /// <summary>The check mark: shown while on.</summary>
    public Graphic? graphic;

    public UIEvent<bool> onValueChanged = new();

    private bool on;

    public bool isOn
    {
        get => on;
        set => Set(value, true);
    }

    /// <summary>Sets the state without telling the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != InputButton.Left || !isActiveAndEnabled || !IsInteractable()) return;
        isOn = !isOn;
    }

    protected override void Awake()
    {
        base.Awake();
        ShowState();
    }

    private void Set(bool value, bool notify)
    {
        ShowState(value);
        if (value == on) return;
        on = value;
        if (notify) onValueChanged.Invoke(value);
    }

    private void ShowState() => ShowState(on);

    private void ShowState(bool value)
    {
        if (graphic is not null && !IsMissing(graphic)) graphic.cull = !value;
    }
}
