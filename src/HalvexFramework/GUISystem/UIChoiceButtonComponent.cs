using Engine.Mathematics;
using Engine.Objects;
using Engine.UI;
using Engine.UI.EventSystems;

namespace HalvexFramework.GUISystem;

/// <summary>
/// The retained path's side of one box entry: turns the toolkit button's click into the owner's callback with the
/// entry's index, keeps the button's selected look in step with the content's selection, and tints the button and
/// its child graphics every frame for the box's fades, unfocused state and inactive entries. Pooled objects are
/// bound again each time they are reused.
/// </summary>
public class UIChoiceButtonComponent : Behaviour
{
    private GUIBox? box;
    private ChoiceContent? content;
    private Button? button;
    private ButtonClick? callback;
    private int buttonIndex;
    private bool isTab;
    private bool startInactive;
    private NewUIButtonSettings? buttonSettings;
    private Graphic? canvasRenderer;
    private List<Graphic>? childRenderer;

    // Made once, so binding and unbinding add and remove the same listener without allocating.
    private readonly Action clickDelegate;

    public UIChoiceButtonComponent()
    {
        clickDelegate = ClickDelegate;
    }

    public GUIBox? Box => box;

    public ChoiceContent? Content => content;

    public int ButtonIndex => buttonIndex;

    public void Initialize(GUIBox box, ChoiceContent content, Button? button, ButtonClick? callback, int buttonIndex, bool isTab,
        NewUIButtonSettings? buttonSettings)
    {
        // A reused object may still hold the listener of its last binding.
        this.button?.onClick.RemoveListener(clickDelegate);
        this.box = box;
        this.content = content;
        this.button = button;
        this.callback = callback;
        this.buttonIndex = buttonIndex;
        this.isTab = isTab;
        this.buttonSettings = buttonSettings;
        button?.onClick.AddListener(clickDelegate);
        startInactive = !content.Active;
        if (buttonSettings == null)
        {
            canvasRenderer = null;
            childRenderer?.Clear();
            return;
        }
        canvasRenderer = GetComponent<Graphic>();
        if (buttonSettings.fadeMode != ChildColorFadeMode.None)
        {
            ArrayHelper.GetBlank(ref childRenderer);
            List<Graphic> children = childRenderer!;
            gameObject.GetComponentsInChildren(true, children);
            if (canvasRenderer != null)
            {
                children.Remove(canvasRenderer);
            }
        }
        else
        {
            childRenderer?.Clear();
        }
    }

    /// <summary>Selects the button in the UI event system.</summary>
    public void Select() => button?.Select();

    public void Deselect() => button?.OnDeselect(null);

    /// <summary>The button's click: the owner hears of it only when the box takes input and the entry can be accepted.</summary>
    public void ClickDelegate()
    {
        if (callback != null && box != null && content != null && box.Controlable && content.Active &&
            (!box.unfocusedClick || box.settings.unfocusedChoice))
        {
            callback(buttonIndex);
        }
    }

    /// <summary>Runs the button's other click listeners; the owner's callback is left out.</summary>
    public void FireOnClick()
    {
        if (button == null)
        {
            return;
        }
        button.onClick.RemoveListener(clickDelegate);
        try
        {
            button.onClick.Invoke();
        }
        finally
        {
            button.onClick.AddListener(clickDelegate);
        }
    }

    /// <summary>Unbinds before the object goes back to the pool.</summary>
    public void Clear()
    {
        if (EventSystem.current is { } system && system.currentSelectedGameObject == gameObject)
        {
            system.SetSelectedGameObject(null);
        }
        if (button != null && callback != null)
        {
            button.onClick.RemoveListener(clickDelegate);
        }
        if (content != null)
        {
            content.buttonRectTransform = null;
        }
        content = null;
        button = null;
        box = null;
        callback = null;
        buttonSettings = null;
        canvasRenderer = null;
        childRenderer?.Clear();
    }

    protected override void LateUpdate() => UpdateLook();

    /// <summary>The look of one frame: selection, the box's tint on the button, and the child colour.</summary>
    public void UpdateLook()
    {
        if (box == null || canvasRenderer == null || buttonSettings == null || EngineObject.IsMissing(canvasRenderer))
        {
            return;
        }
        if (button != null && box.Content is { } boxContent)
        {
            int selected = isTab ? boxContent.TabsSelection : boxContent.Selection;
            if (selected == buttonIndex)
            {
                button.OnSelect(null);
            }
            else
            {
                button.OnDeselect(null);
            }
        }
        InactiveColor inactive = box.InactiveColor;
        bool unfocusedLook = box.controlable && box.focusable && !box.Focused && inactive.setColor;
        Color tint = unfocusedLook && !box.IsClosing ? inactive.color : box.color;

        // The button's state colour is kept apart from the tint, so the product is made from it afresh each frame
        // and never from the last frame's product.
        Color state = canvasRenderer.currentStateColor;
        Color child;
        if (box.IsOpened)
        {
            child = state * canvasRenderer.tint;
        }
        else
        {
            canvasRenderer.tint = tint;
            child = state * tint;
        }
        if (startInactive)
        {
            if (content == null || content.Active)
            {
                startInactive = false;
            }
            else if (button != null && button.transition == SelectionTransition.ColorTint)
            {
                canvasRenderer.tint = tint;
                child = button.colors.disabledColor;
            }
            else
            {
                startInactive = false;
            }
        }
        if (buttonSettings.useInactiveColor && content is { Active: false })
        {
            child = buttonSettings.inactiveColor * tint;
        }
        else if (box.Controlable && unfocusedLook)
        {
            child = inactive.color;
            canvasRenderer.tint = inactive.color;
        }
        if (childRenderer == null)
        {
            return;
        }
        if (buttonSettings.fadeMode == ChildColorFadeMode.Alpha)
        {
            for (int i = 0; i < childRenderer.Count; i++)
            {
                Graphic renderer = childRenderer[i];
                if (!EngineObject.IsMissing(renderer))
                {
                    Color color = renderer.tint;
                    color.a = child.a;
                    renderer.tint = color;
                }
            }
        }
        else if (buttonSettings.fadeMode == ChildColorFadeMode.Color)
        {
            for (int i = 0; i < childRenderer.Count; i++)
            {
                if (!EngineObject.IsMissing(childRenderer[i]))
                {
                    childRenderer[i].tint = child;
                }
            }
        }
    }
}
